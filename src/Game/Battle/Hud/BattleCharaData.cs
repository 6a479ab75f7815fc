namespace Greenvine.Game;

[Unbuilt]
public class BattleCharaData
{
    public SceneObject? targetObj;
    public int posId, level, life_Max, life_Now;
    public float skill0_Now, skill1_Now;
    public BattleCharaData(string name = "", bool playerSide = false) { }
}
