using System.Collections.Concurrent;

namespace Greenvine.Journeys;

/// <summary>Members on the meadow: what the own record meets each frame, and what the others see of it.</summary>
public sealed class FieldMemberJourneys : Journey
{
    const int Jelly = 3101;

    [Fact]
    public void A_shared_and_a_local_enemy_met_in_one_frame_start_one_battle()
    {
        var player = Enter().Travel(1);
        player.Until(() => player.InGame(() => Jellies().Any(enemy => enemy.EnemyMA != null && enemy.IsActive)), "the jelly");
        var requests = player.World.Switches.RequestLog = new ConcurrentQueue<string>();

        // A local copy of the jelly, and the player, both where the jelly stands.
        player.InGame(() =>
        {
            var shared = Jellies().First(enemy => enemy.EnemyMA != null && enemy.IsActive);
            var local = new MultiPlay_EnemyData(shared.ToDictionary()) { ID = 999, IsLocal = true, EnemyInfo = shared.EnemyInfo };
            RealtimeView_MultiPlay.EnemyLocalList[local.ID] = local;
            RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 0;
            RealtimeView_MultiPlay.CurrentCharaData!.CharaMA!.Owner.Position = local.Position = shared.Position;
        });
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()), "a battle").Seconds(2);

        Assert.Single(requests, path => path.EndsWith("battle/Start"));
        Assert.False(player.InGame(() => RealtimeView_MultiPlay.EnemyLocalList[999].IsBattle));
    }

    [Fact]
    public void A_member_sees_the_other_walk_and_gather()
    {
        Player[] players = [Enter(), Playtest.Player(2).Enter()];
        foreach (var member in players)
            member.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
        var (miner, watcher) = (players[0], players[1]);
        var minerId = miner.InGame(() => RealtimeView_MultiPlay.PlayerID);
        watcher.Until(() => watcher.InGame(() => RealtimeView_MultiPlay.CharaList.ContainsKey(minerId)), "the miner to join the room");

        miner.Walk(-15, -10);
        watcher.Until(() => watcher.InGame(() => Copy(minerId) is var copy && copy != null
            && Vector3.Distance(copy.Owner.Position.WithY(0), new(-15, 0, -10)) < 1), "the miner's copy to walk there", 10);
        miner.Walk("Stone").Tap("開採");
        watcher.Until(() => watcher.InGame(() => Copy(minerId) is var copy && copy != null
            && copy.Owner.FindBelow(node => node.Name.StartsWith("tool") && node.IsActiveInHierarchy) != null), "the pickaxe in the miner's copy's hand", 10);
    }

    static Game_Chara_MA_MultiPlay? Copy(int actor) => RealtimeView_MultiPlay.GetCharaDataFromID(actor)?.CharaMA;

    static IEnumerable<MultiPlay_EnemyData> Jellies() => RealtimeView_MultiPlay.EnemyList.Values.Where(enemy => enemy.DF == Jelly);
}
