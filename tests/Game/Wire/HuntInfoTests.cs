/*
 * Checks what HuntInfo derives from its remaining seconds and its join conditions: the countdown
 * text, the requirements, readiness and the characters that earn a bonus. ESS decides whether a
 * condition is a requirement or a bonus, and ACVBNS whether it has been met.
 */
using static Greenvine.Game.eConditionType;

namespace Greenvine.Game.Tests.Wire;

public class HuntInfoTests
{
    /// <summary>
    /// Seconds round up to whole minutes, so 61 gives 2 and 3599 gives a full hour. The hours wrap
    /// at 24, which turns 86400 into 00:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(61, "00:02")]
    [InlineData(3599, "01:00")]
    [InlineData(3600, "01:00")]
    [InlineData(86400, "00:00")]
    public void A_started_minute_counts_as_a_whole_one(int seconds, string text) =>
        Assert.Equal(text, new HuntInfo { LEFTTM = seconds }.GetRemainText());

    [Fact]
    public void Only_conditions_marked_exactly_essential_are_requirements_but_any_mark_can_block_departure()
    {
        var hunt = new HuntInfo
        {
            JCND = [Condition(2, CharaCnt, 4), Condition(1, CharaCnt, 2), Condition(0, MinLv, 9)],
        };
        hunt.JCND[1].ACVBNS = 1;

        // The member count comes from the condition with ESS 1, not the 4 under ESS 2. That unmet
        // ESS 2 condition still blocks departure, while the unmet ESS 0 one does not.
        Assert.Equal((2, 0, false), (hunt.GetRequireMemberNum(), hunt.GetRequireMinLv(), hunt.IsReady()));

        hunt.JCND[0].ACVBNS = 1;
        Assert.True(hunt.IsReady());
    }

    [Fact]
    public void Each_bonus_condition_lists_the_characters_that_would_count()
    {
        var hunt = new HuntInfo
        {
            JCND =
            [
                Condition(0, TargetChara, 8),
                Condition(1, TargetChara, 7),
                Condition(0, TargetChara, 5, 30),
                Condition(0, TargetChara, 6, 30),
                Condition(0, MinLv, 29),
                Condition(0, TotalLv, 1),
            ],
        };

        // The essential condition gets no entry, so six conditions give five lists. Character 8 is
        // listed without being owned as no level is asked; 5 at level 29 misses the required 30
        // but meets the minimum of 29.
        Assert.Equal([[8], [], [6], [6, 5], []], hunt.GetBonusChara([new() { DF = 6, LV = 30 }, new() { DF = 5, LV = 29 }, new()]));
        Assert.Equal([7], hunt.GetRequireChara());
    }

    static JoinCondition Condition(int essential, eConditionType type, params List<int> values) =>
        new() { ESS = essential, TYPE = type, VALS = values };
}
