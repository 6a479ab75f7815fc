/*
 * Posts a list of commodity numbers in one request, with the body shared by both subclasses.
 */
namespace Greenvine.Game;

/// <summary>Asks for the contents of several commodities.</summary>
public abstract class APIShopComSummary : MsgPackAPICommon<APIShopComSummary.Request, ShopComSummaryResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public List<int> SHPDF;
    }

    /// <summary>
    /// Keeps the caller's list itself, so edits made before sending are sent too.
    /// </summary>
    public List<int> ShopDFList { set => m_sRequest.SHPDF = value; }
}

public sealed class APIHomeShopComSummary : APIShopComSummary;

public sealed class APIExploreVillageShopComSummary : APIShopComSummary;
