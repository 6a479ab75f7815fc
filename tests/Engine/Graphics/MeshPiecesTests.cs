namespace Greenvine.Engine.Tests;

public sealed class MeshPiecesTests : EngineTest
{
    const int Run = MeshPieces.TrianglesEach;

    // A camera at the origin looks along +z with a field of view of 90 degrees at 16:9; five runs of unit quads lie 10 units ahead, on
    // screen at x 0.233 to 0.261 (far left), 0.486 to 0.514 (the middle), 0.5 to 0.528 (above it), 0.627 to 0.655 (right), and one
    // behind the camera; all at y 0.475 to 0.55.
    [Theory]
    [InlineData(0.4f, 0.6f, 0, new[] { 1, 2, 4 })]
    [InlineData(0.4f, 0.6f, 0.05f, new[] { 1, 2, 3, 4 })]
    [InlineData(0.2f, 0.3f, 0, new[] { 0, 4 })]
    [InlineData(0.7f, 0.9f, 0, new[] { 4 })]
    public void Only_runs_that_may_show_in_part_of_the_view_are_drawn_joined_in_order(float from, float to, float margin, int[] expected)
    {
        var (camera, mesh) = FiveRuns();
        var pieces = new MeshPieces(mesh, 0);
        var ranges = new (int Start, int Count)[pieces.Count];

        var used = pieces.Within(camera.ViewMatrix * camera.ProjectionMatrix, Rect.Between(new(from, 0.4f), new(to, 0.6f)), new Vector2(margin), ranges);

        // Runs that follow one another are one range.
        var runs = ranges.Take(used).SelectMany(range => Enumerable.Range(range.Start / (Run * 3), range.Count / (Run * 3))).ToArray();
        Assert.Equal(expected, runs);
        Assert.Equal(expected.Zip(expected.Skip(1)).Count(pair => pair.Second != pair.First + 1) + 1, used);
        Assert.Equal(5, pieces.Count);
    }

    // The same runs, the whole view asked for, behind a picture that holds something at a depth over the middle of the view (x 0.45
    // to 0.55, or to 0.52): a run that lies wholly within that part and farther is left out; one that reaches out of it, or lies
    // nearer, is kept, and so is the run behind the camera.
    [Theory]
    [InlineData(0.55f, 5, new[] { 0, 3, 4 })]
    [InlineData(0.55f, 20, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(0.52f, 5, new[] { 0, 2, 3, 4 })]
    public void Runs_wholly_behind_what_the_picture_holds_are_left_out(float coverTo, float coverDepth, int[] expected)
    {
        var (camera, mesh) = FiveRuns();
        var toClip = camera.ViewMatrix * camera.ProjectionMatrix;
        var pieces = new MeshPieces(mesh, 0);
        var ranges = new (int Start, int Count)[pieces.Count];
        var cover = new Cover(0.45f * 2 - 1, coverTo * 2 - 1, DepthAt(toClip, coverDepth));

        var used = pieces.Within(toClip, Rect.Between(Vector2.Zero, Vector2.One), Vector2.Zero, ranges, cover: cover);

        Assert.Equal(expected, ranges.Take(used).SelectMany(range => Enumerable.Range(range.Start / (Run * 3), range.Count / (Run * 3))));
    }

    internal static float DepthAt(in Matrix4x4 toClip, float distance) =>
        Vector4.Transform(new Vector4(0, 0, distance, 1), toClip) is var clip ? clip.Z / clip.W : 0;

    // The camera and the five runs that the two tests above ask for.
    static (Camera Camera, Mesh Mesh) FiveRuns()
    {
        var camera = new SceneObject().Add(new Camera { FieldOfView = 90, Far = 100 });
        var quad = Mesh.Quad(1, 1);
        Vector3[] places = [new(-9, 0, 10), new(0, 0, 10), new(0.5f, 0.5f, 10), new(5, 0, 10), new(0, 0, -1)];
        var mesh = new Mesh
        {
            Positions = [.. places.SelectMany(place => quad.Positions.Select(corner => corner + place))],
            Indices = [.. places.SelectMany((_, run) => Enumerable.Repeat(0, Run / 2).SelectMany(_ => quad.Indices.Select(index => index + run * 4)))],
        };
        return (camera, mesh);
    }
}

// A picture that holds a depth between two x of the view (in the clip space after the division), and nothing elsewhere.
sealed class Cover(float from, float to, float depth) : IDepthCover
{
    public bool Hides(Vector2 low, Vector2 high, float nearest) => low.X >= from && high.X <= to && nearest > depth;
}

public sealed class SkinnedPiecesTests : EngineTest
{
    const int Run = MeshPieces.TrianglesEach;

    // The camera of the test above; four runs of a unit quad 10 units ahead, the middle tenth of the view's width asked for (x -1.78 to
    // 1.78 there). Bone 0 moves its vertices 8 units left and bone 1 as far right, so the first run shows left of the part, the second
    // right of it, the third, halfway between the two, in its middle, and the fourth names a bone that the pose lacks. Pushed out by 7,
    // the first two reach into the part.
    [Theory]
    [InlineData(0, new[] { 2, 3 })]
    [InlineData(7, new[] { 0, 1, 2, 3 })]
    public void Only_runs_that_may_show_posed_are_drawn_a_blend_of_two_bones_lying_between_them(float grow, int[] expected)
    {
        var (camera, mesh) = FourRuns();
        var pieces = new SkinnedPieces(mesh, 0);
        var ranges = new (int Start, int Count)[pieces.Count];
        var pose = TwoBones;

        var used = pieces.Within(pose, camera.ViewMatrix * camera.ProjectionMatrix, Rect.Between(new(0.45f, 0.4f), new(0.55f, 0.6f)), Vector2.Zero, grow, ranges);

        Assert.Equal(expected, ranges.Take(used).SelectMany(range => Enumerable.Range(range.Start / (Run * 3), range.Count / (Run * 3))));
    }

    // The same runs, the whole view asked for, with the whole view holding something 5 units away: the runs posed 10 away are left
    // out, even the one between the two bones; pushed out by 6 they reach nearer than that and are kept. The fourth is always kept.
    [Theory]
    [InlineData(0, new[] { 3 })]
    [InlineData(6, new[] { 0, 1, 2, 3 })]
    public void Runs_wholly_behind_what_the_picture_holds_are_left_out_as_posed(float grow, int[] expected)
    {
        var (camera, mesh) = FourRuns();
        var toClip = camera.ViewMatrix * camera.ProjectionMatrix;
        var pieces = new SkinnedPieces(mesh, 0);
        var ranges = new (int Start, int Count)[pieces.Count];
        var pose = TwoBones;
        var cover = new Cover(-1, 1, MeshPiecesTests.DepthAt(toClip, 5));

        var used = pieces.Within(pose, toClip, Rect.Between(Vector2.Zero, Vector2.One), Vector2.Zero, grow, ranges, cover);

        Assert.Equal(expected, ranges.Take(used).SelectMany(range => Enumerable.Range(range.Start / (Run * 3), range.Count / (Run * 3))));
    }

    static readonly Matrix4x4[] TwoBones = [Matrix4x4.CreateTranslation(-8, 0, 0), Matrix4x4.CreateTranslation(8, 0, 0)];

    // The camera and the four runs that the two tests above pose with the two bones.
    static (Camera Camera, Mesh Mesh) FourRuns()
    {
        var camera = new SceneObject().Add(new Camera { FieldOfView = 90, Far = 100 });
        var quad = Mesh.Quad(1, 1);
        BoneWeight[] follow = [new(0), new(1), new(0, 1, 0.5f), new(2)];
        var mesh = new Mesh
        {
            Positions = [.. follow.SelectMany(_ => quad.Positions.Select(corner => corner + new Vector3(0, 0, 10)))],
            BoneWeights = [.. follow.SelectMany(weight => Enumerable.Repeat(weight, 4))],
            Indices = [.. follow.SelectMany((_, run) => Enumerable.Repeat(0, Run / 2).SelectMany(_ => quad.Indices.Select(index => index + run * 4)))],
        };
        return (camera, mesh);
    }
}
