/*
 * Checks that a mesh sent through Bundle.Encode and Bundle.Decode comes back with the same data in
 * smaller storage where that pays. Each round trip compares the contents, asks whether the arrays
 * are packed, and encodes the read mesh again to see that the packed form leaves the bytes of the
 * bundle unchanged.
 */
namespace Greenvine.Engine.Tests;

public sealed class MeshFileTests : EngineTest
{
    // A strip of 600 vertices whose colours run through so many different ones, with 0 and -0 and a value that is no k/255 among them.
    static Mesh Strip(int different)
    {
        // The three special colours come first, so a count of 3 uses just those, 300 adds 297 from
        // the run, and 600 gives each vertex a colour of its own.
        Color[] some = [new(0, 0, 0), new(-0f, 0, 0), new(0.7592157f, 0.43803924f, 0.13f, 0.5f), .. Enumerable.Range(0, different)
            .Select(number => new Color(number / 1000f, 1 - number / 999f, 0.25f))];
        return new Mesh
        {
            Positions = [.. Enumerable.Range(0, 600).Select(vertex => new Vector3(vertex % 2, vertex / 2, 0))],
            Colors = [.. Enumerable.Range(0, 600).Select(vertex => some[vertex % Math.Min(different, some.Length)])],
            Indices = [.. Enumerable.Range(0, 598).SelectMany(first => new[] { first, first + 1, first + 2 })],
        };
    }

    /// <summary>
    /// With 3 or 300 colours over 600 vertices, sharing saves room. With 600 nothing repeats, so a
    /// table and its indices would only add to the size and the colours stay plain.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(300, true)]
    [InlineData(600, false)]
    public void A_mesh_read_from_a_bundle_holds_each_colour_once_where_that_is_smaller_and_gives_each_vertex_its_own_to_the_bit(int different, bool packed)
    {
        var mesh = Strip(different);

        var read = (Mesh)Bundle.Decode(Bundle.Encode("strip", mesh)).Main!;

        Assert.Equal(packed, read.Colors.IsPacked);
        Assert.True(read.Colors.Bytes <= mesh.Colors.Bytes);
        Assert.Equal(mesh.Colors.Select(Bits), read.Colors.Select(Bits));
        Assert.Equal(Bundle.Encode("strip", mesh), Bundle.Encode("strip", read));
    }

    [Theory]
    [InlineData(ushort.MaxValue, true)]
    [InlineData(ushort.MaxValue + 1, false)]
    public void A_mesh_read_from_a_bundle_holds_its_indices_in_two_bytes_each_when_none_is_above_65535(int highest, bool packed)
    {
        // There is one position more than the highest index, so that index is valid. Six indices
        // take 12 bytes at two each, or 24 at four each once 65536 no longer fits.
        var mesh = new Mesh { Positions = new Vector3[highest + 1], Indices = [0, highest, 1, 2, 1, highest] };

        var read = (Mesh)Bundle.Decode(Bundle.Encode("strip", mesh)).Main!;

        Assert.Equal(packed, read.Indices.IsPacked);
        Assert.Equal(packed ? 12 : 24, read.Indices.Bytes);
        Assert.Equal(mesh.Indices, read.Indices);
        Assert.Equal(Bundle.Encode("strip", mesh), Bundle.Encode("strip", read));
    }

    [Fact]
    public void The_colours_of_some_vertices_of_a_packed_mesh_are_theirs_in_that_order()
    {
        var mesh = Strip(300);
        var read = (Mesh)Bundle.Decode(Bundle.Encode("strip", mesh)).Main!;
        // Out of order and with vertex 1 asked for twice, so a pick that sorted or dropped
        // duplicates would fail. Vertex 301 has the same colour as vertex 1, because the colours
        // repeat after 300.
        int[] some = [599, 0, 1, 301, 1];

        var picked = read.Colors.Pick(some);

        Assert.True(picked.IsPacked);
        Assert.Equal(some.Select(vertex => Bits(mesh.Colors[vertex])), picked.Select(Bits));
    }

    /// <summary>
    /// Compares the raw bits because 0 and -0 are equal as floats, so a lost sign would otherwise
    /// go unnoticed.
    /// </summary>
    static (int, int, int, int) Bits(Color color) => (BitConverter.SingleToInt32Bits(color.R), BitConverter.SingleToInt32Bits(color.G),
        BitConverter.SingleToInt32Bits(color.B), BitConverter.SingleToInt32Bits(color.A));
}
