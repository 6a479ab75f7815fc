namespace Greenvine.Engine;

/// <summary>The developer log, and the report of exceptions that the frame survived.</summary>
public static class Log
{
    public enum Level { Info, Warning, Error, Fault }

    /// <summary>Off silences everything but faults.</summary>
    public static bool Enabled { get; set; } = true;
    public static TextWriter Output { get; set; } = Console.Error;

    /// <summary>Raised for every line that is not silenced.</summary>
    public static event Action<Level, string>? Written;

    public static void Info(object? message) => Write(Level.Info, message);
    public static void Warning(object? message) => Write(Level.Warning, message);
    public static void Error(object? message) => Write(Level.Error, message);
    public static void Fault(Exception exception, object? context) => Write(Level.Fault, $"Exception in {context}: {exception}");

    static void Write(Level level, object? message)
    {
        if (!Enabled && level != Level.Fault) return;

        var line = message?.ToString() ?? "";
        Output.WriteLine(line);
        Written?.Invoke(level, line);
    }
}
