/*
 * Fills one reusable profile card from several kinds of data and runs the requests its buttons
 * start. An Init overload passes through Open, which stores the detail object and starts the
 * opening animation, then sets up the leader or party and chooses which button group shows. The
 * friend state and mute flag drive the relation buttons, and change on a tap only after the server
 * answers without an error. OnClose plays the closing animation, and OnCloseEnd then calls the
 * callback that Init stored and deactivates the card, so it can be opened again.
 */
namespace Greenvine.Game;

/// <summary>A player's profile card: name, comment, title, the leading character with stats, skills and equipment, and the relation.</summary>
public partial class PlayerDetailManager : Component
{
    public const string TemplatePath = "UI/UI_Friend/UI_PlayerDetails_Root";

    /// <summary>
    /// Played in by Open and out by OnClose; the end of the closing animation is what leads to
    /// OnCloseEnd.
    /// </summary>
    public AnimationController[] m_asAnim = [];
    public SceneObject m_goMyInfoRoot;
    public SceneObject m_goFriendInfoRoot;
    public EditCommentWindow m_sEditComment;
    public SetDegreeWindow m_sSetDegree;
    public Toggle m_sMuteToggle;
    public Button m_sFriendRequestButton;
    public Button m_sFriendCancelButton;
    public Label m_sFriendCancelLabel;
    public Label m_sUserName;
    public Label m_sComment;
    public Label m_sPlayerID;
    public SceneObject m_goFriendMark;
    public Picture m_txDegree;
    public SceneObject m_goRareEffect;
    public SceneObject m_goHighRareEffect;
    public Sprite m_sJobIcon;
    public UICurveLabel m_sLeaderName;
    public Label m_sLeaderLevel;
    public Label m_sLeaderLevelCap;
    public EquipmentParamList m_sParamList;
    public EquipmentModel m_sModel;
    public SceneObject m_trDegreeRoot;

    /// <summary>Shown in the title's place while the player shows none.</summary>
    public SceneObject m_goNoTitle;
    public Label m_sTotalPower;
    [Transient] DegreeIcon? m_sDegreeIcon;
    public PlayerDetailMemberList m_sMemberList;
    public SceneObject m_goSkillPrefab;
    /// <summary>
    /// One parent per skill slot, in slot order.
    /// </summary>
    public SceneObject[] m_atrSkillRoot = [];
    public List<PlayerDetailEquipItem> m_vEquipList = [];
    public SceneObject m_trItemDetailRoot;

    /// <summary>
    /// Holds the object given to Init, not a copy, so an edited comment or title is written into
    /// the caller's data as well.
    /// </summary>
    [Transient] UserDetailBase m_sUserDetail = new();
    [Transient] DegreeInfo[] m_sEnableDegree = [];
    /// <summary>
    /// The relation as last confirmed; InitRequestButton must run after each change, because the
    /// buttons do not follow the field by themselves.
    /// </summary>
    [Transient] public EFriendState m_eFriendState;
    [Transient] public bool m_bMute;
    /// <summary>
    /// Each Init sets one of the two close callbacks and nulls the other, so a callback from an
    /// earlier opening cannot run for the next profile.
    /// </summary>
    [Transient] Action? m_sOnMyCloseEvent;
    [Transient] Action<int, int>? m_sOnCloseEvent;

    public static PlayerDetailManager Create(SceneObject root) => Prefab.Spawn<PlayerDetailManager>(TemplatePath, root);

    /// <summary>The player's own profile, with the comment and title buttons.</summary>
    public void Init(PlayerInfo myInfo, Action? onCloseEvent)
    {
        Open(myInfo);
        ShowId("編號 : ", myInfo.UID);
        m_goFriendMark.SetActive(false);
        InitLeaderInfo(myInfo, myInfo.NA, myInfo.TTL);
        m_goFriendInfoRoot.SetActive(false);
        m_goMyInfoRoot.SetActive(true);
        // These are the titles that OnChangeTitle offers; a missing list becomes an empty one.
        m_sEnableDegree = myInfo.TTLS ?? [];
        (m_sOnMyCloseEvent, m_sOnCloseEvent) = (onCloseEvent, null);
    }

    /// <summary>Another player's profile; the close hands back the mute flag and the friend state as the window leaves them.</summary>
    public void Init(FriendDetail info, Action<int, int>? onCloseEvent)
    {
        Open(info);
        m_sPlayerID.Owner.SetActive(false);
        m_goFriendMark.SetActive(info.FRD == (int)EFriendState.eFRIEND);
        InitLeaderInfo(info, info.NA, info.TTL);
        m_goFriendInfoRoot.SetActive(true);
        m_goMyInfoRoot.SetActive(false);
        (m_bMute, m_eFriendState) = (info.IGN > 0, (EFriendState)info.FRD);
        InitRequestButton();
        SetMuteToggle(m_bMute);
        (m_sOnMyCloseEvent, m_sOnCloseEvent) = (null, onCloseEvent);
    }

    /// <summary>A room member's profile, with the equipment that the member wears in the room now when that has arrived.</summary>
    public void Init(FriendDetail info, OthersProfile_Realtime? pInfo, Action<int, int>? onCloseEvent)
    {
        // The merge writes into info itself, and has to come first because the other Init draws
        // the card from info.
        CombineFriendDetailWithRealtimeInfo(info, pInfo);
        Init(info, onCloseEvent);
    }

    /// <summary>An advent-battle ranking entry: the ranked party, its leader first; the own entry also carries the own titles.</summary>
    public void Init(RankingPartyInfoData info, PlayerInfo? myInfo, Action<int, int>? onCloseEvent)
    {
        // An entry without a profile still opens, with an empty detail in its place.
        var profile = info.RANKING_PROFILE ?? new UserDetailBase();
        Open(profile);
        if (myInfo != null)
            ShowId("ID : ", profile.UID);
        else
            m_sPlayerID.Owner.SetActive(false);
        // The own entry offers the own titles. For another player the list holds just the title
        // shown, or nothing when there is none.
        m_sEnableDegree = myInfo?.TTLS ?? (profile.TTL != null ? [profile.TTL] : []);
        m_goFriendMark.SetActive(false);
        m_goFriendInfoRoot.SetActive(false);
        m_goMyInfoRoot.SetActive(myInfo != null);
        InitPartyInfo(info.RANK_PARTY_INFO, profile);
        InitRequestButton();
        SetMuteToggle(m_bMute);
        (m_sOnMyCloseEvent, m_sOnCloseEvent) = (null, onCloseEvent);
    }

    public static void CombineFriendDetailWithRealtimeInfo(FriendDetail info, OthersProfile_Realtime? pInfo)
    {
        // Without realtime data, info keeps the equipment it came with.
        if (pInfo == null)
            return;
        (info.EQU, info.CD_EQU, info.CD_V) = (pInfo.equ!, pInfo.cd_equ!, pInfo.cd_v!);
        // The inventory is replaced, not extended: the list is created if missing, emptied, then
        // filled with the equInvList items followed by those of cd_equInvList. OfType also drops
        // null entries.
        info.INV ??= [];
        info.INV.Clear();
        info.INV.AddRange(pInfo.equInvList.OfType<InventoryInfo>());
        info.INV.AddRange(pInfo.cd_equInvList.OfType<InventoryInfo>());
    }

    void Open(UserDetailBase detail)
    {
        // OnCloseEnd leaves the card inactive, so it is activated again before its animations
        // start.
        Owner.SetActive(true);
        m_sUserDetail = detail;
        m_sUserName.Text = Markup.Plain(detail.NA);
        m_sComment.Text = Markup.Plain(detail.CMT);
        foreach (var anim in m_asAnim)
            anim.PlayInAnimation();
        UISound.Play(eSoundID.system_005);
    }

    void ShowId(string caption, long id)
    {
        m_sPlayerID.Text = caption + id;
        m_sPlayerID.Owner.SetActive(true);
    }

    void SetMuteToggle(bool on)
    {
        // Set without notification, so that merely showing a state does not count as a tap and
        // send a mute request through OnChangeMute.
        m_sMuteToggle.Set(on, notify: false);
        if (m_sMuteToggle.Get<ToggledObjects>() is var shown && shown != null)
            shown.Show(on);
    }

    void InitRequestButton()
    {
        // At most one of the two buttons shows. A stranger who is not muted gets the request
        // button, a muted stranger gets neither, and a friend or a pending request gets the cancel
        // button, which is disabled while the player is muted.
        var canAsk = m_eFriendState == EFriendState.eSTRANGER && !m_bMute;
        var canCancel = m_eFriendState is EFriendState.eFRIEND or EFriendState.eREQUESTED;
        m_sFriendRequestButton.Owner.SetActive(canAsk);
        m_sFriendCancelButton.Owner.SetActive(canCancel);
        m_sFriendRequestButton.IsEnabled = m_sFriendCancelButton.IsEnabled = !m_bMute;
        LockedNote.On(m_sFriendRequestButton, "已封鎖的玩家無法申請好友");
        LockedNote.On(m_sFriendCancelButton, "已封鎖的玩家無法申請好友");
        // The same button ends a friendship or withdraws a request, so its caption follows the
        // state.
        m_sFriendCancelLabel.Text = m_eFriendState == EFriendState.eFRIEND ? "解除" : "申請解除";
    }

    public void OnChangeComment() => m_sEditComment.Init(m_sUserDetail.CMT ?? "", OnCommentClosed);

    /// <summary>
    /// The detail keeps the comment as typed, which the next edit starts from, while the label
    /// shows the Markup.Plain form.
    /// </summary>
    void OnCommentClosed(string comment) => m_sComment.Text = Markup.Plain(m_sUserDetail.CMT = comment);

    public void OnChangeTitle() => m_sSetDegree.Init(m_sUserDetail.TTL, m_sEnableDegree, OnTitleClosed);

    void OnTitleClosed(DegreeInfo? now)
    {
        // An unchanged title needs no redraw of the degree.
        if (now == m_sUserDetail.TTL)
            return;
        m_sUserDetail.TTL = now;
        InitDegree(now);
    }

    /// <summary>The toggle only asks: the window's state changes once the server has agreed.</summary>
    public void OnChangeMute()
    {
        // The direction comes from m_bMute, the last confirmed state, and not from the toggle,
        // which the tap may already have flipped.
        var id = m_sUserDetail.UID;
        if (m_bMute)
            NetworkManager.FriendMuteCancel(id, res => Muted(res, false, "已從隱藏列表刪除。"));
        else
            NetworkManager.FriendMute(id, res => Muted(res, true, "增加了隱藏列表。"));
    }

    void Muted(ResponseDataCommon res, bool mute, string message)
    {
        if (res.ERR != 0)
        {
            // The request failed, so the toggle goes back to the confirmed state.
            SetMuteToggle(m_bMute);
            return;
        }
        m_bMute = mute;
        // Muting also ends the relation here: with the state at stranger and the mute on,
        // InitRequestButton hides both buttons. Once the mute is lifted, the request button
        // appears.
        if (mute)
            m_eFriendState = EFriendState.eSTRANGER;
        SetMuteToggle(mute);
        InitRequestButton();
        DialogCommon.CreateOKDialog(message);
    }

    public void OnFriendRequest() => NetworkManager.FriendRequest(m_sUserDetail.UID, res =>
    {
        // On an error the state and the buttons stay as they are, so the player can tap again.
        if (res.ERR != 0)
            return;
        m_eFriendState = EFriendState.eREQUESTED;
        InitRequestButton();
        DialogCommon.CreateOKDialog("已發送好友申請。");
    });

    public void OnFriendRequestCancel() => NetworkManager.FriendDelete(m_sUserDetail.UID, res =>
    {
        if (res.ERR != 0)
            return;
        // The message depends on the old state, so it is chosen before the next line overwrites
        // that state.
        DialogCommon.CreateOKDialog(m_eFriendState == EFriendState.eFRIEND ? "已刪除好友。" : "已刪除好友申請。");
        m_eFriendState = EFriendState.eSTRANGER;
        InitRequestButton();
        m_goFriendMark.SetActive(false);
    });

    public void OnClose()
    {
        foreach (var anim in m_asAnim)
        {
            // The end method is set before the animation starts, so that its end is not missed.
            anim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
            anim.PlayOutAnimation();
        }
        // Blocks further taps during the closing animation; OnCloseEnd enables the buttons again
        // for the next opening.
        Util.SetEnableButton(Owner, false);
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        // The end methods are cleared first, so that they do not carry over into a later closing.
        foreach (var anim in m_asAnim)
            anim.ClearOutEndMethod();
        m_sOnMyCloseEvent?.Invoke();
        // The mute flag is passed as 1 or 0 and the friend state as its enum number, the same
        // forms in which FriendDetail carries IGN and FRD.
        m_sOnCloseEvent?.Invoke(m_bMute ? 1 : 0, (int)m_eFriendState);
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }
}
