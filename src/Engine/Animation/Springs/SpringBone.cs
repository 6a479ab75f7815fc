namespace Greenvine.Engine;

/// <summary>A bone whose tip trails behind its movement, as hair and cloth do; stepped by a <see cref="SpringSimulation"/>.</summary>
public sealed class SpringBone : Component
{
    /// <summary>The swinging end, in the bone's own space.</summary>
    public Vector3 Tip = new(0, -0.2f, 0);

    /// <summary>The share of the way back to its pose that the tip is pulled in a frame.</summary>
    public float Stiffness = 0.2f;

    /// <summary>The share of its speed that the tip loses in a frame.</summary>
    public float Drag = 0.35f;

    /// <summary>How far the tip may stray, as a share of the bone's length.</summary>
    public float Reach = 0.5f;

    [Transient] Quaternion? rest;
    [Transient] Vector3 tip;
    [Transient] Vector3 previousTip;

    internal void Settle()
    {
        Owner.LocalRotation = rest ??= Owner.LocalRotation;
        tip = previousTip = Owner.ToWorld(Tip);
    }

    internal void Step(float scale)
    {
        Owner.LocalRotation = rest ??= Owner.LocalRotation;
        var posed = Owner.ToWorld(Tip);
        var length = Vector3.Distance(posed, Owner.Position);
        if (length < 1e-6f)
            return;

        var stray = tip + (tip - previousTip) * (1 - Drag) + (posed - tip) * Stiffness - posed;
        var limit = length * Reach * scale;
        if (stray.Length() > limit)
            stray *= limit / stray.Length();
        (previousTip, tip) = (tip, posed + stray);

        var (from, to) = (Vector3.Normalize(Tip), Vector3.Normalize(Owner.ToLocal(tip)));
        Owner.LocalRotation *= Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to)));
    }
}
