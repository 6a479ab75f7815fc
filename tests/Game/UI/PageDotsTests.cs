/*
 * Builds a pager for one page or three, counts the dots on show and asks the layout check for a
 * pager that a single page should not have.
 */
namespace Greenvine.Game.Tests.UI;

/// <summary>Page dots show only where there is more than one page to turn.</summary>
public sealed class PageDotsTests : ScreenTest
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 3)]
    public void Page_dots_show_a_dot_for_each_page_and_none_for_a_single_page(int pages, int dots)
    {
        Show<Probe>((ui, _) => ui.Window().Size(600, 300).PageDots().At(Pivot.Bottom, y: 20));
        var grid = Root.GetBelow<UIPageGrid>()!;
        grid.Init(pages);
        Frames(2);

        // A dot counts only if it and its parents are active and it carries a sprite.
        var shown = grid.m_sGrid.Owner.Children.Count(dot => dot.IsActiveInHierarchy && dot.Get<Sprite>() != null);
        Assert.Equal(dots, shown);
        Assert.DoesNotContain(LayoutCheck.Find((int)Tier.Screen), fault => fault.Problem == "a pager for one page");
    }
}
