namespace Greenvine.Widgets.Tests;

/// <summary>A list's rows in view stand as far apart as the layout spaces them, give or take what ends the view at a row.</summary>
public class LayoutSpreadTests : LayoutTest
{
    [Theory]
    [InlineData(58, "")]
    [InlineData(78, "")]
    [InlineData(100, "rows standing apart (58 to 100 from one to the next): View")]
    [InlineData(133, "rows standing apart (58 to 133 from one to the next): View")]
    public void Rows_in_view_stand_no_further_apart_than_a_little_past_their_spacing(float pitch, string fault)
    {
        // Rows 50 high that the layout spaces 58 apart, placed at another spacing in a view 300 high.
        var view = AddScrollView(Root, 400, 300);
        (view.RowGap, view.RowPitch) = (8, 58);
        var grid = view.Owner.AddChild("Rows").Add(new Grid { Flow = Flow.Vertical, CellHeight = pitch });
        for (var row = 0; row < 8; row++)
            Add<ColorBox>(grid.Owner, 0, 0, 380, 50, name: $"Row{row}");
        grid.Reposition();
        view.ResetPosition();

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("rows standing"))));
    }
}
