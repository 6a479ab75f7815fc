namespace Greenvine.Game;

/// <summary>The presents of a request that were not handed over; absent or empty when all were.</summary>
[WireRecord]
public class PresentReceive
{
    public List<PresentReceiveData>? PRD;
}

/// <summary>A present that was not handed over, and why.</summary>
[WireRecord]
public class PresentReceiveData
{
    public long ID;
    public int REASON; // 97 another platform's, 113 over the possession limit.
}

[WireRecord]
public sealed class PresentReceiveResponse : ResponseData<PresentReceive>;
