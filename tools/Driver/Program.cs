/*
 * Turns a command line into one scripted playthrough and an exit code: 0 when the script reaches
 * its end, 1 when the world cannot be opened or a command fails. The options become a Stock and a
 * Playtest, and a Script then drives that Playtest from a file or standard input. The same program
 * also serves as the client process that ClientProcess starts.
 */
using System.CommandLine;
using Greenvine.Desktop;
using Greenvine.Driver;

NativeHeap.Tune();
App.FixCulture();
// Comes before the parser, which declares no such switch. It has to be the sole argument, as
// ClientProcess passes it.
if (args is [ClientAgent.Switch]) return ClientAgent.Serve();

var save = new Option<Save>("--save") { Description = "What a new player's account holds.", DefaultValueFactory = _ => Save.New };
var seed = new Option<int>("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => 1 };
var data = new Option<string>("--data")
{
    Description = "The data folder; by default a temporary one. Its players are the profiles player1, player2 and so on, "
        + "so ./play --data DIR --profile player1 opens the first one's game in a window.",
};
const string DeveloperScenes =
    "DebugGUI, DebugMeter, DebugLogin, DebugStart, DebugLogout, DebugUserDelete, DungeonViewer, EnemyViewer, CinemaViewer, MsgPackTest, "
    + "TestQuest, ScrollPanelTest";
var scene = new Option<string>("--scene") { Description = "A developer scene to open in place of the title: " + DeveloperScenes + "." };
var name = new Option<string>("--name") { Description = "The name of every seeded player's character, in place of the save's (at most 7 characters)." };
var wealth = new Option<int?>("--wealth") { Description = "What every currency of every seeded player holds, such as 999999." };
var fullBag = new Option<bool>("--full-bag") { Description = "Fill every seeded player's bag to its size with more of the game's items." };
// The parser refuses a path that does not exist, so the action does not run with one.
var script = new Argument<FileInfo>("script") { Description = "By default standard input.", Arity = ArgumentArity.ZeroOrOne }.AcceptExistingOnly();
var command = new RootCommand(Script.Help) { save, seed, data, scene, name, wealth, fullBag, script };
command.SetAction(parsed =>
{
    // Assigned in a try of its own: if opening throws there is nothing to dispose, and once it is
    // open the second try's finally disposes it however the script ends.
    Playtest playtest;
    try
    {
        var stock = new Stock { Name = parsed.GetValue(name), Wealth = parsed.GetValue(wealth), FullBag = parsed.GetValue(fullBag) };
        playtest = parsed.GetValue(data) is { } kept
            ? Playtest.Kept(kept, parsed.GetValue(save), parsed.GetValue(seed), parsed.GetValue(scene), stock)
            : new Playtest(parsed.GetValue(save), parsed.GetValue(seed), scene: parsed.GetValue(scene), stock: stock);
    }
    catch (DriveException refused)
    {
        Console.Error.WriteLine(refused.Message);
        return 1;
    }
    catch (IOException refused)
    {
        // Its world takes the data folder's lock, so a world that already runs from it, or a file that it cannot use, ends here.
        Console.Error.WriteLine($"Cannot drive from {parsed.GetValue(data) ?? "a temporary folder"}: {refused.Message}");
        return 1;
    }

    try
    {
        using var lines = parsed.GetValue(script)?.OpenText() ?? Console.In;
        new Script(playtest).Run(lines);
        // Reached only when every line succeeded; after a failed command the playtest is disposed
        // without this.
        playtest.QuitAll();
        return 0;
    }
    catch (DriveException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
    finally
    {
        playtest.Dispose();
    }
});
return command.Parse(args).Invoke();
