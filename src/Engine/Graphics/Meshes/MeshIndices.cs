using System.Collections;
using System.Runtime.CompilerServices;

namespace Greenvine.Engine;

/// <summary>
/// The numbers of a mesh's vertices that its triangles or lines are drawn through. A mesh read from a bundle holds them in two bytes
/// each where no vertex is numbered above 65,535 (<see cref="Packed"/>); what it gives back is the same.
/// </summary>
[CollectionBuilder(typeof(MeshIndices), nameof(Create))]
public readonly struct MeshIndices : IReadOnlyList<int>
{
    readonly int[]? wide;
    readonly ushort[]? narrow;

    MeshIndices(int[]? wide, ushort[]? narrow) => (this.wide, this.narrow) = (wide, narrow);

    public int Length => narrow?.Length ?? wide?.Length ?? 0;
    int IReadOnlyCollection<int>.Count => Length;

    /// <summary>Whether each number is held in two bytes.</summary>
    public bool IsPacked => narrow != null;

    /// <summary>The bytes of the array held.</summary>
    public long Bytes => narrow != null ? narrow.Length * 2L : (wide?.Length ?? 0) * 4L;

    public int this[int index] => narrow != null ? narrow[index] : (wide ?? [])[index];

    public static implicit operator MeshIndices(int[] indices) => new(indices, null);

    public static MeshIndices Create(ReadOnlySpan<int> indices) => new(indices.ToArray(), null);

    /// <summary>The same numbers, in two bytes each if none is above 65,535; else an array of them as they are.</summary>
    public static MeshIndices Packed(ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
        {
            if ((uint)index > ushort.MaxValue) return indices.ToArray();
        }

        var narrow = new ushort[indices.Length];
        for (var corner = 0; corner < narrow.Length; corner++) narrow[corner] = (ushort)indices[corner];
        return new(null, narrow);
    }

    /// <summary>The numbers, as an array of their own.</summary>
    public int[] ToArray() => narrow != null ? Array.ConvertAll(narrow, index => (int)index) : wide == null ? [] : (int[])wide.Clone();

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<int> IEnumerable<int>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(MeshIndices indices) : IEnumerator<int>
    {
        int index = -1;

        public readonly int Current => indices[index];
        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < indices.Length;
        public void Reset() => index = -1;
        public readonly void Dispose()
        {
        }
    }
}
