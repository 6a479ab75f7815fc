namespace Greenvine.Game;

/// <summary>The client's folders on this device, created on first use.</summary>
public static class LocalDirectory
{
    static string? APPLICATION_ROOT_PATH;

    public static string ApplicationRootPath
    {
        get
        {
            Init();
            return APPLICATION_ROOT_PATH!;
        }
    }

    public static string PermanentDirectoryPath => DataPath + "/Documents";

    public static string CachesDirectoryPath => DataPath + "/Caches";

    public static string TempDirectoryPath => DataPath + "/tmp";

    public static string DebugDirectoryPath => CachesDirectoryPath + "/Debug";

    public static string StreamingAssetsDirectory
    {
        get
        {
            Init();
            return App.StreamingFolder;
        }
    }

    static string DataPath
    {
        get
        {
            Init();
            return App.DataFolder;
        }
    }

    public static void Init()
    {
        if (APPLICATION_ROOT_PATH != null)
            return;

        InitRootPath();
        InitDirectoryPath();
    }

    public static void DeleteCacheDirectory()
    {
        FileManager.Delete(CachesDirectoryPath);
        AtomicFile.EnsureFolder(CachesDirectoryPath);
    }

    static void InitRootPath()
    {
        APPLICATION_ROOT_PATH = AppContext.BaseDirectory.Replace('\\', '/').TrimEnd('/');
        Log.Info("APPLICATION_ROOT_PATH = " + APPLICATION_ROOT_PATH);
    }

    static void InitDirectoryPath()
    {
        Create(CachesDirectoryPath, "Create Directory : ");
        AtomicFile.EnsureFolder(DebugDirectoryPath);
        Create(PermanentDirectoryPath, "Create Directory ");
        Create(TempDirectoryPath, "Create Directory ");
    }

    static void Create(string path, string logPrefix)
    {
        if (Directory.Exists(path))
            return;

        AtomicFile.EnsureFolder(path);
        Log.Info(logPrefix + path);
    }
}
