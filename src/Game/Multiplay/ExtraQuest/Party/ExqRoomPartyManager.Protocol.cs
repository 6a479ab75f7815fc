/*
 * Runs the room's buttons and the way from ready to departure or break-up. A member's start button
 * reports ready to the room; the owner's asks the server and, if granted, sends the departure
 * message. Departure then stops the updates, waits for a running member refresh and asks the scene
 * to jump. ReadyLock in ExtraQuestManager makes the buttons refuse taps meanwhile. Paths that
 * leave the room screen set m_eNext before OnClose, because OnCloseEnd passes it to the request
 * callback.
 */
namespace Greenvine.Game;

// Ready, departure, dissolution and the buttons of the room.
public partial class ExqRoomPartyManager
{
    const float UpdatingWaitSeconds = 0.1f;

    public void OnStartQuest()
    {
        if (IsReadyLocked || Room is not { } room)
            return;

        if (!room.isOwner)
        {
            // A missing quest list gives null, which counts as not unlocked.
            var unlocked = GameStateManager.Instance.sQuestStatusList?.Exists(quest => quest.DF == room.questId && quest.IsUnlock()) == true;
            if (!unlocked)
            {
                DialogCommon.CreateOKDialog("受注されたクエストが解放されていないため、準備完了できません。");
                return;
            }

            // Set before SetReadyButton, which reads the lock to choose the caption and cover the
            // button.
            Quests!.ReadyLock = true;
            RealtimeView_MultiPlay.Send_ExqRoomInfo(new ExqRoom_SendArgParam { ReadyFlg = true });
            SetReadyButton();
            return;
        }

        // Capped at the room's limit: 5 players with a limit of 4 are stored as 4.
        if (ExqRoomManager.GetInst() is var scene && scene != null)
            scene.DepartureMemberNum = Math.Min(MemberLimit, room.PlayerCount);
        // The property holds quest ids as text, hence ToString.
        if (room.GetCustomPropertiesIdList(ERealtimeHashKey.eExqLockQuestIDList).Contains(room.questId.ToString()))
        {
            DialogCommon.CreateOKDialog("クエストが解放されていないメンバーがいるため出発できません。");
            return;
        }

        if (!m_sMemberList.CheckReadyMemberFull())
            return;

        // Locked before the request goes out, so a second tap cannot send it again; a refused
        // answer releases the lock.
        Quests!.ReadyLock = true;
        SetReadyButton();
        NetworkManager.QuestDeparture(room.questId, answer =>
        {
            if (answer.ERR == 0)
            {
                RealtimeView_MultiPlay.Send_ExqDeparture();
                return;
            }

            // A refused departure is shown by the request queue; the room must stay usable afterwards.
            if (Quests != null)
                Quests.ReadyLock = false;
            // The lock lives outside this window and is released even if the window is gone; only
            // the button needs the window.
            if (this != null)
                SetReadyButton();
        });
    }

    /// <summary>This client's part of the departure, which the departure message starts.</summary>
    public void Departure()
    {
        if (RealtimeView_MultiPlay.SharedInstance is var hub && hub != null)
            hub.isUpdateExqRoom = false;
        m_sMemberList.isUpdateReadyStatus = false;
        if (Room is { } room)
            room.SetCustomProperties(ERealtimeHashKey.eExqReadySTT, (int)EExqReadySTT.eNONE);
        ExqRoomPartyMemberList.PublishRoom();
        Run(WateRoomInfoUpdating());
    }

    Steps WateRoomInfoUpdating()
    {
        // Polls every 0.1 seconds until the member refresh has ended, so that the jump does not
        // cut into it.
        while (m_updatingRoomInfo)
            yield return Wait.Seconds(UpdatingWaitSeconds);

        m_sMemberList.isActiveExistOwner = false;
        var scene = ExqRoomManager.GetInst();
        if (scene != null)
            scene.RequestJump();
        Owner.SetActive(false);
    }

    public void OnBreakup()
    {
        if (IsReadyLocked)
            return;

        DialogCommon.CreateYesNODialog("ルームを解散します。\nよろしいですか？", result =>
        {
            if (result == EButtonKind.eDECIDE)
                RealtimeView_MultiPlay.Send_ExqBreakup();
        });
    }

    /// <summary>The room was broken up, by its owner or because the owner has vanished.</summary>
    public void Breakup()
    {
        DialogCommon.CreateOKDialog("ルームが解散されました。");
        m_eNext = EExqRoomMode.eNONE;
        // Only the owner's client keeps the room's name.
        if (Room is { isOwner: true } room && Quests != null)
            Quests.BeforeRoomName = room.Name;
        OnClose();
    }

    /// <summary>The owner's back asks to dissolve the room; a member leaves it.</summary>
    public void OnBack(bool bForce)
    {
        // A forced back skips both the lock and the owner's question, so even an owner leaves
        // directly.
        if (IsReadyLocked && !bForce)
            return;

        if (Room is { isOwner: true } && !bForce)
        {
            OnBreakup();
            return;
        }

        m_eNext = EExqRoomMode.eNONE;
        OnClose();
    }

    public void OnBackButton() => OnBack(false);

    public void OnPartyMenu()
    {
        if (IsReadyLocked)
            return;

        m_eNext = EExqRoomMode.ePARTY_EDIT;
        OnClose();
    }

    /// <summary>
    /// Opens over the room, so unlike OnPartyMenu it neither closes the window nor sets m_eNext.
    /// </summary>
    public void OnFormation()
    {
        if (!IsReadyLocked)
            m_sFormationChange.Init();
    }

    public void OnSelectQuestWindow()
    {
        var scene = ExqRoomManager.GetInst();
        if (IsReadyLocked || scene == null)
            return;

        // The callback is what brings this window back, after the board has taken its place.
        scene.OnExQuest(OnQuestBoardClosed);
        Owner.SetActive(false);
    }

    void OnQuestBoardClosed()
    {
        if (RealtimeView_MultiPlay.SharedInstance is var hub && hub != null)
            hub.isUpdateExqRoom = true;
        Owner.SetActive(true);
        m_sMemberList.InitMemberChara();
    }

    public void OnEditRoomSettingWindow()
    {
        if (IsReadyLocked)
            return;

        m_roomEditSettingsWindow.Init((comment, plan, _, _) =>
        {
            m_roomEditSettingsWindow.OnClose();
            RealtimeView_MultiPlay.Send_ExqRoomInfo(new ExqRoom_SendArgParam
            {
                RoomPlanDF = plan.iDf,
                RoomComment = comment,
                QuestDF = RealtimeView_MultiPlay.QuestID,
            });
            if (Quests != null)
                Quests.RoomPlanID = plan.iDf;
        });
    }

    public void OnMemberListWindow()
    {
        if (IsReadyLocked)
            return;

        var window = m_goRoomMemberWindow.GetObject<ExqRoomMemberWindow>();
        // The member window pairs the two lists by index, so both must keep the same order.
        window.Init(m_sMemberList.PartyMemberList, m_sMemberList.FriendDetailList, null);
    }
}
