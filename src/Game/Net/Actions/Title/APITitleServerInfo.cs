/*
 * Fills in platform and client version while the body is built, then takes the game server's
 * address from the answer.
 */
namespace Greenvine.Game;

/// <summary>Asks for the game server's address and whether this client is too old.</summary>
public sealed class APITitleServerInfo : MsgPackAPICommon<APITitleServerInfo.Request, ServerInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int PLAT;
        public int CV;
    }

    public override byte[] GetAPI()
    {
        m_sRequest.PLAT = (int)GameDefine.GetPlatformKind();
        m_sRequest.CV = GameDefine.ciVESION;
        return base.GetAPI();
    }

    public override void PostProcess()
    {
        // An answer without a URL record leaves the current address in place.
        if (m_sResponse.API?.URL is not { } url)
            return;

        // NetworkRequest reads this for each call it makes.
        GameDefine.sAPI_URL = url.API;
        Log.Info($"API->{url.API}");
    }
}
