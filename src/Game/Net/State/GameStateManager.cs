namespace Greenvine.Game;

/// <summary>The client's copy of the signed-in player's data, into which every answer of the server is merged.</summary>
public sealed partial class GameStateManager : Component
{
    static GameStateManager? sInstance;

    public string sUserName = "";
    public string sUserCode = "";
    public long iUserID;
    public int iScreenWidth;
    public int iScreenHeight;

    public readonly Dictionary<int, int> adWealth = [];

    /// <summary>The paid part of each amount.</summary>
    public readonly Dictionary<int, int> adWealthCompensation = [];

    public FriendList? sFriend;
    public DailyMissionInfo? sDailyMission;
    public ShopGachaLot? sGachaLotResult;

    // These three are null from the title until the server has sent them, which is before any other scene.
    public AlchemyUserInfo sAlchemyInfo;
    public PartyInfo sParty;
    public Formula sLimitbreakEXPCoef;

    public HomeEnter.LevelLimit sLimitbreakLimit;
    public int iLEVEL_CAP;
    public int iPresentNum;
    public List<QuestDetail> sQuestStatusList;
    public List<UnlockAreaInfo> sUnlockAreaList;

    InventoryList? sInventory;

    /// <summary>Exists from start-up on; it is not created on demand.</summary>
    public static GameStateManager Instance => sInstance!;

    public InventoryList Inventory
    {
        get => sInventory ??= new InventoryList();
        set => sInventory = value;
    }

    [PlayerText]
    public string UserName
    {
        get => sUserName;
        set
        {
            sUserName = value ?? "";
            Preferences.SetString(GameDefine.sKEY_USERNAME, sUserName);
            Preferences.Save();
        }
    }

    public bool IsOpendHardMode { get; set; }
    public bool IsHardMode { get; set; }

    public new int Call => GetWealth(EWealthKind.eCALL);
    public int Mana => GetWealth(EWealthKind.eETHER);
    public int Spoon => GetWealth(EWealthKind.eSPOON);
    public int ReviveTicket => GetWealth(EWealthKind.eREVIVETICKET);

    public int GetWealth(int kind) => adWealth.GetValueOrDefault(kind);

    public int GetWealth(EWealthKind kind) => GetWealth((int)kind);

    public int GetWealthCompensation(int kind) => adWealthCompensation.GetValueOrDefault(kind);

    public int GetWealthCompensation(EWealthKind kind) => GetWealthCompensation((int)kind);

    /// <summary>Forgets what the server sent; runs on every return to the title.</summary>
    public void Init()
    {
        ZeroKnownWealth();
        sFriend = null;
        sDailyMission = null;
        sAlchemyInfo = null!;
        sParty = null!;
        sLimitbreakEXPCoef = null!;
        sLimitbreakLimit = new HomeEnter.LevelLimit();
        sQuestStatusList = [];
        sInventory = new InventoryList();
        sUnlockAreaList = [];
        iPresentNum = 0;
        ResetNotices();
        ResetServerClock();
    }

    /// <summary>Runs when the preferences are wiped for another account.</summary>
    public void ChaceClear()
    {
        sMemberDFList.Clear();
        IsMemberIn = false;
        adWealth.Clear();
        adWealthCompensation.Clear();
        ZeroKnownWealth();
    }

    protected override void OnCreate()
    {
        sInstance = this;
        iScreenWidth = Display.Width;
        iScreenHeight = Display.Height;
        SetResolution((EResolutionLevel)Preferences.GetInt(GameDefine.sKEY_RESOLUTION, (int)EResolutionLevel.eHIGH));
        Init();
    }

    [Template("System/Services/GameStateManager")]
    static void Build(SceneObject root) => root.Add<GameStateManager>();

    void ZeroKnownWealth()
    {
        foreach (var kind in Enum.GetValues<EWealthKind>())
            adWealth[(int)kind] = adWealthCompensation[(int)kind] = 0;
    }
}
