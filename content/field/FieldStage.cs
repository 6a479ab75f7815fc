namespace Greenvine.Content;

/// <summary>
/// One stage of an area while it is composed: its rolling ground with paths and water, the scenery on it, where players may walk and
/// where they arrive. The ground's height is one function, shared by the mesh, the walkable surface and the spawn rows.
/// </summary>
sealed partial class FieldStage
{
    readonly int area;
    readonly int stage;
    readonly Rect bounds;
    readonly List<Vector2[]> holes = [];
    // Where each prop stands that is tall enough to read as a barrier, which the edge of the walkable ground is checked against: a tuft or
    // a flower says nothing of a way that ends.
    readonly List<Vector2> standing = [];

    /// <summary>
    /// What the bomb obstacles of the spawn list cut from the walk until a bomb clears them, as a boulder: not bodies of the ground, which
    /// would stay when the obstacle has gone, but looked at with them for pockets and funnels. What other gimmicks cut, as a gate's
    /// pedestal, stands for good, and is a body of the ground like a signboard's.
    /// </summary>
    readonly List<(string Name, Vector2[] Cut)> cuts = [];
    readonly List<Vector2[]> wading = [];

    /// <summary>
    /// The people of the spawn list, who stand in the hero's way where they are drawn, and on a stage whose enemies are passed by and
    /// never met, its enemies too, each as wide as the reach at which it would be met: the hero walks round them, never through.
    /// </summary>
    readonly List<Vector2[]> people = [];
    bool enemiesStand;
    readonly List<Vector3> arrivals = [];
    readonly List<Action<SceneObject>> extras = [];
    readonly List<Shape> surfaces = [];
    readonly List<(float X, float Z, float HalfWidth, float HalfDepth)> ponds = [];
    Vector2[] walkable = [];
    Plot paths = Plot.Nowhere;
    Plot water = Plot.Nowhere;
    Plot shallows = Plot.Nowhere;

    public FieldStage(int area, int stage, Biome biome, Rect bounds, Func<Vector2, float> hills)
    {
        (this.area, this.stage, this.bounds, Biome) = (area, stage, bounds, biome);
        Hills = hills;
        Scenery = new SceneryBatch();
    }

    public Biome Biome { get; }

    public SceneryBatch Scenery { get; }

    Func<Vector2, float> Hills { get; }

    Relief? relief;

    /// <summary>The ground's height, with ponds sunk into it and paths smoothed.</summary>
    public float HeightAt(float x, float z) => (relief ??= new Relief(bounds, 0.5f, RawHeight)).At(new Vector2(x, z));

    float RawHeight(Vector2 p)
    {
        var height = Hills(p);
        var (pond, pool) = (water[p], shallows[p]);
        if (pond < 1.2f)
            return height - 0.55f * Maths.SmoothStep(0, 1, (1.2f - pond) / 1.6f);
        return pool < 1.2f ? height - 0.3f * Maths.SmoothStep(0, 1, (1.2f - pool) / 1.6f) : height;
    }

    /// <summary>Paths are painted and kept clear; call before any prop is placed.</summary>
    public FieldStage Path(Plot path)
    {
        paths += path;
        return this;
    }

    /// <summary>A pond: sunk ground, a water surface, and no walking into it.</summary>
    public FieldStage Pond(float x, float z, float halfWidth, float halfDepth)
    {
        (water, relief) = (water + Plot.Oval(x, z, halfWidth, halfDepth), null);
        AddWater(x, z, halfWidth, halfDepth);
        holes.Add(Ellipse(x, z, halfWidth - 0.2f, halfDepth - 0.2f, 16));
        return this;
    }

    /// <summary>A pool shallow enough to wade through, splashing: ground sunk a little under a water surface, and water underfoot.</summary>
    public FieldStage Shallows(float x, float z, float halfWidth, float halfDepth)
    {
        (shallows, relief) = (shallows + Plot.Oval(x, z, halfWidth, halfDepth), null);
        AddWater(x, z, halfWidth, halfDepth);
        wading.Add(Ellipse(x, z, halfWidth - 0.2f, halfDepth - 0.2f, 16));
        return this;
    }

    void AddWater(float x, float z, float halfWidth, float halfDepth)
    {
        ponds.Add((x, z, halfWidth, halfDepth));
        surfaces.Add(Shapes.Lathe(20, (1, 0), (0.7f, 0), (0, 0)).Paint(Biome.Water).Uv(point => new Vector2(point.Length(), 0))
            .Scale(halfWidth + 0.3f, 1, halfDepth + 0.3f).At(x, WaterLevel(x, z), z));
    }

    /// <summary>The height of a pond's surface: a little below the ground that was there before it was dug.</summary>
    public float WaterLevel(float x, float z) => Hills(new Vector2(x, z)) - 0.22f;

    /// <summary>Something afloat on the pond that it is over, such as a boat or a landing stage.</summary>
    public FieldStage Float(Shape prop, float x, float z, float yaw = 0, float scale = 1)
    {
        var pond = ponds.MinBy(pond => Vector2.Distance(new(pond.X, pond.Z), new(x, z)));
        Scenery.Add(prop, new Vector3(x, WaterLevel(pond.X, pond.Z), z), yaw, scale);
        return this;
    }

    public bool IsOnPath(float x, float z) => paths.Holds(new Vector2(x, z));

    public bool IsInWater(float x, float z, float margin = 0) => water[new Vector2(x, z)] < margin || shallows[new Vector2(x, z)] < margin;

    /// <summary>Where players may walk, as an outline of local x and z.</summary>
    public FieldStage Walkable(params (float X, float Z)[] outline)
    {
        walkable = [.. outline.Select(corner => new Vector2(corner.X, corner.Z))];
        return this;
    }

    /// <summary>
    /// A prop standing on the ground. What of it is marked solid has a body, each of its pieces the shape of what of it stands below the
    /// hero's height; a radius keeps walkers that far away besides.
    /// </summary>
    /// <param name="walkedUnder">An arch or a gateway, under which the hero passes in a step and which may hide it for that step.</param>
    public FieldStage Place(Shape prop, float x, float z, float yaw = 0, float scale = 1, float solid = 0, bool walkedUnder = false)
    {
        var at = new Vector3(x, HeightAt(x, z), z);
        Scenery.Add(prop, at, yaw, scale);
        if (prop.Vertices.Any(vertex => vertex.Position.Y * scale >= BarrierHeight))
            standing.Add(new Vector2(x, z));
        if (!walkedUnder && CrownOf(prop, x, z, yaw, scale) is { } crown)
            crowns.Add((crown, $"a prop at ({x:0.0}, {z:0.0})"));
        var place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Maths.ToRadians) * Matrix4x4.CreateTranslation(at);
        holes.AddRange(FieldPockets.SolidPieces(prop, place, IsInTheWay));
        if (solid > 0)
            holes.Add(Ellipse(x, z, solid * scale, solid * scale, 8));
        return this;
    }

    /// <summary>The bodies of everything solid that the stage's scenery holds, however it was put there.</summary>
    List<Vector2[]> SolidsOfScenery() => [.. Scenery.Shapes.Where(shape => shape.HasSolid)
        .SelectMany(shape => FieldPockets.SolidPieces(shape, Matrix4x4.Identity, IsInTheWay))];

    /// <summary>Whether a point of a prop stands low enough over the ground below it to be in a walker's way.</summary>
    bool IsInTheWay(Vector3 point) => point.Y < HeightAt(point.X, point.Z) + BodyHeight;

    /// <summary>How high a prop's parts stand in the hero's way: what lies lower is its body, what lies higher the hero passes under.</summary>
    const float BodyHeight = 1;

    /// <summary>A prop that the eye reads as solid, with a body the shape of what of it stands below the hero's height.</summary>
    public FieldStage Fixture(Shape prop, float x, float z, float yaw = 0, float scale = 1)
    {
        holes.Add(Footprint(prop, new Vector2(x, z), yaw, scale));
        return Place(prop, x, z, yaw, scale);
    }

    /// <summary>What of a prop stands below a height (by default the hero's), seen from above, where it is placed.</summary>
    public static Vector2[] Footprint(Shape prop, Vector2 at, float yaw, float scale, float below = BodyHeight)
    {
        var turn = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Maths.ToRadians);
        return FieldPockets.Hull([.. prop.Vertices.Select(vertex => Vector3.Transform(vertex.Position, turn)).Where(point => point.Y < below)
            .Select(point => at + new Vector2(point.X, point.Z))]);
    }

    /// <summary>
    /// A rock whose flat top no path reaches from the ground: it is walked on a surface of its own, and the ground is closed within
    /// the radius of its foot. The shape has its top at y = 0.
    /// </summary>
    public FieldStage Ledge(Shape rock, float x, float z, float top, float topRadius, float footRadius)
    {
        Scenery.Add(rock, new Vector3(x, top, z), 0, 1);
        holes.Add(Ellipse(x, z, footRadius, footRadius, 12));
        return With(map =>
        {
            var ledge = map.AddChild("Ledge");
            (ledge.Position, ledge.Layer) = (new Vector3(x, top, z), (int)eLayerKind.Ground);
            ledge.Add<MeshCollider>().Mesh = Shapes.Lathe(12, (topRadius, 0), (0, 0)).ToColliderMesh();
            ledge.Add<NavSurface>();
            ledge.Add<NavRegion>().Outline = Ellipse(0, 0, topRadius, topRadius, 12);
        });
    }

    /// <summary>A lantern on the ground, which lights up after dark.</summary>
    public FieldStage Lamp(float x, float z, uint light = 0xFFE29A) => Fixture(Fixtures.Lantern(light), x, z).With(map =>
    {
        var glow = Fixtures.LanternGlow(light);
        glow.SetParent(map);
        glow.Position = On(x, z);
    });

    /// <summary>Numbered from 0, in the order of the calls.</summary>
    /// <summary>The stage of the guided start, whose enemies are met only for its scripted battles, and stand in the way meanwhile.</summary>
    public FieldStage EnemiesPassedBy()
    {
        enemiesStand = true;
        return this;
    }

    public FieldStage Arrival(float x, float z, float yaw = 0)
    {
        arrivals.Add(new Vector3(x, z, yaw));
        return this;
    }

    public FieldStage With(Action<SceneObject> extra)
    {
        extras.Add(extra);
        return this;
    }

    /// <summary>How near the edge of the walkable ground something must stand, a prop or water, for the eye to see why the hero stops.</summary>
    public const float EdgeMarkReach = 3.5f;

    /// <summary>How tall a prop must stand to read as something that stops a walker: a bush's height.</summary>
    const float BarrierHeight = 0.8f;

    /// <summary>
    /// The points along the edge of the walkable ground, a metre apart, near which nothing stands that says the way ends there: no prop
    /// and no water, and no way on, as the band of an exit or the gate of a town. The first few, for a message.
    /// </summary>
    List<Vector2> UnmarkedEdge(SceneObject map)
    {
        const int Told = 8;
        var ways = map.GetAllBelow<BoxCollider>(includeInactive: true)
            .Where(box => box.IsTrigger && (box.Owner.Get<Game_MA_AreaChanger_Warp>() != null || box.Owner.Get<Game_TownMap_Collider>() != null
                || box.Owner.Get<Game_MA_WarpColl>() != null))
            .Select(box => new Vector2(box.Owner.Position.X, box.Owner.Position.Z)).ToList();
        List<Vector2> bare = [];
        for (var i = 0; i < walkable.Length && bare.Count < Told; i++)
        {
            var (from, to) = (walkable[i], walkable[(i + 1) % walkable.Length]);
            var steps = Math.Max(1, (int)Vector2.Distance(from, to));
            for (var step = 0; step < steps && bare.Count < Told; step++)
            {
                var point = Vector2.Lerp(from, to, step / (float)steps);
                if (!IsMarked(point, ways))
                    bare.Add(point);
            }
        }

        return bare;
    }

    /// <summary>Whether something near a point of the ground's edge says that the way ends there, or that it goes on.</summary>
    public bool IsMarked(Vector2 point, IReadOnlyList<Vector2>? ways = null) =>
        standing.Exists(prop => Vector2.DistanceSquared(prop, point) <= EdgeMarkReach * EdgeMarkReach)
        || IsInWater(point.X, point.Y, EdgeMarkReach) || ways != null && ways.Any(way => Vector2.Distance(way, point) <= 2 * EdgeMarkReach);

    /// <summary>A band across the way that leads to another stage of the area, or home when the stage is negative.</summary>
    public FieldStage Exit(float x, float z, int toStage, int spawn = 0, float yaw = 0) => With(map =>
    {
        var warp = map.AddChild(toStage < 0 ? "WayHome" : "Warp" + toStage);
        (warp.Position, warp.Euler) = (On(x, z), new Vector3(0, yaw, 0));
        warp.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(6, 4, 1.5f) });
        warp.Add(new Game_MA_AreaChanger_Warp { m_jumpAreaID = area, m_jumpStageID = toStage, m_jumpSpawnID = spawn });
    });

    /// <summary>Writes the stage's scene and its spawn list, with the camera kept within the walkable square.</summary>
    public void Output(Outputs o, float edge, int seed, Action<SpawnList> rows, Func<Shape, Shape>? paint = null)
    {
        // What the spawn list puts up that stands in the way, such as a signboard, has its body in the ground's outline too.
        var standing = new SpawnList(stage, HeightAt);
        rows(standing);
        foreach (var row in standing.Rows)
        {
            if (row.Body is { } body)
                holes.Add(Footprint(body, row.Spot, row.Yaw, 1));
            if (row.Bundle is { } bundle && !IsInWater(row.Spot.X, row.Spot.Y))
            {
                foreach (var (cut, givesWay) in SpawnTemplates.Cuts(bundle, new Vector3(row.Spot.X, HeightAt(row.Spot.X, row.Spot.Y), row.Spot.Y), row.Yaw))
                {
                    if (givesWay)
                        cuts.Add(($"{row.Kind} {row.Position} at ({row.Spot.X:0.0}, {row.Spot.Y:0.0})", cut));
                    else
                        holes.Add(cut);
                }
            }
            if (StandsInTheWay(row) is { } apart && !IsInWater(row.Spot.X, row.Spot.Y))
                people.Add(FieldPockets.Standing(row.Spot, apart));
            if (WalkedTo.Contains(row.Kind) && !IsInWater(row.Spot.X, row.Spot.Y))
                spots.Add(new($"{row.Kind} {row.Position} at ({row.Spot.X:0.0}, {row.Spot.Y:0.0})", [],
                    Ellipse(row.Spot.X, row.Spot.Y, SpotReach, SpotReach, 12)));
        }
        KeepSightlines([.. standing.Rows.Where(row => WalkedTo.Contains(row.Kind) && !IsInWater(row.Spot.X, row.Spot.Y)).Select(row => row.Spot),
            .. arrivals.Select(arrival => new Vector2(arrival.X, arrival.Y))]);
        o.Scene(FieldSceneLoader.GetFieldAssetPath(area, stage, IsDungeon),
            () => Build(paint ?? (ground => PaintGround(ground, seed)), new(-edge + 3, -edge), new(edge - 3, edge)));
        SpawnList.Write(o, area, stage, HeightAt, rows, [.. arrivals.Select(arrival => new Vector2(arrival.X, arrival.Y))]);
    }

    /// <summary>Whether the stage is a floor of a dungeon, whose scene is named apart from the area's own stages.</summary>
    bool IsDungeon => MasterData.MapInfo.Find(area, stage)?.IsDungeon() ?? false;

    /// <summary>A point on the ground, for whatever is added by hand.</summary>
    public Vector3 On(float x, float z) => new(x, HeightAt(x, z), z);

    public SceneObject Build(Func<Shape, Shape> paint, Vector2 cameraMin, Vector2 cameraMax)
    {
        var scene = new SceneObject("Scene");
        var root = scene.AddChild("Root");
        root.Add<MapAreaSceneRoot>();
        root.Add<QuestStatusObjectManager>();
        var map = root.AddChild(FieldSceneLoader.GetFieldSceneName(area, stage, IsDungeon));
        var mapArea = map.Add<Game_MapArea_Base>();
        (mapArea.m_cameraLimitPos_Min, mapArea.m_cameraLimitPos_Max) = (cameraMin, cameraMax);
        mapArea.m_playerSpawnPosList = [.. arrivals.Select((point, i) => Arrival(map, i, point))];

        var ground = new Relief(bounds, 0.5f, RawHeight).ToShape();
        Scenery.Spread(paint(ground));
        Scenery.AddTo(map);
        if (surfaces.Count > 0)
            map.AddShape("Water", Shape.Join(surfaces), new Material(ShaderNames.Water));

        var collider = map.AddChild("Ground");
        collider.Layer = (int)eLayerKind.Ground;
        collider.Add<MeshCollider>().Mesh = ground.ToColliderMesh();

        map.Add<NavSurface>();
        map.Add<NavRegion>().Outline = walkable;
        Biome.Light(map);
        foreach (var extra in extras)
            extra(map);

        // The ground is closed round what the stage holds, so that nothing the hero must walk to is shut away.
        var goals = new FieldPockets.Goals(arrivals.Count > 0 ? new Vector2(arrivals[0].X, arrivals[0].Y) : Vector2.Zero, [.. Volumes(map), .. spots]);
        var bodies = FieldPockets.Closed(walkable, holes, goals);
        if (FieldPockets.Find(walkable, bodies) is [_, ..] pockets)
            throw new InvalidOperationException($"Area {area}, stage {stage} has ground that the hero can walk into but not fill, at "
                + string.Join(", ", pockets.Select(pocket => $"({pocket.X:0.0}, {pocket.Y:0.0})")) + ".");
        // While a bomb obstacle stands, the ground round it is the ground's bodies and its cut: a body or the ground's edge that comes
        // nearer to the cut than the hero's width, without meeting it, leaves a funnel that the hero walks into and is held in, which no
        // hull may close, as that would stay when the obstacle has gone; nor may the two leave a pocket.
        foreach (var (name, cut) in cuts)
        {
            var funnels = bodies.Where(body => IsFunnel(body, cut)).Select(Middle).ToList();
            if (IsFunnel(walkable, cut, edge: true))
                funnels.Add(Middle(cut));
            funnels.AddRange(FieldPockets.Find(walkable, [.. bodies, cut]));
            if (funnels.Count > 0)
                throw new InvalidOperationException($"Area {area}, stage {stage} has ground that the hero is held in while {name} stands, "
                    + "between it and what stands round " + string.Join(", ", funnels.Select(middle => $"({middle.X:0.0}, {middle.Y:0.0})")) + ".");
        }
        if (FieldPockets.Uncovered(walkable, bodies, SolidsOfScenery()) is [_, ..] open)
            throw new InvalidOperationException($"Area {area}, stage {stage} has solid props that the hero can walk through, at "
                + string.Join(", ", open.Select(point => $"({point.X:0.0}, {point.Y:0.0})")) + ".");
        if (FieldPockets.Unreached(walkable, holes, bodies, goals) is [_, ..] shut)
            throw new InvalidOperationException($"Area {area}, stage {stage} has places that the hero cannot walk to from where it arrives: "
                + string.Join(", ", shut.Select(goal => goal.Name)) + ".");
        if (FieldPockets.Unreached(walkable, bodies, [.. bodies, .. people], goals) is [_, ..] blocked)
            throw new InvalidOperationException($"Area {area}, stage {stage} has places that the hero cannot walk to from where it arrives "
                + "past the people who stand in the way: " + string.Join(", ", blocked.Select(goal => goal.Name)) + ".");
        if (FieldPockets.Islands(walkable, bodies, goals.Start) is [_, ..] islands)
            throw new InvalidOperationException($"Area {area}, stage {stage} has ground that the hero can stand on and not walk back from "
                + "to where it arrives, round " + string.Join(", ", islands.Select(island => island.Aggregate(Vector2.Zero, (sum, corner) => sum + corner) / island.Length)
                    .Select(middle => $"({middle.X:0.0}, {middle.Y:0.0})")) + ".");
        if (!IsDungeon && UnmarkedEdge(map) is [_, ..] bare)
            throw new InvalidOperationException($"Area {area}, stage {stage} stops the hero at the edge of its ground where nothing is drawn "
                + "to say so, at " + string.Join(", ", bare.Select(point => $"({point.X:0.0}, {point.Y:0.0})")) + ".");
        foreach (var hole in bodies)
            map.Add(new NavRegion { Outline = hole, Area = NavArea.NotWalkable });
        foreach (var pool in wading)
            map.Add(new NavRegion { Outline = pool, Area = NavArea.Water });
        return scene;
    }

    /// <summary>
    /// Whether an outline comes nearer to a cut than the hero's width without meeting it: the edge of the walkable ground, or a body.
    /// </summary>
    static bool IsFunnel(Vector2[] outline, Vector2[] cut, bool edge = false)
    {
        static float Apart(Vector2 point, Vector2[] shape) => Enumerable.Range(0, shape.Length)
            .Min(i => Vector2.Distance(point, Segments.Nearest(shape[i], shape[(i + 1) % shape.Length], point)));
        var meets = !edge && (outline.Any(corner => FieldPockets.Inside(cut, corner)) || cut.Any(corner => FieldPockets.Inside(outline, corner)));
        if (edge ? cut.Any(corner => !FieldPockets.Inside(outline, corner)) : meets)
            return false;
        var gap = Math.Min(outline.Min(corner => Apart(corner, cut)), cut.Min(corner => Apart(corner, outline)));
        return gap < 2 * FieldPockets.HeroRadius;
    }

    /// <summary>How near the hero's middle comes to the row's middle where the row stands in the way as a body; none for a row that does not.</summary>
    float? StandsInTheWay(SpawnRow row) => row.Kind switch
    {
        eSpawnerKind.NPC or eSpawnerKind.CharaMob or eSpawnerKind.Talker => 2 * StandingBodies.Radius,
        eSpawnerKind.Enemy when enemiesStand =>
            MathF.Max(2 * StandingBodies.Radius, MasterData.Enemy.List.First(enemy => enemy.DF == row.Subject).fHitRadius),
        _ => null,
    };

    static Vector2 Middle(Vector2[] outline) => outline.Aggregate(Vector2.Zero, (sum, corner) => sum + corner) / outline.Length;

    /// <summary>
    /// The places of the spawn list that the hero walks up to: gathering spots, villagers, gates and the like. Each stands at the edge of
    /// the ground that the hero can come near, often at a shore, so only its reach is kept: a notch's fill may lie over the spot itself.
    /// </summary>
    readonly List<FieldPockets.Goal> spots = [];

    /// <summary>How near the hero's middle comes to a spot of the spawn list to reach it.</summary>
    const float SpotReach = 1.2f;

    static readonly eSpawnerKind[] WalkedTo =
    [
        eSpawnerKind.Item, eSpawnerKind.NPC, eSpawnerKind.Portal, eSpawnerKind.Gimmick, eSpawnerKind.LocalGimmick,
        eSpawnerKind.QuestArea, eSpawnerKind.SuperFairyCircle,
    ];

    /// <summary>
    /// Every volume of the map that something happens in when the hero walks in, by its name and where it lies: not those on the water,
    /// which a boat meets, nor the ground's footstep sounds.
    /// </summary>
    IEnumerable<FieldPockets.Goal> Volumes(SceneObject map) => map.GetAllBelow<BoxCollider>(includeInactive: true)
        .Where(box => box.IsTrigger && box.Owner.Get<Game_MA_FootSound>() == null && !IsInWater(box.Owner.Position.X, box.Owner.Position.Z))
        .Select(box =>
        {
            Vector2[] Corners(float grow) => [.. new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(sign =>
            {
                var half = box.Size / 2 + new Vector3(grow / box.Owner.WorldScale.X, 0, grow / box.Owner.WorldScale.Z);
                var corner = box.Owner.ToWorld(box.Center + new Vector3(sign.Item1 * half.X, 0, sign.Item2 * half.Z));
                return new Vector2(corner.X, corner.Z);
            })];
            var at = box.Owner.Position;
            return new FieldPockets.Goal($"{box.Owner.Name} at ({at.X:0.0}, {at.Z:0.0})", Corners(0), Corners(FieldPockets.HeroRadius));
        });

    /// <summary>The ground painted in the biome's grass, lighter in patches, with its paths.</summary>
    public Shape PaintGround(Shape ground, int seed) => PaintGround(ground.Paint(Biome.Grass), seed, Biome.LightGrass);

    /// <summary>Paints patches and then the paths over a ground that is already coloured.</summary>
    public Shape PaintGround(Shape ground, int seed, uint patches) => ground
        .Stain(Plot.Dapples(4, 0.3f, seed), patches)
        .Stain(Plot.Dapples(2.5f, 0.12f, seed + 7), Palette.Mix(Biome.Grass, Biome.DarkGrass, 0.55f))
        .Stain(paths.Grown(0.25f).Ragged(0.2f, 1, seed), Palette.Mix(Biome.Path, Biome.Grass, 0.45f))
        .Stain(paths.Ragged(0.15f, 1, seed), Biome.Path)
        .Stain((water + shallows).Grown(0.5f), Palette.Mix(Biome.Path, Biome.Rock, 0.5f));

    SceneObject Arrival(SceneObject map, int index, Vector3 point)
    {
        var spawn = map.AddChild("Spawn" + index);
        spawn.Position = On(point.X, point.Y);
        spawn.Euler = new Vector3(0, point.Z, 0);
        return spawn;
    }

    static Vector2[] Ellipse(float x, float z, float halfWidth, float halfDepth, int corners) =>
        [.. Enumerable.Range(0, corners).Select(i => i * MathF.Tau / corners)
            .Select(angle => new Vector2(x + halfWidth * MathF.Cos(angle), z + halfDepth * MathF.Sin(angle)))];
}
