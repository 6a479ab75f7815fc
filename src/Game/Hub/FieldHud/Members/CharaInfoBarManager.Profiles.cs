/*
 * Opens a member's profile window while the hero is held still. DispDetail stores the field's move
 * flag, turns it off, and then either fetches the player's own profile by callback or runs
 * RequestOthersProfile as a coroutine. Each way must end in RestoreMove, or the hero stays held;
 * the coroutine's way gets there through EndRequest. Both ways share one detail window, created
 * once and reused.
 */
namespace Greenvine.Game;

public partial class CharaInfoBarManager
{
    [Transient] bool m_bMoveFlagLog;

    public void DispDetail(int iCharaId, long lUserId)
    {
        var field = Game_Manager.GetInst();
        var player = Game_Chara_MA_Player.GetInst();
        // A coroutine still held means that another member's profile is being fetched or shown, so
        // a second tap is dropped before it can overwrite the stored move flag.
        if (m_cCoroutine != null || TutorialManager.Instance.IsExec() || NetworkManager.IsExec() || field == null || !field.IsMoveOK()
            || (player != null && player.GetNowAction() == Game_Chara_MA_Player.eActionKind.ForceWalk))
            return;

        m_bMoveFlagLog = field.GetMoveOKFlag();
        field.SetMoveOKFlag(false);
        System_InputManager.GetInst().SetIgnoreAllTouch();
        if (player != null)
            player.ForceAddPos(0);

        if (iCharaId == RealtimeView_MultiPlay.PlayerID)
        {
            NetworkManager.GetMyProfile(response =>
            {
                if (response.ERR != 0 || response.API == null)
                {
                    RestoreMove();
                    return;
                }

                Window(Game_UI_Common.Instance.m_trCancelEnableRoot).Init(response.API, RestoreMove);
            });
            return;
        }

        // Held past the coroutine's own end, until EndRequest clears it when the window reports
        // back or the request fails.
        m_cCoroutine = System_MenuManager.GetInst().Run(RequestOthersProfile(iCharaId, lUserId, m_bMoveFlagLog));
    }

    public Steps RequestOthersProfile(int iCharaId, long lUserId, bool bMoveOK)
    {
        FriendProfileResponse? reply = null;
        NetworkManager.FriendProfile(lUserId, response => reply = response);
        while (reply == null)
            yield return Wait.Frame;

        if (reply.ERR != 0 || reply.API == null)
        {
            EndRequest(iCharaId);
            yield break;
        }

        RealtimeView_MultiPlay.Send_RequestProfile(iCharaId, RealtimeView_MultiPlay.PlayerID);
        var waited = 0f;
        // Waits for the member's own entry to arrive, but no longer than the limit; after that the
        // window opens with whatever was found, which may be null.
        while (!RealtimeView_MultiPlay.s_othersInfo.ContainsKey(iCharaId) && waited < ProfileWaitSeconds)
        {
            if (!DialogCommon.IsDisp())
                ConnectingIcon.DispRequest("正在同步");
            waited += Clock.Delta;
            yield return Wait.Frame;
        }

        var realtime = RealtimeView_MultiPlay.s_othersInfo.GetValueOrDefault(iCharaId);
        if (m_scrDetailWindow == null && (Game_UI_MA_Manager.GetInst() is var hud && hud != null))
            m_scrDetailWindow = PlayerDetailManager.Create(hud.Owner);
        if (m_scrDetailWindow == null)
        {
            EndRequest(iCharaId);
            yield break;
        }

        var friend = reply.API;
        m_scrDetailWindow.Init(friend, realtime, (ignore, state) =>
        {
            // Only a changed friend or ignore state is copied to the record, and passed on to the
            // friend list and the names in the field.
            if (state != friend.FRD || ignore != friend.IGN)
            {
                (friend.FRD, friend.IGN) = (state, ignore);
                if (GameStateManager.Instance.sFriend is var friends && friends != null)
                    friends.Update(friend, [.. (friends.RCNT ?? []).Select(known => known.UID)]);
                RealtimeView_MultiPlay.UpdateFieldName();
            }
            EndRequest(iCharaId);
        });
    }

    /// <summary>
    /// The root matters only for the first creation; later calls return the window already made,
    /// wherever it hangs.
    /// </summary>
    PlayerDetailManager Window(SceneObject root) =>
        m_scrDetailWindow != null ? m_scrDetailWindow : m_scrDetailWindow = PlayerDetailManager.Create(root);

    void EndRequest(int iCharaId)
    {
        RestoreMove();
        m_cCoroutine = null;
        // Removed so that the next request waits for a new entry instead of finding this one at
        // once.
        RealtimeView_MultiPlay.s_othersInfo.Remove(iCharaId);
    }

    void RestoreMove()
    {
        if (Game_Manager.GetInst() is var field && field != null)
            field.SetMoveOKFlag(m_bMoveFlagLog);
    }
}
