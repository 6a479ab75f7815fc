namespace Greenvine.Game;

[Unbuilt]
public class Gema_UI_MemberIn : Component
{
    public static Gema_UI_MemberIn Create(SceneObject root) => null!;
    public static bool IsDisp() => false;
    public void Init(IEnumerable<int> ids) { }
}
