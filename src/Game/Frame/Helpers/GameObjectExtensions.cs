namespace Greenvine.Game;

/// <summary>Shorthands on scene objects.</summary>
public static class GameObjectExtensions
{
    public static bool GetActive(this SceneObject target) => target.IsActiveInHierarchy;

    public static void SetActiveIfAny(this SceneObject? target, bool active)
    {
        if (target != null)
            target.SetActive(active);
    }
}
