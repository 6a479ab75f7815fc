namespace Greenvine.Engine;

public sealed partial class NavAgent
{
    const float Arrived = 0.01f;

    [Transient] readonly NavPath path = new();
    [Transient] int nextCorner;
    [Transient] int pathFrame;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 120;
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent slows down towards the end of its path.</summary>
    public bool Brakes { get; set; } = true;
    public bool TurnsObject { get; set; } = true;

    /// <summary>A stopped agent keeps its path.</summary>
    public bool IsStopped { get; set; }
    [Transient] public Vector3 Velocity { get; set; }
    [Transient] public Vector3 Destination { get; private set; }

    /// <summary>True for at least one whole frame after a destination is accepted, even if the agent is already there.</summary>
    [Transient] public bool HasPath { get; private set; }

    /// <summary>Complete while there is no path.</summary>
    public NavPath.Statuses PathStatus => HasPath ? path.Status : NavPath.Statuses.Complete;

    /// <summary>The corner that the agent is heading for, or its position.</summary>
    public Vector3 NextCorner => HasPath ? path.Corners[nextCorner] : Owner.Position;

    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0;
            var distance = Vector2.Distance(Owner.Position.XZ(), NextCorner.XZ());
            for (var i = nextCorner + 1; i < path.Corners.Count; i++) distance += Vector2.Distance(path.Corners[i - 1].XZ(), path.Corners[i].XZ());
            return distance;
        }
    }

    /// <summary>The path is found inside the call. It leads as near as it can to a target that is off the mesh or cut off.</summary>
    public bool SetDestination(Vector3 target) => IsOnMesh && FindWayTo(target);

    public bool SetPath(NavPath ready) => ready.Corners is [.., var end] && SetDestination(end);
    public void ClearPath() => HasPath = false;

    public bool FindPath(Vector3 target, NavPath found) => Navigation.FindPath(Owner.Position, target, found, AreaMask, AgentType);
    public bool IsBlocked(Vector3 target, out NavHit hit) => Navigation.IsBlocked(Owner.Position, target, out hit, AreaMask, AgentType);

    bool FindWayTo(Vector3 target)
    {
        if (mesh!.Nearest(target.XZ(), SnapReach, AreaMask) is { } goal) target = surface!.Lift(goal.Point);
        (Destination, nextCorner, pathFrame) = (target, 1, Clock.Frame);
        return HasPath = FindPath(target, path);
    }

    void Walk(float seconds)
    {
        var speed = Maths.MoveTowards(Velocity.Length(), WantedSpeed(), Acceleration * seconds);
        var start = spot.Point;
        if (HasPath && !IsStopped) Advance(MathF.Min(speed * seconds, MathF.Max(RemainingDistance - StoppingDistance, 0) + Arrived));
        else if (speed > 0) MoveTo(start + Velocity.XZ().Normalized() * speed * seconds);

        var moved = spot.Point - start;
        Velocity = seconds > 0 ? new Vector3(moved.X, 0, moved.Y).Normalized() * speed : Velocity;
        if (TurnsObject && Velocity != Vector3.Zero)
            Owner.Rotation = Rotations.TurnTowards(Owner.Rotation, Rotations.Facing(Velocity), TurnSpeed * seconds);

        if (!HasPath || RemainingDistance > Arrived || Clock.Frame == pathFrame) return;
        ClearPath();
        Velocity = Vector3.Zero;
    }

    float WantedSpeed()
    {
        var left = RemainingDistance - StoppingDistance;
        if (!HasPath || IsStopped || left <= 0) return 0;
        return Brakes ? MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * left)) : Speed;
    }

    void Advance(float distance)
    {
        while (true)
        {
            var corner = NextCorner.XZ();
            var gap = Vector2.Distance(spot.Point, corner);
            MoveTo(gap <= distance ? corner : spot.Point + (corner - spot.Point) * (distance / gap));
            if (gap > distance || nextCorner == path.Corners.Count - 1) return;

            distance -= gap;
            nextCorner++;
        }
    }
}
