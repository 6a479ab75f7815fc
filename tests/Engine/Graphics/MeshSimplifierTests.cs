/*
 * Checks the mesh simplifier on shapes built here: a flat grid in two sections, and a ball with or
 * without a colour seam. Each shape test simplifies one within a distance and measures what is
 * left: Area for the square's halves, OpenEdges for gaps in the ball, Corners for the places of a
 * triangle. The other tests cover meshes that come back as they are and what a repeated call
 * allocates. That last one depends on the order of its calls, because the simplifier keeps its
 * tables from one call to the next.
 */
namespace Greenvine.Engine.Tests;

public sealed class MeshSimplifierTests : EngineTest
{
    // A flat square of 20 × 20 cells, each two triangles over shared corners, in two materials: the left half and the right.
    [Fact]
    public void A_flat_square_keeps_its_outline_and_the_line_between_its_materials_with_far_fewer_triangles()
    {
        var square = Grid(20, sections: true);

        var simpler = MeshSimplifier.Simplify(square, 0.001f);

        // The square has 20 × 20 × 2 = 800 triangles, so at most 80 may be left.
        Assert.InRange(simpler.Indices.Length / 3, 2, square.Indices.Length / 3 / 10);
        Assert.Equal(square.SectionStarts.Length, simpler.SectionStarts.Length);
        for (var section = 0; section < 2; section++)
        {
            var (start, count) = simpler.Section(section);
            // Section counts in indices, not triangles, so start and count apply to Indices
            // directly.
            var corners = simpler.Indices.Skip(start).Take(count).Select(index => simpler.Positions[index]).ToArray();
            Assert.All(corners, corner => Assert.True(section == 0 ? corner.X <= 10 : corner.X >= 10, $"{corner} left its half."));
            // Each half measures 10 × 20 = 200. A corner of the outline folded inwards would pass
            // the check above, since it stays in its half, but would lose area here.
            Assert.Equal(200, Area(simpler, section), 3);
        }
    }

    // A ball of 48 × 24 steps, its two halves of different colours with vertices of their own along the line between them, so that
    // the line is a seam; and a ball whose vertices along one meridian are doubled with the same of everything, which is none.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_stays_closed_and_near_its_surface_and_a_seam_keeps_its_colours_apart(bool seam)
    {
        var ball = Ball(48, 24, seam);
        const float error = 0.02f;

        var simpler = MeshSimplifier.Simplify(ball, error);

        // The ball has 48 × 22 × 2 triangles between the polar rings and 48 at each pole, 2,208 in
        // all, so at most 736 may stay.
        Assert.InRange(simpler.Indices.Length / 3, 50, ball.Indices.Length / 3 / 3);
        // Edges are matched by place, not by vertex number, so the doubled vertices along the seam
        // do not count as a gap.
        Assert.Empty(OpenEdges(simpler));
        Assert.All(Enumerable.Range(0, simpler.Indices.Length / 3), triangle =>
        {
            var (a, b, c) = Corners(simpler, triangle);
            var middle = (a + b + c) / 3;
            // A flat triangle with its corners on the unit ball has its middle inside it, hence
            // the upper limit of 1; the lower one is 1 - 4 × 0.02 = 0.92.
            Assert.True(middle.Length() is > 1 - 4 * error and <= 1, $"Triangle {triangle} lies {1 - middle.Length()} inside the ball.");
            if (seam)
            {
                // A triangle reaching across the seam would have both red and white corners.
                var colours = simpler.Indices.Skip(triangle * 3).Take(3).Select(index => simpler.Colors[index]).Distinct();
                Assert.Single(colours);
            }
        });

        // Every vertex that is left is one of the ball's own, with what it carries.
        var own = Enumerable.Range(0, ball.Positions.Length).Select(vertex => (ball.Positions[vertex], ball.Colors[vertex], ball.Uvs[vertex])).ToHashSet();
        Assert.All(Enumerable.Range(0, simpler.Positions.Length), vertex =>
            Assert.Contains((simpler.Positions[vertex], simpler.Colors[vertex], simpler.Uvs[vertex]), own));
    }

    [Fact]
    public void A_mesh_with_nothing_to_fold_within_the_distance_is_given_back_itself()
    {
        var ball = Ball(8, 4, seam: false);

        // Lines have no triangles to fold, so even a distance of 1 must leave them alone.
        var lines = new Mesh { Positions = [Vector3.Zero, Vector3.One], Indices = [0, 1], Topology = MeshTopology.Lines };

        // The very instance comes back, not an equal copy, so a caller that changes the result
        // changes its source too.
        Assert.Same(ball, MeshSimplifier.Simplify(ball, 1e-5f));
        Assert.Same(lines, MeshSimplifier.Simplify(lines, 1));
    }

    // One copy after another, as a renderer asks for them: a copy made after that of a larger mesh, whose tables it takes over, is
    // the same as one made before it, and leaves hardly more garbage than the copy itself holds.
    [Fact]
    public void A_copy_made_after_a_larger_meshs_is_the_same_and_allocates_little_besides_itself()
    {
        var (small, large) = (Ball(24, 12, seam: true), Grid(40, sections: true));
        // The reference has to be made before the large mesh is simplified, or it would already
        // stand on that mesh's tables.
        var first = MeshSimplifier.Simplify(small, 0.02f);
        // Being a new mesh proves that the large one, 3,200 triangles against the ball's 528, was
        // really worked on.
        Assert.NotSame(small, MeshSimplifier.Simplify(large, 0.001f));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = MeshSimplifier.Simplify(small, 0.02f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(first.Positions, again.Positions);
        Assert.Equal(first.Colors, again.Colors);
        Assert.Equal(first.Uvs, again.Uvs);
        Assert.Equal(first.Indices, again.Indices);
        Assert.Equal(first.SectionStarts, again.SectionStarts);
        // A vertex takes 12 bytes for its position, 16 for its colour and 8 for its uv; an index
        // takes 4.
        var held = again.Positions.Length * (12 + 16 + 8) + again.Indices.Length * 4;
        Assert.InRange(allocated, held, 2 * held + 2048);
    }

    /// <summary>
    /// Vertices run row by row, x fastest, and cells share them, so the line between the sections
    /// is no seam: both sections use the same vertices there.
    /// </summary>
    static Mesh Grid(int cells, bool sections)
    {
        var side = cells + 1;
        var positions = Enumerable.Range(0, side * side).Select(point => new Vector3(point % side, point / side, 0)).ToArray();
        var (left, right) = (new List<int>(), new List<int>());
        for (var y = 0; y < cells; y++)
        {
            for (var x = 0; x < cells; x++)
            {
                // With 20 cells a row has 21 vertices, so the cell at x 3, y 2 starts at 2 × 21 +
                // 3 = 45 and its corners are 45, 66, 67 and 46.
                var corner = y * side + x;
                (sections && x >= cells / 2 ? right : left).AddRange([corner, corner + side, corner + side + 1, corner, corner + side + 1, corner + 1]);
            }
        }

        // A section's indices must be contiguous, so the left half is written whole before the
        // right; for 20 cells the second starts at 200 × 6 = 1,200.
        return new Mesh { Positions = positions, Indices = [.. left, .. right], SectionStarts = [0, left.Count] };
    }

    /// <summary>
    /// Builds a unit ball from rings between two poles, a ring's last step lying on its first. The
    /// uv depends on the ring alone, so with a seam only the colour differs between the doubled
    /// vertices.
    /// </summary>
    static Mesh Ball(int around, int down, bool seam)
    {
        List<Vector3> positions = [];
        List<Color> colors = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        var first = new Dictionary<(int Ring, int Step, bool West), int>();
        for (var ring = 0; ring <= down; ring++)
        {
            for (var step = 0; step <= around; step++)
            {
                var (tilt, turn) = (MathF.PI * ring / down, 2 * MathF.PI * step / around);
                var place = new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(turn));
                // With a seam, the two meridians where the halves meet get a vertex for each half.
                // Without one, each step gets a single vertex, and only the first and last steps
                // coincide.
                foreach (var west in seam && (step == 0 || step == around / 2 || step == around) ? new[] { false, true } : [step > around / 2])
                {
                    first[(ring, step, west)] = positions.Count;
                    positions.Add(place);
                    colors.Add(seam && west ? Color.Red : Color.White);
                    uvs.Add(new Vector2(0, (float)ring / down));
                }
            }
        }

        for (var ring = 0; ring < down; ring++)
        {
            for (var step = 0; step < around; step++)
            {
                var west = step >= around / 2;
                // Takes the vertex of the cell's own half where there is one, otherwise the
                // other's: without a seam, step around / 2 exists only as not west, and the first
                // western cell has to share it.
                int At(int r, int s) => first[(r, s, first.ContainsKey((r, s, west)) ? west : !west)];
                var (a, b, c, d) = (At(ring, step), At(ring, step + 1), At(ring + 1, step + 1), At(ring + 1, step));
                // At a pole two of a cell's corners coincide, so one of its triangles would have
                // no area and is left out.
                indices.AddRange(ring == 0 ? [a, c, d] : ring == down - 1 ? [a, b, d] : [a, b, c, a, c, d]);
            }
        }

        var mesh = new Mesh { Positions = [.. positions], Colors = [.. colors], Uvs = [.. uvs], Indices = [.. indices] };
        // The ball must be closed to begin with, or an open edge found later could not be blamed
        // on the simplifier.
        Assert.Empty(OpenEdges(mesh));
        return mesh;
    }

    static (Vector3, Vector3, Vector3) Corners(Mesh mesh, int triangle) =>
        (mesh.Positions[mesh.Indices[triangle * 3]], mesh.Positions[mesh.Indices[triangle * 3 + 1]], mesh.Positions[mesh.Indices[triangle * 3 + 2]]);

    /// <summary>
    /// The areas are unsigned, so a triangle that is turned over still adds to the sum.
    /// </summary>
    static float Area(Mesh mesh, int section)
    {
        var (start, count) = mesh.Section(section);
        return Enumerable.Range(start / 3, count / 3).Sum(triangle =>
        {
            var (a, b, c) = Corners(mesh, triangle);
            return Vector3.Cross(b - a, c - a).Length() / 2;
        });
    }

    // Edges between places, as the eye sees them, that only one triangle has.
    static IEnumerable<(Vector3, Vector3)> OpenEdges(Mesh mesh)
    {
        var count = new Dictionary<(Vector3, Vector3), int>();
        for (var triangle = 0; triangle < mesh.Indices.Length / 3; triangle++)
        {
            var (a, b, c) = Corners(mesh, triangle);
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
            {
                // Where the two hash codes differ, they put the ends in one order, so neighbours
                // that run along an edge in opposite directions count towards the same key.
                var key = Round(p).GetHashCode() < Round(q).GetHashCode() ? (Round(p), Round(q)) : (Round(q), Round(p));
                count[key] = count.GetValueOrDefault(key) + 1;
            }
        }

        // An edge with three or more triangles is reported as well as one with a single triangle.
        return count.Where(pair => pair.Value != 2).Select(pair => pair.Key);

        // The first and last steps of a ring differ by float error in the sine and cosine;
        // rounding to 1/4096 makes them one place.
        static Vector3 Round(Vector3 point) => Vector3.Round(point * 4096);
    }
}
