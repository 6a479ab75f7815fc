/*
 * Decides what the player does next and runs it. Gimmicks enter m_GimmickList_Req, from which the
 * nearest fitting one feeds the action notice or starts by itself. CheckMove_Move picks an action
 * kind or lets the player walk; StartAction builds the matching SubBase, and CheckMove_Action
 * updates it until it reports its finish. m_execGimmick carries the chosen gimmick from the press
 * or touch to the action.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>
    /// All takes every enabled gimmick; the other two split them into those that start on touch and
    /// those that wait for the button.
    /// </summary>
    public enum eGimmickSelect { All, OnlyImmediate, OnlyAction }

    public enum eActionKind
    {
        None, PickUp, Bomb, NPCTalk, Surprise, CheckEnemy, Portal, Warp, Ship, PortalED, Check, Climb, Boatman, NPCQuestion,
        NPCQuestTarget, Carriage, DungeonEnter, DungeonMove, DungeonWayPoint, Tide, QuestArea, RideWind, Encount, ForceWalk,
    }

    const float BoredAfter = 5;
    const float BoredAgainAfter = 15;

    /// <summary>
    /// Kept in the order of meeting and without duplicates, so one removal is enough.
    /// </summary>
    readonly List<Game_Gimmick_Base> m_GimmickList_Req = [];
    eActionKind m_actionKind;
    /// <summary>
    /// Seconds without movement; it goes below zero after a bored motion to put off the next.
    /// </summary>
    float m_waitSec_Idle;
    Game_Gimmick_Base? m_execGimmick;
    bool m_actionExeced;
    bool m_execGimmickRemFlag;
    bool m_pressFlag_ActionButton;
    bool m_acitionIconEnable = true;
    [Transient] SubBase? m_actionScr;

    public eActionKind GetNowAction() => m_actionKind;

    public void AddExecutableGimmickReq(Game_Gimmick_Base gimmick)
    {
        var isBarred = gimmick.GetKind() == EGimmickKind.ePORTAL_ED
            && ExtraQuestManager.Instance != null && ExtraQuestManager.Instance.IsExtraQuestMode();
        if (!isBarred && !IsExistExecutableGimmickReq(gimmick))
            m_GimmickList_Req.Add(gimmick);
    }

    public void RemoveExecutableGimmickReq(Game_Gimmick_Base gimmick)
    {
        if (m_GimmickList_Req.Remove(gimmick))
            UpdateNotifyIcon(false);
    }

    public bool IsExistExecutableGimmickReq(Game_Gimmick_Base gimmick) => m_GimmickList_Req.Contains(gimmick);

    /// <summary>
    /// Leaves the notice as it is, unlike a single removal, which refreshes it.
    /// </summary>
    public void ClearExecutableGimmickReq() => m_GimmickList_Req.Clear();

    public void RemoveGimmickLog(Game_Gimmick_Base gimmick)
    {
        // Only the gimmick in use matters here. Once its action has been executed it is forgotten
        // at once; before that it is still needed, so only the removal flag is raised.
        if (gimmick != m_execGimmick)
            return;

        if (m_actionExeced)
            m_execGimmick = null;
        else
            m_execGimmickRemFlag = true;
    }

    public List<Game_Gimmick_Base> GetEnableGimmickList(eGimmickSelect select) =>
        m_GimmickList_Req.FindAll(gimmick => Passes(gimmick, select));

    /// <summary>The nearest candidate; of two equally near, the one that was met first.</summary>
    public Game_Gimmick_Base? GetExecutableGimmick(eGimmickSelect select)
    {
        Game_Gimmick_Base? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var gimmick in m_GimmickList_Req)
        {
            // Squared gaps rank like real ones: 3 and 4 units compare as 9 and 16. The strict
            // comparison is what leaves the earlier one in place on a tie.
            if (Passes(gimmick, select) && Vector3.DistanceSquared(gimmick.Owner.Position, Owner.Position) is var gap && gap < least)
                (nearest, least) = (gimmick, gap);
        }
        return nearest;
    }

    /// <summary>
    /// Auto pick hides the notice, whatever is near.
    /// </summary>
    public bool IsDispNotifyIcon() => !Game_UI_MA_Manager.IsAutoPick() && GetExecutableGimmick(eGimmickSelect.OnlyAction) != null;

    public void UpdateNotifyIcon(bool force) =>
        ActionHud.SetActionNotice(IsDispNotifyIcon(), GetExecutableGimmick(eGimmickSelect.OnlyAction), force);

    /// <summary>
    /// Returns false and stores nothing while the field bars movement. A stored press stays up
    /// until ClearActionButtonFlag, because TakeButtonAction only reads it.
    /// </summary>
    public bool SetActionButtonFlag(Game_Gimmick_Base? gimmick)
    {
        var field = Game_Manager.GetInst();
        if (field == null || !field.IsMoveOK())
            return false;

        (m_execGimmick, m_pressFlag_ActionButton) = (gimmick, true);
        ActionHud.CloseGateMap();
        return true;
    }

    public void ClearActionButtonFlag() => m_pressFlag_ActionButton = false;

    public bool IsActionButtonReq() => m_pressFlag_ActionButton;

    /// <summary>
    /// A newly set gimmick starts out as not yet executed, which RemoveGimmickLog relies on.
    /// </summary>
    public void SetExecGimmick(Game_Gimmick_Base? gimmick) => (m_execGimmick, m_actionExeced) = (gimmick, false);

    static bool Passes(Game_Gimmick_Base gimmick, eGimmickSelect select) => gimmick != null && gimmick.IsEnable()
        && (select == eGimmickSelect.All || gimmick.IsImmediate() == (select == eGimmickSelect.OnlyImmediate));

    /// <summary>
    /// Kinds not listed give None, so pressing the button on them starts nothing. eD_ENTER is in
    /// this table and the touch table, and IsImmediate settles which one it reaches through the
    /// candidates.
    /// </summary>
    static eActionKind ActionByButton(EGimmickKind kind) => kind switch
    {
        EGimmickKind.ePICKUP => eActionKind.PickUp,
        EGimmickKind.eBREAK or EGimmickKind.eFREEZE or EGimmickKind.eGROW or EGimmickKind.eWIND => eActionKind.Bomb,
        EGimmickKind.eTALK => eActionKind.NPCTalk,
        EGimmickKind.eCHECKENEMY => eActionKind.CheckEnemy,
        EGimmickKind.ePORTAL => eActionKind.Portal,
        EGimmickKind.eSHIP => eActionKind.Ship,
        EGimmickKind.ePORTAL_ED => eActionKind.PortalED,
        EGimmickKind.eCHECK => eActionKind.Check,
        EGimmickKind.eCLIMB => eActionKind.Climb,
        EGimmickKind.eBOATMAN => eActionKind.Boatman,
        EGimmickKind.eTALK_ORDER => eActionKind.NPCQuestion,
        EGimmickKind.eTALK_QUEST => eActionKind.NPCQuestTarget,
        EGimmickKind.eD_ENTER => eActionKind.DungeonEnter,
        EGimmickKind.eD_WAYPOINT => eActionKind.DungeonWayPoint,
        EGimmickKind.eQUEST_AREA => eActionKind.QuestArea,
        EGimmickKind.eRIDE_WIND => eActionKind.RideWind,
        _ => eActionKind.None,
    };

    static eActionKind ActionOnTouch(EGimmickKind kind) => kind switch
    {
        EGimmickKind.eEXPLODE => eActionKind.Surprise,
        EGimmickKind.eCARRIAGE => eActionKind.Carriage,
        EGimmickKind.eD_ENTER => eActionKind.DungeonEnter,
        EGimmickKind.eD_FLOORMOVE => eActionKind.DungeonMove,
        EGimmickKind.eTIDE => eActionKind.Tide,
        _ => eActionKind.None,
    };

    /// <summary>
    /// Covers every kind but None; a kind added to the enum without a line here throws as soon as
    /// it is started.
    /// </summary>
    static SubBase NewAction(eActionKind kind) => kind switch
    {
        eActionKind.PickUp => new SubPickup(),
        eActionKind.Bomb => new SubPut(),
        eActionKind.NPCTalk => new SubNPCTalk(),
        eActionKind.Surprise => new SubSurprise(),
        eActionKind.CheckEnemy => new SubCheckEnemy(),
        eActionKind.Portal => new SubPortal(),
        eActionKind.Warp => new SubWarp(),
        eActionKind.Ship => new SubShip(),
        eActionKind.PortalED => new SubPortalED(),
        eActionKind.Check => new SubCheck(),
        eActionKind.Climb => new SubClimb(),
        eActionKind.Boatman => new SubBoatMan(),
        eActionKind.NPCQuestion => new SubNPCQuestOrder(),
        eActionKind.NPCQuestTarget => new SubNPCQuestTarget(),
        eActionKind.Carriage => new SubCarriage(),
        eActionKind.DungeonEnter => new SubDungeonEnter(),
        eActionKind.DungeonMove => new SubDungeonFloorMove(),
        eActionKind.DungeonWayPoint => new SubDungeonWayPoint(),
        eActionKind.Tide => new SubTide(),
        eActionKind.QuestArea => new SubQuestArea(),
        eActionKind.RideWind => new SubRideWind(),
        eActionKind.Encount => new SubEncount(),
        eActionKind.ForceWalk => new SubForceWalk(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    void StartAction(eActionKind kind, Game_Gimmick_Base? gimmick)
    {
        m_actionScr = NewAction(kind);
        m_actionScr.Init(this, gimmick);
        // Set last, so during Init GetNowAction still gives the previous kind.
        m_actionKind = kind;
    }

    void StartChosenAction(eActionKind kind)
    {
        ActionHud.SetActionNotice(false, null, false);
        StartAction(kind, m_execGimmick);
        // Auto pick carries on through these four kinds; any other action ends it.
        if (kind is not (eActionKind.PickUp or eActionKind.Bomb or eActionKind.Surprise or eActionKind.Carriage))
            Game_UI_MA_Manager.StopAutoPick();
    }

    /// <summary>
    /// The order is the priority: a press beats a touch, a touch beats a forced walk, and the
    /// player walks only when none of them applies. None means that walking goes on.
    /// </summary>
    eActionKind CheckMove_Move()
    {
        if (TakeButtonAction() is var pressed and not eActionKind.None)
            return pressed;
        if (TakeImmediateAction() is var touched and not eActionKind.None)
            return touched;
        if (m_forceMoveFlag)
        {
            StopAutoMove();
            return eActionKind.ForceWalk;
        }

        // A scene that leads the player moves them without the pad, even in the tutorial;
        // otherwise the tutorial must be over or allow moving.
        var isScripted = ADV.ADVManager.IsAutoMoveOnly();
        if (isScripted || TutorialManager.Instance.IsEnd() || TutorialManager.Instance.IsMoveOK())
            Move(true, isScripted);
        CheckBoredom();
        if (!m_warpFlag)
            return eActionKind.None;

        // The path began at the old place, so it is dropped before the warp.
        EndAutoMove();
        return eActionKind.Warp;
    }

    eActionKind TakeButtonAction()
    {
        if (!m_pressFlag_ActionButton)
            return eActionKind.None;

        // A press ends the automatic walk even when its gimmick leads to no action.
        StopAutoMove();
        var kind = m_execGimmick != null ? ActionByButton(m_execGimmick.GetKind()) : eActionKind.None;
        if (kind != eActionKind.None)
            m_actionExeced = false;
        return kind;
    }

    eActionKind TakeImmediateAction()
    {
        var gimmick = GetExecutableGimmick(eGimmickSelect.OnlyImmediate);
        // A once-only gimmick that was the last one used is passed over, so it does not start
        // again while the player stays in it.
        if (gimmick == null || (gimmick.IsOnce() && gimmick == m_execGimmick))
            return eActionKind.None;

        var kind = ActionOnTouch(gimmick.GetKind());
        if (kind != eActionKind.None)
        {
            // Also stops the automatic walk, so the player stands as the action begins.
            ForceAddPos(0);
            SetExecGimmick(gimmick);
        }
        return kind;
    }

    void CheckBoredom()
    {
        // The wait does not build up during alchemy.
        if (IsActive() && m_targetAnimator != null && m_targetAnimator.GetBool("IsAlchemy"))
            m_waitSec_Idle = 0;
        if (m_waitSec_Idle <= BoredAfter)
            return;

        SetAnimeTrigger(CharaMotion.eMotionKind.Boring);
        // The first bored motion comes after 5 seconds of standing. The count then goes to 5 - 15
        // = -10, so the next comes 15 seconds later.
        m_waitSec_Idle = BoredAfter - BoredAgainAfter;
    }

    bool CheckMove_Action()
    {
        // Having no action counts as finished.
        if (m_actionScr is not { } action)
            return true;

        action.Update();
        // A scene's automatic walk goes on beneath the action.
        if (ADV.ADVManager.IsAutoMoveOnly())
            Move(true, true);
        return action.IsFinish();
    }
}
