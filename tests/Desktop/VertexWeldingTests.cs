/*
 * Tests the merging of vertices that are equal in every stream. Weld returns the old indices of
 * the vertices kept and, for each old vertex, its place among those; Pick then reads a stream for
 * the kept ones. Most cases start from a three-cornered mesh whose first two corners are always
 * alike, so the result shows whether the third was merged too.
 */
namespace Greenvine.Desktop.Tests;

public sealed class VertexWeldingTests
{
    // Two corners alike in every stream, and one of them again with a single value changed, the change named.
    public static TheoryData<string> Changes => ["position", "normal", "uv", "colour", "first bone", "second bone", "share", "negative zero"];

    static Mesh Corners(string change)
    {
        var mesh = new Mesh
        {
            Positions = [new(1, 2, 0), new(1, 2, 0), new(1, 2, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uvs = [new(0.5f, 0), new(0.5f, 0), new(0.5f, 0)],
            Colors = [Color.Red, Color.Red, Color.Red],
            BoneWeights = [new(1, 2, 0.25f), new(1, 2, 0.25f), new(1, 2, 0.25f)],
            Indices = [0, 1, 2],
        };
        // Every name in Changes needs a case here: without one all three corners stay alike, and
        // the tests that expect the third apart fail.
        switch (change)
        {
            case "position": mesh.Positions[2].Y = 2.0001f; break;
            case "normal": mesh.Normals[2] = Vector3.UnitY; break;
            case "uv": mesh.Uvs[2].Y = 1; break;
            case "colour": mesh.Colors = [Color.Red, Color.Red, Color.Red.WithAlpha(0.5f)]; break;
            case "first bone": mesh.BoneWeights[2] = new(3, 2, 0.25f); break;
            case "second bone": mesh.BoneWeights[2] = new(1, 3, 0.25f); break;
            case "share": mesh.BoneWeights[2] = new(1, 2, 0.5f); break;
            // -0f equals 0f when compared as floats, so only a comparison of bits keeps this
            // corner apart.
            case "negative zero": mesh.Positions[2].Z = -0f; break;
        }

        return mesh;
    }

    /// <summary>
    /// Corner 1 merges into 0 and corner 2 stays, so the kept are old indices 0 and 2, and old
    /// corner 2 becomes new index 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Copies_alike_to_the_bit_are_kept_once_and_a_vertex_that_differs_in_any_value_stays_apart(string change)
    {
        var (kept, newIndex) = VertexWelding.Weld(Corners(change));

        Assert.Equal([0, 2], kept);
        Assert.Equal([0, 0, 1], newIndex);
    }

    // An outline reads neither normals nor places on the texture.
    [Theory]
    [MemberData(nameof(Changes))]
    public void For_an_outline_only_a_vertex_that_differs_in_its_position_colour_or_bones_stays_apart(string change)
    {
        var (kept, newIndex) = VertexWelding.Weld(Corners(change), forOutline: true);

        // Negative zero counts as a different position here too, so only the normal and uv changes
        // let all three corners merge into one.
        var apart = change is not ("normal" or "uv");
        Assert.Equal(apart ? [0, 2] : [0], kept);
        Assert.Equal(apart ? [0, 0, 1] : [0, 0, 0], newIndex);
    }

    /// <summary>
    /// One colour for four positions counts as no colours at all. If the red were used for vertex
    /// 0, it would stay apart from 1 and 3, which share its position; instead all three merge.
    /// </summary>
    [Fact]
    public void A_missing_stream_counts_as_its_fallback_for_every_vertex()
    {
        var mesh = new Mesh { Positions = [Vector3.One, Vector3.One, Vector3.Zero, Vector3.One], Colors = [Color.Red], Indices = [0, 1, 2, 3, 2, 1] };

        var (kept, newIndex) = VertexWelding.Weld(mesh);

        Assert.Equal([0, 2], kept);
        Assert.Equal([0, 0, 1, 0], newIndex);
        // Pick follows the same rule, giving white even for kept vertex 0, which has a red entry.
        Assert.Equal([Color.White, Color.White], VertexWelding.Pick(mesh.Colors.ToArray(), kept, mesh.Positions.Length, Color.White));
    }
}
