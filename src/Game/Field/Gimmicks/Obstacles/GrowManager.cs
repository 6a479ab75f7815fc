/*
 * Grows a climbable vine out of cloned segments when OnExplode starts Grow. SetData has to come
 * before that, since Grow reads the signed length: above zero it builds upward, otherwise
 * downward. When the last segment stands, both ends get a Game_Gimmick_GrowClimb that is handed
 * this manager, and the end positions are stored for the getters, which give zero vectors until
 * then.
 */
namespace Greenvine.Game;

/// <summary>A vine that grows segment by segment, up or down, and can then be climbed from either end.</summary>
public class GrowManager : Component
{
    public enum eDir { Climb, Fall }

    public const float SegmentLength = 0.5f;

    const float SegmentSeconds = 0.25f;

    public static readonly float sr_fClimbEndDist = 0.1f;

    public SceneObject m_goTopObj;
    public SceneObject m_goPointObj;

    float m_fGrowLength = 1;
    float m_fClimbDir;
    Vector3 m_v3UpwardPos;
    Vector3 m_v3DownwardPos;

    public static string SegmentPath(eBombLevel level) =>
        $"Game/Gimmick/Generate/Gimmick_GrowthBomb_{level switch { eBombLevel.Lv2 => 2, eBombLevel.Lv3 => 3, _ => 1 }:00}_Loop";

    public void SetData(float fLength, float fClimbDir) => (m_fGrowLength, m_fClimbDir) = (fLength, fClimbDir);

    public Vector3 GetUpwardPos() => m_v3UpwardPos;

    public Vector3 GetDownWardPos() => m_v3DownwardPos;

    public Vector3 GetCenterPos() => (m_v3UpwardPos + m_v3DownwardPos) / 2;

    public float GetClimbDir() => m_fClimbDir;

    public void OnExplode() => Run(Grow());

    Steps Grow()
    {
        m_goTopObj.SetActive(false);
        // Keeps the list of colliders it switches off, so that the same ones come on once the vine
        // is whole, including any that were off before.
        var colliders = m_goPointObj.GetAllBelow<Collider>();
        colliders.ForEach(collider => collider.Enabled = false);

        var sprout = m_goPointObj.Get<Game_Gimmick_GrowObject>();
        var segment = BuiltIn.Require<SceneObject>(SegmentPath(sprout != null ? sprout.m_eNeedBombLevel : eBombLevel.Lv1));
        var isUpward = m_fGrowLength > 0;
        var step = isUpward ? SegmentLength : -SegmentLength;
        var height = step;
        // With length 1, segments go to 0.5 and 1 over half a second, and height leaves the loop
        // at 1.5, where the tip is then put.
        for (; MathF.Abs(height) <= MathF.Abs(m_fGrowLength); height += step)
        {
            var piece = segment.Clone(Owner);
            (piece.LocalPosition, piece.LocalEuler) = (Vector3.UnitY * height, new Vector3(0, 0, isUpward ? 0 : 180));
            yield return Wait.Seconds(SegmentSeconds);
        }

        m_goTopObj.LocalPosition = Vector3.UnitY * height;
        m_goTopObj.SetActive(true);
        m_goPointObj.Add<Game_Gimmick_GrowClimb>().SetInfo(this);
        colliders.ForEach(collider => collider.Enabled = true);
        m_goTopObj.Add<Game_Gimmick_GrowClimb>().SetInfo(this);
        var (tip, root) = (m_goTopObj.Position, m_goPointObj.Position);
        (m_v3UpwardPos, m_v3DownwardPos) = isUpward ? (tip, root) : (root, tip);
    }
}
