/*
 * Starts the world from the command line: it declares the options, checks the proxies, gathers the
 * settings into WorldOptions and awaits StandaloneWorld until the run ends. The exit code is 0
 * after a normal run, and 1 for a bad proxy or a failure of the files or the database. Such a
 * failure is explained on the error stream and, if a report path was given, there too.
 */
using System.CommandLine;
using Greenvine.LocalWorld;

var data = new Option<string>("--data") { Description = "The folder in which the world keeps its players.", Required = true };
var content = new Option<string>("--content") { Description = "The built content.", DefaultValueFactory = _ => "artifacts/content" };
var urls = new Option<string>("--urls") { Description = "Where to listen.", DefaultValueFactory = _ => "http://127.0.0.1:7420" };
var proxies = new Option<string[]>("--proxy")
{
    Description = "The address of a reverse proxy in front of the world, which names its caller in X-Forwarded-For; once for each.",
    AllowMultipleArgumentsPerToken = false,
};
var stopWhenIdle = new Option<bool>("--stop-when-idle") { Description = "Stop after the last game window has closed." };
var report = new Option<string>("--report") { Description = "Where to leave why the world could not start, for the launcher that started it." };

var command = new RootCommand("Greenvine's stand-in game server, content server and room relay.") { data, content, urls, proxies, stopWhenIdle, report };
command.SetAction(async (arguments, cancellation) =>
{
    App.FixCulture();
    // Finds the first entry that does not parse, or null if all do. A host name such as localhost
    // is refused, since only literal IP addresses parse.
    if ((arguments.GetValue(proxies) ?? []).FirstOrDefault(proxy => !System.Net.IPAddress.TryParse(proxy, out _)) is { } wrong)
    {
        Console.Error.WriteLine($"The local world cannot start: the proxy {wrong} is not an address.");
        return 1;
    }
    var options = new WorldOptions(arguments.GetRequiredValue(data), arguments.GetRequiredValue(content))
    {
        Address = arguments.GetRequiredValue(urls),
        Proxies = arguments.GetValue(proxies) ?? [],
    };
    // Only file, access and SQLite errors are turned into a reason here; other exceptions leave
    // this action uncaught.
    try
    {
        await StandaloneWorld.Run(options, arguments.GetValue(stopWhenIdle), cancellation);
        return 0;
    }
    catch (Exception cause) when (cause is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
    {
        // The full path makes the folder clear whatever directory the program was started from.
        var failure = WorldStartFailure.Of(cause, Path.GetFullPath(options.DataFolder));
        Console.Error.WriteLine($"The local world cannot start: {failure.Reason}");
        if (arguments.GetValue(report) is { } file) failure.Report(file);
        return 1;
    }
});
// If the required --data is missing, parsing fails, the action above does not run, and the library
// prints the error and returns a nonzero code.
return await command.Parse(args).InvokeAsync();
