namespace Greenvine.Journeys;

/// <summary>The ferry between the meadow's pond and the lake.</summary>
public sealed class FerryJourneys : Journey
{
    [Fact]
    public void The_ferryman_rows_the_player_from_the_meadow_to_the_lake_and_back()
    {
        var player = Enter(Save.Early).Travel(1);

        player.Walk("Game_Gimmick_BoatMan").Sees("對話").Tap("對話");
        Talk(player, () => player.CanSee("麻煩你了")).Tap("麻煩你了").Sees("坐穩囉");
        Talk(player, () => !player.CanSee("坐穩囉"));
        Cross(player, 2, new(3, 16.6f));

        // Just back from a trip, he rests until the player has been off for a while.
        player.Walk("Game_Gimmick_BoatMan").Sees("對話").Tap("對話").Sees("剛划完一趟");
        Talk(player, () => !player.CanSee("剛划完一趟"));
        Free(player);
        Assert.Equal(Game_Gimmick_BoatMan.eState.Rest, player.InGame(() => Game_Gimmick_BoatMan.s_Instance!.GetState()));
        player.Walk(-11, 19).Until(() => player.InGame(() => Game_Gimmick_BoatMan.s_Instance!.GetState()) == Game_Gimmick_BoatMan.eState.Wait,
            "the ferryman to be ready again", 5);

        player.Walk("Game_Gimmick_BoatMan").Sees("對話").Tap("對話");
        Talk(player, () => player.CanSee("麻煩你了")).Tap("麻煩你了").Sees("坐穩囉");
        Talk(player, () => !player.CanSee("坐穩囉"));
        Cross(player, 1, new(-14, -1.5f));
    }

    static void Cross(Player player, int area, Vector2 shore)
    {
        player.Until(() => player.InGame(() => Game_MA_GateManager.s_iLatestAreaId) == area, $"area {area}", 60);
        Free(player, 60);
        var landed = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        Assert.True(Vector2.Distance(new(landed.X, landed.Z), shore) < 1.5f, $"The player gets off at {shore}, not at {landed}.");
    }

    static Player Free(Player player, float seconds = 15) => player.Until(() => player.InGame(() =>
        Game_Manager.AllowsMoving() && Game_Chara_MA_Player.GetInst() != null && Game_Chara_MA_Player.GetInst()!.IsEnableAction_Move()),
        "the player to be free to walk", seconds);

    static Player Talk(Player player, Func<bool> done)
    {
        for (var taps = 0; taps < 40 && !done(); taps++)
            player.Tap(1000, 610).Frames(6);
        return player.Until(done, "the talk to reach its point");
    }
}
