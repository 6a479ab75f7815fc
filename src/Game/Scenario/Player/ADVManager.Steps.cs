namespace Greenvine.Game.ADV;

public partial class ADVManager
{
    protected override void OnUpdate()
    {
        switch (m_eStep)
        {
            case EStep.eLOAD_SCRIPT:
                SaveFieldState();
                LoadScript();
                break;
            case EStep.eLOAD_SCRIPT_WAIT:
                CheckScriptLoaded();
                break;
            case EStep.eLOAD_SCRIPT_DIALOG when !m_bDialog:
                if (m_bRetryAsset)
                    m_eStep = EStep.eLOAD_SCRIPT_UNLOAD;
                else
                    SetError("ADV載入失敗");
                break;
            case EStep.eLOAD_SCRIPT_UNLOAD:
                DropFailedBundles();
                break;
            case EStep.eLOAD_ASSET:
                MakeOrders();
                break;
            case EStep.eLOAD_ASSET_WAIT:
                CheckAssetsDownloaded();
                break;
            case EStep.eLOAD_ASSET_DIALOG when !m_bDialog:
                if (m_bRetryAsset)
                {
                    m_eStep = EStep.eLOAD_ASSET;
                }
                else
                {
                    DestroyDownloader();
                    SetError("ADVasset載入失敗");
                }

                break;
            case EStep.eSTART:
                StartPlay();
                break;
            case EStep.ePLAY:
                PlayOrders();
                break;
        }

        m_bDispLog = m_sUI.m_sLog.IsDisp;
    }

    void LoadScript()
    {
        if (m_sScript == null && m_sScriptPath.Length > 0 && !AssetBundleManager.IsLoad(m_sScriptPath))
        {
            AssetBundleManager.Load(m_sScriptPath);
            m_vLoadAssetPath.Add(m_sScriptPath);
        }

        m_sUI.Init();
        m_eStep = EStep.eLOAD_SCRIPT_WAIT;
    }

    void CheckScriptLoaded()
    {
        if (!AssetBundleManager.IsLoadAll())
            return;

        m_vLoadAssetPath.RemoveAll(AssetBundleManager.IsLoad);
        foreach (var path in m_vLoadAssetPath)
            Log.Warning("ADV bundle not loaded: " + path);
        if (m_vLoadAssetPath.Count == 0)
        {
            m_eStep = EStep.eLOAD_ASSET;
            return;
        }

        OpenRetryDialog();
        m_eStep = EStep.eLOAD_SCRIPT_DIALOG;
    }

    void DropFailedBundles()
    {
        var held = m_vLoadAssetPath.Where(AssetBundleManager.IsExistObjectRefs).ToList();
        foreach (var path in held)
            AssetBundleManager.Unload(path, true);
        if (held.Count == 0)
        {
            m_vLoadAssetPath.Clear();
            LoadScript();
        }
    }

    void MakeOrders()
    {
        if (m_sScript == null)
        {
            var loaded = AssetBundleManager.Get(m_sScriptPath);
            if (loaded is not [ScriptInfo script, ..])
            {
                SetError("Script文件不存在 : " + m_sScriptPath);
                return;
            }

            m_sScript = script;
        }

        DestroyOrders();
        foreach (var order in m_sScript.vOrderList)
        {
            var made = ScriptFactory.Make(Owner, order.eOrder);
            made.SetParam(order.vsParam);
            m_vScripts.Add(made);
            foreach (var path in made.GetNeedAsset())
            {
                if (!m_vLoadAssetPath.Contains(path) && !AssetBundleManager.IsLoad(path))
                    m_vLoadAssetPath.Add(path);
            }
        }

        var request = m_vLoadAssetPath.Select(AssetBundleManager.GetVersionInfo).OfType<VersionData>().ToList();
        if (m_sDownloader == null)
            m_sDownloader = Owner.Add<AssetDownloader>();
        m_sDownloader.Execute(request, AssetDownloader.DefaultConcurrency);
        m_eStep = EStep.eLOAD_ASSET_WAIT;
    }

    void CheckAssetsDownloaded()
    {
        if (m_sDownloader == null || !m_sDownloader.IsEnd)
            return;
        if (m_sDownloader.IsError)
        {
            OpenRetryDialog();
            m_eStep = EStep.eLOAD_ASSET_DIALOG;
            return;
        }

        DestroyDownloader();
        m_eStep = EStep.eSTART;
    }

    void DestroyDownloader()
    {
        if (m_sDownloader != null)
            m_sDownloader.Destroy();
        m_sDownloader = null;
    }

    void OpenRetryDialog()
    {
        m_bDialog = true;
        DialogCommon.CreateYesNODialog(RetryText, answer =>
        {
            m_bRetryAsset = answer == EButtonKind.eDECIDE;
            m_bDialog = false;
        });
    }

    void StartPlay()
    {
        var volume = m_sRollbackInfo.fBGMVol >= 0 ? m_sRollbackInfo.fBGMVol : Sound_Manager.BGMVolume;
        Sound_Manager.SetBGMVolumeLocal(volume * csSOUND_VOLUME);
        Sound_OneShot.s_fEnvSeScale = csSOUND_VOLUME;
        UpdateVolumes();
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat != null)
            chat.SetActive(false, Game_UI_Chat_Manager.eActiveOrder.ADV);
        QuestAcheiveManager.StopUnlockPerform();
        RealtimeView_MultiPlay.SetPokaPokaVolume(false);

        if (m_sScript == null || m_sScript.vOrderList.Count == 0)
        {
            SetEnd();
            return;
        }

        m_eStep = EStep.ePLAY;
        m_iProgress = 0;
        StartOrder(0);
        var orders = m_sScript.vOrderList;
        var hidesSkip = orders[0].eOrder == EOrderType.eAUTO_APPEAR
            || orders[0].eOrder == EOrderType.eAUTO_STOP && orders.Count >= 2 && orders[1].eOrder == EOrderType.eAUTO_APPEAR;
        if (!hidesSkip)
            SetActiveSkipButton(true);
    }

    void PlayOrders()
    {
        // The loading screen takes taps to turn its tips: a press made while it lies over the talk is not a tap on the talk beneath.
        if (LoadingManager.IsExist && !LoadingManager.IsEnd)
            m_iPressesAtOrder = Input.Presses;

        var overlay = ADVLoading.Instance;
        if (!overlay.IsEnd && !overlay.IsBlackOut)
            return;

        var skip = m_sUI.m_sSkipButton;
        var tap = !m_bDispLog && !m_sUI.m_sLog.IsDisp && !skip.IsDialog && Input.WasTappedSince(m_iPressesAtOrder);
        if (tap)
            TapRhythm.TalkTapped(m_sUI.TalkArea);
        if (tap && m_sUI.m_sTalk.IsHide)
        {
            BringBackWindow();
            return;
        }

        if (m_sExec == null || !m_sExec.Exec(tap, skip.IsSkip))
            return;

        if (m_eNowOrder is EOrderType.eVOICE_ADV or EOrderType.eCHARA_TALK or EOrderType.eVOICE_ADV_PLAYER
            && !(m_sExec is ScriptVoiceADV voice && voice.LeavesVoicePlaying))
        {
            Sound_Manager.GetInst().StopADVVoice();
        }

        m_eNowOrder = EOrderType.eNONE;
        GoToNext();
    }

    void GoToNext()
    {
        while (true)
        {
            var index = m_sExec != null ? m_sExec.Next(m_sScript!, m_iProgress, IsSkip) : m_iProgress + 1;
            if (index >= m_sScript!.vOrderList.Count)
            {
                SetEnd();
                return;
            }

            if (StartOrder(index) is false)
                return;
        }
    }

    /// <summary>Starts the order at the index; true when it finished at once, or there is none.</summary>
    bool StartOrder(int index)
    {
        if (m_sExec != null)
            m_sExec.End();
        m_iProgress = index;
        m_iPressesAtOrder = Input.Presses;
        m_sExec = index < m_vScripts.Count ? m_vScripts[index] : null;
        if (m_sExec == null)
            return true;

        m_eNowOrder = m_sScript!.vOrderList[index].eOrder;
        m_sExec.InitUI(m_sUI);
        return m_sExec.Init(m_sExec.m_vParam, IsSkip);
    }

    void BringBackWindow()
    {
        var talk = m_sUI.m_sTalk;
        if (!talk.IsAnimEnd)
            return;
        talk.Bringin();
        if (m_eNowOrder == EOrderType.eSELECTION)
            m_sUI.m_sSelect.SetVisible(true);
        if (m_isSkipActive)
            SetActiveSkipButton(true);
        m_sUI.m_sEmoticon.SetVisible(true);
        talk.IsHide = false;
    }

    /// <returns>Whether the window went: it does not while it moves.</returns>
    public bool HideWindow()
    {
        var talk = m_sUI.m_sTalk;
        if (!talk.IsAnimEnd)
            return false;
        talk.Dismiss();
        if (m_eNowOrder == EOrderType.eSELECTION)
            m_sUI.m_sSelect.SetVisible(false);
        m_sUI.m_sEmoticon.SetVisible(false);
        m_isSkipActive = m_sUI.m_sSkipButton.IsActive;
        if (m_isSkipActive)
            SetActiveSkipButton(false);
        return true;
    }

    public void SetEnd()
    {
        var ui = m_sUI;
        if (ui.m_sTalk.IsBringin)
            ui.m_sTalk.Dismiss();
        ui.m_sEmoticon.Play(EEmoticon.eNONE, -1);
        ui.m_sBlackFilter.Dismiss();
        ui.m_sBlackBackground.Dismiss();
        ui.m_sTalk.IsHide = false;
        ui.m_sSkipButton.SetEnable(false);
        ui.m_sBG.Dismiss();
        ui.m_sSkipButton.SetSkip(false);
        if (TutorialFairy.IsExist)
            TutorialFairy.Instance.RestoreLayer();

        m_eStep = EStep.eEND_WAIT;
        var camera = Game_MA_CameraManager.GetInst();
        if (camera != null)
        {
            camera.SetFOV(false, 0);
            camera.SetTarget(null);
        }

        RealtimeView_MultiPlay.SetPokaPokaVolume(true);
        CallLater(nameof(CloseScreen), CloseDelay);
        DestroyOrders();
        foreach (var path in m_vLoadAssetPath)
            AssetBundleManager.Unload(path, true);
        m_vLoadAssetPath.Clear();
        if (!TutorialManager.Instance.IsExec())
            TutorialManager.Instance.UnusedAssets();
        RestoreFieldState();
        ScriptGuide.LiftBlackOutAfterSkip();
    }

    public void CloseScreen()
    {
        m_eStep = EStep.eEND;
        m_sUI.Owner.SetActive(false);
    }

    void DestroyOrders()
    {
        foreach (var order in m_vScripts)
        {
            if (order != null)
                order.End();
        }

        m_vScripts.Clear();
        m_sExec = null;
    }
}
