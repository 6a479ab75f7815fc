namespace Greenvine.Engine;

/// <summary>What one pixel of a <see cref="Texture"/> holds.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes: red, green, blue and straight alpha.</summary>
    Rgba,

    /// <summary>One byte of coverage, drawn as white.</summary>
    Alpha,
}
