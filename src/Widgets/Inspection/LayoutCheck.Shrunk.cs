namespace Greenvine.Widgets;

// Buttons side by side read as one set: a caption that had to shrink to fit its button, while the buttons beside it keep their
// captions' size, reads as a smaller, lesser choice.
public static partial class LayoutCheck
{
    // A caption counts as shrunk below its neighbours' once it prints this much smaller than the largest of them.
    const float ShrunkAmongPeers = 0.9f;

    static void CheckShrunkCaptions(List<Seen> seen, List<LayoutFault> faults)
    {
        var captions = seen.Where(item => !item.IsHidden && item.Alpha > 0.05f
                && item.Item is Label { IsActiveAndEnabled: true, PlainText: not "", Overflow: TextOverflow.Shrink })
            .Select(item => (Label: (Label)item.Item, Item: item, Button: ButtonAround(item.Item.Owner)))
            .Where(caption => caption.Button != null && caption.Button.Parent != null)
            .GroupBy(caption => (caption.Button!.Parent, caption.Label.FontSize));
        foreach (var peers in captions)
        {
            var largest = peers.Max(caption => caption.Label.PrintedFontSize);
            foreach (var (label, item, _) in peers.Where(caption => caption.Label.PrintedFontSize < ShrunkAmongPeers * largest))
                faults.Add(new($"shrunk below its neighbours: {label.PrintedFontSize:0.#} of {largest:0.#}", label.Owner, label.PlainText, Shown(item)));
        }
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
