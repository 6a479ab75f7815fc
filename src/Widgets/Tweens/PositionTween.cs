namespace Greenvine.Widgets;

/// <summary>Moves its object in its parent's space.</summary>
public sealed class PositionTween : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Owner.LocalPosition;
        set => Owner.LocalPosition = value;
    }

    protected override Vector3 Blend(float amount) => Vector3.Lerp(From, To, amount);
}
