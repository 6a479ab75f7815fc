/*
 * Brings newcomers into a running battle and fires the skills that open one. BattleLog_JoinMember
 * collects the members marked IsBurst, applies their battle-start passives and announces them
 * together in one entry. BattleLog_StartSkill plays a single skill per call and returns true, so
 * it is to be called again until it returns false. Either method returns false without writing to
 * the log when it finds nothing to do.
 */
using static Greenvine.Game.EBattleEffectKind;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>Introduces the members who entered the running battle.</summary>
    public bool BattleLog_JoinMember()
    {
        // A fixed list is needed because the loop below clears IsBurst, the very mark this query
        // selects by.
        var newcomers = Fighters.Where(member => member.IsBurst).ToList();
        if (newcomers.Count == 0)
            return false;

        m_joinMemberList = newcomers.ConvertAll(member => member.UniqueID);
        m_battleLog.Wait().Init();
        foreach (var (i, member) in newcomers.Index())
        {
            foreach (var passive in member.PassiveSkillList.Where(passive => passive.trigger == EBattleEffectTrigger.eBATTLE_START))
                ApplyEntryPassive(member, passive);
            // Cleared so that the next call does not introduce the member again.
            member.IsBurst = false;
            m_battleLog.Set($"TargetMember{i}", member.UniqueID, ",");
        }
        m_battleLog.Line("@JoinMember\t\t\t" + string.Concat(m_joinMemberList.Select(id => $"{id}\t")));
        m_battleLog.Set("TargetCount", newcomers.Count).Play("JoinMember").Wait();
        m_battleLog.StateIcons(LivingFighters);
        return true;
    }

    /// <summary>Plays the first start skill that has not fired in this battle.</summary>
    public bool BattleLog_StartSkill()
    {
        foreach (var member in Fighters)
        {
            foreach (var passive in member.Passives(eSTART_SKILL))
            {
                // The passive's value is the id of the skill it starts. StartSkillList is searched
                // by that id and not by member, so two members with the same start skill play it
                // once; the id must be in the list before the next call, or the same skill is
                // found again.
                if (MasterData.Skill.Find((int)passive.effectValue) is not { } skill || m_battleData.StartSkillList.Contains(skill.id))
                    continue;
                SkillAttackLog(member, skill, 0, isReserve: false);
                Send_BattleStartSkill(m_battleData.Index, skill.id);
                m_battleData.StartSkillFlag = true;
                return true;
            }
        }
        m_battleData.StartSkillFlag = false;
        return false;
    }

    void ApplyEntryPassive(Member newcomer, ActiveSkill passive)
    {
        var reachesAll = passive.targetScope == EBattleTargetAreaDefine.eALL;
        // The copy lets the state case below remove targets without touching the battle's own
        // list.
        List<Member> targets = reachesAll ? [.. Fighters] : [newcomer];
        switch (passive.effect)
        {
            case eHP_RECOVERY:
                targets.ForEach(target => HealOnEntry(target, passive.effectValue));
                break;
            case eSP_RECOVERY:
                // Turns a share into gauge points: 0.25 charges 25.
                targets.ForEach(target => ChargeOnEntry(target, passive.effectValue * 100));
                break;
            case eSTATE_GRANT:
                // Team 0 keeps the characters and 1 keeps the others; any other value leaves both
                // sides in.
                if (reachesAll && passive.targetTeam is 0 or 1)
                    targets.RemoveAll(target => target.IsChara != (passive.targetTeam == 0));
                // Each state is rolled once for all targets together, not per target. SetState is
                // called directly, so no StateAdd direction is queued and no passive answers; the
                // icons are refreshed when the joining entry is written.
                foreach (var id in Chance.Roll(passive.state))
                    targets.ForEach(target => target.SetState(id, 0));
                break;
        }
    }

    static void HealOnEntry(Member target, float share)
    {
        var before = target.HP;
        target.HP += (int)(target.HPMax * share);
        // Passes on the difference in HP rather than the computed heal, so the number shown is
        // what the target really gained.
        ShowHeal(target, target.HP - before);
    }

    /// <summary>A heal that no direction plays is shown at once, with its number, unless it healed nothing.</summary>
    internal static void ShowHeal(Member target, int healed)
    {
        if (target.BattleCharaData is not { } shown)
            return;
        // The var pattern matches null as well and only names the body, hence the separate test.
        if (healed > 0 && shown.GetNode_Body() is var body && body != null)
            Game_UI_BA_Manager.GetInst()!.m_damageNumSpawner.CreateRecov(body.Position, healed);
        // Brings the displayed life in line even when no number was shown.
        shown.life_Now = target.HP;
    }

    static void ChargeOnEntry(Member target, float points)
    {
        // Both gauges receive the full points; they are not shared out between them.
        target.SP0 += points;
        target.SP1 += points;
        target.BattleCharaData?.skill0_Now = target.SP0;
        target.BattleCharaData?.skill1_Now = target.SP1;
    }
}
