using Greenvine.Desktop;
using Greenvine.LocalWorld;

namespace Greenvine.Play;

/// <summary>
/// Keeps the window's world running: when the world lets go of the window, as when its process is killed, the world that answers on
/// the data folder is joined, or one is started again, on the same port if it is free, and the client is moved to it; when none can be,
/// the player is told in the window.
/// </summary>
sealed class WorldKeeper : IDisposable
{
    readonly ClientOptions options;
    readonly Save save;
    readonly Thread watch;
    volatile WorldLink link;
    volatile bool closing;

    WorldKeeper(WorldLink link, ClientOptions options, Save save)
    {
        (this.link, this.options, this.save) = (link, options, save);
        watch = new Thread(Keep) { IsBackground = true, Name = "World keeper" };
    }

    public Uri Origin => link.Origin;

    /// <summary>Joins or starts the world and tells the player what the world had to set aside.</summary>
    public static WorldKeeper Start(ClientOptions options, Save save)
    {
        var keeper = new WorldKeeper(WorldStarter.Join(options, save), options, save);
        if (keeper.link.DamageNotice is { } notice) LauncherMessages.Tell(notice);
        if (keeper.link.AlreadyOpenNotice(options.Profile) is { } open) LauncherMessages.Tell(open);
        keeper.watch.Start();
        return keeper;
    }

    // Less than this free on the world's disk is taken as a full disk, the likeliest reason why a world that ran cannot start again.
    const long LeastFreeBytes = 1 << 20;

    /// <summary>The message for a world that stopped and could not be started again.</summary>
    public static string StoppedNotice(string folder) => FreeBytes(folder) < LeastFreeBytes
        ? $"磁碟已滿，本機世界無法重新啟動：\r\n{folder}\r\n請清出這個磁碟的空間，再關閉遊戲後重新開啟。"
        : $"本機世界已經停止，無法重新啟動：\r\n{folder}\r\n請關閉遊戲後再開啟一次；啟動遊戲的終端機裡會寫出原因。";

    static long FreeBytes(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    void Keep()
    {
        while (true)
        {
            var lost = link;
            lost.WaitUntilLost();
            if (closing) return;

            Console.Error.WriteLine($"The local world at {lost.Origin} has stopped; joining it again.");
            if (Rejoin(lost.Origin) is not { } joined)
            {
                LauncherMessages.Tell(StoppedNotice(Path.Combine(options.DataFolder, "world")));
                return;
            }

            link = joined;
            lost.Dispose();
            if (joined.Origin != lost.Origin) LauncherMessages.MoveServer(joined.Origin);
            if (joined.DamageNotice is { } notice) LauncherMessages.Tell(notice);
            Console.Error.WriteLine($"The local world is at {joined.Origin} again.");
        }
    }

    // The client keeps its address where it can, so a world is started again on the old port, and on any other only if that is taken.
    WorldLink? Rejoin(Uri old)
    {
        foreach (var port in (int[])[old.Port, 0])
        {
            try
            {
                return WorldStarter.Join(options, save, port);
            }
            catch (Exception failure) when (failure is InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(failure.Message);
            }
        }

        return null;
    }

    public void Dispose()
    {
        closing = true;
        link.Dispose();
    }
}
