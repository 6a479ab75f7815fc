namespace Greenvine.Widgets;

// What a dialog opened over the HUD does to the HUD's bars: it keeps clear of them or covers them whole, for a bar whose end shows
// beside the dialog's edge, dimmed under its shade, reads as cut by it.
public static partial class LayoutCheck
{
    /// <summary>
    /// A text, an icon or a plate of the HUD's bars or corners of which a dialog drawn after a shade covers a part while the rest shows beside the dialog
    /// under the shade, as a name plate peeking out over a dialog's top or a button's caption under its foot. The shade sets what lies
    /// under it apart, but not what the dialog itself cuts in two.
    /// </summary>
    static void CheckHalfUnderDialogs(List<Seen> seen, Canvas canvas, Kind[] kinds, List<int>?[] shown, int hudBelow, List<LayoutFault> faults)
    {
        var known = faults.Count;
        for (var i = 0; i < seen.Count; i++)
        {
            var item = seen[i];
            if (kinds[i] is not (Kind.Text or Kind.Icon or Kind.Card) || shown[i] is not { Count: > 0 } own || item.IsHidden || item.SheetDepth >= hudBelow
                || Overhangs(item.Item.Owner) || !FollowsAnEdge(item.Item.Owner) || IsKnown(faults, known, item.Item.Owner))
                continue;
            var (under, showing, by) = (0, 0, -1);
            Dictionary<int, bool> ofADialog = [];
            foreach (var cell in own)
            {
                var owner = canvas.OwnerOf(cell);
                if (owner > i && (ofADialog.TryGetValue(owner, out var isOf) ? isOf : ofADialog[owner] = IsOfADialogOverTheHud(seen, i, owner, hudBelow)))
                    (under, by) = (under + 1, by < 0 ? owner : by);
                else if (owner == i || seen[owner].SheetDepth < hudBelow || IsSeeThroughLayer(seen[owner]))
                    showing++;
            }

            if (under >= FewestCells && showing >= FewestCells)
            {
                var cover = seen[by];
                var box = item.Rect(item.Item is Label label ? label.PrintedBox : ((Widget)item.Item).LocalBox).Intersect(item.Clip);
                faults.Add(new("half under a dialog over the HUD", item.Item.Owner, Text(item),
                    box.Intersect(cover.Rect(((Widget)cover.Item).LocalBox)), DialogOf(cover.Item.Owner)));
            }
        }
    }

    /// <summary>
    /// Whether what is drawn on a cell of a HUD's part belongs to a dialog over the HUD: a part of a later layer than the HUD's, drawn
    /// after a shade that sets the HUD apart, and not itself a layer over the whole screen, as the shade is.
    /// </summary>
    static bool IsOfADialogOverTheHud(List<Seen> seen, int hud, int owner, int hudBelow)
    {
        var cover = seen[owner];
        if (cover.SheetDepth < hudBelow || cover.Item is not Widget widget || IsNotice(widget.Owner) || IsWorldMark(widget.Owner))
            return false;
        return !Within(cover.Screen, cover.Rect(widget.LocalBox), cover.Slack) && IsShadeBetween(seen, hud, owner);
    }

    /// <summary>
    /// Whether a part is one of the HUD's bars or corners, which keep to the window's edges: it, or a group that holds it, follows an
    /// edge. A screen of the HUD's layers that stands in the middle, such as the title's, and a window of the HUD's, deeper than a bar,
    /// are read as a screen under a dialog.
    /// </summary>
    static bool FollowsAnEdge(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            // A window of the HUD's own, such as a launcher's item menu, lies under the dialog as a screen's window does.
            if (up.Get<Widget>() is { Role: LayoutRole.Frame } frame && Math.Min(frame.Width, frame.Height) > LargestBar)
                return false;
            if (up.Get<ScreenEdge>() is { Edge: var edge } && (edge.X is 0 or 1 || edge.Y is 0 or 1))
                return true;
        }

        return false;
    }

    /// <summary>A layer over the whole screen that lets what lies under it show, dimmed, as a shade does; not a backdrop.</summary>
    static bool IsSeeThroughLayer(in Seen layer) =>
        layer.Item is Widget widget && layer.Alpha < Opaque && Within(layer.Screen, layer.Rect(widget.LocalBox), layer.Slack);

    /// <summary>The outermost frame around a dialog's part, which names the dialog.</summary>
    static SceneObject DialogOf(SceneObject part)
    {
        var dialog = part;
        for (var up = part; up != null; up = up.Parent)
        {
            if (up.Get<Widget>() is { Role: LayoutRole.Frame })
                dialog = up;
        }

        return dialog;
    }
}
