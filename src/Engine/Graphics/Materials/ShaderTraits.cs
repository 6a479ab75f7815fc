/*
 * Gives each trait a bit of its own, so that traits combine with | in Shader's table and
 * Shader.Has can test several at once.
 */
namespace Greenvine.Engine;

/// <summary>The building blocks that a shader is made of.</summary>
[Flags]
public enum ShaderTraits
{
    None = 0,
    Lit = 1 << 0,
    Rim = 1 << 1,
    Outline = 1 << 2,
    Fog = 1 << 3,
    Face = 1 << 4,
    Hue = 1 << 5,
    MaskColor = 1 << 6,
    SubTexture = 1 << 7,
    Silhouette = 1 << 8,
    Water = 1 << 9,
    Cutout = 1 << 10,
    Blended = 1 << 11,
    Additive = 1 << 12,
    BothSides = 1 << 13,
    Decal = 1 << 14,
    Backdrop = 1 << 15,
    IgnoresDepth = 1 << 16,
}
