namespace Greenvine.Game;

/// <summary>What a player needs to join another's battle.</summary>
[WireRecord]
public class BattleJoin
{
    public BattleEnemyInfo[]? ENM;
    public BattlePlayerInfo[] PT;
    public BattlePlayerInfo[]? PT_HOST;
    public ManualItemInfo[] PT_ITEM;
    public AIItemInfo[] PT_AI;
}

[WireRecord]
public sealed class BattleJoinResponse : ResponseData<BattleJoin>;
