/*
 * Holds members marked Unbuilt that do nothing when called: the lookup returns null, the step
 * sequence ends without yielding, and the others have empty bodies.
 */
namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    [Unbuilt] public static MultiPlay_BattleData? GetBattleDataFromCharaID(int charaID, bool checkResult) => null;
    [Unbuilt] public static void Send_BattleData(int key, Dictionary<string, object> obj, bool bNew, int targetId) { }
    [Unbuilt] public void BattleEncountLocal(MultiPlay_CharaData chara, MultiPlay_EnemyData enemy, bool localFlag) { }
    [Unbuilt] public Steps Event_BattleEncount(MultiPlay_BattleData battle) { yield break; }
    [Unbuilt] void UpdateBattle() { }
}
