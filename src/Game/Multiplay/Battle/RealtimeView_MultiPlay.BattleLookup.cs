/*
 * Looks up battles and field enemies in the tables of SyncData_MultiPlay and gives null when
 * nothing fits. Some lookups accept only a battle that IsRunning lets through, others go through
 * BattlesListing and take finished ones as well, so the choice of method decides whether an ended
 * battle can come back. Where several battles fit, the first in the table's order wins.
 */
using System.Diagnostics.CodeAnalysis;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    public static MultiPlay_BattleData? GetBattleData(int battleID) => SyncData_MultiPlay.m_battleList.GetValueOrDefault(battleID);

    /// <summary>
    /// The running battle in which a character takes part; with <paramref name="checkResult"/> also one showing its result.
    /// </summary>
    public static MultiPlay_BattleData? GetBattleDataFromCharaID(int charaID, bool checkResult = false)
    {
        foreach (var battle in SyncData_MultiPlay.m_battleList.Values)
        {
            // Being listed is not enough: the character's own entry must be active too. Callers
            // may rely on CharaList holding the character in the battle returned.
            if (battle.CharaList.GetValueOrDefault(charaID) is { IsActive: true } && IsRunning(battle, checkResult))
                return battle;
        }
        return null;
    }

    public static MultiPlay_BattleData? GetBattleDataFromChara(MultiPlay_CharaData chara) => GetBattleDataFromCharaID(chara.ID);

    /// <summary>
    /// Asks neither whether the battle runs nor whether the character is still active in it.
    /// </summary>
    public static MultiPlay_BattleData? GetBattleDataFromCharaIDContinue(int charaID) => BattlesListing(charaID).FirstOrDefault();

    /// <summary>The character's battle, finished or not, as long as an enemy still stands in it.</summary>
    public static MultiPlay_BattleData? GetBattleDataFromCharaIDContinueDecide(int charaID) =>
        BattlesListing(charaID).FirstOrDefault(battle => battle.EnemyMemberList.Values.Any(enemy => enemy.IsActive));

    public static MultiPlay_BattleData? GetBattleDataFromEnemyID(long enemyID, bool isLocal, bool checkResult)
    {
        foreach (var battle in SyncData_MultiPlay.m_battleList.Values)
        {
            // A local battle matches only where IsOwner holds; for one that is not local,
            // ownership is not asked.
            if (battle.EnemyID == enemyID && battle.IsLocal == isLocal && (!isLocal || battle.IsOwner) && IsRunning(battle, checkResult))
                return battle;
        }
        return null;
    }

    public static MultiPlay_EnemyData? GetEnemyDataFromID(long id) => SyncData_MultiPlay.m_enemyList.GetValueOrDefault(id);

    /// <summary>Silences the battle clouds while a scenario plays, and lets them sound again afterwards.</summary>
    public static void SetPokaPokaVolume(bool enable)
    {
        foreach (var battle in SyncData_MultiPlay.m_battleList.Values)
            BattleCloud.SetAudible(battle.SoundEffect, enable);
    }

    /// <summary>
    /// A battle showing its result counts only if the caller asks for it.
    /// </summary>
    static bool IsRunning(MultiPlay_BattleData battle, bool countsResult) => battle.IsActive || (countsResult && battle.IsResultNow);

    /// <summary>
    /// Runs only while it is being enumerated, so the battle table must not gain or lose entries
    /// during the walk.
    /// </summary>
    static IEnumerable<MultiPlay_BattleData> BattlesListing(int charaID) =>
        SyncData_MultiPlay.m_battleList.Values.Where(battle => battle.CharaList.ContainsKey(charaID));

    /// <summary>
    /// False for a missing battle and while there is no own character, so callers can pass a
    /// lookup's result straight in and use the battle once this is true.
    /// </summary>
    static bool TakesPartIn([NotNullWhen(true)] MultiPlay_BattleData? battle) =>
        battle != null && CurrentCharaData is { } own && battle.CharaList.ContainsKey(own.ID);
}
