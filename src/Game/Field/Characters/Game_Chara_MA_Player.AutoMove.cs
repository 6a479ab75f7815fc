/*
 * Walks the player to a spot by the navigation agent, from a tap, a target or a ready path.
 * SetAutoMove gives the way to the agent, and AfterCalcPath raises m_autoMove_EnableFlag, which
 * makes Move call FollowAgent until the path ends. EndAutoMove drops the path and restores the
 * speed; StopAutoMove also hides the destination and halts the agent at once.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    const float ArrivalDistance = 0.1f;

    bool m_activeAutoMoveMarker = true;
    /// <summary>
    /// True only once FollowAgent has found a path under way; m_autoMove_EnableFlag is already up
    /// from the request.
    /// </summary>
    bool m_autoMoveStart;
    bool m_autoMovePartialOK = true;

    public bool AutoMoveStart => m_autoMoveStart;

    public static FieldTouchData GetFieldTouchData()
    {
        var (input, camera) = (Game_InputManager.GetInst(), System_CameraResizer_3D.GetCamera());
        if (input == null || camera == null)
            return new FieldTouchData();

        var ray = camera.ViewportToRay(input.GetTouchPos_Now(Game_InputManager.eControlKind.CharaMove).XY());
        // The mask is a single bit, so the ray meets the ground layer and nothing else; a miss
        // returns hitFlag false.
        return Rays.Cast(ray, out var hit, 1 << (int)eLayerKind.Ground) ? new() { hitFlag = true, touchPos = hit.Point } : new();
    }

    public void SetAutoMove()
    {
        if (GetFieldTouchData() is { hitFlag: true } touch)
            SetAutoMove(touch.touchPos, 0, true, true);
    }

    public bool SetAutoMove(Vector3 target, float speed, bool activeMarker, bool partialOK)
    {
        if (!IsExistAgentPath())
            return false;

        var isAccepted = m_agent!.SetDestination(target);
        // Runs even when the agent refuses the target; the caller learns of that from the result.
        AfterCalcPath(target, speed, activeMarker, partialOK);
        return isAccepted;
    }

    public bool SetAutoMove(NavPath path, float speed, bool activeMarker, bool partialOK)
    {
        if (m_agent == null || path.Corners.Count == 0)
            return false;

        var isAccepted = m_agent.SetPath(path);
        // The last corner serves as the target, which is why a path without corners is turned away
        // above.
        AfterCalcPath(path.Corners[^1], speed, activeMarker, partialOK);
        return isAccepted;
    }

    public void ApproachTarget(Vector3 target, float dist)
    {
        var way = target - Owner.Position;
        var isFar = way.Length() > dist;
        Log.Info($"ApproachTarget {way.Length()} {dist}\n{isFar}");
        // With the target 5 units away and dist 2, the goal lies 3 units ahead. Within dist the
        // player stays put.
        if (isFar)
            SetAutoMove(target - way.Normalized() * dist, 0, false, true);
    }

    public void EndAutoMove()
    {
        m_autoMoveStart = m_autoMove_EnableFlag = false;
        if (IsOnNavmesh())
            m_agent!.ClearPath();
        // Undoes a speed that was given for this walk alone.
        m_addPos_Scale = m_addPos_ScaleOrg;
    }

    public void StopAutoMove()
    {
        ActionHud.SetDestination(false, m_autoMove_TargetPos);
        EndAutoMove();
        if (IsOnNavmesh())
            m_agent!.Velocity = Vector3.Zero;
    }

    public void PauseAutoMove(bool pause)
    {
        if (m_agent != null)
            m_agent.IsStopped = pause;
    }

    void AfterCalcPath(Vector3 target, float speed, bool activeMarker, bool partialOK)
    {
        (m_autoMove_TargetPos, m_activeAutoMoveMarker, m_autoMovePartialOK) = (target, activeMarker, partialOK);
        (m_autoMove_EnableFlag, m_autoMoveStart, m_autoMove_StopSec_Now) = (true, false, 0);
        // A pause left from an earlier walk would otherwise hold the new one.
        PauseAutoMove(false);
        // A speed of 0 means the current one is kept.
        if (speed > 0)
            m_agent!.Speed = m_addPos_Scale = speed;

        var area = Game_MapArea_Base.Current;
        if (area == null)
            return;

        Log.Info($"[AUTO MOVE] {area.GetGridX(target.X)}, {area.GetGridY(target.Z)}");
        area.SetNavGridTouchLog(target);
    }

    void FollowAgent()
    {
        // Paths are found at once, so an agent without one has arrived or was refused.
        if (m_agent == null || !m_agent.HasPath || IsAtPathEnd(m_agent))
            EndAutoMove();
        else
            m_autoMoveStart = true;
        if (m_agent == null)
            return;

        // The slowing counts by how far the walk lies along m_moveSpeedMagDir, forwards or
        // backwards. With m_moveSpeedMag at 0.5, a walk along it runs at half speed and one across
        // it at full speed.
        var alongDrag = MathF.Abs(Vector2.Dot(m_agent.Velocity.XZ().Normalized(), m_moveSpeedMagDir.Normalized()));
        m_agent.Speed = m_addPos_Scale * (1 - alongDrag * (1 - m_moveSpeedMag));
        if (m_agent.Velocity != Vector3.Zero)
        {
            m_addPosZ_Now = m_animationSpeed_Now = 1;
            m_rotationY = m_agent.Velocity.Yaw();
            TurnModel();
        }
        // The slowing lasts one step, so its source has to set it again each time.
        m_moveSpeedMag = m_moveSpeedMagDef;
    }

    /// <summary>
    /// An invalid path counts as ended, as does a partial one unless the request allowed it;
    /// otherwise the walk ends within 0.1 units of the goal.
    /// </summary>
    bool IsAtPathEnd(NavAgent agent) => agent.PathStatus switch
    {
        NavPath.Statuses.Invalid => true,
        NavPath.Statuses.Partial when !m_autoMovePartialOK => true,
        _ => agent.RemainingDistance <= ArrivalDistance,
    };
}
