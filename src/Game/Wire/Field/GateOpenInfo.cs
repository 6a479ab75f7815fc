namespace Greenvine.Game;

/// <summary>The open gates, and the ether that opening the one asked about costs.</summary>
[WireRecord]
public class GateOpenInfo
{
    public UnlockGateList? GT;
    public int UNM;
}

[WireRecord]
public sealed class GateInfoResponse : ResponseData<GateOpenInfo>;
