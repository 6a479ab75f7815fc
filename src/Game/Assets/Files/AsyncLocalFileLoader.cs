/*
 * Reads a protected file through FileManager on the worker thread; the base class then calls
 * Deliver from a later update, which passes the text to the callback.
 */
namespace Greenvine.Game;

/// <summary>Loads one protected file off the main thread.</summary>
public class AsyncLocalFileLoader : AsyncFileWorker
{
    Action<string?>? m_Callback;
    string? m_sContent;

    public static SceneObject Regist(string path, bool destroy, Action<string?>? callback)
    {
        var owner = new SceneObject("AsyncLoader");
        owner.Add<AsyncLocalFileLoader>().Exec(path, destroy, callback);
        return owner;
    }

    public void Exec(string path, bool destroy, Action<string?>? callback)
    {
        m_Callback = callback;
        Start(path, destroy, $"OPEN = {path}\r\n");
    }

    protected override void Work() => m_sContent = FileManager.LoadFromLocal(m_sPath);

    protected override void Deliver()
    {
        // The content is null when the file is missing or could not be read, deciphered or
        // unpacked.
        m_Callback?.Invoke(m_sContent);
        m_Callback = null;
    }
}
