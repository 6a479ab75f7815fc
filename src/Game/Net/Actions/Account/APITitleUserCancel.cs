/*
 * Fills its request from StoredIdentity only when the body is encoded, so each attempt sends the
 * user ID and GUID stored at that moment.
 */
namespace Greenvine.Game;

/// <summary>Removes the link to an outside account.</summary>
public sealed class APITitleUserCancel : APISimple<APITitleUserCancel.Request>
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
        m_sRequest.TKN = "";
        return base.GetAPI();
    }
}
