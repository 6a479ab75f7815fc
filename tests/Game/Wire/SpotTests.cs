/*
 * Checks when a spot may spawn and which hours and weathers it is open in. Spawning is compared
 * with the server time of a GameStateManager placed in the scene, which Dispose clears after each
 * case.
 */
namespace Greenvine.Game.Tests.Wire;

[Collection("Engine")]
public sealed class SpotTests : IDisposable
{
    public void Dispose() => EngineLoop.Clear();

    /// <summary>
    /// The respawn second itself counts as reached; one second later does not. An empty or
    /// unreadable time does not hold a spot back.
    /// </summary>
    [Theory]
    [InlineData(0, "", true)]
    [InlineData(1, "", false)]
    [InlineData(0, "soon", true)]
    [InlineData(0, "2030-01-02 12:00:00", true)]
    [InlineData(0, "2030-01-02 12:00:01", false)]
    public void A_spot_that_is_not_used_up_spawns_from_its_respawn_time(int kill, string respawn, bool spawns)
    {
        new SceneObject("State").Add<GameStateManager>().SetServerTime("2030-01-02 12:00:00");

        Assert.All<SpotBase>([new EnemySpot { KILL = kill, RP = respawn }, new PickupSpot { KILL = kill, PK = respawn }], spot =>
        {
            // Called before the question, since the respawn text was only just set.
            spot.UpdatePKTime();
            Assert.Equal(spawns, spot.IsSpawnOK());
        });
    }

    [Fact]
    public void Only_a_flag_of_one_opens_an_hour_or_a_weather()
    {
        var spot = new NPCSpot { OC_00 = 2, OC_04 = 1, WEA_CLO = 1, WEA_SNO = 2, WEA_AFR = 1 };

        // OC_04 sits at index 2, and OC_00 stays closed because its flag is 2.
        Assert.Equal([2], spot.GetTimeArray().Index().Where(hours => hours.Item).Select(hours => hours.Index));
        Assert.Equal([false, false, true, false, false], spot.GetWeatherArray());
    }
}
