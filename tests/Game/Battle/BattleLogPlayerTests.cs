/*
 * Plays battle log scripts on a stage that is itself disabled, and checks which lines are refused
 * and what the others leave behind. Play runs the playback to its end and gathers the warnings
 * logged meanwhile. The lines that work are judged by the CinemaManager objects created below the
 * stage, whose registers hold the words as they were read.
 */
using System.Reflection;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The player of a turn's script, which comes from a peer: it reads words apart at any separator and skips lines it cannot read.</summary>
public sealed class BattleLogPlayerTests : BattleTest
{
    readonly List<string> warnings = [];
    readonly Game_BattleArea_MultiPlay stage;

    public BattleLogPlayerTests()
    {
        BuiltIn.Require<SceneObject>(FieldScene.BattleAreaFolder + "BattleCamera").Clone(new SceneObject("Field"));
        // The stage itself stays still: only the player runs.
        stage = new SceneObject("Stage").Add<Game_BattleArea_MultiPlay>();
        stage.Enabled = false;
        // The field is not public and is declared on the base class, so it is set by reflection
        // through that type. Renaming it makes GetField return null, and every test here then
        // fails in the constructor.
        typeof(Game_BattleArea_Base).GetField("m_battleData", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(stage, Battle);
    }

    bool IsPlaying => (bool)typeof(Game_BattleArea_MultiPlay).GetField("m_isBattleLog", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(stage)!;

    [Fact]
    public void Lines_that_cannot_be_read_are_logged_and_skipped_and_the_rest_is_played()
    {
        Play(
            "@CinemaSetRegister @A\n@CinemaInit x\n@CutIn Hero\n@ADVTalk NoSuchTalk\n@ItemUse 1 2\n@ItemUse one 2 3\n@JoinNPCCreate 257 many\n"
            + "@JoinEnemy Slime\n@JoinMember 1 x\n@EscapeGuest\n@Dance 1\n@CinemaInit\n@CinemaSetRegister\t@TargetMember0, 300\n");

        Assert.False(IsPlaying, "the playback has ended");
        // A known command with unusable arguments is logged with its whole line, an unknown one by
        // its first word only.
        Assert.Equal(
            [
                "BattleLog Command Skipped:@CinemaSetRegister @A", "BattleLog Command Skipped:@CinemaInit x", "BattleLog Command Skipped:@CutIn Hero",
                "BattleLog Command Skipped:@ADVTalk NoSuchTalk", "BattleLog Command Skipped:@ItemUse 1 2",
                "BattleLog Command Skipped:@ItemUse one 2 3", "BattleLog Command Skipped:@JoinNPCCreate 257 many",
                "BattleLog Command Skipped:@JoinEnemy Slime", "BattleLog Command Skipped:@JoinMember 1 x", "BattleLog Command Skipped:@EscapeGuest",
                "BattleLog Command Not Found:@Dance",
            ],
            warnings);
        Assert.Equal("300", Directions().Single().GetRegister("@TargetMember0"));
    }

    [Fact]
    public void The_playback_stops_at_the_first_empty_line_and_words_are_split_at_any_separator()
    {
        // The empty line ends the playback; a second direction from the last command would make
        // Single throw. The run of comma, tab and spaces before the value counts as one separator,
        // while the ideographic spaces (U+3000) belong to the value and the trailing blank and
        // carriage return do not.
        Play("@CinemaInit\n@CinemaSetRegister,\t@SkillName00 ,\t\u3000炎の\u3000一撃 \r\n\n@CinemaInit\n");

        Assert.False(IsPlaying, "the playback has ended");
        Assert.Empty(warnings);
        Assert.Equal("\u3000炎の\u3000一撃", Directions().Single().GetRegister("@SkillName00"));
    }

    void Play(string script)
    {
        using (Log.Capture(Note))
        {
            Rules.Run(stage.PlayBattleLog(script));
            Frames(2);
        }
    }

    List<CinemaManager> Directions() => stage.Owner.GetAllBelow<CinemaManager>(includeInactive: true);

    void Note(Log.Level level, string line)
    {
        // Lines of other levels are dropped, so they cannot upset the comparison with the expected
        // warnings.
        if (level == Log.Level.Warning)
            warnings.Add(line);
    }
}
