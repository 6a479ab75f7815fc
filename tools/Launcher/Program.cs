/*
 * Picks a command by the arguments and returns the exit code of what it ran, while a
 * LaunchException ends as one line on standard error and exit code 1. Run and Test see to the
 * system packages first, then to the build, then start the program.
 */
using Greenvine.Launcher;
using Greenvine.Play;

try
{
    // "packages" matches only when it stands alone; with no arguments or an unknown first word,
    // the whole list goes to Play.
    return args switch
    {
        ["test", .. var rest] => Test(rest),
        ["drive", .. var rest] => Run(Build.Driver, [Repository.Program("Driver"), .. rest]),
        ["endure", .. var rest] => Run(Build.Endure, [Repository.Program("Endure"), .. rest]),
        ["packages"] => Packages(),
        ["play", .. var rest] => Play(rest),
        _ => Play(args),
    };
}
catch (LaunchException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

// Only sees to the system packages, for tools that build and run the client by themselves, such as the bench.
static int Packages()
{
    SystemPackages.Ensure();
    return 0;
}

static int Test(string[] options)
{
    SystemPackages.Ensure();
    Build.Ensure(Build.Everything);
    return TestRun.Run(options);
}

static int Play(string[] arguments) => PlayCommand.Run(arguments, _ => Run(Build.Game, [Repository.Program("Play"), .. arguments], client: true));

static int Run(Build.Target target, string[] arguments, string? folder = null, bool client = false)
{
    SystemPackages.Ensure();
    Build.Ensure(target);
    return Shell.Run("dotnet", arguments, folder, client ? ClientEnvironment.Apply : null);
}
