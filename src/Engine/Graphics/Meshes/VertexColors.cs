using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Greenvine.Engine;

/// <summary>
/// A mesh's colour for each vertex. Most models repeat a few colours over many vertices, so a mesh read from a bundle holds each
/// colour once and, for each vertex, its place among them (<see cref="Packed"/>); what it gives back is the same to the bit.
/// </summary>
[CollectionBuilder(typeof(VertexColors), nameof(Create))]
public readonly struct VertexColors : IReadOnlyList<Color>
{
    // Each vertex's colour or, when one of the places is given, each colour once.
    readonly Color[]? colors;
    readonly byte[]? narrow;
    readonly ushort[]? wide;

    VertexColors(Color[]? colors, byte[]? narrow, ushort[]? wide) => (this.colors, this.narrow, this.wide) = (colors, narrow, wide);

    public int Length => narrow?.Length ?? wide?.Length ?? colors?.Length ?? 0;
    int IReadOnlyCollection<Color>.Count => Length;

    /// <summary>Whether each colour is held once, with each vertex's place among them.</summary>
    public bool IsPacked => narrow != null || wide != null;

    /// <summary>The bytes of the arrays held.</summary>
    public long Bytes => (colors?.Length ?? 0) * 16L + (narrow?.Length ?? 0) + (wide?.Length ?? 0) * 2L;

    public Color this[int vertex] => narrow != null ? colors![narrow[vertex]] : wide != null ? colors![wide[vertex]] : (colors ?? [])[vertex];

    public static implicit operator VertexColors(Color[] colors) => new(colors, null, null);

    public static VertexColors Create(ReadOnlySpan<Color> colors) => new(colors.ToArray(), null, null);

    /// <summary>
    /// The same colours, each held once with each vertex's place among them, where that takes fewer bytes than a colour for each
    /// vertex; else an array of them as they are. Colours that differ in any bit, as 0 and -0 do, are held apart.
    /// </summary>
    public static VertexColors Packed(ReadOnlySpan<Color> colors)
    {
        // Places are written a byte each until a 257th colour comes, and two bytes each from then on.
        var places = new Dictionary<Int128, int>();
        List<Color> each = [];
        var narrow = new byte[colors.Length];
        ushort[]? wide = null;
        var (last, place) = (default(Int128), -1);
        for (var vertex = 0; vertex < colors.Length; vertex++)
        {
            // The corners of a face mostly share a colour, so each is first held against the one before.
            var bits = Bits(colors[vertex]);
            if (place < 0 || bits != last)
            {
                ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(places, bits, out var found);
                if (!found)
                {
                    if (each.Count > ushort.MaxValue) return colors.ToArray();

                    (known, place) = (each.Count + 1, each.Count);
                    each.Add(colors[vertex]);
                    if (each.Count == byte.MaxValue + 2) wide = Array.ConvertAll(narrow, small => (ushort)small);
                }

                (place, last) = (known - 1, bits);
            }

            if (wide != null) wide[vertex] = (ushort)place;
            else narrow[vertex] = (byte)place;
        }

        if (each.Count * 16L + colors.Length * (wide != null ? 2L : 1L) >= colors.Length * 16L) return colors.ToArray();

        return wide != null ? new([.. each], null, wide) : new([.. each], narrow, null);
    }

    /// <summary>The colours of some of the vertices, in that order; a packed set keeps its colours and gives the places picked.</summary>
    public VertexColors Pick(IReadOnlyList<int> vertices)
    {
        if (narrow != null) return new(colors, Picked(narrow, vertices), null);
        if (wide != null) return new(colors, null, Picked(wide, vertices));
        return new(Picked(colors ?? [], vertices), null, null);

        static T[] Picked<T>(T[] values, IReadOnlyList<int> vertices)
        {
            var picked = new T[vertices.Count];
            for (var index = 0; index < picked.Length; index++) picked[index] = values[vertices[index]];
            return picked;
        }
    }

    /// <summary>A colour for each vertex.</summary>
    public Color[] ToArray()
    {
        if (!IsPacked) return colors == null ? [] : (Color[])colors.Clone();

        var all = new Color[Length];
        for (var vertex = 0; vertex < all.Length; vertex++) all[vertex] = this[vertex];
        return all;
    }

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<Color> IEnumerable<Color>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static Int128 Bits(Color color) => Unsafe.BitCast<Color, Int128>(color);

    public struct Enumerator(VertexColors colors) : IEnumerator<Color>
    {
        int vertex = -1;

        public readonly Color Current => colors[vertex];
        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++vertex < colors.Length;
        public void Reset() => vertex = -1;
        public readonly void Dispose()
        {
        }
    }
}
