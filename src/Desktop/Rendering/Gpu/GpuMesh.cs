using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Greenvine.Desktop;

/// <summary>The device's copy of a mesh.</summary>
sealed unsafe class GpuMesh(GL gl, Mesh mesh) : IDisposable
{
    const int ChunkBytes = 16 << 10;

    readonly List<uint> buffers = [];

    /// <summary>The bytes of the buffers uploaded.</summary>
    public long Bytes { get; private set; }
    uint layout;
    int version;
    uint hullLayout;
    readonly uint[] streams = new uint[Enum.GetValues<VertexSlot>().Length];
    bool hasReversed;
    uint indexBuffer;
    MeshPieces?[] pieces = [];
    SkinnedPieces?[] skinnedPieces = [];
    (int Version, int Bone)? soleBone;

    /// <summary>The one bone that moves every vertex of the mesh at its full weight, or -1 when its vertices blend or follow others.</summary>
    public int SoleBone
    {
        get
        {
            if (soleBone is not { } known || known.Version != mesh.Version)
            {
                soleBone = known = (mesh.Version, SoleBoneOf(mesh.BoneWeights));
            }

            return known.Bone;
        }
    }

    static int SoleBoneOf(BoneWeight[] weights)
    {
        var sole = weights.Length > 0 ? weights[0].First : -1;
        foreach (var weight in weights)
        {
            if (weight.First != sole || (weight.SecondShare != 0 && weight.Second != sole))
            {
                return -1;
            }
        }

        return sole;
    }

    /// <summary>Binds the mesh, uploading it first if it is new or has changed.</summary>
    public void Bind()
    {
        if (layout == 0 || version != mesh.Version)
        {
            Upload();
        }

        gl.BindVertexArray(layout);
    }

    /// <summary>
    /// Binds the mesh as its outline draws it, uploading it first if need be: the same vertices, one of each set that the outline cannot
    /// tell apart, pushed out along normals that vertices at one place share.
    /// </summary>
    public void BindHull()
    {
        if (layout == 0 || version != mesh.Version)
        {
            Upload();
        }

        if (hullLayout == 0)
        {
            AddHull();
        }

        gl.BindVertexArray(hullLayout);
    }

    // The outline reads the vertices' own buffers, through indices of its own that name one of each set of vertices that differ only
    // in what it does not read, and a buffer of the normals that it is pushed out along.
    void AddHull()
    {
        var (kept, newIndex) = VertexWelding.Weld(mesh);
        var (outlineKept, outlineIndex) = VertexWelding.Weld(mesh, forOutline: true);
        hullLayout = gl.GenVertexArray();
        gl.BindVertexArray(hullLayout);
        foreach (var slot in (ReadOnlySpan<VertexSlot>)[VertexSlot.Position, VertexSlot.Color, VertexSlot.BoneWeight])
        {
            if (streams[(int)slot] != 0)
            {
                gl.BindBuffer(BufferTargetARB.ArrayBuffer, streams[(int)slot]);
                gl.EnableVertexAttribArray((uint)slot);
                gl.VertexAttribPointer((uint)slot, 3 + (slot == VertexSlot.Color ? 1 : 0), VertexAttribPointerType.Float, false, 0, null);
            }
        }

        var normals = WeldedNormals();
        AddStream(VertexSlot.HullNormal, kept.Length, index => normals[kept[index]]);
        AddBuffer(BufferTargetARB.ElementArrayBuffer, mesh.Indices.Length, index => newIndex[outlineKept[outlineIndex[mesh.Indices[index]]]]);
    }

    public void Draw(int section)
    {
        var (start, count) = mesh.Section(section);
        var kind = mesh.Topology == MeshTopology.Lines ? PrimitiveType.Lines : PrimitiveType.Triangles;
        gl.DrawElements(kind, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)));
    }

    /// <summary>
    /// Draws, in one call, those runs of a section of the bound mesh's triangles that may show within a part of the viewport: the
    /// scissor would cut the rest whole, only after each of their triangles had been set up. Each vertex may be pushed out by up to
    /// <paramref name="grow"/> in the mesh's space.
    /// </summary>
    public int DrawWithin(int section, in Matrix4x4 toClip, Rect within, Vector2 margin, float grow, IDepthCover? cover)
    {
        var cut = PiecesOf(section);
        Span<(int Start, int Count)> ranges = cut.Count <= 256 ? stackalloc (int, int)[cut.Count] : new (int, int)[cut.Count];
        return DrawRanges(ranges[..cut.Within(toClip, within, margin, ranges, grow, cover)]);
    }

    /// <summary>The same, of only the runs that, the mesh placed by <paramref name="place"/>, overlap one of some boxes.</summary>
    public int DrawMeeting(int section, in Matrix4x4 toClip, Rect within, Vector2 margin, in Matrix4x4 place, ReadOnlySpan<Bounds> meeting)
    {
        var cut = PiecesOf(section);
        Span<(int Start, int Count)> ranges = cut.Count <= 256 ? stackalloc (int, int)[cut.Count] : new (int, int)[cut.Count];
        return DrawRanges(ranges[..cut.Meeting(toClip, within, margin, ranges, place, meeting)]);
    }

    MeshPieces PiecesOf(int section)
    {
        if (pieces.Length != mesh.SectionStarts.Length)
        {
            pieces = new MeshPieces?[mesh.SectionStarts.Length];
        }

        return pieces[section] ??= new MeshPieces(mesh, section);
    }

    /// <summary>The same for a skinned mesh, posed by each bone's matrix from the mesh's space to the world.</summary>
    public int DrawWithin(int section, ReadOnlySpan<Matrix4x4> pose, in Matrix4x4 viewProjection, Rect within, Vector2 margin, float grow,
        IDepthCover? cover)
    {
        if (skinnedPieces.Length != mesh.SectionStarts.Length)
        {
            skinnedPieces = new SkinnedPieces?[mesh.SectionStarts.Length];
        }

        var cut = skinnedPieces[section] ??= new SkinnedPieces(mesh, section);
        Span<(int Start, int Count)> ranges = cut.Count <= 256 ? stackalloc (int, int)[cut.Count] : new (int, int)[cut.Count];
        return DrawRanges(ranges[..cut.Within(pose, viewProjection, within, margin, grow, ranges, cover)]);
    }

    // Gives how many triangles were drawn.
    int DrawRanges(ReadOnlySpan<(int Start, int Count)> ranges)
    {
        if (ranges.IsEmpty)
        {
            return 0;
        }

        var counts = stackalloc uint[ranges.Length];
        var offsets = stackalloc void*[ranges.Length];
        for (var range = 0; range < ranges.Length; range++)
        {
            counts[range] = (uint)ranges[range].Count;
            offsets[range] = (void*)(ranges[range].Start * sizeof(int));
        }

        gl.MultiDrawElements(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, offsets, (uint)ranges.Length);
        var triangles = 0;
        foreach (var (_, count) in ranges)
        {
            triangles += count / 3;
        }

        return triangles;
    }

    /// <summary>
    /// Draws some of the triangles of a section of the bound mesh, counted in the order drawn: from its first triangle, or from its
    /// last one to its first.
    /// </summary>
    public void DrawTriangles(int section, Range triangles, bool reversed)
    {
        if (reversed && !hasReversed)
        {
            AddReversed();
        }

        var (start, count) = mesh.Section(section);
        var (first, length) = triangles.GetOffsetAndLength(count / 3);
        var from = (reversed ? 2 * mesh.Indices.Length - start - count : start) + first * 3;
        gl.DrawElements(PrimitiveType.Triangles, (uint)(length * 3), DrawElementsType.UnsignedInt, (void*)(from * sizeof(int)));
    }

    public void Dispose()
    {
        // A loop, not ForEach: a method group would allocate a delegate each time a cache sweep frees a mesh.
        foreach (var buffer in buffers)
        {
            gl.DeleteBuffer(buffer);
        }

        buffers.Clear();
        Array.Clear(streams);
        Bytes = 0;
        gl.DeleteVertexArray(layout);
        gl.DeleteVertexArray(hullLayout);
        hullLayout = 0;
    }

    // The device is given one of each set of copies of a vertex; what is added later is worked out again from the mesh, which holds
    // less than keeping it would.
    void Upload()
    {
        Dispose();
        (layout, version, hasReversed, pieces, skinnedPieces) = (gl.GenVertexArray(), mesh.Version, false, [], []);
        var count = mesh.Positions.Length;
        var (kept, newIndex) = VertexWelding.Weld(mesh);
        gl.BindVertexArray(layout);
        AddPicked(VertexSlot.Position, mesh.Positions, kept, Vector3.Zero);
        AddPicked(VertexSlot.Uv, mesh.Uvs, kept, Vector2.Zero);
        var colors = mesh.Colors;
        AddStream(VertexSlot.Color, kept.Length, colors.Length == count ? index => colors[kept[index]] : (Func<int, Color>)(_ => Color.White));
        AddPicked(VertexSlot.Normal, mesh.Normals, kept, Vector3.UnitY);
        if (mesh.BoneWeights.Length > 0)
        {
            var weights = mesh.BoneWeights;
            AddStream(VertexSlot.BoneWeight, kept.Length, weights.Length == count
                ? index => Bones(weights[kept[index]])
                : (Func<int, Vector3>)(_ => Vector3.Zero));
        }

        AddBuffer(BufferTargetARB.ElementArrayBuffer, mesh.Indices.Length, index => newIndex[mesh.Indices[index]]);
        indexBuffer = buffers[^1];

        static Vector3 Bones(BoneWeight weight) => new(weight.First, weight.Second, weight.SecondShare);
    }

    // The triangles in the opposite order follow the mesh's own in its index buffer, which is only made that long when needed.
    void AddReversed()
    {
        var newIndex = VertexWelding.Weld(mesh).NewIndex;
        var indices = new int[mesh.Indices.Length];
        for (var corner = 0; corner < indices.Length; corner++)
        {
            indices[corner] = newIndex[mesh.Indices[corner]];
        }

        var both = new int[2 * indices.Length];
        indices.CopyTo(both, 0);
        for (var triangle = 0; triangle < indices.Length; triangle += 3)
        {
            indices.AsSpan(triangle, 3).CopyTo(both.AsSpan(both.Length - triangle - 3));
        }

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, both, BufferUsageARB.StaticDraw);
        Bytes += (long)indices.Length * sizeof(int);
        hasReversed = true;
    }

    // The values of a stream for the kept vertices, or the fallback's for each where the stream is not the positions' length.
    void AddPicked<T>(VertexSlot slot, T[] values, int[] kept, T fallback) where T : unmanaged =>
        AddStream(slot, kept.Length, values.Length == mesh.Positions.Length ? index => values[kept[index]] : (Func<int, T>)(_ => fallback));

    void AddStream<T>(VertexSlot slot, int length, Func<int, T> valueAt) where T : unmanaged
    {
        AddBuffer(BufferTargetARB.ArrayBuffer, length, valueAt);
        streams[(int)slot] = buffers[^1];
        gl.EnableVertexAttribArray((uint)slot);
        gl.VertexAttribPointer((uint)slot, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
    }

    // A buffer is written a chunk at a time, rather than from a whole copy of the stream made for it: meshes are uploaded as they are
    // first drawn, after the load's own collection, and such copies of a large mesh would lie among the large objects as garbage for
    // as long as the scene lasts.
    void AddBuffer<T>(BufferTargetARB target, int length, Func<int, T> valueAt) where T : unmanaged
    {
        buffers.Add(gl.GenBuffer());
        gl.BindBuffer(target, buffers[^1]);
        gl.BufferData(target, (nuint)(length * sizeof(T)), null, BufferUsageARB.StaticDraw);
        Span<T> chunk = stackalloc T[ChunkBytes / sizeof(T)];
        for (var start = 0; start < length; start += chunk.Length)
        {
            var part = chunk[..Math.Min(chunk.Length, length - start)];
            for (var index = 0; index < part.Length; index++)
            {
                part[index] = valueAt(start + index);
            }

            gl.BufferSubData(target, start * sizeof(T), (ReadOnlySpan<T>)part);
        }

        Bytes += (long)length * sizeof(T);
    }

    // Vertices at one place share a normal, or the outline would tear open at every hard edge.
    Vector3[] WeldedNormals()
    {
        var sums = new Dictionary<Vector3, Vector3>(mesh.Positions.Length);
        for (var vertex = 0; vertex < Math.Min(mesh.Positions.Length, mesh.Normals.Length); vertex++)
        {
            ref var sum = ref CollectionsMarshal.GetValueRefOrAddDefault(sums, Place(mesh.Positions[vertex]), out _);
            sum += mesh.Normals[vertex];
        }

        return Array.ConvertAll(mesh.Positions, position =>
            sums.GetValueOrDefault(Place(position)) is var sum && sum.LengthSquared() > 1e-6f ? Vector3.Normalize(sum) : Vector3.Zero);

        static Vector3 Place(Vector3 position) => Vector3.Round(position * 4096);
    }
}
