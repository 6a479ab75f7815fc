/*
 * Keeps an enemy's figures as keyed values in the inherited record, with typed properties as the
 * way in. Numbered families such as gauges, elements and skill slots build their keys through
 * NumberedKeys. Properties read the record each time and so follow every update, but two things do
 * not: BattleCharaData changes only in UpdateBattleCharaData, and the skill lists are built once
 * at first use. Slots must therefore be filled before ActiveSkillList or PassiveSkillList is first
 * called.
 */
namespace Greenvine.Game;

/// <summary>The replicated stats, gauges and skills of one enemy in a battle.</summary>
public partial class MultiPlay_EnemyMemberData : RealtimeView_SyncData
{
    const int GaugeCount = 6;

    /// <summary>
    /// Gauge 2 is stored under "S2", element 2 under "EL2". A new prefix or key must not produce a
    /// text already in use, or two values would share one entry. The built texts are shared by all
    /// enemies.
    /// </summary>
    static readonly NumberedKeys GaugeKeys = new("S");
    static readonly NumberedKeys ElementKeys = new("EL");
    static readonly NumberedKeys ActiveSkillKeys = new("ASK");
    static readonly NumberedKeys PassiveSkillKeys = new("PSK");

    /// <summary>
    /// The object stays the same for the life of the record and only its fields are rewritten, so a
    /// holder of the reference sees each refresh.
    /// </summary>
    public readonly BattleCharaData BattleCharaData = new();

    /// <summary>
    /// Null until first asked for. Setting a slot later does not clear it, so the list keeps the
    /// skills found at that first call.
    /// </summary>
    List<ActiveSkill>? m_ActiveSkillList;
    List<ActiveSkill>? m_PassiveSkillList;

    public int DF { get => GetInt("DF"); set => SetData("DF", value); }
    public string Name { get => GetString("Na"); set => SetData("Na", value); }
    public int Index { get => GetInt("IDX"); set => SetData("IDX", value); }
    public int Level { get => GetInt("LV"); set => SetData("LV", value); }
    public int HPMax { get => GetInt("HPM"); set => SetData("HPM", value); }
    /// <summary>
    /// Capped at HPMax but not at 0: with HPMax 120, writing 150 stores 120, while -5 stays -5 and
    /// IsActive reads it as down. HPMax must be set beforehand, and lowering it later does not trim
    /// HP.
    /// </summary>
    public int HP { get => GetInt("HP"); set => SetData("HP", Math.Min(value, HPMax)); }
    public int HPBefore { get => GetInt("HPB"); set => SetData("HPB", Math.Min(value, HPMax)); }
    public float SP0 { get => GetSP(0); set => SetSP(0, value); }
    public float SP1 { get => GetSP(1); set => SetSP(1, value); }
    public float SP2 { get => GetSP(2); set => SetSP(2, value); }
    public float SP3 { get => GetSP(3); set => SetSP(3, value); }
    public float SP4 { get => GetSP(4); set => SetSP(4, value); }
    public float SP5 { get => GetSP(5); set => SetSP(5, value); }
    public int Atk { get => GetInt("At"); set => SetData("At", value); }
    public int AtkOrigin { get => GetInt("AtO"); set => SetData("AtO", value); }
    public int MagicAtk { get => GetInt("MAt"); set => SetData("MAt", value); }
    public int MagicAtkOrigin { get => GetInt("MAtO"); set => SetData("MAtO", value); }
    public int Def { get => GetInt("Df"); set => SetData("Df", value); }
    public int MagicDef { get => GetInt("MDf"); set => SetData("MDf", value); }
    public int Dex { get => GetInt("DEX"); set => SetData("DEX", value); }
    public int Eva { get => GetInt("EVA"); set => SetData("EVA", value); }
    public int Critical { get => GetInt("CRI"); set => SetData("CRI", value); }
    /// <summary>
    /// Stored as a whole number; the fighter's ActionSpeed divides it by 10000, so 5000 acts as
    /// 0.5.
    /// </summary>
    public int ActionSpeed { get => GetInt("Asp"); set => SetData("Asp", value); }
    public int SkillAddition { get => GetInt("SAD"); set => SetData("SAD", value); }
    public bool IsBoss { get => GetBool("Bos"); set => SetData("Bos", value); }
    public bool IsAdventBattle { get => GetBool("IAB"); set => SetData("IAB", value); }
    public bool IsAddEnemy { get => GetBool("AE"); set => SetData("AE", value); }

    /// <summary>The skill reserved for the enemy's next action, or 0.</summary>
    public int NextSkill { get => GetInt("Nes"); set => SetData("Nes", value); }

    /// <summary>The chest that it leaves: 0 none, 3 a rare one.</summary>
    public float DropItem { get => GetFloat("DI"); set => SetData("DI", value, FLT_TH); }
    public string ModelPath { get => GetString("MPa"); set => SetData("MPa", value); }
    public int EnemyKind { get => GetInt("ENK"); set => SetData("ENK", value); }
    public int EnemySubId { get => GetInt("ENS"); set => SetData("ENS", value); }

    public bool IsActive => HP > 0;

    /// <summary>
    /// Gauges run from 0 to 5; another number reads as 0 instead of making up a new key.
    /// </summary>
    public float GetSP(int index) => index is >= 0 and < GaugeCount ? GetFloat(GaugeKeys[index]) : 0;

    public void SetSP(int index, float value)
    {
        // Numbers outside the range are ignored, in step with GetSP. A value above FullGauge is
        // cut down to it, but nothing holds it up from below.
        if (index is >= 0 and < GaugeCount)
            SetData(GaugeKeys[index], Math.Min(value, MultiPlay_BattleMemberData.FullGauge), FLT_TH);
    }

    public int GetElement(int element) => GetInt(ElementKeys[element]);

    public void SetElement(int element, int value) => SetData(ElementKeys[element], value);

    public int GetActiveSkillID(int slot) => GetInt(ActiveSkillKeys[slot]);

    public void SetActiveSkillID(int slot, int id) => SetData(ActiveSkillKeys[slot], id);

    public int GetPassiveSkillID(int slot) => GetInt(PassiveSkillKeys[slot]);

    public void SetPassiveSkillID(int slot, int id) => SetData(PassiveSkillKeys[slot], id);

    /// <summary>
    /// Hands out the kept list itself, not a copy, so a caller that changes it changes it for
    /// everyone.
    /// </summary>
    public List<ActiveSkill> ActiveSkillList() => m_ActiveSkillList ??= ReadSkills(GetActiveSkillID);

    public List<ActiveSkill> PassiveSkillList() => m_PassiveSkillList ??= ReadSkills(GetPassiveSkillID);

    /// <summary>Copies the figures that the stage shows.</summary>
    public void UpdateBattleCharaData()
    {
        // These are plain copies: a later change of HP or SP shows on the stage only after the
        // next call.
        BattleCharaData.level = Level;
        BattleCharaData.life_Now = HP;
        BattleCharaData.life_Max = HPMax;
        BattleCharaData.skill0_Now = SP0;
        BattleCharaData.skill1_Now = SP1;
    }

    // The slots are filled from the first, so the first empty one ends the list.
    static List<ActiveSkill> ReadSkills(Func<int, int> idInSlot)
    {
        List<ActiveSkill> skills = [];
        // An id of 0 ends the walk, but an id missing from the skill table is only skipped: 12,
        // unknown, 15, 0 gives skills 12 and 15. A position in the list can thus differ from the
        // slot number.
        for (var slot = 0; idInSlot(slot) is var id and not 0; slot++)
        {
            if (MasterData.Skill.Find(id) is ActiveSkill skill)
                skills.Add(skill);
        }
        return skills;
    }
}
