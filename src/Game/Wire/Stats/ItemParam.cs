namespace Greenvine.Game;

/// <summary>An item's battle stats.</summary>
[WireRecord]
public class ItemParam : ParamBase
{
    public int EB; // The experience that the item needs for its level.

    /// <summary>The displayed stats in <see cref="EParamKind"/> order; an item has no life.</summary>
    public virtual int[] GetDispParamArray() => [0, SATK, MATK, SDEF, MDEF, SPD];

    public static ItemParam operator +(ItemParam z, ItemParam w) => ItemSum(z, w, 1);

    public static ItemParam operator -(ItemParam z, ItemParam w) => ItemSum(z, w, -1);

    /// <summary>Leaves the resistances as they are.</summary>
    public static ItemParam operator +(ItemParam z, CharaSpec w) => WithStats(z, w, 1);

    /// <summary>Leaves the resistances as they are.</summary>
    public static ItemParam operator -(ItemParam z, CharaSpec w) => WithStats(z, w, -1);

    /// <summary>Rounds up.</summary>
    public static ItemParam operator *(ItemParam z, EquipRate w) => Scaled(z, w, MathF.Ceiling);

    protected static T ItemSum<T>(T z, ItemParam w, int sign) where T : ItemParam
    {
        var sum = WithStatsAndResistances(z, w, sign);
        sum.EB += sign * w.EB;
        return sum;
    }
}
