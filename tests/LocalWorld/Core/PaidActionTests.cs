using System.Reflection;
using System.Text.RegularExpressions;

namespace Greenvine.LocalWorld.Tests;

/// <summary>Every action that gives a player something or takes something from it is listed with what the world knows that decides it.</summary>
public sealed partial class PaidActionTests
{
    /// <summary>What gives and what takes: every reward and cost of the world goes through one of these.</summary>
    static readonly (Type Type, string Name)[] Payments =
    [
        (typeof(ItemRules), nameof(ItemRules.GiveItem)), (typeof(ItemRules), nameof(ItemRules.GiveItems)),
        (typeof(WealthRules), nameof(WealthRules.GiveWealth)), (typeof(WealthRules), nameof(WealthRules.Charge)),
        (typeof(CharacterRules), nameof(CharacterRules.GiveCharacter)), (typeof(CharacterRules), nameof(CharacterRules.GiveExp)),
        (typeof(Reward), nameof(Reward.GiveTo)), (typeof(Inventory), nameof(Inventory.Consume)), (typeof(PresentBox), nameof(PresentBox.Send)),
    ];

    static readonly string Page = Path.GetFullPath("../../../../docs/local-world.md", AppContext.BaseDirectory);

    [Fact]
    public void Every_action_that_gives_or_takes_has_its_row_in_the_table_of_what_decides_it()
    {
        var listed = Listed();
        var paying = Actions().Where(action => Reaches(action.Method, [])).Select(action => action.Request).Distinct().ToList();

        Assert.NotEmpty(paying);
        Assert.Contains("APIBattleFinish", paying);
        var missing = paying.Except(listed).Order().ToList();
        Assert.True(missing.Count == 0, $"No row in \"Paid only when earned\" of {Page} for: {string.Join(", ", missing)}");
    }

    /// <summary>The action names in backticks in the first column of the table under the heading.</summary>
    static HashSet<string> Listed()
    {
        var text = File.ReadAllText(Page);
        var section = text[text.IndexOf("## Paid only when earned", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n## ", 3, StringComparison.Ordinal)];
        return [.. section.Split('\n').Where(line => line.StartsWith('|'))
            .SelectMany(line => ActionName().Matches(line.Split('|')[1]).Select(match => match.Groups[1].Value))];
    }

    static IEnumerable<(MethodInfo Method, string Request)> Actions() =>
        from type in typeof(WorldHost).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        from attribute in method.GetCustomAttributes()
        where attribute.GetType().IsGenericType && attribute.GetType().GetGenericTypeDefinition() == typeof(AnswersAttribute<>)
        select (method, attribute.GetType().GetGenericArguments()[0].Name);

    /// <summary>Whether the method calls a payment, itself or through the world's own methods and the lambdas that it makes.</summary>
    static bool Reaches(MethodBase method, HashSet<MethodBase> seen)
    {
        if (!seen.Add(method)) return false;
        if (Payments.Any(payment => method.DeclaringType == payment.Type && method.Name == payment.Name)) return true;
        if (method.Module != typeof(WorldHost).Module) return false;

        return Callees(method).Any(callee => Reaches(callee, seen));
    }

    // call, callvirt, newobj and ldftn, each followed by the token of a method.
    static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] is not (0x28 or 0x6F or 0x73) && !(il[i] == 0x06 && i > 0 && il[i - 1] == 0xFE)) continue;

            var token = BitConverter.ToInt32(il, i + 1);
            if ((token >>> 24) is not (0x06 or 0x0A or 0x2B)) continue;

            MethodBase? callee;
            try
            {
                callee = method.Module.ResolveMethod(token, method.DeclaringType?.GetGenericArguments(),
                    method.IsGenericMethod ? method.GetGenericArguments() : null);
            }
            catch (ArgumentException)
            {
                continue;
            }

            if (callee != null) yield return callee;
        }
    }

    [GeneratedRegex("`([A-Z][A-Za-z0-9]+)`")]
    private static partial Regex ActionName();
}
