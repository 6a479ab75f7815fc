namespace Greenvine.Game;

/// <summary>The amount that the player holds of one currency.</summary>
[WireRecord]
public class WealthInfo : PossessionInfo
{
    public Compensation? CHG;

    [WireRecord]
    public class Compensation
    {
        public int PRC; // The paid part.
        public int GVN; // The free part.
    }
}
