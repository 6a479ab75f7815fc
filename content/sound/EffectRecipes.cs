/*
 * Gives every sound id except None a row in the effect table and builds the clips that the field
 * does not supply. SoundList.Add reads Rows, which asks FileOf for each id's file; FileOf tries
 * the two tables of AmbientSounds, then Effects, then the spare tick. Build makes one clip for
 * each entry of Effects, however many ids share it, so a new sound needs only an entry here and
 * its ids.
 */
using static Greenvine.Content.Foley;
using static Greenvine.Game.eSoundID;

namespace Greenvine.Content;

/// <summary>
/// What each effect id sounds like. Ids that sound alike share a file, and the ids that nothing plays share a soft tick; the field's own
/// sounds are in <see cref="AmbientSounds"/>.
/// </summary>
static class EffectRecipes
{
    /// <summary>
    /// Names both the first entry of Effects and the fallback in FileOf, so the file that unlisted
    /// ids point to is one that Build makes.
    /// </summary>
    const string Spare = "tick";

    /// <summary>
    /// List an id once: FileOf takes the first match, and AmbientSounds comes before this table.
    /// Recipes without parameters, such as Buzz, are named directly, but Tick and Pop need a
    /// lambda, because a method with an optional parameter does not convert to
    /// Func&lt;SoundClip&gt;.
    /// </summary>
    static readonly (string File, Func<SoundClip> Make, eSoundID[] Ids)[] Effects =
    [
        (Spare, () => Tick(), [system_000]),
        ("change", () => Blips(79, 83), [system_001, menu_000]),
        ("decide", () => Blips(79, 84, 91), [system_002, menu_001, menu_026]),
        ("cancel", () => Blips(79, 72), [system_003, menu_012]),
        ("typing", () => Patter(81, 0.07f), [system_004]),
        ("open", () => Blips(67, 74, 79), [system_005, system_006, menu_011]),
        ("counting", () => Patter(93, 0.05f), [system_007]),
        ("refuse", Buzz, [system_008, system_010]),
        ("notice", () => Chime(84, 88, 91), [system_009, system_011, menu_021, menu_022]),
        ("page", Page, [menu_016]),
        ("begin", () => Chime(67, 74, 79, 86, 91), [menu_010, menu_006]),
        ("coins", Coins, [menu_008, menu_009]),
        ("chest", () => Blips(60, 67, 76, 84), [menu_004]),
        ("rare", () => Chime(84, 88, 91, 96, 100), [menu_005, menu_032, menu_040, popy_023]),
        ("success", () => Fanfare(67, 72, 76, 79), [menu_017, menu_019, menu_043, menu_046, menu_050]),
        ("triumph", () => Fanfare(67, 67, 72, 76, 74, 79, 84), [menu_048, menu_049, menu_051, menu_055]),
        ("startle", () => Sweep(72, 14), [menu_029]),
        ("shimmer", Shimmer, [menu_037]),
        ("whirl", () => Whoosh(300, 3000, 1.2f), [menu_038, menu_039, menu_056]),
        ("stamp", () => Thump(5), [menu_057, menu_058, menu_059]),
        ("warp", () => Sweep(64, 24), [menu_002, battle_032]),
        ("sparkle", Sparkle, [fairy_001, fairy_002, popy_019, popy_022, popy_029]),
        ("balloon", () => Pop(), [ADV_001, ADV_002]),
        ("swing", () => Whoosh(900, 2600, 0.22f), [battle_000]),
        ("splash", Splash, [battle_011]),
        ("blast", () => Blast(0.9f), [battle_008]),
        ("frost", Frost, [battle_012]),
        ("gust", () => Whoosh(400, 2400, 0.8f), [battle_013]),
        ("quake", () => Blast(1.6f), [battle_014]),
        ("ready", () => Chime(88, 93), [battle_001]),
        ("reserve", () => Blips(81, 88), [battle_002]),
        ("release", () => Blips(81, 74), [battle_003]),
        ("slash", () => Slash(), [battle_004]),
        ("blow", () => Thump(), [battle_005]),
        ("arrow", Twang, [battle_006]),
        ("shot", () => Blast(0.22f), [battle_007]),
        ("critical", () => Clang(-9), [battle_009]),
        ("flame", Flame, [battle_010]),
        ("light", () => Chime(91, 96, 98, 103), [battle_015]),
        ("dark", () => Sweep(55, -14), [battle_016]),
        ("heal", () => Chime(76, 79, 84, 88), [battle_017]),
        ("raise", () => Sweep(69, 12), [battle_018]),
        ("lower", () => Sweep(76, -12), [battle_019]),
        ("roar", Roar, [battle_020]),
        ("charge", () => Whoosh(200, 4500, 0.9f), [battle_021, battle_030]),
        ("chain", () => Fanfare(72, 79, 84), [battle_031]),
        ("vanish", () => Whoosh(2400, 300, 0.45f), [battle_033, battle_037]),
        ("drop", () => Pop(5), [battle_035, battle_036]),
    ];

    /// <summary>
    /// Distinct matters if two enum names share a number, which would otherwise give two rows with
    /// one iID.
    /// </summary>
    public static IEnumerable<SoundData> Rows => Enum.GetValues<eSoundID>().Distinct().Where(id => id != None).Select(id =>
        new SoundData { iID = (int)id, sFilePath = FileOf(id), bLocal = true });

    /// <summary>
    /// When nothing matches, Array.Find returns a default tuple whose File is null, and that lets
    /// ?? move on to the next table. For example, field_019_2 is not in Kinds but is found in
    /// Variants as step_earth_2.
    /// </summary>
    static string FileOf(eSoundID id) =>
        Array.Find(AmbientSounds.Kinds, sound => sound.Id == id).File ?? Array.Find(AmbientSounds.Variants, sound => sound.Id == id).File
        ?? Array.Find(Effects, effect => effect.Ids.Contains(id)).File ?? Spare;

    [Recipe]
    static void Build(Outputs o)
    {
        // The folder is added here only; rows hold the bare name.
        foreach (var (file, make, _) in Effects) o.BuiltIn($"Sound/Sound/{file}", make);
    }
}
