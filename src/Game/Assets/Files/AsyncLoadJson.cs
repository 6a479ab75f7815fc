/*
 * Uses the JSON text itself as the worker's source, so ReadText just hands it back and the
 * background work is the parse alone.
 */
namespace Greenvine.Game;

/// <summary>Parses a JSON text off the main thread.</summary>
public class AsyncLoadJson<T> : AsyncJsonWorker<T>
    where T : class
{
    string m_sJson = "";

    public AsyncLoadJson(string json = "", Callback? callback = null) => (m_sJson, Done) = (json, callback);

    public string Json => m_sJson;

    protected override string Source
    {
        get => m_sJson;
        set => m_sJson = value;
    }

    protected override string ReadText(string source) => source;
}
