/*
 * Checks where the content builder lets a text say 你 to the player, and which names it refuses to
 * offer to new players. Each test writes one small source with Workshop's Write, runs TryBuild and
 * narrows the returned problems to those it is about, by file or by message. What is left must be
 * nothing or exactly one problem, as the case says.
 */
namespace Greenvine.ContentBuilder.Tests;

public class ScenarioSourceTests : Workshop
{
    const string Script = "bundles/on-demand/ADV/Talk.adv.yaml";

    /// <summary>A talk speaks to the player as "[你]"; a plain 你 stands only where the player's gender chose the branch.</summary>
    [Theory]
    [InlineData("- [eCHARA_TALK, \"1\", 甲, \"不信[你]戳戳看。\"]", null)]
    [InlineData("- [eCHARA_TALK, \"1\", 甲, 你們都來啦。]", null)]
    [InlineData("- [eIF_GENDER, \"1\"]\n- [eCHARA_TALK, \"1\", 甲, 你好。]\n- [eELSE_IF]\n- [eCHARA_TALK, \"1\", 甲, 妳好。]\n- [eEND_IF]", null)]
    [InlineData("- [eSELECTION, 麻煩你了, 下次吧]", null)]
    [InlineData("- [eCHARA_TALK, \"1\", 甲, 不信你戳戳看。]", 1)]
    [InlineData("- [eCHARA_TALK, \"1\", 甲, \"[你]和你的朋友。\"]", 1)]
    [InlineData("- [eIF_GENDER, \"1\"]\n- [eCHARA_TALK, \"1\", 甲, 你好。]\n- [eEND_IF]\n- [eCHARA_TALK, \"1\", 甲, 你看。]", 4)]
    [InlineData("- [eIF_GENDER, \"1\"]\n- [eIF_FAVORITE, \"1\"]\n- [eEND_IF]\n- [eCHARA_TALK, \"1\", 甲, 你好。]\n- [eEND_IF]", null)]
    [InlineData("- [eIF_FAVORITE, \"1\"]\n- [eCHARA_TALK, \"1\", 甲, 你好。]\n- [eEND_IF]", 2)]
    [InlineData("- [eCHARA_TALK, \"1\", 甲, \"不好了，[px]，[你]的生命快沒了！\"]", null)]
    [InlineData("- [eCHARA_TALK, \"1\", 甲, \"不好了，[px]的生命快沒了！\"]", 1)]
    public void A_talk_speaks_to_the_player_by_the_players_gender(string rows, int? wrongLine)
    {
        Write(Script, rows + "\n");

        var problems = TryBuild(typeof(ScenarioFormats)).Where(problem => problem.Place.File == Source(Script)).ToList();

        if (wrongLine == null)
            Assert.Empty(problems);
        else
        {
            // A text that mixes "[你]" with a plain 你 still gives one problem, not one for each
            // word.
            var problem = Assert.Single(problems);
            Assert.Equal(wrongLine.Value, problem.Place.Line);
            Assert.Contains("[你]", problem.Message);
        }
    }
}

public class TextsForEveryPlayerTests : Workshop
{
    /// <summary>A quest's texts and a lesson's pages read the same to every player, so none says 你, which is wrong for a girl.</summary>
    [Theory]
    [InlineData("tables/Quest/a.yaml", "- {DF: 1, DESC: 賣花的妮娜拜託採一株癒傷草。}", false)]
    [InlineData("tables/Quest/a.yaml", "- {DF: 1, DESC: 賣花的妮娜請你採一株癒傷草。}", true)]
    [InlineData("tables/Quest/a.yaml", "- {DF: 1, NPC_FD: [{MESSAGE: 你也來啦？}]}", true)]
    [InlineData("tables/Quest/a.yaml", "- {DF: 1, NPC_FD: [{MESSAGE: 你們也來啦？}]}", false)]
    [InlineData("builtin/Tutorial/A/A.tutorial.yaml", "- [WindowData, 委託, 頭上有記號的人有事相求。, \"\", quest_01]", false)]
    [InlineData("builtin/Tutorial/A/A.tutorial.yaml", "- [WindowData, 委託, 頭上有記號的人會拜託你做事。, \"\", quest_01]", true)]
    public void No_text_that_every_player_reads_says_you(string file, string rows, bool refused)
    {
        Write(file, rows + "\n");

        // Problems are picked by the 你 in their message, not by file, so others that the lone
        // source raises do not count. The plural 你們 must raise none.
        var problems = TryBuild(typeof(ScenarioFormats)).Where(problem => problem.Message.Contains('你', StringComparison.Ordinal)).ToList();

        Assert.Equal(refused ? 1 : 0, problems.Count);
    }

    /// <summary>A name offered to a new player starts as no character's does, the player's own two excepted.</summary>
    [Theory]
    [InlineData("- {DF: 3, NAME: 潘朵拉}", true)]
    [InlineData("- {DF: 3, NAME: 艾莉絲}", false)]
    [InlineData("- {DF: 1, NAME: 布萊迪}", false)]
    public void No_offered_name_starts_as_a_characters(string rows, bool refused)
    {
        Write("tables/Chara/a.yaml", rows + "\n");

        // The filter rests on the wording of the message; if that changes, the refused case fails
        // while the accepted ones go on passing.
        var problems = TryBuild().Where(problem => problem.Message.Contains("offered to new players", StringComparison.Ordinal)).ToList();

        Assert.Equal(refused ? 1 : 0, problems.Count);
    }
}
