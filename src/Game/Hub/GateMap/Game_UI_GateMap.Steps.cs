/*
 * Drives the map as a state machine, from opening to closing. RunStep maps the current step to a
 * method or condition that returns the next step, and returning the same step means waiting.
 * Opening asks for the quest summary, gates, rooms, friends and banners one after another, builds
 * the world layers once the gates are known, then plays the entrance and reaches Control_Init. The
 * requests share m_bAPIEnd, so they must not overlap. Closing goes through Dismiss_Init and
 * Dismiss_Wait to Finish, which reports the chosen destination and returns to Wait until
 * m_bUpdateOK is set again.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

public partial class Game_UI_GateMap
{
    /// <summary>
    /// A step without an arm here returns itself, so the map stays on it until the step is changed
    /// from elsewhere.
    /// </summary>
    eMainStep RunStep(eMainStep step) => step switch
    {
        eMainStep.Wait => m_bUpdateOK ? eMainStep.First_Init : step,
        eMainStep.First_Init => First_Init(),
        eMainStep.First_Wait => eMainStep.API_QuestSummary_Init,
        eMainStep.API_QuestSummary_Init => Request(eMainStep.API_QuestSummary_Wait, () => NetworkManager.QuestSummary(_ => m_bAPIEnd = true)),
        eMainStep.API_QuestSummary_Wait => m_bAPIEnd ? eMainStep.API_GateInfo_Init : step,
        eMainStep.API_GateInfo_Init => Request(eMainStep.API_GateInfo_Wait, () =>
        {
            // EnumMax stands for no adventure. It is reset before the request because OnGateInfo
            // sets the field only when a limit is exceeded.
            m_eADV = eADV.EnumMax;
            NetworkManager.HomeGateInfo(OnGateInfo);
        }),
        eMainStep.API_GateInfo_Wait => !m_bAPIEnd ? step : m_eADV != eADV.EnumMax ? eMainStep.Adventure_Init : BuildWorld(),
        eMainStep.Check_OpendHardMode_Init => CheckOpendHardMode(),
        eMainStep.Check_OpendHardMode_Wait => m_bAPIEnd ? ApplyOpendHardMode() : step,
        eMainStep.API_RoomInfo_Init => RoomInfo(),
        eMainStep.API_RoomInfo_Wait => m_bAPIEnd ? eMainStep.API_FriendList_Init : step,
        eMainStep.API_FriendList_Init => Request(eMainStep.API_FriendList_Wait, () => NetworkManager.FriendList(OnFriendListAtOpening)),
        eMainStep.API_FriendList_Wait => m_bAPIEnd ? eMainStep.API_BannerInfo_Init : step,
        eMainStep.API_BannerInfo_Init => Request(eMainStep.API_BannerInfo_Wait,
            () => NetworkManager.BannerInfo((int)BannerCategory.WORLDMAP, OnBannerInfo)),
        eMainStep.API_BannerInfo_Wait => m_bAPIEnd ? SetUpBanner() : step,
        eMainStep.BringIn_Init => BringIn_Init(),
        eMainStep.BringIn_Wait => BringIn_Wait(),
        eMainStep.DeviceCheck => DeviceCheck(),
        eMainStep.DeviceCheck_Wait => m_scrUnsupportedDevice == null && !DialogCommon.IsDisp() ? eMainStep.Control_Init : step,
        eMainStep.AssetCheck => AssetCheck(),
        eMainStep.AssetDL_Init => AssetDL_Init(),
        eMainStep.AssetDL_Wait => m_scrAssetDLer != null || DialogCommon.IsDisp() ? step
            : m_bSuccessAssetDL ? AfterAssets() : eMainStep.Control_Init,
        // The quest pages that the map's opening answers brought play first: a lesson that the map opens comes after them, never over one.
        eMainStep.Control_Init => QuestAcheiveManager.IsEnd() ? Control_Init() : step,
        eMainStep.Control_Wait => Control_Wait(),
        eMainStep.Pinch_Init => Pinch_Init(),
        eMainStep.Pinch_Wait => Pinch_Wait(),
        eMainStep.ModeChange_Init => ModeChange_Init(),
        eMainStep.ModeChange_Wait => m_bAPIEnd ? eMainStep.Control_Init : step,
        eMainStep.CreateFriendRoom_Init => CreateFriendRoom_Init(),
        eMainStep.GateList_Init => GateList_Init(),
        eMainStep.GateList_Wait => eMainStep.Control_Init,
        eMainStep.QuestList_Init => QuestList_Init(),
        eMainStep.QuestList_Wait => eMainStep.Control_Init,
        eMainStep.ExtraQuestList_Init => ExtraQuestList_Init(),
        eMainStep.ExtraQuestList_Wait => ExtraQuestList_Wait(),
        eMainStep.MakeSure_Init => MakeSure_Init(),
        eMainStep.MakeSure_Wait => MakeSure_Wait(),
        eMainStep.Adventure_Init => Adventure_Init(),
        eMainStep.Adventure_Wait => ADVManager.IsEnd ? eMainStep.Dismiss_Init : step,
        eMainStep.FadeIn_Init => FadeIn_Init(),
        eMainStep.FadeIn_Wait => LoadingManager.IsBlackOut || m_eButton == eButton.WarpPoint ? eMainStep.Dismiss_Init : step,
        eMainStep.Dismiss_Init => Dismiss_Init(),
        eMainStep.Dismiss_Wait => Dismiss_Wait(),
        eMainStep.DifficultyChange_FadeIn_Init => DifficultyChange_FadeIn_Init(),
        eMainStep.DifficultyChange_FadeIn_Wait => DifficultyChange_FadeIn_Wait(),
        eMainStep.Finish => Finish(),
        _ => step,
    };

    eMainStep Request(eMainStep next, Action send)
    {
        // Cleared before sending: if the answer came during send, clearing afterwards would wipe
        // it out and the wait would never end.
        m_bAPIEnd = false;
        send();
        return next;
    }

    eMainStep First_Init()
    {
        foreach (var anim in m_scrAnimAry)
            anim.StopAnimation();
        return eMainStep.First_Wait;
    }

    /// <summary>
    /// Stores the gates that BuildWorld draws from and, outside the field, checks the load. The
    /// container is tested first, so when both are over, ContainerMax wins. A container at 101 of
    /// 100 counts as over, 100 of 100 does not.
    /// </summary>
    void OnGateInfo(GateInfoResponse res)
    {
        Game_MA_GateManager.UpdateGateList(res.GT);
        if (!InField && res.INV?.INFO is { } load)
        {
            if (load.CON.CNT > load.CON.SZ)
                m_eADV = eADV.ContainerMax;
            else if (load.RCK.CNT > load.RCK.SZ)
                m_eADV = eADV.RuckMax;
        }

        // Raised last, since the waiting step reads m_eADV as soon as this is true.
        m_bAPIEnd = true;
    }

    /// <summary>Fills the world layers from the open gates, and shows the current difficulty's points.</summary>
    eMainStep BuildWorld()
    {
        m_scrWarpPointMng.MakeObject();
        m_scrAreaNameMng.MakeObjectList();
        m_scrRouteMng.UpdateObject();
        m_scrFacilityMng.MakeObjectList();
        m_scrWarpPointMng.SetActive(true);
        m_scrAreaNameMng.SetActive(true);
        m_scrRouteMng.SetActive(true);
        m_scrFacilityMng.SetActive(true);
        UpdateGateNameActive();
        UpdatePlayerInfoActive();

        if (m_eMapScale == eMapScale.OverAll)
            m_scrTweenResetScl.TweenReverse();
        else
            m_scrTweenResetScl.TweenForward();
        // The area's gates of the difficulty shown are those that the view is placed to show.
        ApplyDifficultyVisibility();
        m_vPlacedFor = m_vShapeSeen = WindowShape();
        MoveScrollView(m_iNowAreaId, true, true);
        return eMainStep.Check_OpendHardMode_Init;
    }

    /// <summary>
    /// Does not go through Request, so this step leaves m_bAPIEnd to UpdatePlayerInfo, and the next
    /// step waits on it.
    /// </summary>
    eMainStep RoomInfo()
    {
        UpdatePlayerInfo(true);
        return eMainStep.API_RoomInfo_Wait;
    }

    void OnFriendListAtOpening(FriendInfoResponse res)
    {
        // Raised before the error check, so a failed answer still lets the opening go on, just
        // without the friend update.
        m_bAPIEnd = true;
        if (res.ERR == 0 && res.API != null)
            UpdateFriendReceive(res.API.APLD);
    }

    void OnBannerInfo(BannerInfoResponse res)
    {
        // Emptied first, so a failed answer leaves no banners and SetUpBanner hides the banner.
        m_clsBannerList.Clear();
        m_bAPIEnd = true;
        // Keeps only banners with at least one MAP attribute; SetUpBanner relies on this when it
        // looks for its target.
        if (res.ERR == 0 && res.API?.bannerList is { } banners)
            m_clsBannerList.AddRange(banners.Where(banner => banner.ATTRS?.Any(IsMapAttribute) == true));
    }

    static bool IsMapAttribute(ShopBanner.Attribute attribute) => attribute.TYPE == BannerAttributeType.MAP;

    eMainStep SetUpBanner()
    {
        // The preference counts by its presence alone, whatever value it holds.
        var unlocked = TutorialManager.Instance.GetFlag(eTutorial.First_UnlockChapter) || Preferences.Has(GameDefine.sKEY_IGNORE_TUTORIAL);
        if (!unlocked || m_clsBannerList.Count == 0)
        {
            m_scrBanner.SetActive(false);
            return eMainStep.BringIn_Init;
        }

        var first = m_clsBannerList[0];
        m_scrBanner.SetActive(true);
        m_scrBanner.SetTexture(first.IMG ?? "");
        // The button stays disabled until the area it leads to has been set below.
        m_scrBanner.SetButtonEnable(false);
        m_scrBanner.SetActiveEffect(GameStateManager.Instance.IsOrderAdventQuest());
        // Each kept banner has a MAP attribute, so the first match always belongs to the first
        // banner, the one whose image is shown. First cannot fail here because the list is not
        // empty.
        var target = m_clsBannerList.SelectMany(banner => banner.ATTRS ?? []).First(IsMapAttribute);
        m_scrBanner.SetArea(target.ID);
        m_scrBanner.SetButtonEnable(true);
        return eMainStep.BringIn_Init;
    }

    eMainStep BringIn_Init()
    {
        // The default of 1 opens the list when no choice has been saved; afterwards Dismiss_Init's
        // saved value decides.
        if (Preferences.GetInt(sc_strGateListDispKey, 1) > 0)
        {
            m_scrGateList.Open(OnCloseGateList);
            ApplyAreaListDifficulty();
        }

        SetActive(true);
        foreach (var anim in m_scrAnimAry)
            anim.PlayInAnimation();
        // Makes BringIn_Wait show the layers once, when the entrance has played far enough.
        m_bIconDisp = false;
        GameStateManager.Instance.UpdateQuestGuide();
        PlaySound(eSoundID.UI_Bringin);
        return eMainStep.BringIn_Wait;
    }

    eMainStep BringIn_Wait()
    {
        // Runs a single time per entrance, because m_bIconDisp is set at the end of the block.
        if (!m_bIconDisp && WorldMapAnimation.GetPlayPer() > sc_fIconDispPer)
        {
            m_scrWarpPointMng.SetActive(true);
            m_scrAreaNameMng.SetActive(true);
            m_scrRouteMng.SetActive(true);
            m_scrFacilityMng.SetActive(true);
            UpdateGateNameActive();
            UpdatePlayerInfoActive();
            m_bIconDisp = true;
        }

        if (!m_scrAnimAry.All(anim => anim.IsInAnimationEnd() || anim.IsAnimationEnd()))
            return eMainStep.BringIn_Wait;

        // With online play unlocked, multi mode is checked at each entrance, but single mode only
        // until the key below has been stored.
        if (IsUnlockMultiTiming() && (m_bMultiMode || !Preferences.Has(sc_strExpedZoredoKey)))
        {
            Preferences.SetInt(sc_strExpedZoredoKey, 1);
            return eMainStep.DeviceCheck;
        }

        return eMainStep.Control_Init;
    }

    /// <summary>Online play opens once the story has reached its second chapter, and only from the hub.</summary>
    bool IsUnlockMultiTiming() => TutorialManager.Instance.GetFlag(eTutorial.First_UnlockChapter) && !InField;

    /// <summary>
    /// The one animation whose progress times both the showing and the hiding of the layers.
    /// </summary>
    AnimationController WorldMapAnimation => m_scrAnimAry[(int)eAnim.WorldMap];

    eMainStep DeviceCheck()
    {
        if (!GameDefine.IsUnsupportedDevice())
            return eMainStep.AssetCheck;

        m_scrUnsupportedDevice = DialogUnsupportedDevice.Create();
        m_scrUnsupportedDevice.Init(null);
        return eMainStep.DeviceCheck_Wait;
    }

    eMainStep AssetCheck() => GameDefine.IsAllAssetDL() ? AfterAssets() : eMainStep.AssetDL_Init;

    /// <summary>
    /// Shared by the check and the download. Assets are also checked on entrance, so the mode
    /// changes only if the mode button led here.
    /// </summary>
    eMainStep AfterAssets() => m_eButton == eButton.ModeChange ? eMainStep.ModeChange_Init : eMainStep.Control_Init;

    eMainStep AssetDL_Init()
    {
        // Stays false unless the download reports success, in which case AssetDL_Wait goes on to
        // AfterAssets; otherwise it returns to Control_Init.
        m_bSuccessAssetDL = false;
        m_scrAssetDLer = AllAssetDownloadManager.Create(null!);
        m_scrAssetDLer.Init("進行多人遊玩（線上模式）\n需要下載增加資料", AssetBundleManager.GetRequireList(), OnEndAssetDL);
        return eMainStep.AssetDL_Wait;
    }

    public void OnEndAssetDL(bool bSuccess)
    {
        m_bSuccessAssetDL = bSuccess;
        // Clearing the reference is what releases AssetDL_Wait, so the result has to be stored
        // first.
        m_scrAssetDLer = null;
    }

    /// <summary>
    /// Reached only when OnGateInfo found a limit exceeded, so anything other than ContainerMax is
    /// RuckMax. The map is then dismissed without having built its layers.
    /// </summary>
    eMainStep Adventure_Init()
    {
        ADVManager.Load(m_eADV == eADV.ContainerMax ? "full_container" : "full_ruck");
        return eMainStep.Adventure_Wait;
    }

    eMainStep FadeIn_Init()
    {
        // FadeIn_Wait lets WarpPoint through without waiting for a black screen, so the dismissal
        // starts while the loading screen comes up.
        if (m_eButton == eButton.WarpPoint)
            LoadingManager.Enable(0.5f, UnusedAssets: true);
        return eMainStep.FadeIn_Wait;
    }

    eMainStep Dismiss_Init()
    {
        // Saved before the list is closed below; read later, it would no longer tell what the
        // player had left open.
        Preferences.SetInt(sc_strGateListDispKey, m_scrGateList.IsOpen() ? 1 : 0);
        Preferences.Save();
        m_scrGateList.Close(false);
        foreach (var anim in m_scrAnimAry)
            anim.PlayOutAnimation();
        // Makes Dismiss_Wait hide the layers once, the reverse of its use in the entrance.
        m_bIconDisp = true;
        PlaySound(eSoundID.UI_Dismiss);
        return eMainStep.Dismiss_Wait;
    }

    eMainStep Dismiss_Wait()
    {
        if (m_bIconDisp && WorldMapAnimation.GetPlayPer() > sc_fIconHiddenPer)
        {
            SetActiveWorldLayers(false);
            m_scrPlayerInfoMng.SetActive(false);
            m_bIconDisp = false;
        }

        // An animation that is not playing out counts as ended, so one that never started cannot
        // hold up the closing.
        var ended = m_scrAnimAry.All(anim => anim.IsOutAnimationEnd() || !anim.IsOutAnimationPlay());
        // The list closes on its own time, so Finish also waits until it is no longer open.
        return ended && !m_scrGateList.IsOpen() ? eMainStep.Finish : eMainStep.Dismiss_Wait;
    }

    /// <summary>
    /// Empties the layers and the list, reports the result and puts the machine back at Wait.
    /// </summary>
    eMainStep Finish()
    {
        m_scrWarpPointMng.KillChild();
        m_scrAreaNameMng.KillChild();
        m_scrPlayerInfoMng.KillChild();
        m_scrFacilityMng.KillChild();
        m_scrGateList.KillChild();
        m_scrGateList.Close(true);

        // The first argument tells whether a travel was chosen; the area, stage and spawn number
        // are passed in either case.
        m_dEndCallback?.Invoke(
            m_eButton == eButton.WarpPoint, m_bMultiMode, m_iReqArea, m_iReqStage, m_iReqSpawnNo, m_ePrivateRoom, m_bStoreMulti);

        // Without this, Wait would go straight to First_Init and open the map again. It comes
        // after the callback, so a value set there is overwritten.
        m_bUpdateOK = false;
        SetActive(false);
        System_InputManager.SetMultiTouch(false);
        return eMainStep.Wait;
    }

    static void PlaySound(eSoundID sound) => Sound_Manager.GetInst().PlaySound(sound);
}
