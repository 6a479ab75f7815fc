/*
 * Gives the battle one place to reach the HUD, through GetInst. The template's Build fills some of
 * the part fields, and OnFirstFrame looks up the others below the hub and adds the strategy panel.
 * After that, calls either pass on to a part, such as the banners, or clone a built-in object
 * under the hub, such as damage numbers and attack marks. Each update also hides the player's
 * commands while a talk is running.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The hub of the battle HUD: it holds every part, and makes the widgets that float over the stage for a moment.</summary>
public partial class Game_UI_BA_Manager : Component
{
    public const string DamagePath = "Game/UI/BattleArea/UI_BA_Damage_Num";
    public const string CriticalPath = "Game/UI/BattleArea/UI_BA_Damage_Critical_Num";
    public const string MissPath = "Game/UI/BattleArea/UI_BA_Damage_Miss";
    public const string AttackMarkPath = "Game/UI/BattleArea/UI_BA_AttackMark_Enemy";
    public const string SkillGaugeItemPath = "Game/UI/BattleArea/UI_BA_Skill_Gauge_ListItem";
    const string StrategyPath = "Game/UI/BattleArea/UI_BA_Strategy";

    static Game_UI_BA_Manager? g_scrInst;

    public Camera? m_widgetCamera;
    public Game_UI_LifeGauge_Manager m_lifeGaugeManager;
    public Game_UI_DamageNumber_Spawner m_damageNumSpawner;
    public Game_UI_SkillName m_skillNameScr;
    public Game_UI_SkillName m_skillNameEnemyScr;
    public Game_UI_Pursuit m_pursuitScr;
    public Game_UI_Pursuit m_duplicateScr;
    public Game_UI_Pursuit m_wdrawScr;
    public Game_UI_Pursuit m_shinshikiScr;
    public Game_UI_Strategy_Manager m_strategyManager;
    public BattleResultManager m_resultManager;
    public BattleSkillGaugeManager m_skillGaugeManager;
    public BattleSkillReserveManager m_skillReserveManager;
    public BattleSkillChainGaugeManager m_skillChainGaugeManager;
    public BattleTargetManager m_targetManager;
    public BattleItemManager m_itemManager;
    public BattleHaveItemManager m_haveItemManager;
    public BattleReactionManager m_reactionManager;
    /// <summary>
    /// Null until OnFirstFrame has run, and also when no strip is found; the turn icons check for
    /// this before they take a ground colour.
    /// </summary>
    public BattleTurnIconManger? m_turnManager;
    public BattleEscapeManager m_escapeManager;
    public SceneObject m_overHeadRoot;
    public BattleBlazeArtsGaugeManager m_blazeArtsGaugeManager;
    public BattleCutInManager m_battleCutInManager;
    /// <summary>
    /// The template sets this to the grid inside the skill panel, the parent of the rows that
    /// AddSkillGauge makes.
    /// </summary>
    public Grid? SkillGaugeRoot;
    public SceneObject m_zoneRoot;
    public Toggle m_timeScaleToggle;
    /// <summary>
    /// Holds the skill panel and the item rows. The escape, pause and pace buttons lie outside it,
    /// so OnUpdate's switch does not touch them.
    /// </summary>
    public SceneObject m_goCommands;

    public static Game_UI_BA_Manager? GetInst() => g_scrInst;

    /// <summary>
    /// The newest hub replaces any earlier one, and GetInst returns null until the first is
    /// created.
    /// </summary>
    protected override void OnCreate() => g_scrInst = this;

    protected override void OnUpdate()
    {
        var talking = !ADV.ADVManager.IsEnd;
        // The group should be active exactly when no talk runs, so equal values mean it is in the
        // wrong state. SetActive is thus called only on a change, not at each frame.
        if (m_goCommands != null && m_goCommands.IsActive == talking)
            m_goCommands.SetActive(!talking);
    }

    /// <summary>
    /// Fills the fields that Build leaves unset, so they must not be used before this has run.
    /// Inactive objects are searched too, as a part may be hidden at this moment.
    /// </summary>
    protected override void OnFirstFrame()
    {
        m_skillGaugeManager = Find<BattleSkillGaugeManager>();
        m_skillReserveManager = Find<BattleSkillReserveManager>();
        m_skillChainGaugeManager = Find<BattleSkillChainGaugeManager>();
        m_itemManager = Find<BattleItemManager>();
        m_haveItemManager = Find<BattleHaveItemManager>();
        m_reactionManager = Find<BattleReactionManager>();
        m_turnManager = Owner.GetBelow<BattleTurnIconManger>(includeInactive: true);
        m_targetManager = Find<BattleTargetManager>();
        m_escapeManager = Find<BattleEscapeManager>();
        m_blazeArtsGaugeManager = Find<BattleBlazeArtsGaugeManager>();
        m_battleCutInManager = Find<BattleCutInManager>();
        // This is the empty slot the template lays at the top left; without it m_strategyManager
        // stays unset.
        var corner = Owner.Find("Anchors_U_L");
        if (corner != null)
            m_strategyManager = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(StrategyPath), corner).Get<Game_UI_Strategy_Manager>()!;
    }

    // The stage reaches the parts as soon as the battle area opens, which can be before this hub's first frame.
    T Find<T>() where T : Component => Owner.GetBelow<T>(includeInactive: true)!;

    /// <summary>
    /// The four plaques stand at the same place in the middle of the screen and are switched one by
    /// one: showing one does not hide another.
    /// </summary>
    public void DispPursuitText(bool sw) => m_pursuitScr.SetEnable(sw);

    public void DispDuplicatetText(bool sw) => m_duplicateScr.SetEnable(sw);

    public void DispWdrawText(bool sw) => m_wdrawScr.SetEnable(sw);

    public void DispShinshikiText(bool sw) => m_shinshikiScr.SetEnable(sw);

    public void SetSkillName(bool activeFlag, string skillName) => ShowName(m_skillNameScr, activeFlag, skillName);

    public void SetSkillNameEnemy(bool activeFlag, string skillName) => ShowName(m_skillNameEnemyScr, activeFlag, skillName);

    /// <summary>
    /// Turning a banner off ignores skillName and dismisses it. Turning it on sets the text before
    /// the banner comes in, so it does not enter with the last skill's name.
    /// </summary>
    static void ShowName(Game_UI_SkillName banner, bool activeFlag, string skillName)
    {
        if (!activeFlag)
        {
            banner.Dismiss();
            return;
        }
        banner.SetInfo(skillName);
        banner.Bringin();
    }

    /// <summary>A mark over a point of the stage, placed where the HUD shows that point; the caller keeps it.</summary>
    public SceneObject MakeAttackMark(Vector3 targetPos)
    {
        var mark = BuiltIn.Require<SceneObject>(AttackMarkPath).Clone(Owner);
        mark.LocalScale = Vector3.One;
        // The point is projected once, here. Unlike a DamageNumber, the mark does not follow a
        // camera or target that moves later.
        mark.Position = Game_BA_CameraManager.GetInst().GetWidgetScreenPos(targetPos);
        return mark;
    }

    /// <summary>A count of a chain that pops up over the HUD and goes by itself.</summary>
    public SceneObject SkillChainCount(int chain)
    {
        var count = BuiltIn.Require<SceneObject>(BattleSkillChainGaugeManager.ChainPath).Clone(Owner);
        count.Add<SkillChainCount>().Init(chain);
        return count;
    }

    /// <summary>Adds an empty row to the skill panel's grid, laid out at the next update.</summary>
    public void AddSkillGauge()
    {
        // Without a grid there is no parent for the row, and the call does nothing.
        if (SkillGaugeRoot == null)
            return;
        BuiltIn.Require<SceneObject>(SkillGaugeItemPath).Clone(SkillGaugeRoot.Owner);
        SkillGaugeRoot.RepositionLater();
    }

    /// <summary>A number over a hit member: its colour says the element, a mark says a weak point, and a miss shows no number.</summary>
    public SceneObject DamageCreate(SceneObject root, int value, int elementID, bool weak, int result)
    {
        // Result 1 is a critical hit and 2 a miss; every other value falls to the ordinary number.
        // The label and weak mark are given as paths inside the chosen object, so they must change
        // together with it.
        var (path, label, weakMark) = result switch
        {
            1 => (CriticalPath, "UI_BA_Damage_Critical_Num_Tween/UI_BA_Damage_Critical_Num_Lab", "UI_BA_Damage_Critical_Num_Tween/UI_BA_Damage_Weak"),
            2 => (MissPath, "", ""),
            _ => (DamagePath, "UI_BA_Damage_Num_Tween/UI_BA_Damage_Num_Lab", "UI_BA_Damage_Num_Tween/UI_BA_Damage_Weak"),
        };
        var number = BuiltIn.Require<SceneObject>(path).Clone(Owner);
        var damage = number.Add<DamageNumber>();
        // Init comes before the check for a miss, because a miss needs its place and its timed
        // removal too. It then returns early, so value, elementID and weak have no effect on it.
        damage.Init(root.Position.X, root.Position.Y, root.Position.Z);
        if (result == 2)
            return number;

        damage.SetDamage(value, critical: result == 1);
        // Only the main label's tween is looked up, so the shadow keeps its own colour.
        var tween = HudNodes.Part<ColorTween>(number, label);
        if (tween != null)
            DamageColorChange(tween, elementID);
        if (weak)
        {
            HudNodes.Show(number, weakMark, true);
            Log.Info("弱点");
        }
        return number;
    }

    public static void DamageColorChange(ColorTween tweencolor, int elementID)
    {
        // An ID outside the table, which the cast lets through, leaves the tween with the colours
        // it already has.
        if (!ElementColours.TryGetValue((EElement)elementID, out var colours))
            return;
        tweencolor.From = HudColor.Parse(colours.From);
        tweencolor.To = HudColor.Parse(colours.To);
    }

    /// <summary>
    /// Each pair holds the start and end of the label's colour tween: a fire hit goes from
    /// #D26C6CFF to the deeper #D22525FF. A new element needs an entry here to get its own colour.
    /// </summary>
    static readonly Dictionary<EElement, (string From, string To)> ElementColours = new()
    {
        [EElement.eFIRE] = ("#D26C6CFF", "#D22525FF"),
        [EElement.eWATER] = ("#84ADDDFF", "#1D75DBFF"),
        [EElement.eWIND] = ("#74BC83FF", "#287E3AFF"),
        [EElement.eEARTH] = ("#B89D6DFF", "#7E602AFF"),
        [EElement.eLIGHT] = ("#F6EB94FF", "#F9F42CFF"),
        [EElement.eDARK] = ("#C68BF9FF", "#9043D4FF"),
    };

}
