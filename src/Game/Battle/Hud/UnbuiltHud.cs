using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_BA_Manager : Component
{
    static Game_UI_BA_Manager? g_scrInst;

    public BattleSkillGaugeManager m_skillGaugeManager;
    public BattleItemManager m_itemManager;
    public BattleHaveItemManager m_haveItemManager;
    public BattleTurnIconManger? m_turnManager;
    public BattleSkillReserveManager m_skillReserveManager;
    public BattleEscapeManager m_escapeManager;
    public BattleReactionManager m_reactionManager;
    public BattleResultManager m_resultManager;
    public Game_UI_Strategy_Manager m_strategyManager;
    public BattleTargetManager m_targetManager;
    public BattleBlazeArtsGaugeManager m_blazeArtsGaugeManager;
    public BattleCutInManager m_battleCutInManager;
    public BattleSkillChainGaugeManager m_skillChainGaugeManager;
    public Game_UI_LifeGauge_Manager m_lifeGaugeManager;
    public Game_UI_DamageNumber_Spawner m_damageNumSpawner;
    public Toggle m_timeScaleToggle;
    public SceneObject m_zoneRoot;

    public static Game_UI_BA_Manager? GetInst() => g_scrInst;
    public SceneObject DamageCreate(SceneObject root, int value, int elementID, bool weak, int result) => Owner.AddChild("Damage");
    public void SetSkillName(bool activeFlag, string skillName) { }
    public void SetSkillNameEnemy(bool activeFlag, string skillName) { }
    public void DispPursuitText(bool sw) { }
    public void DispWdrawText(bool sw) { }
    public void DispShinshikiText(bool sw) { }
    public void DispDuplicatetText(bool sw) { }
    protected override void OnCreate() => g_scrInst = this;

    [Template(FieldScene.BattleAreaFolder + "UnbuiltHud")]
    static void Build(Game_UI_BA_Manager hud)
    {
        foreach (var field in typeof(Game_UI_BA_Manager).GetFields().Where(field => field.FieldType.IsSubclassOf(typeof(Component))))
            field.SetValue(hud, hud.Owner.AddChild(field.Name).Add(field.FieldType));
        hud.m_zoneRoot = hud.Owner.AddChild("Zone");
    }
}

[Unbuilt]
public class BattleItemListItem : Component
{
    public enum EItemGaugeStep { Accept, ReserveWait, Reserve }
}

[Unbuilt]
public class BattleItemManager : Component
{
    public void Init(BattleStart start, ResponseDataCommon common) { }
    public void Init(BattleJoin join, ResponseDataCommon common) { }
    public void ChangeStep(BattleItemListItem.EItemGaugeStep step, int df) { }
    public void Use(int df, bool costDown, bool gaugeTakeOver, long itemId) { }
    public void UseInterrupt(int df, bool costDown, long itemId) { }
    public void Fill(int df) { }
    public void Delete() { }
}

[Unbuilt]
public class BattleHaveItemManager : Component
{
    public void Init(BattleStart start, ResponseDataCommon common) { }
    public void Init(BattleJoin join, ResponseDataCommon common) { }
    public void Use(int df, long itemId) { }
    public void Fill(int df) { }
    public void Delete() { }
}

[Unbuilt]
public class BattleSkillGaugeListItem : Component
{
    public enum ESkillGaugeStep { Accept, ReserveWait, Reserve, CancelWait, WaitMoment }
}

[Unbuilt]
public class BattleSkillGaugeManager : Component
{
    public void ChangeStep(BattleSkillGaugeListItem.ESkillGaugeStep step, int memberID, int skillNo) { }
    public void AddSkillGauge(Member member) { }
    public void AddSkillGaugeEnemy(Member member) { }
    public void ClearSkillGauge(bool show) { }
    public void ClearSkillGauge() { }
    public void SPChange(int memberID) { }
    public void DidTapSkill(int memberId, int skillListId) { }
}

[Unbuilt]
public class BattleTurnIconManger : Component
{
    public void UpdateCount(int count) { }
    public void SetDrawEnable(bool show) { }
    public void Move(List<MultiPlay_BattleData.MultiPlay_BattleActionTurnData> order) { }
}

[Unbuilt]
public class BattleSkillReserveManager : Component
{
    public int SkillCount, ItemCount;
    public void Init() { }
    public void AddReserveSkill(Member member, int skillNO, int index) { }
    public void AddReserveItem(MultiPlay_BattleCharaData chara, int df, int itemNO) { }
    public void CancelReserveSkill(Member member, int skillNO, int index) { }
    public void CancelReserveItem(MultiPlay_BattleCharaData chara) { }
    public void DeleteReserve() { }
    public void DeleteAllReserve() { }
}

[Unbuilt]
public class BattleEscapeManager : Component
{
    public void SetDraw(bool show) { }
    public void IconSwitch(bool on) { }
}

[Unbuilt]
public class BattleReactionManager : Component
{
    public void Init() { }
}

[Unbuilt]
public class BattleResultManager : Component
{
    float m_endTime;
    public bool IsEnd => Clock.Time > m_endTime;
    public void Init() { }
    public void DispStart(List<InventoryInfo> drops, BattleFinish result, List<APIBattleFinish.Request.UseSkill> skills, Action? end) =>
        m_endTime = Clock.Time + 3;
    public void ABDispStart(BattleFinish result, MultiPlay_BattleData battle) { }
}

[Unbuilt]
public class Game_UI_Strategy_Manager : Component
{
    public static string GetStrategyName(int kind) => "";
    public void Reset() { }
    public void SetDraw(bool show) { }
    public void BattleEnd() { }
}

[Unbuilt]
public class BattleTargetManager : Component
{
    public void Init() { }
    public void Add(Member member) { }
    public void SetDraw(bool show) { }
    public void Delete() { }
}

[Unbuilt]
public class BattleBlazeArtsGaugeManager : Component
{
    public bool Init(int charaId) => false;
    public void SetDraw(bool show) { }
    public void IncreaseAttack() { }
    public void IncreaseSkill() { }
    public void IncreaseItem() { }
}

[Unbuilt]
public class BattleCutInManager : Component
{
    public void Init(int charaId) { }
    public Steps Play() { yield break; }
}

[Unbuilt]
public class BattleSkillChainGaugeManager : Component
{
    public void Init() { }
    public void Chain() { }
    public void Last() { }
}

[Unbuilt]
public class Game_UI_LifeGauge_Manager : Component
{
    public SceneObject MakeLifeGauge(Member member) => Owner.AddChild("Gauge");
}

[Unbuilt]
public class Game_UI_LifeGauge_Base : Component
{
    public void SetSerif(string text) { }
    public void SetSerif(List<string> texts) { }
    public void SetSerifOff() { }
    public void SetLockOnMark(bool drawFlag) { }
    public void SetAbnormalStateIcon(Member member, List<AbnormalState>? states) { }
}

[Unbuilt]
public class Game_UI_DamageNumber_Spawner : Component
{
    public void CreateRecov(Vector3 pos, int num) { }
    public void CreateSPRecov(Vector3 pos, int num) { }
}

[Unbuilt]
public class BattleContinue : Component
{
    public bool m_isContinueSelect = true, m_isContinue;
    public void Init() { }
    public void Init2() { }
    public void InitJoin() { }
    public void Continue(int df) { }
    public void Annihilated() { }
    public void Withdrawal(int charaId) { }
    public void ExqRetire(bool isHost, bool flag) { }
    public void ExtraQuestRetireProc() { }

    [Template("Game/UI/BattleArea/UI_Continue_Wid")]
    static void Build(BattleContinue dialog) { }
}
