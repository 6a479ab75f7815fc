/*
 * Builds a square garden stage round the origin and fills it with its spawns. Build hands the
 * output both the scenery that Garden lays out and Rows, which lists the gate, sign, gathering
 * spots, animals and fairy circles. The two halves share no object, only coordinates: LakeRing and
 * GalleryRing are read by both, while the pond and the entrance are written out in each and have
 * to be moved together.
 */
using static Greenvine.Game.Game_Spawner_Animal;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.Content;

/// <summary>The fairies' own garden: flowers taller than a person, rings of toadstools and a round pool in a pastel light.</summary>
static class FairyGarden
{
    const int Area = 10;
    /// <summary>
    /// Half the side of the walkable square; the slope, belt, exit, arch and light volume are all
    /// measured from it, so changing it moves them together.
    /// </summary>
    const float Edge = 20;

    static readonly Biome Land = Biome.Garden;

    [Recipe]
    static void Build(Outputs o) => Garden().Sounding(Ambience.Garden).Output(o, Edge, 17, Rows);

    /// <summary>
    /// The larger of |X| and |Y| makes the rise follow the square: inside Edge only the noise is
    /// left, while at (26, 5) the bank adds 0.35 * (26 - 20) = 2.1.
    /// </summary>
    static float Rolling(Vector2 p) => 0.3f * Noise.At(p, 7, 17) + 0.35f * MathF.Max(0, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - Edge);

    static Shape Flower(int i) => Plants.GiantFlower(Land, Land.Petals[i % 3]);

    static FieldStage Garden()
    {
        var stage = new FieldStage(Area, 1, Land, new Rect(-32, -32, 64, 64), Rolling)
            .Path(Plot.Trail(2, (0, -30), (0, -14), (0, -8)))
            .Path(Plot.Trail(1.8f, (0, -8), (-9, -2), (-8, 9), (0, 13), (8, 9), (9, -2), (0, -8)))
            .Pond(0, 3, 4.5f, 3.5f)
            .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge))
            .Arrival(0, -16);
        stage.Belt(Edge, 111, 150,
                new(0.35f, Flower), new(0.3f, i => Plants.FloweringBush(Land.Leaves, Land.Petals[i % 3], i)),
                new(0.2f, i => Trees.Birch(Land, i)), new(0.15f, i => Trees.Glowcap(0xF7A3C8, 0xFFF0FA, i)))
            .Strew(Edge + 1, 121, 800, [new(0, -16), new(0, -Edge), LakeRing, GalleryRing],
                new(0.03f, Flower, 0.8f, 0.35f, 0.4f), new(0.03f, i => Plants.FloweringBush(Land.Leaves, Land.Petals[i % 3], i), 1, 0.75f),
                new(0.04f, i => Plants.Toadstools(Land.Petals[i % 3]), 1.4f), new(0.01f, i => Stones.Pebbles(Land.Rock, i)),
                new(0.2f, i => Plants.Flowers(Land, Land.Petals[i % 3], i), 1.5f), new(0.15f, i => Plants.Tuft(Land, i), 1.2f))
            .Shores(112, i => Plants.Flowers(Land, Land.Petals[i % 3], i), i => Stones.Boulder(Land.Rock, i), i => Plants.LilyPad(Land, true));
        // Ten steps of 36 degrees close the circle, the first toadstool standing at (14.2, -10).
        for (var i = 0; i < 10; i++)
            stage.Place(Plants.Toadstools(0xFF7FB0), LakeRing.X + 2.2f * Maths.Cos(i * 36), LakeRing.Y + 2.2f * Maths.Sin(i * 36), i * 40, 1.6f);
        stage.Lamp(-1.9f, -11, 0xFFD0F0).Lamp(1.9f, -11, 0xFFD0F0).Place(Stones.Arch(Land, 3.4f), 0, Edge + 2, walkedUnder: true);
        // Once past the gate the garden keeps its own fair morning, whatever the hour outside.
        return stage.Exit(0, -Edge - 0.5f, -1)
            .With(map => FieldVolumes.Light(stage, map, Game_MA_ForceLight.eLightKind.Yousei, 0, -12.5f, 2 * Edge, 1.5f));
    }

    static void Rows(SpawnList list)
    {
        list.Gate(1001, 3.5f, -15);
        list.Signboard("妖精之庭\n請輕聲細語", Game_Spawner_Kanban.eKanbanType.Kanban_004, -3, -12);
        list.Gathering(eSpawnItemKind.Flower, -12, 4);
        list.Gathering(eSpawnItemKind.FlowerN, 12, 6);
        list.Gathering(eSpawnItemKind.Flower, -4, 15);
        list.Gathering(eSpawnItemKind.Flower, 6, -14);
        // The pond's near rim lies at 3 - 3.5 = -0.5, so this spot is 0.7 outside the water, on
        // the gate's side.
        list.Gathering(eSpawnItemKind.Fishing, 0, -1.2f);
        list.Animal(eSpawnAnimalKind.Butterfly, -6, -8);
        list.Animal(eSpawnAnimalKind.Butterfly, 7, 2);
        list.Animal(eSpawnAnimalKind.Bee, -10, 10);
        list.Animal(eSpawnAnimalKind.Bee, 10, 12);
        // The fairies' own ways out: the ring of toadstools east of the gate opens on the lakeside, and the one to the west on the old
        // tree's gallery below the meadow.
        list.FairyCircle(FieldProps.FairyCircleBundle, LakeRing.X, LakeRing.Y, to: (2, 1, 0));
        // This circle names a dungeon where the other gives a three-part destination.
        list.FairyCircle(FieldProps.FairyCircleBundle, GalleryRing.X, GalleryRing.Y, dungeon: 101);
    }

    static readonly Vector2 LakeRing = new(12, -10), GalleryRing = new(-11, -9);
}
