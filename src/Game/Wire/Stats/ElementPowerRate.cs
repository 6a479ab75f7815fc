/*
 * Scales ElementPower values through that class's multiplication operator, and combines with other
 * rates field by field.
 */
namespace Greenvine.Game;

/// <summary>Multipliers for the six element values.</summary>
[WireRecord]
public class ElementPowerRate
{
    public float FIRE;
    public float WATER;
    public float WIND;
    public float EARTH;
    public float LIGHT;
    public float DARK;

    /// <summary>
    /// The order must match ElementPower.Combine, which takes index 0 as fire and 5 as dark.
    /// </summary>
    public float[] GetArray() => [FIRE, WATER, WIND, EARTH, LIGHT, DARK];

    public static ElementPowerRate operator +(ElementPowerRate z, ElementPowerRate w) => Sum(z, w, 1);

    public static ElementPowerRate operator -(ElementPowerRate z, ElementPowerRate w) => Sum(z, w, -1);

    /// <summary>
    /// Builds a new object and leaves both operands unchanged; with sign -1, 1.5 and 0.25 give
    /// 1.25.
    /// </summary>
    private static ElementPowerRate Sum(ElementPowerRate z, ElementPowerRate w, int sign) => new()
    {
        FIRE = z.FIRE + sign * w.FIRE,
        WATER = z.WATER + sign * w.WATER,
        WIND = z.WIND + sign * w.WIND,
        EARTH = z.EARTH + sign * w.EARTH,
        LIGHT = z.LIGHT + sign * w.LIGHT,
        DARK = z.DARK + sign * w.DARK,
    };
}
