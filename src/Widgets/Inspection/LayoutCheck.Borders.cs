namespace Greenvine.Widgets;

// A window's or a card's border is the line by which a player tells where it ends: a button that stands on something else, drawn over
// that line, reads as lying on the window's edge, neither in it nor beside it.
public static partial class LayoutCheck
{
    /// <summary>
    /// A button drawn over the border of a window, a plate or a card that it does not stand on, such as a result's button laid on the foot
    /// of the panel above it. What the frame holds, such as its close button on its corner or a tab on its edge, is hung there as meant;
    /// a dialog's shade between them sets the frame apart, and a passing notice lies over it for a moment.
    /// </summary>
    static void CheckButtonsOnBorders(List<Seen> seen, Canvas canvas, Kind[] kinds, List<int>?[] shown, List<LayoutFault> faults)
    {
        var known = faults.Count;
        for (var i = 0; i < seen.Count; i++)
        {
            if (kinds[i] != Kind.Card || shown[i] is not { Count: > 0 } own || IsOnMap(seen[i]))
                continue;
            var item = seen[i];
            var frame = ((Widget)item.Item).Owner;
            var box = item.Rect(((Widget)item.Item).LocalBox);
            var inner = Inset(box, BorderDepth / item.UnitsPerPixel);
            if (!inner.HasArea)
                continue;
            Dictionary<SceneObject, (List<int> Cells, float Reach, int Cover)> by = [];
            foreach (var cell in own)
            {
                var owner = canvas.OwnerOf(cell);
                var at = canvas.CenterOf(cell);
                var button = owner > i ? ButtonOf(seen[owner].Item.Owner) : null;
                if (button == null || inner.Contains(at) || !item.Clip.Contains(at))
                    continue;
                // How deep into the frame's edge it reaches, in layout units.
                var depth = (Math.Min(Math.Min(at.X - box.Min.X, box.Max.X - at.X), Math.Min(at.Y - box.Min.Y, box.Max.Y - at.Y)) + Canvas.CellPixels / 2f) * item.UnitsPerPixel;
                var sofar = by.TryGetValue(button, out var found) ? found : ([], 0, owner);
                sofar.Cells.Add(cell);
                by[button] = (sofar.Cells, Math.Max(sofar.Reach, depth), sofar.Cover);
            }

            foreach (var (button, (cells, reach, cover)) in by)
            {
                if (cells.Count < FewestCells || reach < LeastOnBorder || button == frame || button.IsBelow(frame) || frame.IsBelow(button)
                    || IsNotice(button) || IsShadeBetween(seen, i, cover) || IsKnown(faults, known, button, frame))
                    continue;
                var words = button.GetAllBelow<Label>().Find(label => label.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(label.PlainText));
                faults.Add(new("a button drawn over a frame's border", button, words != null ? words.PlainText : "", SpanOf(canvas, cells), frame));
            }
        }
    }

    /// <summary>The button that a part of the screen is drawn for, such as its face or its words, or null.</summary>
    static SceneObject? ButtonOf(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            if (IsButton(up))
                return up;
        }

        return null;
    }
}
