namespace Greenvine.Journeys;

/// <summary>Walking into a field enemy as a finger does: a drag towards where it is seen, lifted as soon as the two bodies touch.</summary>
static class Bumping
{
    // A short pull walks slowly, so that the moment of the touch is seen to within a few hundredths of a unit.
    const float Pull = 0.1f;
    const float Patience = 20;
    const int FramesPerSecond = 30;

    /// <summary>
    /// Holds the pad towards the enemy, turning with it as it moves, and lifts the finger once the hero's body touches the enemy's body
    /// or a battle begins. Fails if neither happens.
    /// </summary>
    /// <param name="enemy">The enemy's master id; the nearest of that kind.</param>
    public static Player WalkInto(this Player player, int enemy)
    {
        var (width, height) = (player.InGame(() => Display.Width), player.InGame(() => Display.Height));
        player.Down(width / 2, height / 2).Frames(1);
        for (var frame = 0; !player.InGame(() => IsBattle() || Touches(Record(enemy))); frame++)
        {
            if (frame > Patience * FramesPerSecond)
                throw new Xunit.Sdk.XunitException("The hero never reached the enemy.");

            var yaw = player.InGame(() => (Record(enemy).EnemyMA!.Owner.Position - Game_Chara_MA_Player.GetInst()!.Owner.Position).WithY(0).Yaw());
            var pull = Vectors.FromYaw(yaw) * Pull;
            player.Move((int)(width * (0.5f + pull.X)), (int)(height * (0.5f - pull.Z))).Frames(1);
        }
        return player.Up();
    }

    /// <summary>The nearest enemy of a kind whose body is on the field.</summary>
    public static MultiPlay_EnemyData Record(int enemy) => RealtimeView_MultiPlay.EnemyList.Values
        .Where(record => record.DF == enemy && record.EnemyMA != null && record.EnemyMA.EnemyObj != null)
        .MinBy(record => Vector3.Distance(record.EnemyMA!.Owner.Position, Game_Chara_MA_Player.GetInst()!.Owner.Position))!;

    public static bool IsBattle() =>
        RealtimeView_MultiPlay.CurrentCharaData is { IsBattle: true } || (Game_Manager.GetInst() is var field && field != null && field.IsBattleNowOrWill());

    /// <summary>Whether the hero's body and the ground that the enemy's body covers meet.</summary>
    public static bool Touches(MultiPlay_EnemyData enemy)
    {
        var hero = Game_Chara_MA_Player.GetInst()!;
        var body = enemy.EnemyMA!.EnemyObj!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in body.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Mesh != null))
        {
            var bounds = renderer.Mesh!.Bounds.Transformed(renderer.Owner.WorldMatrix);
            (min, max) = (Vector2.Min(min, bounds.Min.XZ()), Vector2.Max(max, bounds.Max.XZ()));
        }
        var at = hero.Owner.Position.XZ();
        return Vector2.Distance(Vector2.Clamp(at, min, max), at) <= hero.Owner.Get<CapsuleCollider>()!.Radius;
    }
}
