namespace Greenvine.Game;

/// <summary>Maps a platform account to a user, replacing an earlier mapping.</summary>
public sealed class APITitleUserMappingForceMapping : APISimple<APITitleUserMappingForceMapping.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public string sno;
        public long user_id;
    }

    public string Sno { set => m_sRequest.sno = value; }
    public long UserID { set => m_sRequest.user_id = value; }
}
