/*
 * Builds the node tree of the battle item screen and stores the nodes in the fields that the
 * manager and its rows later write to. Build lays out the tabs, the list, the explanation, the
 * hidden item picker and the detail slot; Tab and BuildRow make the repeated pieces. Taps go
 * straight to the manager's handlers, carrying the tab component or the row that was tapped, so
 * the handlers need no lookup.
 */
namespace Greenvine.Game;

public partial class PartyItemManager
{
    public const string TemplatePath = "UI/Party/PartyItem";
    // Four slots show whole in the window at 16:9: an item's tile and a little room above and below it.
    const float RowHeight = 112, RowGap = 6;

    [Template(TemplatePath)]
    static void Build(Layout<PartyItemManager> ui, PartyItemManager items)
    {
        ui.Screen("戰鬥道具", items.OnClose, backdrop: Backdrop.Workshop, body: screen =>
        {
            screen.Corner.CurrencyBar();
            var window = screen.Window().Width(860).Padding(28, 24, 28, 20).Gap(10);
            var tabs = window.Tabs();
            items.m_asTabs = [Tab(tabs, "手動使用", EKind.eMANUAL, items), Tab(tabs, "自動使用", EKind.eAUTO, items)];
            items.m_sNotes = window.Text(Style.Caption).Wide();
            // BuildRow only makes the controls of a row; their contents come later from the
            // manager's Fill.
            window.List(RowHeight, gap: RowGap).Items(items, (row, item) => BuildRow(row, item, items));

            var side = screen.Window().Padding(24, 24, 24, 20).Gap(14);
            side.Title("說明");
            side.Paragraph("手動道具在戰鬥中由您點選使用；自動道具則由設定了自動使用道具的角色，在適當的時候自行使用。");
            side.Paragraph("道具數量以背包中的持有數計算。", Style.Caption);
        });
        // OnClose hooks the end of the first entry to finish closing, so the screen's own
        // animation belongs at index 0.
        items.m_asAnim = [ui.InAndOut()];
        // Stays hidden until OnSelectItem opens it; OnCloseSelectWindow hides it again.
        var picker = ui.Group("ItemSelectRoot").Cover().Hidden();
        items.m_goItemSelectRoot = picker;
        // OnSelectItem searches for the name "Decide" to attach the tutorial to this button, so
        // both places must use the same name.
        items.m_sItemSelect = picker.ItemPicker(footer => footer.Button("確定", Style.Decide, items.OnDecideSelection).Named("Decide"));
        // Holds until Init replaces it with the detail root handed in by the caller.
        items.m_trDetailRoot = ui.Slot("DetailRoot").At(Pivot.Center);
    }

    static PartyItemTab Tab(Node tabs, string text, EKind kind, PartyItemManager items)
    {
        // Init asks for the active toggle of this same group to learn which set to show, so both
        // tabs must belong to it.
        var tab = tabs.Tab(text, ciTOGGLE_GROUP).Width(170).Named(kind.ToString());
        // Agrees with Init, which falls back to the manual set when no tab is active.
        if (kind == EKind.eMANUAL)
            tab.Checked();
        var component = tab.Add(new PartyItemTab { m_eKind = kind });
        tab.OnTap(items.ChangeTab, component);
        return component;
    }

    static void BuildRow(Layout<PartyItemListItem> ui, PartyItemListItem row, PartyItemManager items)
    {
        var card = ui.Card().Cover().AsRow(18).Padding(18, 4, 18, 4);
        var label = card.Group("Label").Width(120).Tall();
        // The manual and automatic headings lie over each other in one group. InitManual and
        // InitAuto switch one on and the other off, so a change to either must keep them
        // exclusive.
        row.m_trManualInfoRoot = label.Column(gap: 2).Cover().Centered().With(manual =>
        {
            manual.Text(Style.Caption, "手動").Centered();
            row.m_sIndex = manual.Text(Style.Title, "1").Centered();
        });
        row.m_trAutoInfoRoot = label.Column(gap: 4).Cover().Centered().Hidden().With(auto =>
        {
            row.m_sCategoryIcon = auto.Icon(size: 44);
            row.m_sCategoryName = auto.Text(Style.Strong, "攻擊").Centered();
        });

        // The "not set" text and the item bar share this square; the row's Init shows one of them
        // at a time.
        var slot = card.Group("Item").Size(ItemBar.Side);
        row.m_goNone = slot.Inset().Cover().With(none => none.Text(Style.Caption, "未設定").At(Pivot.Center));
        row.m_trItemBarRoot = slot.Slot("Bar").At(Pivot.Center);

        var have = card.Column(gap: 2).Width(120).Centered();
        have.Text(Style.Caption, "持有");
        row.m_sHaveCount = have.Text(Style.Heading, "0").Width(48);
        card.Spacer();

        // The mark speaks of the recipe, not of the item held: it stands apart from the count of those held, under which it read as a
        // count that was short, in the place of the craft shortcut that the rows never offer.
        var craft = card.Column(gap: 2).Width(150).Centered();
        row.m_sAlterButton = craft.Button("調合", Style.Neutral).Small().Width(120).OnTap(items.OnAlter, row).Hidden();
        row.m_goEnableAlterMark = craft.Row(gap: 4).Centered().Named("ShortOfMaterials").Hidden().With(mark =>
        {
            mark.Icon(Glyph.Cauldron, 18);
            mark.Text(Style.Bad with { Size = 16 }, "調合材料不足");
        });
        // Passing the row gives OnSelectItem both the slot number to write and the item that the
        // slot now holds.
        row.m_sSelectButton = card.Button("變更", Style.Decide).Small().Width(140).Named("Select").OnTap(items.OnSelectItem, row);
    }
}
