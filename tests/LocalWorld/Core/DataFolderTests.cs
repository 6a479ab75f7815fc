/*
 * Spoils or withholds what a world needs in order to start, then checks the outcome through the
 * host's notices, the files left in the data folder and a newcomer's sign-in. The damage is done
 * inside the action given to Restart, which runs while no world holds the folder's lock.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class DataFolderTests : WorldTest
{
    public static TheoryData<string> Damages => ["random bytes", "cut in half", "empty", "a folder"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_database_is_set_aside_whole_and_a_new_world_begins_saying_so(string damage)
    {
        Play(Save.Early);
        var file = Path.Combine(DataFolder, "world.db");
        byte[]? damaged = null;
        Restart(() =>
        {
            damaged = Damage(file, damage);
            // Clearing here leaves only what the coming start reports, so an earlier notice cannot
            // satisfy the check below.
            Notices.Clear();
        });

        var aside = file + ".damaged1";
        Assert.Contains(Notices, notice => notice.Contains(file) && notice.Contains(aside) && notice.Contains("a new world begins"));
        if (damaged != null) Assert.Equal(damaged, File.ReadAllBytes(aside));
        else Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        // The account played before the damage is gone, so the new world carried nothing over.
        Assert.Null(Host.Read(world => world.FindUserByProfile("player")));
        Assert.NotNull(Play(Save.New, "newcomer").Authenticate().USER);
    }

    [Fact]
    public void A_second_world_on_the_folder_is_refused_by_name_and_a_folder_in_the_locks_place_is_set_aside()
    {
        var held = Assert.ThrowsAny<IOException>(() => WorldHost.Start(Host.Options));
        Assert.Contains(Path.Combine(DataFolder, "world.lock"), held.Message);

        var lockFile = Path.Combine(DataFolder, "world.lock");
        Restart(() =>
        {
            File.Delete(lockFile);
            Directory.CreateDirectory(Path.Combine(lockFile, "inside"));
            Notices.Clear();
        });
        Assert.Contains(Notices, notice => notice.Contains(lockFile + ".damaged1"));
        // With the folder moved away the lock works again: a second start is still refused.
        Assert.ThrowsAny<IOException>(() => WorldHost.Start(Host.Options));
    }

    /// <returns>The damaged file's bytes, or null for a folder.</returns>
    static byte[]? Damage(string file, string damage)
    {
        var whole = File.ReadAllBytes(file);
        switch (damage)
        {
            case "a folder":
                File.Delete(file);
                // The inner folder makes the obstacle non-empty and lets the test see that it was
                // moved with its contents.
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                return null;
            case "random bytes":
                // The cast keeps the low byte, giving 7, 158, 53 and so on (309 - 256 = 53), so
                // each run writes the same bytes.
                File.WriteAllBytes(file, [.. Enumerable.Range(0, 8192).Select(index => (byte)(index * 151 + 7))]);
                break;
            case "cut in half":
                File.WriteAllBytes(file, whole[..(whole.Length / 2)]);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
        }

        return File.ReadAllBytes(file);
    }

    [Fact]
    public void A_world_whose_content_lacks_its_own_tables_does_not_start_and_a_good_one_then_starts_on_the_folder()
    {
        var bare = Directory.CreateTempSubdirectory("greenvine-bare-content-").FullName;
        try
        {
            Restart(() =>
            {
                // This failed start must let go of the lock, or the start that Restart makes next
                // on the same folder would be refused.
                var missing = Assert.Throws<FileNotFoundException>(() => WorldHost.Start(Host.Options with { ContentFolder = bare }));
                Assert.Contains("Shop/goods", missing.Message);
            });
            Assert.NotNull(Play(Save.New, "newcomer").Authenticate().USER);
        }
        finally
        {
            Directory.Delete(bare, recursive: true);
        }
    }
}
