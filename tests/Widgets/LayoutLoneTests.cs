namespace Greenvine.Widgets.Tests;

/// <summary>A button alone on its line at its window's foot stands in the window's middle.</summary>
public class LayoutLoneTests : LayoutTest
{
    [Theory]
    [InlineData(57, false, "a lone button off its window's middle (57 units): 確認")]
    [InlineData(-40, false, "a lone button off its window's middle (40 units): 確認")]
    [InlineData(0, false, null)]
    [InlineData(6, false, null)]
    // At the window's side, as a row of tools at its end.
    [InlineData(360, false, null)]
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
    public void A_button_beside_words_under_a_column_of_buttons_or_beside_one_under_a_dialog_is_no_lone_button()
    {
        var window = Frame(Root, 0, 0, 880, 580);
        Label(window.Owner, "持有 29", -200, -240, 200, 30);
        AddButton(window.Owner, "Change", 300, -240);
        // The last of a column of buttons, and one in the upper half.
        AddButton(window.Owner, "Skills", 200, -100);
        AddButton(window.Owner, "Quests", 200, -170);
        AddButton(window.Owner, "Sort", 300, 200);
        Assert.Empty(Described());
    }

    [Fact]
    public void A_button_beside_one_under_a_dialog_opened_over_its_window_is_no_lone_button()
    {
        // A footer's two prices, the first of them wholly under an item's window opened over the screen.
        var window = Frame(Root, 200, 0, 840, 600);
        AddButton(window.Owner, "Ten", -130, -240);
        AddButton(window.Owner, "One", 130, -240);
        var dialog = Root.AddChild<Panel>("Dialog");
        dialog.Depth = 10;
        Frame(dialog.Owner, -60, 0, 560, 640);

        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a lone button"));
    }
}
