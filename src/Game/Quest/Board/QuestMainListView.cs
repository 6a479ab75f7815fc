namespace Greenvine.Game;

/// <summary>The main tab: one bar per chapter, with the active chapter selected and its quest in the detail window.</summary>
public class QuestMainListView : UIListViewBase<QuestMainBar>
{
    public SceneObject m_goNoneText;
    public SceneObject m_goEnableQuestNoneText;
    public SpawnPrefabData m_sRewardWindow = new();
    [Transient] QuestDetailWindow? m_sDetail;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The main-quest list keeps the records given to Init, beside all main master quests.")]
    [Transient] List<QuestDetail> m_vList = [];
    [Transient] List<MasterQuestInfo> m_vMasterList = [];
    [Transient] DegreeMissionInfo[]? m_asMissionDegreeList;
    [Transient] QuestMainBar? m_sSelectQuest;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The main-quest list's id of the selected quest (0 when none), set with the selection and cleared with it.")]
    int m_iSelectID;

    public static void Build(Layout<QuestMainListView> ui, QuestMainListView view)
    {
        // The list's bars take its width.
        var list = ui.List(148, 1, 6).Tall().Items(view, (node, bar) =>
        {
            QuestMainBar.Build(node, bar, view.OnSelectQuest, view.OnRewardList);
            node.Wide();
        });
        view.m_goNoneText = list.EmptyNote("還沒有主線任務");
        view.m_goEnableQuestNoneText = ui.Text(Style.Caption, "目前沒有可以接受的主線任務").At(Pivot.Bottom, y: 8).Hidden();
        view.m_sRewardWindow.m_goPrefab = BuiltIn.Require<SceneObject>(QuestSideRewardListWindow.TemplatePath);
    }

    public QuestDetailWindow LoadDetailWindow()
    {
        if (m_sDetail == null)
        {
            var board = Owner.GetAbove<QuestWindowBase>();
            m_sDetail = (board != null ? board.Owner : Owner.Parent!).GetBelow<QuestDetailWindow>(includeInactive: true)!;
        }
        return m_sDetail;
    }

    public void Init(List<QuestDetail> list, DegreeMissionInfo[]? degree)
    {
        LoadDetailWindow();
        Clear();
        m_asMissionDegreeList = degree;
        m_vMasterList = MasterData.Quest.List.FindAll(quest => quest.CATEG == EQuestCategory.Main);
        (m_iSelectID, m_sSelectQuest, m_vList) = (0, null, list);
        var chapters = m_vMasterList.Select(quest => quest.CHAPTER).Distinct().ToList();

        var (active, shown) = ActiveChapter(list, chapters);
        m_iSelectID = active;
        foreach (var chapter in chapters)
        {
            var bar = GetObject();
            var records = list.FindAll(quest => MasterData.Quest.Find(quest.DF)?.CHAPTER == chapter);
            bar.Init(chapter, records, degree, active, chapter == active);
            if (chapter == active)
                m_sSelectQuest = bar;
        }
        m_goNoneText.SetActive(m_vMasterList.Count == 0);

        var showsDetail = active >= 1;
        if (showsDetail)
        {
            m_sDetail!.Owner.SetActive(true);
            if (shown != null)
                m_sDetail.Init(shown.DF, shown, degree, false, true);
            else if (m_vMasterList.Find(quest => quest.CHAPTER == active && quest.QUEST_NO == 1) is { } first)
                m_sDetail.Init(first.DF, null, degree, false, true);
        }

        Reposition();
        if (m_sSelectQuest != null)
            m_sScroll.ShowWhole(m_sSelectQuest.Owner);
        else
            m_sScroll.ResetPosition();
        m_sDetail!.Owner.SetActive(showsDetail);
        m_goEnableQuestNoneText.SetActive(!showsDetail);
    }

    /// <summary>The chapter of the first quest that can be or is being taken; when there is none, the one after the furthest reached.</summary>
    (int Chapter, QuestDetail? Shown) ActiveChapter(List<QuestDetail> list, List<int> chapters)
    {
        foreach (var quest in list)
        {
            if (quest.STT is (int)EQuestSTT.Ordering or (int)EQuestSTT.Orderable && m_vMasterList.Find(master => master.DF == quest.DF) is { } master)
                return (master.CHAPTER, quest);
        }
        var seen = list.Select(quest => m_vMasterList.Find(master => master.DF == quest.DF)?.CHAPTER ?? 0).Append(1).Max();
        // Without a single chapter the upper bound, 0, wins: there is no chapter to show.
        var last = chapters.Count > 0 ? chapters.Max() : 0;
        return (Math.Min(Math.Max(seen + 1, 1), last), null);
    }

    public void OnSelectQuest(QuestMainBar target)
    {
        if (m_sSelectQuest != null)
            m_sSelectQuest.Select(false, false);
        (m_sSelectQuest, m_iSelectID) = (target, target.Master.DF);
        target.Select(true, false);
        LoadDetailWindow().Owner.SetActive(true);
        m_sDetail!.Init(target.Master.DF, target.Info, m_asMissionDegreeList, false, true);
        UISound.Play(eSoundID.system_000);
    }

    public void OnRewardList(QuestMainBar target)
    {
        var board = Owner.GetAbove<QuestWindowBase>();
        if (m_sRewardWindow.m_trRoot == null && board != null)
            m_sRewardWindow.m_trRoot = board.Owner;
        m_sRewardWindow.GetObject<QuestSideRewardListWindow>().Bringin();
    }

    /// <summary>
    /// Brings the chapters' bars up to the quests as they stand now, as after one of them was accepted: its chapter's plate and
    /// progress show it under way. The selection, the scroll and the detail window stay as they are.
    /// </summary>
    public void UpdateInfo()
    {
        var list = MainRecords(GameStateManager.Instance.sQuestStatusList);
        var (active, _) = ActiveChapter(list, [.. m_vMasterList.Select(quest => quest.CHAPTER).Distinct()]);
        m_vList = list;
        foreach (var bar in Owner.GetAllBelow<QuestMainBar>())
            bar.Init(bar.Chapter, list.FindAll(quest => MasterData.Quest.Find(quest.DF)?.CHAPTER == bar.Chapter), m_asMissionDegreeList, active, bar == m_sSelectQuest);
    }

    /// <summary>The records that the main tab lists: those of main quests that are not hidden.</summary>
    public static List<QuestDetail> MainRecords(List<QuestDetail> quests) =>
        quests.FindAll(quest => quest.CATEG == (int)EQuestCategory.Main && MasterData.Quest.Find(quest.DF) is { INVISIBLE: false });
}
