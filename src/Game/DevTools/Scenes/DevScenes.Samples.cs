namespace Greenvine.Game;

public static partial class DevScenes
{
    /// <summary>Requests here go where server information would send them, and it is never asked for.</summary>
    [SceneTemplate("MsgPackTest")]
    static void BuildMsgPackTest(SceneObject scene) =>
        BuiltIn.Require<SceneObject>(MsgPackTest.TemplatePath).Clone(DevScene.UiRoot(DevScene.Build(scene, knowsServer: false)));

    [SceneTemplate("TestQuest")]
    static void BuildTestQuest(SceneObject scene) => DevScene.Build(scene).AddChild("TestQuest").Add<TestQuest>();

    [SceneTemplate("ScrollPanelTest")]
    static void BuildScrollPanelTest(SceneObject scene) =>
        BuiltIn.Require<SceneObject>(ScrollPanelTestManager.TemplatePath).Clone(DevScene.UiRoot(DevScene.Build(scene)));
}
