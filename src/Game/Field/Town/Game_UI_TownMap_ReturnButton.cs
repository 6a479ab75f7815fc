namespace Greenvine.Game;

/// <summary>The way back out of a town, on the town's map.</summary>
public class Game_UI_TownMap_ReturnButton : Widget_ClickButton
{
    protected override void DecideButton()
    {
        Game_TownMap_Manager.SetJumpSpotId(-1, Town.eSpot.Back);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_002);
    }
}
