namespace Greenvine.Game;

/// <summary>Parses a JSON text off the main thread.</summary>
public class AsyncLoadJson<T> : AsyncJsonWorker<T>
    where T : class
{
    public AsyncLoadJson(string json = "", Callback? callback = null) => (Source, Done) = (json, callback);

    public string Json => Source;

    protected override string ReadText(string source) => source;
}
