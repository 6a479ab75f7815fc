namespace Greenvine.Game;

/// <summary>Asks for the banners of one category.</summary>
public sealed class APIComBannerInfo : MsgPackAPICommon<APIComBannerInfo.Request, BannerInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public BannerCategory category;
    }

    public BannerCategory Category { set => m_sRequest.category = value; }
}
