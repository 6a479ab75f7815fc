namespace Greenvine.Game;

/// <summary>A record of the skill table, which may combine several component skills.</summary>
public class ActiveSkill : ActiveSkillBase
{
    public List<ActiveSkillBase> combSkillList = [];

    public ActiveSkill()
    {
    }

    public ActiveSkill(ActiveSkillBase baseSkill)
        : base(baseSkill)
    {
    }

    public bool IsSameKind(ActiveSkill target) =>
        base.IsSameKind(target)
        && combSkillList.Count == target.combSkillList.Count
        && combSkillList.Zip(target.combSkillList).All(pair => pair.First.IsSameKind(pair.Second));

    public override EquipParam GetParam(List<InventoryInfo>? inv) =>
        combSkillList.Aggregate(base.GetParam(inv), (total, component) => total + component.GetParam(inv));

    public override EquipRate GetRate(List<InventoryInfo>? inv) =>
        combSkillList.Aggregate(base.GetRate(inv), (total, component) => total + component.GetRate(inv));

    public bool IsIncludeEffectKind(EBattleEffectKind kind) => effect == kind || combSkillList.Exists(part => part.effect == kind);

    /// <summary>The skill itself and its components, as far as they have that effect.</summary>
    public List<ActiveSkillBase> GetEffectKind(EBattleEffectKind kind) =>
        [.. combSkillList.Prepend(this).Where(part => part.effect == kind)];
}
