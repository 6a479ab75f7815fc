/*
 * Builds one plain dungeon layout as a bundle: a light, a dark plane below and template pieces
 * that LevelGenerator joins on a 12-unit grid. The four rooms come from the same Room method and
 * differ only in name and marker colour, and Passage bridges the space between them. Room places
 * nothing that spawns, leads out or changes floor, so the pieces give ground, walls and walkable
 * areas alone.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>
/// 根脈試煉場: bare practice rooms of packed earth among the old tree's roots, with nothing living in them. No gate leads here; the
/// dungeon viewer generates its floors to walk them.
/// </summary>
static class RootTrial
{
    const int Dungeon = 102;
    const int Flow = 1;
    const float Cell = 12;
    /// <summary>
    /// Rooms are 10.8 wide in cells of 12, so 1.2 is left between neighbours.
    /// </summary>
    const float Half = 5.4f;
    const float Gap = 1.6f;

    const uint Earth = 0x7A6044;
    const uint Root = 0x5A4032;

    static readonly Biome Land = Biome.Woods with { Zenith = 0x14302E, Horizon = 0x365A4C, Shade = 0xA8B0C8, Sun = 0xFFF0D2 };

    [Recipe]
    static void Build(Outputs o) => o.Bundle(Game.KRN.DungeonManager.GetDungeonGeneratorPath(Dungeon, Flow), Layout);

    static SceneObject Layout()
    {
        var root = new SceneObject("Layout_RootTrial");
        var generator = root.Add(new LevelGenerator { CellSize = Cell, MinCells = 5, MaxCells = 8, Loops = 1, RandomizeSeed = true });
        Land.Light(root, fogStart: 16, fogEnd: 50);
        root.AddShape("Depths", Ground(240, 240, 60, (_, _) => -0.6f).Paint(0x1C1612), Models.Scenery());

        var pieces = root.AddChild("Pieces");
        generator.StartPiece = Room(pieces, "Start", 0x9C9486);
        generator.GoalPiece = Room(pieces, "Goal", 0xC9A24A);
        generator.RoomPieces = [Room(pieces, "Hollow", Earth), Room(pieces, "Hall", Lighter(Earth, 0.12f))];
        generator.PassagePiece = Passage(pieces);
        // The templates all stand at the same origin; left on, they would overlap.
        foreach (var piece in pieces.Children)
            piece.SetActive(false);
        return root;
    }

    /// <summary>A square room whose four sides are open in the middle; a marker in its centre tells the pieces apart.</summary>
    static SceneObject Room(SceneObject pieces, string name, uint marker)
    {
        var room = pieces.AddChild(name);
        // The marker disc lies 0.03 above the floor so that the two surfaces do not flicker
        // through each other.
        var floor = Ground(Half * 2, Half * 2, 1, (_, _) => 0).Paint(Earth)
            + Lathe(16, (0.9f, 0.03f), (0, 0.03f)).Paint(marker);
        // Walls of 3.8 cover 1.6 to 5.4 on both flanks of each side. They are part of the one
        // floor shape, and no separate shape closes an opening.
        var walls = Many(4, side => (Wall(Half - Gap).At(Gap + (Half - Gap) / 2, 0, Half - 0.3f).Mirrored()).Turn(0, side * 90, 0));
        room.AddShape("Floor", floor + walls, Models.Scenery());

        var collider = room.AddChild("Ground");
        collider.Layer = (int)eLayerKind.Ground;
        collider.Add<MeshCollider>().Mesh = Ground(Half * 2, Half * 2, 2, (_, _) => 0).ToColliderMesh();
        room.Add<NavRegion>().Outline = Square(Half - 0.8f);
        return room;
    }

    static Shape Wall(float length) => RoundBox(length, 1, 0.6f, 0.15f).At(0, 0.5f, 0).Paint(Darker(Root), Root);

    /// <summary>A short path along z between two open sides.</summary>
    static SceneObject Passage(SceneObject pieces)
    {
        var passage = pieces.AddChild("Passage");
        var length = Cell - Half * 2 + 1.4f;
        passage.AddShape("Path", RoundBox(Gap * 2 + 0.4f, 0.1f, length, 0.05f).At(0, -0.05f, 0).Paint(Darker(Earth, 0.1f), Earth),
            Models.Scenery());
        var collider = passage.AddChild("Ground");
        collider.Layer = (int)eLayerKind.Ground;
        collider.Add<MeshCollider>().Mesh = Ground(Gap * 2, length + 2, 1, (_, _) => 0).ToColliderMesh();
        // Length is 2.6, so this reaches 1.9 each way. A room's walkable square ends 1.4 from the
        // passage's centre, which leaves an overlap of 0.5 to link them.
        passage.Add<NavRegion>().Outline = [new(-Gap + 0.3f, -length / 2 - 0.6f), new(Gap - 0.3f, -length / 2 - 0.6f),
            new(Gap - 0.3f, length / 2 + 0.6f), new(-Gap + 0.3f, length / 2 + 0.6f)];
        return passage;
    }

    static Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
}
