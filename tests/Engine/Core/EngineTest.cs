namespace Greenvine.Engine.Tests;

/// <summary>Base of tests that run frames: each starts with an empty scene, and fails if a hook threw.</summary>
[Collection("Engine")]
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        EngineLoop.Clear();
        Clock.Scale = 1;
        Log.Output = TextWriter.Null;
        Log.Written += OnLog;
    }

    protected List<string> Faults { get; } = [];

    public void Dispose()
    {
        EngineLoop.Clear();
        Log.Written -= OnLog;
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
