namespace Greenvine.Game;

/// <summary>A button of the gate list that needs no parameters: close, or back to the hub.</summary>
public class Game_UI_GateMap_GateListButton : Widget_ClickButton
{
    public Game_UI_GateMap_GateList.eButton m_eButton = Game_UI_GateMap_GateList.eButton.EnumMax;

    protected override void DecideButton()
    {
        base.DecideButton();
        Game_UI_GateMap_GateList.Instance.ClickedButton(m_eButton, []);
    }
}
