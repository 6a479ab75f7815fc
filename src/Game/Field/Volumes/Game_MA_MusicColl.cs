namespace Greenvine.Game;

/// <summary>Plays its own tune in place of the map's while the player is inside.</summary>
public class Game_MA_MusicColl : Game_MA_HitColl_Base
{
    public eMusicID m_playMusicID;

    protected override void HitPlayer(Game_Chara_MA_Player player) => Request(m_playMusicID);

    protected override void ExitPlayer(Game_Chara_MA_Player player) => Request(eMusicID.None);

    static void Request(eMusicID music)
    {
        if (MapMusicManager.Instance != null)
            MapMusicManager.Instance.Request(music);
    }
}
