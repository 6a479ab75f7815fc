/*
 * Sends the stored user ID and GUID, then stores the user that a successful answer carries, before
 * the callback runs.
 */
namespace Greenvine.Game;

/// <summary>Links the user to an outside account.</summary>
public sealed class APITitleUserCoop : MsgPackAPICommon<APITitleUserCoop.Request, TitleUserCreateResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long USER_ID;
        public string GUID;
        public string TKN;
        public int TYPE;
    }

    public override byte[] GetAPI()
    {
        m_sRequest.USER_ID = StoredIdentity.UserID;
        m_sRequest.GUID = StoredIdentity.UUID;
        return base.GetAPI();
    }

    public override void PostProcess()
    {
        // An answer without API or USER leaves the stored identity as it was.
        if (m_sResponse.API?.USER is { } user)
            StoredIdentity.Store(user);
    }
}
