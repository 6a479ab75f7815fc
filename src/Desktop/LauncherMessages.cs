using System.Collections.Concurrent;
using Greenvine.Game;

namespace Greenvine.Desktop;

/// <summary>What a launcher on another thread tells the running client: a server that moved, or a message for the player.</summary>
public static class LauncherMessages
{
    static readonly ConcurrentQueue<Action> Waiting = [];

    /// <summary>Points the client at the server's new origin, as if it had been started with it.</summary>
    public static void MoveServer(Uri origin) => Waiting.Enqueue(() => ClientSetup.UseServer(origin, moved: true));

    /// <summary>Shows the text in an OK dialog once a screen is up.</summary>
    /// <param name="about">What the text tells of, when a later text about the same thing makes it out of date.</param>
    public static void Tell(string text, string? about = null) => Waiting.Enqueue(() => PlayerNotice.Tell(text, about));

    /// <summary>Runs what has come, on the main thread, before a frame.</summary>
    internal static void Deliver()
    {
        while (Waiting.TryDequeue(out var message)) message();
    }
}
