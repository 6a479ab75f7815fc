namespace Greenvine.Widgets;

/// <summary>Holds a value from 0 to 1 and shows it by how much of a widget is drawn.</summary>
public class ProgressBar : Component
{
    /// <summary>Laid out at its full length.</summary>
    public Widget? Foreground;

    public Widget? Background;

    /// <summary>Kept at the end of the drawn part.</summary>
    public SceneObject? Thumb;

    public FillDirection Direction;

    /// <summary>How many evenly spaced values there are, both ends included; below 2 there are no steps.</summary>
    public int Steps;

    public HandlerList Changed = new();

    float value = 1;

    public float Value
    {
        get => value;
        set => Set(value);
    }

    public float Alpha
    {
        get => Foreground != null ? Foreground.Alpha : 1;
        set
        {
            if (Foreground != null)
                Foreground.Alpha = value;
            if (Background != null)
                Background.Alpha = value;
            if (Thumb != null)
                Widget.On(Thumb).Alpha = value;
        }
    }

    /// <summary>The amounts between which the foreground is drawn.</summary>
    private protected virtual (float From, float To) Drawn => (0, value);

    private protected virtual float ThumbAmount => value;

    public virtual void Set(float amount, bool notify = true)
    {
        amount = float.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, 1);
        if (Steps > 1)
            amount = MathF.Round(amount * (Steps - 1)) / (Steps - 1);
        var changes = amount != value;
        value = amount;
        Refresh();
        if (changes && notify)
            Changed.Invoke();
    }

    /// <summary>Shows the value again, as is needed after the foreground has been resized.</summary>
    public void Refresh()
    {
        if (Foreground is ImageWidget { Mode: SpriteMode.Filled } image)
            (image.FillDirection, image.FillAmount) = (Direction, value);
        else if (Foreground != null)
            Foreground.DrawnPart = Direction.Between(Drawn.From, Drawn.To);

        if (Thumb != null && Foreground != null)
            Thumb.PlaceAt(Foreground.BoxIn(Thumb.Parent).At(Direction.Between(ThumbAmount, ThumbAmount).Center));
    }

    protected override void OnFirstFrame() => Refresh();
}
