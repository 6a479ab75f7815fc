namespace Greenvine.LocalWorld;

/// <summary>
/// How much ether a user's characters have stolen from the enemies of its victories, against how much their chance would steal. The client
/// rolls each normal attack's chance and reports only the enemies stolen from; the world cannot see the attacks, but it knows who could
/// steal, with what chance, and how long each battle lasted, so how many normal attacks it could have held at most. It takes no more thefts
/// than those attacks would give, with room for an honest run of luck.
/// </summary>
public sealed class Thefts
{
    /// <summary>Thefts that a lucky party has beyond what its chance gives: a few, and more as the chances add up.</summary>
    const double Spare = 3;
    const double SpreadsOfLuck = 3;

    /// <summary>The thefts that the victories so far could have been expected to have at most, enemy by enemy.</summary>
    public double Expected;

    public int Taken;

    /// <summary>
    /// The most normal attacks that one character makes in a battle that lasted <paramref name="lasted"/> by the world's clock: the
    /// fastest won battle holds one, and each turn's time beyond it one more. The clock counts whole seconds, so the battle may have lasted
    /// a second longer than it says.
    /// </summary>
    internal static int MostAttacks(TimeSpan lasted) =>
        1 + (int)Math.Clamp(Math.Floor((lasted + TimeSpan.FromSeconds(1) - BattleEndActions.FastestBattle) / AdventScores.FastestTurn), 0, 10_000);

    /// <summary>
    /// Counts a victory over <paramref name="enemies"/> enemies, where each of the party's thieves steals with the chance of its own
    /// (already combined over its skills) at each of <paramref name="attacks"/> normal attacks, any of which may strike every enemy; then
    /// says how many of the <paramref name="reported"/> thefts are taken.
    /// </summary>
    internal int Take(int enemies, IEnumerable<double> thieves, int attacks, int reported)
    {
        var missed = thieves.Aggregate(1.0, (none, chance) => none * Math.Pow(1 - Math.Clamp(chance, 0, 1), attacks));
        Expected += enemies * (1 - missed);
        var taken = 0;
        while (taken < reported && Taken + 1 <= Expected + Spare + SpreadsOfLuck * Math.Sqrt(Expected))
            (Taken, taken) = (Taken + 1, taken + 1);
        return taken;
    }
}
