namespace Greenvine.Game;

/// <summary>An answer with a payload after the envelope; each action's answer is a record derived from it.</summary>
public class ResponseData<T> : ResponseDataCommon
{
    /// <summary>The payload. A refusal carries none, so look at the error code first.</summary>
    public T API;
}
