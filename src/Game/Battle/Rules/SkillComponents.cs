namespace Greenvine.Game;

/// <summary>Opens composite skills.</summary>
public static class SkillComponents
{
    /// <summary>The components of a composite skill; any other skill is its own only component.</summary>
    public static IReadOnlyList<ActiveSkillBase> Components(this ActiveSkill skill) =>
        skill.effect == EBattleEffectKind.eCOMPOSITE ? skill.combSkillList : [skill];
}
