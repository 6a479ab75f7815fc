/*
 * Opens alchemy from the field and withholds the permission to move until it ends. DecideButton
 * keeps the manager in m_alterManager, and OnUpdate watches it, giving the permission back and
 * ending the room animation once the manager is inactive.
 */
namespace Greenvine.Game;

/// <summary>An alchemy button for the field; the HUD keeps it hidden.</summary>
public class Game_UI_MA_AlterButton : Widget_ClickButton
{
    public SceneObject? m_targetRoot;
    [Transient] AlterManager? m_alterManager;

    protected override void DecideButton()
    {
        if (!(Game_Manager.GetInst() is var field && field != null) || !field.IsMoveOK())
            return;

        field.SetMoveOKFlag(false);
        if (m_alterManager == null)
            m_alterManager = Game_UI_Common.Alter;
        m_alterManager.Owner.SetActive(true);
        ActionHud.SetActionNotice(false, null, false);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
        SetRoomAlchemy(true);
    }

    protected override void OnUpdate()
    {
        if (m_alterManager == null || m_alterManager.IsActive)
            return;

        // Clearing the field makes the release below run once for each opening.
        m_alterManager = null;
        if (Game_Manager.GetInst() is var field && field != null)
            field.SetMoveOKFlag(true);
        SetRoomAlchemy(false);
    }

    static void SetRoomAlchemy(bool busy)
    {
        // Outside a multiplayer room, or before the player's own character exists there, nothing
        // is set or sent.
        if (RealtimeView_MultiPlay.IsMultiPlay && (RealtimeView_MultiPlay.CurrentCharaData is var own && own != null) && own.CharaMA != null)
        {
            own.CharaMA.SetAnimationBool("IsAlchemy", busy);
            RealtimeView_MultiPlay.Send_CharaAnimation();
        }
    }

    public static void Build(Layout<Game_UI_MA_AlterButton> ui, Game_UI_MA_AlterButton button) =>
        ui.Medallion("調合", "launch_alchemy", null, 72, Style.Neutral);
}
