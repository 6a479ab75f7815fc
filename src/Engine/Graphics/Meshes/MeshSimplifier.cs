namespace Greenvine.Engine;

/// <summary>
/// Makes a copy of a triangle mesh with fewer triangles, within a given distance of its surface, for a model seen so small that most
/// of its triangles would cover less than a pixel. Each step folds one point of the surface into a neighbour that is kept, so every
/// vertex that is left is one of the mesh's own, with its own texture place, colour, normal and bones. A point on an open edge, on a
/// seam of the texture, colours or normals, or between two materials only moves along that line, and one where such lines meet or
/// more than two triangles share an edge does not move, so the copy opens no gap where the mesh had none.
/// </summary>
public static class MeshSimplifier
{
    // Points this close together are one point of the surface, whatever else their vertices carry.
    const float Weld = 1f / 4096;

    // A fold may turn a triangle that stays by less than about 70 degrees.
    const float LeastTurn = 0.35f;

    // How much more an open edge or a seam weighs than the surface around it, so that it keeps its course.
    const float LineWeight = 4;

    /// <summary>
    /// Gives a copy of a triangle mesh whose surface lies within about <paramref name="maxError"/> of the mesh's, in the mesh's own
    /// units, with its sections in the same order; the mesh itself when no triangle can go.
    /// </summary>
    public static Mesh Simplify(Mesh mesh, float maxError)
    {
        if (mesh.Topology != MeshTopology.Triangles || mesh.Indices.Length < 3)
        {
            return mesh;
        }

        var work = TakeSpare() ?? new Work();
        try
        {
            work.Begin(mesh);
            work.Run(maxError);
            return work.Folds == 0 ? mesh : work.ToMesh();
        }
        finally
        {
            work.End();
            lock (Spare)
            {
                Spare.SetTarget(work);
            }
        }
    }

    // Copies are made one after another, on whichever thread is free, and each would otherwise leave its tables behind as garbage,
    // several times the mesh's own size. The work of the last one is kept for the next, but only as long as the collector leaves it,
    // so that once copies stop being made it goes as garbage would.
    static readonly WeakReference<Work?> Spare = new(null);

    static Work? TakeSpare()
    {
        lock (Spare)
        {
            if (!Spare.TryGetTarget(out var work))
            {
                return null;
            }

            Spare.SetTarget(null);
            return work;
        }
    }

    enum Line { None, Open, Seam, Tangled }

    sealed class Work
    {
        readonly Dictionary<Vector3, int> places = [];
        readonly Dictionary<VertexKey, int> same = [];
        readonly List<int> scratch = [];
        readonly List<int> fan = [];
        readonly List<(double Cost, int From, int To)> order = [];
        readonly List<int> neighbours = [];
        readonly List<int> kept = [];
        readonly List<int> indices = [];
        Mesh mesh = null!;
        int pointCount;
        int triangleCount;
        int[] pointOf = [];
        Vector3[] points = [];
        Quadric[] quadrics = [];
        double[] weights = [];
        int[] corners = [];
        int[] sectionOf = [];
        bool[] dead = [];
        List<int>[] around = [];
        List<int>[] stands = [];
        int[] canonical = [];
        int[] seen = [];
        (double Cost, int To)?[] best = [];
        bool[] stale = [];
        bool[] touched = [];
        int stamp;
        float maxError;

        public void Begin(Mesh source)
        {
            (mesh, Folds) = (source, 0);
            var vertices = source.Positions.Length;
            places.Clear();
            places.EnsureCapacity(vertices);
            Fit(ref pointOf, vertices);
            Fit(ref points, vertices);
            pointCount = 0;
            for (var vertex = 0; vertex < vertices; vertex++)
            {
                var position = source.Positions[vertex];
                var key = Place(position);
                if (!places.TryGetValue(key, out var point))
                {
                    places[key] = point = pointCount++;
                    points[point] = position;
                }

                pointOf[vertex] = point;
            }

            Fit(ref quadrics, pointCount);
            Fit(ref weights, pointCount);
            Array.Clear(quadrics, 0, pointCount);
            Array.Clear(weights, 0, pointCount);
            Fit(ref around, pointCount);
            Fit(ref stands, pointCount);
            for (var point = 0; point < pointCount; point++)
            {
                (around[point] ??= []).Clear();
                (stands[point] ??= []).Clear();
                stands[point].Add(point);
            }

            // Vertices that carry the same of everything are one, or the copy would keep a seam between them where none shows.
            same.Clear();
            same.EnsureCapacity(vertices);
            Fit(ref canonical, vertices);
            for (var vertex = 0; vertex < vertices; vertex++)
            {
                var key = KeyOf(source, vertex);
                canonical[vertex] = same.TryGetValue(key, out var first) ? first : same[key] = vertex;
            }

            Fit(ref corners, source.Indices.Length);
            for (var corner = 0; corner < source.Indices.Length; corner++)
            {
                corners[corner] = canonical[source.Indices[corner]];
            }

            triangleCount = source.Indices.Length / 3;
            Fit(ref sectionOf, triangleCount);
            Fit(ref dead, triangleCount);
            Array.Clear(sectionOf, 0, triangleCount);
            for (var section = 0; section < source.SectionStarts.Length; section++)
            {
                var (start, length) = source.Section(section);
                Array.Fill(sectionOf, section, start / 3, length / 3);
            }

            for (var triangle = 0; triangle < triangleCount; triangle++)
            {
                var (a, b, c) = Points(triangle);
                dead[triangle] = a == b || b == c || a == c;
                if (!dead[triangle])
                {
                    around[a].Add(triangle);
                    around[b].Add(triangle);
                    around[c].Add(triangle);
                    AddPlane(triangle);
                }
            }

            for (var triangle = 0; triangle < triangleCount; triangle++)
            {
                if (!dead[triangle])
                {
                    AddLines(triangle);
                }
            }
        }

        /// <summary>Lets go of the mesh, keeping the tables for the next.</summary>
        public void End()
        {
            mesh = null!;
            places.Clear();
            same.Clear();
        }

        // Makes room for a mesh of this size; what the room held before is not cleared.
        static void Fit<T>(ref T[] array, int length)
        {
            if (array.Length < length)
            {
                var grown = new T[Math.Max(length, array.Length * 3 / 2)];
                Array.Copy(array, grown, array.Length);
                array = grown;
            }
        }

        public int Folds { get; private set; }

        // Adding zero turns a rounded -0 into 0, which a dictionary would take for another key.
        static Vector3 Place(Vector3 position) => Vector3.Round(position / Weld) + Vector3.Zero;

        static VertexKey KeyOf(Mesh mesh, int vertex) => new(
            Place(mesh.Positions[vertex]),
            mesh.Normals.Length > vertex ? Vector3.Round(mesh.Normals[vertex] * 1024) + Vector3.Zero : default,
            mesh.Uvs.Length > vertex ? Vector2.Round(mesh.Uvs[vertex] * 65536) + Vector2.Zero : default,
            mesh.Colors.Length > vertex ? mesh.Colors[vertex] : default,
            mesh.BoneWeights.Length > vertex ? mesh.BoneWeights[vertex] : default);

        (int A, int B, int C) Points(int triangle) =>
            (pointOf[corners[triangle * 3]], pointOf[corners[triangle * 3 + 1]], pointOf[corners[triangle * 3 + 2]]);

        int PointAt(int triangle, int corner) => pointOf[corners[triangle * 3 + corner]];

        bool Has(int triangle, int point) =>
            PointAt(triangle, 0) == point || PointAt(triangle, 1) == point || PointAt(triangle, 2) == point;

        int VertexAt(int triangle, int point)
        {
            for (var corner = triangle * 3; corner < triangle * 3 + 3; corner++)
            {
                if (pointOf[corners[corner]] == point)
                {
                    return corners[corner];
                }
            }

            return -1;
        }

        void AddPlane(int triangle)
        {
            var (a, b, c) = Points(triangle);
            var cross = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            var area = cross.Length() / 2;
            if (area <= 0)
            {
                return;
            }

            var plane = Quadric.Plane(cross / (area * 2), points[a], area);
            (quadrics[a], quadrics[b], quadrics[c]) = (quadrics[a] + plane, quadrics[b] + plane, quadrics[c] + plane);
            (weights[a], weights[b], weights[c]) = (weights[a] + area, weights[b] + area, weights[c] + area);
        }

        // An open edge or a seam holds the points along it to its course, with a plane through it upright to its triangle; each such
        // edge is counted at the first of its triangles.
        void AddLines(int triangle)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (p, q) = (PointAt(triangle, corner), PointAt(triangle, (corner + 1) % 3));
                var (line, first) = LineOf(p, q);
                if (line is not (Line.Open or Line.Seam) || first != triangle)
                {
                    continue;
                }

                var (a, b, c) = Points(triangle);
                var normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
                var along = points[q] - points[p];
                var upright = Vector3.Cross(along, normal);
                if (upright.LengthSquared() > 0)
                {
                    var plane = Quadric.Plane(Vector3.Normalize(upright), points[p], along.LengthSquared() * LineWeight);
                    (quadrics[p], quadrics[q]) = (quadrics[p] + plane, quadrics[q] + plane);
                }
            }
        }

        // What lies along the edge between two points: one triangle, two that share its vertices and material, two that do not, or
        // more than two; and the first triangle on it.
        (Line Line, int First) LineOf(int p, int q)
        {
            var (count, first, differ) = (0, int.MaxValue, false);
            var (vertexP, vertexQ, section) = (-1, -1, -1);
            foreach (var triangle in around[p])
            {
                if (!Has(triangle, q))
                {
                    continue;
                }

                var (u, v, s) = (VertexAt(triangle, p), VertexAt(triangle, q), sectionOf[triangle]);
                differ |= count > 0 && (u != vertexP || v != vertexQ || s != section);
                (vertexP, vertexQ, section, first) = (u, v, s, Math.Min(first, triangle));
                count++;
            }

            var line = count switch { 0 or > 2 => Line.Tangled, 1 => Line.Open, _ => differ ? Line.Seam : Line.None };
            return (line, first);
        }

        void Neighbours(int point, List<int> into)
        {
            into.Clear();
            foreach (var triangle in around[point])
            {
                for (var corner = 0; corner < 3; corner++)
                {
                    var other = PointAt(triangle, corner);
                    if (other != point && !into.Contains(other))
                    {
                        into.Add(other);
                    }
                }
            }
        }

        public void Run(float error)
        {
            maxError = error;
            Fit(ref seen, triangleCount);
            var limit = (double)error * error;
            Fit(ref best, pointCount);
            Fit(ref stale, pointCount);
            Array.Fill(stale, true, 0, pointCount);
            Fit(ref touched, pointCount);
            while (true)
            {
                order.Clear();
                for (var point = 0; point < pointCount; point++)
                {
                    if (stale[point])
                    {
                        (best[point], stale[point]) = (around[point].Count > 0 ? Cheapest(point, limit) : null, false);
                    }

                    if (best[point] is { } fold)
                    {
                        order.Add((fold.Cost, point, fold.To));
                    }
                }

                order.Sort();
                Array.Clear(touched, 0, pointCount);
                var folded = 0;
                foreach (var (_, from, to) in order)
                {
                    if (touched[from] || touched[to])
                    {
                        continue;
                    }

                    Neighbours(from, neighbours);
                    if (!Fold(from, to, neighbours))
                    {
                        (best[from], touched[from]) = (null, true);
                        continue;
                    }

                    folded++;
                    (touched[from], touched[to], stale[to]) = (true, true, true);
                    foreach (var neighbour in neighbours)
                    {
                        (touched[neighbour], stale[neighbour]) = (true, true);
                    }

                    // A point whose best fold was into a neighbour of the folded one must look again.
                    Neighbours(to, neighbours);
                    foreach (var neighbour in neighbours)
                    {
                        stale[neighbour] = true;
                    }
                }

                if (folded == 0)
                {
                    return;
                }

                Folds += folded;
                for (var point = 0; point < pointCount; point++)
                {
                    stale[point] |= best[point] is { } fold && (touched[fold.To] || around[point].Count == 0);
                }
            }
        }

        (double Cost, int To)? Cheapest(int from, double limit)
        {
            var neighbours = scratch;
            Neighbours(from, neighbours);

            // A point on open edges or seams keeps to them, and only where exactly two meet at it, as along a line.
            var lines = 0;
            foreach (var neighbour in neighbours)
            {
                var line = LineOf(from, neighbour).Line;
                if (line == Line.Tangled)
                {
                    return null;
                }

                lines += line == Line.None ? 0 : 1;
            }

            if (lines != 0 && lines != 2)
            {
                return null;
            }

            (double Cost, int To)? best = null;
            foreach (var to in neighbours)
            {
                if (lines == 2 && LineOf(from, to).Line == Line.None)
                {
                    continue;
                }

                var cost = quadrics[from].At(points[to]) / Math.Max(weights[from], 1e-12);
                if (cost <= limit && (best == null || cost < best.Value.Cost))
                {
                    best = (cost, to);
                }
            }

            return best;
        }

        bool Fold(int from, int to, List<int> fromNeighbours)
        {
            // Besides the one or two triangles on the edge, a shared neighbour would pinch the surface.
            var onEdge = 0;
            foreach (var triangle in around[from])
            {
                onEdge += Has(triangle, to) ? 1 : 0;
            }

            var shared = 0;
            foreach (var neighbour in fromNeighbours)
            {
                if (neighbour == to)
                {
                    continue;
                }

                foreach (var triangle in around[to])
                {
                    if (Has(triangle, neighbour))
                    {
                        shared++;
                        break;
                    }
                }
            }

            if (onEdge == 0 || shared != onEdge)
            {
                return false;
            }

            // Each vertex of the folded point becomes the vertex of the kept point beside it on the edge, on its own side of a seam.
            Span<(int Mine, int Theirs)> map = stackalloc (int, int)[2];
            var mapped = 0;
            foreach (var triangle in around[from])
            {
                if (!Has(triangle, to))
                {
                    continue;
                }

                var (mine, theirs) = (VertexAt(triangle, from), VertexAt(triangle, to));
                var known = Find(map[..mapped], mine);
                if (known >= 0 && known != theirs)
                {
                    return false;
                }

                if (known < 0)
                {
                    map[mapped++] = (mine, theirs);
                }
            }

            foreach (var triangle in around[from])
            {
                if (!Has(triangle, to) && (Find(map[..mapped], VertexAt(triangle, from)) < 0 || Turns(triangle, from, to)))
                {
                    return false;
                }
            }

            if (!StaysNear(from, to, fromNeighbours))
            {
                return false;
            }

            foreach (var triangle in around[from])
            {
                if (Has(triangle, to))
                {
                    dead[triangle] = true;
                    for (var corner = 0; corner < 3; corner++)
                    {
                        if (PointAt(triangle, corner) != from)
                        {
                            around[PointAt(triangle, corner)].Remove(triangle);
                        }
                    }

                    continue;
                }

                for (var corner = triangle * 3; corner < triangle * 3 + 3; corner++)
                {
                    if (pointOf[corners[corner]] == from)
                    {
                        corners[corner] = Find(map[..mapped], corners[corner]);
                    }
                }

                around[to].Add(triangle);
            }

            around[from].Clear();
            stands[to].AddRange(stands[from]);
            stands[from].Clear();
            quadrics[to] += quadrics[from];
            weights[to] += weights[from];
            return true;

            static int Find(ReadOnlySpan<(int Mine, int Theirs)> pairs, int vertex)
            {
                foreach (var (mine, theirs) in pairs)
                {
                    if (mine == vertex)
                    {
                        return theirs;
                    }
                }

                return -1;
            }
        }

        // Whether every point of the mesh that the two points stand for, having been folded into them, lies within the error of the
        // triangles that the fold leaves around them and their neighbours.
        bool StaysNear(int from, int to, List<int> fromNeighbours)
        {
            // The triangles around the folded point and around each of its neighbours, as they will be.
            fan.Clear();
            stamp++;
            foreach (var point in fromNeighbours)
            {
                foreach (var triangle in around[point])
                {
                    if (seen[triangle] != stamp && !(Has(triangle, from) && Has(triangle, to)))
                    {
                        seen[triangle] = stamp;
                        fan.Add(triangle);
                    }
                }
            }

            var limit = maxError * maxError;
            foreach (var point in (ReadOnlySpan<List<int>>)[stands[from], stands[to]])
            {
                foreach (var original in point)
                {
                    var nearest = float.MaxValue;
                    foreach (var triangle in fan)
                    {
                        var (a, b, c) = Points(triangle);
                        (a, b, c) = (a == from ? to : a, b == from ? to : b, c == from ? to : c);
                        nearest = MathF.Min(nearest, SquaredDistance(points[original], points[a], points[b], points[c]));
                    }

                    if (nearest > limit)
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        // From a point to the nearest point of a triangle.
        static float SquaredDistance(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
        {
            var (ab, ac, ap) = (b - a, c - a, p - a);
            var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
            if (d1 <= 0 && d2 <= 0)
            {
                return ap.LengthSquared();
            }

            var bp = p - b;
            var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
            if (d3 >= 0 && d4 <= d3)
            {
                return bp.LengthSquared();
            }

            var cp = p - c;
            var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
            if (d6 >= 0 && d5 <= d6)
            {
                return cp.LengthSquared();
            }

            var vc = d1 * d4 - d3 * d2;
            if (vc <= 0 && d1 >= 0 && d3 <= 0)
            {
                return (p - (a + ab * (d1 / (d1 - d3)))).LengthSquared();
            }

            var vb = d5 * d2 - d1 * d6;
            if (vb <= 0 && d2 >= 0 && d6 <= 0)
            {
                return (p - (a + ac * (d2 / (d2 - d6)))).LengthSquared();
            }

            var va = d3 * d6 - d5 * d4;
            if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            {
                return (p - (b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6))))).LengthSquared();
            }

            var denominator = 1 / (va + vb + vc);
            return (p - (a + ab * (vb * denominator) + ac * (vc * denominator))).LengthSquared();
        }

        bool Turns(int triangle, int from, int to)
        {
            var (a, b, c) = Points(triangle);
            var before = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            (a, b, c) = (a == from ? to : a, b == from ? to : b, c == from ? to : c);
            var after = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            var lengths = before.Length() * after.Length();
            return lengths <= 0 || Vector3.Dot(before, after) < LeastTurn * lengths;
        }

        public Mesh ToMesh()
        {
            var newIndex = canonical;
            Array.Fill(newIndex, -1, 0, mesh.Positions.Length);
            kept.Clear();
            indices.Clear();
            var starts = new int[mesh.SectionStarts.Length];
            for (var section = 0; section < starts.Length; section++)
            {
                starts[section] = indices.Count;
                var (start, length) = mesh.Section(section);
                for (var corner = start; corner < start + length; corner++)
                {
                    if (dead[corner / 3])
                    {
                        continue;
                    }

                    var vertex = corners[corner];
                    if (newIndex[vertex] < 0)
                    {
                        newIndex[vertex] = kept.Count;
                        kept.Add(vertex);
                    }

                    indices.Add(newIndex[vertex]);
                }
            }

            return new Mesh
            {
                Name = mesh.Name,
                Positions = Pick(mesh.Positions),
                Normals = Pick(mesh.Normals),
                Uvs = Pick(mesh.Uvs),
                Colors = mesh.Colors.Length == mesh.Positions.Length ? mesh.Colors.Pick(kept) : mesh.Colors,
                BoneWeights = Pick(mesh.BoneWeights),
                BindPoses = mesh.BindPoses,
                Indices = [.. indices],
                SectionStarts = starts,
                Topology = mesh.Topology,
            };

            T[] Pick<T>(T[] values)
            {
                if (values.Length != mesh.Positions.Length)
                {
                    return values;
                }

                var picked = new T[kept.Count];
                for (var index = 0; index < picked.Length; index++)
                {
                    picked[index] = values[kept[index]];
                }

                return picked;
            }
        }

        readonly record struct VertexKey(Vector3 Place, Vector3 Normal, Vector2 Uv, Color Color, BoneWeight Bones);
    }

    // The sum of squared distances to weighted planes, as a symmetric 4 × 4 matrix.
    readonly record struct Quadric(double Xx, double Xy, double Xz, double Xw, double Yy, double Yz, double Yw, double Zz, double Zw, double Ww)
    {
        public static Quadric Plane(Vector3 normal, Vector3 through, double weight)
        {
            var (x, y, z) = ((double)normal.X, (double)normal.Y, (double)normal.Z);
            var w = -(x * through.X + y * through.Y + z * through.Z);
            return new Quadric(x * x, x * y, x * z, x * w, y * y, y * z, y * w, z * z, z * w, w * w) * weight;
        }

        public double At(Vector3 point)
        {
            var (x, y, z) = ((double)point.X, (double)point.Y, (double)point.Z);
            var sum = Xx * x * x + Yy * y * y + Zz * z * z + Ww + 2 * (Xy * x * y + Xz * x * z + Xw * x + Yz * y * z + Yw * y + Zw * z);
            return Math.Max(0, sum);
        }

        public static Quadric operator +(Quadric a, Quadric b) => new(a.Xx + b.Xx, a.Xy + b.Xy, a.Xz + b.Xz, a.Xw + b.Xw, a.Yy + b.Yy,
            a.Yz + b.Yz, a.Yw + b.Yw, a.Zz + b.Zz, a.Zw + b.Zw, a.Ww + b.Ww);

        public static Quadric operator *(Quadric a, double scale) => new(a.Xx * scale, a.Xy * scale, a.Xz * scale, a.Xw * scale,
            a.Yy * scale, a.Yz * scale, a.Yw * scale, a.Zz * scale, a.Zw * scale, a.Ww * scale);
    }
}
