using static Greenvine.Game.EBattleEffectKind;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>The turn end's regeneration: the actor's own HP and gauges, then that of members who heal on every turn.</summary>
    public void RegeneLog(Member actionMember)
    {
        m_battleLog.Wait();
        RegenerateHP(actionMember);
        RegenerateGauges(actionMember);

        m_battleLog.Wait();
        foreach (var member in LivingFighters.Where(member => !member.IsHealBanned))
        {
            var heal = (int)(member.HPMax * Regenerators(member, eHP_REGENE_EVERY, actionMember).FirstOrDefault());
            if (heal < 1)
                continue;
            member.HP += heal;
            WriteRegeneration(member, heal);
        }
        m_battleLog.Wait();
    }

    /// <summary>The values of the holder's regenerating passives whose trigger holds for the acting member.</summary>
    static IEnumerable<float> Regenerators(Member holder, EBattleEffectKind kind, Member actor) =>
        holder.PassiveSkillList
            .Where(passive => ParamChangeCheck(actor, passive, kind, EBattleEffectTarget.eNONE))
            .Select(passive => passive.effectValue);

    void RegenerateHP(Member actor)
    {
        var heal = Regenerators(actor, eHP_REGENE, actor).Sum(share => (int)(actor.HPMax * share));
        if (heal <= 0 || actor.IsHealBanned)
            return;
        actor.HP += heal;
        WriteRegeneration(actor, heal);
        m_isHPRegeneFlag = true;
    }

    // The direction, not the rules, adds the points to the gauges.
    void RegenerateGauges(Member actor)
    {
        var points = (int)(Regenerators(actor, eSP_REGENE, actor).FirstOrDefault() * 100);
        if (points <= 0)
            return;
        m_battleLog.Init();
        AddActionMember(0, actor);
        AddTargetMember(0, actor);
        m_battleLog.Set("SPRecover", points).Set("TargetCount", 1).Play("TurnEnd_SPRegene");
        m_isSPRegeneFlag = true;
    }

    void WriteRegeneration(Member member, int heal)
    {
        m_battleLog.Init();
        AddResultOnSelf(member, heal);
        m_battleLog.Set("TargetCount", 1).Play("TurnEnd_HPRegene");
    }
}
