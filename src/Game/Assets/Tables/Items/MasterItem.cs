namespace Greenvine.Game;

/// <summary>The design data of one item: its texts, recipe, effects and, for equipment, stat curves.</summary>
public partial class MasterItem : MasterRecordDFBase
{
    const int MaxSearchedLevel = 9999;
    const float SubSlotDivisor = 20f;

    public int CATEG;
    public int GEN;
    public int PRIO;
    public string KANA = "";
    public int ICON;
    public string NAME = "";
    public string DESC = "";
    public int MDL;
    public List<ItemSkillSet> SPC = [];
    public ResoInfo RST = new();
    public int RAR;
    public int EQU_BRD;
    public List<RecipeInfo> RSP = [];
    public AlterInfo ALT = new();
    public CalcParam? EQU;
    public List<Equ_gnd> EQU_GND = [];
    public ElementPower ELM = new();
    public List<EJobKind> JOB = [];
    public EWeaponKind WPN_KIND;
    public int GROUP_DF;
    public List<Ceil_Item> CEIL_RWD_ITEM = [];
    public eRecipeType RCP_TYPE;
    public List<LegendRecipe_Chara> LRCP_CHARA = [];

    /// <summary>Whether a wearer of that body kind may equip the item.</summary>
    public bool IsEnableOK(int kind) => EQU_GND.Find(entry => entry.GEN == kind) is not { ENB: <= 0 };

    /// <summary>Whether a character of that group may use the item.</summary>
    public bool IsCharaUsable(int df) => GROUP_DF == 0 || GROUP_DF == df;

    public bool IsDedicatedEqu() => GROUP_DF != 0;

    public bool ExistsCeilItem() => CEIL_RWD_ITEM.Count > 0;

    public bool Is2HandWeapon() => WPN_KIND is EWeaponKind.eHAMMER or EWeaponKind.eLANCE or EWeaponKind.eBOW
        or EWeaponKind.eDUAL or EWeaponKind.eBLADE or EWeaponKind.eKNUCKLE;

    public int Calc(int lv, Formula? f) => f?.GetValue(lv) ?? 0;

    public EquipParam? GetParam(int lv) => EQU?.Evaluate(curve => Calc(lv, curve), ELM);

    /// <summary>The stats that the item gives from a sub-equipment slot.</summary>
    public EquipParam? GetSubParam(int lv) =>
        EQU?.Evaluate(curve => (int)MathF.Ceiling(Calc(lv, curve) / SubSlotDivisor), ELM / SubSlotDivisor);

    public int GetNeedEXP(int lv) => Calc(lv, EQU?.EB);

    /// <summary>The lowest level whose experience reaches the amount; the search ends on a curve that never does.</summary>
    public int GetNeedLV(int exp)
    {
        var lv = 1;
        while (lv < MaxSearchedLevel && GetNeedEXP(lv) < exp)
            lv++;

        return lv;
    }

    public ItemSkillSet? GetSkill(int quality) => SPC.FindLast(set => set.THR <= quality) ?? SPC.Find(set => set.THR == 0);

    public List<ActiveSkill> GetSkillList(int quality) => GetSkillList(GetSkill(quality));

    public static List<ActiveSkill> GetSkillList(ItemSkillSet? set)
    {
        var skills = new List<ActiveSkill>();
        foreach (var entry in set?.SKILL ?? [])
        {
            if (MasterData.Skill.Find(entry.DF) is { } skill)
                skills.Add(skill);
            else
                Log.Warning("謎のスキルが登録されている " + entry.DF);
        }

        return skills;
    }

    /// <summary>The alchemy experience for crafting the item: a tenth less for each level that the player is above the recipe.</summary>
    public int GetEXP(int alterLV)
    {
        var factor = Math.Clamp((ALT.LV - alterLV) * 0.1f + 1f, 0.1f, 1f);
        return (int)MathF.Ceiling(factor * ALT.EXP);
    }
}
