/*
 * Measures how long frames of made-up scenes take and what they allocate, and adds the results to
 * the shared table. Sprite widgets are set against peer processes and a bare GL loop, and a scene
 * of spinning models against one ten times its size. The sides of a comparison take turns, the
 * warm-up frames are drawn but not kept, and medians are compared. The engine loop is static and
 * shared by the scenes drawn in this process, so each of them clears it when done.
 */
using System.Diagnostics;
using Greenvine.Desktop;
using Greenvine.Peers;

namespace Greenvine.Bench;

/// <summary>The rows that need only the engine, the widgets and the renderer: scenes made here, drawn into a picture.</summary>
sealed class SyntheticBench(Results table, Options options) : IDisposable
{
    const int Width = SpriteField.Width;
    const int Height = SpriteField.Height;
    const int FewObjects = 1_000;

    // Frames run before measuring: the runtime recompiles hot methods in the first second or so, and that allocates once.
    const int Warmup = 60;

    readonly OffscreenRenderer renderer = new();

    /// <summary>
    /// A measurement that throws skips its own clearing, and Results.Measure catches the exception,
    /// so objects may still be in the loop here; they go before the renderer does.
    /// </summary>
    public void Dispose()
    {
        EngineLoop.Clear();
        renderer.Dispose();
    }

    /// <summary>The renderer of a context made with nothing of ours, which the rows name.</summary>
    public static string GlRenderer()
    {
        // Only the two strings are wanted, so the context is tiny, 16 × 16 with one sprite, and
        // nothing is drawn.
        using var bare = new BareGl(16, 16, 1, new byte[4], 1);
        return $"{bare.Renderer}, {bare.Version}";
    }

    /// <summary>
    /// Ten thousand moving sprites through the widgets and the renderer, against the same picture drawn by each peer library in a
    /// process of its own and by a bare GL loop, one frame of each in turn, on the rasteriser threads that the bench was started with.
    /// </summary>
    public void SpritesAgainstPeers()
    {
        // Null when the variable is unset or not a whole number; the peers are then started
        // without it, and the row says so.
        var threads = int.TryParse(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), out var count) ? count : (int?)null;
        var sprites = new WidgetSprites(renderer);
        using var bare = new BareGl(SpriteField.Width, SpriteField.Height, SpriteField.Sprites, SpriteField.DiscTexels(), SpriteField.Side);
        // Declared before the peers because using disposes in reverse order: raylib, which draws
        // on this display, quits before it goes.
        using var display = VirtualDisplay.Start();
        using var raylib = PeerProcess.Library("raylib", RaylibName, threads, display.Name);
        using var monogame = PeerProcess.Library("monogame", MonoGameName, threads);
        var centres = new Vector2[SpriteField.Sprites];
        List<double> widgets = [], loop = [], first = [], second = [];
        List<long> allocated = [];
        // With options.Frames at 600, 360 frames are drawn and the last 300 kept.
        for (var frame = 0; frame < options.Frames / 2 + Warmup; frame++)
        {
            // Counts this thread's allocations only, and closes right after the widgets' frame, so
            // that the bare loop, the peers and the lists below stay out of it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var ours = sprites.Frame();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;

            // Read after the widgets' frame, so that the loop and the peers draw the moment that
            // the widgets have just shown.
            var time = Clock.Time;
            // Placing the sprites is inside the timed span: the floor is the cost of working out
            // the centres and drawing them.
            var start = Stopwatch.GetTimestamp();
            for (var index = 0; index < SpriteField.Sprites; index++)
            {
                var (x, y) = SpriteField.Place(index, time);
                centres[index] = new Vector2(x, y);
            }

            bare.Draw(centres, SpriteField.Side);
            var floor = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Each call blocks until its peer has answered, so the two never draw at once.
            var (byRaylib, byMonoGame) = (raylib.Draw(time), monogame.Draw(time));
            if (frame < Warmup) continue;
            widgets.Add(ours);
            loop.Add(floor);
            first.Add(byRaylib);
            second.Add(byMonoGame);
            allocated.Add(spent);
        }

        var (measured, theirs) = (new Samples(widgets), new Samples(loop));
        var (fromRaylib, fromMonoGame) = (new Samples(first), new Samples(second));
        // The quicker peer sets the bar: 9 ms against 10 and 12 gives 0.90 and holds, 10.5 ms
        // gives 1.05 and misses.
        var faster = Math.Min(fromRaylib.Median, fromMonoGame.Median);
        var ratio = measured.Median / faster;
        var on = threads is { } fixedCount ? $"on {fixedCount} rasteriser threads" : "on the rasteriser's own threads";
        table.Add(new($"{SpriteField.Sprites:N0} moving, blended {SpriteField.Side} × {SpriteField.Side} sprite widgets at {SpriteField.Width} × {SpriteField.Height} {on}, against the faster of {RaylibName} and {MonoGameName} drawing the same in processes of their own (median frame, {sprites.DrawCalls} draw calls)",
            $"{Row.Ms(measured.Median)} against {Row.Ms(fromRaylib.Median)} and {Row.Ms(fromMonoGame.Median)}: {Row.Times(ratio)}", "≤ 1.00 ×", ratio <= 1.00));
        var floorRatio = measured.Median / theirs.Median;
        table.Add(new($"The same sprite widgets against a bare GL loop drawing the same quads in one draw call, the floor (median frame)",
            $"{Row.Ms(measured.Median)} against {Row.Ms(theirs.Median)}: {Row.Times(floorRatio)}", "≤ 1.05 ×", floorRatio <= 1.05));
        table.Add(NoAllocation($"Allocation in a frame: engine and widgets, {SpriteField.Sprites:N0} sprites, stepped and drawn", allocated));
        table.Finding("Peers' renderers", [$"{RaylibName}: {raylib.Renderer}", $"{MonoGameName}: {monogame.Renderer}"]);
        EngineLoop.Clear();
    }

    /// <summary>
    /// The same sprites with the rasteriser's threads left to its own default on every side, the client's widgets too (in a process
    /// of their own), beside the client's widgets on the bench's fixed count, all in one run: what the fixed count costs or saves.
    /// </summary>
    public void SpritesOnDefaultThreads()
    {
        // Falls back to 8 rather than null, since the fixed side needs a count to differ from the
        // default side.
        var threads = int.TryParse(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), out var count) ? count : 8;
        string[] ours = [typeof(SyntheticBench).Assembly.Location, WidgetSprites.Switch];
        using var display = VirtualDisplay.Start();
        // A null count removes LP_NUM_THREADS from the child's environment, even when the bench
        // itself was started with it.
        using var widgets = PeerProcess.Start("the widgets", ours, null);
        using var fixedWidgets = PeerProcess.Start("the widgets", ours, threads);
        using var raylib = PeerProcess.Library("raylib", RaylibName, null, display.Name);
        using var monogame = PeerProcess.Library("monogame", MonoGameName, null);
        List<double> own = [], fixedOwn = [], first = [], second = [];
        for (var frame = 0; frame < options.Frames / 2 + Warmup; frame++)
        {
            // No clock is shared between the processes, so each is told the time, thirty frames to
            // the second: frame 60 is 2 s.
            var time = frame / 30f;
            var (a, b, c, d) = (widgets.Draw(time), fixedWidgets.Draw(time), raylib.Draw(time), monogame.Draw(time));
            if (frame < Warmup) continue;
            own.Add(a);
            fixedOwn.Add(b);
            first.Add(c);
            second.Add(d);
        }

        var (measured, onFixed) = (new Samples(own), new Samples(fixedOwn));
        var (fromRaylib, fromMonoGame) = (new Samples(first), new Samples(second));
        // The widgets on the fixed count have no part in the ratio; their median is only printed
        // beside it.
        var ratio = measured.Median / Math.Min(fromRaylib.Median, fromMonoGame.Median);
        var cores = Environment.ProcessorCount;
        table.Add(new($"The same sprite widgets with the rasteriser's threads left to its default ({cores} cores here) on every side, against the faster of {RaylibName} and {MonoGameName}, and the widgets on {threads} threads beside them (median frame, each in a process of its own)",
            $"{Row.Ms(measured.Median)} against {Row.Ms(fromRaylib.Median)} and {Row.Ms(fromMonoGame.Median)}: {Row.Times(ratio)}; on {threads} threads {Row.Ms(onFixed.Median)}",
            "≤ 1.00 ×", ratio <= 1.00));
    }

    /// <summary>
    /// Used in the rows and as the name that PeerProcess gives in its errors.
    /// </summary>
    const string RaylibName = "Raylib-cs 7.0.2";
    const string MonoGameName = "MonoGame DesktopGL 3.8.6";

    /// <summary>A scene of spinning models, and one with ten times as many, stepped and drawn in turn.</summary>
    public void TenTimesTheObjects()
    {
        List<double> few = [], many = [];
        List<long> allocated = [];
        // Small and large scenes alternate over two passes, so that a slow spell of the machine is
        // less likely to fall on one size alone. The allocations of both sizes go into one list.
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

    /// <summary>
    /// Holds only if no frame allocated a byte. It goes by the count, not the average: 5 bytes in
    /// one frame of 100 print as 0.00 KB and still miss. The list must not be empty, or Average and
    /// Max throw.
    /// </summary>
    static Row NoAllocation(string work, List<long> allocated)
    {
        var frames = allocated.Count(bytes => bytes > 0);
        return new(work, $"{Row.Number(allocated.Average() / 1024, "0.00")} KB a frame on average, {frames} of {allocated.Count} frames allocated (at most {allocated.Max()} bytes)",
            "none", frames == 0);
    }

    /// <summary>
    /// Builds a scene of that many models, returns the milliseconds of each kept frame and appends
    /// the bytes each allocated to the caller's list.
    /// </summary>
    List<double> Spinning(int count, List<long> allocated)
    {
        EngineLoop.Clear();
        var eye = new SceneObject("Eye") { Position = new Vector3(0, 0, -80) };
        eye.Add(new Camera { Clear = CameraClear.Color, Background = Color.Black, Far = 500 });
        var mesh = Mesh.Quad(1.5f, 1.5f);
        var material = new Material(ShaderNames.Scenery);
        // Makes the grid about 16 to 9: 1,000 models give 43 columns and 24 rows, 10,000 give 134
        // and 75.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 16f / 9));
        for (var index = 0; index < count; index++)
        {
            // The step between models is 112 / columns, so the grid is about 112 units wide at
            // either count. Whole-number division turns the index into a row.
            var model = new SceneObject("Model") { Position = new Vector3(index % columns - columns / 2f, index / columns - count / columns / 2f, 0) * 80f / columns * 1.4f };
            // Models shrink as columns grow, so both scenes cover about the same area and differ
            // mainly in the number of objects.
            model.LocalScale = new Vector3(80f / columns);
            model.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
            model.Add<Spinner>();
        }

        List<double> costs = [];
        for (var frame = 0; frame < options.Frames / 4 + Warmup; frame++)
        {
            // Step and draw are both inside the span; the lists grow only after the second
            // reading, so their growth is not counted.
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

    /// <summary>
    /// Multiplying by 1000.0 first makes the division a floating-point one, which keeps fractions
    /// of a millisecond.
    /// </summary>
    static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}

/// <summary>Turns its object a little each frame.</summary>
sealed class Spinner : Component
{
    /// <summary>
    /// Scaled by the frame's length, so the speed does not hang on the frame rate: a frame of 1/30
    /// s turns it by 3.
    /// </summary>
    protected override void OnUpdate() => Owner.Turn(0, 90 * Clock.Delta, 0);
}
