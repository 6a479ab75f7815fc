namespace Greenvine.Game.Tests.UI;

public sealed class ListTests : ScreenTest
{
    [Fact]
    public void A_pooled_list_reuses_its_items_and_drops_destroyed_ones()
    {
        var list = Show<Pool>((ui, pool) => ui.List(50).Items(pool, (row, _) => row.Card()));
        Probe[] first = [list.GetObject(), list.GetObject(), list.GetObject()];
        first[0].Owner.Destroy();
        list.Clear();

        Assert.Same(first[1], list.GetObject());
        Assert.Equal("000", first[1].Owner.Name);
        Assert.False(first[2].Owner.IsActive);
        Assert.Equal(["001", "002"], [list.GetObject().Owner.Name, list.GetObject().Owner.Name]);
    }

    [Theory]
    [InlineData(0, "none", false)]
    [InlineData(1, "0", false)]
    [InlineData(4, "0 1 2 3", false)]
    [InlineData(500, "0 1 2 3", true)]
    public void A_recycled_list_scrolls_only_when_it_overflows(int count, string seen, bool scrolls)
    {
        var list = ShowNumbers(count);
        Assert.Equal(seen, string.Join(' ', Seen.Order()));
        Assert.Equal((scrolls, scrolls), (list.m_sScroll.Enabled, list.m_goDownArrow!.IsActive));
        Assert.Equal(6, list.m_sWrapContent.Owner.ChildCount);
    }

    [Fact]
    public void Scrolling_to_the_end_shows_every_item_and_moves_the_bar_and_arrows()
    {
        var list = ShowNumbers(20);
        var met = new HashSet<string>();
        InputFeed.Move(Display.Size / 2);
        for (var turn = 0; turn < 60; turn++)
        {
            met.UnionWith(Seen);
            InputFeed.Wheel(-1);
            Frames(5);
        }

        Assert.Equal(20, met.Count);
        Assert.Equal(["16", "17", "18", "19"], Seen.Order());
        Assert.Equal((true, false), (list.m_goUpArrow!.IsActive, list.m_goDownArrow!.IsActive));
        Assert.Equal(1, list.m_sScrollBar!.m_sScrollBar.Value, tolerance: 0.02f);

        list.m_sScrollBar.m_sScrollBar.Value = 0;
        Seconds(2);
        Assert.Equal(["0", "1", "2", "3"], Seen.Order());
        Assert.Equal((false, true), (list.m_goUpArrow.IsActive, list.m_goDownArrow.IsActive));
    }

    [Theory]
    [InlineData(1, "hidden hidden", "hidden hidden")]
    [InlineData(12, "hidden shown", "shown hidden")]
    public void End_arrows_show_while_an_end_of_a_pooled_list_is_out_of_view(int count, string atStart, string atEnd)
    {
        var pool = Show<Pool>((ui, pool) => ui.Size(400, 220).List(50).Items(pool, (row, _) => row.Card().Text()).EndArrows());
        var arrows = pool.Owner.GetBelow<UIScrollListArrow>()!;
        Fill();
        Assert.Equal(atStart, Arrows());

        // Its items made anew, as many, as a screen that builds its list again does: the arrows find its new ends by themselves.
        pool.Reset();
        Fill();
        Assert.Equal(atStart, Arrows());

        InputFeed.Move(Display.Size / 2);
        for (var turn = 0; turn < 30; turn++)
        {
            InputFeed.Wheel(-1);
            Frames(5);
        }
        Assert.Equal(atEnd, Arrows());

        string Arrows() => string.Join(' ', new[] { arrows.m_goDecArrow, arrows.m_goAddArrow }.Select(arrow => arrow.IsActive ? "shown" : "hidden"));

        void Fill()
        {
            for (var i = 0; i < count; i++)
                pool.GetObject().GetBelow<Label>()!.Text = i.ToString();
            pool.Reposition();
            Frames(3);
        }
    }

    [Fact]
    public void A_recycled_list_fills_its_view_and_keeps_its_top_row_as_the_view_grows_and_shrinks()
    {
        var list = ShowNumbers(20);
        Resize(list, 7 * 58 - 8);
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], Seen.Order(Numerically));
        Assert.Equal((false, true), (list.m_goUpArrow!.IsActive, list.m_goDownArrow!.IsActive));

        InputFeed.Move(Display.Size / 2);
        for (var turn = 0; turn < 3; turn++)
        {
            InputFeed.Wheel(-1);
            Frames(5);
        }
        Seconds(1);
        var top = Seen.Min(Numerically)!;
        Assert.NotEqual("0", top);
        Resize(list, 11 * 58 - 8);
        Assert.Equal(Run(top, 11), Seen.Order(Numerically).Take(11));

        Resize(list, 4 * 58 - 8);
        Assert.Equal(Run(top, 4), Seen.Order(Numerically).Take(4));

        static IEnumerable<string> Run(string top, int count) => Enumerable.Range(int.Parse(top), count).Select(item => item.ToString());
    }

    // Views of heights that end at a row, of heights that would cut one part-way, and of heights that leave so much room after the last
    // whole row that rows sharing it would stand wide apart: a list of reused rows and a pooled one.
    [Theory]
    [InlineData(false, 4 * 58 - 8, 4, false)]
    [InlineData(false, 4 * 58 + 20, 4, false)]
    [InlineData(false, 5 * 58 - 12, 5, false)]
    [InlineData(false, 7 * 58 + 40, 7, false)]
    [InlineData(false, 58 + 40, 1, true)]
    [InlineData(true, 4 * 58 + 20, 4, false)]
    [InlineData(true, 2 * 58 + 40, 2, true)]
    public void A_list_takes_its_whole_view_and_spaces_its_rows_so_that_it_opens_with_whole_rows_only(bool pooled, float height, int whole, bool drawnIn)
    {
        var view = pooled ? ShowPool(20) : ShowNumbers(20).m_sScroll;
        Resize(view, height);
        if (drawnIn)
        {
            // The rows keep their own spacing, but for what keeps the clip's soft edge off both the last whole row and the next, and
            // the clear view ends at the last whole row's foot, the clip short of the next.
            var soft = view.Panel.ClipSoftness.Y;
            var pitch = Math.Max(58, 50 + soft + 2);
            Assert.Equal(pitch, Pitch(view), tolerance: 0.01f);
            Assert.InRange(view.Panel.ClearView.Height, (whole - 1) * pitch + 50, whole * pitch - soft);
        }
        else
            Assert.Equal(height, view.Panel.ClearView.Height, tolerance: 0.01f);
        Assert.True(Pitch(view) <= 58 + ScrollView.MostSpread + 0.01f, $"rows {Pitch(view)} apart");
        Assert.Equal(whole, WholeRows(view));
        Assert.Equal(whole, Seen.Count);

        // Scrolled to its end, it shows its last row whole at the view's foot.
        if (!pooled)
        {
            InputFeed.Move(Display.Size / 2);
            for (var turn = 0; turn < 60; turn++)
            {
                InputFeed.Wheel(-1);
                Frames(5);
            }
            Seconds(1);
            Assert.Contains("19", Seen);
            var last = view.Owner.GetBelow<WrapList>()!.Owner.Children.Where(row => row.IsActive).Select(row => Spaces.WidgetBounds(row, view.Owner)).MinBy(box => box.Min.Y);
            Assert.Equal(view.Panel.ClearView.Min.Y, last.Min.Y, tolerance: 0.5f);
        }

        // Grown to hold every row, the list keeps its rows' own spacing, and its whole view again.
        Resize(view, 20 * 58);
        Assert.Equal(58, Pitch(view), tolerance: 0.01f);
        Assert.Equal(20 * 58, view.Panel.ClearView.Height, tolerance: 0.01f);
    }

    [Fact]
    public void A_badge_standing_out_over_the_top_of_its_row_is_kept_out_of_the_view_with_its_row()
    {
        // Four rows fit the view whole, and the fifth starts just before the clip ends: its badge alone would peek in.
        var pool = Show<Pool>((ui, pool) => ui.Size(400, 4 * 58).List(50).Items(pool, (row, _) =>
        {
            row.Card().Text();
            row.Badge("新").Size(40, 20).At(Pivot.TopRight, 10, -6);
        }));
        for (var i = 0; i < 20; i++)
            pool.GetObject().GetBelow<Label>()!.Text = i.ToString();
        pool.Reposition();
        Frames(3);
        Assert.Equal(4, WholeRows(pool.m_sScroll));
    }

    [Fact]
    public void A_table_of_rows_of_two_heights_shares_out_the_room_after_its_last_whole_row_as_its_list_opens()
    {
        var holder = Show<Holder>((ui, _) => ui.Size(400, 300).Scroll(content =>
        {
            var table = content.Table(gap: 6);
            for (var row = 0; row < 8; row++)
                table.Card().Wide().Height(row % 2 == 0 ? 60 : 90).Text(row.ToString());
        }));
        Frames(3);
        var view = holder.Owner.GetBelow<ScrollView>()!;
        Assert.Equal(3, WholeRows(view, least: 6));
        Assert.Equal(["0", "1", "2"], Seen.Order());

        // Grown to hold every row, it keeps its own gap.
        Resize(view, 8 * 75 + 7 * 6);
        Assert.Equal(6, view.Owner.GetBelow<Table>()!.Spacing.Y, tolerance: 0.01f);
    }

    // Rows that lie in the view's clip, each wholly in it: none is cut by the clip's end, and the next starts where the clip ends.
    static int WholeRows(ScrollView view, float least = 58)
    {
        var clip = view.Panel.LocalBox;
        var rows = RowsOf(view).Children.Where(row => row.IsActive).Select(row => Spaces.DrawnBounds(row, view.Owner)).ToList();
        foreach (var row in rows.Where(row => row.Intersect(clip).Height > 0.5f))
            Assert.True(row.Min.Y >= clip.Min.Y - 0.5f && row.Max.Y <= clip.Max.Y + 0.5f, $"a row at {row} cut by {clip}");
        Assert.True(Pitch(view) >= least - 0.01f);
        return rows.Count(row => row.Intersect(clip).Height > 0.5f);
    }

    static float Pitch(ScrollView view)
    {
        var (wrap, table) = (view.Owner.GetBelow<WrapList>(), view.Owner.GetBelow<Table>());
        return wrap != null ? wrap.ItemSize : table != null ? table.Spacing.Y : view.Owner.GetBelow<Grid>()!.CellHeight;
    }

    static SceneObject RowsOf(ScrollView view)
    {
        var (wrap, table) = (view.Owner.GetBelow<WrapList>(), view.Owner.GetBelow<Table>());
        return wrap != null ? wrap.Owner : table != null ? table.Owner : view.Owner.GetBelow<Grid>()!.Owner;
    }

    static readonly Comparer<string> Numerically = Comparer<string>.Create((a, b) => int.Parse(a).CompareTo(int.Parse(b)));

    // The view grows or shrinks about its middle, as a window of another shape makes it, and its content keeps its top where it rests.
    /// <summary>Gives the list's view a height between its soft edges, as a window of another shape does.</summary>
    void Resize(Numbers list, float height) => Resize(list.m_sScroll, height);

    void Resize(ScrollView view, float height)
    {
        var panel = view.Panel;
        height += 2 * panel.ClipSoftness.Y;
        var change = height - panel.ViewSize.Y;
        panel.ClipRegion = new Vector4(panel.ClipRegion.X, panel.ClipRegion.Y, panel.ClipRegion.Z, height);
        view.MoveBy(new Vector2(0, change) * (view.ContentPivot.Fractions() - new Vector2(0.5f)));
        Frames(3);
    }

    ScrollView ShowPool(int count)
    {
        var pool = Show<Pool>((ui, pool) => ui.Size(400, 4 * 58 - 8).List(50).Items(pool, (row, _) => row.Card().Text()));
        for (var i = 0; i < count; i++)
            pool.GetObject().GetBelow<Label>()!.Text = i.ToString();
        pool.Reposition();
        Frames(3);
        return pool.m_sScroll;
    }

    Numbers ShowNumbers(int count)
    {
        var list = Show<Numbers>((ui, numbers) =>
            ui.Size(400, 4 * 58 - 8).WrapList<Probe>(numbers, rowSize: 50, (row, _) => row.Card().Text(), empty: "none"));
        list.Fill(count);
        Frames(2);
        return list;
    }

    sealed class Pool : UIListViewBase<Probe>;

    sealed class Holder : Component;

    sealed class Numbers : UIWrapListBase
    {
        public void Fill(int count)
        {
            m_iItemNum = count;
            CreateList();
        }

        protected override void InitItem(int index, SceneObject target) => target.GetBelow<Label>()!.Text = index.ToString();
    }
}
