using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

public partial class Academy_Manager
{
    /// <summary>The quest whose clear opens the storage's unlock lesson.</summary>
    public const int ContainerQuest = 100005005;

    public eTutorial m_prevTutorial = eTutorial.None;

    /// <summary>Starts the next tutorial that is due, if there is one.</summary>
    public bool StartTutorial()
    {
        if (TutorialCandidates().Any(kind => TutorialManager.Instance.ExecTutorial(kind, EndTutorial)))
        {
            // The lessons' steps begin from the shut menu: one that asks for 選單 while the screen before left the menu open would point
            // at the button that shuts it, over tiles that answer nothing.
            if (m_launcher.IsOpen)
                m_launcher.ForceAllClose();
            return true;
        }

        if (IsDone(eTutorial.First_Unlock_MultiPlay) && !IsDone(eTutorial.First_Unlock_CharaEdit))
        {
            m_isOfferingCharaEdit = true;
            PlayCharaEditTutorial();
        }
        return false;
    }

    /// <summary>The tutorials whose conditions hold, finished or not, the most urgent first.</summary>
    public static IEnumerable<eTutorial> TutorialCandidates()
    {
        var hasFought = IsDone(eTutorial.Main04_Battle011);
        var hasDrawn = IsDone(eTutorial.Main07_Gacha001);
        var isChapterOneOver = State.IsQuestChapterStatus(1, EQuestSTT.Acheive);
        var alchemyLevel = State.sAlchemyInfo.LV;
        (eTutorial Kind, bool IsDue)[] schedule =
        [
            (eTutorial.Main01_Academy001, true),
            (eTutorial.Main05_Academy002, hasFought),
            (eTutorial.Main06_Alter001, hasFought),
            (eTutorial.Main06_Academy003, hasFought),
            (eTutorial.Main07_Gacha000, hasFought && !hasDrawn),
            (eTutorial.Main07_Gacha001, hasFought && !hasDrawn),
            (eTutorial.Main11_Quest, hasFought),
            (eTutorial.Main14_Present, isChapterOneOver),
            (eTutorial.First_UnlockChapter, isChapterOneOver && State.IsQuestChapterStatus(2, EQuestSTT.Impossible)),
            (eTutorial.First_Unlock_Container, State.IsQuestStatus(ContainerQuest, EQuestSTT.Acheive)),
            (eTutorial.First_Unlock_Training, State.sParty.GetMember(GameUtil.PlayerCharaID)?.LV > 1),
            (eTutorial.First_Unlock_Cooking, alchemyLevel > 4),
            (eTutorial.First_Unlock_CompositeForge, alchemyLevel > 6),
            (eTutorial.First_Unlock_ChangeSPSkill, alchemyLevel > 6),
            (eTutorial.First_Unlock_CompositeItem, alchemyLevel > 9),
        ];
        return schedule.Where(entry => entry.IsDue).Select(entry => entry.Kind);
    }

    public void EndTutorial(eTutorial now, bool success, bool skip)
    {
        if (!success)
            return;

        if (now == eTutorial.Main11_Quest)
        {
            HubExits.ToFirstArea();
            return;
        }

        if (now == eTutorial.Main01_Academy001)
            HubExits.ToTutorialArea();
        UpdateTutorialObjects();
        m_isTutorialChain = true;
        Run(PlayTutorial());
    }

    public void FinishTutorial(eTutorial kind, bool finish)
    {
        if (finish)
            m_prevTutorial = kind;
        UpdateTutorialObjects();
    }

    // Set from the end of one tutorial until the next has begun or the chain has nothing more to show: between the two no tutorial runs,
    // and the hub's other pop-ups must not take that moment.
    bool m_isTutorialChain;

    // Set from the character editor's unlock until its offer is declined or the editor it opened has closed: the request, the
    // dialog and the editor come one after another, and the hub's other pop-ups must not open over any of them.
    bool m_isOfferingCharaEdit;

    /// <summary>
    /// Whether one of the hub's pop-ups is up or is about to follow the one before: a tutorial or the chain between tutorials, the login
    /// bonus, the daily missions and news, the quest pages and the notices of the world's answers, a dialog, the character editor's offer
    /// and the editor it opens. The hub opens the next only when none is.
    /// </summary>
    public bool IsPopUpShowing() =>
        TutorialManager.Instance.IsExec() || m_isTutorialChain || m_isOfferingCharaEdit || LoginBonusManager.Instance.IsShowing() || IsDispDailyInfo()
        || !QuestAcheiveManager.IsEnd() || State.IsDispAllNotice() || DialogCommon.IsDisp();

    /// <summary>Once no shared screen is open, goes on with the next tutorial or else with the notices.</summary>
    public Steps PlayTutorial()
    {
        var screens = Game_UI_Common.Instance.m_trCancelEnableRoot;
        bool isScreenOpen;
        do
        {
            isScreenOpen = screens.Children.Any(screen => screen.IsActive) || LoginBonusManager.Instance.IsShowing() || !QuestAcheiveManager.IsEnd();
            yield return Wait.Frame;
        }
        while (isScreenOpen);

        if (StartTutorial())
        {
            m_isTutorialChain = false;
            yield break;
        }

        // The character editor's offer is a notice of its own, which no tutorial stands for: the day's tasks follow once it and the
        // editor that it opens have gone, and the chain holds the hall's buttons until then.
        while (m_isOfferingCharaEdit)
            yield return Wait.Frame;
        m_isTutorialChain = false;
        DispDailyInfo();
        while (IsDispDailyInfo())
            yield return Wait.Frame;
        if (State.IsMemberIn)
            TutorialManager.Instance.ExecTutorial(eTutorial.First_PartyEdit, EndTutorial);
    }

    public void PlayCharaEditTutorial() => NetworkManager.TutorialFinish(Define.GetDF(eTutorial.First_Unlock_CharaEdit), res =>
    {
        if (res.ERR != 0)
        {
            m_isOfferingCharaEdit = false;
            return;
        }

        TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_CharaEdit, true);
        DialogCommon.CreateYesNODialog("編輯角色功能已解鎖。是否進行編輯？", answer =>
        {
            if (answer == EButtonKind.eDECIDE)
                NetworkManager.SalonInfo(OpenCharaEdit);
            else
                m_isOfferingCharaEdit = false;
        });
    });

    void OpenCharaEdit(SalonInfoResponse res)
    {
        if (res.ERR != 0)
        {
            m_isOfferingCharaEdit = false;
            return;
        }

        CharaEditManager.Create(Game_UI_Common.Instance.m_trCancelEnableRoot).Init(res.API!, update =>
        {
            m_isOfferingCharaEdit = false;
            OnCharaEditExit(update);
        }, true);
    }

    void UpdateTutorialObjects()
    {
        m_launcher.UpdateUIActive();
        GetAllBelow<Academy_TutorialObject>(includeInactive: true).ForEach(gated => gated.UpdateInfo());
    }
}
