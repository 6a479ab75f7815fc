using System.Text.Json;

namespace Greenvine.Driver;

/// <summary>Someone playing a real client, with nothing but the pointer and the keys.</summary>
public sealed partial class Player
{
    ClientProcess? client;
    bool isFailing;

    internal Player(Playtest playtest, int number) => (Playtest, Number) = (playtest, number);

    public Playtest Playtest { get; }
    public int Number { get; }
    public string Profile => $"player{Number}";
    public string DataFolder => Path.Combine(Playtest.DataFolder, "profiles", Profile);
    public WorldHost World => Playtest.World;

    /// <summary>What the world has stored of this player.</summary>
    public User Stored => World.Stored(Profile);

    /// <summary>A stalled client runs no frames, as if its device had frozen.</summary>
    public bool IsStalled { get; set; }

    public bool IsRunning => client != null;

    /// <summary>The window's size once it has been resized; the game opens in it again when it is started again.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    ClientProcess Client => client ?? throw new DriveException($"The client of {Profile} is not running.");

    /// <summary>Starts the client on this player's data folder.</summary>
    public Player Start()
    {
        var (server, profile, data, scene) = (Playtest.Origin.ToString(), Profile, Playtest.DataFolder, Playtest.Scene);
        var (seed, now) = (Playtest.Seed * 100 + Number, Playtest.Clock.GetUtcNow());
        client = new ClientProcess(Playtest.ClientVariables);
        if (WindowSize is var (width, height)) InGame(() => Display.Resize(width, height));
        return InGame(() => ClientAgent.Start(server, profile, data, scene, seed, now));
    }

    /// <summary>Closes the client as closing its window does.</summary>
    public Player Quit() => InGame(App.Shutdown).Kill();

    /// <summary>Ends the client with no chance to save anything.</summary>
    public Player Kill()
    {
        client?.Dispose();
        client = null;
        return this;
    }

    public Player Restart() => Quit().Start();

    /// <summary>
    /// Runs code inside the client, to read its state or to open what no screen opens. It may capture local numbers, enums, texts and
    /// arrays of them; its result travels as JSON.
    /// </summary>
    public T InGame<T>(Func<T> code) => Call(code).Result is { } result ? result.Deserialize<T>(RemoteCall.Format)! : default!;

    public Player InGame(Action code)
    {
        Call(code);
        return this;
    }

    /// <summary>Saves a picture of the screen.</summary>
    public Player Shot(string file)
    {
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return InGame(() => ClientAgent.Shoot(path));
    }

    const int LogLinesShown = 12;

    /// <summary>A failure that says what was on screen and what the game logged last, and where a picture and the log lie.</summary>
    public DriveException Failure(string message)
    {
        var picture = Path.Combine(Folders.Failures, $"{Path.GetFileName(Playtest.DataFolder)}-{Profile}.png");
        isFailing = true;
        var screen = string.Join<ScreenItem>('\n', Shot(picture).Look() ?? []);
        var log = InGame(ClientAgent.LogTail) ?? [];
        isFailing = false;
        var logFile = Path.ChangeExtension(picture, ".log");
        File.WriteAllLines(logFile, log);
        var last = string.Join('\n', log.TakeLast(LogLinesShown));
        return new($"{message}\nOn the screen of {Profile} ({picture}):\n{screen}\nThe last lines of its log ({logFile}):\n{last}");
    }

    // A game that asks to end closes, as the window does after that frame.
    internal void Step()
    {
        var now = Playtest.Clock.GetUtcNow();
        if (client != null && !IsStalled && InGame(() => ClientAgent.Step(now))) Quit();
    }

    RemoteAnswer Call(Delegate code)
    {
        Client.Send(code);
        var answer = Client.Receive();
        return answer.Faults is [var first, ..] && !isFailing ? throw Failure(first) : answer;
    }
}
