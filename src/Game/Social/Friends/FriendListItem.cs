/*
 * Shows one player's record in a row that Build has laid out. Init stores the record, fills the
 * labels, shows either the room with its join button or the last login, and then sets the title's
 * mark and the menus. After that, OnLateUpdate watches the join button and refreshes its look
 * shortly after its enabled state changes. Times are measured against the server's clock.
 */
namespace Greenvine.Game;

/// <summary>One player in the friends screen or the search's result: who, when last seen, where now, and what can be done.</summary>
public partial class FriendListItem : Component
{
    static readonly Color OnlineColour = Color.FromBytes(0, 232, 174, 255);

    // Online means active within the last five minutes.
    const double OnlineMinutes = 5;

    public Label m_sName;
    public Label m_sLevel;
    public Label m_sComment;
    public Label m_sLastLogin;
    public Sprite m_sZoredoMark;
    public Label m_sZoredoLabel;
    public SceneObject m_goFriendMark;
    public SceneObject? m_goGuildMark;
    public SceneObject m_goRoomInfo;
    public Label m_sAreaName;
    public Label m_sAccessTime;
    public Button m_sJoinButton;
    public SceneObject m_goFriendMenu;
    public SceneObject m_goRequestMenu;
    public SceneObject m_goRequestCancelMenu;
    public SceneObject m_goAcceptMenu;
    public SceneObject m_goMuteCancelMenu;
    public SceneObject m_trDegreeRoot;
    [Transient] FriendData m_sData = new();
    [Transient] DegreeIcon? m_sDegreeIcon;
    /// <summary>
    /// The join button's enabled state as OnLateUpdate last saw it, or its opposite just after
    /// Init.
    /// </summary>
    [Transient] bool m_bJoinButtonEnable;

    public FriendData Data => m_sData;

    public void Init(FriendData data)
    {
        m_sData = data;
        m_sName.Text = Markup.Plain(data.NA);
        m_sLevel.Text = data.LV.ToString();
        m_sComment.Text = Markup.Plain(data.CMT);

        var online = InitZoredoMark(data.LAD);
        if (online && GameUtil.IsMultiplayRoom(data.LAP))
        {
            m_goRoomInfo.SetActive(true);
            m_sLastLogin.Owner.SetActive(false);
            InitLastLogin(m_sAccessTime, data.LAD);
            var area = MasterData.AreaInfo.Find(data.LAA);
            m_sAreaName.Text = area?.GetAreaName()?.strAreaName ?? "";
            // Joining needs the player to be outside the field, the area to be found in the master
            // data, and that area to be unlocked. An unknown area shares the note for one not yet
            // open.
            m_sJoinButton.IsEnabled = !System_MenuManager.IsField() && area != null && GameStateManager.Instance.IsUnlockArea(data.LAA);
            LockedNote.On(m_sJoinButton, System_MenuManager.IsField() ? "請回到學園再加入好友" : "好友所在的領區尚未開放");
        }
        else
        {
            m_goRoomInfo.SetActive(false);
            m_sLastLogin.Owner.SetActive(true);
            InitLastLogin(m_sLastLogin, data.LLD);
            // The prefix has to come after InitLastLogin, which replaces the whole text.
            m_sLastLogin.Text = "最後登入:" + m_sLastLogin.Text;
            m_sJoinButton.IsEnabled = false;
            LockedNote.On(m_sJoinButton, "好友目前不在線上");
        }

        // Storing the opposite of the real state makes the next OnLateUpdate see a change, so the
        // look is refreshed after each Init even if the button's state stayed the same.
        m_bJoinButtonEnable = !m_sJoinButton.IsEnabled;
        InitDegree(data.TTL);
        SetState(data.FRD, data.IGN);
    }

    /// <summary>Whether the player was active in the last five minutes, by the server's clock.</summary>
    public bool InitZoredoMark(string? last)
    {
        // Exactly 5 minutes still counts as online, and so does a time ahead of the server's
        // clock, whose difference is negative. An empty or unreadable time counts as offline.
        var online = !string.IsNullOrEmpty(last) && DateTime.TryParse(last, out var time)
            && (GameStateManager.Instance.sServerTime - time).TotalMinutes <= OnlineMinutes;
        m_sZoredoMark.Owner.SetActive(online);
        if (online)
            m_sZoredoMark.Color = OnlineColour;
        m_sZoredoLabel.Text = online ? "✓" : "";
        return online;
    }

    public static void InitLastLogin(Label label, string? time) => label.Text = RelativeTime(time, GameStateManager.Instance.sServerTime);

    /// <summary>Days, hours or minutes ago, or "剛才"; "不明" when there is no time.</summary>
    public static string RelativeTime(string? time, DateTime now)
    {
        if (string.IsNullOrEmpty(time) || !DateTime.TryParse(time, out var then))
            return "不明";
        // The largest unit with at least one whole step wins, and the cast drops the rest: 47
        // hours give 1日前, 90 minutes give 1小時前. A time later than now falls through to 剛才.
        var span = now - then;
        return span.TotalDays >= 1 ? $"{(int)span.TotalDays}日前"
            : span.TotalHours >= 1 ? $"{(int)span.TotalHours}小時前"
            : span.TotalMinutes >= 1 ? $"{(int)span.TotalMinutes}分前"
            : "剛才";
    }

    public void InitDegree(DegreeInfo? degree)
    {
        // The mark is created once and reused when Init runs again with another player.
        if (m_sDegreeIcon == null)
            m_sDegreeIcon = DegreeIcon.Create(m_trDegreeRoot);
        // Without a title, with DF at 0 or below, or with no master entry, the mark is hidden and
        // keeps its old content.
        var master = degree is { DF: > 0 } ? MasterData.Degree.Find(degree) : null;
        m_sDegreeIcon.Owner.SetActive(master != null);
        if (master != null)
            m_sDegreeIcon.Init(master);
    }

    /// <summary>
    /// Relation and mute are separate inputs. A stranger with ignore 0 gets the request menu; with
    /// ignore 1 that menu gives way to the one that lifts the mute.
    /// </summary>
    public void SetState(int friendState, int ignore)
    {
        m_goFriendMenu.SetActive(friendState == (int)EFriendState.eFRIEND);
        m_goFriendMark.SetActive(friendState == (int)EFriendState.eFRIEND);
        m_goAcceptMenu.SetActive(friendState == (int)EFriendState.eRECEIVED);
        m_goRequestCancelMenu.SetActive(friendState == (int)EFriendState.eREQUESTED);
        m_goMuteCancelMenu.SetActive(ignore > 0);
        m_goRequestMenu.SetActive(friendState == (int)EFriendState.eSTRANGER && ignore == 0);
    }

    protected override void OnLateUpdate()
    {
        if (m_sJoinButton.IsEnabled == m_bJoinButtonEnable)
            return;
        // Stored before the steps start, so that the following frames return early and do not
        // start them again.
        m_bJoinButtonEnable = m_sJoinButton.IsEnabled;
        Run(RefreshColour());
    }

    Steps RefreshColour()
    {
        // The look is refreshed twice, about 0.1 and 0.5 seconds after the change was seen.
        yield return Wait.Seconds(0.1f);
        UpdatebuttonColor();
        yield return Wait.Seconds(0.4f);
        UpdatebuttonColor();
    }

    public void UpdatebuttonColor() => m_sJoinButton.RefreshLook();
}
