/*
 * Pins the numbers the battle rules give for blows, spells, items, heals and passives. A test
 * builds its fighters with the base class's helpers, sets HP, states or passives, then asks a
 * single rule for its result, without writing a turn. The dice stay at 0.5, which adds no spread,
 * unless a test sets its own. Damage drops its fraction, so 37.5 is expected as 37.
 */
using static Greenvine.Game.EBattleEffectKind;
using static Greenvine.Game.EBattleEffectTrigger;

namespace Greenvine.Game.Tests.Battle;

// The plain blow is 400 × 0.25 − 200 × 0.125 = 75; the plain spell 800 × 0.25 − 400 × 0.125 = 150.
public sealed class DamageTests : BattleTest
{
    /// <summary>
    /// The dice spread the blow by 5% either way: 75 × 0.95 = 71.25 gives 71. Might lifts attack to
    /// 600, so 150 − 25 = 125. The stunned target counts half its defence, 100 − 12.5 = 87.5, and
    /// Barrier halves the blow and is used up by it.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, 0, 0, 75)]
    [InlineData(0.5, true, 0, 0, 90)]
    [InlineData(0.0, false, 0, 0, 71)]
    [InlineData(1.0, false, 0, 0, 78)]
    [InlineData(0.5, false, Might, 0, 125)]
    [InlineData(0.5, false, 0, Stun, 87)]
    [InlineData(0.5, false, 0, Barrier, 37)]
    public void A_normal_attack(double dice, bool critical, int attackerState, int targetState, int expected)
    {
        var (ally, enemy) = (Ally(), Enemy());
        Afflict(ally, attackerState);
        Afflict(enemy, targetState);
        Dice.Source = new FixedDice(dice);

        Assert.Equal(expected, Rules.DamageCalculateNormalAttack(ally, enemy, critical, isCover: false));
        Assert.False(enemy.IsState(Barrier));
    }

    /// <summary>
    /// Resistance is a percentage taken off, and a ward of the same element adds to it: −50 + 20 =
    /// −30 gives 75 × 1.3 = 97.5. The earth ward does nothing for element 3, and a resistance of
    /// 150 still lets 1 through.
    /// </summary>
    [Theory]
    [InlineData(1, -50, 0, 112)]
    [InlineData(1, -50, FireWard, 97)]
    [InlineData(4, 0, EarthWard, 45)]
    [InlineData(3, 0, EarthWard, 75)]
    [InlineData(1, 150, 0, 1)]
    public void Resistance_and_wards_scale_an_element(int element, int resistance, int state, int expected)
    {
        var (ally, enemy) = (Ally(Skill(eELEMENT_CHANGE, element)), Enemy());
        enemy.EnemyMemberData!.SetElement(element, resistance);
        Afflict(enemy, state);

        Assert.Equal(expected, Rules.DamageCalculateNormalAttack(ally, enemy, isCritical: false, isCover: false));
    }

    /// <summary>
    /// The value multiplies the plain blow or spell, and each chain step adds 20%. The product
    /// loses its fraction before the chain counts: 75 × 1.35 = 101.25 becomes 101, and 101 × 1.6 =
    /// 161.6 gives 161. Heals chain as well, 300 × 1.2 = 360.
    /// </summary>
    [Theory]
    [InlineData(eDAMAGE, EBattleAttribute.eBLOW_DAMAGED, 2f, 0, 0, 150)]
    [InlineData(eDAMAGE, EBattleAttribute.eMAGIC_DAMAGED, 2f, 0, 0, 300)]
    [InlineData(eDAMAGE, EBattleAttribute.eNONE, 2f, 0, 0, 1)]
    [InlineData(eDAMAGE, EBattleAttribute.eBLOW_DAMAGED, 2f, 7, 0, 148)]
    [InlineData(eDAMAGE, EBattleAttribute.eBLOW_DAMAGED, 1.35f, 0, 3, 161)]
    [InlineData(eHP1_DAMAGE, EBattleAttribute.eNONE, 0f, 0, 0, 999)]
    [InlineData(eHP_RECOVERY, EBattleAttribute.eNONE, 0.3f, 0, 0, 300)]
    [InlineData(eHP_RECOVERY, EBattleAttribute.eNONE, 0.3f, 0, 1, 360)]
    public void A_skill(EBattleEffectKind effect, EBattleAttribute attribute, float value, int element, int chain, int expected)
    {
        Battle.SkillChainCount = chain;
        var skill = Skill(effect, value, more: skill => (skill.attribute, skill.element) = (attribute, element));

        Assert.Equal(expected, Rules.DamageCalculateSkill(Ally(), Enemy(), skill));
    }

    [Fact]
    public void An_item_adds_its_own_boosts_its_users_and_the_zones()
    {
        MasterData.Zone.List = [new() { id = 1, effectlist = [1] }];
        MasterData.ZoneEffect.List = [new() { id = 1, effect = EZoneEffect.eELEMENT, element = 1, value = 1 }];
        List<ActiveSkill> bomb = [Skill(eDAMAGE, 500), Skill(eELEMENT_CHANGE, 1), Skill(eITEM_RATE, 0.5f, eITEM_ATTACK)];
        var (plain, expert, enemy) = (Ally(), Ally(Skill(eITEM_PHYSICS_ADD), Skill(eDAMAGE_RATE, 0.25f, eITEM_ATTACK)), Enemy());

        // The item's 500 takes the place of attack, 125 − 25 = 100, and its own rate makes that
        // 150.
        Assert.Equal(150, Rules.DamageCalculateItem(plain, enemy, bomb, ECategory.eBOMB, wdraw: false));
        // The expert's 400 attack is added to the 500, so 225 − 25 = 200, then × 1.5 × 1.25.
        Assert.Equal(375, Rules.DamageCalculateItem(expert, enemy, bomb, ECategory.eBOMB, wdraw: false));
        Battle.Zone = 1;
        // The zone shares the bomb's element 1, and its value of 1 doubles the 150.
        Assert.Equal(300, Rules.DamageCalculateItem(plain, enemy, bomb, ECategory.eBOMB, wdraw: false));
    }

    [Fact]
    public void A_curse_blocks_every_heal()
    {
        var (ally, heal) = (Ally(), Skill(eHP_RECOVERY, 0.25f));
        Assert.Equal(250, Rules.DamageCalculateItem(ally, ally, [heal], ECategory.eRECOVERY, wdraw: false));

        Afflict(ally, Curse);

        Assert.Equal(0, Rules.DamageCalculateItem(ally, ally, [heal], ECategory.eRECOVERY, wdraw: false));
        Assert.Equal(0, Rules.DamageCalculateSkill(ally, ally, heal));
    }

    /// <summary>
    /// HP limits include their own value: 500 of 1000 counts as half, 501 doesn't.
    /// </summary>
    [Theory]
    [InlineData(eATTACK, 1000, 0, true)]
    [InlineData(eANYTIME, 1000, 0, false)]
    [InlineData(eATTACK_HPMAX, 999, 0, false)]
    [InlineData(eATTACK_HPHALF, 500, 0, true)]
    [InlineData(eATTACK_HPHALF, 501, 0, false)]
    [InlineData(eATTACK_HPDYING, 250, 0, true)]
    [InlineData(eATTACK_STRONG, 1000, 0, true)]
    [InlineData(eATTACK_EARTH, 1000, 4, true)]
    [InlineData(eATTACK_WIND, 1000, 4, false)]
    [InlineData(eATTACK_DESIGN, 1000, 0, true)]
    [InlineData(eATTACK_DESIGN_RACE, 1000, 0, false)]
    [InlineData(eATTACK_ITEM_ATTACK_HPMAX, 1000, 0, true)]
    [InlineData(eATTACK_ITEM_ATTACK_NONSKILL, 1000, 0, false)]
    public void Attack_passives_multiply(EBattleEffectTrigger trigger, int hp, int element, bool applies)
    {
        // The first passive holds in each row and gives 1.5; the second doubles that to 3 when its
        // trigger holds. Enemy gives its foes DF 7, the number listed here.
        var ally = Ally(Skill(eDAMAGE_RATE, 0.5f, eATTACK), Skill(eDAMAGE_RATE, 1, trigger, skill => skill.enemyList = [7]));
        ally.HP = hp;

        Assert.Equal(applies ? 3 : 1.5f, Rules.AttackPassiveSkill(ally, Enemy(), element, false, false, false));
    }

    /// <summary>
    /// A rate of 0.25 is taken off the damage and leaves 0.75; a result of 1 means the passive did
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(eDAMAGE_RATE, eDAMAGED_PHYSICS, 0, 0.75f)]
    [InlineData(eDAMAGE_RATE, eDAMAGED_MAGIC, 0, 1f)]
    [InlineData(eDAMAGE_RATE, eDAMAGED_WIND, 4, 0.75f)]
    [InlineData(eDAMAGE_RATE, eDAMAGED_WIND, 3, 1f)]
    [InlineData(eDAMAGE_RATE, eDAMAGED_SWORD, 0, 0.75f)]
    [InlineData(eDAMAGE_RATE, eDAMAGED_COVER, 0, 1f)]
    [InlineData(eDAMAGE_INVALID, eDAMAGED_FIRE, 1, 0f)]
    [InlineData(eDAMAGE_INVALID, eDAMAGED, 1, 1f)]
    [InlineData(eONE_DAMAGE, eANYTIME, 0, 0f)]
    public void Defence_passives(EBattleEffectKind effect, EBattleEffectTrigger trigger, int element, float expected)
    {
        var ally = Ally(Skill(effect, 0.25f, trigger));
        ally.CharaMemberData!.WeaponKind = (int)EWeaponKind.eSWORD;

        Assert.Equal(expected, Rules.DefensePassiveSkill(Enemy(), ally, element, EBattleAttribute.eSLASH_DAMAGED, false, false));
    }

    [Fact]
    public void A_bonus_against_a_sick_target_holds_for_the_rest_of_the_action()
    {
        var (ally, sick, well) = (Ally(Skill(eDAMAGE_RATE, 1, eATTACK_ABNORMALSTATE)), Enemy(), Enemy());
        Afflict(sick, Poison);

        // The first and third targets are the same healthy enemy, so only the call for the sick
        // one in between can have raised the factor from 1 to 2.
        Assert.Equal([1, 2, 2], new[] { well, sick, well }.Select(target => Rules.AttackPassiveSkill(ally, target, 0, false, true, false)));
    }

    /// <summary>
    /// The cap is the passive's full 0.2, 400 × 1.2 = 480; turn 4 stands at 15% and is still
    /// announced.
    /// </summary>
    [Theory, InlineData(4, 460, true), InlineData(9, 480, false)]
    public void Attack_grows_with_the_turns_up_to_its_cap(int turns, int attack, bool announced)
    {
        var ally = Ally(Skill(ePHYSICS_ATTACK_TURN_3, 0.2f), Skill(eMAGIC_ATTACK_TURN_5, 1));
        ally.ActionTurn = turns;

        Rules.AttackPassiveSkillStatus(ally);

        Assert.Equal((attack, announced), (ally.Atk, Battle.m_isTurnPhysicalAttackUpFlag));
    }

    /// <summary>
    /// Each fixed bonus loses its fraction before the sum, and the rate comes last: (400 + 10 + 5)
    /// × 1.5 = 622.5. Adding 10.7 and 5.9 first would give 624.
    /// </summary>
    [Theory, InlineData(1000, 400), InlineData(500, 622)]
    public void Stat_passives_for_half_HP_wait_for_half_HP(int hp, int attack)
    {
        ActiveSkill OnAttack(EBattleEffectKind kind, float value) =>
            Skill(kind, value, eATTACK_HPHALF, skill => skill.effectTarget = EBattleEffectTarget.eSATK);
        var ally = Ally(OnAttack(eSTATUS_FIX, 10.7f), OnAttack(eSTATUS_FIX, 5.9f), OnAttack(eSTATUS_RATE, 0.5f));
        ally.HP = hp;

        Assert.Equal(attack, ally.Atk);
    }

    [Fact]
    public void Stats_count_the_own_passives_and_those_granted_for_some_turns_and_reading_them_makes_nothing()
    {
        ActiveSkill AtFullHP(EBattleEffectKind kind, float value, EBattleEffectTarget target = EBattleEffectTarget.eSATK) =>
            Skill(kind, value, eHP_MAX, skill => skill.effectTarget = target);
        var granted = AtFullHP(eSTATUS_FIX, 7);
        var ally = Ally(AtFullHP(eSTATUS_FIX, 10.7f), AtFullHP(eSTATUS_RATE, 0.5f), AtFullHP(eSTATUS_RATE, 0.25f),
            AtFullHP(eSTATUS_FIX, 3, EBattleEffectTarget.eSDEF), Skill(eCOUNTER, 1));
        ally.SetTempPassiveSkill(granted.id, 2);

        (int, float, int, bool) Read() =>
            (ally.GetValue(EBattleEffectTarget.eSATK), ally.GetRate(EBattleEffectTarget.eSATK), ally.GetValue(EBattleEffectTarget.eSDEF),
                ally.HasPassive(eCOUNTER));
        // The granted 7 joins the 10 left of 10.7, and rates add up rather than multiply: 1 + 0.5
        // + 0.25.
        Assert.Equal((17, 1.75f, 3, true), Read());
        // The first Read has already paid for any one-time set-up, so the count covers only a
        // repeated read.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Read();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        ally.CheckTempPassiveSkill();
        ally.CheckTempPassiveSkill();
        ally.HP = 1;
        Assert.Equal((0, 1f, 0, true), Read());
    }

    [Fact]
    public void Endurance_saves_once_and_only_from_a_lethal_hit()
    {
        var ally = Ally(Skill(eONE_ENDURE, 0.9f));
        ally.HP = 50;

        // At 50 HP a hit of 30 passes unchanged, the first 80 is cut to 49 to leave 1 HP, and the
        // second 80 finds the endurance spent, so the order of the calls matters.
        Assert.Equal([30, 49, 80], new[] { 30, 80, 80 }.Select(damage => RealtimeView_MultiPlay.EndureJudge(ally, damage)));
    }

    [Fact]
    public void A_side_shield_covers_allies_while_its_holder_stands()
    {
        var (holder, other) = (Ally(Skill(eSIDE_MAGIC_INVALID)), Ally());
        Assert.Equal((true, false, false),
            (Rules.InvalidJudge(other, false), Rules.InvalidJudge(other, true), Rules.InvalidJudge(holder, false)));

        // HP stays at 1000, so it's HPBefore that tells whether the holder still stands.
        holder.HPBefore = 0;

        Assert.False(Rules.InvalidJudge(other, false));
    }
}
