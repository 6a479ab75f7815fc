namespace Greenvine.Endure;

/// <summary>One kind of trial, made of cases that each follow from a seed alone.</summary>
abstract class Trial
{
    public abstract string Name { get; }

    /// <summary>What the case that runs or ran last tries.</summary>
    public string Tried { get; set; } = "";

    /// <summary>Plays the case of a seed; throws <see cref="Broken"/> or the driver's failure on a fault.</summary>
    public abstract void Run(int seed);
}

/// <summary>What a case found wrong.</summary>
sealed class Broken(string message) : Exception(message);

/// <summary>What a player holds, as text that two moments can be compared by.</summary>
static class Holdings
{
    /// <summary>Nothing, when the world is stopped or the player has no user yet.</summary>
    public static string? OrNothing(Player player) => Try(() => Of(player));

    /// <summary>What the player holds once they enter home again: the day's first entry also gives its login bonuses.</summary>
    public static string? OnEnteringAgain(Player player) => Try(() => Of(player.Stored, LoginBonusActions.DueToday(player.Stored)));

    public static string Of(Player player) => Of(player.Stored, Reward.Nothing);

    static string Of(User user, Reward coming)
    {
        var wallet = new SortedDictionary<int, int>(user.Wallet.Balances.ToDictionary(balance => balance.Key, balance => balance.Value.Total));
        foreach (var currency in coming.Currencies)
            wallet[currency.DF] = wallet.GetValueOrDefault(currency.DF) + currency.CNT;
        var kinds = user.Inventory.Items.Select(item => item.DF).Concat(coming.Items.SelectMany(item => Enumerable.Repeat(item.DF, item.CNT)));
        var items = kinds.GroupBy(kind => kind).OrderBy(group => group.Key).Select(group => $"{group.Key}x{group.Count()}");
        return $"wallet {string.Join(' ', wallet.Select(balance => $"{balance.Key}={balance.Value}"))}; items {string.Join(' ', items)}";
    }

    static string? Try(Func<string> read)
    {
        try
        {
            return read();
        }
        catch (Exception unknown) when (unknown is DriveException or InvalidOperationException)
        {
            return null;
        }
    }
}
