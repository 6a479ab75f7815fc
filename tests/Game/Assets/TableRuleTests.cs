/*
 * Checks the rules that master tables and skills apply to their own rows: thresholds, rounding,
 * fallbacks, filters and the order of a search. Each test builds just the rows its rule needs,
 * often with near-duplicates placed first so that a wrong choice shows in the result. Flat,
 * Passive and the two sample properties build rows that several cases use, and the properties make
 * new objects at each read, so no test sees another's changes.
 */
namespace Greenvine.Game.Tests;

public class TableRuleTests
{
    static MasterItem ThreeSkillSets => new() { SPC = [new() { THR = 10 }, new() { THR = 50 }, new() { THR = 100 }] };

    static MasterBlazeArts ThreeLevels => new() { LV = [new() { EXP_PT = 100 }, new() { EXP_PT = 300 }, new() { EXP_PT = 600 }] };

    /// <summary>
    /// The full 15 is given up to and including the recipe's level 10. Above it the award falls
    /// with the distance: 12 at level 12 and 2 at level 25.
    /// </summary>
    [Theory]
    [InlineData(5, 15)]
    [InlineData(10, 15)]
    [InlineData(12, 12)]
    [InlineData(25, 2)]
    public void Alchemy_experience_shrinks_above_the_recipe_level(int playerLevel, int expected) =>
        Assert.Equal(expected, new MasterItem { ALT = { LV = 10, EXP = 15 } }.GetEXP(playerLevel));

    /// <summary>
    /// A threshold counts as reached when quality equals it, so 100 picks 100 while 99 stays at 50.
    /// Quality 9 is below the lowest threshold and picks no set.
    /// </summary>
    [Theory]
    [InlineData(9, null)]
    [InlineData(99, 50)]
    [InlineData(100, 100)]
    public void Quality_picks_the_highest_skill_set_reached(int quality, int? threshold) =>
        Assert.Equal(threshold, ThreeSkillSets.GetSkill(quality)?.THR);

    [Fact]
    public void A_sub_slot_gives_a_twentieth_rounded_away_from_zero()
    {
        // A twentieth of 41 is 2.05, which becomes 3, and -41 becomes -3, so any remainder moves
        // the result away from zero. Plain rounding would give 2 and -2. An item without EQU has
        // no sub-slot values at all and answers null.
        var stats = new MasterItem { EQU = new() { SATK = Flat(41) }, ELM = { WATER = -41 } }.GetSubParam(1)!;

        Assert.Equal((3, 0, -3), (stats.SATK, stats.SDEF, stats.ELM.WATER));
        Assert.Null(new MasterItem().GetSubParam(1));
    }

    [Fact]
    public void The_level_search_finds_the_first_level_and_ends_on_a_flat_curve()
    {
        var rising = new MasterItem { EQU = new() { EB = new Formula { G = 1, M = 100, R = 10 } } };

        // The search answers the lowest level whose value reaches the wanted one: level 2 suffices
        // for 20 but not for 21, and a wanted value of 0 is met at level 1.
        Assert.Equal([1, 2, 3], new[] { 0, 20, 21 }.Select(rising.GetNeedLV));
        // A curve that stays at 5 never reaches 6, so the search has to stop by a limit of its
        // own; without one this call would not return.
        Assert.True(new MasterItem { EQU = new() { EB = Flat(5) } }.GetNeedLV(6) > 100);
    }

    /// <summary>
    /// Level 1 needs no experience, and each EXP_PT reached adds a level. 299 has passed only the
    /// 100, hence level 2. 600 has passed all three thresholds, which would make level 4, but the
    /// art has three levels and stays at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 2)]
    [InlineData(299, 2)]
    [InlineData(600, 3)]
    public void A_blaze_art_levels_up_to_its_cap(int exp, int level) =>
        Assert.Equal(level, ThreeLevels.GetLv(exp));

    [Fact]
    public void A_combined_skill_adds_up_its_switched_on_components()
    {
        var skill = new ActiveSkill
        {
            effect = EBattleEffectKind.eCOMPOSITE,
            combSkillList =
            [
                Passive(EBattleEffectKind.eSTATUS_FIX, EBattleEffectTarget.eSALL, 12.7f),
                Passive(EBattleEffectKind.eSTATUS_FIX, EBattleEffectTarget.eEL_EARTH, 3),
                Passive(EBattleEffectKind.eSTATUS_FIX, EBattleEffectTarget.eMATK, 9, EBattleEffectTrigger.eBOW),
                Passive(EBattleEffectKind.eSTATUS_RATE, EBattleEffectTarget.eHP, 2.5f),
                Passive(EBattleEffectKind.eSTATUS_RATE, EBattleEffectTarget.eMDEF, 0.5f),
            ],
        };

        // Fixed bonuses lose their fraction, so 12.7 gives 12, and eSALL spreads to SATK, SDEF and
        // SPD but not to MATK. The MATK component waits for the bow trigger, which the null
        // argument does not meet, so it adds nothing. Rates keep their fraction.
        var (bonus, rate) = (skill.GetParam(null), skill.GetRate(null));

        Assert.Equal((12, 12, 12, 0, 3, 0), (bonus.SATK, bonus.SDEF, bonus.SPD, bonus.MATK, bonus.ELM.EARTH, bonus.ELM.WIND));
        Assert.Equal((2f, 0.5f, 0f), (rate.HP, rate.MDEF, rate.SATK));
    }

    [Fact]
    public void A_copy_is_of_the_same_kind_until_more_than_its_strength_differs()
    {
        var trait = new ActiveSkill { id = 7, name = "毒", category = 3, state = [new() { id = 2, rate = 0.1f }] };
        var copy = new ActiveSkill(trait) { effectValue = 9, skillLV = 2 };
        // Replacing an element in the copy must leave the source's 0.1 alone, which holds only if
        // the copy has its own state collection.
        copy.state[0] = new() { id = 2, rate = 0.9f };

        Assert.Equal((0, "毒", 0.1f), (copy.id, copy.name, trait.state[0].rate));
        // effectValue, skillLV, the skill's id and a state's rate differ here and are ignored by
        // the comparison. A different state id or an added component, as below, makes another
        // kind.
        Assert.True(trait.IsSameKind(copy));

        copy.state[0].id = 3;
        Assert.False(trait.IsSameKind(copy));
        Assert.False(trait.IsSameKind(new ActiveSkill(trait) { combSkillList = [new()] }));
    }

    /// <summary>
    /// Variant 9 has no model of its own, so the wolf's variant 1 answers with 1. The frog is not
    /// in KindList and gets the default 0.5. Kinds and models are joined by name: strName leads to
    /// the rows with the same sName.
    /// </summary>
    [Theory]
    [InlineData(eEnemyKind.Wolf, 2, 2f)]
    [InlineData(eEnemyKind.Wolf, 9, 1f)]
    [InlineData(eEnemyKind.Frog, 1, 0.5f)]
    public void Hit_geometry_falls_back_to_the_kind_and_then_to_a_default(eEnemyKind kind, int variant, float height)
    {
        var table = new MasterEnemy
        {
            KindList = [new() { iKind = (int)eEnemyKind.Wolf, strName = "狼" }],
            ModelList = [new() { sName = "狼", iCategory = 1, fHitHigh = 1 }, new() { sName = "狼", iCategory = 2, fHitHigh = 2 }],
        };

        Assert.Equal(height, table.GetHitPosition((int)kind, variant).Y);
    }

    [Fact]
    public void States_are_told_apart_by_the_range_of_their_id()
    {
        // The ids sit at the edges of the ranges. 2001 to 3000 are buffs and 3001 to 4000 debuffs,
        // both ends included, while 999 and 4001 fall in none of the three lists.
        int[] ids = [3, 999, 2001, 3000, 3001, 4000, 4001];
        var table = new MasterAbnormalState { List = [.. ids.Select(id => new AbnormalState { id = id })] };

        Assert.Equal([3], table.AbnormalStateList().Select(state => state.id));
        Assert.Equal([2001, 3000], table.BuffStateList().Select(state => state.id));
        Assert.Equal([3001, 4000], table.DebuffStateList().Select(state => state.id));
    }

    [Theory]
    [InlineData(EQuestType.Delivery, 12)]
    [InlineData(EQuestType.TalkDelivery, 7)]
    [InlineData((EQuestType)0, 12)]
    [InlineData(EQuestType.Touch, null)]
    [InlineData(EQuestType.Subjugation, null)]
    public void A_quest_lies_where_its_type_says(EQuestType type, int? area)
    {
        var quest = new MasterQuestInfo { TYPE = type, DLV = [new() { AREA = 12 }], NPC_FD = [new() { STEP = 2, PLC = 2, PLC_ID = 7 }] };

        // SingleOrDefault throws if the quest claims both areas, so each case also proves that the
        // other area is refused. The candidates are nullable so that no match gives null, not 0.
        Assert.Equal(area, new int?[] { 7, 12 }.SingleOrDefault(candidate => quest.IsArea(candidate!.Value)));
    }

    [Fact]
    public void Advent_rules_are_sought_through_every_event_of_the_id()
    {
        var battle = new AdventBattle { DF = 5, ScoreList = [new() { eKind = EBattleScoreKind.eBOSS_WIN }] };
        // The first event shares the id but has no enemies, so the search must go on to the
        // second. A known battle without the wanted score kind gives an empty list, whereas an
        // unknown event gives null.
        var table = new MasterAdventBattle { RankingList = [new() { ID = 1 }, new() { ID = 1, EnemyList = [battle] }] };

        Assert.Same(battle.ScoreList, table.FindAdventBattleScore(1, 5));
        Assert.Empty(table.FindAdventBattleScore(1, 5, EBattleScoreKind.eUSE_ITEM)!);
        Assert.Null(table.FindAdventBattleScore(2, 5));
    }

    [Fact]
    public void Gate_searches_skip_development_gates_and_lists_skip_dummies()
    {
        var dummy = new GateInfo { iUnlockGateId = 1, iArea = 4, iUIArea = 4, iUINo = 1, bDummy = true };
        // Both gates carry the same numbers and the development gate stands first, so a search
        // that failed to skip it would return it. The look-up by area and number accepts the
        // dummy, the one by a single number does not.
        var table = new MasterGateInfo { List = [new() { iUnlockGateId = 1, iArea = 4, iUIArea = 4, iUINo = 1, bDebug = true }, dummy] };

        Assert.Same(dummy, table.Find(4, 1));
        Assert.Null(table.Find(1));
        Assert.Equal([dummy], table.FindArea(4, bListOnly: false));
        Assert.Empty(table.FindArea(4, bListOnly: true));
    }

    /// <summary>
    /// The index replaces the argument that names an asset: the second for EffectPlay, the first
    /// for SEPlay. A negative index leaves the name in place, as does a command whose argument
    /// names no asset. An unknown command parses to 0 and drops its arguments.
    /// </summary>
    [Theory]
    [InlineData("■EffectPlay @Target spark 1", 4, ECinemaCommand.eEFFECTPLAY, "@Target 4 1")]
    [InlineData("■SEPlay clang", 0, ECinemaCommand.eSEPLAY, "0")]
    [InlineData("■SEPlay clang", -1, ECinemaCommand.eSEPLAY, "clang")]
    [InlineData("■BattleStateDamageProcess a", 3, ECinemaCommand.eBATTLESTATEDAMAGEPROCESS, "a")]
    [InlineData("■Dance a", 3, (ECinemaCommand)0, "")]
    public void A_direction_line_stores_asset_indices_in_place_of_names(string line, int index, ECinemaCommand command, string arguments)
    {
        var parsed = new ValueList(line.Split(' '), index);

        Assert.Equal((command, arguments), (parsed.Command, string.Join(' ', parsed.ArgList)));
    }

    [Fact]
    public void Small_tables_answer_their_defaults_for_what_they_lack()
    {
        var shop = new MasterShopCategory { m_vList = [new() { iID = 3, sName = "藥水" }] };
        // The highest step stands in the middle, so taking the first or last row would give 1 or 2
        // in place of 3.
        var titles = new MasterDegree { List = [new() { DF = 5, STP = 1 }, new() { DF = 5, STP = 3 }, new() { DF = 5, STP = 2 }] };
        var treasure = new MasterTreasure { m_vList = [new() { iCharaID = 7, vContent = ["七"] }, new() { iCharaID = 0, vContent = ["甲", "乙"] }] };

        Assert.Equal(("藥水", "未定義"), (shop.Get(3), shop.Get(4)));
        Assert.Equal((3, 0), (titles.GetMaxStep(5), titles.GetMaxStep(6)));
        // Character 8 has no row, so the row with iCharaID 0 answers, and its index 1 holds 乙.
        Assert.Equal(("七", "乙"), (treasure.GetContent(7, 0), treasure.GetContent(8, 1)));
    }

    [Fact]
    public void Chat_tabs_are_sorted_once_in_table_order()
    {
        var chat = new MasterChat
        {
            List = [new() { iId = 1, eTab = eChatTab.Stamp }, new() { iId = 2, eTab = eChatTab.Useful }, new() { iId = 3, eTab = eChatTab.Stamp }],
        };

        Assert.Equal([1, 3], chat.FindList((int)eChatTab.Stamp).Select(phrase => phrase.iId));
        // The first look-up has already sorted the phrases by tab, so one added afterwards stays
        // out of later answers.
        chat.List.Add(new() { iId = 4, eTab = eChatTab.Stamp });
        Assert.Equal([1, 3], chat.FindList((int)eChatTab.Stamp).Select(phrase => phrase.iId));
        Assert.Empty(chat.FindList((int)eChatTab.Log));
    }

    [Fact]
    public void A_dungeon_counts_its_floors_from_one_and_hard_mode_needs_an_owned_title()
    {
        var dungeon = new DungeonInfo { iFlowIdList = [11, 12] };
        var hardMode = new MasterHardModeInfo { List = [new() { iDF = 9 }] };

        // Floor 1 is index 0 of the list. Floors 0 and 3 lie outside it and answer 0 instead of
        // throwing.
        Assert.Equal([0, 11, 12, 0], new[] { 0, 1, 2, 3 }.Select(dungeon.GetFlow));
        Assert.False(hardMode.IsOpendHardMode([]));
        Assert.False(hardMode.IsOpendHardMode(null));
        Assert.True(hardMode.IsOpendHardMode([new() { DF = 4 }, new() { DF = 9 }]));
    }

    [Fact]
    public void A_room_filter_falls_back_to_the_first_choice_and_keeps_what_it_was_given()
    {
        var empty = new MasterRoomPlan();
        var fallback = empty.filterSelected;
        // With no rows, filterSelected keeps the fallback it made at first read, while
        // defaultSelected makes a new object each time.
        Assert.Same(fallback, empty.filterSelected);
        Assert.NotSame(empty.defaultSelected, empty.defaultSelected);

        var plans = new MasterRoomPlan { List = [new() { iDf = 1 }, new() { iDf = 2 }] };
        plans.filterSelected = plans.List[1];
        Assert.Equal((2, 1), (plans.filterSelected.iDf, plans.defaultSelected.iDf));
    }

    /// <summary>
    /// M and B hold the same number, which keeps the curve level for the tests that need a known
    /// value.
    /// </summary>
    static Formula Flat(int value) => new() { G = 1, M = value, R = 1, B = value };

    [Fact]
    public void An_area_is_found_by_its_number_or_name_first_match_first_and_without_allocating()
    {
        var table = new MasterAreaInfo
        {
            List = [new() { iAreaId = 3, iAreaNameId = 7 }, new() { iAreaId = 5, iAreaNameId = 7 }, new() { iAreaId = 3, iAreaNameId = 9 }],
        };

        Assert.Same(table.List[0], table.Find(3));
        Assert.Same(table.List[1], table.Find(5));
        Assert.Same(table.List[0], table.Find_NameId(7));
        Assert.Same(table.List[2], table.Find_NameId(9));
        Assert.Null(table.Find(4));
        Assert.Null(table.Find_NameId(8));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The result goes into a bool that is asserted after the second reading, so the
        // assertion's own allocations stay out of the count. The look-ups have already run above,
        // so first-call work is over too.
        var found = table.Find(5) != null && table.Find_NameId(9) != null;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(found);
    }

    /// <summary>
    /// Without a trigger the component is in force at any time; only the bow case passes its own.
    /// </summary>
    static ActiveSkillBase Passive(
        EBattleEffectKind effect, EBattleEffectTarget target, float value, EBattleEffectTrigger trigger = EBattleEffectTrigger.eANYTIME) =>
        new() { effect = effect, effectTarget = target, effectValue = value, trigger = trigger };

    [Fact]
    public void A_blaze_art_is_looked_up_by_its_id_and_an_unknown_id_finds_none()
    {
        var arts = new MasterBlazeArtsList { List = [new() { DF = 3, LV = [new() { EXP_PT = 100 }] }, new() { DF = 9 }] };
        // The map is made once List is filled and before the first Load.
        arts.MakeMap();
        Assert.Equal((3, 1), (arts.Load(3)!.DF, arts.Load(3)!.GetMaxLv()));
        Assert.Equal(9, arts.Load(9)!.DF);
        Assert.Null(arts.Load(4));
    }
}
