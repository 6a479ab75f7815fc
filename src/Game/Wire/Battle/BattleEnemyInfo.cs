namespace Greenvine.Game;

/// <summary>One enemy of a battle.</summary>
[WireRecord]
public class BattleEnemyInfo
{
    public int NO;
    public int DF;
    public int LV;
    public int DR; // Its drop: 0 nothing, 3 a rare chest, anything else a normal chest.
    public CharaSpec SPEC;
}
