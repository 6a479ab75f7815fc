namespace Greenvine.Widgets.Tests;

/// <summary>A button alone on its line at its window's foot stands in the window's middle.</summary>
public class LayoutLoneTests : LayoutTest
{
    [Theory]
    [InlineData(57, false, "a lone button off its window's middle by 57 units: 確認")]
    [InlineData(-40, false, "a lone button off its window's middle by 40 units: 確認")]
    [InlineData(0, false, null)]
    [InlineData(6, false, null)]
    // A page number beside it, shown, makes it one of a row.
    [InlineData(57, true, null)]
    public void A_lone_button_at_its_windows_foot_stands_in_its_middle(float x, bool pageShown, string? fault)
    {
        var window = Frame(Root, 0, 0, 880, 580);
        Label(window.Owner, "採集的方法", 0, 220, 300, 40);
        var page = Label(window.Owner, "1/3", x - 150, -240, 90, 30);
        page.Owner.SetActive(pageShown);
        Label(AddButton(window.Owner, "OK", x, -240).Owner, "確認", 0, 0, 80, 30);

        Assert.Equal(fault != null ? [fault] : [], Described());
    }

    [Fact]
    public void A_button_at_the_end_of_a_row_with_words_or_in_the_upper_half_is_no_lone_button()
    {
        var window = Frame(Root, 0, 0, 880, 580);
        Label(window.Owner, "持有 29", -200, -240, 200, 30);
        AddButton(window.Owner, "Change", 300, -240);
        AddButton(window.Owner, "Sort", 300, 200);

        Assert.Empty(Described());
    }
}
