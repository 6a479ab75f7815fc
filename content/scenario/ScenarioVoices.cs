/*
 * Finds the voice names in each listed scenario script and registers a short spoken sound for
 * each. The name holds all that is needed: the speaker sets the pitch, and speaker and number
 * together choose the tune. A new line in a listed script therefore gets its voice without a
 * change here, while a new script must be added to the list.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Greenvine.Content;

/// <summary>The voices of scenario lines: a few syllables in the speaker's pitch, named speaker_number in each script.</summary>
static partial class ScenarioVoices
{
    const int FairyPitch = 77;

    static readonly string[] Scripts =
    [
        "Academy_001", "Field_001", "full_ruck", "full_container",
        "PickUp_001", "PickUp_001_2", "PickUp_004", "PickUp_002", "PickUp_002_2", "PickUpADV_001", "PickUp_003", "BattleADV_001", "Battle_001", "Battle_002", "Battle_002_2", "Battle_011",
        "Battle_003", "Battle_004", "Battle_005", "Battle_006", "Battle_007", "Battle_008", "Battle_008_2", "Battle_009", "Battle_009_3", "Battle_010",
        "Academy_002", "Alter_001", "Academy_003", "Gacha_000", "Gacha_001", "Quest_001", "Quest_002", "ManualItem_001", "Quest_200001001", "Quest_100001002",
        "Quest_100001002_2",
    ];

    // A line's tune follows its number, so that neighbouring lines sound different.
    static readonly int[][] Tunes = [[0, 4, 7], [2, 0, 5], [4, 2, 0, 7], [0, 5, 4], [7, 4, 2], [0, 2, 4, 9], [5, 4, 0]];

    /// <summary>
    /// Matches only a name with a comma or closing bracket next: "0012_03," counts, "0012_031,"
    /// does not.
    /// </summary>
    [GeneratedRegex(@"\b(\d{4})_(\d{2})(?=\s*[,\]])")]
    private static partial Regex VoiceName();

    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var script in Scripts)
        {
            var text = o.ReadText($"bundles/on-demand/ADV/{script}.adv.yaml");
            foreach (var match in VoiceName().Matches(text).DistinctBy(match => match.Value))
            {
                var speaker = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                var number = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
                var pitch = Voices.Pitches.GetValueOrDefault(speaker, FairyPitch);
                var tune = Tunes[(speaker + number) % Tunes.Length];
                // Parsing drops leading zeros, and D4 and D2 put them back so that the path ends
                // in the name the script uses.
                o.Bundle($"{Greenvine.Game.ADV.Define.csVOICE_DIR_PATH}{script}/{speaker:D4}_{number:D2}", () => Voices.Speak(pitch, tune), Timing.Scenario);
            }
        }
    }
}
