namespace Greenvine.LocalWorld.Tests;

public sealed class FullDiskTests : WorldTest
{
    [Fact]
    public void An_action_on_a_full_disk_is_refused_naming_the_disk_and_succeeds_once_there_is_room()
    {
        Host.SeedAccount("player", Save.Late);
        var client = new WorldClient(Host.Origin, "player");
        client.SignIn();
        FillTheDisk();

        // The first entry of the day brings the login bonus and its presents, which the world must write.
        var refusal = client.Refused(new APIHomeEnter());
        Assert.Contains("磁碟已滿", refusal);
        Assert.Contains(DataFolder, refusal);
        Assert.Contains(Notices, notice => notice.Contains(Path.Combine(DataFolder, "world.db")) && notice.Contains("full"));
        Assert.Empty(TakeFaults());

        Limit("1073741823");
        Assert.NotNull(client.Ask(new APIHomeEnter()).USER);
    }

    // The limit lasts as long as the world's connection, past the transaction that sets it.
    void Limit(string pages) => Host.Read(world => world.Database.Query(row => row.GetInt64(0), "PRAGMA max_page_count = " + pages));

    // Packed page by page and allowed to grow no further, the database has no room left for what a new player brings, as on a disk
    // with no byte free.
    void FillTheDisk()
    {
        using (var packer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(DataFolder, "world.db")};Pooling=False"))
        {
            packer.Open();
            using var vacuum = packer.CreateCommand();
            vacuum.CommandText = "VACUUM";
            vacuum.ExecuteNonQuery();
        }

        Limit("1");
    }
}
