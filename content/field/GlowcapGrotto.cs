using static Greenvine.Content.Shapes;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.Content;

/// <summary>
/// The cave under the glowcap wood, a dungeon of one floor: a narrow mouth that opens into a single chamber lit by crystals and
/// small caps, with a still pool at its far end. The way out is back through the mouth.
/// </summary>
static class GlowcapGrotto
{
    const int Area = 3;
    const int Stage = 2;
    const float Edge = 10;

    /// <summary>The dungeon that the grotto is the only floor of.</summary>
    public const int Dungeon = 301;

    /// <summary>Where the player stands on coming in, and the band behind it that leads back out to the wood.</summary>
    public static readonly Vector2 Arrival = new(0, -13), WayOut = new(0, -16);

    internal static readonly Biome Land = Biome.Woods with
    {
        Grass = 0x3C4C5E, LightGrass = 0x4A5C70, DarkGrass = 0x2C3848, Path = 0x66707E, Rock = 0x56627A,
        Zenith = 0x060C14, Horizon = 0x12262E, Shade = 0x8490BC, Sun = 0xB4D2E4,
    };

    internal static readonly uint[] Glows = [0x8CF5E4, 0xC79BFF, 0xFFE08A];

    [Recipe]
    static void Build(Outputs o) => Grotto().Sounding(Ambience.Grotto).Output(o, Edge, 31, Rows);

    static float Sq(float value) => value * value;

    /// <summary>How far a point lies outside the chamber and its mouth, as a share of the chamber's size.</summary>
    static float Outside(Vector2 p)
    {
        var chamber = MathF.Sqrt(Sq(p.X / 9) + Sq((p.Y - 1) / 13)) - 1;
        var mouth = p.Y is < -9 and > -24 ? (MathF.Abs(p.X) - 3.2f) / 9 : float.PositiveInfinity;
        return MathF.Max(0, MathF.Min(chamber, mouth));
    }

    // The floor is gently uneven; beyond the chamber the rock rises steeply into its walls.
    static float Hollow(Vector2 p) => 0.25f * Noise.At(p, 4, 31) + 14 * Outside(p);

    static FieldStage Grotto()
    {
        var stage = new FieldStage(Area, Stage, Land, new Rect(-22, -26, 44, 48), Hollow)
            .Path(Plot.Trail(1.6f, (0, -22), (0, -12), (-4, -5), (3, 0), (-1, 4)))
            .Pond(0, 7.4f, 3.2f, 2.2f)
            .Walkable((-2.6f, -17), (2.6f, -17), (2.8f, -11), (6, -7.5f), (8.3f, -2), (8.4f, 4), (6, 10), (2.5f, 12.6f), (-2.5f, 12.6f),
                (-6, 10), (-8.4f, 4), (-8.3f, -2), (-6, -7.5f), (-2.8f, -11))
            .Arrival(Arrival.X, Arrival.Y);
        Walls(stage);
        stage.Strew(8, 33, 260, [Arrival, WayOut, new(0, 4.6f), new(-6, 2), new(5, -4), new(6, 6), new(-5, 9)],
                new(0.06f, i => Plants.Toadstools(Glows[i % 3], glowing: true), 1.3f), new(0.05f, i => Stones.Crystals(Glows[i % 3], i), 0.8f),
                new(0.04f, i => Stones.Pebbles(Land.Rock, i), 1.2f), new(0.03f, i => Stones.Boulder(Land.Rock, i), 0.45f, 0.3f),
                new(0.04f, i => Plants.Fern(Land.Leaves, i), 0.9f))
            .Shores(34, i => Stones.Crystals(Glows[i % 3], i), i => Stones.Boulder(Land.Rock, i));
        return stage.With(map => FieldVolumes.Box(stage, map, "DungeonExit", WayOut.X, WayOut.Y, new Vector3(5.6f, 4, 1.5f))
            .Add(new Game_MA_DungeonExitColl { m_waitSec_NextHit = 2 }));
    }

    /// <summary>Crags all round the chamber and along its mouth, with small caps and crystals at their feet.</summary>
    static void Walls(FieldStage stage)
    {
        for (var i = 0; i < 34; i++)
        {
            var angle = i * 360f / 34 + 4 * FieldStage.Chance(i + 0.3f);
            var (x, z) = (9.9f * Maths.Sin(angle), 1 + 14.2f * Maths.Cos(angle));
            if (z < -10)
                continue;
            stage.Place(Stones.Crag(Land.Rock, Land.DarkGrass, i), x, z, i * 53, 1.3f + 0.6f * FieldStage.Chance(i + 0.7f));
            if (i % 3 == 0)
                stage.Place(Trees.Glowcap(0x2F5F86, Glows[i % 3], i).Scale(0.55f), 0.86f * x, 1 + 0.86f * (z - 1), i * 31);
        }

        for (var z = -23f; z < -9; z += 1.8f)
            foreach (var side in new[] { -1f, 1f })
                stage.Place(Stones.Crag(Land.Rock, Land.DarkGrass, (int)(z * 7 + side)), side * (4.3f + 0.4f * FieldStage.Chance(z + side)), z,
                    z * 41 + side * 90, 1.2f + 0.4f * FieldStage.Chance(z * 3 + side));
        stage.Place(Stones.Crystals(0x8CF5E4, 1), -2.4f, -10.5f, 20, 0.9f).Place(Stones.Crystals(0xC79BFF, 2), 2.5f, -10, 200, 0.8f);
    }

    static void Rows(SpawnList list)
    {
        list.Gathering(eSpawnItemKind.Kinoko, -6, 2);
        list.Gathering(eSpawnItemKind.Kinoko, 5, -4);
        // The wood above lists no stone of its own: the grotto's rocks hold ore and pebbles.
        list.Gathering(eSpawnItemKind.Stone, 6, 6, 10010002);
        list.Gathering(eSpawnItemKind.StoneN, -5, 9, 10010002, 10010001);
        list.Gathering(eSpawnItemKind.Fishing, 0, 4.6f);
    }
}
