namespace Greenvine.Desktop;

/// <summary>
/// Finds a mesh's vertices that are copies of one another, every value that the device is given for them alike to the bit. A model
/// is often made of pieces whose seams repeat a vertex, and a software rasteriser shades each vertex that an index names on its own:
/// drawn from one of each, the same triangles in the same order, with the same values at their corners, give the same picture.
/// </summary>
public static class VertexWelding
{
    /// <summary>
    /// The vertices kept, each the first of its copies, and for every vertex of the mesh the number of the kept one that stands for
    /// it. Streams that are missing or of another length than the positions count as their fallback for every vertex.
    /// </summary>
    /// <remarks>
    /// An outline reads only a vertex's position, colour and bones, and pushes it out along a normal that follows from its position
    /// alone; for it, <paramref name="forOutline"/> counts vertices that differ only in their normals or texture places as copies.
    /// </remarks>
    public static (int[] Kept, int[] NewIndex) Weld(Mesh mesh, bool forOutline = false)
    {
        var count = mesh.Positions.Length;
        var comparer = new SameValues(mesh, forOutline);
        var first = new Dictionary<int, int>(count, comparer);
        var newIndex = new int[count];
        List<int> kept = [];
        for (var vertex = 0; vertex < count; vertex++)
        {
            if (!first.TryGetValue(vertex, out var number))
            {
                number = kept.Count;
                first.Add(vertex, number);
                kept.Add(vertex);
            }

            newIndex[vertex] = number;
        }

        return ([.. kept], newIndex);
    }

    /// <summary>The values of a stream for the kept vertices, or the fallback's for each where the stream is not the positions' length.</summary>
    public static T[] Pick<T>(T[] values, int[] kept, int count, T fallback) =>
        values.Length == count ? Array.ConvertAll(kept, vertex => values[vertex]) : [.. Enumerable.Repeat(fallback, kept.Length)];

    // Two vertices are the same when every stream holds the same bits for them; a stream of another length is the same fallback for all.
    sealed class SameValues(Mesh mesh, bool forOutline) : IEqualityComparer<int>
    {
        readonly int count = mesh.Positions.Length;

        public bool Equals(int a, int b) =>
            Bits(mesh.Positions, a) == Bits(mesh.Positions, b) && Bits(mesh.Colors, a) == Bits(mesh.Colors, b)
            && Bits(mesh.BoneWeights, a) == Bits(mesh.BoneWeights, b)
            && (forOutline || (Bits(mesh.Normals, a) == Bits(mesh.Normals, b) && Bits(mesh.Uvs, a) == Bits(mesh.Uvs, b)));

        public int GetHashCode(int vertex) => HashCode.Combine(Bits(mesh.Positions, vertex), Bits(mesh.Colors, vertex), Bits(mesh.BoneWeights, vertex));

        (int, int, int, int) Bits(Vector3[] values, int vertex) => values.Length == count
            ? (BitConverter.SingleToInt32Bits(values[vertex].X), BitConverter.SingleToInt32Bits(values[vertex].Y), BitConverter.SingleToInt32Bits(values[vertex].Z), 0)
            : default;

        (int, int, int, int) Bits(Vector2[] values, int vertex) => values.Length == count
            ? (BitConverter.SingleToInt32Bits(values[vertex].X), BitConverter.SingleToInt32Bits(values[vertex].Y), 0, 0)
            : default;

        (int, int, int, int) Bits(VertexColors values, int vertex) => values.Length == count && values[vertex] is var color
            ? (BitConverter.SingleToInt32Bits(color.R), BitConverter.SingleToInt32Bits(color.G), BitConverter.SingleToInt32Bits(color.B),
                BitConverter.SingleToInt32Bits(color.A))
            : default;

        // The bone numbers reach the device as floats, as the share does.
        (int, int, int, int) Bits(BoneWeight[] values, int vertex) => values.Length == count
            ? (BitConverter.SingleToInt32Bits(values[vertex].First), BitConverter.SingleToInt32Bits(values[vertex].Second),
                BitConverter.SingleToInt32Bits(values[vertex].SecondShare), 0)
            : default;
    }
}
