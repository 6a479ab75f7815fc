namespace Greenvine.Widgets;

// Buttons side by side read as one set: a caption that had to shrink to fit its button, while the buttons beside it keep their
// captions' size, reads as a smaller, lesser choice. So do a list's rows: a text of one row shrunk to fit, where the same text of the
// rows beside it keeps its size, reads as set in another, smaller hand.
public static partial class LayoutCheck
{
    // A caption counts as shrunk below its neighbours' once it prints this much smaller than the largest of them.
    const float ShrunkAmongPeers = 0.9f;

    static void CheckShrunkCaptions(List<Seen> seen, List<LayoutFault> faults)
    {
        var captions = seen.Where(item => !item.IsHidden && item.Alpha > 0.05f
                && item.Item is Label { IsActiveAndEnabled: true, PlainText: not "", Overflow: TextOverflow.Shrink })
            .Where(item => Shown(item).HasArea)
            .Select(item => (Label: (Label)item.Item, Item: item, Set: SetOf(item.Item.Owner)))
            .Where(caption => caption.Set != null)
            .GroupBy(caption => (caption.Set, caption.Label.FontSize));
        foreach (var peers in captions)
        {
            var largest = peers.Max(caption => caption.Label.PrintedFontSize);
            foreach (var (label, item, _) in peers.Where(caption => caption.Label.PrintedFontSize < ShrunkAmongPeers * largest))
                faults.Add(new($"shrunk below its neighbours: {label.PrintedFontSize:0.#} of {largest:0.#}", label.Owner, label.PlainText, Shown(item)));
        }
    }

    /// <summary>
    /// The set that a text is read in: the buttons side by side whose caption it is, or the same place of every row of its list; none
    /// for a text of its own.
    /// </summary>
    static object? SetOf(SceneObject owner)
    {
        var button = ButtonAround(owner);
        if (button != null)
            return button.Parent;
        var view = owner.GetAbove<ScrollView>();
        if (view == null || owner == view.Owner)
            return null;
        var row = RowOf(owner, view.Owner);
        if (row == owner || row.Parent == null || row.Parent.Children.Count(child => child != null && child.IsActive) < 2)
            return null;
        // Where it lies in its row, by the names of the objects between.
        var place = new System.Text.StringBuilder();
        for (var up = owner; up != row; up = up.Parent!)
            place.Insert(0, "/" + up.Name);
        return (row.Parent, place.ToString());
    }

    // The button that a caption names: its own object's, or that of an object a level or two above it.
    static SceneObject? ButtonAround(SceneObject owner)
    {
        for (var (at, depth) = (owner, 0); at != null && depth < 3; (at, depth) = (at.Parent, depth + 1))
        {
            if (at.Get<Button>() != null)
                return at;
        }

        return null;
    }
}
