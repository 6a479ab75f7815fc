namespace Greenvine.Driver;

/// <summary>The badge that shows while a request is answered.</summary>
static class ConnectingBadge
{
    /// <summary>
    /// One line for each button that can be seen under the badge, at pixels from the top left. What lies under a window that fills
    /// the screen is not seen, so the badge may stand over it.
    /// </summary>
    public static IEnumerable<string> OverButtons()
    {
        if (!ConnectingIcon.IsExist || ConnectingIcon.Instance.goMark is not { IsActiveInHierarchy: true } mark)
            yield break;
        var icon = ConnectingIcon.Instance.Owner;
        var badge = mark.GetAllBelow<Widget>().Where(part => part.IsVisible).Aggregate(Box.Empty, (box, part) => box.Join(OnScreen.RectOf(part)));
        if (!badge.HasArea)
            yield break;

        var covers = OnScreen.Covers();
        foreach (var thing in OnScreen.Tappables())
        {
            var rect = (Box)thing.ScreenRect;
            if (thing.Target.IsBelow(icon) || thing.Target.Get<Button>() == null || rect.Size.X >= Display.Width * 0.9f
                || !rect.Intersect(badge).HasArea || OnScreen.IsHidden(thing.Target, covers))
                continue;
            yield return $"{Maths.RoundToInt(badge.Min.X),5} {Maths.RoundToInt(Display.Height - badge.Max.Y),4} "
                + $"{Maths.RoundToInt(badge.Size.X)}x{Maths.RoundToInt(badge.Size.Y)}  ConnectingIcon over {thing.Target.Path}";
        }
    }
}
