namespace Greenvine.Game;

/// <summary>Parses a plain JSON file off the main thread.</summary>
public class AsyncLoadJsonFromFile<T> : AsyncJsonWorker<T>
    where T : class
{
    public AsyncLoadJsonFromFile(string filePath = "", Callback? callback = null) => (Source, Done) = (filePath, callback);

    public string FilePath => Source;

    /// <summary>Parses the built-in text named like the file, on the calling thread.</summary>
    public void ThreadWorkSync()
    {
        Log.Info("Sync Load File " + FilePath);
        ParseNow(() => BuiltIn.Load<TextAsset>("json/" + Path.GetFileNameWithoutExtension(FilePath))?.Text ?? "");
    }

    protected override string ReadText(string source) => File.ReadAllText(source);
}
