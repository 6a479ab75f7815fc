namespace Greenvine.Game;

// The start presentation, the retire, and the members who were there while the quest ran.
public partial class ExtraQuestManager
{
    /// <summary>Once a run: holds the player until the quest's field has loaded, then shows the quest's title.</summary>
    public void ExecQuestStartAnimation()
    {
        if (m_finishStartAnimation)
            return;

        m_finishStartAnimation = true;
        Run(StartWhenFieldIsUp());
    }

    Steps StartWhenFieldIsUp()
    {
        while (true)
        {
            if (Game_Manager.GetInst() is var field && field != null)
                field.SetMoveOKFlag(false);
            // The scene in change counts as the field too, so the field's own scene is waited for.
            if (System_MenuManager.GetInst().GetNowMenu() == System_MenuManager.eSystemMenuKind.Field && Game_Manager.GetInst() != null
                && LoadingManager.IsEnd)
                break;
            yield return Wait.Frame;
        }

        if (RealtimeView_MultiPlay.CurrentCharaData is { } own)
            own.InvisibleTime = 2;
        ExtraQuestStart.ExecAnimaiton(Game_UI_Common.Instance.m_trCancelEnableRoot, RealtimeView_MultiPlay.QuestID, OnStartAnimationEnd);
    }

    void OnStartAnimationEnd()
    {
        m_ExistStartAnimation = true;
        if (Game_Manager.GetInst() is var field && field != null)
            field.SetMoveOKFlag(true);
        SetEnableCheckExistOwner(true);
    }

    /// <summary>Once a run, and not after a clear: the presentation, then leaving the battle, the dungeon and the room.</summary>
    public void ExecRetire()
    {
        if (m_isAlreadyRetire || m_isAlreadyClear)
            return;

        m_isAlreadyRetire = true;
        SetEnableCheckExistOwner(false);
        ExtraQuestRetire.StartAnimation(Game_UI_Common.Instance.m_trAlwaysRoot, RetireAnimationCallBack);
        Run(RetireAfterPresentation());
    }

    public void RetireAnimationCallBack()
    {
        m_finishRetireAnimation = true;
        Log.Info("リタイア演出のコールバック呼ばれたよ");
    }

    Steps RetireAfterPresentation()
    {
        yield return Wait.Until(() => m_finishRetireAnimation);
        Retire_ExtraQuest(Game_UI_GateMap.IsExist ? Game_UI_GateMap.Instance.OnCloseExtraQuest : null);
    }

    public void Retire_ExtraQuest(Action? onClose) => Run(Retiring(onClose));

    Steps Retiring(Action? onClose)
    {
        LoadingManager.Enable(0.5f);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);

        if (RealtimeView_MultiPlay.CurrentCharaData is { IsBattleOrResult: true } own
            && RealtimeView_MultiPlay.GetBattleDataFromCharaIDContinue(own.ID) is { } battle)
        {
            Log.Info("バトル中なので撤退処理を行います");
            yield return Wait.For(EscapeBattle(battle, awaitAnswer: false));
        }

        if (RealtimeView_MultiPlay.IsDungeon)
            NetworkManager.DungeonLeave(RealtimeView_MultiPlay.CurrentCharaData!.DungeonID, answer => LeaveDungeonAnswered(answer));
        else
            m_bIsAlreadyleaveDungeon = true;
        yield return Wait.Until(() => m_bIsAlreadyleaveDungeon);

        RealtimeManager.Instance.LeaveRoom((left, message) =>
        {
            if (left)
            {
                // A field whose entry has not come into play yet takes no journey: the retire goes home by the scene's change.
                if (Game_Manager.GetInst() is var field && field != null && field.IsEntering())
                    System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Academy);
                else
                    Game_MA_GateManager.RequestJump(-1, -1, 0);
                ExecEnterExtraQuestWaitUntilEnterAcademy(onClose, "");
                return;
            }

            Log.Warning("Failed LeaveRoom :" + message);
            DialogCommon.CreateOKDialog(ErrorToTitle, ToTitle);
        });
    }

    /// <summary>A refused leave goes on all the same: the player is sent home either way, and waiting would hold a black screen.</summary>
    void LeaveDungeonAnswered(ResponseDataCommon _) => m_bIsAlreadyleaveDungeon = true;

    public void LeaveDungeonCallBack() => m_bIsAlreadyleaveDungeon = true;

    /// <summary>Adds a member who was present while the quest ran; the room list keeps them out of the room afterwards.</summary>
    public void RegistRetireUserID(string targetUserId)
    {
        if (!IsExtraQuestMode() || RealtimeView_MultiPlay.Room is not { extraQuestStatus: EExqReadySTT.ePROGRESS } room)
            return;

        if (WithRetired(room.GetText(ERealtimeHashKey.eExqRetireUserIDList), targetUserId) is { } joined)
            room.SetCustomProperties(ERealtimeHashKey.eExqRetireUserIDList, joined);
    }

    /// <summary>
    /// The list with the user added, or none when the user is in it already; whole entries are compared, so that 12 is not
    /// taken for listed because 123 is.
    /// </summary>
    public static string? WithRetired(string list, string userId)
    {
        if (list.Split(',', StringSplitOptions.RemoveEmptyEntries).Contains(userId))
            return null;
        return list == "" || list.EndsWith(',') ? list + userId : list + "," + userId;
    }

    /// <summary>Out of the room screens, because the owner kicked the player or broke the room up.</summary>
    public void ExecForceExitRoom()
    {
        var menu = Game_UI_Common.Party;
        if (menu != null && menu.Owner.IsActive)
        {
            menu.Owner.SetActive(false);
            RealtimeManager.Instance.LeaveRoom((_, _) =>
            {
                if (ExqRoomManager.GetInst() is var scene && scene != null)
                    scene.OnRequest(EExqRoomMode.eROOM_LIST, "");
                ReEnterExtraQuest();
            });
            return;
        }

        var party = ExqRoomPartyManager.GetInst();
        if (party != null)
        {
            if (party.IsOpenMemberListWindow())
                party.CloseMemberListWindow();
            party.OnBack(true);
            return;
        }

        if (ExqRoomManager.GetInst() is var room && room != null)
        {
            if (room.IsOpenQuestBoard())
                room.CloseQuestBoard();
            room.OnRequest(EExqRoomMode.eNONE, "");
        }
    }
}
