/*
 * Builds the sort and filter window and stores the parts that the rest of the class later fills,
 * moves and resizes. Build makes the frame, then a grid of three choice columns, then the two
 * anchors between which the close button moves. The frame starts wide and the columns narrow;
 * Offer sets both to the final width.
 */
namespace Greenvine.Game;

public partial class SortFilterWindow
{
    // Two or three columns stand inside the padding of the narrow or the wide frame.
    const float NarrowColumn = 224;
    /// <summary>
    /// Three wide columns take 930 of the inner frame's 979, and two narrow ones 448 of 500.
    /// </summary>
    const float WideColumn = 310;
    const float ColumnGap = 8;
    const float ListHeight = 530;

    [Template(TemplatePath)]
    static void Build(Layout<SortFilterWindow> ui, SortFilterWindow sort) =>
        sort.m_sAnim = ui.Dialog(WideFrame, 612, body: window =>
        {
            // Offer resizes these by index, the outer frame first and the inner one second.
            sort.m_asBackGround = [window, window.Sprite("fade_down").Size(WideInnerFrame, 90).At(Pivot.Top, y: 14).Faded(0.3f)];
            sort.m_sTitle = window.Title(BothTitle);

            var lists = window.Grid(NarrowColumn - ColumnGap, ListHeight, gap: ColumnGap, from: Pivot.Center);
            sort.m_sGrid = lists;
            sort.m_sSort = Choices(lists, "排序", ciSORT_GROUP, sort.OnSelectSort);
            sort.m_sFilter = Choices(lists, "篩選", ciFILTER_GROUP, sort.OnSelectFilter);
            sort.m_sOrder = Choices(lists, "順序", ciORDER_GROUP, sort.OnSelectOrder);

            var (narrow, wide) = (CloseAnchor(window, NarrowFrame), CloseAnchor(window, WideFrame));
            // Offer takes index 0 for the narrow layout and 1 for the wide one.
            sort.m_atrCloseRoot = [narrow, wide];
            sort.m_goCloseButton = wide.IconButton(Glyph.Close, sort.OnClose, size: 52).Named("Close").AsBackKey();
        });

    /// <summary>
    /// The horizontal offset is 248 for the narrow frame and 487 for the wide one.
    /// </summary>
    static Node CloseAnchor(Node window, float frameWidth) => window.Slot("CloseAnchor").Size(52).At(Pivot.Top, frameWidth / 2 - 12, -14).Overhangs();

    static SortWindow Choices(Node lists, string heading, int group, Action<SortWindowItem> onSelect)
    {
        var column = lists.Child<SortWindow>().Drawn("inset").AsColumn().Padding(14, 8, 2, 14);
        column.Section(heading);
        column.List(rowHeight: 46, gap: 6).Items(column.Part, (row, item) =>
        {
            var choice = row.Choice("", group).OnTap(onSelect, item);
            (item.m_sToggle, item.m_sToggleObject, item.m_sName) = (choice, choice.Followers, choice.Caption.FontSize(20));
            item.m_sIcon = choice.Icon(size: 28).At(Pivot.Right, 8).Hidden();
        });
        return column;
    }
}
