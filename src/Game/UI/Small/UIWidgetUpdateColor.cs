namespace Greenvine.Game;

/// <summary>Has every button below it show its state at once, in its first frame, and then removes itself.</summary>
public class UIWidgetUpdateColor : Component
{
    /// <summary>The buttons below it when it was made.</summary>
    public Button[] m_widget = [];

    public static UIWidgetUpdateColor Regist(SceneObject target) => target.GetOrAdd<UIWidgetUpdateColor>();

    protected override void OnCreate() => m_widget = [.. GetAllBelow<Button>(includeInactive: true)];

    protected override void OnUpdate()
    {
        foreach (var button in m_widget.Where(button => button != null))
            button.RefreshLook();
        Destroy();
    }
}
