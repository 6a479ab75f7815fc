using System.Reflection;
using System.Runtime.CompilerServices;

namespace Greenvine.Game;

/// <summary>
/// The ordered tables keyed by numbers that battle records are made of, and the tables keyed by enumerations that a battle's
/// directions and damage numbers look up, come from the runtime's library, and the client's ahead-of-time build does not compile
/// them for those keys: each of their methods would be compiled in the frame that first uses it, which is the frame in which the
/// first battle record arrives, the battle opens or its first turn plays. Once the room is set up, they are compiled beside the game.
/// Preparing a method does not do for all of them: in the ahead-of-time build, the lookups, stores and counts that the game calls
/// were still compiled at their first call. So each table, the turn order's list and its sort, the hashing of the records' keys and
/// the library's queries, searches and number formatting that the first turn written calls are also used once there, as the game
/// uses them.
/// </summary>
public static class BattleTables
{
    // A table keyed by a number shares its code with every other table of that key whose values are objects.
    static readonly Type[] Tables =
    [
        typeof(OrderedDictionary<int, MultiPlay_BattleCharaData>),
        typeof(OrderedDictionary<long, MultiPlay_InventoryInfo>),
        typeof(OrderedDictionary<EBattleScoreKind, int>),
        typeof(Dictionary<ECinemaCommand, Action<CinemaLine>>),
        typeof(Dictionary<EElement, (string, string)>),
        typeof(HashSet<(int, int)>),
    ];

    // The comparers of the enumeration keys are made, and their methods compiled, on first use.
    static readonly Action[] Comparers = [Compare<ECinemaCommand>, Compare<EElement>, Compare<EBattleScoreKind>];

    // What the first battle record, the first turn written and the caches of paths grown by them call first.
    static readonly Action[] Uses =
    [
        () => UseOrdered(0, (MultiPlay_BattleCharaData)null!),
        () => UseOrdered(0L, (MultiPlay_InventoryInfo)null!),
        () => UseOrdered(default(EBattleScoreKind), 0),
        () => new HashSet<(int, int)> { (0, 0) }.Clear(),
        UseTurnOrder,
        () => GrowCache(new System.Collections.Concurrent.ConcurrentDictionary<int, string>()),
        () => MessagePack.MessagePackSecurity.UntrustedData.GetEqualityComparer<long>().GetHashCode(0L),
        () => Array.IndexOf([EElement.eNONE], EElement.eNONE),
        () => Array.ConvertAll(["0"], int.Parse),
        UseQueries,
        () => new System.Text.StringBuilder().Set("", 0).Set("", 0f).Set("", 0L).Set("", 0.0).Set("", ""),
    ];

    static bool started;

    public static void Prepare()
    {
        if (started)
            return;
        started = true;
        Background.Run(() =>
        {
            foreach (var table in Tables)
                PrepareWithNested(table, table.GetGenericArguments());
            foreach (var compare in Comparers)
                compare();
            foreach (var use in Uses)
                use();
        });
    }

    static void UseOrdered<TKey, TValue>(TKey key, TValue value) where TKey : notnull
    {
        var table = new OrderedDictionary<TKey, TValue>();
        table.Add(key, value);
        table[key] = value;
        _ = table.TryGetValue(key, out _) && table.ContainsKey(key);
        _ = table.Count + table.Values.Count;
        using (var values = ((IEnumerable<TValue>)table.Values).GetEnumerator())
            values.MoveNext();
        table.Remove(key);
    }

    // More turns than the sort takes one by one, ranked as the game ranks them, so that each of the sort's ways is taken.
    static void UseTurnOrder()
    {
        var turns = new List<MultiPlay_BattleData.MultiPlay_BattleActionTurnData>();
        for (var i = 0; i < 40; i++)
            turns.Add(new(null!, i * 7 % 11));
        turns.Sort(static (a, b) => ((int)(a.ActionWait * 10000f), 0, 0).CompareTo(((int)(b.ActionWait * 10000f), 0, 0)));
        _ = turns[0].ActionWait + turns.Count;
        turns.Clear();
    }

    // The queries that a turn runs over skills and members for their numbers; their code is shared by every class, so any class will do.
    static void UseQueries()
    {
        List<object> items = [0];
        object[] array = [0];
        _ = items.Where(static _ => true).Select(static _ => 1f).FirstOrDefault()
            + array.Where(static _ => true).Select(static _ => 1f).FirstOrDefault()
            + items.Where(static _ => true).Select(static _ => 1f).Sum() + items.Where(static _ => true).Select(static _ => 1).Sum()
            + items.Sum(static _ => 1f) + items.Sum(static _ => 1) + items.Sum(static _ => 1.0) + items.Sum(static _ => 1L)
            + items.Aggregate(1f, static (sum, _) => sum + 1) + items.Select(static _ => 1f).DefaultIfEmpty().Max();
    }

    static void GrowCache(System.Collections.Concurrent.ConcurrentDictionary<int, string> cache)
    {
        for (var i = 0; i < 64; i++)
            cache.GetOrAdd(i, static key => "");
    }

    static void Compare<T>() where T : struct, Enum
    {
        var comparer = EqualityComparer<T>.Default;
        _ = comparer.Equals(default, default);
        _ = comparer.GetHashCode(default);
    }

    static void PrepareWithNested(Type type, Type[] arguments)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(argument => argument.TypeHandle)]);
        }
        // A nested type with type parameters of its own, such as a lookup by another kind of key, is left to its first use.
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public))
            if (nested.GetGenericArguments().Length == arguments.Length)
                PrepareWithNested(nested.MakeGenericType(arguments), arguments);
    }
}
