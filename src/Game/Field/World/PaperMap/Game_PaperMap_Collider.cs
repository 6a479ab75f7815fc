namespace Greenvine.Game;

/// <summary>The place on a map area where its paper map unfolds.</summary>
public class Game_PaperMap_Collider : Game_MA_HitColl_Base
{
    public int m_targetPaperMapId = 1;

    // The map unfolds for a player who walks up to it; automatic gathering, which walks the hero by itself, passes it by closed.
    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        if (!Game_UI_MA_Manager.IsAutoPick())
            Game_PaperMap_Manager.SetPaperMap(m_targetPaperMapId);
    }
}
