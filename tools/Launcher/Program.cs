using System.CommandLine;
using Greenvine.Launcher;

try
{
    return args switch
    {
        ["test", .. var rest] => Test(rest),
        ["drive", .. var rest] => Drive(rest),
        _ => new RootCommand("Builds and starts Greenvine.") { PlayCommand.Create() }
            .Parse(args)
            .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false }),
    };
}
catch (LaunchException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

static int Test(string[] arguments)
{
    SystemPackages.Ensure();
    Build.Ensure(Build.Everything);
    return Shell.Run("dotnet", ["test", "--solution", Repository.PathOf("Greenvine.slnx"), "--no-build", .. arguments], Repository.Root);
}

static int Drive(string[] arguments)
{
    SystemPackages.Ensure();
    Build.Ensure(Build.Driver);
    return Shell.Run("dotnet", [Repository.Program("Driver"), .. arguments]);
}
