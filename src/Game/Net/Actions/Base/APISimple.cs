namespace Greenvine.Game;

/// <summary>An action that is answered by the bare envelope.</summary>
public abstract class APISimple : APIBase
{
    public Response? m_sCallback;

    protected ResponseDataCommon m_sResponse;

    public override string Analysis(byte[]? msgpack)
    {
        if (WireCodec.TryDecode<ResponseDataCommon>(msgpack, out var response))
        {
            m_sResponse = response;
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

    public override ResponseDataCommon GetCommonData() => m_sResponse;

    public override void RegistError(string msg) => m_sResponse = MakeError(msg);

    public override void RegistError() => m_sResponse = MakeError(null);
}

/// <summary>An action that sends a request record and is answered by the bare envelope.</summary>
public abstract class APISimple<TRequest> : APISimple where TRequest : class, new()
{
    protected TRequest m_sRequest = new();

    public override byte[] GetAPI() => GetAPI(m_sRequest);
}
