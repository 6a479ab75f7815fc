namespace Greenvine.Engine;

/// <summary>Mixes colours: each row holds the weights of red, green and blue and a constant, with 1 for 100 %.</summary>
public readonly record struct ColorMatrix(Vector4 Red, Vector4 Green, Vector4 Blue)
{
    public static ColorMatrix Identity => new(Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ);
}
