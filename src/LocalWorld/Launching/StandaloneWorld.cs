namespace Greenvine.LocalWorld;

/// <summary>A world as a process of its own.</summary>
public static class StandaloneWorld
{
    /// <summary>Serves until cancelled, or with <paramref name="stopWhenIdle"/> until the last <see cref="WorldLink"/> is gone.</summary>
    /// <exception cref="IOException">
    /// Another world runs from the data folder, one of its files cannot be used, or the address is taken; the message says which.
    /// </exception>
    public static async Task Run(WorldOptions options, bool stopWhenIdle, CancellationToken cancellation)
    {
        using var host = WorldHost.Start(options);
        var windows = host.Service<WindowRegister>();
        new WorldAddress { Origin = host.Origin.ToString(), Key = windows.Key }.Write(options.DataFolder, options.OnNotice);
        Console.WriteLine($"The local world is at {host.Origin}");

        var end = stopWhenIdle ? windows.WhenAllClosed(cancellation) : Task.Delay(Timeout.Infinite, cancellation);
        await end.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        WorldAddress.Remove(options.DataFolder);
    }
}
