using static Greenvine.Game.Game_Spawner_Animal;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.Content;

/// <summary>The fourth area: a trail that zigzags up a smouldering mountainside, between crags, burnt trees and pools of embers.</summary>
static partial class EmberTrail
{
    const int Area = 4;
    const float Edge = 22;

    static readonly Biome Land = Biome.Volcano;

    [Recipe]
    static void Build(Outputs o)
    {
        var stage = Mountainside().Sounding(Ambience.EmberTrail);
        stage.Output(o, Edge, 13, Rows, ground => stage.PaintGround(Scorched(ground), 13, 0x9C5A44));
    }

    /// <summary>Dark rock with a rusty crust, and cinders where the ground is lowest.</summary>
    static Shape Scorched(Shape ground) => ground.Paint(0x6E4A46)
        .Stain(Plot.Dapples(5, 0.45f, 3), Land.Grass)
        .Stain(Plot.Dapples(2, 0.15f, 4), 0x4E3634);

    static float Slope(Vector2 p) =>
        0.06f * (p.Y + Edge) + 0.6f * Noise.At(p, 6, 13) + 0.3f * Noise.At(p, 2.5f, 14) + 0.5f * MathF.Max(0, MathF.Abs(p.X) - Edge);

    static FieldStage Mountainside()
    {
        var stage = new FieldStage(Area, 1, Land, new Rect(-34, -34, 68, 68), Slope)
            .Path(Plot.Trail(2, (0, -30), (0, -16), (-12, -8), (10, 2), (-8, 12), (2, 20), (0, 30)))
            .Path(Plot.Trail(1.4f, (10, 2), (14, 7), (16.5f, 11), (TubeMouth.X, TubeMouth.Y + 0.5f)))
            .Pond(12, -12, 3.5f, 2.6f)
            .Pond(-14, 4, 2.8f, 2.2f)
            .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge))
            .Arrival(0, -18)
            .Arrival(TubeMouth.X, TubeMouth.Y - 2.4f, 180);
        stage.Belt(Edge, 91, 160,
                new(0.45f, i => Stones.Crag(Land.Rock, Land.DarkGrass, i)), new(0.25f, i => Trees.Bare(Land, i)),
                new(0.15f, i => Stones.Boulder(Land.Rock, i)), new(0.15f, i => Trees.Pine(Land, i)))
            .Strew(Edge + 1, 101, 700, [new(0, -18), new(0, -Edge), TubeMouth, TubeMouth + new Vector2(0, 2), EmberBoulder, DragonLedge],
                new(0.05f, i => Stones.Crag(Land.Rock, Land.DarkGrass, i), 0.7f, 0.6f, 0.4f),
                new(0.02f, i => Trees.Bare(Land, i), 1, 0.3f, 0.3f), new(0.05f, i => Stones.Boulder(Land.Rock, i), 0.6f, 0.4f, 0.5f),
                new(0.02f, i => Stones.Crystals(0xFF5A1C, i), 0.9f, 0.3f), new(0.04f, i => Stones.Pebbles(Land.Rock, i)),
                new(0.1f, i => Plants.Tuft(Land, i), 1.2f), new(0.02f, i => Plants.Flowers(Land, Land.Petals[i % 3], i), 1.1f))
            .Shores(92, i => Stones.Pebbles(Land.Rock, i), i => Stones.Boulder(Land.Rock, i));
        ShrineStones(stage);
        Tube(stage);
        stage.Place(Fixtures.Campfire(), 6, -17).Place(Buildings.Tent(0x9A4A36), 9, -19, 200, 1, solid: 1.2f);
        return stage.Exit(0, -Edge - 0.5f, -1).With(map => Summit(stage, map)).With(map => EmberPool(stage, map))
            .With(map => FieldVolumes.Box(stage, map, "TubeMouth", TubeMouth.X, TubeMouth.Y - 0.2f, new Vector3(2.4f, 4, 1.2f))
                .Add(new Game_MA_FieldDungeonEnter { iAreaID = Area, iStageID = 2, iSpawnID = 0, bPopup = true, m_waitSec_NextHit = 2 }));
    }

    /// <summary>The mouth of the lava tube that runs under the trail, which opens to the south on the trail's eastern side.</summary>
    public static readonly Vector2 TubeMouth = new(17, 15);

    // A low black arch between two crags, red with the glow from inside; stepping in asks whether to go down.
    static void Tube(FieldStage stage)
    {
        var (x, z) = (TubeMouth.X, TubeMouth.Y);
        var dark = Shapes.Lathe(10, (1.7f, -0.3f), (1.5f, 1.2f), (1, 2.1f), (0, 2.5f)).Faceted().Paint(0x120606, 0x4A1A0C).Scale(1, 1, 0.35f);
        stage.Place(dark, x, z + 0.7f)
            .Place(Stones.Crag(0x4A3436, Land.DarkGrass, 3), x - 2.6f, z + 0.6f, 20, 1.5f, solid: 1.1f)
            .Place(Stones.Crag(0x4A3436, Land.DarkGrass, 5), x + 2.7f, z + 0.5f, 140, 1.6f, solid: 1.1f)
            .Place(Stones.Crag(Land.Rock, Land.DarkGrass, 8).Scale(1.6f, 0.9f, 1), x, z + 2.8f, 70, 1.6f)
            .Place(Stones.Crystals(0xFF5A1C, 3), x + 1.3f, z - 0.9f, 30, 0.7f)
            .Place(Stones.Crystals(0xFF9A3C, 6), x - 1.4f, z - 0.8f, 80, 0.6f);
    }

    /// <summary>The pool of embers below the camp, whose rim glows white.</summary>
    public static readonly Vector2 Embers = new(12, -12);

    /// <summary>Where the player steps back to from the pool's rim, on the way to the camp.</summary>
    public static readonly Vector2 EmbersBack = new(5.5f, -13);

    // Whoever comes close to the embers' rim flinches at the heat, hears the fairy's warning and steps back towards the camp.
    static void EmberPool(FieldStage stage, SceneObject map)
    {
        var back = map.AddChild("EmberPool_Back");
        back.Position = stage.On(EmbersBack.X, EmbersBack.Y);
        FieldVolumes.Box(stage, map, "EmberPool_Heat", Embers.X, Embers.Y, new Vector3(9, 4, 7))
            .Add(new Game_MA_ForceWalkColl { m_goWalkToPos = back, m_strTalkFileList = ["Embers_001", "Embers_002"], m_waitSec_NextHit = 1 });
    }

    static void Rows(SpawnList list)
    {
        list.Gate(401, 3.5f, -17);
        list.Signboard("燼火山道\n小心腳下的火燼", Game_Spawner_Kanban.eKanbanType.Kanban_003, -3, -14);
        list.Gathering(eSpawnItemKind.Stone, -10, -12);
        list.Gathering(eSpawnItemKind.Stone, 14, 6);
        list.Gathering(eSpawnItemKind.StoneN, -14, 16);
        list.Gathering(eSpawnItemKind.Stone, 8, 14);
        list.Gathering(eSpawnItemKind.StoneN, -4, 4);
        list.Gathering(eSpawnItemKind.Stone, 16, -4);
        list.Animal(eSpawnAnimalKind.Bird, -6, -6);
        list.Npc(2002, eFieldNPC.Talk, Teacher.X, Teacher.Y, "Ember_2002_001").Facing(300);
        list.Npc(7, eFieldNPC.Talk, Senior.X, Senior.Y).Facing(150).Numbered(SeniorSpot).CalledByScene();
        list.Enemy(EmberDragon, level: 25, DragonLedge.X, DragonLedge.Y, ai: eFEnemyAIType.Fixed, aura: eEnemyAuraSize.Large).With(EmberDragon).Facing(230);
        // A cracked boulder of ember stone that each member of a party breaks open for themselves.
        list.Gimmick("Game/Gimmick/Gimmick_BreakStone002", EmberBoulder.X, EmberBoulder.Y, 1.9f, local: true).With(10010003, 10010002);
    }

    static readonly Vector2 EmberBoulder = new(-9, 9);

    // West of the tube's mouth and clear of both trails, so that nobody who walks to the tube or comes out of it wakes the dragon.
    static readonly Vector2 DragonLedge = new(11, 18.5f);

    /// <summary>The advent boss, dozing on a ledge off the trail; whoever wakes it is scored against the season's ranking.</summary>
    const int EmberDragon = 2301;

    // The alchemy teacher studies the shrine beside the last bend; the senior student comes out of it once its slab has sunk.
    static readonly Vector2 Teacher = new(-3.6f, 13.4f), Senior = new(-4.9f, 14.3f);

    /// <summary>The senior student, whom the teacher's scene brings out of the shrine.</summary>
    public const int SeniorSpot = 1950;
}
