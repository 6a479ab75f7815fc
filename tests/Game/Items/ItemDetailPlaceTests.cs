using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Items;

/// <summary>Where the item detail window opens when a list's row asks for it, as a reward icon held in a row does.</summary>
public sealed class ItemDetailPlaceTests : ScreenTest
{
    [Fact]
    public void A_detail_asked_for_in_a_lists_row_opens_beside_the_list_where_the_lists_view_cannot_clip_it()
    {
        SilentSound.Add();
        var list = Show<Pool>((ui, pool) => ui.Window().Named("Board").Size(900, 300).List(120).Items(pool, (row, _) => row.Card()));
        var row = list.GetObject();
        Settle();

        var detail = ItemDetailWindow.Create(row.Owner);
        Assert.Null(detail.Owner.GetAbove<ScrollView>());
        Assert.True(detail.Owner.IsBelow(Root.FindBelow("Board")!));

        // Asked for outside any list, it opens where it was asked.
        var board = Root.FindBelow("Board")!;
        Assert.Same(board, ItemDetailWindow.Create(board).Owner.Parent);
    }

    sealed class Pool : UIListViewBase<Probe>;
}
