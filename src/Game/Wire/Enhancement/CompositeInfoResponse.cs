namespace Greenvine.Game;

/// <summary>An item to enhance and the items that may be fed to it; a payload, despite its name.</summary>
[WireRecord]
public class CompositeInfoResponse
{
    public CompositeInfo? INFO;
    public CompositeTarget TAR;
    public List<CompositeMaterial> MAT;
}

/// <summary>The multiplier of an enhancement.</summary>
[WireRecord]
public class CompositeInfo
{
    public double MAG;
}

[WireRecord]
public sealed class RespireInfoResponse : ResponseData<CompositeInfoResponse>;

[WireRecord]
public sealed class ForgeInfoResponse : ResponseData<CompositeInfoResponse>;
