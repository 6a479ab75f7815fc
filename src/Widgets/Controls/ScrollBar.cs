namespace Greenvine.Widgets;

/// <summary>A slider whose foreground is a grip that travels along the track; 0 is the start of the list and 1 its end.</summary>
public sealed class ScrollBar : Slider
{
    const float ShortestGrip = 0.08f;

    /// <summary>Whether a scroll view fades it out while all of the content is in view.</summary>
    public bool HidesWhenUnneeded = true;

    float barSize = 1;
    [Transient] float grabbedAt;

    public ScrollBar()
    {
        Direction = FillDirection.TopToBottom;
        base.Set(0, notify: false);
    }

    /// <summary>The grip's share of the track.</summary>
    public float BarSize
    {
        get => barSize;
        set
        {
            barSize = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 1);
            Refresh();
        }
    }

    /// <summary>Whether it has been set since a scroll view last showed its own position in it.</summary>
    [Transient]
    internal bool IsAheadOfView { get; private set; }

    private protected override (float From, float To) Drawn => (Value * (1 - Grip), Value * (1 - Grip) + Grip);

    private protected override float ThumbAmount => Drawn.From + Grip / 2;

    float Grip => Math.Max(barSize, ShortestGrip);

    public override void Set(float amount, bool notify = true)
    {
        IsAheadOfView = true;
        base.Set(amount, notify);
    }

    internal void Show(float progress, float shareInView)
    {
        barSize = shareInView;
        IsAheadOfView = false;
        base.Set(progress, notify: false);
        if (HidesWhenUnneeded)
            Alpha = shareInView < 0.999f ? 1 : 0;
    }

    private protected override void Grab(float amount)
    {
        grabbedAt = amount >= Drawn.From && amount <= Drawn.To ? amount - Drawn.From : Grip / 2;
        DragTo(amount);
    }

    private protected override void DragTo(float amount)
    {
        if (Grip < 1)
            Value = (amount - grabbedAt) / (1 - Grip);
    }
}
