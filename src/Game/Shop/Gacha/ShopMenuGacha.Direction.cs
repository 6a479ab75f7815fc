/*
 * Plays a draw's result in a separate scene laid over the hub, then restores the hub and shows the
 * follow-up notices. DispGachaDirection is the routine that drives it: it downloads the needed
 * files, blacks out, loads the scene, hides the hub, waits for the director, and undoes these
 * steps in reverse behind a second blackout. HideHub returns what it changed and ShowHub takes
 * exactly that, so the two must be paired. m_sLotResult must be set before the routine starts, and
 * for a fresh draw m_sBuyTarget and a list selection too.
 */
namespace Greenvine.Game;

public partial class ShopMenuGacha
{
    const int Concurrency = 3;
    const float FadeSeconds = 0.5f;
    const string FallbackVictory = "Direction/Others/Victory_0001";

    /// <summary>Loads what the result shows, then plays it in its own scene over the hub, and comes back with fresh prices.</summary>
    public Steps DispGachaDirection(bool restartAfterDirection)
    {
        // Stays off until the last line of this routine, so it covers the download, the scene and
        // the return.
        ShopManager.s_bUpdateLineup = false;
        var result = m_sLotResult!;
        yield return Wait.For(Download(DownloadList(result.API?.LOT ?? [])));

        LoadingManager.Enable(FadeSeconds, false);
        // The scene is loaded and the hub hidden only once the screen is fully black, so the
        // player sees neither change.
        while (!LoadingManager.IsBlackOut)
            yield return Wait.Frame;
        yield return Scenes.Load(DirectionScene, additive: true);

        var hidden = HideHub();
        LoadingManager.Disable(FadeSeconds);
        var director = Scenes.Find<GachaDirManager>()!;
        if (!restartAfterDirection)
        {
            var selected = m_sList.SelectItem!.Info;
            yield return Wait.For(director.Play(selected.DF, result, m_sBuyTarget!.Info, selected, false));
        }
        else
        {
            // Restart switched the buttons off before it ran this routine; they come back on here,
            // while the hub is hidden.
            Util.SetEnableButton(Owner, true);
            yield return Wait.For(director.Play(0, result, null, null, true));
        }

        // After a restart m_sLotResult was built on the device and carries no inventory data, so
        // the director's own response is examined for items sent to storage.
        ResponseDataCommon? examined = restartAfterDirection ? director.DisassembleResponse : result;
        LoadingManager.Enable(FadeSeconds, false);
        while (!LoadingManager.IsBlackOut)
            yield return Wait.Frame;
        yield return Scenes.Unload(DirectionScene);

        // A fresh draw has spent currency and used up a draw, so prices are redrawn before the hub
        // is visible again.
        if (!restartAfterDirection)
            m_sDetail.UpdatePrice();
        ShowHub(hidden);
        LoadingManager.Disable(FadeSeconds);

        // The full-bag dialog comes first and opens the other notices when it closes, so they
        // don't overlap.
        if (examined?.INV_ADD?.CON is { Count: > 0 })
            DialogCommon.CreateOKDialog("背包已滿\r\n已送到倉庫。", _ => DispLotResultInfo());
        else
            DispLotResultInfo();
        ShopManager.s_bUpdateLineup = true;
    }

    /// <summary>Every drawn item's files, and a character's with its victory direction, or the common one when it has none.</summary>
    public static List<VersionData> DownloadList(IEnumerable<ShopGachaLot.LotResult> lot)
    {
        var list = new List<VersionData>();
        foreach (var entry in lot)
        {
            if (!entry.IsChara())
            {
                list.AddRange(GameUtil.GetDownloadItemAssetList(entry.DF));
                continue;
            }

            list.AddRange(GameUtil.GetDownloadCharaAssetList(entry.DF));
            // The id is padded to four digits: character 12 looks for
            // Direction/Others/Victory_0012, then for the common one. If neither has version info,
            // nothing is added.
            if ((AssetBundleManager.GetVersionInfo($"Direction/Others/Victory_{entry.DF:D4}") ?? AssetBundleManager.GetVersionInfo(FallbackVictory))
                is { } victory)
                list.Add(victory);
        }

        return list;
    }

    Steps Download(List<VersionData> list)
    {
        // Ends at once with nothing to load, as after a restart with no stored result.
        if (list.Count == 0)
            yield break;

        var downloader = Owner.Add<AssetDownloader>();
        downloader.Init(list, Concurrency);
        while (!downloader.IsEnd)
        {
            ConnectingIcon.DispRequest("加   載   中");
            yield return Wait.Frame;
        }

        downloader.Destroy();
    }

    // The hub stays active, for the shop and this routine live in it: its UI and the shop leave the picture, its camera rests.
    (List<(SceneObject, int)> Layers, List<(Panel, float)> Panels, SceneObject? HubCamera) HideHub()
    {
        var hub = Scenes.Find<Academy_Manager>();
        var shop = ShopManager.SharedInstance != null ? ShopManager.SharedInstance.Owner : null;
        var ui = hub != null ? hub.Owner.GetBelow<UiRoot>() : null;
        SceneObject?[] tops = [shop, ui != null ? ui.Owner : null];
        var layers = new List<(SceneObject, int)>();
        var panels = new List<(Panel, float)>();
        foreach (var top in tops)
        {
            if (top == null)
                continue;
            layers.AddRange(top.Tree().Select(node => (node, node.Layer)));
            panels.AddRange(top.GetAllBelow<Panel>(includeInactive: true).Select(panel => (panel, panel.Alpha)));
        }

        // Layers and alphas are all recorded before the first is changed. A node found under both
        // tops would otherwise be recorded a second time as already hidden, and would stay hidden
        // after ShowHub.
        foreach (var (node, _) in layers)
            node.Layer = (int)eLayerKind.Hidden;
        foreach (var (panel, _) in panels)
            panel.Alpha = 0;

        // Only a camera that is active now is recorded, so ShowHub doesn't switch on one that was
        // off before.
        var camera = hub != null && hub.m_3dCamera != null && hub.m_3dCamera.Owner.IsActive ? hub.m_3dCamera.Owner : null;
        if (camera != null)
            camera.SetActive(false);
        return (layers, panels, camera);
    }

    static void ShowHub((List<(SceneObject, int)> Layers, List<(Panel, float)> Panels, SceneObject? HubCamera) hidden)
    {
        foreach (var (node, layer) in hidden.Layers)
        {
            // Nodes and panels may have been destroyed while the direction played, so each is
            // checked before it is restored.
            if (node != null)
                node.Layer = layer;
        }

        foreach (var (panel, alpha) in hidden.Panels)
        {
            if (panel != null)
                panel.Alpha = alpha;
        }

        if (hidden.HubCamera != null)
            hidden.HubCamera.SetActive(true);
    }
}
