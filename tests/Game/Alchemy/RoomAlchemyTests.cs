/*
 * Draws products for each keyword row of AlterKeywordDefine.ResultTable and checks that exactly
 * the products listed in that row turn up.
 */
namespace Greenvine.Game.Tests.Alchemy;

public sealed class RoomAlchemyTests
{
    [Fact]
    public void Every_product_of_a_row_can_be_drawn_and_nothing_else()
    {
        foreach (var (row, keyword) in AlterKeywordDefine.ResultTable.Select((row, keyword) => (row, keyword)))
        {
            // The number of draws grows with the row, 200 for each entry, so that missing a
            // product by chance is very unlikely.
            var drawn = Enumerable.Range(0, 200 * row.Length).Select(_ => FreeAlterManager.DrawProduct(keyword)).ToHashSet();
            Assert.Equal(row.Distinct().Order(), drawn.Order());
        }
    }
}
