namespace Greenvine.Game;

/// <summary>Gives a bundle's reference back when the object that was built from it is destroyed.</summary>
public class AssetBundleObserver : Component
{
    string m_sPath = "";

    public static AssetBundleObserver Regist(SceneObject target, string path)
    {
        var observer = target.GetOrAdd<AssetBundleObserver>();
        observer.m_sPath = path;
        return observer;
    }

    protected override void OnDestroy()
    {
        if (AssetBundleManager.HasInstance)
            AssetBundleManager.Unload(m_sPath, isRemove: true);
    }
}
