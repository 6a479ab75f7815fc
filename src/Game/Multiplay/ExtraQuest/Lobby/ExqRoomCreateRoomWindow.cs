/*
 * Collects a plan, a capacity, a friends-only flag and a comment, and hands them to the callback
 * given to Init. Each choice row opens the shared select window, whose answer comes back as an id
 * and is looked up in the master tables. A decision goes through the word check before the
 * callback runs, while a cancel compares the present settings with those noted at opening. Init
 * must run before each use, since it sets the defaults and that snapshot.
 */
namespace Greenvine.Game;

/// <summary>The settings of a new room, or the plan and comment of the current one; the comment passes the server's word check first.</summary>
public class ExqRoomCreateRoomWindow : Component
{
    public const string DEFAULT_COMMENT_TEXT = "ここをタップして文字入力";
    /// <summary>The most characters that a room's comment holds, as the player types it.</summary>
    public const int CommentLimit = 40;

    /// <summary>
    /// The member names are themselves the sprite names, read through ToString, and their order
    /// matches EToggleBtnLabelText: 0 is the look for ON and 1 the look for OFF. Renaming or
    /// reordering either enum changes what the toggle shows.
    /// </summary>
    public enum EToggleBtnSprite { btn_nomal02_02_S, btn_nomal02_03_S }

    public enum EToggleBtnLabelText { ON, OFF }

    public TextField m_sComment;
    public Label m_lSelectedRoomPlan;
    public Label m_lSelectedRoomMemberNum;
    public Sprite m_uisFriendOnly;
    public Label m_lFriendOnly;
    public UITweenReset m_sAnim;
    public ExqRoomSelectListWindow m_sSelectWindow;
    [Transient] RoomPlan m_setRoomPlan = new();
    [Transient] RoomMemberNum m_setRoomMemberNum = new();
    bool m_isFriendOnly;
    [Transient] Action<string, RoomPlan, RoomMemberNum, bool>? m_saCallback;
    // The settings as the window opened with them, against which a close finds what the player changed.
    [Transient] (int Plan, int Capacity, bool FriendOnly) m_opened;

    public void Init(Action<string, RoomPlan, RoomMemberNum, bool> callback)
    {
        Owner.SetActive(true);
        m_saCallback = callback;
        m_sComment.Placeholder = DEFAULT_COMMENT_TEXT;
        m_sComment.Value = "";
        var plans = MasterData.RoomPlan.List;
        var planId = ExtraQuestManager.Instance is var quests && quests != null ? quests.RoomPlanID : 1;
        // Falls back step by step: the plan that the quest manager holds (id 1 without a manager),
        // then the second plan of the table, then the table's default. The field is therefore set
        // even when the id is unknown.
        m_setRoomPlan = MasterData.RoomPlan.Find(planId) ?? plans.ElementAtOrDefault(1) ?? MasterData.RoomPlan.defaultSelected;
        m_setRoomMemberNum = MasterData.RoomMemberNum.defaultSelected;
        ShowChoices();
        m_isFriendOnly = true;
        ShowFriendOnly();
        // Taken only after all defaults are in place, or an untouched window would count as
        // changed. It holds ids and not records, so choosing the same entry again is no change.
        m_opened = (m_setRoomPlan.iDf, m_setRoomMemberNum.iDf, m_isFriendOnly);
        ExqRoomWindows.Open(Owner, m_sAnim);
    }

    public void OnChangeIntention()
    {
        UISound.Play(eSoundID.UI_Decide);
        // The first plan means any plan in the filter, which a real room cannot have, so it is
        // left out here. ToDictionary throws if two plans share an id.
        var items = MasterData.RoomPlan.List.Skip(1).ToDictionary(plan => plan.iDf, plan => plan.sTitle);
        m_sSelectWindow.Init("ルーム方針", items, OnPlanChosen, m_setRoomPlan.iDf);
    }

    public void OnChangeMemberCapacity()
    {
        UISound.Play(eSoundID.UI_Decide);
        var items = MasterData.RoomMemberNum.List.ToDictionary(member => member.iDf, member => member.sTitle);
        m_sSelectWindow.Init("定員方針", items, OnCapacityChosen, m_setRoomMemberNum.iDf);
    }

    void OnPlanChosen(int key)
    {
        // An id that the table does not know leaves the earlier choice standing.
        m_setRoomPlan = MasterData.RoomPlan.Find(key) ?? m_setRoomPlan;
        ShowChoices();
    }

    void OnCapacityChosen(int key)
    {
        m_setRoomMemberNum = MasterData.RoomMemberNum.Find(key) ?? m_setRoomMemberNum;
        ShowChoices();
    }

    void ShowChoices() => (m_lSelectedRoomPlan.Text, m_lSelectedRoomMemberNum.Text) = (m_setRoomPlan.sTitle, m_setRoomMemberNum.sTitle);

    public void OnFriendOnlyToggle()
    {
        UISound.Play(eSoundID.UI_Decide);
        m_isFriendOnly = !m_isFriendOnly;
        ShowFriendOnly();
    }

    void ShowFriendOnly()
    {
        // On gives 0 and off gives 1, the index into both enums: true shows btn_nomal02_02_S with
        // ON, false shows btn_nomal02_03_S with OFF.
        var state = m_isFriendOnly ? 0 : 1;
        m_uisFriendOnly.SpriteName = ((EToggleBtnSprite)state).ToString();
        m_lFriendOnly.Text = ((EToggleBtnLabelText)state).ToString();
    }

    /// <summary>The window stays open; its owner closes it once it has taken the result.</summary>
    public void OnDecide()
    {
        UISound.Play(eSoundID.UI_Decide);
        // Blanks typed before or after the comment are no part of it: the world takes no comment padded with them.
        var comment = WordRules.Trimmed(m_sComment.Value);
        // The comment is fixed at the tap, but the plan, capacity and flag are read when the
        // answer arrives. The callback runs only on ERR 0 and while this window still exists.
        NetworkManager.CheckNgWord(comment, answer =>
        {
            if (answer.ERR == 0 && this != null)
                m_saCallback?.Invoke(comment, m_setRoomPlan, m_setRoomMemberNum, m_isFriendOnly);
        });
    }

    /// <summary>Bound to 閉じる: settings or a comment changed and not yet decided are not dropped without a word.</summary>
    [AsksBeforeDropping]
    public void OnCancel() => DropChanges.Ask(
        WordRules.Trimmed(m_sComment.Value) != "" || (m_setRoomPlan.iDf, m_setRoomMemberNum.iDf, m_isFriendOnly) != m_opened, this, OnClose);

    public void OnClose() => ExqRoomWindows.Close(Owner, m_sAnim, OnCloseEnd);

    public void OnCloseEnd() => Owner.SetActive(false);

    public static void Build(Layout<ExqRoomCreateRoomWindow> ui, ExqRoomCreateRoomWindow window)
    {
        window.m_sAnim = ui.Dialog(760, 560, title: "ルーム設定", body: body =>
        {
            body.Gap(14);
            window.m_lSelectedRoomPlan = ChoiceRow(body, "ルーム方針", window.OnChangeIntention, "Plan");
            window.m_lSelectedRoomMemberNum = ChoiceRow(body, "定員", window.OnChangeMemberCapacity, "Capacity");
            var friends = body.Row(gap: 16).Height(56);
            friends.Text(Style.Strong, "フレンドのみ").Width(200);
            var toggle = friends.Button("ON", Style.Decide, window.OnFriendOnlyToggle).Small().Width(140).Named("FriendOnly");
            (window.m_uisFriendOnly, window.m_lFriendOnly) = (toggle.Face, toggle.Caption);
            body.Text(Style.Strong, "コメント");
            window.m_sComment = body.Field(DEFAULT_COMMENT_TEXT, CommentLimit).Wide().Named("Comment");
            body.Footer(row =>
            {
                row.Button("閉じる", Style.Neutral, window.OnCancel).Named("RoomSettingsClose").AsBackKey();
                row.Button("決定", Style.Decide, window.OnDecide).Named("Decide");
            });
        });
        window.m_sSelectWindow = ui.Child<ExqRoomSelectListWindow>(ExqRoomSelectListWindow.Build).Cover().Hidden();
    }

    /// <summary>
    /// Returns the caption of the row's button, so that writing to the returned label changes the
    /// text on the button itself. The filter window builds its rows with it too.
    /// </summary>
    internal static Label ChoiceRow(Node body, string caption, Action onTap, string name)
    {
        var row = body.Row(gap: 16).Height(56);
        row.Text(Style.Strong, caption).Width(200);
        var choice = row.Button("", Style.Neutral, onTap).Small().Width(320).Named(name);
        return choice.Caption;
    }
}
