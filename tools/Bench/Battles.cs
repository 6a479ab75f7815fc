namespace Greenvine.Bench;

/// <summary>Brings a player into a battle with an enemy of the field, and out of it again, as a player would.</summary>
static class Battles
{
    public const int Jelly = 3101;
    public const int Golem = 4101;

    /// <summary>Walks onto the enemy until its battle begins, and waits for the order of turns to show.</summary>
    public static Player Meet(Player player, int enemy)
    {
        player.MeetsEnemies();
        for (var tries = 0; tries < 5 && !player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()); tries++)
        {
            var place = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.First(found => found.DF == enemy).Position);
            player.Walk(place.X, place.Z);
        }

        return player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.BattleArea, "the battle", 60)
            .Sees("行動順", 60);
    }

    /// <summary>
    /// Steers the pad along the navigation path to the enemy, frame by frame, until its battle is about to begin, and gives the cost of
    /// the frames walked.
    /// </summary>
    public static FrameCost[] Approach(Player player, Stepping stepping, int enemy, float seconds = 90)
    {
        Stepping.Forget(player);
        player.Down(640, 360);
        for (var frame = 0; frame < seconds * 30 && !player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()); frame++)
        {
            var yaw = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.FirstOrDefault(found => found.DF == enemy) is { } foe
                ? Pathfinder.YawTo(foe.Position.X, foe.Position.Z, foe.Position.Y) : null);
            if (yaw is not { } heading) break;
            var pull = Vectors.FromYaw(heading) * 0.49f;
            player.Move((int)(1280 * (0.5f + pull.X)), (int)(720 * (0.5f - pull.Z)));
            stepping.Frame();
        }

        var walked = Stepping.Take(player);
        player.Up();
        return walked;
    }

    // A notice after the result, such as a full bag, waits for its button.
    static bool Acknowledge(Player player)
    {
        if (player.CanTap("OK")) player.Tap("OK");
        return false;
    }

    public static bool IsOver(Player player) => player.CanSee("戰鬥勝利！") || player.CanSee("失敗了") || player.CanSee("繼續遊戲");

    /// <summary>Plays the battle to its result and goes back to the field.</summary>
    public static Player Finish(Player player)
    {
        player.Sees("戰鬥勝利！", 120);
        while (!player.CanSee("結束"))
        {
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            player.Frames(10);
        }

        player.Tap("結束");
        return player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea || Acknowledge(player), "the field", 60)
            .ReachField();
    }
}
