using System.Runtime.CompilerServices;

namespace Greenvine.Driver;

/// <summary>
/// Finds a screen in front that has come up dead: the frontmost sheet that shows lit buttons, be it a screen, a dialog or the hall's own
/// buttons, has had for a few seconds none that a tap reaches in plain sight, because something that is not of it is drawn over every one
/// of them (a dimmer or a cover left up) or takes their taps without answering (a layer without a control of its own), and that something
/// stands still. A player who meets it can only close the window. A lesson holds the screen itself and answers for it; a scene on its way
/// in, a request on its way and a performance that plays over the screen are waited for.
/// </summary>
static class DeadFronts
{
    /// <summary>A screen that a player sees answers a tap within this many seconds.</summary>
    public const float Patience = 3;

    // Looked at every few frames, as the unreached buttons are.
    const int FramesBetweenLooks = 3;

    static SceneObject? watched;
    static string lastLook = "";
    static float deadFor;
    static bool reported;
    static int sinceLook;
    static float sinceLookSeconds;

    /// <summary>What went wrong, once for each screen and each time it goes dead, when it has been dead for longer than the patience.</summary>
    public static string? Check()
    {
        sinceLookSeconds += Clock.Delta;
        if (++sinceLook < FramesBetweenLooks)
            return null;
        var elapsed = sinceLookSeconds;
        (sinceLook, sinceLookSeconds) = (0, 0);

        if ((IsWaitedFor() ? null : DeadFront()) is not { } dead)
        {
            (watched, deadFor, reported) = (null, 0, false);
            return null;
        }

        // What stands over the screen and plays on, as a performance does before it lets the player on, is waited for.
        var look = LookOver(dead.Front);
        if (!ReferenceEquals(dead.Front, watched) || look != lastLook)
            (watched, deadFor, reported, lastLook) = (dead.Front, 0, false, look);
        deadFor += elapsed;
        if (deadFor <= Patience + 0.01f || reported)
            return null;
        reported = true;
        var why = dead.Blocker == null ? "a tap reaches nothing"
            : dead.IsDrawnOver ? $"<{dead.Blocker.Path}> is drawn over it" : $"<{dead.Blocker.Path}> takes the tap";
        return $"The screen in front, <{dead.Front.Path}>, has had for {Patience} s no button that a tap reaches in plain sight ({dead.Buttons} "
            + $"lit, such as <{dead.Button.Path}>, where {why}): nothing on it answers the player.";
    }

    // Before the overlays exist the game is still starting.
    static bool IsWaitedFor() =>
        !LoadingManager.IsExist || !TutorialManager.IsExist || TutorialManager.Instance.IsExec() || !LoadingManager.IsEnd || NetworkManager.IsExec()
        || ConnectingIcon.IsExist && ConnectingIcon.Instance.goMark is { IsActiveInHierarchy: true };

    /// <summary>The frontmost sheet with lit buttons in view, when none of them can be tapped; for one of them, what stands in its way.</summary>
    static Dead? DeadFront()
    {
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        List<(Tappable Thing, SceneObject Sheet)> lit = [];
        foreach (var thing in OnScreen.Tappables())
        {
            if (thing.IsEnabled && thing.Target.Get<Button>() is { Enabled: true } button && UnreachedButtons.IsLit(button)
                && screen.Contains(thing.ScreenRect.Center) && OnScreen.SheetOf(thing.Target) is var sheet && sheet != null)
                lit.Add((thing, sheet));
        }

        if (lit.Count == 0)
            return null;
        var front = lit[0].Sheet;
        foreach (var (_, sheet) in lit)
        {
            if (OnScreen.IsDrawnOver(sheet, front))
                front = sheet;
        }

        Dead? dead = null;
        foreach (var (thing, sheet) in lit)
        {
            if (!ReferenceEquals(sheet, front))
                continue;
            var point = thing.Point ?? thing.ScreenRect.Center;
            var over = OnScreen.DrawnOver(thing.Target, point);
            var dimmed = over != null && !IsOf(over, front);
            if (thing.Point != null && !dimmed)
                return null;
            // A catcher of taps in front, as a performance or a talk spreads over the screen, answers the tap itself; and what the screen
            // lays over its own buttons, as a menu's window over a title, is the screen's own say.
            var hit = OnScreen.HitAt(point);
            if (thing.Point == null && hit != null && (OnScreen.Reacts(hit) || IsOf(hit, front)))
                return null;
            dead ??= new Dead(front, thing.Target, dimmed ? over : hit, dimmed);
        }

        return dead == null ? null : dead with { Buttons = lit.Count(entry => ReferenceEquals(entry.Sheet, front)) };
    }

    // What a screen draws over its own buttons, on its own sheet or on one that holds it, such as a frame drawn after a nested list.
    static bool IsOf(SceneObject over, SceneObject front) =>
        over.IsBelow(front) || OnScreen.SheetOf(over) is var sheet && sheet != null && front.IsBelow(sheet);

    /// <summary>What is drawn over a screen, widget by widget, with the motions played there.</summary>
    static string LookOver(SceneObject front)
    {
        var shown = OnScreen.Appearance();
        List<string> lines = [];
        foreach (var root in Scenes.Roots(includeInactive: false))
        {
            foreach (var part in root.GetAllBelow<Component>())
            {
                if (part is Widget or ClipPlayer { IsPlaying: true } && shown.TryGetValue(RuntimeHelpers.GetHashCode(part), out var line)
                    && !part.Owner.IsBelow(front) && OnScreen.IsDrawnOver(part.Owner, front))
                    lines.Add(line);
            }
        }

        return string.Join('\n', lines);
    }

    sealed record Dead(SceneObject Front, SceneObject Button, SceneObject? Blocker, bool IsDrawnOver, int Buttons = 0);
}
