namespace Greenvine.Game;

/// <summary>Shows the cauldron and its rod while its state plays.</summary>
public class AlchemyMotion : PropMotion
{
    protected override void ShowProps(Game_Chara_Base chara) => chara.OnAlchemyParts();
}
