/*
 * Plays a single gathering that takes the bag over its limit, then the forced discard and the
 * return to the field. The limit is set in the world before the walk, the excess is read from the
 * stored bag afterwards, and that number decides how many listed items are tapped and which texts
 * the discard must show.
 */
namespace Greenvine.Journeys.Items;

public sealed class OverfullBagJourneys : ItemJourney
{
    // The chance of a world in which the first gathering in the meadow yields two items, on a walk that meets no foe.
    const int Seed = 12;

    [Fact]
    public void Gathering_past_the_limit_locks_the_player_in_the_discard_screen_until_the_bag_fits()
    {
        var player = EnterWith(seed: Seed, (Berry, 50), (Mushroom, 50));
        // Leaves one place free, so a gathering of two ends one over: n items held, a size of n +
        // 1, and n + 2 items afterwards.
        player.World.Change(player.Profile, user => user.Inventory.BagSize = user.Inventory.Bag.Count() + 1);
        var size = player.Stored.Inventory.BagSize;
        player.Travel(1).PassesEnemiesUnmet();

        player.Walk("Grass").Sees("採收").Tap("採收").Sees("背包已滿。", 10).Tap("OK").Sees("請點擊丟棄道具");
        var over = player.Stored.Inventory.Bag.Count() - size;
        Assert.StartsWith("[ff0000]", player.InGame(() => Game_UI_Common.Inventory.m_sList.m_sCount.Text));
        Assert.False(player.CanTap("Back"));

        var names = player.InGame(() => Game_UI_Common.Inventory.m_sList.m_sNormalList.GetAllBelow<ItemBar>()
            .Where(bar => bar.Owner.IsActive && bar.Info != null).Take(over).Select(bar => MasterData.Item.Load(bar.ItemDF)!.NAME).ToList());
        // The number given with each name counts the equal names before it, so that A, A, B go
        // with 0, 1, 0 and a repeated name does not point at the same bar twice.
        foreach (var (index, name) in names.Index())
            player.Tap(name, names.Take(index).Count(earlier => earlier == name));
        player.Tap("Execute").Sees($"確認丟棄{over}個道具嗎？").Tap("確定").Sees($"已丟棄{over}個道具").Tap("確認");
        Assert.False(player.InGame(() => Game_UI_Common.Inventory.m_sList.m_sCount.Text).StartsWith("[ff0000]"));

        player.Tap("Back").Until(() => player.InGame(() => Game_UI_Common.Inventory.IsEnd()));
        var start = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        player.Down(640, 360).Frames(1).Move(640, 200).Frames(40).Up();
        Assert.NotEqual(start, player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position));
        Assert.Equal(size, player.Stored.Inventory.Bag.Count());
    }
}
