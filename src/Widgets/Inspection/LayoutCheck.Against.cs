namespace Greenvine.Widgets;

// What lies just beyond a list's edge, read as drawn: a row that the list cuts there ends in nothing but its clip, and a text drawn right
// past that edge reads as what the row runs into.
public static partial class LayoutCheck
{
    // The least room between a list's edge, where it cuts a row, and a text beside the list, in layout units: the gap between a list's
    // rows. With less, the row's cut end and the text's letters read as one thing.
    const float RowCutGap = 8;

    /// <summary>
    /// A card of a list's row that the list's clip cuts, with a text beside the list drawn within a few units of the edge that cuts it:
    /// the card, its border gone at the cut, runs into the line of words, as the last task of a list into the note below it.
    /// </summary>
    static void CheckRowsCutAgainstTexts(List<Seen> seen, Canvas canvas, Kind[] kinds, List<int>?[] shown, List<LayoutFault> faults)
    {
        HashSet<ScrollView> reported = [];
        for (var i = 0; i < seen.Count; i++)
        {
            var item = seen[i];
            if (kinds[i] != Kind.Card || item.IsHidden || shown[i] is not { Count: > 0 } || IsOnMap(item)
                || item.Item.Owner.GetAbove<ScrollView>() is not { Enabled: true, Axes: ScrollAxes.Vertical or ScrollAxes.Horizontal } view
                || reported.Contains(view) || !IsScrolledRow(item.Item.Owner, item) || !IsTheRowsCard(item.Item.Owner, view))
                continue;
            // Beside the list is what its own window holds: words on a window opened over the list are no part of it.
            var window = WindowAround(view.Owner);
            if (window == null)
                continue;
            var (card, clip) = (item.Rect(((Widget)item.Item).LocalBox), item.Clip);
            var gap = RowCutGap / item.UnitsPerPixel;
            var cut = MathF.Max(item.Slack, Canvas.CellPixels);
            // The strips just past each edge of the list that cuts the card, as wide as what shows of the card.
            List<Box> beyond = [];
            if (card.Max.Y > clip.Max.Y + cut)
                beyond.Add(new Box(MathF.Max(card.Min.X, clip.Min.X), clip.Max.Y, MathF.Min(card.Max.X, clip.Max.X), clip.Max.Y + gap));
            if (card.Min.Y < clip.Min.Y - cut)
                beyond.Add(new Box(MathF.Max(card.Min.X, clip.Min.X), clip.Min.Y - gap, MathF.Min(card.Max.X, clip.Max.X), clip.Min.Y));
            if (card.Max.X > clip.Max.X + cut)
                beyond.Add(new Box(clip.Max.X, MathF.Max(card.Min.Y, clip.Min.Y), clip.Max.X + gap, MathF.Min(card.Max.Y, clip.Max.Y)));
            if (card.Min.X < clip.Min.X - cut)
                beyond.Add(new Box(clip.Min.X - gap, MathF.Max(card.Min.Y, clip.Min.Y), clip.Min.X, MathF.Min(card.Max.Y, clip.Max.Y)));
            foreach (var strip in beyond)
            {
                var text = TextIn(canvas.CellsIn(strip.Intersect(item.Screen)), view, window);
                if (text < 0)
                    continue;
                reported.Add(view);
                faults.Add(new("a row cut right against a text beside its list", item.Item.Owner, Text(seen[text]),
                    strip.Intersect(item.Screen), seen[text].Item.Owner));
                break;
            }
        }

        // The row's own card, the outermost frame of the row: a pill or a tile inside it is cut with it, and told by it.
        static bool IsTheRowsCard(SceneObject card, ScrollView list)
        {
            for (var up = card.Parent; up != null && up != list.Owner; up = up.Parent)
            {
                if (up.Get<Widget>() is { Role: LayoutRole.Frame })
                    return false;
            }

            return true;
        }

        // The text beside the list whose letters show on a few of these cells, if any: not one of the list's own, nor one that passes.
        int TextIn(List<int> cells, ScrollView list, Widget window)
        {
            Dictionary<int, int> counts = [];
            foreach (var cell in cells)
            {
                var owner = canvas.OwnerOf(cell);
                if (owner >= 0 && kinds[owner] == Kind.Text && !seen[owner].Item.Owner.IsBelow(list.Owner)
                    && seen[owner].Item.Owner.IsBelow(window.Owner) && !Overhangs(seen[owner].Item.Owner))
                    counts[owner] = counts.GetValueOrDefault(owner) + 1;
            }

            foreach (var (owner, count) in counts)
            {
                if (count >= FewestCells)
                    return owner;
            }

            return -1;
        }
    }
}
