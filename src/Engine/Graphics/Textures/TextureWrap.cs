namespace Greenvine.Engine;

/// <summary>What a texture shows outside the coordinates 0 to 1.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,

    /// <summary>Repeats from left to right, and holds the top and bottom rows beyond them.</summary>
    RepeatAcross,
}
