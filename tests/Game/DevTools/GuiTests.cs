/*
 * Drives the immediate-mode controls through a small panel that draws one of each kind in OnGUI
 * and keeps their results in public fields. A test adds the panel, runs frames so that it is
 * drawn, sends taps, wheel turns or typing, and runs more frames so that OnGUI can pick the input
 * up. It then compares the panel's fields with the texts in Seen. Changing a field such as Lines
 * between frames changes what the next one draws.
 */
namespace Greenvine.Game.Tests.DevTools;

using Greenvine.Game.Tests.UI;

public sealed class GuiTests : ScreenTest
{
    sealed class Panel : GuiComponent
    {
        public int Presses;
        public bool Flag;
        public string Typed = "start";
        public Vector2 Scroll;
        public int Lines = 40;
        public int Chosen;

        public override void OnGUI()
        {
            if (Gui.Button(new GuiRect(10, 10, 160, 40), "Press"))
                Presses++;
            // The control returns the new state and the panel must store it: passing the old value
            // again on the next frame would undo the change.
            Flag = Gui.Toggle(new GuiRect(10, 60, 160, 40), Flag, "Flag");
            Typed = Gui.TextField(new GuiRect(10, 110, 200, 40), Typed);
            Chosen = Gui.SelectionGrid(new GuiRect(300, 10, 300, 40), Chosen, ["A", "B", "C"], 3);
            GuiLayout.BeginArea(new GuiRect(700, 100, 300, 200));
            Scroll = GuiLayout.BeginScrollView(Scroll);
            for (var i = 0; i < Lines; i++)
                GuiLayout.Label($"row {i}");
            GuiLayout.EndScrollView();
            GuiLayout.EndArea();
        }
    }

    [Fact]
    public void A_button_answers_a_tap_once_and_a_toggle_flips()
    {
        var panel = new SceneObject("Gui").Add<Panel>();
        Frames(1);
        Tap("Press");
        Frames(2);
        // The mark is part of the drawn text, so the toggle is found under its unticked caption
        // and shows the ticked one afterwards.
        Tap("□ Flag");
        Tap("C");
        Frames(1);

        Assert.Equal((1, true, 2), (panel.Presses, panel.Flag, panel.Chosen));
        Assert.Contains("■ Flag", Seen);
    }

    [Fact]
    public void Controls_that_are_no_longer_drawn_are_hidden()
    {
        var panel = new SceneObject("Gui").Add<Panel>();
        Frames(1);
        Assert.Contains("row 1", Seen);

        panel.Lines = 0;
        Frames(1);
        Assert.DoesNotContain("row 1", Seen);

        // Disabling the component stops OnGUI altogether, and what it drew before must vanish too.
        panel.Enabled = false;
        Frames(1);
        Assert.DoesNotContain("Press", Seen);
    }

    [Fact]
    public void A_scroll_view_clips_its_content_and_the_wheel_scrolls_it_within_its_ends()
    {
        var panel = new SceneObject("Gui").Add<Panel>();
        Frames(2);
        Assert.Contains("row 0", Seen);
        Assert.DoesNotContain("row 39", Seen);

        // The area spans 700 to 1000 across and 100 to 300 down, so this is its middle. Pointer
        // heights count up from the bottom, hence the subtraction.
        InputFeed.Move(new Vector2(850, UiRoot.Height - 200));
        for (var notch = 0; notch < 40; notch++)
        {
            InputFeed.Wheel(-1);
            Frames(1);
        }

        Assert.Contains("row 39", Seen);
        Assert.DoesNotContain("row 0", Seen);
        var end = panel.Scroll.Y;
        // The view is already at its end, so five more notches must leave the offset as it was.
        InputFeed.Wheel(-5);
        Frames(1);
        Assert.Equal(end, panel.Scroll.Y);
    }

    [Fact]
    public void A_field_gives_what_was_typed_while_it_has_focus()
    {
        var panel = new SceneObject("Gui").Add<Panel>();
        Frames(1);
        // The tap finds the field by its present text and gives it the focus that typing needs.
        Tap("start");
        InputFeed.Type("!");
        Frames(2);

        Assert.StartsWith("start", panel.Typed);
        Assert.EndsWith("!", panel.Typed);
    }
}
