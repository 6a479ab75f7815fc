/*
 * Runs one skill from target choice to aftermath. SkillAttackLog spends the gauge, has
 * ApplyComponents fill the registers, plays the direction, and then lets WriteSkillAftermath
 * handle waking, cures, recoil, absorption and reactions. A SkillUse carries the results between
 * these steps. Each call makes its own, which matters because a reaction can start another skill
 * while the outer one is still going through its list.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>Writes one skill. A reserved or automatic skill (<paramref name="isReserve"/>) costs no gauge and has no cut-in.</summary>
    public void SkillAttackLog(Member actionMember, ActiveSkill skillData, int num, bool isReserve)
    {
        // The first component chooses the main targets. With no component or no target the skill
        // ends here, before anything is written or a gauge is spent.
        if (skillData.Components() is not [var first, ..]
            || m_battleData.GetTargetListSkill(actionMember, first, decide: true) is not { Count: > 0 } targets)
            return;

        var use = new SkillUse(actionMember, targets);
        var direction = MasterData.ActiveSkillDir.Find(skillData.id);
        m_battleLog.Wait().Init();
        if (num == BlazeArtsSlot && !isReserve)
            m_battleLog.Line($"@CutIn  {actionMember.CharaMemberData?.CharaID}");
        m_battleLog.Set("ActionCount", 1).Set("TargetCount", targets.Count).Set("SkillName", BattleScript.Word(skillData.name), ",");
        // Comes before the actor is registered, so the registers show the gauge already spent.
        if (!isReserve)
            SpendGauge(actionMember, num);
        AddActionMember(0, actionMember);
        m_battleLog.DirectionAssets(direction?.effect, direction?.se);

        // Fills the registers that the direction played below depends on.
        ApplyComponents(use, skillData);
        if (num != BlazeArtsSlot && actionMember.IsChara)
            m_battleLog.Line("@BAG_IncSkill");
        m_battleLog.Play($"SkillCinema_{skillData.id:D4}");
        // Raised after the components have run, so a skill's chain bonus counts only the skills
        // before it. An enemy skill sets the chain back to 0.
        m_battleData.SkillChainCount = actionMember.IsChara ? m_battleData.SkillChainCount + 1 : 0;

        WriteSkillAftermath(use, skillData);
        m_battleData.AdventBattleSkillChain(actionMember);
        m_battleData.AdventBattleBreak(EBattleScoreKind.eSKILL_FINISH);
        PauseGaugesInHardMode(actionMember, "HARDモード時、スキル使用中は他のスキル・アイテムのゲージ増加を一時停止する。 ");
        Log.Info(m_battleLog);
    }

    void SpendGauge(Member actor, int slot)
    {
        // An ordinary slot empties the actor's own gauge. The Blaze Arts slot draws on the owner's
        // gauge instead, and without owner data nothing is spent.
        if (slot != BlazeArtsSlot)
        {
            actor.SetSP(slot, 0);
            return;
        }
        if (m_battleData.OwnerCharaData is not { } owner)
            return;

        owner.BlazeArtsGauge = 0;
        Log.Info("m_battleData.OwnerCharaData.BlazeArtsGauge : " + owner.BlazeArtsGauge);
        // The use is counted for the character who acted, who need not be the owner.
        if (actor.CharaData is { } user)
        {
            user.BlazeArtsCount++;
            Log.Info($"actionMember.CharaData.ID : {user.ID}, actionMemberCharaData.BlazeArtsCount : {user.BlazeArtsCount}");
        }
    }

    void ApplyComponents(SkillUse use, ActiveSkill skill)
    {
        if (skill.effect != EBattleEffectKind.eCOMPOSITE)
        {
            ApplySkillEffect(use, skill, use.targetList, 0);
            return;
        }
        // Each component picks its own targets, and its number selects its register block. Finding
        // none gives an empty list, so the effects on the actor still run.
        foreach (var (number, part) in skill.combSkillList.Index())
            ApplySkillEffect(use, part, m_battleData.GetTargetListSkill(use.actionMember, part, decide: true) ?? [], number);
    }

    void WriteSkillAftermath(SkillUse use, ActiveSkill skill)
    {
        var actor = use.actionMember;
        // Comes before the reactions, which may start further skills that add to this shared list.
        m_wakeList.ForEach(SleepUpdate);
        if (use.hpRecovered)
            CheckPassiveSkillWhenHpRecover(use.targetList);
        ReactLog(actor, skill);

        // Evaluated lazily: the first passive that returns an amount other than 0 ends the search,
        // and later ones are not called.
        var absorbed = actor.PassiveSkillList
            .Select(passive => ElementRecoveryCheack(actor, passive, use.m_Totaldamage, skill))
            .FirstOrDefault(amount => amount != 0);
        if (absorbed != 0)
        {
            m_battleLog.Wait();
            WriteRegeneration(actor, absorbed);
        }

        // One entry per strike, so a target struck by two components can react twice. The element
        // is that of the whole skill.
        foreach (var (target, damage) in use.reflectDamageList)
            ReactToHit(actor, target, damage, skill.element, use.attribute, isCover: false);
        if (skill.effect == EBattleEffectKind.eESCAPE)
            BattleLog_Result(end: true);
    }

    void PauseGaugesInHardMode(Member actor, string note)
    {
        // Applies only in hard mode, to a party member's skill, and when there is owner data to
        // hold the pause.
        if (!GameStateManager.Instance.IsHardMode || !actor.IsChara || m_battleData.OwnerCharaData is not { } owner)
            return;
        owner.SkillItemGaugePause = true;
        Log.Info($"{note}OwnerCharaData.ID : {owner.ID}");
    }

    /// <summary>What the components of one skill have done so far.</summary>
    sealed class SkillUse(Member actor, List<Member> mainTargets)
    {
        public readonly Member actionMember = actor;
        public readonly List<Member> targetList = mainTargets;
        public readonly List<(Member Target, int Damage)> reflectDamageList = [];
        /// <summary>
        /// Sum over all strikes and components, taken before the tutorial limit.
        /// </summary>
        public int m_Totaldamage;
        /// <summary>
        /// Overwritten by each strike, so the reactions see the attribute of the last one.
        /// </summary>
        public EBattleAttribute attribute;
        public bool hpRecovered;
    }
}
