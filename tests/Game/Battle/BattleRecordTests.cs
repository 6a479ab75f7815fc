/*
 * Checks the shared battle record: how changes travel to a copy, which players' messages are
 * accepted, who the battle waits for and how an advent battle is scored. The last two tests check
 * when a field enemy can be met. Messages from other players are simulated by calling the private
 * receivers of RealtimeView_MultiPlay through reflection, with a RoomPlayer as the sender. The
 * tests work on the static lists of SyncData_MultiPlay and the static MasterData tables, so each
 * one fills in the entries it needs.
 */
using System.Collections;
using System.Reflection;
using Greenvine.Game.KX;
using Greenvine.Rooms;
using static Greenvine.Game.EBattleScoreKind;

namespace Greenvine.Game.Tests.Battle;

public sealed class BattleRecordTests : BattleTest
{
    [Fact]
    public void A_copy_follows_the_changes_but_its_turn_never_goes_back()
    {
        var (_, enemy, item) = (Ally(), Enemy(), Carry(5));
        // The copy starts from a full export. Clearing the marks afterwards means that the next
        // export, made with true, carries only what the turn changes.
        var copy = new MultiPlay_BattleData(OverTheWire(Battle.ToDictionary(false)));
        Battle.ClearUpdateSyncData();
        Assert.False(Battle.IsUpdateSyncData());

        Turn();
        // The copy is put ahead of the sender on purpose: the lower turn that arrives must not
        // pull it back from 9, though the log data that comes with it is still taken.
        copy.BattleLogTurn = 9;
        copy.UpdateFromDictionary(OverTheWire(Battle.ToDictionary(true)));

        Assert.Equal((9, Battle.BattleLogData), (copy.BattleLogTurn, copy.BattleLogData));
        Assert.Equal((925, 1f), (copy.EnemyMemberList[1].HP, copy.MemberList[enemy.UniqueID].NonActionTurn));
        Assert.Equal(5, copy.CharaList[Own.ID].RckList![item.ID].DF);

        // Packing and unpacking gives the copy values as the decoder produces them, which may be
        // other number types than those exported, and leaves no object shared with the source.
        static Dictionary<string, object> OverTheWire(Dictionary<string, object> map) =>
            KxUtil.Analysis<RpcBattleData>(KxUtil.GetMsgPack(new RpcBattleData { obj = map }))!.obj!;
    }

    [Fact]
    public void An_unchanged_record_exports_its_nested_lists_empty_and_a_later_change_still_travels()
    {
        var (_, enemy, _) = (Ally(), Enemy(), Carry(5));
        var copy = new MultiPlay_BattleData(Battle.ToDictionary(false));
        Battle.ClearUpdateSyncData();

        // The count is asked in every frame, the carried items' included.
        Battle.GetUpdateCount();
        // The unmeasured call just before takes any first-time allocation out of the figure. The
        // measured one must report no change and allocate no byte on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var changes = Battle.GetUpdateCount();
        Assert.Equal((0, 0L), (changes, GC.GetAllocatedBytesForCurrentThread() - before));

        var quiet = Battle.ToDictionary(true);
        var nested = new[] { "EL", "ML", "CL" }.Select(key => (IDictionary)quiet[key]).ToArray();
        Assert.All(nested, map => Assert.Empty(map));
        // Two exports without a change between them must give the same bytes.
        Assert.Equal(KxUtil.GetMsgPack(new RpcBattleData { obj = quiet }), KxUtil.GetMsgPack(new RpcBattleData { obj = Battle.ToDictionary(true) }));

        Turn();
        copy.UpdateFromDictionary(Battle.ToDictionary(true));

        // The maps handed out by the quiet export must still be empty after a later export, so an
        // export may not write its changes into a map it has already given away.
        Assert.All(nested, map => Assert.Empty(map));
        Assert.Equal(925, copy.EnemyMemberList[1].HP);
        Assert.Equal(1f, copy.MemberList[enemy.UniqueID].NonActionTurn);
    }

    [Fact]
    public void Nobody_speaks_or_orders_for_another_player()
    {
        // Player 2 takes part in this battle, so its messages are refused for the name they carry
        // and not because it is a stranger.
        var (ally, guest) = (Ally(), Battle.CharaList[2] = new(2));
        SyncData_MultiPlay.m_charaList[2] = new(2, 0);
        // This is a genuine order of the local player, there for the guest to try to cancel.
        RealtimeView_MultiPlay.Send_BattleInterruptSkill(ally, 0);
        Deliver();

        // Player 2 sends each message twice, once in the name of player 1 and once in its own.
        foreach (var named in new[] { 1, 2 })
        {
            FromGuest("Func_BattleTurn", new RpcBattleTurn { battleID = Battle.Index, charaID = named, turn = 7 });
            FromGuest("Func_BattleUseItem", new RpcBattleUseItem { charaID = named, itemID = 3 });
            FromGuest("Func_BattleInterruptItem", new RpcBattleInterruptItem { charaID = named });
            FromGuest("Func_BattleInterruptSkill", new RpcBattleInterruptSkill { charaID = named, memberID = ally.UniqueID });
            FromGuest("Func_BattleInterruptSkillCancel", new RpcBattleInterruptSkillCancel { charaID = named, memberID = ally.UniqueID });
        }
        // In its own name, but for a fighter of the other team that carries its number.
        FromGuest("Func_BattleInterruptSkill", new RpcBattleInterruptSkill { charaID = 2, memberID = 1 << 16 | 2 << 8 });
        // A guest may not replace another player's battle, so Battle must stay the same object,
        // but it may register one under its own key.
        FromGuest("Receive_BattleData", new RpcBattleData { key = Own.ID, obj = new MultiPlay_BattleData(Own.ID).ToDictionary() });
        FromGuest("Receive_BattleData", new RpcBattleData { key = 2, obj = new MultiPlay_BattleData(2).ToDictionary() });
        Assert.Same(Battle, SyncData_MultiPlay.m_battleList[Own.ID]);
        Assert.True(SyncData_MultiPlay.m_battleList.ContainsKey(2));

        // The turn of 7 and the used item count for the guest alone; the local participant stays
        // at 0 for both.
        Assert.Equal((0, 7, 0, 1),
            (Participant.BattleLogTurn, guest.BattleLogTurn, Participant.useItemList.Count, guest.useItemList.Count));
        Assert.Equal(2, Assert.Single(Battle.PendingItems).chara);
        // The skill messages all name a fighter that is not the guest's, so the only order left is
        // the local one, not cancelled.
        Assert.False(Assert.Single(Battle.PendingSkills).cancel);

        // The sender is always player 2, whatever the message says, so the receiver has to compare
        // the two.
        static void FromGuest<T>(string receiver, T message) =>
            typeof(RealtimeView_MultiPlay).GetMethod(receiver, BindingFlags.Static | BindingFlags.NonPublic)!
                .Invoke(null, [KxUtil.GetMsgPack(message), new RoomPlayer(2, "Guest", 0, false)]);
    }

    [Fact]
    public void Only_a_participant_reports_an_escape_and_only_for_the_escaped_players_party()
    {
        // A battle of two other players, which the local master client does not take part in.
        var other = SyncData_MultiPlay.m_battleList[3] = new MultiPlay_BattleData(3);
        foreach (var id in new[] { 3, 4 })
        {
            SyncData_MultiPlay.m_charaList[id] = new(id, 0);
            other.CharaList[id] = new(id);
            other.AddMember(new MultiPlay_BattleMemberData(MultiPlay_BattleMemberData.PartyTeam, id, 0));
        }
        // A fighter's number holds its player in the bits from 8 upwards, and the party's team
        // adds nothing: player 3 has 768 and player 4 has 1024.
        var (owners, guests) = (3 << 8, 4 << 8);

        // Both reports must fail: player 5 is not in the battle, and player 3 names its own
        // fighter although the message says that player 4 escaped.
        Report(from: 5, guests);
        Report(from: 3, owners);
        Assert.Equal((2, 2), (other.CharaList.Count, other.MemberList.Count));

        // Sender, escaped player and fighter now fit together, so player 4 and its fighter both
        // go.
        Report(from: 3, guests);
        Assert.Equal([3], other.CharaList.Keys);
        Assert.Equal([owners], other.MemberList.Keys);

        // The escaped player is always 4, so a test varies only who reports and which fighter is
        // named.
        static void Report(int from, int uniqueID) =>
            typeof(RealtimeView_MultiPlay).GetMethod("Func_BattleEscapeRemove", BindingFlags.Static | BindingFlags.NonPublic)!
                .Invoke(null, [KxUtil.GetMsgPack(new RpcBattleEscapeRemove { charaID = 4, uniqueID = uniqueID }), new RoomPlayer(from, "Other", 0, false)]);
    }

    [Fact]
    public void Those_who_left_or_are_still_joining_hold_nobody_up()
    {
        // Player 2 is in the battle but has no entry in m_charaList, which stands for someone who
        // left. Player 3 has one, but IsBurst marks it as still joining.
        Battle.CharaList[2] = new(2);
        Battle.CharaList[3] = new(3) { IsBurst = true, BattleLogTurn = 1 };
        SyncData_MultiPlay.m_charaList[3] = new(3, 0);
        Assert.Equal((false, false), (Battle.IsLoaded(), Battle.IsNextTurn));

        // Only the local player was holding the battle up, so loading and reaching turn 1 settles
        // both questions.
        Battle.SetLoaded(Own.ID, true);
        Participant.BattleLogTurn = 1;

        Assert.Equal((true, true, true), (Battle.IsLoaded(), Battle.IsNextTurn, Battle.IsEscapeOrJoin));
    }

    /// <summary>
    /// The points are 5000 × 0.25 = 1250, then 200 for the big hit and 300 for survival. Eight
    /// turns still earn the 1000 of the under-move row, nine do not. At twelve turns the over-move
    /// row multiplies: 1750 × 0.75 = 1312.5, shown as 1312. Giving up halves that to 656.
    /// </summary>
    [Theory]
    [InlineData(8, false, 1250 + 200 + 1000 + 300)]
    [InlineData(9, false, 1250 + 200 + 300)]
    [InlineData(12, false, 1312)]
    [InlineData(12, true, 656)]
    public void The_advent_score_adds_points_and_then_multiplies(int turns, bool givesUp, int score)
    {
        List<AdventBattleScore> rows =
        [
            Row(eTOTAL_DAMAGE, 0.25f), Row(eBIG_DAMAGE, 50, 1000), Row(eBIG_DAMAGE, 50, 3000), Row(eUNDER_MOVE, 1000, 10),
            Row(eALL_CHAR_SURVIVAL, 300), Row(eOVER_MOVE, 0.75f, 10), Row(eANNIHILATION, 0.5f),
        ];
        MasterData.AdventBattle.RankingList = [new() { EnemyList = [new() { ScoreList = rows }] }];
        var (ally, boss) = (Ally(), Enemy());
        (Battle.IsAdventBattle, Battle.IsAdventBattleGiveup) = (true, givesUp);

        Battle.AdventBattleAddDamage(ally, boss, 5000);
        // Damage that the boss deals must not count, or the total damage would give more than
        // 1250.
        Battle.AdventBattleAddDamage(boss, ally, 999);
        Battle.AdventBattleOneDamage(ally, boss, 5000);
        for (var i = 0; i < turns; i++)
            Battle.AdventBattleAddTurn();
        Battle.AdventBattleAnnihilation();

        Assert.Equal(score, Battle.AdventBattleCalculate());
        Assert.Equal(("1250", "×0.75"), (Battle.AdventBattleScore(rows[0]), Battle.AdventBattleScore(rows[5])));

        static AdventBattleScore Row(EBattleScoreKind kind, float points, int border = 0) =>
            new() { eKind = kind, score = points, border = border };
    }

    [Fact]
    public void A_members_result_battle_is_its_running_battle_and_none_once_that_has_finished()
    {
        Ally();
        Assert.Same(Battle, Own.BattleData_Result);

        // The battle is still in the shared list; the finished flag alone makes both properties
        // return null.
        Battle.IsFinish = true;
        Assert.Null(Own.BattleData_Result);
        Assert.Null(Own.BattleData);
    }

    [Fact]
    public void A_score_kind_is_named_by_its_first_row_and_a_kind_without_rows_by_nothing()
    {
        // Big damage has two rows, and the name of the first is used. Annihilation has none and
        // gives an empty string.
        MasterData.AdventBattle.RankingList = [new() { EnemyList = [new() { ScoreList =
            [new() { eKind = eBIG_DAMAGE, name = "一擊重創" }, new() { eKind = eBIG_DAMAGE, name = "再擊重創" }, new() { eKind = eUNDER_MOVE, name = "速戰速決" }] }] }];

        Assert.Equal(("一擊重創", "速戰速決", ""),
            (Battle.AdventBattleScoreName(eBIG_DAMAGE), Battle.AdventBattleScoreName(eUNDER_MOVE), Battle.AdventBattleScoreName(eANNIHILATION)));
    }

    [Fact]
    public void Every_row_of_a_counted_kind_shows_the_count_at_the_first_rows_rate()
    {
        List<AdventBattleScore> rows =
        [
            new() { eKind = eBIG_DAMAGE, score = 50, border = 1000, isDiapNum = true },
            new() { eKind = eBIG_DAMAGE, score = 80, border = 3000, isDiapNum = true },
        ];
        MasterData.AdventBattle.RankingList = [new() { EnemyList = [new() { ScoreList = rows }] }];
        var (ally, boss) = (Ally(), Enemy());
        Battle.IsAdventBattle = true;

        // The one hit of 5000 passes both borders, 1000 and 3000, and so raises the kind's count
        // to 2.
        Battle.AdventBattleOneDamage(ally, boss, 5000);

        // Each row displays 2 × 50 = 100, the first row's rate, although the second row is worth
        // 80. The total below does use each row's own rate: 100 + 160.
        Assert.Equal(["100", "100"], rows.Select(Battle.AdventBattleScore));
        Assert.Equal(["2", "2"], rows.Select(Battle.AdventBattleScoreNumStr));
        Assert.Equal(100 + 160, Battle.AdventBattleCalculate());
    }

    [Fact]
    public void A_hidden_enemy_is_rolled_once_for_each_stay()
    {
        var spawner = new SpawnerData { optionData = "0/0/3/0/0/1/-1/1/30/0/0" };
        var enemy = new MultiPlay_EnemyData(new EnemySpot { NO = 4 }, spawner, 0, 0, 0) { ID = 4, IsDraw = false };
        Assert.Equal((true, false, 0.3f, eFEnemyAIType.Fixed), (enemy.IsLocal, enemy.IsFake, enemy.RandomPer, enemy.AIType));

        // The four steps are one sequence. At 0.4 the enemy is in range, but a roll of 0.5 misses
        // the chance of 0.3. At 0.2 the stay goes on, so the lucky 0 is not rolled. At 0.6 the
        // player is out of range and the stay ends. Back at 0.4 a new roll of 0 succeeds.
        Assert.False(Meets(0.4f, dice: 0.5));
        Assert.False(Meets(0.2f, dice: 0));
        Assert.False(Meets(0.6f, dice: 0));
        Assert.True(Meets(0.4f, dice: 0));

        // Position and dice are set together before the question is put, so each step depends only
        // on its arguments and on what the enemy remembers of the earlier ones.
        bool Meets(float distance, double dice)
        {
            (Own.Position, Dice.Source) = (new Vector3(distance, 0, 0), new FixedDice(dice));
            return enemy.IsEncount(Own);
        }
    }
    [Fact]
    public void A_shared_enemy_that_another_member_starts_fighting_is_no_longer_met()
    {
        // The enemy's hit radius of 1 comes from this row, and the map is rebuilt after the row is
        // added. At a distance of 0.5 the player is well inside.
        MasterData.Enemy.List.Add(new() { DF = 70, fHitRadius = 1 });
        MasterData.Enemy.MakeMap();
        var enemy = new MultiPlay_EnemyData(new EnemySpot { NO = 8, DF = 70 }, new SpawnerData(), 0, 0, 0) { ID = 8, DF = 70, IsLocal = false };
        SyncData_MultiPlay.m_enemyList[enemy.ID] = enemy;
        (Own.Position, enemy.Position) = (Vector3.Zero, new Vector3(0.5f, 0, 0));
        Frames(1);
        Assert.True(enemy.IsEncount(Own));

        // Only the other member's encounter changes between the two checks. The positions stay as
        // they are, so the second answer cannot be due to the distance.
        var other = SyncData_MultiPlay.m_charaList[2] = new(2, 0) { UserID = 55 };
        RealtimeView_MultiPlay.Send_BattleEncountLocal(other, enemy.ID, enemy.NO, isStrike: false, isLocal: false);
        Frames(1);

        Assert.False(enemy.IsEncount(Own), "A second battle would begin against an enemy that is already being fought.");
    }
}
