namespace Greenvine.Game;

/// <summary>A character's level before and after a battle or an exploration.</summary>
[WireRecord]
public class BattleResultCharaInfo
{
    public int NO; // Its formation slot, from 1.
    public BattleResultExp BF;
    public BattleResultExp AF;
}

/// <summary>A level with the experience at which it ends and begins.</summary>
[WireRecord]
public class BattleResultExp
{
    public int LV;
    public int LVCAP;
    public int EXP;
    public int THR_H;
    public int THR_L;
}
