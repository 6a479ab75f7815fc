/*
 * Starts the windowed client from the command line. Each option falls back to the value in a fresh
 * ClientOptions, so defaults are kept in that record alone. Parsing fills a new ClientOptions,
 * which the action passes to WindowedClient.Run.
 */
using System.CommandLine;
using Greenvine.Desktop;

// This comes before all else because the limit on arenas does not merge those that threads have
// already been given.
NativeHeap.Tune();

var defaults = new ClientOptions();
var server = new Option<Uri>("--server")
{
    Description = "The origin of the game server.",
    DefaultValueFactory = _ => defaults.Server,
    CustomParser = argument =>
    {
        if (!Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var origin))
        {
            argument.AddError($"\"{argument.Tokens[0].Value}\" is not an address such as https://example.org.");
        }

        // The origin is null after a failed parse, but the error added above keeps the action from
        // running with it.
        return origin;
    },
};
var profile = Text("--profile", "The profile to play; each has an account of its own.", defaults.Profile);
var data = Text("--data", "The folder that holds the profiles.", defaults.DataFolder);
var content = Text("--content", "The folder of the built content.", defaults.ContentFolder);
var scene = Text("--scene", "The scene to start in.", defaults.Scene);

var command = new RootCommand("Opens the Greenvine client in a window.") { server, profile, data, content, scene };
command.SetAction(given => WindowedClient.Run(new ClientOptions
{
    Server = given.GetRequiredValue(server),
    Profile = given.GetRequiredValue(profile),
    DataFolder = given.GetRequiredValue(data),
    ContentFolder = given.GetRequiredValue(content),
    Scene = given.GetRequiredValue(scene),
}));
// Invoke reports parse errors itself, and its result becomes the exit code of the process.
return command.Parse(args).Invoke();

static Option<string> Text(string name, string description, string fallback) =>
    new(name) { Description = description, DefaultValueFactory = _ => fallback };
