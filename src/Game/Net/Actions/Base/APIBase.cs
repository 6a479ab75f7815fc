namespace Greenvine.Game;

/// <summary>One request to the game server: its body, its path, its decoded answer and what follows from that.</summary>
/// <remarks>An action that exists in several places has one empty subclass per place, whose name alone gives the path.</remarks>
public abstract partial class APIBase
{
    protected const string UndecodableAnswer = "發生了原因不明的錯誤";

    public bool m_bAutoDispPop = true;
    public bool m_bAutoDispQuestAcheive = true;

    public virtual byte[] GetAPI<T>(T value) => WireCodec.Encode(value);

    /// <summary>The request body; encoded anew for each attempt.</summary>
    public virtual byte[] GetAPI() => [];

    public virtual string GetActionName() => ActionPath.Of(GetType().Name);

    /// <summary>Decodes the answer; one that cannot be decoded becomes error -1.</summary>
    public abstract string Analysis(byte[]? msgpack);

    /// <summary>Calls the caller back and shows the queued notices; not for a negative error code.</summary>
    public abstract void Notify();

    public abstract ResponseDataCommon GetCommonData();

    public virtual string GetDebug(string time, bool ignore_session) =>
        Json.Write(new DebugBase { COM = { TIME = time, SEC = ignore_session } });

    public virtual bool IsRetry() => true;

    public virtual string GetDummyResponse() => "";

    public abstract void RegistError(string msg);

    public abstract void RegistError();

    /// <summary>Applies a successful answer to the player state, after the envelope's merge and before the callback.</summary>
    public virtual void PostProcess()
    {
    }

    /// <summary>Runs for every answer that decodes, whatever its error code; throws <see cref="InvalidDataException"/> for one it cannot read.</summary>
    protected virtual void OnDecoded()
    {
    }

    // An answer that decodes but whose content cannot be read, such as a list with an empty entry, counts as undecodable.
    protected bool ReadDecoded()
    {
        try
        {
            OnDecoded();
            return true;
        }
        catch (InvalidDataException exception)
        {
            Log.Warning(exception.Message);
            return false;
        }
    }

    protected static ResponseDataCommon MakeError(string? msg)
    {
        var error = new ResponseDataCommon();
        error.RegistError(-1);
        if (msg != null)
            error.RegistPopup(msg);

        return error;
    }

    protected void ShowNotices()
    {
        if (m_bAutoDispPop)
            GameStateManager.Instance.DispAllNotice(false);

        if (m_bAutoDispQuestAcheive)
            GameStateManager.Instance.DispAnyQuestAcheive();
    }
}
