/*
 * Plays turns of small battles and checks the script, the members' values and the order of events.
 * A test sets up members, skills and items, places its orders, then calls Turn, which returns the
 * text of one script; Directions, Register and Words pick it apart. The member with the lowest
 * ActionTime acts first, so tests set it to 0 to bring someone forward and to 1000 to keep someone
 * out of the way. Unless a test says otherwise, a plain hit takes 75 from 1000.
 */
using static Greenvine.Game.EBattleEffectKind;
using static Greenvine.Game.EBattleEffectTrigger;

namespace Greenvine.Game.Tests.Battle;

public sealed class TurnTests : BattleTest
{
    [Fact]
    public void The_script_of_a_normal_attack()
    {
        var ally = Ally();
        Enemy();
        ally.CharaMemberData!.WeaponKind = (int)EWeaponKind.eSWORD;
        ally.SP0 = 37.5f;

        // The text is compared to the letter, uneven spaces and tabs included. 256 is the ally and
        // 65793 the enemy, whose 1000 falls by 75 to 925.
        Assert.StartsWith(
            "@CinemaInit   6\n@CinemaSetRegister\t@StateIndexCount0   0\n@CinemaSetRegister\t@ElementID0, 0\n"
            + "@CinemaSetRegister\t@ActionMember0,256\n@CinemaSetRegister\t@ActionHpNow0,   1000\n"
            + "@CinemaSetRegister\t@ActionSP00,   37.5\n@CinemaSetRegister\t@ActionSP10,   0\n"
            + "@CinemaSetRegister\t@Damage0, 75\n@CinemaSetRegister\t@Result0, 0\n@CinemaSetRegister\t@HpAbsorb, 0\n"
            + "@CinemaSetRegister\t@TargetMember0,65793\n@CinemaSetRegister\t@TargetHpNow0, 925\n"
            + "@CinemaSetRegister\t@TargetSP00,   0\n@CinemaSetRegister\t@TargetSP10,   0\n"
            + "@CinemaSetRegister\t@ActionCount, 1\n@CinemaSetRegister\t@TargetCount, 1\n"
            + "@BAG_IncAttack\n@CinemaPlay\t\t\tNormalAttack_01\n@CinemaWait\n",
            Turn());
    }

    [Fact]
    public void The_turn_order_projects_eight_actions_and_gives_ties_to_the_party()
    {
        var (enemy, slowed, fallen, stone) = (Enemy(), Ally(), Ally(), Ally());
        enemy.EnemyMemberData!.ActionSpeed = slowed.CharaMemberData!.ActionSpeed = 10000;
        // So small a lag still counts as a tie with the enemy, and the party member goes first.
        slowed.ActionTime = 1.00004f;
        fallen.HP = 0;
        Afflict(slowed, Slow);
        Afflict(stone, Stone);

        var order = Battle.GetBattleActionTurnMemberList();

        // Eight actions each for the enemy and the slowed ally; the fallen and the petrified
        // member have none.
        Assert.Equal(16, order.Count);
        // At equal speed the slowed member waits longer between actions, so the enemy acts twice
        // before his second turn.
        Assert.Equal([slowed, enemy, enemy, slowed, enemy, slowed, enemy], order.Take(7).Select(turn => turn.BattleMember));
    }

    [Fact]
    public void A_changed_strategy_is_shown_once_with_the_fallen_leader_named_but_not_targeted()
    {
        var (leader, other) = (Ally(), Ally());
        Enemy();
        Own.LeaderDF = leader.CharaMemberData!.CharaID;
        leader.HP = 0;
        Participant.NowStrategy = (int)eStrategyKind.eItemBan;

        var script = Turn();

        // The fallen leader fills the leader's register, while the only target is the one still
        // standing.
        Assert.StartsWith(
            $"@CinemaWait\n@CinemaInit\n@CinemaSetRegister\t@LeaderMember, {leader.UniqueID}\n"
            + $"@CinemaSetRegister\t@TargetMember0, {other.UniqueID}\n@CinemaSetRegister\t@TargetCount, 1\n"
            + "@CinemaPlay\t\t\tStrategyUpdate\n",
            script);
        Assert.DoesNotContain("StrategyUpdate", Directions(Turn()));
    }

    [Theory]
    [InlineData(EBattleEffectTrigger.eANYTIME, 1000, 1.5f)]
    [InlineData(EBattleEffectTrigger.eHP_MAX, 1000, 1.5f)]
    [InlineData(EBattleEffectTrigger.eHP_MAX, 999, 2f)]
    public void A_quick_turn_halves_the_wait_once(EBattleEffectTrigger trigger, int hp, float actionTime)
    {
        // Two copies of the passive must not add up: the time goes from 1 to 1.5, not to 1.25. At
        // 999 the condition of full health fails, and it goes to 2.
        var ally = Ally(Skill(eACTIONTURN, 1, trigger), Skill(eACTIONTURN, 1, trigger));
        ally.HP = hp;
        Enemy();

        Turn();

        Assert.Equal(actionTime, ally.ActionTime);
    }

    [Fact]
    public void A_miss_changes_nothing()
    {
        var (ally, enemy) = (Ally(), Enemy());
        ally.Dex = 49;

        // A result of 2 is a miss, where the normal attack above writes 0 for a hit.
        Assert.Equal(["2"], Register(Turn(), "Result0"));
        Assert.Equal(1000, enemy.HP);
    }

    [Fact]
    public void A_hit_is_pursued_reflected_answered_and_countered_but_a_counter_is_not_countered()
    {
        var ally = Ally(Skill(eCOUNTER, 1), Skill(eHP_ABSORB, 0.001f));
        // The answer is made first because the enemy's passive refers to it by id.
        var answer = Skill(eDAMAGE, 2);
        Ally(Skill(ePURSUIT, 1));
        var enemy = Enemy(
            Skill(eDAMAGE_REFLECT, 1, more: skill => skill.effectValue2 = 0.5f), Skill(eAUTO_ACTIVE_SKILL, answer.id), Skill(eCOUNTER, 1));
        ally.HP = 900;

        Assert.Equal(["Pursuit_00_1", "Reflect", $"SkillCinema_{answer.id:D4}", "NormalAttack_Enemy", "StateIcon"], Directions(Turn()));
        // The enemy takes the hit and the pursuit. The ally absorbs 1, then loses 37 to the
        // reflection (half of 75, rounded down), 150 to the answer at double strength and 75 to
        // the counter. His own counter stays silent.
        Assert.Equal((1000 - 75 - 75, 900 + 1 - 37 - 150 - 75), (enemy.HP, ally.HP));
    }

    [Fact]
    public void An_automatic_skill_with_a_limit_of_two_answers_two_hits_only()
    {
        var answer = Skill(eDAMAGE, 1);
        Ally();
        // The second effect value is the limit on how often the passive may answer.
        var enemy = Enemy(Skill(eAUTO_ACTIVE_SKILL, answer.id, more: skill => skill.effectValue2 = 2));
        enemy.ActionTime = 1000;

        // ToList plays the three turns here and in order, before the assertion looks at them.
        var answered = Enumerable.Range(0, 3).Select(_ => Directions(Turn()).Contains($"SkillCinema_{answer.id:D4}")).ToList();

        Assert.Equal([true, true, false], answered);
    }

    [Fact]
    public void The_last_coverer_takes_the_hit()
    {
        // The large hate weight draws the enemy's blow to the first ally, whom both of the others
        // could cover.
        var (target, first, second, enemy) = (Ally(Skill(eHATE, 100)), Ally(Skill(eCOVER, 1)), Ally(Skill(eCOVER, 1)), Enemy());
        enemy.ActionTime = 0;

        Assert.Contains("Cover", Directions(Turn()));
        Assert.Equal((1000, 1000, 925), (target.HP, first.HP, second.HP));
    }

    [Fact]
    public void Ordered_skills_chain_then_comes_the_cheapest_copy_of_the_item_and_none_of_it_takes_time()
    {
        var (ally, enemy, bomb) = (Ally(), Enemy(), Item(ECategory.eBOMB, Skill(eDAMAGE, 500)));
        Carry(bomb, 30);
        // The copy with HLD set is passed over though it is the cheapest of all.
        Carry(bomb, 10).HLD = 1;
        // Of the two copies at 20 the one carried first is expected.
        var cheapest = Carry(bomb, 20);
        Carry(bomb, 20);
        // The item is ordered before the skills and still comes after both.
        RealtimeView_MultiPlay.Send_BattleInterruptItem(Participant, 0, bomb);
        Order(ally, Skill(eDAMAGE, 2));
        RealtimeView_MultiPlay.Send_BattleInterruptSkill(ally, 0);

        // Double strength gives 150, and the second link of the chain adds a fifth, giving 180.
        Assert.Equal(["150", "180"], Register(Turn() + Turn(), "Damage0"));
        Assert.Equal($"{cheapest.ID}", Words(Turn(), "@ItemUse").Single()[0]);
        // The two skills and 100 from the bomb leave 570. The ally's time has not moved, and the
        // item has ended the chain.
        Assert.Equal((570, 1f, 0), (enemy.HP, ally.ActionTime, Battle.SkillChainCount));
    }

    [Fact]
    public void Orders_that_cannot_be_carried_out_are_dropped()
    {
        var ally = Ally();
        Enemy();
        RealtimeView_MultiPlay.Send_BattleInterruptSkill(ally, 5);
        RealtimeView_MultiPlay.Send_BattleInterruptSkill(ally, 99);
        // The item exists but nobody carries a copy of it.
        RealtimeView_MultiPlay.Send_BattleInterruptItem(Participant, 0, Item(ECategory.eBOMB));

        // Each dropped order uses up a script: the two unknown slots leave just the icons, the
        // missing item leaves nothing, and then the normal attack follows.
        Assert.Equal(["StateIcon", "StateIcon"], Directions(Turn() + Turn()));
        Assert.Empty(Turn());
        Assert.Contains("NormalAttack_00", Directions(Turn()));
    }

    [Fact]
    public void A_skill_ordered_by_a_member_who_has_fallen_is_used_up_with_nothing_played()
    {
        var (fallen, enemy) = (Ally(), Enemy());
        Ally();
        Order(fallen, Skill(eDAMAGE, 2));
        // He falls after the order was placed, so the order is already waiting when the turn
        // begins.
        fallen.HP = 0;

        var script = Turn();

        // The skill is counted as used although it struck nobody.
        Assert.Equal((1, 1000), (Battle.SkillCount, enemy.HP));
        Assert.Empty(Directions(script));
        // The marker must be cleared even when no direction is played.
        Assert.DoesNotContain("@PassiveReserve", script);
    }

    [Fact]
    public void An_ally_throws_an_ordered_bomb_again_and_an_item_without_targets_is_still_played()
    {
        var (bomb, revive) = (Item(ECategory.eBOMB, Skill(eDAMAGE, 500)), Item(ECategory.eRECOVERY, Skill(eDEAD_REVIVE, 1)));
        Ally(Skill(eITEM_DOUBLE_100));
        Ally(Skill(eITEM_DOUBLE_100));
        Enemy();
        foreach (var df in new[] { bomb, revive })
            RealtimeView_MultiPlay.Send_BattleInterruptItem(Participant, 0, Carry(df).DF);

        // Two allies can repeat the throw, but it is repeated once. The last word is the first
        // ally's number for the first throw and W for the repeated one.
        Assert.Equal(["256", "W"], Words(Turn(), "@ItemUse").Select(words => words[^1]));
        // Nobody has fallen, so the reviving item finds no target and its script is written with a
        // count of 0.
        Assert.Equal("0", Register(Turn(), "TargetCount").First());
    }

    [Theory, InlineData(1000, 2), InlineData(0, 1)]
    public void Only_a_standing_ally_throws_an_ordered_bomb_again(int allyHP, int throws)
    {
        var bomb = Item(ECategory.eBOMB, Skill(eDAMAGE, 500));
        Ally();
        Ally(Skill(eITEM_DOUBLE_100)).HP = allyHP;
        Enemy();
        RealtimeView_MultiPlay.Send_BattleInterruptItem(Participant, 0, Carry(bomb).DF);

        Assert.Equal(throws, Words(Turn(), "@ItemUse").Count);
    }

    [Theory]
    [InlineData(599, eStrategyKind.eFullPower, "ItemCinema_00000002 NormalAttack_00")]
    [InlineData(600, eStrategyKind.eFullPower, "ItemCinema_00000001")]
    [InlineData(599, eStrategyKind.eItemBan, "NormalAttack_00")]
    public void Automatic_items_put_needed_healing_before_bombs(int hp, eStrategyKind strategy, string played)
    {
        // The bomb becomes item 1 and the healing item 2, so healing wins by need and not by its
        // place in the list.
        int[] items = [Item(ECategory.eBOMB, Skill(eDAMAGE, 500)), Item(ECategory.eRECOVERY, Skill(eHP_RECOVERY, 0.1f))];
        Ally(Skill(eAUTO_BOMB, 1), Skill(eAUTO_RECOVER, 1)).HP = hp;
        Enemy();
        Battle.SetItemDF(Own.ID, [.. items.Select(df => new AIItemInfo { DF = Carry(df).DF })]);
        RealtimeView_MultiPlay.Send_BattleStrategy(Own, (int)strategy, isReset: true);

        // At 599 the ally heals and still attacks; at 600 nobody needs healing, and the bomb takes
        // the place of the attack. The ban leaves the attack alone.
        Assert.Equal(played + " StateIcon", string.Join(' ', Directions(Turn())));
    }

    [Fact]
    public void Every_hit_of_a_composite_skill_is_answered_by_its_own_target()
    {
        // The mirror returns the full damage that it takes.
        var (ally, first, mirror) = (Ally(), Enemy(), Enemy(Skill(eDAMAGE_REFLECT, 1, more: skill => skill.effectValue2 = 1)));
        var jab = Skill(eDAMAGE, 1);
        var sweep = Skill(eDAMAGE, 2, more: skill => skill.targetScope = EBattleTargetAreaDefine.eALL);
        Order(ally, Skill(eCOMPOSITE, more: skill => skill.combSkillList = [jab, sweep]));
        Afflict(mirror, Sleep, 1);

        var script = Turn();

        // The jab takes 75 and the sweep 150 from the first enemy, leaving 775. The mirror takes
        // just the sweep, which wakes it and costs the ally the same 150.
        Assert.Equal((775, 850, 850, false), (first.HP, mirror.HP, ally.HP, mirror.IsState(Sleep)));
        // The second component numbers its targets from 100, so the mirror, second in the sweep,
        // is 101.
        Assert.Equal([$"{mirror.UniqueID}"], Register(script, "TargetMember101"));
        // The later component's damage registers are not offset like its targets.
        Assert.Equal((0, 1), (Register(script, "Damage100").Count(), Register(script, "Damage1").Count()));
    }

    [Theory, InlineData(false, "30"), InlineData(true, "630")]
    public void Skill_point_recovery_grows_twentyfold_with_each_link_of_the_chain(bool chained, string points)
    {
        var (striker, mender) = (Ally(), Ally());
        Enemy();
        if (chained)
            Order(striker, Skill(eDAMAGE, 1));
        Order(mender, Skill(eSP_RECOVERY, 30));

        // When chained, the striker's skill fills the first script and the recovery comes in the
        // second.
        var script = chained ? Turn() + Turn() : Turn();

        // One link back in the chain makes 30 into 30 times 21, which is 630.
        Assert.Equal([points], Register(script, "SPRecover").Distinct());
    }

    [Fact]
    public void A_revived_member_counts_up_from_zero_and_acts_next()
    {
        var (healer, fallen) = (Ally(), Ally());
        Enemy();
        (healer.ActionTime, fallen.HP) = (5, -600);
        Order(healer, Skill(eDEAD_REVIVE, 0.5f));

        Assert.Equal(["1"], Register(Turn(), "Revive0"));
        // Reviving sets the health to half of 1000; the 600 below zero is not taken off it.
        Assert.Equal((500, healer.ActionWait), (fallen.HP, fallen.ActionWait));
    }

    [Fact]
    public void An_enemy_reserves_a_skill_uses_it_without_gauge_and_then_cools_down()
    {
        var (ally, enemy, smash) = (Ally(), Enemy(), Skill(eDAMAGE, 2));
        var windUp = Skill(eSKILL_RESERVE, smash.id, more: skill => skill.coolTime = 3);
        enemy.EnemyMemberData!.SetActiveSkillID(0, windUp.id);
        ally.ActionTime = 1000;

        // The query is lazy, so the turns are played while the assertion reads it.
        var played = Enumerable.Range(0, 4).Select(_ =>
        {
            // The gauge is full before every turn, so what holds the skill back in the third is
            // its cooling down and not a lack of points.
            enemy.SP0 = 100;
            return Directions(Turn()).First();
        });

        Assert.Equal([$"SkillCinema_{windUp.id:D4}", $"SkillCinema_{smash.id:D4}", "NormalAttack_Enemy", $"SkillCinema_{windUp.id:D4}"],
            played);
    }

    [Theory]
    [InlineData(eBURST, 4, 1, 0f, 0f, true)]
    [InlineData(eBURST, 5, 0, 0f, 0f, false)]
    [InlineData(eBURST, 4, 1, 1f, 0f, false)]
    [InlineData(eBURST, 4, 2, 0f, 0f, false)]
    [InlineData(eESCAPE, 1, 0, 0f, 4f, true)]
    [InlineData(eESCAPE, 1, 0, 0f, 3.5f, false)]
    public void An_enemy_calls_for_help_while_there_is_room_and_flees_once_its_time_has_come(
        EBattleEffectKind effect, int standing, int fallen, float drop, float actionTime, bool used)
    {
        var ally = Ally();
        ally.ActionTime = 1000;
        var actor = Enemy();
        // The actor is the first of those standing, so counting starts at 1. With 4 standing and 1
        // fallen, numbers 1 to 3 stand and number 4 falls.
        for (var other = 1; other < standing + fallen; other++)
        {
            var enemy = Enemy();
            enemy.ActionTime = 1000;
            if (other >= standing)
                (enemy.HP, enemy.EnemyMemberData!.DropItem) = (0, drop);
        }
        // For fleeing, the effect value 4 is the time that must be reached: 4 is enough and 3.5 is
        // not.
        var skill = Skill(effect, effect == eESCAPE ? 4 : 1, more: skill => skill.targetScope = EBattleTargetAreaDefine.eUSER);
        actor.EnemyMemberData!.SetActiveSkillID(0, skill.id);
        (actor.SP0, actor.ActionTime) = (100, actionTime);

        Assert.Equal(used, Directions(Turn()).Contains($"SkillCinema_{skill.id:D4}"));
    }

    [Fact]
    public void A_passive_is_announced_once_before_the_action_after_it_came_into_force()
    {
        var passive = Skill(eDAMAGE_RATE, 1, eATTACK_HPHALF);
        MasterData.Chara.List = [new() { DF = 1, SKILL = [new() { DF = passive.id }] }];
        // The map is built from the list, so it must be made again after the list is replaced.
        MasterData.Chara.MakeMap();
        var ally = Ally(passive);
        Enemy();
        Assert.DoesNotContain("BattleEffectStart", Turn());

        // 400 of 1000 is below half, which brings the passive into force.
        ally.HP = 400;

        Assert.StartsWith("@CinemaWait\n@CinemaInit\n@CinemaSetRegister  @SkillName00, Skill　1\n", Turn());
        // The passive is still in force here but has been announced already.
        Assert.DoesNotContain("BattleEffectStart", Turn());
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_buff_stripping_blow_is_announced_whether_or_not_the_target_held_a_buff(bool buffed)
    {
        var strip = Skill(eBUFF_DELETE, 1, eATTACK_NONSKILL);
        MasterData.Chara.List = [new() { DF = 1, SKILL = [new() { DF = strip.id }] }];
        MasterData.Chara.MakeMap();
        Ally(strip);
        var enemy = Enemy();
        if (buffed)
            Afflict(enemy, Haste);

        Assert.Contains("BattleEffectStart", Directions(Turn()));
        Assert.False(enemy.IsState(Haste));
    }

    [Fact]
    public void A_battle_that_an_onlooker_sees_at_the_origin_still_gets_its_turns()
    {
        Ally();
        Enemy();
        // The local client runs the room but only looks on; the player who met the enemy stands on the origin, as on a floor's start.
        var meeter = RealtimeView_MultiPlay.CharaList[Own.ID + 1] = new(Own.ID + 1, 0);
        // Ownership of the battle passes to the other player, and the line below takes it from the
        // local one.
        Battle.CharaList[meeter.ID] = new(meeter.ID) { IsOwner = true };
        Participant.IsOwner = false;
        Own.CharaMA = new SceneObject("Onlooker").Add<Game_Chara_MA_MultiPlay>();
        // The local client must be the master, or it would not advance the battle.
        Battle.MasterClientID = Own.ID;
        // Every client is reported as loaded and level with the current log, so that the update
        // has nobody to wait for.
        foreach (var chara in Battle.CharaList.Values)
        {
            Battle.SetLoaded(chara.CharaID, true);
            chara.BattleLogTurn = Battle.BattleLogTurn;
        }
        var turn = Battle.BattleLogTurn;

        Rules.UpdateBattle();

        Assert.Equal(turn + 1, Battle.BattleLogTurn);
        Assert.Contains("NormalAttack_00", Directions(Battle.BattleLogData));
        Assert.True(Battle.SmokeEffect == null);
    }

    [Fact]
    public void A_join_comes_before_a_start_skill_which_fires_once()
    {
        var opener = Skill(eDAMAGE, 1);
        Ally(Skill(eSTART_SKILL, opener.id));
        var newcomer = Ally(Skill(eSP_RECOVERY, 0.25f, eBATTLE_START));
        Enemy();
        newcomer.IsBurst = true;

        // The join fills the first script; the start skill opens the second and a plain attack the
        // third, so it has not fired again.
        Assert.Contains("@JoinMember\t\t\t257\t\n", Turn());
        Assert.Equal([$"SkillCinema_{opener.id:D4}", "NormalAttack_00"],
            new[] { Turn(), Turn() }.Select(script => Directions(script).First()));
        // A quarter of a gauge of 100 shows that the newcomer's passive for the battle's start
        // took effect too.
        Assert.Equal(25, newcomer.SP1);
    }

    [Theory]
    [InlineData(1000, 0, false, false, "@Result\n")]
    [InlineData(0, 1000, false, false, "@GameOver\n")]
    [InlineData(0, 1000, true, false, "@Result\n")]
    [InlineData(1000, 1000, false, true, "@Escape\n")]
    public void The_endings(int allyHP, int enemyHP, bool isAdvent, bool escapes, string lastLine)
    {
        (Ally().HP, Enemy().HP, Battle.IsAdventBattle, Participant.EscapeReserve) = (allyHP, enemyHP, isAdvent, escapes);

        Assert.EndsWith(lastLine, Turn());
        // Every ending closes the battle and opens the result, whichever command ends the script.
        Assert.Equal((false, true), (Battle.IsActive, Battle.IsResultNow));
    }

    [Theory]
    [InlineData(true, false, eEnemySize.Medium, "", "BossBattleEnd")]
    [InlineData(true, false, eEnemySize.Large, "BossEnd_Golem", "BossEnd_Golem")]
    [InlineData(true, false, eEnemySize.Small, "BossEnd_Golem", null)]
    [InlineData(false, false, eEnemySize.Large, "BossEnd_Golem", null)]
    [InlineData(false, true, eEnemySize.Small, "BossEnd_Golem", "BossEnd_Golem")]
    [InlineData(false, true, eEnemySize.Small, "", "BossBattleEnd")]
    public void A_victory_over_a_boss_plays_its_end_first(bool isBoss, bool isAdvent, eEnemySize size, string file, string? played)
    {
        // An empty file name falls back on the common ending. For a boss its own file counts at
        // the large size but not at the small one, while an advent battle plays it at either.
        MasterData.Enemy.List = [new() { DF = 7, eSize = size, sBossEndFile = file }];
        MasterData.Enemy.MakeMap();
        Ally();
        Enemy().HP = 0;
        (Battle.IsBoss, Battle.IsAdventBattle) = (isBoss, isAdvent);

        var script = Turn();

        Assert.EndsWith("@Result\n", script);
        // The wait before the result is left out, so just the boss's ending is compared.
        Assert.Equal(played is null ? [] : [played], Directions(script).Where(direction => direction != "ResultWait"));
    }

    [Fact]
    public void After_the_tutorials_victory_talk_the_ally_who_came_to_the_rescue_runs_off_and_stays_off_the_stage()
    {
        var (hero, rescuer, enemy) = (Ally(), Ally(), Enemy());
        Own.LeaderDF = hero.CharaMemberData!.CharaID;
        enemy.HP = 0;
        // The flags of this step and of those after it are cleared, so the talk counts as not yet
        // held.
        for (var step = eTutorial.Main04_Battle010_3; step <= eTutorial.Main12_QuestClear; step++)
            Tutorials.SetFlag(step, false);

        var script = Turn();

        // The talk in which she takes her leave comes first, her running off after it, and the result only once the talk is over.
        Assert.EndsWith($"@ADVTalk      Main04_Battle010_3\n@CinemaInit\n@CinemaSetRegister\t@TargetMember0,{rescuer.UniqueID}\n"
            + "@CinemaSetRegister\t@TargetCount, 1\n@CinemaPlay\t\t\tLeaveStage\n@CinemaWait\n", script);
        Assert.Equal((false, true), (hero.HasLeftStage, rescuer.HasLeftStage));
    }

    [Fact]
    public void In_the_tutorial_nobody_of_the_party_falls_and_the_ally_comes_when_the_leader_is_near_death()
    {
        // The enemy strikes first at a leader with 10 left, and the rescuer has no object on the
        // stage yet.
        var (hero, rescuer, enemy) = (Ally(), Ally(), Enemy());
        (hero.HP, hero.ActionTime, enemy.ActionTime, rescuer.BattleObject) = (10, 5, 0, null);
        for (var step = eTutorial.Main04_Battle009; step <= eTutorial.Main12_QuestClear; step++)
            Tutorials.SetFlag(step, false);

        // This turn holds the blow of 75, which leaves the leader at 1 instead of killing him; the
        // talk and the rescue come in the next script.
        Turn();
        var script = Turn();

        Assert.Equal((1, 5f), (hero.HP, hero.ActionTime));
        Assert.StartsWith("@CinemaWait\n@ADVTalk      Main04_Battle009\n@CinemaInit\n@JoinNPCCreate\t    257, 100\n", script);
    }

    [Fact]
    public void Targets_follow_the_lock_until_it_falls_and_no_candidate_gives_none()
    {
        // The lock is on the healthy enemy, so the choice cannot be mistaken for one by lowest
        // health.
        var (ally, locked, weakest) = (Ally(), Enemy(), Enemy());
        (weakest.HP, Participant.LockOnMember) = (300, locked.UniqueID);
        Assert.Equal([locked], Battle.GetMemberListFromTeam(ally)!);

        locked.HP = 0;
        Afflict(weakest, Poison);
        var poison = Skill(eSTATE_GRANT, more: Giving(Poison));

        Assert.Equal([weakest], Battle.GetTargetListAttack(ally, EBattleTargetAreaDefine.eONE));
        // Even a decided use gets null here, since nobody has fallen; below, the one enemy left
        // already has the poison.
        Assert.Null(Battle.GetTargetListRevive(ally, EBattleTargetAreaDefine.eONE, decide: true));
        Assert.Null(Battle.GetTargetListDebuff(ally, EBattleTargetAreaDefine.eONE, [poison], decide: true));
    }
}
