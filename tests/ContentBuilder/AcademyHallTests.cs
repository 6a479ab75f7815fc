using System.Numerics;
using Greenvine.Content;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>The academy's hall, which the game starts in and a software rasteriser draws every frame.</summary>
public class AcademyHallTests
{
    // The rug's bands lie a few millimetres above the floor, under the pattern laid on them.
    const float BandsFrom = 0.001f;
    const float BandsTo = 0.0125f;

    static Shape Hall() => (Shape)typeof(Checker).Assembly.GetType("Greenvine.Content.AcademyHall", throwOnError: true)!
        .GetMethod("Build")!.Invoke(null, null)!;

    /// <summary>
    /// Each band of the rug covers only its own part of it: bands laid over each other as whole discs hide the lower ones, which a
    /// software rasteriser still works through, pixel by pixel, in every frame.
    /// </summary>
    [Fact]
    public void Each_point_of_the_rug_lies_under_one_band_only()
    {
        var hall = Hall();
        List<(Vector2 A, Vector2 B, Vector2 C)> tops = [];
        for (var index = 0; index < hall.Indices.Count; index += 3)
        {
            var (a, b, c) = (hall.Vertices[hall.Indices[index]].Position, hall.Vertices[hall.Indices[index + 1]].Position,
                hall.Vertices[hall.Indices[index + 2]].Position);
            var facing = Vector3.Cross(b - a, c - a);
            if (new[] { a, b, c }.All(point => point.Y is > BandsFrom and < BandsTo) && facing.Y > 0.99f * facing.Length() && facing.Length() > 1e-8f)
                tops.Add((new(a.X, a.Z), new(b.X, b.Z), new(c.X, c.Z)));
        }

        Assert.NotEmpty(tops);
        var (least, most) = (tops.SelectMany(top => new[] { top.A, top.B, top.C }).Aggregate(Vector2.Min),
            tops.SelectMany(top => new[] { top.A, top.B, top.C }).Aggregate(Vector2.Max));
        var (deepest, points) = (0, 0);
        for (var x = least.X; x <= most.X; x += 0.05f)
        {
            for (var z = least.Y; z <= most.Y; z += 0.05f)
            {
                var under = tops.Count(top => Inside(new(x, z), top.A, top.B, top.C));
                (deepest, points) = (Math.Max(deepest, under), points + (under > 0 ? 1 : 0));
            }
        }

        Assert.True(points > 1000, $"Only {points} points of the rug were found.");
        Assert.Equal(1, deepest);
    }

    /// <summary>
    /// No part of the back wall's face lies right behind a panel laid on it, facing the hall as the wall does: the panel hides it from
    /// every view, and the rasteriser would still work through its pixels.
    /// </summary>
    [Fact]
    public void No_part_of_the_back_wall_lies_right_behind_a_panel_laid_on_it()
    {
        var hall = Hall();
        List<(Vector3 A, Vector3 B, Vector3 C)> wall = [], panels = [];
        for (var index = 0; index < hall.Indices.Count; index += 3)
        {
            var (a, b, c) = (hall.Vertices[hall.Indices[index]].Position, hall.Vertices[hall.Indices[index + 1]].Position,
                hall.Vertices[hall.Indices[index + 2]].Position);
            var facing = Vector3.Cross(b - a, c - a);
            if (facing.Length() < 1e-8f || facing.Z > -0.99f * facing.Length()) continue;
            if (new[] { a, b, c }.All(point => MathF.Abs(point.Z) < 1e-4f)) wall.Add((a, b, c));
            else if (new[] { a, b, c }.All(point => point.Z is > -0.04f and < -0.001f)) panels.Add((a, b, c));
        }

        Assert.NotEmpty(wall);
        Assert.NotEmpty(panels);
        static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
        var (points, hidden) = (0, 0);
        foreach (var (a, b, c) in wall)
        {
            var (least, most) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            for (var x = least.X + 0.0125f; x < most.X; x += 0.05f)
            {
                for (var y = least.Y + 0.0125f; y < most.Y; y += 0.05f)
                {
                    if (!Inside(new(x, y), Flat(a), Flat(b), Flat(c))) continue;
                    points++;
                    hidden += panels.Any(panel => Inside(new(x, y), Flat(panel.A), Flat(panel.B), Flat(panel.C))) ? 1 : 0;
                }
            }
        }

        Assert.True(points > 1000, $"Only {points} points of the wall were found.");
        Assert.Equal(0, hidden);
    }

    // Strictly inside, so that a point on the edge that two neighbouring triangles share counts for neither.
    static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 from, Vector2 to) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        var (ab, bc, ca) = (Side(point, a, b), Side(point, b, c), Side(point, c, a));
        return (ab > 1e-7f && bc > 1e-7f && ca > 1e-7f) || (ab < -1e-7f && bc < -1e-7f && ca < -1e-7f);
    }
}
