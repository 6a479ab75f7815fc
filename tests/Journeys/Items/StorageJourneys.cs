/*
 * Plays the screen that moves items between bag and warehouse, from item moves and bought room to
 * window shapes and the swap of sides. Each test taps its way through the screen, then checks the
 * stored state or the live ContainerManager, whose source and destination boxes trade places on a
 * swap.
 */
namespace Greenvine.Journeys.Items;

public sealed class StorageJourneys : ItemJourney
{
    [Fact]
    public void Items_move_both_ways_as_far_as_there_is_room_and_room_can_be_bought()
    {
        var player = EnterWith((Berry, 50), (Mushroom, 50), (Carrot, 50));
        // Three entries against a size of 2: once two have moved out, one place is free, so taking
        // both back is refused (1 + 2 > 2) and taking one fills the bag.
        player.World.Change(player.Profile, user => user.Inventory.BagSize = 2);
        var gems = player.Stored.Wallet[EWealthKind.eCALL];

        player.OpenMenu("倉庫").Tap("紅莓").Tap("蘑菇").Tap("Move").Sees("確定將以下道具移動到倉庫嗎？").Tap("確定").Sees("2/200").Sees("1/2");
        player.Tap("Swap").Seconds(1).Tap("SelectAll").Sees("解除").Tap("Move").Sees("背包已滿").Tap("確認");
        player.Tap("蘑菇").Tap("Move").Tap("確定").Sees("1/200").Sees("2/2");
        Assert.Equal(Mushroom, player.Stored.Inventory.Container.Single().DF);

        player.Tap("Expand", 1).Sees("剩餘10次擴張").Seconds(0.5f).Tap("確定").Sees("背包的收納上限已擴張。").Sees("2/12");
        Assert.Equal(gems - 50, player.Stored.Wallet[EWealthKind.eCALL]);
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_bag_and_the_warehouse_keep_their_places_in_a_window_of_any_shape(int width, int height)
    {
        // How far in from the layout's sides the bag's window and the warehouse's stand, as the layout has them at 1280 × 720: a wider
        // window keeps the two boxes together in its middle, as the layout placed them, with the shelf beside them.
        var player = EnterWith((Berry, 50));
        (float, float) Margins() => player.InGame(() =>
        {
            var storage = Scenes.Find<ContainerManager>()!;
            var frames = OnScreen.Frames();
            // The frame with the largest area among those below the box stands for its whole
            // window.
            Rect Window(SceneObject box) => frames.Where(frame => frame.Frame.Owner.IsBelow(box))
                .MaxBy(frame => frame.ScreenRect.Width * frame.ScreenRect.Height).ScreenRect;
            var (source, dest) = (Window(storage.m_sSource.Owner), Window(storage.m_sDest.Owner));
            // Margins are turned back into 1280 × 720 units so that they compare across windows:
            // 2560 × 1080 gives a unit of 1.5 and a side of 320, 1024 × 768 a unit of 0.8 and a
            // side of 0.
            var unit = Math.Min(Display.Width / 1280f, Display.Height / 720f);
            var side = (Display.Width - 1280 * unit) / 2;
            return ((source.X - side) / unit, (Display.Width - side - dest.X - dest.Width) / unit);
        });

        player.OpenMenu("倉庫").Sees("倉庫整理").Seconds(1);
        var laid = Margins();
        // A tap checks the screen's layout as the player reads it.
        player.Resize(width, height).Seconds(0.5f).Tap("紅莓").Sees("解除");

        var (left, right) = Margins();
        Assert.Equal(laid.Item1, left, 1f);
        Assert.Equal(laid.Item2, right, 1f);
    }

    [Fact]
    public void Room_short_of_gems_is_said_so_before_it_is_decided_and_offers_no_decision()
    {
        var player = Start(Save.Late);
        // A balance of 20 is below the 50 that an expansion costs, and it is set before Enter so
        // that it already stands when the player gains control.
        player.World.Change(player.Profile, user => user.Wallet.Balances[(int)EWealthKind.eCALL] = new(0, 20));
        player.Enter().OpenMenu("倉庫").Tap("Expand", 1).Sees("剩餘10次擴張").Sees("克隆不足。");
        Assert.False(player.CanTap("確定"), "The question offered a 確定 that the world would refuse.");

        player.Tap("取消").StopsSeeing("剩餘10次擴張");
        Assert.Equal(20, player.Stored.Wallet[EWealthKind.eCALL]);
    }

    [Fact]
    public void Swapping_asks_before_it_gives_up_a_selection()
    {
        var player = EnterWith((Berry, 50)).OpenMenu("倉庫").Tap("紅莓");

        player.Tap("Swap").Sees("取消選擇中的道具嗎？").Tap("取消").Seconds(1).Sees("解除");

        // Confirming must both drop the selection and carry out the swap, which shows in the
        // warehouse having become the source box.
        player.Tap("Swap").Tap("確定").StopsSeeing("解除");
        Assert.Equal("倉庫", player.InGame(() => Scenes.Find<ContainerManager>()!.m_sSource.BoxName));
    }
}
