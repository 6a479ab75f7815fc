namespace Greenvine.Game;

/// <summary>A scroll view that takes the room there is; a vertical one has a bar at its right.</summary>
public class ScrollNode : Node<ScrollView>
{
    const float SoftEdge = 8;
    const float BarLane = 20;

    internal ScrollNode(Node parent, ScrollAxes axes) : base(parent, "Scroll")
    {
        this.Wide().Tall();
        View = this.Group("View");
        Panel = View.Add(new Panel { IsInline = true });
        Part = View.Add(new ScrollView { Axes = axes });
        AfterLayout(() => Panel.ClipTo(View.Box.Size.X + 2 * SoftEdge, View.Box.Size.Y + 2 * SoftEdge, new Vector2(SoftEdge)));
        if (axes == ScrollAxes.Vertical)
            Part.VerticalBar = AddBar();
    }

    /// <summary>What scrolls. Pin content to its top or left; children of the node itself stay put.</summary>
    public Node View { get; }

    public Panel Panel { get; }

    /// <summary>Adds a note in the middle, hidden at first, for when there is nothing to show.</summary>
    public TextNode EmptyNote(string text) => this.Text(Style.Caption with { Size = 22 }, text).At(Pivot.Center).Hidden();

    /// <summary>Adds hidden arrows at the view's start and end.</summary>
    public (SceneObject Start, SceneObject End) Arrows() => Part.Axes == ScrollAxes.Horizontal
        ? (Arrow(Glyph.Left).At(Pivot.Left, -20), Arrow(Glyph.Right).At(Pivot.Right, -20))
        : (Arrow(Glyph.Up).At(Pivot.Top, -BarLane / 2, -18), Arrow(Glyph.Down).At(Pivot.Bottom, -BarLane / 2, -18));

    Node Arrow(string glyph) => this.Icon(glyph, 26).Overhangs().Hidden();

    ScrollBar AddBar()
    {
        Box.PaddingHigh.X = BarLane;
        var bar = new Node<ScrollBar>(this, "Bar", new()).Width(BarLane).Tall().At(Pivot.Right, -4).Blocking();
        bar.Part.Background = bar.Sprite("scroll_track").Tall();
        bar.Part.Foreground = bar.Sprite("scroll_thumb").Tall();
        bar.Part.Value = 0;
        return bar;
    }
}
