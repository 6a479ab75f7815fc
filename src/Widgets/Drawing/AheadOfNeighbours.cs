namespace Greenvine.Widgets;

/// <summary>
/// While it is shown, has the cell of a grid or list that holds it drawn after the cells around it, as a chosen item's ring that
/// reaches over the gap between them must be: every widget of the cell is drawn one depth later for as long, keeping their order.
/// </summary>
public sealed class AheadOfNeighbours : Component
{
    [Transient] List<Widget>? raised;

    protected override void OnEnable()
    {
        var cell = CellOf(Owner);
        if (cell == null || raised != null)
            return;
        raised = cell.GetAllBelow<Widget>(includeInactive: true);
        foreach (var widget in raised)
            widget.Depth++;
    }

    protected override void OnDisable()
    {
        if (raised == null)
            return;
        foreach (var widget in raised)
        {
            if (widget != null)
                widget.Depth--;
        }

        raised = null;
    }

    // The nearest object above that a grid, table or wrapping list places among others.
    static SceneObject? CellOf(SceneObject node)
    {
        for (var up = node; up.Parent != null; up = up.Parent)
        {
            if (up.Parent.Get<Arranger>() != null || up.Parent.Get<WrapList>() != null)
                return up;
        }

        return null;
    }
}
