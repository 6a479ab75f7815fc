/*
 * Opens the client on the server given, or else on a local world that is kept running while the
 * window is open.
 */
using Greenvine.Desktop;
using Greenvine.LocalWorld;
using Greenvine.Play;

NativeHeap.Tune();

return PlayCommand.Run(args, given =>
{
    var defaults = new ClientOptions();
    var options = defaults with
    {
        Profile = given.Profile ?? defaults.Profile,
        DataFolder = Path.GetFullPath(given.Data ?? defaults.DataFolder),
        Scene = given.Scene ?? defaults.Scene,
    };
    // With a server given, neither the setup check nor the local world is needed.
    if (given.Server != null) return WindowedClient.Run(options with { Server = given.Server });

    try
    {
        ClientSetup.Check(options);
        using var world = WorldKeeper.Start(options, Enum.Parse<Save>(given.Save, ignoreCase: true));
        // Origin is read once here; later moves reach the client through LauncherMessages.
        return WindowedClient.Run(options with { Server = world.Origin });
    }
    catch (PlatformException problem)
    {
        Console.Error.WriteLine(problem.Message);
        return 1;
    }
});
