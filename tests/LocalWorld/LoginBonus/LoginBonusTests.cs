/*
 * Moves the host's clock day by day and checks what a home entry stamps, shows and pays. The bonus
 * comes in the reply to APIHomeEnter, while the payment is read from the stored wallet, so each
 * test takes the balance before the entry that pays. A further entry on the same day must bring no
 * bonus.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class LoginBonusTests : WorldTest
{
    [Fact]
    public void Each_day_stamps_once_and_a_seventh_day_carries_the_next_sheet()
    {
        var client = Play(Save.Late);
        Assert.Null(client.Ask(new APIHomeEnter()).API!.LOGIN_BONUS);

        Host.Clock.Advance(TimeSpan.FromDays(1));
        // Read after the clock has moved but before the entry, because the entry itself pays.
        var gems = Host.Stored(client.Profile).Wallet[EWealthKind.eCALL];
        var bonuses = client.Ask(new APIHomeEnter()).API!.LOGIN_BONUS!.loginBonusList!;

        var normal = bonuses.Single(bonus => bonus.type == 1);
        Assert.Equal((7, 1, 1), (normal.dayCntNow, normal.sheetIdNow, normal.isRepeat));
        // Day 7 is the last of sheet 1, so sheet 2 comes along with it, starting at day 8.
        Assert.Equal([1, 2], normal.sheetInfos.Select(sheet => sheet.sheetId));
        Assert.Equal(8, normal.sheetInfos[1].dailyInfos[0].dayCnt);
        var special = bonuses.Single(bonus => bonus.type == 2);
        Assert.Equal((1, 1), (special.dayCntNow, special.sheetInfos.Count));
        Assert.False(string.IsNullOrEmpty(special.banner?.IMG));
        // One entry adds 70 gems in all; the same sum is expected again after the second entry,
        // which must add none.
        Assert.Equal(gems + 50 + 20, Host.Stored(client.Profile).Wallet[EWealthKind.eCALL]);

        Assert.Null(client.Ask(new APIHomeEnter()).API!.LOGIN_BONUS);
        Assert.Equal(gems + 50 + 20, Host.Stored(client.Profile).Wallet[EWealthKind.eCALL]);
    }

    [Fact]
    public void A_repeating_bonus_goes_on_past_its_last_day_and_an_event_stops_after_its_own()
    {
        var client = Play(Save.Early);
        List<HomeEnter.LoginBonus> bonuses = [];
        // Starts at 2 because the save's first day counts as stamped already. The list is replaced
        // at each pass, so after the loop it holds day 15 alone.
        for (var day = 2; day <= 15; day++)
        {
            Host.Clock.Advance(TimeSpan.FromDays(1));
            bonuses = client.Ask(new APIHomeEnter()).API!.LOGIN_BONUS?.loginBonusList ?? [];
            // Day 14 closes sheet 2 (7 × 2), so sheet 3 is sent with it. Single also fails if the
            // event bonus is still running.
            if (day == 14)
                Assert.Equal([2, 3], bonuses.Single().sheetInfos.Select(sheet => sheet.sheetId));
        }

        var normal = Assert.Single(bonuses);
        // Day 15 is 2 × 7 + 1, the first day of sheet 3.
        Assert.Equal((15, 3), (normal.dayCntNow, normal.sheetIdNow));
        Assert.Equal(15, normal.sheetInfos[0].dailyInfos[0].dayCnt);
    }

    [Fact]
    public void A_new_players_day_is_stamped_at_the_first_home_entry_after_the_guided_start_and_not_before()
    {
        Host.SeedAccount("newcomer", Save.New);
        var client = new WorldClient(Host.Origin, "newcomer");
        client.SignIn();

        // Entries during the guided start, whose hub would keep the sheet for later, neither stamp nor give.
        Assert.Null(client.Ask(new APIHomeEnter()).API!.LOGIN_BONUS);
        Assert.DoesNotContain(Host.Stored(client.Profile).Wallet.Balances, balance => balance.Value.Total != 0);
        Assert.Empty(LoginBonusActions.DueToday(Host.Stored(client.Profile)).Currencies);

        client.ReportLesson(LoginBonusActions.ShownAfter);
        // Asking what is due pays nothing: the wallet read next is the base to which the entry
        // adds exactly 20 and 500. Sorting the pairs keeps the check free of their order.
        var due = LoginBonusActions.DueToday(Host.Stored(client.Profile));
        Assert.Equal([(1, 20), (2, 500)], due.Currencies.Select(currency => (currency.DF, currency.CNT)).Order());
        var before = Host.Stored(client.Profile).Wallet;
        var (gems, ether) = (before[EWealthKind.eCALL], before[EWealthKind.eETHER]);

        // The entry that carries the sheet gives what it shows, once.
        var shown = client.Ask(new APIHomeEnter()).API!.LOGIN_BONUS!.loginBonusList!;
        Assert.Equal([(1, 1), (2, 1)], shown.Select(bonus => (bonus.type, bonus.dayCntNow)).Order());
        var wallet = Host.Stored(client.Profile).Wallet;
        Assert.Equal((gems + 20, ether + 500), (wallet[EWealthKind.eCALL], wallet[EWealthKind.eETHER]));
        Assert.Null(client.Ask(new APIHomeEnter()).API!.LOGIN_BONUS);
        var after = LoginBonusActions.DueToday(Host.Stored(client.Profile));
        Assert.Empty(after.Currencies);
        Assert.Empty(after.Items);
    }
}
