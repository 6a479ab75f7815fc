namespace Greenvine.Widgets;

/// <summary>What the layout check may expect of a widget or panel and of what lies below it.</summary>
public enum LayoutRole
{
    /// <summary>Follows the widgets around it.</summary>
    None,

    /// <summary>What lies below it stays inside it: a window, a plate, a card, a button's face.</summary>
    Frame,

    /// <summary>It and what lies below it may stick out of the frame around it or off the screen, and lie over other things.</summary>
    Overhang,

    /// <summary>A clipping panel that is meant to cut what crosses its edge, as a ticker does.</summary>
    Crop,

    /// <summary>It overhangs as it follows a point of the 3D world, and gives way to the HUD's buttons and panels.</summary>
    FollowsWorld,

    /// <summary>A window's corner button that closes it: it overhangs, and only one shows at a time.</summary>
    Closes,

    /// <summary>A decoration, such as a sprig on a window's corner or a shadow: it overhangs, and what lies over it hides nothing to read.</summary>
    Ornament,

    /// <summary>
    /// A notice that announces and goes, such as a banner over whatever screen is open: it overhangs, and what it passes over for that
    /// moment is no fault of the screen's; what lies over its own words is.
    /// </summary>
    Notice,

    /// <summary>
    /// It marks its row of a list as the one that the player looks for, such as the player's own rank: a list at rest shows that row
    /// whole.
    /// </summary>
    Highlight,

    /// <summary>
    /// It tells which of several pages is in view, as a row of page markers whose children are the markers or a page's number such as
    /// 2/3: it shows only where there is more than one page.
    /// </summary>
    Pager,
}
