namespace Greenvine.Widgets;

// The rows of a list at rest, read with the soft edge of its clip: what lies in that edge fades away, and a row whose end lies there reads
// as cut, its border gone.
public static partial class LayoutCheck
{
    /// <summary>
    /// A list at rest shows whole rows: as it opens, at its start or wherever it has scrolled itself to, such as the chapter that the
    /// player is on, every row in view lies inside the view's clear part, reaching no more than half into its soft edge;
    /// and a row that it highlights, such as the player's own rank, is whole wherever the list has put it, unless the player has scrolled
    /// it away. A list that the player drags or that glides cuts its rows as it moves.
    /// </summary>
    static void CheckRowsAtRest(List<Seen> seen, Kind[] kinds, List<int>?[] shown, List<LayoutFault> faults)
    {
        HashSet<SceneObject> rows = [];
        for (var i = 0; i < seen.Count; i++)
        {
            var item = seen[i];
            if (kinds[i] == Kind.None || shown[i] is not { Count: > 0 } || IsOnMap(item)
                || item.Item.Owner.GetAbove<ScrollView>() is not { Enabled: true, Axes: ScrollAxes.Vertical or ScrollAxes.Horizontal } list
                || item.Item.Owner == list.Owner || IsGliding(list))
                continue;
            var row = RowOf(item.Item.Owner, list.Owner);
            if (!rows.Add(row) || faults.Exists(fault => fault.Target == row || fault.Target.IsBelow(row)))
                continue;
            CheckRowAtRest(item, list, row, faults);
        }
    }

    static void CheckRowAtRest(in Seen item, ScrollView list, SceneObject row, List<LayoutFault> faults)
    {
        var own = row.Get<Widget>();
        var rowBox = own != null && own.LocalBox.HasArea
            ? item.Rect(own.LocalBox, row)
            : OnScreen.ToScreen(Spaces.WidgetBounds(row, null), Matrix4x4.Identity, item.Camera);
        var axis = list.Axes == ScrollAxes.Horizontal ? 0 : 1;
        var clear = OnScreen.ToScreen(list.Panel.ClearView, list.Owner.WorldMatrix, item.Camera);
        var inView = rowBox.Intersect(item.Clip);
        // A row past the clip, or one longer than the view, such as a long text that it scrolls, never shows whole; the next row that
        // shows only in the soft edge, faded, says that more follows.
        var inClear = rowBox.Intersect(clear);
        if (!inView.HasArea || !inClear.HasArea || inClear.Size[axis] < Canvas.CellPixels || rowBox.Size[axis] > clear.Size[axis] + item.Slack)
            return;
        // Along the way the list runs: its start is the top of a vertical list, the left of a sideways one.
        var (before, after) = axis == 1
            ? (rowBox.Max.Y - clear.Max.Y, clear.Min.Y - rowBox.Min.Y)
            : (clear.Min.X - rowBox.Min.X, rowBox.Max.X - clear.Max.X);
        // Up to half into the soft edge a row's border still reads; past that it fades away.
        var reach = MathF.Max(item.Slack, list.Panel.ClipSoftness[axis] / 2 / item.UnitsPerPixel + 0.5f);
        if (before <= reach && after <= reach)
            return;

        // Elsewhere a row cut at an end is one that the list scrolls to: more follows.
        var problem = IsHighlighted(row) && !list.WasScrolledByPlayer ? "a highlighted row cut by its list"
            : RestsWhereItWasPut(list) ? "cut by its clip as its list opens"
            : null;
        // Told by the row's first words, which name it.
        var words = row.GetAllBelow<Label>().Find(label => label.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(label.PlainText));
        if (problem != null)
            faults.Add(new(problem, row, words != null ? words.PlainText : Text(item), inView));
    }

    /// <summary>Whether a row shows a mark of the one the player looks for, such as the tinted back of the player's own rank.</summary>
    static bool IsHighlighted(SceneObject row)
    {
        foreach (var mark in row.GetAllBelow<Widget>())
        {
            if (mark.Role == LayoutRole.Highlight && mark.IsActiveAndEnabled && mark.Alpha > 0.05f)
                return true;
        }

        return false;
    }
}
