using System.Reflection;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A state of the world's own is read whole by every action that asks for it, so it should not grow with the number of users: what grows
/// with them is kept by the users themselves (as <see cref="Friendships"/>) or as rows of a table of its own (as <see cref="RankingIndex"/>).
/// Each is named here with what holds its size, and one that grows with the users says so.
/// </summary>
public sealed class WorldStateTests
{
    /// <summary>Every state of the world's, by its stored name, with what holds its size whatever the number of users.</summary>
    static readonly Dictionary<string, string> Bounded = new()
    {
        [nameof(AccountMaking)] = "the accounts made in the last minute and today's by address; it grows with the accounts handed over that have not made a user again",
        [nameof(DungeonFloors)] = $"{nameof(WorldLimits)}.{nameof(WorldLimits.Floors)} floors",
        [nameof(ExplorationRooms)] = $"{nameof(WorldLimits)}.{nameof(WorldLimits.Rooms)} rooms",
        [nameof(ResidentList)] = "the world's six residents",
        ["RoomPresence.PresenceForm"] = "one number",
        ["ShopActions.ShopCalendar"] = "one date",
        ["EarlierRecords.RecordForm"] = "one number",
        ["PlayerNames.NameKeyForm"] = "one number",
    };

    [Fact]
    public void Every_state_of_the_worlds_own_is_named_with_what_bounds_it()
    {
        var states = WorldStates().Select(NameOf).Distinct().Order().ToList();

        Assert.Contains(nameof(ExplorationRooms), states);
        var unnamed = states.Except(Bounded.Keys).ToList();
        Assert.True(unnamed.Count == 0, $"States of the world's with nothing said of what bounds them: {string.Join(", ", unnamed)}");
        Assert.Empty(Bounded.Keys.Except(states));
    }

    /// <summary>Each type that a method of the world asks <see cref="World.State{T}"/> for.</summary>
    static IEnumerable<Type> WorldStates()
    {
        var state = typeof(World).GetMethod(nameof(World.State))!;
        const BindingFlags all = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(WorldHost).Assembly.GetTypes())
        foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            for (var i = 0; i + 4 < il.Length; i++)
            {
                // call or callvirt of a generic method's instantiation.
                if (il[i] is not (0x28 or 0x6F) || BitConverter.ToInt32(il, i + 1) is var token && token >>> 24 != 0x2B) continue;
                MethodBase? callee;
                try
                {
                    callee = method.Module.ResolveMethod(token, type.IsGenericType ? type.GetGenericArguments() : null,
                        method.IsGenericMethod ? method.GetGenericArguments() : null);
                }
                catch (ArgumentException)
                {
                    continue;
                }
                if (callee is MethodInfo { IsGenericMethod: true } called && called.GetGenericMethodDefinition() == state)
                    yield return called.GetGenericArguments()[0];
            }
        }
    }

    static string NameOf(Type type) => type.DeclaringType is { } outer ? $"{NameOf(outer)}.{type.Name}" : type.Name;
}
