namespace Greenvine.Widgets;

// A window's or a card's border is the line by which a player tells where it ends: a button that stands on something else, drawn over
// that line or right against it, reads as lying on the window's edge, neither in it nor beside it.
public static partial class LayoutCheck
{
    /// <summary>
    /// A button drawn over the border of a window, a plate or a card that it does not stand on, or against it with no room between,
    /// such as a result's button laid on the foot of the panel above it. What the frame holds, such as its close button on its corner or
    /// a tab on its edge, is hung there as meant; a dialog's shade between them sets the frame apart, and a passing notice lies over it for
    /// a moment.
    /// </summary>
    static void CheckButtonsOnBorders(List<Seen> seen, Canvas canvas, Kind[] kinds, List<int>?[] shown, List<LayoutFault> faults)
    {
        var known = faults.Count;
        List<(SceneObject Button, Box Face)>? buttons = null;
        for (var i = 0; i < seen.Count; i++)
        {
            // A tile's border is told by the tiles' own rule, with the marks that it wears.
            if (kinds[i] != Kind.Card || shown[i] is not { Count: > 0 } || IsOnMap(seen[i]) || IsTileFrame((Widget)seen[i].Item, seen[i]))
                continue;
            var item = seen[i];
            var frame = item.Item.Owner;
            var box = item.Rect(((Widget)item.Item).LocalBox);
            var inner = Inset(box, BorderDepth / item.UnitsPerPixel);
            // Right against the border: within a cell of its edge, the room that rounding leaves.
            var around = box.Grown(new Vector2(Canvas.CellPixels)).Intersect(item.Clip);
            if (!inner.HasArea || !around.HasArea)
                continue;
            Dictionary<SceneObject, (List<int> Cells, int Cover)> by = [];
            // The band of the border and the room round it, a strip along each side.
            Box[] strips =
            [
                new(around.Min.X, around.Min.Y, around.Max.X, inner.Min.Y), new(around.Min.X, inner.Max.Y, around.Max.X, around.Max.Y),
                new(around.Min.X, inner.Min.Y, inner.Min.X, inner.Max.Y), new(inner.Max.X, inner.Min.Y, around.Max.X, inner.Max.Y),
            ];
            foreach (var strip in strips)
            {
                // What a list's edge cuts of the frame has no border to stand against.
                var band = strip.Intersect(around);
                if (!band.HasArea)
                    continue;
                foreach (var cell in canvas.CellsIn(band))
                {
                    var owner = canvas.OwnerOf(cell);
                    // Over the border, the button is drawn after the frame; beside it, on what lies around, it is seen either way.
                    if (owner < 0 || owner == i || owner < i && box.Contains(canvas.CenterOf(cell)) || ButtonOf(seen[owner].Item.Owner) is var button && button == null)
                        continue;
                    // What a button wears past its face, such as a lesson's pointer hung over it, is not the button.
                    var worn = button.Get<Widget>();
                    if (worn != null && item.Rect(worn.LocalBox, button) is { HasArea: true } faceBox
                        && !faceBox.Grown(new Vector2(Canvas.CellPixels)).Contains(canvas.CenterOf(cell)))
                        continue;
                    var sofar = by.TryGetValue(button, out var found) ? found : ([], owner);
                    sofar.Cells.Add(cell);
                    by[button] = sofar;
                }
            }

            foreach (var (button, (cells, cover)) in by)
            {
                if (cells.Count < FewestCells || button == frame || button.IsBelow(frame) || frame.IsBelow(button) || IsNotice(button)
                    || IsShadeBetween(seen, Math.Min(i, cover), Math.Max(i, cover)) || IsKnown(faults, known, button, frame) || AreLaidOutTogether(button, frame))
                    continue;
                // A window opened over the frame hides its border there, and the button stands on that window.
                var span = SpanOf(canvas, cells);
                if (IsCovered(seen, i, cover, span))
                    continue;
                // A button standing on the frame, its middle inside it, is drawn on it; one spread under the whole frame, such as a shield
                // that closes a menu when tapped beside it, lies behind it.
                var face = button.Get<Widget>();
                var buttonBox = face != null ? item.Rect(face.LocalBox, button) : Box.Empty;
                if (buttonBox.HasArea && (box.Contains(buttonBox.Center) || Within(box, buttonBox, item.Slack)))
                    continue;
                // A row of tabs stands on the frame's top edge, as a folder's tabs do; a row that its list cuts meets the frame with the
                // list's edge, where it scrolls out of sight.
                if (buttonBox.HasArea && (IsTabOn(box, button, buttonBox, item, buttons ??= ButtonsDrawn(seen))
                    || button.GetAbove<ScrollView>() != null && IsCutTowards(box, buttonBox, seen[cover].Clip, item.Slack)))
                    continue;
                var words = button.GetAllBelow<Label>().Find(label => label.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(label.PlainText));
                faults.Add(new("a button on a frame's border", button, words != null ? words.PlainText : "", span, frame));
            }
        }
    }

    /// <summary>
    /// Parts laid out side by side as one: the cells of one group, such as a launcher's tiles or a tile and the detail button hung on its
    /// corner, or the rows of one list, which keep their own spacing.
    /// </summary>
    static bool AreLaidOutTogether(SceneObject button, SceneObject frame)
    {
        if (button.Parent == frame.Parent)
            return true;
        var list = frame.GetAbove<ScrollView>();
        return list != null && button.GetAbove<ScrollView>() == list;
    }

    /// <summary>
    /// A tab: a button above a frame, its foot on the frame's top edge and no deeper than its border, beside another button of its row
    /// that stands on that edge alike.
    /// </summary>
    static bool IsTabOn(Box frame, SceneObject button, Box face, in Seen item, List<(SceneObject Button, Box Face)> buttons)
    {
        if (!StandsOnTop(frame, face, item))
            return false;
        foreach (var (other, box) in buttons)
        {
            if (other != button && MathF.Abs(box.Max.Y - face.Max.Y) <= item.Slack && MathF.Abs(box.Height - face.Height) <= item.Slack
                && (box.Min.X >= face.Max.X - item.Slack || box.Max.X <= face.Min.X + item.Slack))
                return true;
        }

        return false;
    }

    /// <summary>Each button that the screen draws, with its face.</summary>
    static List<(SceneObject Button, Box Face)> ButtonsDrawn(List<Seen> seen)
    {
        HashSet<SceneObject> met = [];
        List<(SceneObject, Box)> buttons = [];
        foreach (var item in seen)
        {
            var button = ButtonOf(item.Item.Owner);
            var face = button != null ? button.Get<Widget>() : null;
            if (button != null && face != null && met.Add(button))
                buttons.Add((button, item.Rect(face.LocalBox, button)));
        }

        return buttons;
    }

    /// <summary>
    /// Whether a button's face stands on a frame's top edge: its foot on the border's band or within a cell above it, the rest above, and
    /// a third of its width or more over the edge, as a tab over the gap between two windows stands on both.
    /// </summary>
    /// <remarks>The screen's pixels count up from its foot.</remarks>
    static bool StandsOnTop(Box frame, Box face, in Seen item) =>
        face.Min.Y <= frame.Max.Y + Canvas.CellPixels && face.Min.Y >= frame.Max.Y - BorderDepth / item.UnitsPerPixel
        && face.Max.Y > frame.Max.Y + face.Height / 2 && MathF.Min(face.Max.X, frame.Max.X) - MathF.Max(face.Min.X, frame.Min.X) >= face.Width / 3;

    /// <summary>Whether a clip cuts a button's face on the side that faces a frame, as a list's edge cuts a row scrolled out of sight.</summary>
    static bool IsCutTowards(Box frame, Box face, Box clip, float slack)
    {
        var shown = face.Intersect(clip);
        if (!shown.HasArea)
            return false;
        return face.Min.Y < clip.Min.Y - slack && frame.Max.Y <= shown.Min.Y + Canvas.CellPixels
            || face.Max.Y > clip.Max.Y + slack && frame.Min.Y >= shown.Max.Y - Canvas.CellPixels
            || face.Min.X < clip.Min.X - slack && frame.Max.X <= shown.Min.X + Canvas.CellPixels
            || face.Max.X > clip.Max.X + slack && frame.Min.X >= shown.Max.X - Canvas.CellPixels;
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
