namespace Greenvine.Widgets;

/// <summary>A part of a texture, with its size and its borders (left and bottom, right and top) in layout units.</summary>
readonly record struct ImageSource(Texture Texture, Box Uv, Vector2 Size, Vector2 LowBorder, Vector2 HighBorder)
{
    public ImageSource Flipped(bool x, bool y)
    {
        var (uvMin, uvMax) = Swapped(Uv.Min, Uv.Max, x, y);
        var (low, high) = Swapped(LowBorder, HighBorder, x, y);
        return new ImageSource(Texture, new Box(uvMin, uvMax), Size, low, high);
    }

    static (Vector2, Vector2) Swapped(Vector2 a, Vector2 b, bool x, bool y) =>
        (new Vector2(x ? b.X : a.X, y ? b.Y : a.Y), new Vector2(x ? a.X : b.X, y ? a.Y : b.Y));
}
