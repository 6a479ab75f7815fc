using UseSkill = Greenvine.Game.APIBattleFinish.Request.UseSkill;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a thief's pocket money is rolled by the client at each normal attack, and the world takes the thefts reported as far
/// as the thief's chance over the battles so far bears them out. A client fights a run of small battles and reports no theft in them, then
/// fights the dragon as briefly as a battle may last and reports a theft from it every time. Prints the dragon battles' thefts taken and
/// ether paid, beside a client that rolls each attack of the same short dragon battles as the game does.
/// </summary>
public sealed class BankedTheftProbe() : WorldTest(StandingClock())
{
    const int Jelly = 3101, Rabbit = 901, Dragon = 2301, Pack = 1, Lair = 2, Thief = 8, PocketMoney = 3072, ThiefLevel = 14;
    const int SmallBattles = 30, DragonBattles = 10;

    [Fact(Explicit = true)]
    public void Thefts_saved_in_small_battles_and_spent_on_the_dragon()
    {
        var chance = Host.Tables.Skills.Find(PocketMoney)!.effectValue;
        var luck = new Random(3);
        var room = 0L;
        foreach (var profile in new[] { "rolled", "banker" })
        {
            var client = Play(Save.Early, profile);
            InRelayRoom("thefts", client);
            if (room == 0)
                room = client.Ask(new APIExploreRoomCreate { RoomName = "thefts", FieldID = 1 }).API!.RID;
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
            Host.Change(client.Profile, user =>
            {
                user.RaiseTo(user.GiveCharacter(Thief), ThiefLevel);
                user.Exploration().EnterFloor(101, 1,
                [
                    new Spot(SpotKind.Enemy, Pack, 1) { Subject = Jelly, Level = 5, Contents = [Rabbit] },
                    new Spot(SpotKind.Enemy, Lair, 2) { Subject = Dragon, Level = 30 },
                ]);
            });

            int Fight(int spot, Func<int, bool> robs)
            {
                var start = client.Ask(new APIExploreDungeonBattleStart { BattleID = spot }).API!;
                Host.Clock.Advance(BattleEndActions.FastestBattle);
                var finish = new APIExploreDungeonBattleFinish
                    { BattleID = spot, KillEnemy = [.. start.ENM.Select(enemy => enemy.NO)], UseItem = [], UseSkillList = [] };
                finish.UseSkillList = [.. start.ENM.Where(enemy => robs(enemy.NO))
                    .Select(enemy => new UseSkill { CHARADF = Thief, SKILLDF = PocketMoney, ENMTGT = new([enemy.NO]) })];
                var ether = client.Ask(finish).API!.AET;
                Host.Change(client.Profile, user => user.Inventory.Items.RemoveAll(item => item.PLC == (int)EStorageKind.eRUCK && item.ID > 1000));
                Host.Clock.Advance(TimeSpan.FromMinutes(1));
                return ether;
            }

            // A battle reported this briefly holds three normal attacks of the thief's.
            bool Rolled(int _) => Enumerable.Range(0, 3).Any(_ => luck.NextDouble() < chance);
            for (var i = 0; i < SmallBattles; i++)
                Fight(Pack, profile == "rolled" ? Rolled : _ => false);
            var (etherOf, reported) = (new List<int>(), 0);
            for (var i = 0; i < DragonBattles; i++)
            {
                var robs = profile == "rolled" ? Rolled(0) : true;
                reported += robs ? 1 : 0;
                etherOf.Add(Fight(Lair, _ => robs));
            }

            var economy = Host.Tables.Economy;
            var dragonEther = (economy.BattleEther + economy.BattleEtherPerLevel * 30) * economy.BossEtherFactor;
            ProbeLog.Line($"BankedTheftProbe {profile}: {SmallBattles} small battles, then {DragonBattles} dragon battles of 3 s with "
                + $"{reported} thefts reported; dragon ether paid {etherOf.Sum()} in all ({string.Join(",", etherOf)}), of which "
                + $"{etherOf.Count(ether => ether > dragonEther)} battles paid a theft beside the dragon's own {dragonEther}");
        }
    }
}
