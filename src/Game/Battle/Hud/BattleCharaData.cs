namespace Greenvine.Game;

[Unbuilt]
public class BattleCharaData
{
    public int life_Max, life_Now;
    public float skill0_Now, skill1_Now;
    public BattleCharaData(string name = "", bool playerSide = true) { }
}
