using static Greenvine.Game.BattleCharaData;

namespace Greenvine.Game;

/// <summary>
/// Decides, once a frame on the member that runs a field enemy, what it does: stand, wander near home, notice someone, chase them,
/// give up, or flee. The state itself lives in the enemy's record, so that those who only follow the enemy know it too.
/// </summary>
public class Game_Enemy_MA_AI_Base
{
    public static readonly float sr_fDisableTime = 10;
    public static readonly float sr_fChaseUpdateSec = 0.5f;
    public static readonly float sr_fFreeMoveDiff = 1;

    const int ChanceRange = 300;
    const float TurnBlend = 0.1f;
    const int LevelMargin = 5;
    const float EscapeStep = 0.1f;

    // A chaser that stopped right at the edge of its touch would stand before a waiting player for ever; it comes a little closer.
    const float ChaseReach = 0.8f;

    // How far beyond its touch a member on the move is about to meet a strolling enemy: there it stops, so that it does not walk out of
    // the way of one who is heading for it. A member who stands still is about to meet no one, and the enemy strolls on beside them.
    const float AboutToMeet = 1.5f;

    // How far off a member who walks straight for a strolling enemy may be for it to stop and wait: a player drags towards an enemy
    // where it shows at the press, and the walk there takes a second or two, in which a strolling enemy would walk out of the line.
    const float HeadingFor = 6;

    // The speed below which a member stands, as a fraction of its full speed.
    const float Standing = 0.01f;

    protected SceneObject? m_trEnemy;
    protected Game_Enemy_MA_MultiPlay? m_scrLocalEnemy;
    protected Vector3 m_v3FMoveTarget = Vector3.One;
    protected EnemyInfo? m_clsEnemyInfo;
    protected bool m_bLocal = true;
    protected MultiPlay_CharaData? m_clsTargetChara;
    protected float m_fWaitTime;
    protected int m_iEnemyLv;

    public MultiPlay_CharaData? Target => m_clsTargetChara;
    public Vector3 FreeMoveTarget => m_v3FMoveTarget;

    public virtual void Init(SceneObject enemyTransform, Game_Enemy_MA_MultiPlay enemy, EnemyInfo? info, int level) =>
        (m_trEnemy, m_scrLocalEnemy, m_clsEnemyInfo, m_iEnemyLv) = (enemyTransform, enemy, info, level);

    public virtual eFEnemyAIState UpdateAI(eFEnemyAIState state, bool local, bool stop, bool show)
    {
        if (!show)
            return eFEnemyAIState.Init;
        if (m_clsEnemyInfo == null)
            return state;
        if (stop || !TutorialManager.Instance.IsEnd())
        {
            if (state != eFEnemyAIState.Init)
                ChangeAI_Init();
            return eFEnemyAIState.Init;
        }

        m_bLocal = local;
        if (state is < eFEnemyAIState.Init or > eFEnemyAIState.Disable)
            return state;

        var next = state switch
        {
            eFEnemyAIState.Init => AI_Init(),
            eFEnemyAIState.Wait => AI_Wait(),
            eFEnemyAIState.FreeMove => AI_FreeMove(),
            eFEnemyAIState.ChaseMove => AI_ChaseMove(),
            eFEnemyAIState.Discovery => AI_Discovery(),
            eFEnemyAIState.LoseTrack => AI_LoseTrack(),
            eFEnemyAIState.Escape => AI_Escape(),
            _ => AI_Disable(),
        };
        if (next != state)
            Enter(next);
        return next;
    }

    public virtual eFEnemyAIState AI_Init() => eFEnemyAIState.Init;

    public virtual eFEnemyAIState AI_Wait()
    {
        if (IsChance())
            return eFEnemyAIState.FreeMove;
        if (GetFieldCharaData(true) is not { } found)
            return eFEnemyAIState.Wait;

        m_clsTargetChara = found;
        return eFEnemyAIState.Discovery;
    }

    public virtual eFEnemyAIState AI_FreeMove() => FreeMove(levelCheck: true, search: true);

    public virtual eFEnemyAIState AI_ChaseMove()
    {
        if (!IsValidTarget())
            return eFEnemyAIState.LoseTrack;

        var target = m_clsTargetChara!.Position;
        var agent = Agent;
        if (IsWithin(target - Position, ViewRadius) && IsWithin(Position - GetMakePos(), MoveRadius)
            && agent != null && agent.IsActiveAndEnabled && agent.IsOnMesh)
        {
            m_fWaitTime -= DeltaTime;
            if (IsWithin(target - Position, m_clsEnemyInfo!.fHitRadius))
                StopAgent();
            else if (m_fWaitTime < 0)
            {
                if (agent.Owner.IsActiveInHierarchy && agent.IsOnMesh)
                    agent.SetDestination(target);
                m_fWaitTime = sr_fChaseUpdateSec;
            }
            return eFEnemyAIState.ChaseMove;
        }

        StopAgent();
        return eFEnemyAIState.LoseTrack;
    }

    public virtual eFEnemyAIState AI_Discovery()
    {
        if (!IsValidTarget())
            return eFEnemyAIState.LoseTrack;

        TurnTowards(m_clsTargetChara!.Position - Position);
        m_fWaitTime -= DeltaTime;
        return m_fWaitTime < 0 ? eFEnemyAIState.ChaseMove : eFEnemyAIState.Discovery;
    }

    public virtual eFEnemyAIState AI_LoseTrack()
    {
        TurnTowards(GetMakePos() - Position);
        m_fWaitTime -= DeltaTime;
        return m_fWaitTime < 0 ? eFEnemyAIState.FreeMove : eFEnemyAIState.LoseTrack;
    }

    public virtual eFEnemyAIState AI_Escape()
    {
        if (!IsValidTarget() || !IsWithin((m_clsTargetChara!.Position - Position).WithY(0), ViewRadius))
            return eFEnemyAIState.LoseTrack;

        var away = (Position - m_clsTargetChara.Position).WithY(0).Normalized();
        var moved = Position + away * EscapeStep;
        var home = GetMakePos();
        var fromHome = (moved - home).WithY(0);
        if (IsOverVector(fromHome, MoveRadius))
            moved = home + fromHome.Normalized() * MoveRadius;
        m_trEnemy!.Position = moved;
        TurnTowards(away);
        return eFEnemyAIState.Escape;
    }

    public virtual eFEnemyAIState AI_Disable()
    {
        if (IsExistCharaInside())
        {
            m_fWaitTime = sr_fDisableTime;
            return eFEnemyAIState.Disable;
        }

        m_fWaitTime -= DeltaTime;
        if (m_fWaitTime >= 0)
            return eFEnemyAIState.Disable;

        SetDrawEnable(true);
        return eFEnemyAIState.Wait;
    }

    public virtual void ChangeAI_Init() => SetAnimation(eActionKind.StayField);

    public virtual void ChangeAI_Wait() => SetAnimation(eActionKind.StayField);

    public virtual void ChangeAI_FreeMove()
    {
        m_v3FMoveTarget = GetMakePos() + new Vector3(Draw(-2, 2), 0, Draw(-2, 2));
        var agent = Agent;
        if (agent != null)
        {
            if (agent.Owner.IsActiveInHierarchy && agent.IsOnMesh)
                agent.SetDestination(m_v3FMoveTarget);
            var speed = m_clsEnemyInfo!.fMoveSpeed * 0.5f;
            (agent.Speed, agent.Acceleration, agent.Brakes, agent.StoppingDistance) = (speed, speed * speed, false, sr_fFreeMoveDiff * 0.5f);
        }
        SetAnimation(eActionKind.Walk);
    }

    public virtual void ChangeAI_ChaseMove()
    {
        m_fWaitTime = 0;
        var agent = Agent;
        if (agent != null)
        {
            var speed = m_clsEnemyInfo!.fMoveSpeed;
            (agent.Speed, agent.Acceleration, agent.Brakes, agent.StoppingDistance) =
                (speed, speed * speed, false, m_clsEnemyInfo.fHitRadius * ChaseReach);
        }
        SetAnimation(eActionKind.Run);
    }

    public virtual void ChangeAI_Discovery()
    {
        m_fWaitTime = 1;
        SetAnimation(eActionKind.StayField);
    }

    public virtual void ChangeAI_LoseTrack()
    {
        m_fWaitTime = 1;
        SetAnimation(eActionKind.Walk);
    }

    public virtual void ChangeAI_Escape() => SetAnimation(eActionKind.Run);

    public virtual void ChangeAI_Disable()
    {
        m_fWaitTime = sr_fDisableTime;
        SetDrawEnable(false);
        SetAnimation(eActionKind.StayField);
    }

    /// <summary>The first member that the enemy sees: in range, in front, with nothing in the way.</summary>
    public virtual MultiPlay_CharaData? GetFieldCharaData(bool levelCheck)
    {
        foreach (var chara in RealtimeView_MultiPlay.CharaList.Values)
        {
            if (m_bLocal && chara.ID != RealtimeView_MultiPlay.PlayerID)
                continue;
            if (!chara.IsActive || chara.CharaMA == null || chara.IsBattle || chara.AreaKind != eAreaKind.MapArea)
                continue;
            if (levelCheck && chara.LevelAve >= m_iEnemyLv + LevelMargin)
                continue;

            var at = chara.CharaMA.Owner.Position;
            var toChara = at - Position;
            if (!IsWithin(toChara, ViewRadius) || Vector3.Dot(m_trEnemy!.Forward, toChara.Normalized()) < m_clsEnemyInfo!.fViewCos)
                continue;
            if (IsBlocked(at))
                continue;
            return chara;
        }
        return null;
    }

    public virtual bool IsExistCharaInside()
    {
        var reach = MoveRadius + ViewRadius;
        return RealtimeView_MultiPlay.CharaList.Values.Any(chara =>
            chara.IsActive && chara.CharaMA != null && chara.AreaKind == eAreaKind.MapArea
            && IsWithin(chara.CharaMA.Owner.Position - GetMakePos(), reach));
    }

    /// <summary>
    /// Whether a member on the field, who could meet this enemy, stands just beyond its touch, or walks for it from not far off: the way
    /// that it is steered, carried on, passes within that reach of the enemy.
    /// </summary>
    public bool IsAnyoneAboutToMeet()
    {
        var reach = m_clsEnemyInfo!.fHitRadius + AboutToMeet;
        foreach (var chara in RealtimeView_MultiPlay.CharaList.Values)
        {
            if (m_bLocal && chara.ID != RealtimeView_MultiPlay.PlayerID)
                continue;
            if (!chara.IsActive || chara.CharaMA == null || chara.IsBattle || chara.AreaKind != eAreaKind.MapArea)
                continue;

            if (chara.AnimeSpeed <= Standing)
                continue;
            var toEnemy = (Position - chara.CharaMA.Owner.Position).XZ();
            if (toEnemy.LengthSquared() <= reach * reach || IsHeadingFor(toEnemy, chara.RotationY, reach))
                return true;
        }
        return false;
    }

    // Whether a member walks towards the enemy at the offset along a line that passes within reach. The line is the way that the member
    // is steered, which is where its walk takes it: the steps themselves may run aside for a while, along a body that it brushes past
    // or as it sets off, and meanwhile a strolling enemy would walk out of the way of one who is coming for it.
    static bool IsHeadingFor(Vector2 toEnemy, float heading, float reach)
    {
        if (toEnemy.LengthSquared() > HeadingFor * HeadingFor)
            return false;
        var way = Vectors.FromYaw(heading).XZ();
        return Vector2.Dot(way, toEnemy) > 0 && MathF.Abs(way.X * toEnemy.Y - way.Y * toEnemy.X) <= reach;
    }

    public void StopAgent()
    {
        if (m_scrLocalEnemy == null)
            return;
        m_scrLocalEnemy.ResetPath();
        var agent = Agent;
        if (agent != null)
            agent.Velocity = Vector3.Zero;
    }

    public static Quaternion GetRotation(Vector3 direction) => Game_Enemy_FieldBase.GetRotation(direction);

    public void SetAnimation(eActionKind kind)
    {
        if (m_scrLocalEnemy != null)
            m_scrLocalEnemy.SetAnimation(kind);
    }

    public void SetDrawEnable(bool flag)
    {
        if (m_scrLocalEnemy != null)
            m_scrLocalEnemy.SetDrawEnable_AI(flag);
    }

    public Vector3 GetMakePos() => m_scrLocalEnemy != null ? m_scrLocalEnemy.GetMakePos() : Vector3.Zero;

    public static bool IsOverVector(Vector3 vector, float distance) => vector.LengthSquared() > distance * distance;

    public bool IsInit() => m_trEnemy != null && m_scrLocalEnemy != null && m_clsEnemyInfo != null;

    protected eFEnemyAIState FreeMove(bool levelCheck, bool search)
    {
        if (!IsChance() && IsOverVector(Position - m_v3FMoveTarget, sr_fFreeMoveDiff))
        {
            if (!search || GetFieldCharaData(levelCheck) is not { } found)
            {
                if (!IsAnyoneAboutToMeet())
                    return eFEnemyAIState.FreeMove;
                StopAgent();
                return eFEnemyAIState.Wait;
            }

            m_clsTargetChara = found;
            StopAgent();
            return eFEnemyAIState.Discovery;
        }

        StopAgent();
        return eFEnemyAIState.Wait;
    }

    /// <summary>One chance in 300, drawn once a frame.</summary>
    protected static bool IsChance() => Dice.Range(0, ChanceRange) == 0;

    protected bool IsValidTarget() => m_clsTargetChara is { IsActive: true, IsBattle: false };

    protected void TurnTowards(Vector3 direction)
    {
        if (m_trEnemy != null && direction.WithY(0).LengthSquared() > 0)
            m_trEnemy.Rotation = Rotations.Slerp(m_trEnemy.Rotation, GetRotation(direction), TurnBlend);
    }

    protected Vector3 Position => m_trEnemy != null ? m_trEnemy.Position : Vector3.Zero;

    protected float ViewRadius => m_clsEnemyInfo?.GetViewRadius() ?? 0;

    protected float MoveRadius => m_clsEnemyInfo?.GetMoveRadius() ?? 0;

    protected static float DeltaTime => Clock.Delta;

    NavAgent? Agent => m_scrLocalEnemy != null ? m_scrLocalEnemy.Agent : null;

    static bool IsWithin(Vector3 offset, float distance) => offset.LengthSquared() <= distance * distance;

    static int Draw(int from, int to) => Dice.Range(from, to);

    void Enter(eFEnemyAIState state)
    {
        switch (state)
        {
            case eFEnemyAIState.Init: ChangeAI_Init(); break;
            case eFEnemyAIState.Wait: ChangeAI_Wait(); break;
            case eFEnemyAIState.FreeMove: ChangeAI_FreeMove(); break;
            case eFEnemyAIState.ChaseMove: ChangeAI_ChaseMove(); break;
            case eFEnemyAIState.Discovery: ChangeAI_Discovery(); break;
            case eFEnemyAIState.LoseTrack: ChangeAI_LoseTrack(); break;
            case eFEnemyAIState.Escape: ChangeAI_Escape(); break;
            case eFEnemyAIState.Disable: ChangeAI_Disable(); break;
        }
    }

    bool IsBlocked(Vector3 at)
    {
        var agent = Agent;
        if (agent == null)
            return false;
        if (agent.IsOnMesh)
            return agent.IsBlocked(at, out _);

        Log.Warning($"NavMeshのRaycastに失敗 : {m_clsEnemyInfo!.strName}({m_trEnemy!.Name}) the agent is off the mesh");
        return true;
    }
}
