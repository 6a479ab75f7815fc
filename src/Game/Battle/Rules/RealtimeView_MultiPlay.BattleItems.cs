/*
 * Carries out the use of an item and writes it to the battle log. ItemUseLog gathers the effects
 * and targets into an ItemInUse, applies each effect in order, and then has PlayItem write the
 * targets and the direction. Registers are set before the play line that relies on them, and
 * sleepers are updated only after it. A bomb ordered by hand can lead to one nested call, in which
 * an ally throws the same copy again.
 */
using static Greenvine.Game.EBattleEffectKind;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const int TutorialItemDamage = 70;

    /// <summary>Writes the use of a carried item.</summary>
    /// <param name="actionMember">Who uses it.</param>
    /// <param name="useItem">The copy used; the stage records it as spent when it plays the line.</param>
    /// <param name="interrupt">A player ordered it by hand.</param>
    /// <param name="wdraw">This is an ally's second throw of the same bomb.</param>
    /// <param name="shinshiki">The user attacks straight afterwards.</param>
    public void ItemUseLog(Member actionMember, MultiPlay_InventoryInfo useItem, bool interrupt, bool wdraw, bool shinshiki)
    {
        var master = MasterData.Item.Load(useItem.DF)!;
        var effects = master.GetSkillList(useItem.QTY);
        // The trait joins the effects before targets are chosen, so it takes part in targeting,
        // damage and the logged effect list.
        if (useItem.TRT != 0 && MasterData.Skill.Find(useItem.TRT) is { } trait)
            effects.Add(trait);
        // Without targets the item is still used and logged, with a target count of 0.
        var targets = m_battleData.GetTargetListItem(actionMember, effects, decide: true) ?? [];
        var use = new ItemInUse(actionMember, effects, (ECategory)master.CATEG, targets, wdraw);

        // A second throw takes precedence over a following attack, so the line carries at most one
        // mark.
        var mark = wdraw ? " W" : shinshiki ? " A" : "";
        m_battleLog.Wait().Init().Line($"@ItemUse  {useItem.ID} {useItem.DF} {actionMember.UniqueID}{mark}");
        m_battleLog.Set("UIInfo", BattleScript.Word(master.NAME));
        foreach (var (i, part) in effects.Index())
            m_battleLog.Set($"ItemEffect{i}", (int)part.effect, ",");
        m_battleLog.Set("ItemEffectCount", effects.Count, ",");
        // Only a bomb thrown of the member's own accord charges the gauge here; second throws
        // count as interrupts and are left out too.
        if (!interrupt && use.Category == ECategory.eBOMB)
            setSP(actionMember, isAttack: true);
        AddActionMember(0, actionMember);

        effects.ForEach(part => ApplyItemEffect(use, part));
        PlayItem(useItem.DF, targets);
        // The list is not emptied here, so it may still hold targets hurt earlier in the turn.
        // SleepUpdate must not add to or remove from it, since ForEach throws when its list
        // changes.
        m_wakeList.ForEach(SleepUpdate);
        if (effects.Exists(part => part.effect == eHP_RECOVERY))
            CheckPassiveSkillWhenHpRecover(targets);
        // The nested call passes `wdraw: true`, which stops a third throw. It finishes before the
        // calls below run for the first thrower.
        if (interrupt && !wdraw && use.Category == ECategory.eBOMB && RollSecondThrower(actionMember) is { } ally)
            ItemUseLog(ally, useItem, interrupt: true, wdraw: true, shinshiki: false);

        m_battleData.AdventBattleUseItem(actionMember);
        m_battleData.AdventBattleBreak(EBattleScoreKind.eITEM_FINISH);
        PauseGaugesInHardMode(actionMember, "HARDモード時、アイテム使用中は他のスキル・アイテムのゲージ増加を一時停止する。");
    }

    void ApplyItemEffect(ItemInUse use, ActiveSkill part)
    {
        // Written for every effect, even one that no case below handles.
        m_battleLog.Set("EffectValue", part.effectValue);
        switch (part.effect)
        {
            case eDAMAGE:
                StrikeWithItem(use);
                break;
            case eHP_RECOVERY:
                HealWithItem(use);
                break;
            case eSP_RECOVERY:
                // Writes the same register once per target, as a percentage: 0.5 becomes 50. This
                // step changes no member's gauge.
                use.Targets.ForEach(_ => m_battleLog.Set("SPRecover", (int)(part.effectValue * 100)));
                break;
            case eSTATE_GRANT:
                use.Targets.ForEach(target => AbnormalStateLog(use.User, target, part, isPursmit: false));
                break;
            case eSTATE_RECOVERY:
                use.Targets.ForEach(target => CureStates(target, part));
                break;
            case eDEAD_REVIVE:
                // Members still standing are left alone. The fraction is dropped, so an HPMax of
                // 333 at 0.5 gives 166.
                foreach (var fallen in use.Targets.Where(target => !target.IsActive))
                    fallen.HP = (int)(fallen.HPMax * part.effectValue);
                break;
            case eBUFF_DELETE:
                use.Targets.ForEach(target => RemoveBuffs(target));
                break;
            case eZONE_CHANGE when MasterData.Zone.Find((int)part.effectValue) is { } zone:
                Send_ZoneChange(m_battleData.Index, zone.id);
                break;
        }
    }

    void StrikeWithItem(ItemInUse use)
    {
        foreach (var (i, target) in use.Targets.Index())
        {
            var damage = DamageCalculateItem(use.User, target, use.Effects, use.Category, use.IsSecondThrow);
            // Before the tutorial ends, this replaces the calculated damage: a target with 200 HP
            // loses 70, one with 50 loses 49, and one with 1 loses none, so the item cannot finish
            // it.
            if (!BattleTutorialSteps.IsOver)
                damage = Math.Min(TutorialItemDamage, target.HP - 1);
            ReduceHP(target, damage);
            AddResultDamage(i, damage, PlainHit, 0);
            setSP(target, isAttack: false);
            // A second throw or a hit without damage does not put the target on the wake list.
            if (!use.IsSecondThrow && damage > 0)
                m_wakeList.Add(target);
            m_battleLog.Set($"ElementID{i}", AttackElement(use.User, use.Effects));
        }
        m_battleLog.Line("@BAG_IncItem");
    }

    void HealWithItem(ItemInUse use)
    {
        // The index must match the one PlayItem gives the same target, because the registers are
        // paired by number.
        foreach (var (i, target) in use.Targets.Index())
        {
            var heal = DamageCalculateItem(use.User, target, use.Effects, use.Category, wdraw: false);
            target.HP += heal;
            AddResultDamage(i, heal, PlainHit, 0);
        }
    }

    void PlayItem(int df, List<Member> targets)
    {
        foreach (var (i, target) in targets.Index())
            AddTargetMember(i, target);
        var direction = MasterData.SkillDir.Find(df);
        // The play line comes last, after its registers. The id is padded to eight digits, so 1234
        // plays ItemCinema_00001234; an id without a direction entry names no effects or sounds.
        m_battleLog.Set("ActionCount", 1).Set("TargetCount", targets.Count);
        m_battleLog.DirectionAssets(direction?.effect, direction?.se).Play($"ItemCinema_{df:D8}");
    }

    Member? RollSecondThrower(Member thrower)
    {
        // Leaves before any roll when no enemy stands.
        if (!EnemyFighters.Any(enemy => enemy.IsActive))
            return null;
        // A fallen ally throws nothing.
        return LivingParty.FirstOrDefault(ally => ally != thrower && !ally.IsActionBanned
            && ally.PassiveSkillList.Exists(passive => SecondThrowChance(passive.effect) is { } chance && Chance.Passes(chance)));
    }

    /// <summary>
    /// The kind alone fixes the chance. Null marks kinds that grant no second throw, which
    /// AttackPassiveSkillCheck also uses to recognise them.
    /// </summary>
    static float? SecondThrowChance(EBattleEffectKind effect) => effect switch
    {
        eITEM_DOUBLE_10 => 0.1f,
        eITEM_DOUBLE_20 => 0.2f,
        eITEM_DOUBLE_50 => 0.5f,
        eITEM_DOUBLE_100 => 1f,
        _ => null,
    };

    /// <summary>One use of an item, as each of its effects sees it.</summary>
    readonly record struct ItemInUse(Member User, List<ActiveSkill> Effects, ECategory Category, List<Member> Targets, bool IsSecondThrow);
}
