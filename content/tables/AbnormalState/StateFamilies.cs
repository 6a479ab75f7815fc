namespace Greenvine.Content;

/// <summary>The buffs, debuffs and barriers, which come in blocks of ten levels; each state has one effect with its own id.</summary>
static class StateFamilies
{
    const int Levels = 10;
    const int BuffGroup = 2;
    const int DebuffGroup = 3;

    // In id order, each with what one level changes: a share of the statistic, or points.
    static readonly (EAbnormalStateTarget Target, string Name, float Step)[] Statistics =
    [
        (EAbnormalStateTarget.eSPD, "速度", 0.05f),
        (EAbnormalStateTarget.eSATK, "物理攻擊", 0.08f),
        (EAbnormalStateTarget.eMATK, "魔法攻擊", 0.08f),
        (EAbnormalStateTarget.eSDEF, "物理防禦", 0.08f),
        (EAbnormalStateTarget.eMDEF, "魔法防禦", 0.08f),
        (EAbnormalStateTarget.eSDA, "命中", 5),
        (EAbnormalStateTarget.eDDG, "迴避", 5),
        (EAbnormalStateTarget.eQTH, "會心", 5),
        (EAbnormalStateTarget.eSADD, "技能累積", 0.05f),
        (EAbnormalStateTarget.eFIRE, "火抗性", 10),
        (EAbnormalStateTarget.eWATER, "水抗性", 10),
        (EAbnormalStateTarget.eEARTH, "土抗性", 10),
        (EAbnormalStateTarget.eWIND, "風抗性", 10),
        (EAbnormalStateTarget.eLIGHT, "光抗性", 10),
        (EAbnormalStateTarget.eDARK, "暗抗性", 10),
    ];

    [TableRecipe]
    static void Add()
    {
        foreach (var (block, (target, name, step)) in Statistics.Index())
        {
            AddBlock((int)EAbnormalState.eSPD_1UP + block * Levels, name + "提升", "icon_state_up", BuffGroup, target, step);
            AddBlock((int)EAbnormalState.eSPD_1DOWN + block * Levels, name + "下降", "icon_state_down", DebuffGroup, target, step);
        }

        AddBlock((int)EAbnormalState.eBR_ALL_10, "屏障", "icon_state_barrier", BuffGroup, EAbnormalStateTarget.eBARRIER, 0.1f);
    }

    // A higher level replaces the lower ones and keeps them off.
    static void AddBlock(int first, string name, string icon, int group, EAbnormalStateTarget target, float step)
    {
        for (var level = 1; level <= Levels; level++)
        {
            var id = first + level - 1;
            MasterData.AbnormalEffect.List.Add(new() { id = id, name = name, group = group, trarget = target, value = step * level });
            MasterData.AbnormalState.List.Add(new()
            {
                id = id,
                name = name,
                icon = icon,
                telop = $"{{0}}的{name}效果消失了",
                turn = 3,
                naturalheal = true,
                effectlist = [id],
                weakStatelist = [.. Enumerable.Range(first, level - 1)],
                strongStatelist = [.. Enumerable.Range(id + 1, Levels - level)],
            });
        }
    }
}
