/*
 * Checks two aids for watching enemy skills. One test builds a battle and inspects the script text
 * that the preview returns; the other writes a skill list to a temporary folder and reads it back
 * through the view.
 */
using static Greenvine.Game.EBattleEffectKind;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The developer's aids for watching one enemy skill play: its script, and the skills listed in a file.</summary>
public sealed class EnemySkillPreviewTests : BattleTest
{
    [Fact]
    public void The_preview_plays_the_asked_slot_of_the_first_living_enemy_alone()
    {
        Ally();
        var (fallen, living) = (Enemy(), Enemy());
        var (first, second) = (Skill(eDAMAGE, 2), Skill(eDAMAGE, 3));
        // Both enemies get the same skills, so the acting member's id alone tells which of them
        // was chosen.
        foreach (var enemy in new[] { fallen, living })
        {
            enemy.EnemyMemberData!.SetActiveSkillID(0, first.id);
            enemy.EnemyMemberData.SetActiveSkillID(1, second.id);
        }
        fallen.HP = 0;

        // Slots count from 0, so 1 asks for the second skill.
        var script = Rules.GetBattleLogEnemySkillDebug(Battle, 1).ToString();

        Assert.Equal([$"SkillCinema_{second.id:D4}"], Directions(script).Where(name => name.StartsWith("SkillCinema_", StringComparison.Ordinal)));
        Assert.Equal([$"{living.UniqueID}"], Register(script, "ActionMember0"));
        Assert.Empty(Words(script, "@Result"));
    }

    /// <summary>
    /// Blank lines are skipped, and the last number counts with or without a line break.
    /// </summary>
    [Theory]
    [InlineData("1001\n2002\n3003\n", new[] { 1001, 2002, 3003 })]
    [InlineData("\n42", new[] { 42 })]
    public void The_listed_skills_are_read_one_to_a_line(string text, int[] skills)
    {
        var folder = Directory.CreateTempSubdirectory();
        // The list is found below the folders given here, so this must precede the read.
        App.Start(folder.FullName, folder.FullName);
        Directory.CreateDirectory(Path.Combine(folder.FullName, "Tools", "Text"));
        File.WriteAllText(Path.Combine(folder.FullName, "Tools", "Text", "Debug_Skill.txt"), text);

        Assert.Equal(skills, RealtimeView_MultiPlay.DebugSkillList());
        folder.Delete(recursive: true);
    }
}
