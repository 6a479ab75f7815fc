/*
 * Synthesises the field's sounds from short chains of Tape calls, each paired with a file name and
 * a sound id. Build hands the recipes in Kinds and Variants to the outputs, while
 * EffectRecipes.FileOf searches the same two tables to give each id's row its file name, so the
 * name in the entry is what ties a row to its clip. OneFileEach then reads the finished sound
 * table back and tests it against what was built. The small methods at the end open a tape or
 * serve as stamps, which Tape.Scatter calls with a moment and a random pick.
 */
using static Greenvine.Content.Foley;
using static Greenvine.Content.Timbre;
using static Greenvine.Game.eSoundID;

namespace Greenvine.Content;

/// <summary>
/// The sounds of the field that emitters in the maps can name by kind, one file each: what the game plays for itself (steps, pick-ups,
/// bombs, the encounter) and what places sound of (birds, frogs, the mill, the lake, the lava). No other id shares one of these files.
/// </summary>
static class AmbientSounds
{
    /// <summary>
    /// Each chain ends in Clip, which scales the loudest sample to the given peak, so gains inside
    /// a chain only balance its parts. Order matters: Noise and Scatter draw from one random
    /// sequence with a fixed seed, so adding or moving either changes the later draws of that
    /// sound, and Echo repeats only what is already on the tape. A one-shot gives Scatter an until,
    /// or its moments would spread over the whole tape. In bees, notes 57 and 57.3 lie at about 220
    /// and 224 Hz, close enough to beat against each other.
    /// </summary>
    public static readonly (string File, Func<SoundClip> Make, eSoundID Id)[] Kinds =
    [
        ("encounter", () => Whoosh(4000, 250, 0.7f), field_000),
        ("boss_alarm", () => Once().Tone(Horn, 45, 0, 0.35f, glide: -2).Tone(Horn, 46, 0, 0.35f, 0.8f).Noise(600, 200, 0, 0.5f, 0.6f).Clip(0.6f), field_001),
        ("bush_rustle", Rustle, field_002),
        ("pluck", () => Once().Noise(3000, 1500, 0, 0.09f).Tone(Wood, 76, 0.02f, 0.05f, glide: 5).Clip(0.4f), field_003),
        ("leaves", () => Loop(6).Scatter(3, (tape, at, _) => tape.Noise(5000, 3000, at, 1.6f, 0.6f, swell: 0.5f)).Scatter(12, Crackle).Clip(0.25f), field_004),
        ("pickaxe", () => Clang(), field_005),
        ("stone_grind", () => Once().Noise(300, 520, 0, 1.2f, swell: 0.3f).Tone(Drum, 40, 0, 0.2f).Scatter(6, Rubble, until: 1.1f).Clip(0.5f), field_006),
        ("woodpecker", () => Loop(7).Run(Wood, 0.055f, [70, 70, 70, 70, 70, 70, 70], 1).Run(Wood, 0.06f, [72, 72, 72, 72, 72], 4.5f).Clip(0.3f), field_007),
        ("boat_creak", () => Loop(5).Tone(Reed, 50, 0.5f, 0.5f, 0.5f, glide: 3).Tone(Reed, 53, 1.1f, 0.4f, 0.4f, glide: -2).Clip(0.3f), field_008),
        ("reeds", () => Loop(5).Scatter(4, (tape, at, pick) => tape.Noise(3000 + pick * 1500, 5500, at, 0.9f, swell: 0.5f)).Clip(0.2f), field_009),
        ("frogs", () => Loop(3).Scatter(6, Croak).Clip(0.3f), field_010),
        ("steam_vent", () => Loop(7).Noise(2500, 1800, 2, 1.4f, swell: 0.15f).Noise(800, 500, 2, 1, 0.5f).Clip(0.35f), field_011),
        ("vine_grow", () => Once().Tone(Flute, 60, 0, 0.6f, glide: 12).Scatter(6, Glint, until: 0.6f).Clip(0.4f), field_012),
        ("crickets", () => Loop(2).Scatter(16, Chirp).Clip(0.12f), field_013),
        ("freeze", () => Once().Noise(7000, 3000, 0, 0.7f, 0.5f, swell: 0.6f).Scatter(6, Glint, until: 0.7f).Tone(Bell, 96, 0.5f, 0.2f).Clip(0.45f), field_014),
        ("cast", () => Once().Noise(1200, 3500, 0, 0.3f, swell: 0.6f).Tone(Pure, 70, 0.35f, 0.05f, glide: -8).Clip(0.4f), field_015),
        ("fish_jump", () => Loop(6).Scatter(2, (tape, at, _) => tape.Noise(3000, 900, at, 0.25f).Tone(Pure, 66, at + 0.05f, 0.04f, 0.4f, glide: 10)).Clip(0.3f), field_016),
        ("catch_splash", Splash, field_017),
        ("owl", () => Loop(7).Tone(Flute, 62, 1, 0.3f, glide: -1).Tone(Flute, 62, 1.45f, 0.5f, glide: -2).Clip(0.2f), field_018),
        ("step_earth", () => Step(900), field_019_1),
        ("step_stone", () => Step(2200), field_020_1),
        ("wind_chimes", () => Loop(6).Scatter(7, Chime).Clip(0.25f), field_021_1),
        ("step_bush", () => Step(4200), field_022_1),
        ("whirlpool", () => Loop(4).Scatter(40, (tape, at, pick) => tape.Noise(1500 + pick * 2500, 1200, at, 0.8f, swell: 0.5f)).Scatter(10, Bubble).Clip(0.2f), field_023_1),
        ("spring", () => Loop(3).Scatter(30, (tape, at, pick) => tape.Tone(Pure, 74 + pick * 14, at, 0.05f, 0.5f, glide: 6)).Clip(0.15f), field_024_1),
        ("step_wood", () => Step(450), field_025_1),
        ("bees", () => Loop(3).Tone(Reed, 57, 0, 2.9f, 0.5f).Tone(Reed, 57.3f, 0.1f, 2.8f, 0.4f).Clip(0.12f), field_026_1),
        ("climbing", () => Patter(55, 0.3f), field_027),
        ("breeze", () => Wash(450), field_028),
        ("rain", () => Wash(3800), field_029),
        ("lapping", () => Wash(1100), field_030),
        ("dusk", () => Toll(67), field_031),
        ("dawn", () => Toll(76), field_032),
        ("birds", Birds, field_033),
        ("wings", () => Flutter(1800), field_034_1),
        ("gale", () => Loop(5).Scatter(10, (tape, at, pick) => tape.Noise(250 + pick * 300, 500, at, 2.5f, swell: 0.5f)).Clip(0.2f), field_035),
        ("cave_drone", () => Loop(4).Tone(Strings, 38, 0, 3.5f, 0.6f).Tone(Strings, 45, 0, 3.5f, 0.3f)
            .Scatter(8, (tape, at, _) => tape.Noise(300, 200, at, 1.5f, 0.4f, swell: 0.5f)).Clip(0.15f), field_036),
        ("bubbling", Bubbling, field_037),
        ("campfire", Campfire, field_038),
        ("magma", () => Loop(3).Scatter(14, (tape, at, pick) => tape.Tone(Pure, 40 + pick * 8, at, 0.12f, 0.7f, glide: 6)).Noise(120, 90, 0, 3, 0.5f, swell: 0.5f)
            .Clip(0.25f), field_039),
        ("embers", () => Loop(4).Scatter(14, Crackle).Noise(900, 600, 0, 4, 0.3f, swell: 0.5f).Clip(0.3f), field_040),
        ("drip", () => Loop(3).Tone(Pure, 84, 0.4f, 0.03f, glide: 9).Tone(Pure, 81, 1.7f, 0.03f, 0.7f, glide: 9).Echo(0.18f, 0.35f).Clip(0.3f), field_041),
        ("fairy_giggle", () => Loop(7).Run(Bell, 0.07f, [91, 88, 91, 88, 84], 1).Run(Bell, 0.07f, [93, 89, 93, 86], 4.2f, 0.7f).Echo(0.1f, 0.3f).Clip(0.3f), field_042),
        ("flower_harp", () => Loop(6).Run(Harp, 0.4f, [72, 76, 79, 83, 84, 79]).Clip(0.15f), field_043),
        ("fade", () => Once().Noise(2400, 600, 0, 0.5f, swell: 0.3f).Tone(Flute, 79, 0, 0.4f, 0.4f, glide: -12).Clip(0.35f), field_044),
        ("hens", () => Loop(8).Scatter(6, (tape, at, pick) => tape.Tone(Reed, 70 + pick * 5, at, 0.06f, glide: -5)).Clip(0.3f), field_045),
        ("windmill", () => Loop(4).Tone(Reed, 47, 0, 0.45f, 0.5f, glide: 2).Tone(Reed, 47, 2, 0.45f, 0.5f, glide: 2)
            .Scatter(4, (tape, at, _) => tape.Noise(600, 900, at, 0.6f, 0.6f, swell: 0.5f)).Clip(0.2f), field_046),
        ("hint", () => Once().Run(Bell, 0.06f, [88, 93, 96]).Echo(0.1f, 0.3f).Clip(0.4f), field_047),
        ("wolf_howl", () => Loop(12).Tone(Flute, 62, 2, 1.8f, 0.8f, glide: 5).Tone(Flute, 74, 2, 1.8f, 0.2f, glide: 5).Echo(0.25f, 0.3f).Clip(0.3f), field_048),
        ("thunder", () => Loop(8).Noise(300, 60, 2, 3.5f).Tone(Drum, 33, 2, 0.6f, glide: -5).Noise(900, 120, 2, 0.4f).Clip(0.4f), field_049),
        ("school_bell", () => Once().Run(Bell with { Decay = 1.2f }, 0.35f, [72, 76, 79, 72]).Clip(0.4f), field_050),
        ("unlock", () => Once().Tone(Wood, 72, 0, 0.04f).Tone(Metal, 88, 0.08f, 0.15f, 0.5f).Run(Bell, 0.07f, [84, 91], 0.2f).Clip(0.45f), field_051),
        ("retire", () => Once().Run(Flute, 0.1f, [79, 76, 72, 67]).Echo(0.12f, 0.25f).Clip(0.4f), field_052),
        ("emote", () => Pop(4), field_053),
        ("scuffle", () => Patter(48, 0.16f), field_054),
        ("cart_rumble", () => Loop(2).Scatter(18, (tape, at, pick) => tape.Tone(Wood, 40 + pick * 6, at, 0.05f, 0.6f)).Noise(200, 160, 0, 2, 0.6f, swell: 0.5f)
            .Clip(0.25f), field_055),
        ("cart_bump", () => Once().Tone(Drum, 48, 0, 0.16f, glide: -10).Tone(Wood, 55, 0.03f, 0.08f).Noise(1200, 300, 0, 0.15f, 0.6f).Clip(0.6f), field_056),
        ("throw", () => Whoosh(900, 2600, 0.22f), field_057),
        ("bomb", () => Blast(1.1f), field_058),
        ("ice_blast", () => Once().Noise(1500, 70, 0, 0.6f).Scatter(9, Glint, until: 0.5f).Tone(Drum, 45, 0, 0.25f, glide: -12).Clip(0.7f), field_059),
        ("gust_blast", () => Once().Noise(400, 3000, 0, 0.9f, swell: 0.3f).Tone(Drum, 45, 0, 0.2f, glide: -12).Clip(0.7f), field_060),
        ("earth_blast", () => Once().Noise(800, 40, 0, 1.8f).Tone(Drum, 38, 0, 0.5f, glide: -8).Scatter(6, Rubble, until: 1).Clip(0.75f), field_061),
        ("ride_wind", () => Once().Noise(300, 2800, 0, 1.1f, swell: 0.6f).Scatter(6, Glint, until: 1).Clip(0.4f), field_062),
        ("crystal_hum", () => Loop(4).Tone(Strings, 79, 0, 3.6f, 0.5f).Tone(Strings, 86, 0.5f, 3, 0.3f).Clip(0.12f), field_063),
        ("step_water", () => Pop(-6), field_064),
        ("spore_puff", () => Loop(5).Scatter(3, (tape, at, pick) => tape.Noise(900, 300, at, 0.35f, swell: 0.2f).Tone(Pure, 58 + pick * 4, at, 0.05f, 0.4f, glide: -6)).Clip(0.3f), field_065),
        ("moon_lake", () => Loop(6).Scatter(10, (tape, at, pick) => tape.Tone(Harp, 84 + new[] { 0, 3, 7, 10, 12 }[(int)(pick * 5)], at, 0.3f, 0.5f))
            .Echo(0.3f, 0.4f).Clip(0.12f), field_066),
        ("gulls", () => Loop(8).Tone(Flute, 86, 1, 0.18f, glide: -6).Tone(Flute, 84, 1.25f, 0.2f, glide: -7).Tone(Flute, 87, 5, 0.2f, 0.8f, glide: -6).Clip(0.3f), field_067),
        ("dusk_drone", () => Loop(6).Tone(Strings, 50, 0, 5.5f, 0.5f).Tone(Strings, 53, 0, 5.5f, 0.35f).Tone(Strings, 57, 0, 5.5f, 0.3f)
            .Scatter(5, (tape, at, _) => tape.Noise(350, 600, at, 2, 0.3f, swell: 0.5f)).Clip(0.12f), field_068),
        ("old_tree", () => Loop(10).Tone(Reed, 40, 2, 1, 0.7f, glide: -3).Noise(400, 250, 2, 1, 0.5f, swell: 0.4f).Clip(0.35f), field_069),
    ];

    /// <summary>Second takes of a few of the sounds above, so that a walk or a flight does not repeat one sample.</summary>
    public static readonly (string File, Func<SoundClip> Make, eSoundID Id)[] Variants =
    [
        ("step_earth_2", () => Step(1000), field_019_2),
        ("step_stone_2", () => Step(2450), field_020_2),
        ("step_bush_2", () => Step(4600), field_022_2),
        ("step_wood_2", () => Step(500), field_025_2),
        ("wings_2", () => Flutter(1500), field_034_2),
    ];

    /// <summary>
    /// File names must differ across Kinds, Variants and EffectRecipes.Effects, because both Build
    /// methods write under Sound/Sound/. EffectRecipes.Rows marks each effect as bLocal, so these
    /// clips have to go out through BuiltIn to match their rows.
    /// </summary>
    [Recipe]
    static void Build(Outputs o)
    {
        // The recipe is passed on as a function and not called here. The id plays no part in
        // building; FileOf is what uses it.
        foreach (var (file, make, _) in Kinds.Concat(Variants)) o.BuiltIn($"Sound/Sound/{file}", make);
    }

    /// <summary>Each kind of field sound has a file of its own, which no other sound plays, and which is heard.</summary>
    [Check]
    static void OneFileEach(Checker check)
    {
        // Groups the ids by file path, so the table must already have been filled by
        // SoundList.Add. An id that no recipe lists falls back to tick, which system_000 plays
        // too; its group then holds more than one id, and that is how a forgotten field sound is
        // caught.
        var files = MasterData.Sound.SE.ToLookup(row => row.sFilePath, row => (eSoundID)row.iID);
        foreach (var kind in Enum.GetValues<Game_MA_EnvSound_Base.eEnvSoundKind>().Where(kind => kind != Game_MA_EnvSound_Base.eEnvSoundKind.EnumMax))
        {
            // The kind's number is the index, so the exchange table needs an entry for each kind
            // except EnumMax, which the loop leaves out.
            var id = Game_MA_EnvSound_Base.m_soundIdExchangeTable[(int)kind];
            // Find gives null when no row has the id. Both tests below then fail on their first
            // operand without touching the row, so one missing row is reported twice.
            var row = MasterData.Sound.SE.Find(row => row.iID == (int)id);
            check.That(row != null && files[row.sFilePath].Distinct().Count() == 1, kind, $"The field sound {kind} ({id}) has no file of its own.");
            // A row can name a file that no recipe made, which the test above would let through.
            // The prefix has to match the one in Build.
            check.That(row != null && check.HasBuiltIn("Sound/Sound/" + row.sFilePath), kind, $"The field sound {kind} ({id}) was not built.");
        }
    }

    /// <summary>
    /// Four seconds is the limit for a one-shot here, because Mix drops what falls past the end.
    /// Unused length does not reach the result, since Clip cuts the silent tail.
    /// </summary>
    static Tape Once() => new(4);
    /// <summary>
    /// The length given is also the exact length of the clip, since Clip neither trims nor fades a
    /// loop. Sounds that run past the end are mixed into the start, which hides the seam.
    /// </summary>
    static Tape Loop(float seconds) => new(seconds, loops: true);

    /// <summary>
    /// Noise returns the tape it was called on, so Aggregate carries one tape through all the
    /// steps. Each puff falls an octave, and later ones are softer: t = 0.5 lands at 0.21 s with a
    /// gain of 0.75.
    /// </summary>
    static SoundClip Flutter(float hertz) =>
        Shapes.Steps(6).Aggregate(Once(), (tape, t) => tape.Noise(hertz, hertz / 2, t * 0.42f, 0.05f, 1 - t * 0.5f, swell: 0.3f)).Clip(0.4f);

    /// <summary>
    /// Foley keeps its Bubble, Crackle and Glint private, so this class needs its own; a change to
    /// one set does not reach the other. The note is fractional, so bubbles fall between semitones,
    /// from 62 up to 78 before the glide.
    /// </summary>
    static void Bubble(Tape tape, float at, float pick) => tape.Tone(Pure, 62 + pick * 16, at, 0.04f, 0.4f, glide: 10);
    /// <summary>
    /// One pick drives both the starting pitch and the gain, so brighter crackles are also louder:
    /// 0 gives 2000 Hz at 0.3, and 0.5 gives 3500 Hz at 0.8.
    /// </summary>
    static void Crackle(Tape tape, float at, float pick) => tape.Noise(2000 + pick * 3000, 2000, at, 0.025f, 0.3f + pick);
    /// <summary>
    /// The pick stays below 1, so the index runs from 0 to 4 and the array must keep five entries.
    /// A pick of 0.7 gives index 3 and note 96.
    /// </summary>
    static void Glint(Tape tape, float at, float pick) => tape.Tone(Bell, 88 + new[] { 0, 3, 5, 8, 10 }[(int)(pick * 5)], at, 0.08f, 0.4f);
    /// <summary>
    /// Within this class the name Chime means this stamp and hides Foley.Chime, which takes notes
    /// and returns a whole clip.
    /// </summary>
    static void Chime(Tape tape, float at, float pick) => tape.Tone(Bell, 84 + new[] { 0, 2, 4, 7, 9 }[(int)(pick * 5)], at, 0.1f, 0.5f);
    static void Rubble(Tape tape, float at, float pick) => tape.Tone(Wood, 45 + pick * 8, at, 0.05f, 0.5f, glide: -3);
    /// <summary>
    /// Both halves use the same pick, so a croak repeats its own pitch 0.12 s later while different
    /// croaks vary.
    /// </summary>
    static void Croak(Tape tape, float at, float pick) => tape.Tone(Reed, 40 + pick * 4, at, 0.08f, glide: 4).Tone(Reed, 40 + pick * 4, at + 0.12f, 0.08f, glide: 4);

    static void Chirp(Tape tape, float at, float pick)
    {
        // The tones start 0.05 s apart, so a chirp at 1 s sounds at 1, 1.05 and 1.1 s. One pick
        // sets the pitch of all three.
        for (var i = 0; i < 3; i++) tape.Tone(Pure, 100 + pick * 2, at + i * 0.05f, 0.02f, 0.5f);
    }
}
