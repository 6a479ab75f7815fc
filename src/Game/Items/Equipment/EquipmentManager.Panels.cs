/*
 * Builds the panels of the equipment screen: worn equipment, item selection, status with skills,
 * and the appearance switches. Each builder lays out a column, stores the labels, grids and scroll
 * views in the fields of the component that will fill them, and connects taps to that component or
 * to the manager. Rows whose number varies are built once as a template, which the component is
 * given as its prefab. BuildList relies on MainEntry for its main slots, and BuildStatus on
 * BuildSkills for its lower part.
 */
namespace Greenvine.Game;

public partial class EquipmentManager
{
    /// <summary>
    /// One switch row is built for each entry, in this order; the part goes into the row's
    /// EquipmentVisualItem, so the order affects the display alone.
    /// </summary>
    static readonly (EEquipVisualPart Part, string Name)[] VisualParts =
    [
        (EEquipVisualPart.eWEAPON, "武器"), (EEquipVisualPart.eSHIELD, "盾"), (EEquipVisualPart.eHELM, "頭部"), (EEquipVisualPart.eBODY, "身體"),
        (EEquipVisualPart.eACC_FACE, "臉部飾品"), (EEquipVisualPart.eACC_BACK, "背部飾品"),
    ];

    /// <summary>
    /// Keep the enum's order: EquipmentList.InitTab marks a tab by its position, not by its Kind.
    /// </summary>
    static readonly (EEquipKind Kind, string Name)[] ListTabs = [(EEquipKind.eMAIN, "裝備"), (EEquipKind.eSUB, "副裝備")];

    static readonly (EEquipSkillTab Kind, string Name)[] SkillTabs =
        [(EEquipSkillTab.eCHARA, "角色"), (EEquipSkillTab.eEQUIP, "裝備"), (EEquipSkillTab.eBLAZE_ARTS, "閃光技藝")];

    static void BuildList(Layout<EquipmentList> ui, EquipmentList list, EquipmentManager screen)
    {
        var column = ui.Column(gap: 10).Cover();
        var tabs = column.Tabs();
        // The whole row of tabs is kept, since EquipmentList.SetMode hides it in visual mode.
        list.m_goTabRoot = tabs;
        list.m_asTabList = [.. ListTabs.Select(tab =>
        {
            var node = tabs.Tab(tab.Name, ListTabGroup).Width(150).Named("Tab" + tab.Kind).OnTap(list.OnChangeTab, tab.Kind);
            // Agrees with EquipmentList.Init, which starts on eMAIN.
            if (tab.Kind == EEquipKind.eMAIN)
                node.Checked();
            return node.Add(new EquipmentListTab { m_eKind = tab.Kind });
        })];

        // The number has to stand directly on this plate: EquipmentList.SetMode hides the label's
        // parent, and icon and caption are meant to go with it.
        var power = column.Plate().Wide().Height(52).AsRow(8).Padding(18, 4);
        power.Icon(Glyph.Sword, 28);
        power.Text(Style.Caption, "戰力");
        list.m_sPower = power.Text(Style.Quality, "0").Wide().AtEnd();

        // Main and Sub share this room; InitMain and InitSub each turn one on and the other off.
        var slots = column.Group("Slots").Wide().Tall();
        var main = slots.Cells(4, gap: 8).Named("Main").At(Pivot.Top);
        list.m_goMainRoot = main;
        // The position in SlotNames becomes the slot's EEquipPart in EquipmentList.InitMain, so
        // the names must follow that enum.
        list.m_vMainEquipListItem = [.. SlotNames.Select((name, part) => MainEntry(main, name, screen))];

        // Hidden to begin with, like the tab that is not checked; InitSub shows it.
        var sub = slots.Column(gap: 8).Cover().Named("Sub").Hidden();
        list.m_goSubRoot = sub;
        var count = sub.Row(gap: 4).Height(30);
        count.Text(Style.Caption, "已裝備");
        // The count against its limit, as "2/3" is written: the count keeps to the end of its room; the slash's own box leaves the room
        // that keeps their letters apart.
        var worn = count.Row(0);
        list.m_sSubEquipNum = worn.Text(Style.Strong, "0").Width(28).AtEnd();
        worn.Text(Style.Caption, "/");
        list.m_sSubEquipMaxNum = worn.Text(Style.Strong, "0").SelfSizing();
        var scroll = sub.Scroll(content =>
        {
            // Each cell is 4 wider and 8 taller than the item it holds, which makes the space
            // between items.
            var grid = content.Grid(ItemBar.Side + 4, ItemBar.Side + 8, columns: 3);
            list.m_sSubGrid = grid;
            // Stays hidden itself: EquipmentList.InitSub copies it for each slot and turns the
            // copy on.
            var template = grid.Group("SubTemplate").Size(ItemBar.Side).Hidden();
            var entry = template.Add(new EquipmentSubListItem());
            entry.m_sNoneMark = template.Inset().Cover().Text(Style.Caption, "空");
            // Made without a tap handler, because the one added next has to pass the entry along,
            // so that the manager knows which slot was tapped.
            var tap = template.Blocking().LongTap(onTap: null);
            tap.m_sEvent.Add(Handler.Of(screen.OnChangeSubEquip, entry));
            tap.m_sLongEvent.Add(Handler.Of(entry.OnDetail));
            list.m_sSubPrefab = template;
        });
        list.m_sSubScrollView = scroll;

        var buttons = column.Row(gap: 10).Centered().Named("Buttons");
        // The sGrid field stays null here, so SetMode skips its Reposition and the row keeps its
        // own layout.
        list.m_sButton = new EquipmentList.ButtonInfo
        {
            goReccomendButton = buttons.Button("自動裝備", Style.Decide, screen.OnRecommended).Named("Recommend").Small().Width(128),
        };
        buttons.Button("全部卸下", Style.Neutral, screen.OnClear).Named("Clear").Small().Width(128);
        screen.m_sFavButton = buttons.Button("收藏", Style.Neutral, screen.OnFavorite, Glyph.Heart).Named("Favorite").Small().Width(128);
    }

    static EquipmentListItem MainEntry(Node cells, string name, EquipmentManager screen)
    {
        var slot = cells.Column(gap: 2).Named(name);
        var entry = slot.Add(new EquipmentListItem());
        // The cell is nested right away, so EquipmentListItem.Create finds m_sData set and makes
        // no second one.
        var cell = slot.Nested<ItemDetailEquipmentMini>(ItemDetailEquipmentMini.TemplatePath).Size(ItemBar.Side);
        entry.m_sData = cell;
        // The button belongs to the cell, and EnableEquip switches its clicks: disabling the
        // shield slot under a two-handed weapon therefore blocks the tap wired below.
        entry.m_sSelectButton = cell.Part.m_sSelectButton;
        entry.m_sSelectButton.m_sEvent.Add(Handler.Of(screen.OnChangeEquip, entry));
        entry.m_sSelectButton.m_sLongEvent.Add(Handler.Of(entry.OnDetail));
        slot.Text(Style.Tiny, name).Centered();
        return entry;
    }

    static void BuildSelect(Layout<EquipmentSelect> ui, EquipmentSelect select)
    {
        var column = ui.Column(gap: 10).Cover();
        var sorter = column.Row(gap: 10).Centered();
        sorter.SortButton(out select.m_sSortState, select.OnSort).Named("Sort").Width(190);
        // The caption is empty until EquipmentSelect writes to it; the field holds the button's
        // label, not the button.
        select.m_sFilterName = sorter.Button("", Style.Neutral, select.OnFilter, Glyph.Filter).Named("Filter").Small().Width(190).Caption;
        // The root of the whole panel, so the sort window is not confined to the row of buttons.
        select.m_trSortWindowRoot = ui.Object.Root;
        column.WrapList<EquipmentSelectGrid>(select, ItemBar.Side + 10, (row, grid) =>
        {
            // With a gap of 0 the cell's extra width alone parts the items: 22 between one picture
            // and the next.
            var cells = row.Grid(ItemBar.Side + 22, ItemBar.Side, gap: 0, from: Pivot.Top);
            grid.m_sGrid = cells;
            // A hidden model for the cells. What is added to it below, the badge and the remove
            // button included, is there in each copy, hidden until it is needed.
            var cell = cells.Group("CellTemplate").Size(ItemBar.Side).Hidden();
            var item = cell.Add(new EquipmentSelectItem());
            cell.ItemCell();
            // On the picture, below the row of stars that it would cover at a corner.
            item.m_goNowEquip = cell.Badge("裝備中").At(Pivot.Top, 6, 22).Hidden();
            item.m_sRemoveButton = cell.IconButton(Glyph.Close, null, size: 40).At(Pivot.TopRight, -6, -6).Hidden();
            grid.m_goPrefab = cell;
        }, empty: "沒有可以裝備的道具", gap: 10);
    }

    static void BuildStatus(Layout<EquipmentStatus> ui, EquipmentStatus status)
    {
        // The stats, the weapons and the skills share the column's height: at 16:9 the skill list keeps room for an item's whole card.
        var column = ui.Column(gap: 6).Cover();
        var heading = column.Row(gap: 8).Height(48);
        heading.Text(Style.Caption, "Lv");
        status.m_sLevel = heading.Text(Style.Heading, "1").Width(60);
        heading.Spacer();
        // The caption is kept in m_sStatusKind, so that the button's words can change along with
        // what the plate shows.
        var kind = heading.Button("屬性", Style.Neutral, status.SwitchInfoKind, Glyph.Swap).Named("InfoKind").Small().Width(140);
        status.m_sStatusKind = kind.Caption;

        // The extra 20 is the padding of 10 above and below: 6 lines of 30 make 180, and the plate
        // is 200 high. A seventh stat or element needs StatLines raised.
        var plate = column.Plate().Wide().Height(StatLines * StatRowHeight + 20).Padding(14, 10);
        var stats = plate.Child<EquipmentParamList>().Cover(14, 10);
        var statGrid = stats.Grid(330, StatRowHeight, columns: 1, gap: 0, from: Pivot.Top).At(Pivot.Top);
        (stats.Part.m_sGrid, stats.Part.m_sPrefab) = (statGrid, statGrid.Item<EquipmentParam>(EquipmentParam.BuildRow).Size(330, StatRowHeight));
        status.m_sParam = stats;
        // Covers the same area as the stats and starts hidden; showing both at once would print
        // one over the other.
        var elements = plate.Child<EquipmentElementList>().Cover(14, 10).Hidden();
        var elementGrid = elements.Grid(330, StatRowHeight, columns: 1, gap: 0, from: Pivot.Top).At(Pivot.Top);
        var elementRow = elementGrid.Child<EquipmentElementParam>(EquipmentElementParam.Build).Size(330, StatRowHeight).Named("00");
        (elements.Part.m_sGrid, elements.Part.m_sPrefab) = (elementGrid, elementRow);
        status.m_sElementParam = elements;

        var weapons = column.Row(gap: 8).Height(36);
        weapons.Text(Style.Caption, "可用武器");
        // The 32 of the weapon icons fits the row's height of 36; change the two together.
        status.m_sEnableWeapon = weapons.WeaponKinds(32);
        // Takes the height that the parts above leave over, so making any of them taller shortens
        // the skill list.
        status.m_sSkillList = column.Child<EquipmentSkillList>(BuildSkills).Wide().Tall();
    }

    // Six stats or six elements, a line each, as tall as their words.
    const int StatLines = 6;
    const float StatRowHeight = 30;

    // How far a chosen row's ring reaches past its row, and a little room beside it.
    const float RingReach = 8;

    static void BuildSkills(Layout<EquipmentSkillList> ui, EquipmentSkillList skills)
    {
        // The tabs stand on the list's top edge, and the chosen row's ring reaches past its row: the list starts clear of their feet.
        var column = ui.Column(gap: 6).Cover().Padding(0, RingReach, 0, 0);
        var tabs = column.Tabs();
        // The widths come to 92 + 92 + 128 = 312 before any gaps, as just the four-character name
        // exceeds two characters. A new tab has to fit beside them.
        skills.m_asTab = [.. SkillTabs.Select(tab =>
            {
                // Each tab as wide as its name asks within the list's width, so that 閃光技藝 keeps its size beside 角色 and 裝備.
                var node = tabs.Tab(tab.Name, 640).Width(tab.Name.Length > 2 ? 128 : 92).OnTap(skills.OnChangeTab, tab.Kind);
                return node.Add(new EquipmentSkillTab { m_eKind = tab.Kind });
            })];
        var scroll = column.Scroll(content =>
        {
            // The three row templates stand in one table and differ in height: the equipment row
            // follows SkillListItem.Height, the other two EquipSkillItem.Height.
            var table = content.Table(gap: 6);
            skills.m_sTable = table;
            var chara = table.Group("CharaTemplate").Wide().Height(EquipSkillItem.Height);
            SkillCharaListItem.Write(chara, chara.Add(new SkillCharaListItem()));
            skills.m_goCharaSkillPrefab = chara;
            var equip = table.Group("EquipTemplate").Wide().Height(SkillListItem.Height);
            var item = equip.Add(new EquipmentSkillEquipItem());
            // Write fills in the item's fields from the row it lays out, so the component is added
            // first and handed over; m_goSelect is set separately below.
            SkillListItem.Write(equip, item);
            item.m_goSelect = equip.Selection();
            skills.m_goEquipSkillPrefab = equip;
            var blaze = table.Child<BlazeArtsListItem>(BlazeArtsListItem.Build).Wide().Height(EquipSkillItem.Height).Named("BlazeTemplate");
            skills.m_goBlazeArtsPrefab = blaze;
        });
        skills.m_sScroll = scroll;
    }

    static void BuildVisual(Layout<EquipmentVisualSetting> ui, EquipmentVisualSetting visual, EquipmentManager screen)
    {
        var column = ui.Column(gap: 8).Cover();
        column.Section("外觀顯示");
        column.Paragraph("點選部位，切換外觀裝備與原本裝備。", Style.Caption).Height(56);
        visual.m_asSiwtch = [.. VisualParts.Select(part =>
        {
            var row = column.Card().Wide().Height(60).AsRow(10).Padding(16, 4).Named("Visual" + part.Part);
            var item = row.Add(new EquipmentVisualItem { m_ePart = part.Part });
            row.Text(Style.Strong, part.Name).Wide();
            // A fixed size keeps the row still when the pills change: both cover this group, and
            // one is shown at a time.
            var state = row.Group("State").Size(96, 40);
            // The switch chooses what the model wears there: the appearance equipment, or what is worn. Its pill says which, since the
            // part itself shows either way.
            item.m_sOn = state.Pill().Cover().With(pill => pill.Text(Style.Small, "外觀裝備").Centered());
            // Hidden at first, so a new row reads as switched on.
            item.m_sOff = state.Pill().Cover().Faded(0.5f).Hidden().With(pill => pill.Text(Style.Small, "原本裝備").Centered());
            // The whole card takes the tap, not just the pill, and hands over its item so that the
            // manager can read m_ePart.
            row.OnTap(screen.OnSwitchVisualOnOff, item);
            return item;
        })];
    }
}
