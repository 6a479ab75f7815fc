namespace Greenvine.Widgets;

/// <summary>Changes the width of the widget on its object.</summary>
public sealed class WidthTween : Tween<float>
{
    public override float Value
    {
        get => Widget.On(Owner).Width;
        set => Widget.On(Owner).Width = value;
    }

    protected override float Blend(float amount) => float.Lerp(From, To, amount);
}
