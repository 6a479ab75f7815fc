using System.Numerics;
using Greenvine.Content;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>The academy's hall, which the game starts in and a software rasteriser draws every frame.</summary>
public class AcademyHallTests
{
    // The rug's bands lie a few millimetres above the floor, under the pattern laid on them.
    const float BandsFrom = 0.001f;
    const float BandsTo = 0.0125f;

    static Shape Hall() => Built("AcademyHall");

    static Shape Built(string type) => (Shape)typeof(Checker).Assembly.GetType($"Greenvine.Content.{type}", throwOnError: true)!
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

    /// <summary>
    /// No part of the floor lies right under the planks or the rug laid over it, up to a few centimetres below them and 40 cm in from
    /// their edges: the base under the planks and the planks under the rug are hidden from every view, and the rasteriser would still
    /// work through their pixels.
    /// </summary>
    [Fact]
    public void No_part_of_the_floor_lies_right_under_the_planks_or_the_rug_laid_over_it()
    {
        var faces = Faces(Hall(), Vector3.UnitY);
        var floor = faces.Where(face => Corners(face).All(point => point.Y is > -0.035f and < 0.001f)).ToList();
        var (points, hidden) = Covered(floor, faces, point => new(point.X, point.Z), point => point.Y, 0.035f, 0.4f);
        Assert.True(points > 5000, $"Only {points} points of the floor were found.");
        Assert.True(hidden.Count == 0, $"{hidden.Count} points lie under something, such as {Some(hidden)}.");
    }

    /// <summary>
    /// No part of a face that looks into the hall lies inside an upright block that stands through it, such as a post, the beam or a
    /// panel through the back wall's plaster and wainscot beside the arch's jambs, or the panels through the counter's front: the block
    /// hides it from every view.
    /// </summary>
    [Theory]
    [InlineData("AcademyHall", "Build")]
    [InlineData("AcademyFurniture", "Counter")]
    [InlineData("AcademyFurniture", "NoticeBoard")]
    public void No_face_that_looks_into_the_hall_lies_inside_a_block_standing_through_it(string type, string method)
    {
        var shape = (Shape)typeof(Checker).Assembly.GetType("Greenvine.Content." + type, throwOnError: true)!.GetMethod(method)!
            .Invoke(null, null)!;
        var (fronts, backs) = (Faces(shape, -Vector3.UnitZ), Faces(shape, Vector3.UnitZ));
        // A block's upright sides: a rectangle that faces −z and one of the same outline behind it that faces +z.
        var blocks = (from front in fronts
            let outline = Outline(front)
            where outline.Width * outline.Height > 0.9f * Area(front) * 2
            let back = backs.Where(back => Outline(back) == outline && back.A.Z > front.A.Z).Select(back => back.A.Z)
                .DefaultIfEmpty(float.NaN).Min()
            where !float.IsNaN(back)
            select (Outline: outline, Front: front.A.Z, Back: back)).Distinct().ToList();
        var (points, inside) = (0, new List<Vector3>());
        var wall = method == "Build";
        foreach (var face in fronts.Where(face => !wall || Corners(face).All(corner => corner.Z is > -0.031f and < 0.001f)))
        {
            var (least, most) = (Vector3.Min(face.A, Vector3.Min(face.B, face.C)), Vector3.Max(face.A, Vector3.Max(face.B, face.C)));
            for (var x = least.X + 0.0125f; x < most.X; x += 0.05f)
            {
                for (var y = least.Y + 0.0125f; y < most.Y; y += 0.05f)
                {
                    if (!Inside(new(x, y), Flat(face.A), Flat(face.B), Flat(face.C)) || (wall && MathF.Abs(x) < 1.8f)) continue;
                    var point = Lift(face, Flat, new(x, y));
                    points++;
                    if (blocks.Any(block => block.Front < point.Z - 0.001f && block.Back >= point.Z - 0.001f
                            && Rect.Between(block.Outline.Min + new Vector2(0.005f), block.Outline.Max - new Vector2(0.005f))
                                .Contains(new(x, y))))
                        inside.Add(point);
                }
            }
        }

        Assert.True(points > 100, $"Only {points} points of faces were found.");
        Assert.True(inside.Count == 0, $"{inside.Count} points lie inside blocks, such as {Some(inside)}.");

        static Rect Outline((Vector3 A, Vector3 B, Vector3 C) face)
        {
            var (least, most) = (Vector3.Min(face.A, Vector3.Min(face.B, face.C)), Vector3.Max(face.A, Vector3.Max(face.B, face.C)));
            return Rect.Between(new(MathF.Round(least.X, 4), MathF.Round(least.Y, 4)), new(MathF.Round(most.X, 4), MathF.Round(most.Y, 4)));
        }

        static float Area((Vector3 A, Vector3 B, Vector3 C) face) => Vector3.Cross(face.B - face.A, face.C - face.A).Length() / 2;
    }

    /// <summary>
    /// Every triangle of the hall, and of the garden seen through its arch, faces some place from which the hub's camera looks at it,
    /// with some of it ahead of the camera: the camera stands in the hall or in the garden, or on its way between the two, and always
    /// looks ahead, a little down.
    /// </summary>
    [Theory]
    [InlineData("AcademyHall", 10000)]
    [InlineData("AcademyGarden", 10000)]
    public void Every_triangle_of_the_hub_s_scenery_faces_a_place_the_camera_looks_from(string type, int least)
    {
        var hall = Built(type);
        List<(Vector3 Eye, Vector3 Ahead)> eyes = [];
        // Both ends of the way included: a step added up again and again may fall short of the last.
        foreach (var z in Enumerable.Range(0, 229).Select(step => float.Lerp(HubScene.HallView.Z, HubScene.GardenView.Z, step / 228f)))
            foreach (var height in new[] { HubScene.GardenView.Y, HubScene.HallView.Y, (HubScene.GardenView.Y + HubScene.HallView.Y) / 2 })
                foreach (var pitch in new[] { HubScene.GardenPitch, HubScene.HallPitch, (HubScene.GardenPitch + HubScene.HallPitch) / 2 })
                    eyes.Add((new(0, height, z),
                        new(0, -MathF.Sin(float.DegreesToRadians(pitch)), MathF.Cos(float.DegreesToRadians(pitch)))));
        var away = 0;
        for (var index = 0; index < hall.Indices.Count; index += 3)
        {
            Vector3[] corners = [.. Enumerable.Range(index, 3).Select(at => hall.Vertices[hall.Indices[at]].Position)];
            var facing = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            away += eyes.Any(eye => Vector3.Dot(facing, eye.Eye - corners[0]) > 0
                && corners.Any(corner => Vector3.Dot(eye.Ahead, corner - eye.Eye) > 0)) ? 0 : 1;
        }

        Assert.True(hall.TriangleCount > least, $"{type} has only {hall.TriangleCount} triangles.");
        Assert.Equal(0, away);
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    static string Some(List<Vector3> points) => string.Join(", ", points.Where((_, i) => i % Math.Max(1, points.Count / 12) == 0));

    static IEnumerable<Vector3> Corners((Vector3 A, Vector3 B, Vector3 C) face) => [face.A, face.B, face.C];

    // The triangles of a shape that face the given way.
    static List<(Vector3 A, Vector3 B, Vector3 C)> Faces(Shape shape, Vector3 way)
    {
        List<(Vector3 A, Vector3 B, Vector3 C)> faces = [];
        for (var index = 0; index < shape.Indices.Count; index += 3)
        {
            var (a, b, c) = (shape.Vertices[shape.Indices[index]].Position, shape.Vertices[shape.Indices[index + 1]].Position,
                shape.Vertices[shape.Indices[index + 2]].Position);
            var facing = Vector3.Cross(b - a, c - a);
            if (facing.Length() > 1e-8f && Vector3.Dot(facing, way) > 0.999f * facing.Length()) faces.Add((a, b, c));
        }

        return faces;
    }

    /// <summary>
    /// Counts points, 5 cm apart, of the faces, and gives those of them that covers facing the same way lie over, a little way ahead
    /// along that way and at least a margin in from their edges; flat gives a point's place across the way and ahead how far along it
    /// the point lies.
    /// </summary>
    static (int Points, List<Vector3> Covered) Covered(List<(Vector3 A, Vector3 B, Vector3 C)> faces,
        List<(Vector3 A, Vector3 B, Vector3 C)> covers, Func<Vector3, Vector2> flat, Func<Vector3, float> ahead, float reach, float margin)
    {
        var (points, covered) = (0, new List<Vector3>());
        foreach (var face in faces)
        {
            var (a, b, c) = (flat(face.A), flat(face.B), flat(face.C));
            var (least, most) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            for (var u = least.X + 0.0125f; u < most.X; u += 0.05f)
            {
                for (var v = least.Y + 0.0125f; v < most.Y; v += 0.05f)
                {
                    if (!Inside(new(u, v), a, b, c)) continue;
                    var point = Lift(face, flat, new(u, v));
                    points++;
                    var over = covers.Where(cover => Corners(cover).All(corner => ahead(corner) - ahead(point) is var gap && gap > 0.0005f && gap <= reach)).ToList();
                    Vector2[] around = [new(u, v), new(u - margin, v), new(u + margin, v), new(u, v - margin), new(u, v + margin)];
                    if (around.All(spot => over.Any(cover => Inside(spot, flat(cover.A), flat(cover.B), flat(cover.C)))))
                        covered.Add(point);
                }
            }
        }

        return (points, covered);
    }

    // The point of a flat face that lies at a place across it.
    static Vector3 Lift((Vector3 A, Vector3 B, Vector3 C) face, Func<Vector3, Vector2> flat, Vector2 at)
    {
        var (a, b, c) = (flat(face.A), flat(face.B), flat(face.C));
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        var wb = ((at.X - a.X) * (c.Y - a.Y) - (at.Y - a.Y) * (c.X - a.X)) / area;
        var wc = ((b.X - a.X) * (at.Y - a.Y) - (b.Y - a.Y) * (at.X - a.X)) / area;
        return face.A + wb * (face.B - face.A) + wc * (face.C - face.A);
    }

    // Strictly inside, so that a point on the edge that two neighbouring triangles share counts for neither.
    static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 from, Vector2 to) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        var (ab, bc, ca) = (Side(point, a, b), Side(point, b, c), Side(point, c, a));
        return (ab > 1e-7f && bc > 1e-7f && ca > 1e-7f) || (ab < -1e-7f && bc < -1e-7f && ca < -1e-7f);
    }
}
