namespace Greenvine.Driver;

/// <summary>The buttons drawn greyed, which a player taps to learn why they do not go on.</summary>
static class GreyedButtons
{
    /// <summary>
    /// One line for each greyed button that a tap reaches and that has nothing to say to it, at pixels from the top left: a tap on it
    /// would do nothing and say nothing, and the player could not tell a lock from a fault.
    /// </summary>
    public static IEnumerable<string> Unanswered() =>
        Reachable().Where(thing => thing.Button.Refused.IsEmpty).Select(thing =>
            $"{Maths.RoundToInt(thing.Rect.X),5} {Maths.RoundToInt(Display.Height - thing.Rect.Top),4} {Maths.RoundToInt(thing.Rect.Width)}x"
            + $"{Maths.RoundToInt(thing.Rect.Height)}  a greyed button that answers nothing when tapped  <{thing.Button.Owner.Path}>");

    /// <summary>
    /// One line for each button in sight that a lesson of the guided start holds back, greyed or not, while nothing answers a tap on it
    /// with why: it looks as tappable as ever, and a tap that did nothing and said nothing would leave the player to think it broken.
    /// </summary>
    public static IEnumerable<string> HeldSilently() => IsHeldBackAnswered() ? [] : HeldBack().Select(thing =>
        $"{Maths.RoundToInt(thing.Rect.X),5} {Maths.RoundToInt(Display.Height - thing.Rect.Top),4} {Maths.RoundToInt(thing.Rect.Width)}x"
        + $"{Maths.RoundToInt(thing.Rect.Height)}  a button that the lesson holds back and that answers nothing when tapped  <{thing.Button.Path}>");

    /// <summary>The buttons in sight, greyed or not, that a camera holds back from a tap, each with where it is drawn.</summary>
    public static List<(SceneObject Button, Rect Rect)> HeldBack()
    {
        List<(SceneObject, Rect)> held = [];
        HashSet<SceneObject> seen = [];
        foreach (var thing in OnScreen.Tappables())
        {
            if (thing.Point != null || thing.Target.Get<Button>() is not { Enabled: true } button || !seen.Add(thing.Target)
                || !button.Owner.GetAllBelow<Widget>().Exists(widget => widget.IsVisible && widget is not ColorBox))
                continue;
            var hit = Pointer.HeldBackAt(thing.ScreenRect.Center);
            if (hit != null && (hit == thing.Target || hit.IsBelow(thing.Target)))
                held.Add((thing.Target, thing.ScreenRect));
        }

        return held;
    }

    // A tap on what the lesson holds back reaches the lesson, which has words for it.
    static bool IsHeldBackAnswered() => Pointer.HeldBack != null && TutorialManager.Instance.HeldBackNote().Length > 0;

    /// <summary>
    /// One line for each padlock in sight that a tap on it reaches nothing that answers, at pixels from the top left: a lock says that
    /// something opens later, and a tap on it is how a player asks what opens it. One under something else, such as a message, is not
    /// judged.
    /// </summary>
    public static IEnumerable<string> SilentLocks()
    {
        foreach (var (padlock, rect) in InSight())
        {
            // What lies over it, such as a message's shield, is another's to answer.
            var hit = OnScreen.HitAt(rect.Center);
            if (hit != null && !padlock.IsBelow(hit))
                continue;
            if (Pointer.HeldBackAt(rect.Center) != null && IsHeldBackAnswered())
                continue;
            var button = hit != null ? hit.Get<Button>() : null;
            if (hit != null && OnScreen.Reacts(hit) && (button == null || button.IsEnabled || !button.Refused.IsEmpty))
                continue;
            yield return $"{Maths.RoundToInt(rect.X),5} {Maths.RoundToInt(Display.Height - rect.Top),4} {Maths.RoundToInt(rect.Width)}x"
                + $"{Maths.RoundToInt(rect.Height)}  a padlock that answers nothing when tapped  <{padlock.Path}>";
        }
    }

    /// <summary>The padlocks in sight that stand on no greyed button, with the point at their middle.</summary>
    public static IEnumerable<(SceneObject Padlock, Vector2 Point)> Padlocks() =>
        from padlock in InSight()
        // While a lesson waits for its button, it holds every other one back, padlocks and all, and answers for them.
        where !TutorialManager.Instance.IsRequestButtonNow()
        let hit = OnScreen.HitAt(padlock.Rect.Center)
        where hit == null || padlock.Padlock.IsBelow(hit) && hit.Get<Button>() is not { IsEnabled: false }
        select (padlock.Padlock, padlock.Rect.Center);

    static IEnumerable<(SceneObject Padlock, Rect Rect)> InSight()
    {
        var covers = OnScreen.Covers();
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        foreach (var sprite in Scenes.FindAll<Sprite>())
        {
            if (sprite.SpriteName != Game.Glyph.Lock || !sprite.IsVisible || OnScreen.IsHidden(sprite.Owner, covers))
                continue;
            var rect = OnScreen.RectOf(sprite);
            if (!rect.IsEmpty && screen.Contains(rect.Center))
                yield return (sprite.Owner, rect);
        }
    }

    /// <summary>The greyed buttons in sight that a tap reaches, each with where it is drawn and a point that a tap reaches it at.</summary>
    public static List<(Button Button, Rect Rect, Vector2 Point)> Reachable()
    {
        List<(Button, Rect, Vector2)> greyed = [];
        HashSet<Button> seen = [];
        foreach (var thing in OnScreen.Tappables())
        {
            var button = thing.Target.Get<Button>();
            if (button == null || button.IsEnabled || !button.Enabled || thing.Point is not { } point || !seen.Add(button))
                continue;
            // A button that shows nothing, such as a shield, is not drawn greyed.
            if (!button.Owner.GetAllBelow<Widget>().Exists(widget => widget.IsVisible && widget is not ColorBox))
                continue;
            var hit = OnScreen.HitAt(point);
            if (hit == button.Owner || hit != null && hit.IsBelow(button.Owner))
                greyed.Add((button, thing.ScreenRect, point));
        }

        return greyed;
    }
}
