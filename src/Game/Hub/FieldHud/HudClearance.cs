using System.Runtime.InteropServices;

namespace Greenvine.Game;

/// <summary>
/// The buttons, plates and windows of a HUD, and the pictures and texts that it shows on their own, which the marks that follow the 3D
/// world give way to: a mark hides where it would cover one or lie half under it. They are measured once a frame however many marks ask,
/// and looked for again soon after the tree changes, as windows and buttons come and go.
/// </summary>
public sealed class HudClearance(SceneObject hud, Func<SceneObject, bool> isMark)
{
    // Larger than this part of the screen is a backdrop or a surface, such as the pad, not a part.
    const float Largest = 0.25f;
    // A window that opens over the HUD is looked for within a few frames of the tree's changing; otherwise now and then.
    const int FramesAfterAChange = 3, FramesBetweenLookings = 30;

    readonly List<Widget> parts = [];
    readonly List<Box> boxes = [];
    // The HUD's widgets as last looked at; kept, as a battle's tree changes every few frames and each look would make a list anew.
    readonly List<Widget> below = [];
    // Many parts lie in the same windows and rows, whose fading and clipping are taken once for all of them.
    readonly VisibilityCheck visibility = new();
    // And many lie within each other, as buttons do in their windows: what lies below each is measured once for all.
    readonly Dictionary<SceneObject, Box> measuredBelow = new(ReferenceEqualityComparer.Instance);
    readonly List<SceneObject?> shown = [];
    readonly List<Box> shownBoxes = [];
    int measured = -1, looked = -1, lookedAtTree = -1;

    /// <summary>Parts that count although they are larger, such as the radar's frame.</summary>
    public SceneObject[] Always { get; set; } = [];

    /// <summary>Whether a mark at this box, in world space, would lie on a part of the HUD.</summary>
    public bool Hides(Box box)
    {
        foreach (var part in Boxes())
        {
            if (part.Overlaps(box))
                return true;
        }

        return false;
    }

    public bool Hides(SceneObject mark) => Hides(Spaces.DrawnBounds(mark));

    /// <summary>The boxes of the HUD's parts that show this frame, in world space.</summary>
    public IReadOnlyList<Box> Parts => Boxes();

    List<Box> Boxes()
    {
        if (measured == Clock.Frame)
            return boxes;
        var since = Clock.Frame - looked;
        if (looked < 0 || since >= FramesBetweenLookings || since >= FramesAfterAChange && SceneObject.TreeVersion != lookedAtTree)
            Look();
        measured = Clock.Frame;
        boxes.Clear();
        // What is faded out, such as a closed drawer, or clipped away covers nothing.
        visibility.Clear();
        shown.Clear();
        foreach (var part in parts)
            shown.Add(part != null && visibility.IsVisible(part) ? part.Owner : null);
        visibility.Clear();
        // The parts are listed each before those within it: measured from the last, an outer one takes the inner ones' boxes.
        measuredBelow.Clear();
        CollectionsMarshal.SetCount(shownBoxes, shown.Count);
        for (var index = shown.Count - 1; index >= 0; index--)
        {
            var owner = shown[index];
            if (owner != null)
                shownBoxes[index] = Spaces.WorldBounds(owner, measuredBelow);
        }

        for (var index = 0; index < shown.Count; index++)
        {
            if (shown[index] != null)
                boxes.Add(shownBoxes[index]);
        }

        measuredBelow.Clear();
        shown.Clear();
        return boxes;
    }

    /// <summary>
    /// A picture or a text that the HUD shows for itself, within no button or frame, which count as a whole: the icons of the items a
    /// battle uses on its own, which cannot be tapped, or a clock's face. What overhangs, as a number that rises over a hit, or follows
    /// the world, is no part that stays.
    /// </summary>
    bool StandsAlone(Widget widget)
    {
        if (widget is not (Label or ImageWidget or ColorBox))
            return false;
        for (var up = widget.Owner; up != null && up != hud; up = up.Parent)
        {
            if (up.Get<Button>() != null || up.Get<Area>() is { Role: not LayoutRole.None and not LayoutRole.Crop })
                return false;
        }

        return true;
    }

    void Look()
    {
        (looked, lookedAtTree) = (Clock.Frame, SceneObject.TreeVersion);
        parts.Clear();
        // A panel that holds its pictures below it, with no widget of its own, as the radar does, counts by what it holds.
        foreach (var panel in Always)
        {
            if (panel == null)
                continue;
            var widget = panel.Get<Widget>();
            if (widget != null)
            {
                parts.Add(widget);
                continue;
            }
            below.Clear();
            panel.CollectBelow(below);
            parts.AddRange(below);
        }

        if (hud == null)
            return;
        below.Clear();
        hud.CollectBelow(below);
        foreach (var area in below)
        {
            var part = area.Owner;
            if ((area.Role == LayoutRole.Frame || part.Get<Button>() != null || StandsAlone(area))
                && area.Width * area.Height <= UiRoot.Width * UiRoot.Height * Largest && !isMark(part))
                parts.Add(area);
        }

        below.Clear();
    }
}
