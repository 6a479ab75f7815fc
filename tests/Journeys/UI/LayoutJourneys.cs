/*
 * Drives a player through the game's own menus and battles to one screen per test, then has the
 * layout check look at it. The calls on the player run in order, each step waiting on words or
 * buttons that the one before brings up, so a step moved or left out strands those after it. Every
 * test ends in Settled, which lets the screen come to rest before the check. Some tests also
 * measure what that check is not asked about, such as a button's place or a card's centring.
 */
namespace Greenvine.Journeys;

/// <summary>Screens whose texts once did not fit or lay over others, looked at as a player leaves them: the layout check finds nothing.</summary>
public sealed class LayoutJourneys : Journey
{
    // Long enough for windows to open and numbers to be written.
    const float Settling = 1;

    [Fact]
    public void The_favourite_sets_give_their_power_room()
    {
        var player = Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力").Tap("Favorite").Sees("設定1");
        player.Tap("Register").Sees("將現在的裝備覆蓋到設定1").Tap("確定").Sees("已登入收藏。").Tap("確認").StopsSeeing("已登入收藏。");
        Settled(player);
    }

    [Fact]
    public void The_profile_holds_its_title_and_readable_equipment()
    {
        var player = Enter();
        player.OpenMenu("其他").Tap("玩家資訊").Sees("編號 : " + player.Stored.Id);
        player.Tap("ChangeTitle").Sees("變更稱號").Tap("熟練調合師").StopsSeeing("目前的稱號").Sees("熟練調合師");
        Settled(player);
    }

    [Fact]
    public void After_a_friend_request_the_profile_shows_its_cancel_button_where_the_request_was()
    {
        // Two players share the test: the second sends the request, and the first only lends the
        // number that is searched for.
        var (player, other) = (Enter(), Playtest.Player(2).Enter());

        other.OpenMenu("其他").Tap("好友").Sees("好友數").Tap("Search").Tap("SearchInput").Type(player.Stored.Id.ToString()).Tap("SearchDecide");
        other.Tap("資料").Sees("申請好友");
        // Read before the tap, since afterwards the cancel button is expected in its place; the
        // two positions must then match exactly.
        var request = other.Find("FriendRequest");
        other.Tap("FriendRequest").Sees("已發送好友申請。").Tap("確認").Sees("申請解除");

        var cancel = other.Find("FriendCancel");
        Assert.Equal((request.X, request.Y), (cancel.X, cancel.Y));
        Settled(other);
    }

    [Fact]
    public void A_finished_errand_carries_a_bright_stamp_inside_its_row()
    {
        var player = Enter().OpenMenu("任務").Tap("委託").Tap("修補圍牆的藤蔓");
        player.Tap("Deliver").Until(() => player.CanTap("HandOver")).Tap("HandOver").Sees("要提交以下道具嗎？").Tap("Confirm");
        player.Sees("任務完成！").Seconds(1);
        // The finished card stands alone in the screen's middle: the errand's own card, beside it on the board, is veiled out of sight.
        var (offCentre, veiled) = player.InGame(() =>
        {
            var clear = Scenes.Find<QuestAcheiveClearStart>()!;
            var root = clear.Owner.GetAbove<UiRoot>()!;
            var slot = clear.m_oClear.FindBelow(node => node.Name.StartsWith("(UI_QuestDetails)", StringComparison.Ordinal))!;
            var card = slot.FindBelow(node => node.Name == "Window")!.Get<Widget>()!;
            // The intersection equals the view only if the box covers all of it: a box 1000 wide
            // over a view 1280 wide leaves 1000 and does not count. Nearly opaque, from 0.9, is
            // enough.
            var veil = clear.Owner.GetAllBelow<ColorBox>().Any(box => box.IsVisible && box.Color.A >= 0.9f
                && box.BoxIn(root.Owner).Intersect(root.View) == root.View);
            // Both centres are taken in the root's coordinates, so the distance does not hang on
            // where the card's parents stand.
            return (MathF.Abs(card.BoxIn(root.Owner).Center.X - root.View.Center.X), veil);
        });
        Assert.True(offCentre < 2, $"The finished card stands {offCentre} off the screen's middle.");
        Assert.True(veiled, "The board shows round the finished card.");
        player.Tap("ClearOK").StopsSeeing("任務完成！").Sees("完成");
        Settled(player);
    }

    [Fact]
    public void A_battle_of_four_members_keeps_its_HUD_apart()
    {
        var player = Enter().Travel(3);
        var enemy = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values).First().DF);
        Battles.Meet(player, enemy).Sees("行動順");
        Battles.PastTheOpening(player);
        Settled(player);
    }

    [Fact]
    public void A_won_battles_result_stands_alone_in_the_corner_where_the_escape_and_the_speed_stood()
    {
        var player = Enter().Travel(1);
        Battles.Meet(player, 3101).Sees("戰鬥勝利！", 60);
        while (!player.CanSee("結束"))
        {
            // A rise comes up over the result and has to be confirmed before 結束 can be reached.
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            player.Frames(10);
        }

        Settled(player);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_rise_shown_over_a_won_battles_result_cuts_none_of_its_words_or_drops(int width, int height)
    {
        // Every member of the party rises at the first jelly, which leaves its drops.
        var player = Start(Save.Early);
        // One point short of the next level: if that level starts at 100, the member gets 99, and
        // a single point won raises them.
        Playtest.World.Change(player.Profile, user => user.Party.Members.ForEach(member => member.Exp = LocalWorld.Levels.ExpAt(member.Level + 1) - 1));
        player.Resize(width, height).Enter().Travel(1);
        Battles.Meet(player, 3101).Sees("戰鬥勝利！", 60);
        var rises = 0;
        while (!player.CanSee("結束"))
        {
            // CanTap, not CanSee, so that the check and the picture wait until the button can be
            // pressed.
            if (player.CanSee("等級提升！") && player.CanTap("確定"))
            {
                Settled(player);
                player.Shot(Path.Combine(Path.GetTempPath(), $"rise-over-result-{width}x{height}-{++rises}.png")).Tap("確定");
            }
            player.Frames(10);
        }
        // Without a rise the check inside the loop would never have run, and the test would pass
        // having shown nothing; the drops are counted below for the same reason.
        Assert.True(rises > 0, "Nobody rose.");
        Assert.True(player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_resultManager.m_sInfo!.m_vDispItemIcon.Count) > 0, "The jelly left nothing.");
        Settled(player);
    }

    static void Settled(Player player) => LaidOutWell(player.Seconds(Settling).Layout());
}
