/*
 * Builds the picker's layout and stores the nodes in the fields that the rest of the class reads.
 * Build sets up the window, the scrolling pages and the footer, with BuildHeading for the top row
 * and BuildPage for the row template. The caller's footer action adds its own controls beside the
 * counter.
 */
namespace Greenvine.Game;

public partial class ItemSelectWindow
{
    const float CellGap = 8;

    /// <summary>The window's size, which a confirmation over it takes too, so that their title plaques do not stack.</summary>
    public const float Width = 792;
    public const float Height = 560;

    internal static void Build(Layout<ItemSelectWindow> ui, ItemSelectWindow picker, Action<Node> footer)
    {
        picker.m_sAnim = ui.InTier(Tier.Screen).InAndOut();
        ui.Shade();
        var window = ui.Window().Size(Width, Height).Padding(34, 32, 34, 26);
        window.Title("選擇道具");
        BuildHeading(window.Row().Height(48), picker);

        var pages = new WrapNode<ItemSelectPage>(
            window.Inset().Padding(12, 12, 4, 12), ScrollAxes.Vertical, ItemBar.Side, CellGap, (row, page) => BuildPage(row, page, picker));
        var (up, down) = pages.Arrows();
        (picker.m_goPagePrefab, picker.m_trPageRoot, picker.m_sWrapContent) = (pages.RowTemplate, pages.Content, pages.Content);
        (picker.m_sScrollView, picker.m_sScrollBar, picker.m_agoArrow) = (pages, pages.Bar!, [up, down]);
        picker.m_goNoneText = pages.EmptyNote("沒有可以選擇的道具");

        var bottom = window.Footer().Height(60);
        picker.m_sNeedNum = bottom.Plate().Size(200, 48).At(Pivot.Left).Centered().Stat("已選擇");
        footer(bottom);
        window.CloseButton(picker.OnCloseButton);
        // OnDetailItem and OnDetailItemKind create the detail window under this slot.
        picker.m_trItemDetailRoot = ui.Slot("DetailRoot").At(Pivot.Center);
    }

    static void BuildHeading(Node row, ItemSelectWindow picker)
    {
        picker.m_sBackButton = row.IconButton(Glyph.Back, picker.OnBackButton, size: 48).Named("Kinds");
        // The name label sits on this plate because the views show or hide the label's parent;
        // putting another node between them would change what gets hidden.
        var plate = row.Sprite("rounded").On(Surface.Plate).Wide().Height(44).Padding(16, 0);
        (picker.m_sItemNamePlate, picker.m_sItemName) = (plate, plate.Text(Style.Strong).Centered());
        row.Text(Style.Caption, "持有");
        picker.m_sHaveNum = row.Text(Style.Good).Width(48);
    }

    static void BuildPage(Node row, ItemSelectPage page, ItemSelectWindow picker)
    {
        // Takes its count from ciITEM_MAX, the number of cells a page makes, so that both change
        // together.
        var grid = row.Grid(ItemBar.Side, ItemBar.Side, ItemSelectPage.ciITEM_MAX, gap: 12);
        page.m_sGrid = grid;
        page.m_goKindPrefab = grid.Item<ItemSelectPageKindItem>((cell, item) =>
        {
            ItemSelectPageKindItem.Write(cell, item);
            // Write leaves the button unbound, so the kind cells get their tap and long tap here,
            // whereas item bars receive theirs each time InitInventory fills them.
            item.m_sSelectButton.m_sEvent.Add(picker.OnSelectKind, item);
            item.m_sSelectButton.m_sLongEvent.Add(picker.OnDetailItemKind, item);
        });
    }
}
