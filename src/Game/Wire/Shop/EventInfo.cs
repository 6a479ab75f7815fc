namespace Greenvine.Game;

/// <summary>The sale and event marks of an offer, each shown when above 0.</summary>
[WireRecord]
public class EventInfo
{
    public int SALE;
    public int EVE;
}
