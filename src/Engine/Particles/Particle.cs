namespace Greenvine.Engine;

/// <summary>How a particle set off; where it is now follows from its age, so a frame that is not drawn moves nothing.</summary>
struct Particle
{
    public Vector3 Origin;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
    public Color Color;
}
