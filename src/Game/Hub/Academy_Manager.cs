/*
 * Enters the home on the first frame and fades in whatever the reply says; GetInst returns null,
 * so callers must check.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Academy_Manager : Menu_Base
{
    public static Academy_Manager? GetInst() => null;

    public void UpdateNPC() { }

    protected override void OnFirstFrame() => NetworkManager.HomeEnter(_ => SetSystemFadeIn());

    [SceneTemplate("Academy")]
    static void BuildScene(SceneObject scene) => scene.AddChild("Academy").Add<Academy_Manager>();
}
