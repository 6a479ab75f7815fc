namespace Greenvine.Game;

/// <summary>Moves a user to this platform account by its takeover code.</summary>
public sealed class APIComProfileTakeoverTakeover : APISimple<APIComProfileTakeoverTakeover.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public string sno;
        public long user_id;
        public string takeover_cd;
    }

    public string Sno { set => m_sRequest.sno = value; }
    public long UserID { set => m_sRequest.user_id = value; }
    public string TakeoverCode { set => m_sRequest.takeover_cd = value; }
}
