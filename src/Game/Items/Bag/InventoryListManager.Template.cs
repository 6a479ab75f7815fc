/*
 * Builds the bag screen's nodes and hands the widgets to the fields of the manager and its list
 * view. The list window has to be built before the side window, because BuildSide writes the count
 * label and gauge into bag.m_sList. The side window holds three panels, for browsing, removal and
 * restoring, and SetMode later shows the one that fits the mode. Captions that depend on selling
 * or discarding are left empty here and written by SetMode.
 */
namespace Greenvine.Game;

public partial class InventoryListManager
{
    const int TabGroup = 180;

    /// <summary>
    /// The tabs are created in this order, and each pair gives a tab its caption and the kind that
    /// its tap passes to OnChangeTab.
    /// </summary>
    static readonly (EInventoryMainTabKind Kind, string Name)[] Tabs =
    [
        (EInventoryMainTabKind.eALL, "全部"), (EInventoryMainTabKind.eWEAPON, "武器"), (EInventoryMainTabKind.eARMOR, "防具"),
        (EInventoryMainTabKind.eITEM, "物品"), (EInventoryMainTabKind.eGROW, "強化"), (EInventoryMainTabKind.eTOOL, "工具"),
    ];

    [Template(Game_UI_Common.CancelableFolder + "Inventory")]
    static void Build(Layout<InventoryListManager> ui, InventoryListManager bag)
    {
        ui.Screen("道具", bag.OnClose, screen =>
        {
            (bag.m_sTitle, bag.m_sBackButton) = (screen.Ribbon.Title, screen.Ribbon.Back);
            screen.Corner.CurrencyBar();
            // The field is assigned only when Child returns, so BuildList works on the list it is
            // passed and not on bag.m_sList.
            bag.m_sList = screen.Child<InventoryListView>((part, list) => BuildList(part.Width(770).Window(), list, bag));
            BuildSide(screen.Window(), bag);
        });
        // OnClose attaches its end handler to the first element, so this array must never be
        // empty.
        bag.m_sAnim = [ui.InAndOut(comeIn: clip => clip.Fade(ui, (0, 0), (Motions.WindowSeconds, 1)))];
        // Stays hidden until OnRestoreList calls its Init. It gets OnRestore as a callback and so
        // needs no reference to the manager.
        bag.m_sRestoreList = ui.Child<InventoryListRestoreList>((part, list) => InventoryListRestoreList.Build(part, list, bag.OnRestore))
            .Cover().Hidden();
        bag.m_trItemDetailRoot = ui;
    }

    static void BuildList(Node window, InventoryListView list, InventoryListManager bag)
    {
        var tabs = window.Padding(28, 24, 24, 20).Gap(10).Tabs();
        bag.m_asMainTabList = [.. Tabs.Select(tab =>
            tabs.Tab(tab.Name, TabGroup).Width(104).OnTap(bag.OnChangeTab, tab.Kind).Add(new InventoryMainTab { m_eKind = tab.Kind }))];

        // The grid and the restore list share this group, and the list view switches one off
        // whenever it shows the other.
        var lists = window.Group();
        list.m_sNormalList = lists.Child<InventoryNormalListView>(InventoryNormalListView.Build);
        // Build describes a single template row here; ListItemInfo.Create later clones it into the
        // row objects that are recycled.
        var restore = new WrapNode<InventoryListRestoreItem>(lists, ScrollAxes.Vertical, ItemBar.Side, 8, InventoryListRestoreItem.Build);
        restore.Add<InventoryRestoreListView>();
        list.m_goNoneMark = restore.EmptyNote("沒有可以還原的道具");
        list.m_sRestore = new InventoryListView.RestoreItemList
        {
            sScrollList = restore,
            sDrag = restore,
            sWrapContent = restore.Content,
            goPrefab = restore.RowTemplate,
            sScrollBar = restore.Bar!,
        };
        // Sorting and filtering go straight to the list view, since they change neither the mode
        // nor the selection.
        list.m_sSorter = ItemSorter.Write(window.Footer().Gap(250), list.OnSortButton, list.OnFilterButton, width: 220);
    }

    static void BuildSide(Node window, InventoryListManager bag)
    {
        var top = window.Row(gap: 18).Height(132);
        top.ItemFrame(132, rarity: 5).Picture("UI/Items/Bag");
        var heading = top.Column(gap: 8).Centered();
        heading.Text(Style.Title, "背包");
        heading.Button("擴張", Style.Neutral, bag.OnExpansion, Glyph.Plus).Small().Align(Pivot.Left);

        var room = window.Plate().Padding(18, 10, 18, 16);
        bag.m_sList.m_sCount = room.Stat("收納數量", Style.Strong with { Size = 26 });
        bag.m_sList.m_sGauge = room.Gauge(Palette.Mint);

        var modes = window.Group().Tall();
        // Each builder returns the labels that change later. Both captions receive the name of the
        // removal, and both counts receive the size of the same selection, whichever panel is
        // showing.
        var toRemoval = BuildBrowsing(modes.Column().Tall(), bag);
        var (removalCount, execute) = BuildRemoval(modes.Column().Tall(), bag);
        var restoreCount = BuildRestoring(modes.Column().Tall(), bag);
        (bag.m_asDisposeText, bag.m_asSelectNum) = ([toRemoval, execute], [removalCount, restoreCount]);
    }

    static Label BuildBrowsing(Node panel, InventoryListManager bag)
    {
        // The whole panel is stored, not just its button, so SetMode hides the legend along with
        // it.
        bag.m_goListButton = panel;
        var legend = panel.Inset().Tall().Padding(18, 10).Gap(8);
        legend.Text(Style.Body, "點擊道具，查看詳情與配方。");
        foreach (var (sprite, meaning) in ((string, string)[])
            [(LimitBreakMark.SpriteOf(1), "星星越多，品質越好"), (SkillMark.SpriteOf(0), "帶有特性的道具"), ("mark_lock", "受保護的道具")])
        {
            var line = legend.Row(gap: 10).Height(38);
            line.Icon(sprite, 28);
            line.Text(Style.Caption, meaning);
        }

        // The caption is empty until SetMode writes the word for selling or discarding, which
        // depends on where the screen was opened.
        return panel.Footer().Button("", Style.Decide, bag.OnChangeModeDisposeOrDrop).Width(240).Caption;
    }

    static (Label Count, Label Caption) BuildRemoval(Node panel, InventoryListManager bag)
    {
        bag.m_goDisposeDropButton = panel.Hidden();
        bag.m_sDisposeInfoText = panel.Section();
        var totals = panel.Plate().Padding(18, 14).Gap(10);
        var count = totals.Stat("已選擇");
        var value = totals.Stat("出售價格", Style.Quality);
        // The icon sits under the value's parent, the node that SetMode switches off when items
        // are discarded, so it disappears together with the price.
        value.Parent!.Icon("currency_ether", 28);
        bag.m_asDisposeValue = [value];

        var footer = panel.Footer().Gap(12);
        footer.Button("全選材料", Style.Neutral, bag.OnSelectAll).Width(172);
        var execute = footer.Button("", Style.Decide, bag.OnDisposeOrDrop).Named("Execute").Width(172);
        // Kept so that UpdateInfo can disable the button while nothing is selected.
        bag.m_sDisposeButton = execute;
        return (count, execute.Caption);
    }

    static Label BuildRestoring(Node panel, InventoryListManager bag)
    {
        bag.m_goRestoreButton = panel.Hidden();
        panel.Section("請點擊還原道具");
        var count = panel.Plate().Padding(18, 14).Stat("已選擇");
        // Only opens the preview; the request is sent from the button inside that window.
        panel.Footer().Button("還原一覽", Style.Decide, bag.OnRestoreList).Width(240);
        return count;
    }
}
