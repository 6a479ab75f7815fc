namespace Greenvine.Peers;

/// <summary>
/// The sprites' workload, shared by the bench and the peers so that each draws the same picture: where each sprite stands at a
/// time, and the disc that each shows.
/// </summary>
public static class SpriteField
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int Sprites = 10_000;
    public const int Side = 32;

    /// <summary>A sprite's centre in units from the picture's centre, y up: a small loop of its own about a place on a grid.</summary>
    public static (float X, float Y) Place(int index, float time)
    {
        var (column, row) = (index % 125, index / 125);
        return (-630 + column * 10.1f + 20 * MathF.Sin(time * 2 + index), -350 + row * 8.8f + 20 * MathF.Cos(time * 3 + index));
    }

    /// <summary>The disc's colour at a point of the sprite (0 to 1 each way), premultiplied: a soft orange dot.</summary>
    public static (float R, float G, float B, float A) Disc(float u, float v)
    {
        var distance = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        var alpha = Math.Clamp(1.5f - 3 * distance, 0, 1);
        return (alpha, alpha * 0.8f, alpha * 0.3f, alpha);
    }

    /// <summary>The disc as RGBA bytes, a row at a time from the first row of texels.</summary>
    public static byte[] DiscTexels()
    {
        var texels = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                var (r, g, b, a) = Disc((x + 0.5f) / Side, (y + 0.5f) / Side);
                var at = (y * Side + x) * 4;
                (texels[at], texels[at + 1], texels[at + 2], texels[at + 3]) = ((byte)(r * 255), (byte)(g * 255), (byte)(b * 255), (byte)(a * 255));
            }

        return texels;
    }
}
