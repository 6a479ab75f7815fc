namespace Greenvine.Game;

/// <summary>
/// A window's title plaque or corner close button. While a window opened after it shows its own over it, this one steps aside: a window
/// over another shows one close button, and its title does not lie on the title below. A close button also steps aside under the shade
/// of a window opened over its own.
/// </summary>
public sealed class WindowEdge : Component
{
    // The edges shown now.
    static readonly List<WindowEdge> Shown = [];

    /// <summary>A close button; otherwise a title.</summary>
    public bool IsClose;

    [Transient] float? ownAlpha;

    /// <summary>Whether a later window's edge of the same kind stands over this one, so that this one is out of sight.</summary>
    public bool IsSteppedAside => ownAlpha != null;

    bool IsSeen => Area.Of(Owner) is Widget widget && widget.IsVisible;

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable()
    {
        Shown.Remove(this);
        StepBack();
    }

    protected override void OnLateUpdate()
    {
        if (IsCovered())
        {
            var area = Area.Of(Owner);
            ownAlpha ??= area.Alpha;
            area.Alpha = 0;
        }
        else
            StepBack();
    }

    bool IsCovered()
    {
        // A window opened over this one behind a shade takes its place, though it has no close button of its own.
        if (IsClose && ShadeLayer.IsOver(Owner))
            return true;
        foreach (var other in Shown)
        {
            // A window that is built but not open, or that has faded out, covers nothing; nor does one drawn under this one.
            if (other != this && other.IsClose == IsClose && other.Owner.Parent != Owner.Parent && !other.IsSteppedAside && other.IsSeen
                && (IsClose || Spaces.WidgetBounds(other.Owner, null).Overlaps(Spaces.WidgetBounds(Owner, null)))
                && OnScreen.IsDrawnOver(other.Owner, Owner))
                return true;
        }

        return false;
    }

    void StepBack()
    {
        if (ownAlpha is not { } alpha)
            return;
        Area.Of(Owner).Alpha = alpha;
        ownAlpha = null;
    }
}

/// <summary>A shade that sets the screen beneath apart, as under a dialog: the close buttons that it lies over step aside.</summary>
public sealed class ShadeLayer : Component
{
    static readonly List<ShadeLayer> Shown = [];

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnDestroy() => Shown.Remove(this);

    /// <summary>
    /// Whether a shade in sight is drawn over a thing and lies over it: the shade of another window than the one the thing stands in,
    /// which the shade's own window and what it holds stand beside.
    /// </summary>
    public static bool IsOver(SceneObject thing)
    {
        foreach (var shade in Shown)
        {
            // A shade destroyed with its window is gone at once, though it stays in the hierarchy until the frame's end.
            if (shade == null)
                continue;
            var own = shade.OwnWindow();
            if (own != null && !thing.IsBelow(own) && Area.Of(shade.Owner) is Widget { IsVisible: true }
                && Spaces.WidgetBounds(shade.Owner, null).Overlaps(Spaces.WidgetBounds(thing, null)) && OnScreen.IsDrawnOver(shade.Owner, thing))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a window opened over a shade in sight lies on a part of the screen beneath, as a dialog's edge across the HUD's plates:
    /// one of the frames that stand beside the shade in its own window, drawn after the part, whose box meets the part's drawing.
    /// </summary>
    public static bool WindowLiesOn(SceneObject part)
    {
        var partRoot = Shown.Count > 0 ? part.GetAbove<UiRoot>() : null;
        if (partRoot == null)
            return false;
        var drawn = Spaces.DrawnBounds(part, partRoot.Owner);
        if (!drawn.HasArea)
            return false;
        foreach (var shade in Shown)
        {
            if (shade == null)
                continue;
            var own = shade.OwnWindow();
            var ownRoot = own != null ? own.GetAbove<UiRoot>() : null;
            // A drawer of the HUD's own, such as the launcher's menu, lies among the HUD's parts as one of them.
            if (own == null || ownRoot == null || part.IsBelow(own) || Area.Of(shade.Owner) is not Widget { IsVisible: true }
                || !IsAmongTheScreens(shade.Owner) || !OnScreen.IsDrawnOver(shade.Owner, part))
                continue;
            if (FrameLiesOn(own, shade.Owner, ownRoot.Owner, drawn, 4))
                return true;
        }

        return false;
    }

    /// <summary>Whether a node lies on a layer of the screens, above the HUD's.</summary>
    static bool IsAmongTheScreens(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            var panel = up.Get<Panel>();
            if (panel != null && panel.Depth >= (int)Tier.Screen)
                return true;
        }

        return false;
    }

    /// <summary>Whether the outermost frame on any path below a node, beside the shade, meets a box, in the root's space.</summary>
    static bool FrameLiesOn(SceneObject node, SceneObject shade, SceneObject root, Box drawn, int depth)
    {
        foreach (var child in node.Children)
        {
            if (child == shade || shade.IsBelow(child) || !child.IsActiveInHierarchy)
                continue;
            if (child.Get<Widget>() is { Role: LayoutRole.Frame } frame)
            {
                if (frame.IsVisible && Spaces.WidgetBounds(child, root).Overlaps(drawn))
                    return true;
            }
            else if (depth > 1 && FrameLiesOn(child, shade, root, drawn, depth - 1))
                return true;
        }

        return false;
    }

    /// <summary>The shade's own window: the group above any that holds the shade alone, as a backdrop does.</summary>
    SceneObject? OwnWindow()
    {
        var own = Owner.Parent;
        while (own != null && own.Parent != null && own.Children.Count == 1)
            own = own.Parent;
        return own;
    }
}
