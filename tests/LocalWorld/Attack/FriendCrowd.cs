namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Puts in place, directly, the friend records that many accounts made through the title would leave: each with 50 mutes and 25
/// friendships each way, as <see cref="SocialGraphAttack"/> makes them with real requests.
/// </summary>
static class FriendCrowd
{
    public const long FirstId = 1_000_000;

    public static void Fill(World world, int accounts)
    {
        for (long a = 0; a < accounts; a++)
        {
            var id = FirstId + a;
            var records = new Friendships();
            for (var m = 0; m < 50; m++) records.Muted.Add(2_000_000 + m);
            for (var f = 1; f <= 25; f++)
            {
                records.Friends.Add(FirstId + (a + f) % accounts);
                records.Friends.Add(FirstId + (a - f + accounts) % accounts);
            }
            world.Database.Execute("INSERT INTO users (id) VALUES ($1)", id);
            world.Database.Execute("INSERT INTO states VALUES ($1, $2, $3)", id, nameof(Friendships), StateJson.Write(records));
        }
    }

    /// <summary>The characters of every user's friend records together.</summary>
    public static long Characters(World world) =>
        world.Database.Query(row => row.GetInt64(0), "SELECT coalesce(sum(length(json)), 0) FROM states WHERE kind = $1", nameof(Friendships))[0];
}
