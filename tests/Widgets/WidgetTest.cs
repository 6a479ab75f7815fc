/*
 * Gives each widget test a fresh scene in the shared, static engine, and helpers to build widgets,
 * step frames and play the mouse. The constructor clears what an earlier test left before it sets
 * up Root, and Dispose clears the engine again and fails the test if a fault was logged. Input
 * helpers queue events and then step frames, since the engine handles them only in a step. The
 * shared xUnit collection keeps these tests from running side by side, which the static state
 * requires.
 */
namespace Greenvine.Widgets.Tests;

/// <summary>Base of the toolkit's tests: an empty screen with a root and camera, and a mouse that speaks layout units.</summary>
[Collection("Engine")]
public abstract class WidgetTest : IDisposable
{
    protected const int UiLayer = 21;

    readonly List<string> faults = [];
    readonly IDisposable logged;
    readonly List<QuadBatch> batches = [];

    protected WidgetTest()
    {
        EngineLoop.Clear();
        TapRhythm.Reset();
        Clock.Scale = 1;
        Display.Resize(1280, 720);
        // Capturing starts before Root is set up, so faults logged during the set-up count too.
        logged = Log.Capture(OnLog);
        Root = new SceneObject("Root") { Layer = UiLayer };
        UiRoot.SetUp(Root);
    }

    protected SceneObject Root { get; }

    /// <summary>What the test's handlers have noted, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        // Lets go of a button that a test may have left pressed, and steps a frame so that this is
        // handled while the scene still exists.
        InputFeed.Release();
        Frames(1);
        EngineLoop.Clear();
        logged.Dispose();
        // Comes last because it throws: the engine is cleared and the log let go even when a test
        // fails here.
        Assert.Empty(faults);
    }

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Step();
    }

    protected static T Add<T>(SceneObject parent, float x = 0, float y = 0, float width = 100, float height = 50, string? name = null)
        where T : Widget, new()
    {
        var widget = parent.AddChild<T>(name ?? typeof(T).Name, new Vector2(x, y));
        widget.Size = new Vector2(width, height);
        return widget;
    }

    protected static ScrollView AddScrollView(SceneObject parent, float width, float height, ScrollAxes axes = ScrollAxes.Vertical)
    {
        var panel = parent.AddChild<Panel>("View").ClipTo(width, height);
        panel.IsInline = true;
        return panel.Owner.Add(new ScrollView { Axes = axes });
    }

    /// <summary>
    /// Layout units count from the middle of the screen. Both axes use the ratio of the widths, so
    /// a square stays square.
    /// </summary>
    protected static Vector2 Pixels(float x, float y) => Display.Size / 2 + new Vector2(x, y) * Display.Width / UiRoot.Width;

    protected static void MoveTo(float x, float y)
    {
        InputFeed.Move(Pixels(x, y));
        Frames(1);
    }

    protected static void Press(float x, float y)
    {
        // The move and the press fall in the same frame, so the press lands at the new place.
        InputFeed.Move(Pixels(x, y));
        InputFeed.Press();
        Frames(1);
    }

    protected static void Release()
    {
        InputFeed.Release();
        Frames(1);
    }

    protected static void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Drags, and comes to rest before letting go.</summary>
    protected static void Drag(float fromX, float fromY, float toX, float toY)
    {
        Press(fromX, fromY);
        // Five even moves, a frame each, with the last exactly on the target: from 0 to 100 they
        // pass 20, 40, 60, 80 and 100.
        for (var step = 1; step <= 5; step++)
            MoveTo(float.Lerp(fromX, toX, step / 5f), float.Lerp(fromY, toY, step / 5f));
        Frames(10);
        Release();
    }

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    protected Vector2 PositionOf(Component item) => Root.ToLocal(item.Owner.Position).XY();

    /// <summary>A button that notes its name when clicked.</summary>
    protected Button AddButton(SceneObject parent, string name, float x = 0, float y = 0)
    {
        var button = Add<ColorBox>(parent, x, y, name: name).MakeTappable().Add<Button>();
        button.Clicked.Add(() => Heard.Add(name));
        return button;
    }

    protected List<QuadBatch> Draw()
    {
        // The list is reused, so a result holds only until the next call; read what you need from
        // it before drawing again.
        batches.Clear();
        QuadSources.Collect(batches);
        return batches;
    }

    /// <summary>The rectangle around some vertices, in layout units.</summary>
    protected Box Around(QuadVertex[] vertices) => vertices
        .Select(vertex => Root.ToLocal(vertex.Position).XY())
        .Aggregate(Box.Empty, (box, point) => box.Join(new Box(point, point)));

    void OnLog(Log.Level level, string line)
    {
        // Faults are only gathered here and judged in Dispose, so a test fails on one even if its
        // own assertions hold.
        if (level == Log.Level.Fault)
            faults.Add(line);
    }
}
