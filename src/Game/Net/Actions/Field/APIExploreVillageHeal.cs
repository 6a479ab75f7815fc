namespace Greenvine.Game;

/// <summary>Rests the party at a town's inn.</summary>
public sealed class APIExploreVillageHeal : MsgPackAPICommon<APIExploreVillageHeal.Request, VillageHealResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int TownID { set => m_sRequest.DF = value; }
}
