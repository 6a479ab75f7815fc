namespace Greenvine.Game;

/// <summary>How many of a battle item the player holds.</summary>
[WireRecord]
public class PartyItemInvInfo
{
    public int DF;
    public int CNT;
}
