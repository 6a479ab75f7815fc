namespace Greenvine.Journeys;

/// <summary>The ferry between the meadow's pond and the lake, and the sailing boat from the lake into the meadow.</summary>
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

    [Fact]
    public void The_player_jumps_aboard_the_moored_boat_lands_on_its_deck_and_sails_into_the_meadow()
    {
        var player = Enter(Save.Early).Travel(2);
        player.Walk("Game_Gimmick_Ship").Sees("乘坐").Tap("乘坐");

        // In the air the player falls freely, off the mesh: a body without gravity and with its agent on would hang there.
        player.Until(() => player.InGame(() => Me() is { Rigidbody.UsesGravity: true } me && me.GetAgent() is not { Enabled: true }
            && me.GetNowAction() == Game_Chara_MA_Player.eActionKind.Ship), "the jump", 5);
        player.Until(() => player.InGame(() => Me()!.Owner.Parent is var deck && deck != null && deck.Get<Game_Gimmick_Ship>() != null), "the landing on the deck", 5);
        var (gravity, speed, height) = player.InGame(() => Me() is var me && me!.Owner.Parent!.Get<Game_Gimmick_Ship>() is var ship
            ? (me.Rigidbody!.UsesGravity, me.Rigidbody.Velocity.Length(), me.Owner.Position.Y - ship!.Owner.Position.Y)
            : default);
        Assert.False(gravity, "On deck the body no longer falls.");
        Assert.Equal(0, speed, 3);
        Assert.Equal(0, height, 3);

        // The mist over the lake carries it to the meadow's southern arrival, on foot again.
        player.Until(() => player.InGame(() => Game_MA_GateManager.s_iLatestAreaId == 1 && LoadingManager.IsEnd
            && Me() is var me && me != null && me.Owner.Parent is var parent && (parent == null || parent.Get<Game_Gimmick_Ship>() == null)
            && Vector2.Distance(me.Owner.Position.XZ(), new(0, -20)) < 1.5f), "the arrival in the meadow", 60);
        Free(player, 30);
    }

    static Game_Chara_MA_Player? Me() => Game_Chara_MA_Player.GetInst();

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
        {
            // A level's rise waits for its button; the talk goes on under it.
            if (player.CanSee("等級提升！") && player.CanTap("確定"))
                player.Tap("確定");
            player.Tap(1000, 610).Frames(6);
        }
        return player.Until(done, "the talk to reach its point");
    }
}
