namespace Greenvine.Game;

/// <summary>The other members of the room, with their profiles, friend actions and, for the owner, hand-over and kick.</summary>
public partial class ExqRoomMemberWindow : UIWrapListBase
{
    public const string TemplatePath = "UI/UI_Quest/UI_ExqRoomMember";
    const string NoMembers = "ルームメンバーがいません";

    [Transient] List<PartyMember> m_vPartyMemberList = [];
    [Transient] List<FriendDetail> m_vFriendDetailList = [];
    [Transient] readonly List<FriendDetail> m_vFriendAll = [];
    public UITweenReset m_sAnim;
    public Label m_sNoneInfoText;
    public SceneObject m_trDetailWindowRoot;
    [Transient] PlayerDetailManager? m_sDetailWindow;

    public void Init(List<PartyMember> members, List<FriendDetail> friends, Action? callback)
    {
        Owner.SetActive(true);
        (m_vPartyMemberList, m_vFriendDetailList) = (members, friends);
        m_iDispPrefabNum = Math.Max(m_iDispPrefabNum, 3);
        MakeDispFriendList();
        CreatePrefab();
        CreateList();
        Util.SetEnableButton(Owner, true);
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.system_005);
    }

    void MakeDispFriendList()
    {
        m_sNoneInfoText.Text = NoMembers;
        m_iItemNum = m_vPartyMemberList.Count;
        if (m_goNoneText != null)
            m_goNoneText.SetActive(m_iItemNum == 0);
    }

    public void OnClose()
    {
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        UISound.Play(eSoundID.system_003);
        Util.SetEnableButton(Owner, false);
    }

    public void OnCloseEnd()
    {
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }

    protected override void InitItem(int index, SceneObject target)
    {
        if (index >= m_vPartyMemberList.Count || index >= m_vFriendDetailList.Count)
        {
            target.SetActive(false);
            return;
        }

        target.SetActive(true);
        target.Name = index.ToString("D2");
        target.Get<ExqRoomMemberListItem>()!.Init(m_vPartyMemberList[index], m_vFriendDetailList[index]);
    }

    /// <summary>Keeps the members whose relation or mute this window changed, unless they have become plain strangers.</summary>
    void UpdateInfo(FriendDetail detail)
    {
        var dropped = detail.FRD == (int)EFriendState.eSTRANGER && detail.IGN <= 0;
        var at = m_vFriendAll.FindIndex(known => known.UID == detail.UID);
        if (at >= 0)
        {
            if (dropped)
                m_vFriendAll.RemoveAt(at);
            else
                m_vFriendAll[at] = detail;
        }
        else if (!dropped)
        {
            m_vFriendAll.Add(detail);
        }
    }

    /// <summary>
    /// Every relation or mute changed here reaches the held friend list, so that chat and matching see it at once; only
    /// requests did so once, which left an accept or a mute without effect.
    /// </summary>
    void MergeIntoFriendList(FriendDetail detail)
    {
        var friends = GameStateManager.Instance.sFriend;
        if (friends != null)
            friends.Update(detail, friends.Get(EFriendState.eSTRANGER));
    }

    void CompleteUpdateData(string message, Action? then)
    {
        MakeDispFriendList();
        UpdateList();
        DialogCommon.CreateOKDialog(message, _ => then?.Invoke());
    }

    void Changed(FriendDetail detail, EFriendState relation)
    {
        detail.FRD = (int)relation;
        UpdateInfo(detail);
        MergeIntoFriendList(detail);
    }
}
