/*
 * Answers questions about the battle's state and looks up its participants, fighters and enemy.
 * CharaList holds the players taking part and MemberList the fighters of both teams, and the
 * answers are worked out from them on each call, so nothing here needs refreshing. Searches go
 * from the first entry on and give null when nothing matches; AddMember and AddEnemy are the ways
 * in for new fighters.
 */
namespace Greenvine.Game;

public partial class MultiPlay_BattleData
{
    public MultiPlay_CharaData? OwnerCharaData => Find(CharaList, static chara => chara.IsOwner)?.CharaData;

    /// <summary>The local player met the enemy and so owns this battle.</summary>
    public bool IsOwner =>
        Find(CharaList, static chara => chara is { IsOwner: true, CharaData: { } own } && own == RealtimeView_MultiPlay.CurrentCharaData)
        != null;

    public bool IsChara => Find(CharaList, static chara => chara.IsPresent) != null;

    public bool IsActive => !IsFinish && IsChara;

    public bool IsNextTurn
    {
        get
        {
            foreach (var chara in CharaList.Values)
            {
                // Players who left or escaped are skipped. With the battle at turn 4 and two
                // players at 4 and 3, the answer is false until the second catches up or escapes;
                // with nobody present it is true.
                if (chara.IsPresent && chara.BattleLogTurn != BattleLogTurn)
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// True as well while MemberList is empty, so it means a victory only once the enemies have
    /// been entered.
    /// </summary>
    public bool IsResult => Find(MemberList, static member => !member.IsChara && member.CanFight) == null;

    /// <summary>
    /// Giving up ends an advent battle even while characters can still fight.
    /// </summary>
    public bool IsGameOver => (IsAdventBattle && IsAdventBattleGiveup) || !Members.Any(member => member.IsChara && IsFighting(member));

    public MultiPlay_EnemyData? EnemyData =>
        (IsLocal ? SyncData_MultiPlay.m_enemyLocalList : SyncData_MultiPlay.m_enemyList).GetValueOrDefault(EnemyID);

    /// <summary>The fighters of both teams, in the order in which they entered.</summary>
    public OrderedDictionary<int, MultiPlay_BattleMemberData>.ValueCollection Members => MemberList.Values;

    /// <summary>
    /// Index serves as the ID of a character here, and the battle stands where that character is;
    /// without one the position is zero.
    /// </summary>
    public Vector3 GetBattlePosition() => RealtimeView_MultiPlay.GetCharaDataFromID(Index)?.Position ?? Vector3.Zero;

    public int GetBattleLogTurn(int charaID) => GetBattleCharaDataFromID(charaID)?.BattleLogTurn ?? 0;

    public MultiPlay_BattleCharaData? GetBattleCharaDataFromID(int charaID)
    {
        foreach (var chara in CharaList.Values)
        {
            // Compares the record's own CharaID rather than relying on the table's key.
            if (chara.CharaID == charaID)
                return chara;
        }
        return null;
    }

    public MultiPlay_BattleMemberData? GetMemberData(int team, int id, int index) =>
        Members.FirstOrDefault(member => member.Team == team && member.ID == id && member.Index == index);

    public MultiPlay_BattleMemberData? GetMemberDataFromUniqueID(int uniqueID)
    {
        foreach (var member in Members)
        {
            if (member.UniqueID == uniqueID)
                return member;
        }
        return null;
    }

    public MultiPlay_BattleMemberData? GetMemberDataFromBurst() => Find(MemberList, static member => member.IsBurst);

    public MultiPlay_BattleMemberData? GetMemberDataFromBoss() =>
        Find(MemberList, static member => member.EnemyMemberData is { IsBoss: true });

    /// <summary>
    /// A fighter with the same UniqueID is replaced and keeps its place in the order.
    /// </summary>
    public void AddMember(MultiPlay_BattleMemberData member) => MemberList[member.UniqueID] = member;

    /// <summary>Enters an enemy in both tables and gives its fighter.</summary>
    public MultiPlay_BattleMemberData AddEnemy(MultiPlay_EnemyMemberData enemy)
    {
        var member = new MultiPlay_BattleMemberData(MultiPlay_BattleMemberData.EnemyTeam, Index, enemy.Index);
        EnemyMemberList[enemy.Index] = enemy;
        AddMember(member);
        return member;
    }

    // The owner's stage holds back fighters who enter later, such as the tutorial's ally.
    bool IsFighting(MultiPlay_BattleMemberData member) => member.CanFight && (member.BattleObject != null || !IsOwner);

    /// <summary>
    /// Loops over the table's own enumerator, and callers pass static lambdas, so frequent queries
    /// create no garbage.
    /// </summary>
    static T? Find<T>(OrderedDictionary<int, T> table, Predicate<T> matches)
        where T : class
    {
        foreach (var record in table.Values)
        {
            if (matches(record))
                return record;
        }
        return null;
    }
}
