namespace Greenvine.Engine;

/// <summary>A character's picture: its rectangle in pixels from the pen (y up), and where the glyph atlas keeps it.</summary>
public readonly record struct Glyph(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax)
{
    public bool IsBlank => Min == Max;
}

/// <summary>Names a character's picture; sizes are in pixels.</summary>
/// <param name="Outline">How far the shape is thickened all round.</param>
/// <param name="Shift">The fraction of a pixel by which the pen lies to the right.</param>
public readonly record struct GlyphKey(int CodePoint, bool Bold, float Size, float Outline, float Shift);
