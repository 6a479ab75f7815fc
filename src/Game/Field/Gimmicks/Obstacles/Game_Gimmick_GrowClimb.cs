/*
 * Offers a climb to the player who touches it and passes on the GrowManager given by SetInfo,
 * which must come before GetManager or GetDir is used.
 */
namespace Greenvine.Game;

/// <summary>One end of a grown vine.</summary>
public class Game_Gimmick_GrowClimb : Game_Gimmick_Base
{
    GrowManager m_scrMng;
    Game_Chara_MA_Player? m_scrPlayer;

    public override EGimmickKind GetKind() => EGimmickKind.eCLIMB;

    public void SetInfo(GrowManager scrMng) => m_scrMng = scrMng;

    public GrowManager GetManager() => m_scrMng;

    /// <summary>Whether the climb would lead down.</summary>
    public bool GetDir() => m_scrPlayer != null && m_scrPlayer.Owner.Position.Y > m_scrMng.GetCenterPos().Y;

    public override void OnHitPlayer(Game_Chara_MA_Player scrPlayer)
    {
        base.OnHitPlayer(scrPlayer);
        // GetDir compares this player's height with the vine's centre, and answers false until
        // someone has touched.
        m_scrPlayer = scrPlayer;
    }
}
