using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;

namespace Greenvine.Content;

/// <summary>
/// Finds the pockets of a stage's walkable ground: ground that the hero's centre may reach but that the hero's body cannot cover, such
/// as a gap between two bodies narrower than the hero, or the tip of a sharp notch where two bodies meet. The hero walks in and
/// stands inside the props, and pushing on only presses it deeper into the notch.
/// </summary>
public static class FieldPockets
{
    /// <summary>How far across the hero is, from its body on the field.</summary>
    public const float HeroRadius = 0.3f;

    /// <summary>How far from where the body can stand a point may lie before it counts: a right-angled corner is no pocket.</summary>
    public const float Tolerance = 0.15f;

    const float Cell = 0.05f;

    /// <summary>The middles of the pockets of the ground inside an outline and outside the bodies; none when there is none.</summary>
    public static List<Vector2> Find(Vector2[] outline, IReadOnlyList<Vector2[]> bodies) =>
        [.. Cells(outline, bodies).Select(pocket => pocket.Aggregate(Vector2.Zero, (sum, cell) => sum + cell) / pocket.Count)];

    /// <summary>A place of a stage that the hero must be able to walk to, by its name for a message.</summary>
    /// <param name="Place">What it covers, seen from above, which no fill of a notch takes ground in; none for a place that is only come near.</param>
    /// <param name="Reach">Where the hero's middle must come to reach it.</param>
    public sealed record Goal(string Name, Vector2[] Place, Vector2[] Reach);

    /// <summary>A body that stands round a middle and keeps the hero's middle at least so far from it, as a person of the field does.</summary>
    public static Vector2[] Standing(Vector2 middle, float apart)
    {
        const int Corners = 16;
        // The corners lie on the circle and the sides cut inside it: the polygon is drawn out so that its sides touch the circle.
        var radius = (apart - Clearance) / MathF.Cos(MathF.PI / Corners);
        return [.. Enumerable.Range(0, Corners).Select(i => middle + radius * new Vector2(MathF.Cos(i * MathF.Tau / Corners), MathF.Sin(i * MathF.Tau / Corners)))];
    }

    /// <summary>The places of a stage that the hero must be able to walk to, from where it starts.</summary>
    public sealed record Goals(Vector2 Start, IReadOnlyList<Goal> Places);

    /// <summary>
    /// The bodies with the stage's pockets closed: gaps narrower than the hero joined, and what is left of any pocket, as where three
    /// bodies meet, covered by a body of its own. Each hull and cover that this adds is in its turn bridged to every other body that it
    /// comes nearer than the hero's width to, so that it leaves no funnel or notch of its own with a neighbour, and every notch that the
    /// bodies still leave, as where two of them overlap, is filled; until none is left, or for a few rounds. Each body is added once.
    /// No fill takes ground that a place the hero must reach stands on, as a way in that opens in a notch between two rocks, and no body
    /// is added that leaves one of them cut off from where the hero starts.
    /// </summary>
    public static List<Vector2[]> Closed(Vector2[] outline, IReadOnlyList<Vector2[]> bodies, Goals? goals = null)
    {
        const int Rounds = 8;
        var closed = new List<Vector2[]>(bodies);
        var added = new HashSet<Vector2[]>(SameCorners.Instance);
        var keep = goals is null ? null : new Keeping(outline, bodies, goals);
        var round = new List<Vector2[]>();
        Geometry? ground = null;
        List<Vector2[]> Add(IEnumerable<Vector2[]> more)
        {
            List<Vector2[]> fresh = [.. more.Where(added.Add)];
            closed.AddRange(fresh);
            round.AddRange(fresh);
            return fresh;
        }

        // What a round adds is looked at from the ground that it leaves: if that cuts a place off, the round's bodies are taken back,
        // and put back one by one, each only if it leaves every place as reached as before.
        void Settle()
        {
            ground = Ground(outline, closed);
            if (keep is null || keep.Keeps(ground))
            {
                round.Clear();
                return;
            }
            closed.RemoveRange(closed.Count - round.Count, round.Count);
            foreach (var body in round)
            {
                closed.Add(body);
                if (!keep.Keeps(Ground(outline, closed)))
                    closed.RemoveAt(closed.Count - 1);
            }
            (ground, round) = (Ground(outline, closed), []);
        }

        var joined = Joined(outline, bodies);
        Add(Bridges(closed, Add(joined[bodies.Count..])));
        Settle();
        for (var time = 0; time < Rounds; time++)
        {
            var notches = Add(Notches(Opened(ground!)).Where(fill => keep?.Takes(fill) != true));
            var covers = Add(Cells(outline, closed).Select(pocket => Hull([.. pocket.SelectMany(cell => (Vector2[])[
                cell + new Vector2(-Cell, -Cell), cell + new Vector2(Cell, -Cell), cell + new Vector2(Cell, Cell), cell + new Vector2(-Cell, Cell)])])));
            if (covers.Count == 0 && notches.Count == 0)
                break;
            Add(Bridges(closed, covers));
            Settle();
        }
        return closed;
    }

    /// <summary>
    /// The places that the hero reaches from where it starts on the ground that the walking surface leaves among some bodies, and no
    /// longer among the bodies that closing gave: none when closing shuts none away.
    /// </summary>
    public static List<Goal> Unreached(Vector2[] outline, IReadOnlyList<Vector2[]> bodies, IReadOnlyList<Vector2[]> closed, Goals goals)
    {
        var (before, after) = (Around(Ground(outline, [.. bodies]), goals.Start), Around(Ground(outline, [.. closed]), goals.Start));
        return [.. goals.Places.Where(goal => Reaches(before, goal) && !Reaches(after, goal))];
    }

    /// <summary>
    /// The ground that the hero's middle could stand on and never walk from back to where it arrives, as inside a ring of rocks or on a
    /// strip cut off by a river: every piece of the ground but the one that the start stands on, each as what it covers with the walking
    /// surface's clearance given back, so that laid down as a body it leaves no ground there at all.
    /// </summary>
    public static List<Vector2[]> Islands(Vector2[] outline, IReadOnlyList<Vector2[]> bodies, Vector2 start)
    {
        // Ground smaller than this is a sliver that the surface's own triangles do not keep.
        const double Sliver = 0.01;
        var ground = Ground(outline, [.. bodies]);
        var home = Around(ground, start);
        var islands = new List<Vector2[]>();
        for (var i = 0; i < ground.NumGeometries; i++)
        {
            var piece = ground.GetGeometryN(i);
            if (piece.IsEmpty || piece.Area < Sliver || home != null && ReferenceEquals(home.Geometry, piece))
                continue;
            if (piece.Buffer(Clearance + Weld, Mitred) is Polygon { IsEmpty: false } cover)
                islands.Add([.. cover.ExteriorRing.Coordinates.SkipLast(1).Select(corner => new Vector2((float)corner.X, (float)corner.Y))]);
        }
        return islands;
    }

    /// <summary>What closing keeps for the places that the hero must reach: the ground they stand on, and those that it reaches at first.</summary>
    sealed class Keeping
    {
        readonly Goals goals;
        readonly List<(Geometry Outline, Envelope Box)> places = [];
        readonly bool[] reached;

        public Keeping(Vector2[] outline, IReadOnlyList<Vector2[]> bodies, Goals goals)
        {
            this.goals = goals;
            foreach (var goal in goals.Places.Where(goal => goal.Place.Length >= 3))
                places.Add((PolygonOf(goal.Place), PolygonOf(goal.Place).EnvelopeInternal));
            var from = Around(Ground(outline, [.. bodies]), goals.Start);
            reached = [.. goals.Places.Select(goal => Reaches(from, goal))];
        }

        /// <summary>Whether a fill would take ground that a place stands on.</summary>
        public bool Takes(Vector2[] fill)
        {
            if (fill.Length < 3)
                return false;
            var polygon = PolygonOf(fill);
            return places.Any(place => place.Box.Intersects(polygon.EnvelopeInternal) && place.Outline.Intersects(polygon));
        }

        /// <summary>Whether a ground still reaches every place that the hero reached at first.</summary>
        public bool Keeps(Geometry ground)
        {
            var from = Around(ground, goals.Start);
            return goals.Places.Select((goal, i) => !reached[i] || Reaches(from, goal)).All(kept => kept);
        }
    }

    /// <summary>The piece of the ground that a point stands on, or else the one nearest it; none when there is no ground.</summary>
    static IPreparedGeometry? Around(Geometry ground, Vector2 point)
    {
        var at = Geometries.CreatePoint(new Coordinate(point.X, point.Y));
        return Enumerable.Range(0, ground.NumGeometries).Select(ground.GetGeometryN).Where(piece => !piece.IsEmpty).MinBy(piece => piece.Distance(at))
            is { } piece ? PreparedGeometryFactory.Prepare(piece) : null;
    }

    static bool Reaches(IPreparedGeometry? from, Goal goal) => from is not null && from.Intersects(PolygonOf(goal.Reach));

    /// <summary>
    /// The bridges between each of some bodies and every other body that it comes nearer than the hero's width to without meeting it: the hull of the
    /// corners of each that lie that near the other and of the points of the other nearest them, so that it fills only the ground
    /// between the two.
    /// </summary>
    static List<Vector2[]> Bridges(List<Vector2[]> bodies, List<Vector2[]> from)
    {
        const float Narrow = 2 * HeroRadius + 2 * Cell;
        var bridges = new List<Vector2[]>();
        foreach (var body in from)
        {
            var (min, max) = (body.Aggregate(Vector2.Min) - new Vector2(Narrow), body.Aggregate(Vector2.Max) + new Vector2(Narrow));
            foreach (var other in bodies)
            {
                if (ReferenceEquals(other, body) || other.Length < 3)
                    continue;
                var (low, high) = (other.Aggregate(Vector2.Min), other.Aggregate(Vector2.Max));
                if (low.X > max.X || high.X < min.X || low.Y > max.Y || high.Y < min.Y || Gap(body, other) is <= 0 or >= Narrow)
                    continue;
                List<Vector2> points = [];
                foreach (var (one, to) in new[] { (body, other), (other, body) })
                    foreach (var corner in one)
                        if (NearestOn(to, corner) is var foot && Vector2.Distance(foot, corner) < Narrow)
                            points.AddRange([corner, foot]);
                if (Hull([.. points]) is { Length: >= 3 } bridge && Area(bridge) > Cell * Cell)
                    bridges.Add(bridge);
            }
        }
        return bridges;
    }

    /// <summary>
    /// Fills for the notches of the ground that the hero's middle may reach, where the walking surface keeps it from the bodies: where
    /// its edge turns round, within a stretch no longer than the hero can step aside in, further than a corner that the hero can step
    /// aside from, as between two bodies that overlap or in a bay between three. The ground is filled from the notch out to where its
    /// sides stand wide enough to step aside; each fill is the hull of that ground, widened back to the bodies that the surface keeps
    /// the hero's middle from.
    /// </summary>
    static List<Vector2[]> Notches(Geometry opened)
    {
        var fills = new List<Vector2[]>();
        foreach (var ring in Rings(opened))
        {
            var count = ring.Length;
            var turns = new float[count];
            var edges = new float[count];
            for (var i = 0; i < count; i++)
            {
                var (into, outOf) = (ring[i] - ring[(i + count - 1) % count], ring[(i + 1) % count] - ring[i]);
                turns[i] = MathF.Atan2(into.X * outOf.Y - into.Y * outOf.X, Vector2.Dot(into, outOf));
                edges[i] = outOf.Length();
            }

            // Each stretch that turns too far is filled once, from its first corner to the corner where it has turned that far.
            var taken = new bool[count];
            for (var first = 0; first < count; first++)
            {
                var (turned, walked) = (0f, 0f);
                for (var last = first; last < first + count && !taken[last % count] && walked <= Span; walked += edges[last % count], last++)
                {
                    turned += turns[last % count];
                    if (turned <= MathF.PI - Sharp * MathF.PI / 180)
                        continue;
                    for (var corner = first; corner <= last; corner++)
                        taken[corner % count] = true;
                    var hull = Hull([.. Walk(ring, first, last % count)]);
                    if (hull.Length >= 3 && Widened(hull) is { Length: >= 3 } fill)
                        fills.Add(fill);
                    break;
                }
            }
        }
        return fills;
    }

    /// <summary>How sharp, in degrees, a corner of the ground is that the hero cannot step aside from.</summary>
    const float Sharp = 75;

    /// <summary>How long a stretch of the ground's edge may be that turns round as one notch: what the hero steps aside in.</summary>
    const float Span = 1;

    /// <summary>How far apart the two sides of a notch stand where its fill ends: room for the hero to step aside.</summary>
    const float Aside = 3 * HeroRadius;

    /// <summary>How far along the ground's edge a fill reaches at most on each side.</summary>
    const float Reach = 1.5f;

    /// <summary>How narrow a slit of that ground is that the hero's middle only squeezes through: a notch's side goes on across it.</summary>
    const float Slit = 0.2f;

    /// <summary>How far the walking surface keeps the hero's middle from a body.</summary>
    const float Clearance = NavSurface.DefaultClearance;

    // Bodies that only touch are welded, as the surface does.
    const double Weld = 0.01;

    static readonly GeometryFactory Geometries = new();
    static readonly BufferParameters Mitred = new() { JoinStyle = JoinStyle.Mitre, MitreLimit = 2 };

    /// <summary>The ground that the walking surface lets the hero's middle reach: inside the outline, outside the bodies, and clear of both.</summary>
    static Geometry Ground(Vector2[] outline, List<Vector2[]> bodies) => Ground(outline, Solid(bodies));

    static Geometry Ground(Vector2[] outline, Geometry solid) => PolygonOf(outline).Difference(solid).Buffer(-Clearance, Mitred);

    /// <summary>The bodies as one, those that only touch welded, as the surface does.</summary>
    static Geometry Solid(List<Vector2[]> bodies) => Geometries
        .CreateGeometryCollection([.. bodies.Where(body => body.Length >= 3).Select(body => GeometryFixer.Fix(PolygonOf(body)))])
        .Union().Buffer(Weld, Mitred);

    /// <summary>The ground with the slits that the hero's middle only squeezes through shut.</summary>
    static Geometry Opened(Geometry ground) => ground.Buffer(-Slit / 2).Buffer(Slit / 2);

    /// <summary>The outlines of the ground, each with the ground on its left and without its closing corner.</summary>
    static IEnumerable<Vector2[]> Rings(Geometry ground)
    {
        for (var i = 0; i < ground.NumGeometries; i++)
        {
            if (ground.GetGeometryN(i) is not Polygon { IsEmpty: false } polygon)
                continue;
            foreach (var (ring, isShell) in polygon.InteriorRings.Select(ring => (ring, false)).Prepend((polygon.ExteriorRing, true)))
            {
                Vector2[] corners = [.. ring.Coordinates.SkipLast(1).Select(corner => new Vector2((float)corner.X, (float)corner.Y))];
                if (Orientation.IsCCW(ring.CoordinateSequence) != isShell)
                    Array.Reverse(corners);
                yield return corners;
            }
        }
    }

    /// <summary>
    /// The edge of the ground from one corner to another, and then walked on from both at the same pace, backwards from the first and
    /// forwards from the last, until the two walkers stand far enough apart, have gone their reach, or have met round the back.
    /// </summary>
    static List<Vector2> Walk(Vector2[] ring, int first, int last)
    {
        const float Pace = Cell;
        var perimeter = 0f;
        for (var i = 0; i < ring.Length; i++)
            perimeter += Vector2.Distance(ring[i], ring[(i + 1) % ring.Length]);
        List<Vector2> points = [];
        for (var corner = first; ; corner = (corner + 1) % ring.Length)
        {
            points.Add(ring[corner]);
            if (corner == last)
                break;
        }
        var (forwards, backwards) = (new RingWalker(ring, last, 1), new RingWalker(ring, first, -1));
        for (var walked = Pace; walked <= MathF.Min(Reach, perimeter / 2) && Vector2.Distance(forwards.At, backwards.At) < Aside; walked += Pace)
        {
            forwards.Step(Pace, points);
            backwards.Step(Pace, points);
        }
        points.Add(forwards.At);
        points.Add(backwards.At);
        return points;
    }

    /// <summary>A point that walks along a ring of corners one way, noting the corners it passes.</summary>
    sealed class RingWalker(Vector2[] ring, int start, int way)
    {
        int next = (start + way + ring.Length) % ring.Length;

        public Vector2 At { get; private set; } = ring[start];

        public Vector2 Step(float distance, List<Vector2> passed)
        {
            for (var guard = 0; distance > 0 && guard <= ring.Length; guard++)
            {
                var gap = Vector2.Distance(At, ring[next]);
                if (gap > distance)
                {
                    At += (ring[next] - At) * (distance / gap);
                    break;
                }
                (At, distance) = (ring[next], distance - gap);
                passed.Add(At);
                next = (next + way + ring.Length) % ring.Length;
            }
            return At;
        }
    }

    /// <summary>
    /// A convex polygon widened by the surface's clearance, back out to the bodies that the ground keeps clear of, and a little past
    /// them, so that no sliver is left between.
    /// </summary>
    static Vector2[] Widened(Vector2[] hull) =>
        PolygonOf(hull).Buffer(Clearance + Weld + Cell / 2, Mitred) is Polygon { IsEmpty: false } widened
            ? [.. widened.ExteriorRing.Coordinates.SkipLast(1).Select(corner => new Vector2((float)corner.X, (float)corner.Y))]
            : [];

    static Polygon PolygonOf(Vector2[] outline) =>
        Geometries.CreatePolygon([.. outline.Append(outline[0]).Select(corner => new Coordinate(corner.X, corner.Y))]);

    /// <summary>Bodies with the same corners in the same order are one: closing adds each only once, however many ways it comes to it.</summary>
    sealed class SameCorners : IEqualityComparer<Vector2[]>
    {
        public static readonly SameCorners Instance = new();

        public bool Equals(Vector2[]? a, Vector2[]? b) => a.AsSpan().SequenceEqual(b);

        public int GetHashCode(Vector2[] body)
        {
            var hash = new HashCode();
            foreach (var corner in body)
                hash.Add(corner);
            return hash.ToHashCode();
        }
    }

    /// <summary>The point of a polygon's outline nearest a point.</summary>
    static Vector2 NearestOn(Vector2[] polygon, Vector2 point)
    {
        var (nearest, least) = (polygon[0], float.MaxValue);
        for (var i = 0; i < polygon.Length; i++)
            if (Nearest(polygon[i], polygon[(i + 1) % polygon.Length], point) is var on && Vector2.DistanceSquared(on, point) < least)
                (nearest, least) = (on, Vector2.DistanceSquared(on, point));
        return nearest;
    }

    static float Area(Vector2[] polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
            twice += polygon[i].X * polygon[(i + 1) % polygon.Length].Y - polygon[(i + 1) % polygon.Length].X * polygon[i].Y;
        return MathF.Abs(twice) / 2;
    }

    /// <summary>
    /// What of each solid piece of a prop stands low enough to be in the way, seen from above, where it is placed: the pieces apart, so
    /// that a fence's rails and an arch's two feet leave the ground between them free.
    /// </summary>
    public static List<Vector2[]> SolidPieces(Shape prop, Matrix4x4 place, Func<Vector3, bool> isLow)
    {
        var (vertices, indices) = (prop.Vertices, prop.Indices);
        var piece = Enumerable.Range(0, vertices.Count).ToArray();
        int Root(int i) => piece[i] == i ? i : piece[i] = Root(piece[i]);
        for (var corner = 0; corner + 2 < indices.Count; corner += 3)
        {
            var first = Root(indices[corner]);
            piece[Root(indices[corner + 1])] = first;
            piece[Root(indices[corner + 2])] = first;
        }

        return [.. Enumerable.Range(0, vertices.Count).Where(i => vertices[i].Solid)
            .Select(i => (Piece: Root(i), Point: Vector3.Transform(vertices[i].Position, place)))
            .Where(entry => isLow(entry.Point))
            .GroupBy(entry => entry.Piece, entry => new Vector2(entry.Point.X, entry.Point.Z))
            .Select(points => Hull([.. points]))
            .Where(hull => hull.Length >= 3)
            .Aggregate(new List<Vector2[]>(), JoinNear)];
    }

    /// <summary>
    /// Adds a piece's body to those of a prop, as one hull with every one that it comes nearer than the hero's width to, which no walker
    /// could pass between: a house is one body, not one for each of its beams, while an arch's feet stay apart.
    /// </summary>
    static List<Vector2[]> JoinNear(List<Vector2[]> bodies, Vector2[] piece)
    {
        const float Narrow = 2 * HeroRadius;
        var near = bodies.FindIndex(body => Gap(body, piece) < Narrow);
        if (near < 0)
        {
            bodies.Add(piece);
            return bodies;
        }
        var joined = Hull([.. bodies[near], .. piece]);
        bodies.RemoveAt(near);
        return JoinNear(bodies, joined);
    }

    /// <summary>
    /// The points of the solid props' bodies that lie on walkable ground outside every body: a prop that the eye reads as solid and that
    /// the hero would walk through. Each body is looked at in its corners, drawn a little in, and its middle.
    /// </summary>
    public static List<Vector2> Uncovered(Vector2[] outline, IReadOnlyList<Vector2[]> bodies, IEnumerable<Vector2[]> solids)
    {
        const float Inward = 0.1f;
        var open = new List<Vector2>();
        foreach (var solid in solids)
        {
            var middle = solid.Aggregate(Vector2.Zero, (sum, corner) => sum + corner) / solid.Length;
            foreach (var corner in solid.Append(middle))
            {
                var away = middle - corner;
                var point = corner + (away.Length() > Inward ? Vector2.Normalize(away) * Inward : away);
                if (Inside(outline, point) && !bodies.Any(body => Inside(body, point)))
                    open.Add(point);
            }
        }
        return open;
    }

    /// <summary>The cells of each pocket, by their middles.</summary>
    static List<List<Vector2>> Cells(Vector2[] outline, IReadOnlyList<Vector2[]> bodies)
    {
        if (outline.Length < 3)
            return [];
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        var (width, depth) = ((int)MathF.Ceiling((max.X - min.X) / Cell) + 2, (int)MathF.Ceiling((max.Y - min.Y) / Cell) + 2);
        var origin = min - new Vector2(Cell, Cell);
        var ground = new bool[width * depth];
        Fill(ground, width, depth, origin, outline, true);
        foreach (var body in bodies)
            Fill(ground, width, depth, origin, body, false);

        // Where the body fits: a cell at least the hero's radius from any ground that is not walkable.
        var clearance = Distances(ground, width, depth, cell => !cell);
        var fits = new bool[ground.Length];
        for (var i = 0; i < ground.Length; i++)
            fits[i] = ground[i] && Math.Sqrt(clearance[i]) * Cell >= HeroRadius;

        // What the body covers from there, and the walkable cells that it never does.
        var fromFit = Distances(fits, width, depth, cell => cell);
        var pocket = new bool[ground.Length];
        for (var i = 0; i < ground.Length; i++)
            pocket[i] = ground[i] && Math.Sqrt(fromFit[i]) * Cell > HeroRadius + Tolerance;
        return Groups(pocket, width, origin);
    }

    /// <summary>
    /// The bodies with every gap narrower than the hero closed: two bodies that come that near each other, or meet, are joined by the
    /// hull around both, and one that comes that near the edge of the walkable ground reaches out past it. The hull also fills the notch
    /// where two round bodies meet.
    /// </summary>
    public static List<Vector2[]> Joined(Vector2[] outline, IReadOnlyList<Vector2[]> bodies)
    {
        const float Narrow = 2 * HeroRadius + 2 * Cell;
        var joined = new List<Vector2[]>(bodies);
        var boxes = bodies.Select(body => (Min: body.Aggregate(Vector2.Min), Max: body.Aggregate(Vector2.Max))).ToArray();
        for (var a = 0; a < bodies.Count; a++)
        {
            for (var b = a + 1; b < bodies.Count; b++)
            {
                var (first, second) = (boxes[a], boxes[b]);
                if (first.Min.X - second.Max.X > Narrow || second.Min.X - first.Max.X > Narrow
                    || first.Min.Y - second.Max.Y > Narrow || second.Min.Y - first.Max.Y > Narrow)
                    continue;
                if (Gap(bodies[a], bodies[b]) < Narrow)
                    joined.Add(Hull([.. bodies[a], .. bodies[b]]));
            }
        }

        var middle = outline.Aggregate(Vector2.Zero, (sum, corner) => sum + corner) / outline.Length;
        foreach (var body in bodies)
        {
            for (var i = 0; i < outline.Length; i++)
            {
                var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
                if (body.Min(corner => Vector2.Distance(corner, Nearest(from, to, corner))) >= Narrow)
                    continue;
                var across = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
                if (Vector2.Dot(across, (from + to) / 2 - middle) < 0)
                    across = -across;
                joined.Add(Hull([.. body, .. body.Select(corner => Nearest(from, to, corner) + across * HeroRadius)]));
            }
        }
        return joined;
    }

    /// <summary>How far apart two convex bodies are; nought when they meet.</summary>
    static float Gap(Vector2[] a, Vector2[] b)
    {
        if (a.Any(corner => Inside(b, corner)) || b.Any(corner => Inside(a, corner)))
            return 0;
        var least = float.MaxValue;
        foreach (var (one, other) in new[] { (a, b), (b, a) })
            for (var i = 0; i < other.Length; i++)
                foreach (var corner in one)
                    least = MathF.Min(least, Vector2.Distance(corner, Nearest(other[i], other[(i + 1) % other.Length], corner)));
        return least;
    }

    /// <summary>Whether a point lies inside a polygon, by the even-odd rule.</summary>
    public static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    static Vector2 Nearest(Vector2 from, Vector2 to, Vector2 point)
    {
        var along = to - from;
        var share = along.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1) : 0;
        return from + along * share;
    }

    /// <summary>The convex hull of points, anticlockwise.</summary>
    public static Vector2[] Hull(Vector2[] points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToArray();
        if (sorted.Length < 3)
            return sorted;
        static float Turn(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        var hull = new Vector2[2 * sorted.Length];
        var k = 0;
        foreach (var point in sorted)
        {
            while (k >= 2 && Turn(hull[k - 2], hull[k - 1], point) <= 0)
                k--;
            hull[k++] = point;
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Turn(hull[k - 2], hull[k - 1], sorted[i]) <= 0)
                k--;
            hull[k++] = sorted[i];
        }
        return hull[..(k - 1)];
    }

    /// <summary>Sets the cells whose middles lie inside a polygon, by the even-odd rule along each row.</summary>
    static void Fill(bool[] grid, int width, int depth, Vector2 origin, Vector2[] polygon, bool value)
    {
        var crossings = new List<float>();
        for (var row = 0; row < depth; row++)
        {
            var z = origin.Y + (row + 0.5f) * Cell;
            crossings.Clear();
            for (var i = 0; i < polygon.Length; i++)
            {
                var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
                if ((a.Y <= z) != (b.Y <= z))
                    crossings.Add(a.X + (z - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            crossings.Sort();
            for (var i = 0; i + 1 < crossings.Count; i += 2)
            {
                var from = Math.Max(0, (int)MathF.Ceiling((crossings[i] - origin.X) / Cell - 0.5f));
                var to = Math.Min(width - 1, (int)MathF.Floor((crossings[i + 1] - origin.X) / Cell - 0.5f));
                for (var column = from; column <= to; column++)
                    grid[row * width + column] = value;
            }
        }
    }

    /// <summary>The squared distance in cells from each cell to the nearest one that is a source; the grid's border is none.</summary>
    static double[] Distances(bool[] grid, int width, int depth, Func<bool, bool> isSource)
    {
        const double Far = 1e12;
        var squared = new double[grid.Length];
        for (var i = 0; i < grid.Length; i++)
            squared[i] = isSource(grid[i]) ? 0 : Far;
        var line = new double[Math.Max(width, depth)];
        var result = new double[line.Length];
        for (var row = 0; row < depth; row++)
        {
            for (var column = 0; column < width; column++)
                line[column] = squared[row * width + column];
            Pass(line, width, result);
            for (var column = 0; column < width; column++)
                squared[row * width + column] = result[column];
        }
        for (var column = 0; column < width; column++)
        {
            for (var row = 0; row < depth; row++)
                line[row] = squared[row * width + column];
            Pass(line, depth, result);
            for (var row = 0; row < depth; row++)
                squared[row * width + column] = result[row];
        }
        return squared;
    }

    /// <summary>One dimension of the exact distance transform: the lower envelope of parabolas rooted at each cell.</summary>
    static void Pass(double[] f, int count, double[] result)
    {
        var roots = new int[count];
        var bounds = new double[count + 1];
        var k = 0;
        (roots[0], bounds[0], bounds[1]) = (0, double.NegativeInfinity, double.PositiveInfinity);
        for (var q = 1; q < count; q++)
        {
            var s = Meeting(f, q, roots[k]);
            while (s <= bounds[k])
                s = Meeting(f, q, roots[--k]);
            k++;
            (roots[k], bounds[k], bounds[k + 1]) = (q, s, double.PositiveInfinity);
        }
        k = 0;
        for (var q = 0; q < count; q++)
        {
            while (bounds[k + 1] < q)
                k++;
            var p = roots[k];
            result[q] = (double)(q - p) * (q - p) + f[p];
        }

        static double Meeting(double[] f, int q, int p) => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
    }

    /// <summary>The middles of the cells of each group of touching ones.</summary>
    static List<List<Vector2>> Groups(bool[] cells, int width, Vector2 origin)
    {
        var seen = new bool[cells.Length];
        var groups = new List<List<Vector2>>();
        var stack = new Stack<int>();
        for (var start = 0; start < cells.Length; start++)
        {
            if (!cells[start] || seen[start])
                continue;
            var group = new List<Vector2>();
            stack.Push(start);
            seen[start] = true;
            while (stack.TryPop(out var at))
            {
                var (column, row) = (at % width, at / width);
                group.Add(origin + new Vector2(column + 0.5f, row + 0.5f) * Cell);
                foreach (var next in (ReadOnlySpan<int>)[at - 1, at + 1, at - width, at + width])
                {
                    if (next < 0 || next >= cells.Length || Math.Abs(next % width - column) > 1 || !cells[next] || seen[next])
                        continue;
                    seen[next] = true;
                    stack.Push(next);
                }
            }
            groups.Add(group);
        }
        return groups;
    }
}
