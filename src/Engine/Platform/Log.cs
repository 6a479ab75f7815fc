namespace Greenvine.Engine;

/// <summary>The developer log, and the report of exceptions that the frame survived.</summary>
public static class Log
{
    public enum Level { Info, Warning, Error, Fault }

    static readonly AsyncLocal<Scope?> Captured = new();

    /// <summary>Off silences everything but faults.</summary>
    public static bool Enabled { get; set; } = true;
    public static TextWriter Output { get; set; } = Console.Error;

    /// <summary>Raised for every line that is not silenced, on whichever thread wrote it: for a host that owns its whole process.</summary>
    public static event Action<Level, string>? Written;

    public static void Info(object? message) => Write(Level.Info, message);
    public static void Warning(object? message) => Write(Level.Warning, message);
    public static void Error(object? message) => Write(Level.Error, message);
    public static void Fault(Exception exception, object? context) => Write(Level.Fault, $"Exception in {context}: {exception}");

    /// <summary>
    /// Hands the sink every line written on the calling flow, and on the work that it starts, until the result is disposed, whether
    /// the log is enabled or not. Lines of other flows never reach it, so that work running side by side keeps its lines apart.
    /// Captures nest: each one that is open on the flow takes the line.
    /// </summary>
    public static IDisposable Capture(Action<Level, string> sink)
    {
        var scope = new Scope(sink, Captured.Value);
        Captured.Value = scope;
        return scope;
    }

    static void Write(Level level, object? message)
    {
        var captured = Captured.Value;
        var shown = Enabled || level == Level.Fault;
        if (!shown && captured == null) return;

        var line = message?.ToString() ?? "";
        for (var scope = captured; scope != null; scope = scope.Outer)
            scope.Take(level, line);
        if (!shown) return;

        Output.WriteLine(line);
        Written?.Invoke(level, line);
    }

    sealed class Scope(Action<Level, string> sink, Scope? outer) : IDisposable
    {
        volatile bool closed;

        public Scope? Outer { get; } = outer;

        public void Take(Level level, string line)
        {
            if (!closed) sink(level, line);
        }

        public void Dispose()
        {
            closed = true;
            if (Captured.Value == this) Captured.Value = Outer;
        }
    }
}
