using System.Diagnostics;
using System.Runtime;
using Greenvine.Desktop;
using Greenvine.Rooms;

namespace Greenvine.Bench;

/// <summary>
/// The bench's end inside a client's process. It steps the client as the driver does, and keeps, for each frame, how long the
/// engine's step took, how long drawing took and how much the frame allocated on the main thread.
/// </summary>
static class BenchClient
{
    static readonly List<FrameCost> Costs = [];
    static OffscreenRenderer? renderer;

    /// <summary>Whether each frame is also drawn, at the picture's size, by the client's own renderer.</summary>
    public static bool Draws { get; set; }

    public static (int Width, int Height) Picture { get; set; } = (1280, 720);

    public static void Step(DateTimeOffset now)
    {
        ((VirtualClock)Clock.Calendar).Set(now);
        if (!RoomClient.Instance.CatchUp().Wait(TimeSpan.FromMinutes(2))) throw new TimeoutException("The relay did not answer.");

        var cpu = ThreadCpu.Start(Draws);
        var collections = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        var began = DateTime.UtcNow;
        var start = Stopwatch.GetTimestamp();
        EngineLoop.Step();
        var stepped = Stopwatch.GetTimestamp();
        var compiledInStep = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        var compilingInStep = (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
        AllocationSampler.Stepped(began, DateTime.UtcNow);
        var drawCalls = 0;
        if (Draws)
        {
            renderer ??= new OffscreenRenderer();
            renderer.Draw(Picture.Width, Picture.Height);
            drawCalls = renderer.DrawCalls;
        }

        var drawn = Stopwatch.GetTimestamp();
        var allocatedInFrame = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var (main, rasteriser) = ThreadCpu.End(Draws);
        Costs.Add(new(Milliseconds(start, stepped), Milliseconds(stepped, drawn), allocatedInFrame, drawCalls, main - cpu.Caller, rasteriser - cpu.Rasteriser,
            GC.CollectionCount(0) - collections, compiledInStep, compilingInStep));
        if (!Background.Settle(TimeSpan.FromMinutes(2))) throw new TimeoutException("Work in the background did not end.");
    }

    /// <summary>The frames measured since the last call, and forgets them.</summary>
    public static FrameCost[] Take()
    {
        FrameCost[] taken = [.. Costs];
        Costs.Clear();
        return taken;
    }

    public static void Forget() => Costs.Clear();

    /// <summary>The process's resident memory and, of it, the managed heap, in megabytes.</summary>
    /// <remarks>Read from the system's own count, so that measuring loads no library that the client would not hold.</remarks>
    public static double[] ResidentMegabytes() =>
        [Holding.ResidentBytes() / (1024.0 * 1024), GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024)];

    /// <summary>What the client's memory holds, kind by kind, with what the renderer's device holds of it.</summary>
    public static string[] Breakdown()
    {
        var device = renderer?.DeviceMegabytes ?? default;
        return [.. Holding.Breakdown(),
            $"device copies: textures {device.Textures:0} MB, meshes {device.Meshes:0} MB, pictures drawn into {device.Pictures:0} MB; {renderer?.ResidentAssets ?? 0} copies, {renderer?.SurfacePrograms ?? 0} programs of surfaces",
            Meshes(),
            $"glyph atlas: {GlyphAtlas.Shared.Count} characters drawn into {GlyphAtlas.Shared.Texture.Width} × {GlyphAtlas.Shared.Texture.Height}",
            $"largest textures on the device: {string.Join("; ", (renderer?.ResidentTextures ?? []).OrderByDescending(Bytes).Take(8).Select(texture => $"{(texture.Name.Length > 0 ? texture.Name : "unnamed")} {texture.Width} × {texture.Height} ({Bytes(texture) / 1048576.0:0.0} MB)"))}"];

        static long Bytes(Texture texture) => (long)texture.Width * texture.Height * texture.BytesPerPixel;
    }

    // The meshes that the loaded scenes' renderers hold, active or not, and how much of them is enabled and showing.
    static string Meshes()
    {
        var renderers = Scenes.FindAll<MeshRenderer>(includeInactive: true);
        var all = renderers.Select(renderer => renderer.Mesh).OfType<Mesh>().Distinct().ToList();
        var shown = renderers.Where(renderer => renderer.Enabled && renderer.Owner.IsActiveInHierarchy).Select(renderer => renderer.Mesh)
            .OfType<Mesh>().Distinct().ToList();
        return $"meshes of the scenes' renderers: {all.Count} ({all.Sum(MeshBytes) / 1048576.0:0.0} MB), of which enabled {shown.Count} ({shown.Sum(MeshBytes) / 1048576.0:0.0} MB)";
    }

    static long MeshBytes(Mesh mesh) => mesh.Positions.Length * 12L + mesh.Normals.Length * 12L + mesh.Uvs.Length * 8L + mesh.Colors.Bytes
        + mesh.BoneWeights.Length * 12L + mesh.Indices.Bytes + mesh.BindPoses.Length * 64L;

    /// <summary>What may grow if something is kept too long: the managed heap after a full collection, scene objects, GL objects.</summary>
    public static Holdings Holdings()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var objects = 0;
        foreach (var root in Scenes.Roots(includeInactive: true)) objects += CountBelow(root);
        return new(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024), objects, renderer?.ResidentAssets ?? 0);
    }


    /// <summary>What the widgets hand to the renderer in a frame, one draw call a batch: counted by layer and texture.</summary>
    public static string[] Batches()
    {
        List<QuadBatch> batches = [];
        QuadSources.Collect(batches);
        var models = Scenes.FindAll<Renderer>().Count(renderer => renderer.Enabled && renderer.Owner.IsActiveInHierarchy);
        return [$"{batches.Count} widget batches, {models} enabled renderers", .. batches
            .GroupBy(batch => $"layer {batch.Layer} {batch.Texture?.Name ?? "no texture"}{(batch.Clip != null ? " clipped" : "")}")
            .OrderByDescending(group => group.Count()).Take(8).Select(group => $"{group.Count()} × {group.Key}")];
    }

    static int CountBelow(SceneObject node)
    {
        var count = 1;
        for (var index = 0; index < node.Children.Count; index++) count += CountBelow(node.Children[index]);
        return count;
    }

    static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}

/// <summary>
/// What one frame of a client cost; the processor time of its main thread and of the rasteriser's threads included, and the methods that
/// the engine's step had compiled on the main thread, with the time that took, as code that a frame runs for the first time has.
/// </summary>
public sealed record FrameCost(double StepMs, double DrawMs, long Allocated, int DrawCalls, double MainCpuMs = 0, double RasteriserCpuMs = 0,
    int Collections = 0, long Compiled = 0, double CompilingMs = 0)
{
    public double TotalMs => StepMs + DrawMs;
}

/// <summary>What a client holds, in megabytes of managed heap, scene objects and GL objects.</summary>
public sealed record Holdings(double HeapMegabytes, int SceneObjects, int GlObjects);
