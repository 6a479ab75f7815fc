/*
 * Interpolates the owner's local scale between ends that start at one, so an unset end keeps full
 * size.
 */
namespace Greenvine.Widgets;

/// <summary>Scales its object.</summary>
public sealed class ScaleTween : Tween<Vector3>
{
    public ScaleTween() => From = To = Vector3.One;

    public override Vector3 Value
    {
        get => Owner.LocalScale;
        set => Owner.LocalScale = value;
    }

    protected override Vector3 Blend(float amount) => Vector3.Lerp(From, To, amount);
}
