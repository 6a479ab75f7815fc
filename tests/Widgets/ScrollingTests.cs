namespace Greenvine.Widgets.Tests;

public class ScrollingTests : WidgetTest
{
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

    [Theory]
    [InlineData(200, 10, 166)]
    [InlineData(230, 10, 224)]
    [InlineData(100, 10, 50)]
    [InlineData(200, 3, 200)]
    public void A_list_with_a_row_gap_ends_its_view_at_the_foot_of_the_last_row_that_it_shows_whole(float height, int count, float shown)
    {
        var view = AddScrollView(Root, 200, height);
        view.EndsAtARow = true;
        var grid = view.Owner.AddChild("Grid").Add(new Grid { Flow = Flow.Vertical, CellHeight = 58 });
        var rows = Enumerable.Range(0, count).Select(row => Add<ColorBox>(grid.Owner, 0, 0, 200, 50, name: $"{row}")).ToArray();
        Frames(2);

        // The view starts at the first row's top and ends at a row's foot, with the next row wholly past it.
        var clear = view.Panel.ClearView;
        Assert.Equal(shown, clear.Height, 0.1f);
        Assert.Equal(rows[0].Owner.LocalPosition.Y + 25, clear.Max.Y, 0.1f);
        var whole = rows.Count(row => row.Owner.LocalPosition.Y - 25 >= clear.Min.Y - 0.1f);
        Assert.Equal(Math.Min(count, (int)((shown + 8) / 58)), whole);
        Assert.All(rows.Skip(whole), row => Assert.True(row.Owner.LocalPosition.Y + 25 <= clear.Min.Y + 0.1f));

        // A window of another shape gives the view more room: it ends at a row again, or shows all of a list that fits.
        view.Panel.ClipRegion = view.Panel.ClipRegion with { W = height + 60 };
        view.ContentChanged();
        Frames(1);
        var longer = view.Panel.ClearView.Height;
        Assert.Equal(count * 58 - 8 > height + 60 ? 0 : (height + 68) % 58, (longer + 8) % 58, 0.1f);
    }

    [Fact]
    public void A_view_that_ends_at_a_row_keeps_what_sticks_out_of_the_next_row_out_of_its_soft_edge_and_the_last_whole_row_in_it()
    {
        var view = AddScrollView(Root, 200, 216);
        view.Panel.ClipSoftness = new Vector2(8);
        view.EndsAtARow = true;
        var grid = view.Owner.AddChild("Grid").Add(new Grid { Flow = Flow.Vertical, CellHeight = 58 });
        // Each row has a badge that sticks out over its top into the gap above it, as a tile's wearer's face does.
        var rows = Enumerable.Range(0, 6).Select(row =>
        {
            var box = Add<ColorBox>(grid.Owner, 0, 0, 200, 50, name: $"{row}");
            Add<ColorBox>(box.Owner, 80, 25, 20, 8, name: "Badge");
            return box;
        }).ToArray();
        Frames(2);

        var clip = view.Panel.LocalBox;
        var third = Spaces.WidgetBounds(rows[2].Owner, view.Owner);
        var fourth = Spaces.WidgetBounds(rows[3].Owner, view.Owner);
        Assert.True(third.Min.Y >= clip.Min.Y - 0.1f, $"the third row's foot {third.Min.Y} lies past the clip's {clip.Min.Y}");
        Assert.True(fourth.Max.Y <= clip.Min.Y + 0.1f, $"the fourth row's badge {fourth.Max.Y} lies in the clip down to {clip.Min.Y}");

        // A list turns its view off once its window has grown to hold all its rows: the view shows all its room again.
        view.Enabled = false;
        Assert.Equal(200, view.Panel.ClearView.Height, 0.1f);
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
