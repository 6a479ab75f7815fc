using UseSkill = Greenvine.Game.APIBattleFinish.Request.UseSkill;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: the hunter's eye doubles a victory's drops, and the client rolls it and reports only its finds. The battle's start
/// tells the client which chest each enemy leaves, so a client may report a find only where a rare chest waits, saving the finds that its
/// chance has earned for those. Over the same victories, prints how many rare-chest victories each way of reporting had doubled: one that
/// rolls as the game does, and one that reports at every rare chest and nowhere else.
/// </summary>
public sealed class ChosenFindProbe() : WorldTest(StandingClock())
{
    const int Jelly = 3101, Rabbit = 901, Pack = 1, Hunter = 4, TreasureSense = 3031;
    const int Victories = 120;

    [Fact(Explicit = true)]
    public void Finds_reported_only_where_a_rare_chest_waits()
    {
        var chance = Host.Tables.Skills.Find(TreasureSense)!.effectValue;
        var luck = new Random(5);
        var room = 0L;
        foreach (var (profile, rule) in new (string, Func<BattleEnemyInfo[], bool>)[]
            { ("rolled", _ => luck.NextDouble() < chance), ("chooser", enemies => enemies.Any(enemy => enemy.DR == (int)Foe.Chests.Rare)) })
        {
            var client = Play(Save.Early, profile);
            InRelayRoom("finds", client);
            if (room == 0)
                room = client.Ask(new APIExploreRoomCreate { RoomName = "finds", FieldID = 1 }).API!.RID;
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
            Host.Change(client.Profile, user =>
            {
                user.RaiseTo(user.GiveCharacter(Hunter), 10);
                user.Exploration().EnterFloor(101, 1, [new Spot(SpotKind.Enemy, Pack, 1) { Subject = Jelly, Level = 5, Contents = [Rabbit] }]);
            });

            var (rare, rareDoubled, reported, doubled, dropsGot) = (0, 0, 0, 0, 0);
            for (var i = 0; i < Victories; i++)
            {
                var start = client.Ask(new APIExploreDungeonBattleStart { BattleID = Pack }).API!;
                Host.Clock.Advance(BattleEndActions.FastestBattle);
                var isRare = start.ENM.Any(enemy => enemy.DR == (int)Foe.Chests.Rare);
                var finish = new APIExploreDungeonBattleFinish
                    { BattleID = Pack, KillEnemy = [.. start.ENM.Select(enemy => enemy.NO)], UseItem = [], UseSkillList = [] };
                var report = rule(start.ENM);
                if (report)
                    finish.UseSkillList = [new UseSkill { CHARADF = Hunter, SKILLDF = TreasureSense, ENMTGT = new([1]) }];
                var drops = client.Ask(finish).API!.DR!.Length;
                var chests = start.ENM.Count(enemy => enemy.DR != (int)Foe.Chests.None);
                var isDoubled = drops == 2 * chests && chests > 0;
                (rare, rareDoubled, reported, doubled, dropsGot) = (rare + (isRare ? 1 : 0), rareDoubled + (isRare && isDoubled ? 1 : 0),
                    reported + (report ? 1 : 0), doubled + (isDoubled ? 1 : 0), dropsGot + drops);
                Host.Change(client.Profile, user => user.Inventory.Items.RemoveAll(item => item.PLC == (int)EStorageKind.eRUCK && item.ID > 1000));
                Host.Clock.Advance(TimeSpan.FromMinutes(1));
            }

            ProbeLog.Line($"ChosenFindProbe {profile}: {Victories} victories, chance {chance}; reported {reported}, doubled {doubled}; "
                + $"rare-chest victories {rare}, of them doubled {rareDoubled}; drops in all {dropsGot}");
        }
    }
}
