using static Greenvine.Game.Game_Spawner_Animal;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.Content;

/// <summary>Who lives in the meadow besides its people: its enemies of every manner, and the animals that carry things.</summary>
static class Fauna
{
    /// <summary>Where the meadow's enemies and carriers live, to be kept clear of scenery so that they can roam and be seen.</summary>
    public static IEnumerable<Vector2> MeadowGrounds(int stage) => stage == 1
        ? [new(-4, -13), new(7, -10), new(-7, -5), new(11, -2), new(-6, 17), new(2, 6), new(4, -15), new(-7, -18), new(-7, 0), new(10, -16), new(-16, -16), new(3, -4)]
        : [new(-7, -10), new(8, -12), new(10, 6), new(6, 12), new(4, -14)];

    public static void Meadow(SpawnList list, int stage)
    {
        if (stage == 1)
        {
            list.Enemy(3101, level: 2, -4, -13).With(3101);
            list.Enemy(901, level: 2, 7, -10, ai: eFEnemyAIType.Escaper).With(901, 3101);
            list.Enemy(701, level: 3, -7, -5, ai: eFEnemyAIType.Wander, local: true).With(701);
            list.Enemy(301, level: 4, 11, -2).With(301, 301).Facing(270);
            list.Enemy(801, level: 3, -6, 17, ai: eFEnemyAIType.Fixed, disguise: eFakeEnemy.GrassWall).With(801).Facing(180);
            list.Enemy(3102, level: 3, 2, 6, local: true, ambushPercent: 30).With(3102, 3101);

            list.Animal(eSpawnAnimalKind.Bee, 3, -4);
            list.Animal(eSpawnAnimalKind.Wolf, -16, -16);
            list.Gathering(eSpawnItemKind.Bird, 4, -15);
            list.Gathering(eSpawnItemKind.Rabbits, -7, -18);
            list.Gathering(eSpawnItemKind.FrogOil, -7, 0);
            list.Gathering(eSpawnItemKind.Mouse, 10, -16);
            return;
        }

        list.Enemy(3201, level: 5, -7, -10, ai: eFEnemyAIType.Wander).With(3201);
        list.Enemy(902, level: 6, 8, -12, ai: eFEnemyAIType.Escaper).With(902);
        list.Enemy(1501, level: 6, 10, 6).With(1501, 901).Facing(200);
        list.Enemy(4101, level: 8, 6, 12, ai: eFEnemyAIType.Fixed, aura: eEnemyAuraSize.Large).With(4101).Facing(200);
        list.Gathering(eSpawnItemKind.Bird, 4, -14);
    }
}
