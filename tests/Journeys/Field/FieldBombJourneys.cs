namespace Greenvine.Journeys;

/// <summary>The meadow's bomb obstacles: a rock that breaks, a sprout that grows into a vine up a lookout, and a breeze that carries across the pond.</summary>
public sealed class FieldBombJourneys : Journey
{
    const int RockBomb = 10790001, GrowthBomb = 10420001, WindBomb = 10480001;
    static readonly int[] Stones = [10010001, 10010002];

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

        // The first obstacle met explains bombs.
        player.Walk("Game_Gimmick_BreakObject").Sees("可以用炸彈炸開").Tap("確認").StopsSeeing("確認");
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

    static Player Free(Player player) => player.Until(() => player.InGame(() =>
        Game_Manager.AllowsMoving() && Game_Chara_MA_Player.GetInst()!.IsEnableAction_Move()), "the player to be free to walk", 15);

    static float Height(Player player) => player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.Y);

    static int Held(Player player, params int[] items) => player.Stored.Inventory.Items.Count(held => items.Contains(held.DF));
}
