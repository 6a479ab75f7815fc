/*
 * Moves the eyes and mouth of an enemy's face by writing texture offsets into its face material.
 * OnCreate finds that material below the owner, SetFaceData starts a sequence only once there is
 * one, and OnUpdate advances the sequence and turns its current patterns into offsets through the
 * two tables. A non-null m_faceMotionData is the whole playing state, so an idle face costs one
 * null check per update.
 */
using Greenvine.Game.CharaMotion;

namespace Greenvine.Game;

/// <summary>The face of an enemy's body: moves the eyes and the mouth of its face material through a sequence of patterns.</summary>
public class Game_Enemy_FaceData : Component
{
    const string FaceShader = "Lumeno/Fresnel/Default/Face";
    const int Patterns = 8;

    public class FaceData;

    public Material? m_targetMaterial;
    public Vector2[] m_UVOffset_Eye = new Vector2[Patterns];
    public Vector2[] m_UVOffset_Mouth = new Vector2[Patterns];

    [Transient] FaceMotionDataManager? m_faceMotionData;

    public bool IsPlaying => m_faceMotionData != null;

    public void SetFaceData(FaceMotionData[] sequence, bool loop)
    {
        if (m_targetMaterial != null)
            m_faceMotionData = new FaceMotionDataManager(sequence, loop);
    }

    protected override void OnCreate()
    {
        if (m_targetMaterial != null)
            return;
        // The first renderer with the face shader wins, and a material assigned beforehand skips
        // the search.
        foreach (var renderer in Owner.GetAllBelow<Renderer>(true))
            if (renderer.SharedMaterial is { ShaderName: FaceShader } material)
            {
                m_targetMaterial = material;
                break;
            }
    }

    protected override void OnUpdate()
    {
        if (m_faceMotionData == null)
            return;

        Vector2 eye, mouth;
        // True means the sequence has ended: the manager is dropped, and zero offsets are written
        // this one last time.
        if (m_faceMotionData.UpdateMotion())
        {
            m_faceMotionData = null;
            (eye, mouth) = (Vector2.Zero, Vector2.Zero);
        }
        else
        {
            var frame = m_faceMotionData.GetCurrentData();
            (eye, mouth) = (Offset(m_UVOffset_Eye, frame.expKind[(int)ePartsKind.Eye]), Offset(m_UVOffset_Mouth, frame.expKind[(int)ePartsKind.Mouth]));
        }

        if (m_targetMaterial == null)
        {
            Log.Warning("Materialがない\n" + Owner.Name);
            return;
        }
        m_targetMaterial.SetFloat("_EyeOffsetX", eye.X).SetFloat("_EyeOffsetY", eye.Y)
            .SetFloat("_MouthOffsetX", mouth.X).SetFloat("_MouthOffsetY", mouth.Y);
    }

    /// <summary>
    /// The cast turns a negative pattern into a huge number, so one comparison rejects both ends:
    /// -1 and, in a table of 8, pattern 8 give a zero offset.
    /// </summary>
    static Vector2 Offset(Vector2[] table, int pattern) => (uint)pattern < (uint)table.Length ? table[pattern] : Vector2.Zero;
}
