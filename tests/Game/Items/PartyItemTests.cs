/*
 * Checks that the party item screen shows the entries of the given set themselves, not copies, and
 * that UpdateInfo recounts them when the bag changes. The constructor swaps in a two-item master
 * table and an empty skill table, and disposal restores the old ones.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Items;

public sealed class PartyItemTests : ScreenTest, IDisposable
{
    const int Bomb = 10350001, Salve = 10710001;

    readonly (MasterItemList Items, MasterSkill Skills) loaded = (MasterData.Item, MasterData.Skill);

    public PartyItemTests()
    {
        MasterData.Item = new() { List = [new() { DF = Bomb, NAME = "爆裂果", CATEG = 13 }, new() { DF = Salve, NAME = "癒傷草", CATEG = 12 }] };
        MasterData.Item.MakeMap();
        MasterData.Skill = new();
        MasterData.Skill.MakeMap();
    }

    [Fact]
    public void Each_row_holds_the_sets_own_entry_and_a_recount_follows_the_bag_into_both_sets()
    {
        var screen = Prefab.Spawn<PartyItemManager>(PartyItemManager.TemplatePath, Root);
        var bag = new InventoryList { RCK = [new() { ID = 1, DF = Bomb }, new() { ID = 2, DF = Bomb }, new() { ID = 3, DF = Salve }] };
        // LIM allows three rows but the manual set has two entries, so the third row has no data
        // and counts 0. The salve is in both sets, which lets the recount be checked in AUTO as
        // well.
        var info = new PartyItemInfo
        {
            MANU = new() { LIM = 3, LIST = [new() { NO = 1, DF = Bomb }, new() { NO = 2, DF = Salve }] },
            AUTO = [new() { NO = 2, DF = Salve }],
            ENB = [],
        };
        screen.Init(bag, info, (_, _) => { }, Root);
        Settle();

        var rows = screen.UsedItems.OrderBy(row => row.NO).ToList();
        Assert.Equal([1, 2, 3], rows.Select(row => row.NO));
        Assert.Same(info.MANU.LIST[0], rows[0].Data);
        Assert.Same(info.MANU.LIST[1], rows[1].Data);
        Assert.Null(rows[2].Data);
        Assert.Equal([2, 1, 0], rows.Select(row => row.Count));

        // The bag changes behind the screen: one more bomb, the salve gone.
        bag.RCK!.Add(new() { ID = 4, DF = Bomb });
        bag.RCK.RemoveAll(item => item.DF == Salve);
        // Bombs 1, 2 and 4 now make 3. The salve's entry stays in its row with a count of 0.
        screen.UpdateInfo();

        rows = [.. screen.UsedItems.OrderBy(row => row.NO)];
        Assert.Equal([3, 0], info.MANU.LIST.Select(entry => entry.CNT));
        Assert.Equal(0, info.AUTO[0].CNT);
        Assert.Same(info.MANU.LIST[0], rows[0].Data);
        Assert.Equal([3, 0, 0], rows.Select(row => row.Count));
        Assert.Equal(["3", "0", "0"], rows.Select(row => row.m_sHaveCount.Text));
    }

    void IDisposable.Dispose()
    {
        (MasterData.Item, MasterData.Skill) = loaded;
        Dispose();
    }
}
