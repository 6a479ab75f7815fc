namespace Greenvine.LocalWorld;

/// <summary>
/// How often a user's victories have had their drops doubled by a treasure find, against how often its party's chance would give them.
/// The client rolls the chance and reports only the finds; the world knows every victory that could have had one, so it takes no more
/// finds than the chance gives over them, with room for an honest run of luck.
/// </summary>
public sealed class TreasureFinds
{
    /// <summary>Finds that a lucky party has beyond what its chance gives: a few, and more as the chances add up.</summary>
    const double Spare = 3;
    const double SpreadsOfLuck = 3;

    /// <summary>The finds that the victories so far could have been expected to have, chance by chance.</summary>
    public double Expected;

    public int Taken;

    /// <summary>
    /// Counts a victory that could have had a find, a party with the chance <paramref name="chance"/> of one, and says whether the find
    /// that the client reports is taken.
    /// </summary>
    internal bool TakeFind(double chance, bool isReported)
    {
        Expected += Math.Clamp(chance, 0, 1);
        if (!isReported || Taken + 1 > Expected + Spare + SpreadsOfLuck * Math.Sqrt(Expected))
            return false;

        Taken++;
        return true;
    }
}
