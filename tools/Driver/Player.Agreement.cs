using System.Globalization;

namespace Greenvine.Driver;

public sealed partial class Player
{
    /// <summary>Where the screen says of the player's holdings other than what the world holds for them, one line each.</summary>
    /// <remarks>
    /// A battle's result that has counted its ether says what the battle gave and what the world now holds; the currency bars, the
    /// hub's level and the guide strip's word that no quest is taken say what the world holds; a board's time of its last count lies
    /// no later than the world's clock.
    /// </remarks>
    public string[] AgainstTheWorld()
    {
        // While the world is stopped there is nothing to hold the screen against.
        List<string> found = [];
        if (!Playtest.IsWorldRunning)
            return [];

        if (InGame(ResultEther.Read) is { } ether)
        {
            var held = Stored.Wallet[EWealthKind.eETHER];
            if (ether.Gained != ether.Given || ether.Held != held)
                found.Add($"the result says 獲得乙太 {ether.Gained} and 所持乙太 {ether.Held}; the battle gave {ether.Given} and the world holds {held}");
        }

        // Before the world holds the player, as at a first title, the screen shows none of it.
        if (InGame(Holdings.Read) is { Length: > 0 } shown)
            found.AddRange(Disagreements(shown, WorldHoldings(Stored)));
        found.AddRange(Holdings.Later(InGame(Holdings.Times), Playtest.Clock.GetUtcNow().UtcDateTime));
        return [.. found];
    }

    /// <summary>What the world holds of each kind that <see cref="Holdings.Read"/> reads from the screen.</summary>
    static Func<string, long?> WorldHoldings(User stored) => kind => kind switch
    {
        ['w', 'e', 'a', 'l', 't', 'h', ' ', .. var number] => stored.Wallet[int.Parse(number, CultureInfo.InvariantCulture)],
        "level" => stored.Party.Hero.Level,
        "quests taken" => stored.Book().Quests.Count(quest => quest.Value.IsRunning),
        ['q', 'u', 'e', 's', 't', ' ', .. var quest] when quest.EndsWith(" taken", StringComparison.Ordinal) =>
            stored.Book().Find(int.Parse(quest[..^" taken".Length], CultureInfo.InvariantCulture))?.IsRunning == true ? 1 : 0,
        _ => null,
    };

    /// <summary>Each amount shown that is not what the world holds of its kind.</summary>
    internal static IEnumerable<string> Disagreements(IEnumerable<Holdings.Shown> shown, Func<string, long?> world)
    {
        foreach (var amount in shown)
        {
            if (world(amount.Kind) is { } held && held != amount.Amount)
                yield return $"{amount.What} says {amount.Amount:N0}; the world holds {held:N0} ({amount.Kind})";
        }
    }
}
