namespace Greenvine.Game;

/// <summary>Asks what can be fed to a piece of equipment.</summary>
public abstract class APIForgeInfo : MsgPackAPICommon<APIForgeInfo.Request, ForgeInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long ID;
    }

    public long ID { set => m_sRequest.ID = value; }
}

public sealed class APIHomeForgeInfo : APIForgeInfo;

public sealed class APIExploreFieldForgeInfo : APIForgeInfo;
