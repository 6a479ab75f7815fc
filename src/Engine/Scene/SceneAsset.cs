namespace Greenvine.Engine;

/// <summary>A scene in a bundle. Its name is its path, and the children of its dormant root become the scene's roots.</summary>
public sealed class SceneAsset : Asset
{
    public SceneObject Root = null!;
}
