/*
 * Checks preferences, atomic writes, shutdown, JSON, log captures and HTTP calls against real
 * temporary files and loopback sockets. Preferences and the log's enabled flag are static state,
 * so tests open their own path before using preferences and put back the flag or handler that they
 * change. The network and file calls share one path: Send starts the work, Background.Settle gives
 * it time to end, and Frames(1) lets the frame loop hand the outcome to the call. Results are read
 * after that frame, since a call is not done before it. The small classes at the end supply a quit
 * hook and a type for the JSON test.
 */
using System.Security.Cryptography;

namespace Greenvine.Engine.Tests;

public sealed class PlatformTests : EngineTest
{
    [Fact]
    public void Preferences_survive_a_restart_privately_and_a_damaged_file_is_set_aside()
    {
        var folder = Directory.CreateTempSubdirectory("greenvine-");
        var path = Path.Combine(folder.FullName, "preferences.json");
        Preferences.Open(path);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.Save();

        // Opening the path again makes the value come from disk, so the next check proves that
        // Save wrote it and not merely that memory still held it.
        Preferences.Open(path);
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        // The mode has to be exactly read and write for the owner, with nothing for group or
        // others. Windows has no such modes and GetUnixFileMode throws there, hence the guard.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // This is JSON cut off in the middle of an object, as an interrupted write could leave it.
        // It must neither make Open throw nor be lost: the same text is looked for under the
        // .damaged1 name once a Save has written to the path again.
        File.WriteAllText(path, "{\"Texts\":");
        Preferences.Open(path);
        Preferences.Save();
        Assert.False(Preferences.Has("volume"));
        Assert.Equal("{\"Texts\":", File.ReadAllText(path + ".damaged1"));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Preferences_that_cannot_be_written_are_kept_for_the_run_and_said_once()
    {
        var folder = Directory.CreateTempSubdirectory("greenvine-");
        // An ordinary file stands where a folder is needed, so nothing can be created beneath it.
        // Unlike a permission bit, this also holds for a user with full rights.
        var blocked = Path.Combine(folder.FullName, "blocked");
        File.WriteAllText(blocked, "a file where the folder belongs");
        var path = Path.Combine(blocked, "preferences.json");
        List<string> told = [];
        Action<string> tell = told.Add;
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when an assertion fails.
        Preferences.Unkept += tell;
        try
        {
            Preferences.Open(path);
            Preferences.SetString("chosen", "yes");
            Preferences.Save();
            // The second failing save must add nothing to the list, which is why told holds the
            // path once and not twice.
            Preferences.Save();

            Assert.Equal([path], told);
            Assert.Equal((path, "yes"), (Preferences.UnkeptFile, Preferences.GetString("chosen")));

            // Moving to a path that can be written and saving there ends the unkept state:
            // UnkeptFile goes back to null and the list still has its single entry, so success is
            // not announced through this event.
            Preferences.Open(Path.Combine(folder.FullName, "preferences.json"));
            Preferences.Save();
            Assert.Null(Preferences.UnkeptFile);
            Assert.Single(told);
        }
        finally
        {
            Preferences.Unkept -= tell;
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_write_that_fails_leaves_no_draft_behind()
    {
        var folder = Directory.CreateTempSubdirectory("greenvine-");
        var path = Path.Combine(folder.FullName, "taken");
        // A folder with something inside it cannot be replaced by a file, so the write gets as far
        // as its target and fails there.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, "new"u8));

        // The listing is not recursive, so the taken folder is its one expected entry. A draft
        // left beside it would show up as a second.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.FullName));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Quitting_runs_every_quit_hook_and_keeps_what_was_never_saved()
    {
        var folder = Directory.CreateTempSubdirectory("greenvine-");
        var path = Path.Combine(folder.FullName, "preferences.json");
        Preferences.Open(path);
        Preferences.SetString("chosen", "yes");
        // The throwing hook is added first, so a shutdown that gave up at the first exception in
        // that order would leave the second hook unrun and the count at 0.
        new SceneObject().Add(new Farewell { Throws = true });
        new SceneObject().Add<Farewell>();

        App.Shutdown();

        // No Save was called before the shutdown, so both values can be read back from the file
        // only if the shutdown saved them, and did so after the quit hooks had run. The count is 1
        // because the throwing hook leaves before it adds its own.
        Preferences.Open(path);
        Assert.Equal(("yes", 1), (Preferences.GetString("chosen"), Preferences.GetInt("farewells")));
        // The exception from the broken hook is collected as a fault instead of leaving Shutdown.
        // Being expected, it is cleared from the list once counted.
        Assert.Single(Faults);
        Faults.Clear();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Json_writes_fields_in_declaration_order_and_keeps_defaults_for_absent_ones()
    {
        // The number is 2^53 + 1, which a double cannot hold: passing through one would give
        // 9007199254740992. The inherited ID comes before Count, and the computed property Twice
        // is not written.
        Assert.Equal("""{"ID":9007199254740993,"Count":7}""", Json.Write(new Counted { ID = 9007199254740993 }));
        // Count is absent from the text, so it keeps the 7 that its initializer gave it and does
        // not fall to 0.
        Assert.Equal(7, Json.Read<Counted>("""{"ID":1}""")!.Count);
    }

    // Two flows side by side, as two tests running at once: each capture holds its own flow's lines, and those of the work it started.
    [Fact]
    public async Task A_log_capture_takes_only_the_lines_of_its_own_flow_whether_the_log_is_enabled_or_not()
    {
        var cancel = TestContext.Current.CancellationToken;
        var enabled = Log.Enabled;
        // Switched off for the whole test, so each expected line shows that a capture gets its
        // lines even while the log is disabled.
        Log.Enabled = false;
        List<string> outer = [], inner = [], beside = [];
        using var gate = new SemaphoreSlim(0);
        // Started before the outer capture opens, so it does not count as work begun inside that
        // capture. The gate then holds its line back until the outer capture is open, when a
        // capture that ignored flows would take it.
        var elsewhere = Task.Run(async () =>
        {
            using (Log.Capture((_, line) => beside.Add(line)))
            {
                await gate.WaitAsync(cancel);
                Log.Error("beside");
            }
        }, cancel);
        try
        {
            using (Log.Capture((_, line) => outer.Add(line)))
            {
                Log.Info("own");
                gate.Release();
                await elsewhere;
                // This task is started inside the capture and runs on a pool thread, so its line
                // arrives only if the capture follows the flow and not the thread.
                await Task.Run(() => Log.Warning("started"), cancel);
                // A nested capture adds a listener without hiding the outer one: its line goes to
                // both lists, and later lines to the outer one alone.
                using (Log.Capture((_, line) => inner.Add(line)))
                    Log.Error("nested");
                Log.Error("after the nested one");
            }
            // The outer capture is closed by now, so this line must appear in none of the lists.
            Log.Error("after");
        }
        finally
        {
            Log.Enabled = enabled;
        }

        Assert.Equal(["own", "started", "nested", "after the nested one"], outer);
        Assert.Equal(["nested"], inner);
        Assert.Equal(["beside"], beside);
    }

    [Fact]
    public void A_failed_call_ends_as_a_network_error_in_a_later_frame()
    {
        var call = HttpCall.Get("not an address").Send();
        Background.Settle(TimeSpan.FromSeconds(10));
        // The failure has already happened in the background, yet the call must not look finished
        // until a frame has run. Code that runs within a frame therefore never sees a call change
        // under it between frames.
        Assert.False(call.IsDone);

        Frames(1);

        Assert.True(call.IsDone && call.IsNetworkError);
    }

    // A server that has stopped, as a process that is stopped still takes connections, says nothing; one that sends slowly, as a
    // long download does, is silent only between its chunks.
    [Fact]
    public void A_server_silent_for_long_is_given_up_on_while_one_that_sends_slowly_is_waited_for()
    {
        var cancel = TestContext.Current.CancellationToken;
        // Port 0 lets the system choose a free port, so tests running at once do not collide.
        // LocalEndpoint gives the real port only after Start.
        using var server = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        server.Start();
        // Each connection is answered by the path it asks for, not by the order in which a busy machine makes them.
        async Task Answer(System.Net.Sockets.TcpClient client)
        {
            using var _ = client;
            var stream = client.GetStream();
            var request = new System.Text.StringBuilder();
            var read = new byte[1];
            // Reads single bytes up to the blank line that ends the request's headers. A read of 0
            // means that the client closed the connection and ends the loop as well.
            while (!request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(read, cancel) > 0)
                request.Append((char)read[0]);
            if (request.ToString().Contains("/slow", StringComparison.Ordinal))
            {
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: 4\r\n\r\n"u8.ToArray(), cancel);
                // Four gaps of 5 seconds make the slow answer last about 20 seconds in all, while
                // no single silence is longer than 5. A limit on the whole call, rather than on
                // silence, would be at risk of cutting it off.
                for (var chunk = 0; chunk < 4; chunk++)
                {
                    await Task.Delay(TimeSpan.FromSeconds(5), cancel);
                    await stream.WriteAsync(new byte[] { (byte)chunk }, cancel);
                }
            }

            // The connection stays open well past the end of the test's wait. The stalled call
            // therefore has to end by its own limit, and the slow one by its Content-Length, not
            // because the server hung up.
            await Task.Delay(TimeSpan.FromSeconds(30), cancel);
        }

        _ = Task.Run(async () =>
        {
            var first = await server.AcceptTcpClientAsync(cancel);
            // Both connections are accepted before either is answered, so the slow answer's 20
            // seconds begin only once both calls have connected.
            var second = await server.AcceptTcpClientAsync(cancel);
            await Task.WhenAll(Answer(first), Answer(second));
        }, cancel);

        var started = Environment.TickCount64;
        var stalled = HttpCall.Get($"http://{server.LocalEndpoint}/stalled").Send();
        Thread.Sleep(200);
        var slow = HttpCall.Get($"http://{server.LocalEndpoint}/slow").Send();
        Background.Settle(TimeSpan.FromSeconds(25));
        Frames(1);

        Assert.True(stalled.IsDone && stalled.IsNetworkError, "The stalled call is still waiting.");
        Assert.True(slow.IsDone && !slow.IsNetworkError, slow.Error);
        Assert.Equal([0, 1, 2, 3], slow.Body);
        // The lower bound shows that the slow answer really took its four gaps; the upper one,
        // that both calls ended of themselves within the time allowed.
        Assert.InRange(Environment.TickCount64 - started, 19_000, 25_000);
    }

    // Read into an array of the length that the answer gives, or grown when none is given; longer than one read either way, so
    // that its digest is taken over several chunks.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_calls_body_arrives_whole_and_hashed_whether_or_not_its_length_is_given(bool lengthGiven)
    {
        // The cast keeps the low eight bits, so the values wrap: index 37 gives 259, stored as 3.
        var body = Enumerable.Range(0, 100_000).Select(index => (byte)(index * 7)).ToArray();
        using var server = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        server.Start();
        _ = Task.Run(async () =>
        {
            using var connection = await server.AcceptTcpClientAsync();
            var stream = connection.GetStream();
            var reader = new StreamReader(stream);
            while (await reader.ReadLineAsync() is { Length: > 0 }) continue;
            // Without a length, the end of the body is marked by the closing of the connection,
            // which happens when the using declaration disposes it after the last write.
            var length = lengthGiven ? $"Content-Length: {body.Length}\r\n" : "";
            await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n{length}\r\n"));
            await stream.WriteAsync(body);
        }, TestContext.Current.CancellationToken);

        var call = HttpCall.Get($"http://{server.LocalEndpoint}/file").Digesting(HashAlgorithmName.MD5).Send();
        Background.Settle(TimeSpan.FromSeconds(10));
        Frames(1);

        Assert.True(call.IsDone && !call.IsNetworkError, call.Error);
        Assert.Equal(body, call.Body);
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(body)), call.BodyDigest);
    }

    // What a read leaves behind once its body is handed over: a call made while the game loads would otherwise leave a read chunk
    // of garbage each, which outlives the load's own collection. Read whole from a stream that answers at once, so that every byte
    // is allocated on this thread.
    [Fact]
    public void A_second_bodys_read_allocates_little_more_than_the_body_itself()
    {
        const long lengthGiven = 100_000;
        var body = Enumerable.Range(0, 100_000).Select(index => (byte)(index * 3)).ToArray();
        // The digest is fed by ReadBody alone, so its match with a hash of the whole body shows
        // that each chunk was added once and in order. This check runs inside the measured call,
        // and its own small allocations count too.
        byte[] Read()
        {
            using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var read = HttpCall.ReadBody(new MemoryStream(body), lengthGiven, digest, _ => { }, CancellationToken.None).GetAwaiter().GetResult();
            Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(body)), Convert.ToHexStringLower(digest.GetHashAndReset()));
            return read;
        }

        // The first read pays for whatever is set up once and reused, so only the second one is
        // measured.
        Assert.Equal(body, Read());
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = Read();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(body, again);
        // The returned array accounts for body.Length. The 4096 bytes above it cover small objects
        // such as the stream, the digest and the hex strings, but not another buffer of the body's
        // size.
        Assert.InRange(allocated, body.Length, body.Length + 4096);
    }

    [Fact]
    public void A_read_files_digest_is_taken_only_when_asked_for()
    {
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(path, [1, 2, 3]);
        try
        {
            var address = new Uri(path).AbsoluteUri;
            var (hashed, plain) = (HttpCall.Get(address).Digesting(HashAlgorithmName.SHA256).Send(), HttpCall.Get(address).Send());
            Background.Settle(TimeSpan.FromSeconds(10));
            Frames(1);

            Assert.Equal([1, 2, 3], plain.Body);
            // Both calls read the same file, so the null digest of the plain one comes from not
            // asking, not from the file.
            Assert.Equal((Convert.ToHexStringLower(SHA256.HashData([1, 2, 3])), null), (hashed.BodyDigest, plain.BodyDigest));
        }
        finally
        {
            File.Delete(path);
        }
    }

    sealed class Farewell : Component
    {
        public bool Throws;

        protected override void OnQuit()
        {
            if (Throws) throw new InvalidOperationException("a broken quit hook");
            // Adds to a stored number instead of setting a flag, so a hook that ran twice would be
            // noticed as well. A missing number counts as 0.
            Preferences.SetInt("farewells", Preferences.GetInt("farewells") + 1);
        }
    }

    class Identified
    {
        public long ID;
    }

    sealed class Counted : Identified
    {
        public int Count = 7;

        public int Twice => Count * 2;
    }
}
