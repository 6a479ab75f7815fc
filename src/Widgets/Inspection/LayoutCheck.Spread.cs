namespace Greenvine.Widgets;

// What a player reads as a list with holes in it: rows in view standing further apart than their list spaces them.
public static partial class LayoutCheck
{
    // How much further apart than the layout spaces them, in layout units, a list's rows may stand to end its view at a row.
    const float MostRowSpread = 24;

    /// <summary>
    /// A list's rows in view stand as far apart as the layout spaces them, give or take a little that ends the view at a row: rows that
    /// share out a view's room so widely that a hole as high as a row's third lies between two cards read as a list with rows
    /// missing, as two task cards with room for half another between them do. Only what is placed is judged, from one row's start to
    /// the next, against the spacing that the layout gave the list (<see cref="ScrollView.RowPitch"/>).
    /// </summary>
    static void CheckRowsApart(List<Seen> seen, List<LayoutFault> faults)
    {
        HashSet<ScrollView> looked = [];
        foreach (var item in seen)
        {
            var view = item.IsHidden ? null : item.Item.Owner.GetAbove<ScrollView>();
            if (view == null || !looked.Add(view))
                continue;
            if (view.Axes == ScrollAxes.Both || view.RowPitch <= 0 || !view.Panel.Clips || !view.Owner.IsActiveInHierarchy
                || view.IsDragging || view.IsSpringing)
                continue;
            var rows = ScrollView.RowsOf(view.Owner);
            if (rows == null)
                continue;
            var axis = view.Axes == ScrollAxes.Vertical ? 1 : 0;
            var clear = item.Rect(view.Panel.ClearView, view.Owner).Intersect(item.Screen);
            // The rows' starts along the list, in pixels from its start: downward, or rightward.
            List<float> starts = [];
            foreach (var row in rows.Children)
            {
                var slot = row != null && row.IsActive ? row.Get<Widget>() : null;
                if (slot == null || !slot.LocalBox.HasArea)
                    continue;
                var box = item.Rect(slot.LocalBox, slot.Owner);
                if (!box.Intersect(clear).HasArea)
                    continue;
                var start = axis == 1 ? -box.Max.Y : box.Min.X;
                if (!starts.Exists(other => Math.Abs(other - start) <= 1))
                    starts.Add(start);
            }
            if (starts.Count < 2)
                continue;
            starts.Sort();
            var pitch = starts.Zip(starts.Skip(1), (one, next) => next - one).Min();
            var laid = item.Rect(new Box(Vector2.Zero, new Vector2(view.RowPitch)), rows).Size[axis];
            var spread = (pitch - laid) * item.UnitsPerPixel;
            if (spread > MostRowSpread)
                faults.Add(new($"rows standing apart ({laid * item.UnitsPerPixel:0} to {pitch * item.UnitsPerPixel:0} from one to the next)",
                    view.Owner, "", clear));
        }
    }
}
