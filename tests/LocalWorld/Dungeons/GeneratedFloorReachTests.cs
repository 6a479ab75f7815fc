namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Every floor that a dungeon's own generator template lays out, over many seeds, as a client builds it: each room, each spot and each
/// way out can be walked to from where the party comes in, and an extra quest's quarry stands where the world puts it.
/// </summary>
[Collection("Engine")]
public sealed class GeneratedFloorReachTests : IDisposable
{
    static readonly MasterTables Tables = new(Path.GetFullPath("../../../content", AppContext.BaseDirectory));
    const int Seeds = 300;

    // How near to a spot's middle the walkable ground must come for the player to stand at it.
    const float Nearness = 1.2f;

    public GeneratedFloorReachTests() => EngineLoop.Clear();

    public void Dispose() => EngineLoop.Clear();

    public static TheoryData<int, int> Floors()
    {
        var floors = new TheoryData<int, int>();
        foreach (var dungeon in Tables.Get<MasterDungeonInfo>().List)
            foreach (var flow in dungeon.iFlowIdList.Distinct())
                if (Tables.Load<SceneObject>(Game.KRN.DungeonManager.GetDungeonGeneratorPath(dungeon.iDungeonId, flow)) != null)
                    floors.Add(dungeon.iDungeonId, flow);
        return floors;
    }

    [Fact]
    public void Every_dungeon_of_the_content_that_generates_its_floors_is_checked()
    {
        var checkedDungeons = Floors().Select(row => row.Data.Item1).ToHashSet();
        foreach (var dungeon in Tables.Get<MasterDungeonInfo>().List.Where(dungeon => Tables.Get<MasterMapInfo>().FindDungeon(dungeon.iDungeonId, 1) == null))
            Assert.Contains(dungeon.iDungeonId, checkedDungeons);
        foreach (var quest in Tables.Get<MasterExtraQuestData>().List)
            Assert.Contains(quest.iDungeonID, checkedDungeons);
    }

    [Theory]
    [MemberData(nameof(Floors))]
    public void Every_room_spot_and_way_out_of_a_generated_floor_is_reached_from_where_the_party_comes_in(int dungeonId, int flow)
    {
        var dungeon = Tables.Get<MasterDungeonInfo>().Find(dungeonId)!;
        var template = Tables.Load<SceneObject>(Game.KRN.DungeonManager.GetDungeonGeneratorPath(dungeonId, flow))!;
        var (faults, seen) = (new List<string>(), new HashSet<string>());
        for (var seed = 1; seed <= Seeds && faults.Count < 20; seed++)
            faults.AddRange(FaultsOf(template, seed, dungeon.iForExtra, seen).Select(fault => $"seed {seed}: {fault}"));
        Assert.True(faults.Count == 0, $"dungeon {dungeonId}, flow {flow}:\n" + string.Join("\n", faults));

        // Every piece was seen open on each of its sides.
        var generator = template.GetBelow<LevelGenerator>(includeInactive: true)!;
        var pieces = new[] { generator.StartPiece!, generator.GoalPiece! }.Concat(generator.RoomPieces);
        Assert.Empty(pieces.SelectMany(piece => "NESW".Select(side => $"{piece.Name} {side}")).Except(seen));
    }

    /// <summary>
    /// What a player cannot reach or make out on the floor that the seed lays out, built as the dungeon's manager builds it. What is
    /// drawn over a way is looked at only where a piece opens on a side that no floor before has shown open: the pieces are the same in
    /// every floor.
    /// </summary>
    static List<string> FaultsOf(SceneObject template, int seed, bool forExtra, HashSet<string> seen)
    {
        var root = new SceneObject("NavMeshRoot");
        var surface = root.Add<NavSurface>();
        var copy = template.Clone(root);
        var generator = copy.Get<LevelGenerator>()!;
        (generator.Root, generator.Seed, generator.RandomizeSeed) = (root, seed, false);
        generator.Generate();
        for (var frame = 0; frame < 3; frame++)
            EngineLoop.Step();
        var faults = new List<string>();
        if (generator.Current != LevelGenerator.Status.Complete)
        {
            root.DestroyNow();
            return [$"the floor was not laid out ({generator.Current})"];
        }
        surface.Build();

        var layout = generator.Layout!;
        var rooms = generator.Floor!.Children.Where(child => child.Name.StartsWith("Cell_")).ToList();
        void Reach(string what, Vector3 at)
        {
            var path = new NavPath();
            if (!Navigation.FindNearest(at, out var hit, Nearness) || Vector2.Distance(hit.Position.XZ(), at.XZ()) > Nearness)
                faults.Add($"{what} at {at} stands on no walkable ground");
            else if (!Navigation.FindPath(Vector3.Zero, hit.Position, path) || path.Status != NavPath.Statuses.Complete)
                faults.Add($"{what} at {at} cannot be walked to ({path.Status})");
        }

        for (var cell = 0; cell < layout.Cells.Count; cell++)
        {
            Reach($"room {rooms[cell].Name}", rooms[cell].Position);
            for (var side = 0; side < LevelLayout.Sides.Length; side++)
            {
                var (door, wall) = ("Door_" + "NESW"[side], "Wall_" + "NESW"[side]);
                var open = layout.Opens(cell, side);
                if (rooms[cell].Children.Any(child => child.Name == door && child.IsActive != open)
                    || rooms[cell].Children.Any(child => child.Name == wall && child.IsActive == open))
                    faults.Add($"room {rooms[cell].Name} shows its side {"NESW"[side]} {(open ? "walled where a passage leads" : "open where none does")}");
            }
        }
        string Opening(int cell, int other)
        {
            var side = Enumerable.Range(0, 4).First(side => layout.Cells[cell].X + LevelLayout.Sides[side].X == layout.Cells[other].X
                && layout.Cells[cell].Z + LevelLayout.Sides[side].Z == layout.Cells[other].Z);
            return $"{rooms[cell].Name[8..]} {"NESW"[side]}";
        }
        var unseen = layout.Links.Where(link => !seen.Contains(Opening(link.From, link.To)) || !seen.Contains(Opening(link.To, link.From))).ToList();
        var raised = unseen.Count > 0 ? Raised(generator.Floor) : [];
        foreach (var (from, to) in unseen)
        {
            seen.UnionWith([Opening(from, to), Opening(to, from)]);
            if (Across(generator, raised, rooms[from].Position, rooms[to].Position) is { } over)
                faults.Add($"the way from {rooms[from].Name} to {rooms[to].Name} is covered by {over}, which from above looks like a wall");
        }
        foreach (var spawner in generator.Floor.GetAllBelow<Game_Spawner_Base>())
            Reach($"spot {spawner.Owner.Name}", spawner.Owner.Position);
        foreach (var exit in generator.Floor.GetAllBelow<Game_MA_DungeonExitColl>())
            Reach("the way back out", exit.Owner.Position);
        foreach (var stairs in generator.Floor.GetAllBelow<Game_MA_DungeonFloorMoveColl>())
            Reach("the stairs on", stairs.Owner.Position);
        foreach (var portal in generator.Floor.GetAllBelow<Game_Gimmick_ExitDungeonPortal>())
            Reach("the portal out", portal.Owner.Position);

        // The world puts the quarry of the room's extra quest at every enemy's spot in its hundred.
        if (forExtra && !generator.Floor.GetAllBelow<Game_Spawner_Enemy>().Any(enemy =>
                new OptionText(enemy.Owner.Name, '_').Int(0, 0) / 100 == DungeonActions.QuarryHundred))
            faults.Add("no spot holds the quest's quarry");
        root.DestroyNow();
        return faults;
    }

    // Higher than this over the walk is something to pass under or climb, not the ground.
    const float AboveGround = 0.3f;

    /// <summary>Every triangle drawn on the floor that rises above the ground, seen from above, with what draws it.</summary>
    static List<(Vector2 A, Vector2 B, Vector2 C, string Shape)> Raised(SceneObject floor)
    {
        var raised = new List<(Vector2, Vector2, Vector2, string)>();
        foreach (var renderer in floor.GetAllBelow<MeshRenderer>())
        {
            if (renderer.Mesh is not { Topology: MeshTopology.Triangles } mesh)
                continue;
            var world = Array.ConvertAll(mesh.Positions, position => Vector3.Transform(position, renderer.Owner.WorldMatrix));
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (world[mesh.Indices[i]], world[mesh.Indices[i + 1]], world[mesh.Indices[i + 2]]);
                if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > AboveGround)
                    raised.Add((a.XZ(), b.XZ(), c.XZ(), $"{renderer.Owner.Parent!.Name}/{renderer.Owner.Name}"));
            }
        }
        return raised;
    }

    /// <summary>
    /// What is drawn higher than the ground over the walk between two linked rooms, from well inside the one to well inside the other:
    /// the camera looks down from the south, so a way is seen for one only when it lies open to the sky over its walkable width.
    /// </summary>
    static string? Across(LevelGenerator generator, List<(Vector2 A, Vector2 B, Vector2 C, string Shape)> raised, Vector3 from, Vector3 to)
    {
        var walk = generator.PassagePiece!.Get<NavRegion>()!.Outline;
        var width = walk.Min(corner => MathF.Abs(corner.X)) - 0.1f;
        var (along, length) = (Vector3.Normalize(to - from).XZ(), Vector3.Distance(from, to));
        var side = new Vector2(-along.Y, along.X);
        var inside = generator.CellSize / 3;
        var points = new List<Vector2>();
        for (var d = inside; d <= length - inside; d += 0.1f)
            for (var l = -width; l <= width; l += 0.1f)
                points.Add(from.XZ() + along * d + side * l);
        var (low, high) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

        foreach (var (a, b, c, shape) in raised)
        {
            var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            if (max.X >= low.X && min.X <= high.X && max.Y >= low.Y && min.Y <= high.Y && points.Any(point => Covers(a, b, c, point)))
                return shape;
        }
        return null;
    }

    static bool Covers(Vector2 a, Vector2 b, Vector2 c, Vector2 point)
    {
        static float Cross(Vector2 o, Vector2 p, Vector2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);
        var (ab, bc, ca) = (Cross(a, b, point), Cross(b, c, point), Cross(c, a, point));
        return (ab >= 0 && bc >= 0 && ca >= 0 || ab <= 0 && bc <= 0 && ca <= 0) && MathF.Abs(Cross(a, b, c)) > 1e-6f;
    }
}
