namespace Greenvine.Game;

/// <summary>One of the party as it fights.</summary>
[WireRecord]
public class BattlePlayerInfo : CharaDetail
{
    public int NO; // Its formation slot.
    public int IA; // 1 when it uses items by itself.
}
