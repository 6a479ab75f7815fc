/*
 * Puts an item list and a price into the common dialog's frame through BuildFrame's extra step,
 * while the buttons, the callback and closing are inherited from DialogCommon.
 */
namespace Greenvine.Game;

/// <summary>A yes/no dialog that also lists items and says what they sell for.</summary>
public class DialogScroll : DialogCommon
{
    const string TemplatePath = "UI/Dialog/Dialog_Scroll";

    public InventoryDedicatedEquListView m_GetItemListView;
    public Label m_SellingPriceLabel;

    public static DialogScroll CreateForceYesNODialog(string message, List<InventoryInfo> items, int price, Action<EButtonKind>? callback)
    {
        var dialog = Prefab.Spawn<DialogScroll>(TemplatePath);
        dialog.m_GetItemListView.Init(items);
        dialog.m_SellingPriceLabel.Text = price.ToString();
        // False hides the close control, so the two buttons are left to answer with.
        dialog.InitYesNo(message, false, callback);
        return dialog;
    }

    /// <summary>
    /// Passing extra gives the message a fixed height and adds no DialogFit, so the window does not
    /// shrink to its message.
    /// </summary>
    [Template(TemplatePath)]
    static void Build(Layout<DialogScroll> ui, DialogScroll dialog) => BuildFrame(ui, dialog, width: 680, height: 600, extra: window =>
    {
        dialog.m_GetItemListView = window.Inset().Child<InventoryDedicatedEquListView>(InventoryDedicatedEquListView.Build);
        var price = window.Plate().AsRow().Width(340);
        price.Text(Style.Caption, "出售價格");
        dialog.m_SellingPriceLabel = price.Text(Style.Strong).AtEnd();
        price.Icon("currency_ether", 28);
    });
}
