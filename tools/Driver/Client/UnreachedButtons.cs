namespace Greenvine.Driver;

/// <summary>
/// Finds a button that a player sees lit and in plain sight, and that a tap does not reach: something that draws nothing there, such as a
/// shield or a talk's catcher of taps, takes every tap on it, and the tap goes to something else than what the player tapped, or is lost.
/// A button held back by a lesson is the lesson's to answer, and one under something drawn over it, such as a window or a shade, is seen
/// to be covered.
/// </summary>
static class UnreachedButtons
{
    /// <summary>A hand taps what it sees well within this many seconds.</summary>
    public const float Patience = 0.5f;

    // Looked at every few frames, which a hand's tap still falls between.
    const int FramesBetweenLooks = 3;

    static readonly Dictionary<SceneObject, float> unreached = new(ReferenceEqualityComparer.Instance);
    static readonly HashSet<SceneObject> reported = new(ReferenceEqualityComparer.Instance);
    static int sinceLook;
    static float sinceLookSeconds;

    /// <summary>What went wrong, once for each button and each time it goes unreached, when it has gone so for longer than the patience.</summary>
    public static IEnumerable<string> Check()
    {
        sinceLookSeconds += Clock.Delta;
        if (++sinceLook < FramesBetweenLooks)
            return [];
        var elapsed = sinceLookSeconds;
        (sinceLook, sinceLookSeconds) = (0, 0);

        List<string> faults = [];
        var now = Unreached();
        foreach (var gone in unreached.Keys.Where(button => !now.ContainsKey(button)).ToList())
        {
            unreached.Remove(gone);
            reported.Remove(gone);
        }

        foreach (var (button, taker) in now)
        {
            var time = unreached[button] = unreached.GetValueOrDefault(button) + elapsed;
            // A look falls every few frames: a hold of just the patience, counted in looks, is not yet longer than it.
            if (time > Patience + 0.01f && reported.Add(button))
                faults.Add($"The button <{button.Path}> has been drawn lit and in plain sight for {Patience} s while a tap on it reaches "
                    + (taker != null ? $"<{taker.Path}>, which shows nothing there" : "nothing") + ": the tap would be lost.");
        }

        return faults;
    }

    /// <summary>The buttons in sight, lit, that a tap does not reach, each with what takes the tap instead.</summary>
    static Dictionary<SceneObject, SceneObject?> Unreached()
    {
        Dictionary<SceneObject, SceneObject?> found = new(ReferenceEqualityComparer.Instance);
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        List<SceneObject>? covers = null;
        foreach (var thing in OnScreen.Tappables())
        {
            if (thing.Point != null || !thing.IsEnabled || found.ContainsKey(thing.Target) || thing.Target.Get<Button>() is not { Enabled: true } button
                || !screen.Contains(thing.ScreenRect.Center) || !IsLit(button))
                continue;
            var middle = thing.ScreenRect.Center;
            covers ??= OnScreen.Covers();
            if (OnScreen.IsHidden(thing.Target, covers) || Pointer.HeldBackAt(middle) != null || OnScreen.DrawnOver(thing.Target, middle) != null)
                continue;
            var taker = OnScreen.HitAt(middle);
            if (taker != null && (taker == thing.Target || taker.IsBelow(thing.Target) || IsBusySign(taker)))
                continue;
            found[thing.Target] = taker;
        }

        return found;
    }

    // The shield of the badge that shows while a request is answered: the badge says that the game is busy.
    static bool IsBusySign(SceneObject taker) =>
        ConnectingIcon.IsExist && taker.IsBelow(ConnectingIcon.Instance.Owner) && ConnectingIcon.Instance.goMark is { IsActiveInHierarchy: true };

    // Drawn as it is when it takes taps: enabled, not faded, with a picture or a word of its own.
    internal static bool IsLit(Button button) =>
        button.IsEnabled && !button.IsSettling
        && button.Owner.GetAllBelow<Widget>().Exists(widget => widget.IsVisible && widget is not ColorBox && widget.GetType() != typeof(Widget)
            && OnScreen.Opacity(widget.Owner) >= 0.6f);
}
