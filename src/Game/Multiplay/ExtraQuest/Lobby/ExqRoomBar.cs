/*
 * Draws one entry of the room list and keeps the room and quest record it was filled with. Build
 * lays out the parts once and binds them to the fields; Init then fills them from a room, and
 * Select switches the highlight afterwards. Entrance and selection are separate tween groups on
 * the same card, so one can be played or set without the other.
 */
namespace Greenvine.Game;

/// <summary>One room of the room list: its quest, its members' faces, its owner and how far it has got.</summary>
public class ExqRoomBar : Component
{
    const int Members = 4;
    /// <summary>
    /// The two group numbers must differ, or playing the entrance would also play the selection's
    /// scaling.
    /// </summary>
    const int BringinGroup = 41;
    const int SelectGroup = 42;

    public class Member
    {
        public Grid sGrid;
        public Picture[] atxFace = [];
    }

    public Label m_sQuestName;
    public Sprite m_sTypeMark;
    public SceneObject[] m_agoProgressMark = [];
    public UITweenReset m_sSelectAnim;
    public SceneObject m_goSelectMark;
    public UITweenReset m_sBringinAnim;
    public Member m_sMember = new();
    public Label m_sOsnerUserName;
    public Label m_sOsnerCharaLv;
    public Button m_sButton;
    [Transient] MasterQuestInfo? m_sMaster;
    [Transient] RoomInfo? m_sRoomInfo;

    public MasterQuestInfo? Master => m_sMaster;
    public RoomInfo? RoomInfo => m_sRoomInfo;

    public void Init(RoomInfo room, MasterQuestInfo master, QuestDetail? status, bool bringin, bool select, int rootId)
    {
        (m_sRoomInfo, m_sMaster) = (room, master);
        m_sQuestName.Text = master.NAME;
        ShowTypeMark(master.TYPE);

        var leaders = room.GetCustomPropertiesIdList(ERealtimeHashKey.eLeaderCharaIDList);
        // Each face is hidden first, so a bar that is filled again keeps none from its last room.
        // A slot past the end of the list, or with an entry that is not a number, stays hidden:
        // for "12", "", "30" slots 0 and 2 show, and 1 and 3 do not.
        for (var slot = 0; slot < m_sMember.atxFace.Length; slot++)
        {
            var face = m_sMember.atxFace[slot];
            face.Owner.SetActive(false);
            if (slot < leaders.Count && int.TryParse(leaders[slot], out var chara))
            {
                face.Owner.SetActive(true);
                UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(chara), face);
            }
        }

        // Runs after the loop, when it is settled which faces are visible.
        m_sMember.sGrid.Reposition();
        (m_sOsnerUserName.Text, m_sOsnerCharaLv.Text) = (Markup.Plain(room.ownerUserName), room.ownerUserLCharaLv);
        if (m_agoProgressMark.Length >= 3)
        {
            // The status is used as an index: status 1 lights mark 1 and turns 0 and 2 off, and a
            // value outside the array lights none.
            for (var i = 0; i < m_agoProgressMark.Length; i++)
                m_agoProgressMark[i].SetActive(i == (int)room.extraQuestStatus);
        }

        // A bar without the entrance is put straight at the tween's end, where the card has its
        // full look.
        if (bringin)
            m_sBringinAnim.ResetTweenForward();
        else
            m_sBringinAnim.SetFinish(false);
        Select(select, instant: true);
    }

    public void Select(bool on) => Select(on, instant: false);

    /// <summary>Shows the mark of the quest's type; without one, the quest's name starts where the mark would stand.</summary>
    public void ShowTypeMark(EQuestType type)
    {
        var mark = UIDefine.GetQuestTypeMarkName(type);
        // Relies on Build having attached the LeadingIcon through LeadingIcon.Before; without it
        // this line would fail on null.
        m_sTypeMark.Get<LeadingIcon>()!.Show(mark != "");
        if (mark != "")
            m_sTypeMark.SpriteName = mark;
    }

    void Select(bool on, bool instant)
    {
        // Init sets the end state at once, so a newly filled bar does not animate into or out of
        // its selection; the public overload plays the tween.
        if (instant)
        {
            if (on)
                m_sSelectAnim.SetFinish(false);
            else
                m_sSelectAnim.SetStart(false);
        }
        else if (on)
            m_sSelectAnim.ResetTweenForward();
        else
            m_sSelectAnim.ResetTweenReverse();
        m_goSelectMark.SetActive(on);
    }

    public static void Build(Layout<ExqRoomBar> cell, ExqRoomBar bar)
    {
        var card = cell.Card().Cover().AsRow(12).Padding(14, 8);
        bar.m_sButton = card.AsButton();
        bar.m_goSelectMark = cell.Selection().Hidden();
        var texts = card.Column(gap: 2).Wide();
        // The mark heads the quest's name, as on the quest board.
        var heading = texts.Row(gap: 8);
        var mark = heading.Icon("btn_icon_questtype02", 28);
        bar.m_sTypeMark = mark;
        var name = heading.Text(Style.Strong).Wide().Named("QuestName");
        bar.m_sQuestName = name;
        LeadingIcon.Before(mark, name);
        var owner = texts.Row(gap: 8);
        owner.Text(Style.Caption, "オーナー");
        bar.m_sOsnerUserName = owner.Text(Style.Body).Wide();
        owner.Text(Style.Caption, "Lv");
        bar.m_sOsnerCharaLv = owner.Text(Style.Strong, "99").SelfSizing();

        // The width is exactly one row of four: 4 * 44 for the faces and 3 * 4 for the gaps, 188
        // in all.
        var faces = card.Grid(44, 44, gap: 4).Width(4 * 44 + 3 * 4).Height(44);
        bar.m_sMember.sGrid = faces.Part;
        // The length of this array limits the loop in Init, so leaders after the fourth are not
        // drawn.
        bar.m_sMember.atxFace = [.. Enumerable.Range(0, Members).Select(slot => (Picture)faces.ItemFrame(44).Picture().Named($"Face{slot}"))];
        var marks = card.Group("Progress").Size(96, 34);
        // The order must follow the numeric values of extraQuestStatus, since Init picks a mark by
        // index; with fewer than three marks it would leave them untouched.
        bar.m_agoProgressMark =
        [
            marks.Pill().Cover().Named("Waiting").With(pill => pill.Text(Style.Tiny, "準備中").Centered()),
            marks.Pill().Cover().Named("Preparing").With(pill => pill.Text(Style.Tiny, "募集中").Centered()),
            marks.Pill().Cover().Named("Progress").With(pill => pill.Text(Style.Tiny, "進行中").Centered()),
        ];

        card.PopsIn(0.96f, group: BringinGroup);
        bar.m_sBringinAnim = cell.TweenGroup(BringinGroup);
        // Forward grows the card to 1.02 and reverse brings it back to 1, which is why Select uses
        // the tween's end for on and its start for off.
        card.Tween(new ScaleTween { From = Vector3.One, To = new Vector3(1.02f, 1.02f, 1) }, 0.12f, group: SelectGroup);
        bar.m_sSelectAnim = cell.TweenGroup(SelectGroup);
    }
}
