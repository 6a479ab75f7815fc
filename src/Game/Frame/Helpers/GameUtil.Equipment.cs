/*
 * Adds up a character's stats from its base values, gear and skills, and collects the skills that
 * gear and character bring. GetTotalParam is the widest path: it sums the flat parts, then raises
 * them by the summed rates. Equipment data holds instance IDs, with 0 for an empty slot, so most
 * methods take the item list in which to look them up. WornItems drops an ID it can't find in
 * silence, while FindOrWarn logs it. Missing master records add nothing to a total.
 */
namespace Greenvine.Game;

public static partial class GameUtil
{
    public static bool IsEquip(ECategory category) =>
        category is ECategory.eWEAPON or ECategory.eSHIELD or ECategory.eHELM or ECategory.eARMOR or ECategory.eACCESSORY;

    /// <summary>
    /// Recovery, support, bomb and tool items count as materials too, so true does not mean that
    /// the category is eMATERIAL.
    /// </summary>
    public static bool IsMaterial(ECategory category) =>
        category is ECategory.eMATERIAL or ECategory.eRECOVERY or ECategory.eSUPPORT or ECategory.eBOMB or ECategory.eTOOL;

    /// <summary>Empties, in place, every slot that breaks a wearing rule.</summary>
    public static CharaDetail RemoveCannotEquip(CharaDetail detail, List<InventoryInfo> items, out bool removed)
    {
        removed = new WearingRules(detail, items).Apply();
        return detail;
    }

    /// <summary>The totals with the given equipment; the character's own skills are judged by what it wears now.</summary>
    public static CharaSpec GetTotalParam(CharaDetail detail, EquipData equip, List<SubEquip>? sub, List<InventoryInfo> items)
    {
        var flat = GetCharaParamRow(detail) + GetCharaSkillParam(detail, detail.EQU, items)
            + GetEquipParamRow(equip, items) + GetEquipSubParamRow(sub, items) + GetSkillParam(equip, items);
        var rate = GetSkillParamRate(equip, items) + GetCharaSkillParamRate(detail, detail.EQU, items);
        // The rates are summed before they are applied, so they don't compound: two bonuses of 10%
        // add 20% of the flat total, not 21%.
        return flat + flat * rate;
    }

    /// <summary>
    /// An unknown character gets an empty CharaSpec instead of null, so the additions in
    /// GetTotalParam still work.
    /// </summary>
    public static CharaSpec GetCharaParamRow(CharaDetail detail) =>
        MasterData.Chara.Load(detail.DF)?.GetParam(detail.STT.LV, detail.STT.FDM) ?? new CharaSpec();

    /// <summary>
    /// These skills are handed the worn items to work out their values, while GetSkillParam passes
    /// null for the skills of equipment.
    /// </summary>
    public static EquipParam GetCharaSkillParam(CharaDetail detail, EquipData equip, List<InventoryInfo> items) =>
        Sum(GetCharaSkillList(detail.DF, detail.STT.LV).Select(skill => skill.GetParam(WornItems(equip, items))));

    public static EquipRate GetCharaSkillParamRate(CharaDetail detail, EquipData equip, List<InventoryInfo> items) =>
        Sum(GetCharaSkillList(detail.DF, detail.STT.LV).Select(skill => skill.GetRate(WornItems(equip, items))));

    public static EquipParam GetEquipParamRow(EquipData equip, List<InventoryInfo> items) =>
        Sum(FindOrWarn(equip.GetArray(), items).Select(ParamOf));

    public static EquipParam GetEquipSubParamRow(List<SubEquip>? sub, List<InventoryInfo> items)
    {
        // A null list counts as no sub equipment.
        var found = FindOrWarn((sub ?? []).Select(entry => entry.ID), items);
        var total = Sum(found.Select(item => MasterData.Item.Load(item.DF)?.GetSubParam(item.STT.LV)));
        // Cleared after the sum, so sub equipment adds its other values to GetTotalParam but not
        // this one.
        total.SADD = 0;
        return total;
    }

    public static EquipParam GetSkillParam(EquipData equip, List<InventoryInfo> items) =>
        Sum(GetEquipSkillList(equip, items).Select(skill => skill.GetParam(null)));

    public static EquipRate GetSkillParamRate(EquipData equip, List<InventoryInfo> items) =>
        Sum(GetEquipSkillList(equip, items).Select(skill => skill.GetRate(null)));

    /// <summary>
    /// Null entries and items without a master record count as 0; values of 10, 5, 3 and 2 make a
    /// power of 20.
    /// </summary>
    public static int GetTotalPower(IEnumerable<InventoryInfo?> items) =>
        items.OfType<InventoryInfo>().Sum(item => ParamOf(item) is { } param ? param.SATK + param.SDEF + param.MATK + param.MDEF : 0);

    /// <summary>
    /// Looks the IDs up in the player's current inventory, not in a list from the caller; IDs of 0
    /// or below are skipped.
    /// </summary>
    public static int GetTotalPower(long[] instanceIDs) =>
        GetTotalPower(instanceIDs.Where(id => id > 0).Select(id => GameStateManager.Instance.Inventory.Find(id, false)));

    public static List<ActiveSkill> GetCharaSkillList(int charaID, int level) =>
        FindSkills(MasterData.Chara.Load(charaID)?.GetSkillList(level) ?? []);

    /// <summary>
    /// Equipment skills come first, and a skill that both sources give stays in the list twice.
    /// </summary>
    public static List<ActiveSkill> GetSkillList(int charaID, int level, EquipData equip, List<InventoryInfo> items) =>
        [.. GetEquipSkillList(equip, items), .. GetCharaSkillList(charaID, level)];

    public static List<ActiveSkill> GetEquipSkillList(EquipData equip, List<InventoryInfo> items)
    {
        List<ActiveSkill> skills = [];
        foreach (var item in WornItems(equip, items))
        {
            // An item's skills depend on its QTY, whereas its stats in ParamOf depend on its
            // level.
            skills.AddRange(MasterData.Item.Load(item.DF)?.GetSkillList(item.QTY) ?? []);
            // Zero or less means that the item has no trait, which is normal and must not reach
            // the warning below.
            if (item.TRT <= 0)
                continue;

            if (MasterData.Skill.Find(item.TRT) is { } trait)
                skills.Add(trait);
            else
                Log.Warning("存在しない特性が指定されている " + item.TRT);
        }

        return skills;
    }

    /// <summary>The skills of the character's special arts; null when there are none.</summary>
    public static List<ActiveSkill>? GetCharaBlazeArtsSkillList(CharaDetail detail) =>
        FindSkills((detail.BAL ?? []).Select(art => art.SKILLDF).Where(id => id != 0)) is { Count: > 0 } skills ? skills : null;

    /// <summary>
    /// Keeps the order and any repeats of the IDs, and drops those that master data doesn't know.
    /// </summary>
    static List<ActiveSkill> FindSkills(IEnumerable<int> ids) => [.. ids.Select(id => MasterData.Skill.Find(id)).OfType<ActiveSkill>()];

    static EquipParam? ParamOf(InventoryInfo item) => MasterData.Item.Load(item.DF)?.GetParam(item.STT.LV);

    static List<InventoryInfo> WornItems(EquipData equip, List<InventoryInfo> items) =>
        [.. equip.GetArray().Where(id => id != 0).Select(id => items.Find(item => item.ID == id)).OfType<InventoryInfo>()];

    /// <summary>
    /// Runs lazily: the warnings are logged while the result is enumerated, and would be logged
    /// again by a second pass.
    /// </summary>
    static IEnumerable<InventoryInfo> FindOrWarn(IEnumerable<long> instanceIDs, List<InventoryInfo> items)
    {
        foreach (var id in instanceIDs.Where(id => id != 0))
        {
            if (items.Find(item => item.ID == id) is { } found)
                yield return found;
            else
                Log.Warning("装備品が見つかりません " + id);
        }
    }

    /// <summary>
    /// Starts from an empty EquipParam, so no parts at all give an empty total instead of an
    /// exception; null parts are skipped.
    /// </summary>
    static EquipParam Sum(IEnumerable<EquipParam?> parts) =>
        parts.OfType<EquipParam>().Aggregate(new EquipParam(), (sum, part) => sum + part);

    static EquipRate Sum(IEnumerable<EquipRate> parts) => parts.Aggregate(new EquipRate(), (sum, part) => sum + part);
}
