using Greenvine.LocalWorld;
using Greenvine.Game.ADV;

namespace Greenvine.Journeys.Shop;

public sealed class LoginBonusJourneys : Journey
{
    const string Title = "開始遊戲";

    [Fact]
    public void The_seventh_day_is_stamped_handed_over_and_turns_to_the_next_sheet_once()
    {
        var player = Start(Save.Late);
        var ledger = Ledger.Follow(player);
        Playtest.Clock.Advance(TimeSpan.FromDays(1));
        var gems = player.Stored.Wallet[EWealthKind.eCALL];
        // What each day gives is the world's table's; the journey knows only which days these are.
        var (sheet, festival) = player.World.Read(world => (world.Tables.LoginBonus.List.Single(plan => plan.Type == 1),
            world.Tables.LoginBonus.List.Single(plan => plan.Type == 2)));

        player.ReachTitle().Until(() => TapTitle(player) && player.InGame(() => IsShowing()), "the login bonus", 120);

        // The seventh cell is stamped, its reward is on the panel, and the clerk names it.
        player.Until(() => player.InGame(() => StampedCell()) == "7", "the stamp on day 7");
        player.Sees("今日獎勵").Sees("第七天的特別獎勵是" + Reward(player, sheet.GiftsOf(7)));
        Assert.DoesNotContain(player.Seconds(1).Layout(), fault => fault.Contains("over a window beneath", StringComparison.Ordinal));
        Assert.Equal(6, player.InGame(() => Marks()));

        // The marks of the days passed and the day's stamp lie on no day's words or reward, and the row of days keeps inside its sheet's
        // frame: the sheet is well laid out whatever the window's shape.
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (1280, 720) })
        {
            var over = player.Resize(width, height).Seconds(1).Layout()
                .Where(fault => fault.Contains("drawn over", StringComparison.Ordinal) || fault.Contains("/LoginBonus/Sheet", StringComparison.Ordinal))
                .ToArray();
            if (over.Length > 0)
                Assert.Fail($"{width} × {height}:\n" + string.Join('\n', over));
        }
        Assert.Equal(gems + Gems(sheet.GiftsOf(7)) + Gems(festival.GiftsOf(1)), player.Stored.Wallet[EWealthKind.eCALL]);
        TapUntil(player, "集章卡換新的一張囉");

        // The next sheet: no marks, no stamp, and tomorrow's reward announced.
        player.Sees("明天的登入獎勵是" + Reward(player, sheet.GiftsOf(8)));
        Assert.Equal((0, ""), player.InGame(() => (Marks(), StampedCell())));
        Assert.True(player.InGame(() => Screen().m_NormalBase.IsActive));
        for (var taps = 0; taps < 60 && !player.InGame(() => Screen().m_EventBase.IsActiveInHierarchy); taps++)
            player.Tap(640, 300).Frames(10);

        // The event's page: its banner and period, day 1 stamped.
        player.Until(() => player.InGame(() => StampedCell()) == "1", "the stamp on the event's day 1");
        Assert.Matches(@"^\d{4}年[ 1]\d月[ \d]\d日 ～ \d{4}年[ 1]\d月[ \d]\d日 截止$", player.InGame(() => Screen().m_EventPeriod.Text));
        player.Sees("今天的登入獎勵是" + Reward(player, festival.GiftsOf(1))).Sees("明天還有" + Reward(player, festival.GiftsOf(2)));
        player.Until(() => TapOn(player) && player.InGame(() => LoginBonusManager.IsEnd()), "the screen to close");
        player.SettleInHub();
        Assert.False(player.InGame(() => Preferences.Has(GameDefine.sKEY_LOGINBONUS_INFO)));

        // Entering again on the same day stamps nothing.
        var after = player.Stored.Wallet[EWealthKind.eCALL];
        player.Restart().Enter();
        Assert.False(player.InGame(() => Screen().m_Receved || Screen().Owner.IsActive));
        Assert.Equal(after, player.Stored.Wallet[EWealthKind.eCALL]);
        ledger.End();
        // The seventh day's page and the event's first.
        Assert.True(ledger.Compared >= 2, $"The ledger compared {ledger.Compared} pages.");
    }

    /// <summary>
    /// The game started again on a new day: in the academy the currency bar shows what the player held until each bonus's page
    /// gives its reward, and counts it then, so that no number moves before its reason.
    /// </summary>
    [Fact]
    public void Back_in_the_academy_on_a_new_day_the_counters_count_a_bonus_only_when_its_page_gives_it()
    {
        var player = Enter(Save.Late).SettleInHub();
        var ledger = Ledger.Follow(player);
        player.Seconds(1);
        var (ether, gems) = (player.Stored.Wallet[EWealthKind.eETHER], player.Stored.Wallet[EWealthKind.eCALL]);
        // The window is closed, and the game started again on the next day.
        player.Quit();
        Playtest.Clock.Advance(TimeSpan.FromDays(1));
        player.Start().ReachTitle().Until(() => TapTitle(player) && player.InGame(() => IsShowing()), "the login bonus", 120);
        Assert.True(player.Stored.Wallet[EWealthKind.eETHER] > ether || player.Stored.Wallet[EWealthKind.eCALL] > gems, "The new day gave nothing.");
        player.Until(() => TapOn(player) && player.InGame(() => LoginBonusManager.IsEnd()), "the screen to close");
        player.SettleInHub().Seconds(1);
        ledger.End();

        // Told at last, everything held is counted.
        var shown = player.InGame(() => Scenes.FindAll<Game_UI_Status>().Where(bar => bar.Owner.IsActiveInHierarchy).Select(bar => bar.m_sCall.Text).First());
        Assert.Equal(player.Stored.Wallet[EWealthKind.eCALL].ToString("N0"), shown);
    }

    /// <summary>A day's first gift as the clerk names it: the item's or currency's name, ×, the count.</summary>
    static string Reward(Player player, List<LoginBonusPlan.Gift> gifts)
    {
        var (item, df) = (gifts[0].Type == 1, gifts[0].DF);
        return player.InGame(() => item ? MasterData.Item.Find(df)!.NAME : MasterData.Wealth.Find(df)!.NAME) + "×" + gifts[0].Count;
    }

    static int Gems(List<LoginBonusPlan.Gift> gifts) => gifts.Where(gift => gift.Type == 2 && gift.DF == (int)EWealthKind.eCALL).Sum(gift => gift.Count);

    [Fact]
    public void A_day_whose_scenario_is_missing_goes_on_without_it()
    {
        var player = Enter();
        player.InGame(() =>
        {
            Preferences.SetString(GameDefine.sKEY_LOGINBONUS_INFO, Json.Write(new HomeEnter.LoginBonusResponse
            {
                loginBonusList =
                [
                    new()
                    {
                        bonusId = 5, type = 1, sheetIdNow = 1, dayCntNow = 2,
                        sheetInfos = [new() { sheetId = 1, dailyInfos = [Day(1, ""), Day(2, "LG_not_written")] }],
                    },
                ],
            }));
            Preferences.Save();
        });

        player.Restart().Enter();
        Assert.True(player.InGame(() => Screen().m_Receved && !Screen().Owner.IsActive));
        Assert.False(player.InGame(() => Preferences.Has(GameDefine.sKEY_LOGINBONUS_INFO)));
    }

    static HomeEnter.LoginBonusDailyInfo Day(int day, string adv) =>
        new() { dayCnt = day, adv = adv, charaDf = 2003, rewards = [new() { TYPE = 2, DF = 2, CNT = 10 }] };

    static bool TapTitle(Player player)
    {
        if (player.CanTap("登入"))
            player.Tap("登入").Frames(8);
        else if (player.CanTap(Title))
            player.Tap(Title).Frames(8);
        else if (player.CanTap("確定"))
            player.Tap("確定").Frames(8);
        return true;
    }

    static bool TapOn(Player player)
    {
        player.Tap(640, 300).Frames(10);
        return true;
    }

    static Player TapUntil(Player player, string text)
    {
        for (var taps = 0; taps < 60 && !player.CanSee(text); taps++)
            player.Tap(640, 300).Frames(10);
        return player.Sees(text);
    }

    static LoginBonus Screen() => Scenes.Find<LoginBonus>(includeInactive: true)!;

    static bool IsShowing() =>
        Academy_Manager.GetInst() != null && Academy_Manager.GetInst()!.m_mainStep == Academy_Manager.eMainStep.LoginBonusWait && Screen().Owner.IsActiveInHierarchy;

    /// <summary>The name of the cell under the current stamp, or nothing when no stamp is on the sheet.</summary>
    static string StampedCell()
    {
        var screen = Screen();
        var stamp = screen.m_ItemBar.Owner.Parent!.Children.FirstOrDefault(child => child.Name == "Stamp" && child.IsActive && child != screen.m_BaseStamp);
        if (stamp == null)
            return "";
        var cells = screen.m_ItemBar.Owner.Children;
        return cells.MinBy(cell => Vector3.Distance(cell.Position, stamp.Position))!.Name;
    }

    static int Marks() => Screen().m_ItemBar.Owner.Children.Count(cell => cell.Find("Get_Stamp_Mark") is { IsActive: true });
}
