namespace Greenvine.Game;

/// <summary>Makes the player walk to a place: into a map, out of it, or back from where they may not go.</summary>
public class Game_MA_ForceWalkColl : Game_MA_HitColl_Base
{
    /// <summary>Set from a fade-out until the player has control again.</summary>
    public static bool s_bMapChangeNow;

    public eSituation m_eSituation = eSituation.Always;
    public SceneObject? m_goWalkToPos;
    public List<string> m_strTalkFileList = [];

    public enum eSituation { ToChangeMap, FromChangeMap, Always }

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        var applies = m_eSituation == eSituation.Always || s_bMapChangeNow == (m_eSituation == eSituation.FromChangeMap);
        if (applies && m_goWalkToPos != null && RealtimeView_MultiPlay.CurrentCharaData?.IsBattle != true)
            player.ForceWalk(m_goWalkToPos.Position, m_strTalkFileList);
    }
}
