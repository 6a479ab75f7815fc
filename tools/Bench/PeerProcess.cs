using System.Diagnostics;
using System.Globalization;

namespace Greenvine.Bench;

/// <summary>
/// Something that draws the sprites in a process of its own, one frame each time it is asked, and says how long the frame took:
/// a peer library, or the client's own widgets in a fresh process when the rasteriser's threads must be left to their default.
/// </summary>
sealed class PeerProcess : IDisposable
{
    readonly Process process;

    PeerProcess(string name, Process process, string renderer) => (Name, this.process, Renderer) = (name, process, renderer);

    public string Name { get; }
    public string Renderer { get; }

    /// <summary>The peers, built beside the bench by tools/bench.</summary>
    static string PeersProgram => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Peers", "release", "Greenvine.Peers.dll"));

    /// <summary>
    /// Starts one. <paramref name="threads"/> is the rasteriser's thread count, or null for its own default; a display is needed
    /// only by a peer that opens an X window.
    /// </summary>
    public static PeerProcess Start(string name, string[] arguments, int? threads, string? display = null)
    {
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Greenvine.Play.ClientEnvironment.Apply(start.Environment);
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["SDL_AUDIODRIVER"] = "dummy";
        start.Environment.Remove("LP_NUM_THREADS");
        if (threads is { } count) start.Environment["LP_NUM_THREADS"] = count.ToString(CultureInfo.InvariantCulture);
        start.Environment.Remove("DISPLAY");
        if (display is not null) start.Environment["DISPLAY"] = display;

        var process = Process.Start(start)!;
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, line) => { lock (errors) errors.AppendLine(line.Data); };
        process.BeginErrorReadLine();
        var ready = process.StandardOutput.ReadLine();
        if (ready is null || !ready.StartsWith("ready ", StringComparison.Ordinal))
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(5))) process.Kill(entireProcessTree: true);
            string said;
            lock (errors) said = errors.ToString().Trim().Split('\n').LastOrDefault(line => line.Trim().Length > 0) ?? "";
            throw new InvalidOperationException($"{name} did not start: {ready ?? said}");
        }

        return new(name, process, ready["ready ".Length..]);
    }

    public static PeerProcess Library(string library, string name, int? threads, string? display = null) =>
        File.Exists(PeersProgram)
            ? Start(name, [PeersProgram, library], threads, display)
            : throw new InvalidOperationException($"the peers are not built ({PeersProgram}): run tools/bench");

    /// <summary>Draws the frame of that time and returns its length in milliseconds.</summary>
    public double Draw(float time)
    {
        process.StandardInput.WriteLine(time.ToString("R", CultureInfo.InvariantCulture));
        process.StandardInput.Flush();
        var answer = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{Name} stopped drawing.");
        return double.Parse(answer, CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        try
        {
            process.StandardInput.WriteLine("quit");
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // It has gone already.
        }

        if (!process.WaitForExit(TimeSpan.FromSeconds(10))) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
