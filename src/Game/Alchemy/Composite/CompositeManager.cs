namespace Greenvine.Game;

[Unbuilt]
public class CompositeManager : Component
{
    public void Init(Action? onExit) => onExit?.Invoke();
    [Template(Game_UI_Common.CancelableFolder + "Composite")]
    static void Build(CompositeManager screen) { }
}
