namespace Greenvine.Content;

/// <summary>The quarry of the dusk meadow's extra quests, which roam the meadow for the rooms that come to hunt them.</summary>
static class DuskFoes
{
    const int Level = 26;

    /// <summary>Where they live, to be kept clear of scenery so that they can roam and be seen.</summary>
    public static readonly Vector2[] Grounds = [new(6, 2), new(-7, 13), new(13, 11)];

    public static void Rows(SpawnList list)
    {
        list.Enemy(1501, Level, Grounds[0].X, Grounds[0].Y).With(1501).Facing(200);
        list.Enemy(3201, Level, Grounds[1].X, Grounds[1].Y, ai: eFEnemyAIType.Wander).With(3201);
        list.Enemy(301, Level, Grounds[2].X, Grounds[2].Y).With(301).Facing(250);
    }
}
