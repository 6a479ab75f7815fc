/*
 * Declares one field map as a recipe: Build takes the stage that Dusk assembles, sets its ambience
 * and outputs it with the callback Rows, which fills the map's spawn list. Edge ties the parts
 * together, as the ground's rise, the tree belt, the walkable square and the exit are measured
 * from it.
 */
using static Greenvine.Game.Game_Spawner_Animal;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.Content;

/// <summary>The meadow as it is for those who have mastered it: the same hills under an endless dusk, and stronger things abroad.</summary>
static class TwilightMeadow
{
    const int Area = 51;
    const float Edge = 24;

    static readonly Biome Land = Biome.Dusk;

    [Recipe]
    static void Build(Outputs o) => Dusk().Sounding(Ambience.Dusk).Output(o, Edge, 23, Rows);

    /// <summary>
    /// Two layers of noise make the hills, and past 24 to either side the ground climbs by 0.36 a
    /// unit, so at x = 34 it stands 3.6 higher. Only X counts for that rise; along the other axis
    /// there is none.
    /// </summary>
    static float Rolling(Vector2 p) => 0.45f * Noise.At(p, 9, 23) + 0.2f * Noise.At(p, 4, 24) + 0.36f * MathF.Max(0, MathF.Abs(p.X) - Edge);

    static FieldStage Dusk()
    {
        var stage = new FieldStage(Area, 1, Land, new Rect(-36, -36, 72, 72), Rolling)
            .Path(Plot.Trail(2.2f, (0, -30), (0, -16), (5, -6), (-4, 6), (2, 16), (0, 30)))
            .Path(Plot.Trail(1.6f, (5, -6), (16, -2), (19, 10)))
            .Pond(-13, -4, 5, 3.8f)
            .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge))
            .Arrival(0, -18);
        // The results of this chain and of the one below are dropped, so the work rests on the
        // calls changing the stage itself. The flowers take Petals[i % 3], so the biome needs at
        // least three petal colours.
        stage.Belt(Edge, 151, 150,
                new(0.35f, i => Trees.Pine(Land, i)), new(0.3f, i => Trees.Oak(Land, i)), new(0.15f, i => Trees.Bare(Land, i)),
                new(0.1f, i => Stones.Crag(Land.Rock, Land.Grass, i)), new(0.1f, i => Trees.Glowcap(0x5A4AA0, 0xFFD0F0, i)))
            .Strew(Edge + 1, 161, 850, [new(0, -18), new(0, -Edge), .. DuskFoes.Grounds],
                new(0.025f, i => Trees.Oak(Land, i), 1.1f, 0.45f, 0.3f), new(0.01f, i => Trees.Bare(Land, i), 1, 0.3f),
                new(0.015f, i => Stones.MossyBoulder(Land, i), 0.9f, 0.55f, 0.3f), new(0.03f, i => Plants.Bush(Land.Leaves, i), 1.2f, 0.75f),
                new(0.03f, i => Stones.Crystals(0x9CE8FF, i), 0.8f, 0.3f), new(0.01f, _ => Trees.Log(Land)),
                new(0.25f, i => Plants.Tuft(Land, i), 1.3f), new(0.12f, i => Plants.Flowers(Land, Land.Petals[i % 3], i), 1.4f))
            .Shores(152, i => Plants.Reeds(Land, i), i => Stones.Boulder(Land.Rock, i), i => Plants.LilyPad(Land, i % 4 == 0));
        stage.Place(Buildings.Windmill(0x54405C) + Buildings.Sails().At(0, 3.3f, -1.45f), 28, 12, 250, 1.1f)
            .Lamp(2.4f, -14, 0xFFC860).Lamp(-2.4f, -14, 0xFFC860);
        return stage.Exit(0, -Edge - 0.5f, -1).WithTear();
    }

    static void Rows(SpawnList list)
    {
        list.Gate(5101, 3.5f, -17);
        list.Signboard("暮色草原\n太陽再也不會升起", Game_Spawner_Kanban.eKanbanType.Kanban_004, -3, -12);
        list.Gathering(eSpawnItemKind.Kinoko, -9, 10);
        list.Gathering(eSpawnItemKind.StoneN, 14, 4);
        list.Gathering(eSpawnItemKind.FlowerN, -6, -12);
        list.Gathering(eSpawnItemKind.TreeS, 10, 18);
        list.Gathering(eSpawnItemKind.ShiningFishing, -8.5f, -4);
        list.Animal(eSpawnAnimalKind.Butterfly, 4, 4);
        list.Animal(eSpawnAnimalKind.Bird, -14, 12);
        DuskFoes.Rows(list);
    }
}
