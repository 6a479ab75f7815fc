using static Greenvine.Game.EBattleScoreKind;

namespace Greenvine.Game;

public partial class MultiPlay_BattleData
{
    /// <summary>The final score: the sum of all points, then the multipliers for a long fight and for a wipe-out.</summary>
    public int AdventBattleCalculate()
    {
        if (!IsAdventBattle)
            return 0;
        var total = AdventSelectMemberList.Sum(df => ScoreRows(eUSE_CHAR).Where(row => row.border == df).Sum(row => (int)row.score));
        var rows = AdventBattleScoreList.Keys.SelectMany(ScoreRows).ToList();
        total += rows.Sum(PointsOf);
        return Math.Max(rows.Aggregate(total, ApplyMultiplier), 0);
    }

    /// <summary>The score shown beside one row of the event's table; a counted kind shows its amount at its first row's rate.</summary>
    public string AdventBattleScore(AdventBattleScore row)
    {
        var rows = ScoreRows(row.eKind);
        var shown = row.eKind is eUNDER_MOVE or eOVER_MOVE
            ? rows.Find(other => other.score == row.score && other.border == row.border)
            : rows.FirstOrDefault();
        return shown == null ? "" : row.eKind switch
        {
            eUNDER_MOVE => $"{shown.score}",
            eOVER_MOVE or eANNIHILATION => $"×{shown.score}",
            _ => $"{(float)(int)(ScoreCount(row.eKind) * shown.score)}",
        };
    }

    /// <summary>The achieved amount shown beside one row of the event's table.</summary>
    public string AdventBattleScoreNumStr(AdventBattleScore row) => row switch
    {
        { isDiapNum: false } => "-",
        { eKind: eUNDER_MOVE } => ScoreCount(eUNDER_MOVE) <= row.border ? "1" : "0",
        { eKind: eOVER_MOVE } => ScoreCount(eOVER_MOVE) >= row.border ? "1" : "0",
        _ => $"{ScoreCount(row.eKind)}",
    };

    public string AdventBattleScoreName(EBattleScoreKind kind) => ScoreRows(kind).FirstOrDefault()?.name ?? "";

    List<AdventBattleScore> ScoreRows(EBattleScoreKind kind) =>
        MasterData.AdventBattle.FindAdventBattleScore(AdventRankingID, AdventEnemyDF, kind) ?? [];

    int PointsOf(AdventBattleScore row) => row.eKind switch
    {
        eUNDER_MOVE => ScoreCount(eUNDER_MOVE) < row.border ? (int)row.score : 0,
        eOVER_MOVE or eANNIHILATION => 0,
        _ => (int)(ScoreCount(row.eKind) * row.score),
    };

    int ApplyMultiplier(int total, AdventBattleScore row) => (row.eKind, ScoreCount(row.eKind)) switch
    {
        (eOVER_MOVE, var turns) when turns >= row.border => (int)(total * row.score),
        (eANNIHILATION, >= 1 and var count) => (int)(total * count * row.score),
        _ => total,
    };
}
