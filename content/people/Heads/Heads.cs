using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The head that all people share, about the head node, and the skin that colours it.</summary>
public static class Heads
{
    /// <summary>A place on a skin texture that shows plain skin.</summary>
    public static readonly Vector2 PlainSkin = new(0.04f, 0.96f);

    // The face is projected from the front; its texture covers this many units each way.
    const float FaceSpan = 0.44f;

    public static SceneObject Model(string name, Texture skin, Texture eyes, Texture mouths, Shape extras)
    {
        var face = new Material(ShaderNames.Face) { Name = "face", MainTexture = skin }
            .SetFloat("_OutlineSize", Models.Outline).SetColor("_OutlineColor", Color.Hex(0x6B3A30))
            .SetTexture("_EyeTex", eyes).SetVector("_EyeArea", new Vector4(0.07f, 0.225f, 0.86f, 0.45f))
            .SetTexture("_MouthTex", mouths).SetVector("_MouthArea", new Vector4(0.37f, 0.095f, 0.26f, 0.195f));
        var head = Skull() + Ears().Uv(_ => PlainSkin);
        return extras.TriangleCount == 0 ? head.ToModel(name, face) : (head + extras.InSection(1))
            .ToModel(name, face, Models.Toon(outline: 0.003f));
    }

    public static Texture Skin(uint tone, bool blush) => Texture.Paint(128, 128, uv =>
    {
        var (x, y) = (MathF.Abs(uv.X - 0.5f) * FaceSpan, (uv.Y - 0.5f) * FaceSpan);
        var skin = Color.Hex(tone);
        var flushed = skin * new Color(1, 0.68f, 0.7f);
        var cheek = Spot(x - 0.128f, y + 0.116f, 0.05f, 0.026f) * (blush ? 0.9f : 0.45f);
        var nose = Spot(x, y + 0.088f, 0.009f, 0.007f);
        return Color.Lerp(skin, flushed, cheek + nose);
    });

    static float Spot(float x, float y, float width, float height) => Maths.SmoothStep(1, 0, new Vector2(x / width, y / height).Length());

    static Shape Skull() =>
        Lathe(24, (0, -0.192f), (0.06f, -0.187f), (0.12f, -0.168f), (0.17f, -0.134f), (0.2f, -0.09f), (0.212f, -0.04f), (0.216f, 0.03f),
                (0.2f, 0.1f), (0.15f, 0.165f), (0, 0.205f))
            .Warp(p => p with { Z = p.Z * 0.93f + 0.035f * Maths.InverseLerp(-0.06f, -0.19f, p.Y) })
            // Leaning the normals forward keeps the shadow's edge off the face.
            .Map(v => v with { Normal = (v.Normal + new Vector3(0, 0.3f, 0.6f) * MathF.Max(v.Normal.Z, 0)).Normalized() })
            .MapFaces((v, centre) => v with
            {
                Uv = centre.Z < 0.02f ? PlainSkin : new Vector2(0.5f - v.Position.X / FaceSpan, 0.5f + v.Position.Y / FaceSpan),
            });

    static Shape Ears() => Ball(0.018f, 0.036f, 0.026f, 6).Turn(0, -25, -12).At(0.212f, -0.06f, -0.005f).Mirrored();
}
