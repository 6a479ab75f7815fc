namespace Greenvine.LocalWorld;

/// <summary>A user's best score in each advent event.</summary>
public sealed class AdventScores
{
    public SortedDictionary<int, long> Best = [];

    /// <summary>
    /// Keeps the score of the battle that the user is finishing. The client sends event 0 when it could not fetch the ranking.
    /// </summary>
    internal static BattleFinish.HighScore Record(User user, APIBattleFinish.Request.Score score)
    {
        var best = user.State<AdventScores>().Best;
        var result = new BattleFinish.HighScore { FACTOR = score.FACTOR, HI = best.GetValueOrDefault(score.FACTOR), NOW = score.SCORE };
        var advent = user.Tables.Get<MasterAdventBattle>().FindAdventEvent(score.FACTOR);
        if (score.SCORE > result.HI && user.State<BattleSeat>().Enemies.Exists(foe => advent?.FindAdventBattle(foe.Enemy) != null))
            best[score.FACTOR] = score.SCORE;
        return result;
    }
}
