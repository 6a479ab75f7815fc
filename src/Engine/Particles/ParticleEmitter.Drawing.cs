/*
 * Draws the live particles as quads without changing them. BuildQuads works out each place from
 * the particle's start and age through PlaceAt, picks the quad's axes by Facing, and reads size
 * and colour from the over-life keys through Sample and ColorAt. PlaceAt and Spawn both branch on
 * InWorldSpace and must agree on the space in which origin and velocity are stored.
 */
namespace Greenvine.Engine;

partial class ParticleEmitter
{
    /// <summary>
    /// Alpha falls from 1 at the centre to 0 at the rim, half a texture away; halfway out it is
    /// 0.5^1.5, about 0.35. The corners lie beyond the rim, and without Max the power of a negative
    /// number would be NaN.
    /// </summary>
    static readonly Material Glow = new(ShaderNames.Additive)
    {
        MainTexture = Texture.Paint(32, 32, uv =>
            Color.White.WithAlpha(MathF.Pow(Math.Max(0, 1 - 2 * (uv - new Vector2(0.5f)).Length()), 1.5f))),
    };

    public override int SectionCount => count > 0 ? 1 : 0;

    /// <summary>A box that holds the farthest flight that the settings allow.</summary>
    public override Bounds Bounds
    {
        get
        {
            // Drag is left out because it only shortens the flight, so the sum stays an upper
            // limit.
            var life = Lifetime.Max;
            var speed = Math.Max(Math.Abs(Speed.Min), Math.Abs(Speed.Max)) + Drift.Length();
            var start = Shape == EmitterShape.Box ? BoxSize.Length() / 2 : Radius;
            var largest = Size.Max * Math.Max(Stretch, 1) * (SizeOverLife.Length > 0 ? SizeOverLife.Max() : 1);
            var reach = (start + speed * life + Acceleration.Length() * life * life / 2 + largest) * ScaleOf(Placement);
            // Particles in world space stay where they were let out, so the box also stretches
            // back to the first in the list.
            var trail = InWorldSpace && count > 0 ? Vector3.Distance(Live[0].Origin, Owner.Position) : 0;
            return new Bounds(Owner.Position, new Vector3((reach + trail) * 2));
        }
    }

    protected override Material DefaultMaterial => Glow;

    public override void BuildQuads(Camera camera, QuadBuffer quads)
    {
        var placement = Placement;
        var scale = ScaleOf(placement);
        var cameraRight = camera.Owner.Right;
        var cameraUp = camera.Owner.Up;
        foreach (ref var particle in Live)
        {
            // Stays below 1, since Spawn and AgeParticles keep no particle that has reached its
            // lifetime.
            var life = particle.Age / particle.Lifetime;
            var center = PlaceAt(particle, particle.Age, placement, scale);
            var (right, up) = Facing switch
            {
                ParticleFacing.Ground => (Vector3.UnitX, Vector3.UnitZ),
                ParticleFacing.Upright => (cameraRight, Vector3.UnitY),
                ParticleFacing.Velocity =>
                    AlongFlight(PlaceAt(particle, particle.Age + 0.02f, placement, scale) - center, cameraRight, cameraUp),
                _ => (cameraRight, cameraUp),
            };
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age));
            var half = particle.Size * Sample(SizeOverLife, life) * scale / 2;
            AddQuad(quads, center, (right * cos + up * sin) * half, (up * cos - right * sin) * half * Stretch, ColorAt(particle, life));
        }
    }

    static float ScaleOf(in Matrix4x4 placement) => placement.Y.AsVector3().Length();

    /// <summary>
    /// Turns the camera's axes until up follows the flight as seen on screen. A flight straight to
    /// the right gives sin 1 and cos 0, so up becomes cameraRight and right becomes -cameraUp.
    /// </summary>
    static (Vector3 Right, Vector3 Up) AlongFlight(Vector3 flight, Vector3 cameraRight, Vector3 cameraUp)
    {
        var (sin, cos) = MathF.SinCos(MathF.Atan2(Vector3.Dot(flight, cameraRight), Vector3.Dot(flight, cameraUp)));
        return (cameraRight * cos - cameraUp * sin, cameraUp * cos + cameraRight * sin);
    }

    static float Sample(float[] keys, float life)
    {
        var (index, next, share) = Locate(keys.Length, life);
        return keys.Length == 0 ? 1 : float.Lerp(keys[index], keys[next], share);
    }

    /// <summary>
    /// Finds the two keys around a moment of life and the share of the second. Three keys at life
    /// 0.75 give position 1.5, so keys 1 and 2 at share 0.5. With no keys the indices are unusable,
    /// and callers must test for that before reading.
    /// </summary>
    static (int Index, int Next, float Share) Locate(int keyCount, float life)
    {
        var position = life * (keyCount - 1);
        return ((int)position, Math.Min((int)position + 1, keyCount - 1), position % 1);
    }

    Color ColorAt(in Particle particle, float life)
    {
        var (index, next, share) = Locate(ColorOverLife.Length, life);
        var tint = ColorOverLife.Length == 0 ? Color.White : Color.Lerp(ColorOverLife[index], ColorOverLife[next], share);
        var color = particle.Color * tint;
        return color.WithAlpha(color.A * Sample(AlphaOverLife, life));
    }

    Vector3 PlaceAt(in Particle particle, float age, in Matrix4x4 placement, float scale)
    {
        // The starting velocity decays exponentially, and this is its sum over the age; zero drag
        // would divide by zero, so it takes the plain product.
        var coasted = particle.Origin + particle.Velocity * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var fallen = Acceleration * (age * age / 2);
        if (InWorldSpace)
        {
            // Spawn has already put origin and velocity into the world, so only the acceleration
            // still needs the scale.
            return coasted + fallen * scale;
        }

        // The orbit turns the flight before the fall is added, so acceleration keeps its direction
        // in the emitter's space.
        var orbit = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Orbit * age));
        return Vector3.Transform(Vector3.Transform(coasted, orbit) + fallen, placement);
    }

    void AddQuad(QuadBuffer quads, Vector3 center, Vector3 right, Vector3 up, ByteColor color)
    {
        var (u, v, uEnd, vEnd) = (UvRect.X, UvRect.Y, UvRect.Right, UvRect.Top);
        var quad = quads.AddQuad();
        quad[0] = new QuadVertex(center - right - up, new Vector2(u, v), color);
        quad[1] = new QuadVertex(center - right + up, new Vector2(u, vEnd), color);
        quad[2] = new QuadVertex(center + right + up, new Vector2(uEnd, vEnd), color);
        quad[3] = new QuadVertex(center + right - up, new Vector2(uEnd, v), color);
    }
}
