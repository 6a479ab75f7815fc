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
        if (m_bKnowsServer && GameDefine.sAPI_URL.Length == 0)
            GameDefine.sAPI_URL = GameDefine.GetCurrentBaseURL();
        if (m_goStage != null)
            m_goStage.SetActive(true);
        Owner.Destroy();
    }
}
