/*
 * Passes its area and unlock state to the gate list as a Detail press.
 */
namespace Greenvine.Game;

/// <summary>Opens an area's level, materials and enemies; a locked area's stays disabled.</summary>
public class Game_UI_GateMap_GateListAreaDetailButton : Widget_ClickButton
{
    [Transient] int m_iArea;
    [Transient] bool m_bUnlock = true;

    public void SetInfo(int iareaId, bool bUnlock)
    {
        (m_iArea, m_bUnlock) = (iareaId, bUnlock);
        SetEnableTouch(bUnlock);
    }

    protected override void AwakeSub()
    {
        // Applies the stored state, so a SetInfo that ran before this is not undone.
        SetEnableTouch(m_bUnlock);
        SetLockedNote(LockedNote.Lock("在原野上找到這個領區的傳送門後即可前往"));
    }

    protected override void DecideButton()
    {
        base.DecideButton();
        Game_UI_GateMap_GateList.Instance.ClickedButton(Game_UI_GateMap_GateList.eButton.Detail, [m_iArea, m_bUnlock ? 1 : 0]);
    }
}
