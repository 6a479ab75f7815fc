/*
 * Builds the two floor layouts of dungeon 101 as bundles: a light, a dark plane below, and
 * template pieces for LevelGenerator to join on a grid of 12-unit cells. Each room method starts
 * from Room, which supplies floor, collider, walkable area and four sides, then adds its own
 * dressing and spawners. The two layouts differ only in the goal piece, which has stairs or a
 * portal. Cell, Half and Gap tie rooms and passage together, while dressing and spawners sit at
 * plain numbers that do not follow them.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>
/// 古樹迴廊: the galleries among the old tree's roots, generated anew for each floor. Rooms of packed earth are walled by roots, lit by
/// glowing caps and joined by short tunnels; the deepest room of each floor holds the stairs down.
/// </summary>
static class OldTreeGallery
{
    const int Dungeon = 101;
    const int Flow = 1;
    // The last floor's deepest room holds the portal out in place of the stairs.
    const int LastFlow = 2;
    const float Cell = 12;
    /// <summary>
    /// Half a room's width. Rooms are 11.6 wide in cells of 12, which leaves 0.4 between neighbours
    /// for Passage to bridge.
    /// </summary>
    const float Half = 5.8f;
    /// <summary>
    /// Half the width of a side's opening, so an opening is 3.2 wide.
    /// </summary>
    const float Gap = 1.6f;
    // Low enough that the camera, which looks from the south, sees the player over them.
    const float WallHeight = 1.15f;

    internal const uint Earth = 0x6E5238;
    internal const uint Root = 0x5A4032;
    const uint Moss = 0x4E8A52;

    internal static readonly Biome Land = Biome.Woods with { Zenith = 0x10262A, Horizon = 0x2A4A40, Shade = 0xA8B0C8, Sun = 0xFFF0D2 };

    // Position numbers tell the server what lives there: enemies by the hundred, gathering points below it.
    const int Mushrooms = 101;
    const int Ghosts = 201;
    const int Guardian = 301;
    const int Caps = 11;
    const int Rocks = 12;
    const int Herbs = 13;
    // Each floor's way point stands in its first room; once opened, the entrance offers that floor.
    const int WayPoint = 1;

    [Recipe]
    static void Build(Outputs o)
    {
        o.Bundle(Game.KRN.DungeonManager.GetDungeonGeneratorPath(Dungeon, Flow), () => Layout(last: false));
        o.Bundle(Game.KRN.DungeonManager.GetDungeonGeneratorPath(Dungeon, LastFlow), () => Layout(last: true));
    }

    static SceneObject Layout(bool last)
    {
        var root = new SceneObject("Layout_OldTreeGallery");
        var generator = root.Add(new LevelGenerator { CellSize = Cell, MinCells = 6, MaxCells = 9, Loops = 1, RandomizeSeed = true });
        Land.Light(root, fogStart: 14, fogEnd: 46);
        root.AddShape("Depths", Ground(240, 240, 60, (_, _) => -0.6f).Paint(0x1C1612), Models.Scenery());

        var pieces = root.AddChild("Pieces");
        generator.StartPiece = Start(pieces);
        generator.GoalPiece = last ? LastGoal(pieces) : Goal(pieces);
        generator.RoomPieces = [Hollow(pieces, 1), Grotto(pieces, 2), Hall(pieces, 3)];
        generator.PassagePiece = Passage(pieces);
        // The pieces are templates that all stand at the same origin, so they are switched off
        // once the last one exists; left on, they would show through one another.
        foreach (var piece in pieces.Children)
            piece.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes the part common to the rooms, at the origin of its parent. Callers add dressing and
    /// spawners in the room's own coordinates, where x and z run from -5.8 to 5.8.
    /// </summary>
    static SceneObject Room(SceneObject pieces, string name, int seed)
    {
        var room = pieces.AddChild(name);
        // The waves are for the eye alone, since the collider below is flat. The seed shifts their
        // phase.
        var floor = Ground(Half * 2, Half * 2, 1.45f, (x, z) => 0.04f * MathF.Sin(x * 1.7f + seed) * MathF.Cos(z * 1.3f));
        // The sine is brought from -1..1 to 0..1 to blend two earth tones. Six flagstones run from
        // x -3.5 to 3.5 while z cycles through -1, 0.1 and 1.2; a stride of 7 per room seed keeps
        // two rooms from using the same stone seed.
        var ground = floor.Paint(point => Color.Hex(Mix(Earth, Lighter(Earth, 0.18f), 0.5f + 0.5f * MathF.Sin(point.X * 0.9f + point.Z * 1.4f + seed))))
            + Many(6, i => Stones.Flagstone(0x8C8478, seed * 7 + i).At(-3.5f + i * 1.4f, 0.02f, -1 + (i % 3) * 1.1f));
        var rim = Many(4, side => Rod(0.5f, WallHeight + 0.4f, 7).Rough(0.06f, seed + side).At(Half - 0.1f, 0, Half - 0.1f).Turn(0, side * 90, 0))
            .Paint(Darker(Root), Root);
        room.AddShape("Floor", ground + rim, Models.Scenery());

        var collider = room.AddChild("Ground");
        collider.Layer = (int)eLayerKind.Ground;
        collider.Add<MeshCollider>().Mesh = Ground(Half * 2, Half * 2, 2, (_, _) => 0).ToColliderMesh();
        // Ends 4.9 from the centre, short of the walls at 5.4, so that walkers do not press into
        // the roots.
        room.Add<NavRegion>().Outline = Square(Half - 0.9f);

        // Each side gets three shapes named by its letter, N being +z. Side_ is the wall on both
        // flanks of the opening. Wall_ and Door_ stand at the same 3.2 units in the middle, one
        // closing them and the other framing them, so they are alternatives for a side.
        foreach (var (side, yaw) in new[] { ("N", 0f), ("E", 90f), ("S", 180f), ("W", 270f) })
        {
            // One flank is 4.2 long and centred at 3.7, which covers 1.6 to 5.8. Mirroring comes
            // before the turn, so the copy lands on the same side of the room.
            room.AddShape("Side_" + side, Wall(Half - Gap, seed).At(Gap + (Half - Gap) / 2, 0, Half - 0.4f).Mirrored().Turn(0, yaw, 0), Models.Scenery());
            room.AddShape("Wall_" + side, Wall(Gap * 2, seed + 5).At(0, 0, Half - 0.4f).Turn(0, yaw, 0), Models.Scenery());
            room.AddShape("Door_" + side, Gateposts().At(0, 0, Half - 0.4f).Turn(0, yaw, 0), Models.Scenery());
        }
        return room;
    }

    /// <summary>A run of thick roots, mossy on top, as long as asked and centred on the origin.</summary>
    static Shape Wall(float length, int seed)
    {
        // Whole roots only, about 0.9 apart and at least one: a 4.2 wall gives 5 roots at 0.84, a
        // 3.2 wall gives 4 at 0.8. Spacing is length / count, so the row fills the length evenly.
        var count = Math.Max(1, (int)MathF.Round(length / 0.9f));
        var roots = Many(count, i => Tube(
                (-0.1f, 0, 0, 0.42f), (0.08f, WallHeight * 0.55f, 0.06f, 0.34f), (-0.05f, WallHeight, -0.04f, 0.26f))
            .Rough(0.05f, seed + i).At(-length / 2 + (i + 0.5f) * length / count, 0, 0))
            .Paint(Darker(Root, 0.2f), Lighter(Root, 0.1f));
        var moss = Many(count, i => Ball(0.42f, 0.2f, 0.36f, 7).Rough(0.05f, seed * 3 + i)
            .At(-length / 2 + (i + 0.5f) * length / count, WallHeight - 0.05f + 0.06f * (i % 2), 0)).Paint(Darker(Moss), Moss);
        return roots + moss;
    }

    /// <summary>
    /// Two roots that rise on either side of an open side and curl back over the wall beside it, tufted with moss. Nothing spans the
    /// way between them: the camera looks down from above, where an arch across it would read as one more wall.
    /// </summary>
    static Shape Gateposts() =>
        (Tube((Gap + 0.2f, 0, 0, 0.3f), (Gap + 0.05f, WallHeight + 0.3f, 0, 0.22f), (Gap + 0.45f, WallHeight + 0.65f, 0, 0.14f))
            .Paint(Darker(Root), Root)
        + Leaf(0.4f, 0.26f).Turn(-60, 0, 0).At(0, 0, 0.1f).Around(3).At(Gap + 0.45f, WallHeight + 0.65f, 0).Paint(Moss, 0x9AD68A)).Mirrored();

    static Shape Glowcaps(int seed) => Trees.Glowcap(0x64D2C8, 0xCFFFF4, seed).Scale(0.45f);

    static SceneObject Start(SceneObject pieces)
    {
        var room = Room(pieces, "Start", 11);
        // Four steps climb 0.3 and recede 0.6 each, from z -3 to -4.8.
        room.AddShape("Stairway", Many(4, i => RoundBox(1.8f, 0.3f, 0.7f, 0.1f).At(0, 0.15f + i * 0.3f, -i * 0.6f)).Paint(0x9C9486, 0xC4BCAE)
            .At(-3.6f, 0, -3) + Fixtures.Lantern(0xBFF6E8).At(-2.3f, 0, -2.2f), Models.Scenery());
        var exit = room.AddChild("Exit");
        // The trigger covers z -4.8 to -4, over the upper steps and just inside the walkable edge
        // at -4.9, so that the player can reach it.
        exit.LocalPosition = new Vector3(-3.6f, 0, -4.4f);
        exit.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.8f, 3, 0.8f) });
        exit.Add(new Game_MA_DungeonExitColl { m_waitSec_NextHit = 3 });
        room.AddShape("Light", Glowcaps(3).At(3.8f, 0, 3.6f) + Glowcaps(4).At(3.6f, 0, -3.8f), Models.Scenery());
        Spawner<Game_Spawner_Item>(room, Herbs, 3, -1, item => item.m_spawnItemKind = Game_Spawner_Item.eSpawnItemKind.Grass);
        Spawner<Game_Spawner_Portal>(room, WayPoint, -3, 3, portal => portal.m_portalKind = Game_Spawner_Portal.ePortalKind.DungeonWayPoint);
        return room;
    }

    static SceneObject Goal(SceneObject pieces)
    {
        var room = Room(pieces, "Goal", 23);
        var well = Ring(1.2f, 0.22f, 16).Paint(0x8C8478, 0xB8B0A2) + Lathe(16, (1.05f, 0.02f), (0, 0.02f)).Paint(0x10161A)
            + Many(6, i => Tube((1.3f, 0, 0, 0.16f), (1.2f, 1, 0.2f, 0.12f), (0.6f, 1.9f, 0, 0.08f)).Turn(0, i * 60, 0)).Paint(Darker(Root), Root);
        room.AddShape("Stairs", well + Glowcaps(9).At(2.6f, 0, 2.6f) + Glowcaps(10).At(-2.8f, 0, 2.2f), Models.Scenery());
        // The trigger stays at the room's centre, over the well, so the well is left walkable; a
        // NotWalkable region here would cut off the way down.
        var stairs = room.AddChild("StairsDown");
        stairs.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.8f, 3, 1.8f) });
        stairs.Add(new Game_MA_DungeonFloorMoveColl { m_waitSec_NextHit = 3 });
        room.AddChild("Doorway").Add<LevelDoorway>();
        Spawner<Game_Spawner_Enemy>(room, Guardian, 0, 3.2f, Foe(eEnemyKind.Golem));
        return room;
    }

    /// <summary>The deepest room of the last floor: the old stones of the portal that leads back out to the meadow.</summary>
    static SceneObject LastGoal(SceneObject pieces)
    {
        var room = Room(pieces, "Goal", 29);
        room.AddShape("Dress", Glowcaps(11).At(2.8f, 0, 2.8f) + Glowcaps(12).At(-3, 0, 2.4f) + Stones.MossyBoulder(Land, 5).At(3.4f, 0, -3.2f),
            Models.Scenery());
        var portal = FieldProps.ExitPortal();
        portal.SetParent(room);
        portal.LocalPosition = new Vector3(0, 0, 1.2f);
        room.AddChild("Doorway").Add<LevelDoorway>();
        Spawner<Game_Spawner_Enemy>(room, Guardian, 0, -2.2f, Foe(eEnemyKind.Golem));
        return room;
    }

    static SceneObject Hollow(SceneObject pieces, int seed)
    {
        var room = Room(pieces, "Hollow", seed);
        room.AddShape("Dress", Glowcaps(seed).At(-3.8f, 0, 3.5f) + Plants.Fern(Land.Leaves, seed).At(3.6f, 0, 3.4f)
            + Stones.MossyBoulder(Land, seed).At(3.4f, 0, -3.6f), Models.Scenery());
        Spawner<Game_Spawner_Item>(room, Caps, -2.5f, 2.4f, item => item.m_spawnItemKind = Game_Spawner_Item.eSpawnItemKind.Kinoko);
        Spawner<Game_Spawner_Enemy>(room, Mushrooms, 2, 0.5f, Foe(eEnemyKind.Kinoko));
        return room;
    }

    static SceneObject Grotto(SceneObject pieces, int seed)
    {
        var room = Room(pieces, "Grotto", seed);
        room.AddShape("Dress", Stones.Crystals(0x8CE0F0, seed).At(-3.4f, 0, -3.4f) + Glowcaps(seed + 2).At(3.6f, 0, 3.6f)
            + Trees.Log(Land).Turn(0, 30, 0).At(-3.2f, 0, 3.2f), Models.Scenery());
        Spawner<Game_Spawner_Item>(room, Rocks, 3, -2.6f, item => item.m_spawnItemKind = Game_Spawner_Item.eSpawnItemKind.Stone);
        Spawner<Game_Spawner_Enemy>(room, Ghosts, -1.5f, 1, Foe(eEnemyKind.Gohst));
        return room;
    }

    static SceneObject Hall(SceneObject pieces, int seed)
    {
        var room = Room(pieces, "Hall", seed);
        room.AddShape("Dress", Stones.Column(0x9C9486, 2.2f).At(-2.6f, 0, -2.6f) + Stones.Column(0x9C9486, 1.4f).At(2.6f, 0, 2.6f)
            + Glowcaps(seed).At(-3.8f, 0, 3.6f) + Plants.Toadstools(0xE07A5A, glowing: true).At(3.6f, 0, -3.7f), Models.Scenery());
        // These 1.4-wide squares match the positions of the two columns above; if a column moves,
        // its square must move too, or walkers go through the column and avoid empty ground.
        room.Add(new NavRegion { Outline = Square(0.7f, -2.6f, -2.6f), Area = NavArea.NotWalkable });
        room.Add(new NavRegion { Outline = Square(0.7f, 2.6f, 2.6f), Area = NavArea.NotWalkable });
        Spawner<Game_Spawner_Item>(room, Herbs, -3, 1, item => item.m_spawnItemKind = Game_Spawner_Item.eSpawnItemKind.Grass);
        Spawner<Game_Spawner_Enemy>(room, Mushrooms, 1.5f, -0.5f, Foe(eEnemyKind.Kinoko));
        return room;
    }

    /// <summary>A short tunnel along z between two open sides.</summary>
    static SceneObject Passage(SceneObject pieces)
    {
        var passage = pieces.AddChild("Passage");
        // The 0.4 between two rooms plus 0.7 of overlap at each end, 1.8 in all.
        var length = Cell - Half * 2 + 1.4f;
        var floor = RoundBox(Gap * 2 + 0.4f, 0.1f, length, 0.05f).At(0, -0.05f, 0).Paint(Darker(Earth, 0.1f), Earth);
        var sides = (Wall(length, 7).Turn(0, 90, 0).At(Gap + 0.3f, 0, 0)).Mirrored();
        passage.AddShape("Tunnel", floor + sides, Models.Scenery());
        var collider = passage.AddChild("Ground");
        collider.Layer = (int)eLayerKind.Ground;
        collider.Add<MeshCollider>().Mesh = Ground(Gap * 2, length + 2, 1, (_, _) => 0).ToColliderMesh();
        // Midway between rooms 12 apart, a room's walkable square ends 1.1 from the passage's
        // centre, so reaching 2.2 gives an overlap of 1.1 that links the two. The width stays 0.3
        // inside the opening on either hand.
        passage.Add<NavRegion>().Outline = [new(-Gap + 0.3f, -2.2f), new(Gap - 0.3f, -2.2f), new(Gap - 0.3f, 2.2f), new(-Gap + 0.3f, 2.2f)];
        return passage;
    }

    static Action<Game_Spawner_Enemy> Foe(eEnemyKind kind) => enemy =>
        (enemy.m_spawnEnemyKind, enemy.m_spawnEnemySubId, enemy.m_isLocal, enemy.m_aiType) = (kind, 1, false, eFEnemyAIType.Chaser);

    /// <summary>
    /// The position number is kept only in the child's name, such as 301_Game_Spawner_Enemy, so the
    /// form of that name matters. A number can recur in several rooms, as 101 does in Hollow and
    /// Hall.
    /// </summary>
    static void Spawner<T>(SceneObject room, int position, float x, float z, Action<T> set) where T : Game_Spawner_Base, new()
    {
        var holder = room.AddChild($"{position}_{typeof(T).Name}");
        holder.LocalPosition = new Vector3(x, 0, z);
        set(holder.Add<T>());
    }

    static Vector2[] Square(float half, float x = 0, float z = 0) =>
        [new(x - half, z - half), new(x + half, z - half), new(x + half, z + half), new(x - half, z + half)];
}
