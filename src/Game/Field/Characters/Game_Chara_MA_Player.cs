/*
 * Drives the player's character through a three-state step machine: CheckMove runs the handler of
 * the current step, and Enter does the clean-up when the step changes. An action begins when
 * CheckMove_Move picks a kind or when the character is on a boat, and the machine returns to Move
 * once CheckMove_Action reports the end. The instance that last called SetPlayerPointer is the one
 * GetInst hands out, while the boat flag is static and so outlives any one character. The battle
 * and auto pick-up queries read the same step, so they answer no while an action runs.
 */
namespace Greenvine.Game;

/// <summary>The player's character on the field: it walks by pad or tap, and runs one action at a time.</summary>
public partial class Game_Chara_MA_Player : Game_Chara_MA_Base
{
    public enum eMainStep { Wait, Move, Action }

    public enum eDirection { Forward, RightForward, Right, RightBack, Back, LeftBack, Left, LeftForward, EnumMax }

    const int AvoidancePriority = 30;

    public static readonly float m_warpTempY = 1000;

    /// <summary>
    /// Kept in the order of eDirection, so that a direction can serve as its index; EnumMax is 8,
    /// one past the end. Diagonals such as (1, 0, 1) are about 1.41 long, not 1.
    /// </summary>
    public static readonly Vector3[] sc_v3DirAry =
        [new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), new(1, 0, -1), new(0, 0, -1), new(-1, 0, -1), new(-1, 0, 0), new(-1, 0, 1)];

    static Game_Chara_MA_Player? m_Inst;

    protected SceneObject? m_raderMarker;
    protected Game_RaderMap_Marker? m_raderMapMarker;
    protected float m_addPos_ScaleOrg = 4;
    protected bool m_isOwner = true;

    eMainStep m_mainStep;
    bool m_forceMoveFlag;
    Vector3 m_forceWalkTo;
    List<string>? m_forceWalkTalkNameList;
    bool m_warpFlag;
    Vector3 m_warpToPos;
    eDirection m_dirAfterWarp = eDirection.EnumMax;
    bool m_isWaitBomb;

    public static bool m_isOnBoat { get; private set; }

    public bool IsOwner => m_isOwner;

    public bool IsMyPlayer => m_isOwner;

    static MultiPlay_CharaData? OwnRecord => RealtimeView_MultiPlay.IsEnabled ? RealtimeView_MultiPlay.CurrentCharaData : null;

    public static Game_Chara_MA_Player? GetInst() => m_Inst != null ? m_Inst : null;

    public static void SetOnBoat(bool onBoat) => m_isOnBoat = onBoat;

    public static void ResetBoat() => SubBoatMan.ResetStatus();

    public void SetPlayerPointer() => m_Inst = this;

    public bool IsEnableAction_Move() => m_mainStep == eMainStep.Move;

    public bool IsBattleOK() => IsAutoPickOnOK() && !m_isWaitBomb;

    /// <summary>
    /// A missing record passes the negated pattern too, so without multiplay the step alone
    /// decides.
    /// </summary>
    public bool IsAutoPickOnOK() => IsEnableAction_Move() && OwnRecord is not { IsTryJoinBattle: true };

    public void SetWaitBombFlag(bool flag) => m_isWaitBomb = flag;

    public override void SetActive(bool active) => m_activeFlag = active;

    public override void SetAgent(bool enable)
    {
        // On the boat this does nothing, for switching off as well as on, so the agent keeps its
        // state until SetAgent is called again after the boat flag is cleared.
        if (m_isOnBoat)
            return;

        base.SetAgent(enable);
        SetAvoidancePriority(AvoidancePriority);
    }

    public override void Initialize()
    {
        base.Initialize();
        Initialize_Sub();
        // Read last, so that the copy holds the scale that the base and Initialize_Sub leave
        // behind.
        m_addPos_ScaleOrg = m_addPos_Scale;
    }

    public override void MakeCharaObject(
        MakeCharaData data, bool springFlag = false, bool ignoreOptionParts = false, eAnimator anim = eAnimator.EnumMax)
    {
        base.MakeCharaObject(data, springFlag, ignoreOptionParts, anim);
        var radar = Game_RaderMap_Manager.GetInst();
        // The marker is made once, and later calls keep it. If the radar or the parent is missing,
        // a later call tries again.
        if (m_raderMarker != null || radar == null || Owner.Parent == null)
            return;

        m_raderMarker = Game_RaderMap_Manager.MakeRaderMarker(Owner.Parent, Game_RaderMap_Marker.eMarkerKind.Player, 0);
        m_raderMapMarker = m_raderMarker != null ? m_raderMarker.Get<Game_RaderMap_Marker>() : null;
    }

    public void MoverUpdate_Viewer() => StepMovement();

    public void PrintDebug() => Log.Warning($"Game_Chara_MA_Player\n{m_mainStep} {m_isWaitBomb} {m_actionScr?.ToString() ?? "null"}");

    public virtual void UpdateRaderMap()
    {
        if (m_raderMarker != null && Game_RaderMap_Manager.GetInst() != null)
            (m_raderMarker.Position, m_raderMarker.Rotation) = (m_charaModelRoot.Position + Vector3.UnitY * 2, m_charaModelRoot.Rotation);
    }

    protected virtual void Initialize_Sub() => SetPlayerPointer();

    protected override void OnPhysicsStep() => m_actionScr?.FixedUpdate();

    protected override void MoverUpdate_Pause() => StepWhileHeld();

    protected void StepWhileHeld()
    {
        // These cases keep the character moving through a pause; otherwise it holds still.
        if (m_forceMoveFlag || m_isOnBoat || ADV.ADVManager.IsAutoMoveOnly())
            StepMovement();
    }

    protected override void CheckMove()
    {
        // Without an input manager the whole machine stands still, a running action included.
        if (Game_InputManager.GetInst() == null)
            return;

        // Wait lasts one pass, as the last arm leads straight to Move. A new step is entered after
        // the old one's handler has run, so its own handler first runs on the next call.
        var next = m_mainStep switch
        {
            eMainStep.Move => StepMove(),
            eMainStep.Action => StepAction(),
            _ => eMainStep.Move,
        };
        if (next != m_mainStep)
            Enter(next);
    }

    eMainStep StepAction()
    {
        if (!CheckMove_Action())
            return eMainStep.Action;

        // Raised only once the action has ended, before Enter clears its kind and script.
        m_actionExeced = true;
        return eMainStep.Move;
    }

    eMainStep StepMove()
    {
        // The boat comes before any other choice: while its flag is up, each pass in Move starts
        // the boatman action without asking CheckMove_Move.
        if (m_isOnBoat)
        {
            StartAction(eActionKind.Boatman, null);
            return eMainStep.Action;
        }

        var kind = CheckMove_Move();
        if (kind != eActionKind.None)
            StartChosenAction(kind);
        else if (m_acitionIconEnable && !m_isWaitBomb)
            UpdateNotifyIcon(false);

        if (m_addPosZ_Now > 0)
            ActionHud.CloseGotItems();
        return kind == eActionKind.None ? eMainStep.Move : eMainStep.Action;
    }

    void Enter(eMainStep step)
    {
        m_mainStep = step;
        m_addPosZ_Log = 0;
        if (step == eMainStep.Action)
        {
            if (ActionHud.IsGateMapOpen)
                ActionHud.CloseGateMap();
            // Entering Action must stop here, because the lines below forget the current action
            // and would drop the one StepMove has just started.
            return;
        }

        m_GimmickList_Req.RemoveAll(static gimmick => gimmick == null || !gimmick.IsEnable());
        (m_actionKind, m_actionScr) = (eActionKind.None, null);
        // A gimmick marked for removal is let go only on entering Move. The flag falls with it, so
        // that the next gimmick is not cleared as well.
        if (m_execGimmickRemFlag)
            (m_execGimmick, m_execGimmickRemFlag) = (null, false);
    }
}
