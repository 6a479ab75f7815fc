using System.Runtime.InteropServices;

namespace Greenvine.Widgets;

/// <summary>Gathers widgets into few batches: one joins an earlier batch of its texture when it overlaps nothing drawn since.</summary>
sealed class Batcher
{
    readonly List<Batch> pool = [];
    int used;
    int firstOfSheet;
    int layer;
    int renderQueue;

    // The sheet's last batch, or none before its first.
    Batch? last;

    public void Clear() => (used, last) = (0, null);

    public void BeginSheet(int sheetLayer, int sheetQueue) => (firstOfSheet, layer, renderQueue, last) = (used, sheetLayer, sheetQueue, null);

    /// <summary>The quads of the sheet's last batch, which the next widget is painted straight into, or none before its first.</summary>
    public QuadBuffer? Last => last?.Quads;

    public void Add(Painter painter, in Surroundings around)
    {
        // Most widgets are painted straight into the sheet's only batch, which is theirs: there they stay, and nothing need be noted.
        var last = this.last;
        if (last != null && used - 1 == firstOfSheet && ReferenceEquals(painter.Target, last.Quads) &&
            last.Key.Matches(painter.Texture, painter.Additive, around))
            return;

        ReadOnlySpan<QuadVertex> vertices = painter.Painted;
        if (vertices.IsEmpty)
            return;

        var key = new Key(painter.Texture, painter.Additive, around.Clip, around.Softness);
        Box? covered = null;

        // While the sheet has one batch, what it covers is never asked. Opening a batch below makes that the last.
        var batch = used - 1 == firstOfSheet && last!.Key.Matches(key) ? last : Find(key, vertices, ref covered);
        if (last != null && ReferenceEquals(painter.Target, last.Quads))
        {
            if (batch == last)
            {
                // Painted where they belong: only what they cover is noted.
                if (batch != pool[firstOfSheet])
                    batch.Covered.Add(covered ?? CoveredBy(vertices, key.Clip));
                return;
            }

            // They belong to another batch: copied there, they are let go of here.
            batch ??= Open(key);
            CopyInto(batch, vertices, covered, key);
            last.Quads.Truncate(painter.Start);
            return;
        }

        CopyInto(batch ?? Open(key), vertices, covered, key);
    }

    void CopyInto(Batch batch, ReadOnlySpan<QuadVertex> vertices, Box? covered, in Key key)
    {
        var into = batch.Quads.AddQuads(vertices.Length / 4);

        // Most widgets are a quad or a few, for which a call to copy memory costs more than the copy.
        if (vertices.Length <= 16)
        {
            for (var i = 0; i < vertices.Length; i++)
                into[i] = vertices[i];
        }
        else
        {
            vertices.CopyTo(into);
        }

        // What the sheet's first batch covers is never asked: nothing of the sheet lies before it.
        if (batch != pool[firstOfSheet])
            batch.Covered.Add(covered ?? CoveredBy(vertices, key.Clip));
    }

    public void HandOver(List<QuadBatch> batches)
    {
        for (var i = 0; i < used; i++)
            batches.Add(pool[i].Quads);
    }

    static Box CoveredBy(ReadOnlySpan<QuadVertex> vertices, Box clip) => BoundsOf(vertices).Intersect(clip);

    static Box BoundsOf(ReadOnlySpan<QuadVertex> vertices)
    {
        var (min, max) = Box.Empty;
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position.XY()), Vector2.Max(max, vertex.Position.XY()));
        return new Box(min, max);
    }

    // What the quads cover is worked out only when a batch after the sheet's first must be checked against it.
    Batch? Find(in Key key, ReadOnlySpan<QuadVertex> vertices, ref Box? covered)
    {
        Batch? earliest = null;
        var batches = CollectionsMarshal.AsSpan(pool);
        for (var i = used - 1; i >= firstOfSheet; i--)
        {
            var batch = batches[i];
            if (batch.Key.Matches(key))
                earliest = batch;
            // Nothing lies before the sheet's first batch, so what it overlaps does not matter.
            if (i > firstOfSheet && batch.Overlaps(covered ??= CoveredBy(vertices, key.Clip)))
                break;
        }

        return earliest;
    }

    Batch Open(in Key key)
    {
        if (used == pool.Count)
            pool.Add(new Batch());
        var batch = last = pool[used++];
        batch.Key = key;
        batch.Covered.Clear();

        var quads = batch.Quads;
        quads.Clear();
        (quads.Texture, quads.Additive, quads.Layer, quads.RenderQueue) = (key.Texture, key.Additive, layer, renderQueue);
        quads.Clip = key.Clip == Box.Everything ? null : (Rect?)key.Clip;
        quads.ClipSoftness = key.Softness;
        return batch;
    }

    readonly record struct Key(Texture? Texture, bool Additive, Box Clip, Vector2 Softness)
    {
        // A texture is the same only as itself, which a comparison of references says without a call.
        public bool Equals(Key other) => Matches(other);

        public bool Matches(in Key other) =>
            ReferenceEquals(Texture, other.Texture) && Additive == other.Additive && Clip.Equals(other.Clip) && Softness.Equals(other.Softness);

        /// <summary>Whether a widget's quads of this texture and blending, in those surroundings, would have this key.</summary>
        public bool Matches(Texture? texture, bool additive, in Surroundings around) =>
            ReferenceEquals(Texture, texture) && Additive == additive && Clip.Equals(around.Clip) && Softness.Equals(around.Softness);

        public override int GetHashCode() => HashCode.Combine(Texture, Additive, Clip, Softness);
    }

    sealed class Batch
    {
        public readonly QuadBatch Quads = new();
        public readonly List<Box> Covered = [];
        public Key Key;

        public bool Overlaps(Box box)
        {
            for (var i = Covered.Count - 1; i >= 0; i--)
            {
                if (Covered[i].Overlaps(box))
                    return true;
            }

            return false;
        }
    }
}
