/*
 * Checks whom the rules choose as targets, by calling the choosing methods directly without
 * playing a turn. The hate pick is driven by a fixed draw. The tests for recovery and buffs change
 * what the members need and compare the lists, where decide: false may answer null for lack of
 * need and decide: true falls back on members who have none.
 */
using static Greenvine.Game.EBattleEffectKind;
using static Greenvine.Game.EBattleTargetAreaDefine;

namespace Greenvine.Game.Tests.Battle;

public sealed class TargetTests : BattleTest
{
    // Weights 1, 1 and 2 split the draw into quarters; a member named twice still holds one share.
    [Theory]
    [InlineData(0.2, false, 0)]
    [InlineData(0.4, false, 1)]
    [InlineData(0.6, false, 2)]
    [InlineData(0.99, false, 2)]
    [InlineData(0.3, true, 1)]
    [InlineData(0.1, true, 0)]
    public void The_hate_pick_weighs_each_member_once(double dice, bool firstTwice, int picked)
    {
        List<MultiPlay_BattleMemberData> allies = [Ally(), Ally(), Ally(Skill(eHATE, 2))];
        Dice.Source = new FixedDice(dice);

        // With the first named twice a draw of 0.3 tells the difference: 0.3 of 4 is 1.2, the
        // second member, while 0.3 of a wrong total of 5 would be 1.5, still the first.
        var list = firstTwice ? [allies[0], .. allies] : allies;

        Assert.Equal([allies[picked]], MultiPlay_BattleData.GetTargetMemberHate(list)!);
    }

    [Fact]
    public void Recovery_is_offered_only_when_someone_needs_it()
    {
        var (ally, other) = (Ally(), Ally());
        (ally.SP0, ally.SP1, other.SP0, other.SP1) = (100, 100, 100, 100);

        // 600 of 1000 is 0.6 in single precision, a little above 0.6.
        ally.HP = 600;
        Assert.Null(Battle.GetTargetListRecoverHP(ally, eONE, decide: false));
        Assert.Null(Battle.GetTargetListRecoverSP(ally, eONE, decide: false));
        // Once the use is decided, full gauges no longer matter and the whole area is returned.
        Assert.Equal([ally, other], Battle.GetTargetListRecoverSP(ally, eALL, decide: true)!);

        (ally.HP, other.SP1) = (599, 0);
        // The one in need is found though another member acts.
        Assert.Equal([ally], Battle.GetTargetListRecoverHP(other, eONE, decide: false)!);
        Assert.Equal([other], Battle.GetTargetListRecoverSP(ally, eONE, decide: false)!);
    }

    [Fact]
    public void A_buff_goes_first_to_those_without_it_and_at_last_to_the_actor_within_its_area()
    {
        var (ally, other) = (Ally(), Ally());
        var might = Skill(eSTATE_GRANT, more: Giving(Might));
        Afflict(ally, Might);

        Assert.Equal([other, ally], Battle.GetTargetListBuff(ally, eALL, [might], decide: false)!);
        Afflict(other, Might);
        Assert.Null(Battle.GetTargetListBuff(ally, eALL, [might], decide: false));
        // With nobody lacking the buff, the order is that of the party again.
        Assert.Equal([ally, other], Battle.GetTargetListBuff(ally, eALL, [might], decide: true)!);

        // Both hold the stronger form, which keeps the weaker one off.
        foreach (var member in new[] { ally, other })
        {
            member.UpdateState(Might, 0);
            Afflict(member, MightII);
        }
        Assert.Equal([other], Battle.GetTargetListBuff(other, eALL, [might], decide: true)!);
        // An area of none does not hold the actor either, so even the last resort gives nobody.
        Assert.Null(Battle.GetTargetListBuff(other, EBattleTargetAreaDefine.eNONE, [might], decide: true));
    }
}
