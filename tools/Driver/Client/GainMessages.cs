namespace Greenvine.Driver;

/// <summary>The dialogs that tell the player of items received, and whether they name each with how many.</summary>
static class GainMessages
{
    /// <summary>What every open dialog that tells of items received says.</summary>
    public static string[] Read() =>
        [.. Scenes.FindAll<DialogCommon>().Where(dialog => dialog.Owner.IsActiveInHierarchy && dialog.m_sLabel.Owner.IsActiveInHierarchy)
            .Select(dialog => dialog.m_sLabel.PlainText).Where(TellsOfGains)];

    /// <summary>A message of receiving: "已領取。", "已領取材料。" and the like.</summary>
    static bool TellsOfGains(string text) => text.Contains("已領取", StringComparison.Ordinal);

    /// <summary>Each kind of the items that came since the dialog was not yet open which a message leaves unnamed or miscounts.</summary>
    /// <param name="got">The names of the items that came, one for each item.</param>
    public static IEnumerable<string> Unnamed(string[] messages, IEnumerable<string> got)
    {
        foreach (var message in messages)
        {
            foreach (var kind in got.GroupBy(name => name))
            {
                if (!message.Contains($"{kind.Key}×{kind.Count()}", StringComparison.Ordinal))
                    yield return $"the dialog \"{message.ReplaceLineEndings(" ")}\" does not say {kind.Key}×{kind.Count()}, which the world has just given";
            }
        }
    }
}

/// <summary>
/// Follows the player's bag as the world holds it, and finds each item that comes into it that nothing on the screen tells of: it
/// is told by a message that names it with its count, or by an announcement (the got-item balloon, a result's drops) that came before
/// it, as the hill's gathering is announced on the device and paid by the world later, and a single one by a label that names it.
/// A change may be told a moment before or after it.
/// </summary>
public sealed class BagChanges
{
    /// <summary>How many frames a change waits for the screen to tell of it.</summary>
    public const int Grace = 10 * 30;

    Dictionary<string, int>? held;
    // How many of each kind the screen has told of that the bag has not yet taken in, and what each telling counted.
    readonly Dictionary<string, int> told = [];
    readonly Dictionary<string, int> tellings = [];
    // The changes not yet told, with the frame at which they were seen.
    readonly List<(string Name, int Change, long At)> untold = [];

    /// <summary>One glance: the bag by the names of its kinds, what is announced and the texts that a player can see.</summary>
    /// <returns>Each change that has waited out its grace untold, once.</returns>
    public IEnumerable<string> Glance(IReadOnlyDictionary<string, int> bag, IEnumerable<(string Where, int Showing, string Name)> announced,
        IReadOnlyCollection<string> texts, long frame)
    {
        foreach (var showing in announced.GroupBy(item => item))
            Tell($"{showing.Key.Where} {showing.Key.Showing} {showing.Key.Name}", showing.Key.Name, showing.Count());
        foreach (var text in texts)
        {
            foreach (var (name, count) in Counted(text))
                Tell($"\"{text}\" {name}", name, count);
        }

        if (held != null)
        {
            foreach (var name in held.Keys.Union(bag.Keys))
            {
                var change = bag.GetValueOrDefault(name) - held.GetValueOrDefault(name);
                // What the player's own hand takes out, as a craft takes its materials, is the player's to know.
                if (change > 0)
                    untold.Add((name, change, frame));
            }
        }
        held = new(bag);
        recent.Enqueue((frame, [.. texts]));
        while (recent.Peek().At < frame - Grace)
            recent.Dequeue();

        var found = new List<string>();
        for (var i = untold.Count - 1; i >= 0; i--)
        {
            var (name, change, at) = untold[i];
            // One item is told by a label that names it alone, as a craft's result names what it made.
            var byTelling = change > 0 && told.GetValueOrDefault(name) >= change;
            if (byTelling)
                told[name] -= change;
            if (byTelling || change == 1 && Seen(text => text == name, at))
                untold.RemoveAt(i);
            else if (frame - at > Grace)
            {
                found.Add($"{name}×{change} came into the bag and nothing on the screen said so");
                untold.RemoveAt(i);
            }
        }
        return found;
    }

    /// <summary>The game has started again: what came while it was closed is told after the player is back, and waits from now.</summary>
    public void Restarted(long frame)
    {
        for (var i = 0; i < untold.Count; i++)
            untold[i] = untold[i] with { At = frame };
    }

    // The texts of the glances of the last moments, each with its frame.
    readonly Queue<(long At, string[] Texts)> recent = [];

    // Whether a text of a glance within the grace of a change, before or after it, is such.
    bool Seen(Func<string, bool> such, long at) => recent.Any(glance => Math.Abs(glance.At - at) <= Grace && glance.Texts.Any(such));

    // A telling counts once, however many glances see it; one that counts more on a later glance tells the rest.
    void Tell(string key, string name, int count)
    {
        var before = tellings.GetValueOrDefault(key);
        if (count <= before)
            return;
        tellings[key] = count;
        told[name] = told.GetValueOrDefault(name) + count - before;
    }

    /// <summary>Each item that a text names with a count, as "紅莓×2" or "紅莓 ×2".</summary>
    internal static IEnumerable<(string Name, int Count)> Counted(string text)
    {
        foreach (System.Text.RegularExpressions.Match match in System.Text.RegularExpressions.Regex.Matches(text, @"([^\s×、，。：:（）()]+)\s*×\s*(\d+)"))
            yield return (match.Groups[1].Value, int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
    }
}

/// <summary>
/// Follows the currencies that the header shows, and finds each rise of one that the header shows before anything on the screen has
/// said why: a result that counts what was gained, a quest's clear that shows its rewards, a message that names the currency with
/// its amount. What is told is credited until the header takes it in; a rise may come a moment before its telling. Glanced at with
/// what the world holds in place of the header, it finds what is paid while no header is in sight, as on the field or in a lesson.
/// </summary>
/// <param name="counter">What the amounts of a glance are, as the lines found name them: the header's by default.</param>
public sealed class WalletChanges(string counter = "the header's")
{
    /// <summary>
    /// How many frames a rise of the header may come before the screen tells of it. The header follows what the player holds on every
    /// frame, and the screens that tell why come after the answer that paid it, as a quest's clear after its delivery does.
    /// </summary>
    public const int Grace = BagChanges.Grace;

    // What the header last showed of each currency, what has been told and not yet shown, and what each telling counted.
    readonly Dictionary<string, long> shown = [];
    readonly Dictionary<string, long> told = [];
    readonly Dictionary<string, long> tellings = [];
    // The rises not yet told, with the frame at which the header showed them.
    readonly List<(string Name, long Rise, long At, string Shown)> untold = [];

    // What the header showed when it last showed what the player held: it rolls towards a new amount, and catching up with what was
    // held before is no rise.
    readonly Dictionary<string, long> settled = [];

    /// <summary>What the player held before the header first shows, as the header would show it.</summary>
    public void Seed(IReadOnlyDictionary<string, long> held)
    {
        foreach (var (name, amount) in held)
        {
            shown.TryAdd(name, amount);
            settled.TryAdd(name, amount);
        }
    }

    /// <summary>
    /// One glance: what the header shows of each currency by its name, what the player holds, and each telling, distinct by its key.
    /// </summary>
    /// <returns>Each rise that has waited out its grace untold, once.</returns>
    public IEnumerable<string> Glance(IReadOnlyDictionary<string, long> header, IReadOnlyDictionary<string, long> held,
        IEnumerable<(string Key, string Name, long Amount)> tellings, long frame)
    {
        foreach (var (key, name, amount) in tellings)
            Tell(key, name, amount);

        foreach (var (name, amount) in header)
        {
            if (shown.TryGetValue(name, out var before) && amount > Math.Max(before, settled.GetValueOrDefault(name)))
                untold.Add((name, amount - Math.Max(before, settled.GetValueOrDefault(name)), frame, $"{before:N0} to {amount:N0}"));
            shown[name] = amount;
            if (held.TryGetValue(name, out var holds) && holds == amount)
                settled[name] = amount;
        }

        var found = new List<string>();
        for (var i = 0; i < untold.Count; i++)
        {
            var (name, rise, at, steps) = untold[i];
            var credit = Math.Min(rise, told.GetValueOrDefault(name));
            told[name] = told.GetValueOrDefault(name) - credit;
            untold[i] = (name, rise -= credit, at, steps);
            if (rise > 0 && frame - at <= Grace)
                continue;
            if (rise > 0)
                found.Add($"{counter} {name} rose by {rise:N0} ({steps}) and nothing on the screen said why");
            untold.RemoveAt(i--);
        }
        return found;
    }

    // A telling counts once, however many glances see it; one that counts more on a later glance tells the rest.
    void Tell(string key, string name, long amount)
    {
        var before = tellings.GetValueOrDefault(key);
        if (amount <= before)
            return;
        tellings[key] = amount;
        told[name] = told.GetValueOrDefault(name) + amount - before;
    }

    /// <summary>Each currency of these names that a text names with an amount, as "乙太×100", "乙太 +100" or "100乙太".</summary>
    internal static IEnumerable<(string Name, long Amount)> Counted(string text, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var escaped = System.Text.RegularExpressions.Regex.Escape(name);
            foreach (System.Text.RegularExpressions.Match match in System.Text.RegularExpressions.Regex.Matches(text,
                $@"{escaped}\s*[×+＋]\s*(\d[\d,]*)|(?<![\d,])(\d[\d,]*)\s*{escaped}"))
            {
                var amount = match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value;
                yield return (name, long.Parse(amount, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }
}
