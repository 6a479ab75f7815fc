/*
 * Shows one FloorInfo in a pooled cell and passes a click, together with that info, to the current
 * dialog. Init must run each time the bar is given another entry, since it replaces both the texts
 * and the info that the click reports.
 */
namespace Greenvine.Game;

/// <summary>A bar of the floor dialog: a member and the floor on which they stand, or a way point.</summary>
public class DungeonFloorMoveDialogBar : Widget_ClickButton
{
    public enum eLabel { Lv, Name, Floor, EnumMax }

    public DungeonFloorMoveDialog.FloorInfo? m_clsInfo;
    public DungeonFloorMoveDialog.eButton m_eButton = DungeonFloorMoveDialog.eButton.Player;
    public Label?[] m_scrLabelAry = new Label?[(int)eLabel.EnumMax];
    public Sprite? m_scrPlayerMark;

    public void Init(DungeonFloorMoveDialog.FloorInfo info)
    {
        m_clsInfo = info;
        SetLabel(eLabel.Lv, "Lv" + info.iLv);
        SetLabel(eLabel.Name, info.strName);
        SetLabel(eLabel.Floor, info.strFloor);
        if (m_scrPlayerMark != null)
            m_scrPlayerMark.Color = UIDefine.asPLAYERMARK_COLOR[info.iRoomIndex];
    }

    void SetLabel(eLabel kind, string text)
    {
        // A slot is null where the bar's layout has no such label, as with the level and name of a
        // way point.
        if (m_scrLabelAry[(int)kind] is var label && label != null)
            label.Text = text;
    }

    protected override void DecideButton()
    {
        base.DecideButton();
        if (DungeonFloorMoveDialog.Instance is var dialog && dialog != null)
            dialog.ClickedButton(m_eButton, m_clsInfo);
    }
}
