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
    public void A_talk_speaks_to_the_player_by_the_players_gender(string rows, int? wrongLine)
    {
        Write(Script, rows + "\n");

        var problems = TryBuild(typeof(ScenarioFormats)).Where(problem => problem.Place.File == Source(Script)).ToList();

        if (wrongLine == null)
            Assert.Empty(problems);
        else
        {
            var problem = Assert.Single(problems);
            Assert.Equal(wrongLine.Value, problem.Place.Line);
            Assert.Contains("[你]", problem.Message);
        }
    }
}
