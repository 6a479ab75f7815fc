/*
 * Builds the strategy menu's nodes and fills the fields that the manager and its buttons work
 * with. The list starts hidden, and its slide and fade share one tween group, which the manager
 * plays forward to open and in reverse to close.
 */
namespace Greenvine.Game;

public partial class Game_UI_Strategy_Manager
{
    const string TemplatePath = "Game/UI/BattleArea/UI_BA_Strategy";
    const float Width = 280;
    const float ItemHeight = 44;
    const float ItemGap = 4;

    [Template(TemplatePath)]
    static void Build(Layout<Game_UI_Strategy_Manager> ui, Game_UI_Strategy_Manager menu)
    {
        ui.Size(Width, 60);
        menu.m_mainButton = ui.Child<Game_UI_Strategy_Button>((slot, button) => StrategyButton(slot, button, isMain: true)).At(Pivot.TopLeft);

        // Four rows end above the chain and blaze-art gauges, which stand over the skill panel on the same side.
        var list = ui.Window().Named("List").Width(Width).At(Pivot.TopLeft, 0, 66).Padding(10, 8).Hidden();
        list.SlidesIn(0, 40, group: 4).FadesIn(group: 4);
        menu.m_tweenAnim_Parent = list;
        // Room for four rows, 4 * (44 + 4) = 192, since OpenList leaves the current strategy out
        // of the five.
        var grid = list.Rows(ItemHeight, gap: ItemGap).Height(4 * (ItemHeight + ItemGap));
        menu.m_listGrid = grid;
        menu.m_listitem_Child = grid.Item<Game_UI_Strategy_Button>((item, button) => StrategyButton(item, button, isMain: false));
        menu.m_uiTween = list.TweenGroup(4);
    }

    static void StrategyButton(Node slot, Game_UI_Strategy_Button strategy, bool isMain)
    {
        // A list item is 280 - 20 = 260 wide, which leaves 10 on each side within the list's
        // width.
        var button = slot.Button("", Style.Neutral).Width(Width - (isMain ? 0 : 20)).Height(isMain ? 60 : ItemHeight);
        strategy.m_textLabel_StrategyName = button.Caption;
        button.Caption.Wide();
        if (isMain)
        {
            button.Icon(Glyph.Flag, 28).At(Pivot.Left, 14, 0);
            strategy.m_Arrow = button.Icon(Glyph.Down, 24).At(Pivot.Right, 16, 0);
        }
        button.OnTap(strategy.DecideButton);
        // The main button is the list's back key while the list is open.
        if (isMain)
            button.AsBackKey().With(node => node.Object.Get<BackButtonObject>()!.Enabled = false);
    }
}
