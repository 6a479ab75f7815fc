namespace Greenvine.Engine;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Smooth,

    /// <summary>Smooth, with smaller copies for pictures that are drawn far below their size.</summary>
    Mipmapped,
    Nearest,
}
