namespace Greenvine.Engine;

/// <summary>A cell of a navigation mesh. Its corners run anticlockwise, and edge i leads from corner i to the next.</summary>
sealed class NavTriangle
{
    public readonly Vector2[] Corners;
    public readonly NavTriangle?[] Neighbours = new NavTriangle?[3];
    public readonly NavArea Area;

    // The scratch values of the search that last stamped it.
    public int Stamp;
    public float Cost;
    public Vector2 Entry;
    public NavTriangle? Previous;

    readonly Vector2 low;
    readonly Vector2 high;

    public NavTriangle(Vector2[] corners, NavArea area)
    {
        if (Segments.Side(corners[0], corners[1], corners[2]) < 0) Array.Reverse(corners);
        (Corners, Area) = (corners, area);
        low = Vector2.Min(corners[0], Vector2.Min(corners[1], corners[2]));
        high = Vector2.Max(corners[0], Vector2.Max(corners[1], corners[2]));
    }

    public int AreaMask => 1 << (int)Area;

    public (Vector2 From, Vector2 To) Edge(int index) => (Corners[index], Corners[(index + 1) % 3]);

    /// <summary>The triangle across an edge, if it may be entered.</summary>
    public NavTriangle? Across(int edge, int areaMask) => Neighbours[edge] is { } next && (next.AreaMask & areaMask) != 0 ? next : null;

    /// <summary>Whether the triangle shares a point with a box: their bounds meet, and no edge has the whole box outside it.</summary>
    public bool Meets(Vector2 from, Vector2 to)
    {
        if (low.X > to.X || low.Y > to.Y || high.X < from.X || high.Y < from.Y) return false;
        for (var edge = 0; edge < 3; edge++)
        {
            var (a, b) = Edge(edge);
            if (Segments.Side(a, b, from) < 0 && Segments.Side(a, b, to) < 0 && Segments.Side(a, b, new(from.X, to.Y)) < 0
                && Segments.Side(a, b, new(to.X, from.Y)) < 0)
                return false;
        }

        return true;
    }

    /// <summary>A quick lower bound of the squared distance.</summary>
    public float RoughDistanceSquared(Vector2 point) => Vector2.DistanceSquared(point, Vector2.Clamp(point, low, high));

    public Vector2 NearestOnEdge(int edge, Vector2 point) => Segments.Nearest(Corners[edge], Corners[(edge + 1) % 3], point);

    public Vector2 Nearest(Vector2 point)
    {
        var (nearest, least) = (point, float.PositiveInfinity);
        for (var edge = 0; edge < 3; edge++)
        {
            var (from, to) = Edge(edge);
            if (Segments.Side(from, to, point) >= 0) continue;

            var candidate = NearestOnEdge(edge, point);
            if (Vector2.DistanceSquared(candidate, point) is var distance && distance < least) (nearest, least) = (candidate, distance);
        }

        return nearest;
    }
}
