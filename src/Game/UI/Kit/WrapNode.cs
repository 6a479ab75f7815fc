/*
 * Builds a scroll view around a WrapList and prepares the hidden row that a list clones to fill
 * it. A vertical view also gives its scroll bar over to a UIWrapScrollBar.
 */
namespace Greenvine.Game;

/// <summary>A scroll view of recycled rows, with the template of a row.</summary>
public sealed class WrapNode<TRow> : ScrollNode where TRow : Component
{
    internal WrapNode(Node parent, ScrollAxes axes, float rowSize, float gap, Action<Layout<TRow>, TRow> row) : base(parent, axes)
    {
        var horizontal = axes == ScrollAxes.Horizontal;
        // The spacing includes the gap: rows of 90 with a gap of 10 give an ItemSize of 100.
        Content = new Node<WrapList>(View, "Rows", new() { ItemSize = rowSize + gap });
        (horizontal ? Content.Width(rowSize).Tall() : Content.Wide().Height(rowSize)).At(horizontal ? Pivot.Left : Pivot.Top);
        RowTemplate = Content.Child(row).Cover().Hidden();
        RowTemplate.HasBounds = true;
        if (!horizontal)
            Bar = TakeOverBar();
        // Laid out under Content to take a row's size, the template then leaves it, so that it
        // isn't among the WrapList's children.
        AfterLayout(() => RowTemplate.Object.SetParent(Object));
    }

    public Node<WrapList> Content { get; }
    public Layout<TRow> RowTemplate { get; }

    /// <summary>Only a vertical list has one.</summary>
    public UIWrapScrollBar? Bar { get; }

    UIWrapScrollBar TakeOverBar()
    {
        var bar = Part.VerticalBar!;
        Part.VerticalBar = null;
        bar.Alpha = 0;
        return Add(new UIWrapScrollBar { m_sScrollBar = bar, m_sWrapContent = Content, m_sScroll = Part, m_sPanel = Panel });
    }
}
