/*
 * Keeps a party member's battle figures and skills in the synced map. UpdateBattleChara fills them
 * from the answer that starts a battle, going through TakeFigures for the numbers and SetSkills
 * for the three skill lists. Skills are stored as ids under a prefix and a slot number, counted
 * from 0, and the first id of 0 ends a list; WriteSkills keeps that rule and ReadSkills depends on
 * it. Reading turns the ids back into master data and hands out the previous list for as long as
 * it still matches.
 */
namespace Greenvine.Game;

public sealed partial class MultiPlay_CharaMemberData
{
    const string ActivePrefix = "ASK";
    const string PassivePrefix = "PSK";
    const string BlazeArtsPrefix = "BSK";

    /// <summary>
    /// These three lists hold the result of the last read and are compared with the stored ids on
    /// the next one, so changing their contents from outside only forces a rebuild.
    /// </summary>
    public List<ActiveSkill> m_ActiveSkillList = [];
    public List<ActiveSkill> m_BlazeArtsSkillList = [];
    public List<ActiveSkill> m_PassiveSkillList = [];

    public int Atk { get => GetInt("At"); set => SetData("At", value); }
    public int AtkOrigin { get => GetInt("AtO"); set => SetData("AtO", value); }
    public int MagicAtk { get => GetInt("MAt"); set => SetData("MAt", value); }
    public int MagicAtkOrigin { get => GetInt("MAtO"); set => SetData("MAtO", value); }
    public int Def { get => GetInt("Df"); set => SetData("Df", value); }
    public int MagicDef { get => GetInt("MDf"); set => SetData("MDf", value); }
    public int Dex { get => GetInt("DEX"); set => SetData("DEX", value); }
    public int Eva { get => GetInt("EVA"); set => SetData("EVA", value); }
    public int Critical { get => GetInt("CRI"); set => SetData("CRI", value); }
    public int SkillAddition { get => GetInt("SAD"); set => SetData("SAD", value); }
    public int ActionSpeed { get => GetInt("AS"); set => SetData("AS", value); }
    public int ItemAuto { get => GetInt("IAT"); set => SetData("IAT", value); }

    public int GetElement(EElement element) => GetInt("EL" + (int)element);
    public void SetElement(EElement element, int value) => SetData("EL" + (int)element, value);
    public int GetActiveSkillID(int slot) => GetInt(ActivePrefix + slot);
    public void SetActiveSkillID(int slot, int id) => SetData(ActivePrefix + slot, id);
    public int GetPassiveSkillID(int slot) => GetInt(PassivePrefix + slot);
    public void SetPassiveSkillID(int slot, int id) => SetData(PassivePrefix + slot, id);
    public int GetBlazeArtsSkillID(int slot) => GetInt(BlazeArtsPrefix + slot);
    public void SetBlazeArtsSkillID(int slot, int id) => SetData(BlazeArtsPrefix + slot, id);

    static readonly NumberedKeys ActiveKeys = new(ActivePrefix), PassiveKeys = new(PassivePrefix), BlazeArtsKeys = new(BlazeArtsPrefix);

    /// <summary>
    /// Call this rather than reading the field, which stays as it was until the next call.
    /// </summary>
    public List<ActiveSkill> ActiveSkillList() => m_ActiveSkillList = ReadSkills(ActiveKeys, m_ActiveSkillList);
    public List<ActiveSkill> PassiveSkillList() => m_PassiveSkillList = ReadSkills(PassiveKeys, m_PassiveSkillList);
    public List<ActiveSkill> BlazeArtsSkillList() => m_BlazeArtsSkillList = ReadSkills(BlazeArtsKeys, m_BlazeArtsSkillList);

    /// <summary>Takes looks, figures and skills from the answer that starts a battle.</summary>
    /// <param name="overrideSpec">The figures that hold until the opening tutorial is done.</param>
    public void UpdateBattleChara(BattlePlayerInfo info, ResponseDataCommon common, int slot, CharaSpec? overrideSpec)
    {
        Index = slot;
        UpdateIndex(slot);
        EquipData = info.EQU;
        var inventory = common.INV ?? new InventoryList();
        var items = inventory.All;
        var total = GameUtil.GetTotalParam(info, info.EQU, info.SUB, items);
        // The override needs both a given spec and an unfinished tutorial; otherwise the computed
        // total applies.
        var isScripted = overrideSpec != null && !TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear);
        TakeFigures(isScripted ? overrideSpec! : total, isRestored: isScripted);
        Level = info.STT.LV;
        RealtimeView_MultiPlay.EnemyInfoUpdate();
        // Elements come from the computed total even when the override supplies the other figures.
        // Position 0 of the array goes to eFIRE and the rest follow in enum order.
        foreach (var (index, power) in total.ELM.GetArray().Index()) SetElement(EElement.eFIRE + index, power);
        ItemAuto = info.IA;

        var build = GameUtil.ConvertFromCharaDetail(info, inventory);
        // Characters 1 and 2 carry the player's own name. Others take the master data name, or
        // keep the build's name when there is none.
        build.name = info.DF is 1 or 2 ? GameStateManager.Instance.UserName : MasterData.Chara.Load(info.DF)?.NAME ?? build.name;
        UpdateFromMakeCharaData(build);
        // Uses the Level set above, so it has to follow that assignment; a missing blaze arts list
        // is written as an empty one, which clears the old entries.
        SetSkills(GameUtil.GetSkillList(info.DF, Level, info.EQU, items), GameUtil.GetCharaBlazeArtsSkillList(info) ?? []);
    }

    /// <summary>Replaces all three skill lists; a composite skill counts as its parts.</summary>
    public void SetSkills(List<ActiveSkill> skills, List<ActiveSkill> blazeArts)
    {
        // Ids without master data are dropped first, because the grouping below reads the type of
        // each skill it is given. A lookup gives an empty sequence for an absent kind, so a
        // character without passives still has its old ones cleared.
        var byKind = skills.Where(skill => MasterData.Skill.Find(skill.id) != null)
            .ToLookup(skill => MasterData.Skill.Find(skill.id)!.type == EBattleType.eACTIVESKILL);
        WriteSkills(ActivePrefix, byKind[true].SelectMany(SkillComponents.Components));
        WriteSkills(PassivePrefix, byKind[false].SelectMany(SkillComponents.Components));
        // Blaze arts are written as they come, neither filtered nor split into parts.
        WriteSkills(BlazeArtsPrefix, blazeArts);
    }

    void TakeFigures(CharaSpec spec, bool isRestored)
    {
        BattleCharaData.life_Max = HPMax = spec.HP;
        // Unless restored, current life is only capped, never raised: 80 stays 80 under a new
        // maximum of 100, while 110 becomes 100.
        BattleCharaData.life_Now = isRestored ? spec.HP : Math.Min(BattleCharaData.life_Now, spec.HP);
        // HPBefore takes the same value as HP, so the two start out without a difference.
        HPBefore = HP = isRestored ? spec.HP : Math.Min(HP, spec.HP);
        (Atk, AtkOrigin, Def) = (spec.SATK, spec.SATK, spec.SDEF);
        (MagicAtk, MagicAtkOrigin, MagicDef) = (spec.MATK, spec.MATK, spec.MDEF);
        (Dex, Eva, Critical, ActionSpeed, SkillAddition) = (spec.SDA, spec.DDG, spec.QTH, spec.SPD, spec.SADD);
    }

    void WriteSkills(string prefix, IEnumerable<ActiveSkillBase> skills)
    {
        var slot = 0;
        // Slots are filled without gaps, as a 0 in between would hide everything after it from the
        // readers.
        foreach (var skill in skills) SetData(prefix + slot++, skill.id);
        // Clears what a longer old list left behind. With five old skills and three new ones,
        // slots 3 and 4 are set to 0 and the loop stops at slot 5.
        for (; GetInt(prefix + slot) != 0; slot++) SetData(prefix + slot, 0);
    }

    // The battle reads the lists every frame, so the last one is given again while the stored skills are still the same.
    List<ActiveSkill> ReadSkills(NumberedKeys keys, List<ActiveSkill> last)
    {
        // Counts the skills matched so far, not the slots: an id without master data takes up a
        // slot but has no place in the list.
        var same = 0;
        for (var slot = 0; GetInt(keys[slot]) is not 0 and var id; slot++)
        {
            if (MasterData.Skill.Find(id) is not { } skill) continue;
            // The first difference, or a skill beyond the end of the old list, leads to a full
            // rebuild. With A and B in the old list and A, B, C stored, that happens at C.
            if (same >= last.Count || last[same] != skill) return ReadSkills(keys);
            same++;
        }

        // Catches a list that has become shorter: with only A stored, one match against two old
        // entries means a rebuild.
        return same == last.Count ? last : ReadSkills(keys);
    }

    List<ActiveSkill> ReadSkills(NumberedKeys keys)
    {
        var skills = new List<ActiveSkill>();
        for (var slot = 0; GetInt(keys[slot]) is not 0 and var id; slot++)
        {
            // An unknown id is passed over and does not end the list; only an id of 0 does.
            if (MasterData.Skill.Find(id) is { } skill) skills.Add(skill);
        }

        // With no stored skills this is an empty list, never null.
        return skills;
    }
}
