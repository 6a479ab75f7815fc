namespace Greenvine.Game;

/// <summary>A button that travels: a warp point, a gate bar or the banner. Its press asks the gate map to go there.</summary>
public class Game_UI_GateMap_GateButton_Base : Widget_ClickButton
{
    public int m_iArea;
    public int m_iStage;
    public int m_iSpawnNo;
    public string m_strDialogName = "";

    protected override void DecideButton()
    {
        base.DecideButton();
        Game_UI_GateMap.Instance.ClickedButton(Game_UI_GateMap.eButton.WarpPoint, m_iArea, m_iStage, m_iSpawnNo, m_strDialogName);
    }

    public virtual void SetInfo(int iArea, int iStage, int iSpawnNo, string strGateName) =>
        (m_iArea, m_iStage, m_iSpawnNo, m_strDialogName) = (iArea, iStage, iSpawnNo, strGateName);
}
