using Greenvine.Game.ADV;
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

public partial class Academy_Manager
{
    const float TutorialFadeInDelay = 0.5f;
    const float RevisitMusicSeconds = 40;

    static bool m_visit;

    [Transient] HuntStatus m_huntStat;
    [Transient] HomeEnter m_uiInfo;
    [Transient] ResponseDataCommon m_commonInfo;
    float m_fadeInWait;

    public void ReceiveAPI(ResponseDataCommon res)
    {
        if (res.ERR != 0)
            AbandonEntry();
    }

    public void ReceiveTreasure(HuntStatusResponse res)
    {
        if (res.ERR != 0)
            AbandonEntry();
        else
            m_huntStat = res.API!;
    }

    void ReceiveHome(HomeEnterResponse res)
    {
        if (res.ERR != 0)
        {
            AbandonEntry();
            return;
        }

        (m_commonInfo, m_uiInfo) = (res, res.API!);
        Menu_Title.ApplyHomeSettings(m_uiInfo);
        m_mainStep = eMainStep.QuestFill_Init;
    }

    void AbandonEntry() => (m_mainStep, m_nextMenuKind) = (eMainStep.End, eSystemMenuKind.Title);

    eMainStep RequestEntry()
    {
        NetworkManager.HomeEnter(ReceiveHome);
        return eMainStep.First_Wait;
    }

    eMainStep RequestQuestFill()
    {
        NetworkManager.QuestFill(ReceiveAPI);
        return eMainStep.QuestFill_Wait;
    }

    eMainStep RequestQuestSummary()
    {
        NetworkManager.QuestSummary(answer =>
        {
            ReceiveAPI(answer);
            if (answer.ERR == 0 && ExtraQuestManager.Instance is var quests && quests != null)
                quests.GiveUpStaleOrders();
        });
        return eMainStep.QuestSummary_Wait;
    }

    eMainStep RequestTreasure()
    {
        NetworkManager.HuntStatus(ReceiveTreasure);
        return eMainStep.TreasureStat_Wait;
    }

    eMainStep SetUpHub()
    {
        m_launcher.Init(m_commonInfo, m_uiInfo, m_huntStat);
        m_fairyButton.UpdateInfo();
        SetEnableObjGroup(false, false);
        m_launcher.Bringin();
        State.UpdateQuestGuide();
        if (IsDone(eTutorial.Main12_QuestClear))
            m_charaLoc.Init(update: false);
        return eMainStep.Tutorial_Init;
    }

    eMainStep StartEntryTutorial()
    {
        // A quest's page that the entry's answers brought is up: the lessons wait until the last of them has gone, as every notice of the
        // hall waits for the one before, and the hall fades in under it.
        if (!QuestAcheiveManager.IsEnd())
        {
            (m_isEntryTutorialHeld, m_fadeInWait) = (true, 0);
            return eMainStep.FadeI_Init;
        }

        m_fadeInWait = StartsEntryTutorial() ? TutorialFadeInDelay : 0;
        return eMainStep.FadeI_Init;
    }

    // Set while the entry's lessons wait for the quest pages that came with the entry.
    bool m_isEntryTutorialHeld;

    /// <summary>Starts the lessons that the entry held back for a quest's page, once nothing is up; true when one started.</summary>
    bool StartsHeldEntryTutorial()
    {
        if (!m_isEntryTutorialHeld)
            return false;
        m_isEntryTutorialHeld = false;
        return StartsEntryTutorial();
    }

    bool StartsEntryTutorial()
    {
        // The party lesson follows a companion's arrival. The chain after a hub tutorial asks for it, but a student whose training opened
        // on the field meets no hub tutorial on the way back, so the entry asks for it too when nothing else is due.
        var started = StartTutorial() || (State.IsMemberIn && TutorialManager.Instance.ExecTutorial(eTutorial.First_PartyEdit, EndTutorial));
        // A tutorial's own cover holds the touches it does not want; the travel's cover, still up after a trip from the field, would also
        // hold those on the tutorial's windows.
        if (started)
            SetCover(false);
        return started;
    }

    bool IsFadeInHeld()
    {
        if (m_fadeInWait <= 0)
            return TutorialManager.Instance.GetNowTutorial() == eTutorial.Main01_Academy001 && ADVManager.IsLoading;

        m_fadeInWait -= GetDeltaTime();
        return true;
    }

    eMainStep FadeIn()
    {
        var sounds = Sound_Manager.GetInst();
        sounds.LoadSystemVoice(State.sParty.MMB.ConvertAll(member => UIDefine.GetCharaID(member.DF)));
        if (IsDone(eTutorial.Main01_Academy001))
            sounds.PlayMusic(GetAcademyBGM(), true, m_visit ? RevisitMusicSeconds : 0);
        m_visit = true;
        SetSystemFadeIn();
        return eMainStep.FadeI_Wait;
    }

    eMainStep AnnounceStoredItems()
    {
        // The hall is in sight: from here the notices' hold keeps its buttons, and the travel's cover, still up after a trip from the
        // field, would lie over every screen that a notice opens below the messages, as the character editor that its offer opens.
        SetCover(false);
        LeftBattle.SettleOnReturn();
        if (m_uiInfo.MVD > 0)
        {
            InformationManager.Instance.Init("地圖中收集的材料已送到倉庫。");
            TutorialManager.Instance.ExecTutorial(eTutorial.First_Academy_Container);
        }

        return eMainStep.Tutorial_Wait;
    }
}
