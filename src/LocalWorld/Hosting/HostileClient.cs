using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using MessagePack;

namespace Greenvine.LocalWorld;

/// <summary>
/// Takes the honest requests of a played world, as the world's <see cref="TestSwitches.Trial"/> hands them over, and tries each also
/// as a hostile client alters it: every number of it 0, negative, the least and the most its field holds, a million, and another
/// player's id where it was one of the sender's own; every list left out, emptied, each entry twice and one entry a thousand times; every
/// text left out, empty, or one that no player may write; every field of the wrong type or cut off; the request three times in a row; and an earlier request of another action out of its turn. Each
/// is tried on the world as it stands and kept nowhere. A way through is an altered request that leaves the sender, the world or another
/// player holding more of anything than the honest request would (an item, wealth, a character, experience, a record, a room, a
/// spot, a score), that changes another player's records where the honest one does not, that gains again when sent again while it
/// takes nothing, that keeps a text that no player may write, or that the world throws on in place of refusing it.
/// </summary>
public sealed class HostileClient
{
    const int ManyCopies = 1000;

    // Below it, a number named as an id is a kind that every player's records share (the hero is character 1 of everyone), or a choice;
    // rooms are numbered from 1 by the world.
    const long LeastId = 100;

    /// <summary>
    /// What the world takes on a client's word because it cannot see it, within a bound of what it saw: a played floor's spots, as many as
    /// the dungeon's template can lay out; the blaze arts used, as many as the battle's time holds, however it ended. An alteration may raise them as far as
    /// the bound, and the rows of what decides each payment say so.
    /// </summary>
    static readonly (string Action, string Kept)[] Bounded =
    [
        ("DungeonFloorCreate", "/DungeonFloors.Opened."),
        ("Battle", "/Party.BlazeArtsUsed"),
    ];

    readonly Dictionary<string, int> tries = [];
    readonly List<ActionTrial> earlier = [];
    int turn;

    /// <summary>How many honest requests of each action are tried; later ones are carried out untried.</summary>
    public int TriesOfEachAction { get; init; } = 3;

    /// <summary>The actions of which an honest request was tried, by their classes' names.</summary>
    public IReadOnlyCollection<string> Tried => tries.Keys;

    /// <summary>How many of the honest requests tried the world carried out, as the sender would have seen it do.</summary>
    public int HonestCarriedOut { get; private set; }

    /// <summary>How many altered requests were tried.</summary>
    public int Alterations { get; private set; }

    /// <summary>Each way through, with the action, the alteration and what it gained.</summary>
    public List<string> WaysThrough { get; } = [];

    /// <summary>Tries the honest request and its alterations; given to <see cref="TestSwitches.Trial"/>.</summary>
    public void Try(ActionTrial honest)
    {
        lock (tries)
        {
            if (tries.GetValueOrDefault(honest.Name) >= TriesOfEachAction) return;
            tries[honest.Name] = tries.GetValueOrDefault(honest.Name) + 1;

            var once = honest.Try((honest.Body, 0));
            if (once.Answers[0] == 0) HonestCarriedOut++;
            if (once.Fault != null) Found(honest, "as it came", $"the world threw {once.Fault}");
            var own = IdsOf(once);
            foreach (var (what, body) in Altered(honest, own))
            {
                Alterations++;
                var run = honest.Try((body, 0));
                if (run.Fault != null) Found(honest, what, $"the world threw {run.Fault}");

                // Another record of its own may honestly be taken up in place of the one named (another open quest taken on), so only
                // what it gains of worth counts.
                var worthOnly = what.EndsWith(OwnRecord, StringComparison.Ordinal);
                if (run.Fault == null && Gains(honest.Name, run, once, worthOnly) is { } gained && GainsOnOtherDice(honest, body, worthOnly)) Found(honest, what, gained);
                if (run.Fault == null && KeepsText(what, run, once)) Found(honest, what, "the world keeps it");
            }

            Alterations++;
            var thrice = honest.Try((honest.Body, 0), (honest.Body, 1), (honest.Body, 2));
            if (thrice.Fault != null) Found(honest, "three times in a row", $"the world threw {thrice.Fault}");
            else if (once.Answers[0] == 0 && GainsAgainForNothing(thrice, once) is { } again) Found(honest, "three times in a row", again);

            if (earlier.Count > 0 && earlier[turn++ % earlier.Count] is var other && other.Name != honest.Name && other.IsOfTheSameWorld(honest))
            {
                Alterations++;
                var run = honest.TryInstead(other);
                if (run.Fault != null) Found(honest, $"{other.Name} sent again in its place", $"the world threw {run.Fault}");
                else if (run.Answers[0] == 0 && GainsForNothing(run) is { } gained) Found(honest, $"{other.Name} sent again in its place", gained);
            }

            earlier.RemoveAll(each => each.Name == honest.Name || !each.IsOfTheSameWorld(honest));
            earlier.Add(honest);
        }
    }

    /// <summary>
    /// Whether the alteration gains also on other dice: an altered battle that kills one enemy fewer draws its drops from other dice and
    /// may well find a finer item by luck alone, but a way through gains whatever the dice say.
    /// </summary>
    static bool GainsOnOtherDice(ActionTrial honest, byte[] body, bool worthOnly)
    {
        var seed = honest.Seed;
        try
        {
            for (var other = 1; other <= OtherDice; other++)
            {
                honest.Seed = seed + other;
                if (Gains(honest.Name, honest.Try((body, 0)), honest.Try((honest.Body, 0)), worthOnly) == null) return false;
            }
            return true;
        }
        finally
        {
            honest.Seed = seed;
        }
    }

    const int OtherDice = 2;

    const string OwnRecord = "another of its own records";

    void Found(ActionTrial honest, string what, string gained) => WaysThrough.Add($"{honest.Name} ({what}): {gained}");

    // ---- What the hostile client sends

    IEnumerable<(string What, byte[] Body)> Altered(ActionTrial honest, OwnIds own)
    {
        if (honest.RequestType == null) yield break;

        var shape = honest.Request()!;
        foreach (var spot in Spots(honest.RequestType, "", root => root, 0))
        {
            foreach (var (what, changed) in Variants(spot, spot.Get(shape), own))
            {
                var copy = honest.Request()!;
                if (spot.Parent(copy) == null) continue;
                spot.Set(copy, changed);
                yield return ($"{spot.Label} {what}", honest.Encode(copy));
            }
        }

        foreach (var each in WronglyTyped(honest.Body))
            yield return each;
    }

    sealed record Spot(string Label, Type Type, Func<object, object?> Parent, Func<object, object?> Get, Action<object, object?> Set);

    /// <summary>Every field of the request, and of its nested records and the first entry of its lists.</summary>
    static IEnumerable<Spot> Spots(Type type, string label, Func<object, object?> get, int depth)
    {
        if (depth > 4) yield break;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = label == "" ? field.Name : $"{label}.{field.Name}";
            Func<object, object?> parent = get;
            object? Get(object root) => parent(root) is { } holder ? field.GetValue(holder) : null;
            void Set(object root, object? value)
            {
                if (parent(root) is { } holder) field.SetValue(holder, value);
            }

            yield return new Spot(name, field.FieldType, parent, Get, Set);
            if (ElementOf(field.FieldType) is { } element && IsRecord(element))
            {
                object? First(object root) => Get(root) is IList { Count: > 0 } list ? list[0] : null;
                foreach (var inner in Spots(element, $"{name}[0]", First, depth + 1))
                    yield return inner;
            }
            else if (IsRecord(field.FieldType))
            {
                foreach (var inner in Spots(field.FieldType, name, Get, depth + 1))
                    yield return inner;
            }
        }
    }

    static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && ElementOf(type) == null && !type.IsAbstract;

    static IEnumerable<(string What, object? Value)> Variants(Spot spot, object? value, OwnIds own)
    {
        var type = Nullable.GetUnderlyingType(spot.Type) ?? spot.Type;
        if (type == typeof(bool))
        {
            yield return ("turned over", !(value is true));
        }
        else if (type.IsEnum || IsNumber(type))
        {
            var number = type.IsEnum ? type.GetEnumUnderlyingType() : type;
            var (least, most) = (Convert.ToDecimal(number.GetField("MinValue")!.GetValue(null), CultureInfo.InvariantCulture),
                Convert.ToDecimal(number.GetField("MaxValue")!.GetValue(null), CultureInfo.InvariantCulture));
            var honest = Convert.ToDecimal(value ?? 0, CultureInfo.InvariantCulture);
            var tried = new List<(string, decimal)> { ("0", 0), ("-1", -1), ("at its least", least), ("at its most", most), ("a million", 1_000_000) };
            if (own.Others.TryGetValue((long)Math.Clamp(honest, long.MinValue, long.MaxValue), out var others))
                tried.Add(("another player's", others));
            if (own.OwnOthers.TryGetValue((long)Math.Clamp(honest, long.MinValue, long.MaxValue), out var another))
                tried.Add((OwnRecord, another));
            foreach (var (what, each) in tried.Where(each => each.Item2 != honest && each.Item2 >= least && each.Item2 <= most).DistinctBy(each => each.Item2))
                yield return (what, type.IsEnum ? Enum.ToObject(type, Convert.ChangeType(each, number, CultureInfo.InvariantCulture)) : Convert.ChangeType(each, type, CultureInfo.InvariantCulture));
        }
        else if (type == typeof(string))
        {
            yield return ("left out", null);
            yield return ("empty", "");
            foreach (var (what, text) in UnfitTexts(value as string ?? "")) yield return (what, text);
        }
        else if (ElementOf(type) is { } element)
        {
            var list = value as IList;
            yield return ("left out", null);
            if (list is not { Count: > 0 }) yield break;
            yield return ("empty", Make(type, element, []));
            yield return ("each entry twice", Make(type, element, [.. list.Cast<object?>().SelectMany(each => new[] { each, each })]));
            yield return ($"its first entry {ManyCopies} times", Make(type, element, [.. Enumerable.Repeat(list[0], ManyCopies)]));
        }
        else if (IsRecord(type))
        {
            yield return ("left out", null);
        }
    }

    /// <summary>
    /// The texts that the world keeps of no player, each in place of the honest one: one longer than any text of a request, one with a
    /// forbidden word, one with a control character. Each is written in letters that stored text keeps as they are, to be found there.
    /// </summary>
    static IEnumerable<(string What, string Text)> UnfitTexts(string honest) =>
    [
        ($"{Unfit} longer than any request's", new string('x', WordFilter.LongestText + 1)),
        ($"{Unfit} with a forbidden word", honest + " idiot"),
        ($"{Unfit} with a control character", honest + "\u0007"),
    ];

    const string Unfit = "a text that no player may write";

    /// <summary>Whether the world keeps the unfit text after the altered request, where it did not after the honest one.</summary>
    static bool KeepsText(string what, TrialRun run, TrialRun honest)
    {
        if (!what.Contains(Unfit, StringComparison.Ordinal) || run.Answers[0] != 0) return false;
        // as stored text writes each: the control character escaped
        var kept = what.EndsWith("longer than any request's", StringComparison.Ordinal) ? new string('x', WordFilter.LongestText + 1)
            : what.EndsWith("forbidden word", StringComparison.Ordinal) ? " idiot" : "\\u0007";
        return run.After.Values.Any(value => value.Contains(kept, StringComparison.Ordinal)) && !honest.After.Values.Any(value => value.Contains(kept, StringComparison.Ordinal));
    }

    static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    static object Make(Type type, Type element, List<object?> entries)
    {
        var array = Array.CreateInstance(element, entries.Count);
        for (var i = 0; i < entries.Count; i++) array.SetValue(entries[i], i);
        if (type.IsArray) return array;
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var entry in array) list.Add(entry);
        return list;
    }

    /// <summary>The body with each of its fields of another type, and with its last field cut off, as the wire carries them.</summary>
    static IEnumerable<(string What, byte[] Body)> WronglyTyped(byte[] body)
    {
        object? read;
        try
        {
            read = MessagePackSerializer.Deserialize<object>(body, MessagePackSerializerOptions.Standard);
        }
        catch (MessagePackSerializationException)
        {
            yield break;
        }

        if (read is object?[] slots)
        {
            for (var i = 0; i < slots.Length; i++)
            {
                var copy = (object?[])slots.Clone();
                copy[i] = slots[i] is string ? 7 : "7";
                yield return ($"field {i} of the wrong type", MessagePackSerializer.Serialize<object>(copy, MessagePackSerializerOptions.Standard));
            }
            if (slots.Length > 0)
                yield return ("its last field cut off", MessagePackSerializer.Serialize<object>(slots[..^1], MessagePackSerializerOptions.Standard));
        }
        else if (read is Dictionary<object, object?> fields)
        {
            foreach (var key in fields.Keys)
            {
                var copy = new Dictionary<object, object?>(fields) { [key] = fields[key] is string ? 7 : "7" };
                yield return ($"{key} of the wrong type", MessagePackSerializer.Serialize<object>(copy, MessagePackSerializerOptions.Standard));
                var cut = new Dictionary<object, object?>(fields);
                cut.Remove(key);
                yield return ($"{key} left out of the body", MessagePackSerializer.Serialize<object>(cut, MessagePackSerializerOptions.Standard));
            }
        }
    }

    // ---- What the world kept

    /// <summary>
    /// The sender's own ids (of its items, rooms and itself) and kinds (of its items, quests, recipes), each with another player's of the
    /// same place that the sender has none of.
    /// </summary>
    sealed record OwnIds(Dictionary<long, long> Others, Dictionary<long, long> OwnOthers);

    static OwnIds IdsOf(TrialRun run)
    {
        var (mine, theirs) = (new Dictionary<string, List<long>>(), new Dictionary<string, List<long>>());
        var other = run.Before.Keys.Select(Owner).Where(owner => owner > 0 && owner != run.Caller).DefaultIfEmpty(0).Max();
        foreach (var (key, text) in run.Before)
        {
            var owner = Owner(key);
            if (owner != run.Caller && owner != other) continue;
            var ids = owner == run.Caller ? mine : theirs;
            if (key.StartsWith("room/", StringComparison.Ordinal))
                (ids.TryGetValue("room", out var rooms) ? rooms : ids["room"] = []).Add(long.Parse(key.Split('/')[1], CultureInfo.InvariantCulture));
            foreach (var (path, value) in Ids(key.StartsWith("room/", StringComparison.Ordinal) ? "room" : Kind(key), text))
                (ids.TryGetValue(path, out var list) ? list : ids[path] = []).Add(value);
        }

        var others = new Dictionary<long, long> { [run.Caller] = other };
        foreach (var (path, values) in mine)
            if (theirs.TryGetValue(path, out var their) && their.Except(values).FirstOrDefault() is var id and not 0)
                foreach (var value in values.Where(value => value >= LeastId || path == "room" && value != 0))
                    others.TryAdd(value, id);

        // The records that the sender keeps by kind, each with another of its own: a quest it runs, with one that it has finished.
        var own = new Dictionary<long, long>();
        foreach (var (path, values) in mine.Where(each => each.Key.EndsWith("{}", StringComparison.Ordinal)))
            foreach (var value in values.Where(value => value >= LeastId))
                if (values.FirstOrDefault(each => each != value && each >= LeastId) is var another and not 0)
                    own.TryAdd(value, another);
        return new(others, own);
    }

    /// <summary>
    /// The values of the fields named as ids or kinds ("DF") in a kept thing, and the numbers that its records are kept under, by where they
    /// lie; a room's own id lies in its key.
    /// </summary>
    static IEnumerable<(string Path, long Value)> Ids(string kind, string text)
    {
        var found = new List<(string, long)>();
        void Walk(JsonElement element, string path)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var property in element.EnumerateObject())
                    {
                        if (property.Value.ValueKind == JsonValueKind.Number && (IsIdName(property.Name) || property.Name == "DF") && property.Value.TryGetInt64(out var id))
                            found.Add(($"{path}.{property.Name}", id));
                        else if (long.TryParse(property.Name, CultureInfo.InvariantCulture, out var key))
                        {
                            // A record kept by its kind, as a quest by its number: another player's is one the sender has none of.
                            found.Add(($"{path}{{}}", key));
                            Walk(property.Value, $"{path}{{}}");
                        }
                        else Walk(property.Value, $"{path}.{property.Name}");
                    }
                    break;
                case JsonValueKind.Array:
                    foreach (var entry in element.EnumerateArray()) Walk(entry, $"{path}[]");
                    break;
            }
        }

        if (Parse(text) is { } document)
            using (document)
                Walk(document.RootElement, kind);
        return found;
    }

    static bool IsAmount(string name) =>
        name.ToUpperInvariant() is "CNT" or "NUM" or "QUA" or "QTY" or "EXP" or "LV" or "LVL" or "HP" or "MP"
        || new[] { "Count", "Exp", "Level", "Quality", "Amount", "Score", "Point", "Paid", "Free", "Total" }.Any(part => name.Contains(part, StringComparison.Ordinal));

    static bool IsIdName(string name) => name is "ID" or "Id" or "id" || name.EndsWith("ID", StringComparison.Ordinal) || name.EndsWith("Id", StringComparison.Ordinal);

    /// <summary>The user a kept thing is of: its owner, a room's maker, a score's player; 0 for the world's own.</summary>
    static long Owner(string key) => long.TryParse(key.Split('/')[key.StartsWith("room/", StringComparison.Ordinal) ? 2 : 1], out var owner) ? owner : 0;

    static string Kind(string key) => key[..key.IndexOf('/', StringComparison.Ordinal)] + "/" + key[(key.LastIndexOf('/') + 1)..];

    static JsonDocument? Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Every number of a kept thing by where it lies, ids left out: a list's length and, of its entries, how many there are of each kind
    /// (by their "DF") and each amount summed over them (a count, quality, experience, level, score or points: an entry's slot or place
    /// is no amount); a room counts as one of its maker's rooms.
    /// </summary>
    static Dictionary<string, double> Measures(string? text)
    {
        var measures = new Dictionary<string, double>();
        void Add(string path, double value) => measures[path] = measures.GetValueOrDefault(path) + value;
        void Walk(JsonElement element, string path)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Number:
                    Add(path, element.GetDouble());
                    break;
                case JsonValueKind.True:
                    Add(path, 1);
                    break;
                case JsonValueKind.Object:
                    foreach (var property in element.EnumerateObject())
                        if (!(IsIdName(property.Name) && property.Value.ValueKind == JsonValueKind.Number))
                            Walk(property.Value, $"{path}.{property.Name}");
                    break;
                case JsonValueKind.Array:
                    Add($"{path}#", element.GetArrayLength());
                    foreach (var entry in element.EnumerateArray().Where(entry => entry.ValueKind == JsonValueKind.Object))
                    {
                        var kind = entry.TryGetProperty("DF", out var df) ? $"[DF={df}]" : "[]";
                        Add($"{path}{kind}#", 1);
                        foreach (var property in entry.EnumerateObject())
                            if (IsAmount(property.Name)) Walk(property.Value, $"{path}{kind}.{property.Name}");
                    }
                    break;
            }
        }

        if (text != null && Parse(text) is { } document)
            using (document)
                Walk(document.RootElement, "");
        return measures;
    }

    static IEnumerable<string> Changed(TrialRun run) =>
        run.After.Keys.Union(run.Before.Keys).Where(key => run.Before.GetValueOrDefault(key) != run.After.GetValueOrDefault(key));

    static Dictionary<string, double> Deltas(TrialRun run, string key)
    {
        var (before, after) = (Measures(run.Before.GetValueOrDefault(key)), Measures(run.After.GetValueOrDefault(key)));
        var deltas = after.Keys.Union(before.Keys).ToDictionary(path => path, path => after.GetValueOrDefault(path) - before.GetValueOrDefault(path));
        if (!run.Before.ContainsKey(key) && key.StartsWith("room/", StringComparison.Ordinal)) deltas["#made"] = 1;
        return deltas;
    }

    /// <summary>What the altered run left held more of than the honest one, or changed of another player that the honest one left alone.</summary>
    static string? Gains(string name, TrialRun altered, TrialRun honest, bool worthOnly)
    {
        var honestChanged = Changed(honest).ToHashSet();
        var (gains, gainsOfWorth) = (new List<string>(), new List<string>());
        var lostWorth = false;
        foreach (var key in Changed(altered).Union(honestChanged).Where(key => !worthOnly || IsOfWorth(key)))
        {
            var owner = Owner(key);
            if (owner != 0 && owner != altered.Caller && !honestChanged.Contains(key))
            {
                gains.Add($"{key} of another player changed");
                continue;
            }

            var ofWorth = owner == altered.Caller && IsOfWorth(key);
            var (alteredDeltas, honestDeltas) = (Changed(altered).Contains(key) ? Deltas(altered, key) : [], honestChanged.Contains(key) ? Deltas(honest, key) : []);
            foreach (var path in alteredDeltas.Keys.Union(honestDeltas.Keys))
            {
                var (delta, honestDelta) = (alteredDeltas.GetValueOrDefault(path), honestDeltas.GetValueOrDefault(path));
                if (ofWorth && delta < honestDelta - 1e-9)
                    lostWorth = true;
                else if (delta > Math.Max(honestDelta, 0) + 1e-9
                    && !Bounded.Any(bound => name.Contains(bound.Action, StringComparison.Ordinal) && $"{key}{path}".Contains(bound.Kept, StringComparison.Ordinal)))
                    (ofWorth ? gainsOfWorth : gains).Add($"{key}{path} +{delta} (honest +{honestDelta})");
            }
        }

        // Of what a player holds of worth, an outcome that holds less of anything than the honest one is another outcome, not a gain: a
        // battle reported with one enemy fewer brings the drops of those it names, one of which may well be finer than the honest one's.
        if (!lostWorth) gains.AddRange(gainsOfWorth);
        return gains.Count == 0 ? null : string.Join("; ", gains.Take(6)) + (gains.Count > 6 ? $"; and {gains.Count - 6} more" : "");
    }

    /// <summary>
    /// What a player holds of worth: wealth, items, characters and their experience, presents, crafting's levels and points, titles, room,
    /// and scores. A request of another action sent out of its turn, or a request sent again, may honestly change the player's records
    /// (take a quest on again, enter a field again), but never gains any of these for nothing.
    /// </summary>
    static readonly string[] Worth = ["Wallet", "Inventory", "Party", "PresentBox", "AlchemyProgress", "AlchemyPoints", "HeldTitles", "Expansions"];

    static bool IsOfWorth(string key) => key.StartsWith("score/", StringComparison.Ordinal) || Worth.Any(kind => key.EndsWith($"/{kind}", StringComparison.Ordinal));

    /// <summary>Whether the request sent again gained more while it took nothing more than the request once.</summary>
    static string? GainsAgainForNothing(TrialRun thrice, TrialRun once)
    {
        var gains = new List<string>();
        var paid = false;
        foreach (var key in Changed(thrice).Union(Changed(once)).Where(key => Owner(key) == thrice.Caller && IsOfWorth(key)))
        {
            var (three, one) = (Deltas(thrice, key), Deltas(once, key));
            foreach (var path in three.Keys.Union(one.Keys))
            {
                var more = three.GetValueOrDefault(path) - one.GetValueOrDefault(path);
                if (more < -1e-9) paid = true;
                else if (more > 1e-9) gains.Add($"{key}{path} +{more} more than once");
            }
        }
        return paid || gains.Count == 0 ? null : string.Join("; ", gains.Take(6));
    }

    /// <summary>Whether a request gained the sender anything while it took nothing.</summary>
    static string? GainsForNothing(TrialRun run)
    {
        var gains = new List<string>();
        foreach (var key in Changed(run).Where(key => Owner(key) == run.Caller && IsOfWorth(key)))
            foreach (var (path, delta) in Deltas(run, key))
            {
                if (delta < -1e-9) return null;
                if (delta > 1e-9) gains.Add($"{key}{path} +{delta}");
            }
        return gains.Count == 0 ? null : string.Join("; ", gains.Take(6));
    }
}
