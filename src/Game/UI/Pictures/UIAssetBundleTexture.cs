namespace Greenvine.Game;

[Unbuilt]
public class UIAssetBundleTexture : Component
{
    public static UIAssetBundleTexture? Regist(string path, Picture target, bool loadIcon = true) => null;
}
