using Greenvine.Game.KRN;

namespace Greenvine.Game;

/// <summary>The way out of a dungeon.</summary>
public class Game_MA_DungeonExitColl : Game_MA_HitColl_Base
{
    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        if (!RealtimeView_MultiPlay.IsDungeon)
            return;

        OwnPlayer.Halt(player);
        DungeonManager.SharedInstance!.ExitDungeon();
    }
}
