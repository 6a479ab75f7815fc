/*
 * Runs GetRankingCoroutine on a disabled stage and checks what it leaves in the battle. The
 * stage's private fields are set by reflection, the server's answer is queued first, and the
 * coroutine then runs until it waits for that answer. Settle and two frames let the answer arrive,
 * after which the waiting flag must be down.
 */
using System.Reflection;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The look-up of the ranking in which an advent battle's score counts, which holds the battle's start until it ends.</summary>
public sealed class AdventRankingTests : BattleTest
{
    const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>
    /// A refused answer still records the boss, 71, but leaves the ranking at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0)]
    [InlineData(true, 0, 9, 71)]
    [InlineData(true, 1, 0, 71)]
    public void An_advent_battle_asks_for_its_ranking_and_a_refused_answer_still_lets_the_battle_start(
        bool isAdvent, int error, int ranking, int boss)
    {
        // A plain enemy comes first, so the look-up has to search past it.
        Enemy();
        var advent = Enemy();
        advent.EnemyMemberData!.DF = 71;
        advent.EnemyMemberData.IsAdventBattle = isAdvent;
        if (isAdvent)
            Server.Answer(new RankingSummaryResponse
            {
                ERR = error,
                API = error != 0 ? null! : new()
                {
                    LIST =
                    [
                        new() { TYPE = 3, STATE = 2, FACTOR = 5 }, new() { TYPE = 3, STATE = 1, FACTOR = 6 },
                        new() { TYPE = 3, STATE = 2, FACTOR = 9 }, new() { TYPE = 2, STATE = 2, FACTOR = 4 },
                    ],
                },
            });

        // The stage itself stays still: only its look-up runs.
        var stage = new SceneObject("Stage").Add<Game_BattleArea_MultiPlay>();
        stage.Enabled = false;
        typeof(Game_BattleArea_Base).GetField("m_battleData", Hidden)!.SetValue(stage, Battle);
        var waiting = typeof(Game_BattleArea_MultiPlay).GetField("m_gettingRanking", Hidden)!;
        waiting.SetValue(stage, true);

        Rules.Run(stage.GetRankingCoroutine());
        // Only an advent battle is still waiting here; another clears the flag without asking.
        Assert.Equal(isAdvent, (bool)waiting.GetValue(stage)!);
        Settle();
        Frames(2);

        Assert.False((bool)waiting.GetValue(stage)!);
        Assert.Equal((isAdvent, boss, ranking), (Battle.IsAdventBattle, Battle.AdventEnemyDF, Battle.AdventRankingID));
    }
}
