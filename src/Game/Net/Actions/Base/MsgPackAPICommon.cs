/*
 * Decodes the answer into one object that serves as both payload and envelope. Analysis fills both
 * fields, and Notify hands the payload to the callback. An error replaces the envelope alone.
 */
namespace Greenvine.Game;

/// <summary>An action whose answer carries a payload after the envelope.</summary>
public abstract class MsgPackAPICommon<T> : APIBase where T : ResponseDataCommon
{
    public MsgPackResponse<T>? m_sCallback;

    protected T m_sResponse;

    /// <summary>
    /// Kept apart from m_sResponse because MakeError builds a plain ResponseDataCommon, which is
    /// not a T.
    /// </summary>
    ResponseDataCommon m_sCommon;

    public override string Analysis(byte[]? msgpack)
    {
        if (WireCodec.TryDecode<T>(msgpack, out var response))
        {
            // Assigned before ReadDecoded so that OnDecoded can read the answer; if that fails,
            // m_sResponse still holds it.
            m_sCommon = m_sResponse = response;
            if (ReadDecoded())
                return "";
        }

        RegistError(UndecodableAnswer);
        return "";
    }

    public override void Notify()
    {
        m_sCallback?.Invoke(m_sResponse);
        ShowNotices();
    }

    public override ResponseDataCommon GetCommonData() => m_sCommon;

    public override void RegistError(string msg) => m_sCommon = MakeError(msg);

    public override void RegistError() => m_sCommon = MakeError(null);
}

/// <summary>An action that sends a request record and whose answer carries a payload.</summary>
public abstract class MsgPackAPICommon<TRequest, T> : MsgPackAPICommon<T> where TRequest : class, new() where T : ResponseDataCommon
{
    protected TRequest m_sRequest = new();

    public override byte[] GetAPI() => GetAPI(m_sRequest);
}
