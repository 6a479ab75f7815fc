namespace Greenvine.Game;

/// <summary>Makes sounds echo while the player is inside.</summary>
public class Game_MA_ReverbZone : Game_MA_HitColl_Base
{
    protected override void HitPlayer(Game_Chara_MA_Player player) => Sound_Manager.GetInst().SetReverb(true);

    protected override void ExitPlayer(Game_Chara_MA_Player player) => Sound_Manager.GetInst().SetReverb(false);
}
