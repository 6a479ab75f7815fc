namespace Greenvine.Game;

/// <summary>
/// Builds a developer scene: the system objects of a normal start, then a stage that wakes once they are ready. The title never opens,
/// and nothing in the game leads here; only the start option that names the scene does.
/// </summary>
public static class DevScene
{
    public const string StageName = "DevStage";

    /// <summary>The stage, inactive until start-up is done, so that its components are created into a working client.</summary>
    public static SceneObject Build(SceneObject scene)
    {
        BootStrap.BuildStartScene(scene);
        var stage = scene.AddChild(StageName);
        stage.SetActive(false);
        scene.AddChild("DevSceneStarter").Add<DevSceneStarter>().m_goStage = stage;
        return stage;
    }

    /// <summary>A root for the stage's screens, drawn by the persistent UI camera.</summary>
    public static SceneObject UiRoot(SceneObject stage) => SceneUi.Root(stage);
}
