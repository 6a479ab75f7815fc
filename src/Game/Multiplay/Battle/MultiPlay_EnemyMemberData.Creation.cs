/*
 * Fills an enemy's record from loaded text, from the server's battle info or from the master table
 * for a summon, and refreshes one for a join. New enemies take the same path: Identify finds the
 * master entry and writes the identity, SetMainStats and SetAim the figures, SetSkills the slots,
 * and Complete the rest. Each path ends with UpdateBattleCharaData, because the stage figures are
 * a copy and would otherwise miss the values just set.
 */
namespace Greenvine.Game;

public partial class MultiPlay_EnemyMemberData
{
    public MultiPlay_EnemyMemberData(string json)
    {
        UpdateFromJson(json);
        UpdateBattleCharaData();
    }

    /// <summary>An enemy sent by the server. The scripted tutorial battles bring their own stats and use no skills.</summary>
    public MultiPlay_EnemyMemberData(BattleEnemyInfo info)
    {
        var master = Identify(info.DF, info.NO, info.LV);
        // Once the tutorial is over, the server's figures are passed over and the master table
        // decides by level, so the level must be one that GetParam knows.
        var spec = BattleTutorialSteps.IsOver ? master.GetParam(info.LV)! : info.SPEC;
        SetMainStats(spec);
        SetAim(spec);
        SkillAddition = spec.SADD;
        if (BattleTutorialSteps.IsOver)
        {
            IsBoss = master.IsBoss();
            IsAdventBattle = master.IsAdventBattle();
            SetSkills(SkillsOf(master));
        }
        Complete(master, info.DR);
    }

    /// <summary>An enemy summoned into a running battle: never a boss, and it leaves no chest.</summary>
    public MultiPlay_EnemyMemberData(int df, int no, int level)
    {
        var master = Identify(df, no, level);
        var spec = master.GetParam(level)!;
        var skills = SkillsOf(master);
        SetMainStats(spec);
        SetAim(spec);
        skills.ForEach(skill => Log.Info(skill.name));
        SetSkills(skills);
        Complete(master, drop: 0);
    }

    /// <summary>
    /// Refreshes identity, main stats, chest and model on a record that already exists.
    /// SetMainStats also puts HP and HPBefore back to full. Aim, elements, skills and kind are left
    /// as they were.
    /// </summary>
    public void MultiPlay_EnemyMemberDataUpadateJoin(BattleEnemyInfo info)
    {
        var master = Identify(info.DF, info.NO, info.LV);
        SetMainStats(master.GetParam(info.LV)!);
        DropItem = info.DR;
        ModelPath = master.sParam.MDL;
        UpdateBattleCharaData();
    }

    /// <summary>
    /// The first entry below 1 ends the list, so 12, 0, 15 gives only skill 12. Numbers that the
    /// skill table does not know are dropped by OfType.
    /// </summary>
    static List<ActiveSkill> SkillsOf(EnemyInfo master) =>
        [.. master.sParam.SKILL.TakeWhile(entry => entry.DF >= 1).Select(entry => MasterData.Skill.Find(entry.DF)).OfType<ActiveSkill>()];

    EnemyInfo Identify(int df, int no, int level)
    {
        // The lookup comes before the first write, so an unknown number throws and leaves the
        // record untouched.
        var master = MasterData.Enemy.Find(df) ?? throw new KeyNotFoundException($"There is no enemy {df}");
        DF = df;
        Name = master.strName;
        Index = no;
        Level = level;
        return master;
    }

    void SetMainStats(CharaSpec spec)
    {
        // HPMax must be set first because the HP and HPBefore setters cut off at it: going from 80
        // to 120 in the other order would leave HP at 80.
        HPMax = spec.HP;
        HP = HPBefore = spec.HP;
        Atk = AtkOrigin = spec.SATK;
        Def = spec.SDEF;
        MagicAtk = MagicAtkOrigin = spec.MATK;
        MagicDef = spec.MDEF;
        ActionSpeed = spec.SPD;
    }

    void SetAim(CharaSpec spec)
    {
        Dex = spec.SDA;
        Eva = spec.DDG;
        Critical = spec.QTH;
    }

    void SetSkills(List<ActiveSkill> skills)
    {
        // Index counts after the filter, so the slots have no gaps: active, passive, active fills
        // active slots 0 and 1. ReadSkills stops at the first empty slot and would lose whatever
        // lay behind a gap.
        foreach (var (slot, skill) in skills.Where(skill => skill.type == EBattleType.eACTIVESKILL).Index())
            SetActiveSkillID(slot, skill.id);

        // One skill can yield several components, and each takes a passive slot of its own.
        var passives = skills.Where(skill => skill.type != EBattleType.eACTIVESKILL).SelectMany(skill => skill.Components());
        foreach (var (slot, passive) in passives.Index())
            SetPassiveSkillID(slot, passive.id);
    }

    void Complete(EnemyInfo master, int drop)
    {
        // Position 0 of the array goes to eFIRE, position 1 to the number after it and so on, so
        // the array and EElement must keep the same order.
        foreach (var (index, power) in master.sParam.ELM.GetArray().Index())
            SetElement((int)EElement.eFIRE + index, power);
        IsAddEnemy = false;
        DropItem = drop;
        ModelPath = master.sParam.MDL;
        EnemyKind = (int)master.eKind;
        EnemySubId = master.iCategory;
        UpdateBattleCharaData();
    }
}
