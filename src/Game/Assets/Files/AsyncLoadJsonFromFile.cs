namespace Greenvine.Game;

/// <summary>Parses a plain JSON file off the main thread.</summary>
public class AsyncLoadJsonFromFile<T> : AsyncJsonWorker<T>
    where T : class
{
    string m_sFilePath = "";

    public AsyncLoadJsonFromFile(string filePath = "", Callback? callback = null) => (m_sFilePath, Done) = (filePath, callback);

    public string FilePath => m_sFilePath;

    protected override string Source
    {
        get => m_sFilePath;
        set => m_sFilePath = value;
    }

    /// <summary>Parses the built-in text named like the file, on the calling thread.</summary>
    public void ThreadWorkSync()
    {
        Log.Info("Sync Load File " + FilePath);
        ParseNow(() => BuiltIn.Load<TextAsset>("json/" + Path.GetFileNameWithoutExtension(FilePath))?.Text ?? "");
    }

    protected override string ReadText(string source) => File.ReadAllText(source);
}
