using Greenvine.Content;

namespace Greenvine.ContentBuilder.Tests;

public sealed class BattleItemKindIconTests
{
    /// <summary>
    /// A battle item slot shows the mark of its kind where it holds no item of its own, as the guided battle's does: a mark drawn as
    /// one item's picture reads as that item, even while another is thrown from the bag.
    /// </summary>
    [Fact]
    public void Each_kind_of_battle_item_has_a_mark_of_its_own_that_is_no_items_picture()
    {
        var marks = BattleItemKindIcons.Marks();
        Assert.Equal([1, 2, 3], marks.Select(mark => mark.Number));
        Assert.Equal(marks.Length, marks.Select(mark => mark.Sketch.Markup).Distinct().Count());

        var pictures = IconRecipes.Items();
        foreach (var (number, sketch) in marks)
        {
            var same = pictures.Where(item => item.Value.Markup == sketch.Markup).Select(item => item.Key).ToList();
            Assert.True(same.Count == 0, $"The mark of kind {number} is the picture of item {string.Join(", ", same)}.");
        }
    }
}
