/*
 * Plays the present box from the academy: taking presents, message sizes, the order of the rows
 * and their ticks. What to expect comes from the early save's seed table or from the stored
 * PresentBox, and is compared with the rows and the badge on screen. After opening the box, the
 * tests wait for the oldest present's title before they read any row. Rows are read through InGame
 * by the helpers at the end, which look them up anew at each call.
 */
namespace Greenvine.Journeys.Shop;

public sealed class PresentJourneys : Journey
{
    [Fact]
    public void Taking_presents_hands_over_what_fits_and_counts_what_stays()
    {
        // The free bag slots left for the mass taking. The seed table must hold exactly one
        // present with more items than this, or the Single below throws.
        const int Room = 4;
        var player = Enter();
        var ledger = Ledger.Follow(player);
        var gems = player.Stored.Wallet[EWealthKind.eCALL];
        // The seeded presents, and whatever the day's sign-in earned.
        var waiting = Titles(player).Length;
        Assert.Equal(waiting.ToString(), Badge(player));
        var (oldest, large) = (Oldest(player), Seeded(player).Single(present => present.Gives.Items.Sum(item => item.CNT) > Room));

        // Index 0 is the first row's button, and the box lists the oldest first, so this takes the
        // oldest present.
        player.Tap("禮物箱").Sees(oldest.Title).Tap("領取", 0).Sees("已領取。").Tap("確認").StopsSeeing(oldest.Title);
        Assert.Equal(gems + oldest.Gives.Wealth.Where(wealth => wealth.DF == (int)EWealthKind.eCALL).Sum(wealth => wealth.CNT), player.Stored.Wallet[EWealthKind.eCALL]);

        // Leaves four free slots in the bag and none in the container, so the large present has
        // nowhere to go. It comes after the first taking, which thus isn't bound by these limits.
        player.World.Change(player.Profile, user =>
            (user.Inventory.BagSize, user.Inventory.ContainerSize) = (user.Inventory.Bag.Count() + Room, user.Inventory.Container.Count()));
        var before = player.Stored.Wallet.Balances.ToDictionary(kind => kind.Key, kind => kind.Value.Total);
        player.Tap("SelectAll").Sees("解除").Tap("ReceiveSelected");
        // Two are missing from the count: the one taken alone before and the large one that stays.
        // With 6 waiting at first, the message says 4.
        player.Sees($"已領取{waiting - 2}個禮物。").Sees("超過所持上限的物品：1個");
        // The message names every currency that came, as much as the purse rose by.
        var gained = player.Stored.Wallet.Balances.Select(kind => (kind.Key, Rise: kind.Value.Total - before.GetValueOrDefault(kind.Key)))
            .Where(kind => kind.Rise > 0).ToList();
        // Assert.All passes on an empty list, so without this the message could go unchecked.
        Assert.NotEmpty(gained);
        var said = player.InGame(() => string.Concat(Scenes.FindAll<DialogCommon>().Select(dialog => dialog.m_sLabel.Text)));
        Assert.All(gained, kind => Assert.Contains(player.InGame(() => MasterData.Wealth.Find(kind.Key)!.NAME) + $"×{kind.Rise:N0}", said));
        player.Tap("確認");

        Assert.Equal([large.Title], Titles(player));
        // The badge belongs to the academy's launcher, hence the step back and the wait before it
        // is compared.
        player.Sees(large.Title).Sees("全部").Back().Until(() => Badge(player) == "1", "the badge to count one present");
        ledger.End();
        Assert.True(ledger.Compared > 0, "The ledger compared no present box.");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void Every_presents_message_is_set_at_one_size_however_long_in_a_window_of_any_shape(int width, int height)
    {
        // A long message takes a second line; none is set in smaller letters than the rows beside it.
        var player = Enter().Resize(width, height).Seconds(0.5f);
        player.Tap("禮物箱").Sees(Oldest(player).Title).Seconds(0.5f);

        var sizes = player.InGame(() => Scenes.FindAll<PresentListItem>().Where(row => row.Owner.IsActiveInHierarchy)
            .Select(row => (row.m_sMessage.PlainText, row.m_sMessage.PrintedFontSize, row.m_sMessage.FontSize)).ToList());
        // At least one message must be long, or equal sizes would prove nothing about long ones.
        Assert.Contains(sizes, row => row.PlainText.Length >= 20);
        Assert.All(sizes, row => Assert.True(row.PrintedFontSize == row.FontSize, $"{row.PlainText}: {row.PrintedFontSize} of {row.FontSize}"));
        Assert.DoesNotContain(player.Layout(), fault => fault.Contains("shrunk", StringComparison.Ordinal));
    }

    [Fact]
    public void The_order_flips_and_is_kept_until_it_flips_back()
    {
        var player = Enter();
        var oldest = Oldest(player).Title;
        player.Tap("禮物箱").Sees(oldest);
        Assert.Equal(oldest, FirstTitle(player));
        var dates = Dates(player);
        Assert.True(dates.Length > 1 && dates.All(date => date.Length > 0), string.Join(", ", dates));
        // The dates are sorted as text, which matches their order in time only while the date
        // format itself sorts that way.
        Assert.Equal(dates.Order(StringComparer.CurrentCulture), dates);

        player.Tap("Sort").Sees("按最新排序");
        // Titles runs oldest first whatever the screen shows, so its last entry is the newest
        // present.
        Assert.Equal(Titles(player)[^1], FirstTitle(player));
        var flipped = Dates(player);
        Assert.Equal(flipped.Order(StringComparer.CurrentCulture).Reverse(), flipped);
        // If all the dates were the same, both order checks would pass without any flip; this
        // rules that out.
        Assert.NotEqual(dates[0], flipped[0]);

        // 最新排序 is awaited before Sort is tapped, which shows that the flipped order outlived the
        // restart; the tap then turns it back.
        player.Restart().Enter().Tap("禮物箱").Sees("最新排序").Tap("Sort").Sees("按最早排序");
        Assert.Equal(oldest, FirstTitle(player));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, player.InGame(() => Preferences.GetInt(PresentManager.csSORT_KEY, -1)));
    }

    [Fact]
    public void A_present_shows_a_tick_only_once_it_is_chosen()
    {
        var player = Enter();
        player.Tap("禮物箱").Sees(Oldest(player).Title);
        Assert.Equal(0, Ticked(player));

        player.Tap("Select", 0).Until(() => Ticked(player) == 1, "the chosen present to show a tick");
        // Measured against the visible rows, not the stored presents, because Ticked too counts
        // only marks that are visible.
        player.Tap("SelectAll").Sees("解除").Until(() => Ticked(player) == Rows(player), "every present to show a tick");
        player.Tap("SelectAll").Sees("全部").Until(() => Ticked(player) == 0, "every tick to go");
    }

    /// <summary>What the early save's table puts in the box, and the oldest of it, which the box lists first.</summary>
    static List<SeedPresent> Seeded(Player player) => player.World.Read(world => world.Tables.Seeds.Of(Save.Early).Presents);

    /// <summary>
    /// The largest DaysAgo is the oldest; of several equal ones, the first in the table is taken.
    /// </summary>
    static SeedPresent Oldest(Player player) => Seeded(player).MaxBy(present => present.DaysAgo)!;

    /// <summary>The presents whose row is on screen.</summary>
    static int Rows(Player player) => player.InGame(() => Scenes.FindAll<PresentListItem>().Count(row => row.m_sName.IsVisible));

    static int Ticked(Player player) => player.InGame(() => Scenes.FindAll<PresentListItem>().Count(row => row.m_sSelectMark.IsVisible));

    /// <summary>The stored presents' titles, oldest first.</summary>
    static string[] Titles(Player player) =>
        [.. player.Stored.State<PresentBox>().Presents.OrderBy(present => present.Sent).Select(present => present.Title)];

    /// <summary>The send dates of the rows on screen, in row order.</summary>
    static string[] Dates(Player player) => player.InGame(() => Scenes.FindAll<PresentListItem>().Where(row => row.m_sName.IsVisible)
        .OrderBy(row => row.Owner.Name, StringComparer.Ordinal).Select(row => row.ReceiveDate).ToArray());

    static string Badge(Player player) => player.InGame(() => Scenes.Find<AcademyLauncher>()!.m_sPresentNum.Text);

    /// <summary>
    /// Rows are found by object name, and "000" is the top one in either order; Single throws while
    /// no such row exists.
    /// </summary>
    static string FirstTitle(Player player) =>
        player.InGame(() => Scenes.FindAll<PresentListItem>().Where(row => row.Owner.Name == "000").Single().m_sName.Text);
}
