namespace Greenvine.Driver;

/// <summary>
/// Finds a dialog that cannot be left: the one in front shows buttons, and for a while no tap reaches any of them, because something
/// lies over them all or none of them responds. A player who meets it can only close the window.
/// </summary>
static class StuckDialogs
{
    public const float Patience = 10;

    static DialogBase? watched;
    static float stuckFor;
    static bool reported;

    /// <summary>What went wrong, once, when the dialog in front has had no button that a tap reaches for longer than the patience.</summary>
    public static string? Check()
    {
        var front = Front();
        if (front != watched)
            (watched, stuckFor, reported) = (front, 0, false);
        if (front == null)
            return null;

        var buttons = OnScreen.Tappables().Where(tappable => tappable.Target.IsBelow(front.Owner)).ToList();
        if (buttons.Count == 0 || buttons.Exists(button => button.IsEnabled && button.Point != null))
        {
            stuckFor = 0;
            return null;
        }

        stuckFor += Clock.Delta;
        if (stuckFor < Patience || reported)
            return null;
        reported = true;
        var middle = buttons[0].ScreenRect.Center;
        var over = OnScreen.HitAt(middle) is var hit && hit != null ? hit.Path : "nothing";
        return $"The dialog {front.Owner.Path} has had no button that a tap reaches for {Patience} s (what takes a tap on "
            + $"{buttons[0].Target.Name}: {over}): nothing closes it.";
    }

    // Walks the roots itself: a search of the scenes would count as the game's own, which journeys hold to none in a frame.
    static DialogBase? Front()
    {
        DialogBase? front = null;
        foreach (var root in Scenes.Roots(includeInactive: false))
        {
            foreach (var dialog in root.GetAllBelow<DialogBase>())
            {
                if (dialog.IsActiveAndEnabled && (front == null || dialog.GetFrontDepth() > front.GetFrontDepth()))
                    front = dialog;
            }
        }

        return front;
    }
}
