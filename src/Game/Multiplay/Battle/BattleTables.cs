using System.Reflection;
using System.Runtime.CompilerServices;

namespace Greenvine.Game;

/// <summary>
/// The ordered tables keyed by numbers that battle records are made of come from the runtime's library, and the client's
/// ahead-of-time build does not compile them for those keys: each of their methods would be compiled in the frame that first uses
/// it, which is the frame in which the first battle record arrives. Once the room is set up, they are compiled beside the game.
/// </summary>
static class BattleTables
{
    // A table keyed by a number shares its code with every other table of that key whose values are objects.
    static readonly Type[] Tables =
    [
        typeof(OrderedDictionary<int, MultiPlay_BattleCharaData>),
        typeof(OrderedDictionary<long, MultiPlay_InventoryInfo>),
        typeof(OrderedDictionary<EBattleScoreKind, int>),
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
        });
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
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public))
            PrepareWithNested(nested.MakeGenericType(arguments), arguments);
    }
}
