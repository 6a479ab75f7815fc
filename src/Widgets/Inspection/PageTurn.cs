namespace Greenvine.Widgets;

/// <summary>Pages that a pager turns: a gacha's featured items, a set's contents, the hub's banners.</summary>
public interface IPaged
{
    /// <summary>How many pages there are to turn.</summary>
    int PageCount { get; }
}

/// <summary>
/// Says which pages a row of page marks or a page arrow stands for: the layout check finds marks that disagree with the count of the
/// pages, and an arrow shown where there is no other page to turn to.
/// </summary>
public sealed class PageTurn : Component
{
    /// <summary>The pages that the marks count or the arrow turns.</summary>
    public IPaged? Pages;

    /// <summary>Marks a row of page marks or a page arrow as turning these pages.</summary>
    public static void On(SceneObject marks, IPaged pages) => marks.GetOrAdd<PageTurn>().Pages = pages;
}
