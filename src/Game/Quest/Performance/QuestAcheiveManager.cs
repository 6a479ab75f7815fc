
namespace Greenvine.Game;

/// <summary>Plays, in one run, the performances of the quests that an answer reported changed, then refreshes the field and lets the notices show.</summary>
public static partial class QuestAcheiveManager
{
    public enum ePerform
    {
        Start,
        StartChapter,
        StartChallenge,
        Clear,
        ClearChapter,
    }

    const int ContainerQuest = 100005005;
    const int ChapterSeventeenQuest = 100017003;

    static readonly List<QuestDetail> m_clsQuestList = [];
    static readonly List<int> m_iIgnoreStartList = [];
    static bool m_bEndExec = true;
    static bool m_bAutoUpdateQuest = true;
    static bool m_bAutoDispPop = true;
    static Routine? m_cUnlockPerform;
    static Routine? m_cExec;
    static QuestMainTitle? m_clsMainTitle;
    static QuestTelop? m_clsTelop;
    static QuestAcheiveClearStart? m_clsClearStart;

    static System_MenuManager Host => System_MenuManager.GetInst();

    static SceneObject UiRoot => Game_UI_Common.Instance.m_trCancelEnableRoot;

    public static IReadOnlyList<QuestDetail> Registered => m_clsQuestList;

    /// <summary>A record is dropped while an entry of its quest waits to be reported, so the talk's own answer does not play twice.</summary>
    public static void Regist(QuestDetail clsAcheive)
    {
        if (m_clsQuestList.Exists(quest => quest.DF == clsAcheive.DF && quest.STT == (int)EQuestSTT.Ordering && quest.STP == (int)EQuestSTP.OnAcheive))
            return;
        m_clsQuestList.Add(clsAcheive);
    }

    public static void Regist(int iDF, int iSTT, int iSTP) => Regist(new QuestDetail { DF = iDF, STT = iSTT, STP = iSTP });

    public static void AutoUpdateQuest(bool bAutoUpdate) => m_bAutoUpdateQuest = bAutoUpdate;

    public static void AutoDispPop(bool bDisp) => m_bAutoDispPop = bDisp;

    public static void AddIgnoreStartDF(int iDF) => m_iIgnoreStartList.Add(iDF);

    /// <summary>Ends a run that can no longer finish, as on a return to the title, so that nothing of it reaches the next sign-in.</summary>
    public static void ResetExec()
    {
        if (m_cExec != null)
            m_cExec.Stop();
        m_cExec = null;
        m_clsQuestList.Clear();
        m_iIgnoreStartList.Clear();
        (m_bAutoUpdateQuest, m_bAutoDispPop, m_bEndExec) = (true, true, true);
        // A page left half played would otherwise open again, with its old detail still inside, at the next performance.
        ReleasePerformObj(ePerform.Clear);
        ReleasePerformObj(ePerform.ClearChapter);
    }

    public static bool IsEnd() => m_bEndExec;

    public static void StopUnlockPerform()
    {
        if (m_cUnlockPerform == null)
            return;
        m_cUnlockPerform.Stop();
        m_cUnlockPerform = null;
    }

    public static void Init()
    {
        if (!IsEnd())
            return;
        m_bEndExec = false;
        StopUnlockPerform();
        m_clsQuestList.Sort(QuestDetail.CompareAchieve);
        m_cExec = Host.Run(Exec());
    }

    static Steps Exec()
    {
        m_bEndExec = false;
        var updateSpawner = false;
        yield return Wait.For(QuestPerform(flag => updateSpawner = flag));
        if (updateSpawner)
            yield return Wait.For(UpdateSpawner());
        GameStateManager.Instance.UpdateQuestGuide();
        Host.Run(UnlockTutorial([.. m_clsQuestList]));
        if (m_bAutoDispPop)
            GameStateManager.Instance.DispAllNotice(false);
        m_clsQuestList.Clear();
        (m_bAutoUpdateQuest, m_bAutoDispPop, m_bEndExec) = (true, true, true);
        m_cExec = null;
    }

    static Steps QuestPerform(Action<bool> acCallback)
    {
        var starts = m_clsQuestList.FindAll(quest => quest.STT == (int)EQuestSTT.Ordering && quest.STP == (int)EQuestSTP.TryTarget);
        var updateSpot = starts.Count > 0;
        yield return Wait.For(QuestAchievePerform(starts, flag => updateSpot |= flag));
        yield return Wait.For(QuestStartPerform(starts));
        yield return Wait.For(ChallengeQuestPerform());
        m_iIgnoreStartList.Clear();
        ReleasePerformObj(ePerform.Clear);
        acCallback(updateSpot);
    }
}
