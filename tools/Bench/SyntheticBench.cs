using System.Diagnostics;
using Greenvine.Desktop;

namespace Greenvine.Bench;

/// <summary>The rows that need only the engine, the widgets and the renderer: scenes made here, drawn into a picture.</summary>
sealed class SyntheticBench(Results table, Options options) : IDisposable
{
    const int Width = 1280;
    const int Height = 720;
    const int Sprites = 10_000;
    const int Side = 32;
    const int FewObjects = 1_000;

    // Frames run before measuring: the runtime recompiles hot methods in the first second or so, and that allocates once.
    const int Warmup = 60;

    readonly OffscreenRenderer renderer = new();

    public void Dispose()
    {
        EngineLoop.Clear();
        renderer.Dispose();
    }

    /// <summary>The renderer of a context made with nothing of ours, which the rows name.</summary>
    public static string GlRenderer()
    {
        using var bare = new BareGl(16, 16, 1, new byte[4], 1);
        return $"{bare.Renderer}, {bare.Version}";
    }

    /// <summary>Ten thousand moving sprites through the widgets and the renderer, against the same quads drawn by a bare GL loop.</summary>
    public void SpritesAgainstBareGl()
    {
        Display.Resize(Width, Height);
        var texels = Disc();
        var root = new SceneObject("Sprites") { Layer = 21 };
        UiRoot.SetUp(root);
        var atlas = new Atlas { Texture = Texture.Paint(Side, Side, uv => DiscAt(uv)), Sprites = [new AtlasSprite { Name = "dot", Width = Side, Height = Side }] };
        var drifter = root.Add<Drifter>();
        drifter.Sprites = new SceneObject[Sprites];
        for (var index = 0; index < Sprites; index++)
        {
            var sprite = root.AddChild<Sprite>("Dot");
            (sprite.Atlas, sprite.SpriteName, sprite.Size) = (atlas, "dot", new Vector2(Side));
            drifter.Sprites[index] = sprite.Owner;
        }

        using var bare = new BareGl(Width, Height, Sprites, texels, Side);
        var centres = new Vector2[Sprites];
        List<double> widgets = [], loop = [];
        List<long> allocated = [];
        for (var frame = 0; frame < options.Frames / 2 + Warmup; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            EngineLoop.Step();
            renderer.Draw(Width, Height);
            var widgetsDone = Stopwatch.GetTimestamp();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;

            var time = Clock.Time;
            for (var index = 0; index < Sprites; index++) centres[index] = Drifter.Place(index, time);
            bare.Draw(centres, Side);
            var bareDone = Stopwatch.GetTimestamp();
            if (frame < Warmup) continue;
            widgets.Add(Ms(start, widgetsDone));
            loop.Add(Ms(widgetsDone, bareDone));
            allocated.Add(spent);
        }

        var (ours, theirs) = (new Samples(widgets), new Samples(loop));
        var ratio = ours.Median / theirs.Median;
        table.Add(new($"{Sprites:N0} moving, blended {Side} × {Side} sprite widgets at {Width} × {Height}, against a bare GL loop (median frame, {renderer.DrawCalls} draw calls)",
            $"{Row.Ms(ours.Median)} against {Row.Ms(theirs.Median)}: {Row.Times(ratio)}", "≤ 1.05 ×", ratio <= 1.05));
        table.Add(NoAllocation($"Allocation in a frame: engine and widgets, {Sprites:N0} sprites, stepped and drawn", allocated));
        EngineLoop.Clear();
    }

    /// <summary>A scene of spinning models, and one with ten times as many, stepped and drawn in turn.</summary>
    public void TenTimesTheObjects()
    {
        List<double> few = [], many = [];
        List<long> allocated = [];
        for (var pass = 0; pass < 2; pass++)
        {
            few.AddRange(Spinning(FewObjects, allocated));
            many.AddRange(Spinning(FewObjects * 10, allocated));
        }

        var (small, large) = (new Samples(few), new Samples(many));
        var ratio = large.Median / small.Median;
        table.Add(new($"Ten times the scene objects: {FewObjects * 10:N0} spinning models against {FewObjects:N0} (median frame, stepped and drawn)",
            $"{Row.Ms(large.Median)} against {Row.Ms(small.Median)}: {Row.Times(ratio)}", "≤ 12 ×", ratio <= 12));
        table.Add(NoAllocation($"Allocation in a frame: engine, {FewObjects:N0} and {FewObjects * 10:N0} spinning models, stepped and drawn", allocated));
    }

    static Row NoAllocation(string work, List<long> allocated)
    {
        var frames = allocated.Count(bytes => bytes > 0);
        return new(work, $"{Row.Number(allocated.Average() / 1024, "0.00")} KB a frame on average, {frames} of {allocated.Count} frames allocated (at most {allocated.Max()} bytes)",
            "none", frames == 0);
    }

    List<double> Spinning(int count, List<long> allocated)
    {
        EngineLoop.Clear();
        var eye = new SceneObject("Eye") { Position = new Vector3(0, 0, -80) };
        eye.Add(new Camera { Clear = CameraClear.Color, Background = Color.Black, Far = 500 });
        var mesh = Mesh.Quad(1.5f, 1.5f);
        var material = new Material(ShaderNames.Scenery);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 16f / 9));
        for (var index = 0; index < count; index++)
        {
            var model = new SceneObject("Model") { Position = new Vector3(index % columns - columns / 2f, index / columns - count / columns / 2f, 0) * 80f / columns * 1.4f };
            model.LocalScale = new Vector3(80f / columns);
            model.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
            model.Add<Spinner>();
        }

        List<double> costs = [];
        for (var frame = 0; frame < options.Frames / 4 + Warmup; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            EngineLoop.Step();
            renderer.Draw(Width, Height);
            var done = Stopwatch.GetTimestamp();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame < Warmup) continue;
            costs.Add(Ms(start, done));
            allocated.Add(spent);
        }

        EngineLoop.Clear();
        return costs;
    }

    static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    static Color DiscAt(Vector2 uv)
    {
        var alpha = Math.Clamp(1.5f - 3 * Vector2.Distance(uv, new Vector2(0.5f)), 0, 1);
        return new Color(alpha, alpha * 0.8f, alpha * 0.3f, alpha);
    }

    // The same picture as the atlas's, premultiplied, as the bare loop uploads it.
    static byte[] Disc()
    {
        var texels = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                var colour = DiscAt(new Vector2((x + 0.5f) / Side, (y + 0.5f) / Side));
                var at = (y * Side + x) * 4;
                (texels[at], texels[at + 1], texels[at + 2], texels[at + 3]) =
                    ((byte)(colour.R * 255), (byte)(colour.G * 255), (byte)(colour.B * 255), (byte)(colour.A * 255));
            }

        return texels;
    }
}

/// <summary>Moves every sprite along a small loop of its own, each frame.</summary>
sealed class Drifter : Component
{
    public SceneObject[] Sprites = [];

    public static Vector2 Place(int index, float time)
    {
        var (column, row) = (index % 125, index / 125);
        return new Vector2(-630 + column * 10.1f + 20 * MathF.Sin(time * 2 + index), -350 + row * 8.8f + 20 * MathF.Cos(time * 3 + index));
    }

    protected override void OnUpdate()
    {
        var time = Clock.Time;
        for (var index = 0; index < Sprites.Length; index++)
        {
            var place = Place(index, time);
            Sprites[index].LocalPosition = new Vector3(place, 0);
        }
    }
}

/// <summary>Turns its object a little each frame.</summary>
sealed class Spinner : Component
{
    protected override void OnUpdate() => Owner.Turn(0, 90 * Clock.Delta, 0);
}
