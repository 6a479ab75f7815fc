namespace Greenvine.Game;

/// <summary>Runs one extra quest from the room scene to its clear or retire, and answers everybody who asks whether one is running.</summary>
public partial class ExtraQuestManager : Component
{
    public const string TemplatePath = BootStrap.ServicesFolder + "ExtraQuestManager";

    static ExtraQuestManager? sInstance;

    bool m_isAlreadyClear;
    bool m_isAlreadyRetire;
    bool m_isKillTargets;
    int m_keyCharaNum;
    int m_roomPlanID = 1;
    bool m_bReadyLock;
    bool m_bIsAlreadyleaveDungeon;
    string m_sBeforeRoomName = "";

    /// <summary>The room that the owner has gone back to, as the owner's message named it.</summary>
    public string m_returnRoomName = "";

    [Transient] ExtraQuestRetireDialogMng? m_retireDialogWindow;
    bool m_finishQuestClearApi;
    bool m_finishGetClonePartyData;
    bool m_finishStartAnimation;
    bool m_ExistStartAnimation;
    bool m_finishRetireAnimation;
    bool m_isCheckExistOwner;
    int m_targetKillCount;
    int m_questDF;
    int m_TryingOrderQuestDF;

    /// <summary>Keeps touches off while the client waits for the hub.</summary>
    public SceneObject? colliderObj;

    public static ExtraQuestManager? Instance => sInstance;

    public bool IsAlreadyClear => m_isAlreadyClear;
    public bool IsKillTargets => m_isKillTargets;
    public int KeyCharaNum => m_keyCharaNum;

    public int RoomPlanID { get => m_roomPlanID; set => m_roomPlanID = value; }
    public bool ReadyLock { get => m_bReadyLock; set => m_bReadyLock = value; }
    public bool IsAlreadyLeaveDungeon { get => m_bIsAlreadyleaveDungeon; set => m_bIsAlreadyleaveDungeon = value; }
    public string BeforeRoomName { get => m_sBeforeRoomName; set => m_sBeforeRoomName = value; }

    /// <summary>The retire dialog that is open, which a clear closes.</summary>
    public ExtraQuestRetireDialogMng? RetireDialog { get => m_retireDialogWindow; set => m_retireDialogWindow = value; }

    public bool IsExtraQuestMode() => ExqRoomManager.GetInst() is var room && room != null && room.isExtraQuestMode;

    public bool IsOwner() => RealtimeView_MultiPlay.Room is { isOwner: true };

    public bool IsClear() => IsExtraQuestMode() && m_isAlreadyClear;

    public bool IsAlreadyRetire() => m_isAlreadyRetire;

    public bool ExistsOwner() =>
        !m_isCheckExistOwner || RealtimeView_MultiPlay.Room is not { } room || SyncData_MultiPlay.GetMpCharaData(room.ownerUserId) != null;

    public static bool IsUnLockQuest(int questDf) =>
        GameStateManager.Instance.sQuestStatusList?.Exists(quest => quest.DF == questDf && quest.IsUnlock()) == true;

    public void QuestStartInitialize()
    {
        (m_isAlreadyClear, m_isAlreadyRetire, m_isKillTargets, m_targetKillCount, m_questDF) = (false, false, false, 0, 0);
        (m_finishQuestClearApi, m_finishGetClonePartyData, m_finishStartAnimation, m_ExistStartAnimation) = (false, false, false, false);
        (m_keyCharaNum, m_isCheckExistOwner, m_finishRetireAnimation, m_bReadyLock) = (0, false, false, false);
        (m_bIsAlreadyleaveDungeon, m_TryingOrderQuestDF, m_roomPlanID) = (false, 0, 1);
        (m_returnRoomName, m_sBeforeRoomName, m_retireDialogWindow) = ("", "", null);
        KRN.DungeonManager.InitExWayPoint();
    }

    public void ActivateCollider(bool active)
    {
        if (colliderObj != null)
            colliderObj.SetActive(active);
    }

    public void SetEnableCheckExistOwner(bool enable)
    {
        m_isCheckExistOwner = enable;
        Log.Info("SET m_isCheckExistOwner:" + (enable ? "True" : "False"));
    }

    /// <summary>Asked every frame in extra-quest mode: a vanished owner ends the run for everybody left.</summary>
    public void ConfirmNotExistsOwner()
    {
        if (ExistsOwner())
            return;

        SetEnableCheckExistOwner(false);
        DialogCommon.CreateOKDialog("オーナーが離脱した為、クエストをリタイアします。", _ => ExecRetire());
    }

    protected override void OnCreate() => sInstance = this;

    protected override void OnDestroy()
    {
        if (sInstance == this)
            sInstance = null;
    }

    [Template(TemplatePath)]
    static void Build(Layout<ExtraQuestManager> ui, ExtraQuestManager manager)
    {
        ui.InTier(Tier.Indicator);
        // Held while the room scene is on its way after a quest: the hall beneath dims, and its buttons wait.
        manager.colliderObj = ui.Hold("Collider");
        manager.colliderObj.SetActive(false);
    }
}
