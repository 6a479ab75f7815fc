namespace Greenvine.Widgets;

/// <summary>Changes the colour of the widget on its object.</summary>
public sealed class ColorTween : Tween<Color>
{
    public ColorTween() => From = To = Color.White;

    public override Color Value
    {
        get => Widget.On(Owner).Color;
        set => Widget.On(Owner).Color = value;
    }

    protected override Color Blend(float amount) => Color.Lerp(From, To, amount);
}
