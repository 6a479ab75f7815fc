/*
 * Works out the passive stat bonuses that a skill gives its wearer. GetParam and GetRate both ask
 * RaisedStats which stats are raised, and it answers only if the effect kind fits and IsEnable
 * accepts the trigger for the worn items. The raised stats form one set of flags, from which each
 * result field is filled with effectValue or zero. ActiveSkill overrides both methods to add the
 * bonuses of its component skills.
 */
namespace Greenvine.Game;

public partial class ActiveSkillBase
{
    /// <summary>
    /// Each stat needs a bit of its own, since one target can raise several at once and the sets
    /// are joined with |.
    /// </summary>
    [Flags]
    enum Stats
    {
        None = 0,
        HP = 1 << 0,
        SATK = 1 << 1,
        MATK = 1 << 2,
        SDEF = 1 << 3,
        MDEF = 1 << 4,
        SPD = 1 << 5,
        Fire = 1 << 6,
        Water = 1 << 7,
        Earth = 1 << 8,
        Wind = 1 << 9,
        Light = 1 << 10,
        Dark = 1 << 11,
    }

    /// <summary>
    /// Maps a weapon or shield trigger to the genre that must be worn. Any other trigger gives
    /// null, and IsEnable then refuses the skill unless the trigger is eANYTIME.
    /// </summary>
    ESubCategory? RequiredEquipment => trigger switch
    {
        EBattleEffectTrigger.eSHIELD => ESubCategory.eSHIELD,
        EBattleEffectTrigger.eMACE => ESubCategory.eMACE,
        EBattleEffectTrigger.eROD => ESubCategory.eROD,
        EBattleEffectTrigger.eBOW => ESubCategory.eBOW,
        EBattleEffectTrigger.eSWORD => ESubCategory.eSWORD,
        EBattleEffectTrigger.eLANCE => ESubCategory.eLANCE,
        EBattleEffectTrigger.eHAMMER => ESubCategory.eHAMMER,
        EBattleEffectTrigger.eDUAL => ESubCategory.eDUAL,
        EBattleEffectTrigger.eBLADE => ESubCategory.eBLADE,
        EBattleEffectTrigger.eBOOK => ESubCategory.eBOOK,
        EBattleEffectTrigger.eKNUCKLE => ESubCategory.eKNUCKLE,
        EBattleEffectTrigger.eGUN => ESubCategory.eGUN,
        _ => null,
    };

    /// <summary>
    /// The group targets are narrower than they may sound: eALL covers the five battle stats but
    /// neither HP nor the elements, which have eEL_ALL. A target not listed raises nothing, so a
    /// new one needs a case here to have any effect.
    /// </summary>
    Stats TargetedStats => effectTarget switch
    {
        EBattleEffectTarget.eHP => Stats.HP,
        EBattleEffectTarget.eSATK => Stats.SATK,
        EBattleEffectTarget.eMATK => Stats.MATK,
        EBattleEffectTarget.eSDEF => Stats.SDEF,
        EBattleEffectTarget.eMDEF => Stats.MDEF,
        EBattleEffectTarget.eSPD => Stats.SPD,
        EBattleEffectTarget.eSATK_SDEF => Stats.SATK | Stats.SDEF,
        EBattleEffectTarget.eSATK_SPD => Stats.SATK | Stats.SPD,
        EBattleEffectTarget.eSDEF_SPD => Stats.SDEF | Stats.SPD,
        EBattleEffectTarget.eMATK_MDEF => Stats.MATK | Stats.MDEF,
        EBattleEffectTarget.eMATK_SPD => Stats.MATK | Stats.SPD,
        EBattleEffectTarget.eMDEF_SPD => Stats.MDEF | Stats.SPD,
        EBattleEffectTarget.eSALL => Stats.SATK | Stats.SDEF | Stats.SPD,
        EBattleEffectTarget.eMALL => Stats.MATK | Stats.MDEF | Stats.SPD,
        EBattleEffectTarget.eALL => Stats.SATK | Stats.SDEF | Stats.MATK | Stats.MDEF | Stats.SPD,
        EBattleEffectTarget.eEL_FIRE => Stats.Fire,
        EBattleEffectTarget.eEL_WATER => Stats.Water,
        EBattleEffectTarget.eEL_EARTH => Stats.Earth,
        EBattleEffectTarget.eEL_WIND => Stats.Wind,
        EBattleEffectTarget.eEL_LIGHT => Stats.Light,
        EBattleEffectTarget.eEL_DARK => Stats.Dark,
        EBattleEffectTarget.eEL_ALL => Stats.Fire | Stats.Water | Stats.Earth | Stats.Wind | Stats.Light | Stats.Dark,
        _ => Stats.None,
    };

    /// <summary>Whether the list holds a piece of equipment of that genre.</summary>
    public virtual bool IsEquiped(ESubCategory kind, List<InventoryInfo>? inv) =>
        inv != null && inv.Exists(item => GameUtil.IsEquip((ECategory)item.CATEG) && MasterData.Item.Load(item.DF)?.GEN == (int)kind);

    /// <summary>Whether the passive effect is switched on for someone who wears these items.</summary>
    public virtual bool IsEnable(List<InventoryInfo>? inv) =>
        trigger == EBattleEffectTrigger.eANYTIME || (RequiredEquipment is { } kind && IsEquiped(kind, inv));

    /// <summary>The fixed stat bonus of the skill.</summary>
    public virtual EquipParam GetParam(List<InventoryInfo>? inv)
    {
        // A skill has one effect kind, so by itself it gives a fixed or a proportional bonus,
        // never both; the other method then returns zeros.
        var raised = RaisedStats(EBattleEffectKind.eSTATUS_FIX, inv);
        // The cast drops the fraction toward zero. A fixed effect of 12.7 on eMATK_SPD gives MATK
        // 12 and SPD 12, and 0 elsewhere. Pass a single stat, never Stats.None, for which HasFlag
        // is always true.
        int Bonus(Stats stat) => raised.HasFlag(stat) ? (int)effectValue : 0;
        return new EquipParam
        {
            HP = Bonus(Stats.HP),
            SATK = Bonus(Stats.SATK),
            MATK = Bonus(Stats.MATK),
            SDEF = Bonus(Stats.SDEF),
            MDEF = Bonus(Stats.MDEF),
            SPD = Bonus(Stats.SPD),
            ELM = new ElementPower
            {
                FIRE = Bonus(Stats.Fire),
                WATER = Bonus(Stats.Water),
                EARTH = Bonus(Stats.Earth),
                WIND = Bonus(Stats.Wind),
                LIGHT = Bonus(Stats.Light),
                DARK = Bonus(Stats.Dark),
            },
        };
    }

    /// <summary>The proportional stat bonus of the skill; only the life bonus loses its fraction.</summary>
    public virtual EquipRate GetRate(List<InventoryInfo>? inv)
    {
        var raised = RaisedStats(EBattleEffectKind.eSTATUS_RATE, inv);
        // Keeps the fraction, unlike the fixed bonus, so small rates survive; HP is cut to a whole
        // number only where it is assigned below.
        float Bonus(Stats stat) => raised.HasFlag(stat) ? effectValue : 0f;
        return new EquipRate
        {
            HP = (int)Bonus(Stats.HP),
            SATK = Bonus(Stats.SATK),
            MATK = Bonus(Stats.MATK),
            SDEF = Bonus(Stats.SDEF),
            MDEF = Bonus(Stats.MDEF),
            SPD = Bonus(Stats.SPD),
            ELM = new ElementPowerRate
            {
                FIRE = Bonus(Stats.Fire),
                WATER = Bonus(Stats.Water),
                EARTH = Bonus(Stats.Earth),
                WIND = Bonus(Stats.Wind),
                LIGHT = Bonus(Stats.Light),
                DARK = Bonus(Stats.Dark),
            },
        };
    }

    /// <summary>
    /// The effect kind is compared first, so the worn items are searched only for skills that could
    /// give this bonus. A null item list still allows eANYTIME skills, but none that require
    /// equipment.
    /// </summary>
    Stats RaisedStats(EBattleEffectKind kind, List<InventoryInfo>? inv) =>
        effect == kind && IsEnable(inv) ? TargetedStats : Stats.None;
}
