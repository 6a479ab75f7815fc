namespace Greenvine.Game;

/// <summary>A grid in a scroll view.</summary>
public sealed class ListNode : ScrollNode
{
    internal ListNode(Node parent, ScrollAxes axes, Vector2 cell, int columns, float gap, Pivot from = Pivot.TopLeft) : base(parent, axes) =>
        Content = new GridNode(View, cell, columns, gap, from).At(axes == ScrollAxes.Horizontal ? Pivot.Left : Pivot.Top);

    public GridNode Content { get; }

    /// <inheritdoc cref="GridNode.Items{T}(UIListViewBase{T}, Action{Layout{T}, T})"/>
    public ListNode Items<T>(UIListViewBase<T> list, Action<Layout<T>, T> build) where T : Component =>
        this.With(_ => Content.Items(list, build));

    /// <inheritdoc cref="GridNode.Items{T}(UIListViewBase{T}, string)"/>
    public ListNode Items<T>(UIListViewBase<T> list, string path) where T : Component => this.With(_ => Content.Items(list, path));

    /// <summary>Adds arrows that show while an end of the list is out of view.</summary>
    public UIScrollListArrow EndArrows()
    {
        // The component counts a horizontal list from the right.
        var (start, end) = Arrows();
        var (dec, add) = Part.Axes == ScrollAxes.Horizontal ? (end, start) : (start, end);
        return Add(new UIScrollListArrow { m_sScrollView = Part, m_trRoot = Content, m_goDecArrow = dec, m_goAddArrow = add });
    }
}
