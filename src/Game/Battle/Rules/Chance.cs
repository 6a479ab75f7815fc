namespace Greenvine.Game;

/// <summary>The one way in which the battle rules roll a chance.</summary>
public static class Chance
{
    public static bool Passes(float chance) => Dice.Value <= chance;

    /// <summary>The ids of the states whose chance passes. Each is rolled only when the walk reaches it.</summary>
    public static IEnumerable<int> Roll(List<ActiveSkillBase.SkillState> states) =>
        states.Where(entry => Passes(entry.rate)).Select(entry => entry.id);
}
