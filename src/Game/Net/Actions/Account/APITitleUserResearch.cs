namespace Greenvine.Game;

/// <summary>Looks up the user that an outside account is linked to.</summary>
public sealed class APITitleUserResearch : MsgPackAPICommon<APITitleUserResearch.Request, TitleUserCreateResponse>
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
}
