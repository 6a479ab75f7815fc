namespace Greenvine.Game;

/// <summary>Changes the player's speed along the way that it faces, as a slope or a current does.</summary>
public class Game_MA_MoveSpeedColl : Game_MA_HitColl_Base
{
    public float m_fSpeedMag = 1;

    Game_Chara_MA_Player? m_scrHitPlayer;

    protected override void HitPlayer(Game_Chara_MA_Player player) => m_scrHitPlayer = player;

    protected override void ExitPlayer(Game_Chara_MA_Player player)
    {
        m_scrHitPlayer = null;
        player.SetMoveSpeedMag(1);
    }

    protected override void OnTouchStay(Collider other)
    {
        base.OnTouchStay(other);
        if (m_scrHitPlayer == null)
            return;

        var direction = Owner.Forward.XZ().Normalized();
        m_scrHitPlayer.SetMoveSpeedMag(m_fSpeedMag);
        m_scrHitPlayer.SetMoveSpeedMagDir(new Vector2(direction.X, direction.Y));
    }
}
