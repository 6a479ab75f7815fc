using System.Text.RegularExpressions;

namespace Greenvine.Content;

/// <summary>The voices of scenario lines: a few syllables in the speaker's pitch, named speaker_number in each script.</summary>
static partial class ScenarioVoices
{
    const int FairyPitch = 77;

    static readonly string[] Scripts = ["Academy_001", "Field_001", "full_ruck", "full_container"];

    // A line's tune follows its number, so that neighbouring lines sound different.
    static readonly int[][] Tunes = [[0, 4, 7], [2, 0, 5], [4, 2, 0, 7], [0, 5, 4], [7, 4, 2], [0, 2, 4, 9], [5, 4, 0]];

    [GeneratedRegex(@"(\d{4})_(\d{2})\]\s*$", RegexOptions.Multiline)]
    private static partial Regex VoiceName();

    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var script in Scripts)
        {
            var text = o.ReadText($"bundles/on-demand/ADV/{script}.adv.yaml");
            foreach (var match in VoiceName().Matches(text).DistinctBy(match => match.Value))
            {
                var speaker = int.Parse(match.Groups[1].Value);
                var number = int.Parse(match.Groups[2].Value);
                var pitch = Voices.Pitches.GetValueOrDefault(speaker, FairyPitch);
                var tune = Tunes[(speaker + number) % Tunes.Length];
                o.Bundle($"{Greenvine.Game.ADV.Define.csVOICE_DIR_PATH}{script}/{speaker:D4}_{number:D2}", () => Voices.Speak(pitch, tune), Timing.Scenario);
            }
        }
    }
}
