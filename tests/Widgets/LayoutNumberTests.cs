/*
 * Checks the rule for thousands marks twice: directly on strings through LayoutCheck.Ungrouped,
 * and through Described() on labels laid out under the root, where a label's neighbours and
 * settings also count.
 */
namespace Greenvine.Widgets.Tests;

public class LayoutNumberTests : LayoutTest
{
    /// <summary>
    /// The second value is the digits expected back, without the words around them, or null for no
    /// fault: 10000 is returned, 1075 is too short.
    /// </summary>
    [Theory]
    [InlineData("持有轉蛋券 999999", "999999")]
    [InlineData("10000", "10000")]
    [InlineData("1075", null)]
    [InlineData("999,999", null)]
    [InlineData("999", null)]
    [InlineData("30/1000", null)]
    [InlineData("2027年1月3日", null)]
    [InlineData("2027/01/03 05:10", null)]
    [InlineData("編號 : 100007", null)]
    [InlineData("USER ID : 100007", null)]
    [InlineData("版本 : 3.5.0", null)]
    [InlineData("12.5%", null)]
    public void An_amount_of_five_digits_is_written_with_its_thousands_mark_but_not_a_stat_a_year_a_date_or_a_number_that_names(
        string text, string? found) =>
        Assert.Equal(found, LayoutCheck.Ungrouped(text));

    [Fact]
    public void A_shown_amount_without_its_thousands_mark_is_reported_but_not_what_a_player_wrote_nor_an_id_after_its_caption()
    {
        Label(Root, "999999", 0, 100, 200, 30);
        Label(Root, "999,999", 0, 0, 200, 30);
        // Five digits in a row would be reported here, but for ReadsCodes being false.
        Label(Root, "房間12345", 0, -100, 200, 30).ReadsCodes = false;
        var row = Root.AddChild<Widget>("Row", new Vector2(0, -200));
        row.Size = new Vector2(400, 40);
        // The caption is a separate label in the same row, so the id's own text gives no hint that
        // it names something.
        Label(row.Owner, "我的玩家編號", -100, 0, 200, 30);
        Label(row.Owner, "100007", 100, 0, 200, 30);

        Assert.Equal(["a number without its thousands mark: 999999: 999999"], Described().Where(found => found.StartsWith("a number")));
    }
}
