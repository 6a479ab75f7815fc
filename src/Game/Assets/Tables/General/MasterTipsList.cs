/*
 * Draws a random tip from the loading or the battle list through Pick, which answers an empty list
 * with a blank tip instead of null.
 */
namespace Greenvine.Game;

/// <summary>The tips shown while loading and in battle.</summary>
public class MasterTipsList : Asset
{
    public List<MasterTips> LOADING_LIST = [];
    public List<MasterTips> BATTLE_LIST = [];

    public MasterTips GetLoading() => Pick(LOADING_LIST);

    public MasterTips GetBattle() => Pick(BATTLE_LIST);

    static MasterTips Pick(List<MasterTips> tips) => tips.Count == 0 ? new MasterTips() : tips[Dice.Range(0, tips.Count)];
}
