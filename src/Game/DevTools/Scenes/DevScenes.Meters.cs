namespace Greenvine.Game;

public static partial class DevScenes
{
    /// <summary>The debug switch, the frame counter with its time keys, the frame-time gauge and the script switcher.</summary>
    [SceneTemplate("DebugMeter")]
    static void BuildMeters(SceneObject scene)
    {
        var stage = DevScene.Build(scene);
        BuiltIn.Require<SceneObject>(DebugMeters.TemplatePath).Clone(DevScene.UiRoot(stage));
    }
}
