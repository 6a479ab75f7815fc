/*
 * Fills multiplayer records by hand, without entering a room, and checks what their query methods
 * derive from the fields. The tests share no records; the one thing they change outside themselves
 * is the tutorial flags, which Dispose sets again.
 */
namespace Greenvine.Game.Tests.Multiplay;

/// <summary>What the room's member, enemy and battle records answer about a fight.</summary>
[Collection("Engine")]
public sealed class BattleRecordQueryTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the instance after each case, so the row that clears the flags does not leave
    /// them cleared for the next test.
    /// </summary>
    public void Dispose() => TutorialManager.Instance.SetAllFlag(true);

    /// <summary>
    /// With everything taught the rate is (25 + 75) / 200 = 0.5; before that only slot 0 counts, 25
    /// / 100 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.25f)]
    public void The_party_s_health_counts_only_the_first_member_until_the_first_battle_is_taught(bool taught, float rate)
    {
        TutorialManager.Instance.SetAllFlag(taught);
        var chara = new MultiPlay_CharaData(1, 0);
        chara.MemberList[0] = new MultiPlay_CharaMemberData { HPMax = 100, HP = 25 };
        chara.MemberList[1] = new MultiPlay_CharaMemberData { HPMax = 100, HP = 75 };

        Assert.Equal(rate, chara.GetHPRate());
        // Without members the answer is 0, where a plain float division of 0 by 0 would give NaN.
        Assert.Equal(0, new MultiPlay_CharaData(2, 0).GetHPRate());
    }

    [Fact]
    public void A_member_keeps_its_passive_and_blaze_arts_skills_by_slot()
    {
        var member = new MultiPlay_CharaMemberData();
        member.SetPassiveSkillID(2, 31);
        member.SetBlazeArtsSkillID(1, 44);

        Assert.Equal((31, 0, 44), (member.GetPassiveSkillID(2), member.GetPassiveSkillID(1), member.GetBlazeArtsSkillID(1)));
        // The same values are reachable by text key, the prefix followed by the slot number; slot
        // 1's passive, never set, read as 0 above.
        Assert.Equal((31, 44), (member.GetInt("PSK2"), member.GetInt("BSK1")));
    }

    [Fact]
    public void A_battle_gives_each_participant_s_log_turn_and_zero_for_others()
    {
        var battle = new MultiPlay_BattleData(3);
        battle.CharaList[7] = new MultiPlay_BattleCharaData(7) { BattleLogTurn = 4 };

        Assert.Equal((4, 0), (battle.GetBattleLogTurn(7), battle.GetBattleLogTurn(8)));
    }

    [Fact]
    public void A_battle_character_reports_a_change_of_its_carried_items_until_they_are_exported()
    {
        var chara = new MultiPlay_BattleCharaData(7);
        Assert.False(chara.IsUpdateSyncDataRckList());

        chara.RckList = new() { [9] = new MultiPlay_InventoryInfo(new InventoryInfo { ID = 9, DF = 3 }) };
        Assert.True(chara.IsUpdateSyncDataRckList());
        // The mark is cleared on the carried item, not on the character, whose answer follows from
        // its entries; without a list it was false.
        chara.RckList[9].ClearUpdateSyncData();
        Assert.False(chara.IsUpdateSyncDataRckList());
    }

    [Fact]
    public void An_enemy_is_a_boss_by_its_spawner_lies_in_a_dungeon_by_its_id_and_is_in_no_battle_alone()
    {
        var enemy = new MultiPlay_EnemyData([]) { IsSpawnerBoss = true, DungeonID = 2 };
        Assert.Equal((true, true, 0), (enemy.BossType, enemy.IsDungeon, enemy.BattleID));

        var plain = new MultiPlay_EnemyData([]);
        Assert.Equal((false, false), (plain.BossType, plain.IsDungeon));
    }
}
