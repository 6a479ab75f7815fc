namespace Greenvine.Game;

/// <summary>A button that asks the field for another kind of area.</summary>
public class Game_UI_AreaChangeButton : Widget_ClickButton
{
    public eAreaKind m_areaKind;

    protected override void DecideButton()
    {
        if (Game_Manager.GetInst() is var field && field != null)
            field.SetAreaChangeReq(m_areaKind);
    }
}
