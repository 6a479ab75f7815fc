using static Greenvine.Game.Game_Spawner_Animal;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.Content;

/// <summary>
/// The first area: a meadow of low hills below the academy. The lower stage has the fork to the windmill village and a reedy pond;
/// the upper one climbs to the old tree whose roots hide a dungeon.
/// </summary>
static class BreezyMeadow
{
    const int Area = 1;
    const float Edge = 24;

    static readonly Biome Land = Biome.Meadow;

    [Recipe]
    static void Build(Outputs o)
    {
        var lower = Lower();
        o.Scene(FieldSceneLoader.GetFieldAssetPath(Area, 1, false), () => lower.Build(ground => lower.PaintGround(ground, 1), new(-Edge + 3, -Edge), new(Edge - 3, Edge)));
        SpawnList.Write(o, Area, 1, lower.HeightAt, LowerRows);

        var upper = Upper();
        o.Scene(FieldSceneLoader.GetFieldAssetPath(Area, 2, false), () => upper.Build(ground => upper.PaintGround(ground, 2), new(-Edge + 3, -Edge), new(Edge - 3, Edge)));
        SpawnList.Write(o, Area, 2, upper.HeightAt, UpperRows);
    }

    static float Rolling(Vector2 p) => 0.45f * Noise.At(p, 9, 1) + 0.2f * Noise.At(p, 4, 2) + RimRise(p);

    /// <summary>The ground climbs beyond the walkable edge, so that the trees there close the view.</summary>
    static float RimRise(Vector2 p) => 0.12f * MathF.Max(0, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - Edge) * 3;

    static FieldStage Lower()
    {
        var stage = new FieldStage(Area, 1, Land, new Rect(-36, -36, 72, 72), Rolling)
            .Path(Plot.Trail(2.2f, (0, -30), (0, -18), (-3, -8), (1, 2), (-2, 12), (0, 30)))
            .Path(Plot.Trail(1.8f, (1, 2), (9, 5), (17, 8), (30, 9)))
            .Pond(-14, 4, 6, 4.5f)
            .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge))
            .Arrival(0, -20)
            .Arrival(0, 20, 180)
            .Arrival(19, 8, 270);
        Backdrop(stage, 11);
        Village(stage);
        Pondside(stage, -14, 4);
        Meadowland(stage, 21);
        return stage
            .With(map => Warp(map, stage.On(0, Edge + 0.5f), stage: 2, spawn: 0))
            .With(map => Warp(map, stage.On(0, -Edge - 0.5f), stage: -1, spawn: 0));
    }

    static FieldStage Upper()
    {
        var stage = new FieldStage(Area, 2, Land, new Rect(-36, -36, 72, 72), p => Rolling(p) + 1.6f * Maths.SmoothStep(0, 1, (p.Y + 6) / 26))
            .Path(Plot.Trail(2, (0, -30), (2, -16), (-4, -4), (3, 6), (0, 13)))
            .Path(Plot.Trail(1.6f, (-4, -4), (-14, 0), (-18, 9)))
            .Pond(14, -8, 4.5f, 3.5f)
            .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge))
            .Arrival(0, -20)
            .Arrival(0, 10, 180);
        Backdrop(stage, 31);
        Pondside(stage, 14, -8);
        Meadowland(stage, 41);
        AncientTree(stage, 0, 19);
        return stage.With(map => Warp(map, stage.On(0, -Edge - 0.5f), stage: 1, spawn: 1));
    }

    /// <summary>A wall of trees and crags around the walkable ground, thickest where the ground rises.</summary>
    static void Backdrop(FieldStage stage, int seed)
    {
        for (var i = 0; i < 150; i++)
        {
            var (along, depth) = (Chance(seed + i) * 4 * (2 * Edge + 8), Chance(seed + i + 0.5f));
            var side = (int)(along / (2 * Edge + 8)) % 4;

            // The camera looks north, so the southern belt stands back and lets it see over.
            var (x, z) = AroundEdge(along, Edge + 1.5f + depth * 9 + (side == 0 ? 9 : 0));
            if (stage.IsOnPath(x, z))
                continue;
            var kind = (int)(Chance(seed + i + 0.25f) * 10);
            var shape = kind switch
            {
                < 4 => Trees.Pine(Land, i),
                < 7 => Trees.Oak(Land, i),
                < 8 => Trees.Birch(Land, i),
                < 9 => Stones.Crag(Land.Rock, Land.Grass, i),
                _ => Plants.FloweringBush(Land.Leaves, Land.Petals[i % 3], i),
            };
            stage.Place(shape, x, z, yaw: i * 47, scale: 1.1f + 0.6f * depth);
        }
    }

    static (float X, float Z) AroundEdge(float along, float distance)
    {
        var side = (int)(along / (2 * Edge + 8)) % 4;
        var offset = along % (2 * Edge + 8) - Edge - 4;
        return side switch
        {
            0 => (offset, -distance),
            1 => (distance, offset),
            2 => (-offset, distance),
            _ => (-distance, -offset),
        };
    }

    /// <summary>Trees, stones and undergrowth over the open ground, kept off the paths and out of the water.</summary>
    static void Meadowland(FieldStage stage, int seed)
    {
        for (var i = 0; i < 900; i++)
        {
            var (x, z) = ((Chance(seed + i) * 2 - 1) * (Edge + 1), (Chance(seed + i + 0.37f) * 2 - 1) * (Edge + 1));
            if (stage.IsOnPath(x, z) || stage.IsInWater(x, z, 0.4f) || MathF.Abs(x) < 3 && MathF.Abs(z) > Edge - 6)
                continue;
            var kind = Chance(seed + i + 0.71f);
            var yaw = i * 61;
            _ = kind switch
            {
                < 0.025f => stage.Place(Trees.Oak(Land, i), x, z, yaw, 1.1f + kind * 12, solid: 0.45f),
                < 0.035f => stage.Place(Trees.Birch(Land, i), x, z, yaw, 1, solid: 0.3f),
                < 0.05f => stage.Place(Stones.MossyBoulder(Land, i), x, z, yaw, 0.9f + kind * 8, solid: 0.55f),
                < 0.08f => stage.Place(Plants.Bush(Land.Leaves, i), x, z, yaw, 1.2f, solid: 0.4f),
                < 0.1f => stage.Place(Plants.FloweringBush(Land.Leaves, Land.Petals[i % 3], i), x, z, yaw, 1.1f, solid: 0.4f),
                < 0.11f => stage.Place(Stones.Pebbles(Land.Rock, i), x, z, yaw),
                < 0.115f => stage.Place(Trees.Stump(Land), x, z, yaw, 1, solid: 0.35f),
                < 0.12f => stage.Place(Trees.Log(Land), x, z, yaw),
                < 0.4f => stage.Place(Plants.Tuft(Land, i), x, z, yaw, 1.3f),
                < 0.55f => stage.Place(Plants.Flowers(Land, Land.Petals[i % 3], i), x, z, yaw, 1.4f),
                _ => stage,
            };
        }
    }

    static void Pondside(FieldStage stage, float x, float z)
    {
        for (var i = 0; i < 28; i++)
        {
            var angle = i * 360f / 28 + 7 * Chance(i);
            var (cos, sin) = (Maths.Cos(angle), Maths.Sin(angle));
            if (i % 4 == 0)
                stage.Place(Plants.LilyPad(Land, i % 8 == 0), x + cos * 3.5f, z + sin * 2.4f, i * 40);
            else if (i % 3 == 0)
                stage.Place(Stones.Boulder(Land.Rock, i), x + cos * 6.6f, z + sin * 5.1f, i * 50, 0.35f);
            else
                stage.Place(Plants.Reeds(Land, i), x + cos * 6.2f, z + sin * 4.7f, i * 33, 1.2f);
        }
    }

    /// <summary>The village's near end, seen past the fork: it is entered through the arch.</summary>
    static void Village(FieldStage stage)
    {
        stage.Place(Buildings.Windmill(0xC8553D) + Buildings.Sails().At(0, 3.3f, -1.45f), 31, 17, 250, 1.2f)
            .Place(Buildings.Cottage(0xC8553D), 30, 2, 260)
            .Place(Buildings.Cottage(0x4F86C6, 3), 33, -5, 275)
            .Place(Stones.Arch(Land, 3.2f), Edge + 0.5f, 9, 90)
            .Place(Fixtures.Well(0xC8553D), 29, 10)
            .Place(Fixtures.Haystack(), 21, 13, 20, solid: 0.6f)
            .Place(Fixtures.Haystack(), 22.5f, 14.5f, 80, 0.8f, solid: 0.6f)
            .Place(Fixtures.Scarecrow(), 14, 13, 200)
            .Place(Fixtures.Lantern(), 22.5f, 7.3f)
            .Place(Fixtures.Lantern(), 22.5f, 10.7f);
        for (var row = 0; row < 4; row++)
            for (var i = 0; i < 6; i++)
                stage.Place(Plants.Wheat(row * 6 + i), 11 + i * 0.9f + row % 2 * 0.45f, 15 + row * 0.8f, i * 40, 1.4f);
        stage.Place(Fixtures.Fence([stage.On(10, 11.5f), stage.On(13, 12), stage.On(16, 12.3f), stage.On(19, 11.8f)]), 0, 0);
        stage.Place(Fixtures.Fence([stage.On(10, 3), stage.On(14, 4.6f), stage.On(18, 5.8f)]), 0, 0);
    }

    static void AncientTree(FieldStage stage, float x, float z)
    {
        var tree = Trees.Trunk(Land.Bark, 1.1f, 6, 3).Scale(1, 1.2f, 1)
            + Trees.Crown(Land.Leaves, 3.4f, 5, lobes: 7).At(0, 8.5f, 0)
            + Trees.Crown(Palette.Darker(Land.Leaves, 0.1f), 2.4f, 9).At(2.6f, 7.2f, 1.4f);
        stage.Place(tree, x, z, 20, solid: 2.4f);
        for (var i = 0; i < 10; i++)
            stage.Place(Plants.Fern(Land.Leaves, i), x + 3.4f * Maths.Cos(i * 36), z + 3.4f * Maths.Sin(i * 36), i * 50, 1.6f);
    }

    static void LowerRows(SpawnList list)
    {
        list.Gate(101, 3.5f, -19);
        list.Signboard("北：古樹山丘\n東：風車村\n南：綠藤學院", Game_Spawner_Kanban.eKanbanType.None, 3.2f, 0);
        list.Gathering(eSpawnItemKind.Grass, -6, -12);
        list.Gathering(eSpawnItemKind.Grass, 7, -6);
        list.Gathering(eSpawnItemKind.Flower, -9, 12);
        list.Gathering(eSpawnItemKind.Flower, 12, -14);
        list.Gathering(eSpawnItemKind.Stone, -18, -10);
        list.Gathering(eSpawnItemKind.Tree, 8, 16);
        list.Gathering(eSpawnItemKind.Kinoko, -19, 16);
        list.Gathering(eSpawnItemKind.Fishing, -9.5f, 1.5f);
        list.Gathering(eSpawnItemKind.Egg, 17, -4);
        list.Animal(eSpawnAnimalKind.Rabbit, -5, -16);
        list.Animal(eSpawnAnimalKind.Rabbit, 13, 1);
        list.Animal(eSpawnAnimalKind.Butterfly, -10, 9);
        list.Animal(eSpawnAnimalKind.Butterfly, 6, 10);
        list.Animal(eSpawnAnimalKind.Bird, 15, -12);
    }

    static void UpperRows(SpawnList list)
    {
        list.Gate(102, -3.5f, -18);
        list.Signboard("古樹山丘\n樹根下有古老的迴廊", Game_Spawner_Kanban.eKanbanType.None, 3, 9);
        list.Prop("Game/Gimmick/Gimmick_DungeonEnter", 0, 15.6f);
        list.Gathering(eSpawnItemKind.Grass, -9, -14);
        list.Gathering(eSpawnItemKind.Tree, 8, 2);
        list.Gathering(eSpawnItemKind.Stone, -17, 8);
        list.Gathering(eSpawnItemKind.Kinoko, 10, 14);
        list.Gathering(eSpawnItemKind.Flower, -12, -3);
        list.Gathering(eSpawnItemKind.Fishing, 10, -8);
        list.Animal(eSpawnAnimalKind.Butterfly, 5, -10);
        list.Animal(eSpawnAnimalKind.Bird, -8, 6);
    }

    static void Warp(SceneObject map, Vector3 place, int stage, int spawn)
    {
        var warp = map.AddChild(stage < 0 ? "WayHome" : "Warp" + stage);
        warp.Position = place;
        warp.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(6, 4, 1.5f) });
        warp.Add(new Game_MA_AreaChanger_Warp { m_jumpAreaID = Area, m_jumpStageID = stage, m_jumpSpawnID = spawn });
    }

    static float Chance(float seed) => MathF.Abs(MathF.Sin(seed * 12.9898f + 4.1f) * 437.585f) % 1;
}
