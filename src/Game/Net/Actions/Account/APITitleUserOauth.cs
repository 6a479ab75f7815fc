/*
 * Sends the stored user ID with the platform kind, then adopts the user that the bare envelope
 * names.
 */
namespace Greenvine.Game;

/// <summary>Signs in through an outside account.</summary>
public sealed class APITitleUserOauth : APISimple<APITitleUserOauth.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public long USER_ID;
        public string TKN;
        public int TYPE;
        public int PLATFORM;
    }

    public override byte[] GetAPI()
    {
        m_sRequest.USER_ID = StoredIdentity.UserID;
        m_sRequest.PLATFORM = (int)GameDefine.GetPlatformKind();
        return base.GetAPI();
    }

    public override void PostProcess()
    {
        // Without a USER the identity stays whole; with one, user ID, customer ID and session ID
        // move together.
        if (m_sResponse.USER is not { } user)
            return;

        StoredIdentity.UserID = user.ID;
        StoredIdentity.CustomerID = user.CD;
        StoredIdentity.UseAsSessionID(user.ID);
    }
}
