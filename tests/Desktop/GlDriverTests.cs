using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.Desktop.Tests;

[Collection("Engine")]
public sealed partial class GlDriverTests
{
    // A thread that drew holds state of the driver's that the driver frees as the thread ends. Were the driver unloaded with the last
    // renderer, the drawing thread would end by calling where its code had been, and the process would die.
    [Fact]
    public void A_thread_that_drew_can_end_after_every_renderer_is_gone()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The loaded libraries are read from the process's own map.");
        new SceneObject().Add(new Camera { Background = Color.FromBytes(40, 0, 0) });
        OffscreenRenderer? renderer = null;
        byte[]? drawn = null;
        using var hasDrawn = new ManualResetEventSlim();
        using var mayEnd = new ManualResetEventSlim();
        var drawer = new Thread(() =>
        {
            renderer = new OffscreenRenderer();
            drawn = renderer.CapturePixels(1, 1);
            hasDrawn.Set();
            mayEnd.Wait();
        }) { IsBackground = true };
        drawer.Start();
        Assert.True(hasDrawn.Wait(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken), "The renderer drew nothing.");
        Assert.Equal([40, 0, 0, 255], drawn);

        var before = LoadedLibraries();
        renderer!.Dispose();
        var unloaded = before.Except(LoadedLibraries()).ToList();

        // Were the driver gone, the drawing thread is left waiting: it could only end by taking the process with it.
        Assert.Empty(unloaded);
        mayEnd.Set();
        Assert.True(drawer.Join(TimeSpan.FromMinutes(1)));
    }

    // A thread's share of the driver starts with OpenGL ES as its API, and entering the context binds desktop OpenGL: a thread that
    // reads OpenGL ES again after drawing and letting go holds no share.
    [Fact]
    public unsafe void A_thread_that_lets_go_of_the_context_holds_nothing_of_the_drivers()
    {
        new SceneObject().Add(new Camera { Background = Color.FromBytes(0, 40, 0) });
        using var renderer = new OffscreenRenderer();
        var queryApi = (delegate* unmanaged<uint>)SDL.SDL3.SDL_EGL_GetProcAddress("eglQueryAPI");
        Assert.SkipWhen(queryApi == null, "The context is not EGL's.");

        Assert.Equal([0, 40, 0, 255], renderer.CapturePixels(1, 1));

        Assert.Equal(OpenGlEsApi, queryApi());
    }

    // Every program that opens a GL window of its own keeps the driver loaded first, as the client's windows do.
    [Fact]
    public void Every_GL_window_keeps_the_driver_loaded_before_it_is_created()
    {
        var files = new[] { "src", "tools" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root(), folder), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (File: file, Text: File.ReadAllText(file)))
            .Where(source => source.Text.Contains("SDL_CreateWindow("))
            .ToList();

        Assert.Contains(files, source => source.File.EndsWith(Path.Combine("Window", "GlWindow.cs")));
        foreach (var (file, text) in files)
        {
            var kept = KeepsDriver().Match(text);
            Assert.True(kept.Success && kept.Index < text.IndexOf("SDL_CreateWindow(", StringComparison.Ordinal),
                $"{Path.GetFileName(file)} creates a window without keeping the driver loaded first.");
        }
    }

    const uint OpenGlEsApi = 0x30A0;

    static HashSet<string> LoadedLibraries() => File.ReadLines("/proc/self/maps")
        .Select(line => MappedFile().Match(line))
        .Where(match => match.Success)
        .Select(match => match.Value)
        .ToHashSet();

    [GeneratedRegex(@"/\S+\.so(\.[\d.]+)?$")]
    private static partial Regex MappedFile();

    [GeneratedRegex(@"^\s*GlDriver\.KeepLoaded\(\);", RegexOptions.Multiline)]
    private static partial Regex KeepsDriver();

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
