/*
 * Keeps the tally of an advent battle, one number per score kind, which AdventBattleCalculate
 * turns into points with the event's table. AdventBattleInit resets the turn count and the tally,
 * then notes the listed characters; the other public methods add to the tally as deeds happen.
 * Added amounts go through AddScore, which does nothing outside an advent battle, while yes-or-no
 * results are written as 0 or 1 behind their own check.
 */
using static Greenvine.Game.EBattleScoreKind;

namespace Greenvine.Game;

public partial class MultiPlay_BattleData
{
    const int FullChain = 5;

    /// <summary>
    /// The order counts: AdventBattleCalculate walks the keys and cuts to a whole number after each
    /// multiplier, so eOVER_MOVE is applied before eANNIHILATION. eUSE_CHAR is absent because it is
    /// scored from AdventSelectMemberList.
    /// </summary>
    static readonly EBattleScoreKind[] CountedKinds =
    [
        eBOSS_WIN, eTOTAL_DAMAGE, eUNDER_MOVE, eALL_CHAR_SURVIVAL, eWEAK_ATACK, eCRITICAL_ATACK, eBIG_DAMAGE, eUSE_ITEM, eITEM_FINISH,
        eSKILL_CHAIN, eSKILL_FINISH, eCHAR_DEAD, eOVER_MOVE, eANNIHILATION, eSLIP_POISON, eSLIP_BURN, eSLIP_FROZEN,
    ];

    public bool IsAdventBattle;
    public bool IsAdventBattleStop;
    public bool IsAdventBattleGiveup;
    public int AdventRankingID;
    public int AdventEnemyDF;
    public readonly List<int> AdventSelectMemberList = [];

    /// <summary>Holds the start values from the outset, because guests count too but only the owner initialises.</summary>
    public OrderedDictionary<EBattleScoreKind, int> AdventBattleScoreList = StartScores();

    public void AdventBattleInit()
    {
        AdventBattleTurn = 0;
        AnnounceTurnCount();
        AdventBattleScoreList = StartScores();
        AdventBattleSelectChara();
    }

    public void AdventBattleSelectChara()
    {
        if (!IsAdventBattle)
            return;
        var rows = ScoreRows(eUSE_CHAR);
        // A member without character data compares as null and so matches no border.
        foreach (var member in Members)
            AdventSelectMemberList.AddRange(rows.Select(row => row.border).Where(df => df == member.CharaMemberData?.DF));
    }

    public void AdventBattleAddTurn()
    {
        AdventBattleTurn++;
        if (!IsAdventBattle)
        {
            AnnounceTurnCount();
            return;
        }
        BattleHudLink.ShowTurnCount(AdventBattleTurn);
        // The first starts at 1 and the second at 0, so after 3 turns they hold 4 and 3. An
        // eUNDER_MOVE row with border 5 still pays then, since 4 < 5, but no longer after a fourth
        // turn.
        AddScore(eUNDER_MOVE, 1);
        AddScore(eOVER_MOVE, 1);
    }

    public void AdventBattleAddDamage(MultiPlay_BattleMemberData actor, MultiPlay_BattleMemberData target, int damage)
    {
        if (!actor.IsEnemy && !target.IsChara)
            AddScore(eTOTAL_DAMAGE, damage);
    }

    public void AdventBattleOneDamage(MultiPlay_BattleMemberData actor, MultiPlay_BattleMemberData target, int damage)
    {
        // One hit counts once for each border it reaches: with borders of 1000 and 5000, a hit of
        // 6000 adds 2.
        if (IsAdventBattle && !actor.IsEnemy && !target.IsChara)
            AddScore(eBIG_DAMAGE, ScoreRows(eBIG_DAMAGE).Count(row => row.border <= damage));
    }

    public void AdventBattleCritical(MultiPlay_BattleMemberData actor, bool isCritical) => CountDeed(eCRITICAL_ATACK, actor, isCritical);

    public void AdventBattleWeak(MultiPlay_BattleMemberData actor, int elementResist) => CountDeed(eWEAK_ATACK, actor, elementResist < 0);

    public void AdventBattleUseItem(MultiPlay_BattleMemberData actor) => CountDeed(eUSE_ITEM, actor, true);

    /// <summary>
    /// Tested for equality, so a chain that grows past 5 is not counted again.
    /// </summary>
    public void AdventBattleSkillChain(MultiPlay_BattleMemberData actor) => CountDeed(eSKILL_CHAIN, actor, SkillChainCount == FullChain);

    public void AdventBattleDeadChara(MultiPlay_BattleMemberData member) => CountDeed(eCHAR_DEAD, member, !member.IsActive);

    /// <summary>
    /// The score is held from the start and only withdrawn here, so deaths must have been counted
    /// before this call.
    /// </summary>
    public void AdventBattleAllSurvival()
    {
        if (IsAdventBattle && ScoreCount(eCHAR_DEAD) > 0)
            AdventBattleScoreList[eALL_CHAR_SURVIVAL] = 0;
    }

    /// <summary>Grants a score for the finishing blow, provided no enemy is left standing.</summary>
    public void AdventBattleBreak(EBattleScoreKind kind)
    {
        if (IsAdventBattle && !Members.Any(member => !member.IsChara && member.IsActive))
            AdventBattleScoreList[kind] = 1;
    }

    public void AdventBattleAnnihilation()
    {
        // Set rather than added, since ApplyMultiplier multiplies by this count and a repeated
        // call must not double the total.
        if (IsAdventBattle && (IsAdventBattleGiveup || !Members.Any(member => !member.IsEnemy && member.IsActive)))
            AdventBattleScoreList[eANNIHILATION] = 1;
    }

    public void AdventBattleSlip(EBattleScoreKind kind, MultiPlay_BattleMemberData target, int damage)
    {
        if (target.IsEnemy)
            AddScore(kind, damage);
    }

    static OrderedDictionary<EBattleScoreKind, int> StartScores()
    {
        var scores = new OrderedDictionary<EBattleScoreKind, int>(CountedKinds.Length);
        foreach (var kind in CountedKinds)
            scores.Add(kind, kind is eUNDER_MOVE or eALL_CHAR_SURVIVAL ? 1 : 0);
        return scores;
    }

    int ScoreCount(EBattleScoreKind kind) => AdventBattleScoreList.GetValueOrDefault(kind);

    void CountDeed(EBattleScoreKind kind, MultiPlay_BattleMemberData member, bool achieved)
    {
        if (achieved && !member.IsEnemy)
            AddScore(kind, 1);
    }

    void AddScore(EBattleScoreKind kind, int amount)
    {
        if (IsAdventBattle)
            AdventBattleScoreList[kind] = ScoreCount(kind) + amount;
    }

    void AnnounceTurnCount()
    {
        if (OwnerCharaData is { } owner)
            RealtimeView_MultiPlay.Send_BattleTurnCountUpdate(owner.ID, AdventBattleTurn);
    }
}
