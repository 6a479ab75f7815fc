/*
 * Drives the home hub as a state machine that runs one step per update. MenuUpdate asks RunStep
 * for the next step and stores it in m_mainStep; null keeps the current step, which is how the
 * waiting steps poll. The entry path loads data over the network, fades in, shows tutorials, the
 * login bonus and the daily info, and then reaches the front side. Talks, the camera trip to the
 * back side and the exit have their own runs of steps, and the trip back passes through the daily
 * info again.
 */
namespace Greenvine.Game;

public partial class Academy_Manager
{
    /// <summary>
    /// The order counts: First_Init is zero, so a new manager starts there, and SkipUnknownStep
    /// moves on by adding 1.
    /// </summary>
    public enum eMainStep
    {
        First_Init, First_Wait,
        QuestFill_Init, QuestFill_Wait,
        QuestSummary_Init, QuestSummary_Wait,
        TreasureStat_Init, TreasureStat_Wait,
        FadeI_Init, FadeI_Wait,
        Tutorial_Init, Tutorial_Wait,
        LoginBonusInit, LoginBonusWait,
        DispDailyInfoInit, DispDailyInfoWait,
        FrontSide_First, FrontSide_Init, FrontSide_Wait,
        BackSide_First, BackSide_Init, BackSide_MoveIn, BackSide_Wait, BackSide_MoveOut,
        Adventure_First, Adventure_Init, Adventure_Wait, Adventure_End,
        Respawn_Init, Respawn_Wait,
        FadeO_Init, FadeO_Wait,
        TutorialExit_Init, TutorialExit_Wait,
        End,
    }

    /// <summary>
    /// RunStep gives no next step for First_Wait, so that step ends only when this field is written
    /// from elsewhere.
    /// </summary>
    public eMainStep m_mainStep;

    protected override void MenuUpdate()
    {
        // A null result leaves the step as it is, so the same arm runs again in the next update.
        if (RunStep() is { } next)
            m_mainStep = next;
        // Cleared after the step has run: a talk request that this step did not use is dropped,
        // not carried into a later one.
        m_talkReqFlag = false;
        if (m_goNoticeHold != null)
            m_goNoticeHold.SetActive(IsAwaitingNotices());
    }

    /// <summary>
    /// Whether the hall's notices are still coming, one after another, while none of them is up: the lessons, the login bonus, the day's
    /// tasks and the news. A tap on the hall's buttons then would go to the next notice or open a screen that it comes over, so the
    /// buttons wait until the last of them has gone. A lesson that runs holds the screen itself, and may ask for one of them.
    /// </summary>
    bool IsAwaitingNotices() =>
        !TutorialManager.Instance.IsExec()
        && (m_mainStep is eMainStep.Tutorial_Wait or eMainStep.LoginBonusInit or eMainStep.LoginBonusWait or eMainStep.DispDailyInfoInit
            or eMainStep.DispDailyInfoWait || m_isTutorialChain || IsDispDailyInfo() || !QuestAcheiveManager.IsEnd());

    /// <summary>
    /// Turns a condition into a poll. While a request runs, QuestFill_Wait gets false and so null,
    /// and stays; once it is over, the result is QuestSummary_Init.
    /// </summary>
    static eMainStep? When(bool ready, eMainStep next) => ready ? next : null;

    /// <returns>The next step, or none to stay.</returns>
    eMainStep? RunStep() => m_mainStep switch
    {
        eMainStep.First_Init => RequestEntry(),
        eMainStep.First_Wait => null,
        eMainStep.QuestFill_Init => RequestQuestFill(),
        eMainStep.QuestFill_Wait => When(!NetworkManager.IsExec(), eMainStep.QuestSummary_Init),
        eMainStep.QuestSummary_Init => RequestQuestSummary(),
        eMainStep.QuestSummary_Wait => When(!NetworkManager.IsExec(), eMainStep.TreasureStat_Init),
        eMainStep.TreasureStat_Init => RequestTreasure(),
        eMainStep.TreasureStat_Wait => NetworkManager.IsExec() ? null : SetUpHub(),
        eMainStep.Tutorial_Init => StartEntryTutorial(),
        eMainStep.FadeI_Init => IsFadeInHeld() ? null : FadeIn(),
        eMainStep.FadeI_Wait => IsSystemFadeInEnd() ? AnnounceStoredItems() : null,
        eMainStep.Tutorial_Wait => When(!IsPopUpShowing() && !LeftBattle.IsSettling && !StartsHeldEntryTutorial(), eMainStep.LoginBonusInit),
        eMainStep.LoginBonusInit => LoginBonusManager.DispLoginBonus() ? eMainStep.LoginBonusWait : eMainStep.DispDailyInfoInit,
        eMainStep.LoginBonusWait => When(LoginBonusManager.IsEnd(), eMainStep.DispDailyInfoInit),
        eMainStep.DispDailyInfoInit => Then(DispDailyInfo, eMainStep.DispDailyInfoWait),
        eMainStep.DispDailyInfoWait => When(!IsDispDailyInfo(), eMainStep.FrontSide_First),
        eMainStep.FrontSide_First => Then(ReserveRestartGacha, eMainStep.FrontSide_Init),
        eMainStep.FrontSide_Init => ShowFrontSide(),
        eMainStep.FrontSide_Wait => IdleOnFrontSide(),
        eMainStep.BackSide_First => Then(LeaveSide, eMainStep.BackSide_Init),
        eMainStep.BackSide_Init => MoveCamera(front2Back: true),
        eMainStep.BackSide_MoveIn => IsFinishd_MoveAnime() ? ShowBackSide() : null,
        eMainStep.BackSide_Wait => IdleOnBackSide(),
        eMainStep.BackSide_MoveOut => When(IsFinishd_MoveAnime(), eMainStep.DispDailyInfoInit),
        eMainStep.Adventure_First => MakeRoomForTalk(),
        eMainStep.Adventure_Init => StartTalk(),
        eMainStep.Adventure_Wait => AwaitTalk(),
        eMainStep.Adventure_End => LoadingManager.IsEnd ? ReturnFromTalk() : null,
        eMainStep.Respawn_Init => eMainStep.Respawn_Wait,
        eMainStep.Respawn_Wait => Then(UpdateNPC, eMainStep.Adventure_End),
        eMainStep.FadeO_Init => FadeOut(),
        eMainStep.FadeO_Wait => IsSystemBlackOutEnd() ? StopMusic() : null,
        eMainStep.TutorialExit_Init => Then(Game_UI_Common.Alter.AllClose, eMainStep.TutorialExit_Wait),
        eMainStep.TutorialExit_Wait => When(Game_UI_Common.Alter.IsAllClose(), eMainStep.End),
        eMainStep.End => ChangeScene(),
        _ => SkipUnknownStep(),
    };

    /// <summary>
    /// Does the work once and moves on in the same update, so a step built with it never repeats
    /// its work by waiting.
    /// </summary>
    static eMainStep Then(Action work, eMainStep next)
    {
        work();
        return next;
    }

    /// <summary>
    /// Each named step has its own arm, so only a value outside the enum comes here. It is logged
    /// and raised by 1, where a switch without this arm would throw.
    /// </summary>
    eMainStep SkipUnknownStep()
    {
        Log.Info("未処理のStep " + m_mainStep);
        return m_mainStep + 1;
    }
}
