namespace Greenvine.Widgets;

/// <summary>A rectangle of an atlas, in texels from the top left, with the borders that keep their size when it is sliced.</summary>
public sealed class AtlasSprite
{
    public string Name = "";
    public int X;
    public int Y;
    public int Width;
    public int Height;
    public int Left;
    public int Top;
    public int Right;
    public int Bottom;

    /// <summary>The atlas's page that also holds the sprite, or -1.</summary>
    public int Page = -1;
}
