namespace Greenvine.Game;

/// <summary>Shows the map while its state plays.</summary>
public class MapOpenMotion : PropMotion
{
    protected override void ShowProps(Game_Chara_Base chara) => chara.OnMapParts();
}
