using Greenvine.Game.KRN;

namespace Greenvine.Game;

/// <summary>The stairs to a dungeon's next floor, and the goal of a generated one.</summary>
public class Game_MA_DungeonFloorMoveColl : Game_MA_HitColl_Base
{
    public int m_iMoveValue = 1;

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        if (!RealtimeView_MultiPlay.IsDungeon)
            return;

        OwnPlayer.Halt(player);
        FieldHud.CloseGateMap();
        DungeonManager.SharedInstance!.GoNextFloor();
    }
}
