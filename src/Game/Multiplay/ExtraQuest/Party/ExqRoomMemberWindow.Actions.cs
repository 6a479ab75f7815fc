/*
 * Handles the buttons of the member window. A friend action sends a request and, if the answer has
 * no error and the window still exists, writes the new relation into the friend record, refreshes
 * the list and shows a message; Act does this for one row, ActOnAll for the whole list. Closing
 * the profile compares the returned values with the record and refreshes only on a change.
 * Hand-over and kick ask first, then send a room message and close the window.
 */
namespace Greenvine.Game;

// What a row's buttons do: the profile, the friend actions, and the owner's hand-over and kick.
public partial class ExqRoomMemberWindow
{
    public void OnDetail(ExqRoomMemberListItem row)
    {
        if (row.FriendData is not { } friend)
            return;

        NetworkManager.OtherProfile(friend.UID, answer =>
        {
            // The window can be gone by the time the answer arrives, which is what the second test
            // is for.
            if (answer.ERR != 0 || this == null)
                return;

            if (m_sDetailWindow == null)
                m_sDetailWindow = PlayerDetailManager.Create(m_trDetailWindowRoot);
            m_sDetailWindow.Init(answer.API, null, (relation, mute) => OnProfileClosed(friend, relation, mute));
        });
    }

    void OnProfileClosed(FriendDetail friend, int relation, int mute)
    {
        var changed = false;
        // The record is the same object that the list holds, so the rows show these values at the
        // next refresh.
        if (relation != friend.FRD)
            (friend.FRD, changed) = (relation, true);
        if (mute != friend.IGN)
        {
            (friend.IGN, changed) = (mute, true);
            // A newly set mute overrides the relation: if the profile returns eFRIEND and mute 1
            // for a record with IGN 0, the record ends as eSTRANGER with IGN 1.
            if (mute > 0)
                friend.FRD = (int)EFriendState.eSTRANGER;
        }

        if (!changed)
            return;

        // Needs the final FRD and IGN, since it drops a stranger without a mute and keeps the
        // others.
        UpdateInfo(friend);
        MergeIntoFriendList(friend);
        MakeDispFriendList();
        UpdateList();
        RealtimeView_MultiPlay.UpdateFieldName();
    }

    /// <summary>
    /// OnClose runs from the message dialog's callback, not when the answer arrives.
    /// </summary>
    public void OnRequest(ExqRoomMemberListItem row) =>
        Act(row, NetworkManager.FriendRequest, EFriendState.eREQUESTED, "フレンド申請を送りました。", OnClose);

    /// <summary>
    /// Cancelling, ending a friendship and rejecting send the same FriendDelete and end as
    /// eSTRANGER; they differ only in the message.
    /// </summary>
    public void OnRequestCancel(ExqRoomMemberListItem row) =>
        Act(row, NetworkManager.FriendDelete, EFriendState.eSTRANGER, "フレンド申請を解除しました。", null);

    public void OnGoodbye(ExqRoomMemberListItem row) =>
        Act(row, NetworkManager.FriendDelete, EFriendState.eSTRANGER, "フレンドを解除しました。", null);

    public void OnAgree(ExqRoomMemberListItem row) =>
        Act(row, NetworkManager.FriendAccept, EFriendState.eFRIEND, "フレンドになりました。", null);

    public void OnReject(ExqRoomMemberListItem row) =>
        Act(row, NetworkManager.FriendDelete, EFriendState.eSTRANGER, "フレンド申請を拒否しました。", null);

    public void OnAllAgree() => ActOnAll(NetworkManager.FriendAccept, EFriendState.eFRIEND, "フレンドになりました。");

    public void OnAllReject() => ActOnAll(NetworkManager.FriendDelete, EFriendState.eSTRANGER, "フレンド申請を拒否しました。");

    void Act(ExqRoomMemberListItem row, Action<long, Response?> send, EFriendState relation, string message, Action? then)
    {
        if (row.FriendData is not { } friend)
            return;

        send(friend.UID, answer =>
        {
            if (answer.ERR != 0 || this == null)
                return;

            Changed(friend, relation);
            CompleteUpdateData(message, then);
        });
    }

    void ActOnAll(Action<long[], Response?> send, EFriendState relation, string message)
    {
        // A copy, so the records changed on the answer are those whose ids were sent, even if Init
        // has set another list meanwhile.
        var friends = m_vFriendDetailList.ToList();
        send([.. friends.Select(friend => friend.UID)], answer =>
        {
            if (answer.ERR != 0 || this == null)
                return;

            foreach (var friend in friends)
                Changed(friend, relation);
            CompleteUpdateData(message, null);
        });
    }

    /// <summary>
    /// Hand-over needs questId 0 and a ready state other than eNONE; the first test that fails
    /// shows its message and ends the method.
    /// </summary>
    public void OnChangeOwner(ExqRoomMemberListItem row)
    {
        if (row.FriendData is not { } friend || RealtimeView_MultiPlay.Room is not { } room)
            return;

        if (room.questId != 0)
        {
            DialogCommon.CreateOKDialog("クエストを受けているのでオーナーの移譲はできません。");
            return;
        }

        if (room.extraQuestStatus == EExqReadySTT.eNONE)
        {
            DialogCommon.CreateOKDialog("ルームメンバーの帰還を待機中です。\n少々お待ちください。");
            return;
        }

        DialogCommon.CreateYesNODialog("このユーザーにルームオーナーを移譲しますか？", result =>
        {
            if (result != EButtonKind.eDECIDE)
                return;

            RealtimeView_MultiPlay.Send_ExqRoomInfo(new ExqRoom_SendArgParam { TransferOwnerID = friend.UID });
            OnClose();
        });
    }

    /// <summary>
    /// Unlike the hand-over, this is not tied to the quest or the ready state.
    /// </summary>
    public void OnForceKick(ExqRoomMemberListItem row)
    {
        if (row.FriendData is not { } friend)
            return;

        DialogCommon.CreateYesNODialog("このユーザーを退室させますか？", result =>
        {
            if (result != EButtonKind.eDECIDE)
                return;

            RealtimeView_MultiPlay.Send_ExqRoomInfo(new ExqRoom_SendArgParam { ForceKickUserID = friend.UID });
            OnClose();
        });
    }
}
