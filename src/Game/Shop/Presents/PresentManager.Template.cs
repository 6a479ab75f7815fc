namespace Greenvine.Game;

public partial class PresentManager
{
    // Room for the name, a message of two lines and the dates.
    const float RowHeight = 136;

    [Template(TemplatePath)]
    static void Build(Layout<PresentManager> ui, PresentManager box)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Workshop);
        box.m_goBackButton = ui.Ribbon("禮物箱", box.OnClose).Back.Named("Back_Btn");
        var screen = ui.Row(gap: 24).Cover().Padding(32, 100, 32, 28);
        ui.Row().Size(860, 64).At(Pivot.TopRight, 30, 14).AtEnd().CurrencyBar();

        var list = screen.Window().Grow(1);
        list.WrapList<PresentListItem>(box, RowHeight, (row, item) => Row(row, item, box), empty: "目前沒有禮物。");

        var side = screen.Window().Width(320).Gap(14);
        side.Title("禮物箱");
        var count = side.Plate().AsRow(8).Padding(18, 10);
        count.Icon(Glyph.Gift, 36);
        count.Text(Style.Body, "禮物數量").Wide();
        box.m_sPresentNum = count.Text(Style.Strong with { Size = 28 }, "0").Width(52);
        side.Text(Style.Caption, "禮物有領取期限，\r\n請盡早領取。").Lines(2);
        side.Spacer();
        // One width for the three, the panel's: the order's longer name keeps its captions' size beside the others.
        box.m_sSortName = side.Button("最早排序", Style.Neutral, box.OnSortSwitch, Glyph.Order).Named("Sort").Wide().Caption;
        box.m_sSelectToggle = side.Button("全部", Style.Neutral, box.OnAll, Glyph.Check).Named("SelectAll").Wide().Caption;
        box.m_sReceiveButton = side.Button("一併領取", Style.Decide, box.OnSelectReceive, Glyph.Gift).Named("ReceiveSelected").Wide();

        box.m_asAnim = [ui.InAndOut()];
    }

    static void Row(Layout<PresentListItem> ui, PresentListItem item, PresentManager box)
    {
        var card = ui.Card().Cover().AsRow(14).Padding(14, 8);

        var mark = card.Group().Size(56).OnTap(box.OnSwitchSelect, item).Named("Select");
        // The same box as the game's check boxes, so that an unselected present reads as an empty box.
        mark.Icon("check_box", 40).At(Pivot.Center);
        item.m_sSelectMark = mark.Icon("check_mark", 40).At(Pivot.Center).Hidden();

        var picture = card.Group().Size(88);
        picture.ItemFrame(88);
        item.m_txIcon = picture.Picture().Cover(8);
        item.m_txCharaIcon = picture.Picture().Cover(8);
        item.m_txFaceIcon = picture.Picture().Size(40).At(Pivot.BottomRight, -4, -4);
        item.m_sCategoryIcon = picture.Icon(Glyph.Star, 28).At(Pivot.TopLeft, 2, 2);

        var words = card.Column(gap: 2).Grow(1);
        item.m_sName = words.Text(Style.Strong).Wide();
        // A long message takes a second line rather than smaller letters than its neighbours'.
        item.m_sMessage = words.Text(Style.Caption).Lines(2);
        var dates = words.Row(gap: 18);
        item.m_sReceiveDate = dates.Text(Style.Small).Wide();
        item.m_sTimeLimit = dates.Text(Style.Bad with { Size = 17 }).Wide();

        item.m_sNum = card.Text(Style.Strong with { Size = 26 }).Width(110).AtEnd();
        card.Button("領取", Style.Decide).Small().OnTap(box.OnReceive, item).Named("Receive");
    }
}
