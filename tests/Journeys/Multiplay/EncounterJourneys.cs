/*
 * Checks that a shared enemy and a local one, met at the same spot, lead to a single battle/Start
 * request. The test lays a local copy and the player on the shared jelly's position within one
 * InGame call, so that neither meeting comes a frame before the other.
 */
using System.Collections.Concurrent;

namespace Greenvine.Journeys;

/// <summary>Meeting enemies on the meadow, as the own member record sees them each frame.</summary>
public sealed class EncounterJourneys : Journey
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
        // The two further seconds give a second start request time to reach the log before it is
        // counted.
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()), "a battle").Seconds(2);

        Assert.Single(requests, path => path.EndsWith("battle/Start"));
        // The local copy stays out of the battle, so the one request was for the shared jelly.
        Assert.False(player.InGame(() => RealtimeView_MultiPlay.EnemyLocalList[999].IsBattle));
    }

    static IEnumerable<MultiPlay_EnemyData> Jellies() => RealtimeView_MultiPlay.EnemyList.Values.Where(enemy => enemy.DF == Jelly);
}
