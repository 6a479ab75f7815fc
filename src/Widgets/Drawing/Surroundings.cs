namespace Greenvine.Widgets;

/// <summary>What an object inherits from the panels, widgets and buttons on and above it.</summary>
record struct Surroundings()
{
    /// <summary>Multiplies colours; its alpha is the product of all alphas so far.</summary>
    public Vector4 Tint = Vector4.One;

    /// <summary>In world space, like <see cref="Softness"/> and <see cref="ZoomCenter"/>.</summary>
    public Box Clip = Box.Everything;

    public Vector2 Softness;

    /// <summary>The dip of a pressed button, which changes the picture but neither layout nor hit tests.</summary>
    public float Zoom = 1;

    public Vector3 ZoomCenter;

    public readonly bool IsFadedOut => Tint.W < 0.002f;

    public static Surroundings At(SceneObject node)
    {
        var around = node.Parent != null ? At(node.Parent) : new Surroundings();
        around.Enter(node);
        return around;
    }

    public void Enter(SceneObject node) => Enter(node, out _);

    /// <summary>Also gives the node's first panel that is not destroyed, as <see cref="SceneObject.Get{T}"/> would.</summary>
    public void Enter(SceneObject node, out Panel? firstPanel) => Enter(node, out firstPanel, null);

    /// <summary>Also notes in <paramref name="reads"/> what of the node's widgets and buttons the surroundings were taken from.</summary>
    public void Enter(SceneObject node, out Panel? firstPanel, SheetPlacements? reads)
    {
        firstPanel = null;
        var found = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Area area)
            {
                reads?.Read(area);
                if (area.Enabled)
                    Tint.W *= area.Alpha;
                if (area is Panel panel)
                {
                    if (!found && (node.IsDestroyed || !panel.IsDestroyed))
                        (firstPanel, found) = (panel, true);
                    if (panel is { Enabled: true, Clips: true })
                        ClipBy(panel);
                }
            }
            else if (component is Button button)
            {
                reads?.Read(button);
                ShadeBy(button);
            }
        }
    }

    void ClipBy(Panel panel)
    {
        Clip = Clip.Intersect(panel.WorldBox);
        Softness = SoftnessOf(panel);
    }

    public static Vector2 SoftnessOf(Panel panel) => Vector2.Abs(Vector2.TransformNormal(panel.ClipSoftness, panel.Owner.WorldMatrix));

    public static Vector3 ZoomCenterOf(Button button)
    {
        var area = button.Owner.Get<Area>();
        return Vector3.Transform(new Vector3(area != null ? area.LocalBox.Center : default, 0), button.Owner.WorldMatrix);
    }

    void ShadeBy(Button button)
    {
        Tint *= button.Shade;
        if (button.Zoom == 1)
            return;
        Zoom = button.Zoom;
        ZoomCenter = ZoomCenterOf(button);
    }
}

/// <summary>
/// Tells, as <see cref="Widget.IsVisible"/> does, whether widgets of one tree show, taking what each ancestor gives them only once
/// for all of them: for many widgets at a time, as the tree stood when it was last cleared.
/// </summary>
public sealed class VisibilityCheck
{
    readonly Dictionary<SceneObject, Surroundings> known = new(ReferenceEqualityComparer.Instance);

    /// <summary>Forgets what was taken from the tree, which has changed or will, as it does from frame to frame.</summary>
    public void Clear() => known.Clear();

    public bool IsVisible(Widget widget) =>
        widget.IsActiveAndEnabled && At(widget.Owner) is { IsFadedOut: false } around && around.Clip.Overlaps(widget.WorldBox);

    // Surroundings.At, each ancestor's entered once.
    Surroundings At(SceneObject node)
    {
        if (known.TryGetValue(node, out var around))
            return around;
        around = node.Parent != null ? At(node.Parent) : new Surroundings();
        around.Enter(node);
        known[node] = around;
        return around;
    }
}
