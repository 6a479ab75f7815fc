namespace Greenvine.Game;

/// <summary>Tells the server that the player is in a town and asks about its inn.</summary>
public sealed class APIExploreVillageInfo : MsgPackAPICommon<APIExploreVillageInfo.Request, VillageInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int TownID { set => m_sRequest.DF = value; }
}
