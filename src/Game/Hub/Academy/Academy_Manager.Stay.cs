/*
 * Runs the player's stay in the hub: idling on the front or back side, moving between them,
 * talking and leaving for another scene. Step methods return the step to go to, and a null from
 * the nullable ones means to stay. They read their orders from m_moveReqFlag, m_talkReqFlag and
 * m_nextMenuKind.
 */
using Greenvine.Game.ADV;
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

public partial class Academy_Manager
{
    [Transient] QuestTalker? m_questTalker;
    eMainStep m_prevStep = eMainStep.Adventure_First;

    eMainStep ShowFrontSide()
    {
        SetCover(false);

        // Between these two tutorials the pending request is the trip to the first errand.
        if (!IsDone(eTutorial.Main11_Quest) || IsDone(eTutorial.Main12_QuestClear))
            Game_MA_GateManager.SetRequestEnd();
        SetEnableObjGroup(true, false);
        m_moveReqFlag = false;
        return eMainStep.FrontSide_Wait;
    }

    eMainStep? IdleOnFrontSide()
    {
        if (!IsDone(eTutorial.Main04_Battle011))
            HubExits.ToTutorialArea();
        // Comes before the flag is read, so that a move it asks for is taken in the same update. A
        // move goes ahead of a talk, and a talk ahead of leaving.
        FollowTravelRequest();
        return m_moveReqFlag ? eMainStep.BackSide_First : TalkOrLeave();
    }

    eMainStep ShowBackSide()
    {
        m_fairyButton.UpdateInfo();
        SetCover(false);
        SetEnableObjGroup(false, true);
        // The flag brought the player here; left set, it would make IdleOnBackSide turn straight
        // back.
        m_moveReqFlag = false;
        return eMainStep.BackSide_Wait;
    }

    eMainStep? IdleOnBackSide()
    {
        if (m_moveReqFlag)
        {
            LeaveSide();
            return MoveCamera(front2Back: false);
        }

        // Unlike on the front side, a travel request is followed only when no talk or exit is due.
        var next = TalkOrLeave();
        if (next == null)
            FollowTravelRequest();
        return next;
    }

    void FollowTravelRequest()
    {
        if (Game_MA_GateManager.IsExistRequest())
            SetGateData();
    }

    eMainStep? TalkOrLeave()
    {
        // EnumMax stands for no scene requested.
        if (!m_talkReqFlag)
            return When(m_nextMenuKind != eSystemMenuKind.EnumMax, eMainStep.FadeO_Init);

        // Remembers the interrupted step, to which ReturnFromTalk goes back.
        m_prevStep = m_mainStep;
        return eMainStep.Adventure_First;
    }

    void LeaveSide()
    {
        SetCover(true);
        Sound_Manager.GetInst().PlaySound(eSoundID.menu_022);
        SetEnableObjGroup(false, false);
    }

    eMainStep MoveCamera(bool front2Back)
    {
        SetMoveAnime(front2Back);
        return front2Back ? eMainStep.BackSide_MoveIn : eMainStep.BackSide_MoveOut;
    }

    eMainStep MakeRoomForTalk()
    {
        Academy_TalkButton.StopRandomMessage();
        m_charaLoc.SetTalkIcon(false);
        m_launcher.Dismiss();
        return eMainStep.Adventure_Init;
    }

    eMainStep StartTalk()
    {
        if (m_talkInfo.IsQuest)
        {
            m_questTalker = Add<QuestTalker>();
            m_questTalker.Init(m_talkInfo.QuestID);
        }

        return eMainStep.Adventure_Wait;
    }

    eMainStep? AwaitTalk()
    {
        // Without a quest talker the talk is a plain one, so ADVManager tells when it is over.
        if (m_questTalker == null)
            return When(ADVManager.IsEnd, eMainStep.Adventure_End);
        if (!m_questTalker.IsEnd)
            return null;

        // Read before the talker is destroyed; a completed quest leads to Respawn_Init instead of
        // Adventure_End.
        var completed = m_questTalker.IsComplete;
        m_questTalker.Destroy();
        return completed ? eMainStep.Respawn_Init : eMainStep.Adventure_End;
    }

    eMainStep ReturnFromTalk()
    {
        m_charaLoc.SetTalkIcon(true);
        m_launcher.Bringin();
        return m_prevStep;
    }

    eMainStep FadeOut()
    {
        SetCover(true);
        m_launcher.Dismiss();
        SetSystemBlackOut();
        SetEnableObjGroup(false, false);
        return eMainStep.FadeO_Wait;
    }

    static eMainStep StopMusic()
    {
        Sound_Manager.GetInst().StopMusic(true);
        // Until Main12_QuestClear is done, the way out passes through the tutorial's exit steps
        // first.
        return IsDone(eTutorial.Main12_QuestClear) ? eMainStep.End : eMainStep.TutorialExit_Init;
    }

    eMainStep ChangeScene()
    {
        System_MenuManager.GetInst().SetMenuRequest(m_nextMenuKind);
        RealtimeManager.IsForceHost = false;
        // One past End, so that the step does not rest on End once the scene has been requested.
        return eMainStep.End + 1;
    }
}
