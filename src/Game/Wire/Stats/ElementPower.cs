namespace Greenvine.Game;

/// <summary>Six element values: strengths when positive, weaknesses when negative.</summary>
[WireRecord]
public class ElementPower
{
    public int FIRE;
    public int WATER;
    public int WIND;
    public int EARTH;
    public int LIGHT;
    public int DARK;

    public int[] GetArray() => [FIRE, WATER, WIND, EARTH, LIGHT, DARK];

    /// <summary>The element with the highest value above 0, the earlier one on a tie.</summary>
    public EElement GetMostElement() => GetArray().Max() is > 0 and var most ? FirstWith(most) : EElement.eNONE;

    /// <summary>The element with the lowest value below 0, the earlier one on a tie.</summary>
    public EElement GetWeakElement() => GetArray().Min() is < 0 and var least ? FirstWith(least) : EElement.eNONE;

    public bool IsEnable(EElement target) => GetArray().ElementAtOrDefault(target - EElement.eFIRE) > 0;

    public static ElementPower operator +(ElementPower z, ElementPower w) => Combine(z, w.GetArray(), (a, b) => a + b);

    public static ElementPower operator -(ElementPower z, ElementPower w) => Combine(z, w.GetArray(), (a, b) => a - b);

    /// <summary>Rounds each product up.</summary>
    public static ElementPower operator *(ElementPower z, ElementPowerRate w) =>
        Combine(z, w.GetArray(), (value, rate) => (int)MathF.Ceiling(value * rate));

    /// <summary>Rounds each quotient away from zero.</summary>
    public static ElementPower operator /(ElementPower z, float w) =>
        Combine(z, [w, w, w, w, w, w], (value, divisor) => (int)MathF.Ceiling(Math.Abs(value) / divisor) * Math.Sign(value));

    private EElement FirstWith(int value) => EElement.eFIRE + Array.IndexOf(GetArray(), value);

    private static ElementPower Combine<T>(ElementPower z, T[] w, Func<int, T, int> combine) => new()
    {
        FIRE = combine(z.FIRE, w[0]),
        WATER = combine(z.WATER, w[1]),
        WIND = combine(z.WIND, w[2]),
        EARTH = combine(z.EARTH, w[3]),
        LIGHT = combine(z.LIGHT, w[4]),
        DARK = combine(z.DARK, w[5]),
    };
}
