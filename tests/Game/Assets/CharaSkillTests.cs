/*
 * Checks which skills a character knows at a level, against a small skill table that replaces the
 * static one until Dispose puts it back.
 */
namespace Greenvine.Game.Tests;

[Collection("Engine")]
public sealed class CharaSkillTests : IDisposable
{
    readonly MasterSkill loadedSkills = MasterData.Skill;

    public CharaSkillTests()
    {
        MasterData.Skill = new MasterSkill { List = [new() { id = 10 }, new() { id = 20, overrideID = 10 }, new() { id = 30 }] };
        MasterData.Skill.MakeMap();
    }

    public void Dispose() => MasterData.Skill = loadedSkills;

    [Theory]
    [InlineData(1, new[] { 10 })]
    [InlineData(9, new[] { 10, 30 })]
    [InlineData(10, new[] { 30, 20 })]
    public void A_learned_skill_replaces_the_one_it_overrides(int level, int[] expected)
    {
        // At level 10, skill 20 joins and pushes out 10, which it overrides, leaving 30 and 20.
        // Skill 99 has no table entry and is left out.
        var chara = new MasterChara { SKILL = [new() { DF = 10, LV = 1 }, new() { DF = 30, LV = 5 }, new() { DF = 20, LV = 10 }, new() { DF = 99, LV = 1 }] };

        Assert.Equal(expected, chara.GetSkillList(level));
    }
}
