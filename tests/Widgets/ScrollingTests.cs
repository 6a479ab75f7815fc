namespace Greenvine.Widgets.Tests;

public class ScrollingTests : WidgetTest
{
    [Fact]
    public void A_list_that_ends_at_a_row_counts_a_ring_standing_out_before_its_first_row_and_keeps_the_last_whole_row_in_view()
    {
        // A clear view 394 high with a soft edge of 8 round it, and rows 92 high, 4 apart; the first is chosen, its ring standing 6
        // out round it, which the view opens with.
        var view = AddScrollView(Root, 400, 394);
        view.Panel.ClipTo(400, 410, new Vector2(8));
        (view.EndsAtARow, view.RowGap) = (true, 4);
        var grid = view.Owner.AddChild("Grid").Add(new Grid { Flow = Flow.Vertical, CellHeight = 96 });
        grid.Owner.LocalPosition = new Vector3(0, 151, 0);
        var rows = Enumerable.Range(0, 10).Select(row => Add<ColorBox>(grid.Owner, 0, 0, 380, 92, name: $"{row}")).ToArray();
        Add<ColorBox>(rows[0].Owner, 0, 0, 392, 104, name: "Ring");
        grid.Reposition();
        Frames(3);
        view.ResetPosition();
        Frames(3);

        // The fourth row reaches no more than half into the soft edge, and the fifth begins past the clip.
        var top = PositionOf(rows[0]).Y + 46 + 6;
        Assert.Equal(view.Panel.BoxIn(Root).Max.Y - 8, top, 0.1f);
        Assert.InRange(PositionOf(rows[3]).Y - 46, -201.1f, -190);
        Assert.True(PositionOf(rows[4]).Y + 46 <= -205, $"The fifth row begins at {PositionOf(rows[4]).Y + 46}, inside the clip.");
    }

    [Theory]
    // A clear view of 418 and cards of 150, 158 apart: two show whole, and the room of most of a third is left over, too much to spread
    // them by; it goes to the list's margins, half before the first card and half after the second.
    [InlineData(434, 2)]
    // A clear view of 474: three cards, spread a little, end it with no margins.
    [InlineData(490, 3)]
    public void A_list_that_cannot_spread_its_rows_to_its_views_end_holds_its_whole_rows_with_the_room_left_over_as_margins(float height,
        int whole)
    {
        var view = AddScrollView(Root, 960, height);
        view.Panel.ClipTo(960, height, new Vector2(8));
        (view.EndsAtARow, view.RowGap) = (true, 8);
        var grid = view.Owner.AddChild("Rows").Add(new Grid { Flow = Flow.Vertical, CellHeight = 158 });
        grid.Owner.LocalPosition = new Vector3(0, height / 2 - 8 - 75, 0);
        var cards = Enumerable.Range(0, 6).Select(card => Add<ColorBox>(grid.Owner, width: 940, height: 150, name: $"Card{card}")).ToArray();
        // The list opens as its screen does, with nothing asking it to go back to its start.
        grid.Reposition();
        Frames(3);

        foreach (var scrolled in new[] { false, true })
        {
            var clip = view.Panel.BoxIn(Root);
            var (room, clear) = (height - 16, clip.Size.Y - 16);
            var (top, foot) = (PositionOf(cards[0]).Y + 75, PositionOf(cards[whole - 1]).Y - 75);
            // The view starts at the first card and ends at the last whole one's foot, the margins the same before and after.
            Assert.Equal(clip.Max.Y - 8, top, 1f);
            // The last whole card may reach half into the soft edge.
            Assert.InRange(clip.Min.Y + 8 - foot, -4.5f, 4);
            Assert.Equal(room - clear, 2 * (height / 2 - 8 - (clip.Max.Y - 8)), 1f);
            Assert.True(room - clear < 158, $"{room - clear} of the view's room is left to its margins, more than a card.");
            // The next card starts past the clip.
            Assert.True(PositionOf(cards[whole]).Y + 75 <= clip.Min.Y, $"The card after the last whole one starts at {PositionOf(cards[whole]).Y + 75}.");
            if (scrolled)
                break;
            // Scrolled by a card and back, the view keeps its margins.
            view.MoveBy(new Vector2(0, 158));
            Frames(3);
            view.ResetPosition();
            Frames(3);
        }
    }

    [Theory]
    // Two rows of 52, 4 apart, in a clear view of 106: 2 units short, within the soft edge of 8.
    [InlineData(false, 2, 52, 106, true)]
    // One card of 212 in a clear view of 204, as a table lays it out.
    [InlineData(true, 1, 212, 204, true)]
    // Two rows in a view of 96: 12 short, more than the soft edge; the view is fitted to whole rows as before, and still scrolls.
    [InlineData(false, 2, 52, 96, false)]
    public void A_list_whose_rows_all_but_fit_holds_them_whole_over_its_soft_edge_and_does_not_scroll(bool table, int count, float row,
        float clear, bool holds)
    {
        var view = AddScrollView(Root, 400, clear);
        view.Panel.ClipTo(400, clear + 16, new Vector2(8));
        (view.EndsAtARow, view.RowGap) = (true, 4);
        var holder = view.Owner.AddChild("Rows");
        holder.LocalPosition = new Vector3(-190, clear / 2, 0);
        if (table)
            holder.Add(new Table { Columns = 1, Spacing = new Vector2(4) });
        else
            holder.Add(new Grid { Flow = Flow.Vertical, CellHeight = row + 4, Pivot = Pivot.TopLeft });
        var rows = Enumerable.Range(0, count).Select(index => Add<ColorBox>(holder, 0, 0, 380, row, name: $"Row{index}")).ToArray();
        holder.Get<Arranger>()!.Reposition();
        Frames(3);
        view.ResetPosition();
        Frames(3);

        var shown = view.Panel.ClearView;
        var foot = Spaces.WidgetBounds(rows[^1].Owner, view.Owner).Min.Y;
        Assert.Equal(holds, foot >= shown.Min.Y - 0.1f);
        Assert.Equal(!holds, view.CanScroll);
        // The first row stays at the view's start.
        Assert.Equal(shown.Max.Y, Spaces.WidgetBounds(rows[0].Owner, view.Owner).Max.Y, 0.5f);
    }

    [Fact]
    public void A_list_that_opens_on_a_row_before_its_rows_are_fitted_to_its_view_keeps_that_row_whole_at_its_start()
    {
        // As a board opens on the player's chapter: code brings the fourth card to the view's start as the list is filled, before the
        // view has fitted its rows and moved its margins.
        var view = AddScrollView(Root, 960, 434);
        view.Panel.ClipTo(960, 434, new Vector2(8));
        (view.EndsAtARow, view.RowGap) = (true, 8);
        var grid = view.Owner.AddChild("Rows").Add(new Grid { Flow = Flow.Vertical, CellHeight = 158 });
        grid.Owner.LocalPosition = new Vector3(0, 217 - 8 - 75, 0);
        var cards = Enumerable.Range(0, 8).Select(card => Add<ColorBox>(grid.Owner, width: 940, height: 150, name: $"Card{card}")).ToArray();
        grid.Reposition();
        view.ShowWhole(cards[3].Owner);
        Frames(3);

        var clip = view.Panel.BoxIn(Root);
        Assert.True(view.Panel.DrawnIn.Y > 0, "The view holds its whole rows with margins.");
        Assert.Equal(clip.Max.Y - 8, PositionOf(cards[3]).Y + 75, 1f);
        Assert.True(PositionOf(cards[4]).Y - 75 >= clip.Min.Y + 8 - 4.5f, $"The fifth card's foot is at {PositionOf(cards[4]).Y - 75}.");
    }

    [Fact]
    public void A_plate_on_a_map_slides_in_from_the_views_edge_that_cuts_it_but_one_past_the_edge_goes_on_with_the_map()
    {
        var view = Root.AddChild<Panel>("View").ClipTo(600, 400).Owner.Add(new ScrollView { Axes = ScrollAxes.Both, KeepsInBounds = false });
        view.Panel.IsInline = true;
        var map = Add<Widget>(view.Owner, 0, 0, 1600, 1000, name: "Map");
        // A plate 200 wide whose right end runs 60 past the view's right edge, and one at its top.
        var right = Add<ColorBox>(map.Owner, 260, 0, 200, 40, name: "Right");
        right.Owner.Add<StaysInView>();
        var top = Add<ColorBox>(map.Owner, 0, 190, 200, 40, name: "Top");
        top.Owner.Add<StaysInView>();
        Frames(2);
        Near(new Vector2(200, 0), PositionOf(right), 0.1f);
        Near(new Vector2(0, 180), PositionOf(top), 0.1f);

        // Panned so that it lies wholly in view, it rests where it was put; panned on until it lies wholly past the edge, it keeps its
        // place on the map.
        view.MoveBy(new Vector2(-300, 0));
        Frames(2);
        Near(new Vector2(-40, 0), PositionOf(right), 0.1f);
        view.MoveBy(new Vector2(500, 0));
        Frames(2);
        Near(new Vector2(460, 0), PositionOf(right), 0.1f);
    }

    [Fact]
    public void Dragging_a_row_scrolls_without_clicking_and_the_view_springs_back_at_the_ends()
    {
        var (view, rows) = AddList(10);
        Near(new Vector2(0, 75), PositionOf(rows[0]));

        Drag(0, -25, 0, 75);
        Near(new Vector2(0, 75), PositionOf(rows[2]), 1);
        Near(Vector2.Zero, view.Panel.BoxIn(Root).Center);

        Drag(0, 75, 0, -300);
        Frames(30);
        Near(new Vector2(0, 75), PositionOf(rows[0]), 0.1f);
        Tap(0, 25);
        Assert.Equal(["1"], Heard);
    }

    [Fact]
    public void A_flick_coasts_on_and_comes_to_rest_within_the_content()
    {
        var (view, rows) = AddList(10);

        Press(0, -90);
        MoveTo(0, -30);
        MoveTo(0, 30);
        Release();
        Frames(60);

        Near(new Vector2(0, -75), PositionOf(rows[9]), 0.1f);
        Assert.False(view.IsSpringing);
    }

    [Theory]
    [InlineData(10, -1, 165)]
    [InlineData(10, -50, 375)]
    [InlineData(10, 3, 75)]
    [InlineData(2, -1, 75)]
    public void The_wheel_scrolls_also_over_a_gap_but_never_past_the_content(int count, float notches, float firstRowY)
    {
        var (_, rows) = AddList(count);

        MoveTo(90, 0);
        InputFeed.Wheel(notches);
        Frames(30);

        Near(new Vector2(0, firstRowY), PositionOf(rows[0]), 0.1f);
    }

    [Fact]
    public void A_list_that_shrinks_while_scrolled_comes_back_into_view()
    {
        var (view, rows) = AddList(10);
        view.ScrollTo(Vector2.One);
        rows.Skip(2).ToList().ForEach(row => row.Owner.SetActive(false));

        view.GetBelow<Grid>()!.RepositionLater();
        Frames(1);

        Near(new Vector2(0, 75), PositionOf(rows[0]));
    }

    [Fact]
    public void A_scroll_bar_and_its_view_move_each_other()
    {
        var (view, rows) = AddList(8);
        var grip = Add<ColorBox>(Root, x: 120, width: 20, height: 200);
        var bar = view.VerticalBar = grip.MakeTappable().Owner.Add(new ScrollBar { Foreground = grip });
        Frames(1);

        view.MoveBy(new Vector2(0, 50));
        Near(new Vector2(0.25f, 0.5f), new Vector2(bar.Value, bar.BarSize));

        Drag(120, 50, 120, 0);
        Near(new Vector2(0, 225), PositionOf(rows[0]), 0.1f);
    }

    [Fact]
    public void Five_thousand_items_pass_through_six_rows_that_always_show_the_right_ones()
    {
        var view = AddWrapList(Root, 5000);
        Assert.Equal(["0", "1", "2", "3"], Shown());

        view.MoveBy(new Vector2(0, 50 * 1234));
        Assert.Equal(["1234", "1235", "1236", "1237"], Shown());

        view.ScrollTo(Vector2.One);
        Drag(0, -90, 0, 90);
        Frames(30);
        Assert.Equal(["4996", "4997", "4998", "4999"], Shown());

        view.ResetPosition();
        Assert.Equal(["0", "1", "2", "3"], Shown());
    }

    [Fact]
    public void Rows_stay_put_while_their_window_is_scaled_to_nothing()
    {
        var window = Root.AddChild("Window");
        var view = AddWrapList(window, 100);
        view.MoveBy(new Vector2(0, 1000));
        view.GetBelow<WrapList>()!.RowPlaced = (row, _, _) => Heard.Add(row.Name);

        window.LocalScale = Vector3.Zero;
        Frames(2);

        Assert.Empty(Heard);
    }

    [Fact]
    public void Equal_index_limits_make_a_list_without_ends()
    {
        var view = AddWrapList(Root, 1);
        Assert.Equal(["0", "1", "2", "3"], Shown());

        view.MoveBy(new Vector2(0, -500));

        Assert.False(view.RestrictToBounds(instant: true));
        Assert.Equal(["-10", "-9", "-8", "-7"], Shown());
    }

    [Fact]
    public void Centring_turns_a_page_on_a_short_swipe_and_stays_on_the_last_one()
    {
        var view = AddScrollView(Root, 300, 200, ScrollAxes.Horizontal);
        var grid = view.Owner.AddChild("Pages").Add(new Grid { CellWidth = 300 });
        var pages = new[] { "a", "b" }.Select(name => Add<Widget>(grid.Owner, width: 300, name: name)).ToArray();
        grid.Add<CenterOnChild>().Centered = page => Heard.Add(page.Name);
        Frames(1);

        foreach (var distance in new[] { -20, -80, -80 })
        {
            Drag(0, 0, distance, 0);
            Frames(40);
        }

        Assert.Equal(["a", "a", "b", "b"], Heard);
        Near(Vector2.Zero, PositionOf(pages[1]));
    }

    /// <summary>A view of four rows over numbered items; each row's label shows its item's number.</summary>
    internal static ScrollView AddWrapList(SceneObject parent, int items)
    {
        var view = AddScrollView(parent, 200, 200);
        var list = view.Owner.AddChild("Rows").Add(new WrapList { ItemSize = 50, MinIndex = 1 - items, SkipInactive = true });
        for (var row = 0; row < 6; row++)
            Add<Label>(list.Owner, name: $"{row:D5}");
        list.RowPlaced = (row, _, index) => row.Get<Label>()!.Text = $"{-index}";
        list.Reposition();
        view.ResetPosition();
        return view;
    }

    static IEnumerable<string> Shown() => OnScreen.Texts().OrderByDescending(text => text.ScreenRect.Y).Select(text => text.Text);

    (ScrollView View, Button[] Rows) AddList(int count)
    {
        var view = AddScrollView(Root, 200, 200);
        var grid = view.Owner.AddChild("Grid").Add(new Grid { Flow = Flow.Vertical, CellHeight = 50 });
        var rows = Enumerable.Range(0, count).Select(row => AddButton(grid.Owner, $"{row}")).ToArray();
        Frames(1);
        return (view, rows);
    }
}
