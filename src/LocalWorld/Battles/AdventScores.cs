using static Greenvine.Game.EBattleScoreKind;

namespace Greenvine.LocalWorld;

/// <summary>A user's best score in each advent event.</summary>
public sealed class AdventScores
{
    /// <summary>Of one turn, at double speed: no party acts more often.</summary>
    internal static readonly TimeSpan FastestTurn = TimeSpan.FromSeconds(0.5);

    const int MostFighters = 8, MostPlayers = 4;

    /// <summary>The turns that count in a battle whose rows name no turn border: as many as the game's own boss rows allow.</summary>
    const int TurnsWithoutBorder = 150;

    public SortedDictionary<int, long> Best = [];

    /// <summary>
    /// Keeps the score of the battle that the user is finishing. The client sends event 0 when it could not fetch the ranking. A score
    /// above what the battle could have given is not kept.
    /// </summary>
    internal static BattleFinish.HighScore Record(User user, APIBattleFinish.Request.Score score)
    {
        var best = user.State<AdventScores>().Best;
        var result = new BattleFinish.HighScore { FACTOR = score.FACTOR, HI = best.GetValueOrDefault(score.FACTOR), NOW = score.SCORE };
        var advent = user.Tables.Get<MasterAdventBattle>().FindAdventEvent(score.FACTOR);
        var seat = user.State<BattleSeat>();
        var boss = seat.Enemies.Find(foe => advent?.FindAdventBattle(foe.Enemy) != null);
        if (boss != null && score.SCORE > result.HI && score.SCORE <= Ceiling(user, advent!.FindAdventBattle(boss.Enemy)!.ScoreList))
            best[score.FACTOR] = score.SCORE;
        return result;
    }

    /// <summary>
    /// The most that the battle could have scored, however it was played: every row that is scored once; every deed row for each of the
    /// most actions that the battle had time for; the damage rows over twice the enemies' health, since the last blow goes past it and
    /// some enemies heal; and every multiplier above one. A critical hit deals at least 1 and a big hit at least its row's border, all of
    /// it counted in the damage, so no more of them are counted than that damage holds, however long the battle is held open. The turns
    /// that count are those that the battle had time for, up to its rows' turn border: past the border a battle's score shrinks, so one
    /// held open longer scores no more than one played through to it at its best.
    /// </summary>
    internal static long Ceiling(User user, List<AdventBattleScore> rows)
    {
        var seat = user.State<BattleSeat>();
        var health = 2.0 * seat.Enemies.Sum(foe => (long)user.StatsOf(foe).HP);
        var turns = Math.Min(Math.Ceiling((user.Now - seat.Began + TimeSpan.FromSeconds(1)) / FastestTurn), MostTurns(rows));
        var actions = turns * MostFighters;
        // One hit counts once for every big-hit row whose border it reaches.
        var bigHits = rows.Where(row => row.eKind == eBIG_DAMAGE)
            .Sum(row => row.border > 0 ? Math.Min(actions, Math.Floor(health / row.border)) : actions);
        double total = 0, factor = 1;
        foreach (var row in rows)
        {
            var score = Math.Max(row.score, 0);
            switch (row.eKind)
            {
                case eTOTAL_DAMAGE or eSLIP_POISON or eSLIP_BURN or eSLIP_FROZEN:
                    total += score * health;
                    break;
                case eBIG_DAMAGE:
                    total += score * bigHits;
                    break;
                case eCRITICAL_ATACK:
                    total += score * Math.Min(actions, health);
                    break;
                case eWEAK_ATACK or eUSE_ITEM or eSKILL_CHAIN or eCHAR_DEAD:
                    total += score * actions;
                    break;
                case eOVER_MOVE or eANNIHILATION:
                    factor *= Math.Max(row.score, 1);
                    break;
                case eUSE_CHAR:
                    total += score * MostPlayers;
                    break;
                default:
                    total += score;
                    break;
            }
        }

        return (long)Math.Min(total * factor, long.MaxValue);
    }

    /// <summary>The most turns that a battle of these rows counts: the last of their turn borders, the one past which its score shrinks.</summary>
    internal static int MostTurns(List<AdventBattleScore> rows) =>
        rows.Where(row => row.eKind is eUNDER_MOVE or eOVER_MOVE && row.border > 0).Select(row => row.border).DefaultIfEmpty(TurnsWithoutBorder).Max();
}
