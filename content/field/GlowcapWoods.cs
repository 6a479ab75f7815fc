using static Greenvine.Game.Game_Spawner_Animal;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.Content;

/// <summary>The third area: a deep wood under mushrooms as tall as trees, whose gills light a trail that winds past a black pool.</summary>
static class GlowcapWoods
{
    public const int Area = 3;
    const float Edge = 22;

    static readonly Biome Land = Biome.Woods;
    static readonly (uint Cap, uint Light)[] Caps = [(0x7A5CD0, 0x8CF5E4), (0x2F8F86, 0xFFE08A), (0xB0508A, 0xFFD0F0)];

    [Recipe]
    static void Build(Outputs o) => Wood().Sounding(Ambience.Woods).Output(o, Edge, 9, Rows);

    static float Rolling(Vector2 p) => 0.5f * Noise.At(p, 7, 9) + 0.25f * Noise.At(p, 3, 10) + 0.4f * MathF.Max(0, MathF.Abs(p.X) - Edge);

    static Shape Glowcap(int i) => Trees.Glowcap(Caps[i % 3].Cap, Caps[i % 3].Light, i);

    static FieldStage Wood()
    {
        var stage = new FieldStage(Area, 1, Land, new Rect(-34, -34, 68, 68), Rolling)
            .Path(Plot.Trail(2, (0, -30), (0, -18), (-5, -10), (4, -1), (-3, 9), (3, 17), (0, 30)))
            .Path(Plot.Trail(1.5f, (4, -1), (13, 1), (17, -8)))
            .Path(Plot.Trail(1.4f, (-3, 9), (-8, 13), (-12, 16), (GrottoMouth.X, GrottoMouth.Y + 0.5f)))
            .Pond(13, 9, 4, 3)
            .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge))
            .Arrival(0, -18)
            .Arrival(GrottoMouth.X, GrottoMouth.Y - 2.4f, 180);
        stage.Belt(Edge, 71, 170,
                new(0.35f, i => Trees.Pine(Land, i)), new(0.3f, Glowcap), new(0.15f, i => Trees.Bare(Land, i)),
                new(0.1f, i => Stones.MossyBoulder(Land, i)), new(0.1f, i => Plants.Fern(Land.Leaves, i)))
            .Strew(Edge + 1, 81, 900, [new(0, -18), new(0, -Edge), FairyRing, RingLanding, GrottoMouth, GrottoMouth + new Vector2(0, 2), GrottoRing, .. FoeGrounds],
                new(0.03f, Glowcap, 1, 0.45f, 0.5f), new(0.02f, i => Trees.Pine(Land, i), 1, 0.35f, 0.3f),
                new(0.015f, i => Stones.MossyBoulder(Land, i), 0.9f, 0.55f, 0.3f), new(0.01f, _ => Trees.Log(Land)),
                new(0.01f, _ => Trees.Stump(Land), 1, 0.35f), new(0.06f, i => Plants.Fern(Land.Leaves, i), 1.4f),
                new(0.05f, i => Plants.Toadstools(Caps[i % 3].Cap, glowing: true), 1.4f),
                new(0.15f, i => Plants.Tuft(Land, i), 1.3f), new(0.04f, i => Plants.Flowers(Land, Land.Petals[i % 3], i), 1.2f))
            .Shores(72, i => Plants.Fern(Land.Leaves, i), i => Stones.Boulder(Land.Rock, i), i => Plants.LilyPad(Land, i % 2 == 0));
        stage.Lamp(2.2f, -14, 0x8CF5E4).Lamp(-2.2f, -14, 0x8CF5E4);
        for (var i = 0; i < 8; i++)
            stage.Place(Plants.Toadstools(Caps[i % 3].Cap, glowing: true), FairyRing.X + 1.3f * Maths.Cos(i * 45), FairyRing.Y + 1.3f * Maths.Sin(i * 45), i * 40, 0.8f);
        Grotto(stage);
        return stage.Exit(0, -Edge - 0.5f, -1).With(map => Volumes(stage, map));
    }

    /// <summary>The mouth of the grotto under the wood, which opens to the south at the wood's north-western corner.</summary>
    public static readonly Vector2 GrottoMouth = new(-12, 19);

    // A dark opening between two crags under a third, with glowing caps and crystals at its foot; stepping in asks whether to go down.
    static void Grotto(FieldStage stage)
    {
        var (x, z) = (GrottoMouth.X, GrottoMouth.Y);
        var dark = Shapes.Lathe(10, (1.7f, -0.3f), (1.5f, 1.2f), (1, 2.1f), (0, 2.5f)).Faceted().Paint(0x04080C, 0x0E1C22).Scale(1, 1, 0.35f);
        stage.Place(dark, x, z + 0.7f)
            .Place(Stones.Crag(Land.Rock, Land.DarkGrass, 3), x - 2.6f, z + 0.6f, 20, 1.5f, solid: 1.1f)
            .Place(Stones.Crag(Land.Rock, Land.DarkGrass, 5), x + 2.7f, z + 0.5f, 140, 1.6f, solid: 1.1f)
            .Place(Stones.Crag(Land.Rock, Land.DarkGrass, 8).Scale(1.6f, 0.9f, 1), x, z + 2.8f, 70, 1.6f)
            .Place(Stones.MossyBoulder(Land, 4), x - 3.4f, z - 0.4f, 10, 0.7f)
            .Place(Stones.Crystals(0x8CF5E4, 3), x + 1.2f, z - 0.9f, 30, 0.7f)
            .Place(Plants.Toadstools(Caps[0].Cap, glowing: true), x - 1.3f, z - 1, 60, 0.9f)
            .Place(Plants.Toadstools(Caps[2].Cap, glowing: true), x + 3, z - 0.6f, 150, 0.8f);
    }

    /// <summary>The turns of the trail, at each of which the fairy waits to show the way to the next.</summary>
    public static readonly Vector2[] Turns = [new(0, -15), new(-5, -10), new(4, -1), new(-3, 9), new(3, 17)];

    // The wood is a maze that the fairy leads through, its pool bubbles now and then, and its ferns rustle underfoot.
    static void Volumes(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Maze(stage, map, new Vector2(0, -17.5f), new Vector2(0, 21), 2 * Edge, Turns);
        FieldVolumes.Sometimes(stage, map, Game_MA_EnvSound_Base.eEnvSoundKind.field_037, 0.4f, 6, 13, 9,
            new LocalLine { v1 = new(-4, 0, 0), v2 = new(4, 0, 0) });
        FieldVolumes.Footing(stage, map, eFootSoundKind.Bush, -12, 3, 6, 6);

        // A ring of toadstools off the trail sends whoever steps in across the wood, to the far side of the pool.
        var ring = FieldVolumes.Box(stage, map, "FairyRing", FairyRing.X, FairyRing.Y, new Vector3(1.6f, 3, 1.6f));
        var landing = map.AddChild("FairyRing_Landing");
        landing.Position = stage.On(RingLanding.X, RingLanding.Y);
        ring.Add(new Game_MA_WarpColl { m_goWarpPos = landing, m_eAfterWarpDir = Game_Chara_MA_Player.eDirection.Back, m_waitSec_NextHit = 2 });
        ring.Add(new Game_MA_EffectColl { m_playEffectKind = eEffectKind.Field002, m_lightLayerFlag = true, m_makeEffectPosKind = Game_MA_EffectColl.eMakePosKind.CollRoot, m_effectOffset = Vector3.UnitY * 0.5f, m_waitSec_NextHit = 2 });

        // Under the tallest caps the wood echoes and the trail's music gives way to the dark's; the pool's mud drags at the feet.
        FieldVolumes.Box(stage, map, "ReverbZone", -3, 9, new Vector3(8, 6, 8)).Add<Game_MA_ReverbZone>();
        FieldVolumes.Box(stage, map, "MusicColl", 13, 9, new Vector3(11, 6, 9)).Add(new Game_MA_MusicColl { m_playMusicID = eMusicID.Map_DungeonDark });
        FieldVolumes.Box(stage, map, "Mud", 13, 5.4f, new Vector3(6, 3, 1.6f)).Add(new Game_MA_MoveSpeedColl { m_fSpeedMag = 0.6f });
        FieldVolumes.Box(stage, map, "GrottoMouth", GrottoMouth.X, GrottoMouth.Y - 0.2f, new Vector3(2.4f, 4, 1.2f))
            .Add(new Game_MA_FieldDungeonEnter { iAreaID = Area, iStageID = 2, iSpawnID = 0, bPopup = true, m_waitSec_NextHit = 2 });

        // Spores hang over the pool so thick that the radar sees nothing and the light turns cold; they thin out round its edge.
        FieldVolumes.Jamming(stage, map, SporeHollow.X, SporeHollow.Y, 12, 9);
        Spores(stage, map);
    }

    /// <summary>The hollow round the black pool, under its cloud of spores.</summary>
    public static readonly Vector2 SporeHollow = new(13, 9);

    /// <summary>Pale motes of spores that rise and sink slowly over the pool.</summary>
    static void Spores(FieldStage stage, SceneObject map)
    {
        var motes = Shapes.Many(42, i =>
        {
            var (angle, reach) = (i * 137.5f, 0.6f + 5.2f * MathF.Sqrt((i + 0.5f) / 42));
            var light = Caps[i % 3].Light;
            return Shapes.Ball(0.05f + 0.025f * (i % 3), 5).Paint(Color.Hex(light).WithAlpha(0.75f))
                .At(reach * Maths.Cos(angle), 0.4f + 0.45f * (i % 5), 0.7f * reach * Maths.Sin(angle));
        });
        var cloud = map.AddChild("SporeCloud");
        cloud.Position = new Vector3(SporeHollow.X, stage.WaterLevel(SporeHollow.X, SporeHollow.Y), SporeHollow.Y);
        cloud.AddShape("Spores", motes, new Material(ShaderNames.Additive));
        cloud.Add(new ClipPlayer { DefaultClip = new ClipBuilder("drift").On("Spores").Y((0, 0), (3, 0.35f), (6, 0)).Loop().Build() });
    }

    /// <summary>The ring of toadstools, and where it sends whoever steps in.</summary>
    public static readonly Vector2 FairyRing = new(-12, -15), RingLanding = new(15, 14);

    static void Rows(SpawnList list)
    {
        list.Gate(301, 3.5f, -17);
        list.Signboard("小心迷路！\n跟著妖精走就能穿過森林", Game_Spawner_Kanban.eKanbanType.Kanban_003, -3, -11);
        list.Gathering(eSpawnItemKind.Kinoko, -8, -6);
        list.Gathering(eSpawnItemKind.Kinoko, 9, 4);
        list.Gathering(eSpawnItemKind.Kinoko, -10, 14);
        list.Gathering(eSpawnItemKind.Tree, 7, -12);
        list.Gathering(eSpawnItemKind.TreeS, -12, 3);
        list.Gathering(eSpawnItemKind.Egg, 17, -10);
        list.Gathering(eSpawnItemKind.Grass, 6, 15);
        list.Gathering(eSpawnItemKind.Fishing, 8.6f, 8);
        list.Animal(eSpawnAnimalKind.Butterfly, -4, 4);
        list.Gathering(eSpawnItemKind.CatchNet, -5, 7, 10160001);
        list.Animal(eSpawnAnimalKind.Butterfly, 5, 12);
        list.Animal(eSpawnAnimalKind.Bird, -14, -14);
        // A second ring, at the end of the side path, drops whoever steps in straight into the grotto.
        list.FairyCircle(FieldProps.FairyCircleBundle, GrottoRing.X, GrottoRing.Y, to: (Area, 2, 0), dungeon: 301);
        Foes(list);
    }

    /// <summary>Where the wood's enemies live, along the trail: walking mushrooms near its start, a boar on the side path, and the
    /// lantern ghosts deeper in, past the second and the third turn.</summary>
    static readonly Vector2[] FoeGrounds = [new(0, -5.5f), new(13.5f, -2.5f), new(0.5f, 4), new(0.5f, 13)];

    static void Foes(SpawnList list)
    {
        const int Mushroom = 701, Boar = 1501, Lantern = 3201;
        list.Enemy(Mushroom, level: 5, FoeGrounds[0].X, FoeGrounds[0].Y, ai: eFEnemyAIType.Wander).With(Mushroom, Mushroom).Facing(180);
        list.Enemy(Boar, level: 6, FoeGrounds[1].X, FoeGrounds[1].Y).With(Boar).Facing(250);
        list.Enemy(Lantern, level: 5, FoeGrounds[2].X, FoeGrounds[2].Y, ai: eFEnemyAIType.Wander).With(Lantern).Facing(180);
        list.Enemy(Lantern, level: 6, FoeGrounds[3].X, FoeGrounds[3].Y, ai: eFEnemyAIType.Wander).With(Lantern, Mushroom).Facing(180);
    }

    static readonly Vector2 GrottoRing = new(16.5f, -5.5f);
}
