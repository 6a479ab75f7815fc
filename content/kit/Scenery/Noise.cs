namespace Greenvine.Content;

/// <summary>Smooth, repeatable unevenness for ground and borders.</summary>
public static class Noise
{
    /// <summary>From −1 to 1, with hills about as wide as the given size.</summary>
    public static float At(Vector2 point, float size, int seed = 0)
    {
        var place = point / size;
        var (x, z) = (Maths.FloorToInt(place.X), Maths.FloorToInt(place.Y));
        var (across, along) = (Maths.SmoothStep(0, 1, place.X - x), Maths.SmoothStep(0, 1, place.Y - z));
        return Maths.Lerp(Row(z), Row(z + 1), along);

        float Row(int row) => Maths.Lerp(Hash(x, row, seed), Hash(x + 1, row, seed), across);
    }

    static float Hash(int x, int z, int seed)
    {
        var bits = (uint)(x * 374761393 + z * 668265263 + seed * 1442695041);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 32767.5f - 1;
    }
}
