using static Greenvine.Game.Game_Spawner_Animal;
using static Greenvine.Game.Game_Spawner_Item;
using Greenvine.Game.Tutorial;
using static Greenvine.Game.Tutorial.eTutorialCondition;

namespace Greenvine.Content;

/// <summary>
/// The hill behind the academy, where new students take their first steps: a short path up to the towers, herbs along it. A new student
/// arrives at the foot, gathers, talks with the teacher on the bench, and meets a jelly and then the hill's old rabbit further up.
/// </summary>
static class AcademyHill
{
    const int Area = 99;
    const float Edge = 14;

    static readonly Biome Land = Biome.Hill;

    [Recipe]
    static void Build(Outputs o) => Hill().Sounding(Ambience.Hill).Output(o, Edge, 19, Rows);

    static float Rolling(Vector2 p) => 0.04f * (p.Y + Edge) + 0.3f * Noise.At(p, 6, 19) + 0.4f * MathF.Max(0, MathF.Abs(p.X) - Edge);

    static FieldStage Hill()
    {
        var stage = new FieldStage(Area, 1, Land, new Rect(-30, -30, 60, 60), Rolling).EnemiesPassedBy()
            .Path(Plot.Trail(2, (0, -30), (0, -10), (-3, 0), (2, 8), (0, 30)))
            .Pond(-8, 3, 2.6f, 2)
            .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge))
            .Arrival(0, -9)
            .Arrival(1.5f, 3.5f, 10);
        stage.Belt(Edge, 131, 110,
                new(0.35f, i => Trees.Oak(Land, i)), new(0.25f, i => Trees.Pine(Land, i)), new(0.2f, i => Trees.Birch(Land, i)),
                new(0.2f, i => Plants.FloweringBush(Land.Leaves, Land.Petals[i % 3], i)))
            .Strew(Edge + 1, 141, 450, [new(0, -9), new(0, Edge), new(5, 6), new(3, 2.5f), new(-1.5f, 6), new(2.5f, 8.5f), new(1, 12)],
                new(0.02f, i => Trees.Oak(Land, i), 1, 0.45f, 0.3f), new(0.03f, i => Plants.Bush(Land.Leaves, i), 1.1f, 0.75f),
                new(0.02f, i => Stones.MossyBoulder(Land, i), 0.8f, 0.5f), new(0.3f, i => Plants.Tuft(Land, i), 1.3f),
                new(0.2f, i => Plants.Flowers(Land, Land.Petals[i % 3], i), 1.4f))
            .Shores(132, i => Plants.Reeds(Land, i), i => Stones.Boulder(Land.Rock, i), i => Plants.LilyPad(Land, false));
        stage.Place(Buildings.Tower(0x3F8F6A, 6), -6, Edge + 9, 0, 1.3f)
            .Place(Buildings.Tower(0x3F8F6A, 4.5f), 5, Edge + 8, 40, 1.2f)
            .Place(Buildings.Tower(0x3F8F6A, 8), 0, Edge + 14, 20, 1.5f)
            .Fixture(Fixtures.Bench(), 5.6f, 5.4f, 250)
            .Lamp(2, -7)
            .Lamp(-2, -7);
        Lessons(stage);
        return stage;
    }

    /// <summary>
    /// Bands across the path that start the guided lessons in their order, each once its forerunner is done: gathering at the foot, the
    /// action button before the first herbs, battles before each encounter, and going home at either end once the battles are over.
    /// </summary>
    static void Lessons(FieldStage stage) => stage.With(map =>
    {
        Lesson(stage, map, -6.5f, Pickup001, after: Field001);
        Lesson(stage, map, -4.5f, Pickup004, after: Pickup001);
        Lesson(stage, map, 6.5f, Battle002, after: Battle001);
        Lesson(stage, map, 10, Battle004, after: Battle003);
        Lesson(stage, map, 13.5f, EndField, after: Battle010);
        Lesson(stage, map, -12.5f, EndField2, after: Battle010);
    });

    static void Lesson(FieldStage stage, SceneObject map, float z, eTutorialCondition lesson, eTutorialCondition after) =>
        FieldVolumes.Lesson(stage, map, 0, z, 2 * Edge, lesson, after);

    // The first four gathering rows are the guided lesson's spots 1 to 4; the second is the one that teaches quality.
    static void Rows(SpawnList list)
    {
        list.Signboard("學園後山\n採集的練習場\n靠近發光處就能採集", Game_Spawner_Kanban.eKanbanType.Kanban_102, 3, -7.5f);
        list.Gathering(eSpawnItemKind.Grass, -2.5f, -1.5f);
        list.Gathering(eSpawnItemKind.TreeS, 3, 0.5f);
        list.Gathering(eSpawnItemKind.TreeS, -3.5f, 2.5f);
        // Far enough from 霍普老師 that one who stands beside him is offered a talk, not the bush.
        list.Gathering(eSpawnItemKind.TreeS, 6.5f, 1.5f);
        list.Npc(TeacherHope, eFieldNPC.QuestOrder, 4, 5).Facing(230);
        list.Enemy(GrassJelly, 1, 2.5f, 8.5f, eFEnemyAIType.None).Facing(180);
        list.Enemy(FluffyRabbit, 1, 1, 12, eFEnemyAIType.None).Facing(180);
        list.Animal(eSpawnAnimalKind.Butterfly, 3, 2);
    }

    const int TeacherHope = 2002, GrassJelly = 3101, FluffyRabbit = 901;
}
