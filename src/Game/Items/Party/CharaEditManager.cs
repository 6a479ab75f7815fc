/*
 * Puts itself on a new child object of the given root, and Init switches that object off.
 */
namespace Greenvine.Game;

[Unbuilt]
public class CharaEditManager : Component
{
    public static CharaEditManager Create(SceneObject root) => root.AddChild(nameof(CharaEditManager)).Add<CharaEditManager>();
    public void Init(SalonInfo info, Action<bool>? onExit, bool enableBack) => Owner.SetActive(false);
}
