/*
 * Blocks the way with an obstacle shortly after the tide is enabled. Enabling and disabling both
 * go through Unblock, so each rise starts with an open way and a fresh timer.
 */
namespace Greenvine.Game;

/// <summary>Rising water that sends back whoever it catches, and then blocks the way.</summary>
public class Game_Gimmick_Tide : Game_Gimmick_Base
{
    static readonly float sr_fObstacleActiveTime = 0.5f;

    public SceneObject? m_goReturnPos;
    public string m_strADVFile = "";
    public NavObstacle m_scrObstacle;
    public Renderer? m_scrMeshRenderer;

    float m_fWaitTime;

    public override EGimmickKind GetKind() => EGimmickKind.eTIDE;

    public override bool IsImmediate() => true;

    public string GetADVFileName() => m_strADVFile;

    /// <summary>
    /// Without a return object the answer is the world's origin.
    /// </summary>
    public Vector3 GetReturnPos() => m_goReturnPos != null ? m_goReturnPos.Position : Vector3.Zero;

    protected override void OnEnable()
    {
        Unblock();
        if (m_scrMeshRenderer != null)
            m_scrMeshRenderer.Enabled = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unblock();
    }

    protected override void MoverUpdate_Normal()
    {
        if (m_fWaitTime >= sr_fObstacleActiveTime)
            return;

        m_fWaitTime += GetDeltaTime();
        // With frames of 0.2 seconds the obstacle comes on at the third, at 0.6; from then on the
        // early return above leaves it alone.
        m_scrObstacle.Enabled = m_fWaitTime >= sr_fObstacleActiveTime;
    }

    void Unblock() => (m_fWaitTime, m_scrObstacle.Enabled) = (0, false);
}
