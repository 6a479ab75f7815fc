namespace Greenvine.Widgets;

/// <summary>Changes the height of the widget on its object.</summary>
public sealed class HeightTween : Tween<float>
{
    public override float Value
    {
        get => Widget.On(Owner).Height;
        set => Widget.On(Owner).Height = value;
    }

    protected override float Blend(float amount) => float.Lerp(From, To, amount);
}
