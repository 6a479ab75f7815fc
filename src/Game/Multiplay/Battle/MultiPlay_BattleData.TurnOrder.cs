namespace Greenvine.Game;

public partial class MultiPlay_BattleData
{
    const int ProjectedActions = 8;

    readonly List<MultiPlay_BattleActionTurnData> m_ActionTurnList = [];
    MultiPlay_BattleActionTurnData m_ActionTurnData;

    /// <summary>Every fighter's next eight actions, soonest first. The next call refills the same list.</summary>
    public List<MultiPlay_BattleActionTurnData> GetBattleActionTurnMemberList(bool iconUpdate = false)
    {
        m_ActionTurnList.Clear();
        foreach (var member in Members)
        {
            if (IsFighting(member))
                ProjectActions(member);
        }
        m_ActionTurnList.Sort(CompareTurns);
        return m_ActionTurnList;
    }

    public MultiPlay_BattleMemberData? GetNextActionMemberData() =>
        GetBattleActionTurnMemberList() is [var first, ..] ? first.BattleMember : null;

    void ProjectActions(MultiPlay_BattleMemberData member)
    {
        var time = member.ActionTime;
        var speed = member.ActionSpeed;
        var cost = RealtimeView_MultiPlay.GetStateRate(EAbnormalStateTarget.eSPD, member);
        for (var i = 0; i < ProjectedActions; i++)
        {
            m_ActionTurnData = new MultiPlay_BattleActionTurnData(member, time / speed);
            m_ActionTurnList.Add(m_ActionTurnData);
            time += cost;
        }
    }

    // Waits within a ten-thousandth tie, and a tie goes to the party, then to the lower index.
    static int CompareTurns(MultiPlay_BattleActionTurnData a, MultiPlay_BattleActionTurnData b) => Rank(a).CompareTo(Rank(b));

    static (int, int, int) Rank(MultiPlay_BattleActionTurnData turn) =>
        ((int)(turn.ActionWait * 10000f), turn.BattleMember.Team, turn.BattleMember.Index);

    /// <summary>One projected action in the turn order.</summary>
    public readonly record struct MultiPlay_BattleActionTurnData(MultiPlay_BattleMemberData BattleMember, float ActionWait);
}
