namespace Greenvine.Journeys;

public sealed class DriverJourneys : Journey
{
    [Theory]
    [InlineData("tap 沒有這個按鈕", "tap 沒有這個按鈕: Waited 30 s in vain", true)]
    [InlineData("wait 沒有這段話 2", "wait 沒有這段話 2: ", true)]
    [InlineData("key Nothing", "key Nothing: ", false)]
    [InlineData("fly 1 2", "fly 1 2: No such command", false)]
    public void A_line_that_cannot_be_carried_out_ends_the_script_there(string line, string start, bool showsScreen)
    {
        var title = Start(Save.Early).Sees("開始遊戲");

        var failure = Assert.Throws<DriveException>(() => new Script(Playtest).Run(new StringReader($"{line}\ntap 開始遊戲\n")));

        Assert.StartsWith(start, failure.Message);
        Assert.Equal(showsScreen, failure.Message.Contains("On the screen of player1") && failure.Message.Contains("開始遊戲"));
        Assert.True(title.CanSee("開始遊戲"));
    }

    [Fact]
    public void Look_tells_what_each_switch_is_set_to_so_that_turning_one_over_changes_the_screen()
    {
        var player = Start(Save.New).ReachTitle().Tap("開始遊戲").Tap("登入").Sees("已登入").Tap("開始遊戲").Sees("男性");
        string States() => string.Join(' ', player.Look().Where(item => item.Text is "男性" or "女性").Select(item => $"{item.Text}:{item.State}"));

        var before = States();
        player.Tap(before.Contains("男性:on") ? "女性" : "男性").Frames(5);

        string[] either = ["男性:on 女性:off", "男性:off 女性:on"];
        Assert.Contains(before, either);
        Assert.Contains(States(), either);
        Assert.NotEqual(before, States());
    }

    [Fact]
    public void An_exception_that_the_game_reports_in_a_frame_fails_the_command_with_the_screen()
    {
        var player = Start(Save.Early).Sees("開始遊戲");
        player.InGame(() => EngineLoop.Post(() => throw new InvalidOperationException("a fault of the game's own")));

        var failure = Assert.Throws<DriveException>(() => new Script(Playtest).Run(new StringReader("frames 1\n")));

        Assert.Contains("a fault of the game's own", failure.Message);
        Assert.Contains("On the screen of player1", failure.Message);
    }

    [Fact]
    public void Walk_goes_to_a_room_member_named_by_its_player_name()
    {
        var (host, guest) = TwoOnTheMeadow();
        host.Walk(-15, -10);
        var hostAt = host.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.CharaMA!.Owner.Position);

        new Script(Playtest).Run(new StringReader($"player 2\nwalk {host.Stored.Profile.Name}\n"));

        var guestAt = guest.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.CharaMA!.Owner.Position);
        Assert.True(Vector2.Distance(guestAt.XZ(), hostAt.XZ()) < 1, $"The guest stopped at {guestAt}, the host stands at {hostAt}.");
    }
}
