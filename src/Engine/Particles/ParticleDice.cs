namespace Greenvine.Engine;

/// <summary>A random source for looks alone, so that effects never disturb the numbers that decide the game.</summary>
static class ParticleDice
{
    static uint state = 0x9E3779B9;

    /// <summary>Gives a number from 0 up to 1.</summary>
    public static float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }

    public static float In(Spread spread) => float.Lerp(spread.Min, spread.Max, Next());

    /// <summary>Gives a direction at most the given number of degrees away from straight up.</summary>
    public static Vector3 Direction(float degreesFromUp)
    {
        var height = float.Lerp(1, MathF.Cos(float.DegreesToRadians(degreesFromUp)), Next());
        return Level() * MathF.Sqrt(Math.Max(0, 1 - height * height)) + Vector3.UnitY * height;
    }

    public static Vector3 Level()
    {
        var (sin, cos) = MathF.SinCos(Next() * MathF.Tau);
        return new Vector3(sin, 0, cos);
    }
}
