namespace Greenvine.Engine;

/// <summary>The shaders that exist. All multiply "_MainTex", the vertex colour and "_Color" unless they say otherwise.</summary>
public static class ShaderNames
{
    /// <summary>Two-step light with a rim and an outline "_OutlineSize" units wide; fades with the alpha of "_Color".</summary>
    public const string Toon = "Lumeno/Fresnel/Default/Texture";

    /// <summary>Toon, with a cell each of the 2 by 4 atlases "_EyeTex" and "_MouthTex" laid over "_EyeArea" and "_MouthArea".</summary>
    public const string Face = "Lumeno/Fresnel/Default/Face";

    /// <summary>One flat dark colour.</summary>
    public const string Silhouette = "Lumeno/Fresnel/Default/Silhouette";

    /// <summary>Toon, with the hue turned by "_Hue" degrees where the red of "_MaskTex" and the vertex alpha are set.</summary>
    public const string Hue = "Custom/MaskHueConvertion";

    /// <summary>Toon, with "_Color" applied only where the red of "_MaskTex" and the vertex alpha are set.</summary>
    public const string MaskColor = "Custom/MaskMulColorConvertion";

    /// <summary>Soft two-step light without rim or outline, for ground, plants and buildings.</summary>
    public const string Scenery = "Greenvine/Scenery";

    /// <summary>Scenery seen from both sides, with holes where the texture is transparent.</summary>
    public const string Foliage = "Greenvine/Foliage";

    /// <summary>Toon, showing "_SubTex" in place of "_MainTex" where the vertex alpha is 0.</summary>
    public const string TwoTextures = "Greenvine/TwoTextures";

    /// <summary>Moving ripples, with foam where the first texture coordinate nears 1; "_Ratio" widens the foam.</summary>
    public const string Water = "Greenvine/Water";

    /// <summary>Unlit and free of fog, behind everything else: a sky dome.</summary>
    public const string Sky = "Greenvine/Sky";

    /// <summary>Unlit and blended, pulled towards the camera so that it can lie on the ground: a shadow blob or a marking.</summary>
    public const string Shadow = "Greenvine/Shadow";

    /// <summary>Unlit light added to the picture, scaled by "_Ratio".</summary>
    public const string Additive = "Greenvine/Additive";

    /// <summary>Unlit and blended in the effects' queue, scaled by "_Ratio": smoke, leaves, drops.</summary>
    public const string Particle = "Greenvine/Particle";

    /// <summary>Unlit and blended over everything, scaled by "_Ratio".</summary>
    public const string Overlay = "Greenvine/Overlay";

    public const string Unlit = "Unlit/Texture";
    public const string UnlitColored = "Lumeno/VertexColored/Unlit/Texture";
    public const string Transparent = "Lumeno/VertexColored/Unlit/Transparent";
    public const string Cutout = "Unlit/Transparent Cutout";
    public const string Sprite = "Sprites/Default";
    public const string Text = "GUI/Text Shader";
}
