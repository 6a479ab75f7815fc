namespace Greenvine.Game;

/// <summary>A town's entrance on a map area: walking into it opens the town's map.</summary>
public class Game_TownMap_Collider : Game_MA_HitColl_Base
{
    public int m_targetTownMapId = 1;

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        base.HitPlayer(player);
        var field = Game_Manager.GetInst();
        if (field == null)
            return;

        OwnPlayer.Halt(player);
        field.SetAreaChangeReq(eAreaKind.TownMap);
        Game_TownMap_Manager.SetTownId(m_targetTownMapId);
    }
}
