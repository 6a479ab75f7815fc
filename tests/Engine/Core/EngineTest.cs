namespace Greenvine.Engine.Tests;

/// <summary>Base of tests that run frames: each starts with an empty scene, and fails if a hook threw.</summary>
[Collection("Engine")]
public abstract class EngineTest : IDisposable
{
    readonly IDisposable logged;

    protected EngineTest()
    {
        EngineLoop.Clear();
        Clock.Scale = 1;
        Log.Output = TextWriter.Null;
        logged = Log.Capture(OnLog);
    }

    protected List<string> Faults { get; } = [];

    public void Dispose()
    {
        EngineLoop.Clear();
        logged.Dispose();
        Assert.Empty(Faults);
    }

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step();
    }

    void OnLog(Log.Level level, string line)
    {
        if (level == Log.Level.Fault) Faults.Add(line);
    }
}
