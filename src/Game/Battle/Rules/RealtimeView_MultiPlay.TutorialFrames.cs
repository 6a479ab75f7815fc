using static Greenvine.Game.eTutorial;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>The tutorial's talks in order: the step that opens each, and whose turn it waits for (null for anybody's).</summary>
    static readonly (eTutorial After, eTutorial Talk, int? Team)[] BattleTalks =
    [
        (Main04_Battle002, Main04_Battle003, null),
        (Main04_Battle004, Main04_Battle006, Member.EnemyTeam),
        (Main04_Battle006, Main04_Battle007, Member.PartyTeam),
        (Main04_Battle007, Main04_Battle008, Member.EnemyTeam),
        (Main04_Battle008, Main04_Battle009, Member.PartyTeam),
        (Main04_Battle009, Main04_Battle009_2, null),
        (Main04_Battle009_2, Main04_Battle010, null),
    ];

    /// <summary>
    /// The talk after the tutorial's victory, in which the allies who came to the rescue take their leave: they run off the stage
    /// after it, before the result, and are not seen standing there again.
    /// </summary>
    public bool BattleLog_ADV_1()
    {
        if (!m_battleData.IsResult || !BattleTutorialSteps.IsBetween(Main04_Battle010_2, Main04_Battle010_3))
            return false;
        m_battleLog.Wait();
        WriteResultWait(EnemyFighters);
        m_battleLog.Line(TalkLine(Main04_Battle010_3));
        var leaving = Fighters.Where(member => member.IsChara && !member.IsLeader && member.IsPlaced).ToList();
        if (leaving.Count > 0)
        {
            m_battleLog.Init();
            m_battleLog.Targets(leaving).Play("LeaveStage").Wait();
            leaving.ForEach(member => member.HasLeftStage = true);
        }
        return true;
    }

    /// <summary>The tutorial talk that is due before this member acts.</summary>
    public bool BattleLog_ADV(Member actor)
    {
        eTutorial? due = null;
        foreach (var row in BattleTalks)
        {
            if (BattleTutorialSteps.IsBetween(row.After, row.Talk) && (row.Team ?? actor.Team) == actor.Team)
            {
                due = row.Talk;
                break;
            }
        }
        if (due is not { } talk || !IsSceneSetFor(talk))
            return false;

        m_battleLog.Wait().Line(TalkLine(talk));
        if (talk == Main04_Battle009)
            WriteRescue();
        return true;
    }

    static string TalkLine(eTutorial talk) => $"@ADVTalk      {talk}";

    bool IsSceneSetFor(eTutorial talk) => talk switch
    {
        Main04_Battle009 => Fighters.FirstOrDefault(member => member.IsLeader) is { IsNearDeath: true },
        Main04_Battle010 => Fighters.All(member => member.IsEnemy || member.IsFullHP),
        _ => true,
    };

    /// <summary>Brings on the allies who were waiting off the stage.</summary>
    void WriteRescue()
    {
        var allies = Fighters.Where(member => member.IsChara && member.BattleObject == null).ToList();
        m_battleLog.Init();
        foreach (var (i, ally) in allies.Index())
            m_battleLog.Line($"@JoinNPCCreate\t    {ally.UniqueID}, 100").Set($"TargetMember{i}", ally.UniqueID);
        m_battleLog.Set("TargetCount", allies.Count).Play("JoinMember");
    }
}
