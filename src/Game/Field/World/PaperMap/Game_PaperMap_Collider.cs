namespace Greenvine.Game;

/// <summary>The place on a map area where its paper map unfolds.</summary>
public class Game_PaperMap_Collider : Game_MA_HitColl_Base
{
    public int m_targetPaperMapId = 1;

    protected override void HitPlayer(Game_Chara_MA_Player player) => Game_PaperMap_Manager.SetPaperMap(m_targetPaperMapId);
}
