/*
 * Builds the screen of the scroll test and fills the fields that the manager and its pages work
 * with. A horizontal scroll view holds three page objects, each laid out by BuildPage; the manager
 * numbers them on its first frame and renumbers one whenever the wrap list reports it placed.
 */
namespace Greenvine.Game;

public partial class ScrollPanelTestManager
{
    public const string TemplatePath = "DevTools/ScrollPanelTest";

    const float PageWidth = 640;
    const float PageHeight = 440;
    /// <summary>
    /// The count of page objects, not of page numbers: m_iPageMax sets those.
    /// </summary>
    const int Pages = 3;

    [Template(TemplatePath)]
    static void Build(Layout<ScrollPanelTestManager> ui, ScrollPanelTestManager manager)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Shade);
        manager.m_sPageNum = ui.Text(Style.Heading, "").Named("PageNum").At(Pivot.Top, 0, 40).Wide();

        var scroll = new ScrollNode(ui, ScrollAxes.Horizontal).Size(PageWidth, PageHeight).At(Pivot.Center, 0, -20);
        // The item size equals the grid's cell width below; the two must stay the same for wrapped
        // pages to land on the grid's steps.
        var content = new Node<WrapList>(scroll.View, "Pages", new() { ItemSize = PageWidth }).Size(PageWidth, PageHeight).At(Pivot.Left);
        manager.m_sWrap = content;
        manager.m_sPageRoot = content.Add(new Grid { CellWidth = PageWidth, CellHeight = PageHeight, Pivot = Pivot.Left });
        manager.m_sCenterCheck = content.Add<CenterOnChild>();
        for (var i = 0; i < Pages; i++)
            content.Child<ScrollPanelTestPage>(BuildPage).Size(PageWidth - 20, PageHeight).Named($"Page{i}");
    }

    static void BuildPage(Layout<ScrollPanelTestPage> ui, ScrollPanelTestPage page)
    {
        var card = ui.Card().Cover().Padding(20, 16).Gap(10);
        page.m_sPage = card.Text(Style.Heading, "").Named("Page");
        GridNode icons = card.Grid(56, 56, columns: 8).Named("Icons");
        page.m_sIconRoot = icons;
        var icon = icons.Icon(Glyph.Star, 48).Named("Icon");
        icon.Add<ScrollPanelTestIcon>();
        // Kept hidden as the object that the page clones when it needs more icons.
        page.m_goIconPrefab = icon.Hidden();
    }
}
