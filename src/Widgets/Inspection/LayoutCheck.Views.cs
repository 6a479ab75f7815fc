namespace Greenvine.Widgets;

// What leaves a picture's view bare: a picture panned in both directions, as a map is, is meant to fill the view that shows it.
public static partial class LayoutCheck
{
    /// <summary>
    /// A picture that the player pans both ways and that is larger than its view along either axis, as a map seen close is, covers its
    /// view: where the view reaches past the picture's edge, the band there shows nothing of it. A picture smaller than its view both
    /// ways is shown whole and stands in it as it may; a view that the player is dragging or that springs back is left till it rests.
    /// </summary>
    static void CheckBareViews(List<Seen> seen, List<LayoutFault> faults)
    {
        HashSet<ScrollView> looked = [];
        foreach (var item in seen)
        {
            var view = item.IsHidden ? null : item.Item.Owner.GetAbove<ScrollView>();
            if (view == null || !looked.Add(view))
                continue;
            if (view.Axes != ScrollAxes.Both || !view.Panel.Clips || !view.Owner.IsActiveInHierarchy || view.IsDragging || view.IsSpringing)
                continue;

            var clear = view.Panel.ClearView;
            var content = view.ContentBounds;
            if (!clear.HasArea || !content.HasArea || (content.Width <= clear.Width + Slack && content.Height <= clear.Height + Slack))
                continue;

            // Each band of the view beyond the picture, in the view's space: left, right, below and above.
            (string Side, Box Band)[] bands =
            [
                ("left of it", new Box(clear.Min.X, clear.Min.Y, Math.Min(content.Min.X, clear.Max.X), clear.Max.Y)),
                ("right of it", new Box(Math.Max(content.Max.X, clear.Min.X), clear.Min.Y, clear.Max.X, clear.Max.Y)),
                ("below it", new Box(clear.Min.X, clear.Min.Y, clear.Max.X, Math.Min(content.Min.Y, clear.Max.Y))),
                ("above it", new Box(clear.Min.X, Math.Max(content.Max.Y, clear.Min.Y), clear.Max.X, clear.Max.Y)),
            ];
            foreach (var (side, band) in bands)
            {
                var shown = item.Rect(band, view.Owner).Intersect(item.Screen);
                if (Math.Min(shown.Width, shown.Height) > 2 * item.Slack)
                    faults.Add(new($"leaving its view bare {side}", view.Owner, "", shown));
            }
        }
    }

    /// <summary>Whether a row of a list lies across its view's end, part of it in view: the rule for a row cut says what it shows.</summary>
    static bool CutsARow(ScrollView view)
    {
        var clear = view.Panel.ClearView;
        var rows = ScrollView.RowsOf(view.Owner);
        if (rows == null)
            rows = view.Owner;
        foreach (var row in rows.Children)
        {
            if (row == null || !row.IsActive)
                continue;
            var box = Spaces.WidgetBounds(row, view.Owner);
            if (box.HasArea && box.Intersect(clear).HasArea && !(clear.Contains(box.Min) && clear.Contains(box.Max)))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A list that opens with rows out of its view, none of them in sight, says that it scrolls: its bar or an arrow at its end shows,
    /// as a sliver of the next row would not; a strip of a map's gates with its fifth area past its end and nothing to say so hides it.
    /// </summary>
    static void CheckHiddenRows(List<Seen> seen, List<LayoutFault> faults)
    {
        HashSet<ScrollView> looked = [];
        foreach (var item in seen)
        {
            var view = item.IsHidden ? null : item.Item.Owner.GetAbove<ScrollView>();
            if (view == null || !looked.Add(view))
                continue;
            if (view.Axes == ScrollAxes.Both || !view.Enabled || !view.Panel.Clips || !view.Owner.IsActiveInHierarchy || !view.CanScroll
                || !RestsAtItsStart(view) || ShowsItScrolls(view.Owner) || IsKnown(faults, faults.Count, view.Owner))
                continue;
            var clear = item.Rect(view.Panel.ClearView, view.Owner).Intersect(item.Screen);
            if (clear.HasArea && !CutsARow(view))
                faults.Add(new("rows out of its view with no sign that its list scrolls", view.Owner, "", clear));
        }
    }
    /// <summary>
    /// Each list in sight, with a text or picture of it that is seen, that scrolls one way and rests at its start, as it opens, and of
    /// which nothing is reported yet.
    /// </summary>
    static IEnumerable<(Seen Item, ScrollView View)> ListsAtRest(List<Seen> seen, List<LayoutFault> faults)
    {
        HashSet<ScrollView> looked = [];
        foreach (var item in seen)
        {
            var view = item.IsHidden ? null : item.Item.Owner.GetAbove<ScrollView>();
            if (view == null || !looked.Add(view))
                continue;
            if (view.Axes == ScrollAxes.Both || !view.Enabled || !view.Panel.Clips || !view.Owner.IsActiveInHierarchy || !view.CanScroll
                || !RestsAtItsStart(view) || IsKnown(faults, faults.Count, view.Owner))
                continue;
            yield return (item, view);
        }
    }

    /// <summary>
    /// A list that scrolls for less than half of its last row: its view all but holds its rows, yet opens with the last of them out of
    /// sight behind a bar and a bare band where it nearly fitted, as four slots of which three show. Its rows want to fit the view.
    /// </summary>
    static void CheckNearlyHeldRows(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var (item, view) in ListsAtRest(seen, faults))
        {
            var rows = ScrollView.RowsOf(view.Owner);
            if (rows == null)
                continue;
            var axis = view.Axes == ScrollAxes.Vertical ? 1 : 0;
            // The view as it holds its rows, between any margins that it leaves to hold whole ones.
            var room = view.Panel.ClearView.Size[axis];
            var past = view.AllContent.Size[axis] - room;
            // The last row is the one that starts furthest along the list: a chapter's frame that reaches round the rows after its heading
            // is no row as long as all of them.
            var (last, furthest) = (0f, float.MinValue);
            foreach (var row in rows.Children)
            {
                if (row == null || !row.IsActive)
                    continue;
                var box = Spaces.WidgetBounds(row, view.Owner);
                if (!box.HasArea)
                    continue;
                var start = axis == 1 ? -box.Max.Y : box.Min.X;
                if (start > furthest + Slack)
                    (last, furthest) = (box.Size[axis], start);
                else if (start >= furthest - Slack)
                    last = Math.Max(last, box.Size[axis]);
            }
            if (past > Slack && past < last / 2)
                faults.Add(new($"scrolling for less than half its last row ({past:0} units)", view.Owner, "",
                    item.Rect(view.Panel.ClearView, view.Owner).Intersect(item.Screen)));
        }
    }
    /// <summary>
    /// A list that opens with the room of more than half a row bare past the last row that it draws, while it has more rows to show: its
    /// view holds more of them than it draws, as daily tasks drawing two cards over the room of a third, or a gacha list whose chosen card
    /// goes from view as its ring is counted in. The bare room is measured to where the window's room for the view ends, the margin
    /// after the last row that a view holding whole rows leaves included.
    /// </summary>
    static void CheckRoomLeftBare(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var (item, view) in ListsAtRest(seen, faults))
        {
            var rows = view.IsSpringing ? null : ScrollView.RowsOf(view.Owner);
            if (rows == null)
                continue;
            var axis = view.Axes == ScrollAxes.Vertical ? 1 : 0;
            var clear = view.Panel.ClearView;
            // Along the list, from its start: downward in a vertical list, rightward in a sideways one.
            float Along(Vector2 point) => axis == 1 ? clear.Max.Y - point.Y : point.X - clear.Min.X;
            var (drawnEnd, room) = (clear.Size[axis], clear.Size[axis] + view.Panel.EndsDrawnIn[axis]);
            var (reached, past) = (0f, false);
            List<float> starts = [];
            foreach (var row in rows.Children)
            {
                if (row == null || !row.IsActive)
                    continue;
                // The row's own box: a chosen row's ring reaching round it would read as a row of its own a few units before it.
                var own = row.Get<Widget>();
                var box = own != null && own.LocalBox.HasArea ? own.LocalBox.Transformed(Spaces.Between(row, view.Owner))
                    : Spaces.WidgetBounds(row, view.Owner);
                if (!box.HasArea)
                    continue;
                var (from, to) = axis == 1 ? (Along(box.Max), Along(box.Min)) : (Along(box.Min), Along(box.Max));
                starts.Add(from);
                if (to > drawnEnd + Slack)
                    past = true;
                if (from < drawnEnd - Slack)
                    reached = Math.Max(reached, Math.Min(to, drawnEnd));
            }

            starts.Sort();
            var pitch = float.MaxValue;
            for (var i = 1; i < starts.Count; i++)
            {
                if (starts[i] - starts[i - 1] > Slack)
                    pitch = Math.Min(pitch, starts[i] - starts[i - 1]);
            }
            var bare = room - reached;
            if ((past || view.AllContent.Size[axis] > room + Slack) && pitch < float.MaxValue && bare > pitch / 2)
                faults.Add(new($"leaving bare the room of a row that it has to show ({bare:0} units)", view.Owner, "",
                    item.Rect(clear, view.Owner).Intersect(item.Screen)));
        }
    }

    /// <summary>
    /// An arrow of a list shown while the list cannot scroll: it says that more lies past the view where nothing does, and a tap or a
    /// swipe that it asks for turns nothing, as a picker's arrows beside the two pages of items that its view shows whole.
    /// </summary>
    static void CheckArrowsToNothing(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Alpha < 0.05f || item.Item is not Widget { IsActiveAndEnabled: true } widget)
                continue;
            var arrow = widget.Owner.Get<ListArrow>();
            var view = arrow != null ? arrow.View : null;
            if (view == null || !view.Owner.IsActiveInHierarchy || view.CanScroll || view.IsSpringing)
                continue;
            faults.Add(new("an arrow of a list that does not scroll", widget.Owner, "", item.Rect(widget.LocalBox)));
        }
    }
}
