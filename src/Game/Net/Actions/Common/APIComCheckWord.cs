namespace Greenvine.Game;

/// <summary>Checks a text for forbidden words.</summary>
public sealed class APIComCheckWord : APISimple<APIComCheckWord.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public string CMT;
    }

    public string Comment { set => m_sRequest.CMT = value; }
}
