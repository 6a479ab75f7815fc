/*
 * Sets up a battle small enough to work out by hand, for the tests that derive from it. The
 * constructor enters a room, swaps the master tables for short ones, fixes the dice and starts a
 * battle. Tests then add fighters, skills and items, and either call the rules directly or have a
 * turn written. Skills and items are appended to the shared master tables, so an id is good only
 * until the next test swaps them. Orders travel as room messages and need Deliver, which Turn
 * calls on both sides of the writing.
 */
using Greenvine.Game.Tests.Multiplay;
using Greenvine.Rooms;
using static Greenvine.Game.EAbnormalStateTarget;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game.Tests.Battle;

/// <summary>An empty battle owned by the local player in an offline room, with small tables and dice that fall in the middle.</summary>
public abstract class BattleTest : RoomTest, IDisposable
{
    /// <summary>
    /// State ids, which must match the rows UseSmallTables builds. None is 0, so a theory can pass
    /// 0 for no state.
    /// </summary>
    protected const int Sleep = 1, Poison = 2, Frozen = 4, Curse = 8, Stone = 10, Stun = 11;
    protected const int Haste = 2001, Might = 2011, MightII = 2012, FireWard = 2091, EarthWard = 2111, Slow = 3001, Barrier = 4001;

    protected BattleTest()
    {
        Own = EnterRoom();
        UseSmallTables();
        Dice.Source = new FixedDice(0.5);
        NewBattle();
    }

    protected static RealtimeView_MultiPlay Rules => RealtimeView_MultiPlay.SharedInstance!;
    protected MultiPlay_CharaData Own { get; }
    protected MultiPlay_BattleData Battle { get; private set; } = null!;
    /// <summary>
    /// Looked up on each read, so it follows NewBattle when that replaces the battle.
    /// </summary>
    protected MultiPlay_BattleCharaData Participant => Battle.CharaList[Own.ID];

    /// <summary>
    /// Implements the interface anew, so a runner that disposes through it lands here: the shared
    /// dice are made random again, then the plain Dispose call runs the inherited clean-up, not
    /// this method.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dice.Source = new Random();
        Dispose();
    }

    protected static ActiveSkill Skill(
        EBattleEffectKind effect, float value = 0, EBattleEffectTrigger trigger =
            EBattleEffectTrigger.eANYTIME, Action<ActiveSkill>? more = null)
    {
        // Ids count up from 1 with the list, so removing a skill could make the next id clash with
        // one in use.
        var id = MasterData.Skill.List.Count + 1;
        var skill = new ActiveSkill { id = id, name = $"Skill {id}", effect = effect, effectValue = value, trigger = trigger };
        (skill.attribute, skill.targetScope) = (EBattleAttribute.eSLASH_DAMAGED, EBattleTargetAreaDefine.eONE);
        // Runs after the defaults, so a caller can override the slash attribute and the single
        // target.
        more?.Invoke(skill);
        MasterData.Skill.List.Add(skill);
        MasterData.Skill.MakeMap();
        return skill;
    }

    protected static Action<ActiveSkill> Giving(int state, float rate = 1) => skill => skill.state.Add(new() { id = state, rate = rate });

    protected static void Teach(Member member, params ActiveSkill[] passives)
    {
        foreach (var (slot, passive) in passives.Index())
        {
            // Party members and enemies keep their passives in different records; the null checks
            // skip the one a member lacks.
            member.CharaMemberData?.SetPassiveSkillID(slot, passive.id);
            member.EnemyMemberData?.SetPassiveSkillID(slot, passive.id);
        }
    }

    protected static void Afflict(Member member, int state, int turns = 0)
    {
        member.SetState(state, turns);
        member.GetStateList();
    }

    protected static IEnumerable<string> Directions(string script) => Words(script, "@CinemaPlay").Select(words => words[0]);

    /// <summary>The arguments of every line with a command.</summary>
    protected static List<string[]> Words(string script, string command) =>
    [
        .. script.Split('\n').Select(line => line.Split([' ', '\t', ','], StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.FirstOrDefault() == command).Select(words => words[1..]),
    ];

    protected static IEnumerable<string> Register(string script, string name) =>
        Words(script, "@CinemaSetRegister").Where(words => words[0] == "@" + name).Select(words => words[1]);

    protected void NewBattle()
    {
        // The old battle and party go first, so a test can call this again and start with nobody
        // on the field.
        SyncData_MultiPlay.m_battleList.Clear();
        Own.MemberList.Clear();
        RealtimeView_MultiPlay.Send_BattleEncountLocal(Own, 0, 1, isStrike: false, isLocal: true);
        Battle = Own.BattleData!;
        Participant.BeforeStrategy = Participant.NowStrategy;
        Participant.RckList = [];
        Rules.BeginBattleLog(Battle);
    }

    /// <summary>Adds a level 10 party member with 1000 HP, 400 attack and 200 defence, who never misses.</summary>
    protected Member Ally(params ActiveSkill[] passives)
    {
        // Read before the record is added, so the first ally gets index 0 and DF 1. The member
        // refers to its record by this index, so the record is stored first.
        var index = Own.MemberList.Count;
        Own.MemberList[index] = new()
        {
            Index = index, DF = index + 1, CharaID = index + 1, Name = "Ally", Level = 10, HPMax = 1000, HP = 1000, HPBefore = 1000,
            Atk = 400, AtkOrigin = 400, MagicAtk = 800, Def = 200, MagicDef = 400, Dex = 100, ActionSpeed = 100, ItemAuto = 1,
        };
        var member = new Member(Member.PartyTeam, Own.ID, index);
        Battle.AddMember(member);
        return OnStage(member, passives);
    }

    /// <summary>Adds an enemy with an ally's figures, but slower.</summary>
    protected Member Enemy(params ActiveSkill[] passives) => OnStage(Battle.AddEnemy(new("{}")
    {
        Index = Battle.EnemyMemberList.Count + 1, DF = 7, Name = "Foe", Level = 10, HPMax = 1000, HP = 1000, HPBefore = 1000,
        Atk = 400, MagicAtk = 800, Def = 200, MagicDef = 400, Dex = 100, ActionSpeed = 10,
    }), passives);

    protected MultiPlay_InventoryInfo Carry(int df, int quality = 50)
    {
        var item = new MultiPlay_InventoryInfo { ID = Participant.RckList!.Count + 1, DF = df, QTY = quality };
        return Participant.RckList[item.ID] = item;
    }

    /// <summary>
    /// Returns the DF, which Carry takes to put the item in the participant's list.
    /// </summary>
    protected static int Item(ECategory category, params ActiveSkill[] effects)
    {
        var item = new MasterItem { DF = MasterData.Item.List.Count + 1, NAME = "An item", CATEG = (int)category };
        item.GEN = category == ECategory.eRECOVERY ? (int)ESubCategory.eRECOVERY : 0;
        item.SPC.Add(new() { SKILL = [.. effects.Select(effect => new MasterItem.SkillParam { DF = effect.id })] });
        MasterData.Item.List.Add(item);
        MasterData.Item.MakeMap();
        return item.DF;
    }

    /// <summary>
    /// Writes to slot 0 each time, so a later order replaces the skill of an earlier one. It needs
    /// CharaMemberData, so it serves party members.
    /// </summary>
    protected static void Order(Member member, ActiveSkill skill)
    {
        member.CharaMemberData!.SetActiveSkillID(0, skill.id);
        RealtimeView_MultiPlay.Send_BattleInterruptSkill(member, 0);
    }

    /// <summary>Writes the next script, with the messages before and after it delivered.</summary>
    protected string Turn()
    {
        Deliver();
        Rules.WriteNextTurn(Battle);
        Deliver();
        return Battle.BattleLogData;
    }

    protected static void Deliver()
    {
        RoomClient.Instance.Flush();
        RoomClient.Instance.Deliver();
    }

    protected static Member OnStage(Member member, params ActiveSkill[] passives)
    {
        member.BattleObject = Rules.Owner;
        Teach(member, passives);
        return member;
    }

    static void UseSmallTables()
    {
        // Every table becomes an empty one first, so a lookup finds only what the rows below or a
        // test put there.
        foreach (var slot in MasterTableSlot.All)
            slot.Set(Activator.CreateInstance(slot.TableType));
        // Wards hold points of resistance (20 turns −50 into −30), while Might's 0.5 is a share of
        // attack.
        MasterData.AbnormalEffect.List =
        [
            Effect(1001, 1), Effect(1004, 1), Effect(1005, 1), Effect(1006, 1), Effect(1021, 0.05f), Effect(1041, 0.1f),
            Effect(Haste, 0.5f, eSPD, 2), Effect(Might, 0.5f, eSATK, 2), Effect(FireWard, 20, eFIRE, 2), Effect(EarthWard, 40, eEARTH, 2),
            Effect(Slow, 0.5f, eSPD, 3), Effect(Barrier, 0.5f, eBARRIER, 2),
        ];
        MasterData.AbnormalState.List =
        [
            State(Sleep, 1001), State(Poison, 1021), State(Frozen, 1001, 1041), State(Curse, 1004, 1006), State(Stone),
                State(Stun, 1001, 1005),
            .. new[] { Haste, Might, MightII, FireWard, EarthWard, Slow, Barrier }.Select(id => State(id, id)),
        ];
        MasterData.AbnormalEffect.MakeMap();
        MasterData.AbnormalState.MakeMap();
        // The two strengths of Might are linked both ways, once the maps are built for Find to
        // use.
        MasterData.AbnormalState.Find(Might)!.strongStatelist = [MightII];
        MasterData.AbnormalState.Find(MightII)!.weakStatelist = [Might];

        static AbnormalStateEffect Effect(int id, float value, EAbnormalStateTarget target = eNONE, int group = 1) =>
            new() { id = id, value = value, trarget = target, group = group };

        static AbnormalState State(int id, params int[] effects) =>
            new() { id = id, turn = 3, naturalheal = true, telop = "{0} recovers", effectlist = [.. effects] };
    }
}
