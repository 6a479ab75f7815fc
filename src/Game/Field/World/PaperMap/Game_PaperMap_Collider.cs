namespace Greenvine.Game;

/// <summary>The place on a map area where its paper map unfolds.</summary>
public class Game_PaperMap_Collider : Game_MA_HitColl_Base
{
    public int m_targetPaperMapId = 1;

    // The map unfolds for a player who walks up to it while nothing else holds the screen: automatic gathering, which walks the hero
    // by itself, passes it by closed, and so does a walk that a lesson or a screen has stopped. Standing on, the player is not
    // caught later: the map waits for the next walk up to it.
    protected override bool IsDue(Game_Chara_MA_Player player) =>
        !Game_UI_MA_Manager.IsAutoPick() && !TutorialManager.Instance.IsExec() && Game_Manager.AllowsMoving();

    protected override void HitPlayer(Game_Chara_MA_Player player) => Game_PaperMap_Manager.SetPaperMap(m_targetPaperMapId);
}
