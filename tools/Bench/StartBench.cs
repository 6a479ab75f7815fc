using System.Diagnostics;
using Greenvine.Desktop;
using Silk.NET.OpenGL;
using SDL;
using static SDL.SDL3;

namespace Greenvine.Bench;

/// <summary>
/// From starting a process to its first drawn frame: the client in its window against a bare window with a GL context. Both are
/// this program, started afresh, so that both pay for the same runtime start.
/// </summary>
static unsafe class StartBench
{
    public const string BareSwitch = "--bare-window";
    public const string ClientSwitch = "--first-frame";
    const string Drawn = "drawn";

    public static Row Measure(Options options, Uri server, string data)
    {
        List<double> bare = [], client = [];
        for (var run = 0; run < options.Starts; run++)
        {
            bare.Add(Time([BareSwitch]));
            client.Add(Time([ClientSwitch, server.ToString(), data]));
        }

        var (ours, theirs) = (new Samples(client), new Samples(bare));
        var ratio = ours.Median / theirs.Median;
        return new($"Process start to the first drawn frame, against a bare window with a GL context (median of {options.Starts} starts each)",
            $"{Row.Ms(ours.Median)} against {Row.Ms(theirs.Median)}: {Row.Times(ratio)}", "≤ 6 ×", ratio <= 6);
    }

    static double Time(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(StartBench).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        Greenvine.Play.ClientEnvironment.Apply(start.Environment);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLine();
        var elapsed = clock.Elapsed.TotalMilliseconds;
        if (!process.WaitForExit(TimeSpan.FromSeconds(60))) process.Kill(entireProcessTree: true);
        return line == Drawn ? elapsed : throw new InvalidOperationException($"{arguments[0]} drew no frame: {line}");
    }

    /// <summary>Opens a window with a GL 3.3 context, clears and shows it once.</summary>
    public static int BareWindow()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) return Fail(SDL_GetError());
        GlDriver.KeepLoaded();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        var window = SDL_CreateWindow("bare", 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null) return Fail(SDL_GetError());
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        SDL_GL_SwapWindow(window);
        Console.WriteLine(Drawn);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        return 0;
    }

    /// <summary>Plays the client in its window, as its program does, and says so once its first frame has been drawn and shown.</summary>
    public static int FirstFrame(string server, string data)
    {
        EngineLoop.Add(FramePhase.End, Report);
        var content = Path.Combine(Folders.Root, "artifacts", "content");
        return WindowedClient.Run(new ClientOptions { Server = new(server), Profile = "starter", DataFolder = data, ContentFolder = content });
    }

    static void Report()
    {
        EngineLoop.Remove(FramePhase.End, Report);
        Console.WriteLine(Drawn);
        Console.Out.Flush();
        App.Quit();
    }

    static int Fail(string? problem)
    {
        Console.WriteLine(problem);
        return 1;
    }
}
