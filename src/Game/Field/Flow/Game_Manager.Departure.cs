/*
 * Takes the player out of a field, either to another place in the same field or out of the room to
 * another menu or area. ChooseWayOut makes that choice from IsNextSameField, which depends on the
 * open request and on m_eNextMenuKind, so both must be set beforehand. LeaveRoom reports through
 * m_isNetworkEnd and m_isAPIError, which its callback sets.
 */
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

public partial class Game_Manager
{
    bool m_wasLeaveRefused;

    /// <summary>
    /// The field is kept only if area, play mode and menu all stay the same; a change of mode alone
    /// already means leaving the room.
    /// </summary>
    bool IsNextSameField =>
        Game_MA_GateManager.IsSameAreaRequest() && !Game_MA_GateManager.IsModeChange() && m_eNextMenuKind == eSystemMenuKind.Field;

    static void BeginMapChange()
    {
        Game_MA_ForceWalkColl.s_bMapChangeNow = true;
        if (Player != null)
            Player.StopForceWalk();
    }

    static void ReleaseCameraLimit()
    {
        var map = Game_MapArea_Base.Current;
        if (map != null)
            map.RemoveCameraLimitEx();
    }

    void Vanish()
    {
        SetCover(true);
        HideFromRoom(true);
    }

    void FadeOutOfArea()
    {
        // A lesson that the arrival started guides this field only; left unfinished, it starts again at the next arrival.
        if (m_eNextMenuKind != eSystemMenuKind.Field && TutorialManager.Instance.GetNowTutorial() is eTutorial.Main02_Field001 or eTutorial.Main04_Battle001)
            TutorialManager.Instance.ForceEnd();

        SetAgentEnabled(false);
        FieldHud.Hide(immediate: true);
        BlackOut();
        FieldHud.SetChatFade(true);
        if (!IsNextSameField)
            RealtimeManager.IsTimeOut = false;
        RealtimeView_MultiPlay.CurrentCharaData?.InvisibleTime = 1;
    }

    eMainStep ChooseWayOut()
    {
        BeginMapChange();
        ReleaseCameraLimit();
        // Asked once, so that the music and the way out follow the same answer: the music plays on
        // only for a warp within the field.
        var stays = IsNextSameField;
        ResetSystemFunc(bgmStop: !stays);
        return stays ? eMainStep.SameAreaWarp_Init_Init : eMainStep.LeaveRoom_Init;
    }

    void LeaveRoom()
    {
        m_isNetworkEnd = false;
        // The server is told of the exit only after the realtime room has called back.
        Realtime.LeaveRoom((_, _) => NetworkManager.RoomLeave(OnAPI_RoomExit), null);
    }

    // A refusal runs the way out once more, towards the academy; a second one must not keep the player here.
    void OnAPI_RoomExit(ResponseDataCommon answer)
    {
        // On a first refusal the error is set and the wait stays open; on a second one
        // m_wasLeaveRefused is true, so the same answer counts as a finished exit.
        m_isAPIError = answer.ERR != 0 && !m_wasLeaveRefused;
        m_isNetworkEnd = !m_isAPIError;
        m_wasLeaveRefused |= m_isAPIError;
    }

    static void ClearField()
    {
        // The hub's character and enemy updates are switched off before the field they belong to
        // is cleared.
        if (RoomHub != null)
            RoomHub.IsCharaUpdate = RoomHub.IsEnemyUpdate = false;
        Field.ClearField();
    }

    eMainStep ChangeMenu()
    {
        System_MenuManager.GetInst().SetMenuRequest(m_eNextMenuKind, force: true);
        return eMainStep.End;
    }
}
