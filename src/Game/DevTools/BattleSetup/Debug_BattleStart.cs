namespace Greenvine.Game;

/// <summary>
/// Holds a hand-made battle set-up: party, enemies and items. Nothing builds a battle from it; battles only read the two dummy flags,
/// which stay false unless a developer sets them.
/// </summary>
public class Debug_BattleStart : SingletonBase<Debug_BattleStart>
{
    public const int FlagCount = 43;

    public List<Debug_CharaMember> charaList = [];
    public List<Debug_EnemyMember> enemyList = [];
    public List<Debug_ManualItem> manualList = [];
    public List<Debug_AutoItem> autoList = [];
    public List<InventoryInfo> itemList = [];
    public MakeCharaData? BeforeDebugBattleMakeCharaData;
    public int BeforePartyMemberCount;
    public bool[] m_bFlagAry = new bool[FlagCount];
    public eEnemyKind m_eEnemyKind;
    public bool m_dummyBattleFlag_1, m_dummyBattleFlag_2, m_dummyBattleFlag_3;
    public List<int> itemDFList = [];
    public Dictionary<string, int> itemDFMap = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        (charaList, enemyList, manualList, autoList, itemList) = ([], [], [], [], []);
        m_bFlagAry = new bool[FlagCount];
        (itemDFList, itemDFMap) = ([], []);
    }
}
