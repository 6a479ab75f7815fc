/*
 * Shows one chapter of the main story as a bar, built once and refilled by Init as the quests
 * change. Init joins the chapter's master quests with the player's records, derives a single state
 * from them, and sets the marks, filter, button and visible parts from that state. InitCondition
 * and InitProgress reuse the rows and pips already present and clone more when they run short.
 * InitOrder is the variant for the list of running quests, and Select switches the highlight with
 * or without animation.
 */
namespace Greenvine.Game;

/// <summary>The bar of one chapter of the main story: its number, title, area, state, unlock titles and a pip for each of its quests.</summary>
public class QuestMainBar : Component
{
    static readonly Color Done = Color.FromBytes(255, 60, 85);
    static readonly Color Open = Color.FromBytes(131, 83, 52);

    public Button m_sSelectButton;
    public Button m_sRewardButton;
    public Label m_sName;
    public Label m_sNo;
    public Label m_sProgress;
    public SceneObject m_goSideProgressRoot;
    public Picture m_txAreaImage;
    public Sprite? m_sRewardIcon;
    public Picture? m_txFaceIcon;
    public SceneObject m_goLockMark;
    public SceneObject? m_goCompleteMark;
    public SceneObject m_goSelectMark;
    public SceneObject m_goClearMark;
    public Grid m_sMainProgressGrid;
    public QuestStatus m_sStatus;
    public Grid m_sConditionGrid;
    public SceneObject m_goConditionPrefab;
    public SceneObject m_goBlackFilter;
    public SceneObject m_goDetailRoot;
    /// <summary>
    /// Main quests of the chapter in the master data. Their number decides both how many pips are
    /// drawn and when the chapter counts as cleared.
    /// </summary>
    [Transient] List<MasterQuestInfo> m_vsMaster = [];
    [Transient] List<QuestDetail> m_vsPlayInfo = [];
    int m_iChapter;
    /// <summary>
    /// First record that can be taken or is being taken. Null when there is none, so users of Info
    /// must allow for that.
    /// </summary>
    [Transient] QuestDetail? m_sCurrent;
    /// <summary>
    /// Master data of the current quest, or of the chapter's first quest when there is no current
    /// one, so it is set after every Init.
    /// </summary>
    [Transient] MasterQuestInfo m_sMaster;

    public QuestDetail? Info => m_sCurrent;
    public MasterQuestInfo Master => m_sMaster;
    public int Chapter => m_iChapter;

    public static void Build(Layout<QuestMainBar> ui, QuestMainBar bar, Action<QuestMainBar> onSelect, Action<QuestMainBar> onReward)
    {
        var card = ui.Size(QuestBar.BarWidth, 148).Card().AsRow(14).Padding(14, 10);
        bar.m_sSelectButton = card.OnTap(onSelect, bar).Object.Get<Button>()!;
        // The fade shares its group with the UITweenReset that Select adds, which is how Select
        // finds it.
        bar.m_goSelectMark = card.Selection().FadesIn(seconds: 0.12f, group: QuestBar.SelectGroup);
        var area = card.Inset().Size(176, 124).Padding(2);
        bar.m_txAreaImage = area.Picture();
        bar.m_sNo = area.Pill().At(Pivot.TopLeft, 4, 4).Padding(10, 0).Text(Style.Small, "1章");

        var texts = card.Column(gap: 6).Wide();
        var top = texts.Row(gap: 8);
        bar.m_sName = top.Text(Style.Heading).Wide().Named("ChapterName");
        bar.m_sStatus = top.Child<QuestStatus>(QuestStatus.Build);
        bar.m_sRewardButton = top.Button("獎勵", Style.Neutral).Small().Width(96).OnTap(onReward, bar).Named("ChapterReward");
        var detail = texts.Column(gap: 4).Wide();
        bar.m_goDetailRoot = detail;
        var pips = detail.Grid(30, 16, 0, 6, Pivot.Left).Height(16);
        bar.m_sMainProgressGrid = pips;
        // The first pip doubles as the template that InitProgress clones, so the grid must keep at
        // least this one.
        pips.Sprite("pill").Size(26, 12).Named("00");
        var conditions = detail.Grid(300, 40, 1, 4, Pivot.TopLeft).Height(84);
        bar.m_sConditionGrid = conditions;
        // The row is a prefab for InitCondition, which adds one copy for each unlock title beyond
        // the rows it already has.
        bar.m_goConditionPrefab = conditions.Item<QuestUnlockCondition>((row, condition) =>
        {
            var line = row.Size(300, 40).AsRow(8);
            QuestUnlockCondition.BuildParts(line, condition);
            condition.m_goNextLine = line.Text(Style.Tiny, "→").Object;
        });
        bar.m_goSideProgressRoot = detail.Slot("SideProgress").Size(1);
        bar.m_sProgress = detail.Text(Style.Tiny).Hidden();

        bar.m_goBlackFilter = card.Shade().Cover().Faded(0.4f).Hidden();
        bar.m_goLockMark = card.Icon(Glyph.Lock, 48).At(Pivot.Center).Hidden();
        // Stamped below the chapter's name and its reward button, which stay readable and tappable on a cleared chapter.
        bar.m_goClearMark = card.Plaque("[b]完成").At(Pivot.BottomRight, 24, 22).Turned(-5).Hidden();
    }

    /// <summary>
    /// Expects the records of this chapter alone, and at least one main quest of the chapter in the
    /// master data. activeChapter matters only when playInfo is empty.
    /// </summary>
    public void Init(int chapter, List<QuestDetail> playInfo, DegreeMissionInfo[]? degree, int activeChapter, bool select)
    {
        // Applied at once, so a refresh of the list does not replay the fade.
        Select(select, true);
        (m_iChapter, m_vsPlayInfo) = (chapter, playInfo);
        m_vsMaster = MasterData.Quest.List.FindAll(quest => quest.CHAPTER == chapter && quest.CATEG == EQuestCategory.Main);
        // The quest numbered 1 gives the chapter its name, number and area; without one, the first
        // in the master list stands in.
        var first = m_vsMaster.Find(quest => quest.QUEST_NO == 1) ?? m_vsMaster[0];
        m_sName.Text = first.NAME;
        m_sNo.Text = first.CHAPTER + "章";
        m_sCurrent = playInfo.Find(quest => quest.STT is (int)EQuestSTT.Orderable or (int)EQuestSTT.Ordering);
        m_sMaster = m_sCurrent != null ? m_vsMaster.Find(quest => quest.DF == m_sCurrent.DF) ?? first : first;
        m_goSideProgressRoot.SetActive(false);
        m_txAreaImage.Texture = BuiltIn.Load<Texture>(UIDefine.GetAreaIconPath(first.AREA));

        // Achieved records are compared with the master count, not with the number of records.
        // With five master quests, five achieved give eCLEAR; two achieved give eACTIVE if a third
        // is running, eUNLOCK if the third can be taken, and eLOCK otherwise. Without any records,
        // the active chapter is eUNLOCK and the others are eDISABLE.
        var done = playInfo.Count(quest => quest.STT == (int)EQuestSTT.Acheive);
        // A chapter whose next quest may be taken is open, though nothing of it is under way.
        var stat = playInfo.Count > 0
            ? done == m_vsMaster.Count ? EQuestBarStat.eCLEAR
            : playInfo.Exists(quest => quest.IsOrder()) ? EQuestBarStat.eACTIVE
            : playInfo.Exists(quest => quest.STT == (int)EQuestSTT.Orderable) ? EQuestBarStat.eUNLOCK : EQuestBarStat.eLOCK
            : first.CHAPTER == activeChapter ? EQuestBarStat.eUNLOCK : EQuestBarStat.eDISABLE;
        m_sStatus.Init(stat);

        m_goClearMark.SetActive(stat == EQuestBarStat.eCLEAR);
        // Unlock titles and pips exclude each other: titles show for eLOCK and eUNLOCK, pips for
        // eACTIVE, and a cleared chapter shows neither.
        m_sConditionGrid.Owner.SetActive(stat is EQuestBarStat.eLOCK or EQuestBarStat.eUNLOCK);
        InitCondition(first, degree);
        InitProgress();
        m_goLockMark.SetActive(stat == EQuestBarStat.eDISABLE);
        m_goBlackFilter.SetActive(stat is EQuestBarStat.eCLEAR or EQuestBarStat.eDISABLE);
        // Hides the title of a chapter not yet reached behind one mark per character, so a name of
        // six characters becomes six marks. It has to follow the assignment of the real name
        // above.
        if (stat == EQuestBarStat.eDISABLE)
            m_sName.Text = new string('？', first.NAME.Length);
        m_sMainProgressGrid.Owner.SetActive(stat == EQuestBarStat.eACTIVE);
        m_goDetailRoot.SetActive(stat != EQuestBarStat.eDISABLE);
        // A cleared or unreached chapter cannot be selected; the note set next holds the reason
        // for it.
        m_sSelectButton.IsEnabled = stat is not (EQuestBarStat.eCLEAR or EQuestBarStat.eDISABLE);
        LockedNote.On(m_sSelectButton, stat == EQuestBarStat.eCLEAR ? "這一章已經完成了" : LockedNote.Lock("完成前一章後即可進行"));
    }

    public void InitOrder(int chapter, List<QuestDetail> playInfo, int activeChapter, bool select)
    {
        Init(chapter, playInfo, null, activeChapter, select);
        // Replaces the plate alone. The marks, filter, pips and button keep the state that Init
        // worked out.
        m_sStatus.Init(EQuestBarStat.eCLEAR);
    }

    void InitCondition(MasterQuestInfo root, DegreeMissionInfo[]? degree)
    {
        var rows = m_sConditionGrid.Owner.Children.Select(child => child.Get<QuestUnlockCondition>()).OfType<QuestUnlockCondition>().ToList();
        // Rows are reused between calls, so all are hidden first; going from three titles to one
        // leaves two hidden instead of showing old text.
        rows.ForEach(row => row.Owner.SetActive(false));
        // The chapter's first quest decides whether titles appear at all; the titles themselves
        // come from the current quest.
        if (root.UNLOCK is not { Count: > 0 })
            return;
        var titles = m_sMaster.UNLOCK ?? [];
        for (var i = 0; i < titles.Count; i++)
        {
            // Rows grow one at a time, so after the add, index i is the new row.
            if (i >= rows.Count)
                rows.Add(Util.InstantiateInChildren(m_goConditionPrefab, m_sConditionGrid.Owner, false, false, true).Get<QuestUnlockCondition>()!);
            rows[i].Init(titles[i], degree, true);
            rows[i].Owner.SetActive(true);
        }
        // Hidden spare rows would otherwise take up cells in the grid.
        m_sConditionGrid.SkipInactive = true;
        m_sConditionGrid.Reposition();
    }

    void InitProgress()
    {
        // The pips show how many quests are complete, not which ones. With two of five complete,
        // pips 00 and 01 take the Done colour and 02 to 04 the Open one.
        var complete = m_vsPlayInfo.Count(quest => quest.IsComplete());
        var pips = m_sMainProgressGrid.Owner.Children.Select(child => child.Get<Sprite>()).OfType<Sprite>().ToList();
        pips.ForEach(pip => pip.Owner.SetActive(false));
        for (var i = 0; i < m_vsMaster.Count; i++)
        {
            // Clones the first pip, which Build puts there; without it this index would fail for a
            // chapter with any quest.
            if (i >= pips.Count)
                pips.Add(Util.InstantiateInChildren(pips[0].Owner, m_sMainProgressGrid.Owner, false, false, true).Get<Sprite>()!);
            pips[i].Color = i < complete ? Done : Open;
            // Two digits keep the names in number order when sorted as text, with 02 before 10.
            pips[i].Owner.Name = i.ToString("D2");
            pips[i].Owner.SetActive(true);
        }
        m_sMainProgressGrid.Reposition();
    }

    public void Select(bool sw, bool immidiate)
    {
        m_goSelectMark.SetActive(sw);
        // The tween helper is added on the first call and reused afterwards.
        var anim = Get<UITweenReset>();
        if (anim == null)
            anim = Owner.Add(new UITweenReset { m_tweenGroup = QuestBar.SelectGroup, m_inChildren = true });
        if (immidiate)
        {
            // The tweens are looked up before the jump to the end or start state, which acts on
            // them.
            anim.FindTweener();
            if (sw)
                anim.SetFinish(false);
            else
                anim.SetStart(false);
        }
        else if (sw)
            anim.TweenForward();
        else
            anim.TweenReverse();
    }
}
