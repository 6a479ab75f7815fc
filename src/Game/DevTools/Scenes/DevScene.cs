namespace Greenvine.Game;

/// <summary>
/// Builds a developer scene: the system objects of a normal start, then a stage that wakes once they are ready. The title never opens,
/// and nothing in the game leads here; only the start option that names the scene does.
/// </summary>
public static class DevScene
{
    public const string StageName = "DevStage";

    /// <summary>The stage, inactive until start-up is done, so that its components are created into a working client.</summary>
    /// <param name="knowsServer">
    /// Whether the stage wakes knowing the server's addresses, from the configured origin and the status action, as after the title's
    /// first steps; without it requests go where server information would say, which is nowhere until it is asked for.
    /// </param>
    public static SceneObject Build(SceneObject scene, bool knowsServer = true)
    {
        BootStrap.BuildStartScene(scene);
        var stage = scene.AddChild(StageName);
        stage.SetActive(false);
        var starter = scene.AddChild("DevSceneStarter").Add<DevSceneStarter>();
        (starter.m_goStage, starter.m_bKnowsServer) = (stage, knowsServer);
        return stage;
    }

    /// <summary>
    /// Loads the downloaded tables, as the title does before anything reads them. A call only starts the downloads that are missing
    /// so it is asked again whenever loading rests, a bounded number of times.
    /// </summary>
    public static Steps LoadMasterData()
    {
        const int Attempts = 5;
        AssetVersionChecker.Request();
        while (!AssetVersionChecker.IsEnd)
            yield return Wait.Frame;

        for (var attempt = 0; attempt < Attempts && !MasterData.LoadAssetBundle(); attempt++)
        {
            do
                yield return Wait.Frame;
            while (!AssetBundleManager.IsLoadAll());
        }
    }

    /// <summary>A root for the stage's screens, drawn by the persistent UI camera.</summary>
    public static SceneObject UiRoot(SceneObject stage) => SceneUi.Root(stage);
}
