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

    static readonly Comparer<string> Numerically = Comparer<string>.Create((a, b) => int.Parse(a).CompareTo(int.Parse(b)));

    // The view grows or shrinks about its middle, as a window of another shape makes it, and its content keeps its top where it rests.
    /// <summary>Gives the list's view a height between its soft edges, as a window of another shape does.</summary>
    void Resize(Numbers list, float height)
    {
        var panel = list.m_sScroll.Panel;
        height += 2 * panel.ClipSoftness.Y;
        var change = height - panel.ViewSize.Y;
        panel.ClipRegion = new Vector4(panel.ClipRegion.X, panel.ClipRegion.Y, panel.ClipRegion.Z, height);
        list.m_sScroll.MoveBy(new Vector2(0, change) * (list.m_sScroll.ContentPivot.Fractions() - new Vector2(0.5f)));
        Frames(3);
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
