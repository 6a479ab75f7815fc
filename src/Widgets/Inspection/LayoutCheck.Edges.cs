namespace Greenvine.Widgets;

// A picture that draws a frame round its edge, as a map's border, shows that frame whole or not at all: one that its view or the screen
// cuts along its length reads as a line broken off at the edge.
public static partial class LayoutCheck
{
    /// <summary>
    /// A picture's own drawn frame (<see cref="DrawnBorder"/>) cut by the edge of what shows it: the picture runs on past the screen's
    /// edge, or its view's, by more than nothing and less than the frame's depth, so that only a part of the frame's band shows along
    /// that edge, as a map resting a few units past the screen's foot. A picture that the player drags is judged once it rests.
    /// </summary>
    static void CheckDrawnBordersCut(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } picture || item.Alpha < 0.05f)
                continue;
            var border = picture.Owner.Get<DrawnBorder>();
            var view = picture.Owner.GetAbove<ScrollView>();
            if (border == null || border.Depth <= 0 || picture.Width <= 0 || picture.Height <= 0 || view != null && view.IsDragging)
                continue;
            var box = item.Rect(picture.LocalBox);
            var shown = item.Clip;
            if (!box.Intersect(shown).HasArea)
                continue;
            var depth = new Vector2(border.Depth * box.Width / picture.Width, border.Depth * box.Height / picture.Height);
            var slack = Math.Max(item.Slack, Canvas.CellPixels);
            for (var axis = 0; axis < 2; axis++)
            {
                var across = 1 - axis;
                // Only a side of the picture that shows along its length: one in view across the other axis.
                if (Math.Min(box.Max[across], shown.Max[across]) - Math.Max(box.Min[across], shown.Min[across]) < 2 * depth[axis])
                    continue;
                foreach (var low in new[] { true, false })
                {
                    var past = low ? shown.Min[axis] - box.Min[axis] : box.Max[axis] - shown.Max[axis];
                    if (past <= slack || past >= depth[axis] - slack)
                        continue;
                    var edge = low ? shown.Min[axis] : shown.Max[axis];
                    var screenEdge = low ? item.Screen.Min[axis] : item.Screen.Max[axis];
                    var by = Math.Abs(edge - screenEdge) <= slack ? "the screen's edge" : "its view's edge";
                    var side = axis == 0 ? (low ? "left" : "right") : (low ? "foot" : "top");
                    var band = axis == 0
                        ? new Box(low ? shown.Min.X : shown.Max.X - depth.X, shown.Min.Y, low ? shown.Min.X + depth.X : shown.Max.X, shown.Max.Y)
                        : new Box(shown.Min.X, low ? shown.Min.Y : shown.Max.Y - depth.Y, shown.Max.X, low ? shown.Min.Y + depth.Y : shown.Max.Y);
                    faults.Add(new($"its frame's {side} cut by {by} ({past * item.UnitsPerPixel:0} of {border.Depth * box.Size[axis] / picture.Size[axis] * item.UnitsPerPixel:0} past it)",
                        picture.Owner, "", band.Intersect(box)));
                }
            }
        }
    }
}
