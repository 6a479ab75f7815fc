/*
 * Builds the favourites panel: kind tabs on top, the lists of sets on the left, details and action
 * buttons on the right, and a rename window over them. Write stores the created widgets in the
 * fields that the list, row and detail classes use later, with the Build helpers doing the larger
 * pieces. Main and sub variants are laid over each other with the sub ones hidden at first, and
 * ChangeDispList swaps them. Each list is also given its detail panel here, which its ChangeItem
 * needs.
 */
namespace Greenvine.Game;

public partial class EquipmentFavorite
{
    const int KindGroup = 650;
    const float RowHeight = 96;
    const float ListWidth = 318;

    // Room for the largest numbers that a set can reach, in the strong style.
    const float PowerWidth = 54;
    const float CountWidth = 28;

    /// <summary>Writes the favourites panel into the equipment screen's wide window.</summary>
    public static void Write(Layout<EquipmentFavorite> ui, EquipmentFavorite fav)
    {
        var column = ui.Column(gap: 10).Cover();
        var tabs = column.Tabs();
        // The tabs are named FavTab0 to FavTab2 by position. The array and the tap handler receive
        // the same Toggle object, so a tapped tab can be found in the array.
        fav.m_vEquipKindToggle = [.. ((string[])["裝備", "副裝備", "外觀"]).Select((name, index) =>
        {
            var tab = tabs.Tab(name, KindGroup).Width(150).Named("FavTab" + index);
            Toggle toggle = tab;
            tab.OnTap(fav.OnSwitchMode, toggle);
            return toggle;
        })];

        // The chosen row's ring reaches above the list's first row: the tabs on the window's edge stand clear of it.
        var body = column.Row(gap: 16).Wide().Tall().Margin(top: 10);
        var lists = body.Group("Lists").Width(330).Tall();
        // This one list serves main and appearance sets alike. The power sits under its own root
        // so that the row can hide it for appearance sets.
        fav.m_sList = lists.Child<EquipmentFavList>((part, list) => BuildList(part, list, (row, item) =>
        {
            var card = row.Card().Cover().Padding(14, 8).Gap(4);
            item.m_sName = card.Text(Style.Strong).Wide();
            var marks = card.Row(gap: 8).Height(30);
            // Seven cells of 26 make 182, one for each slot icon on a single line; another
            // equipment part would need a wider grid.
            var grid = marks.Child<Grid>().Width(7 * 26).Height(26);
            (grid.Part.CellWidth, grid.Part.CellHeight, grid.Part.Pivot) = (26, 26, Pivot.Center);
            item.m_sMarkGrid = grid;
            // Only the first icon is written here; EquipmentFavListItem.Create clones it for the
            // other parts.
            item.m_sEquipMark = grid.Icon(size: 24);
            var power = marks.Row(gap: 4).AtEnd().Named("Power");
            item.m_sTotalPowerRoot = power;
            power.Text(Style.Caption, "戰力");
            item.m_sTotalPower = power.Text(Style.Strong, "0").Width(PowerWidth).AtEnd();
        })).Cover();
        // Sub sets show a count of pieces in place of slot icons, and their power needs no root
        // because it is not hidden by kind.
        fav.m_sListSub = lists.Child<EquipmentFavListSub>((part, list) => BuildList(part, list, (row, item) =>
        {
            var card = row.Card().Cover().Padding(14, 8).Gap(4);
            item.m_sName = card.Text(Style.Strong).Wide();
            var numbers = card.Row(gap: 8).Height(30);
            numbers.Text(Style.Caption, "件數");
            item.m_sRegisterCount = numbers.Text(Style.Strong, "0").Width(CountWidth);
            numbers.Text(Style.Caption, "戰力");
            item.m_sTotalPower = numbers.Text(Style.Strong, "0").Width(PowerWidth);
        })).Cover().Hidden();

        var side = body.Column(gap: 10).Wide().Tall();
        var details = side.Group("Details").Wide().Tall();
        fav.m_sDetail = details.Child<EquipmentFavDetail>(BuildDetail).Cover();
        fav.m_sDetailSub = details.Child<EquipmentFavDetailSub>(BuildDetailSub).Cover().Hidden();
        (fav.m_sList.m_sDetail, fav.m_sListSub.m_sDetail) = (fav.m_sDetail, fav.m_sDetailSub);
        // It belongs to the group, not to either detail panel, so it stays in place when the two
        // are swapped.
        fav.m_txCharaPic = details.Picture().Size(150, 190).At(Pivot.BottomRight, 0, 0).Faded(0.9f);

        var buttons = side.Row(gap: 8).Centered();
        buttons.Button("儲存", Style.Neutral, fav.OnRegist).Named("Register").Small().Width(96);
        buttons.Button("刪除", Style.Neutral, fav.OnReset).Named("Erase").Small().Width(96);
        buttons.Button("改名", Style.Neutral, fav.OnEditName, Glyph.Edit).Named("Rename").Small().Width(110);
        buttons.Button("裝備", Style.Decide, fav.OnEquip).Named("ApplySet").Small().Width(110);

        // A child of the panel's root and not of the column, sized to the whole UiRoot, so that
        // the window is not confined to the column's layout.
        fav.m_sNameEdit = ui.Child<EquipmentFavEditNameWindow>(BuildRename).Size(UiRoot.Width, UiRoot.Height).At(Pivot.Center).Hidden();
    }

    /// <summary>
    /// Shared by both lists: T is the row's component, and the row action writes the content of a
    /// row and fills that component's fields.
    /// </summary>
    static void BuildList<T>(Node ui, EquipmentListBase<T> list, Action<Layout<T>, T> row) where T : Component
    {
        var rows = ui.List(RowHeight, gap: 8).Items(list, row);
        // The cursor is 8 larger than a row each way, 326 by 104, so its ring shows around the
        // card and still fits the 330 wide group.
        list.m_goCursor = ui.Sprite("frame_select").Size(ListWidth + 8, RowHeight + 8).At(Pivot.Top).Named("Cursor").Hidden();
        list.m_goNone = rows.EmptyNote("還沒有收藏");
    }

    static void BuildDetail(Layout<EquipmentFavDetail> ui, EquipmentFavDetail detail)
    {
        var column = ui.Column(gap: 8).Cover();
        var heading = column.Row(gap: 8).Height(40);
        detail.m_sName = heading.Text(Style.Heading).Wide();
        var power = heading.Row(gap: 4).Named("Power");
        detail.m_sTotalPowerRoot = power;
        power.Text(Style.Caption, "戰力");
        detail.m_sTotalPower = power.Text(Style.Strong, "0").Width(PowerWidth);
        var cells = column.Cells(4, gap: 8).Named("Pieces");
        // The place in this array is the part number by which EquipmentFavDetail.Init fills the
        // bars, so the slots must be made in order from 0.
        detail.m_trRoot = [.. Enumerable.Range(0, (int)EEquipPart.eNUM).Select(part => (SceneObject)cells.Slot("Piece" + part).Size(ItemBar.Side))];
    }

    static void BuildDetailSub(Layout<EquipmentFavDetailSub> ui, EquipmentFavDetailSub detail)
    {
        var column = ui.Column(gap: 8).Cover();
        var heading = column.Row(gap: 8).Height(40);
        detail.m_sName = heading.Text(Style.Heading).Wide();
        heading.Text(Style.Caption, "戰力");
        detail.m_sTotalPower = heading.Text(Style.Strong, "0").Width(PowerWidth);
        var scroll = column.Scroll(content =>
        {
            // Cells are 4 wider and 8 higher than an item, which leaves the gaps between the three
            // columns and the rows.
            var grid = content.Grid(ItemBar.Side + 4, ItemBar.Side + 8, columns: 3);
            detail.m_sGrid = grid;
            // The hidden slot is the prefab that EquipmentFavDetailSub.Init clones into this same
            // grid, so what every slot needs, such as the mark for an empty one, has to be put
            // inside it here.
            var template = grid.Group("SubTemplate").Size(ItemBar.Side).Hidden();
            var entry = template.Add(new EquipmentSubListItem());
            entry.m_sNoneMark = template.Inset().Cover().Text(Style.Caption, "空");
            // No tap action is given: the slot responds to a long press, which opens the detail.
            template.Blocking().LongTap(onTap: null).m_sLongEvent.Add(Handler.Of(entry.OnDetail));
            detail.m_sPrefab = template;
        });
        detail.m_sScrollView = scroll;
    }

    static void BuildRename(Layout<EquipmentFavEditNameWindow> ui, EquipmentFavEditNameWindow window)
    {
        ui.InTier(Tier.Message).Shade();
        window.m_sAnim = ui.Dialog(560, 300, title: "變更名稱", body: body =>
        {
            // The field, the hint below and the window's Init take the limit from the same
            // constant, so a change there keeps all three in step.
            window.m_sInput = body.Field("輸入名稱", EquipmentFavEditNameWindow.NameLimit).Named("NameField").Wide();
            body.Paragraph($"最多 {EquipmentFavEditNameWindow.NameLimit} 個字", Style.Caption).Centered();
            body.Footer(row =>
            {
                // The back key goes through OnCancel as well, so it also asks before a changed
                // name is dropped.
                row.Button("取消", Style.Neutral, window.OnCancel).Named("RenameCancel").Width(180).AsBackKey();
                row.Button("確定", Style.Decide, window.OnDecide).Named("RenameDecide").Width(180);
            });
        });
    }
}
