namespace Greenvine.Widgets;

// What a shade over the whole screen leaves bright: a window's shade dims all that lies under the window, and what is drawn after the
// shade reads as part of the window or as standing in front of it. The HUD does not stand in front of a window, nor does the world.
public static partial class LayoutCheck
{
    // A layer over the whole screen this dark at the least dims what lies under it; no darker than a solid surface, which hides it.
    const float Dimming = 0.3f;

    /// <summary>
    /// The HUD's texts and pictures drawn after a shade that a window lays over the whole screen, bright beside what the shade dims, such
    /// as a field's buttons left lit around a window over the field: one line for each, with the shade it should lie under.
    /// </summary>
    static void CheckLeftBright(List<Seen> seen, int hudBelow, List<LayoutFault> faults)
    {
        if (FirstShade(seen) is not { } shade)
            return;
        // The shade's own window is above any group that holds the shade alone, as a hold's dim in its blocker over the window's parts.
        var owner = seen[shade].Item.Owner;
        SceneObject window = owner.Parent != null ? owner.Parent : owner;
        while (window.Parent != null && window.Children.Count == 1)
            window = window.Parent;
        for (var i = shade + 1; i < seen.Count; i++)
        {
            var item = seen[i];
            if (item.IsHidden || item.SheetDepth >= hudBelow || item.Item.Owner.IsBelow(window) || !IsPaintedOver(item))
                continue;
            var box = item.Rect(item.Item is Label label ? label.PrintedBox : ((Widget)item.Item).LocalBox).Intersect(item.Clip);
            if (box.HasArea)
                faults.Add(new("left bright by a window's shade", item.Item.Owner, Text(item), box, seen[shade].Item.Owner));
        }
    }

    /// <summary>The first layer, in the order of the drawing, that dims the whole screen without hiding it.</summary>
    static int? FirstShade(List<Seen> seen)
    {
        for (var k = 0; k < seen.Count; k++)
        {
            if (seen[k].Item is (ColorBox or ImageWidget) and Widget { IsActiveAndEnabled: true } widget && !seen[k].IsHidden
                && seen[k].Alpha is >= Dimming and < Opaque && Within(seen[k].Screen, seen[k].Rect(widget.LocalBox), seen[k].Slack))
                return k;
        }

        return null;
    }

    /// <summary>Whether an item shows something to see of its own: words, or a picture or a surface that is not see-through.</summary>
    static bool IsPaintedOver(in Seen item) => item.Item switch
    {
        Label { PlainText: var text } label => !string.IsNullOrWhiteSpace(text) && label.IsActiveAndEnabled && item.Alpha >= Opaque,
        ImageWidget or ColorBox when item.Item is Widget { IsActiveAndEnabled: true } widget => item.Alpha >= Opaque
            && widget.Role != LayoutRole.Ornament,
        _ => false,
    };
}
