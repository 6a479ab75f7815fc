namespace Greenvine.Game;

/// <summary>An invisible volume of a map that does one thing when the player walks into it.</summary>
public class Game_MA_HitColl_Base : Game_Mover_Base
{
    public bool m_hitIsOnce;

    /// <summary>The seconds after a hit in which it does not fire again.</summary>
    public float m_waitSec_NextHit;

    float m_waitSec_Now;

    // The own player walked in while the kind's conditions did not yet hold, and has not left.
    bool m_isWaitingInside;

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

        Try(player);
    }

    // A player who stands inside as the conditions come to hold is caught then, as one who walks in afterwards would be; but not while
    // a talk, a screen or a lesson holds the player, so that nothing starts over them.
    protected override void OnTouchStay(Collider other)
    {
        if (!m_isWaitingInside || m_waitSec_Now > 0 || TutorialManager.Instance.IsExec() || !Game_Manager.AllowsMoving())
            return;

        var player = OwnPlayer.Of(other);
        if (player != null)
            Try(player);
    }

    protected override void OnTouchEnd(Collider other)
    {
        var player = OwnPlayer.Of(other);
        if (player == null)
            return;

        m_isWaitingInside = false;
        ExitPlayer(player);
    }

    void Try(Game_Chara_MA_Player player)
    {
        m_isWaitingInside = false;
        if (!IsDue(player))
        {
            m_isWaitingInside = WaitsInside;
            return;
        }

        m_waitSec_Now = m_waitSec_NextHit;
        HitPlayer(player);
        if (m_hitIsOnce)
            Destroy();
    }

    /// <summary>Whether the volume's conditions let it act on the player now.</summary>
    protected virtual bool IsDue(Game_Chara_MA_Player player) => true;

    /// <summary>
    /// Whether a player who walked in before the conditions held is acted on the moment they do. Kinds whose conditions are states of
    /// play that change while the player stands still (lessons, flags, quests) wait; those that hang on how the player came in do not.
    /// </summary>
    public virtual bool WaitsInside => false;

    protected virtual void HitPlayer(Game_Chara_MA_Player player) { }

    protected virtual void ExitPlayer(Game_Chara_MA_Player player) { }
}
