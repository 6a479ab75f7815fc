namespace Greenvine.Driver;

// Positions are pixels of the picture from its top left. A target is a visible text or an object's name.
public sealed partial class Player
{
    const int TapFrames = 2;
    const int HoldFrames = 20;
    const int DragFrames = 6;

    /// <param name="index">Which of several equal targets, counted from the top left.</param>
    public Player Tap(string target, int index = 0) => Press(Find(target, index), TapFrames);
    public Player Tap(int x, int y) => Glance().Press(x, y, TapFrames);
    public Player Hold(string target, int index = 0) => Press(Find(target, index), HoldFrames);
    public Player Hold(int x, int y, int frames = HoldFrames) => Glance().Press(x, y, frames);

    /// <param name="frames">How long the pointer is held at its end.</param>
    public Player Drag(int fromX, int fromY, int toX, int toY, int frames = 0)
    {
        Down(fromX, fromY).Frames(1);
        for (var step = 1; step <= DragFrames && IsRunning; step++)
            Move(fromX + (toX - fromX) * step / DragFrames, fromY + (toY - fromY) * step / DragFrames).Frames(1);
        return Frames(frames).LetGo();
    }

    public Player Move(int x, int y) => InGame(() => InputFeed.Move(new(x, Display.Height - y)));
    public Player Down(int x, int y) => Move(x, y).InGame(() =>
    {
        PressWatch.Down(new(x, Display.Height - y));
        InputFeed.Press();
    });
    public Player Up() => InGame(InputFeed.Release).Frames(TapFrames);

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public Player Wheel(float notches) => InGame(() => InputFeed.Wheel(notches)).Frames(TapFrames);
    public Player Press(Key key) => InGame(() => InputFeed.KeyDown(key)).InGame(() => InputFeed.KeyUp(key)).Frames(TapFrames);
    public Player Back() => Press(Key.Escape);
    public Player Type(string text) => InGame(() => InputFeed.Type(text)).Frames(TapFrames);
    /// <summary>Resizes the window, which keeps its size when the game is started again.</summary>
    public Player Resize(int width, int height)
    {
        WindowSize = (width, height);
        return InGame(() => Display.Resize(width, height)).Frames(1);
    }

    /// <summary>Taps, holds and drags at random for a number of frames, mostly on what can be tapped.</summary>
    public Player Monkey(int frames, Random? chance = null)
    {
        chance ??= new Random(Playtest.Seed);
        var end = Playtest.Clock.GetUtcNow() + TimeSpan.FromSeconds(frames) / FramesPerSecond;
        while (Playtest.Clock.GetUtcNow() < end) ActAtRandom(chance).Frames(chance.Next(10));
        return this;
    }

    /// <summary>One random tap, hold, drag or Escape, mostly on what can be tapped.</summary>
    public Player ActAtRandom(Random chance)
    {
        var tappable = Array.FindAll(Look(), item => item.IsTappable);
        var aimed = tappable.Length > 0 && chance.Next(5) > 0 ? chance.GetItems(tappable, 1)[0] : null;
        var (x, y) = aimed is { } item ? (item.X, item.Y) : Anywhere();
        var on = aimed is { } named ? $"{named.Name} {named.Text}".TrimEnd() : "nothing in particular";
        switch (chance.Next(20))
        {
            case 0:
                LastAct = "Escape";
                return Back();
            case 1 or 2:
                LastAct = $"hold at {x},{y} on {on}";
                return Hold(x, y);
            case 3 or 4 or 5 when Anywhere() is var (toX, toY):
                LastAct = $"drag from {x},{y} on {on} to {toX},{toY}";
                return Drag(x, y, toX, toY, chance.Next(30));
            default:
                LastAct = $"tap at {x},{y} on {on}";
                return Tap(x, y);
        }

        (int, int) Anywhere() => (chance.Next(1280), chance.Next(720));
    }

    /// <summary>What <see cref="ActAtRandom"/> did last, in words.</summary>
    public string LastAct { get; private set; } = "";

    Player Press(ScreenItem item, int frames) => Press(item.X, item.Y, frames);
    Player Press(int x, int y, int frames)
    {
        var muted = InGame(() => Swallows(new Vector2(x, Display.Height - y)));
        Down(x, y).Frames(frames).LetGo();
        if (muted != null && IsRunning && InGame(() => Swallows(new Vector2(x, Display.Height - y))) == muted)
            throw Failure($"A button in sight, drawn as it takes taps, answered nothing when tapped: {muted}.");
        return this;
    }

    /// <summary>How long a player looks at a button before a tap on it is meant for it, and not a beat of the hand's rhythm.</summary>
    const float SeenSeconds = 1.5f;

    /// <summary>
    /// The button at a point, in pixels from the bottom left, that is drawn enabled and has been in sight for long enough to have been seen,
    /// and that a tap would not reach, for it holds taps back while it settles; null for any other.
    /// </summary>
    static string? Swallows(Vector2 point)
    {
        var hit = OnScreen.HitAt(point);
        var button = hit != null ? hit.Get<Button>() : null;
        return button != null && button.IsEnabled && button.IsActiveAndEnabled && button.IsSettling && button.ShownFor >= SeenSeconds
            ? button.Owner.Path : null;
    }

    // The game may have closed while the pointer was down, at the end of what an earlier tap began.
    Player LetGo() => IsRunning ? Up() : this;
}
