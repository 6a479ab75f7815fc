/*
 * Keeps the fixed table of shaders, each pairing a name with trait flags and a default drawing
 * queue. A material finds its shader here by name, takes the queue from it unless it has one of
 * its own, and asks Reads which properties count. Reads answers from the traits, not the name, so
 * a new row built from existing traits needs no change there.
 */
using static Greenvine.Engine.ShaderTraits;

namespace Greenvine.Engine;

/// <summary>A named way of drawing a surface; see <see cref="ShaderNames"/>.</summary>
public sealed record Shader(string Name, ShaderTraits Traits, int RenderQueue)
{
    const ShaderTraits Toon = Lit | Rim | Outline | Fog;
    const ShaderTraits Sheet = Blended | BothSides;

    /// <summary>
    /// Queues decide the drawing order between shaders: Overlay, at 4000 + 100 = 4100, comes after
    /// Additive and Particle at 4000.
    /// </summary>
    public static IReadOnlyList<Shader> All { get; } =
    [
        new(ShaderNames.Toon, Toon, RenderQueues.Solid),
        new(ShaderNames.Face, Toon | Face, RenderQueues.Solid),
        new(ShaderNames.Hue, Toon | Hue, RenderQueues.Solid),
        new(ShaderNames.MaskColor, Toon | MaskColor, RenderQueues.Solid),
        new(ShaderNames.TwoTextures, Toon | SubTexture, RenderQueues.Solid),
        new(ShaderNames.Silhouette, Silhouette, RenderQueues.Solid),
        new(ShaderNames.Scenery, Lit | Fog, RenderQueues.Solid),
        new(ShaderNames.Foliage, Lit | Fog | Cutout | BothSides, RenderQueues.Cutout),
        new(ShaderNames.Water, Sheet | Water | Fog, RenderQueues.Water),
        new(ShaderNames.Sky, Backdrop | BothSides, RenderQueues.Backdrop),
        new(ShaderNames.Shadow, Sheet | Decal | Fog, RenderQueues.Shadow),
        new(ShaderNames.Additive, Sheet | Additive, RenderQueues.Effects),
        new(ShaderNames.Particle, Sheet, RenderQueues.Effects),
        new(ShaderNames.Overlay, Sheet | IgnoresDepth, RenderQueues.Effects + 100),
        new(ShaderNames.Unlit, Fog, RenderQueues.Solid),
        new(ShaderNames.UnlitColored, Fog, RenderQueues.Solid),
        new(ShaderNames.Transparent, Sheet | Fog, RenderQueues.Blended),
        new(ShaderNames.Cutout, Fog | Cutout | BothSides, RenderQueues.Cutout),
        new(ShaderNames.Sprite, Sheet, RenderQueues.Blended),
        new(ShaderNames.Text, Sheet | IgnoresDepth, RenderQueues.Blended),
    ];

    /// <summary>
    /// Compares names exactly, case included, and gives null for an unknown one, which Material
    /// turns into an ArgumentException.
    /// </summary>
    public static Shader? Find(string name) => All.FirstOrDefault(shader => shader.Name == name);

    /// <summary>
    /// True if at least one of the given bits is set, not only if all are: Has(Hue | MaskColor)
    /// holds for either shader that uses "_MaskTex".
    /// </summary>
    public bool Has(ShaderTraits trait) => (Traits & trait) != 0;

    /// <summary>Tells whether the shader reads a property.</summary>
    public bool Reads(string property) => property switch
    {
        "_MainTex" or "_Color" => true,
        "_OutlineSize" or "_OutlineColor" => Has(Outline),
        "_EyeTex" or "_EyeArea" or "_EyeOffsetX" or "_EyeOffsetY" => Has(Face),
        "_MouthTex" or "_MouthArea" or "_MouthOffsetX" or "_MouthOffsetY" => Has(Face),
        "_Hue" => Has(Hue),
        "_MaskTex" => Has(Hue | MaskColor),
        "_SubTex" => Has(SubTexture),
        "_Ratio" => Has(Blended),
        _ => false,
    };
}
