/*
 * Works out the passives that take effect at the start of a battle. HasStartSkill only looks for
 * one whose value is the id of a known skill, while Apply goes through the members and changes HP,
 * gauges and states directly. The private overload gets a freshly built target list, so it can
 * remove targets without touching the battle's members.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The passives that fire as a battle opens; every participant applies them to its own copy of the records.</summary>
static class BattleStartPassives
{
    public static bool HasStartSkill(MultiPlay_BattleData battle) => battle.Members
        .SelectMany(member => member.Passives(EBattleEffectKind.eSTART_SKILL))
        .Any(passive => MasterData.Skill.Find((int)passive.effectValue) != null);

    public static void Apply(MultiPlay_BattleData battle)
    {
        foreach (var member in battle.Members)
        {
            foreach (var passive in member.PassiveSkillList.FindAll(passive => passive.trigger == EBattleEffectTrigger.eBATTLE_START))
                Apply(passive, passive.targetScope == EBattleTargetAreaDefine.eALL ? [.. battle.Members] : [member]);
        }
    }

    static void Apply(ActiveSkill passive, List<Member> targets)
    {
        switch (passive.effect)
        {
            case EBattleEffectKind.eHP_RECOVERY:
                targets.ForEach(target => Heal(target, passive.effectValue));
                break;
            case EBattleEffectKind.eSP_RECOVERY:
                targets.ForEach(target => Charge(target, passive.effectValue * Member.FullGauge));
                break;
            case EBattleEffectKind.eSTATE_GRANT:
                // The team narrows the targets only when the scope is eALL; a passive on its own
                // member keeps that member.
                if (passive is { targetScope: EBattleTargetAreaDefine.eALL, targetTeam: Member.PartyTeam or Member.EnemyTeam })
                    targets.RemoveAll(target => target.Team != passive.targetTeam);
                // Rolled once per passive, so its targets all get the same states.
                foreach (var id in Chance.Roll(passive.state))
                    targets.ForEach(target => target.SetState(id, 0));
                break;
        }
    }

    static void Heal(Member target, float share)
    {
        // Reports the change in HP as read back, not the computed share.
        var before = target.HP;
        target.HP += (int)(target.HPMax * share);
        RealtimeView_MultiPlay.ShowHeal(target, target.HP - before);
    }

    static void Charge(Member target, float points)
    {
        target.SP0 += points;
        target.SP1 += points;
        target.BattleCharaData?.skill0_Now = target.SP0;
        target.BattleCharaData?.skill1_Now = target.SP1;
    }
}
