using System.Text.Json;
using Greenvine.Desktop;
using Greenvine.Rooms;

namespace Greenvine.Driver;

/// <summary>The driver's end inside a client's process: it starts the real client with no window and steps it.</summary>
static class ClientAgent
{
    public const string Switch = "--client";

    static readonly List<string> Faults = [];

    // The developer log's last lines, which a failing playtest keeps beside its picture: what the game did just before it went wrong.
    const int TailLines = 5000;
    static readonly Queue<string> Tail = new();
    static readonly VirtualClock Calendar = new(DateTimeOffset.UnixEpoch);
    static OffscreenRenderer? renderer;

    /// <summary>The built-in resources that the game asked for in vain.</summary>
    public static SortedSet<string> MissingResources { get; } = [];

    /// <summary>Makes the calls that arrive on standard input, one a line, until it closes.</summary>
    public static int Serve()
    {
        var answers = Console.Out;
        Console.SetOut(Console.Error);
        // The game silences its log; the tail keeps its last lines all the same, from everything that the calls run.
        using var tail = Log.Capture(KeepInTail);
        while (Console.In.ReadLine() is { } line)
            answers.WriteLine(JsonSerializer.Serialize(Answer(JsonSerializer.Deserialize<RemoteCall>(line, RemoteCall.Format)!), RemoteCall.Format));
        return 0;
    }

    public static void Start(string server, string profile, string data, string? scene, int seed, DateTimeOffset now)
    {
        Log.Output = TextWriter.Null;
        Log.Written += OnLog;
        BuiltIn.Missing += path => MissingResources.Add(path);
        HttpCall.Latency = call => int.TryParse(call.Header("X-Hold-Milliseconds"), out var held) ? held / 1000f : 0;
        Calendar.Set(now);
        Clock.Calendar = Calendar;
        Dice.Seed(seed);
        var options = new ClientOptions { Server = new(server), Profile = profile, DataFolder = data, ContentFolder = Folders.Content };
        ClientSetup.Start(options with { Scene = scene ?? options.Scene });
    }

    /// <summary>Runs a frame, which sees all that was relayed before it and ends only when all that it sent is answered.</summary>
    /// <returns>Whether the game asked to end in it.</returns>
    public static bool Step(DateTimeOffset now)
    {
        Calendar.Set(now);
        if (!RoomClient.Instance.CatchUp().Wait(TimeSpan.FromMinutes(2))) Faults.Add("The relay did not answer.");
        var typing = TypedText.Before();
        EngineLoop.Step();
        if (TypedText.LostTo(typing) is { } loss) Faults.Add(loss);
        if (StuckDialogs.Check() is { } stuck) Faults.Add(stuck);
        if (DeadFronts.Check() is { } dead) Faults.Add(dead);
        Faults.AddRange(SceneWatch.Check());
        if (PressWatch.Check() is { } stray) Faults.Add(stray);
        Faults.AddRange(UnreachedButtons.Check());
        if (!Background.Settle(TimeSpan.FromMinutes(2))) Faults.Add("Work in the background did not end.");
        return App.IsQuitRequested;
    }

    public static void Shoot(string path) => File.WriteAllBytes(path, (renderer ??= new()).CapturePng(Display.Width, Display.Height));

    static RemoteAnswer Answer(RemoteCall call)
    {
        JsonElement? result = null;
        EngineLoop.Guard(() => result = call.Invoke(), "a call of the driver");
        var answer = new RemoteAnswer(result, [.. Faults]);
        Faults.Clear();
        return answer;
    }

    /// <summary>The last lines of the developer log, oldest first.</summary>
    public static string[] LogTail()
    {
        lock (Tail) return [.. Tail];
    }

    static void OnLog(Log.Level level, string line)
    {
        if (level == Log.Level.Fault) Faults.Add(line);
    }

    static void KeepInTail(Log.Level level, string line)
    {
        lock (Tail)
        {
            if (Tail.Count == TailLines) Tail.Dequeue();
            Tail.Enqueue(line.Length > 300 ? line[..300] + "…" : line);
        }
    }
}
