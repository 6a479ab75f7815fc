using static Greenvine.Content.Buildings;
using static Greenvine.Content.Shapes;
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
        Lower().Sounding(Ambience.LowerMeadow).Output(o, Edge, 1, LowerRows);
        Upper().Sounding(Ambience.UpperMeadow).Output(o, Edge, 2, UpperRows);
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
            .Arrival(19, 8, 270)
            .Arrival(FerryArrival.X, FerryArrival.Y, 180);
        Countryside(stage, 11, [new(0, -20), new(0, 20), new(19, 8), new(0, Edge), new(0, -Edge), .. Fauna.MeadowGrounds(1), .. GimmickGrounds,
            .. BerryBushes]);
        Village(stage);
        Lookout(stage);
        Clothesline(stage, Laundry.X, Laundry.Y, 15);
        return stage.Exit(0, Edge + 0.5f, 2).Exit(0, -Edge - 0.5f, -1)
            .With(map => WindmillVillage.Entrance(map, stage.On(Edge - 1.1f, 9), 90))
            .With(map => PaperMap(stage, map))
            .With(map => Sounds(stage, map))
            .With(map => FieldProps.Crossing(map, stage.WaterLevel(-14, 4), FerryPier, Vector3.UnitZ, new Vector3(0, 0, -2.4f),
                (new(-14, 7.2f), new(6, 1.2f)), MoonlitLakeside.AreaId, MoonlitLakeside.FerrySpawn, (new(-14, 1.8f), new(6, 0.6f))));
    }

    static FieldStage Upper()
    {
        var stage = new FieldStage(Area, 2, Land, new Rect(-36, -36, 72, 72), p => Rolling(p) + 1.6f * Maths.SmoothStep(0, 1, (p.Y + 6) / 26))
            .Path(Plot.Trail(2, (0, -30), (2, -16), (-4, -4), (3, 6), (0, 13)))
            .Path(Plot.Trail(1.6f, (-4, -4), (-14, 0), (-18, 9), (WoodsWay.X + 3, WoodsWay.Y - 1), (WoodsWay.X - 8, WoodsWay.Y + 1)))
            .Pond(14, -8, 4.5f, 3.5f)
            .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge))
            .Arrival(0, -20)
            .Arrival(0, 10, 180);
        Countryside(stage, 31, [new(0, -20), new(0, 10), new(0, -Edge), WindStone, WoodsWay + new Vector2(2, 0), WoodsSign, .. Fauna.MeadowGrounds(2)]);
        AncientTree(stage, 0, 19);
        stage.Place(Stones.Column(Land.Rock, 1.6f), WindStone.X + 1.3f, WindStone.Y + 0.6f, 15, solid: 0.5f);
        return stage.Exit(0, -Edge - 0.5f, 1, spawn: 1).With(map => CarriageLine(stage, map)).With(map => IntoTheWoods(stage, map));
    }

    static FieldStage Countryside(FieldStage stage, int seed, IReadOnlyList<Vector2> clear) => stage
        .Belt(Edge, seed, 150,
            new(0.4f, i => Trees.Pine(Land, i)), new(0.3f, i => Trees.Oak(Land, i)), new(0.1f, i => Trees.Birch(Land, i)),
            new(0.1f, i => Stones.Crag(Land.Rock, Land.Grass, i)), new(0.1f, i => Plants.FloweringBush(Land.Leaves, Land.Petals[i % 3], i)))
        .Strew(Edge + 1, seed + 10, 900, clear,
            new(0.025f, i => Trees.Oak(Land, i), 1.1f, 0.45f, 0.3f), new(0.01f, i => Trees.Birch(Land, i), 1, 0.3f),
            new(0.015f, i => Stones.MossyBoulder(Land, i), 0.9f, 0.55f, 0.3f), new(0.03f, i => Plants.Bush(Land.Leaves, i), 1.2f, 0.75f),
            new(0.02f, i => Plants.FloweringBush(Land.Leaves, Land.Petals[i % 3], i), 1.1f, 0.75f),
            new(0.01f, i => Stones.Pebbles(Land.Rock, i)), new(0.005f, _ => Trees.Stump(Land), 1, 0.35f), new(0.005f, _ => Trees.Log(Land)),
            new(0.28f, i => Plants.Tuft(Land, i), 1.3f), new(0.15f, i => Plants.Flowers(Land, Land.Petals[i % 3], i), 1.4f))
        .Shores(seed, i => Plants.Reeds(Land, i), i => Stones.Boulder(Land.Rock, i), i => Plants.LilyPad(Land, i % 8 == 0));

    /// <summary>The village's near end, seen past the fork: it is entered through the arch.</summary>
    /// <summary>The village's clothesline, in the lower meadow short of the fork.</summary>
    public static readonly Vector2 Laundry = new(14, -5);

    /// <summary>The errand that clears the jellies off the line.</summary>
    public const int JellyCleanup = 300001001;

    /// <summary>
    /// Two posts, a line and the washing, with the meadow's jellies stuck along it. The jellies are an object of their own that goes
    /// once the errand to clear them has been done.
    /// </summary>
    static void Clothesline(FieldStage stage, float x, float z, float yaw)
    {
        const float Span = 3.4f, Height = 1.6f;
        var posts = (Block(0.12f, Height + 0.1f, 0.12f).At(Span / 2, 0, 0).Mirrored() + Block(0.5f, 0.08f, 0.08f).At(Span / 2, Height - 0.05f, 0).Mirrored())
            .Paint(Palette.DarkWood);
        var line = Fixtures.Beam(new Vector3(-Span / 2, Height, 0), new Vector3(Span / 2, Height, 0), 0.025f, 0.025f).Paint(Palette.Parchment);
        uint[] cloths = [0xF4F1E8, 0x7FB6D9, 0xE9B4B4];
        var washing = Many(3, i => Block(0.5f + i % 2 * 0.15f, 0.6f - i * 0.08f, 0.03f).Paint(cloths[i]).At(-1.05f + i * 1.05f, Height - 0.62f + i * 0.08f, 0));
        stage.Place(posts + line + washing, x, z, yaw);

        stage.With(map =>
        {
            var jellies = new SceneObject("StuckJellies");
            jellies.SetParent(map);
            (jellies.Position, jellies.Euler) = (stage.On(x, z), new Vector3(0, yaw, 0));
            var blobs = Many(4, i => (Ball(0.2f + i % 2 * 0.04f, 0.17f, 0.2f, 9).Paint(0x7CCB5A, 0xC8F0A8)
                    + Ball(0.03f, 5).Paint(Palette.Soot).At(0.07f, 0.04f, -0.18f).Mirrored())
                .At(-1.3f + i * 0.85f, Height - 0.14f - i % 2 * 0.05f, 0));
            jellies.AddShape("Jellies", blobs);
            jellies.Add(new QuestStatusObject
            {
                m_eQuestAction = QuestStatusObject.eConditionAction.Deactivate,
                m_eMultiConditionCheck = QuestCondition.eQuestMultiCondition.And,
                m_clsConditionQuestList = [new() { iDF = JellyCleanup, eSTT = EQuestSTT.Acheive }],
            });
        });
    }

    static void Village(FieldStage stage)
    {
        stage.Place(Buildings.Windmill(0xC8553D) + Buildings.Sails().At(0, 3.3f, -1.45f), 31, 17, 250, 1.2f)
            .Place(Buildings.Cottage(0xC8553D), 30, 2, 260)
            .Place(Buildings.Cottage(0x4F86C6, 3), 33, -5, 275)
            .Place(Stones.Arch(Land, 3.2f), Edge + 0.5f, 9, 90, walkedUnder: true)
            .Place(Fixtures.Well(0xC8553D), 29, 10)
            .Place(Fixtures.Haystack(), 21, 13, 20, solid: 0.6f)
            .Place(Fixtures.Haystack(), 22.5f, 14.5f, 80, 0.8f, solid: 0.6f)
            .Fixture(Fixtures.Scarecrow(), 14, 13, 200)
            .Lamp(22.5f, 7.3f)
            .Lamp(22.5f, 10.7f);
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
        list.Signboard("北：古樹山丘\n東：風車村\n南：皇家學園", Game_Spawner_Kanban.eKanbanType.Kanban_101, 2.4f, 0);
        // The board at the place where the drawn map unfolds says what unfolds there, so that a walk up to it is one to read it. It stands
        // on the place's far side from the trail, and shows its words only to one who comes right up to it.
        list.Signboard("微風草原地圖\n走到板子前就能展開", Game_Spawner_Kanban.eKanbanType.Kanban_001, MapReading.X - MapBoardBehind, MapReading.Y,
            distance: 2);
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
        Fauna.Meadow(list, 1);
        Obstacles(list);
        People(list);
        // The healing herb that the inn's stew calls for grows apart, marked for those who seek it.
        list.Gathering(eSpawnItemKind.Quest, -3, -9, 10710001);
        list.Signboard("風車村\n穿過石拱門就到了", Game_Spawner_Kanban.eKanbanType.Kanban_004, VillageSign.X, VillageSign.Y);
        Sprain(list);
        // A villager waits on the shore to cross to the lake, and has gone across once the lake is open.
        list.Passerby(Watcher.X, Watcher.Y).Facing(20).ErasedWhen(Game.Spawner.eSpawnControlKind.AreaUnlock, MoonlitLakeside.AreaId);
        // Red berries grow on the brambles by the paths, where the errands for them send the player. Written last, so that the rows
        // before them keep their numbers.
        foreach (var bush in BerryBushes)
            list.Gathering(eSpawnItemKind.TreeS, bush.X, bush.Y, RedBerry, WoodVine, Burr);
    }

    const int RedBerry = 10220001, WoodVine = 10730001, Burr = 10200001;

    static readonly Vector2[] BerryBushes = [new(-5, 8), new(5.5f, 9.5f), new(-10, -8)];

    /// <summary>Where the village's name stands, beside the road short of the arch, and where a villager waits for the ferry.</summary>
    static readonly Vector2 VillageSign = new(21, 11.3f), Watcher = new(-16.5f, -1.5f);

    // A rock by the road, a sprout at the foot of the lookout on the northern rim (with open ground before it, on the camera's side), a
    // breeze that carries across the pond to its western shore, and a barrel left at the village's end.
    static readonly Vector2 Rock = new(5, -1), Sprout = new(-12, 19), Breeze = new(-6.8f, 4), FarShore = new(-21.5f, 4), Barrel = new(20, 5.2f);

    static IEnumerable<Vector2> GimmickGrounds =>
        [Rock, Sprout, Sprout - new Vector2(0, 4), LookoutCentre, Breeze, FarShore, Barrel, FerryPier - new Vector2(0, 2.4f), Innkeeper, Principal, Elder, MapReading,
            Laundry - new Vector2(1.6f, 0), Laundry + new Vector2(1.6f, 0), VillageSign, Watcher];

    // The vine grows three units up the lookout's southern face, towards the camera; its crown, half a unit higher, stands just above
    // the top.
    const float VineHeight = 3, LookoutRise = 3.4f, LookoutRadius = 2.1f, LookoutFoot = 2.15f, LookoutBulge = 0.3f;

    static readonly Vector2 LookoutCentre = new(Sprout.X, Sprout.Y + LookoutFoot + LookoutBulge);

    /// <summary>A rock with a grassy top, reached only by the vine, from which the player looks out over the meadow.</summary>
    static void Lookout(FieldStage stage)
    {
        var top = stage.HeightAt(Sprout.X, Sprout.Y) + LookoutRise;
        var depth = top - stage.HeightAt(LookoutCentre.X, LookoutCentre.Y) + 0.6f;
        var rock = Lathe(9, (LookoutFoot, -depth), (LookoutFoot + 0.1f, -2.6f), (LookoutFoot - 0.12f, -1.9f), (LookoutFoot, -1.2f),
                (LookoutRadius + 0.12f, -0.45f), (LookoutRadius + 0.08f, -0.12f), (LookoutRadius, 0), (LookoutRadius - 0.4f, 0.02f), (0, 0.03f))
            .Rough(0.16f, 5, 2.5f).Faceted().Paint(Palette.Darker(Land.Rock, 0.3f), Palette.Lighter(Land.Rock, 0.1f))
            .Stain(v => 0.35f - v.Position.Y * 0.15f + 0.3f * MathF.Sin(v.Position.X * 2.1f), moss => moss.Paint(Land.DarkGrass))
            .Patch(Land.LightGrass, centre => centre.Y > -0.06f)
            + Many(5, i => Plants.Tuft(Land, i).At(1.35f * Maths.Cos(i * 72 + 20), 0.03f, 1.35f * Maths.Sin(i * 72 + 20)))
            + Plants.Flowers(Land, Land.Petals[1], 2).At(-0.7f, 0.03f, 0.8f) + Plants.Flowers(Land, Land.Petals[0], 5).At(0.9f, 0.03f, -0.3f);
        stage.Ledge(rock, LookoutCentre.X, LookoutCentre.Y, top, LookoutRadius - 0.15f, LookoutFoot + LookoutBulge);
        foreach (var (angle, i) in new[] { (25f, 0), (160f, 1), (200f, 2) })
        {
            var (x, z) = (LookoutCentre.X + 2.5f * Maths.Cos(angle), LookoutCentre.Y + 2.5f * Maths.Sin(angle));
            stage.Place(Stones.MossyBoulder(Land, i + 3), x, z, angle * 3, 1.1f).Place(Plants.Fern(Land.Leaves, i), x + 0.3f, z - 0.5f, i * 70);
        }
    }

    // The innkeeper gathers for her stew at the village's end, the principal walks the academy road, and the elder minds his wheat.
    static readonly Vector2 Innkeeper = new(15.5f, 5.6f), Principal = new(3, -15.5f), Elder = new(4, 12.6f);

    /// <summary>The spot of the elder, to whom the meadow's quests send the player.</summary>
    public const int ElderSpot = 1901;

    static void People(SpawnList list)
    {
        list.Giver(2005, Innkeeper.X, Innkeeper.Y, 1101, "Meadow_2005_001", 200);
        list.Giver(2001, Principal.X, Principal.Y, 1102, "Meadow_2001_001", 150);
        list.Npc(2004, eFieldNPC.QuestTarget, Elder.X, Elder.Y, "Meadow_2004_001").Numbered(ElderSpot).Facing(250);
    }

    // The flower seller waits where the academy road comes in, and the miner who sprained his ankle on his way to her stall sits a
    // little way up it, across the road from the marked herb; once the herb has eased it, he has brought his plants to her.
    static readonly Vector2 Nina = new(-2.6f, -16.8f), Baru = new(1.6f, -10.5f), BaruAtTheStall = new(-4.2f, -16.4f);

    /// <summary>The quest that takes a healing herb to the miner, and the spot where he sits while it runs.</summary>
    public const int SprainedAnkle = 1105, BaruSpot = 1902;

    static void Sprain(SpawnList list)
    {
        list.Giver(2006, Nina.X, Nina.Y, SprainedAnkle, "Meadow_2006_001", 160);
        list.Npc(6, eFieldNPC.QuestTarget, Baru.X, Baru.Y).Numbered(BaruSpot).Facing(230);
        list.Afterwards(6, BaruAtTheStall.X, BaruAtTheStall.Y, SprainedAnkle, "Meadow_0006_001", 160);
    }

    // The ferry waits on the pond's south shore; a boat from the lake comes in from the north, past the band that leads there.
    static readonly Vector2 FerryPier = new(-14, 0.9f), FerryArrival = new(-14, 4.5f);

    /// <summary>Where a boat from the lake arrives.</summary>
    public const int FerrySpawn = 3;

    /// <summary>What bombs clear, each a gimmick spot of the stage so that the world knows what it gives, and a barrel to look into.</summary>
    static void Obstacles(SpawnList list)
    {
        const string Folder = "Game/Gimmick/Gimmick_";
        const float Reach = 1.5f;

        list.Gimmick(Folder + "Taru", Barrel.X, Barrel.Y, 1, centre: new Vector3(0, 0.4f, 0));

        list.Gimmick(Folder + "BreakStone001", Rock.X, Rock.Y, 1.7f).With(10010001, 10010002);
        list.Gimmick(Folder + "GrowthBomb_01_Point", Sprout.X, Sprout.Y, 1, growHeight: VineHeight, climbYaw: 180);
        var across = new Vector3(FarShore.X - Breeze.X, 0.5f, FarShore.Y - Breeze.Y);
        list.WindObject(Folder + "WindBomb_Point", Breeze.X, Breeze.Y, (new Vector3(0, 0.5f, 0), Reach), (across, Reach));
    }

    // A stone where the academy's quest sends the player to read the wind; a cart that now and then comes down the western branch.
    static readonly Vector2 WindStone = new(5.5f, -2.5f), CartFrom = new(-17.5f, 8), CartTo = new(1, -22), CartLine = new(-9.5f, -1.6f);

    /// <summary>The quest area by the stone on the hill.</summary>
    public const int WindStoneSpot = 2901;

    const int Cart = 1;

    /// <summary>Where the western branch leaves the meadow for the glowcap wood, and the sign that points along it.</summary>
    static readonly Vector2 WoodsWay = new(-Edge - 0.5f, 14.5f), WoodsSign = new(-19.5f, 11.5f);

    /// <summary>A band across the western branch at the meadow's edge, which asks before it leads into the wood.</summary>
    static void IntoTheWoods(FieldStage stage, SceneObject map)
    {
        var way = map.AddChild("WoodsWay");
        (way.Position, way.Euler) = (stage.On(WoodsWay.X, WoodsWay.Y), new Vector3(0, 90, 0));
        way.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(6, 4, 1.5f) });
        way.Add(new Game_MA_AreaChanger_Warp { m_jumpAreaID = GlowcapWoods.Area, m_jumpStageID = 1, m_jumpSpawnID = 0 });
    }

    static void CarriageLine(FieldStage stage, SceneObject map)
    {
        var line = map.AddChild("CarriageLine");
        line.Position = stage.On(CartLine.X, CartLine.Y) + Vector3.UnitY;
        line.Euler = new Vector3(0, 70, 0);
        line.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(5, 3, 1) });
        line.Add(new Game_MA_CarriageColl { m_iCarriageId = Cart });
    }

    /// <summary>
    /// By its board beside the academy road a drawn map of the meadow unfolds. The sheet hangs far below the ground, where its own lens sees
    /// nothing else of the world, and the lens sees no widgets, which would otherwise be drawn a second time out of its sight.
    /// </summary>
    static void PaperMap(FieldStage stage, SceneObject map)
    {
        var stand = map.AddChild("PaperMap");
        stand.Position = new Vector3(0, -800, 0);
        var lens = stand.AddChild("PaperMap_Camera");
        lens.LocalPosition = new Vector3(0, 0, -30);
        lens.Add(new Camera { Orthographic = true, OrthographicSize = 5, Near = 1, Far = 60, Depth = 4, Clear = CameraClear.Depth, LayerMask = Layers.WorldMask });
        stand.Add<Game_PaperMap_Manager>();

        var reading = map.AddChild("PaperMap_Coll");
        reading.Position = stage.On(MapReading.X, MapReading.Y) + Vector3.UnitY;
        reading.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.4f, 2, 1.4f) });
        reading.Add(new Game_PaperMap_Collider { m_targetPaperMapId = 1, m_waitSec_NextHit = 2 });
    }

    // Birds sing over the meadow on dry days, the windmill's bell rings at six in the morning, the wheat rustles underfoot, the arch's stones ring and
    // the village announces itself to whoever comes up the road from the west.
    static void Sounds(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, Game_MA_EnvSound_Base.eEnvSoundKind.field_033, 0, 0, 12, 30, hours: [6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17],
            weathers: [eWeather.Sun, eWeather.AfterRain, eWeather.Wind]);
        FieldVolumes.AtHour(stage, map, Game_MA_EnvSound_Base.eEnvSoundKind.field_032, 6, 31, 17, 10, 40);
        FieldVolumes.Footing(stage, map, eFootSoundKind.Bush, WheatField.X, WheatField.Y, 6.4f, 3.6f);
        FieldVolumes.Footing(stage, map, eFootSoundKind.Stone, Edge - 1.1f, 9, 3.4f, 2.4f, 90);
        FieldVolumes.AreaName(stage, map, 101, 16, 7.6f, 3, Game_MA_AreaNameColl.eDir.Left);
    }

    /// <summary>The middle of the elder's wheat.</summary>
    public static readonly Vector2 WheatField = new(13.4f, 16.2f);

    /// <summary>
    /// Where the meadow's drawn map is read: west of the academy road where it comes in, off every way across the meadow, so that it
    /// unfolds only for one who turns aside to its board.
    /// </summary>
    public static readonly Vector2 MapReading = new(-8, -16);

    const float MapBoardBehind = 1.4f;

    static void UpperRows(SpawnList list)
    {
        list.Gate(102, -3.5f, -18);
        list.Signboard("古樹山丘\n樹根下有古老的迴廊", Game_Spawner_Kanban.eKanbanType.Kanban_001, 3, 9);
        list.Prop("Game/Gimmick/Gimmick_DungeonEnter", 0, 15.6f);
        list.Gathering(eSpawnItemKind.Grass, -9, -14);
        list.Gathering(eSpawnItemKind.Tree, 8, 2);
        list.Gathering(eSpawnItemKind.Stone, -17, 8);
        list.Gathering(eSpawnItemKind.Kinoko, 10, 14);
        list.Gathering(eSpawnItemKind.Flower, -12, -3);
        list.Gathering(eSpawnItemKind.Fishing, 10, -8);
        list.Animal(eSpawnAnimalKind.Butterfly, 5, -10);
        list.Animal(eSpawnAnimalKind.Bird, -8, 6);
        Fauna.Meadow(list, 2);
        list.QuestArea(WindStone.X, WindStone.Y).Numbered(WindStoneSpot);
        list.Carriage(Cart, CartFrom.X, CartFrom.Y, list.On(CartTo.X, CartTo.Y), 10220001, 10710001).Numbered(2902);
        Hunt(list);
        list.Signboard("往蕈光森林\n沿著小路往西走", Game_Spawner_Kanban.eKanbanType.Kanban_001, WoodsSign.X, WoodsSign.Y);
    }

    // The young hunter keeps watch on the western branch, where a boar that only his scene brings out digs at the old tree's roots.
    static readonly Vector2 Hunter = new(-11, 1.2f), Boar = new(-16.5f, 6.5f);

    /// <summary>The boar that the hunter's scene brings out, and the number by which it fights.</summary>
    public const int BoarSpot = 2950;

    static void Hunt(SpawnList list)
    {
        list.Npc(4, eFieldNPC.Talk, Hunter.X, Hunter.Y, "Meadow_0004_001").Facing(315);
        list.Enemy(1501, level: 3, Boar.X, Boar.Y, ai: eFEnemyAIType.Wander, local: true).With(1501).Facing(135).Numbered(BoarSpot).CalledByScene();
    }
}
