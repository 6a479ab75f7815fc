/*
 * Opens the candidate trait dialog on two traits, closes it and opens it again on one. Init has to
 * activate the hidden dialog, look up each trait's name by its DF in the skill table, and turn the
 * LWP fraction into a percentage, so "0.25" reads 25%.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Alchemy;

/// <summary>The dialog of the traits that a craft may give.</summary>
public sealed class CandidateTraitListTests : ScreenTest
{
    [Fact]
    public void The_list_shows_each_trait_with_its_chance_and_its_close_button_plays_it_out()
    {
        MasterData.Skill = new()
        {
            List = [new() { id = 5063, name = "猛烈", category = 11, skillLV = 1 }, new() { id = 5071, name = "沉著", category = 12, skillLV = 1 }],
        };
        MasterData.Skill.MakeMap();
        var list = Show<AlterCandidateSkillList>(AlterCandidateSkillList.Build);
        list.Owner.SetActive(false);

        list.Init([new() { DF = 5063, LW = 1, LWP = "0.25" }, new() { DF = 5071, LW = 3, LWP = "0.75" }]);
        Settle();
        Assert.True(list.Owner.IsActive);
        Assert.Subset(Seen.ToHashSet(), new HashSet<string> { "25%", "75%" });
        Assert.Contains(Seen, text => text.Contains("猛烈"));
        Assert.Contains(Seen, text => text.Contains("沉著"));

        Tap("關閉");
        // Closing takes time: the dialog stays active right after the tap and goes inactive once
        // things settle.
        Assert.True(list.Owner.IsActive);
        Settle();
        Assert.False(list.Owner.IsActive);

        // A second Init must replace the earlier rows, not add to them.
        list.Init([new() { DF = 5071, LW = 1, LWP = "1" }]);
        Settle();
        Assert.Contains("100%", Seen);
        Assert.DoesNotContain(Seen, text => text.Contains("猛烈"));
    }
}
