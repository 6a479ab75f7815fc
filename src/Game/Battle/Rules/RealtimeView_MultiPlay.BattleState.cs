using System.Text;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

// The working state of the battle rules. It is not replicated and belongs to no battle: a script is built within one call.
public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>The critical roll of the current action, shared by all its hits.</summary>
    public bool? CriticalFlag;

    readonly StringBuilder m_battleLog = new();
    readonly StringBuilder m_strategyBattleLog = new();
    readonly StringBuilder m_effectBattleLog = new();

    /// <summary>The targets that skills and items have hurt in this turn, and so may wake.</summary>
    readonly List<Member> m_wakeList = [];
    readonly List<AddEffectState> m_stateAddMemberList = [];
    readonly List<Member> m_stateVoiceList = [];
    readonly HashSet<(int Member, int State)> m_chainedStates = [];
    readonly List<int> m_passiveSkillMemberList = [];
    readonly Dictionary<int, List<ActiveSkill>> m_passiveSkillDic = [];
    readonly List<int> m_isQuickFlagList = [];
    readonly List<int> m_isAddStateList = [];

    MultiPlay_BattleData m_battleData;
    List<int> m_joinMemberList = [];
    Member? m_actionMemberBefore;
    bool m_isCoverFlag;
    bool m_isCritical;
    bool m_isAbsorbFlag;
    bool m_isHPRegeneFlag;
    bool m_isSPRegeneFlag;
    bool m_isBuffDeleteFlag;
    bool m_wakeFlag;
    int m_reflectDamage;

    /// <summary>The kind of action that a script plays.</summary>
    public enum eActionKind
    {
        NoAction,
        JoinMember,
        Victory,
        GameOver,
        Escape,
        EscapeGuest,
        NormalAttack,
        SkillAttack,
        Item,
        InterruptItem,
        Incapacitated,
        Adventure,
    }

    IEnumerable<Member> Fighters => m_battleData.Members;

    IEnumerable<Member> LivingFighters => Fighters.Where(member => member.IsActive);

    IEnumerable<Member> LivingParty => LivingFighters.Where(member => member.IsChara);

    IEnumerable<Member> EnemyFighters => Fighters.Where(member => !member.IsChara);

    /// <summary>Turns the rules to a battle and empties what the last script left behind.</summary>
    public void BeginBattleLog(MultiPlay_BattleData battle)
    {
        m_battleData = battle;
        m_battleLog.Clear();
        m_wakeList.Clear();
        m_stateAddMemberList.Clear();
        m_chainedStates.Clear();
    }

    /// <summary>The members who received one state during the turn.</summary>
    public class AddEffectState(int state)
    {
        public readonly int state = state;
        public readonly List<Member> memberList = [];

        public void Add(Member member) => memberList.Add(member);
    }
}
