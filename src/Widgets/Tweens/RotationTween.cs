namespace Greenvine.Widgets;

/// <summary>Turns its object between two sets of angles, which may be more than a turn apart.</summary>
public sealed class RotationTween : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Owner.LocalEuler;
        set => Owner.LocalEuler = value;
    }

    protected override Vector3 Blend(float amount) => Vector3.Lerp(From, To, amount);
}
