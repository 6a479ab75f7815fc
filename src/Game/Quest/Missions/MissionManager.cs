namespace Greenvine.Game;

[Unbuilt]
public class MissionManager : Component
{
    public static MissionManager Create(SceneObject root) => root.AddChild(nameof(MissionManager)).Add<MissionManager>();
    public void Init(Mission.eMode defaultMode, Action? onClose)
    {
        onClose?.Invoke();
        Owner.Destroy();
    }
}
