/*
 * Checks how states are taken on, refused, replaced, counted down and removed, and what they do to
 * a turn. Some tests write states straight to a member and read back its turns or its list; others
 * let Turn play one script and compare its directions and registers with the member's values
 * afterwards. Those need an enemy on the stage, since a battle without a standing one ends.
 */
using static Greenvine.Game.EBattleEffectKind;
using static Greenvine.Game.EBattleEffectTrigger;

namespace Greenvine.Game.Tests.Battle;

public sealed class StateTests : BattleTest
{
    [Fact]
    public void Ailments_are_not_renewed_stronger_buffs_replace_weaker_and_stone_clears_all()
    {
        var ally = Ally();
        // The calls run from left to right: poison, poison again, then the weak, the strong and
        // once more the weak form of might.
        Assert.Equal([true, false, true, true, false],
            [ally.SetState(Poison, 2), ally.SetState(Poison, 9), .. new[] { Might, MightII, Might }.Select(Give)]);
        // Poison keeps its 2 turns, so the refused call for 9 left no trace. Might was given with
        // 0 turns and is held for 3, its own length.
        Assert.Equal(new() { [Poison] = 2, [MightII] = 3 }, ally.GetStateTurnDic());

        Give(Stone);

        Assert.Equal([Stone], ally.GetStateTurnDic().Keys);

        bool Give(int id) => ally.SetState(id, 0);
    }

    [Fact]
    public void The_list_of_states_follows_every_write_of_a_state_made_here_or_received_and_stays_between_writes()
    {
        var (ally, peer) = (Ally(), Ally());
        int[] Held() => [.. ally.GetStateList().Select(state => state.id)];
        Assert.Empty(Held());

        ally.SetState(Poison, 2);
        ally.SetState(Might, 0);
        Assert.Equal([Poison, Might], Held());
        // Between writes the very same list is handed out, not an equal copy.
        Assert.Same(ally.GetStateList(), ally.GetStateList());
        Assert.Equal([Poison, Might], Held());

        // Written again into the value's own box, and then to none.
        ally.UpdateState(Poison, 1);
        Assert.Equal([Poison, Might], Held());
        ally.UpdateState(Poison, 0);
        Assert.Equal([Might], Held());

        // Received from another player's copy of the battle.
        peer.ClearUpdateSyncData();
        // Clearing the record of changes first leaves just the two writes below to be sent: sleep
        // gained and might set to 0, which removes it from the receiver.
        peer.UpdateState(Sleep, 2);
        peer.UpdateState(Might, 0);
        ally.UpdateFromDictionary(peer.ToDictionary(changedOnly: true));
        Assert.Equal([Sleep], Held());
    }

    [Theory, InlineData(0, false), InlineData(Curse, true)]
    public void A_curse_halves_resistance(int held, bool takesHold)
    {
        var ally = Ally();
        Afflict(ally, held);
        // At 0.6 the resistance keeps poison off; halved to 0.3 it lets it through.
        Teach(ally, Skill(eSTATE_RESISTANCE, more: Giving(999, 0.6f)));

        Assert.Equal(takesHold, ally.SetState(Poison, 0));
    }

    [Fact]
    public void Poison_bites_at_the_turn_end_and_wakes_a_sleeper()
    {
        var ally = Ally();
        Enemy();
        Afflict(ally, Sleep);
        Afflict(ally, Poison);

        var script = Turn();

        Assert.Equal(["StateIcon", "TurnEnd_Sleep", "SlipDamage_Poison", "StateIconTelop", "StateIcon"], Directions(script));
        // Poison takes 50 of 1000. The sleeper's turn still counts, so the time goes from 1 to 2.
        Assert.Equal((950, false, 2f), (ally.HP, ally.IsState(Sleep), ally.ActionTime));
    }

    [Fact]
    public void A_thaw_that_kills_ends_the_script_and_the_sleep_that_it_broke_stays_broken()
    {
        var ally = Ally();
        Enemy();
        ally.HP = 100;
        Afflict(ally, Sleep, 2);
        Afflict(ally, Frozen, 1);

        var script = Turn();

        // The telop and icon come twice, once for each of the two states that end.
        Assert.Equal(["HealDamage_Frozen", "StateIconTelop", "StateIcon", "StateIconTelop", "StateIcon"], Directions(script));
        // The member dies before the turn is counted, so the time stays at 1.
        Assert.Equal((0, 1f, 0), (ally.HP, ally.ActionTime, ally.GetState(Sleep)));
    }

    [Fact]
    public void A_name_cannot_add_commands_to_a_script()
    {
        var ally = Ally();
        Enemy();
        ally.CharaMemberData!.Name = "a,b\t\r\n@GameOver";
        Afflict(ally, Might, 1);

        // Comma, tab, carriage return and line feed each become one wide space, so the name stays
        // a single word and its @ never begins a line.
        Assert.Equal(["a　b　　　@GameOver　recovers"], Register(Turn(), "UIInfo"));

        Order(ally, Skill(eDAMAGE, 1, more: skill => skill.name = "x y\n@GameOver"));
        Assert.Equal(["x　y　@GameOver"], Register(Turn(), "SkillName"));
    }

    [Fact]
    public void An_ailment_that_grants_itself_does_so_once()
    {
        var enemy = Enemy(Skill(eSTATE_GRANT, trigger: eABNORMALSTATE_ADD, more: Giving(Poison)));
        Ally(Skill(eSTATE_GRANT, more: Giving(Poison)));

        // The ally's blow adds poison and sets off the enemy's own grant; a third direction would
        // mean that this grant had set itself off again.
        Assert.Equal(2, Directions(Turn()).Count(direction => direction == "StateAdd_02"));
        Assert.True(enemy.IsState(Poison));
    }

    [Fact]
    public void A_granted_passive_lasts_its_turns_and_is_not_refreshed()
    {
        var (ally, counter) = (Ally(), Skill(eCOUNTER, 1));
        Assert.Equal((true, false), (ally.SetTempPassiveSkill(counter.id, 2), ally.SetTempPassiveSkill(counter.id, 9)));

        // Each check counts one turn down. Had the refused 9 been taken, the passive would outlast
        // the second check.
        ally.CheckTempPassiveSkill();
        Assert.True(ally.HasPassive(eCOUNTER));
        ally.CheckTempPassiveSkill();

        Assert.False(ally.HasPassive(eCOUNTER));
    }

    [Fact]
    public void Regeneration_heals_the_actor_and_those_who_heal_on_every_turn()
    {
        var (actor, other) =
            (Ally(Skill(eHP_REGENE, 0.125f), Skill(eHP_REGENE, 0.25f), Skill(eSP_REGENE, 0.25f)), Ally(Skill(eHP_REGENE_EVERY, 0.5f)));
        Enemy();
        actor.HP = other.HP = 100;

        Assert.Equal(["25"], Register(Turn(), "SPRecover"));
        // The actor gains 0.125 and 0.25 of 1000, so 100 becomes 475. The other gains half, up to
        // 600, without acting.
        Assert.Equal((475, 600), (actor.HP, other.HP));
    }
}
