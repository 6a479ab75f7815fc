namespace Greenvine.Game;

/// <summary>An advent event and the enemies that can be fought in it.</summary>
public class AdventEvent
{
    public List<AdventBattle> EnemyList = [];
    public int ID;

    public AdventBattle? FindAdventBattle(int df) => EnemyList.Find(battle => battle.DF == df);
}
