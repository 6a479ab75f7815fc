/*
 * Each test builds a small layout under Root, with labels, frames and page marks placed by hand,
 * and then compares the faults that Described returns with the expected text. Most compare the
 * whole list, so an unrelated fault in the setup fails them too, and a null or false case means
 * that nothing at all may be reported. Sizes and positions therefore matter even where a test is
 * only about the words. Pagers are told from ordinary text by their role, and some are also given
 * a page count through PageTurn.
 */
namespace Greenvine.Widgets.Tests;

/// <summary>Figures that disagree with themselves: a change to the same number, odds to different decimals, a pager of one page.</summary>
public class LayoutFigureTests : LayoutTest
{
    /// <summary>
    /// Numbers are compared by value, so 1,200 and 1200 are the same, while the fault quotes them
    /// as written. The 16 and 6 case guards against matching only the end of a number.
    /// </summary>
    [Theory]
    [InlineData("6", "6", "a change to the same number: 6 ⇒ 6: 持有數 6 ⇒ 6")]
    [InlineData("1,200", "1200", "a change to the same number: 1,200 ⇒ 1200: 持有數 1,200 ⇒ 1200")]
    [InlineData("6", "4", null)]
    [InlineData("16", "6", null)]
    public void A_row_that_shows_a_change_from_a_number_to_the_same_number_is_reported(string now, string after, string? fault)
    {
        var row = Root.AddChild<Widget>("Counts", Vector2.Zero);
        row.Size = new Vector2(400, 40);
        // The four labels run left to right without touching (-190 to -110, -80 to 0, 20 to 60, 80
        // to 160), the order in which the fault quotes them.
        Label(row.Owner, "持有數", -150, 0, 80, 30);
        Label(row.Owner, now, -40, 0, 80, 30);
        Label(row.Owner, "⇒", 40, 0, 40, 30);
        Label(row.Owner, after, 120, 0, 80, 30);

        Assert.Equal(fault != null ? [fault] : [], Described());
    }

    [Fact]
    public void A_change_written_in_one_text_counts_as_well()
    {
        Label(Root, "30　⇒　30", 0, 0, 300, 30);
        Assert.Equal(["a change to the same number: 30　⇒　30: 30　⇒　30"], Described());
    }

    [Theory]
    [InlineData("月影魔杖 1.98%、龍鱗盾 5%", "odds written to different decimals: 1.98% beside 5%")]
    [InlineData("月影魔杖 1.98%、龍鱗盾 5.00%", null)]
    [InlineData("月影魔杖 2%、龍鱗盾 5%", null)]
    public void Odds_in_one_text_are_written_to_the_same_decimals(string text, string? fault) =>
        Assert.Equal(fault != null ? [$"{fault}: {text}"] : [], Described(Label(Root, text, 0, 0, 600, 30)));

    [Fact]
    public void Odds_of_one_window_are_written_to_the_same_decimals_but_another_windows_are_its_own()
    {
        // The two frames span -550 to -50 and 50 to 550, so they stay apart. Were their odds
        // pooled, 0% in the second would also disagree with 80.5%.
        var window = Frame(Root, -300, 0, 500, 300);
        Label(window.Owner, "成功 80.5%", 0, 50, 300, 30);
        Label(window.Owner, "大成功 12%", 0, 0, 300, 30);
        var other = Frame(Root, 300, 0, 500, 300);
        Label(other.Owner, "完成 0%", 0, 0, 300, 30);

        Assert.Equal(["odds written to different decimals: 80.5% beside 12%: 大成功 12%"], Described());
    }

    /// <summary>
    /// 11/1 ends in the same characters as 1/1, so a search for that text alone would wrongly
    /// report it.
    /// </summary>
    [Theory]
    [InlineData("1/1", true)]
    [InlineData("第1/1頁", true)]
    [InlineData("1/2", false)]
    [InlineData("11/1", false)]
    public void A_pagers_number_for_one_page_is_reported_but_not_a_count_that_reads_the_same(string text, bool reported)
    {
        Label(Root, text, 0, 0, 200, 30).Role = LayoutRole.Pager;
        // A material's count held of the count needed.
        Label(Root, "1/1", 0, -100, 200, 30);
        Assert.Equal(reported ? [$"a pager for one page: {text}"] : [], Described());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_row_of_page_markers_with_one_marker_in_sight_is_reported(int pages, bool reported)
    {
        var dots = Root.AddChild<Widget>("PageDots", Vector2.Zero);
        (dots.Size, dots.Role) = (new Vector2(100, 12), LayoutRole.Pager);
        for (var page = 0; page < pages; page++)
            Add<ColorBox>(dots.Owner, page * 20, 0, 12, 12, name: $"Dot{page}");

        Assert.Equal(reported ? ["a pager for one page: PageDots"] : [], Described());
    }

    /// <summary>
    /// A fixed page count, so a test can set the pages apart from the marks it draws.
    /// </summary>
    sealed record Paged(int PageCount) : IPaged;

    [Theory]
    // Five marks under a set whose contents make four pages.
    [InlineData(5, 4, "a pager of 5 marks for 4 pages: PageDots")]
    [InlineData(4, 4, null)]
    public void A_row_of_page_markers_that_disagrees_with_its_pages_is_reported(int marks, int pages, string? fault)
    {
        var dots = Root.AddChild<Widget>("PageDots", Vector2.Zero);
        (dots.Size, dots.Role) = (new Vector2(200, 12), LayoutRole.Pager);
        PageTurn.On(dots.Owner, new Paged(pages));
        for (var mark = 0; mark < marks; mark++)
            Add<ColorBox>(dots.Owner, mark * 20, 0, 12, 12, name: $"Dot{mark}");

        Assert.Equal(fault != null ? [fault] : [], Described());
    }

    /// <summary>A mark that a window opened over the pager covers still counts: an item's details over a set's five pages.</summary>
    [Fact]
    public void A_page_mark_under_a_window_over_the_pager_is_one_of_its_marks()
    {
        var dots = Root.AddChild<Widget>("PageDots", Vector2.Zero);
        (dots.Size, dots.Role) = (new Vector2(200, 12), LayoutRole.Pager);
        PageTurn.On(dots.Owner, new Paged(5));
        // The marks stand at -40 to 40, and the window below spans -580 to -20: it hides the first
        // and half of the second. Counting only clear marks would give fewer than 5 and a false
        // fault.
        for (var mark = 0; mark < 5; mark++)
            Add<ColorBox>(dots.Owner, mark * 20 - 40, 0, 12, 12, name: $"Dot{mark}");
        var window = Root.AddChild<Panel>("Details");
        window.Depth = 50;
        Frame(window.Owner, -300, 0, 560, 400);

        // Only pager faults are ruled out, since the covering window may cause others.
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a pager"));
    }

    [Theory]
    // A gacha's arrows beside its banner alone.
    [InlineData(1, "an arrow that turns no page (1 to turn): NextPage")]
    [InlineData(2, null)]
    public void A_page_arrow_shown_where_there_is_no_other_page_is_reported(int pages, string? fault)
    {
        var arrow = Add<ColorBox>(Root, 200, 0, 48, 48, name: "NextPage");
        PageTurn.On(arrow.Owner, new Paged(pages));

        Assert.Equal(fault != null ? [fault] : [], Described());
    }

    /// <summary>
    /// The argument is evaluated first, so the label is in the layout before the faults are
    /// gathered.
    /// </summary>
    List<string> Described(Label _) => Described();
}
