/*
 * Writes the script registers that describe members and results, under names built from a role and
 * an index. The role methods share AddMemberRegisters, which reads HP and gauges at the moment of
 * the call, so calling before or after an HP change decides which value the direction sees.
 * Writing the same role and index again sets the same register names.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    public void AddActionMember(int index, Member member) => AddMemberRegisters("Action", index, member, hpGap: ",   ");

    public void AddTargetMember(int index, Member member) => AddMemberRegisters("Target", index, member, hpGap: ", ");

    public void AddCoverMember(int index, Member member) => AddMemberRegisters("Cover", index, member, hpGap: ", ");

    /// <summary>
    /// HpAbsorb carries no index, so with several hits each call sets the same register.
    /// </summary>
    public void AddResultDamage(int idx, int damage, int result, int hpabsorb) =>
        m_battleLog.Set($"Damage{idx}", damage).Set($"Result{idx}", result).Set("HpAbsorb", hpabsorb);

    public void AddResultRevive(int idx, bool revive) => m_battleLog.Set($"Revive{idx}", revive ? 1 : 0);

    void AddMemberRegisters(string role, int index, Member member, string hpGap) =>
        m_battleLog
            .Set($"{role}Member{index}", member.UniqueID, ",")
            .Set($"{role}HpNow{index}", member.HP, hpGap)
            .Set($"{role}SP0{index}", member.SP0, ",   ")
            .Set($"{role}SP1{index}", member.SP1, ",   ");

    /// <summary>The registers of a gain or loss of HP in which the member is both actor and target.</summary>
    void AddResultOnSelf(Member member, int amount)
    {
        // Both roles use index 0 and the same HP, so change the HP before calling if the result
        // should show.
        AddActionMember(0, member);
        AddTargetMember(0, member);
        AddResultDamage(0, amount, PlainHit, 0);
    }
}
