namespace Greenvine.Game.Tests.Shop;

public sealed class EtherShopOrderTests
{
    // Keys as the ether shop writes them: the group mark, then the price and the reading.
    [Theory]
    [InlineData(1, "+100000300c,+200000100a,+100000200b", "+100000200b,+100000300c,+200000100a")]
    [InlineData(-1, "00 00000100a,-100000200b,-100000300c", "-100000300c,-100000200b,00 00000100a")]
    [InlineData(-1, "0000000900z,-100000100a", "-100000100a,0000000900z")]
    public void Sold_out_rows_come_last_in_either_direction(int direction, string keys, string expected)
    {
        var rows = keys.Replace(" ", "").Split(',').Select(key => new SceneObject(key)).ToList();

        rows.Sort(ShopComListView.KeyOrder(direction));

        Assert.Equal(expected.Replace(" ", "").Split(','), rows.Select(row => row.Name));
    }
}
