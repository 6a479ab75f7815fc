/*
 * Builds the detail window's layout and hands its parts to the component's fields, so that SetData
 * and the tab handlers have something to work on. The window holds a title, a level row and two
 * tabs, each tab showing its own list.
 */
namespace Greenvine.Game;

public partial class Game_UI_GateMap_GateListAreaDetail
{
    public const string TemplatePath = "Game/UI/GateMap/GateListAreaDetail";

    const int TabGroup = 47;

    [Template(TemplatePath)]
    static void Build(Layout<Game_UI_GateMap_GateListAreaDetail> ui, Game_UI_GateMap_GateListAreaDetail detail)
    {
        ui.InTier(Tier.Screen).Shade();
        var window = ui.Window().Size(820, 560).Padding(36, 60, 36, 28).Gap(10);
        detail.m_scrAreaName = window.Title();
        detail.m_scrCloseButton = window.CloseButton(detail.OnClose).Part;
        detail.m_scrTween = ui.OpenAndClose();

        var level = window.Plate().Padding(18, 6).Height(44).AsRow(10);
        level.Text(Style.Strong, "推薦等級");
        level.Spacer();
        level.Text(Style.Quality, "Lv");
        detail.m_scrLvLabel = level.Text(Style.Quality).Width(60);

        var tabs = window.Row(gap: 8).Height(52);
        // Checked makes this the tab that OnFirstFrame finds on; both tabs share one group number.
        var items = tabs.Tab("材料", TabGroup).Checked().OnChange(detail.OnItemTab);
        var enemies = tabs.Tab("魔物", TabGroup).OnChange(detail.OnEnemyTab);
        // The order must follow eMode, Item at 0 and Enemy at 1, because ChangeTab and
        // OnFirstFrame index by mode.
        detail.m_scrToggleAry = [items.Part, enemies.Part];

        var pages = window.Group().Wide().Tall();
        var itemList = pages.List(ItemBar.Side, columns: 6);
        detail.m_scrItemList = itemList.Add<Game_UI_GateMap_GateListAreaDetailItemList>();
        itemList.Items(detail.m_scrItemList, (cell, _) => cell.Size(ItemBar.Side));
        var itemArrows = itemList.EndArrows();

        var enemyList = pages.List(ItemBar.Side + 34, columns: 6);
        detail.m_scrEnemyList = enemyList.Add<Game_UI_GateMap_GateListAreaDetailEnemyList>();
        enemyList.Items(detail.m_scrEnemyList, EnemyDetailMini.TemplatePath);
        var enemyArrows = enemyList.EndArrows();
        // Same order as the toggles: OnUpdate picks the arrow by the current mode.
        detail.m_scrArrow = [itemArrows, enemyArrows];

        items.Showing(itemList);
        enemies.Showing(enemyList);
    }
}
