/*
 * Carries out the row actions of the friends screen: it asks the server through NetworkManager and
 * changes the local record only when the answer has ERR 0. Single actions go through Changed and
 * the two bulk ones through ForShown; both store records with UpdateInfo and finish in
 * CompleteUpdateData, which leaves m_vDispFriend as it is. The profile window takes another way:
 * OnDetailClosed compares the values handed back with the record, and rebuilds the tab when they
 * differ.
 */
namespace Greenvine.Game;

public partial class FriendListManager
{
    public void OnRequest(FriendListItem row) =>
        NetworkManager.FriendRequest(row.Data.UID, res => Changed(res, row.Data, data => data.FRD = (int)EFriendState.eREQUESTED, "已發送好友申請。"));

    public void OnRequestCancel(FriendListItem row) =>
        NetworkManager.FriendDelete(row.Data.UID, res => Changed(res, row.Data, data => data.FRD = (int)EFriendState.eSTRANGER, "已刪除好友申請。"));

    public void OnGoodbye(FriendListItem row) =>
        NetworkManager.FriendDelete(row.Data.UID, res => Changed(res, row.Data, data => data.FRD = (int)EFriendState.eSTRANGER, "已刪除好友。"));

    public void OnAgree(FriendListItem row) =>
        NetworkManager.FriendAccept(row.Data.UID, res => Changed(res, row.Data, data => data.FRD = (int)EFriendState.eFRIEND, "已成為好友。"));

    public void OnReject(FriendListItem row) =>
        NetworkManager.FriendDelete(row.Data.UID, res => Changed(res, row.Data, data => data.FRD = (int)EFriendState.eSTRANGER, "已拒絕好友申請。"));

    /// <summary>
    /// Muting also ends a friendship or request, so FRD becomes eSTRANGER together with IGN 1. That
    /// IGN then keeps the record in m_vFriendAll, since UpdateInfo drops a stranger who is neither
    /// recent nor muted.
    /// </summary>
    public void OnBlock(FriendListItem row) => NetworkManager.FriendMute(row.Data.UID, res => Changed(res, row.Data, data =>
    {
        (data.IGN, data.FRD) = (1, (int)EFriendState.eSTRANGER);
        RealtimeView_MultiPlay.UpdateFieldName();
    }, "增加了隱藏列表。"));

    public void OnBlockCancel(FriendListItem row) => NetworkManager.FriendMuteCancel(row.Data.UID, res => Changed(res, row.Data, data =>
    {
        // FRD is left alone, so a friendship that OnBlock ended does not come back with the
        // unmuting.
        data.IGN = 0;
        RealtimeView_MultiPlay.UpdateFieldName();
    }, "已從隱藏列表刪除。"));

    public void OnAllAgree() => ForShown(NetworkManager.FriendAccept, (int)EFriendState.eFRIEND, "已成為好友。");

    public void OnAllReject() => ForShown(NetworkManager.FriendDelete, (int)EFriendState.eSTRANGER, "已拒絕好友申請。");

    void ForShown(Action<long[], Response?> send, int state, string message)
    {
        // The copy ties the answer to the ids that were sent: a change of tab or sort before it
        // arrives replaces m_vDispFriend.
        var shown = m_vDispFriend.ToList();
        send([.. shown.Select(friend => friend.UID)], res =>
        {
            // One answer covers the whole batch, so either all the sent records change or none
            // does.
            if (res.ERR != 0)
                return;
            foreach (var friend in shown)
            {
                friend.FRD = state;
                UpdateInfo(friend);
            }
            CompleteUpdateData(message);
        });
    }

    void Changed(ResponseDataCommon res, FriendData data, Action<FriendData> change, string message)
    {
        if (res.ERR != 0)
            return;
        change(data);
        UpdateInfo(data);
        CompleteUpdateData(message);
    }

    /// <summary>Takes a changed record into the working list; a player who is no longer related to the player at all leaves it.</summary>
    public void UpdateInfo(FriendData data)
    {
        // Example: cancelling a request to someone not met recently gives eSTRANGER with IGN 0, so
        // the record goes; had the player been muted or recent, it would stay.
        var unrelated = data.FRD == (int)EFriendState.eSTRANGER && !m_vRecent.Contains(data.UID) && data.IGN == 0;
        var index = m_vFriendAll.FindIndex(friend => friend.UID == data.UID);
        if (index >= 0 && unrelated)
            m_vFriendAll.RemoveAt(index);
        else if (index >= 0)
            m_vFriendAll[index] = data;
        else if (!unrelated)
            m_vFriendAll.Add(data);
    }

    /// <summary>Rewrites the player's lists, friends included, which friends-only rooms read; rows keep their place until the tab is rebuilt.</summary>
    void CompleteUpdateData(string message)
    {
        if (GameStateManager.Instance.sFriend is var state && state != null)
        {
            state.FRND = m_vFriendAll.FindAll(friend => friend.FRD == (int)EFriendState.eFRIEND);
            state.APLD = m_vFriendAll.FindAll(friend => friend.FRD == (int)EFriendState.eRECEIVED);
            state.APLI = m_vFriendAll.FindAll(friend => friend.FRD == (int)EFriendState.eREQUESTED);
            state.IGNR = m_vFriendAll.FindAll(friend => friend.IGN == 1);
        }

        // InitItem names a row by its index, so "07" leads back to m_vDispFriend[7]; a name that
        // is no number, or an index past the list, is passed over.
        foreach (var row in m_vPrefabList)
        {
            if (row.IsActive && int.TryParse(row.Name, out var index) && index < m_vDispFriend.Count)
                row.Get<FriendListItem>()!.Init(m_vDispFriend[index]);
        }
        UpdateCount();
        UpdateReceiveBadge();
        DialogCommon.CreateOKDialog(message);
        if (m_sSearchWindow.Owner.IsActive)
            m_sSearchWindow.OnClose();
    }

    public void OnDetail(FriendListItem row)
    {
        // Taken before the request, because a row can be given another player's record by the time
        // the answer comes.
        var data = row.Data;
        NetworkManager.FriendProfile(data.UID, res =>
        {
            if (res.ERR != 0 || res.API == null)
                return;
            if (m_sDetailWindow == null)
                m_sDetailWindow = PlayerDetailManager.Create(Owner);
            m_sDetailWindow.Init(res.API, (mute, state) => OnDetailClosed(data, mute, state));
        });
    }

    /// <summary>
    /// State is applied first and mute second, so muting wins: state eFRIEND with mute going from 0
    /// to 1 ends as eSTRANGER.
    /// </summary>
    void OnDetailClosed(FriendData data, int mute, int state)
    {
        var changed = false;
        if (state != data.FRD)
            (data.FRD, changed) = (state, true);
        if (mute != data.IGN)
        {
            (data.IGN, changed) = (mute, true);
            if (mute > 0)
                data.FRD = (int)EFriendState.eSTRANGER;
        }

        if (changed)
        {
            // The record must be in m_vFriendAll before MakeDispFriendList filters that list, and
            // CreateList comes last because it needs the new count.
            UpdateInfo(data);
            LoadSort();
            MakeDispFriendList();
            CreateList();
            RealtimeView_MultiPlay.UpdateFieldName();
        }
        if (m_sSearchWindow.Owner.IsActive)
            m_sSearchWindow.UpdateResultInfo(data);
    }
}
