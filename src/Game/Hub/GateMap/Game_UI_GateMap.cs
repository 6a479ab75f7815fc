/*
 * Runs the world map as a state machine: OnUpdate hands the current step to RunStep and stores the
 * step that comes back. OnCreate prepares the layers and leaves the map hidden. Init must follow
 * before the map is of use: it resets what the last visit left behind, keeps the caller's callback
 * and shows the map. ForceExit only raises a flag, which the next OnUpdate turns into Finish in
 * place of the running step.
 */
namespace Greenvine.Game;

/// <summary>The world map from which the player picks a gate, the hub, a quest's destination or the extra-quest lobby.</summary>
public partial class Game_UI_GateMap : SingletonBase<Game_UI_GateMap>
{
    public enum eMainStep
    {
        /// <summary>
        /// The closed state: IsOpen is true in every other step. As the first value it is also what
        /// m_eStep starts with.
        /// </summary>
        Wait,
        First_Init,
        First_Wait,
        API_QuestSummary_Init,
        API_QuestSummary_Wait,
        API_GateInfo_Init,
        API_GateInfo_Wait,
        Check_OpendHardMode_Init,
        Check_OpendHardMode_Wait,
        API_RoomInfo_Init,
        API_RoomInfo_Wait,
        API_FriendList_Init,
        API_FriendList_Wait,
        API_BannerInfo_Init,
        API_BannerInfo_Wait,
        BringIn_Init,
        BringIn_Wait,
        DeviceCheck,
        DeviceCheck_Wait,
        AssetCheck,
        AssetDL_Init,
        AssetDL_Wait,
        Control_Init,
        Control_Wait,
        Pinch_Init,
        Pinch_Wait,
        ModeChange_Init,
        ModeChange_Wait,
        CreateFriendRoom_Init,
        GateList_Init,
        GateList_Wait,
        QuestList_Init,
        QuestList_Wait,
        ExtraQuestList_Init,
        ExtraQuestList_Wait,
        MakeSure_Init,
        MakeSure_Wait,
        Adventure_Init,
        Adventure_Wait,
        FadeIn_Init,
        FadeIn_Wait,
        Dismiss_Init,
        Dismiss_Wait,
        DifficultyChange_FadeIn_Init,
        DifficultyChange_FadeIn_Wait,
        Finish,
    }

    public enum eButton
    {
        Back,
        ModeChange,
        WarpPoint,
        GateList,
        ExtraQuestList,
        FriendList,
        Pinch,
        QuestList,
        FriendRoom,
        DifficultyChange,
        /// <summary>
        /// Stands for no choice: Init and a forced exit put m_eButton back to it.
        /// </summary>
        EnumMax,
    }

    public enum ePinch { None, In, Out }

    /// <summary>
    /// The order matters, since the values are used as indexes: sc_strMagnifyNameAry and
    /// m_v3MapScaleAry both hold the overall view at 0 and the close view at 1.
    /// </summary>
    public enum eMapScale { OverAll, Part, EnumMax }

    /// <summary>
    /// EnumMax gives the length of m_scrAnimAry, here 2. A new value needs its animation assigned
    /// in the template's Build, or ForceExit meets an empty slot in its loop.
    /// </summary>
    public enum eAnim { StatusBar, WorldMap, EnumMax }

    public enum eADV { ContainerMax, RuckMax, EnumMax }

    /// <summary>
    /// With isJump false the map was closed without a destination, and the open button then ignores
    /// the other arguments.
    /// </summary>
    public delegate void GateMapCallback(
        bool isJump, bool isMulti, int area, int stage, int spawnNo, EPrivateRoom ePrivateRoom, bool storeMulti);

    public static readonly string[] sc_strMagnifyNameAry = ["scale_mark_B", "scale_mark_S"];
    public const float sc_fIconDispPer = 0.5f;
    public const float sc_fIconHiddenPer = 0.25f;
    public const float sc_fGateNameDispPer = 0;
    public const string sc_strExpedZoredoKey = "ExpedZoredo";
    public const string sc_strGateListDispKey = "GateListDisp";

    /// <summary>
    /// White only until the template's Build sets the colour.
    /// </summary>
    public ByteColor m_cMultiNotifyColor = Color.White;

    [Transient] eMainStep m_eStep;
    [Transient] bool m_bMultiMode = true;
    [Transient] eMapScale m_eMapScale = eMapScale.Part;
    [Transient] eButton m_eButton = eButton.EnumMax;
    [Transient] ePinch m_ePinch;
    /// <summary>
    /// Stays false until the first Init, and ForceExit does nothing while it is false.
    /// </summary>
    [Transient] bool m_bUpdateOK;
    /// <summary>
    /// Raised by ForceExit and lowered by the next OnUpdate, so one request ends the map once.
    /// </summary>
    [Transient] bool m_bForceExit;
    [Transient] bool m_bIconDisp;
    [Transient] bool m_bDialogEnd;
    [Transient] EButtonKind m_eDialogResult;
    [Transient] bool m_bAPIEnd = true;
    [Transient] eADV m_eADV = eADV.EnumMax;
    [Transient] int m_iNowAreaId;

    /// <summary>Whether the gate list is to be shown once it has slid in or away, since the player last opened or closed it.</summary>
    [Transient] bool? m_bGateListComing;

    /// <summary>Whether the close view is to take its names out from under the buttons and the banner standing on it.</summary>
    [Transient] bool m_bClearNames;

    /// <summary>The screen's size when the close view was last placed for it, and as last seen.</summary>
    [Transient] Vector2 m_vPlacedFor, m_vShapeSeen;
    [Transient] EPrivateRoom m_ePrivateRoom;
    [Transient] GateMapCallback? m_dEndCallback;
    [Transient] bool m_bFinishedTween;
    public Game_UI_Status? m_scrStatusUI;
    /// <summary>
    /// Scales by eMapScale. Both stay at one if the zoom group has no scale tween, so either index
    /// can still be read.
    /// </summary>
    [Transient] Vector3[] m_v3MapScaleAry = [Vector3.One, Vector3.One];
    [Transient] QuestOrderListWindow? m_clsQuestWindow;
    [Transient] List<ShopBanner> m_clsBannerList = [];
    [Transient] DialogUnsupportedDevice? m_scrUnsupportedDevice;
    [Transient] AllAssetDownloadManager? m_scrAssetDLer;
    [Transient] bool m_bSuccessAssetDL;
    [Transient] int m_iReqArea;
    [Transient] int m_iReqStage;
    [Transient] int m_iReqSpawnNo;
    [Transient] string m_strGateName = "";
    [Transient] bool m_bStoreMulti = true;
    [Transient] bool m_ChangeDifficultyEnd;
    [Transient] bool m_OpendHardMode;
    [Transient] bool m_IsHardMode;
    [Transient] bool m_IsBack;
    [Transient] bool m_IsOpenExqConfirmPop;

    public AnimationController[] m_scrAnimAry = [];
    public UITweenReset m_scrTweenResetScl;
    public UITweenReset m_scrTweenResetPos;
    public ScrollView m_scrScrollView;
    public Game_UI_GateMap_WarpPointManager m_scrWarpPointMng;
    public Game_UI_GateMap_AreaNameManager m_scrAreaNameMng;
    public Game_UI_GateMap_PlayerInfoManager m_scrPlayerInfoMng;
    public Game_UI_GateMap_RouteManager m_scrRouteMng;
    public Game_UI_GateMap_FacilityManager m_scrFacilityMng;
    public SceneObject? m_trStatusUIRoot;
    public SceneObject? m_goStatusUIPrefab;
    public Label m_scrModeLabel;
    public SceneObject m_goMultiModeMark;
    public List<SceneObject?> m_goActiveRootList = [];
    public Game_UI_GateMap_GateList m_scrGateList;
    public Sprite m_scrMagnify;
    public Button? m_scrModeChangeBtn;
    public Button? m_scrFriendBtn;
    public Button? m_scrFriendRoomToggleBtn;
    public SpawnPrefabData m_clsFriendWindow;
    public Label m_scrFriendBadgeNum;
    public Game_UI_GateMap_Banner m_scrBanner;
    public Game_UI_DifficultyChange_Btn? m_scrDifficultyChangeButton;
    public SceneObject? m_goExtraQuestButton;
    public WorldMapColorChanger? m_scrWorldMapColorChanger;
    public List<SceneObject?> m_goChangeActivateObjForHardMode = [];

    public bool IsOpenExqConfirmPop => m_IsOpenExqConfirmPop;

    public eMapScale MapScale => m_eMapScale;

    public bool IsMultiMode => m_bMultiMode;

    public bool IsHardMode => m_IsHardMode;

    static bool InField => System_MenuManager.IsField();

    /// <summary>
    /// The manager is checked for null before its area kind is read, so this is simply false in a
    /// field that has no manager yet.
    /// </summary>
    static bool IsInMapArea => InField && Game_Manager.GetInst() != null && Game_Manager.GetInst()!.GetAreaKind() == eAreaKind.MapArea;

    public bool IsOpen() => m_eStep != eMainStep.Wait;

    /// <summary>
    /// Tells which button is on record, not whether a journey has begun; Init clears the record.
    /// </summary>
    public bool IsWarp() => m_eButton == eButton.WarpPoint;

    /// <summary>
    /// True only in the one step that waits for the player, so not while the map loads, animates or
    /// shows a list.
    /// </summary>
    public bool IsControlOK() => m_eStep == eMainStep.Control_Wait;

    public int GetNowAreaID() => m_iNowAreaId;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The tweens are looked up before anything uses them: the finish handlers come next, and
        // the zoom's end scales are read from m_tween further down.
        m_scrTweenResetScl.FindTweener();
        m_scrTweenResetPos.FindTweener();
        m_scrTweenResetScl.SetOnFinish(OnFinishedZoom);
        m_scrTweenResetPos.SetOnFinish(OnFinishedScroll);

        InitWorldLayers();
        m_scrGateList.KillChild();
        m_scrGateList.Close(true);
        m_scrBanner.SetActive(false);
        SetActiveFriendRoomBtn(false);

        // A status bar that is already assigned is kept. Otherwise one is made, but only if both
        // the prefab and its parent are set; without them the field stays null, which Init allows
        // for.
        if (m_scrStatusUI == null && m_goStatusUIPrefab != null && m_trStatusUIRoot != null)
            m_scrStatusUI = m_trStatusUIRoot.AddChild(m_goStatusUIPrefab).Get<Game_UI_Status>();

        // Takes the two scales from the tween itself, so that they cannot drift from the template:
        // From is the overall scale, index 0, and To is full size, index 1.
        var zoom = m_scrTweenResetScl.m_tween.OfType<ScaleTween>().FirstOrDefault();
        if (zoom != null)
            m_v3MapScaleAry = [zoom.From, zoom.To];
        // Comes last, so the map stays hidden until Init shows it.
        SetActive(false);
    }

    protected override void OnDestroySub()
    {
        m_scrStatusUI = null;
        m_dEndCallback = null;
    }

    /// <summary>Opens the map; the completion callback hears where the player chose to go.</summary>
    public void Init(GateMapCallback dEndCallback)
    {
        System_InputManager.SetMultiTouch(true);
        // Mode and room setting start from the values that the gate manager keeps, and are applied
        // by ModeChange and FriendRoomChange below.
        m_bMultiMode = Game_MA_GateManager.s_bMultiModePrefs;
        m_ePrivateRoom = Game_MA_GateManager.s_ePrivateRoomPrefs;
        // Every visit opens on the close view. The scale, the scroll position and the magnifier's
        // sprite are set separately here and have to agree: Part is 1, which picks "scale_mark_S".
        m_eMapScale = eMapScale.Part;
        (m_bGateListComing, m_bClearNames) = (null, false);
        ApplyMapView();
        MoveScrollView(Vector3.Zero, false, false);
        ModeChange(m_bMultiMode);
        FriendRoomChange(m_ePrivateRoom);
        m_scrMagnify.SpriteName = sc_strMagnifyNameAry[(int)eMapScale.Part];

        m_dEndCallback = dEndCallback;
        if (m_scrStatusUI != null)
            m_scrStatusUI.Init(true, true, false);
        // Clears the choice of the last visit; otherwise IsWarp could still answer true from it.
        m_eButton = eButton.EnumMax;

        // In the field the player's place is the latest area on record. Elsewhere it is the
        // academy, and the order of the extra quest group is reset as well, if its manager exists.
        if (InField)
            m_iNowAreaId = Game_MA_GateManager.s_iLatestAreaId;
        else
        {
            m_iNowAreaId = Game_MA_GateManager.sc_iAcademyAreaId;
            var extraQuests = ExtraQuestManager.Instance;
            if (extraQuests != null)
                extraQuests.ResetOrderQuest(EQuestGroup.Extra, null);
        }

        (m_IsBack, m_bStoreMulti, m_bUpdateOK, m_OpendHardMode) = (false, true, true, false);
        // Shown only after the state above is reset, so that no step starts from the last visit's
        // values.
        SetActive(true);
    }

    /// <summary>Closes the map at the next frame without a destination.</summary>
    public void ForceExit()
    {
        if (!m_bUpdateOK)
            return;

        // The step is left alone here. OnUpdate makes the change, while the layers and animations
        // are dealt with at once.
        m_bForceExit = true;
        SetActiveWorldLayers(false);
        foreach (var anim in m_scrAnimAry)
            anim.SetOutAnimEnd();
    }

    /// <summary>Shows or hides the map with its roots; other room members see the player consult it.</summary>
    public void SetActive(bool bActive)
    {
        // Entries may be null and are skipped. The list may also be empty, as the map's own object
        // is switched below in either case.
        foreach (var root in m_goActiveRootList)
        {
            if (root != null)
                root.SetActive(bActive);
        }

        var record = RealtimeView_MultiPlay.CurrentCharaData;
        // Outside a map area, or without a character record, nothing is written. Otherwise
        // MotionID becomes 2 on opening and 0 on closing, so each way of hiding the map has to go
        // through this method to end the motion.
        if (IsInMapArea && record != null)
            record.MotionID = bActive ? 2 : 0;
        Owner.SetActive(bActive);
    }

    protected override void OnUpdate()
    {
        // A forced exit goes before the running step: RunStep is skipped for this frame, and the
        // step that Finish returns takes over. The choice is cleared first, so that Finish does
        // not see a destination picked earlier.
        if (m_bForceExit)
        {
            m_bForceExit = false;
            m_eButton = eButton.EnumMax;
            m_eStep = Finish();
            return;
        }

        // RunStep returns the step for the next frame; returning the same one means waiting.
        m_eStep = RunStep(m_eStep);
    }

    protected override void OnLateUpdate() => RefreshDisabledColors();

    /// <summary>
    /// Called once from OnCreate. Each layer is initialised before it is hidden, and the colour
    /// changer is optional.
    /// </summary>
    void InitWorldLayers()
    {
        m_scrWarpPointMng.Init();
        m_scrAreaNameMng.Init();
        m_scrRouteMng.Init();
        m_scrFacilityMng.Init();
        m_scrPlayerInfoMng.Init();
        if (m_scrWorldMapColorChanger != null)
            m_scrWorldMapColorChanger.Init();

        m_scrWarpPointMng.SetActiveName(false);
        SetActiveWorldLayers(false);
    }

    /// <summary>
    /// Not symmetrical: hiding takes the player marks away too, but showing leaves them as they
    /// are, so they have to be switched on separately.
    /// </summary>
    void SetActiveWorldLayers(bool bActive)
    {
        m_scrWarpPointMng.SetActive(bActive);
        m_scrAreaNameMng.SetActive(bActive);
        m_scrRouteMng.SetActive(bActive);
        m_scrFacilityMng.SetActive(bActive);
        if (!bActive)
            m_scrPlayerInfoMng.SetActive(false);
    }
}
