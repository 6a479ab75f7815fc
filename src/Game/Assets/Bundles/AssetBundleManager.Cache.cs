namespace Greenvine.Game;

public partial class AssetBundleManager
{
    public enum EState
    {
        eNone,
        eLoading,
        eComplete,
        eCancel,
        eError,
    }

    /// <summary>One cache entry: the assets asked for, those loaded, and the references that are out.</summary>
    public class ObjectInfo
    {
        public EState state = EState.eLoading;
        public List<string> objectPathList = [];
        public List<object?> objectList = [];
        public int refCount;

        internal bool CancelIfLoading()
        {
            if (state != EState.eLoading)
                return false;

            state = EState.eCancel;
            return true;
        }
    }

    /// <summary>The bundle cache; letting an entry go only drops its references, so holders keep their assets.</summary>
    public class AssetCache(uint capacity) : LRUCache<string, ObjectInfo>(capacity)
    {
        protected override void DisposeItem(CacheItem item)
        {
            var objects = item.Value.objectList;
            for (var i = 0; i < objects.Count; i++)
            {
                Log.Info("ReleaseBundle -> " + item.Key);
                objects[i] = null;
            }
        }
    }
}
