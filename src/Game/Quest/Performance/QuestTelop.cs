/*
 * Shows a short banner and calls back when it has closed. Each Init method calls Open to choose
 * the visible parts, writes the texts and then calls Play. Play runs the tween group forward; its
 * end leads through OnOpenEnd to WaitTime, which waits and runs the same group in reverse, and
 * OnCloseEnd then hides the banner and invokes the callback.
 */
namespace Greenvine.Game;

/// <summary>A banner that opens, stays a moment and closes: a new quest, a new title, the day's tasks done, or a new chapter.</summary>
public class QuestTelop : Component
{
    const string TemplatePath = "UI/UI_Quest/Dir_QuestGuide_M";
    /// <summary>
    /// Counted from the end of the opening to the start of the closing.
    /// </summary>
    const float StaySeconds = 1.5f;

    /// <summary>
    /// None and Extra have no headline; for them the title label keeps the text it had.
    /// </summary>
    static readonly Dictionary<EQuestGroup, string> Headlines = new()
    {
        [EQuestGroup.Main] = "觸發新的主線任務",
        [EQuestGroup.Chara] = "觸發新的角色任務",
        [EQuestGroup.Side] = "觸發新的支線任務",
        [EQuestGroup.Event] = "觸發新的活動任務",
        [EQuestGroup.Normal] = "觸發新的委託任務",
        [EQuestGroup.Ticket] = "觸發新的特殊任務",
    };

    public Label m_sTitle;
    /// <summary>
    /// Takes the place of m_sTitle for a new scenario; the Init methods show just one of the two.
    /// </summary>
    public Label m_sChapter;
    public Label m_sText;
    public Sprite m_sQuestIcon;
    public SceneObject m_sSyougouIcon;
    /// <summary>
    /// The plate behind the band, shown for a new quest as well as for a degree.
    /// </summary>
    public SceneObject m_sDegreeObj;
    [Transient] UITweenReset? m_sAnim;
    [Transient] Action? m_sOnFinishEvent;

    [Template(TemplatePath)]
    static void Build(Layout<QuestTelop> ui, QuestTelop telop)
    {
        ui.InTier(Tier.Banner);
        var band = ui.Band().At(Pivot.Top, y: 120).Size(760, 120).FadesIn().SlidesIn(0, 40);
        telop.m_sDegreeObj = band.Plate().Named("Frame").Cover(6);
        var frame = band.Row(gap: 16);
        telop.m_sQuestIcon = frame.Icon("icon_quest_01", 64);
        telop.m_sSyougouIcon = frame.Icon("glyph_star", 56).Object;
        var texts = frame.Column(gap: 4).Wide();
        telop.m_sTitle = texts.Text(Style.Strong, "觸發新的任務").Wide();
        telop.m_sChapter = texts.Text(Style.Strong, "新的章節").Wide();
        telop.m_sText = texts.Text(Style.Heading).Wide();
        ui.TweenGroup();
    }

    public static QuestTelop Create(SceneObject root) => Prefab.Spawn<QuestTelop>(TemplatePath, root);

    public void InitQuestOccurrence(int df, Action? onFinish)
    {
        var master = MasterData.Quest.Find(df);
        Open(onFinish, title: true, frame: true, chapter: false, questIcon: true, titleIcon: false);
        if (master != null && Headlines.TryGetValue(master.GROUP, out var headline))
            m_sTitle.Text = headline;
        // An unknown quest still opens the banner, with an empty name and the icon unchanged.
        m_sText.Text = master?.NAME ?? "";
        if (master != null)
            m_sQuestIcon.SpriteName = UIDefine.QuestCategoryName(master.GROUP);
        Play();
    }

    public void InitDegree(int df, int step, Action? onFinish)
    {
        Open(onFinish, title: true, frame: true, chapter: false, questIcon: false, titleIcon: true);
        m_sTitle.Text = "新稱號　獲得";
        m_sText.Text = MasterData.Degree.Find(df, step)?.NAME ?? "";
        Play();
    }

    public void InitDairyComplete(int df, Action? onFinish)
    {
        Open(onFinish, title: true, frame: false, chapter: false, questIcon: true, titleIcon: false);
        MasterData.Quest.Find(df);
        (m_sTitle.Text, m_sText.Text, m_sQuestIcon.SpriteName) = ("今日課題", "全部完成!!", "icon_quest_06");
        Play();
    }

    public void InitNewScenario(int df, Action? onFinish)
    {
        Open(onFinish, title: false, frame: false, chapter: true, questIcon: true, titleIcon: false);
        (m_sText.Text, m_sQuestIcon.SpriteName) = ("暫定標題", "icon_quest_01_lock");
        Play();
    }

    /// <summary>
    /// Sets each part on or off, so nothing stays visible from an earlier banner on the same
    /// object. It also fetches the tween group that Play needs, so it must run first.
    /// </summary>
    void Open(Action? onFinish, bool title, bool frame, bool chapter, bool questIcon, bool titleIcon)
    {
        Owner.SetActive(true);
        m_sTitle.Owner.SetActive(title);
        m_sDegreeObj.SetActive(frame);
        m_sChapter.Owner.SetActive(chapter);
        m_sQuestIcon.Owner.SetActive(questIcon);
        m_sSyougouIcon.SetActive(titleIcon);
        m_sOnFinishEvent = onFinish;
        m_sAnim = Owner.GetBelow<UITweenReset>(includeInactive: true);
    }

    void Play()
    {
        if (m_sAnim == null)
            return;
        m_sAnim.Clear();
        // The group plays both ways, so each direction sets its own finish handler; with OnOpenEnd
        // left in place, the closing would start another wait.
        m_sAnim.SetOnFinish(OnOpenEnd);
        m_sAnim.ResetTweenForward();
    }

    public void OnOpenEnd() => Run(WaitTime());

    Steps WaitTime()
    {
        yield return Wait.Seconds(StaySeconds);
        m_sAnim!.Clear();
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
    }

    public void OnCloseEnd()
    {
        // The banner is hidden and its group dropped before the callback, so a callback that opens
        // the next banner on this object isn't undone.
        Owner.SetActive(false);
        m_sAnim = null;
        m_sOnFinishEvent?.Invoke();
    }

    public void QuestOccurrenceTest1() => InitQuestOccurrence(10001, null);
    public void QuestOccurrenceTest2() => InitQuestOccurrence(5003001, null);
    public void QuestOccurrenceTest3() => InitQuestOccurrence(3001001, null);
    public void QuestOccurrenceTest4() { }
    public void TitleTest() => InitDegree(2, 1, null);
    public void DairyCompleteTest() => InitDairyComplete(1001002, null);
    public void NewScenarioTest() => InitNewScenario(0, null);
}
