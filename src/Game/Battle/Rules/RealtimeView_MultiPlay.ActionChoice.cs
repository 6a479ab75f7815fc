/*
 * Decides what an actor does on its turn and writes that action to the battle log. SkillAttack
 * serves enemies, ItemUse serves characters and NormalAttack takes any member. Each returns true
 * after logging an action and ending the actor's turn; SkillAttack and ItemUse return false, with
 * the turn still open, when nothing suits. Candidates are tested with `decide: false`, and chances
 * are rolled while choosing, so the order of the tests affects which rolls take place.
 */
using static Greenvine.Game.EBattleEffectKind;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// Both limits are inclusive and must hold together: five listed enemies with four spots taken
    /// still leave room, while a sixth listing or a fifth taken spot does not.
    /// </summary>
    const int MostEnemiesBeforeSummon = 5;
    const int MostTakenSpotsBeforeSummon = 4;

    /// <summary>Lets an enemy use its reserved skill, or the first that is ready and of use.</summary>
    public bool SkillAttack(Member actionMember)
    {
        // A pending order takes precedence over the member passed in, so the skill and the end of
        // turn may belong to someone else. An order whose member is not found yields null and
        // fails the next test.
        var actor = m_battleData.PendingSkills.FirstOrDefault() is { } order
            ? m_battleData.GetMemberDataFromUniqueID(order.member)
            : actionMember;
        if (actor is not { EnemyMemberData: { } enemy, IsSkillBanned: false })
            return false;

        // A reserved skill skips the gauge, cool-time and usefulness tests below.
        if (enemy.NextSkill != 0)
        {
            SkillAttackLog(actor, MasterData.Skill.Find(enemy.NextSkill)!, 0, isReserve: true);
            EndTurn(actor);
            return true;
        }
        foreach (var (slot, skill) in actor.ActiveSkillList.Index())
        {
            // Usefulness is tested last because it may roll a chance; a skill that is still
            // charging or cooling must not cause a roll.
            if (actor.GetSP(slot) < Member.FullGauge || actor.GetCoolTime(slot) > 0 || !IsWorthUsing(actor, skill))
                continue;
            actor.SetCoolTime(slot, skill.coolTime);
            SkillAttackLog(actor, skill, slot, isReserve: false);
            EndTurn(actor);
            return true;
        }
        // No turn has been ended here, so the caller can still choose another action.
        return false;
    }

    /// <summary>Lets a party member use an item of its own accord.</summary>
    public bool ItemUse(Member actionMember)
    {
        if (!actionMember.IsChara || m_battleData.GetBattleCharaDataFromID(actionMember.ID) is not { } chara)
            return false;

        // The scripted item comes first, so neither the strategy nor an item ban can stop it.
        if (TutorialItem(chara) is { } scripted)
        {
            ItemUseLog(actionMember, scripted, interrupt: false, wdraw: false, shinshiki: false);
        }
        else if (ChooseAutomaticItem(actionMember, chara) is { } item)
        {
            var attacksAfter = actionMember.HasPassive(eITEM_AFTER_ATACK);
            ItemUseLog(actionMember, item, interrupt: false, wdraw: false, shinshiki: attacksAfter);
            // Any item but a bomb is followed by a normal attack in the same turn. A bomb takes
            // the place of that attack unless the passive grants one as well.
            if (attacksAfter || MasterData.Item.Load(item.DF)!.CATEG != (int)ECategory.eBOMB)
            {
                m_battleLog.Wait();
                NormalAttackLog(actionMember, null);
            }
        }
        else
        {
            return false;
        }
        EndTurn(actionMember);
        return true;
    }

    public bool NormalAttack(Member actionMember)
    {
        NormalAttackLog(actionMember, null);
        EndTurn(actionMember);
        return true;
    }

    /// <summary>The character's own skill that is, or contains, a passive; null for one that comes from equipment.</summary>
    public static ActiveSkill? ParentCharaSkill(Member member, ActiveSkill skill) =>
        MasterData.Chara.Find(member.CharaMemberData?.DF ?? 0)?.SKILL
            .Select(entry => MasterData.Skill.Find(entry.DF))
            .FirstOrDefault(own => own != null && (own.id == skill.id || own.combSkillList.Exists(part => part.id == skill.id)));

    /// <summary>
    /// No target list means no use. For eBURST the effect value is a probability, rolled only if
    /// there is room; for eESCAPE it is the lowest ActionTime at which the skill may be used, so 3
    /// refuses at 2 and allows at 3.
    /// </summary>
    bool IsWorthUsing(Member actor, ActiveSkill skill) =>
        m_battleData.GetTargetListSkill(actor, skill, decide: false) != null && skill.effect switch
        {
            eBURST => HasRoomToSummon() && Chance.Passes(skill.effectValue),
            eESCAPE => skill.effectValue <= actor.ActionTime,
            _ => true,
        };

    // A chest keeps the spot of the enemy that left it.
    bool HasRoomToSummon() =>
        m_battleData.EnemyMemberList.Count <= MostEnemiesBeforeSummon
        && m_battleData.EnemyMemberList.Values.Count(enemy => enemy.IsActive || enemy.DropItem != 0) <= MostTakenSpotsBeforeSummon;

    /// <summary>
    /// Returns null outside those steps or when the bag lacks the item, and ItemUse then falls back
    /// to the automatic choice.
    /// </summary>
    static MultiPlay_InventoryInfo? TutorialItem(MultiPlay_BattleCharaData chara) =>
        BattleTutorialSteps.IsBetween(BattleTutorialSteps.BurrThrow.Done, BattleTutorialSteps.BurrThrow.NotDone)
            ? chara.CarriedItems.LastOrDefault(item => item.DF == (int)EItemDF.eUNI)
            : null;

    MultiPlay_InventoryInfo? ChooseAutomaticItem(Member actor, MultiPlay_BattleCharaData chara)
    {
        if (!actor.IsItemAble || (eStrategyKind)chara.NowStrategy is eStrategyKind.eNormalAttack or eStrategyKind.eItemBan)
            return null;

        // The first wanted item that passes wins, so the order built by WantedItems is the
        // priority. Copies listed in useItemList do not count as available.
        foreach (var wanted in WantedItems(actor))
        {
            var isOfUse = chara.CarriedItems.Any(item =>
                item.DF == wanted.DF && !chara.useItemList.Contains(item.ID) && IsOfUse(actor, wanted.GetSkillList(item.QTY)));
            if (isOfUse && chara.FindCheapestCopy(wanted.DF) is { } copy)
                return copy;
        }
        return null;
    }

    /// <summary>The items of the automatic set that the actor feels like using: healing first, then cures, bombs and support.</summary>
    List<MasterItem> WantedItems(Member actor)
    {
        // Each such passive rolls its chance, in order, whether or not an earlier one of its kind has passed.
        var (recover, bomb, support) = (false, false, false);
        foreach (var passive in actor.PassiveSkillList)
        {
            // The kind is tested before the chance, so other passives cause no roll.
            if (passive.effect is not (eAUTO_BOMB or eAUTO_RECOVER or eAUTO_SUPPORT) || !Chance.Passes(passive.effectValue))
                continue;
            recover |= passive.effect == eAUTO_RECOVER;
            bomb |= passive.effect == eAUTO_BOMB;
            support |= passive.effect == eAUTO_SUPPORT;
        }

        List<MasterItem> slots = [];
        foreach (var df in m_battleData.GetItemDF(actor.ID))
        {
            if (MasterData.Item.Load(df) is MasterItem item)
                slots.Add(item);
        }

        // Within each group the items keep their slot order, which settles ties between items of
        // the same kind.
        List<MasterItem> wanted = [];
        if (recover)
        {
            wanted.AddRange(slots.FindAll(item => item.GEN == (int)ESubCategory.eRECOVERY));
            wanted.AddRange(slots.FindAll(item => item.GEN == (int)ESubCategory.eSTATE_ABNORMALITY_RECOVERY));
        }
        if (bomb)
            wanted.AddRange(slots.FindAll(item => item.CATEG == (int)ECategory.eBOMB));
        if (support)
            wanted.AddRange(slots.FindAll(item => item.CATEG == (int)ECategory.eSUPPORT));
        return wanted;
    }

    bool IsOfUse(Member actor, List<ActiveSkill> effects)
    {
        // Effects are applied in list order, so the last zone change is the one that counts.
        if (effects.FindLast(part => part.effect == eZONE_CHANGE) is { } change && ClashesWithZone(change))
            return false;
        if (m_battleData.GetTargetListItem(actor, effects, decide: false) is not { } targets)
            return false;

        // An item with such grants needs just one target that would gain one of the states; an
        // item without them has already passed. The grant's own chance is not considered.
        var grants = effects.FindAll(part => part is { effect: eSTATE_GRANT, targetTeam: 0 });
        return grants.Count == 0 || grants.SelectMany(grant => grant.state).Any(entry => targets.Exists(ally => WouldGain(ally, entry.id)));
    }

    /// <summary>
    /// A change clashes when the current zone is the new zone itself or stands in its strong or
    /// weak list. An unknown zone id never clashes.
    /// </summary>
    bool ClashesWithZone(ActiveSkill change) =>
        MasterData.Zone.Find((int)change.effectValue) is { } zone
        && zone.strongZonelist.Concat(zone.weakZonelist).Append(zone.id).Contains(m_battleData.Zone);

    /// <summary>
    /// An unknown state id counts as no gain.
    /// </summary>
    static bool WouldGain(Member member, int stateID) =>
        !member.IsState(stateID) && MasterData.AbnormalState.Find(stateID) is { } state && !member.IsStrongState(state);
}
