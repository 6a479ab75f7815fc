/*
 * Finds a way over linked triangles in three steps: Search runs A* and leaves a chain of Previous
 * links, CollectGates turns that chain into the edges crossed, and PullString draws a line tight
 * through them. Search state lives in the triangles and counts only where Stamp equals the mesh's
 * stamp. The queue and the gates are reused too, so searches on one mesh must not overlap.
 */
namespace Greenvine.Engine;

sealed partial class NavMesh
{
    readonly PriorityQueue<NavTriangle, float> open = new();
    readonly List<(Vector2 Left, Vector2 Right)> gates = [];

    /// <summary>Fills in the corners of the way to a goal, or to the nearest point that can be reached; says whether it is the goal.</summary>
    public bool FindPath(NavSpot start, NavSpot goal, int areaMask, List<Vector2> corners)
    {
        var end = Search(start, goal, areaMask);
        CollectGates(end);
        PullString(start.Point, corners);
        return end.Triangle == goal.Triangle;
    }

    NavSpot Search(NavSpot start, NavSpot goal, int areaMask)
    {
        var nearest = start;
        stamp++;
        open.Clear();
        Reach(start.Triangle, from: null, start.Point, cost: 0, goal.Point);
        while (open.TryDequeue(out var triangle, out _))
        {
            if (triangle == goal.Triangle) return goal;

            var point = triangle.Nearest(goal.Point);
            // Kept in case the goal is never reached: the way then ends at the closest point
            // found.
            if (Vector2.DistanceSquared(point, goal.Point) < Vector2.DistanceSquared(nearest.Point, goal.Point)) nearest = new(triangle, point);
            for (var edge = 0; edge < 3; edge++)
            {
                if (triangle.Across(edge, areaMask) is not { } next || next == triangle.Previous) continue;

                var entry = Crossing(triangle, edge, goal.Point);
                var cost = triangle.Cost + Vector2.Distance(triangle.Entry, entry);
                // A triangle already reached is taken again only for a gain of more than 0.01, so
                // that rounding alone does not reopen it.
                if (next.Stamp != stamp || Estimate(cost, entry, goal.Point) < Estimate(next.Cost, next.Entry, goal.Point) - 1e-2f)
                    Reach(next, triangle, entry, cost, goal.Point);
            }
        }

        return nearest;
    }

    void Reach(NavTriangle triangle, NavTriangle? from, Vector2 entry, float cost, Vector2 goal)
    {
        (triangle.Stamp, triangle.Previous, triangle.Entry, triangle.Cost) = (stamp, from, entry, cost);
        // A triangle reached again is queued a second time; its older entry stays and is later
        // handled with the newer cost.
        open.Enqueue(triangle, Estimate(cost, entry, goal));
    }

    static float Estimate(float cost, Vector2 place, Vector2 goal) => cost + Vector2.Distance(place, goal);

    /// <summary>The point of an edge that makes the way from the triangle's entry to the goal shortest.</summary>
    static Vector2 Crossing(NavTriangle triangle, int edge, Vector2 goal)
    {
        var (from, to) = triangle.Edge(edge);
        // Both values are distances from the edge's line times its length, so their ratio tells
        // where the line to the goal crosses: 1 and 3 give a quarter of the way. Testing near for
        // 0 avoids 0 / 0.
        var (near, far) = (MathF.Abs(Segments.Side(from, to, triangle.Entry)), MathF.Abs(Segments.Side(from, to, goal)));
        return triangle.NearestOnEdge(edge, Vector2.Lerp(triangle.Entry, goal, near == 0 ? 0 : near / (near + far)));
    }

    void CollectGates(NavSpot end)
    {
        gates.Clear();
        // The end is a gate of no width, added first because the list is built backwards and then
        // reversed.
        gates.Add((end.Point, end.Point));
        for (var triangle = end.Triangle; triangle.Previous is { } previous; triangle = previous)
        {
            // An edge has its triangle on its left, so to someone leaving through it the first
            // corner is on the right.
            var (right, left) = previous.Edge(Array.IndexOf(previous.Neighbours, triangle));
            gates.Add((left, right));
        }

        gates.Reverse();
    }

    // The funnel from the last corner narrows with each gate; when one side would cross the other, that other side is the next corner.
    void PullString(Vector2 start, List<Vector2> corners)
    {
        corners.Clear();
        corners.Add(start);
        var (apex, left, right, leftGate, rightGate) = (start, start, start, -1, -1);
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            // A gate that touches the apex cannot narrow the funnel, and its sides would have no
            // clear direction from there.
            if (Vector2.DistanceSquared(Segments.Nearest(gate.Left, gate.Right, apex), apex) < 1e-8f) continue;

            if (left != apex && Segments.Side(apex, left, gate.Right) > 0) i = TurnAt(left, leftGate);
            else if (right != apex && Segments.Side(apex, right, gate.Left) < 0) i = TurnAt(right, rightGate);
            else
            {
                // A side moves only inwards. While it still equals the apex, Side gives 0 and the
                // gate's corner is taken.
                if (Segments.Side(apex, right, gate.Right) >= 0) (right, rightGate) = (gate.Right, i);
                if (Segments.Side(apex, left, gate.Left) <= 0) (left, leftGate) = (gate.Left, i);
            }
        }

        // Added even if it equals the last corner, so the list has at least two points.
        corners.Add(gates[^1].Left);

        int TurnAt(Vector2 corner, int gate)
        {
            // The funnel closes to the new corner, and the loop resumes at the gate after the one
            // that gave it, so later gates are looked at again from there.
            corners.Add(apex = left = right = corner);
            return gate;
        }
    }
}
