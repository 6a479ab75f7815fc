/*
 * Starts child processes and waits for them, in three ways that differ in the streams and in how
 * failure shows. Run shares the launcher's streams and hands back the exit code, Prepare turns any
 * code but zero into a LaunchException, and Read returns the output without looking at the code.
 */
using System.Diagnostics;

namespace Greenvine.Launcher;

/// <summary>Runs other programs, with arguments that no shell interprets.</summary>
static class Shell
{
    public static int Run(string program, IEnumerable<string> arguments, string? folder = null, Action<IDictionary<string, string?>>? environment = null)
    {
        // An empty WorkingDirectory means the launcher's current one. The callback on the next
        // line edits the child's copy of the environment, so the launcher's own variables stay as
        // they are.
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = folder ?? "" };
        environment?.Invoke(start.Environment);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Runs a preparatory step. It reports on standard error and leaves standard input to the program that follows.</summary>
    public static void Prepare(string failure, string program, params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        // Passes the child's output on while it runs; left unread, a full pipe would block the
        // child and WaitForExit with it.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Console.OpenStandardError());
        process.WaitForExit();
        if (process.ExitCode != 0) throw new LaunchException(failure);
    }

    public static string Read(string program, params IEnumerable<string> arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        return process.StandardOutput.ReadToEnd();
    }

    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
