namespace Greenvine.Game;

/// <summary>Moves the player to another place of the same map.</summary>
public class Game_MA_WarpColl : Game_MA_HitColl_Base
{
    public SceneObject m_goWarpPos;

    /// <summary>The way to face afterwards; with none, the warp is instant and unseen.</summary>
    public Game_Chara_MA_Player.eDirection m_eAfterWarpDir = Game_Chara_MA_Player.eDirection.EnumMax;

    /// <summary>Keeps the player's offset from the middle of the volume.</summary>
    public bool m_bUseDiff;

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        var destination = m_goWarpPos.Position + (m_bUseDiff ? (player.Owner.Position - Owner.Position).WithY(0) : Vector3.Zero);
        if (m_eAfterWarpDir == Game_Chara_MA_Player.eDirection.EnumMax)
            player.SetWarp_Pos(destination);
        else
            player.SetWarpWithEffect(destination, m_eAfterWarpDir);
    }
}
