/*
 * Checks what Rules.Event_BattleEncount makes of the server's answer to a battle start or a join.
 * The constructor replaces the character and enemy tables, maps them and empties the member list,
 * so the members found later come from the answer. Each test then queues its answers through
 * Enter, which runs the encounter, and reads the battle record.
 */
namespace Greenvine.Game.Tests.Battle;

public sealed class BattleEntryTests : BattleTest
{
    static readonly BattlePlayerInfo[] Party = [new() { DF = 1, STT = new() { LV = 1 }, EQU = new(), CD_EQU = new(), CD_V = new int[9] }];

    public BattleEntryTests()
    {
        MasterData.Chara.List = [new() { DF = 1, SPEC = new() { HP = new() { B = 500 }, SPD = new() { B = 200 } } }];
        MasterData.Enemy.List = [new() { DF = 7, bBoss = 1, sParam = new() { SPEC = new() { HP = new() { B = 300 } } } }];
        MasterData.Chara.MakeMap();
        MasterData.Enemy.MakeMap();
        Ally();
        Battle.MemberList.Clear();
        State.sParty = new();
    }

    [Fact]
    public void A_start_fills_the_record_and_a_first_strike_lets_the_party_act_at_once()
    {
        Battle.IsStrike = true;
        Own.MemberList[0].SetState(EAbnormalState.ePOISON, 2);
        BattleEnemyInfo[] enemies = [new() { NO = 1, DF = 7, LV = 3, DR = 3, SPEC = new() { HP = 1 } }];

        Enter(new BattleStartResponse { ERR = 0, API = new() { PT = Party, ENM = enemies, PT_AI = [new() { DF = 9 }], PT_ITEM = [] } });

        // Level 1 health comes from the mapped tables: 500 for the hero, and 300 for the boss
        // although the answer says HP = 1. The poison of strength 2 is carried over from the
        // participant's own member.
        var (hero, boss) = (Battle.MemberList[256], Battle.GetMemberDataFromBoss()!);
        Assert.Equal((500, 0f, 2), (hero.HP, hero.ActionTime, hero.GetState(Poison)));
        Assert.Equal((300, 3f), (boss.HP, boss.EnemyMemberData!.DropItem));
        Assert.Equal([9], Battle.GetItemDF(Own.ID));
    }

    [Fact]
    public void A_refused_start_finishes_the_record()
    {
        Enter(new BattleStartResponse { ERR = 1 });

        Assert.Equal((true, false), (Battle.IsFinish, Own.IsBattle));
    }

    [Theory, InlineData(1000, true), InlineData(0, false)]
    public void A_guest_waits_no_longer_than_anybody_and_a_join_that_comes_too_late_is_undone(int enemyHP, bool joins)
    {
        var (enemy, host) = (Enemy(), SyncData_MultiPlay.m_charaList[2] = new(2, 0) { UserID = 55 });
        enemy.HP = enemyHP;
        Battle.CharaList.Clear();
        Battle.CharaList[host.ID] = new(host.ID) { IsOwner = true };

        Enter(new BattleJoinResponse { ERR = 0, API = new() { PT = Party, PT_AI = [], PT_ITEM = [] } }, Error(0));

        // An enemy at 0 HP means that the join was accepted too late, so an Escape request follows
        // it and uses up the second queued answer.
        Assert.Equal(joins ? "explore/field/battle/Join" : "explore/field/battle/Escape", Server.Requests[^1].Path.TrimStart('/'));
        Assert.Equal((joins, joins ? 0 : 5f, false), (Own.IsBattle, Own.InvisibleTime, host.IsAccess[2]));
        Assert.Equal(joins ? enemy.ActionWait : null, Battle.GetMemberDataFromBurst()?.ActionWait);
    }

    void Enter<T>(T answer, ResponseDataCommon? next = null)
    {
        // Cleared first, so that the 5 seen after an undone join was set by this run.
        Own.InvisibleTime = 0;
        Server.Answer(answer);
        if (next != null)
            Server.Answer(next);
        Rules.Run(Rules.Event_BattleEncount(Battle));
        Assert.False(Rules.IsCharaUpdate);
        Settle();
        Assert.True(Rules.IsCharaUpdate);
    }
}
