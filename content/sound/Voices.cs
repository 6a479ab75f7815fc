/*
 * Synthesises the speech of characters and enemies as short runs of vowel tones. The recipes
 * register outputs whose sounds are made by Speak, either singly or through Set, which makes a
 * whole table of lines at one pitch. Speak places one tone per step of a line and asks Vowel for a
 * timbre that suits that note.
 */
namespace Greenvine.Content;

/// <summary>Voices are a few sung syllables: each speaker has a pitch, and each line a little tune that carries its feeling.</summary>
static class Voices
{
    internal static readonly Dictionary<int, int> Pitches = new()
    {
        [1] = 60, [2] = 69, [3] = 67, [4] = 58, [5] = 70, [6] = 46, [7] = 55, [8] = 73, [9] = 62, [10] = 65,
        [2001] = 61, [2002] = 52, [2003] = 74, [2004] = 45, [2005] = 63, [2009] = 48,
    };

    // The two lowest resonances of "a", "i", "u", "e" and "o", in hertz.
    static readonly (float, float)[] Vowels = [(800, 1250), (320, 2400), (360, 900), (520, 1900), (500, 900)];

    // Semitones from the speaker's pitch, by voice id.
    static readonly int[][] BattleLines =
    [
        [4], [2, 7], [0, 4, 7], [-2], [3, -4], [2, -2, -7], [4, 7], [4, 7, 12], [0, 5], [5, 5], [0, 2, 4],
        [0, 0, 5], [2, 4, 7], [4, 7, 4, 9], [2, 5], [0, 3, 7], [4, 2, 7], [5, 2, 7], [2, 4], [0, 4, 9], [0, 0, 7, 12],
    ];

    /// <summary>
    /// Set keeps this order in the voice list, so a line inserted in the middle moves the later
    /// ones to other places.
    /// </summary>
    static readonly int[][] SystemLines =
    [
        [0, 4, 7], [0, 5, 9, 12], [2, 7], [0, 7], [2, 0, 5], [4, 4, 9], [5, 2, 7], [4, 7, 12], [0, 9, 7],
        [2, 0, 2, 5], [4, 0], [2, 4, 2, 0], [5, 0], [0, 2, 7], [0, 4, 5], [5, 3], [2, 5, 0], [7, 12, 9],
    ];

    /// <summary>Those who may call out the title.</summary>
    public static List<int> TitleCallers => [2, 3, 8];

    [Recipe]
    static void Cast(Outputs o)
    {
        foreach (var (id, pitch) in Pitches)
        {
            o.Bundle(Sound_Manager.BattleVoiceAssetPath(id), () => Set(pitch, BattleLines), Timing.FirstRun);
            o.Bundle(Sound_Manager.SystemVoiceAssetPath(id), () => Set(pitch, SystemLines), Timing.FirstRun);
            o.Bundle($"Sound/Vo/ch{id:D4}/ch{id:D4}_001", () => Speak(pitch, [0, 4, 2, 7]), Timing.FirstRun);
            o.ShippedBundle($"Sound/Vo/ch{id:D4}/ch{id:D4}_002", () => Speak(pitch, [2, 0, 4, 5, 9]), Timing.FirstRun);
        }
    }

    [Recipe]
    static void BeforeAnyDownload(Outputs o)
    {
        o.BuiltIn(Menu_Title.TitleCallPath, () => Speak(Pitches[2], [0, 4, 2, 7]));
        foreach (var gender in (int[])[1, 2])
        {
            o.BuiltIn(CharaSelectManager.VoicePath(gender, decided: false), () => Speak(Pitches[gender], [4, 0]));
            o.BuiltIn(CharaSelectManager.VoicePath(gender, decided: true), () => Speak(Pitches[gender], [0, 2, 7]));
        }
    }

    [Recipe]
    static void Enemies(Outputs o)
    {
        foreach (var kind in MasterData.Enemy.List.GroupBy(enemy => (int)enemy.eKind))
        {
            // One boss makes its whole kind deep. Other kinds spread over 56 to 79: kind 5 gives
            // 35 % 24 = 11, so 67.
            var pitch = kind.Any(enemy => enemy.bBoss > 0) ? 36 : 56 + kind.Key * 7 % 24;
            o.Bundle(new EnemyVoice().GetAssetPath(kind.Key), () => Set(pitch, BattleLines), Timing.FirstRun, required: true);
        }
    }

    /// <summary>
    /// Each entry offers a single clip, so a random pick from it has one outcome.
    /// </summary>
    static Game_Chara_BA_VoiceSet Set(int pitch, int[][] lines) =>
        new() { voiceList = [.. lines.Select(line => new RandomVoice { randomVoiceList = [Speak(pitch, line)] })] };

    internal static SoundClip Speak(int pitch, int[] line)
    {
        const float Syllable = 0.11f;

        // Five syllables, the longest line here, end at 4 * 0.11 + 0.165 = 0.605 seconds, well
        // within the tape.
        var tape = new Tape(1.2f);
        for (var i = 0; i < line.Length; i++)
        {
            var isLast = i == line.Length - 1;
            // The vowels depend on the line alone, so speakers share its syllables. [0, 4, 7] sums
            // to 11 and takes entries 1, 3 and 0: "i", "e", "a". Abs keeps the index from going
            // negative.
            var vowel = Vowel(pitch + line[i], Vowels[(line.Sum(Math.Abs) + i * 2) % Vowels.Length]);
            tape.Tone(vowel, pitch + line[i], i * Syllable, Syllable * (isLast ? 1.5f : 0.6f), glide: line[i] < 0 ? -3 : 1.5f);
        }

        return tape.Clip(0.35f);
    }

    static Timbre Vowel(int note, (float First, float Second) resonances)
    {
        // The falling first term keeps the low harmonics audible even when both resonances lie far
        // away.
        var partials = Enumerable.Range(1, 12).Select(harmonic =>
            ((float)harmonic, 0.5f / (harmonic * harmonic) + Near(harmonic, resonances.First) + 0.4f * Near(harmonic, resonances.Second)));
        return new([.. partials], 0.015f, 1.5f, 0.04f);

        // Gives 1 at the resonance, a half at 140 Hz from it and a fifth at 280 Hz. Resonances
        // stay fixed in hertz, so each note needs its own timbre.
        float Near(int harmonic, float resonance) => 1 / (1 + MathF.Pow((Tape.Hertz(note) * harmonic - resonance) / 140, 2));
    }
}
