using System.Collections.Concurrent;
using Greenvine.Desktop;

namespace Greenvine.Endure;

/// <summary>
/// The real client, played in a window of this process on real time against a world of its own, with a trial on another thread that
/// reads and sets the game's state between frames. Input reaches it only through the window.
/// </summary>
sealed class WindowedGame
{
    static readonly TimeSpan LongestCall = TimeSpan.FromMinutes(2);

    const string Profile = "meetings";

    readonly ConcurrentQueue<Action> calls = [];
    WorldHost? world;
    long frames;

    /// <summary>How many frames the client has run.</summary>
    public long FrameCount => Interlocked.Read(ref frames);

    /// <summary>
    /// Plays a profile of a late save in a window, with the trial running beside it until it ends, and then closes the window. Call it
    /// on the main thread, which the window needs.
    /// </summary>
    /// <returns>What the trial threw, if anything.</returns>
    public static Exception? Play(string dataFolder, Action<WindowedGame> trial)
    {
        using var world = WorldHost.Start(new WorldOptions(Path.Combine(dataFolder, "world"), Folders.Content) { OnNotice = _ => { } });
        world.SeedAccount(Profile, Save.Late);

        var game = new WindowedGame { world = world };
        Exception? failure = null;
        EngineLoop.Add(FramePhase.Input, game.Serve);
        var runner = new Thread(() =>
        {
            try
            {
                trial(game);
            }
            catch (Exception fault)
            {
                failure = fault;
            }
            finally
            {
                game.calls.Enqueue(App.Quit);
            }
        }) { IsBackground = true, Name = "trial" };
        runner.Start();
        var options = new ClientOptions { Server = world.Origin, Profile = Profile, DataFolder = dataFolder, ContentFolder = Folders.Content };
        if (WindowedClient.Run(options) != 0) failure ??= new InvalidOperationException("The client could not open its window.");
        runner.Join(TimeSpan.FromSeconds(10));
        return failure;
    }

    /// <summary>Brings back, in the world, every enemy that the player has beaten; the client sees them as it next enters a stage.</summary>
    public void BringBackEnemies() => world!.Change(Profile, user => user.Exploration().Respawns.Clear());

    /// <summary>Runs a function in the client between two frames, and gives its result.</summary>
    public T InGame<T>(Func<T> call)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        calls.Enqueue(() =>
        {
            try
            {
                answer.SetResult(call());
            }
            catch (Exception fault)
            {
                answer.SetException(fault);
            }
        });
        if (!answer.Task.Wait(LongestCall)) throw new TimeoutException("The client ran no frame for two minutes.");
        return answer.Task.Result;
    }

    public void InGame(Action call) => InGame(() =>
    {
        call();
        return true;
    });

    /// <summary>Waits until the client has run a number of frames more.</summary>
    public void Frames(int count)
    {
        var until = FrameCount + count;
        for (var waited = 0; FrameCount < until; waited++)
        {
            if (waited > LongestCall.TotalMilliseconds) throw new TimeoutException("The client ran no frame for two minutes.");
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits, a frame at a time, until a condition read in the game holds.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 120)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!InGame(condition))
        {
            if (DateTime.UtcNow > end) throw new TimeoutException($"Waited {seconds} s for {what}.");
        }
    }

    void Serve()
    {
        Interlocked.Increment(ref frames);
        while (calls.TryDequeue(out var call)) call();
    }
}
