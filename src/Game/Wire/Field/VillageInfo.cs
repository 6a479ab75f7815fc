namespace Greenvine.Game;

/// <summary>A town with the price of its inn.</summary>
[WireRecord]
public class VillageInfo
{
    public int DF;
    public int CNT;
}

[WireRecord]
public sealed class VillageInfoResponse : ResponseData<VillageInfo>;
