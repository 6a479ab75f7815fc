/*
 * Turns the launcher's arguments into a PlayCommand and hands it to the play callback, whose
 * result becomes the exit code. Run declares the options, parses and invokes in one pass; the
 * callback is reached only when parsing succeeds and help was not asked for. Options left out stay
 * null, except --save, so that the caller can put its own defaults in.
 */
using System.CommandLine;

namespace Greenvine.Play;

/// <summary>The options of ./play. The launcher reads them too, to answer --help and mistakes before it builds anything.</summary>
sealed record PlayCommand(string Save, string? Profile, string? Data, Uri? Server, string? Scene)
{
    const string DeveloperScenes =
        "DebugGUI, DebugMeter, DebugLogin, DebugStart, DebugLogout, DebugUserDelete, DungeonViewer, EnemyViewer, CinemaViewer, MsgPackTest, "
        + "TestQuest, ScrollPanelTest";

    public static int Run(string[] arguments, Func<PlayCommand, int> play)
    {
        // Each word must also name a member of Save, because Program.cs turns it into one with
        // Enum.Parse.
        var save = new Option<string>("--save")
        {
            Description = "What a profile without an account starts with: nothing, the tutorial done, or everything. Never overwrites.",
            DefaultValueFactory = _ => "new",
        }.AcceptOnlyFromAmong("new", "early", "late");
        var profile = new Option<string>("--profile")
        {
            Description = "Who plays; each profile is a player of its own. By default \"default\"; tools/drive plays player1, player2 and so on.",
            HelpName = "NAME",
        };
        var data = new Option<string>("--data") { Description = "Where the profiles and the local world are kept.", HelpName = "DIR" };
        var scene = new Option<string>("--scene") { Description = "A developer scene to open in place of the title: " + DeveloperScenes + ".", HelpName = "NAME" };
        var server = new Option<Uri?>("--server") { Description = "A server to use in place of the local world.", HelpName = "URL" };
        // An address without a scheme, such as example.org, is not absolute: it adds an error,
        // which keeps play from running.
        server.CustomParser = given =>
        {
            if (!Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var origin)) given.AddError("--server needs an address such as https://example.org.");
            return origin;
        };

        var command = new Command("play", "Builds what has changed, starts the local world and opens Greenvine. The window opens at 1280 × 720; drag its edges or maximise it for any other size, and the game fills it.") { save, profile, data, server, scene };
        // A plain Command, unlike a RootCommand, has no help option until one is added.
        command.Add(new System.CommandLine.Help.HelpOption());
        command.SetAction(given =>
            play(new(given.GetRequiredValue(save), given.GetValue(profile), given.GetValue(data), given.GetValue(server), given.GetValue(scene))));
        // With the default handler off, exceptions from play reach the caller.
        return command.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }
}
