namespace Greenvine.Journeys;

public sealed class DriverJourneys : Journey
{
    [Theory]
    [InlineData("tap 沒有這個按鈕", "tap 沒有這個按鈕: Waited 30 s in vain", true)]
    [InlineData("wait 沒有這段話 2", "wait 沒有這段話 2: ", true)]
    [InlineData("key Nothing", "key Nothing: ", false)]
    [InlineData("fly 1 2", "fly 1 2: No such command", false)]
    [InlineData("travel 1 1 0", "travel 1 1 0: Only a player who has entered the game can travel", true)]
    public void A_line_that_cannot_be_carried_out_ends_the_script_there(string line, string start, bool showsScreen)
    {
        var title = Start(Save.Early).Sees("開始遊戲");

        var failure = Assert.Throws<DriveException>(() => new Script(Playtest).Run(new StringReader($"{line}\ntap 開始遊戲\n")));

        Assert.StartsWith(start, failure.Message);
        Assert.Equal(showsScreen, failure.Message.Contains("On the screen of player1") && failure.Message.Contains("開始遊戲"));
        Assert.True(title.CanSee("開始遊戲"));
    }

    [Fact]
    public void A_stocked_player_enters_with_the_longest_name_a_full_wallet_and_a_bag_with_no_room()
    {
        var player = Enter(stock: new Stock { Name = "小藤小藤小藤小", Wealth = 999_999, FullBag = true });

        player.Sees("小藤小藤小藤小").Sees("999,999");
        var stored = player.Stored;
        Assert.Equal(0, stored.Inventory.RoomInBag);
        Assert.All(stored.Tables.Wealth.List, kind => Assert.Equal(999_999, stored.Wallet[kind.DF]));
        Assert.Equal("小藤小藤小藤小", stored.Party.Hero.Look?.NAME);
    }

    [Theory]
    [InlineData("小藤小藤小藤小藤", null)]
    [InlineData("", null)]
    [InlineData(null, -1)]
    [InlineData(null, WealthRules.MostWealth + 1)]
    public void A_stock_that_no_player_could_hold_is_refused_before_the_world_starts(string? name, int? wealth) =>
        Assert.Throws<DriveException>(() => new Playtest(Save.Late, stock: new Stock { Name = name, Wealth = wealth }));

    [Fact]
    public void A_world_driven_into_a_kept_folder_dates_what_it_seeds_by_the_computers_own_clock()
    {
        // The game that opens the folder afterwards in a window reads the computer's clock, so a present seeded some days ago must be
        // dated some days before today, not before a moment of the drive's own that may lie months ahead.
        var folder = Directory.CreateTempSubdirectory("greenvine-kept-").FullName;
        try
        {
            var today = DateTimeOffset.UtcNow;
            using (var kept = Playtest.Kept(folder, Save.Late))
            {
                kept.World.SeedAccount("player1", Save.Late);
                var sent = kept.World.Stored("player1").State<PresentBox>().Presents.Select(present => present.Sent).ToList();

                Assert.NotEmpty(sent);
                Assert.All(sent, date => Assert.InRange(date, today.UtcDateTime.AddDays(-30), DateTime.UtcNow));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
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
    public void A_release_that_taps_what_was_not_under_the_finger_when_it_went_down_fails_the_tap()
    {
        // The title's 選單 is made to pass its taps on to 開始遊戲, which lay elsewhere when the finger went down on 選單.
        var player = Start(Save.Early).Sees("開始遊戲");
        var (start, menu) = (player.Find("開始遊戲"), player.Find("選單"));
        var (startX, startY, menuX, menuY) = (start.X, start.Y, menu.X, menu.Y);
        player.InGame(() =>
        {
            var starting = Pointer.PressedAt(new(startX, Display.Height - startY))!;
            Pointer.PressedAt(new(menuX, Display.Height - menuY))!.GetAbove<Button>()!.Clicked.Add(() => Pointer.Click(starting));
        });

        var failure = Assert.Throws<DriveException>(() => player.Tap(menuX, menuY));

        Assert.Contains("which was not under the finger then", failure.Message);
    }

    /// <summary>
    /// The title's 選單 opens its window, which the tour's look tells from the screen before the tap; made to do nothing when tapped, as
    /// a button whose handler was lost does, the screen looks after the tap as it did before, and the tap is silent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_after_which_the_screen_looks_as_before_is_told_silent(bool lost)
    {
        var player = Start(Save.Early).Sees("開始遊戲").Seconds(1);
        var menu = player.Find("選單");
        var (x, y) = (menu.X, menu.Y);
        if (lost)
            player.InGame(() => Pointer.PressedAt(new(x, Display.Height - y))!.GetAbove<Button>()!.Clicked.Set(() => { }));
        var looks = Tour.LookBefore(player);

        player.Tap(x, y);

        Assert.Equal(lost, Tour.IsSilent(player, looks));
    }

    /// <summary>
    /// A shield that shows nothing, laid over the title's lit 開始遊戲, takes every tap on it: played on, the frames fail once it has stood
    /// longer than a hand takes to tap; the same shield with its dim, which shows that the screen waits, passes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lit_button_that_a_shield_showing_nothing_keeps_from_taps_fails_the_frames(bool dims)
    {
        var player = Start(Save.Early).Sees("開始遊戲");
        // The lesson's cover, a shield over the whole screen; without its dim it shows nothing.
        player.InGame(() => Game_UI_Common.Instance.AddUI(TutorialManager.CoverPath, always: true).GetBelow<HoldShade>()!.Owner.SetActive(dims));

        if (dims)
            player.Seconds(2 * UnreachedButtons.Patience);
        else
            Assert.Contains("drawn lit and in plain sight", Assert.Throws<DriveException>(() => player.Seconds(2 * UnreachedButtons.Patience)).Message);
    }

    /// <summary>
    /// A tap at a place, as a talk's lines are tapped, looks at the screen first as a tap on a target does: the title's 選單 laid over
    /// 開始遊戲 fails a tap beside them, as it fails a tap on either.
    /// </summary>
    [Fact]
    public void A_tap_at_a_place_fails_on_a_screen_badly_laid_out_as_a_tap_on_a_target_does()
    {
        var player = Start(Save.Early).Sees("開始遊戲");
        player.Tap(8, 8).Frames(5);

        player.InGame(() =>
        {
            var starting = Scenes.FindAll<Label>().First(label => label.PlainText == "開始遊戲" && label.Owner.IsActiveInHierarchy).Owner.GetAbove<Button>()!;
            var menu = Scenes.FindAll<Label>().First(label => label.PlainText == "選單" && label.Owner.IsActiveInHierarchy).Owner.GetAbove<Button>()!;
            menu.Owner.Position = starting.Owner.Position;
        });

        var failure = Assert.Throws<DriveException>(() => player.Tap(8, 8));

        Assert.Contains("The screen is badly laid out", failure.Message);
    }

    /// <summary>
    /// The meadow's jelly stands halfway along the way to the herbs. A walk there goes past it unmet, and the player is met again once
    /// there; a player who meets enemies as in play is met on the way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walk_passes_the_enemies_in_its_way_unmet_unless_the_player_meets_them(bool meets)
    {
        const int Jelly = 3101;
        static MultiPlay_EnemyData TheJelly() => RealtimeView_MultiPlay.EnemyList.Values.First(enemy => enemy.DF == Jelly);

        var player = Enter(Save.Late).Travel(1);
        player.Until(() => player.InGame(() => TheJelly().EnemyMA != null), "the jelly");
        var (way, fromHerb) = player.InGame(() =>
        {
            var hero = Game_Chara_MA_Player.GetInst()!;
            var corners = hero.CalcNevmeshPath(Pathfinder.Find("Grass")!.Position)!.Corners;
            var lengths = corners.Zip(corners.Skip(1), (from, to) => Vector3.Distance(from.WithY(0), to.WithY(0))).ToArray();
            var (half, leg) = (lengths.Sum() / 2, 0);
            for (var left = half; left > lengths[leg]; leg++)
                left -= lengths[leg];
            var walked = half - lengths.Take(leg).Sum();
            var halfway = Vector3.Lerp(corners[leg], corners[leg + 1], walked / lengths[leg]);
            var jelly = TheJelly();
            jelly.Position = jelly.EnemyMA!.Owner.Position = halfway;
            return (lengths.Sum(), Vector3.Distance(halfway.WithY(0), corners[^1].WithY(0)));
        });
        Assert.True(fromHerb > 2 * 1.65f, $"The herb lies {way} away along the way, too near for the jelly to stand between.");

        if (meets)
            player.MeetsEnemies();
        player.Walk("Grass").Frames(2);

        if (meets)
        {
            player.Until(() => player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()), "the battle on the way");
            Assert.True(player.InGame(() => SyncData_MultiPlay.m_battleList.Values.Any(battle => battle.EnemyID == TheJelly().ID)));
        }
        else
        {
            Assert.False(player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()), "The walk met the jelly in its way.");
            player.Sees("採收");
            Assert.InRange(player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime), 0, 1);
        }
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
