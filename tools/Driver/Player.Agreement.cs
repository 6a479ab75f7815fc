using System.Globalization;
using Greenvine.LocalWorld;

namespace Greenvine.Driver;

public sealed partial class Player
{
    /// <summary>Where the screen says of the player's holdings other than what the world holds for them, one line each.</summary>
    /// <remarks>
    /// A battle's result that has counted its ether says what the battle gave and what the world now holds; the currency bars, the
    /// hub's level and the guide strip's word that no quest is taken say what the world holds; a board's time of its last count lies
    /// no later than the world's clock; an item that the got-item balloon or a battle's drops announce is held by the world, and is
    /// announced by one showing only, once the hill's lessons, which the device answers itself, are over.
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
        if (InGame(Rewards.Read) is { Length: > 0 } rewards)
            found.AddRange(Unpaid(rewards, Stored));
        return [.. found];
    }

    // Each item announced, with the showing that announced it first.
    readonly Dictionary<(string Where, long Id), int> announced = [];

    // How many of each kind of a showing the world was seen to hold: what the player does with them afterwards (throws away, sells)
    // is not the announcement's to answer for.
    readonly Dictionary<(string Where, int Showing, int Df), int> paid = [];

    /// <summary>
    /// Each item that an announcement says the player got and the world does not hold, and each that a second showing announces again:
    /// an item is announced once, when it is paid. Once the world is seen to hold what a showing announces, it is paid.
    /// </summary>
    IEnumerable<string> Unpaid(Rewards.Announced[] shown, User stored)
    {
        // The hill's lessons run on answers made on the device, which the world is not told of.
        if (!stored.HasFinished(eTutorial.Main04_Battle011))
            yield break;
        // A scripted battle's result names its drops by ids of its own: what the world holds is counted by kind.
        var held = stored.Inventory.Items.CountBy(item => item.DF).ToDictionary();
        foreach (var group in shown.GroupBy(item => (item.Where, item.Showing, item.Df)))
        {
            if (paid.GetValueOrDefault(group.Key) >= group.Count())
                continue;
            if (held.GetValueOrDefault(group.Key.Df) >= group.Count())
                paid[group.Key] = group.Count();
            else
                yield return $"{group.Key.Where} says that {group.Count()} {group.First().Name} were got; the world holds {held.GetValueOrDefault(group.Key.Df)}";
        }
        foreach (var item in shown)
        {
            if (announced.TryGetValue((item.Where, item.Id), out var first) && first != item.Showing)
                yield return $"{item.Where} announces {item.Name} (item {item.Id}) again, a second time for one payment";
            announced.TryAdd((item.Where, item.Id), item.Showing);
        }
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
