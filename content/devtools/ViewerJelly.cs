/*
 * Builds a small jelly creature in code and registers it under the model path that the enemy
 * viewer uses. Model shapes a dome and a separate face patch, dresses both on a two-bone rig, then
 * adds the gait clips and the component that holds the eye and mouth offsets. That component and
 * the visible face share one material object, so both must keep using the same instance.
 */
using Greenvine.Game.CharaMotion;
using static Greenvine.Content.Gait;
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>A mint jelly with a drawn face, which the enemy viewer shows to try out the eye and mouth patterns.</summary>
static class ViewerJelly
{
    const uint Light = 0x8EE3B4;
    const uint Dark = 0x3E9C6A;

    // The face is projected from the front; its texture covers this many units each way.
    const float FaceSpan = 0.36f;
    const float FaceHeight = 0.22f;

    [Recipe]
    static void Build(Outputs o) => o.BuiltIn(Game.EnemyViewer.ModelPath, Model);

    static SceneObject Model()
    {
        var rig = new Rig().Bone(Root, null, 0, 0, 0).Bone(Trunk, Root, 0, 0.2f, 0);
        var dome = Lathe(16, (0, 0), (0.3f, 0.01f), (0.36f, 0.1f), (0.33f, 0.26f), (0.22f, 0.4f), (0.08f, 0.46f), (0, 0.47f))
            .Paint(Dark, Light);
        // The patch is moved before it is mapped, so FaceHeight is subtracted again to centre the
        // texture: a point at x 0.18, y 0.22 gets u 1 and v 0.5.
        var face = Ball(0.2f, 0.15f, 0.05f, 12).At(0, FaceHeight, 0.3f)
            .Uv(p => new Vector2(p.X / FaceSpan + 0.5f, (p.Y - FaceHeight) / FaceSpan + 0.5f));
        var skin = Texture.Paint(64, 64, _ => Color.Hex(Lighter(Light, 0.25f)));
        var faceMaterial = new Material(ShaderNames.Face) { Name = "face", MainTexture = skin }
            .SetFloat("_OutlineSize", Models.Outline).SetColor("_OutlineColor", Color.Hex(Darker(Dark, 0.4f)))
            .SetTexture("_EyeTex", FaceAtlas.Eyes(EyeShape.Round, 0x2E4A3A, lashes: false))
            .SetVector("_EyeArea", new Vector4(0.14f, 0.5f, 0.72f, 0.34f))
            .SetTexture("_MouthTex", FaceAtlas.Mouths(wide: true)).SetVector("_MouthArea", new Vector4(0.37f, 0.3f, 0.26f, 0.2f));

        var gait = new Gait(Hop: 0.12f, Squash: 0.18f, Bob: 0.015f);
        var model = rig.Dress("viewer_jelly", (face + dome.InSection(1)).On(Trunk), faceMaterial, Models.Toon());
        var player = model.Add<ClipPlayer>();
        foreach (var clip in gait.Clips(rig))
            player.Add(clip);
        // The lookup needs the clips added above; without one named stay_field the build fails
        // here.
        player.DefaultClip = player["stay_field"]!.Clip;

        var expressions = model.Add<Game.Game_Enemy_FaceData>();
        expressions.m_targetMaterial = faceMaterial;
        expressions.m_UVOffset_Eye = FaceMotionData.m_faceExpUVDataArray_Eye;
        expressions.m_UVOffset_Mouth = FaceMotionData.m_faceExpUVDataArray_Mouth;
        return model;
    }
}
