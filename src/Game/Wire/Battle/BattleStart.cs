namespace Greenvine.Game;

/// <summary>What a battle is set up from.</summary>
[WireRecord]
public class BattleStart
{
    public BattleEnemyInfo[] ENM;
    public BattlePlayerInfo[] PT;
    public ManualItemInfo[] PT_ITEM;
    public AIItemInfo[] PT_AI;
}

[WireRecord]
public sealed class BattleStartResponse : ResponseData<BattleStart>;
