/*
 * Reads the stored identity when the body is built, not when the request is queued, and opens the
 * session for later requests from the answer.
 */
namespace Greenvine.Game;

/// <summary>Signs in with the stored user id and device identifier.</summary>
public sealed class APITitleUserLogin : APISimple<APITitleUserLogin.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public long ID;
        public string GUID;
        public int CV;
    }

    public override byte[] GetAPI()
    {
        m_sRequest.ID = StoredIdentity.UserID;
        m_sRequest.GUID = StoredIdentity.UUID;
        m_sRequest.CV = 1;
        return base.GetAPI();
    }

    protected override void OnDecoded()
    {
        // Without a session record the old session and the player state stay as they were.
        if (m_sResponse.SES is not { } session)
        {
            Log.Error("SESが取得できなかった");
            return;
        }

        Network.NetworkRequest.SessionID = session.ID;
        Network.NetworkRequest.SessionCount = session.CNT;
        // The new session stands even when the answer names no user.
        if (m_sResponse.USER is not { } user)
            return;

        var state = GameStateManager.Instance;
        state.iUserID = user.ID;
        state.UserName = user.NA;
        state.sUserCode = user.CD;
    }
}
