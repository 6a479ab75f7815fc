namespace Greenvine.Game;

public static partial class DevScenes
{
    /// <summary>The developer overlay, shown, with its log store.</summary>
    [SceneTemplate("DebugGUI")]
    static void BuildOverlay(SceneObject scene)
    {
        var stage = DevScene.Build(scene);
        stage.Add<DebugManagerGUI>();
        stage.AddChild("DebugGUI").Add<DebugGUI>().mIsEnabled = true;
    }
}
