namespace Greenvine.Game;

/// <summary>An id with a count; as a cost, a currency and its amount.</summary>
[WireRecord]
public class DfCntInfo
{
    public int DF;
    public int CNT;
}
