/*
 * Chooses whom an effect is aimed at, with one rule for each kind of effect. A rule gathers
 * allies, foes or fallen members, checks whether the effect is needed, and usually passes the
 * candidates to ByArea, which returns one of them, all of them or the actor. Single picks mostly
 * follow a TargetOrder comparison, but enemies draw by hate when they attack or debuff. Candidate
 * lists are built anew on each call; the one field written here is the debuff rule's skill flag.
 */
using static Greenvine.Game.EBattleTargetAreaDefine;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public partial class MultiPlay_BattleData
{
    // Compared in double precision, so an ally at exactly 60 % is not yet in need.
    const double HealNeededRate = 0.6;

    /// <summary>The debuff being aimed passes through states that would otherwise hold it off.</summary>
    public bool skill;

    /// <summary>
    /// The lock matters when one target is wanted; with eALL the result is every foe able to fight,
    /// locked or not.
    /// </summary>
    public List<Member>? GetTargetListAttack(Member actor, EBattleTargetAreaDefine area) =>
        ByArea(actor, area, Foes(actor), candidates =>
            !actor.IsChara ? GetTargetMemberHate(candidates)
            : LockedTarget(actor) is { } locked ? [locked]
            : TargetOrder.First(candidates, TargetOrder.LowestHP));

    public List<Member>? GetTargetListRecoverHP(Member actor, EBattleTargetAreaDefine area, bool decide)
    {
        var allies = Allies(actor);
        return decide || allies.Exists(ally => ally.HPRate <= HealNeededRate) ? ByArea(actor, area, allies, TargetOrder.LowestHP) : null;
    }

    public List<Member>? GetTargetListRecoverSP(Member actor, EBattleTargetAreaDefine area, bool decide)
    {
        var allies = Allies(actor);
        // One empty gauge of the two is enough: 0 and 80 count as need, 1 and 1 do not.
        var needed = allies.Exists(ally => ally.SP0 == 0 || ally.SP1 == 0);
        return decide || needed ? ByArea(actor, area, allies, TargetOrder.EmptiestGauges) : null;
    }

    public List<Member>? GetTargetListBuff(Member actor, EBattleTargetAreaDefine area, IReadOnlyList<ActiveSkillBase> effects, bool decide)
    {
        var states = StatesOf(effects);
        List<Member> candidates = [], alreadyBuffed = [];
        foreach (var ally in Allies(actor).Where(ally => area != eUSER || ally == actor))
        {
            // The first buff that can take hold makes the ally a candidate and ends its loop. With
            // buffs A and B, an ally that has A but lacks B enters alreadyBuffed and then
            // candidates; one shielded from both by strong states enters neither.
            foreach (var buff in states.Where(state => state.IsBuff()))
            {
                if (ally.IsState(buff.id))
                {
                    alreadyBuffed.Add(ally);
                }
                else if (!ally.IsStrongState(buff))
                {
                    candidates.Add(ally);
                    break;
                }
            }
        }
        // Allies that already have the buff are no reason to cast it, so they are added after this
        // test.
        if (candidates.Count == 0 && !decide)
            return null;

        candidates.AddRange(alreadyBuffed);
        // A decided buff that strong states hold off from everyone still needs a target, so it
        // falls to the actor.
        if (candidates.Count == 0)
            candidates.Add(actor);
        return ByArea(actor, area, candidates, TargetOrder.ForStates(states));
    }

    /// <summary>Names a foe once for every state that could take hold on it.</summary>
    public List<Member>? GetTargetListDebuff(
        Member actor, EBattleTargetAreaDefine area, IReadOnlyList<ActiveSkillBase> effects, bool decide)
    {
        // Must be set before the candidates are listed: the query below is lazy and reads this
        // field while the ByArea call fills the list.
        skill = effects.Any(part => part.iconPath is "icon_skill_11121" or "icon_skill_10121");
        var states = StatesOf(effects);
        // With eALL a foe that already has the state is still named, while other areas pass it
        // over.
        var candidates =
            from foe in Foes(actor)
            from state in states
            where !state.IsBuff() && (area == eALL || !foe.IsState(state.id)) && (skill || !foe.IsStrongState(state))
            select foe;
        return ByArea(actor, area, [.. candidates], foes =>
            actor.IsChara ? TargetOrder.First(foes, TargetOrder.ForStates(states)) : GetTargetMemberHate(foes));
    }

    public List<Member>? GetTargetListRecoverState(
        Member actor, EBattleTargetAreaDefine area, IReadOnlyList<ActiveSkillBase> effects, bool decide)
    {
        // Goes by IsActive where Allies goes by CanFight, so a member that is active but unable to
        // fight is still considered.
        var allies = Members.Where(member => member.Team == actor.Team && member.IsActive).ToList();
        var needed = effects.SelectMany(part => part.state).Any(entry => allies.Exists(ally => ally.IsState(entry.id)));
        return decide || needed ? ByArea(actor, area, allies, TargetOrder.LowestHP) : null;
    }

    public List<Member>? GetTargetListRevive(Member actor, EBattleTargetAreaDefine area, bool decide)
    {
        var fallen = Members.Where(member => member.Team == actor.Team && !member.IsActive).ToList();
        // eUSER is ruled out, since ByArea would answer with the actor instead of a fallen member.
        return area != eUSER && (decide || fallen.Count > 0) ? ByArea(actor, area, fallen, TargetOrder.LowestHP) : null;
    }

    public List<Member>? GetTargetListBuffDelete(Member actor, EBattleTargetAreaDefine area, bool decide)
    {
        var foes = Foes(actor);
        var needed = foes.Exists(foe => foe.GetStateList().Exists(state => state.IsBuff()));
        // One buffed foe is enough to return all foes able to fight, including those without a
        // buff.
        return area == eALL && (decide || needed) ? foes : null;
    }

    public List<Member>? GetTargetListGrantPassive(Member actor, EBattleTargetAreaDefine area, bool decide)
    {
        var allies = Allies(actor);
        // For eONE the picker ignores its candidates and names the actor.
        return decide || allies.Count > 0 ? ByArea(actor, area, allies, _ => [actor]) : null;
    }

    List<Member> Allies(Member actor) => [.. Members.Where(member => member.Team == actor.Team && member.CanFight)];

    List<Member> Foes(Member actor) => [.. Members.Where(member => member.Team != actor.Team && member.CanFight)];

    /// <summary>
    /// Ids for which Find gives null are dropped by OfType, so the result can be shorter than the
    /// effects' state lists, or empty.
    /// </summary>
    static List<AbnormalState> StatesOf(IEnumerable<ActiveSkillBase> effects) =>
        [.. effects.SelectMany(part => part.state).Select(entry => MasterData.AbnormalState.Find(entry.id)).OfType<AbnormalState>()];

    static List<Member>? ByArea(Member actor, EBattleTargetAreaDefine area, List<Member> candidates, Comparison<Member> order) =>
        ByArea(actor, area, candidates, members => TargetOrder.First(members, order));

    /// <summary>
    /// pickOne runs for eONE alone. eALL returns the candidates as they are, even if there are
    /// none, so an empty list is distinct from the null for an unlisted area.
    /// </summary>
    static List<Member>? ByArea(
        Member actor, EBattleTargetAreaDefine area, List<Member> candidates, Func<List<Member>, List<Member>?> pickOne) => area switch
        {
            eONE => pickOne(candidates),
            eALL => candidates,
            eUSER => [actor],
            _ => null,
        };
}
