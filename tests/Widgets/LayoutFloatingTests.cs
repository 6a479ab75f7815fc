namespace Greenvine.Widgets.Tests;

/// <summary>What floats: a screen's part that stands on the layout's edge but not on the screen's, and an icon far from its words.</summary>
public class LayoutFloatingTests : LayoutTest
{
    [Theory]
    [InlineData(1280, 720, false, "")]
    [InlineData(1024, 768, false, "floating down from the top of the screen's edge: Ribbon")]
    [InlineData(2560, 1080, false, "floating in from the left of the screen's edge: Ribbon")]
    [InlineData(1024, 768, true, "")]
    [InlineData(2560, 1080, true, "")]
    public void A_part_on_the_layouts_edge_floats_in_a_window_of_another_shape_unless_it_follows_the_screens_edge(
        int width, int height, bool follows, string fault)
    {
        Display.Resize(width, height);
        var ribbon = Add<ColorBox>(Root, -640 + 186, 360 - 14 - 40, 372, 80, name: "Ribbon");
        ribbon.Role = LayoutRole.Frame;
        Label(ribbon.Owner, "排名", 0, 0, 200, 40);
        if (follows)
            ribbon.Owner.Add(new ScreenEdge { Edge = new Vector2(0, 1) });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Fact]
    public void An_icon_beside_a_labels_box_is_reported_when_the_words_stand_far_from_it()
    {
        var card = Frame(Root, 0, 0, 500, 100);
        var row = card.Owner.AddChild<Widget>("Row", Vector2.Zero);
        row.Size = new Vector2(480, 80);
        var icon = Add<Picture>(row.Owner, -200, 0, 64, 64, name: "Icon");
        icon.Texture = Texture.White;
        var name = Label(row.Owner, "學園貝雷帽", 40, 0, 400, 40);
        name.Alignment = TextAlignment.Right;
        Assert.Equal(["its icon far from its text: 學園貝雷帽"], Described());

        name.Alignment = TextAlignment.Left;
        Assert.Empty(Faults());
    }
}
