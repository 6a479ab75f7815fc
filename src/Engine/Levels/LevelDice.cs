namespace Greenvine.Engine;

/// <summary>
/// A random source of its own for level layouts, so that one seed gives the same floor on every machine and in every version of the
/// runtime, whatever else has drawn from <see cref="Dice"/>.
/// </summary>
public sealed class LevelDice(int seed)
{
    ulong state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>From <paramref name="from"/> up to <paramref name="to"/>, which is left out.</summary>
    public int Range(int from, int to) => to <= from ? from : from + (int)(Next() % (ulong)(to - from));

    ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
