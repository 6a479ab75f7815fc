using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>
/// Stamps the day's login bonuses at the first home entry of each day on which the hub shows them, and gives their rewards there and
/// then, so that what the sheet hands over is what that entry brought.
/// </summary>
public static class LoginBonusActions
{
    /// <summary>How many days each bonus has given, and the last day on which any was stamped.</summary>
    public sealed class LoginStamps
    {
        public Dictionary<int, int> Given { get; set; } = [];
        public string LastDay { get; set; } = "";
    }

    [Listens]
    static void Stamp(User user, EnteringHome entry)
    {
        if (!user.HasFinished(ShownAfter))
            return;
        var stamps = user.State<LoginStamps>();
        var today = user.World.Today;
        var due = Due(user).ToList();
        stamps.LastDay = Key(today);
        var bonuses = new List<HomeEnter.LoginBonus>();
        foreach (var (plan, day) in due)
        {
            stamps.Given[plan.Id] = day;
            GiftsOf(plan, day).GiveTo(user);
            bonuses.Add(Describe(plan, day, today.AddDays(-plan.OpenedDaysAgo), today.AddDays(plan.ClosesInDays)));
        }

        if (bonuses.Count > 0)
            entry.Payload.LOGIN_BONUS = new() { loginBonusList = bonuses };
    }

    /// <summary>What the user's next home entry gives: the day's bonuses until today is stamped, and nothing after.</summary>
    public static Reward DueToday(User user) =>
        Due(user).Aggregate(Reward.Nothing, (sum, due) => sum + GiftsOf(due.Plan, due.Day));

    /// <summary>
    /// The lesson after which the hub shows a login bonus. Until it is done the hub would keep the stamp for a later visit and show it
    /// as given then, long after the entry that gave it: so the day's stamp waits for that visit.
    /// </summary>
    public const eTutorial ShownAfter = eTutorial.End_CBTForceTutorial;

    /// <summary>Each bonus that today's stamp would give, with the day it would reach.</summary>
    static IEnumerable<(LoginBonusPlan Plan, int Day)> Due(User user)
    {
        var stamps = user.State<LoginStamps>();
        if (stamps.LastDay == Key(user.World.Today) || !user.HasFinished(ShownAfter))
            yield break;

        foreach (var plan in LoginBonusPlan.All(user.Tables))
        {
            var given = stamps.Given.GetValueOrDefault(plan.Id);
            if (plan.HasDayAfter(given))
                yield return (plan, given + 1);
        }
    }

    static Reward GiftsOf(LoginBonusPlan plan, int day) =>
        plan.GiftsOf(day).Aggregate(Reward.Nothing, (sum, gift) => sum + (gift.Type == 1 ? Reward.Item(gift.DF, gift.Count) : Reward.Wealth(gift.DF, gift.Count)));

    /// <summary>Seeded players have already been stamped today; the early one has had one day, the late one six.</summary>
    [Listens]
    static void Seed(User user, Seeding seeding)
    {
        var stamps = user.State<LoginStamps>();
        stamps.LastDay = Key(user.World.Today);
        foreach (var plan in LoginBonusPlan.All(user.Tables).Where(plan => plan.Repeat))
            stamps.Given[plan.Id] = seeding.Save == Save.Early ? 1 : 6;
    }

    static HomeEnter.LoginBonus Describe(LoginBonusPlan plan, int day, DateOnly open, DateOnly close)
    {
        var sheet = plan.SheetOf(day);
        var sheets = new List<HomeEnter.LoginBonusSheetInfo> { Sheet(plan, sheet) };
        if (day % LoginBonusPlan.SheetDays == 0 && plan.HasDayAfter(day))
            sheets.Add(Sheet(plan, sheet + 1));

        return new()
        {
            bonusId = plan.Id,
            type = plan.Type,
            isRepeat = plan.Repeat ? 1 : 0,
            open = open.ToDateTime(TimeOnly.MinValue).ToWire(),
            close = close.ToDateTime(new TimeOnly(23, 59, 59)).ToWire(),
            sheetInfos = sheets,
            sheetIdNow = sheet,
            dayCntNow = day,
            banner = plan.Banner is { } banner ? new ShopBanner { IMG = banner } : null,
        };
    }

    static HomeEnter.LoginBonusSheetInfo Sheet(LoginBonusPlan plan, int sheet)
    {
        var first = (sheet - 1) * LoginBonusPlan.SheetDays + 1;
        var days = Enumerable.Range(first, LoginBonusPlan.SheetDays).Where(day => plan.Repeat || day <= plan.Days.Count);
        return new()
        {
            sheetId = sheet,
            dailyInfos = [.. days.Select(day => new HomeEnter.LoginBonusDailyInfo
            {
                dayCnt = day,
                charaDf = plan.Chara,
                adv = "",
                rewards = [.. plan.GiftsOf(day).Select(gift => new RewardInfoExt { TYPE = gift.Type, DF = gift.DF, CNT = gift.Count, QTY = gift.Type == 1 ? ItemRules.UsualQuality : 0 })],
            })],
        };
    }

    static string Key(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
