namespace Greenvine.LocalWorld;

/// <summary>A world as a process of its own.</summary>
public static class StandaloneWorld
{
    /// <summary>Serves until cancelled, or with <paramref name="stopWhenIdle"/> until the last <see cref="WorldLink"/> is gone.</summary>
    /// <exception cref="IOException">Another world runs from the data folder, or the address is taken.</exception>
    public static async Task Run(WorldOptions options, bool stopWhenIdle, CancellationToken cancellation)
    {
        Directory.CreateDirectory(options.DataFolder);
        await using var folderLock = new FileStream(
            Path.Combine(options.DataFolder, "world.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        using var host = WorldHost.Start(options);
        var windows = host.Service<WindowRegister>();
        new WorldAddress { Origin = host.Origin.ToString(), Key = windows.Key }.Write(options.DataFolder);
        Console.WriteLine($"The local world is at {host.Origin}");

        var end = stopWhenIdle ? windows.WhenAllClosed(cancellation) : Task.Delay(Timeout.Infinite, cancellation);
        await end.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        WorldAddress.Remove(options.DataFolder);
    }
}
