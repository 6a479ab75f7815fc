/*
 * Feeds small directions to the CinemaManager interpreter and reads the outcome from its
 * registers. Most directions are built in memory: Lines splits texts into commands, MainOf and
 * Direction wrap them, and Start sets the registers and begins the run, while Play also lets it
 * finish. The Copy command serves as a probe, since a register that was not written reads as its
 * own name and so shows that a line did not run. Errors logged during a test gather in log, which
 * some tests compare at their end. Other tests cover loading, node search, register parsing and
 * the static coroutines.
 */
using System.Globalization;
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Battle;

/// <summary>How a direction runs its lines: blocks, calls, tasks, arguments and the reading of registers.</summary>
public sealed class DirectionTests : ScreenTest, IDisposable
{
    // Stores the register "@Damage" + the value of the second argument in the register that the first names.
    const string Copy = "■BattleTargetDamage";

    /// <summary>
    /// Holds the lines of level Error and above, as filtered by Note; an empty list means that
    /// nothing failed aloud.
    /// </summary>
    readonly List<string> log = [];
    readonly IDisposable logged;

    public DirectionTests() => logged = Log.Capture(Note);

    /// <summary>
    /// The number 3 equals the text "3". The last two rows use comparisons that the interpreter
    /// does not know: their block is skipped, even where "&lt;&gt;" read as unequal or "=" read as
    /// equal would have run it.
    /// </summary>
    [Theory]
    [InlineData("==", 3, "3", true)]
    [InlineData("!=", 3, "3", false)]
    [InlineData("!=", 3, "4", true)]
    [InlineData("==", 3, "4", false)]
    [InlineData("<>", 3, "4", false)]
    [InlineData("=", 3, "3", false)]
    public void An_if_compares_the_texts_of_its_sides(string comparison, int left, string right, bool runs)
    {
        var cinema = Play(
            [MainOf(
                $"●If @Left {comparison} @Right", $"{Copy} @Body 0", "●End",
                $"{Copy} @After 1")],
            ("@Left", left), ("@Right", right), ("@Damage0", 10), ("@Damage1", 11));

        Assert.Equal(runs ? 10 : "@Body", cinema.GetRegister("@Body"));
        Assert.Equal(11, cinema.GetRegister("@After"));
    }

    [Theory]
    [InlineData("●Loop @i @Count", 2, 12)]
    [InlineData("●Loop @i @Count @One", 3, 13)]
    [InlineData("●Loop @i @Zero", "@i", "@Last")]
    public void A_loop_counts_from_its_offset_up_to_its_limit_read_before_every_pass(string loop, object counter, object last)
    {
        var cinema = Play(
            [MainOf(loop, $"{Copy} @Last @i", "●End", $"{Copy} @After 9")],
            ("@Count", 3), ("@Count1", 3), ("@One", 1), ("@Zero", 0),
            ("@Damage0", 10), ("@Damage1", 11), ("@Damage2", 12), ("@Damage3", 13), ("@Damage9", 19));

        Assert.Equal(counter, cinema.GetRegister("@i"));
        Assert.Equal(last, cinema.GetRegister("@Last"));
        Assert.Equal(19, cinema.GetRegister("@After"));
    }

    [Fact]
    public void Nested_and_empty_blocks_go_on_after_their_own_end()
    {
        var cinema = Play(
            [MainOf(
                "●Loop @i @Count",
                "●If @i == 1", $"{Copy} @Seen @i", "●End",
                "●End",
                "●If 1 == 1", "●End",
                "●Loop @j @Count", "●Loop @k @Count", "●End", "●End",
                $"{Copy} @After 9")],
            ("@Count", 2), ("@Damage1", 11), ("@Damage9", 19));

        Assert.Equal(11, cinema.GetRegister("@Seen"));
        Assert.Equal((1, 1), (cinema.GetRegister("@j"), cinema.GetRegister("@k")));
        Assert.Equal(19, cinema.GetRegister("@After"));
    }

    [Fact]
    public void A_call_is_waited_for_and_a_task_runs_beside_the_main_method()
    {
        var cinema = Start(
            [
                MainOf("■Task Slow", "■Call Quick", $"{Copy} @Main 1", "■WaitTime 2", "■Call Missing", $"{Copy} @End 3"),
                new Method(eMethodType.Call, "Quick") { commandList = Lines("●Call Quick", $"{Copy} @Quick 0", "●End", $"{Copy} @Quick 3") },
                new Method(eMethodType.Task, "Slow") { commandList = Lines("●Task Slow", "■WaitTime 1", $"{Copy} @Task 2") },
            ],
            ("@Damage0", 10), ("@Damage1", 11), ("@Damage2", 12), ("@Damage3", 13));
        Frames(1);

        Assert.Equal((10, 11, "@Task"), (cinema.GetRegister("@Quick"), cinema.GetRegister("@Main"), cinema.GetRegister("@Task")));
        // This moment lies between the task's wait of 1 second and the main method's wait of 2, so
        // the task is done while the direction is not.
        Seconds(1.5f);
        Assert.Equal(12, cinema.GetRegister("@Task"));
        Assert.False(cinema.IsFinish);
        Seconds(1);
        Assert.Equal(13, cinema.GetRegister("@End"));
        Assert.True(cinema.IsFinish);
    }

    [Fact]
    public void A_look_lock_without_a_goal_stops_the_turn_that_was_running()
    {
        var model = Root.AddChild("Model");
        // The turn would take 1 second to reach 90 degrees and is stopped after 0.5, near 45. The
        // wait that follows is long enough for a turn still running to reach 90 and leave the
        // checked range.
        var cinema = Start([MainOf("■ObjectRotationTo @Model 0 90 0 1", "■WaitTime 0.5", "■ObjectLookAtLock @Model", "■WaitTime 1")], ("@Model", model));
        Seconds(2);

        Assert.True(cinema.IsFinish);
        Assert.InRange(Rotations.Angle(model.Rotation, Quaternion.Identity), 30, 60);
        Assert.True(model.Get<CinemaObjectRotation>() != null, "the idle turn stays on the object");
    }

    [Fact]
    public void The_arguments_fill_the_registers_that_the_main_header_names_as_far_as_they_go()
    {
        var ended = 0;
        var cinema = CinemaManager.Create(Root);
        cinema.Start([Direction(MainOf("●Main @A @B @C"))], [1, "two"], _ => ended++);
        Frames(2);

        Assert.Equal((1, "two", "@C"), (cinema.GetRegister("@A"), cinema.GetRegister("@B"), cinema.GetRegister("@C")));
        Assert.Equal(1, ended);
        Assert.True(cinema.IsFinish);
        Assert.True(cinema.Owner == null, "the interpreter removes its object");
    }

    [Fact]
    public void Without_a_main_method_the_play_ends_at_once()
    {
        var ended = 0;
        var cinema = CinemaManager.Create(Root);
        // No frame is stepped: without a main method, the callback comes and IsFinish is set
        // before Start returns.
        cinema.Start([Direction(new Method(eMethodType.Call, "Only") { commandList = Lines("●Call Only") })], null, _ => ended++);

        Assert.Equal(1, ended);
        Assert.True(cinema.IsFinish);
    }

    /// <summary>
    /// Names that step to a parent folder, with either separator, and the empty name end just as an
    /// unknown one does: an error line, one callback, and IsFinish left false, unlike a direction
    /// that was found but has no main method.
    /// </summary>
    [Theory]
    [InlineData("NoSuchDirection")]
    [InlineData("../Skill/SkillCinema_0001")]
    [InlineData("..\\..\\Item\\ItemCinema_10200001")]
    [InlineData("")]
    public void A_direction_that_is_nowhere_ends_at_once_and_unfinished(string name)
    {
        var ended = 0;
        var cinema = CinemaManager.Create(Root);
        cinema.Init(name, null, _ => ended++);

        Assert.Equal(1, ended);
        Assert.False(cinema.IsFinish);
        Assert.Contains("part 6 ***CinemaLoadError:" + name, log);
    }

    [Fact]
    public void A_node_is_found_by_its_whole_name_before_a_name_that_holds_it_without_listing_the_tree()
    {
        var model = Root.AddChild("Model");
        var body = model.AddChild("Body");
        var arm = body.AddChild("Arm_R_Hand");
        // The fingers make the tree big enough to measure: a list of 200 references alone takes
        // 1600 bytes on a 64-bit platform, well over the 256 allowed below.
        for (var finger = 0; finger < 200; finger++)
            arm.AddChild("Finger" + finger);
        var hand = body.AddChild("Hand");
        hand.SetActive(false);

        // "Hand" is also part of Arm_R_Hand, which comes earlier, yet the exact name wins, even on
        // an inactive node. "Arm" matches by part, a null name gives the model itself, and an
        // unknown name gives null.
        Assert.Equal(
            [hand, arm, model, null],
            new[] { "Hand", "Arm", null, "Tail" }.Select(name => CinemaManager.FindObjectFromName(model, name)));
        // One more call before measuring keeps first-use allocations out of the count.
        CinemaManager.FindObjectFromName(model, "Hand");
        var before = GC.GetAllocatedBytesForCurrentThread();
        CinemaManager.FindObjectFromName(model, "Hand");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256);
    }

    [Fact]
    public void A_built_in_direction_read_ahead_brings_what_it_includes_and_plays_without_reading_their_files()
    {
        // The fresh key keeps both names clear of anything read ahead under another name.
        var (folder, key) = (BuiltIn.Folder, Guid.NewGuid().ToString("N"));
        var (name, common) = ("Ahead" + key, "AheadCommon" + key);
        BuiltIn.Folder = Directory.CreateTempSubdirectory("greenvine-builtin").FullName;
        // The folder is looked up at each call, so this must be used after BuiltIn.Folder points
        // to the temporary directory.
        string FileOf(string direction) => Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(CinemaManager.BuiltInFolder + direction));
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(name))!);
        var include = new Method(eMethodType.Include, "") { commandList = Lines("■Include " + common) };
        File.WriteAllBytes(FileOf(name), Bundle.Encode(name, Direction(include, MainOf("■Call Copy"))));
        var copy = new Method(eMethodType.Call, "Copy") { commandList = Lines("●Call Copy", $"{Copy} @Copied 0") };
        File.WriteAllBytes(FileOf(common), Bundle.Encode(common, Direction(copy)));
        try
        {
            CinemaManager.Prefetch(name);
            // Two rounds, because the name of the included direction becomes known once the first
            // file has been read. Each round waits for the background work and then gives the
            // engine a frame.
            for (var read = 0; read < 2; read++)
            {
                Assert.True(Background.Settle(TimeSpan.FromMinutes(1)));
                Frames(1);
            }

            // Spoilt files: only what was read ahead can play.
            foreach (var direction in new[] { name, common })
                File.WriteAllBytes(FileOf(direction), [1, 2, 3]);
            var cinema = CinemaManager.Create(Root);
            cinema.SetRegister("@Damage0", 7);
            cinema.Init(name);
            Frames(3);

            Assert.True(cinema.IsFinish);
            // The main method calls Copy, which exists only in the included direction, so the 7
            // proves that both were kept from the reading ahead.
            Assert.Equal(7, cinema.GetRegister("@Copied"));
            Assert.Empty(log);
        }
        finally
        {
            // The order matters: BuiltIn.Folder must still name the temporary directory here, or
            // the real folder would be deleted.
            Directory.Delete(BuiltIn.Folder, recursive: true);
            BuiltIn.Folder = folder;
        }
    }

    [Fact]
    public void Registers_are_read_through_names_and_numbers_in_one_form_whatever_the_language()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so a parse or format that followed the current
        // culture would misread "0.5" and print "0,25".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var cinema = CinemaManager.Create(Root);
            cinema.SetRegister("@Name", "@Five");
            cinema.SetRegister("@Five", 5);
            cinema.SetRegister("@Half", "0.5");
            cinema.SetRegister("@Quarter", 0.25f);
            cinema.SetRegister("@Member", new MultiPlay_BattleMemberData());

            Assert.Equal(12, cinema.GetRegisterInt("12"));
            Assert.Equal(5, cinema.GetRegisterInt("@Name"));
            Assert.Equal(0.5f, cinema.GetRegisterFloat("@Half"));
            Assert.Equal(0.25f, cinema.GetRegisterFloat("@Quarter"));
            Assert.Equal("0.25", cinema.GetRegisterString("@Quarter"));
            Assert.Equal("@Member", cinema.GetRegisterString("@Member"));
            Assert.Empty(log);

            // A failed read logs an error and falls back to true for a bool, but to 0 for an int
            // or a float. The log was empty until here, so the three lines belong to these three
            // reads, in order.
            Assert.True(cinema.GetRegisterBool("@Nothing"));
            Assert.Equal(0, cinema.GetRegisterInt("@Member"));
            Assert.Equal(0f, cinema.GetRegisterFloat("1,5"));
            Assert.Equal(["BoolのParseに失敗しました", "IntのParseに失敗しました", "FloatのParseに失敗しました"], log);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The class lists IDisposable again, so disposal through the interface lands here and not in
    /// the base class; the base must therefore be called by hand.
    /// </summary>
    void IDisposable.Dispose()
    {
        logged.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_register_gives_a_direction_only_when_it_holds_one()
    {
        var other = CinemaManager.Create(Root);
        var cinema = Start([MainOf("●Main")], ("@Other", other), ("@Number", 3));

        Assert.Same(other, cinema.GetRegisterCinemaManager("@Other"));
        Assert.Null(cinema.GetRegisterCinemaManager("@Number"));
        Assert.Null(cinema.GetRegisterCinemaManager("@Nothing"));
    }

    [Fact]
    public void A_lerp_calls_back_each_frame_from_its_start_and_once_at_its_end_and_the_cut_in_check_counts_every_ten_seconds()
    {
        List<Vector3> seen = [];
        var host = Root.AddChild("Host").Add<Spot>();
        host.Run(CinemaManager.VectorLerp(new Vector3(0, 0, 0), new Vector3(10, 20, 0), 0.1f, seen.Add));
        Frames(20);

        Assert.Equal(Vector3.Zero, seen[0]);
        Assert.Equal(new Vector3(10, 20, 0), seen[^1]);
        Assert.Equal(seen.Count - 1, seen.Count(point => point != new Vector3(10, 20, 0)));
        // There is one call for each frame time below 0.1 seconds, counting time zero, and one
        // more at the exact end.
        Assert.Equal((int)Math.Ceiling(0.1f / EngineLoop.FrameSeconds) + 1, seen.Count);
        Assert.True(seen.Zip(seen.Skip(1)).All(pair => pair.Second.X > pair.First.X && pair.Second.Y > pair.First.Y));

        List<string> counted = [];
        // A capture of its own, because Note drops lines below Error.
        using (Log.Capture((_, line) => { if (line.StartsWith("Start cut in", StringComparison.Ordinal)) counted.Add(line); }))
        {
            host.Run(CinemaManager.StartCutIn());
            Frames(1);
            Assert.Equal(["Start cut in ===== 0"], counted);
            // Just over ten seconds, to allow for whole frames, and far from the twenty at which a
            // third line would be due.
            Seconds(10.2f);
            Assert.Equal(["Start cut in ===== 0", "Start cut in ===== 1"], counted);
        }
    }

    /// <summary>
    /// Empty on purpose: coroutines need a component to run on.
    /// </summary>
    sealed class Spot : Component;

    void Note(Log.Level level, string line)
    {
        if (level >= Log.Level.Error)
            log.Add(line);
    }

    /// <summary>
    /// Needs at least one line. A header is put in front unless the first line brings its own, as
    /// the argument test does to name registers.
    /// </summary>
    static Method MainOf(params string[] lines)
    {
        var main = new Method(eMethodType.Main, "Main") { commandList = Lines(lines) };
        if (!lines[0].StartsWith("●Main"))
            main.commandList.Insert(0, new ValueList(["●Main"], -1));
        return main;
    }

    /// <summary>
    /// Words are split at spaces, so a value within a line cannot contain one.
    /// </summary>
    static List<ValueList> Lines(params string[] lines) =>
        [.. lines.Select(line => new ValueList(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), -1))];

    static MasterCinema Direction(params Method[] methods) => new() { methodList = [.. methods] };

    CinemaManager Start(Method[] methods, params (string Name, object Value)[] registers)
    {
        var cinema = CinemaManager.Create(Root);
        // The registers are filled before the start, so that the first commands can already read
        // them.
        foreach (var (name, value) in registers)
            cinema.SetRegister(name, value);
        cinema.Start([Direction(methods)]);
        return cinema;
    }

    /// <summary>Plays a direction to its end.</summary>
    CinemaManager Play(Method[] methods, params (string Name, object Value)[] registers)
    {
        var cinema = Start(methods, registers);
        // Three frames suffice only for directions without waits; those with waits use Start and
        // step the time themselves.
        Frames(3);
        Assert.True(cinema.IsFinish, "the direction has ended");
        return cinema;
    }
}
