namespace Greenvine.Journeys;

/// <summary>The ferry between the meadow's pond and the lake.</summary>
public sealed class FerryJourneys : Journey
{
    [Fact]
    public void The_ferryman_rows_the_player_from_the_meadow_to_the_lake()
    {
        var player = Enter(Save.Early).Travel(1);

        player.Walk("Game_Gimmick_BoatMan").Sees("對話").Tap("對話");
        Talk(player, () => player.CanSee("麻煩你了")).Tap("麻煩你了").Sees("坐穩囉");
        Talk(player, () => !player.CanSee("坐穩囉"));
        player.Until(() => player.InGame(() => Game_MA_GateManager.s_iLatestAreaId) == 2, "the lake", 60);
        player.Until(() => player.InGame(() => Game_Manager.AllowsMoving() && Game_Chara_MA_Player.GetInst() != null
            && Game_Chara_MA_Player.GetInst()!.IsEnableAction_Move()),
            "the landing", 60);
        var landed = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        Assert.True(Vector2.Distance(new(landed.X, landed.Z), new(3, 16.6f)) < 1.5f, $"The player gets off on the lake's north shore, not at {landed}.");
    }

    static Player Talk(Player player, Func<bool> done)
    {
        for (var taps = 0; taps < 40 && !done(); taps++)
            player.Tap(1000, 610).Frames(6);
        return player.Until(done, "the talk to reach its point");
    }
}
