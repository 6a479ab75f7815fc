/*
 * Checks the test records for battle set-ups (items, members, enemies) that fill themselves in
 * from master data when given an id. The constructor swaps three static MasterData tables for
 * tables of one record each, and Dispose puts the earlier ones back, which xUnit does around each
 * test. A test then builds a record with a known or unknown id and compares its names, numbers and
 * wrapped Info. The last test covers the set-up component itself.
 */
namespace Greenvine.Game.Tests.DevTools;

/// <summary>
/// The tables and Debug_BattleStart.Instance are static, so xUnit must not run this class in
/// parallel with others of the same collection.
/// </summary>
[Collection("Engine")]
public sealed class BattleSetupTests : IDisposable
{
    const int Berry = 10010001;
    const int Hero = 1;

    /// <summary>
    /// A field initialiser runs before the constructor body, so this holds the tables as they were
    /// before the swap.
    /// </summary>
    readonly (MasterItemList, MasterCharaList, MasterEnemy) saved = (MasterData.Item, MasterData.Chara, MasterData.Enemy);

    public BattleSetupTests()
    {
        MasterData.Item = Table(new MasterItemList(), new MasterItem { DF = Berry, NAME = "紅莓" });
        MasterData.Chara = Table(new MasterCharaList(), new MasterChara { DF = Hero, NAME = "小藤", ICON = "chara_01" });
        MasterData.Enemy = Table(new MasterEnemy(), new EnemyInfo
        {
            DF = 301, strName = "石像", strAnotherName = "守門者", sParam = new() { SKILL = [new() { DF = 7 }, new() { DF = 9 }] },
        });
    }

    public void Dispose() => (MasterData.Item, MasterData.Chara, MasterData.Enemy) = saved;

    static T Table<T, TRecord>(T table, TRecord record) where T : MasterListBase<TRecord> where TRecord : MasterRecordBase
    {
        // The list has to be in place before MakeMap is called on the table.
        table.List = [record];
        table.MakeMap();
        return table;
    }

    [Fact]
    public void An_item_record_takes_the_name_of_a_known_id_only_when_the_id_changes()
    {
        var manual = new Debug_ManualItem(Berry);
        Assert.Equal(("紅莓", $"{Berry}", Berry, 10, 30, 0), (manual.name, manual.text, manual.Info.DF, manual.num, manual.qty, manual.trt));

        manual.name = "renamed";
        // Setting the id it already has looks nothing up, so the name given by hand survives.
        manual.id = Berry;
        Assert.Equal("renamed", manual.name);

        var unknown = new Debug_AutoItem(42);
        Assert.Equal(("", 42), (unknown.name, unknown.Info.DF));
        // Debug_Item takes the name for the id passed in, yet its own id stays 0.
        Assert.Equal(("紅莓", 0), (new Debug_Item(Berry).name, new Debug_Item(Berry).id));
    }

    [Fact]
    public void A_member_wears_its_own_head_and_body_and_the_first_of_the_rest_at_quality_30()
    {
        var member = new Debug_CharaMember(Hero);

        Assert.Equal(("小藤", Hero, 1, "chara_01", 1), (member.name, member.id, member.level, member.Info.ICON, member.Info.IA));
        Assert.Equal([Hero, Hero, 1, 1, 1, 1, 1], [member.head, member.body, member.weapon, member.shield, member.acc1, member.acc2, member.acc3]);
        Assert.All(member.EQU.GetAll(), equipment => Assert.Equal(30, equipment.QTY));
        Assert.Equal("", new Debug_CharaMember(99).name);

        // The master id is the one the battle record carries.
        member.df = 4242;
        Assert.Equal((4242, 4242), (member.df, member.Info.DF));
        // A write to either side shows on the other, so df and Info.DF cannot drift apart.
        member.Info.DF = 7;
        Assert.Equal(7, member.df);
    }

    [Fact]
    public void An_enemy_record_copies_its_names_and_skills_from_the_table_when_it_is_there()
    {
        var known = new Debug_EnemyMember(301);
        Assert.Equal(("石像", "守門者", 1, 0), (known.name, known.anothername, known.level, known.Info.DR));
        Assert.Equal([7, 9], known.skillList);

        var unknown = new Debug_EnemyMember(999);
        // An id missing from the table is still kept; the names become empty strings and the skill
        // list has no entries.
        Assert.Equal(("", "", 999), (unknown.name, unknown.anothername, unknown.id));
        Assert.Empty(unknown.skillList);
    }

    [Fact]
    public void The_battle_set_up_starts_empty_with_its_dummy_flags_down()
    {
        var setup = new SceneObject("Setup").Add<Debug_BattleStart>();
        try
        {
            Assert.Same(setup, Debug_BattleStart.Instance);
            Assert.Equal(43, setup.m_bFlagAry.Length);
            Assert.False(setup.m_dummyBattleFlag_2 || setup.m_dummyBattleFlag_3);
            Assert.Empty(setup.charaList);
        }
        finally
        {
            // Runs even when an assertion fails, so the component does not live on into the next
            // test.
            setup.Owner.DestroyNow();
        }
    }
}
