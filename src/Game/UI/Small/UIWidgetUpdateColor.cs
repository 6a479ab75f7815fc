namespace Greenvine.Game;

/// <summary>Has every button below it show its state at once, in its first frame, and then removes itself.</summary>
public class UIWidgetUpdateColor : Component
{
    public static UIWidgetUpdateColor Regist(SceneObject target) => target.GetOrAdd<UIWidgetUpdateColor>();

    protected override void OnUpdate()
    {
        foreach (var button in GetAllBelow<Button>(includeInactive: true))
            button.RefreshLook();
        Destroy();
    }
}
