namespace Greenvine.Engine;

/// <summary>Makes the colliders on and below its object set off triggers, and lets the object fly freely. Nothing stops it.</summary>
public sealed class Body : Component
{
    [Transient] Vector3 acceleration;

    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public bool UsesGravity { get; set; }

    /// <summary>A kinematic body is moved only by writing its position.</summary>
    public bool IsKinematic { get; set; }
    public float Mass { get; set; } = 1;
    public Vector3 Velocity { get; set; }

    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic) Velocity += impulse / Mass;
    }

    /// <summary>Acts during the next physics step only.</summary>
    public void Accelerate(Vector3 amount) => acceleration += amount;

    internal void Integrate(float seconds)
    {
        Velocity = IsKinematic ? Vector3.Zero : Velocity + (UsesGravity ? acceleration + Gravity : acceleration) * seconds;
        acceleration = Vector3.Zero;
        if (Velocity != Vector3.Zero) Owner.Position += Velocity * seconds;
    }

    protected override void OnEnable() => Triggers.Join(this);
    protected override void OnDisable() => Triggers.Leave(this);
}
