namespace Greenvine.Game;

public static partial class DevScenes
{
    /// <summary>Requests here go where server information would send them, and it is never asked for.</summary>
    [SceneTemplate("MsgPackTest")]
    static void BuildMsgPackTest(SceneObject scene) =>
        BuiltIn.Require<SceneObject>(MsgPackTest.TemplatePath).Clone(DevScene.UiRoot(DevScene.Build(scene, knowsServer: false)));

    /// <summary>The quest request needs a player, so the login scene's chain signs in first.</summary>
    [SceneTemplate("TestQuest")]
    static void BuildTestQuest(SceneObject scene)
    {
        var stage = DevScene.Build(scene);
        stage.AddChild("DebugLogin").Add<DebugLogin>();
        stage.AddChild("TestQuest").Add<TestQuest>();
    }

    [SceneTemplate("ScrollPanelTest")]
    static void BuildScrollPanelTest(SceneObject scene) =>
        BuiltIn.Require<SceneObject>(ScrollPanelTestManager.TemplatePath).Clone(DevScene.UiRoot(DevScene.Build(scene)));
}
