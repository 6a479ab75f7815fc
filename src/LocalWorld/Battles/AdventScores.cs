using System.Runtime.CompilerServices;
using static Greenvine.Game.EBattleScoreKind;

namespace Greenvine.LocalWorld;

/// <summary>A user's best score in each advent event.</summary>
public sealed class AdventScores
{
    /// <summary>Of one turn, at double speed: no party acts more often.</summary>
    internal static readonly TimeSpan FastestTurn = TimeSpan.FromSeconds(0.5);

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
    /// The most that the battle could have scored, however it was played, by the fight that the world fielded: every row that is scored
    /// once; every deed row for each of the most actions that the battle had time for, one a turn for each character on the players' side
    /// (<see cref="BattleSeat.Side"/>: the reporter's and those of everyone who joined the battle); each row of a character taking part for
    /// each time that the side fields that character, as the client's list of them holds it once for every row that names it; every hit
    /// row for each hit that those actions could land, on every enemy and by every part of a skill of several; the damage rows over twice
    /// the enemies' health, since the last blow goes past it and some enemies heal; and every multiplier above one. A critical hit deals
    /// at least 1 and a big hit at least its row's border, all of it counted in the damage, so no more of them are counted than that
    /// damage holds, however long the battle is held open. The turns that count are those that the battle had time for, up to its rows'
    /// turn border: past the border a battle's score shrinks, so one held open longer scores no more than one played through to it at its
    /// best.
    /// </summary>
    internal static long Ceiling(User user, List<AdventBattleScore> rows)
    {
        var seat = user.State<BattleSeat>();
        var health = 2.0 * seat.Enemies.Sum(foe => (long)user.StatsOf(foe).HP);
        var turns = Math.Min(Math.Ceiling((user.Now - seat.Began + TimeSpan.FromSeconds(1)) / FastestTurn), MostTurns(rows));
        var side = seat.WholeSide;
        var actions = turns * side.Count;
        // A hit is counted for each enemy that an action strikes and each part of a skill of several: every enemy, by the longest of them.
        var hits = actions * seat.Enemies.Count * MostPartsOfOneSkill(user.Tables);
        // One hit counts once for every big-hit row whose border it reaches.
        var bigHits = rows.Where(row => row.eKind == eBIG_DAMAGE)
            .Sum(row => row.border > 0 ? Math.Min(hits, Math.Floor(health / row.border)) : hits);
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
                    total += score * Math.Min(hits, health);
                    break;
                case eWEAK_ATACK:
                    total += score * hits;
                    break;
                case eUSE_ITEM or eSKILL_CHAIN or eCHAR_DEAD:
                    total += score * actions;
                    break;
                case eOVER_MOVE or eANNIHILATION:
                    factor *= Math.Max(row.score, 1);
                    break;
                case eUSE_CHAR:
                    total += score * side.Count(df => df == row.border) * rows.Count(other => other.eKind == eUSE_CHAR && other.border == row.border);
                    break;
                default:
                    total += score;
                    break;
            }
        }

        return (long)Math.Min(total * factor, long.MaxValue);
    }

    /// <summary>The most hits that one action lands on one enemy: the parts of the game's longest skill of several, or one.</summary>
    static int MostPartsOfOneSkill(MasterTables tables) => tables.Derive(nameof(MostPartsOfOneSkill),
        all => new StrongBox<int>(all.Skills.List.Select(skill => skill.combSkillList.Count).DefaultIfEmpty(0).Max())).Value is var parts and > 1 ? parts : 1;

    /// <summary>The most turns that a battle of these rows counts: the last of their turn borders, the one past which its score shrinks.</summary>
    internal static int MostTurns(List<AdventBattleScore> rows) =>
        rows.Where(row => row.eKind is eUNDER_MOVE or eOVER_MOVE && row.border > 0).Select(row => row.border).DefaultIfEmpty(TurnsWithoutBorder).Max();
}
