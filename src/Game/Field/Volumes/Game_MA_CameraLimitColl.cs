namespace Greenvine.Game;

/// <summary>Bounds the camera by a rectangle of its own while the player is inside.</summary>
public class Game_MA_CameraLimitColl : Game_MA_HitColl_Base
{
    public Vector2 m_v2CameraLimitPos_Min, m_v2CameraLimitPos_Max;

    static Game_MapArea_Base? Map => Game_MapArea_Base.Current;

    protected override void OnCreate() => (m_waitSec_NextHit, m_hitIsOnce) = (0, false);

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        if (Map != null)
            Map.SetCameraLimitEx(m_v2CameraLimitPos_Min, m_v2CameraLimitPos_Max);
    }

    protected override void ExitPlayer(Game_Chara_MA_Player player)
    {
        if (Map != null)
            Map.RemoveCameraLimitEx();
    }
}
