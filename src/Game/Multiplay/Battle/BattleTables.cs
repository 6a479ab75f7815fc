using System.Reflection;
using System.Runtime.CompilerServices;

namespace Greenvine.Game;

/// <summary>
/// The ordered tables keyed by numbers that battle records are made of, and the tables keyed by enumerations that a battle's
/// directions and damage numbers look up, come from the runtime's library, and the client's ahead-of-time build does not compile
/// them for those keys: each of their methods would be compiled in the frame that first uses it, which is the frame in which the
/// first battle record arrives, the battle opens or its first turn plays. Once the room is set up, they are compiled beside the game.
/// </summary>
static class BattleTables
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
        });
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
