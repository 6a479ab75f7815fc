/*
 * Garbles the victory pose's bundle before the client has fetched it, then plays one battle
 * through, to show that the battle still starts and the pose still plays without that bundle.
 */
using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>The directions that a battle fetches before it starts.</summary>
public sealed class BattleDirectionLoadJourneys : Journey
{
    const int Jelly = 3101;

    [Fact]
    public void A_direction_bundle_that_arrives_spoilt_does_not_hold_the_battle_which_plays_the_clients_own_copy()
    {
        var player = Enter(Save.Early).Travel(1);
        var victory = DirectionPaths.Others + "Victory_0001";
        // Were the bundle already loaded at this point, garbling the served one would test
        // nothing.
        Assert.False(player.InGame(() => AssetBundleManager.IsLoad(DirectionPaths.Others + "Victory_0001")), "the victory pose is not fetched yet");
        // Bundles are served under their names in lower case.
        player.World.Switches.Garble((victory + ".dat").ToLowerInvariant(), seed: 1);

        Meet(player, Jelly).Sees("行動順");
        Assert.False(player.InGame(() => AssetBundleManager.IsLoad(DirectionPaths.Others + "Victory_0001")), "the spoilt bundle is not used");

        player.Sees("戰鬥勝利！", 60);
        // A live CinemaManager below the battle area is the evidence that a pose runs.
        Assert.True(player.InGame(() => Game_BattleArea_MultiPlay.GetInst()!.GetAllBelow<CinemaManager>().Count > 0), "the victory pose plays");
    }
}
