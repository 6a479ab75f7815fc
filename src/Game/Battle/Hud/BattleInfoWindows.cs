namespace Greenvine.Game;

/// <summary>The windows that a long press opens over the battle: a skill's description and a member's elements and states.</summary>
static class BattleInfoWindows
{
    [Template("Game/UI/BattleArea/BA_Item_Info_Wid_Tween")]
    static void BuildSkillInfo(Layout<UITweenReset> ui, UITweenReset closing)
    {
        ui.InTier(Tier.Hud, above: 30).Size(340, 250);
        var card = ui.Window().Cover().Padding(22, 18).Gap(6);
        var head = card.Row(10);
        head.Picture().Named("Icon_Attribute_Status").Size(56);
        head.Text(Style.Heading).Named("Item_Name_Lab").Wide();
        card.Rule();
        // The description keeps the look's gap of 16 under the rule.
        card.Text(Style.Body).Named("Item_Info_Lab").Wide().Lines(4).Margin(top: 10);
        // The window stands beside the skill panel, so either tail points left, towards it.
        ui.Sprite("balloon_tail").Size(30).At(Pivot.BottomLeft, -22, 40).Turned(-90).Named("Hukidasi_L");
        ui.Sprite("balloon_tail").Size(30).At(Pivot.BottomLeft, -22, 40).Turned(-90).Named("Hukidasi_R");
        Closing(ui, closing);
    }

    [Template(BattleCharaInfo.PanelPath)]
    static void BuildMemberInfo(Layout<UITweenReset> ui, UITweenReset closing)
    {
        ui.InTier(Tier.Hud, above: 30).Size(520, 330).At(Pivot.Center, 0, 40);
        var window = ui.Window().Cover().Padding(24, 20).Gap(8);
        var head = window.Row(12);
        head.Picture().Named("Icon_Texture").Size(64);
        head.Text(Style.Heading).Named("Name_Lab").Wide();
        window.Rule();

        var elements = window.Group().Named("01_Attribute").Height(92);
        var grid = elements.Grid(150, 40, columns: 3, gap: 6).Named("Attribute_Grid");
        var row = grid.Group().Named("Attribute_01").AsRow(6);
        row.Sprite("icon_attribute_01").Named("Icon_Attribute").Size(30);
        row.Text(Style.Small).Named("Attribute_Lab");
        row.Text(Style.Strong).Named("Attribute_Num_Lab").On(Surface.Plate).Tinted(Palette.Brown);

        var states = window.Inset().Named("02_StateAbnormal").Height(110);
        states.Text(Style.Caption, "沒有異常狀態").Named("None_Lab");
        var stateGrid = states.Grid(112, 40, columns: 4, gap: 4).Named("StateAbnormal_Grid");
        var state = stateGrid.Group().Named("StateAbnormale_01").AsRow(4);
        state.Sprite("icon_status_01").Size(30);
        state.Text(Style.Small);
        states.Text(Style.Tiny, "還有其他狀態…").Named("Etc_Lab").At(Pivot.BottomRight, 8, 4).Hidden();
        Closing(ui, closing);
    }

    // The window pops in when shown; group 1 fades it out, and its end hides it.
    static void Closing(Node ui, UITweenReset closing)
    {
        ui.Tween(new AlphaTween { From = 1, To = 0 }, 0.15f, group: 1);
        (closing.m_tweenGroup, closing.m_inChildren) = (1, true);
    }
}
