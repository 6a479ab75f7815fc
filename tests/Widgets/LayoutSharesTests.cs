namespace Greenvine.Widgets.Tests;

/// <summary>
/// How a screen spreads in a window of another shape, against the same screen at 16:9: each window takes its share of the room beyond
/// the layout, windows side by side stay together, and a text keeps beside what reads with it.
/// </summary>
public class LayoutSharesTests : LayoutTest
{
    [Theory]
    [InlineData(1280, 720, false, "")]
    [InlineData(2560, 1080, false, "grown past its share of the room across (492 to 919): Right")]
    [InlineData(2560, 1080, true, "")]
    [InlineData(1024, 768, false, "")]
    public void Windows_side_by_side_share_the_room_beyond_the_layout_by_their_sizes(int width, int height, bool shared, string fault)
    {
        // A list's window 700 wide that keeps its width and a side window 492 wide that takes all the room beyond the layout, or the
        // two taking shares of it by their sizes; both keep their outer edges at the screen's.
        Display.Resize(width, height);
        var (left, right) = (Frame(Root, -258, 0, 700, 592), Frame(Root, 362, 0, 492, 592));
        (left.Owner.Name, right.Owner.Name) = ("Left", "Right");
        var (leftShare, rightShare) = shared ? (700 / 1192f, 492 / 1192f) : (0f, 1f);
        left.Owner.Add(new ScreenStretch { Grows = new Vector2(leftShare, 0), Moves = new Vector2(leftShare / 2 - 0.5f, 0) });
        right.Owner.Add(new ScreenStretch { Grows = new Vector2(rightShare, 0), Moves = new Vector2(0.5f - rightShare / 2, 0) });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("grown past"))));
    }

    [Theory]
    [InlineData(1280, 720, false, "")]
    [InlineData(1024, 768, false, "off its neighbour's top, which it lines up with at the layout's shape: List")]
    [InlineData(1024, 768, true, "")]
    [InlineData(2560, 1080, false, "")]
    public void Windows_side_by_side_that_line_up_at_the_layouts_shape_line_up_at_every_shape(int width, int height, bool bothGrow, string fault)
    {
        // A board's list 700 wide beside its details 470 wide, both 590 high: the list grows with a taller window, and the details keep
        // their height, or grow with it too.
        Display.Resize(width, height);
        var (list, details) = (Frame(Root, -270, 0, 700, 590), Frame(Root, 345, 0, 470, 590));
        (list.Owner.Name, details.Owner.Name) = ("List", "Details");
        list.Owner.Add(new ScreenStretch { Grows = Vector2.UnitY });
        if (bothGrow)
            details.Owner.Add(new ScreenStretch { Grows = Vector2.UnitY });

        Frames(2);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("off its neighbour"))));
    }

    [Theory]
    [InlineData(1280, 720, false, "")]
    [InlineData(2560, 1080, false, "standing apart from its neighbour (40 to 467): Left")]
    [InlineData(2560, 1080, true, "")]
    [InlineData(1024, 768, false, "")]
    public void Windows_side_by_side_stay_together_as_the_room_grows(int width, int height, bool growing, string fault)
    {
        // Two windows 580 wide, 40 apart, each keeping to a side of the screen: kept at their sizes, the gap between them takes all
        // the room beyond the layout; growing by halves of it, they stay 40 apart.
        Display.Resize(width, height);
        var (left, right) = (Frame(Root, -310, 0, 580, 592), Frame(Root, 310, 0, 580, 592));
        (left.Owner.Name, right.Owner.Name) = ("Left", "Right");
        if (growing)
        {
            left.Owner.Add(new ScreenStretch { Grows = new Vector2(0.5f, 0), Moves = new Vector2(-0.25f, 0) });
            right.Owner.Add(new ScreenStretch { Grows = new Vector2(0.5f, 0), Moves = new Vector2(0.25f, 0) });
        }
        else
        {
            left.Owner.Add(new ScreenEdge { Edge = new Vector2(0, 0.5f) });
            right.Owner.Add(new ScreenEdge { Edge = new Vector2(1, 0.5f) });
        }

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("standing apart"))));
    }

    [Theory]
    [InlineData(1280, 720, "far", "")]
    [InlineData(2560, 1080, "far", "far from what reads with it: 生命…805")]
    [InlineData(2560, 1080, "beside", "")]
    [InlineData(2560, 1080, "at the row's ends", "")]
    [InlineData(1024, 768, "far", "")]
    public void A_value_keeps_beside_its_label_as_the_room_grows(int width, int height, string value, string fault)
    {
        // A stat's row 400 wide that grows as the screen does, its name at the left end and its value 120 after it, either moving on
        // with more than the screen's share of the room or staying beside it; or a value at the row's right end that keeps to it.
        Display.Resize(width, height);
        var row = Root.AddChild<Widget>("Row", Vector2.Zero);
        row.Size = new Vector2(400, 40);
        row.Owner.Add(new ScreenStretch { Grows = new Vector2(400 / 1280f, 0) });
        Label(row.Owner, "生命", -200 + 40, 0, 80, 40).Alignment = TextAlignment.Left;
        var atTheEnd = value == "at the row's ends";
        var number = Label(row.Owner, "805", atTheEnd ? 200 - 40 : -40 + 120 + 40, 0, 80, 40);
        number.Alignment = atTheEnd ? TextAlignment.Right : TextAlignment.Left;
        var moves = value switch { "far" => 0.4f, "beside" => 0, _ => 200 / 1280f };
        number.Owner.Add(new ScreenStretch { Moves = new Vector2(moves, 0) });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("far from")).Select(found => found[..found.IndexOf(" (")] + found[found.IndexOf(':')..])));
    }

    [Theory]
    [InlineData(1280, 720, false, "")]
    [InlineData(1024, 768, false, "standing apart from the button below it (44 to 284): Switch")]
    [InlineData(1024, 768, true, "")]
    [InlineData(2560, 1080, false, "")]
    public void A_button_that_stood_just_over_another_stays_over_it_whatever_edges_they_are_pinned_to(int width, int height, bool footed, string fault)
    {
        // A switch 72 high just over the menu's round button in the bottom right corner: pinned to the top, it stays where the layout
        // put it while the menu's button follows the foot of a taller window.
        Display.Resize(width, height);
        var (menu, toggle) = (Add<ColorBox>(Root, 560, -286, 84, 84, name: "Menu"), Add<ColorBox>(Root, 560, -164, 72, 72, name: "Switch"));
        menu.Owner.Add(new Button());
        toggle.Owner.Add(new Button());
        menu.Owner.Add(new ScreenEdge { Edge = new Vector2(1, 0) });
        toggle.Owner.Add(new ScreenEdge { Edge = new Vector2(1, footed ? 0 : 1) });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("standing apart"))));
    }
}
