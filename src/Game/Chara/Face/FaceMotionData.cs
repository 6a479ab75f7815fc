namespace Greenvine.Game.CharaMotion;

/// <summary>One step of a face motion: an eye and a mouth expression, held for a number of sixtieths of a second.</summary>
public class FaceMotionData(int frame, eExpKind_Eye eye, eExpKind_Mouth mouth)
{
    public static readonly float waitFrame_Per = 60;
    public static readonly Vector2[] m_faceExpUVDataArray_Eye = AtlasCells();
    public static readonly Vector2[] m_faceExpUVDataArray_Mouth = AtlasCells();
    public static readonly Vector2[][] m_faceExpUVDataArray_All = [m_faceExpUVDataArray_Eye, m_faceExpUVDataArray_Mouth];

    public readonly int[] expKind = [(int)eye, (int)mouth];
    public int waitFrame = frame;

    public Vector2 GetExpKind(ePartsKind parts, Vector2[][]? data = null) =>
        (data ?? m_faceExpUVDataArray_All)[(int)parts][expKind[(int)parts]];

    public float GetWaitSec() => waitFrame / waitFrame_Per;

    static Vector2[] AtlasCells() => [.. Enumerable.Range(0, 8).Select(kind => new Vector2(0.5f * (kind / 4), 1 - 0.25f * (kind % 4)))];
}
