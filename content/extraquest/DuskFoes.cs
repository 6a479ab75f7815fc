namespace Greenvine.Content;

/// <summary>
/// What roams the dusk meadow, and the place where an extra quest tears the dusk open. The quarry of those quests waits in the rift
/// behind the tear, so that the rooms that come to hunt it meet nothing of it on the meadow itself.
/// </summary>
static class DuskFoes
{
    const int Level = 26;

    /// <summary>The position of the tear, as the extra quests' placement table knows it.</summary>
    const int TearPosition = 5190;

    static readonly Vector2 Tear = new(6, 2);

    /// <summary>Where the foes live and the tear stands, to be kept clear of scenery so that they can roam and be seen.</summary>
    public static readonly Vector2[] Grounds = [Tear, new(-7, 13), new(13, 11)];

    public static void Rows(SpawnList list)
    {
        list.Enemy(801, Level, Grounds[1].X, Grounds[1].Y).With(801).Facing(200);
        list.Enemy(3102, Level, Grounds[2].X, Grounds[2].Y, ai: eFEnemyAIType.Wander).With(3102, 3102);
    }

    /// <summary>The tear stands hidden until the room's quest opens it, facing the way from the meadow's entrance.</summary>
    public static FieldStage WithTear(this FieldStage stage) => stage.With(map =>
    {
        var gate = FieldProps.WarpGate(TearPosition);
        gate.SetParent(map);
        (gate.Position, gate.Euler) = (stage.On(Tear.X, Tear.Y), new Vector3(0, 200, 0));
    });
}
