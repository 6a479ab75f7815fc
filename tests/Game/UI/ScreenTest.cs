namespace Greenvine.Game.Tests.UI;

/// <summary>An empty screen with a player state, and a player who taps what can be seen.</summary>
[Collection("Engine")]
public abstract class ScreenTest : IDisposable
{
    readonly List<string> faults = [];
    readonly IDisposable logged;

    protected ScreenTest()
    {
        EngineLoop.Clear();
        // No room's records from a test before: a screen starts out of any room.
        SyncData_MultiPlay.Clear();
        Preferences.DeleteAll();
        Display.Resize(UiRoot.Width, UiRoot.Height);
        Clock.Scale = 1;
        Log.Enabled = false;
        logged = Log.Capture(OnLog);
        Root = new SceneObject("Root") { Layer = Layers.UI };
        UiRoot.SetUp(Root);
        Root.GetBelow<Camera>()!.LayerMask = Layers.WidgetMask;
        State = new SceneObject("State").Add<GameStateManager>();
        TutorialManager.Instance.SetAllFlag(true);
    }

    protected SceneObject Root { get; }

    protected GameStateManager State { get; }

    protected static List<string> Seen => [.. OnScreen.Texts().Select(text => text.Text)];

    public void Dispose()
    {
        InputFeed.Release();
        Frames(1);
        EngineLoop.Clear();
        logged.Dispose();
        Assert.Empty(faults);
    }

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Step();
    }

    protected static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / EngineLoop.FrameSeconds));

    /// <summary>Long enough for a window to open or close.</summary>
    protected static void Settle() => Seconds(0.4f);

    protected static void Tap(string text) => Hold(text, 0);

    protected static void Hold(string text, float seconds)
    {
        InputFeed.Move(OnScreen.Texts().Last(seen => seen.Text == text).ScreenRect.Center);
        InputFeed.Press();
        Frames(1);
        Seconds(seconds);
        InputFeed.Release();
        Frames(1);
    }

    protected static void Back()
    {
        InputFeed.KeyDown(Key.Escape);
        Frames(1);
        InputFeed.KeyUp(Key.Escape);
        Frames(1);
    }

    /// <summary>Writes a template and shows a copy of it.</summary>
    protected T Show<T>(Action<Layout<T>, T> build) where T : Component => Templates.Author(() =>
    {
        var ui = new Layout<T>(SceneObject.NewTemplate(typeof(T).Name));
        build(ui, ui.Part);
        ui.Finish();
        return ui.Part;
    }).Clone(Root);

    void OnLog(Log.Level level, string message)
    {
        if (level == Log.Level.Fault)
            faults.Add(message);
    }
}
