using Greenvine.Game.ADV;

namespace Greenvine.Game;

/// <summary>
/// Shows one town as a flat, illustrated map whose places the player touches: people to talk to, the inn, the quest board, the shop and
/// the way out. It idles while no town is asked for.
/// </summary>
public partial class Game_TownMap_Manager : Component
{
    public enum eMainStep
    {
        Wait, TownInfo_Init, TownInfo_Wait, QuestFill_Init, QuestFill_Wait, QuestSummary_Init, QuestSummary_Wait, LoadAsset_Init,
        LoadAsset_Wait, MakeTown, QuestAchieve_Init, QuestAchieve_Wait, Controll_Init, Controll_Wait, Talk_Init, Talk_Wait,
        QuestBoard_Init, QuestBoard_Init_Wait, QuestBoard_Wait, QuestBoard_TownInfo_Init, QuestBoard_TownInfo_Wait,
        QuestSummaryUpdate_Init, QuestSummaryUpdate_Wait, FadeO_Init, FadeO_Wait, UpdateNPC, FadeI_Init, FadeI_Wait, Shop_Init,
        Shop_Wait, INN_Init, INN_Wait, GateInfo_Init, GateInfo_Wait, InventoryOver_Init, InventoryOver_Wait, Out_Init, Out_Wait,
        Last_Init, Last_Wait, EnumMax,
    }

    public const int m_townMapId_None = -1;
    public const int m_clickedSpotId_None = 0;

    const float FadeSeconds = 0.5f;
    const int MostAssetTries = 2;
    const string InventoryOverQuestion = "物品已滿。\n可以返回皇家學園整理倉庫。\n\n返回皇家學園嗎？";

    // Hours 6 to 15 are day, 16 and 17 evening, the rest night.
    static readonly int[] m_atlasIndex = [2, 2, 2, 0, 0, 0, 0, 0, 1, 2, 2, 2];

    static Game_TownMap_Manager? s_Instance;
    static VillageInfo? m_villageInfo;
    static int m_townMapId_Req = m_townMapId_None;
    static int m_clickedSpotId_Req = m_clickedSpotId_None;
    static Town.eSpot m_clickedSpotKind_Req = Town.eSpot.None;

    eMainStep m_mainStep;
    float m_waitSec_Now;
    public float m_waitSec_In = 0.7f;
    public float m_waitSec_Out = 0.4f;
    [Transient] SceneObject? m_townMapObj;
    [Transient] SceneObject? m_widgetRoot;
    [Transient] SceneObject? m_spotRoot;
    [Transient] readonly List<SceneObject> m_widgetMarkArray = [];
    [Transient] AnimationController? m_inoutAnim;
    [Transient] TownInfo? m_townMaster;
    [Transient] QuestWindow? m_questBoard;
    bool m_apiEnd = true;
    [Transient] readonly List<Game_PaperMap_SpotData> m_spotList = [];
    [Transient] List<QuestDetail> m_questList = [];
    [Transient] List<QuestDetail> m_questList_Log = [];
    [Transient] Game_TownMap_Talk? m_talkScr;
    [Transient] readonly List<string> m_assetList = [];
    bool m_inventoryOver;
    bool m_dialogEnd = true;
    EButtonKind m_dialogResult;
    [Transient] AreaNameText? m_areaName;
    [Transient] SceneObject? m_namePlate;
    [Transient] bool m_titleAfterAchievements;
    [Transient] readonly List<(Game_PaperMap_SpotData Spot, int CharaId)> m_sceneCast = [];
    bool m_goShopFromQuest;
    bool m_openShop;
    int m_assetTries;
    bool m_assetsMissing;
    public Game_UI_Town_Manager m_uiManager;
    public SpawnPrefabData m_sShop = new();
    public SceneObject? m_areaNamePrefab;

    public static Game_TownMap_Manager? Instance => s_Instance;

    public static Game_TownMap_Manager? GetInst() => s_Instance;

    public static void SetTownId(int townMapId) => m_townMapId_Req = townMapId;

    public static int GetTownId() => m_townMapId_Req;

    public static void SetJumpSpotId(int spotId, Town.eSpot spotKind) => (m_clickedSpotId_Req, m_clickedSpotKind_Req) = (spotId, spotKind);

    public static string GetBGAssetPath(int townId) => $"Game/TownMap/TownMap_Map_{townId:D2}";

    public static string GetSpotDataAssetPath(int townId) => $"Game/TownMap/Data/TownMap_SpotData_{townId:D2}";

    public static VillageInfo? GetAPIRes() => m_villageInfo;

    public eMainStep MainStep => m_mainStep;

    protected override void OnCreate()
    {
        s_Instance = this;
        if (m_areaNamePrefab != null && m_uiManager != null)
            m_areaName = m_areaNamePrefab.Clone(m_uiManager.Owner).GetBelow<AreaNameText>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this)
            s_Instance = null;
    }

    public void Init()
    {
        ClearTownMap(true);
        m_mainStep = eMainStep.Wait;
    }

    /// <summary>True once the town is being built, so that the field may fade in on it.</summary>
    public bool IsFadeInOK() => m_mainStep > eMainStep.LoadAsset_Wait;

    public void InitReq() => (m_clickedSpotId_Req, m_clickedSpotKind_Req) = (m_clickedSpotId_None, Town.eSpot.None);

    protected override void OnUpdate()
    {
        m_mainStep = Step(m_mainStep);
        // The picture's name plate lies where the quest results put their headlines, and would show through them as they fade in; and
        // while the town's title band says its name on arrival, the plate keeps out of sight, so that the name is never read twice.
        if (m_namePlate != null)
            m_namePlate.SetActive(QuestAcheiveManager.IsEnd() && (m_areaName == null || !m_areaName.IsShown));
    }

    eMainStep Step(eMainStep step)
    {
        eMainStep Do(Action action, eMainStep next)
        {
            action();
            return next;
        }

        return step switch
        {
            eMainStep.Wait => m_townMapId_Req == m_townMapId_None ? step : Do(Open, eMainStep.TownInfo_Init),
            eMainStep.TownInfo_Init => Do(() => RequestTownInfo(OnAPI_VillageInfo, showAchievements: false), eMainStep.TownInfo_Wait),
            eMainStep.TownInfo_Wait => m_apiEnd ? eMainStep.QuestFill_Init : step,
            eMainStep.QuestFill_Init => Do(RequestQuestFill, eMainStep.QuestFill_Wait),
            eMainStep.QuestFill_Wait => m_apiEnd ? eMainStep.QuestSummary_Init : step,
            eMainStep.QuestSummary_Init => Do(RequestQuestSummary, eMainStep.QuestSummary_Wait),
            eMainStep.QuestSummary_Wait => m_apiEnd ? eMainStep.LoadAsset_Init : step,
            eMainStep.LoadAsset_Init => Do(LoadAsset_Init, eMainStep.LoadAsset_Wait),
            eMainStep.LoadAsset_Wait => AwaitAssets(),
            eMainStep.MakeTown => Do(ShowTown, eMainStep.QuestAchieve_Init),
            eMainStep.QuestAchieve_Init => Do(ShowArrivalAchievements, eMainStep.QuestAchieve_Wait),
            eMainStep.QuestAchieve_Wait => AwaitArrivalAchievements(step),
            eMainStep.Controll_Init => AwaitButtons(),
            eMainStep.Controll_Wait => TakeTouch(),
            eMainStep.Talk_Init => Do(StartTalk, eMainStep.Talk_Wait),
            eMainStep.Talk_Wait => EndTalk(),
            eMainStep.QuestBoard_Init => Do(() => { ShowPeople(false); QuestBoard_Init(); }, eMainStep.QuestBoard_Init_Wait),
            eMainStep.QuestBoard_Init_Wait => m_apiEnd ? eMainStep.QuestBoard_Wait : step,
            eMainStep.QuestBoard_Wait => m_questBoard == null ? Do(() => ShowPeople(true), eMainStep.QuestBoard_TownInfo_Init) : step,
            eMainStep.QuestBoard_TownInfo_Init =>
                Do(() => RequestTownInfo(OnAPI_VillageInfo_QuestBoard, showAchievements: true), eMainStep.QuestBoard_TownInfo_Wait),
            eMainStep.QuestBoard_TownInfo_Wait => m_apiEnd && QuestAcheiveManager.IsEnd() ? eMainStep.QuestSummaryUpdate_Init : step,
            eMainStep.QuestSummaryUpdate_Init => Do(RequestQuestSummary, eMainStep.QuestSummaryUpdate_Wait),
            eMainStep.QuestSummaryUpdate_Wait => m_apiEnd ? CompareQuests() : step,
            eMainStep.FadeO_Init => Do(() => LoadingManager.Enable(FadeSeconds), eMainStep.FadeO_Wait),
            eMainStep.FadeO_Wait => LoadingManager.IsBlackOut ? eMainStep.UpdateNPC : step,
            eMainStep.UpdateNPC => Do(RebuildPeople, eMainStep.FadeI_Init),
            eMainStep.FadeI_Init => Do(() => LoadingManager.Disable(FadeSeconds), eMainStep.FadeI_Wait),
            eMainStep.FadeI_Wait => LoadingManager.IsEnd ? Do(() => GameStateManager.Instance.DispAllNotice(false), AfterRefresh()) : step,
            eMainStep.Shop_Init => Do(() => { ShowPeople(false); OnOpenShop(); }, eMainStep.Shop_Wait),
            eMainStep.Shop_Wait => m_openShop ? step : Do(() => ShowPeople(true), m_goShopFromQuest ? eMainStep.QuestBoard_Init : eMainStep.Controll_Init),
            eMainStep.INN_Init => OpenInn(),
            eMainStep.INN_Wait => m_uiManager.m_scrINN.IsEnd() ? Do(() => ShowPeople(true), eMainStep.Controll_Init) : step,
            eMainStep.GateInfo_Init => Do(RequestGateInfo, eMainStep.GateInfo_Wait),
            eMainStep.GateInfo_Wait => !m_apiEnd ? step : m_inventoryOver ? eMainStep.InventoryOver_Init : eMainStep.Out_Init,
            eMainStep.InventoryOver_Init => Do(AskAboutInventory, eMainStep.InventoryOver_Wait),
            eMainStep.InventoryOver_Wait => m_dialogEnd ? ChooseAfterInventory() : step,
            eMainStep.Out_Init => Do(() => PlayInOut(forward: false), eMainStep.Out_Wait),
            eMainStep.Out_Wait => m_inoutAnim == null || m_inoutAnim.IsOutAnimationEnd() ? eMainStep.Last_Init : step,
            eMainStep.Last_Init => Do(Last_Init, eMainStep.Last_Wait),
            eMainStep.Last_Wait => AwaitLeaving(),
            _ => step,
        };
    }

    void Open()
    {
        (m_assetTries, m_assetsMissing) = (0, false);
        FieldHud.CloseGateMap();
        m_townMaster = MasterData.TownInfo.Find(m_townMapId_Req);
        m_waitSec_Now = m_waitSec_In;
    }

    // A load that ends without its bundle has already refreshed the version list, so one more try is the last: after that the town
    // cannot be shown, and the player is told so and taken away as for a map that cannot be read.
    eMainStep AwaitAssets()
    {
        if (m_assetsMissing || !AssetBundleManager.IsLoadAll())
            return eMainStep.LoadAsset_Wait;
        if (m_assetList.TrueForAll(AssetBundleManager.IsLoad))
            return eMainStep.MakeTown;
        if (++m_assetTries < MostAssetTries)
            return eMainStep.LoadAsset_Init;

        m_assetsMissing = true;
        Log.Warning("The town's pictures could not be loaded: " + string.Join(", ", m_assetList.Where(path => !AssetBundleManager.IsLoad(path))));
        FieldSceneLoader.ReportMissingMap();
        return eMainStep.LoadAsset_Wait;
    }

    // A quest that coming into the town has cleared shows its result over the square, where the town's people would stand in
    // front of it, and the town's title would run into the result's banners: the title waits until the results are over.
    void ShowArrivalAchievements()
    {
        ShowPeople(false);
        CastClosingScenes(GameStateManager.Instance.sUpdateQuestList);
        m_titleAfterAchievements = GameStateManager.Instance.DispAnyQuestAcheive() && m_areaName != null;
        if (m_titleAfterAchievements)
            HideTitle();
    }

    /// <summary>
    /// A quest cleared by coming here whose closing scene is played in this town, at a spot of its square, has the person of that scene
    /// stand there while it plays: the player hears them where they are seen.
    /// </summary>
    void CastClosingScenes(IEnumerable<QuestDetail> records)
    {
        m_sceneCast.Clear();
        foreach (var record in records)
        {
            var closing = record.STT == (int)EQuestSTT.Acheive || (record.STT == (int)EQuestSTT.Ordering && record.STP == (int)EQuestSTP.OnAcheive);
            if (!closing || m_townMaster == null || MasterData.Quest.Find(record.DF)?.GetNpcFD(EQuestSTP.OnAcheive) is not { CHA_ID: > 0 } npc
                || npc.ADV == "" || !npc.IsTown(m_townMaster.iTownId))
                continue;
            var place = m_spotList.Find(spot => spot.m_linkSpotId == npc.POS && spot.m_spotKind == Town.eSpot.NPC);
            if (place != null)
                m_sceneCast.Add((place, npc.CHA_ID));
        }
    }

    // Those of a closing scene stand at their spots while it plays, and not in front of the result that follows it, nor after it,
    // unless the town has them stand there anyway.
    eMainStep AwaitArrivalAchievements(eMainStep step)
    {
        foreach (var (spot, charaId) in m_sceneCast)
            spot.StandForScene(charaId, !ADVManager.IsEnd);
        if (!QuestAcheiveManager.IsEnd())
            return step;
        foreach (var (spot, _) in m_sceneCast)
            spot.EndScene();
        m_sceneCast.Clear();
        EndArrivalAchievements();
        return eMainStep.Controll_Init;
    }

    void EndArrivalAchievements()
    {
        ShowPeople(true);
        if (m_titleAfterAchievements)
            PlayTitle();
        m_titleAfterAchievements = false;
    }

    void ShowTown()
    {
        MakeTownMap();
        m_inoutAnim = m_townMapObj != null ? m_townMapObj.GetBelow<AnimationController>(includeInactive: true) : null;
        PlayInOut(forward: true);
        PlayTitle();
    }

    void PlayTitle()
    {
        if (m_townMaster?.GetAreaName() is { } name && m_areaName != null)
            m_areaName.Play(name);
    }

    void PlayInOut(bool forward)
    {
        if (m_inoutAnim == null)
            return;
        if (forward)
            m_inoutAnim.PlayInAnimation();
        else
            m_inoutAnim.PlayOutAnimation();
    }

    // The first wait after arriving lets the town settle; later returns to the buttons pass at once.
    eMainStep AwaitButtons()
    {
        m_waitSec_Now -= Clock.Delta;
        if (m_waitSec_Now >= 0)
            return eMainStep.Controll_Init;

        SetDrawWidget(true);
        InitReq();
        return eMainStep.Controll_Wait;
    }

    eMainStep TakeTouch()
    {
        if (m_clickedSpotKind_Req == Town.eSpot.None)
            return eMainStep.Controll_Wait;

        SetDrawWidget(false);
        // What the spot opens lies over the map, where the town's arrival title would still be running over it.
        HideTitle();
        return m_clickedSpotKind_Req switch
        {
            Town.eSpot.NPC => eMainStep.Talk_Init,
            Town.eSpot.Inn => eMainStep.INN_Init,
            Town.eSpot.QuestBoard => eMainStep.QuestBoard_Init,
            Town.eSpot.Shop => eMainStep.Shop_Init,
            _ => eMainStep.GateInfo_Init,
        };
    }

    void StartTalk()
    {
        m_talkScr = Owner.Add<Game_TownMap_Talk>();
        m_talkScr.Init(this, m_spotList.Find(spot => spot.m_linkSpotId == m_clickedSpotId_Req), m_uiManager.Owner);
        m_talkScr.Enabled = true;
        SetDrawWidget(false);
    }

    eMainStep EndTalk()
    {
        if (m_talkScr != null && !m_talkScr.IsEnd())
            return eMainStep.Talk_Wait;

        if (m_talkScr != null)
            m_talkScr.Destroy();
        m_talkScr = null;
        // The talk's scenario and item choice bring the field's HUD up, which has no place over the town.
        FieldHud.Hide(immediate: true);
        ShowPeople(true);
        return eMainStep.QuestSummaryUpdate_Init;
    }

    eMainStep CompareQuests()
    {
        GameStateManager.Instance.UpdateQuestGuide();
        return UpdateQuest(m_questList, m_questList_Log) ? eMainStep.FadeO_Init : AfterRefresh();
    }

    eMainStep AfterRefresh() => m_goShopFromQuest ? eMainStep.Shop_Init : eMainStep.Controll_Init;

    void RebuildPeople()
    {
        UpdateNPC();
        SetDrawWidget(false);
    }

    /// <summary>Opens the shop screen; closing it brings the player back here.</summary>
    public void OnOpenShop()
    {
        m_openShop = true;
        if (m_sShop.m_goPrefab == null)
        {
            Log.Warning("The town has no shop screen.");
            OnCloseShop(false);
            return;
        }

        m_sShop.GetObject<ShopManager>().Init(OnCloseShop, false);
    }

    public void OnCloseShop(bool dispBadge) => m_openShop = false;

    // A town whose information failed has no price for its inn.
    eMainStep OpenInn()
    {
        if (m_villageInfo == null)
            return eMainStep.Controll_Init;

        ShowPeople(false);
        m_uiManager.m_scrINN.Init(m_villageInfo.CNT);
        return eMainStep.INN_Wait;
    }

    // The town's people are models, which would stand in front of the screens and dialogs over the map.
    public void ShowPeople(bool shown)
    {
        foreach (var spot in m_spotList)
            spot.ShowPerson(shown);
    }

    void AskAboutInventory()
    {
        ShowPeople(false);
        m_dialogEnd = false;
        DialogCommon.CreateYesNODialog(InventoryOverQuestion, OnDialog_InventoryOver);
    }

    public void OnDialog_InventoryOver(EButtonKind result) => (m_dialogEnd, m_dialogResult) = (true, result);

    eMainStep ChooseAfterInventory()
    {
        ShowPeople(true);
        if (m_dialogResult != EButtonKind.eDECIDE)
            return eMainStep.Controll_Init;

        Game_MA_GateManager.RequestAcademy();
        return eMainStep.Out_Init;
    }

    eMainStep AwaitLeaving()
    {
        m_waitSec_Now -= Clock.Delta;
        if (m_waitSec_Now >= 0)
            return eMainStep.Last_Wait;

        if (MapMusicManager.Instance is var music && music != null)
            music.ClearLog();
        End();
        return eMainStep.Wait;
    }

    /// <summary>Leaves by the town's first exit, or, for a town without exits, to spawn point 4 of the map area.</summary>
    public void Last_Init()
    {
        m_waitSec_Now = m_waitSec_Out;
        var field = Game_Manager.GetInst();
        var exit = m_townMaster?.clsExitList.FirstOrDefault();
        if (exit is { eExit: eTownExit.Field })
            Game_MA_GateManager.RequestJump(exit.iExitArea, exit.iExitStage, exit.iExitSpawn);
        else
            PlaceAtSpawnFour();
        if (field != null)
            field.SetAreaChangeReq(eAreaKind.MapArea);
        HideTitle();
    }

    void HideTitle()
    {
        if (m_areaName != null)
            m_areaName.SetDeactivate(AreaNameText.eUIKind.EnumMax);
    }

    // A first exit into another town is not settled, so it leaves as a town without exits does.
    static void PlaceAtSpawnFour()
    {
        var map = Game_MapArea_Base.Current;
        var player = Game_Chara_MA_Player.GetInst();
        if (map == null || player == null)
            return;

        var spawn = map.GetSpawnPos(4);
        player.SetWarp_Pos(spawn.Position);
        player.SetRotationY(spawn.Position - Vector3.UnitX, true);
    }

    public void End()
    {
        ClearTownMap(true);
        SetTownId(m_townMapId_None);
    }
}
