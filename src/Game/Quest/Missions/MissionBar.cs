/*
 * Shows missions as rows and, for a title mission, in a dialog of its own. MissionBarList keeps
 * the data of the current mode and fills a MissionBar whenever the scrolling list asks for a row.
 * A bar has one Init for daily missions and one for title missions; because rows are reused, each
 * must also undo what the other left behind. MissionDetailWindow puts a single bar in a dialog and
 * adds a button that hands the key of a side quest to its caller.
 */
using System.Globalization;

namespace Greenvine.Game;

/// <summary>The mission rows, recycled as the list scrolls.</summary>
public partial class MissionBarList : UIWrapListBase
{
    public Mission.eMode m_eMode;
    [Transient] List<DailyMissionInfo.Info> m_clsDailyList = [];
    [Transient] List<DegreeMissionInfo> m_clsDegreeList = [];

    public void Init(List<DailyMissionInfo.Info> list) => Fill(Mission.eMode.Daily, list, [], list.Count);

    public void Init(List<DegreeMissionInfo> list) => Fill(Mission.eMode.Degree, [], list, list.Count);

    public void Init() => Fill(Mission.eMode.Event, [], [], 0);

    /// <summary>
    /// Mode, lists and count are set before CreateList, since InitItem reads them for each row it
    /// fills. The list not in use is emptied, and event mode has no rows.
    /// </summary>
    void Fill(Mission.eMode mode, List<DailyMissionInfo.Info> daily, List<DegreeMissionInfo> titles, int count)
    {
        (m_eMode, m_clsDailyList, m_clsDegreeList, m_iItemNum) = (mode, daily, titles, count);
        if (m_goPrefab.IsActive)
            m_goPrefab.SetActive(false);
        CreateList();
    }

    protected override void InitItem(int index, SceneObject target)
    {
        var bar = target.Get<MissionBar>();
        if (bar == null)
            return;
        // The index is checked against the list of the current mode, so a row asked for beyond its
        // end is only renamed.
        if (m_eMode == Mission.eMode.Degree && index < m_clsDegreeList.Count)
            bar.Init(m_clsDegreeList[index]);
        else if (m_eMode == Mission.eMode.Daily && index < m_clsDailyList.Count)
            bar.Init(m_clsDailyList[index]);
        // Three digits, so row 7 is named 007 and names sort in row order up to 999.
        target.Name = index.ToString("D3");
    }
}

/// <summary>One mission: name, description, progress, rewards and state; a daily one also shows its deadline, a title one its title and steps.</summary>
public partial class MissionBar : Component
{
    /// <summary>
    /// The values are positions in m_scrLabelAry, so their order has to match the array that
    /// MissionBar.Write builds.
    /// </summary>
    public enum eLabel
    {
        Title,
        RestTime,
        Detail,
        Progress,
    }

    [Transient] DegreeIcon? m_scrDegreeIcon;
    public Label?[] m_scrLabelAry = [];
    public ProgressBar m_scrProgressBar;
    public SceneObject[] m_goDailyActiveAry = [];
    public SceneObject[] m_goDegreeActiveAry = [];
    public SceneObject m_trDegreeMarkRoot;
    public MissionDifficultyMarkList m_scrDifficultyMark;
    public ItemBarList m_scrItemBarList;
    public SceneObject? m_goAchieveIcon;

    /// <summary>Shown in the reward box when the mission gives nothing there.</summary>
    public SceneObject? m_goNoReward;

    public SceneObject m_trDetailRoot;

    public void Init(DailyMissionInfo.Info mission)
    {
        // A reused row may still carry the icon of a title mission; clearing the field makes the
        // next title Init create a new one.
        if (m_scrDegreeIcon != null)
        {
            m_scrDegreeIcon.Owner.Destroy();
            m_scrDegreeIcon = null;
        }

        // A deadline that cannot be read becomes the earliest date, which Remaining turns into
        // zero time left.
        var deadline = DateTime.TryParse(mission.DLN, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed) ? parsed : DateTime.MinValue;
        SetLabelText(eLabel.RestTime, "剩餘" + Util.GetTimeSpanString(Remaining(deadline)));
        SetLabelText(eLabel.Title, mission.NAME);
        SetLabelText(eLabel.Detail, mission.DESC);
        SetLabelText(eLabel.Progress, mission.NOW + "/" + mission.BDR);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole-number division would give
        // 0. A target of 0 gives an empty bar and avoids dividing by zero.
        m_scrProgressBar.Value = mission.BDR == 0 ? 0 : mission.NOW / (float)mission.BDR;
        if (m_goAchieveIcon != null)
            m_goAchieveIcon.SetActive(mission.NOW == mission.BDR);

        m_scrItemBarList.MakeObject(mission.RWD_ITM, mission.RWD_WTH);
        // Has to follow MakeObject, because it looks at the cells in use to decide whether the box
        // is empty.
        ShowNoReward();
        foreach (var cell in m_scrItemBarList.UsedItems)
        {
            cell.SetEnableSelect(true);
            cell.InitSelectEvent(OnRewardDetail);
            cell.InitDetailEvent(OnRewardDetail);
        }

        Show(daily: true);
    }

    /// <summary>
    /// Measured against the server's time, not the device's clock, and never below zero.
    /// </summary>
    static TimeSpan Remaining(DateTime deadline)
    {
        var left = deadline - GameStateManager.Instance.sServerTime;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public void Init(DegreeMissionInfo mission)
    {
        // Created once and kept while the row goes from one title mission to another.
        if (m_scrDegreeIcon == null)
            m_scrDegreeIcon = DegreeIcon.Create(m_trDegreeMarkRoot);
        // A title is looked up by its DF and the step in NXT. If there is no such step, the icon
        // gets an empty record and the texts fall back to those of the mission itself.
        var master = MasterData.Degree.Find(mission.DF, mission.NXT);
        m_scrDegreeIcon.Init(master ?? new MasterDegreeInfo());
        m_scrDifficultyMark.SetStep(mission.NOW, MasterData.Degree.GetMaxStep(mission.DF));
        SetLabelText(eLabel.Title, master?.NAME ?? mission.NAME);
        SetLabelText(eLabel.Detail, master?.DESC ?? mission.DESC);
        SetLabelText(eLabel.Progress, mission.CNT + "/" + mission.BDR);
        // For a mission not yet achieved, 30 of 50 gives 0.6 and 60 of 50 is held at 1; with a
        // target of 0 and CMP at 40 the bar stands at 0.4.
        m_scrProgressBar.Value = Progress(mission);
        if (m_goAchieveIcon != null)
            m_goAchieveIcon.SetActive(mission.IsAchieve());
        m_scrItemBarList.MakeObject(mission.RWD_ITM, mission.RWD_WTH);
        ShowNoReward();
        // Removes the select handler that a daily mission may have left on a reused cell.
        foreach (var cell in m_scrItemBarList.UsedItems)
            cell.InitSelectEvent(null);
        Show(daily: false);
    }

    /// <summary>Full once achieved; the percentage where there is no target count; otherwise the count against the target.</summary>
    public static float Progress(DegreeMissionInfo mission) =>
        mission.IsAchieve() ? 1
        : mission.BDR < 1 ? mission.CMP / 100f
        : Math.Clamp(mission.CNT / (float)mission.BDR, 0, 1);

    // A mission that pays nothing but its title says so, rather than leaving its reward box empty.
    void ShowNoReward()
    {
        if (m_goNoReward != null)
            m_goNoReward.SetActive(!m_scrItemBarList.UsedItems.Any());
    }

    void Show(bool daily)
    {
        foreach (var item in m_goDailyActiveAry)
            item.SetActive(daily);
        foreach (var item in m_goDegreeActiveAry)
            item.SetActive(!daily);
    }

    public void SetLabelText(eLabel kind, string text)
    {
        // A kind without a place in the array, or with a null label there, is passed over, so a
        // bar may be built with fewer labels.
        var index = (int)kind;
        if (index < 0 || index >= m_scrLabelAry.Length)
            return;
        var label = m_scrLabelAry[index];
        if (label != null)
            label.Text = text;
    }

    public void OnRewardDetail(ItemBar cell)
    {
        // An item number below 1 marks a cell that holds wealth, which has no item window; its
        // name and description go into a plain dialog.
        if (cell.ItemDF < 1)
        {
            var wealth = MasterData.Wealth.Find((int)cell.Wealth);
            DialogCommon.CreateDialog(wealth?.NAME ?? "", wealth?.DESC ?? "", null);
            return;
        }

        ItemDetailWindow.Create(m_trDetailRoot).Init(cell.ItemDF, 1, cell.ItemQuality, cell.ItemSpecialSkill);
    }
}

/// <summary>One mark for each step of a title, lit for the steps reached.</summary>
public class MissionDifficultyMarkList : Component
{
    public MissionDifficultyMark[] m_scrMarkList = [];

    /// <summary>
    /// With 2 steps reached of 3, three marks show and the first two are lit; with a maximum of 1
    /// only the first shows. Steps beyond the length of m_scrMarkList get no mark.
    /// </summary>
    public void SetStep(int reached, int maxStep)
    {
        for (var i = 0; i < m_scrMarkList.Length; i++)
        {
            var mark = m_scrMarkList[i];
            if (mark == null)
                continue;
            mark.SetActive(i < maxStep);
            mark.SetOnOff(i < reached);
        }
    }
}

/// <summary>
/// Has two separate switches: SetActive shows or hides the whole mark, SetOnOff only its lit part.
/// </summary>
public class MissionDifficultyMark : Component
{
    public SceneObject m_goOnMark;

    public void SetOnOff(bool on) => m_goOnMark.SetActive(on);

    public void SetActive(bool active) => Owner.SetActive(active);
}

/// <summary>One title mission from the quest list, with a way to the side quest that belongs to its step.</summary>
public partial class MissionDetailWindow : UIWindowBase
{
    public const string TemplatePath = "UI/UI_Quest/UI_QuestMission_Detail";

    public MissionBar m_sInfo;
    public Button m_sGotoQuestButton;
    [Transient] Action<int>? m_sJumpQuestTabEvent;
    [Transient] DegreeMissionInfo? m_sData;

    public void Init(DegreeMissionInfo info, Action<int>? jumpQuestTabEvent)
    {
        (m_sData, m_sJumpQuestTabEvent) = (info, jumpQuestTabEvent);
        var master = MasterData.Degree.Find(info.DF, info.NXT);
        // Comparing a missing master record with 0 gives false, so the button is hidden both
        // without a record and without a side quest.
        m_sGotoQuestButton.Owner.SetActive(master?.KEY_SIDE_QUEST > 0);
        m_sInfo.Init(info);
        Bringin();
    }

    public void OnJumpSideQuestTab()
    {
        var key = m_sData == null ? 0 : MasterData.Degree.Find(m_sData.DF, m_sData.NXT)?.KEY_SIDE_QUEST ?? 0;
        // The caller gets the key before the window closes; the key is 0 when there is no mission,
        // no master record or no side quest.
        m_sJumpQuestTabEvent?.Invoke(key);
        OnClose();
    }
}
