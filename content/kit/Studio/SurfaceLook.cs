/*
 * Computes the premultiplied colour that Film asks for at each pixel. The constructor reads the
 * material's colours and textures once; Shade then multiplies texture, vertex colour and tint, and
 * either returns a blended colour or lays the eye and mouth features over it and applies light.
 * ShadeOutline serves the hull that Studio draws around a surface.
 */
namespace Greenvine.Content;

/// <summary>A material's colour at a pixel under the studio's light.</summary>
sealed class SurfaceLook(Material material, Shot shot)
{
    static readonly Vector4 Ambient = Atmosphere.DefaultAmbient.ToVector();

    /// <summary>
    /// Given in view space and turned with the shot, so the light comes from the viewer's upper
    /// left at any yaw or pitch.
    /// </summary>
    readonly Vector3 toLight = shot.Rotation.Rotate(Vector3.Normalize(new(-0.45f, 0.5f, -0.75f)));
    readonly Vector3 toEye = shot.Rotation.Rotate(-Vector3.UnitZ);
    readonly Vector4 tint = material.Color.ToVector();
    readonly Vector4 outline = material.GetVector("_OutlineColor", new Vector4(0.24f, 0.15f, 0.13f, 1));
    readonly Shader shader = material.Shader;
    readonly Sampler? main = Sampler.Of(material.MainTexture);
    readonly Feature[] features = [.. new[] { Feature.Of(material, "_Eye"), Feature.Of(material, "_Mouth") }.OfType<Feature>()];

    public Vector4 Shade(Vector3 normal, Vector4 vertexColor, Vector2 uv)
    {
        // The tint's alpha is held at 1 here, so just the texture's alpha counts until the blended
        // branch applies the others.
        var color = (main?.At(uv) ?? Vector4.One) * ((vertexColor * tint) with { W = 1 });
        // Alphas scale all four channels: 0.5 on the vertex and 0.8 on the tint give 0.4. Additive
        // then clears alpha, which makes Film add the colour without dimming what lies behind.
        if (shader.Has(ShaderTraits.Blended))
            return color * (vertexColor.W * tint.W) * new Vector4(1, 1, 1, shader.Has(ShaderTraits.Additive) ? 0 : 1);

        foreach (var feature in features)
            color = feature.Over(color, uv);
        return (shader.Has(ShaderTraits.Lit) ? color * Light(normal) : color) with { W = 1 };
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Its shape is the shader that a fill takes.")]
    public Vector4 ShadeOutline(Vector3 normal, Vector4 vertexColor, Vector2 uv) =>
        (outline * (new Vector4(0.6f) + 0.6f * vertexColor)) with { W = 1 };

    Vector4 Light(Vector3 normal)
    {
        var lit = Vector3.Dot(normal, toLight);
        // Without a rim the blend runs from 0 facing away, through 0.53 at lit 0.2, to about 1
        // facing the light.
        if (!shader.Has(ShaderTraits.Rim))
            return Vector4.Lerp(Ambient, Vector4.One, Rise(lit, 0.2f, 5) * 0.75f + (lit + 1) * 0.13f);

        // Shade turns to sun within about 0.036 of lit 0. The negative sharpness below reverses
        // the rise: the rim is full where the normal's dot with toEye is under 0.21 and gone above
        // 0.31.
        var sunny = Rise(lit, 0, 14);
        return Vector4.Lerp(Ambient * 1.08f, Vector4.One, sunny)
            + new Vector4(Rise(Vector3.Dot(normal, toEye), 0.26f, -10) * (0.06f + 0.08f * sunny));
    }

    /// <summary>
    /// A ramp that passes 0.5 at the edge and is 1 / sharpness wide.
    /// </summary>
    static float Rise(float value, float edge, float sharpness) => Maths.Clamp01((value - edge) * sharpness + 0.5f);

    sealed record Feature(Sampler Atlas, Vector4 Area, Vector2 Cell)
    {
        /// <summary>
        /// No texture means no feature. A cell is half the atlas wide and a quarter high; an
        /// OffsetY of 0 gives v 0.75, the top row, and 0.5 gives 0.25.
        /// </summary>
        public static Feature? Of(Material material, string part) => Sampler.Of(material.GetTexture(part + "Tex")) is { } atlas
            ? new(atlas, material.GetVector(part + "Area"),
                new(material.GetFloat(part + "OffsetX"), (material.GetFloat(part + "OffsetY") + 0.75f) % 1))
            : null;

        public Vector4 Over(Vector4 skin, Vector2 uv)
        {
            // Area holds a corner and a size in uv: with (0.5, 0.5, 0.25, 0.25), the uv (0.625,
            // 0.5625) becomes (0.5, 0.25) within the cell.
            var inCell = (uv - new Vector2(Area.X, Area.Y)) / new Vector2(Area.Z, Area.W);
            if (inCell.X is < 0.005f or > 0.995f || inCell.Y is < 0.005f or > 0.995f)
                return skin;

            var drawn = Atlas.At(Cell + inCell * new Vector2(0.5f, 0.25f));
            return skin * (1 - drawn.W) + drawn;
        }
    }

    /// <summary>Reads a texture smoothly, with colours multiplied by their alpha.</summary>
    sealed record Sampler(byte[] Pixels, int Width, int Height)
    {
        public static Sampler? Of(Texture? texture) =>
            texture == null ? null : new(texture.ReadPixels().ToArray(), texture.Width, texture.Height);

        public Vector4 At(Vector2 uv)
        {
            // The half shift puts texel centres on whole numbers: at width 4, u 0.5 gives 1.5, an
            // even mix of texels 1 and 2.
            var (x, y) = (uv.X * Width - 0.5f, (1 - uv.Y) * Height - 0.5f);
            var (left, top) = (Maths.FloorToInt(x), Maths.FloorToInt(y));
            return Vector4.Lerp(
                Vector4.Lerp(Texel(left, top), Texel(left + 1, top), x - left),
                Vector4.Lerp(Texel(left, top + 1), Texel(left + 1, top + 1), x - left), y - top);
        }

        Vector4 Texel(int x, int y)
        {
            // Coordinates outside the texture take the nearest edge texel; they do not wrap.
            var at = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
            // One factor scales to 0..1 and multiplies by alpha: red 255 at alpha 128 gives 0.5
            // for both red and alpha.
            return new Vector4(Pixels[at], Pixels[at + 1], Pixels[at + 2], 255) * (Pixels[at + 3] / (255f * 255));
        }
    }
}
