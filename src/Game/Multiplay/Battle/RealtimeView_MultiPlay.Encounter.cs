/*
 * Opens a battle, either when a character touches a field enemy or when a scenario asks for one.
 * Both routes end in Send_BattleEncountLocal, which stores the record in
 * SyncData_MultiPlay.m_battleList under the character's ID and sends it. The scenario route then
 * runs Event_BattleEncount, which waits on a BattleEntry and requests the area change.
 */
namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const int ContinuesPerBattle = 3;

    /// <summary>A character has touched a field enemy.</summary>
    public void BattleEncountLocal(MultiPlay_CharaData chara, MultiPlay_EnemyData enemy, bool isLocal)
    {
        if (chara.IsBattle)
            return;
        if (enemy.IsAnyBoss)
            Sound_Manager.GetInst().PlaySound(eSoundID.field_001);
        Send_BattleEncountLocal(chara, enemy.ID, enemy.NO, enemy.IsStrike, isLocal);
    }

    /// <summary>A scenario asks for a battle, which begins once no tutorial is running.</summary>
    public Steps BattleEncountLocal(int enemyID, int enemyNO, bool isStrike, bool isBoss, bool isLocal)
    {
        while (TutorialManager.Instance.IsExec())
            yield return Wait.Frame;
        // Read only after the wait, since the character may have gone or entered a battle while
        // the tutorial ran.
        if (CurrentCharaData is not { IsBattle: false } own)
            yield break;

        if (isBoss)
            Sound_Manager.GetInst().PlaySound(eSoundID.field_001);
        Send_BattleEncountLocal(own, enemyID, enemyNO, isStrike, isLocal);
        if (own.CharaMA != null)
            own.CharaMA.ForceAddPos(0);
        if (own.BattleData is { } battle)
            Run(Event_BattleEncount(battle));
    }

    /// <summary>Creates the battle record, owned by the character, and sends it to the room.</summary>
    public static void Send_BattleEncountLocal(MultiPlay_CharaData chara, long enemyID, int enemyNO, bool isStrike, bool isLocal)
    {
        // Without this check the assignment to m_battleList below would replace the record stored
        // under the same ID.
        if (chara.IsBattle)
            return;
        var battle = new MultiPlay_BattleData(chara.ID)
        {
            IsLocal = isLocal,
            EnemyID = enemyID,
            EnemyNO = enemyNO,
            ContinueLeft = ContinuesPerBattle,
        };
        // A strike counts only once the battle tutorial is over; until then the flag keeps its
        // default.
        if (isStrike && BattleTutorialSteps.IsOver)
            battle.IsStrike = true;
        battle.CharaList[chara.ID] = new MultiPlay_BattleCharaData(chara.ID) { IsOwner = true };
        SyncData_MultiPlay.m_battleList[chara.ID] = battle;
        Send_BattleData(chara.ID, battle.ToDictionary(false), bNew: true);
    }

    /// <summary>Starts or joins a battle and, if that works, asks for the battle area.</summary>
    public Steps Event_BattleEncount(MultiPlay_BattleData battle)
    {
        if (CurrentCharaData is not { } own)
            yield break;

        IsCharaUpdate = false;
        var entry = new BattleEntry(battle, own);
        entry.Begin();
        // Null means still pending; true and false both end the wait, and both switch character
        // updates on again.
        while (entry.Succeeded == null)
            yield return Wait.Frame;
        IsCharaUpdate = true;

        var field = Game_Manager.GetInst();
        if (entry.Succeeded == true && field != null)
            field.SetAreaChangeReq(eAreaKind.BattleArea);
    }
}
