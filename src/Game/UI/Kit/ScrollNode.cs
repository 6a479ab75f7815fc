namespace Greenvine.Game;

/// <summary>A scroll view that takes the room there is; a vertical one has a bar at its right.</summary>
public class ScrollNode : Node<ScrollView>
{
    const float SoftEdge = 8;
    const float BarLane = 20;
    const float BarOut = 4;
    const float ArrowSize = 24;

    /// <summary>The lane that a sideways list's view gives up at each end for its arrow.</summary>
    public const float ArrowLane = ArrowSize + SoftEdge;

    internal ScrollNode(Node parent, ScrollAxes axes) : base(parent, "Scroll")
    {
        this.Wide().Tall();
        View = this.Group("View");
        Panel = View.Add(new Panel { IsInline = true });
        Part = View.Add(new ScrollView { Axes = axes, EndsAtARow = true });
        AfterLayout(() => Panel.ClipTo(View.Box.Size.X + 2 * SoftEdge, View.Box.Size.Y + 2 * SoftEdge, new Vector2(SoftEdge)));
        if (axes == ScrollAxes.Vertical)
            Part.VerticalBar = AddBar();
    }

    /// <summary>What scrolls. Pin content to its top or left; children of the node itself stay put.</summary>
    public Node View { get; }

    public Panel Panel { get; }

    /// <summary>Adds a note in the middle, hidden at first, for when there is nothing to show: it stands in for the rows.</summary>
    public TextNode EmptyNote(string text)
    {
        var note = this.Text(Style.Caption with { Size = 22 }, text).At(Pivot.Center).Hidden();
        EmptyHint.On(note.Object, View.Object);
        return note;
    }

    /// <summary>
    /// Adds hidden arrows at the view's start and end, each in a lane of its own beside the rows, so that a row scrolled under them keeps
    /// its words and pictures in sight: a vertical list's stand at the ends of its bar's lane, and the bar gives up their room; a
    /// sideways list's view gives up a lane at each end, as wide as an arrow and the view's soft edge.
    /// </summary>
    public (SceneObject Start, SceneObject End) Arrows()
    {
        if (Part.Axes == ScrollAxes.Horizontal)
        {
            (Box.PaddingLow.X, Box.PaddingHigh.X) = (Box.PaddingLow.X + ArrowLane, Box.PaddingHigh.X + ArrowLane);
            return (Arrow(Glyph.Left, ArrowSize).At(Pivot.Left), Arrow(Glyph.Right, ArrowSize).At(Pivot.Right));
        }
        // Centred on the bar, which stands out past the lane by a little.
        const float inLane = BarLane / 2 - BarOut - ArrowSize / 2;
        BarNode?.Margin(top: ArrowSize + 2, bottom: ArrowSize + 2);
        return (Arrow(Glyph.Up, ArrowSize).At(Pivot.TopRight, inLane), Arrow(Glyph.Down, ArrowSize).At(Pivot.BottomRight, inLane));
    }

    Node Arrow(string glyph, float size) => this.Icon(glyph, size).Overhangs().Hidden().With(arrow => ListArrow.On(arrow.Object, Part));

    /// <summary>The vertical bar's node, where there is one.</summary>
    Node? BarNode { get; set; }

    ScrollBar AddBar()
    {
        Box.PaddingHigh.X = BarLane;
        var bar = new Node<ScrollBar>(this, "Bar", new()).Width(BarLane).Tall().At(Pivot.Right, -BarOut).Blocking();
        BarNode = bar;
        bar.Part.Background = bar.Sprite("scroll_track").Tall();
        bar.Part.Foreground = bar.Sprite("scroll_thumb").Tall();
        bar.Part.Value = 0;
        return bar;
    }
}
