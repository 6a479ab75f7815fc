namespace Greenvine.Widgets.Tests;

/// <summary>What leaves a picture's view bare: a map panned both ways that stops short of its view's edge.</summary>
public class LayoutViewTests : LayoutTest
{
    [Theory]
    // A map wider and taller than its view, lying over all of it.
    [InlineData(0, 0, 1200, 600, false, "")]
    // Scrolled up so that it ends 220 above the view's foot, as one left where it stood while a list below it closed.
    [InlineData(0, 270, 1200, 600, false, "leaving its view bare below it: View")]
    // Wider than the view but no taller, pushed to the right: its left edge stands in the view.
    [InlineData(150, 0, 1000, 400, false, "leaving its view bare left of it: View")]
    // A map shown whole, smaller than its view both ways, stands in its middle with the table around it.
    [InlineData(0, 0, 600, 300, false, "")]
    // A list that scrolls one way only may end short of its view.
    [InlineData(0, 270, 1200, 600, true, "")]
    public void A_picture_panned_both_ways_that_stops_short_of_its_view_leaves_it_bare(float x, float y, float width, float height,
        bool oneWay, string fault)
    {
        var view = AddScrollView(Root, 800, 400, oneWay ? ScrollAxes.Vertical : ScrollAxes.Both);
        view.KeepsInBounds = false;
        var map = Add<ColorBox>(view.Owner, x, y, width, height, name: "Map");
        Label(map.Owner, "微風草原", 0, 0, 160, 40);

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.Contains("bare"))));
    }

    [Fact]
    public void A_strip_that_opens_with_cards_wholly_past_its_end_says_that_it_scrolls_by_an_arrow_or_hides_them()
    {
        var strip = Root.AddChild<Widget>("Strip").Owner;
        var view = AddScrollView(strip, 400, 120, ScrollAxes.Horizontal);
        // Three cards fill the view; a fourth and a fifth lie past its end, no part of them in sight.
        for (var card = 0; card < 5; card++)
            Frame(view.Owner, -135 + card * 135, 0, 130, 100);
        Frames(1);
        Assert.True(view.CanScroll);
        Assert.Equal(["rows out of its view with no sign that its list scrolls: View"], Described().Where(fault => fault.StartsWith("rows out")));

        var arrow = Add<Picture>(strip, 200, 0, 26, 26, name: "Arrow");
        (arrow.Texture, arrow.Role) = (Texture.White, LayoutRole.Overhang);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("rows out"));
    }
    [Theory]
    // Four slots of 120 a row in a view of 440: the last sticks out by 32, under a third of it, and the list scrolls for that alone.
    [InlineData(4, 120, "scrolling for less than half its last row (32 units): View")]
    // Five: the view holds less than four, and the list scrolls as lists do.
    [InlineData(5, 120, "")]
    // Four slots of 108 fit.
    [InlineData(4, 108, "")]
    // Six slots of 100, the sixth past the view whole: the third, a chapter's heading, has a frame reaching round the three after it,
    // which is no last row of its own.
    [InlineData(6, 100, "", 320)]
    public void A_list_that_scrolls_for_less_than_half_its_last_row_is_reported(int slots, float pitch, string fault, float chapter = 0)
    {
        var window = Frame(Root, 0, 0, 600, 500);
        var view = AddScrollView(window.Owner, 560, 440);
        var rows = view.Owner.AddChild("Rows").Add(new Grid { PerLine = 1, CellHeight = pitch, Pivot = Pivot.Top });
        // The first slot's top at the view's top, as a list opens.
        rows.Owner.LocalPosition = new Vector3(0, 220 - (pitch - 8) / 2, 0);
        for (var slot = 0; slot < slots; slot++)
            Add<ColorBox>(rows.Owner, width: 540, height: pitch - 8, name: $"Slot{slot}").Role = LayoutRole.Frame;
        if (chapter > 0)
        {
            var heading = rows.Owner.Children[2];
            Add<ColorBox>(heading, 0, (pitch - 8) / 2 - chapter / 2, 550, chapter, name: "ChapterFrame").Role = LayoutRole.Ornament;
        }

        Frames(2);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("scrolling for"))));
    }
    [Theory]
    // Five cards of 150 a row in a view of 434 with soft ends, as daily tasks, whose clip is drawn in to end just after the second,
    // whole, leaving the room of most of a third bare below it.
    [InlineData(5, 434, 104, false, "leaving bare the room of a row that it has to show (110 units): View")]
    // The same list holding its whole rows as the kit's lists do: the room left over goes to its margins, half before the first card
    // and half after the second.
    [InlineData(5, 434, 0, true, "")]
    // A view of 490 holds three cards whole, the fourth starting just past where it ends.
    [InlineData(5, 490, 0, false, "")]
    // Two cards, which the view holds whole, with nothing past them.
    [InlineData(2, 434, 0, false, "")]
    public void A_list_that_draws_fewer_rows_than_its_view_holds_while_it_has_more_is_reported(int cards, float height, float drawnIn,
        bool holdsWholeRows, string fault)
    {
        var window = Frame(Root, 0, 0, 1000, 540);
        var view = AddScrollView(window.Owner, 960, height);
        view.Panel.ClipTo(960, height, new Vector2(8));
        (view.EndsAtARow, view.RowGap) = (holdsWholeRows, 8);
        view.Panel.EndsDrawnIn = new Vector2(0, drawnIn);
        var rows = view.Owner.AddChild("Rows").Add(new Grid { Flow = Flow.Vertical, CellHeight = 158 });
        rows.Owner.LocalPosition = new Vector3(0, height / 2 - 8 - 75, 0);
        for (var card = 0; card < cards; card++)
            Add<ColorBox>(rows.Owner, width: 940, height: 150, name: $"Card{card}").Role = LayoutRole.Frame;
        // The arrow at its foot says that it scrolls.
        var arrow = Picture(window.Owner, "Down", 480, -250, 24, 24);
        arrow.Role = LayoutRole.Overhang;
        ListArrow.On(arrow.Owner, view);
        rows.Reposition();
        Frames(3);
        view.ResetPosition();
        Frames(3);

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("leaving bare the room"))));
    }

    [Theory]
    // Two rows of items in a view that holds three: nothing lies past it.
    [InlineData(2, "an arrow of a list that does not scroll: Down")]
    [InlineData(5, "")]
    public void A_lists_arrow_shown_while_the_list_cannot_scroll_is_reported(int rows, string fault)
    {
        var list = Frame(Root, 0, 0, 600, 420);
        var view = AddScrollView(list.Owner, 520, 330);
        var grid = view.Owner.AddChild("Rows").Add(new Grid { PerLine = 1, CellHeight = 110, Pivot = Pivot.Top });
        grid.Owner.LocalPosition = new Vector3(0, 165 - 50, 0);
        for (var row = 0; row < rows; row++)
            Add<ColorBox>(grid.Owner, width: 500, height: 100, name: $"Row{row}").Role = LayoutRole.Frame;
        var arrow = Picture(list.Owner, "Down", 280, -180, 24, 24);
        arrow.Role = LayoutRole.Overhang;
        ListArrow.On(arrow.Owner, view);

        Frames(2);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("an arrow"))));
    }

    static Picture Picture(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var picture = Add<Picture>(parent, x, y, width, height, name: name);
        picture.Texture = Texture.White;
        return picture;
    }
}
