namespace Greenvine.Journeys;

/// <summary>
/// The meadow's bomb obstacles: a rock that breaks, a sprout that grows into a vine up a lookout, and a breeze that carries across the
/// pond; and the whirlpool in the lake's shallow pool.
/// </summary>
public sealed class FieldBombJourneys : Journey
{
    const int RockBomb = 10790001, GrowthBomb = 10420001, WindBomb = 10480001, FreezeBomb = 10430001;
    static readonly int[] Stones = [10010001, 10010002];

    [Fact]
    public void With_no_bomb_the_greyed_bomb_button_says_which_bomb_it_wants_and_where_that_is_made()
    {
        var player = Enter(Save.Early).Travel(1);
        player.Walk(2.5f, -2.5f).Walk("Game_Gimmick_BreakObject").Sees("可以用炸彈炸開").Tap("確認").StopsSeeing("確認");
        Assert.Equal(0, Held(player, RockBomb));

        // Greyed, with the count at 0 and the cross over it, a tap on it answers as a lock's does.
        player.Tap("炸彈").Sees("身上沒有碎岩炸彈").Sees("調合等級3");
        Assert.True(player.CanSee("確認"));
        Assert.Equal(1, player.InGame(() => Scenes.FindAll<Game_Gimmick_BreakObject>().Count));
    }

    [Fact]
    public void A_bomb_of_the_right_kind_opens_each_obstacle_for_one_bomb_and_what_it_opens_can_be_used()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            foreach (var bomb in new[] { RockBomb, GrowthBomb, WindBomb })
                user.GiveItems(bomb, 2);
        });
        player.Enter().Travel(1);

        // The first obstacle met explains bombs. It is come at from the west, past the signpost, so that the wolf that waits east of it
        // is not met on the way to the next.
        player.Walk(2.5f, -2.5f).Walk("Game_Gimmick_BreakObject").Sees("可以用炸彈炸開").Tap("確認").StopsSeeing("確認");
        var stones = Held(player, Stones);
        player.Tap("炸彈").Until(() => player.InGame(() => Scenes.FindAll<Game_Gimmick_BreakObject>().Count == 0), "the rock to break");
        Assert.Equal(1, Held(player, RockBomb));
        Assert.True(Held(player, Stones) > stones);

        Free(player).Walk("Game_Gimmick_GrowObject").Sees("炸彈");
        player.Tap("炸彈").Until(() => player.InGame(() => Scenes.FindAll<Game_Gimmick_GrowClimb>().Count == 2), "the vine to grow", 10);
        Assert.Equal(1, Held(player, GrowthBomb));
        var ground = Height(player);
        Free(player).Sees("攀登").Tap("攀登").Until(() => Height(player) > ground + 3, "the climb", 15);

        // The vine leads onto the lookout's top, where the player stands and walks, and back down.
        Free(player).Frames(30).Walk(-12, 21.5f);
        Assert.True(Height(player) > ground + 3, "The player stays up on the lookout.");
        player.Walk("Game_Gimmick_GrowClimb").Sees("下來").Tap("下來").Until(() => Height(player) < ground + 0.5f, "the way down", 15);
        Free(player);

        player.Walk("Game_Gimmick_WindObject").Sees("炸彈");
        player.Tap("炸彈").Until(() => player.InGame(() => Scenes.FindAll<Game_Gimmick_RideWind>().Count == 1), "the breeze to rise");
        Assert.Equal(1, Held(player, WindBomb));
        player.Sees("跳躍").Tap("跳躍");
        Free(player);
        Assert.True(player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.X) < -19, "The breeze carries the player over the pond.");
    }

    [Fact]
    public void A_freeze_bomb_stills_the_whirlpool_and_the_player_wades_through_the_pool_where_it_turned()
    {
        var pool = new Vector2(-19, -14);
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => user.GiveItems(FreezeBomb, 2));
        player.Enter().Travel(2);

        player.Walk("Game_Gimmick_FreezeObject").Sees("可以用炸彈炸開").Tap("確認").StopsSeeing("確認");

        // Round the whirlpool the pool is shallow enough to wade, and it splashes.
        Free(player).Walk(pool.X + 2.3f, pool.Y);
        Assert.Equal(eFootSoundKind.Water, player.InGame(() => Game_Chara_MA_Player.GetInst()!.NowFootSE));
        Assert.True(WayTo(player, pool) > 1, "The whirlpool bars the middle of the pool.");

        player.Tap("炸彈").Until(() => player.InGame(() => Scenes.FindAll<Game_Gimmick_FreezeObject>().Count == 0), "the whirlpool to freeze", 10);
        Assert.Equal(1, Held(player, FreezeBomb));
        Free(player).Walk(pool.X, pool.Y);
        Assert.InRange(WayTo(player, pool), 0, 0.5f);
    }

    /// <summary>How far from a place the player stands, or the way there ends.</summary>
    static float WayTo(Player player, Vector2 place) => player.InGame(() =>
    {
        var me = Game_Chara_MA_Player.GetInst()!;
        var way = me.CalcNevmeshPath(new Vector3(place.X, me.Owner.Position.Y, place.Y));
        var end = way is { Status: NavPath.Statuses.Complete, Corners: [.., var last] } ? last : me.Owner.Position;
        return Vector2.Distance(end.XZ(), place);
    });

    static Player Free(Player player) => player.Until(() => player.InGame(() =>
        Game_Manager.AllowsMoving() && Game_Chara_MA_Player.GetInst()!.IsEnableAction_Move()), "the player to be free to walk", 15);

    static float Height(Player player) => player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.Y);

    static int Held(Player player, params int[] items) => player.Stored.Inventory.Items.Count(held => items.Contains(held.DF));
}
