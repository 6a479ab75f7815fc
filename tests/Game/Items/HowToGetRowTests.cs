/*
 * Checks one row of the ways to get an item, set up as a shop, drop or pickup row. Row opens a
 * real detail window and takes a row from its list, so the tests run against the wiring that the
 * window builds. The pickup tests first set the ticket count or the place tables, as InitPickup
 * reads them to choose the starting number and the title.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Items;

/// <summary>A row of the item detail's list of ways to get an item: its kind, its words, its go button and its tickets.</summary>
public sealed class HowToGetRowTests : ScreenTest
{
    public static TheoryData<string, ItemDetailHowtoGetItem.EKind, string> Rows => new()
    {
        { "shop", ItemDetailHowtoGetItem.EKind.eSHOP, "從商店獲得" },
        { "drop", ItemDetailHowtoGetItem.EKind.eDROP, "從果凍怪掉落" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_shop_or_drop_row_names_its_way_and_offers_to_go_without_tickets(string way, ItemDetailHowtoGetItem.EKind kind, string title)
    {
        var row = Row();
        // A pickup without a place turns the go button off first, so the shop or drop set-up has
        // to turn it on again by itself.
        row.InitPickup(null);
        Assert.False(row.m_sGotoButton.Owner.IsActive);

        if (way == "shop") row.InitShop();
        else row.InitDrop();

        Assert.Equal((kind, title), (row.Kind, row.m_sTitle.Text));
        Assert.True(row.m_sGotoButton.Owner.IsActive);
        Assert.False(row.m_sAlterButton.Owner.IsActive);
        // The button's parent is checked, so the whole ticket block must be hidden and not the
        // button alone.
        Assert.False(row.m_sUseTicketButton.Owner.Parent!.IsActive);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(25, 1)]
    public void A_pickup_row_keeps_where_the_item_is_and_starts_at_one_ticket_if_there_is_any(int owned, int used)
    {
        State.adWealth[(int)EWealthKind.eTICKET] = owned;
        var place = new FairyItemInfo { FLD = 0, ABL = 1 };
        var row = Row();

        row.InitPickup(place);

        Assert.Same(place, row.FairyInfo);
        Assert.Equal((ItemDetailHowtoGetItem.EKind.ePICKUP, used), (row.Kind, row.UseNum));
        Assert.Equal("無法從地圖上獲得", row.m_sTitle.Text);
    }

    // A field's pickup is 採集; a dungeon's and one not yet open keep the words their screen was given, 採收.
    [Theory]
    [InlineData(1, 0, 1, "在微風草原採集", true)]
    [InlineData(0, 102, 1, "在根脈試煉場採收", true)]
    [InlineData(1, 0, 0, "在？？？採收", false)]
    public void A_pickup_row_says_where_the_item_is_gathered(int field, int dungeon, int open, string title, bool goes)
    {
        var loaded = (MasterData.DungeonInfo, MasterData.AreaInfo, MasterData.FieldName);
        // A dungeon or field leads to a name in two steps: dungeon 102 has name id 1102, and field
        // 1 is area 1 with name id 101. With ABL 0 the name is withheld and the go button hidden.
        MasterData.DungeonInfo = new MasterDungeonInfo { List = [new() { iDungeonId = 102, iAreaId = 1, iAreaNameId = 1102 }] };
        MasterData.AreaInfo = new MasterAreaInfo { List = [new() { iAreaId = 1, iAreaNameId = 101 }] };
        MasterData.FieldName = new MasterFieldName
        {
            List = [new() { iAreaNameId = 101, strAreaName = "微風草原" }, new() { iAreaNameId = 1102, strAreaName = "根脈試煉場" }],
        };
        try
        {
            var row = Row();

            row.InitPickup(new FairyItemInfo { FLD = field, DGN = dungeon, ABL = open });

            Assert.Equal((title, goes), (row.m_sTitle.Text, row.m_sGotoButton.Owner.IsActive));
        }
        finally
        {
            (MasterData.DungeonInfo, MasterData.AreaInfo, MasterData.FieldName) = loaded;
        }
    }

    [Fact]
    public void Tickets_to_use_stay_between_one_and_the_tickets_owned_up_to_ten()
    {
        State.adWealth[(int)EWealthKind.eTICKET] = 12;
        var row = Row();
        row.InitPickup(null);

        // The row starts at 1, so twelve additions would reach 13; it stops at 10 although 12
        // tickets are owned.
        for (var i = 0; i < 12; i++) row.OnAddTicket();
        Assert.Equal(("10", 10), (row.m_sTicketNum.Text, row.UseNum));
        State.adWealth[(int)EWealthKind.eTICKET] = 3;
        // The row learns of the smaller stock through this call, which pulls its number down from
        // 10 to 3. Five decrements then stop at 1, not at 0.
        row.OnUpdateTicket();
        Assert.Equal(3, row.UseNum);
        for (var i = 0; i < 5; i++) row.OnDecTicket();
        Assert.Equal(("1", 1), (row.m_sTicketNum.Text, row.UseNum));
    }

    ItemDetailHowtoGetItem Row()
    {
        // Added before the window is created.
        SilentSound.Add();
        return ItemDetailWindow.Create(Root).Owner.GetBelow<ItemDetailHowtoGet>(includeInactive: true)!.GetObject();
    }
}
