/*
 * Turns a tune written as text into a looping sound clip. Record splits the melody and chords into
 * words, checks that they fit together, and lays two passes of the verse one after the other on a
 * single tape. In each pass PlayMelody places the lead, and Accompany adds the backing bar by bar,
 * leaving the denser beat to Drive. Pitches go through Note, which turns scale degrees into
 * semitones.
 */
using System.Globalization;

namespace Greenvine.Content;

/// <summary>A piece of music in bars of eighth notes, which is played twice over: the second time with another lead and fuller backing.</summary>
/// <param name="Melody">
/// Bars parted by "|", one word to an eighth: a degree of the scale (8 is the octave, 0 the note below the key note), "-" to hold, "." to rest.
/// </param>
/// <param name="Chords">The degree of each bar's chord.</param>
sealed record Tune(string Name, int Key, int[] Scale, int Tempo, Timbre Lead, Timbre Answer, Tune.Beats Beat, string Chords, string Melody)
{
    /// <summary>
    /// Still holds string chords in both passes, Stroll adds ticks of noise, and Drive plays bass
    /// on every eighth with a drum.
    /// </summary>
    public enum Beats { Still, Stroll, Drive }

    /// <summary>
    /// Semitones above the key. A scale needs seven entries, because Note wraps degrees by seven.
    /// </summary>
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];

    /// <summary>
    /// Scale steps above the chord's root, one per eighth, so a bar can hold at most eight.
    /// </summary>
    static readonly int[] Arpeggio = [0, 4, 7, 9, 7, 4, 2, 4];

    float Eighth => 30f / Tempo;

    public SoundClip Record()
    {
        string[][] bars = [.. Melody.Split('|').Select(Words)];
        int[] chords = [.. Words(Chords).Select(Degree)];
        var eighths = bars[0].Length;
        // Accompany takes one chord per bar and one length for all bars, so a mismatch must stop
        // here.
        if (chords.Length != bars.Length || bars.Any(bar => bar.Length != eighths)) throw new InvalidDataException($"The bars of {Name} are uneven.");

        var verse = bars.Length * eighths * Eighth;
        var tape = new Tape(verse * 2, loops: true);
        for (var pass = 0; pass < 2; pass++)
        {
            PlayMelody(tape, [.. bars.SelectMany(bar => bar)], pass == 0 ? Lead : Answer, pass * verse);
            for (var bar = 0; bar < bars.Length; bar++) Accompany(tape, chords[bar], pass * verse + bar * eighths * Eighth, eighths, isFull: pass == 1);
        }

        return tape.Echo(Eighth * 1.5f, Beat == Beats.Drive ? 0.12f : 0.24f).Clip(peak: 0.55f);
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    static int Degree(string word) => int.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// The 13 keeps low degrees from giving a negative index, down to degree -13. In major, degree
    /// 8 gives Key + 12, and 0 gives Key + 11 - 12, a semitone below the key.
    /// </summary>
    int Note(int degree) => Key + Scale[(degree + 13) % 7] + 12 * ((degree + 13) / 7 - 2);

    void PlayMelody(Tape tape, string[] words, Timbre voice, float start)
    {
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] is "-" or ".") continue;
            // The bars arrive joined, so a hold may cross a bar line. "5 - - ." lasts three
            // eighths, less the 8% that parts it from the next note.
            var held = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            tape.Tone(voice, Note(Degree(words[i])), start + i * Eighth, held * Eighth * 0.92f, 0.5f);
        }
    }

    void Accompany(Tape tape, int chord, float start, int eighths, bool isFull)
    {
        // Chords 5 to 7 drop an octave to stay near the others: 5 becomes -2.
        var root = chord > 4 ? chord - 7 : chord;
        if (isFull || Beat == Beats.Still)
            for (var third = 0; third < 3; third++) tape.Tone(Timbre.Strings, Note(root + third * 2) - 12, start, eighths * Eighth, 0.09f);

        for (var i = 0; i < eighths; i++)
        {
            var at = start + i * Eighth;
            tape.Tone(Timbre.Harp, Note(root + Arpeggio[i]) - 12, at, Eighth, 0.17f);
            if (Beat == Beats.Drive) Drive(tape, Note(root) - 24, at, i);
            else if (i % (eighths / 2) == 0) tape.Tone(Timbre.Bass, Note(i == 0 ? root : root + 4) - 24, at, Eighth * 2.6f, 0.36f);
            if (Beat == Beats.Stroll && (isFull || i % 2 == 0)) tape.Noise(5000, 6000, at, 0.06f, i % 4 == 2 ? 0.12f : 0.05f);
        }
    }

    void Drive(Tape tape, int bass, float at, int eighth)
    {
        tape.Tone(Timbre.Bass, eighth % 4 == 3 ? bass + 12 : bass, at, Eighth * 0.7f, 0.36f).Noise(6000, 6000, at, 0.04f, 0.08f);
        if (eighth is 0 or 3 or 4) tape.Tone(Timbre.Drum, 48, at, 0.1f, 0.55f, glide: -18);
        if (eighth is 2 or 6) tape.Noise(2200, 1400, at, 0.14f, 0.35f);
    }
}
