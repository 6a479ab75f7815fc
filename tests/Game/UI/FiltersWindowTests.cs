/*
 * Fills a FiltersWindow through Init and checks which row carries the mark after a refill, after a
 * bare id and after a tap. Build supplies the row layout and hands its widgets to the pooled
 * items, which Init then fills.
 */
namespace Greenvine.Game.Tests.UI;

public sealed class FiltersWindowTests : ScreenTest
{
    static void Build(Layout<FiltersWindow> ui, FiltersWindow filters)
    {
        ui.AsColumn().Size(320, 400).At(Pivot.Center);
        ui.List(rowHeight: 46, gap: 6).Items(filters, (row, item) =>
        {
            // The caption starts empty because the entry's text arrives with Init; the tap passes
            // the item itself, which tells OnSelect the chosen id.
            var choice = row.Choice("", 1).OnTap(filters.OnSelect, item);
            (item.m_sToggle, item.m_sToggleObject, item.m_sName) = (choice, choice.Followers, choice.Caption);
            item.m_sIcon = choice.Icon(size: 28).At(Pivot.Right, 8).Hidden();
        });
    }

    static List<(int, string, bool)> Rows(FiltersWindow filters) => [.. filters.UsedItems.Select(item => (item.ID, item.m_sName.Text, item.Select))];

    [Fact]
    public void The_filters_show_one_choice_each_move_the_mark_with_the_chosen_id_and_keep_the_one_tapped()
    {
        var filters = Show<FiltersWindow>(Build);
        filters.Owner.SetActive(true);
        // Id 9 matches no entry, so the next Init must move from no valid choice to 2.
        filters.Init(9, [new(1, "全部", 0), new(2, "材料", 0), new(3, "裝備", 0)], null);
        filters.Init(2, [new(1, "全部", 0), new(2, "材料", 0), new(3, "裝備", 0)], null);
        Settle();
        Assert.Equal([(1, "全部", false), (2, "材料", true), (3, "裝備", false)], Rows(filters));

        // Without a list, Init keeps the rows and moves the mark alone.
        filters.Init(3);
        Assert.Equal([false, false, true], filters.UsedItems.Select(item => item.Select));
        Assert.Equal(3, filters.m_iSelect);

        Tap("全部");
        Assert.Equal(1, filters.m_iSelect);

        // Filled again with fewer entries, the pool gives back the rest.
        filters.Init(1, [new(1, "全部", 0)], null);
        Assert.Equal([(1, "全部", true)], Rows(filters));
    }
}
