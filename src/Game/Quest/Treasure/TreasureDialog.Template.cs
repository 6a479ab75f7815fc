/*
 * Builds the node tree of the exploration dialog: three pages that cover the same area and start
 * hidden, until an Init shows one. Each Build stores the labels, pictures and tweens that its
 * page's Init fills, and ties the buttons to the page's handlers. The pages are also linked here
 * in the order they can be reached: departure leads to immediate return, and that to the payment.
 * The texts "0" and "00:00" stand only until Init writes the real values.
 */
namespace Greenvine.Game;

public partial class TreasureDialog
{
    [Template(TemplatePath)]
    static void Build(Layout<TreasureDialog> ui, TreasureDialog dialog)
    {
        // Built first because both links below need it. The pages must stay direct children of the
        // dialog: they close it by destroying Owner.Parent.
        var immediate = ui.Child<TreasureDialogImmidiate>(TreasureDialogImmidiate.Build).Cover().Hidden();
        dialog.m_sImmidiate = immediate;
        dialog.m_sDepartureConfirm = ui.Child<TreasureDialogDepartureConfirm>(TreasureDialogDepartureConfirm.Build).Cover().Hidden();
        dialog.m_sDepartureConfirm.m_sImmidiate = immediate;
        immediate.Part.m_sConfirm = ui.Child<TreasureDialogPaymentConfirm>(TreasureDialogPaymentConfirm.Build).Cover().Hidden();
    }
}

public partial class TreasureDialogDepartureConfirm
{
    /// <summary>
    /// The three answers lead to different ends: cancel and depart report at once and close the
    /// dialog, while immediate return reports nothing yet and opens the page of prices.
    /// </summary>
    public static void Build(Layout<TreasureDialogDepartureConfirm> ui, TreasureDialogDepartureConfirm page) =>
        // Wide enough for its three answers to stay within the window's padding.
        page.m_sAnim = ui.Dialog(680, Screens.FitsBody, title: "確認出發", body: window =>
        {
            window.Text(Style.Body, "要派遣這支隊伍出發探索嗎？").Centered();
            var plate = window.Plate().Padding(24, 12).Gap(8);
            var cost = plate.Row(gap: 10);
            page.m_txIcon = cost.Picture().Size(40);
            cost.Text(Style.Body, "出發費用").Wide();
            page.m_sCost = cost.Text(Style.Quality, "0").Width(160).AtEnd();
            var have = plate.Row(gap: 10);
            // An empty slot as wide as the currency icon above, so that the words of both rows
            // start at the same place.
            have.Slot().Size(40);
            have.Text(Style.Body, "持有").Wide();
            page.m_sHave = have.Text(Style.Strong, "0").Width(160).AtEnd();
            window.Footer(row =>
            {
                row.Button("取消", Style.Neutral, page.OnCancel).Named("CancelDeparture").AsBackKey();
                row.Button("立即返回", Style.Decide, page.OnImmidiate).Named("DepartImmediately");
                row.Button("出發", Style.Decide, page.OnDecide).Named("ConfirmDeparture");
            }).Margin(top: 14);
        });
}

public partial class TreasureDialogImmidiate
{
    public static void Build(Layout<TreasureDialogImmidiate> ui, TreasureDialogImmidiate page)
    {
        page.m_sAnim = ui.Dialog(760, 540, title: "立即返回", body: window =>
        {
            var left = window.Row(gap: 8).Centered();
            left.Icon(Glyph.Clock, 28);
            left.Text(Style.Body, "剩餘時間");
            page.m_sRemainTime = left.Text(Style.Heading, "00:00").Width(100);
            window.Text(Style.Caption, "選擇要支付的貨幣").Centered();
            // Three cells of 210 with two gaps of 12 take 654 of the window's 760, and the height
            // of 196 is that of one row.
            var grid = window.Grid(210, 196, columns: 3, gap: 12, from: Pivot.Top).Wide().Height(196);
            page.m_sPriceGrid = grid.Part;
            // The one cell built here is also the pattern that Init clones when there are more
            // prices, so the list must not start empty.
            page.m_vPrice = [grid.Child<TreasureDialogPriceItem>((cell, item) => TreasureDialogPriceItem.Build(cell, item, page)).Named("Price")];
            var call = window.Plate().AsRow(10).Padding(18, 6);
            call.Text(Style.Small, "克隆（免費）");
            page.m_sWealthFree = call.Text(Style.Strong, "0").Wide();
            call.Text(Style.Small, "克隆（補償）");
            page.m_sWealthCompensation = call.Text(Style.Strong, "0").Wide();
            window.Footer(row => row.Button("取消", Style.Neutral, page.OnCancel).Named("CancelImmediate").AsBackKey());
        });
    }
}

public partial class TreasureDialogPriceItem
{
    /// <summary>
    /// The page is passed in so that the button can hand its own item to OnSelectWealth, which
    /// learns the chosen currency from it. The size repeats the grid's cell size in the page's
    /// Build; change both together.
    /// </summary>
    public static void Build(Layout<TreasureDialogPriceItem> cell, TreasureDialogPriceItem item, TreasureDialogImmidiate page)
    {
        cell.Size(210, 196);
        var card = cell.Card().Cover().Padding(10, 8).Gap(4);
        item.m_sName = card.Text(Style.Strong, "").Wide().Centered();
        var price = card.Row(gap: 6).Centered();
        item.m_txIcon = price.Picture().Size(36);
        item.m_sNum = card.Plate().Padding(10, 2).Wide().Text(Style.Quality, "0").Centered();
        var have = card.Row(gap: 4).Centered();
        have.Text(Style.Tiny, "持有");
        item.m_sHave = have.Text(Style.Small, "0").Width(100);
        item.m_sButton = card.Button("支付", Style.Decide).Small().Named("Pay").OnTap(page.OnSelectWealth, item);
    }
}

public partial class TreasureDialogPaymentConfirm
{
    public static void Build(Layout<TreasureDialogPaymentConfirm> ui, TreasureDialogPaymentConfirm window) =>
        window.m_sAnim = ui.Dialog(620, 420, title: "確認支付", body: body =>
        {
            var time = body.Row(gap: 8).Centered();
            time.Text(Style.Body, "剩餘時間");
            window.m_sRemainTime = time.Text(Style.Heading, "00:00");
            // Two lines, because Init writes a text with one line break: the currency, then what
            // happens to the characters.
            window.m_sContent = body.Text(Style.Body).Wide().Lines(2).Centered().Wrapping();
            // Both plates cover this one group, and Init shows one of them: the first for eCALL,
            // which splits the holding into free and compensation, the second for other
            // currencies, with a single total.
            var prices = body.Group("Prices").Wide().Height(110);
            var call = prices.Plate().Cover().Padding(20, 8).Gap(4).Hidden();
            // m_sCall and m_sPrice are plain objects, not components, so each of their fields has
            // to be assigned here before Init uses them.
            window.m_sCall.goRoot = call;
            var callRow = call.Row(gap: 8);
            window.m_sCall.txIcon = callRow.Picture().Size(36);
            callRow.Text(Style.Small, "消耗").Wide();
            window.m_sCall.sPrice = callRow.Text(Style.Quality, "0").Width(160).AtEnd();
            var callHave = call.Row(gap: 8);
            callHave.Text(Style.Small, "免費");
            window.m_sCall.sHave = callHave.Text(Style.Strong, "0").Wide();
            callHave.Text(Style.Small, "補償");
            window.m_sCall.sComp = callHave.Text(Style.Strong, "0").Wide();

            var other = prices.Plate().Cover().Padding(20, 8).Gap(4).Hidden();
            window.m_sPrice.goRoot = other;
            var otherRow = other.Row(gap: 8);
            // The currency's icon, or a character's face, in one place just before the words.
            var mark = otherRow.Group("Mark").Size(36, 36);
            window.m_sPrice.txIcon = mark.Picture().Size(36);
            // Lies over the currency icon and stays hidden unless the currency belongs to a
            // character; Price.Init decides that.
            window.m_sPrice.txFaceIcon = mark.Picture().Size(36).Hidden();
            otherRow.Text(Style.Small, "消耗").Wide();
            window.m_sPrice.sPrice = otherRow.Text(Style.Quality, "0").Width(160).AtEnd();
            var otherHave = other.Row(gap: 8);
            otherHave.Text(Style.Small, "持有").Wide();
            window.m_sPrice.sHave = otherHave.Text(Style.Strong, "0").Width(160).AtEnd();
            body.Footer(row =>
            {
                row.Button("取消", Style.Neutral, window.OnCancel).Named("CancelPayment").AsBackKey();
                row.Button("支付", Style.Decide, window.OnDecide).Named("ConfirmPayment");
            });
        });
}
