using System.Text;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>Keeps every battle's cloud and load state, and on the master client writes the turns that are due.</summary>
    public void UpdateBattle()
    {
        foreach (var battle in SyncData_MultiPlay.m_battleList.Values)
        {
            if (!battle.IsActive)
            {
                BattleCloud.Remove(battle);
                continue;
            }
            BattleCloud.ShowToOnlooker(battle);
            battle.UpdateLoad();
            if (IsMaster && IsTurnDue(battle))
                WriteNextTurn(battle);
        }
    }

    /// <summary>Raises the log turn and stores its script: an ordered skill, else an ordered item, else the regular turn.</summary>
    public void WriteNextTurn(MultiPlay_BattleData battle)
    {
        battle.BattleLogTurn++;
        var script = battle.HasPendingSkill ? GetBattleLogInterruptSkill(battle)
            : battle.HasPendingItem ? GetBattleLogInterruptItem(battle)
            : GetBattleLog(battle);
        battle.BattleLogData = script.ToString();
    }

    public StringBuilder GetBattleLog(MultiPlay_BattleData battle)
    {
        BeginBattleLog(battle);
        battle.SkillChainCount = 0;
        battle.InterruptItemNum = battle.ItemCount;
        if (!WriteFrame() && battle.GetNextActionMemberData() is { } actor)
            WriteRegularTurn(actor);
        return FinishedScript();
    }

    public StringBuilder GetBattleLogInterruptSkill(MultiPlay_BattleData battle)
    {
        BeginBattleLog(battle);
        battle.InterruptItemNum = battle.ItemCount;
        if (WriteFrame())
            return m_battleLog;
        if (NextOrderedSkillUser() is not { } actor)
            return GetBattleLogInterruptItem(battle);

        OpenAction(actor);
        if (BattleLog_ADV(actor))
            return FinishedScript();
        if (actor.IsActive)
            InterruptSkillAttack(actor);
        else
            battle.SkillCount++;
        return FinishedScript();
    }

    public StringBuilder GetBattleLogInterruptItem(MultiPlay_BattleData battle)
    {
        BeginBattleLog(battle);
        battle.SkillChainCount = 0;
        if (WriteFrame())
            return m_battleLog;
        if (NextOrderedItem() is not { } order)
            return GetBattleLog(battle);

        // An order that cannot be carried out is dropped, or no regular turn would ever come again.
        if (!TryOrderedItem(order))
            battle.ItemCount++;
        return FinishedScript();
    }

    /// <summary>For developers: the script of one skill of the first living enemy.</summary>
    public StringBuilder GetBattleLogEnemySkillDebug(MultiPlay_BattleData battle, int index)
    {
        BeginBattleLog(battle);
        battle.SkillChainCount = 0;
        if (LivingFighters.FirstOrDefault(member => member.IsEnemy) is { } enemy)
        {
            StartTurn(enemy);
            SkillAttackLog(enemy, enemy.ActiveSkillList[index], index, isReserve: false);
        }
        return m_battleLog;
    }

    /// <summary>For developers: the skill ids listed in a text file, one to a line.</summary>
    public static List<int> DebugSkillList()
    {
        var text = File.ReadAllText(App.DataFolder + "/Tools/Text/Debug_Skill.txt");
        return [.. text.Replace(Environment.NewLine, "\r").Trim('\r').Split('\r').Select(int.Parse)];
    }

    static bool IsTurnDue(MultiPlay_BattleData battle)
    {
        if (!battle.IsLoaded())
            Log.Info("バトルストップ(AssetBundleからロード中)");
        else if (!battle.IsCinemaLoaded())
            Log.Info("バトルストップ(AssetBundleからロード中(演出))");
        else
            return battle.IsNextTurn;
        return false;
    }

    // Only a turn end fills the marker in, and a stored script must never hold it.
    StringBuilder FinishedScript() => m_battleLog.Replace(BattleScript.PassiveReserve, "");

    bool WriteFrame()
    {
        if (BattleLog_ADV_1() || BattleLog_JoinMember() || BattleLog_Result(end: false) || BattleLog_GameOver() || BattleLog_Escape())
            return true;
        m_battleData.IsEscapeOrJoin = false;
        return BattleLog_StartSkill();
    }

    void WriteRegularTurn(Member actor)
    {
        StartTurn(actor);
        if (!actor.IsActive)
            return;

        OpenAction(actor);
        foreach (var member in Fighters)
            member.NonActionTurn = member == actor ? 0 : member.NonActionTurn + 1;
        if (BattleLog_ADV(actor))
            return;

        if (actor.IsActionBanned)
            EndTurn(actor);
        else if (!SkillAttack(actor) && !ItemUse(actor))
            NormalAttack(actor);
    }

    void OpenAction(Member actor)
    {
        if (actor.IsBurst)
            return;
        StrategyUpdate();
        EffectCinemaFirstHalf(actor);
    }
}
