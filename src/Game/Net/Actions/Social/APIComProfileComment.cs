/*
 * Posts the comment text as CMT, exactly as the caller gave it.
 */
namespace Greenvine.Game;

/// <summary>Sets the profile comment.</summary>
public sealed class APIComProfileComment : APISimple<APIComProfileComment.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public string CMT;
    }

    public string Comment { set => m_sRequest.CMT = value; }
}
