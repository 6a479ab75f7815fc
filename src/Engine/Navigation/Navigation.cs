namespace Greenvine.Engine;

/// <summary>Queries over the enabled surfaces that have been built.</summary>
public static class Navigation
{
    public const int AllAreas = ~0;

    // How far from the mesh the ends of a path or a ray may lie.
    const float Reach = 3;

    internal static readonly List<NavSurface> Surfaces = [];

    static readonly List<Vector2> FlatCorners = [];

    /// <summary>The names of the agent types, by number.</summary>
    public static IReadOnlyList<string> AgentTypes { get; } = ["Humanoid", "Carriage"];

    public static bool FindNearest(Vector3 point, out NavHit hit, float reach, int areaMask = AllAreas, int agentType = 0)
    {
        hit = default;
        if (Locate(point, reach, areaMask, agentType) is not var (surface, spot)) return false;

        hit = HitAt(surface, spot, point);
        return hit.Distance <= reach;
    }

    /// <summary>Fills in a path, and says whether it is complete or partial rather than invalid.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path, int areaMask = AllAreas, int agentType = 0)
    {
        path.Corners.Clear();
        path.Status = NavPath.Statuses.Invalid;
        if (Locate(from, Reach, areaMask, agentType) is not var (surface, start)) return false;
        if (surface.Mesh.Nearest(to.XZ(), Reach, areaMask) is not { } goal) return false;

        path.Status = surface.Mesh.FindPath(start, goal, areaMask, FlatCorners) ? NavPath.Statuses.Complete : NavPath.Statuses.Partial;
        foreach (var corner in FlatCorners) path.Corners.Add(surface.Lift(corner));
        return true;
    }

    /// <summary>Whether the straight way between two points leaves the mesh; the hit is where it does, or else its end.</summary>
    public static bool IsBlocked(Vector3 from, Vector3 to, out NavHit hit, int areaMask = AllAreas, int agentType = 0)
    {
        hit = new(from, 0, 0);
        if (Locate(from, Reach, areaMask, agentType) is not var (surface, start)) return true;

        var end = surface.Mesh.Cast(start, to.XZ(), areaMask);
        hit = HitAt(surface, end, from);
        return Vector2.DistanceSquared(end.Point, to.XZ()) > 1e-4f;
    }

    /// <summary>The nearest point as seen from above.</summary>
    internal static (NavSurface Surface, NavSpot Spot)? Locate(Vector3 point, float reach, int areaMask, int agentType)
    {
        (NavSurface, NavSpot)? nearest = null;
        foreach (var surface in Surfaces)
        {
            if (!surface.IsBuilt || surface.AgentType != agentType || surface.Mesh.Nearest(point.XZ(), reach, areaMask) is not { } spot) continue;
            nearest = (surface, spot);
            reach = Vector2.Distance(spot.Point, point.XZ());
        }

        return nearest;
    }

    static NavHit HitAt(NavSurface surface, NavSpot spot, Vector3 origin)
    {
        var position = surface.Lift(spot.Point);
        return new(position, Vector3.Distance(position, origin), spot.Triangle.AreaMask);
    }
}
