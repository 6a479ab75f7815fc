namespace Greenvine.Engine;

/// <summary>Connected triangles on the ground plane, and the searches over them.</summary>
sealed partial class NavMesh
{
    readonly NavTriangle[] triangles;
    readonly Queue<NavTriangle> frontier = [];
    int stamp;

    public NavMesh(List<(Vector2[] Corners, NavArea Area)> cells)
    {
        triangles = [.. cells.Select(cell => new NavTriangle(cell.Corners, cell.Area))];
        Dictionary<(Vector2, Vector2), (NavTriangle Triangle, int Edge)> unmatched = [];
        foreach (var triangle in triangles)
            for (var edge = 0; edge < 3; edge++)
            {
                var (from, to) = triangle.Edge(edge);
                if (unmatched.Remove((to, from), out var other)) (triangle.Neighbours[edge], other.Triangle.Neighbours[other.Edge]) = (other.Triangle, triangle);
                else unmatched[(from, to)] = (triangle, edge);
            }
    }

    public NavSpot? Nearest(Vector2 point, float reach, int areaMask)
    {
        NavSpot? nearest = null;
        var least = reach * reach;
        foreach (var triangle in triangles)
        {
            if (triangle.RoughDistanceSquared(point) > least || (triangle.AreaMask & areaMask) == 0) continue;

            var candidate = triangle.Nearest(point);
            if (candidate == point) return new(triangle, point);
            if (Vector2.DistanceSquared(candidate, point) is var distance && distance <= least) (nearest, least) = (new(triangle, candidate), distance);
        }

        return nearest;
    }

    /// <summary>Goes as near to a close target as the mesh allows, sliding along edges but never crossing a gap.</summary>
    public NavSpot Slide(NavSpot start, Vector2 target, int areaMask)
    {
        var middle = (start.Point + target) / 2;
        var radius = Vector2.Distance(middle, target) + 1e-3f;
        var best = start;
        frontier.Clear();
        frontier.Enqueue(start.Triangle);
        start.Triangle.Stamp = ++stamp;
        while (best.Point != target && frontier.TryDequeue(out var triangle))
        {
            var nearest = triangle.Nearest(target);
            if (Vector2.DistanceSquared(nearest, target) < Vector2.DistanceSquared(best.Point, target)) best = new(triangle, nearest);

            for (var edge = 0; edge < 3; edge++)
            {
                if (triangle.Across(edge, areaMask) is not { } next || next.Stamp == stamp) continue;
                if (Vector2.Distance(triangle.NearestOnEdge(edge, middle), middle) > radius) continue;
                next.Stamp = stamp;
                frontier.Enqueue(next);
            }
        }

        return best;
    }

    /// <summary>Follows a straight line and gives where it ends: at the target, or where it leaves the mesh.</summary>
    public NavSpot Cast(NavSpot start, Vector2 target, int areaMask)
    {
        // From a corner or an edge it is unclear which triangle the line enters, so it starts a hair inside.
        var triangle = start.Triangle;
        var origin = start.Point + ((triangle.Corners[0] + triangle.Corners[1] + triangle.Corners[2]) / 3 - start.Point).Normalized() * 1e-3f;
        for (var crossed = 0; crossed < triangles.Length; crossed++)
        {
            var (exit, share) = Exit(triangle, origin, target);
            if (exit < 0) return new(triangle, target);
            if (triangle.Across(exit, areaMask) is not { } next) return new(triangle, Vector2.Lerp(origin, target, Maths.Clamp01(share)));
            triangle = next;
        }

        return start;
    }

    /// <summary>The edge through which a line leaves a triangle before its end, and at what share of its length.</summary>
    static (int Edge, float Share) Exit(NavTriangle triangle, Vector2 origin, Vector2 target)
    {
        var (exit, least) = (-1, 1f);
        for (var edge = 0; edge < 3; edge++)
        {
            var (from, to) = triangle.Edge(edge);
            var (before, after) = (Segments.Side(from, to, origin), Segments.Side(from, to, target));
            if (after < before && before / (before - after) is var share && share < least) (exit, least) = (edge, share);
        }

        return (exit, least);
    }
}
