/*
 * Runs a parse and publishes its result only if it is still the current one. Begin stores the
 * source and callback and puts a new token in m_runningWork; Parse reads and parses without the
 * lock, then compares tokens under it before setting Data, Error and IsComplete. A later Start
 * replaces the token and Release clears it, so the older parse ends without a callback. Subclasses
 * supply Source and ReadText.
 */
using System.Text.Json;

namespace Greenvine.Game;

/// <summary>Parses JSON on another thread, where it also calls back.</summary>
public abstract class AsyncJsonWorker<T>
    where T : class
{
    readonly Lock m_gate = new();
    object? m_runningWork;
    /// <summary>
    /// Volatile because IsComplete reads it without the lock; Parse sets it after Data and Error,
    /// so a reader that sees true also sees them.
    /// </summary>
    volatile bool m_bComplete;

    public delegate void Callback(string source, string error, T? data);

    public T? Data { get; private set; }

    public string Error { get; private set; } = "";

    public bool IsComplete => m_bComplete;

    /// <summary>The JSON text, or the path of its file.</summary>
    protected abstract string Source { get; set; }

    protected Callback? Done { get; set; }

    public void Start() => Start(Source, Done);

    public void Start(string source, Callback? callback)
    {
        var work = Begin(source, callback);
        Background.Run(() =>
        {
            Log.Info("Async Load File " + source);
            Parse(work, () => ReadText(source));
        });
    }

    /// <summary>Abandons a running parse, whose result is then never delivered.</summary>
    public void Release()
    {
        lock (m_gate)
        {
            if (m_runningWork == null)
                return;

            m_runningWork = null;
        }

        Log.Warning("Abort!!");
    }

    protected abstract string ReadText(string source);

    /// <summary>
    /// Parses on the calling thread, so any callback runs before this returns.
    /// </summary>
    protected void ParseNow(Func<string> readText) => Parse(Begin(Source, Done), readText);

    object Begin(string source, Callback? callback)
    {
        lock (m_gate)
        {
            (Source, Done, Error) = (source, callback, "");
            m_bComplete = false;
            return m_runningWork = new object();
        }
    }

    void Parse(object work, Func<string> readText)
    {
        var (data, error) = TryParse(readText);
        lock (m_gate)
        {
            if (m_runningWork != work)
                return;

            (Data, Error, m_runningWork) = (data, error, null);
            m_bComplete = true;
        }

        // Called outside the lock, so a slow callback does not hold up Start or Release on another
        // thread.
        Done?.Invoke(Source, error, data);
    }

    /// <summary>
    /// Malformed JSON and storage errors become null data with a message; other exceptions pass
    /// through to the caller.
    /// </summary>
    static (T? Data, string Error) TryParse(Func<string> readText)
    {
        try
        {
            return (Json.Read<T>(readText()), "");
        }
        catch (Exception error) when (error is JsonException || FileManager.IsStorageError(error))
        {
            return (null, error.Message);
        }
    }
}
