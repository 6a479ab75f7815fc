using Greenvine.Desktop;
using Greenvine.LocalWorld;

namespace Greenvine.Play;

/// <summary>
/// Keeps the window's world running: when the world lets go of the window, as when its process is killed, the world that answers on
/// the data folder is joined, or one is started again, on the same port if it is free, and the client is moved to it. While none can
/// be, the player is told why in the window, and it is tried again from time to time, so that the game goes on once the cause is gone.
/// </summary>
sealed class WorldKeeper : IDisposable
{
    /// <summary>Where the client points while no world answers: no server can listen on port 0, so every request fails at once.</summary>
    static readonly Uri Nowhere = new("http://127.0.0.1:0");

    static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(10);

    /// <summary>What the messages of whether the world runs tell of: each makes the one before it out of date.</summary>
    const string TheWorld = "world";

    readonly ClientOptions options;
    readonly Save save;
    readonly Thread watch;
    readonly ManualResetEventSlim closed = new();
    volatile WorldLink? link;
    volatile bool closing;
    bool everJoined;
    string? told;

    WorldKeeper(WorldLink? link, ClientOptions options, Save save)
    {
        (this.link, this.options, this.save, everJoined) = (link, options, save, link != null);
        watch = new Thread(Keep) { IsBackground = true, Name = "World keeper" };
    }

    /// <summary>The world's address, or one where nothing answers while no world could be started.</summary>
    public Uri Origin => link?.Origin ?? Nowhere;

    /// <summary>
    /// Joins or starts the world and tells the player what the world had to set aside, or why it could not start: that is told in the
    /// window, which opens all the same.
    /// </summary>
    public static WorldKeeper Start(ClientOptions options, Save save)
    {
        WorldKeeper keeper;
        try
        {
            keeper = new WorldKeeper(WorldStarter.Join(options, save), options, save);
            if (keeper.link!.DamageNotice is { } notice) LauncherMessages.Tell(notice);
            if (keeper.link.AlreadyOpenNotice(options.Profile) is { } open) LauncherMessages.Tell(open);
        }
        catch (WorldStartFailure failure)
        {
            keeper = new WorldKeeper(null, options, save);
            keeper.Tell(failure, stopped: false);
        }

        keeper.watch.Start();
        return keeper;
    }

    void Keep()
    {
        while (!closing)
        {
            if (link is not { } lost)
            {
                if (!closed.Wait(RetryPause)) Retry();
                continue;
            }

            lost.WaitUntilLost();
            if (closing) return;

            Console.Error.WriteLine($"The local world at {lost.Origin} has stopped; joining it again.");
            if (Rejoin(lost.Origin) is { } joined) Follow(joined, lost.Origin);
            else link = null;
            lost.Dispose();
        }
    }

    void Retry()
    {
        try
        {
            Follow(WorldStarter.Join(options, save), Nowhere);
            LauncherMessages.Tell("本機世界已經啟動，可以繼續遊戲了。", TheWorld);
        }
        catch (WorldStartFailure failure)
        {
            Tell(failure, stopped: everJoined);
        }
    }

    void Follow(WorldLink joined, Uri old)
    {
        (link, everJoined, told) = (joined, true, null);
        if (joined.Origin != old) LauncherMessages.MoveServer(joined.Origin);
        if (joined.DamageNotice is { } notice) LauncherMessages.Tell(notice);
        Console.Error.WriteLine($"The local world is at {joined.Origin} again.");
    }

    // The client keeps its address where it can, so a world is started again on the old port, and on any other only if that is taken.
    // What kept the last try from starting it is told to the player.
    WorldLink? Rejoin(Uri old)
    {
        WorldStartFailure? last = null;
        foreach (var port in (int[])[old.Port, 0])
        {
            try
            {
                return WorldStarter.Join(options, save, port);
            }
            catch (WorldStartFailure failure)
            {
                Console.Error.WriteLine(failure.Message);
                last = failure;
            }
        }

        Tell(last!, stopped: true);
        return null;
    }

    // The same trouble found again is not told again: the player has the dialog, or has closed it.
    void Tell(WorldStartFailure failure, bool stopped)
    {
        var text = failure.ForThePlayer(stopped);
        if (text == told) return;
        Console.Error.WriteLine($"Cannot play from {options.DataFolder}: {failure.Message}");
        LauncherMessages.Tell(told = text, TheWorld);
    }

    public void Dispose()
    {
        closing = true;
        closed.Set();
        link?.Dispose();
    }
}
