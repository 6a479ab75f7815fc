/*
 * Checks values that a battle member works out from data kept elsewhere. Each test fills the
 * member's record, the master tables or the shared list of field enemies, and then reads the
 * property on the member. Members with missing or foreign data are read as well, to pin down the
 * fallback values.
 */
namespace Greenvine.Game.Tests.Battle;

/// <summary>What a battle member reads from its own record, its enemy record or the tables: elements, effect size, boss and item count.</summary>
public sealed class BattleMemberLooksTests : BattleTest
{
    [Fact]
    public void A_member_s_element_comes_from_its_character_or_its_enemy_record()
    {
        var (ally, enemy) = (Ally(), Enemy());
        // Each member gets one element only, and the other must read 0. The ally's value is
        // negative to show that the sign survives.
        ally.CharaMemberData!.SetElement(EElement.eWATER, -20);
        enemy.EnemyMemberData!.SetElement((int)EElement.eFIRE, 35);

        Assert.Equal((-20, 0), (ally.ElementValue(EElement.eWATER), ally.ElementValue(EElement.eFIRE)));
        Assert.Equal((35, 0), (enemy.ElementValue(EElement.eFIRE), enemy.ElementValue(EElement.eWATER)));
    }

    [Fact]
    public void Effects_on_an_enemy_take_its_model_s_size_and_on_a_party_member_their_own()
    {
        // The lookup takes two steps: kind 4 gives the name "jelly", and among the models of that
        // name iCategory must equal the member's EnemySubId. Sub-ID 0 finds 1.5 and sub-ID 2 finds
        // 3.
        MasterData.Enemy.KindList = [new() { iKind = 4, strName = "jelly" }];
        MasterData.Enemy.ModelList = [new() { sName = "jelly", iCategory = 0, fEffectSize = 1.5f }, new() { sName = "jelly", iCategory = 2, fEffectSize = 3 }];
        var (ally, small, large, unknown) = (Ally(), Enemy(), Enemy(), Enemy());
        (small.EnemyMemberData!.EnemyKind, large.EnemyMemberData!.EnemyKind, large.EnemyMemberData.EnemySubId) = (4, 4, 2);
        // Kind 9 has no row, so the size falls back to 1, the same as the party member's.
        unknown.EnemyMemberData!.EnemyKind = 9;

        Assert.Equal([1, 1.5f, 3, 1], new[] { ally, small, large, unknown }.Select(member => member.EffectSize));
    }

    [Fact]
    public void An_enemy_is_a_boss_when_its_field_enemy_came_from_a_boss_spawner()
    {
        var (ally, boss, common) = (Ally(), Enemy(), Enemy());
        (boss.ID, common.ID) = (31, 32);
        SyncData_MultiPlay.m_enemyList[31] = new([]) { IsSpawnerBoss = true };
        SyncData_MultiPlay.m_enemyList[32] = new([]) { IsSpawnerBoss = false };
        // The ally's number gets a boss entry too, which proves that a party member is no boss
        // even when its ID matches one.
        SyncData_MultiPlay.m_enemyList[ally.ID] = new([]) { IsSpawnerBoss = true };

        Assert.Equal([false, true, false], new[] { ally, boss, common }.Select(member => member.IsBoss));
        // Once the field enemy is gone the answer is false, without an exception.
        SyncData_MultiPlay.m_enemyList.Remove(31);
        Assert.False(boss.IsBoss);
    }

    [Fact]
    public void The_item_count_starts_at_nothing_and_travels_with_the_record()
    {
        var ally = Ally();
        Assert.Equal(0, ally.ItemUseCount);

        ally.ItemUseCount = 3;
        // The copy starts as a new record with the same number, so the 3 can only have come
        // through the dictionary.
        var copy = new MultiPlay_BattleMemberData(ally.UniqueID);
        copy.UpdateFromDictionary(ally.ToDictionary());

        Assert.Equal(3, copy.ItemUseCount);
    }
}
