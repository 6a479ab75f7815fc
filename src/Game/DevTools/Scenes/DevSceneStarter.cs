namespace Greenvine.Game;

/// <summary>Holds the scene's stage back until the system objects are built, and keeps the title from replacing the scene.</summary>
public class DevSceneStarter : Component
{
    public SceneObject? m_goStage;
    public bool m_bKnowsServer = true;

    protected override void OnCreate() => Run(WakeStage());

    Steps WakeStage()
    {
        while (System_MenuManager.GetInst() == null)
            yield return Wait.Frame;

        var menu = System_MenuManager.GetInst();
        menu.StayInStartScene();
        while (!menu.IsDone)
            yield return Wait.Frame;

        // The title would have loaded the tables that every screen reads.
        MasterData.LoadLocalAssetBundle();
        if (m_bKnowsServer)
        {
            // The status action names the addresses of the game server, its web pages and its content.
            GameDefine.sAPI_URL = GameDefine.GetCurrentBaseURL();
            NetworkManager.ServerStatus(null);
            while (NetworkManager.IsExec())
                yield return Wait.Frame;

            // And it learns which content the server offers; a model asked for before that would be built of nothing.
            AssetVersionChecker.Request();
            while (!AssetVersionChecker.IsEnd)
                yield return Wait.Frame;
        }
        if (m_goStage != null)
            m_goStage.SetActive(true);
        Owner.Destroy();
    }
}
