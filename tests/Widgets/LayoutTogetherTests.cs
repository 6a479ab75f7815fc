namespace Greenvine.Widgets.Tests;

/// <summary>What stands together at the layout's shape stands together in a wider window.</summary>
public class LayoutTogetherTests : LayoutTest
{
    [Theory]
    [InlineData(1280, 720, true, "")]
    [InlineData(2560, 1080, true, "standing 427 further apart from its neighbour than at the layout's shape: 250/250")]
    [InlineData(2560, 1080, false, "")]
    public void A_value_that_goes_to_the_end_of_its_stretched_plate_stands_apart_from_its_label(int width, int height, bool valueMoves, string fault)
    {
        // A plate 440 wide with 收納數量 at its left and the count at its right, 16 apart at the layout's shape.
        Display.Resize(width, height);
        var plate = Frame(Root, 0, 0, 440, 60);
        Label(plate.Owner, "收納數量", -110, 0, 200, 30);
        var count = Label(plate.Owner, "250/250", 118, 0, 180, 30);
        count.Alignment = TextAlignment.Left;
        if (valueMoves)
            count.Owner.Add(new ScreenStretch { Moves = Vector2.UnitX });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("standing"))));
    }

    [Theory]
    [InlineData(false, true, "standing 213 further apart from its neighbour than at the layout's shape: Buttons")]
    [InlineData(false, false, "")]
    [InlineData(true, true, "")]
    public void Buttons_that_follow_the_screens_edge_away_from_the_window_they_belong_to_stand_apart_from_it(
        bool windowFollowsTheLeft, bool buttonsFollowTheRight, string fault)
    {
        // A talk window in the middle of the layout's foot, its buttons 20 to its right; a window and buttons that follow the two sides
        // of the screen, as a ribbon and a currency bar do, go out to them by design.
        Display.Resize(2560, 1080);
        var talk = Root.AddChild<Widget>("Talk", Vector2.Zero).Owner;
        var window = Frame(talk, -100, -300, 800, 180);
        window.Owner.Name = "Window";
        Label(window.Owner, "今天要去哪裡採集呢？", 0, 0, 600, 30);
        if (windowFollowsTheLeft)
            window.Owner.Add(new ScreenEdge { Edge = new Vector2(0, 0) });
        var buttons = talk.AddChild<Widget>("Buttons", new Vector2(420, -300));
        buttons.Size = new Vector2(120, 48);
        Label(buttons.Owner, "跳過", 0, 0, 100, 30);
        if (buttonsFollowTheRight)
            buttons.Owner.Add(new ScreenEdge { Edge = new Vector2(1, 0) });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("standing"))));
    }
}
