/*
 * Offers one button per price group and returns the sale picked, or null. The caller runs Create
 * and then Init, which fills the grid and plays the opening tween. A tap reaches OnDecide, which
 * keeps the cell's price and plays the tween in reverse; OnClosed then passes the choice to the
 * caller and destroys the dialog.
 */
namespace Greenvine.Game;

/// <summary>Asks which currency to pay a candy with: one button per price group.</summary>
public class DialogSelectPaymentKind : Component
{
    const string TemplatePath = "UI/Dialog/Dialog_Shop_ItemSelect";

    public UITweenReset m_sAnim;
    public Grid m_sGrid;
    public DialogSelectPaymentKindItem m_sTemplate;
    [Transient] List<DialogSelectPaymentKindItem> m_vItems = [];
    [Transient] Action<ShopComInfo.ShopSellInfo?>? m_sOnSelect;
    [Transient] ShopComInfo.ShopSellInfo? m_sChoice;

    public static DialogSelectPaymentKind Create() => Prefab.Spawn<DialogSelectPaymentKind>(TemplatePath);

    public void Init(List<ShopComInfo.ShopSellInfo> entries, Action<ShopComInfo.ShopSellInfo?> onSelect)
    {
        (m_sChoice, m_sOnSelect) = (null, onSelect);
        // The template is only a pattern for clones and stays hidden; the clones in m_vItems are
        // hidden too, then shown again as far as the groups need them.
        m_sTemplate.Owner.SetActive(false);
        foreach (var item in m_vItems)
            item.Owner.SetActive(false);

        // Groups keep the order in which their ids first appear: entries of groups 3, 1, 3 give
        // two cells, named 00003 and 00001.
        foreach (var (index, group) in entries.GroupBy(entry => entry.SELLGRPID).Index())
        {
            if (index == m_vItems.Count)
                m_vItems.Add(Util.InstantiateInChildren<DialogSelectPaymentKindItem>(m_sTemplate.Owner, m_sGrid.Owner));
            var item = m_vItems[index];
            item.Init([.. group]);
            item.Owner.SetActive(true);
            item.Owner.Name = group.Key.ToString("D5");
        }

        m_sGrid.Reposition();
        Owner.SetActive(true);
        m_sAnim.ResetTweenForward();
    }

    public void OnDecide(DialogSelectPaymentKindItem item)
    {
        m_sChoice = item.Price;
        UISound.Play(eSoundID.system_002);
        Close();
    }

    /// <summary>
    /// Leaves m_sChoice as it is, so a cancel without a pick hands null to the caller.
    /// </summary>
    public void OnClose() => Close();

    /// <summary>The end of the closing: the choice, or none, goes to the caller.</summary>
    public void OnClosed()
    {
        // The opening run ends forward and must not answer or destroy; only the end of the reverse
        // run passes.
        if (m_sAnim.IsForward)
            return;
        m_sOnSelect?.Invoke(m_sChoice);
        Owner.Destroy();
    }

    void Close() => m_sAnim.ResetTweenReverse();

    [Template(TemplatePath)]
    static void Build(Layout<DialogSelectPaymentKind> ui, DialogSelectPaymentKind dialog)
    {
        dialog.m_sAnim = ui.Dialog(620, 380, title: "選擇支付方式", onClosed: dialog.OnClosed, body: window =>
        {
            window.Text(Style.Body, "要用哪一種貨幣購買呢？").Centered();
            var grid = window.Grid(240, 120, columns: 2, gap: 24).Centered();
            dialog.m_sGrid = grid;
            dialog.m_sTemplate = grid.Item<DialogSelectPaymentKindItem>((cell, item) =>
            {
                var button = cell.Button("", Style.Decide).Size(220, 96).OnTap(dialog.OnDecide, item);
                item.m_sButton = button;
                var price = button.Row(gap: 8).Centered();
                item.m_txWealthIcon = price.Picture().Size(44);
                item.m_sPrice = price.Text(Style.Strong with { Size = 28 });
                item.m_txFaceIcon = button.Picture().Size(36).At(Pivot.TopRight, 6, 6);
            });
            window.Footer(row => row.Button("取消", Style.Neutral, dialog.OnClose).AsBackKey());
        });
    }
}
