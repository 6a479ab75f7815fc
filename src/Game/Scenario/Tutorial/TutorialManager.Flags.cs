namespace Greenvine.Game;

public sealed partial class TutorialManager
{
    readonly bool[] m_bFlagAry = new bool[(int)eTutorial.EnumMax];

    /// <summary>False while finished tutorials are being reported to the server.</summary>
    bool m_bAPIEnd = true;

    public bool IsReportEnd => m_bAPIEnd;

    public static bool IsOutOfTutorialRange(eTutorial kind) => kind is < 0 or >= eTutorial.EnumMax;

    /// <summary>Whether the tutorial is done; a kind that names no tutorial counts as done.</summary>
    public bool GetFlag(eTutorial kind) => IsOutOfTutorialRange(kind) || m_bFlagAry[(int)kind];

    /// <summary>
    /// Whether the guided start has gone past a lesson that the server does not keep: a lesson of the guided start after it, which the
    /// server keeps, is done. Such a lesson's flag is lost at each sign-in, yet its talk speaks of a place and a moment that are behind
    /// the player, so it is never played again.
    /// </summary>
    public bool IsPassed(eTutorial kind)
    {
        if (!IsGuidedStart(kind) || Tutorial.Define.GetSendFlag(kind))
            return false;
        for (var later = kind + 1; IsGuidedStart(later); later++)
        {
            if (Tutorial.Define.GetSendFlag(later) && GetFlag(later))
                return true;
        }
        return false;
    }

    static bool IsGuidedStart(eTutorial kind) => kind is >= eTutorial.Main01_Academy001 and <= eTutorial.Main13_ManualItem;

    public void SetFlag(eTutorial kind, bool value)
    {
        if (!IsOutOfTutorialRange(kind))
            m_bFlagAry[(int)kind] = value;
    }

    public void SetFlag_DF(int id, bool value) => SetFlag(Tutorial.Define.GetTutorialKind(id), value);

    public void SetAllFlag(bool value) => Array.Fill(m_bFlagAry, value);

    /// <summary>Takes the server's view at sign-in, so that only reported tutorials stay done.</summary>
    public void RestoreFlags(TutorialStatusList? statuses)
    {
        SetAllFlag(false);
        foreach (var status in statuses?.LIST ?? [])
            SetFlag_DF(status.DF, status.FIN == 1);
        TakeBattlesBehind();

        if (!Preferences.Has(GameDefine.sKEY_IGNORE_TUTORIAL))
            return;

        for (var kind = eTutorial.Main01_Academy001; kind <= eTutorial.Main13_ManualItem; kind++)
            SetFlag(kind, true);

        SetFlag(eTutorial.First_Unlock_CharaEdit, true);
    }

    /// <summary>
    /// The world keeps a scripted battle behind the student by the step that its victory ends on, and the talk after it by the step
    /// that ends its lesson, though it does not keep the lessons that led up to them: they were done when the world was told, and a
    /// sign-in finds them done again, so that the hill goes on from the battle as it did before the restart.
    /// </summary>
    void TakeBattlesBehind()
    {
        // Past the hill, its lessons are passed over in any case.
        if (GetFlag(TutorialBattle.Lessons[^1].Until))
            return;
        foreach (var lesson in TutorialBattle.Lessons)
        {
            var held = GetFlag(lesson.Until) ? lesson.Until : GetFlag(lesson.Won) ? lesson.Won : eTutorial.None;
            for (var kind = eTutorial.Main01_Academy001; kind < held; kind++)
            {
                if (!Tutorial.Define.GetSendFlag(kind))
                    SetFlag(kind, true);
            }
        }
    }

    /// <summary>Marks a tutorial that has run as done, with those that skipping it covers, and reports the ones the server keeps.</summary>
    public void ReportFinished(eTutorial finished, bool skipped)
    {
        var covered = skipped ? Tutorial.Define.GetSkipList(finished) : [];
        // A battle passed over is won and its lesson ended at once; the talk after a battle fought ends its lesson when it is heard.
        List<eTutorial> behind = [.. TutorialBattle.PassedOver(covered, GetFlag)
            .SelectMany(number => new[] { TutorialBattle.WonStepOf(number), TutorialBattle.ClosingStepOf(number) })];
        if (TutorialBattle.ClosedBy(finished) > 0 && !Tutorial.Define.GetSendFlag(finished))
            behind.Add(finished);
        TakeLevelsOfPassedOver(covered);
        List<eTutorial> candidates = [finished, .. covered];
        var sendList = new List<eTutorial>();
        foreach (var kind in candidates)
        {
            if (!Tutorial.Define.GetSendFlag(kind))
            {
                SetFlag(kind, true);
            }
            else if (!GetFlag(kind))
            {
                Log.Info($"AddSend {kind}");
                sendList.Add(kind);
            }
        }

        Run(Report(sendList, behind));
    }

    /// <summary>
    /// Tells the world of a step of a scripted battle's lesson that the world keeps, though the client keeps the others only in memory:
    /// the victory, after which the world holds what the battle's result gave, and the talk after it. A restart finds the student as
    /// the result left them, and the lessons up to that step behind.
    /// </summary>
    public Steps TellBehind(eTutorial closing)
    {
        var answered = false;
        NetworkManager.TutorialFinish(Tutorial.Define.GetDF(closing), _ => answered = true);
        // A failure never calls back; it only empties the queue.
        while (!answered && NetworkManager.IsExec())
            yield return Wait.Frame;
    }

    /// <summary>
    /// A scripted battle that a skip passes over still leaves the party as its victory would: its enemies leave the path, each rise
    /// in level is shown on the level-up screen, one member after another, and then the ether that its result pays is told.
    /// </summary>
    public void TakeLevelsOfPassedOver(IEnumerable<eTutorial> covered)
    {
        SendAwayEnemiesOfPassedOver(covered);
        foreach (var number in TutorialBattle.PassedOver(covered, GetFlag))
        {
            foreach (var rise in TutorialBattleResult.TakeLevels(number))
                m_levelUps.Enqueue(rise);
            m_etherUntold += TutorialBattleResult.EtherOf(number);
        }
        PresentWhatWasGained();
    }

    /// <summary>
    /// A scripted battle whose victory the world holds while its result never showed, as when the window closed on the victory: the
    /// rise in level that the result would have shown is shown on the return, before the talk after the battle goes on.
    /// </summary>
    public void ShowUnseenLessonResult()
    {
        var number = LeftBattle.TakeUnseenLesson();
        if (!TutorialBattle.Lessons.Any(lesson => lesson.Number == number && GetFlag(lesson.Won)))
            return;
        foreach (var rise in TutorialBattleResult.RisesShownBy(number))
            m_levelUps.Enqueue(rise);
        m_etherUntold += TutorialBattleResult.EtherOf(number);
        PresentWhatWasGained();
    }

    /// <summary>The enemies of the scripted battles that a skip passes over leave the path, before the rows that stand in for it.</summary>
    public void SendAwayEnemiesOfPassedOver(IEnumerable<eTutorial> covered)
    {
        foreach (var number in TutorialBattle.PassedOver(covered, GetFlag))
            TutorialBattleResult.SendAwayEnemiesOf(number);
    }

    readonly Queue<(CharaDetail Before, int Level)> m_levelUps = [];
    // The ether of scripted results that were never shown, told once the rises in level have been.
    int m_etherUntold;
    Routine? m_levelUpRoutine;

    /// <summary>Whether a rise in level that a skip gave is still being shown.</summary>
    public bool IsPresentingLevelUps => m_levelUpRoutine != null;

    /// <summary>How the ether of a scripted result that was never shown is told, as the result would have counted it.</summary>
    public static string EtherGainedText(int ether) => $"獲得乙太 +{ether:N0}";

    void PresentWhatWasGained()
    {
        if ((m_levelUps.Count > 0 || m_etherUntold > 0) && m_levelUpRoutine == null)
            m_levelUpRoutine = Run(PresentLevelUps());
    }

    Steps PresentLevelUps()
    {
        while (m_levelUps.TryDequeue(out var rise))
        {
            if (!Game_UI_Common.IsExist)
                continue;
            // The runner's cover holds every touch while the lesson reports; the screen's own button must take one.
            SetCover(false);
            var screen = LevelUpManager.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
            screen.Init(rise.Before, rise.Level);
            while (screen != null)
                yield return Wait.Frame;
            SetCover(IsExec());
        }
        if (m_etherUntold > 0)
        {
            InformationManager.Instance.Init(EtherGainedText(m_etherUntold));
            m_etherUntold = 0;
        }
        m_levelUpRoutine = null;
    }

    /// <summary>Reports finished tutorials to the server one by one; it ends at the first that fails.</summary>
    public Steps SendTutorialFlag(List<eTutorial> kinds) => Report(kinds, []);

    Steps Report(List<eTutorial> sendList, List<eTutorial> behind)
    {
        m_bAPIEnd = false;
        foreach (var closing in behind)
            yield return Wait.For(TellBehind(closing));
        foreach (var kind in sendList.Where(kind => !GetFlag(kind)))
        {
            int? error = null;
            NetworkManager.TutorialFinish(Tutorial.Define.GetDF(kind), response => error = response.ERR);

            // A failure never calls back; it only empties the queue.
            while (error == null && NetworkManager.IsExec())
                yield return Wait.Frame;

            if (error != null)
                SetFlag(kind, true);

            if (error != 0)
                break;
        }

        m_bAPIEnd = true;
    }
}
