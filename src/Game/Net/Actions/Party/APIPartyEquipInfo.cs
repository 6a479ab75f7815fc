namespace Greenvine.Game;

/// <summary>Asks for the items a character can wear in one category.</summary>
public abstract class APIPartyEquipInfo : APISimple<APIPartyEquipInfo.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public int CT;
    }

    public int CharaID { set => m_sRequest.DF = value; }
    public int Category { set => m_sRequest.CT = value; }
}

public sealed class APIHomePartyEquipInfo : APIPartyEquipInfo;

public sealed class APIExploreFieldPartyEquipInfo : APIPartyEquipInfo;
