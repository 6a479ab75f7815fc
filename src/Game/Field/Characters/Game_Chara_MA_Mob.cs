namespace Greenvine.Game;

/// <summary>A person in the background, who stands still and is drawn only near the player.</summary>
public class Game_Chara_MA_Mob : Game_Chara_MA_Base
{
    protected override void MoverUpdate_Normal() => SetDrawRenderer(!IsCulling());
}
