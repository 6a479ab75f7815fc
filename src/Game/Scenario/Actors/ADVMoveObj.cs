/*
 * Starts and ends a scripted walk and holds the state that OnUpdate works on. SetAutoMove stops an
 * earlier start routine and runs SetAutoMove_, which drops an old path, stores the order, and then
 * gives the target to the agent or prepares a straight line. m_bAutoMove marks a move in progress,
 * and m_bForceReset holds updates back until the new one is ready. Ends go through CallBack, which
 * can put the object on the target before it invokes the caller's action.
 */
namespace Greenvine.Game;

/// <summary>Walks one scenario actor, or a field carriage, to a point: on its navigation agent, or else in a straight line.</summary>
public partial class ADVMoveObj : Component
{
    public enum eObjKind { Other, NPC, Enemy }

    public enum eState { None, Walk, Dash }

    public enum eSimpleMove { First, Rotate_Init, Rotate_Wait, Start, FullSpeed, Last, End }

    public enum eCallBack { Walk, Dash, End }

    public const float sr_fDashSpeed = 1.5f;
    public const float sr_fDecelTime = 0.5f;
    public const float sr_fRotTime = 0.2f;

    eObjKind m_eObjKind = eObjKind.NPC;
    Vector3 m_v3Target;
    bool m_bAutoMove;
    bool m_bUseAgent = true;
    eState m_eState = eState.None;
    bool m_bFirstFull;
    bool m_bEndFull;
    Action? m_acOnWalk;
    Action? m_acOnDash;
    Action? m_acOnEnd;
    /// <summary>
    /// Whether the End callback puts the object on m_v3Target. It is lowered while an earlier path
    /// is dropped, and when an agent has come within 0.05 of its goal.
    /// </summary>
    bool m_bEndWarp = true;
    bool m_bForceReset;
    Routine? m_cCoroutine;
    bool m_bRotate = true;
    float m_fNowDashSpeed = sr_fDashSpeed;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "Marks the object as driven by a scenario; nothing in the mover depends on it.")]
    bool m_bADVObj = true;
    NavAgent? m_scrAgent;
    /// <summary>
    /// The agent's acceleration as it was when SetAgent received it. A move that starts at full
    /// speed overwrites the agent's value, and StartAgentMove restores this one for other moves.
    /// </summary>
    float m_fAccelOrg;
    eSimpleMove m_eSimpleStep = eSimpleMove.First;
    Vector3 m_v3MoveVec;
    float m_fFullSpeed = 1;
    float m_fNowSpeed;

    public void SetAgent(NavAgent? agent)
    {
        m_scrAgent = agent;
        if (agent != null)
            m_fAccelOrg = agent.Acceleration;
    }

    public void SetADVObj(bool bADV) => m_bADVObj = bADV;

    public void SetAutoMove(
        Vector3 target, float speed, bool useNavmesh, bool firstFull, bool endFull, bool rotate, eObjKind eKind,
        Action? acOnWalk, Action? acOnDash, Action? acOnEnd)
    {
        // Two start routines at once would write their targets and flags over each other.
        Stop(m_cCoroutine);
        var host = System_MenuManager.GetInst();
        var steps = SetAutoMove_(target, speed, useNavmesh, firstFull, endFull, rotate, eKind, acOnWalk, acOnDash, acOnEnd);
        m_cCoroutine = host != null ? host.Run(steps) : Run(steps);
    }

    bool HasAgent => m_scrAgent != null;

    /// <summary>
    /// The &amp;&amp; binds first: agent mode without an agent counts as ended even while
    /// m_bAutoMove is set, and otherwise that flag decides.
    /// </summary>
    public bool IsAutoMoveEnd() => m_bUseAgent && !HasAgent || !m_bAutoMove;

    public void ForceEnd()
    {
        Stop(m_cCoroutine);
        m_cCoroutine = null;
        if (HasAgent && m_scrAgent!.HasPath)
            m_scrAgent.ClearPath();
        // The flags are set before the callback, so the object lands on m_v3Target and the end
        // action already sees the move as over. The reset flag stays up until the next order
        // lowers it.
        m_bForceReset = true;
        m_bAutoMove = false;
        m_bEndWarp = true;
        CallBack(eCallBack.End);
    }

    public void CallBack(eCallBack kind)
    {
        switch (kind)
        {
            case eCallBack.End:
                // The warp comes first so that the end action finds the object at its final place.
                if (m_bEndWarp)
                    Owner.Position = m_v3Target;
                m_acOnEnd?.Invoke();
                break;
            case eCallBack.Walk:
                m_acOnWalk?.Invoke();
                break;
            case eCallBack.Dash:
                m_acOnDash?.Invoke();
                break;
        }
    }

    Steps SetAutoMove_(
        Vector3 target, float speed, bool useNavmesh, bool firstFull, bool endFull, bool rotate, eObjKind eKind,
        Action? acOnWalk, Action? acOnDash, Action? acOnEnd)
    {
        // Both flags go up before the first wait: the move counts as begun, yet OnUpdate does not
        // act on the old target.
        m_bAutoMove = true;
        m_bForceReset = true;
        m_fNowDashSpeed = sr_fDashSpeed;
        if (HasAgent)
        {
            if (m_scrAgent!.HasPath)
            {
                m_bEndWarp = false;
                m_scrAgent.ClearPath();
            }

            // The agent is tested again after each wait, because it can be gone by the time the
            // routine resumes.
            while (HasAgent && m_scrAgent!.HasPath)
                yield return Wait.Frame;
            if (HasAgent)
                m_scrAgent!.Enabled = useNavmesh;
        }

        (m_acOnWalk, m_acOnDash, m_acOnEnd) = (acOnWalk, acOnDash, acOnEnd);
        // No gait equals None, so the first Report of the new move calls back even if the last
        // move ended in the same gait.
        m_eState = eState.None;
        (m_v3Target, m_bFirstFull, m_bEndFull, m_bRotate) = (target, firstFull, endFull, rotate);
        if (speed <= 0)
        {
            // A move without speed would never arrive, and an order that waits for it would wait for ever.
            (m_bForceReset, m_bAutoMove, m_bEndWarp) = (false, false, true);
            CallBack(eCallBack.End);
            yield break;
        }

        // When the mesh is not wanted, there is no agent, or the agent refuses the target, the
        // routine goes on to the straight line below.
        if (useNavmesh && HasAgent && m_scrAgent!.SetDestination(target))
        {
            while (HasAgent && !m_scrAgent!.HasPath)
                yield return Wait.Frame;
            if (HasAgent)
                StartAgentMove(speed, eKind);
            yield break;
        }

        yield return Wait.Frame;
        m_bEndWarp = true;
        m_bForceReset = false;
        m_bUseAgent = false;
        // The direction is taken after the wait, from where the object then stands: from the
        // origin to (3, 0, 4) it is (0.6, 0, 0.8). A zero way is kept apart because normalizing it
        // would give NaN.
        var way = target - Owner.Position;
        m_v3MoveVec = way.LengthSquared() > 0 ? Vector3.Normalize(way) : Vector3.Zero;
        m_fFullSpeed = speed;
        m_eObjKind = eKind;
    }

    void StartAgentMove(float speed, eObjKind eKind)
    {
        var agent = m_scrAgent!;
        m_bEndWarp = true;
        m_bForceReset = false;
        agent.Speed = speed;
        m_bUseAgent = true;
        if (m_bFirstFull)
        {
            // The agent gets its whole velocity at once, so it need not build up speed; at speed 2
            // the acceleration becomes 4.
            agent.Acceleration = speed * speed;
            var way = m_v3Target - Owner.Position;
            agent.Velocity = way.LengthSquared() > 0 ? Vector3.Normalize(way) * speed : Vector3.Zero;
        }
        else
        {
            agent.Acceleration = m_fAccelOrg;
        }

        // An unbraked agent is stopped by UpdateAgentMove, which clears its path just before the
        // goal.
        agent.Brakes = !m_bEndFull;
        // An NPC's turning is switched on its own character component; other objects, and an NPC
        // without that component, are turned by the agent.
        var npc = eKind == eObjKind.NPC ? GetBelow<Game_Chara_MA_NPC>() : null;
        if (npc != null)
            npc.SetEnableAgentRotation(m_bRotate);
        else
            agent.TurnsObject = m_bRotate;
    }
}
