namespace Greenvine.Game;

/// <summary>An invisible volume of a map that does one thing when the player walks into it.</summary>
public class Game_MA_HitColl_Base : Game_Mover_Base
{
    public bool m_hitIsOnce;

    /// <summary>The seconds after a hit in which it does not fire again.</summary>
    public float m_waitSec_NextHit;

    float m_waitSec_Now;

    protected override void MoverUpdate_Normal()
    {
        if (m_waitSec_Now > 0)
            m_waitSec_Now -= GetDeltaTime();
    }

    protected override void OnTouchBegin(Collider other)
    {
        var player = OwnPlayer.Of(other);
        if (m_waitSec_Now > 0 || player == null)
            return;

        m_waitSec_Now = m_waitSec_NextHit;
        HitPlayer(player);
        if (m_hitIsOnce)
            Destroy();
    }

    protected override void OnTouchEnd(Collider other)
    {
        var player = OwnPlayer.Of(other);
        if (player != null)
            ExitPlayer(player);
    }

    protected virtual void HitPlayer(Game_Chara_MA_Player player) { }

    protected virtual void ExitPlayer(Game_Chara_MA_Player player) { }
}
