/*
 * Shows one room and passes a tap on its button to the callback that the room list supplied. Init
 * first clears everything through ResetInfo, then fills the texts from the room and its quest
 * record, and the member slots from lists in the room's custom properties. Build creates the slots
 * that both methods walk over, so it has to run first. ResetInfo also serves alone, when the list
 * has no room to show.
 */
namespace Greenvine.Game;

/// <summary>The chosen room of the room list: its comment, plan, quest and members, with the button that enters it.</summary>
public class ExqRoomDetailWindow : Component
{
    /// <summary>
    /// The number of slots that Build makes; a room that lists more names shows only the first
    /// four.
    /// </summary>
    public const int MAX_MEMBER = 4;
    const string MainQuestNote = "下記の条件をクリアすることで\r\n新たなるメインクエストが解放されます。";

    public class Slot
    {
        public SceneObject goRoot;
        public Picture txFace;
        public Label lLevel;
        public Label lUserName;
    }

    public class Member
    {
        public Slot[] aSlot = [];
    }

    public Label m_sComment;
    public Label m_sRoomPlan;
    public Label m_sDetail;
    public QuestTargetIcon m_sTargetIcon;
    public Member m_sMember = new();
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The room detail window keeps the room it shows, beside the room's quest record.")]
    [Transient] RoomInfo? m_sRoomInfo;
    [Transient] MasterQuestInfo? m_sMaster;
    [Transient] Action? m_saEnterBtnEvent;

    public void Init(int questDf, QuestDetail? status, RoomInfo room, Action? onEnter, bool readOnly, bool autoPopup)
    {
        // Has to come before the new callback is stored, because ResetInfo sets the callback to
        // null.
        ResetInfo();
        (m_sRoomInfo, m_saEnterBtnEvent) = (room, onEnter);
        // A quest that the table does not know shows as not chosen, as its bar does, not as an empty panel.
        m_sMaster = ExqRoomListView.QuestOf(questDf);

        m_sComment.Text = Markup.Plain(room.comment);
        m_sRoomPlan.Text = room.roomPlan?.sTitle ?? "";
        // Quests of the main category show the fixed note in place of their own description.
        m_sDetail.Text = m_sMaster.CATEG == EQuestCategory.Main ? MainQuestNote : m_sMaster.DESC;
        m_sTargetIcon.Init(m_sMaster, false);

        // The three lists run in parallel: index i is the same member in each. The names decide
        // how many slots show, so with two names slots 0 and 1 are filled and 2 and 3 are hidden.
        var names = room.GetCustomPropertiesIdList(ERealtimeHashKey.eUserNameList);
        var levels = room.GetCustomPropertiesIdList(ERealtimeHashKey.eLeaderCharaLvList);
        var leaders = room.GetCustomPropertiesIdList(ERealtimeHashKey.eLeaderCharaIDList);
        for (var i = 0; i < m_sMember.aSlot.Length; i++)
        {
            var slot = m_sMember.aSlot[i];
            var shown = i < names.Count;
            slot.goRoot.SetActive(shown);
            slot.txFace.Owner.SetActive(shown);
            if (!shown)
                continue;

            // Each member writes its own entry of the list: a name that the world would not take is not shown.
            slot.lUserName.Text = WordRules.IsFitName(names[i]) ? Markup.Plain(names[i]) : "";
            // The level list may be shorter than the name list; a missing level shows as empty
            // text and does not throw.
            slot.lLevel.Text = levels.ElementAtOrDefault(i) ?? "";
            // A face is requested only when the member has a leader entry and that entry parses as
            // a number.
            if (i < leaders.Count && int.TryParse(leaders[i], out var chara))
                UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(chara), slot.txFace);
        }
    }

    public void ResetInfo()
    {
        (m_sComment.Text, m_sRoomPlan.Text, m_sDetail.Text) = ("", "", "");
        // Without the callback a tap on the enter button does nothing, so a cleared panel cannot
        // enter the room it showed before.
        m_saEnterBtnEvent = null;
        foreach (var slot in m_sMember.aSlot)
        {
            slot.goRoot.SetActive(false);
            slot.txFace.Owner.SetActive(false);
        }

        m_sTargetIcon.Reset();
    }

    public void OnEnterRoom() => m_saEnterBtnEvent?.Invoke();

    public static void Build(Layout<ExqRoomDetailWindow> ui, ExqRoomDetailWindow detail)
    {
        var window = ui.Window().Cover().Padding(24, 20).Gap(10);
        window.Title("ルーム詳細");
        var top = window.Row(gap: 12);
        detail.m_sTargetIcon = top.Child<QuestTargetIcon>(QuestTargetIcon.Build);
        var texts = top.Column(gap: 4).Wide();
        var plan = texts.Row(gap: 8);
        plan.Text(Style.Caption, "方針");
        detail.m_sRoomPlan = plan.Text(Style.Strong).Wide();
        detail.m_sComment = texts.Text(Style.Body).Wide().Lines(2);
        detail.m_sDetail = window.Paragraph().Lines(3).FontSize(18);
        window.Section("メンバー");
        // Four slots in two columns make two rows, and 52 + 6 + 52 gives the height of 110. A
        // larger MAX_MEMBER needs more height.
        var members = window.Rows(52, columns: 2, gap: 6).Height(110);
        detail.m_sMember.aSlot = [.. Enumerable.Range(0, MAX_MEMBER).Select(i =>
        {
            var row = members.Inset().AsRow(8).Padding(6, 4).Named($"Member{i}");
            var face = row.ItemFrame(40).Picture();
            var name = row.Text(Style.Body).Wide();
            row.Text(Style.Caption, "Lv");
            var level = row.Text(Style.Strong, "99").SelfSizing();
            return new Slot { goRoot = row, txFace = face, lLevel = level, lUserName = name };
        })];
        window.Spacer();
        window.Footer(row => row.Button("入室", Style.Decide, detail.OnEnterRoom).Named("Enter"));
    }
}
