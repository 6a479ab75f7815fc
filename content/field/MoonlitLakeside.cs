using static Greenvine.Content.Shapes;
using static Greenvine.Game.Game_Spawner_Animal;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.Content;

/// <summary>The second area: a shore path that rings a wide lake under willows, with a landing stage and the ferryman's skiffs.</summary>
static class MoonlitLakeside
{
    const int Area = 2;

    public const int AreaId = Area;

    /// <summary>Where a boat from the meadow arrives.</summary>
    public const int FerrySpawn = 1;

    // The ferry waits on the lake's north shore; a boat from the meadow comes in from the south, past the band that leads there.
    static readonly Vector2 FerryPier = new(3, 14.2f), FerryArrival = new(3, 7);
    const float Edge = 24;

    static readonly Biome Land = Biome.Lakeside;

    [Recipe]
    static void Build(Outputs o) => Shore().Sounding(Ambience.Lakeside).Output(o, Edge, 5, Rows);

    static float Rolling(Vector2 p) => 0.35f * Noise.At(p, 8, 5) + 0.15f * Noise.At(p, 3, 6) + 0.36f * MathF.Max(0, MathF.Abs(p.X) - Edge);

    static FieldStage Shore()
    {
        var stage = new FieldStage(Area, 1, Land, new Rect(-36, -36, 72, 72), Rolling)
            .Path(Plot.Trail(2.2f, (0, -30), (0, -14), (-1, -3)))
            .Path(Plot.Trail(1.8f, (0, -10), (-12, -4), (-18, 8), (-11, 19), (0, 23), (11, 19), (18, 8), (12, -4), (0, -10)))
            .Pond(0, 8, 12, 7.5f)
            .Shallows(-19, -14, 3, 2.2f)
            .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge))
            .Arrival(0, -20)
            .Arrival(FerryArrival.X, FerryArrival.Y);
        Landing(stage);
        stage.Belt(Edge, 51, 150,
                new(0.35f, i => Trees.Willow(Land, i)), new(0.3f, i => Trees.Birch(Land, i)), new(0.15f, i => Trees.Oak(Land, i)),
                new(0.1f, i => Stones.MossyBoulder(Land, i)), new(0.1f, i => Plants.FloweringBush(Land.Leaves, Land.Petals[i % 3], i)))
            .Strew(Edge + 1, 61, 900, [new(0, -20), new(0, -Edge), new(0, -1), FerryPier + new Vector2(0, 2.4f), Whirlpool + new Vector2(3.5f, -1), GullPerch, Idler, FrogShore, SandRock, .. FoeGrounds],
                new(0.02f, i => Trees.Willow(Land, i), 1, 0.4f, 0.3f), new(0.012f, i => Trees.Birch(Land, i), 1, 0.3f),
                new(0.012f, i => Stones.MossyBoulder(Land, i), 0.8f, 0.5f, 0.3f), new(0.03f, i => Plants.Bush(Land.Leaves, i), 1.1f, 0.75f),
                new(0.02f, i => Plants.FloweringBush(Land.Leaves, Land.Petals[i % 3], i), 1.1f, 0.75f),
                new(0.04f, i => Plants.Reeds(Land, i), 1.1f), new(0.01f, i => Stones.Pebbles(Land.Rock, i)),
                new(0.25f, i => Plants.Tuft(Land, i), 1.3f), new(0.15f, i => Plants.Flowers(Land, Land.Petals[i % 3], i), 1.3f))
            .Shores(52, i => Plants.Reeds(Land, i), i => Stones.Boulder(Land.Rock, i), i => Plants.LilyPad(Land, i % 3 == 0));
        return stage.Exit(0, -Edge - 0.5f, -1)
            .With(map => SeaLane(map))
            .With(MoonGlow)
            .With(map => FieldProps.Crossing(map, stage.WaterLevel(0, 8), FerryPier, -Vector3.UnitZ, new Vector3(0, 0, 2.4f),
                (new(2, 4), new(10, 1.2f)), 1, BreezyMeadow.FerrySpawn, (new(3, 12), new(8, 0.6f))));
    }

    /// <summary>The landing stage where the shore path meets the water, with the ferryman's boats drawn up beside it.</summary>
    static void Landing(FieldStage stage)
    {
        var deck = Fixtures.Deck(4.2f, 1.6f).Turn(0, 90, 0);
        stage.Float(deck.At(0, 0.25f, 0), 0, 1.8f)
            .Float(Fixtures.Skiff(), -2.6f, 2.6f, 70)
            .Float(Fixtures.Skiff(), 2.9f, 1.6f, 115, 0.9f)
            .Lamp(-1.3f, -0.6f)
            .Lamp(1.3f, -0.6f)
            .Place(Fixtures.Crate(), 2.2f, -1.8f, 20, 1, solid: 0.4f)
            .Place(Fixtures.Crate(), 2.7f, -2.5f, 65, 0.8f, solid: 0.4f)
            .Place(Buildings.Cottage(0x4F86C6, 3), -21, -20, 30)
            .Place(Fixtures.Bench(), -7, -8, 160);
    }

    // A sailing boat moored by the western shore, that backs out over the lake into the mist and comes ashore in the meadow; a
    // flat on the eastern shore that the lake floods by night, cutting the ring path; a whirlpool in the shallow pool by the cottage,
    // which the player can wade round in sight of the camera.
    static readonly Vector2 Mooring = new(-9.8f, 9), MistLine = new(-4, 9), Flat = new(15.5f, 1.5f), Whirlpool = new(-19, -14);

    static float Water(Vector2 p) => Rolling(p) - 0.22f;

    static void SeaLane(SceneObject map)
    {
        var mist = map.AddChild("ShipWay");
        mist.Position = new Vector3(MistLine.X, Water(new(0, 8)), MistLine.Y);
        mist.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 6, 9) });
        mist.Add(new Game_MA_AreaChanger_Warp { m_jumpAreaID = 1, m_jumpStageID = 1, m_jumpSpawnID = 0, m_withPopup = false });
    }

    /// <summary>
    /// The light that the sign by the path promises: from ten at night until four in the morning the lake shines with a pale pool of
    /// moonlight, and silver motes drift just above the water.
    /// </summary>
    static void MoonGlow(SceneObject map)
    {
        var moon = Color.Hex(0xBFE4FF);
        var pool = Lathe(28, (0, 0.02f), (1, 0.02f), (2, 0.02f), (3, 0.02f), (4, 0.02f), (5, 0.02f), (6, 0.02f))
            .Paint(point => moon.WithAlpha(0.38f * MathF.Pow(1 - Maths.Clamp01(new Vector2(point.X, point.Z).Length() / 6), 1.2f)))
            .Scale(1.7f, 1, 1.05f);
        var motes = Many(24, i =>
        {
            var (angle, reach) = (i * 137.5f, 0.9f + 8.5f * MathF.Sqrt((i + 0.5f) / 24));
            return Ball(0.06f + 0.03f * (i % 3), 6).Paint(moon.WithAlpha(0.7f))
                .At(reach * Maths.Cos(angle), 0.25f + 0.35f * (i % 4), 0.6f * reach * Maths.Sin(angle));
        });
        var glow = new SceneObject("MoonGlow").AddShape("Light", pool + motes, new Material(ShaderNames.Additive)).Parent!;
        glow.SetParent(map);
        glow.Position = new Vector3(0, Water(new(0, 8)) + 0.03f, 8);
        FieldVolumes.Hours(map, glow, 22, 4);
    }

    static void Gimmicks(SpawnList list)
    {
        const string Folder = "Game/Gimmick/Gimmick_";
        list.Gimmick(Folder + "Ship", Mooring.X, Mooring.Y, 3).AtHeight(Water(new(0, 8)) + 0.5f).Facing(270);
        list.Gimmick(Folder + "Tide", Flat.X, Flat.Y, 0).Between(18, 6);
        list.Gimmick(Folder + "IceBomb_Point", Whirlpool.X, Whirlpool.Y, 2.5f).AtHeight(Water(Whirlpool));
    }

    static void Rows(SpawnList list)
    {
        list.Gate(201, 3.5f, -19);
        list.Signboard("月影湖畔\n月圓之夜，湖面會發光", Game_Spawner_Kanban.eKanbanType.Kanban_002, -3, -9);
        list.Gathering(eSpawnItemKind.Fishing, 0, -0.9f);
        list.Gathering(eSpawnItemKind.Fishing, -12.5f, 4);
        list.Gathering(eSpawnItemKind.Fishing, 12.8f, 10);
        list.Gathering(eSpawnItemKind.ShiningFishing, 0, 16.4f).ByNight();
        list.Gathering(eSpawnItemKind.Grass, -8, -15);
        list.Gathering(eSpawnItemKind.Flower, 16, -14);
        list.Gathering(eSpawnItemKind.RainWater, -18, -6);
        list.Gathering(eSpawnItemKind.FrogOil, -19, -11);
        list.Gathering(eSpawnItemKind.Tree, 20, 18);
        list.Gathering(eSpawnItemKind.Stone, -20, 18);
        list.Animal(eSpawnAnimalKind.Gull, 4, 6);
        list.Animal(eSpawnAnimalKind.Gull, -5, 11);
        list.Animal(eSpawnAnimalKind.Butterfly, 10, -12);
        list.Animal(eSpawnAnimalKind.Bird, -14, -18);
        Gimmicks(list);
        // A gull that waits on the shore by the landing with a feather or a shell that it has found, and drops it when it takes off.
        list.Gathering(eSpawnItemKind.Gull, GullPerch.X, GullPerch.Y, 10150001, 10240001);
        // Once the way to the mushroom wood is open, a traveller from it rests by the water; a frog croaks on the western shore.
        list.Talker(Idler.X, Idler.Y).Facing(20).AppearsWhen(Game.Spawner.eSpawnControlKind.AreaUnlock, GlowcapWoods.Area);
        list.Animal(eSpawnAnimalKind.Frog, FrogShore.X, FrogShore.Y);
        Foes(list);
        // Star sand gathers in a rock by the path up from the landing, for the festival's lamps by the lake. Written last, so that the rows
        // before it keep their numbers.
        list.Gathering(eSpawnItemKind.StoneN, SandRock.X, SandRock.Y);
    }

    /// <summary>Where the lake's enemies live: two pairs of lake jellies on the ring path either side of the landing, and a frog with
    /// a jelly on the far shore.</summary>
    static readonly Vector2[] FoeGrounds = [new(-9, -5), new(9.5f, -5.5f), new(15.5f, 13), new(-13, 17)];

    static void Foes(SpawnList list)
    {
        list.Enemy(LakeJelly, level: 4, FoeGrounds[0].X, FoeGrounds[0].Y).With(LakeJelly, LakeJelly).Facing(120);
        list.Enemy(LakeJelly, level: 4, FoeGrounds[1].X, FoeGrounds[1].Y, ai: eFEnemyAIType.Wander).With(LakeJelly, LakeJelly).Facing(240);
        list.Enemy(LeafFrog, level: 5, FoeGrounds[2].X, FoeGrounds[2].Y).With(LeafFrog, LakeJelly).Facing(220);
        list.Enemy(LakeJelly, level: 5, FoeGrounds[3].X, FoeGrounds[3].Y, ai: eFEnemyAIType.Wander).With(LakeJelly, LakeJelly, LakeJelly).Facing(150);
    }

    const int LakeJelly = 3102, LeafFrog = 801;

    /// <summary>A rock beside the path up from the landing.</summary>
    static readonly Vector2 SandRock = new(-2, -14);

    static readonly Vector2 GullPerch = new(6.2f, -0.4f), Idler = new(-5.5f, 1.2f), FrogShore = new(-12.5f, 7);
}
