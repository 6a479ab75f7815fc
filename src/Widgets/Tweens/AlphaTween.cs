/*
 * Interpolates the alpha of the owner's Area between From and To, which start at 1, so neither
 * defaults to transparent.
 */
namespace Greenvine.Widgets;

/// <summary>Fades its object and everything below it.</summary>
public sealed class AlphaTween : Tween<float>
{
    public AlphaTween() => From = To = 1;

    Area Area => Area.Of(Owner);

    public override float Value
    {
        get => Area.Alpha;
        set => Area.Alpha = value;
    }

    protected override float Blend(float amount) => float.Lerp(From, To, amount);
}
