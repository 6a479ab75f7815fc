/*
 * Sends the name and gender set by the caller with values filled in while the body is built, then
 * makes the answer's user this device's stored identity.
 */
namespace Greenvine.Game;

/// <summary>Creates the user on the first run.</summary>
public sealed class APITitleUserCreate : MsgPackAPICommon<APITitleUserCreate.Request, TitleUserCreateResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public string GUID;
        public int PLAT;
        public int CV;
        public string NA;
        public int GEN;
        public int OAUTH;
    }

    public string UserName { set => m_sRequest.NA = value; }
    public int Gender { set => m_sRequest.GEN = value; }

    public override byte[] GetAPI()
    {
        // The identity stored afterwards comes from the answer's user record, not from this value.
        m_sRequest.GUID = Guid.NewGuid().ToString("N");
        m_sRequest.PLAT = (int)GameDefine.GetPlatformKind();
        m_sRequest.CV = 1;
        return base.GetAPI();
    }

    public override void PostProcess()
    {
        if (m_sResponse.API?.USER is { } user)
            StoredIdentity.SwitchTo(user);
    }
}
