using Greenvine.Engine;
using static Greenvine.Game.APIExploreDungeonFloorCreate.Request;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.LocalWorld;

/// <summary>
/// What one generated floor can hold, read from the dungeon's own generator template for the floor's flow: the most spawners of each
/// kind at each position that any seed can lay out, and the fewest that every seed lays out. A client names the counts of the floor it
/// built; they are taken only within these.
/// </summary>
static class FloorLayouts
{
    /// <summary>
    /// How many spawners of a kind one floor can have at a position, and the bombs that set off an obstacle at a position: those that
    /// fit any obstacle that a spawner there makes.
    /// </summary>
    /// <param name="FastestWalk">The least time in which one runs from where the party comes in to the goal of any floor it lays out.</param>
    /// <param name="Least">How many spawners of a kind every floor that it lays out has at a position.</param>
    /// <param name="Looks">What the gathering points at a position look like, which says what they give.</param>
    public sealed record Bounds(IReadOnlyDictionary<(SpotKind Kind, int Position), int> Most, IReadOnlyDictionary<int, int[]> Bombs,
        TimeSpan FastestWalk, IReadOnlyDictionary<(SpotKind Kind, int Position), int> Least, IReadOnlyDictionary<int, eSpawnItemKind> Looks)
    {
        public int MostAt(SpotKind kind, int position) => Most.GetValueOrDefault((kind, position));

        /// <summary>None at a position where no gathering point stands.</summary>
        public eSpawnItemKind? LookAt(int position) => Looks.TryGetValue(position, out var look) ? look : null;

        /// <summary>How many spawners of a kind the whole floor can have, at all positions together.</summary>
        public int MostOf(SpotKind kind) => Most.Where(most => most.Key.Kind == kind).Sum(most => most.Value);

        public int[] BombsAt(int position) => Bombs.GetValueOrDefault(position) ?? [];
    }

    /// <summary>The bounds of a floor of a generated dungeon; none when the dungeon has no template for that floor's flow.</summary>
    public static Bounds? Of(MasterTables tables, DungeonInfo dungeon, int floor)
    {
        var flow = dungeon.GetFlow(floor);
        var template = flow > 0 ? tables.Load<SceneObject>(Game.KRN.DungeonManager.GetDungeonGeneratorPath(dungeon.iDungeonId, flow)) : null;
        return template == null ? null : Of(tables, template);
    }

    /// <summary>The bounds of the floors that a generator template makes; none when it holds no generator.</summary>
    internal static Bounds? Of(MasterTables tables, SceneObject template)
    {
        var generator = template.GetBelow<LevelGenerator>(includeInactive: true);
        if (generator == null)
            return null;

        var cells = Math.Max(1, Math.Max(generator.MinCells, generator.MaxCells));
        var links = cells - 1 + Math.Max(0, generator.Loops);
        var pieces = new[] { generator.StartPiece, generator.GoalPiece, generator.PassagePiece }.Concat(generator.RoomPieces)
            .OfType<SceneObject>().ToHashSet();

        // Whatever lies outside the pieces is laid once; the start and the goal once each; every other cell is one of the rooms, and
        // every link a passage.
        var most = Count(template.GetAllBelow<Game_Spawner_Base>(includeInactive: true).Where(spawner => !IsWithin(spawner.Owner, pieces)));
        Add(most, Count(generator.StartPiece), 1);
        Add(most, Count(generator.GoalPiece), 1);
        Add(most, Count(generator.PassagePiece), links);
        var rooms = new Dictionary<(SpotKind, int), int>();
        foreach (var room in generator.RoomPieces)
            foreach (var (key, count) in Count(room))
                rooms[key] = Math.Max(rooms.GetValueOrDefault(key), count);
        Add(most, rooms, Math.Max(0, cells - 2));

        // The fewest cells that a seed lays out hold the start, the goal once there are two, a room in each of the others, and a passage
        // for each link that joins them; a room is any of the room pieces.
        var fewest = Math.Max(1, generator.MinCells);
        var least = Count(template.GetAllBelow<Game_Spawner_Base>(includeInactive: true).Where(spawner => !IsWithin(spawner.Owner, pieces)));
        Add(least, Count(generator.StartPiece), 1);
        Add(least, Count(generator.GoalPiece), fewest >= 2 ? 1 : 0);
        Add(least, Count(generator.PassagePiece), fewest - 1);
        var anyRoom = generator.RoomPieces.Select(Count).ToList();
        var inEvery = anyRoom.Count == 0 ? [] : anyRoom.Skip(1).Aggregate(anyRoom[0],
            (common, room) => common.Where(entry => room.ContainsKey(entry.Key)).ToDictionary(entry => entry.Key, entry => Math.Min(entry.Value, room[entry.Key])));
        Add(least, inEvery, Math.Max(0, fewest - 2));
        return new Bounds(most, BombsOf(tables, template), FastestWalk(generator, cells: fewest), least, LooksOf(template));
    }

    /// <summary>By the position that leads the holder's name, as the client counts it, the look of the gathering points there.</summary>
    internal static Dictionary<int, eSpawnItemKind> LooksOf(SceneObject template)
    {
        var looks = new Dictionary<int, eSpawnItemKind>();
        foreach (var spawner in template.GetAllBelow<Game_Spawner_Item>(includeInactive: true))
            looks.TryAdd(new OptionText(spawner.Owner.Name, '_').Int(0, 0), spawner.m_spawnItemKind);
        return looks;
    }

    /// <summary>
    /// The goal is the cell farthest from the start by the links, and the links join only neighbours of the grid, so with this many cells
    /// it lies at least as many cells away as the smallest diamond about the start that holds them all reaches. One passes through every
    /// cell between the two, in at one side and out at another; cutting the corner between the doorways of two neighbouring sides is
    /// still a third of the cell's width. The start's and the goal's own cells may be crossed no further than their shared sides.
    /// </summary>
    internal static TimeSpan FastestWalk(LevelGenerator generator, int cells)
    {
        var reach = 0;
        while (1 + 2 * reach * (reach + 1) < cells)
            reach++;
        var between = Math.Max(0, reach - 1) * generator.CellSize / 3;
        return TimeSpan.FromSeconds(between / Game.FieldCharaTemplates.RunningSpeed);
    }

    // By the position that leads the holder's name, as the client counts it, the bombs of every obstacle that a spawner there makes.
    static Dictionary<int, int[]> BombsOf(MasterTables tables, SceneObject template)
    {
        var bombs = new Dictionary<int, int[]>();
        foreach (var spawner in template.GetAllBelow<Game_Spawner_Base>(includeInactive: true))
        {
            if (spawner is not Game_Spawner_Prefab prefab || !SpawnerData.HasGimmickSpot(spawner.GetSpawnerKind())) continue;

            var path = Game_Spawner_Prefab.SpecialPathOf(spawner.Owner.Name);
            var made = path != "" ? tables.Load<SceneObject>(path) : prefab.m_spawnObject;
            var obstacle = made == null ? null : made.GetBelow<Game_Gimmick_UseBombBase>(includeInactive: true);
            var position = new OptionText(spawner.Owner.Name, '_').Int(0, 0);
            bombs[position] = [.. (bombs.GetValueOrDefault(position) ?? []).Union(obstacle != null ? SpotCatalogue.BombsFor(obstacle) : [])];
        }
        return bombs;
    }

    /// <summary>
    /// Refuses a count that the floor cannot hold, or a position at which it has nothing of that kind; and a floor that lacks what every
    /// floor of the layout has, such as one built with no spots at all.
    /// </summary>
    public static void Check(Bounds bounds, SpotKind kind, PosCount[]? counts)
    {
        var asked = (counts ?? []).GroupBy(count => count.POS).ToDictionary(count => count.Key, count => count.Sum(entry => (long)Math.Max(0, entry.CNT)));
        foreach (var (position, count) in asked)
            Refusal.If(count > bounds.MostAt(kind, position), "這層迷宮沒有這麼多東西。");
        foreach (var ((each, position), least) in bounds.Least)
            Refusal.If(each == kind && asked.GetValueOrDefault(position) < least, LacksSpots);
    }

    public const string LacksSpots = "這層迷宮少了應有的東西。";

    /// <summary>What every floor that the layout makes has, as its client names it.</summary>
    public static PosInfo Laid(Bounds bounds)
    {
        PosCount[] Of(SpotKind kind) =>
            [.. bounds.Least.Where(least => least.Key.Kind == kind && least.Value > 0).Select(least => new PosCount { POS = least.Key.Position, CNT = least.Value })];
        return new PosInfo { SPT = Of(SpotKind.Pickup), GIM = Of(SpotKind.Gimmick), ENS = Of(SpotKind.Enemy) };
    }

    static Dictionary<(SpotKind, int), int> Count(SceneObject? piece) =>
        piece == null ? [] : Count(piece.GetAllBelow<Game_Spawner_Base>(includeInactive: true));

    // As the client counts what it sends: by the position that leads the holder's name, items, gimmicks and enemies alone.
    static Dictionary<(SpotKind, int), int> Count(IEnumerable<Game_Spawner_Base> spawners)
    {
        var counts = new Dictionary<(SpotKind, int), int>();
        foreach (var spawner in spawners)
        {
            var kind = spawner.GetSpawnerKind() switch
            {
                eSpawnerKind.Item => SpotKind.Pickup,
                eSpawnerKind.Enemy => SpotKind.Enemy,
                var other when SpawnerData.HasGimmickSpot(other) => SpotKind.Gimmick,
                _ => (SpotKind?)null,
            };
            if (kind is not { } known) continue;

            var key = (known, new OptionText(spawner.Owner.Name, '_').Int(0, 0));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts;
    }

    static void Add(Dictionary<(SpotKind, int), int> into, Dictionary<(SpotKind, int), int> counts, int times)
    {
        foreach (var (key, count) in counts)
            into[key] = into.GetValueOrDefault(key) + count * times;
    }

    static bool IsWithin(SceneObject? thing, HashSet<SceneObject> pieces)
    {
        for (; thing != null; thing = thing.Parent)
            if (pieces.Contains(thing))
                return true;
        return false;
    }
}
