namespace Greenvine.Widgets.Tests;

/// <summary>What leaves a bare band: a part flush against its neighbour or its frame's edge at 16:9 that stands apart at another shape.</summary>
public class LayoutBandTests : LayoutTest
{
    [Theory]
    [InlineData(1280, 720, false, "")]
    [InlineData(1024, 768, false, "leaving a bare band below it: Card")]
    [InlineData(1024, 768, true, "")]
    [InlineData(2560, 1080, false, "")]
    public void A_card_flush_over_a_footer_that_follows_the_foot_stays_flush_over_it(int width, int height, bool cardGrows, string fault)
    {
        // A card 400 high, 16 above a footer plate pinned to the screen's foot; a card that grows down with the room beyond the layout
        // keeps against it, one of its own height leaves a band between them in a taller window. A button beside the footer, flush
        // against it at the layout's shape and pinned to the right edge, keeps to its row and leaves no band.
        Display.Resize(width, height);
        var screen = Screen();
        var card = Frame(screen, -300, 60, 200, 400);
        card.Owner.Name = "Card";
        if (cardGrows)
        {
            card.Pivot = Pivot.Top;
            card.Owner.LocalPosition = new Vector3(-300, 260, 0);
            card.Owner.Add(new ScreenStretch { Grows = Vector2.UnitY, Moves = new Vector2(0, 0.5f) });
        }

        var footer = Frame(screen, -300, -186, 400, 60);
        footer.Owner.Name = "Footer";
        footer.Owner.Add(new ScreenEdge { Edge = new Vector2(0.5f, 0) });
        var button = Frame(screen, -50, -186, 80, 60);
        button.Owner.Name = "Button";
        button.Owner.Add(new Button());
        button.Owner.Add(new ScreenEdge { Edge = new Vector2(1, 0) });

        Frames(2);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.Contains("bare band"))));
    }

    [Theory]
    [InlineData(1280, 720, true, "")]
    [InlineData(2560, 1080, true, "leaving a bare band left of it: View")]
    [InlineData(2560, 1080, false, "")]
    [InlineData(1024, 768, true, "")]
    public void Tiles_that_fill_a_window_at_the_layouts_shape_fill_it_at_every_shape(int width, int height, bool windowGrows, string fault)
    {
        // Five tiles of 104 filling a list 560 wide, in a window 600 wide: where the window grows with the room beyond the layout and
        // its list keeps the layout's width, the tiles stay in the middle and leave bands at either side.
        Display.Resize(width, height);
        var window = Frame(Screen(), 0, 0, 600, 400);
        window.Owner.Name = "Window";
        var view = AddScrollView(window.Owner, 560, 300);
        if (windowGrows)
            window.Owner.Add(new ScreenStretch { Grows = Vector2.UnitX });

        var rows = view.Owner.AddChild("Rows").Add(new Grid { PerLine = 1, CellHeight = 90, Pivot = Pivot.Top });
        rows.Owner.LocalPosition = new Vector3(0, 150, 0);
        for (var row = 0; row < 4; row++)
        {
            var tiles = rows.Owner.AddChild($"Row{row}").Add(new Grid { PerLine = 5, CellWidth = 112, Pivot = Pivot.Center });
            for (var tile = 0; tile < 5; tile++)
                Add<ColorBox>(tiles.Owner, width: 104, height: 80, name: $"Tile{tile}").Role = LayoutRole.Frame;
        }

        Frames(2);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.Contains("bare band"))));
    }

    // A screen's sheet, over the HUD's layers, whose parts over the world keep to the screen's corners as they will.
    SceneObject Screen()
    {
        var sheet = Root.AddChild<Panel>("Screen");
        sheet.Depth = HudBelow;
        return sheet.Owner;
    }
}
