/*
 * Holds instruments as plain data, shared by the tunes and passed to the tape with each note. A
 * partial's Ratio multiplies the note's own frequency.
 */
namespace Greenvine.Content;

/// <summary>An instrument: its partials, of which the higher die sooner, and its envelope in seconds.</summary>
sealed record Timbre((float Ratio, float Level)[] Partials, float Attack, float Decay, float Release, float Vibrato = 0)
{
    public static readonly Timbre Pure = new([(1, 1)], 0.004f, 6, 0.04f);
    public static readonly Timbre Flute = new([(1, 1), (2, 0.22f), (3, 0.08f)], 0.04f, 0.4f, 0.1f, 0.14f);
    public static readonly Timbre Reed = new([(1, 0.8f), (2, 0.2f), (3, 0.35f), (5, 0.12f)], 0.025f, 0.6f, 0.07f, 0.08f);
    public static readonly Timbre Horn = new([(1, 0.8f), (2, 0.5f), (3, 0.3f), (4, 0.15f), (5, 0.07f)], 0.03f, 0.7f, 0.09f, 0.07f);
    public static readonly Timbre Harp = new([(1, 1), (2, 0.4f), (3, 0.18f), (4, 0.07f)], 0.004f, 3.2f, 0.35f);
    public static readonly Timbre Bell = new([(1, 1), (2, 0.15f), (4, 0.25f), (5.4f, 0.08f)], 0.003f, 3.5f, 0.5f);
    public static readonly Timbre Wood = new([(1, 1), (4, 0.35f), (9.2f, 0.08f)], 0.003f, 11, 0.12f);
    /// <summary>
    /// No upper ratio is a whole number, so the partials miss the harmonic series and clang.
    /// </summary>
    public static readonly Timbre Metal = new([(1, 1), (1.51f, 0.7f), (2.76f, 0.5f), (4.1f, 0.3f)], 0.002f, 11, 0.2f);
    /// <summary>
    /// The two lowest partials lie almost together and beat like several players: at 440 Hz, 1.004
    /// gives 441.76 Hz, a swell about 1.8 times a second.
    /// </summary>
    public static readonly Timbre Strings = new([(1, 0.6f), (1.004f, 0.4f), (2, 0.25f), (3.006f, 0.1f)], 0.25f, 0.15f, 0.4f);
    public static readonly Timbre Bass = new([(1, 1), (2, 0.45f), (3, 0.12f)], 0.008f, 1.8f, 0.07f);
    public static readonly Timbre Drum = new([(1, 1), (1.6f, 0.2f)], 0.002f, 14, 0.06f);
}
