using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The orderings by which an action aimed at one fighter picks it; ties go to the lower stage position.</summary>
static class TargetOrder
{
    public static readonly Comparison<Member> LowestHP = ThenPosition((a, b) => a.HP - b.HP);
    public static readonly Comparison<Member> EmptiestGauges = ThenPosition((a, b) => MissingGauge(b) - MissingGauge(a));

    static readonly Comparison<Member> AsListed = (_, _) => 0;

    static readonly Dictionary<EAbnormalStateTarget, Comparison<Member>> ByStat = new()
    {
        [EAbnormalStateTarget.eSATK] = ThenPosition((a, b) => b.Atk - a.Atk),
        [EAbnormalStateTarget.eMATK] = ThenPosition((a, b) => b.MagicAtk - a.MagicAtk),
        [EAbnormalStateTarget.eSDEF] = ThenPosition((a, b) => a.Def - b.Def),
        [EAbnormalStateTarget.eMDEF] = ThenPosition((a, b) => a.MagicDef - b.MagicDef),
        [EAbnormalStateTarget.eSPD] = ThenPosition((a, b) => (int)((b.ActionSpeed - a.ActionSpeed) * 100)),
    };

    /// <summary>The ordering that suits the first stat which the states change.</summary>
    public static Comparison<Member> ForStates(List<AbnormalState> states) =>
        states.SelectMany(StateEffects.Of).Select(effect => ByStat.GetValueOrDefault(effect.trarget)).FirstOrDefault(order => order != null)
        ?? AsListed;

    /// <summary>A list of the first candidate alone, or null without candidates.</summary>
    public static List<Member>? First(List<Member> candidates, Comparison<Member> order) =>
        candidates.Count == 0 ? null : [candidates.Aggregate((best, next) => order(next, best) < 0 ? next : best)];

    static Comparison<Member> ThenPosition(Comparison<Member> order) =>
        (a, b) => order(a, b) is not 0 and var result ? result : PositionOf(a) - PositionOf(b);

    static int PositionOf(Member member) => member.BattleCharaData?.posId ?? 0;

    static int MissingGauge(Member member) => (int)((100 - member.SP0 + (100 - member.SP1)) * 100);
}
