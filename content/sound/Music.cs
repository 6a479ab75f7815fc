/*
 * Holds the game's tunes as written notes and maps the music ids onto them, many ids to one tune.
 * SoundList.Add reads Rows, which turns each id into a row naming its tune, sorted by id because
 * the moods list them in no numeric order. Build passes each tune's Record method to the outputs
 * once, however many ids share it. Rows and Build both ask IsBuiltIn, so a row's bLocal flag
 * agrees with where its tune was put.
 */
using static Greenvine.Content.Timbre;
using static Greenvine.Content.Tune;
using static Greenvine.Game.eMusicID;

namespace Greenvine.Content;

/// <summary>One tune for each mood, and the music ids that share it.</summary>
static class Music
{
    /// <summary>
    /// List an id under one mood only, or it gets two rows; there is no fallback as there is for
    /// effects, so a music id missing here gets no row at all. In each tune the first string has
    /// one figure for each bar of the second, and the bars, divided by |, all hold the same number
    /// of marks: greenvine has 16 figures and 16 bars of six. Where the second string is split over
    /// two literals, the first ends in |, which keeps the bars on either side of the join apart.
    /// </summary>
    static readonly (Tune Tune, eMusicID[] Ids)[] Moods =
    [
        (new("greenvine", 67, Major, 92, Flute, Bell, Beats.Still, "1 5 6 3 4 1 2 5 6 3 4 1 4 5 1 1",
            "1 - 3 5 - 6 | 5 - - 2 - . | 3 - 6 8 - 7 | 5 - - 3 - . | 4 - 6 8 - 6 | 5 - 3 1 - 3 | 4 - 3 2 - 1 | 2 - - - - . |"
            + "8 - 7 6 - 8 | 7 - - 5 - . | 6 - 8 11 - 9 | 10 - - 8 - . | 6 - 8 9 - 8 | 7 - 5 6 - 7 | 8 - - - - - | . . . 5 3 2"),
            [eMusicID.Title, Story_Departure, Story_Heartwarming]),
        (new("academy", 65, Major, 104, Reed, Flute, Beats.Stroll, "1 6 4 5 1 3 4 5 4 1 2 1",
            "5 - 3 5 8 - 7 8 | 6 - - 3 6 - . . | 4 5 6 8 6 - 4 - | 5 - 2 - . 2 3 4 | 5 - 3 5 8 - 9 10 | 10 - 7 - 5 - . . |"
            + "6 - 8 6 4 - 6 - | 5 - - - . 5 6 7 | 8 - 6 - 4 6 8 9 | 10 - 8 - 5 - . . | 9 - 6 - 4 - 2 0 | 1 - - - - - . ."),
            [eMusicID.Academy, MyRoom, Story_Manor]),
        (new("starlight", 72, Major, 72, Bell, Flute, Beats.Still, "1 4 6 5 4 1 2 5",
            "3 - - 5 - 3 | 4 - - 1 - . | 3 - 1 6 - 5 | 2 - - - - . | 6 - - 8 - 6 | 5 - 3 1 - . | 2 - 4 6 - 4 | 2 - - 0 - ."),
            [Academy_Night, Map_Prairie_Night, Town_Sleepless]),
        (new("meadow", 69, Major, 120, Flute, Reed, Beats.Stroll, "1 4 5 1 6 2 5 5 4 3 5 1",
            "1 - 3 - 5 - 3 5 | 6 - 8 6 4 - . . | 5 - 7 9 7 - 5 - | 8 - 5 - 3 - . . | 6 - 6 7 8 - 6 - | 4 - 6 4 2 - . . |"
            + "2 3 4 5 7 - 6 - | 5 - - - . . 5 5 | 6 - 4 - 8 - 6 - | 5 - 3 - 7 - 5 - | 2 - 5 - 4 3 2 - | 1 - - - . . . ."),
            [Map_Prairie_Noon, eMusicID.Tutorial, Story_HeroOfJustice]),
        (new("moonlake", 71, Dorian, 84, Harp, Flute, Beats.Still, "1 4 3 7 1 4 5 1",
            "5 - 8 7 - 5 | 6 - - 4 - . | 5 - 7 10 - 9 | 9 - - 7 - . | 8 - 5 3 - 5 | 4 - 6 8 - 6 | 5 - 4 2 - 0 | 1 - - - - ."),
            [Lakeland, Seaside, Map_SnowMountain, Hard_Field]),
        (new("glowcaps", 69, Minor, 88, Wood, Reed, Beats.Stroll, "1 6 4 5 1 3 7 1",
            "1 . 3 5 . 3 5 6 | 8 - - 6 3 - . . | 4 . 6 8 . 6 4 3 | 2 - - 5 2 - . . | 1 . 3 5 . 8 7 8 | 10 - - 7 5 - . . |"
            + "9 - 7 - 4 - 2 - | 1 - - - . . . ."),
            [Map_Woods, Town_Archaeologist]),
        (new("fairy_ring", 74, Lydian, 108, Bell, Harp, Beats.Stroll, "1 2 1 2 6 3 2 1",
            "1 3 5 8 - 5 | 4 6 9 6 - . | 5 3 5 8 7 5 | 6 - 4 2 - . | 3 6 8 10 - 8 | 7 5 3 5 - . | 6 4 2 4 6 7 | 8 - - - . ."),
            [Map_FairyTown, Town_FairyKing]),
        (new("windmill", 67, Major, 132, Reed, Wood, Beats.Stroll, "1 1 4 1 2 5 1 5 4 1 5 1",
            "5 3 5 8 - 5 | 3 4 5 3 - 1 | 4 6 8 6 - 4 | 5 - - 3 - . | 2 4 6 4 - 2 | 0 2 5 7 - 5 | 8 7 6 5 - 3 | 2 - - 5 - . |"
            + "6 - 6 8 7 6 | 5 - 5 8 5 3 | 2 3 4 5 6 7 | 8 - - - . ."),
            [Town_Village, Town_Capital, Town_Shop, Story_CheerfulBar, Seaside_PirateShip]),
        (new("mishap", 72, Major, 136, Wood, Reed, Beats.Stroll, "1 5 5 1 4 1 5 1",
            "1 . 3 . 5 6 5 . | 2 . 0 . 2 - . . | 2 . 4 . 7 8 7 . | 5 . 3 . 1 - . . | 4 4 6 . 8 . 6 . | 3 3 5 . 8 . 5 . |"
            + "2 3 4 2 0 . 2 . | 1 . 5 . 1 . . ."),
            [Story_Comical_Long, Story_Comical_Throw]),
        (new("old_roots", 64, Minor, 70, Harp, Bell, Beats.Still, "1 1 6 5 4 1 2 5",
            "5 - - - 8 - 7 - | 5 - - - . . 3 4 | 3 - - - 6 - 8 - | 7 - - - 5 - . . | 4 - 6 - 8 - 9 - | 10 - - - 8 - . . |"
            + "9 - - 6 4 - - - | 5 - - - . . . ."),
            [Map_DungeonDark, Map_DungeonMystical, Map_Lakeland_Dungeon, Map_Highland_Dungeon, Seaside_Dungeon, FlaresDungeon, Hard_Dungeon]),
        (new("embers", 62, Minor, 100, Horn, Reed, Beats.Stroll, "1 7 6 7 1 4 6 5",
            "1 - - 5 5 - 4 3 | 4 - - 2 0 - . . | 1 - - 6 6 - 5 6 | 7 - - - 4 - . . | 8 - - 7 5 - 8 - | 6 - - 4 8 - . . |"
            + "8 - 6 - 3 - 6 - | 5 - - - 2 - . ."),
            [Map_Volcano, Flares, Story_RivalTheme]),
        (new("wilting", 69, Minor, 66, Flute, Harp, Beats.Still, "1 4 7 3 6 4 5 1",
            "5 - - 3 - 1 | 4 - - 6 - . | 4 - - 2 - 0 | 3 - - 5 - . | 8 - - 6 - 3 | 6 - 5 4 - . | 2 - 3 2 - 0 | 1 - - - - ."),
            [Story_Sorrow, Battle_Lose]),
        (new("skirmish", 69, Dorian, 152, Horn, Reed, Beats.Drive, "1 1 7 4 1 3 7 5 4 3 7 1",
            "1 - 5 - 4 5 3 - | 1 2 3 5 8 - . . | 7 - 4 - 2 4 7 - | 6 - 4 - 6 7 8 - | 8 - 5 - 4 5 3 - | 5 6 7 - 10 - . . |"
            + "9 - 7 - 4 - 7 9 | 9 - 7 5 - - . . | 4 - 6 8 - 6 8 9 | 10 - 7 5 - 7 10 - | 9 8 7 - 4 - 7 - | 8 - - - . 5 3 2"),
            [Battle_Normal, Battle_Lakeland, Battle_Highland, Seaside_Battle, Flares_Battle, Hard_Battle, Town_Arena]),
        (new("dragon", 64, Minor, 164, Horn, Horn, Beats.Drive, "1 1 6 7 1 1 4 5 6 7 2 5",
            "1 . 1 5 - 4 5 6 | 5 - 3 - 1 - . . | 6 . 6 8 - 7 8 10 | 9 - 7 - 4 - . . | 8 . 8 12 - 11 10 9 | 10 - 8 - 5 - . . |"
            + "11 - 8 - 6 - 8 - | 9 - - - 5 6 7 9 | 10 - - 8 - - 6 - | 11 - - 9 - - 7 - | 9 - 6 - 4 - 6 - | 5 - 5 5 7 - 9 -"),
            [Battle_MiddleBoss, Battle_Boss, Dragon_Battle, Flares_Boss_Battle, Hard_Boss_Battle, Story_Emergency]),
        (new("laurels", 70, Major, 126, Horn, Flute, Beats.Stroll, "1 4 5 1 6 4 5 1",
            "1 3 5 8 - 5 8 - | 8 - 6 8 11 - . . | 9 - 7 5 - 7 9 - | 10 - - - 8 - . . | 6 - 8 - 10 - 8 - | 6 - 4 6 8 - . . |"
            + "7 - 5 - 6 - 7 - | 8 - - - . . . ."),
            [Battle_Victory, Story_Victory]),
    ];

    /// <summary>The title's tune plays before anything is downloaded.</summary>
    public static IEnumerable<SoundData> Rows => Moods
        .SelectMany(mood => mood.Ids.Select(id => new SoundData { iID = (int)id, sFilePath = mood.Tune.Name, bLocal = IsBuiltIn(mood.Ids) }))
        .OrderBy(row => row.iID);

    /// <summary>
    /// The tune's name serves as file name here and as sFilePath in Rows, so renaming a tune
    /// changes both together. Names must differ within this table, but may repeat one from the
    /// effects, as embers does, because music goes to its own folder.
    /// </summary>
    [Recipe]
    static void Build(Outputs o)
    {
        // Works by tune and not by id, so greenvine is recorded for one output although three ids
        // play it.
        foreach (var (tune, ids) in Moods)
        {
            // Only the mood that holds the title goes in with BuiltIn; the others are bundled with
            // Timing.FirstRun. Changing this test without changing Rows would leave rows whose
            // bLocal flag does not match where the file is.
            if (IsBuiltIn(ids)) o.BuiltIn($"Sound/Music/{tune.Name}", tune.Record);
            else o.Bundle($"Sound/Music/{tune.Name}", tune.Record, Timing.FirstRun);
        }
    }

    /// <summary>
    /// Decides for the whole mood, since its ids share one file: Story_Departure is local too,
    /// because it plays the title's tune. Moving Title to another mood therefore moves that tune
    /// into the built-in set and takes greenvine out of it, with no other edit.
    /// </summary>
    static bool IsBuiltIn(eMusicID[] ids) => ids.Contains(eMusicID.Title);
}
