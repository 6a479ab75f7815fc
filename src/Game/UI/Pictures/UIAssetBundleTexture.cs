namespace Greenvine.Game;

/// <summary>Puts a bundle's texture into a picture as soon as the bundle has loaded, and then removes itself.</summary>
public class UIAssetBundleTexture : Component
{
    string m_sPath = "";
    Picture m_txTarget;
    Picture? m_txLoadIcon;

    /// <summary>Replaces any load still pending on the target. Gives none when the texture could be shown at once.</summary>
    public static UIAssetBundleTexture? Regist(string path, Picture target, bool loadIcon = true)
    {
        var pending = target.Get<UIAssetBundleTexture>();
        if (pending != null)
        {
            Log.Info("読み込み途中のスクリプトがあったので削除する");
            pending.DestroyNow();
        }

        if (target.Texture?.Name == Path.GetFileName(path) || (AssetBundleManager.IsLoad(path) && TryShow(path, target)))
            return null;

        var loader = target.Add<UIAssetBundleTexture>();
        loader.Init(path, target, loadIcon);
        return loader;
    }

    public void Init(string path, Picture target, bool loadIcon)
    {
        (m_sPath, m_txTarget) = (path, target);
        if (loadIcon)
            target.Texture = null;
        else
            LoadingPicture.Remove(m_txLoadIcon);

        // A component that has never been active is not told of its destruction, and could not take the icon away.
        if (loadIcon && m_txLoadIcon == null && Owner.IsActiveInHierarchy)
            m_txLoadIcon = LoadingPicture.AddTo(target);
        AssetBundleManager.Load(path);
    }

    protected override void OnUpdate()
    {
        if (!AssetBundleManager.IsLoad(m_sPath))
            return;
        if (m_txTarget != null)
            TryShow(m_sPath, m_txTarget);
        Destroy();
    }

    protected override void OnDestroy() => LoadingPicture.Remove(m_txLoadIcon);

    static bool TryShow(string path, Picture target)
    {
        if (AssetBundleManager.Get(path) is not [{ } first, ..])
            return false;
        target.Texture = first as Texture;
        return true;
    }
}
