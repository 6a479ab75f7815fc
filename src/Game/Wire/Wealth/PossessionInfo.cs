namespace Greenvine.Game;

/// <summary>Something that the player holds, by id.</summary>
[WireRecord]
public class PossessionInfo
{
    public int DF;

    [NotWire]
    public int CNT;
}
