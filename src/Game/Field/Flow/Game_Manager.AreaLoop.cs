using Greenvine.Game.KRN;
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

public partial class Game_Manager
{
    eAreaKind m_areaKind_Now, m_areaKind_Req, m_areaKind_Log;
    eAreaStep m_areaStep;

    /// <summary>The loop's first pass after an entry or a warp, for which the main machine has faded in already.</summary>
    bool m_subStep_FirstFlag = true;

    /// <summary>The place that the entry or warp has led to, until control is given there.</summary>
    (int Area, int Stage, int Spawn)? m_destination;

    bool IsOnMap => m_areaKind_Now == eAreaKind.MapArea;

    bool IsInBattle => m_areaKind_Now == eAreaKind.BattleArea;

    /// <summary>Runs one step of the loop of play, and tells whether the player is leaving.</summary>
    bool ControlWait_Wait()
    {
        if (RunAreaStep(m_areaStep) is not { } next)
            return true;

        m_areaStep = next;
        if (IsInBattle)
            Game_Animal_Manager.BattleUpdate();
        return false;
    }

    /// <summary>The next step, or null to end the loop.</summary>
    eAreaStep? RunAreaStep(eAreaStep step)
    {
        eAreaStep Do(Action action)
        {
            action();
            return step + 1;
        }

        return step switch
        {
            eAreaStep.First => OpenAreaKind(),
            eAreaStep.FadeI_Init => Do(FadeInAreaKind),
            eAreaStep.FadeI_Wait => AwaitAreaKindFadeIn() ? eAreaStep.DispAnyInfo_Init : step,
            eAreaStep.FadeI_B_Init => Do(BeginBattleFadeIn),
            eAreaStep.FadeI_B_Wait => AwaitBattleFadeIn() ? step + 1 : step,
            eAreaStep.DispAnyInfo_Init => Do(ShowNews),
            eAreaStep.DispAnyInfo_Wait => QuestAcheiveManager.IsEnd() ? step + 1 : step,
            // A lesson waits while a new companion or a rise in level is presented, rather than talk over the presentation and cover its
            // button.
            eAreaStep.Tutorial_Init => Gema_UI_MemberIn.IsDisp() || TutorialManager.Instance.IsPresentingLevelUps ? step
                : StartDueTutorial() ? step + 1 : eAreaStep.AreaNameText_Init,
            eAreaStep.Tutorial_Wait => AwaitTutorial() ? eAreaStep.Tutorial_Init : step,
            eAreaStep.AreaNameText_Init => Do(ReleaseAreaName),
            eAreaStep.ControlWait_Init => Do(GiveControl),
            eAreaStep.ControlWait_Wait => WatchRequests(),
            eAreaStep.FadeO_Init => Do(FadeOutAreaKind),
            eAreaStep.FadeO_Wait => IsSystemBlackOutEnd() ? eAreaStep.End : step,
            eAreaStep.FadeO_B_Init => Do(BeginBattleFadeOut),
            eAreaStep.FadeO_B_Wait => !AwaitBattleFadeOut() ? step : m_battleAfter == eBattleAfter.None ? eAreaStep.End : step + 1,
            eAreaStep.RestartTalk_Wait => Restart(),
            eAreaStep.End => SwitchAreaKind(),
            _ => step + 1,
        };
    }

    eAreaStep OpenAreaKind()
    {
        var town = Game_TownMap_Manager.GetInst();
        if (m_areaKind_Now == eAreaKind.TownMap && town != null && !town.IsFadeInOK())
            return eAreaStep.First;

        SetFieldBGM(true);
        FieldHud.SetChatMode(m_areaKind_Now);
        return IsInBattle || m_areaKind_Log == eAreaKind.BattleArea ? eAreaStep.FadeI_B_Init : eAreaStep.FadeI_Init;
    }

    void FadeInAreaKind()
    {
        if (m_subStep_FirstFlag)
            return;

        SetSystemFadeIn();

        // The town map has a HUD of its own; the map area's comes back only with the map area.
        if (IsOnMap)
            FieldHud.Show();
        if (IsOnMap && (m_areaKind_Log == eAreaKind.TownMap || m_battleAfter != eBattleAfter.None))
            Game_UI_MA_Manager.StopAutoPick();
    }

    bool AwaitAreaKindFadeIn()
    {
        if (!IsSystemFadeInEnd())
            return false;

        FieldHud.SetChatFade(false);
        return true;
    }

    void ShowNews()
    {
        if (IsOnMap && !GameStateManager.Instance.DispAnyQuestAcheive())
            GameStateManager.Instance.DispAllNotice(achieve: false);
    }

    void ReleaseAreaName()
    {
        // The title has named the place already.
        if (m_isPlayAreaTitle)
            FieldHud.HideAreaName();
        m_isPlayAreaTitle = false;
        FieldHud.SetAreaNameSpeed(1);
    }

    void GiveControl()
    {
        SetMoveOKFlag(true);
        Game_MA_ForceWalkColl.s_bMapChangeNow = false;
        EndServedRequest();
        if (IsOnMap)
            SetAgentEnabled(true);
        if (m_battleAfter == eBattleAfter.Restart_Host)
            InformationManager.Instance.Init("被妖精説明了，作為報答支付了乙太");
        m_subStep_FirstFlag = false;
        m_battleAfter = eBattleAfter.None;

        // The tutorial's quest is taken at the academy.
        if (!HasFinished(eTutorial.Main11_Quest) && HasFinished(eTutorial.Main04_Battle011))
            Game_MA_GateManager.RequestAcademy();
        if (IsOnMap)
            Game_TownMap_Manager.SetTownId(-1);
    }

    // A journey that was asked for while a tutorial or a notice ran is still to be made.
    void EndServedRequest()
    {
        if (m_destination == (AreaID, StageID, SpawnID) || !Game_MA_GateManager.IsExistRequest())
            Game_MA_GateManager.SetRequestEnd();
        else
            Game_MA_GateManager.s_iPrevAreaId = m_destination?.Area ?? AreaID_Log;
        m_destination = null;
    }

    eAreaStep? WatchRequests()
    {
        if (Game_MA_GateManager.IsExistRequest())
        {
            AcceptJourney();
            return null;
        }

        if (m_areaKind_Req == m_areaKind_Now)
            return eAreaStep.ControlWait_Wait;

        if (m_areaKind_Req == eAreaKind.BattleArea)
        {
            Sound_Manager.GetInst().PlaySound(eSoundID.field_000);
            FieldHud.HideAreaName();
            FieldHud.CloseGateMap();
        }

        return IsBattleNowOrWill() ? eAreaStep.FadeO_B_Init : eAreaStep.FadeO_Init;
    }

    void AcceptJourney()
    {
        var home = Game_MA_GateManager.IsRequestAcademy();
        m_eNextMenuKind = home ? eSystemMenuKind.Academy : eSystemMenuKind.Field;
        if (!home)
            (m_areaKind_Log, m_areaKind_Now) = (m_areaKind_Now, eAreaKind.MapArea);
    }

    void FadeOutAreaKind()
    {
        BlackOut();
        FieldHud.Hide(immediate: true);
    }

    eAreaStep? Restart()
    {
        if (RealtimeView_MultiPlay.CurrentDungeon != null)
        {
            if (Player != null)
                Player.SetWarp_Pos(DungeonManager.SharedInstance!.RestartPos);
            return eAreaStep.End;
        }

        var area = MasterData.AreaInfo.Find(AreaID);
        Game_MA_GateManager.RequestJump(AreaID, area?.iRestartStage ?? StageID, area?.iRestartSpawn ?? 0);
        Field.SetEnableField(eAreaKind.MapArea, 1);
        return null;
    }

    eAreaStep SwitchAreaKind()
    {
        (m_areaKind_Log, m_areaKind_Now) = (m_areaKind_Now, m_areaKind_Req);
        if (IsInBattle)
            Game_UI_Common.Instance.ForceCancel();
        else
            BeginMapChange();

        var town = Game_TownMap_Manager.GetInst();
        if (m_areaKind_Now == eAreaKind.TownMap && town != null)
            town.Init();
        Field.SetEnableField(m_areaKind_Now, 1);
        ClearDestroyObjList();
        return eAreaStep.First;
    }
}
