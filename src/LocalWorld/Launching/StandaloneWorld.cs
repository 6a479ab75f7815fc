namespace Greenvine.LocalWorld;

/// <summary>A world as a process of its own.</summary>
public static class StandaloneWorld
{
    static readonly TimeSpan AddressCheck = TimeSpan.FromSeconds(1);

    /// <summary>Serves until cancelled, or with <paramref name="stopWhenIdle"/> until the last <see cref="WorldLink"/> is gone.</summary>
    /// <exception cref="IOException">
    /// Another world runs from the data folder, one of its files cannot be used, or the address is taken; the message says which.
    /// </exception>
    public static async Task Run(WorldOptions options, bool stopWhenIdle, CancellationToken cancellation)
    {
        using var host = WorldHost.Start(options);
        var windows = host.Service<WindowRegister>();
        var address = new WorldAddress { Origin = host.Origin.ToString(), Key = windows.Key };
        address.Write(options.DataFolder, options.OnNotice);
        Console.WriteLine($"The local world is at {host.Origin}");

        using var stopping = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        var kept = KeepWritten(address, options, stopping.Token);
        // Waits only for the cancellation, and reads no clock.
#pragma warning disable RS0030
        var end = stopWhenIdle ? windows.WhenAllClosed(cancellation) : Task.Delay(Timeout.Infinite, cancellation);
#pragma warning restore RS0030
        await end.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await stopping.CancelAsync();
        await kept;
        WorldAddress.Remove(options.DataFolder);
    }

    // Launchers find the world by its address alone, so an address that is damaged or taken away while the world runs is written again.
    static async Task KeepWritten(WorldAddress address, WorldOptions options, CancellationToken stop)
    {
        var failing = false;
        while (true)
        {
            // The address is looked at in the machine's time: other processes read it, whatever the world's clock says.
#pragma warning disable RS0030
            await Task.Delay(AddressCheck, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
#pragma warning restore RS0030
            if (stop.IsCancellationRequested) return;
            if (WorldAddress.Read(options.DataFolder) is { } found && found.Origin == address.Origin && found.Key == address.Key) continue;

            try
            {
                address.Write(options.DataFolder, options.OnNotice);
                options.OnNotice($"The world's address in {options.DataFolder} was damaged or gone; it has been written again.");
                failing = false;
            }
            catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
            {
                if (!failing) options.OnNotice($"The world's address in {options.DataFolder} cannot be written again: {unwritable.Message}");
                failing = true;
            }
        }
    }
}
