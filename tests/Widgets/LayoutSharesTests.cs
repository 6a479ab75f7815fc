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
}
