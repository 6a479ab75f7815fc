namespace Greenvine.Game;

/// <summary>A facade over the content services, of which only the fallback to built-in resources does anything.</summary>
public class AssetManager : Component
{
    public AssetVersionChecker? m_sVersion;
    public AssetBundleManager? m_sAssetBundle;
    public Version? m_sVersionList;

    /// <summary>Does nothing: bundles are loaded through <see cref="AssetBundleManager"/>.</summary>
    public void LoadRequest(string root, string assetName)
    {
    }

    public bool IsLoad(string root, string assetName) => false;

    public object? LoadAsset(string root, string assetName) =>
        LoadAssetFromAssetBundle(root, assetName) ?? LoadAssetFromResource(root, assetName);

    public object? LoadAssetFromResource(string root, string assetName) => BuiltIn.Load<object>(root + "/" + assetName);

    public object? LoadAssetFromAssetBundle(string root, string assetName) => null;

    /// <summary>A set of version entries.</summary>
    public class Version
    {
        public List<VersionData> list = [];

        public void Add(VersionData data) => list.Add(data);

        public void Add(List<VersionData> list) => this.list.AddRange(list);

        public VersionData? Find(string path) => list.Find(entry => entry.path == path);

        public List<VersionData> GetList(EAssetDownloadTiming timing) => list.FindAll(entry => entry.timing == timing);

        public List<VersionData> GetList(bool raw) => list.FindAll(entry => entry.raw == raw);

        public List<VersionData> GetRequireList() => list.FindAll(entry => entry.required > 0);
    }
}
