namespace Greenvine.Engine;

/// <summary>Connected triangles on the ground plane, and the searches over them.</summary>
sealed partial class NavMesh
{
    // How near a corner worked out again must be to a shared corner to be taken for it.
    const float Hair = 1e-4f;

    readonly NavTriangle[] triangles;
    readonly Queue<NavTriangle> frontier = [];
    int stamp;

    public NavMesh(List<(Vector2[] Corners, NavArea Area)> cells)
    {
        triangles = [.. cells.Select(cell => new NavTriangle(cell.Corners, cell.Area))];
        Link(triangles);
    }

    NavMesh(NavTriangle[] triangles, int stamp) => (this.triangles, this.stamp) = (triangles, stamp);

    /// <summary>The triangles that share a point with a box.</summary>
    public List<NavTriangle> Within(Vector2 low, Vector2 high) => [.. triangles.Where(triangle => triangle.Meets(low, high))];

    /// <summary>
    /// A mesh in which some triangles are put in the place of others, or null if the new ones do not meet the rest edge to edge. The
    /// triangles that stay are shared, so this mesh must not be searched any more.
    /// </summary>
    public NavMesh? Patched(List<NavTriangle> removed, List<(Vector2[] Corners, NavArea Area)> cells)
    {
        // A corner worked out twice, or again, may differ from the other in its last bits: the first one found is kept, those of the
        // edges shared with the triangles that stay before all.
        var leaving = removed.ToHashSet();
        List<Vector2> known = [.. removed.SelectMany(triangle => Enumerable.Range(0, 3)
            .Where(edge => triangle.Neighbours[edge] is { } next && !leaving.Contains(next))
            .SelectMany(edge => new[] { triangle.Corners[edge], triangle.Corners[(edge + 1) % 3] }))];
        foreach (var (corners, _) in cells)
            for (var corner = 0; corner < corners.Length; corner++)
            {
                var at = known.FindIndex(point => Vector2.DistanceSquared(point, corners[corner]) < Hair * Hair);
                if (at >= 0) corners[corner] = known[at];
                else known.Add(corners[corner]);
            }

        NavTriangle[] added = [.. cells.Where(cell => Segments.Side(cell.Corners[0], cell.Corners[1], cell.Corners[2]) != 0)
            .Select(cell => new NavTriangle(cell.Corners, cell.Area))];
        var open = Link(added);
        List<(NavTriangle Kept, int Edge, NavTriangle Inside, int InsideEdge)> seams = [];
        foreach (var triangle in removed)
            for (var edge = 0; edge < 3; edge++)
            {
                if (triangle.Neighbours[edge] is not { } kept || leaving.Contains(kept)) continue;
                if (!open.Remove(triangle.Edge(edge), out var inside)) return null;
                seams.Add((kept, Array.IndexOf(kept.Neighbours, triangle), inside.Triangle, inside.Edge));
            }

        foreach (var (kept, edge, inside, insideEdge) in seams) (kept.Neighbours[edge], inside.Neighbours[insideEdge]) = (inside, kept);
        return new([.. triangles.Where(triangle => !leaving.Contains(triangle)), .. added], stamp);
    }

    // Joins the triangles that share an edge, and gives the edges that are left open.
    static Dictionary<(Vector2, Vector2), (NavTriangle Triangle, int Edge)> Link(NavTriangle[] triangles)
    {
        Dictionary<(Vector2, Vector2), (NavTriangle Triangle, int Edge)> unmatched = [];
        foreach (var triangle in triangles)
            for (var edge = 0; edge < 3; edge++)
            {
                var (from, to) = triangle.Edge(edge);
                if (unmatched.Remove((to, from), out var other)) (triangle.Neighbours[edge], other.Triangle.Neighbours[other.Edge]) = (other.Triangle, triangle);
                else unmatched[(from, to)] = (triangle, edge);
            }

        return unmatched;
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
