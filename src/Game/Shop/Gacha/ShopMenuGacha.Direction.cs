namespace Greenvine.Game;

public partial class ShopMenuGacha
{
    const int Concurrency = 3;
    const float FadeSeconds = 0.5f;
    const string FallbackVictory = "Direction/Others/Victory_0001";

    /// <summary>Loads what the result shows, then plays it in its own scene over the hub, and comes back with fresh prices.</summary>
    public Steps DispGachaDirection(bool restartAfterDirection)
    {
        ShopManager.s_bUpdateLineup = false;
        var result = m_sLotResult!;
        yield return Wait.For(Download(DownloadList(result.API?.LOT ?? [])));

        LoadingManager.Enable(FadeSeconds, false);
        while (!LoadingManager.IsBlackOut)
            yield return Wait.Frame;
        yield return Scenes.Load(DirectionScene, additive: true);

        var (shop, hubCamera) = HideHub();
        LoadingManager.Disable(FadeSeconds);
        var director = Scenes.Find<GachaDirManager>()!;
        if (!restartAfterDirection)
        {
            var selected = m_sList.SelectItem!.Info;
            yield return Wait.For(director.Play(selected.DF, result, m_sBuyTarget!.Info, selected, false));
        }
        else
        {
            Util.SetEnableButton(Owner, true);
            yield return Wait.For(director.Play(0, result, null, null, true));
        }

        ResponseDataCommon? examined = restartAfterDirection ? director.DisassembleResponse : result;
        LoadingManager.Enable(FadeSeconds, false);
        while (!LoadingManager.IsBlackOut)
            yield return Wait.Frame;
        yield return Scenes.Unload(DirectionScene);

        if (!restartAfterDirection)
            m_sDetail.UpdatePrice();
        ShowHub(shop, hubCamera);
        LoadingManager.Disable(FadeSeconds);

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
            if ((AssetBundleManager.GetVersionInfo($"Direction/Others/Victory_{entry.DF:D4}") ?? AssetBundleManager.GetVersionInfo(FallbackVictory))
                is { } victory)
                list.Add(victory);
        }

        return list;
    }

    Steps Download(List<VersionData> list)
    {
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

    // The hub's UI holds the shop, so the hub stays active: the shop leaves the picture and the hub's camera rests.
    (SceneObject? Shop, SceneObject? HubCamera) HideHub()
    {
        var shop = ShopManager.SharedInstance != null ? ShopManager.SharedInstance.Owner : null;
        if (shop != null)
        {
            m_iShopLayer = shop.Layer;
            Util.SetLayerRecursively(shop, (int)eLayerKind.Hidden);
        }

        var hub = Scenes.Find<Academy_Manager>();
        var camera = hub != null && hub.m_3dCamera != null && hub.m_3dCamera.Owner.IsActive ? hub.m_3dCamera.Owner : null;
        if (camera != null)
            camera.SetActive(false);
        return (shop, camera);
    }

    void ShowHub(SceneObject? shop, SceneObject? hubCamera)
    {
        if (shop != null)
            Util.SetLayerRecursively(shop, m_iShopLayer);
        if (hubCamera != null)
            hubCamera.SetActive(true);
    }
}
