/*
 * Finds the targets of an action: normal attacks are resolved here, while skills and items are
 * passed by effect kind to the target rules of this class. A zone change answers with an empty
 * list, which unlike null marks it as usable though it has no target, so callers must tell the two
 * apart. A character's lock takes precedence when a single attack target is chosen, as long as the
 * locked member is active. Enemies choose through GetTargetMemberHate, which the rules for attacks
 * and debuffs share.
 */
using static Greenvine.Game.EBattleEffectKind;
using static Greenvine.Game.EBattleTargetAreaDefine;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

// A target rule answers null when the action is of no use now. With `decide` the action is already chosen, so need is not asked.
public partial class MultiPlay_BattleData
{
    /// <summary>The targets of a normal attack.</summary>
    public Member[]? GetMemberListFromTeam(Member actor)
    {
        if (LockedTarget(actor) is { } locked)
            return [locked];

        // HP is compared in whole percent and the sort is stable, so rates of 0.504 and 0.501 both
        // count as 50 and the member listed first wins.
        var candidates = Foes(actor).Where(IsFighting).OrderBy(member => (int)(member.HPRate * 100)).ToList();
        if (candidates.Count == 0)
            return null;
        if (actor.IsChara)
            return [candidates[0]];
        // An enemy without EnemyInfo does not match All and so draws a single target by hate.
        return actor.EnemyInfo?.eAttackTargetKind == eAttackTargetKind.All ? [.. candidates] : GetTargetMemberHate(candidates)?.ToArray();
    }

    /// <summary>
    /// eESCAPE, eBURST and eSKILL_RESERVE borrow the HP rule for its choice by area, and pass true
    /// so that no ally has to be hurt. A passive grant is aimed like a state grant when the skill
    /// it names is one; otherwise, or if that skill is not found, the plain passive rule applies.
    /// </summary>
    public List<Member>? GetTargetListSkill(Member actor, ActiveSkillBase used, bool decide) => used.effect switch
    {
        eDAMAGE or eSP_DAMAGE or eHP1_DAMAGE or eDAMAGE_REACT => GetTargetListAttack(actor, used.targetScope),
        eHP_RECOVERY => GetTargetListRecoverHP(actor, used.targetScope, decide),
        eSP_RECOVERY => GetTargetListRecoverSP(actor, used.targetScope, decide),
        eESCAPE or eBURST or eSKILL_RESERVE => GetTargetListRecoverHP(actor, used.targetScope, true),
        eSTATE_GRANT => GetTargetListGrant(actor, used, decide),
        eSTATE_RECOVERY => GetTargetListRecoverState(actor, used.targetScope, [used], decide),
        eDEAD_REVIVE => GetTargetListRevive(actor, used.targetScope, decide),
        eBUFF_DELETE => GetTargetListBuffDelete(actor, eALL, decide),
        eZONE_CHANGE => CanChangeZone(used) ? [] : null,
        eSTATE_GRANT_PASSIVE when MasterData.Skill.Find((int)used.effectValue) is { effect: eSTATE_GRANT } =>
            GetTargetListGrant(actor, used, decide),
        eSTATE_GRANT_PASSIVE => GetTargetListGrantPassive(actor, used.targetScope, decide),
        _ => null,
    };

    /// <summary>The targets of the first of an item's effects that has any.</summary>
    public List<Member>? GetTargetListItem(Member actor, IReadOnlyList<ActiveSkillBase> effects, bool decide)
    {
        // This area steers the damage effect; the other effects below work with eALL whatever it
        // is.
        var area = effects.Any(part => part.effect == eTARGET_ALL) ? eALL : eONE;
        // The sequence is lazy, so effects after the first non-null answer are not evaluated. An
        // unneeded recovery gives null and lets the next effect decide, while a zone change's
        // empty list ends the search.
        return effects.Select(TargetsOf).FirstOrDefault(targets => targets != null);

        List<Member>? TargetsOf(ActiveSkillBase part) => part.effect switch
        {
            eDAMAGE => GetTargetListAttack(actor, area),
            eHP_RECOVERY => GetTargetListRecoverHP(actor, eALL, decide),
            eSP_RECOVERY => GetTargetListRecoverSP(actor, eALL, decide),
            eSTATE_GRANT => GetTargetListBuff(actor, eALL, effects, decide),
            eSTATE_RECOVERY => GetTargetListRecoverState(actor, eALL, effects, decide),
            eBUFF_DELETE => GetTargetListBuffDelete(actor, eALL, decide),
            eZONE_CHANGE when decide || CanChangeZone(part) => [],
            _ => null,
        };
    }

    /// <summary>One member drawn at random, weighted by hate passives.</summary>
    // Plain loops rather than queries over (member, weight) pairs, which would be compiled in the frame of the battle's first turn.
    public static List<Member>? GetTargetMemberHate(List<Member> list)
    {
        var members = new List<Member>(list.Count);
        var weights = new List<float>(list.Count);
        var total = 0f;
        var seen = new HashSet<Member>();
        foreach (var member in list)
        {
            // The debuff rule may name a foe several times; counting it once keeps its weight from
            // growing with the number of states.
            if (!seen.Add(member))
                continue;
            var hate = HateOf(member);
            members.Add(member);
            weights.Add(hate);
            total += hate;
        }

        // With weights 1 and 3 the total is 4. A draw of 2.5 falls to 1.5 after the first member
        // and to -1.5 after the second, which is chosen; the chances are thus 1 in 4 and 3 in 4.
        var draw = Dice.Range(0f, total);
        for (var i = 0; i < members.Count; i++)
        {
            draw -= weights[i];
            if (draw <= 0)
                return [members[i]];
        }
        return null;
    }

    /// <summary>False when the skill's zone is already in force, or the present zone outranks it.</summary>
    public bool CanChangeZone(ActiveSkillBase change) =>
        Zone == 0 || (MasterData.Zone.Find((int)change.effectValue) is { } next && next.id != Zone && !next.strongZonelist.Contains(Zone));

    static float HateOf(Member member)
    {
        // Starts at 1 so that a member without hate passives still takes part in the draw.
        // Passives multiply: 2 and 1.5 give a weight of 3.
        var hate = 1f;
        foreach (var passive in member.Passives(eHATE))
            hate *= passive.effectValue;
        return hate;
    }

    /// <summary>
    /// A targetTeam of 0 aims the grant at the actor's own side as a buff, other values at the foes
    /// as a debuff.
    /// </summary>
    List<Member>? GetTargetListGrant(Member actor, ActiveSkillBase grant, bool decide) =>
        grant.targetTeam != 0
            ? GetTargetListDebuff(actor, grant.targetScope, [grant], decide)
            : GetTargetListBuff(actor, grant.targetScope, [grant], decide);

    /// <summary>
    /// A LockOnMember of 0 means no lock. A locked member that is gone or no longer active also
    /// gives null, and callers then fall back to their usual choice.
    /// </summary>
    Member? LockedTarget(Member actor) =>
        actor.IsChara
        && GetBattleCharaDataFromID(actor.ID) is { LockOnMember: not 0 } chara
        && GetMemberDataFromUniqueID(chara.LockOnMember) is { IsActive: true } locked
            ? locked
            : null;
}
