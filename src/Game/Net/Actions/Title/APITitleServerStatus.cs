/*
 * Sends platform and client version, filled in while the body is built, and spreads the answer's
 * three addresses over GameDefine, where later requests pick up the first.
 */
namespace Greenvine.Game;

/// <summary>Asks for the addresses of the game server, the web pages and the content server.</summary>
public sealed class APITitleServerStatus : MsgPackAPICommon<APITitleServerStatus.Request, ServerStatusResponse>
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
        // The three addresses are replaced together or, without a URL record, not at all.
        if (m_sResponse.API?.URL is not { } url)
            return;

        GameDefine.sAPI_URL = url.API;
        GameDefine.sWEB_URL = url.WEB;
        GameDefine.sASSET_URL = url.ASS;
        Log.Info($"API->{url.API}\r\nWEB->{url.WEB}\r\nASSET->{url.ASS}");
    }
}
