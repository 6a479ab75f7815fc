namespace Greenvine.Widgets;

/// <summary>A label whose letters follow an arc through its origin.</summary>
public sealed class CurvedLabel : Label
{
    /// <summary>Positive arches like a rainbow, negative hangs like a smile, and 0 is straight.</summary>
    public float Radius { get; set; } = 200;

    private protected override Matrix3x2? Bend(Vector2 letterCenter) => Radius == 0
        ? null
        : Matrix3x2.CreateTranslation(-letterCenter.X, 0) * Matrix3x2.CreateRotation(-letterCenter.X / Radius, new Vector2(0, -Radius));
}
