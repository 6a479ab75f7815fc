namespace Greenvine.Widgets.Tests;

/// <summary>A window that a tap opens stands by what opened it, the button or the menu that holds it, or in the middle of the screen.</summary>
public class LayoutOpenedTests
{
    static Box At(float left, float top, float right, float bottom) => new(left, top, right, bottom);

    public static TheoryData<string, Box, Box, Box?, int, int, string> Opened => new()
    {
        // A sort window for a list whose buttons are at the foot of a window at the left, at the top left over its own button.
        { "over its button", At(145, 55, 660, 665), At(75, 625, 293, 668), At(35, 145, 800, 690), 1280, 720, "opened over the button" },
        // The same window in the middle of the screen, as a dialog.
        { "in the middle", At(380, 54, 900, 666), At(75, 625, 293, 668), At(35, 145, 800, 690), 1280, 720, "" },
        // Just over its button, as a list of choices that drops from it.
        { "over its button's top", At(75, 300, 395, 615), At(75, 625, 293, 668), At(35, 145, 800, 690), 1280, 720, "" },
        // Laid on the window that holds the button, at its far end: away from the button, on the window.
        { "on its window, away", At(460, 150, 780, 400), At(75, 625, 293, 668), At(35, 145, 800, 690), 1280, 720, "opened 280 units" },
        // An item's panel opened from a launcher's drawer at the right: at the far left of a wide window, or beside the drawer.
        { "far from the menu", At(45, 490, 760, 920), At(1730, 670, 1930, 860), At(1690, 20, 2385, 900), 2560, 1080, "opened 647 units" },
        { "beside the menu", At(950, 490, 1665, 920), At(1730, 670, 1930, 860), At(1690, 20, 2385, 900), 2560, 1080, "" },
        // A window laid over the whole of the one that held the button, a page of the screen in its place.
        { "in its window's place", At(32, 100, 860, 692), At(350, 625, 470, 668), At(32, 100, 510, 692), 1280, 720, "" },
        // A screen of its own takes most of the room, and stands where a screen does.
        { "a screen", At(32, 100, 1248, 692), At(1150, 640, 1270, 710), null, 1280, 720, "" },
    };

    [Theory]
    [MemberData(nameof(Opened))]
    public void A_window_a_tap_opens_stands_beside_what_opened_it_or_in_the_middle(
        string where, Box window, Box button, Box? menu, int width, int height, string fault)
    {
        var found = LayoutCheck.AwayFromItsOpener(window, button, menu, At(0, 0, width, height), 720f / height);

        if (fault == "")
            Assert.True(found == null, $"{where}: {found}");
        else
            Assert.StartsWith(fault, found ?? "", StringComparison.Ordinal);
    }
}
