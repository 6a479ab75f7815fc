namespace Greenvine.Game.ADV;

// Where the skip and log buttons stand: a scene that plays over a screen it means to be seen, such as the hub's opened menu, would have
// them cover that screen's windows and buttons.
public partial class UIManager
{
    // A window that opens or closes beneath the scene is seen to within this many seconds.
    const float PlaceLookEvery = 0.5f;

    [Transient] float m_placeLookIn;
    [Transient] readonly List<Box> m_beneath = [];

    /// <summary>
    /// Puts the buttons over the talk window's right end, or, where they would lie there over a window or button of the screen beneath
    /// and the left end is clear, over its left end.
    /// </summary>
    void PlaceTalkButtons(bool appearing)
    {
        m_placeLookIn -= Clock.Delta;
        if (!appearing && m_placeLookIn > 0)
            return;
        m_placeLookIn = PlaceLookEvery;

        var root = Owner.GetAbove<UiRoot>();
        var group = m_goTalkButtons;
        if (root == null || group.Parent == null)
            return;
        var current = group.LocalPosition;
        var right = ButtonsBox(root.Owner).Moved(-ToRoot(root.Owner, group.Parent, current).XY());
        // The left end mirrors the right about the screen's middle.
        var left = right.Moved(new Vector2(-(right.Min.X + right.Max.X), 0));
        GatherBeneath();
        var shift = Covers(right) && !Covers(left) ? left.Min.X - right.Min.X : 0;
        var wanted = FromRoot(root.Owner, group.Parent, new Vector3(shift, 0, 0));
        if (Vector3.DistanceSquared(wanted, current) > 0.01f)
            group.LocalPosition = wanted with { Z = current.Z };
    }

    /// <summary>What the two buttons take of the screen, in its root's units.</summary>
    Box ButtonsBox(SceneObject root) =>
        m_sSkipButton.m_sButton.Owner.Get<Widget>()!.BoxIn(root).Join(m_sLog.m_sOpenButton.Owner.Get<Widget>()!.BoxIn(root));

    static Vector3 ToRoot(SceneObject root, SceneObject parent, Vector3 offset) => Vector3.TransformNormal(offset, Spaces.Between(parent, root));

    static Vector3 FromRoot(SceneObject root, SceneObject parent, Vector3 offset) => Vector3.TransformNormal(offset, Spaces.Between(root, parent));

    // A mark over a walking creature or person comes and goes as they move, and the buttons do not run from it.
    static bool FollowsTheWorld(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            foreach (var component in up.Components)
                if (component is Area { Role: LayoutRole.FollowsWorld })
                    return true;
        }
        return false;
    }

    bool Covers(Box box)
    {
        foreach (var beneath in m_beneath)
            if (beneath.Overlaps(box))
                return true;
        return false;
    }

    /// <summary>
    /// The windows, plates and buttons that can be seen and are not the scene's own, each in its root's units; a shield or a backdrop over
    /// the whole screen is none of them.
    /// </summary>
    void GatherBeneath()
    {
        m_beneath.Clear();
        foreach (var widget in Scenes.FindAll<Widget>())
        {
            if (widget.Role != LayoutRole.Frame && widget.Owner.Get<Button>() == null || widget.Owner.IsBelow(Owner) || !widget.IsVisible)
                continue;
            var root = widget.Owner.GetAbove<UiRoot>();
            if (root == null || FollowsTheWorld(widget.Owner))
                continue;
            var box = widget.BoxIn(root.Owner);
            if (box.Width < root.View.Width * 0.9f || box.Height < root.View.Height * 0.9f)
                m_beneath.Add(box);
        }
    }
}
