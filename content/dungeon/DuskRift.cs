using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>
/// 暮色裂隙: the hollow behind the tear that an extra quest opens in the dusk meadow. Slate rooms ringed by leaning standing stones
/// and lit by violet crystals lead, in one floor, to the quarry's den, whose stairs climb back out to the meadow.
/// </summary>
static class DuskRift
{
    const int Dungeon = 103;
    const int Flow = 1;
    const float Cell = 12;
    const float Half = 5.8f;
    const float Gap = 1.6f;
    // Low enough that the camera, which looks from the south, sees the player over them.
    const float StoneHeight = 1.2f;

    internal const uint Slate = 0x4A4258;
    internal const uint Stone = 0x6E6680;
    internal const uint Crystal = 0xB48CFF;
    const uint Ember = 0xFF9A6A;

    internal static readonly Biome Land = Biome.Dusk with { Zenith = 0x140E24, Horizon = 0x3A2A4E, Shade = 0xA098C8, Sun = 0xFFD6C0 };

    // Position numbers tell the server what lives there: the room's quarry by the hundred, gathering points below it.
    const int Quarry = 301;
    const int Shards = 11;
    const int Herbs = 13;

    [Recipe]
    static void Build(Outputs o) => o.Bundle(Game.KRN.DungeonManager.GetDungeonGeneratorPath(Dungeon, Flow), Layout);

    static SceneObject Layout()
    {
        var root = new SceneObject("Layout_DuskRift");
        var generator = root.Add(new LevelGenerator { CellSize = Cell, MinCells = 4, MaxCells = 6, Loops = 0, RandomizeSeed = true });
        Land.Light(root, fogStart: 14, fogEnd: 44);
        root.AddShape("Depths", Ground(240, 240, 60, (_, _) => -0.6f).Paint(0x120E1A), Models.Scenery());

        var pieces = root.AddChild("Pieces");
        generator.StartPiece = Start(pieces);
        generator.GoalPiece = Den(pieces);
        generator.RoomPieces = [Hollow(pieces, 1), Cairn(pieces, 2)];
        generator.PassagePiece = Passage(pieces);
        foreach (var piece in pieces.Children)
            piece.SetActive(false);
        return root;
    }

    static SceneObject Room(SceneObject pieces, string name, int seed)
    {
        var room = pieces.AddChild(name);
        var floor = Ground(Half * 2, Half * 2, 1.45f, (x, z) => 0.05f * MathF.Sin(x * 1.3f + seed) * MathF.Cos(z * 1.7f));
        var ground = floor.Paint(point => Color.Hex(Mix(Slate, Lighter(Slate, 0.16f), 0.5f + 0.5f * MathF.Sin(point.X * 1.1f - point.Z * 0.8f + seed))))
            + Many(7, i => Stones.Flagstone(0x7A7290, seed * 5 + i).At(-3.6f + i * 1.2f, 0.02f, 0.8f - (i % 3) * 1.2f));
        room.AddShape("Floor", ground, Models.Scenery());

        var collider = room.AddChild("Ground");
        collider.Layer = (int)eLayerKind.Ground;
        collider.Add<MeshCollider>().Mesh = Ground(Half * 2, Half * 2, 2, (_, _) => 0).ToColliderMesh();
        room.Add<NavRegion>().Outline = Square(Half - 0.9f);

        foreach (var (side, yaw) in new[] { ("N", 0f), ("E", 90f), ("S", 180f), ("W", 270f) })
        {
            room.AddShape("Side_" + side, Standing(Half - Gap, seed).At(Gap + (Half - Gap) / 2, 0, Half - 0.4f).Mirrored().Turn(0, yaw, 0), Models.Scenery());
            room.AddShape("Wall_" + side, Standing(Gap * 2, seed + 5).At(0, 0, Half - 0.4f).Turn(0, yaw, 0), Models.Scenery());
            room.AddShape("Door_" + side, Gateposts(seed).At(0, 0, Half - 0.4f).Turn(0, yaw, 0), Models.Scenery());
        }
        return room;
    }

    /// <summary>A row of leaning standing stones, each a little different, as long as asked and centred on the origin.</summary>
    static Shape Standing(float length, int seed)
    {
        var count = Math.Max(1, (int)MathF.Round(length / 0.8f));
        return Many(count, i => RoundBox(0.62f, StoneHeight * (0.8f + 0.3f * ((i * 7 + seed) % 3) / 2), 0.5f, 0.2f)
                .Rough(0.06f, seed + i).Turn(0, 0, ((i + seed) % 2 == 0 ? 4 : -5)).At(-length / 2 + (i + 0.5f) * length / count, 0, 0))
            .Paint(Darker(Stone, 0.25f), Lighter(Stone, 0.05f));
    }

    /// <summary>
    /// Two taller stones that flank an open side, each crowned by a shard of crystal. Nothing spans the way between them: the camera
    /// looks down from above, where a slab across it would read as one more wall.
    /// </summary>
    static Shape Gateposts(int seed) =>
        RoundBox(0.5f, StoneHeight + 0.6f, 0.5f, 0.2f).At(Gap + 0.15f, 0, 0).Mirrored().Rough(0.04f, seed).Paint(Darker(Stone, 0.2f), Stone)
        + Gem(0.12f, 0.45f, 5).Turn(0, 0, -10).At(Gap + 0.15f, StoneHeight + 0.55f, 0).Mirrored().Faceted().Paint(Crystal, 0xF0E4FF);

    static Shape Cluster(int seed) => Stones.Crystals(Crystal, seed).Scale(0.8f);

    static SceneObject Start(SceneObject pieces)
    {
        var room = Room(pieces, "Start", 11);
        // The tear the party came through, still hanging open behind the way out.
        var tear = Ring(1.1f, 0.12f, 18).Turn(90, 0, 0).At(0, 1.3f, 0).Paint(Crystal, 0xF4E8FF)
            + Many(5, i => Gem(0.1f, 0.3f, 5).At(1.35f, 0, 0).Turn(0, 0, i * 72).At(0, 1.3f, 0)).Faceted().Paint(Crystal, 0xFFFFFF);
        room.AddShape("Tear", tear.At(-3.6f, 0, -4.2f) + Cluster(3).At(3.8f, 0, 3.6f) + Cluster(4).At(3.6f, 0, -3.8f), Models.Scenery());
        var exit = room.AddChild("Exit");
        exit.LocalPosition = new Vector3(-3.6f, 0, -4.4f);
        exit.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.8f, 3, 0.8f) });
        exit.Add(new Game_MA_DungeonExitColl { m_waitSec_NextHit = 3 });
        Spawner<Game_Spawner_Item>(room, Herbs, 3, -1, item => item.m_spawnItemKind = Game_Spawner_Item.eSpawnItemKind.Grass);
        return room;
    }

    /// <summary>The quarry's den: a ring of taller stones around a cold hearth, and the stairs that climb back to the meadow.</summary>
    static SceneObject Den(SceneObject pieces)
    {
        var room = Room(pieces, "Den", 23);
        var hearth = Many(8, i => Stones.Boulder(0x8A82A0, i).Scale(0.28f).At(0, 0, 0.75f).Turn(0, i * 45, 0))
            + Many(3, i => Ball(0.16f, 0.22f, 0.16f, 6).At(0.18f, 0.1f, 0).Turn(0, i * 120, 0)).Paint(Ember, 0xFFE2B0);
        var stairs = Many(4, i => RoundBox(1.8f, 0.3f, 0.7f, 0.1f).At(0, 0.15f + i * 0.3f, i * 0.6f)).Paint(Darker(Stone, 0.1f), Lighter(Stone, 0.2f));
        room.AddShape("Dress", hearth.At(-2.4f, 0, -1.6f) + stairs.At(3.4f, 0, 2.4f) + Cluster(9).At(-3.8f, 0, 3.6f) + Cluster(10).At(3.8f, 0, -3.6f),
            Models.Scenery());
        var up = room.AddChild("StairsDown");
        up.LocalPosition = new Vector3(3.4f, 0, 3.8f);
        up.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.8f, 3, 1.2f) });
        up.Add(new Game_MA_DungeonFloorMoveColl { m_waitSec_NextHit = 3 });
        room.AddChild("Doorway").Add<LevelDoorway>();
        Spawner<Game_Spawner_Enemy>(room, Quarry, 0, 1.4f, enemy =>
            (enemy.m_spawnEnemyKind, enemy.m_spawnEnemySubId, enemy.m_isLocal, enemy.m_aiType) = (eEnemyKind.Boar, 1, false, eFEnemyAIType.Fixed));
        return room;
    }

    static SceneObject Hollow(SceneObject pieces, int seed)
    {
        var room = Room(pieces, "Hollow", seed);
        room.AddShape("Dress", Cluster(seed).At(-3.8f, 0, 3.5f) + Trees.Glowcap(0x5A4AA0, 0xFFD0F0, seed).Scale(0.5f).At(3.6f, 0, 3.4f)
            + Stones.Crag(Stone, Land.Grass, seed).Scale(0.6f).At(3.4f, 0, -3.6f), Models.Scenery());
        Spawner<Game_Spawner_Item>(room, Shards, -2.5f, 2.4f, item => item.m_spawnItemKind = Game_Spawner_Item.eSpawnItemKind.Stone);
        return room;
    }

    static SceneObject Cairn(SceneObject pieces, int seed)
    {
        var room = Room(pieces, "Cairn", seed);
        var cairn = Many(4, i => Stones.Boulder(0x8A82A0, seed + i).Scale(0.7f - i * 0.12f).At(0, i * 0.42f, 0)) + Cluster(seed + 4).Scale(0.5f).At(0, 1.5f, 0);
        room.AddShape("Dress", cairn.At(-2.4f, 0, -2.4f) + Cluster(seed + 2).At(3.6f, 0, 3.6f)
            + Plants.Toadstools(0x8A6AE0, glowing: true).At(3.6f, 0, -3.7f), Models.Scenery());
        room.Add(new NavRegion { Outline = Square(0.8f, -2.4f, -2.4f), Area = NavArea.NotWalkable });
        Spawner<Game_Spawner_Item>(room, Herbs, 2.5f, 1, item => item.m_spawnItemKind = Game_Spawner_Item.eSpawnItemKind.Grass);
        return room;
    }

    /// <summary>A short walk along z between two open sides, between low stones.</summary>
    static SceneObject Passage(SceneObject pieces)
    {
        var passage = pieces.AddChild("Passage");
        var length = Cell - Half * 2 + 1.4f;
        var floor = RoundBox(Gap * 2 + 0.4f, 0.1f, length, 0.05f).At(0, -0.05f, 0).Paint(Darker(Slate, 0.1f), Slate);
        var sides = Standing(length, 7).Scale(1, 0.7f, 1).Turn(0, 90, 0).At(Gap + 0.3f, 0, 0).Mirrored();
        passage.AddShape("Walk", floor + sides, Models.Scenery());
        var collider = passage.AddChild("Ground");
        collider.Layer = (int)eLayerKind.Ground;
        collider.Add<MeshCollider>().Mesh = Ground(Gap * 2, length + 2, 1, (_, _) => 0).ToColliderMesh();
        passage.Add<NavRegion>().Outline = [new(-Gap + 0.3f, -2.2f), new(Gap - 0.3f, -2.2f), new(Gap - 0.3f, 2.2f), new(-Gap + 0.3f, 2.2f)];
        return passage;
    }

    static void Spawner<T>(SceneObject room, int position, float x, float z, Action<T> set) where T : Game_Spawner_Base, new()
    {
        var holder = room.AddChild($"{position}_{typeof(T).Name}");
        holder.LocalPosition = new Vector3(x, 0, z);
        set(holder.Add<T>());
    }

    static Vector2[] Square(float half, float x = 0, float z = 0) =>
        [new(x - half, z - half), new(x + half, z - half), new(x + half, z + half), new(x - half, z + half)];
}
