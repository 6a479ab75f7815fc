namespace Greenvine.Content;

/// <summary>A person's pose, given by where the hands and feet are; elbows and knees follow. A new one stands at ease.</summary>
/// <remarks>Angles are Euler degrees: +x bows, +y turns to the person's right, +z leans to their left.</remarks>
public sealed record Stance
{
    /// <summary>How far the hips are from their place at rest.</summary>
    public Vector3 Hips { get; init; } = new(0, -0.004f, 0);

    /// <summary>Turns the whole body about the hips, all but the feet.</summary>
    public Vector3 Body { get; init; }

    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }

    /// <summary>
    /// The wrist, as it would lie on an upright body; it is carried along with the chest, and reaches 0.27 from the shoulder.
    /// </summary>
    public Vector3 RightHand { get; init; } = new(0.215f, 0.518f, 0.025f);

    public Vector3 LeftHand { get; init; } = new(-0.215f, 0.518f, 0.025f);

    /// <summary>Where a held blade points, also carried along with the chest; zero leaves the wrist straight.</summary>
    public Vector3 RightAim { get; init; }

    public Vector3 LeftAim { get; init; }

    /// <summary>The sole's place in the model's space.</summary>
    public Vector3 RightFoot { get; init; } = new(0.075f, 0, 0);

    public Vector3 LeftFoot { get; init; } = new(-0.075f, 0, 0);

    /// <summary>How far the right (x) and left (y) toes point down.</summary>
    public Vector3 Toes { get; init; }

    public Stance Shift(float x, float y, float z) => this with { Hips = new(x, y, z) };

    public Stance Tilt(float x, float y = 0, float z = 0) => this with { Body = new(x, y, z) };

    public Stance Bend(float x, float y = 0, float z = 0) => this with { Chest = new(x, y, z) };

    public Stance Look(float x, float y = 0, float z = 0) => this with { Head = new(x, y, z) };

    public Stance Right(float x, float y, float z) => this with { RightHand = new(x, y, z) };

    public Stance Left(float x, float y, float z) => this with { LeftHand = new(x, y, z) };

    /// <summary>Places the right hand, and the left as its reflection.</summary>
    public Stance Hands(float x, float y, float z) => Right(x, y, z).Left(-x, y, z);

    public Stance Aim(float x, float y, float z) => this with { RightAim = new Vector3(x, y, z).Normalized() };

    public Stance AimLeft(float x, float y, float z) => this with { LeftAim = new Vector3(x, y, z).Normalized() };

    /// <summary>Puts the left hand on what the right one holds, some way along it.</summary>
    public Stance TwoHanded(float along = -0.08f) =>
        this with { LeftHand = RightHand + RightAim * along - new Vector3(0.04f, 0, 0), LeftAim = RightAim };

    public Stance StepRight(float x, float y, float z, float toes = 0) =>
        this with { RightFoot = new(x, y, z), Toes = Toes with { X = toes } };

    public Stance StepLeft(float x, float y, float z, float toes = 0) =>
        this with { LeftFoot = new(x, y, z), Toes = Toes with { Y = toes } };

    /// <summary>Stands with the feet this far to each side, and the left one this far ahead of the right.</summary>
    public Stance Feet(float apart, float stride = 0) => StepRight(apart, 0, -stride / 2).StepLeft(-apart, 0, stride / 2);

    /// <summary>Moves hips and feet together, as in a jump or a lunge.</summary>
    public Stance Carried(float x, float y, float z) =>
        this with { Hips = Hips + new Vector3(x, y, z), RightFoot = RightFoot + new Vector3(x, y, z),
            LeftFoot = LeftFoot + new Vector3(x, y, z) };

    /// <summary>The same pose with left and right swapped.</summary>
    public Stance Flipped()
    {
        var (place, angle) = (new Vector3(-1, 1, 1), new Vector3(1, -1, -1));
        return From([
            Hips * place, Body * angle, Chest * angle, Head * angle, LeftHand * place, RightHand * place, LeftAim * place, RightAim * place,
            LeftFoot * place, RightFoot * place, new(Toes.Y, Toes.X, 0)]);
    }

    internal Vector3[] Values => [Hips, Body, Chest, Head, RightHand, LeftHand, RightAim, LeftAim, RightFoot, LeftFoot, Toes];

    internal static Stance From(Vector3[] values) => new()
    {
        Hips = values[0], Body = values[1], Chest = values[2], Head = values[3], RightHand = values[4], LeftHand = values[5],
        RightAim = values[6], LeftAim = values[7], RightFoot = values[8], LeftFoot = values[9], Toes = values[10],
    };
}
