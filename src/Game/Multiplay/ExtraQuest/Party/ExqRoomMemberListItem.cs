/*
 * Fills one row of the member list from a party member and the friend record that goes with it.
 * Init stores both and writes the texts, then InitDegree sets the title badge and SetState the
 * marks and the menu. SetState reads the relation from the stored record but the ownership from
 * the current room, so the row is up to date only after it has run again.
 */
namespace Greenvine.Game;

/// <summary>One other member of the room: name, level, comment, title and marks, and the buttons that act on that member.</summary>
public class ExqRoomMemberListItem : Component
{
    public Label m_sName;
    public Label m_sLevel;
    public Label m_sComment;
    public SceneObject m_goRoomInfoRoot;
    public SceneObject m_trDegreeRoot;
    [Transient] DegreeIcon? m_sDegreeIcon;
    public SceneObject m_goFriendMark;
    public SceneObject m_goOwnerMark;
    public Grid m_goFriendMenu;
    public SceneObject m_goOwnerTransfer;
    public SceneObject m_goFriendOrder;

    /// <summary>Takes back a request that the player has sent, in the place of sending it again.</summary>
    public SceneObject m_goFriendCancel;

    public SceneObject m_goForceKick;
    [Transient] PartyMember? m_vPartyData;
    [Transient] FriendDetail? m_vFriendData;

    public PartyMember? PartyData => m_vPartyData;
    public FriendDetail? FriendData => m_vFriendData;

    public virtual void Init(PartyMember member, FriendDetail friend)
    {
        (m_vPartyData, m_vFriendData) = (member, friend);
        (m_sName.Text, m_sLevel.Text, m_sComment.Text) = (Markup.Plain(friend.NA), friend.LV.ToString(), Markup.Plain(friend.CMT));
        m_goRoomInfoRoot.SetActive(false);
        InitDegree(friend.TTL);
        SetState();
    }

    public void InitDegree(DegreeInfo? title)
    {
        // The icon is made once per row and then reused, because Init runs again when the list
        // fills the row anew.
        if (m_sDegreeIcon == null)
            m_sDegreeIcon = DegreeIcon.Create(m_trDegreeRoot);
        // A null title, a DF below 1 or a title missing from the master data leaves degree null
        // and hides the icon.
        var degree = title is { DF: >= 1 } ? MasterData.Degree.Find(title) : null;
        m_sDegreeIcon.Owner.SetActive(degree != null);
        if (degree != null)
            m_sDegreeIcon.Init(degree);
    }

    public void SetState()
    {
        if (m_vFriendData == null)
            return;

        var relation = (EFriendState)m_vFriendData.FRD;
        m_goFriendMark.SetActive(relation == EFriendState.eFRIEND);
        m_goOwnerMark.SetActive(m_vFriendData.UID == RealtimeView_MultiPlay.Room?.ownerUserId);
        m_goFriendMenu.Enabled = true;
        // Hand-over and kick depend on whether the local player owns the room, not on this row's
        // member.
        var owner = RealtimeView_MultiPlay.Room is { isOwner: true };
        m_goOwnerTransfer.SetActive(owner);
        m_goForceKick.SetActive(owner);
        // eREQUESTED shows only the cancel button, eFRIEND neither, and other relations only the
        // request button.
        m_goFriendOrder.SetActive(relation is not (EFriendState.eFRIEND or EFriendState.eREQUESTED));
        m_goFriendCancel.SetActive(relation == EFriendState.eREQUESTED);
        m_goFriendMenu.Reposition();
    }
}
