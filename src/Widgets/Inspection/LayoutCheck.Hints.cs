namespace Greenvine.Widgets;

// A hint that speaks of an empty state, shown while that state is filled.
public static partial class LayoutCheck
{
    /// <summary>
    /// A hint for places that are empty, such as "nothing here yet" or "what shows here once a team is formed", shown while one of
    /// those places shows something: it tells the player of a state that the screen beside it contradicts.
    /// </summary>
    static void CheckEmptyHints(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Alpha < 0.05f || item.Item is not Label { IsActiveAndEnabled: true, PlainText: var text } label
                || string.IsNullOrWhiteSpace(text))
                continue;
            var hint = label.Owner.Get<EmptyHint>();
            if (hint == null)
                continue;
            foreach (var place in hint.Places)
            {
                if (place == null || !place.IsActiveInHierarchy)
                    continue;
                var filled = seen.FindIndex(other => other.Item.Owner != label.Owner && other.Alpha >= 0.05f && !other.IsHidden
                    && (other.Item.Owner == place || other.Item.Owner.IsBelow(place)) && Shows(other));
                if (filled >= 0)
                {
                    faults.Add(new("an empty state's hint beside what fills it", label.Owner, text, item.Rect(label.PrintedBox), seen[filled].Item.Owner));
                    break;
                }
            }
        }

        static bool Shows(in Seen other) => other.Item switch
        {
            Label words => words.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(words.PlainText),
            ImageWidget picture => picture.IsActiveAndEnabled && picture.Color.A >= 0.05f && picture.Width > 0 && picture.Height > 0,
            _ => false,
        };
    }
}
