/*
 * Turns a chosen dungeon floor into a generated level with a player on it. Generate checks the
 * floor, hides the player, loads the generator template and clones it under the navigation
 * surface, then StartGenerator starts it. Completion comes back through OnGeneratorStatus, which
 * builds the surface before it places or shows the player. A floor without a flow or a missing
 * template ends in the error label and leaves the former level standing.
 */
namespace Greenvine.Game;

public partial class DungeonViewer
{
    const string FlowError = "參考陣列以外";
    const string MissingError = "迷宮不存在\n";

    public void StartGenerate(DungeonInfo dungeon, int floor) => m_cGenerateCoroutine = Run(Generate(dungeon, floor));

    Steps Generate(DungeonInfo dungeon, int floor)
    {
        m_scrErrorLabel.Owner.SetActive(false);
        m_fErrorTime = 0;
        var prefix = "DID : " + dungeon.iDungeonId + ", " + UIDefine.GetFloorName(floor);
        // Floors count from 1, the flow list from 0: with 3 flows, floors 1 to 3 pass, while 0 and
        // 4 stop here before the player is hidden.
        if (floor - 1 < 0 || floor - 1 >= dungeon.iFlowIdList.Count)
        {
            ShowError(FlowError + prefix + "\n該flow不存在。");
            m_cGenerateCoroutine = null;
            yield break;
        }

        var flow = dungeon.iFlowIdList[floor - 1];
        HidePlayer();
        var path = KRN.DungeonManager.GetDungeonGeneratorPath(dungeon.iDungeonId, flow);
        yield return Wait.For(LoadAsset(path));

        // A null or empty result, or a first asset of another type, counts as missing.
        if (AssetBundleManager.Get(path) is not [SceneObject template, ..])
        {
            ShowPlayer();
            ShowError(MissingError + prefix + " Flow: " + flow + "\n路徑 : " + path);
            m_cGenerateCoroutine = null;
            yield break;
        }

        if (m_scrDungeonGenerator != null)
            m_scrDungeonGenerator.Owner.Destroy();
        var copy = template.Clone(m_scrNavmeshSurface.Owner);
        copy.ResetPlacement();
        m_scrDungeonGenerator = copy.Get<LevelGenerator>();
        if (m_scrDungeonGenerator != null)
        {
            m_scrDungeonGenerator.Root = copy;
            StartGenerator(m_scrDungeonGenerator);
        }
        (m_iNowDungeonId, m_iNowFloor) = (dungeon.iDungeonId, floor);
    }

    /// <summary>Waits while the asset loads; one that the content server does not offer ends the wait unloaded.</summary>
    static Steps LoadAsset(string path)
    {
        if (AssetBundleManager.IsLoad(path))
            yield break;
        AssetBundleManager.Load(path);
        // Gives up only when no load is running and the version check has ended too.
        do
            yield return Wait.Frame;
        while (!AssetBundleManager.IsLoad(path) && (!AssetBundleManager.IsLoadAll() || !AssetVersionChecker.IsEnd));
    }

    void OnGeneratorStatus(LevelGenerator.Status status)
    {
        if (status != LevelGenerator.Status.Complete)
            return;

        if (Sound_Manager.GetInst().GetPlayMusicID() == eMusicID.None)
            PlayRandomMusic();
        PlayRandomSound();
        m_scrNavmeshSurface.Build();
        if (m_scrPlayer == null)
            StartChara(keepPosition: false);
        else
            ShowPlayer();
        // Generate leaves this set when it succeeds, so it stays non-null until the level is
        // complete.
        m_cGenerateCoroutine = null;
    }

    void HidePlayer()
    {
        if (m_scrPlayer == null)
            return;
        m_scrPlayer.Owner.SetActive(false);
        // The next floor is entered from the origin.
        m_scrPlayer.Owner.Position = Vector3.Zero;
    }

    void ShowPlayer()
    {
        if (m_scrPlayer != null)
            m_scrPlayer.Owner.SetActive(true);
    }
}
