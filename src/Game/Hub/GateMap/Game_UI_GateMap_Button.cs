namespace Greenvine.Game;

/// <summary>A plain button of the gate map: back, mode, gate list, extra quests, friends, magnifier, quests or friend room.</summary>
public class Game_UI_GateMap_Button : Widget_ClickButton
{
    public Game_UI_GateMap.eButton m_eButton = Game_UI_GateMap.eButton.EnumMax;

    protected override void DecideButton()
    {
        base.DecideButton();
        Game_UI_GateMap.Instance.ClickedButton(m_eButton, 0, 0, 0, "");
    }
}
