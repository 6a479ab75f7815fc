/*
 * Drives the field scene as a state machine that runs one step per MenuUpdate. StepAfterError
 * first decides which step is due, then RunStep carries it out and returns the step for the next
 * update. Most steps are pairs: an Init starts some work and a Wait polls for its end. Callbacks
 * of server and network requests report through m_isNetworkEnd and m_isAPIError, which the machine
 * reads on its next update.
 */
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

/// <summary>The controller of the field scene: it enters an area, hands it to the player, warps within it and leaves it.</summary>
public partial class Game_Manager : Menu_Base
{
    static Game_Manager? m_inst;

    /// <summary>Holds the colour filter; battle directions hide it while they show a backdrop of their own.</summary>
    public SceneObject FilterRoot;

    eMainStep m_eMainStep = eMainStep.Friend_Init;
    eSystemMenuKind m_eNextMenuKind = eSystemMenuKind.Field;
    /// <summary>
    /// Shared by the waits on requests: a request clears it on starting and its callback sets it.
    /// Two requests in flight at once would end each other's wait.
    /// </summary>
    bool m_isNetworkEnd;
    bool m_isAPIError;
    /// <summary>
    /// While true, a refused request sends the player to the academy; while false, the machine
    /// holds until this or m_isReEnter is set.
    /// </summary>
    bool m_isEndErrorDialog = true;
    bool m_isReEnter;
    /// <summary>
    /// Once it reaches s_reEnterMax, OnJoinLobby asks for a new room instead of joining one that
    /// exists.
    /// </summary>
    int m_reEnterCount;
    bool m_isPauseStep;
    bool m_isReturnAcademy;

    /// <summary>
    /// This accessor and the next promise a manager that exists, so use them only while the field's
    /// managers live; Player may be null and needs a check.
    /// </summary>
    static Game_Field_Manager Field => Game_Field_Manager.GetInst()!;

    static Game_Spawner_Manager Spawners => Game_Spawner_Manager.GetInst()!;

    static Game_Chara_MA_Player? Player => Game_Chara_MA_Player.GetInst();

    public static Game_Manager? GetInst() => m_inst;

    public void SetPauseStep(bool pause) => m_isPauseStep = pause;

    /// <summary>Stops the machine and leaves for the academy, once the message has been read if there is one.</summary>
    public void ForceReturnAcademy(string? message)
    {
        // The pause keeps the current step from running until m_isReturnAcademy lets MenuUpdate
        // through, which with a message happens only when the dialog is closed.
        m_isPauseStep = true;
        if (string.IsNullOrEmpty(message))
        {
            m_isReturnAcademy = true;
            return;
        }

        m_isAPIError = true;
        DialogCommon.CreateOKDialog(message, _ => m_isReturnAcademy = true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_inst = this;
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken the place already; only the current holder clears it.
        if (ReferenceEquals(m_inst, this))
            m_inst = null;
    }

    protected override void MenuUpdate()
    {
        // StepAfterError is called even during a pause, so an error's flags are still dealt with.
        // A pause then stops the step unless a return to the academy is wanted.
        if (StepAfterError() is not { } step || (m_isPauseStep && !m_isReturnAcademy))
            return;

        if (m_isPauseStep)
        {
            // Both flags are cleared so that the return starts once; the step that was due is
            // dropped for the fade-out.
            m_isPauseStep = m_isReturnAcademy = false;
            step = HeadForAcademy();
        }

        // The returned step overwrites the field, so an action run inside a step cannot redirect
        // the machine by setting m_eMainStep itself.
        m_eMainStep = RunStep(step);
    }

    static bool HasFinished(eTutorial tutorial) => TutorialManager.Instance.GetFlag(tutorial);

    /// <summary>The step to run in view of a refused request; null while the player is being asked what to do.</summary>
    eMainStep? StepAfterError()
    {
        if (!m_isAPIError)
            return m_eMainStep;

        if (m_isEndErrorDialog)
        {
            m_isAPIError = false;
            return HeadForAcademy();
        }

        // Null leaves m_eMainStep as it is, and the check repeats at the next update.
        if (!m_isReEnter)
            return null;

        // The flags go back to their starting state, so that the new entry, begun from the first
        // step, is not stopped by the old error.
        m_isReEnter = m_isAPIError = false;
        m_isEndErrorDialog = true;
        m_reEnterCount++;
        RealtimeManager.IsTimeOut = RealtimeManager.IsTimeOut_Log = false;
        return eMainStep.Friend_Init;
    }

    eMainStep HeadForAcademy()
    {
        // The destination is only noted here; the screen fades out first, and ChooseWayOut runs
        // when it is black.
        m_eNextMenuKind = eSystemMenuKind.Academy;
        return eMainStep.FadeO_Init;
    }

    eMainStep RunStep(eMainStep step)
    {
        // Adding 1 relies on the order of eMainStep: ConnectRealtime_Wait leads to First_Init. A
        // step inserted or moved in the enum changes the path.
        eMainStep NextIf(bool done) => done ? step + 1 : step;

        // The step moves on in the same update as the action, so a Wait is first polled at the
        // next update.
        eMainStep Do(Action action)
        {
            action();
            return step + 1;
        }

        // Arms that name a step leave the enum's order. A multiplayer entry skips the disconnect,
        // only the client that registers the room passes through CreateRoom, and a warp rejoins
        // the entry at LoadSpawnerAsset_Init. End has no arm and so stays where it is.
        return step switch
        {
            eMainStep.Friend_Init => Do(BeginEntry),
            eMainStep.QuestSummary_Init => Do(RequestQuestSummary),
            eMainStep.QuestSummary_Town_Init => Do(RequestQuestSummaryWithProgress),
            eMainStep.Friend_Wait or eMainStep.QuestSummary_Wait or eMainStep.QuestSummary_Town_Wait or eMainStep.DisconnectRealtime_Wait
                or eMainStep.APIFieldEnter_Wait or eMainStep.LeaveRoom_Wait => NextIf(m_isNetworkEnd),
            eMainStep.LoadFieldAsset_Init => Do(DownloadFieldAssets),
            eMainStep.LoadFieldAsset_Wait => NextIf(AwaitDownload(eAreaLoadProgress.FieldAsset, load: false)),
            eMainStep.DownloadLoadAsset_Init => DownloadBattleAssets() ? step + 1 : eMainStep.DisconnectRealtime_Init,
            eMainStep.DownloadLoadAsset_Wait => NextIf(AwaitDownload(eAreaLoadProgress.BattleAsset, load: true)),
            eMainStep.DisconnectRealtime_Init => Game_MA_GateManager.s_bMultiMode ? eMainStep.ConnectRealtime_Init : Do(Disconnect),
            eMainStep.ConnectRealtime_Init => Do(Connect),
            eMainStep.ConnectRealtime_Wait => NextIf(AwaitConnection()),
            eMainStep.First_Init => Do(FindRoom),
            eMainStep.First_Wait => !AwaitRoom() ? step : RegistersRoom ? eMainStep.CreateRoom_Init : eMainStep.SetRoomIndex_Init,
            eMainStep.CreateRoom_Init => Do(RegisterRoom),
            eMainStep.CreateRoom_Wait => NextIf(AwaitRegistration()),
            eMainStep.SetRoomIndex_Init => Do(RequestRoomIndex),
            eMainStep.SetRoomIndex_Wait => NextIf(AwaitRoomIndex()),
            eMainStep.APIFieldEnter_Init => Do(RequestFieldEnter),
            eMainStep.MakeField_Init or eMainStep.SameAreaWarp_Init => Do(BuildMap),
            eMainStep.MakeField_Wait => NextIf(AwaitMap()),
            eMainStep.LoadSpawnerList_Init or eMainStep.LoadSpawnerList_Warp_Init => Do(LoadSpawnList),
            eMainStep.LoadSpawnerList_Wait => NextIf(AwaitSpawnList()),
            eMainStep.LoadSpawnerAsset_Init => Do(LoadSpawnerAssets),
            eMainStep.LoadSpawnerAsset_Wait => NextIf(AwaitSpawnerAssets()),
            eMainStep.Inventory_Init => Do(ResetPatience),
            eMainStep.Inventory_Wait => NextIf(AwaitPlayer()),
            eMainStep.AreaTitle_Init => StartAreaTitle() ? step + 1 : eMainStep.FadeI_Init,
            eMainStep.AreaTitle_Wait => NextIf(AwaitAreaTitle()),
            eMainStep.AreaTitle_FadeO_Init => Do(BlackOut),
            eMainStep.AreaTitle_FadeO_Wait => IsSystemBlackOutEnd() ? Do(Game_UI_Common.AreaTitle.Kill) : step,
            eMainStep.FadeI_Init => Do(FadeIn),
            eMainStep.FadeI_Wait => IsSystemFadeInEnd() ? Do(Appear) : step,
            eMainStep.ControlWait_Init => Do(StartAreaLoop),
            eMainStep.ControlWait_Wait => ControlWait_Wait() ? Do(Vanish) : step,
            eMainStep.FadeO_Init => Do(FadeOutOfArea),
            eMainStep.FadeO_Wait => IsSystemBlackOutEnd() ? ChooseWayOut() : step,
            eMainStep.LeaveRoom_Init => Do(LeaveRoom),
            eMainStep.ClearField_Init => Do(ClearField),
            eMainStep.ClearField_Wait => NextIf(Field.IsEndClearField()),
            eMainStep.ChangeMenu => ChangeMenu(),
            eMainStep.SameAreaWarp_Init_Init => BeginWarp(),
            eMainStep.APIFieldReload_Init => Do(RequestFieldReload),
            eMainStep.APIFieldReload_Wait => NextIf(AwaitFieldReload()),
            eMainStep.SameAreaWarp_Wait => NextIf(AwaitWarpMap()),
            eMainStep.LoadSpawnerList_Warp_Wait => AwaitWarpSpawnList() ? eMainStep.LoadSpawnerAsset_Init : step,
            _ => step,
        };
    }
}
