namespace Greenvine.Widgets;

// What stands together at the layout's shape stands together at every shape: a wider window keeps a group as the layout placed it,
// such as a label with its value, a talk window with its buttons or cards side by side.
public static partial class LayoutCheck
{
    // How much further apart than at the layout's shape, in layout units, two parts of a group may stand across a wider window.
    const float MostDrift = 2 * OnAnEdge;

    /// <summary>
    /// Two parts of one group, side by side on a line, that stand further apart across a window wider than the layout than the layout
    /// placed them: a value that went to the far end of its stretched plate, away from its label, buttons that followed the screen's edge
    /// away from the talk window that they belong to, or cards that spread. Parts that both follow the window's sides, as a title
    /// ribbon and a currency bar at the two ends of the top, go out to them by design.
    /// </summary>
    static void CheckKeptTogether(List<Seen> seen, int hudBelow, List<LayoutFault> faults)
    {
        if (seen.Count == 0 || seen[0].Screen.Width * seen[0].UnitsPerPixel - UiRoot.Width <= 2 * OnAnEdge)
            return;
        Dictionary<SceneObject, Dictionary<SceneObject, Part>> groups = [];
        foreach (var item in seen)
        {
            // A screen's body keeps together; the HUD's parts keep to the window's corners and sides as they will, each on its own.
            if (item.IsHidden || item.SheetDepth < hudBelow || item.Item is not Widget { IsActiveAndEnabled: true } widget || widget.GetType() == typeof(Widget)
                || item.Alpha < 0.05f || widget.Role is LayoutRole.Ornament or LayoutRole.FollowsWorld or LayoutRole.Notice
                || widget is Label { PlainText: "" } || Overhangs(widget.Owner) || IsWorldMark(widget.Owner) || IsOnPannedMap(item))
                continue;
            var now = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox);
            if (!now.HasArea || !now.Overlaps(item.Screen) || now.Width >= item.Screen.Width - item.Slack)
                continue;
            var laid = AtTheLayoutsShape(item, widget.Owner, now);
            // A bar along the top or the foot, as a title ribbon with its back button, goes out to its side by design, away from what
            // stands beside it.
            var layout = Box.Around(item.Screen.Center, new Vector2(UiRoot.Width, UiRoot.Height) / item.UnitsPerPixel);
            var near = OnAnEdge / item.UnitsPerPixel;
            var onTopOrFoot = layout.Max.Y - laid.Max.Y < near || laid.Min.Y - layout.Min.Y < near;
            var (follows, bar) = float.IsNaN(FollowedEdge(widget.Owner, 0)) ? (false, false) : (!onTopOrFoot, onTopOrFoot);
            // Each group above the part, up to its root, holds it in the child that leads down to it.
            for (SceneObject below = widget.Owner, up = widget.Owner.Parent!; up != null && up.Get<UiRoot>() == null; below = up, up = up.Parent!)
            {
                if (!groups.TryGetValue(up, out var parts))
                    groups[up] = parts = [];
                parts[below] = parts.TryGetValue(below, out var sofar)
                    ? new(sofar.Item, sofar.Now.Join(now), sofar.Laid.Join(laid), sofar.Follows || follows, sofar.Bar || bar)
                    : new(item, now, laid, follows, bar);
            }
        }

        HashSet<SceneObject> told = [];
        foreach (var (group, parts) in groups)
        {
            var list = parts.ToList();
            for (var i = 0; i < list.Count; i++)
            {
                for (var j = i + 1; j < list.Count; j++)
                {
                    var ((one, a), (other, b)) = (list[i], list[j]);
                    // A dialog over a screen is a layer of its own, which its screen's sides do not carry.
                    if (a.Follows && b.Follows || a.Bar || b.Bar || a.Item.Sheet != b.Item.Sheet || told.Contains(one) || told.Contains(other) || !SideBySide(a.Now, b.Now) || !SideBySide(a.Laid, b.Laid))
                        continue;
                    var drift = (Apart(a.Now, b.Now) - Apart(a.Laid, b.Laid)) * a.Item.UnitsPerPixel;
                    if (drift <= MostDrift)
                        continue;
                    var target = a.Now.Min.X > b.Now.Min.X ? one : other;
                    told.Add(target);
                    faults.Add(new($"standing {drift:0} further apart from its neighbour than at the layout's shape", target, "",
                        a.Now.Join(b.Now), target == one ? other : one));
                }
            }
        }
    }

    readonly record struct Part(Seen Item, Box Now, Box Laid, bool Follows, bool Bar);

    // Whether two boxes share part of a line, so that a reader reads across from one to the other.
    static bool SideBySide(Box one, Box other) =>
        Math.Min(one.Max.Y, other.Max.Y) - Math.Max(one.Min.Y, other.Min.Y) > 0.5f * Math.Min(one.Height, other.Height);

    // The room between two boxes across, or none where they overlap.
    static float Apart(Box one, Box other) => Math.Max(0, Math.Max(other.Min.X - one.Max.X, one.Min.X - other.Max.X));
}
