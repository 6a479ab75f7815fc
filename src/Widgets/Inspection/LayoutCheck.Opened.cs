namespace Greenvine.Widgets;

// Where a window that a tap opens stands: by what opened it, or in the middle of the screen.
public static partial class LayoutCheck
{
    // A window whose edge comes this near the button that opened it, or the menu that holds the button, in layout units, stands
    // beside it.
    const float BesideItsOpener = 96;

    // A window whose middle lies this near the screen's, in layout units along each axis, stands in the middle, as a dialog does.
    const float NearTheMiddle = 40;

    // What a tap opens that takes this share of the layout's room or more is a screen of its own, which stands where a screen does.
    const float ScreenShare = 0.6f;

    /// <summary>
    /// Where a window that a tap opened stands against what opened it, in pixels of the screen: a pop-up stands beside the button that
    /// was tapped or beside the menu or window that holds the button, without covering the button, or in the middle of the screen as a
    /// dialog does, at every shape of the window. A sort window that opens at the top left over the list whose button is at the foot,
    /// or an item's panel opened from a menu at the right that stands at the screen's far left, is neither. A screen of its own, which
    /// takes most of the layout's room, is judged as a screen, and one laid over the whole window that held the button, as a screen's
    /// next page in its place. Null where the window stands well, or else what is wrong.
    /// </summary>
    /// <param name="window">The window opened, or the windows opened together, joined.</param>
    /// <param name="button">The button tapped, where it stood when it was tapped.</param>
    /// <param name="menu">The outermost frame that held the button, such as a launcher's drawer, if any.</param>
    public static string? AwayFromItsOpener(Box window, Box button, Box? menu, Box screen, float unitsPerPixel)
    {
        if (!window.HasArea || !button.HasArea)
            return null;
        var size = window.Size * unitsPerPixel;
        if (size.X * size.Y >= ScreenShare * UiRoot.Width * UiRoot.Height)
            return null;
        // One laid over the whole of the window that held the button takes that window's place, as the screen's next page does.
        if (menu is { } replaced && Within(replaced, window, Slack / unitsPerPixel))
            return null;
        var offMiddle = Vector2.Abs(window.Center - screen.Center) * unitsPerPixel;
        if (offMiddle.X <= NearTheMiddle && offMiddle.Y <= NearTheMiddle)
            return null;
        var fromButton = Gap(window, button) * unitsPerPixel;
        // What covers the button that opened it stands over it, not beside it.
        if (window.Contains(button.Center))
            return $"opened over the button that opened it, neither beside it nor in the middle of the screen ({offMiddle.X:0}, {offMiddle.Y:0} off the middle)";
        // Beside a menu, not laid on it: what lies on the window that holds the button, away from the button, reads as that window's.
        if (fromButton <= BesideItsOpener
            || menu is { } holder && Gap(window, holder) * unitsPerPixel <= BesideItsOpener && Area(window.Intersect(holder)) < 0.1f * Area(window))
            return null;
        return $"opened {fromButton:0} units from the button that opened it, neither beside it or its menu nor in the middle of the screen";
    }
}
