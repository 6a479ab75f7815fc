using System.Diagnostics;
using System.Text.Json;

namespace Greenvine.Driver;

/// <summary>A client in a process of its own, and so with statics of its own, that does what it is sent.</summary>
sealed class ClientProcess : IDisposable
{
    static readonly TimeSpan LongestCall = TimeSpan.FromMinutes(3);

    readonly Process process;

    readonly Timer watchdog;

    /// <param name="variables">Set in the client's environment over those that it is played in.</param>
    public ClientProcess(IReadOnlyDictionary<string, string> variables)
    {
        process = Start(variables);
        watchdog = new Timer(_ => process.Kill());
    }

    /// <summary>The program that serves a client when started with <see cref="ClientAgent.Switch"/>: by default the driver.</summary>
    public static string Program { get; set; } = Path.Combine(Folders.Root, "artifacts/bin/Driver/debug/Greenvine.Driver.dll");

    // In the environment that a client is played in.
    static Process Start(IReadOnlyDictionary<string, string> variables)
    {
        var start = new ProcessStartInfo("dotnet", [Program, ClientAgent.Switch]) { RedirectStandardInput = true, RedirectStandardOutput = true };
        foreach (var (name, value) in variables) start.Environment[name] = value;
        Greenvine.Play.ClientEnvironment.Apply(start.Environment);
        return Process.Start(start)!;
    }

    public void Send(Delegate call)
    {
        watchdog.Change(LongestCall, Timeout.InfiniteTimeSpan);
        process.StandardInput.WriteLine(JsonSerializer.Serialize(RemoteCall.Of(call), RemoteCall.Format));
    }

    public RemoteAnswer Receive()
    {
        var line = process.StandardOutput.ReadLine() ?? throw new DriveException("The client crashed, or hung within a frame and was ended.");
        watchdog.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        return JsonSerializer.Deserialize<RemoteAnswer>(line, RemoteCall.Format)!;
    }

    public void Dispose()
    {
        watchdog.Dispose();
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
