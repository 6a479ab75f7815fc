/*
 * Registers the login, start, logout and user-deletion scenes, each of which puts its component or
 * template copy on the stage that DevScene.Build keeps inactive until start-up is done.
 */
namespace Greenvine.Game;

public static partial class DevScenes
{
    [SceneTemplate("DebugLogin")]
    static void BuildLogin(SceneObject scene) => DevScene.Build(scene).AddChild("DebugLogin").Add<DebugLogin>();

    [SceneTemplate("DebugStart")]
    static void BuildStart(SceneObject scene)
    {
        var stage = DevScene.Build(scene);
        stage.Add<DebugStart>();
        // Needs the stage first: the screen is cloned under its UI root, while DebugStart sits on
        // the stage itself.
        BuiltIn.Require<SceneObject>(DebugStart2.TemplatePath).Clone(DevScene.UiRoot(stage));
    }

    [SceneTemplate("DebugLogout")]
    static void BuildLogout(SceneObject scene) =>
        BuiltIn.Require<SceneObject>(DebugLogout.TemplatePath).Clone(DevScene.UiRoot(DevScene.Build(scene)));

    [SceneTemplate("DebugUserDelete")]
    static void BuildUserDelete(SceneObject scene) =>
        BuiltIn.Require<SceneObject>(DebugUserDelete.TemplatePath).Clone(DevScene.UiRoot(DevScene.Build(scene)));
}
