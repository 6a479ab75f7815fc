/*
 * Compresses, enciphers and writes a text through FileManager on the worker thread; the base class
 * then calls Deliver from a later update, which passes the outcome and the path to the callback.
 */
namespace Greenvine.Game;

/// <summary>Saves one protected file off the main thread.</summary>
public class AsyncLocalFileWriter : AsyncFileWorker
{
    Result? m_Callback;
    string m_sContent = "";
    bool m_bReturn;

    public delegate void Result(bool success, string path);

    public static SceneObject Regist(string path, string content, bool destroy, Result? callback)
    {
        var owner = new SceneObject("AsyncWriter");
        owner.Add<AsyncLocalFileWriter>().Exec(path, content, destroy, callback);
        return owner;
    }

    public void Exec(string path, string content, bool destroy, Result? callback)
    {
        // The content and callback must be stored before Start, because Work may read them on the
        // other thread at once.
        m_sContent = content;
        m_Callback = callback;
        Start(path, destroy, "");
    }

    protected override void Work() => m_bReturn = FileManager.SaveLocalEncrypt(m_sPath, m_sContent);

    protected override void Deliver()
    {
        m_Callback?.Invoke(m_bReturn, m_sPath);
        m_Callback = null;
    }
}
