namespace Greenvine.Widgets;

/// <summary>Makes the scroll view around it come to rest with one of its children in the middle.</summary>
public sealed class CenterOnChild : Component
{
    public float SpringStrength = 8;

    /// <summary>A drag of this length turns to the next child even when the present one is still nearest; 0 switches that off.</summary>
    public float PageThreshold = 60;

    /// <summary>Called with the chosen child as the view sets out for it.</summary>
    [Transient] public Action<SceneObject>? Centered;

    /// <summary>Called when the view has come to rest.</summary>
    [Transient] public Action? Arrived;

    /// <summary>The child that was last centred.</summary>
    [Transient]
    public SceneObject? Current { get; private set; }

    ScrollView? View => Owner.GetAbove<ScrollView>();

    public void CenterOn(SceneObject child, bool instant = false)
    {
        var view = View;
        if (view == null)
            return;

        Arranger.SettleBelow(view.Owner);
        Current = child;
        var distance = -OffsetOf(child, view);
        view.Stop();
        if (instant)
            view.MoveBy(distance);
        else
            view.SpringBy(distance, SpringStrength, Arrived);
        Centered?.Invoke(child);
        if (instant)
            Arrived?.Invoke();
    }

    /// <summary>Centres the child that is nearest to the middle.</summary>
    public void Recenter(bool instant = false)
    {
        Arranger.SettleBelow(Owner);
        var nearest = Nearest(_ => true);
        if (nearest != null)
            CenterOn(nearest, instant);
    }

    /// <summary>Centres the next child to the right or below (1), or the one before (-1), when there is one.</summary>
    public void Step(int direction)
    {
        var view = View;
        if (view == null)
            return;
        var from = Current != null ? OffsetOf(Current, view) : Vector2.Zero;
        var next = Nearest(offset => Onward(offset - from) * direction > 1, from);
        if (next != null)
            CenterOn(next);
        else
            Recenter();
    }

    internal void SettleAfter(Vector2 dragged)
    {
        if (PageThreshold > 0 && dragged.Length() >= PageThreshold && Current != null && Nearest(_ => true) == Current)
            Step(-Math.Sign(Onward(dragged)));
        else
            Recenter();
    }

    protected override void OnFirstFrame()
    {
        if (Current == null)
            Recenter(instant: true);
    }

    static float Onward(Vector2 offset) => offset.X - offset.Y;

    static Vector2 OffsetOf(SceneObject child, ScrollView view) =>
        (Spaces.Between(child, view.Owner).Translation.XY() - view.Panel.LocalBox.Center) * view.Mask;

    SceneObject? Nearest(Func<Vector2, bool> qualifies, Vector2 to = default)
    {
        var view = View;
        return view == null
            ? null
            : Owner.Children
                .Where(child => child != null && child.IsActive && qualifies(OffsetOf(child, view)))
                .MinBy(child => Vector2.Distance(OffsetOf(child, view), to));
    }
}
