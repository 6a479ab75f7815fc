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
    public static string? OrNothing(Player player)
    {
        try
        {
            return Of(player);
        }
        catch (Exception unknown) when (unknown is DriveException or InvalidOperationException)
        {
            return null;
        }
    }

    public static string Of(Player player)
    {
        var user = player.Stored;
        var wallet = user.Wallet.Balances.Select(balance => $"{balance.Key}={balance.Value.Total}");
        var items = user.Inventory.Items.GroupBy(item => item.DF).OrderBy(group => group.Key).Select(group => $"{group.Key}x{group.Count()}");
        return $"wallet {string.Join(' ', wallet)}; items {string.Join(' ', items)}";
    }
}
