/*
 * Runs worlds in a folder of their own and joins them as launchers do. The two sides meet through
 * files there: world.lock, which a running world holds, and address.json, which a launcher needs
 * to find it. Typically StandaloneWorld.Run starts the world, WorldLink.TryJoin gives a link or
 * null, and disposing the last link ends a world run with stopWhenIdle. Waits for the world to end
 * have a time limit, so that one which keeps running fails the test instead of hanging it.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class LauncherTests : WorldTest
{
    /// <summary>A world of its own folder, started and stopped by the test as a launcher would.</summary>
    WorldOptions Standalone => Host.Options with { DataFolder = Path.Combine(DataFolder, "standalone") };

    static CancellationToken Cancellation => TestContext.Current.CancellationToken;

    [Fact]
    public async Task A_world_seeds_the_profiles_that_join_and_stops_after_the_last_has_left()
    {
        var options = Standalone;
        // With no world running the join gives null; it does not start one.
        Assert.Null(WorldLink.TryJoin(options.DataFolder, "first", Save.Early));

        // The task completes only when the world stops, so it is kept and awaited at the end
        // rather than here.
        var running = StandaloneWorld.Run(options, stopWhenIdle: true, Cancellation);
        var held = await Assert.ThrowsAsync<WorldStartFailure>(() => StandaloneWorld.Run(options, stopWhenIdle: true, Cancellation));
        Assert.Equal((StartTrouble.Held, Path.Combine(options.DataFolder, "world.lock")), (held.Trouble, held.Place));
        var first = WorldLink.TryJoin(options.DataFolder, "first", Save.Early)!;
        var second = WorldLink.TryJoin(options.DataFolder, "second", Save.New)!;
        // Save.Early gives the joining profile a user at once, while Save.New leaves it without
        // one, so its USER is null.
        Assert.NotNull(new WorldClient(first.Origin, "first").Authenticate().USER);
        Assert.Null(new WorldClient(second.Origin, "second").Authenticate().USER);

        first.Dispose();
        // The second link is still open, so the world must outlast these three seconds. A timeout
        // in WaitAsync gives up only the wait, not the world, so the same task can be awaited
        // again below.
        await Assert.ThrowsAsync<TimeoutException>(() => running.WaitAsync(TimeSpan.FromSeconds(3), Cancellation));
        second.Dispose();
        await running.WaitAsync(TimeSpan.FromSeconds(30), Cancellation);
    }

    [Fact]
    public async Task A_second_window_of_a_profile_hears_that_the_first_is_open_and_another_profile_does_not()
    {
        var options = Standalone;
        var running = StandaloneWorld.Run(options, stopWhenIdle: true, Cancellation);
        var first = WorldLink.TryJoin(options.DataFolder, "default", Save.Early)!;
        var second = WorldLink.TryJoin(options.DataFolder, "default", Save.Early)!;
        var friend = WorldLink.TryJoin(options.DataFolder, "friend", Save.Early)!;

        // Being open already is judged by profile: the second link to "default" is told, but
        // "friend" is not, though it joins the same world.
        Assert.Equal((false, true, false), (first.ProfileAlreadyOpen, second.ProfileAlreadyOpen, friend.ProfileAlreadyOpen));
        Assert.Null(first.AlreadyOpenNotice("default"));
        Assert.Contains("「default」", second.AlreadyOpenNotice("default"));
        foreach (var link in (WorldLink[])[first, second, friend]) link.Dispose();
        await running.WaitAsync(TimeSpan.FromSeconds(30), Cancellation);
    }

    [Fact]
    public async Task A_folder_in_the_place_of_the_address_means_no_world_until_one_sets_it_aside()
    {
        var options = Standalone;
        var address = Path.Combine(options.DataFolder, "address.json");
        // The inner folder gives the obstacle some content, so that the test can see it moved
        // along to the .damaged1 name and not deleted.
        Directory.CreateDirectory(Path.Combine(address, "inside"));
        Assert.Null(WorldLink.TryJoin(options.DataFolder, "first", Save.New));

        var running = StandaloneWorld.Run(options, stopWhenIdle: true, Cancellation);
        var link = WorldLink.TryJoin(options.DataFolder, "first", Save.New)!;

        Assert.True(Directory.Exists(Path.Combine(address + ".damaged1", "inside")));
        Assert.Contains(Notices, notice => notice.Contains(address) && notice.Contains(address + ".damaged1"));
        link.Dispose();
        await running.WaitAsync(TimeSpan.FromSeconds(30), Cancellation);
    }

    [Fact]
    public async Task An_address_damaged_while_the_world_runs_is_written_again_so_that_a_launcher_finds_the_world()
    {
        var options = Standalone;
        var running = StandaloneWorld.Run(options, stopWhenIdle: true, Cancellation);
        using var first = WorldLink.TryJoin(options.DataFolder, "first", Save.New)!;
        // Fixed bytes that are no address: each is i * 31 cut to a byte, so i = 9 gives 279,
        // stored as 23.
        File.WriteAllBytes(Path.Combine(options.DataFolder, "address.json"), [.. Enumerable.Range(0, 109).Select(i => (byte)(i * 31))]);
        // This join has to come straight after the write, before the world puts its address back.
        Assert.Null(WorldLink.TryJoin(options.DataFolder, "second", Save.New));

        WorldLink? second = null;
        // Tries up to 100 times, 50 ms apart, so the pauses allow the world about five seconds to
        // write the address again.
        for (var tries = 0; second == null && tries < 100; tries++, await Task.Delay(50, Cancellation))
            second = WorldLink.TryJoin(options.DataFolder, "second", Save.New);

        Assert.Equal(first.Origin, second?.Origin);
        Assert.Contains(Notices, notice => notice.Contains("written again"));
        second!.Dispose();
        // Disposed by hand although declared with using, which would act only after the wait
        // below, and that wait needs every link gone. Dispose therefore runs twice on this link
        // and must bear it.
        first.Dispose();
        await running.WaitAsync(TimeSpan.FromSeconds(30), Cancellation);
    }

    [Fact]
    public async Task A_launcher_that_finds_the_lock_held_and_the_address_damaged_waits_for_the_running_world_to_write_it_again()
    {
        var options = Standalone;
        var running = StandaloneWorld.Run(options, stopWhenIdle: true, Cancellation);
        using var first = WorldLink.TryJoin(options.DataFolder, "first", Save.New)!;
        File.WriteAllBytes(Path.Combine(options.DataFolder, "address.json"), [.. Enumerable.Range(0, 109).Select(i => (byte)(i * 31))]);

        // JoinHeld does the waiting itself, here for up to ten seconds, where the test above has
        // to repeat TryJoin.
        using var second = WorldLink.JoinHeld(options.DataFolder, "second", Save.New, null, TimeSpan.FromSeconds(10));

        Assert.Equal(first.Origin, second?.Origin);
        second!.Dispose();
        first.Dispose();
        await running.WaitAsync(TimeSpan.FromSeconds(30), Cancellation);
    }

    /// <summary>
    /// An address that is present but unusable is blamed on address.json; with no address at all,
    /// the held lock is what gets named.
    /// </summary>
    [Theory]
    [InlineData("damaged", StartTrouble.Unaddressed, "address.json")]
    [InlineData("a folder", StartTrouble.Unaddressed, "address.json")]
    [InlineData("missing", StartTrouble.Held, "world.lock")]
    public void A_lock_held_by_a_world_that_never_answers_is_told_by_the_file_that_keeps_the_launcher_out(
        string address, StartTrouble trouble, string place)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "stalled")).FullName;
        var file = Path.Combine(folder, "address.json");
        if (address == "damaged") File.WriteAllBytes(file, [0x7B, 0x9F, 0x00, 0xFF]);
        if (address == "a folder") Directory.CreateDirectory(file);

        // Held as a world holds it, by a process that never writes its address again, as one that is stopped.
        using (new FileStream(Path.Combine(folder, "world.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None))
        {
            var failure = Assert.Throws<WorldStartFailure>(() => WorldLink.JoinHeld(folder, "friend", Save.New, null, TimeSpan.FromSeconds(1)));
            Assert.Equal((trouble, Path.Combine(folder, place)), (failure.Trouble, failure.Place));
            Assert.Contains(failure.Place, failure.ForThePlayer());
        }

        // The lock is free again, so the same call gives null instead of throwing, even with the
        // unusable address still in place.
        Assert.Null(WorldLink.JoinHeld(folder, "friend", Save.New, null, TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public async Task A_window_hears_at_once_that_its_world_has_stopped()
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        var options = Standalone;
        // With stopWhenIdle false only the token ends this world, and Run must then finish
        // normally, since awaiting a cancelled task would throw.
        var running = StandaloneWorld.Run(options, stopWhenIdle: false, stop.Token);
        using var link = WorldLink.TryJoin(options.DataFolder, "first", Save.Early)!;
        // WaitUntilLost blocks its thread, so it runs on the pool; the one-second timeout next
        // proves it does not return while the world is up.
        var lost = Task.Run(link.WaitUntilLost, TestContext.Current.CancellationToken);

        await Assert.ThrowsAsync<TimeoutException>(() => lost.WaitAsync(TimeSpan.FromSeconds(1), TestContext.Current.CancellationToken));
        stop.Cancel();
        await running.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        await lost.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
    }

    [Fact]
    public async Task A_world_begun_anew_in_place_of_a_damaged_database_tells_the_window_and_makes_nothing_for_it()
    {
        var options = Standalone;
        var file = Path.Combine(options.DataFolder, "world.db");
        // Made here because the damaged file has to be in place before Run first opens the folder.
        Directory.CreateDirectory(options.DataFolder);
        File.WriteAllBytes(file, [.. Enumerable.Range(0, 9000).Select(i => (byte)(i * 7))]);

        var running = StandaloneWorld.Run(options, stopWhenIdle: true, Cancellation);
        var link = WorldLink.TryJoin(options.DataFolder, "first", Save.Late)!;

        Assert.Equal((file, file + ".damaged1"), link.Damage);
        Assert.Contains(file, link.DamageNotice);
        Assert.Contains(file + ".damaged1", link.DamageNotice);
        // Save.Late was asked for, yet no user is seeded when the database was set aside as
        // damaged.
        Assert.Null(new WorldClient(link.Origin, "first").Authenticate().USER);
        link.Dispose();
        await running.WaitAsync(TimeSpan.FromSeconds(30), Cancellation);
    }

    [Fact]
    public async Task A_launcher_shows_the_profile_s_token_so_that_only_its_holder_gets_the_account()
    {
        var options = Standalone;
        var running = StandaloneWorld.Run(options, stopWhenIdle: true, Cancellation);
        var link = WorldLink.TryJoin(options.DataFolder, "default", Save.Early, token: "the profile's own")!;

        // A wrong token is answered without a USER; only the token given at the join reaches the
        // seeded account.
        Assert.Null(new WorldClient(link.Origin, "default") { Token = "a thief's" }.Authenticate().USER);
        Assert.NotNull(new WorldClient(link.Origin, "default") { Token = "the profile's own" }.Authenticate().USER);
        link.Dispose();
        await running.WaitAsync(TimeSpan.FromSeconds(30), Cancellation);
    }

    [Fact]
    public async Task Nobody_seeds_a_profile_without_the_key()
    {
        using var http = new HttpClient();
        var address = Host.Origin + "launcher/window?profile=x&save=Late";
        using var response = await http.PostAsync(address, null, TestContext.Current.CancellationToken);

        Assert.Equal(System.Net.HttpStatusCode.Forbidden, response.StatusCode);
        // The status alone would not show that the refusal came before anything was stored, so the
        // shared host's world is searched too.
        Assert.Null(Host.Read(world => world.FindUserByProfile("x")));
    }
}
