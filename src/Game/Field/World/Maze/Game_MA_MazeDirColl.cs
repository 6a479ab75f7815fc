namespace Greenvine.Game;

/// <summary>Turns a maze's hints towards its goal or back towards its entrance.</summary>
public class Game_MA_MazeDirColl : Game_MA_HitColl_Base
{
    public enum eMazeDir { Go, Return, EnumMax }

    public eMazeDir m_eDir;

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        if (Game_MA_MazeHintManager.Instance is var hints && hints != null)
            hints.UpdateRoute(m_eDir == eMazeDir.Return);
    }
}
