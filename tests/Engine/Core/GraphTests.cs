/*
 * Checks how graphs of objects are copied, written to bundles, read back and kept as built-in
 * assets. Many cases take a Menu tree, either from the template that Build fills or made on the
 * spot, through Clone, Bundle.Encode and Bundle.Decode or Bundle.Open; sound clips take over where
 * a large body matters. Background reading needs its calls in order: start it, let
 * Background.Settle wait for the other threads, then step a frame, in which the callbacks come.
 * Tests that write files delete them in a finally block. Further tests look at how types are
 * constructed and how template builders are found by their attributes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Reflection;
using System.Runtime.CompilerServices;
using CsCheck;

namespace Greenvine.Engine.Tests;

public sealed class GraphTests : EngineTest
{
    enum Answer { No, Yes }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_points_at_its_own_tree_through_records_lists_and_bindings(bool throughBundle)
    {
        var template = BuiltIn.Require<SceneObject>("Tests/Menu");
        var source = throughBundle ? (SceneObject)Bundle.Decode(Bundle.Encode("menu", template)).Main! : template;

        var menu = source.Clone().Get<Menu>()!;
        // The clone's handlers must call the clone: Invoke passes on the Yes bound in the builder,
        // and the template's own Calls stays empty.
        menu.Decided.Invoke();
        menu.Closed!();

        Assert.Equal("Menu(Clone)", menu.Owner.Name);
        Assert.Same(menu.Owner.Children[0], menu.Rows[0].Node);
        // One Row sits in both the list and the dictionary, and must be copied once, not twice.
        Assert.Same(menu.Rows[0], menu.ByName["first"]);
        Assert.Equal([new Vector3(1, 2, 3)], menu.Points!);
        Assert.Equal(["created with 1", "Yes", "closed"], menu.Calls);
        Assert.Empty(template.Get<Menu>()!.Calls);
        // A clone shares the text asset with its template, while a bundle carries the asset
        // inside, so the decoded one is another object.
        Assert.Equal(!throughBundle, ReferenceEquals(template.Get<Menu>()!.Text, menu.Text));
        Assert.Equal("甲", menu.Text!.Text);
    }

    [Fact]
    public void A_clone_keeps_references_that_leave_its_tree()
    {
        var menu = BuiltIn.Require<Menu>("Tests/Menu").Clone();
        // The child alone is cloned, so the menu's owner lies above the copied tree and has no
        // copy that the reference could point at.
        var row = menu.Owner.Children[0].Add<Menu>();
        row.Rows.Add(new() { Node = menu.Owner });

        Assert.Same(menu.Owner, row.Clone(menu.Owner).Rows[0].Node);
    }

    [Fact]
    public void A_closure_in_a_template_is_refused()
    {
        var menu = SceneObject.NewTemplate("menu").Add<Menu>();
        // The lambda holds on to this menu, so a copied handler would still write to the template.
        // A method of the component, as in Build, can be turned to the copy instead.
        menu.Decided.Add(() => menu.Calls.Add("on the template"));

        Assert.Throws<InvalidOperationException>(() => menu.Clone());
    }

    [Fact]
    public void A_bundle_keeps_absent_apart_from_empty()
    {
        var menu = SceneObject.NewTemplate("menu").Add<Menu>();
        // Points starts as an empty array, so null has to be written as such to come back; Rows is
        // empty and must not turn into null.
        menu.Points = null;

        var copy = ((SceneObject)Bundle.Decode(Bundle.Encode("menu", menu.Owner)).Main!).Get<Menu>()!;

        Assert.Null(copy.Points);
        Assert.Empty(copy.Rows);
    }

    [Fact]
    public void A_damaged_bundle_is_read_or_refused_and_nothing_else()
    {
        var sound = Bundle.Encode("menu", BuiltIn.Require<SceneObject>("Tests/Menu"));

        // Overwrites one byte at random, in the header or the compressed body; the new value may
        // even equal the old. A result or an InvalidDataException passes, and another kind of
        // exception fails.
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte).Sample((index, value) =>
        {
            byte[] damaged = [.. sound];
            damaged[index] = value;
            Assert.True(Record.Exception(() => Bundle.Decode(damaged)) is null or InvalidDataException);
        }, iter: 500, threads: 1);
    }

    [Fact]
    public void A_body_cut_short_is_refused_after_a_whole_one_was_read()
    {
        var whole = Bundle.Encode("menu", BuiltIn.Require<SceneObject>("Tests/Menu"));
        // The bundle starts with a mark of four bytes, then the unpacked length as a little-endian
        // Int32; the Brotli data begins at offset 8.
        var body = new byte[BinaryPrimitives.ReadInt32LittleEndian(whole.AsSpan(4))];
        Assert.True(BrotliDecoder.TryDecompress(whole.AsSpan(8), body, out _));
        var cut = new byte[8 + BrotliEncoder.GetMaxCompressedLength(body.Length)];
        "GVB1"u8.CopyTo(cut);
        // The stated length is lowered by the same 3 bytes, so header and data agree and only
        // reading the content can reveal the cut.
        BinaryPrimitives.WriteInt32LittleEndian(cut.AsSpan(4), body.Length - 3);
        Assert.True(BrotliEncoder.TryCompress(body.AsSpan(0, body.Length - 3), cut.AsSpan(8), out var written));

        // The whole body leaves its last bytes behind in the reader's buffer: the short one must not run on into them.
        Assert.NotNull(Bundle.Decode(whole).Main);
        // The array was sized for the worst case of compression, so only the part that was written
        // is handed over.
        Assert.Throws<InvalidDataException>(() => Bundle.Decode(cut.AsSpan(0, 8 + written)));
    }

    [Fact]
    public void Bundle_files_of_different_sizes_opened_in_turn_each_read_whole()
    {
        var folder = Directory.CreateTempSubdirectory("bundles").FullName;
        try
        {
            string Write(string name, int points)
            {
                var menu = new SceneObject(name).Add<Menu>();
                menu.Points = [.. Enumerable.Range(0, points).Select(index => new Vector3(index, 2, 3))];
                var path = Path.Combine(folder, name + ".dat");
                File.WriteAllBytes(path, Bundle.Encode(name, menu.Owner));
                return path;
            }

            var (large, small) = (Write("large", 20000), Write("small", 2));
            var cut = Path.Combine(folder, "cut.dat");
            // Without its last 40 bytes the file cannot be read whole. Open answers that with
            // null, where Decode throws.
            File.WriteAllBytes(cut, File.ReadAllBytes(large)[..^40]);

            // Going from large to small and back shows that neither the size nor the content of
            // the file before affects the next.
            foreach (var (path, points) in new[] { (large, 20000), (small, 2), (large, 20000) })
                Assert.Equal(points, ((SceneObject)Bundle.Open(path)!.Main!).Get<Menu>()!.Points!.Length);
            Assert.Null(Bundle.Open(cut));
            Assert.NotNull(Bundle.Open(small));

            // A file read from disk is decoded as it is read: damage anywhere reads or is refused, and nothing else.
            var sound = File.ReadAllBytes(small);
            var damaged = Path.Combine(folder, "damaged.dat");
            Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte).Sample((index, value) =>
            {
                byte[] bytes = [.. sound];
                bytes[index] = value;
                File.WriteAllBytes(damaged, bytes);
                // The result is not checked: the sample fails only if an exception gets out of
                // Open.
                Bundle.Open(damaged);
            }, iter: 200, threads: 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_bundle_opened_in_the_background_is_decoded_on_another_thread_and_comes_back_in_a_later_frame()
    {
        var folder = Directory.CreateTempSubdirectory("bundles").FullName;
        try
        {
            string Write(string name, byte[] bytes)
            {
                var path = Path.Combine(folder, name + ".dat");
                File.WriteAllBytes(path, bytes);
                return path;
            }

            var tune = new float[1_000_000];
            for (var index = 0; index < tune.Length; index++) tune[index] = MathF.Sin(index * 0.01f);
            var sound = Write("sound", Bundle.Encode("tune", new SoundClip(tune, 22050)));
            var menu = new SceneObject("menu").Add<Menu>();
            menu.Points = [new(1, 2, 3)];
            var tree = Write("tree", Bundle.Encode("menu", menu.Owner));
            var builtIn = BuiltIn.Require<SceneObject>("Tests/Menu");
            var links = new SceneObject("links").Add<Menu>();
            links.Rows.Add(new() { Node = builtIn });
            var linked = Write("linked", Bundle.Encode("links", links.Owner));
            var later = new SceneObject("later").Add<Menu>();
            // This template must not be loaded yet when the bundle is opened, or the case would be
            // the same as the one above.
            later.Rows.Add(new() { Node = BuiltIn.LinkTemplate("Tests/Menu/Later") });
            var linksLater = Write("linksLater", Bundle.Encode("later", later.Owner));
            var cut = Write("cut", File.ReadAllBytes(sound)[..^40]);
            Dictionary<string, Bundle?> opened = [];
            // The counter covers this thread alone, so decoding the clip here would show up as
            // megabytes.
            var before = GC.GetAllocatedBytesForCurrentThread();

            foreach (var path in new[] { sound, tree, linked, linksLater, cut, Path.Combine(folder, "absent.dat") })
                Bundle.OpenInBackground(path, bundle => opened.Add(path, bundle));
            // No callback runs before a frame is stepped, not even the one for the absent file.
            Assert.Empty(opened);
            Assert.True(Background.Settle(TimeSpan.FromMinutes(1)));

            // A bundle that is finished on the main thread is not read from its file again there.
            File.Delete(linksLater);
            Frames(1);

            // The clip alone holds 2 MB of samples.
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 200_000);
            Assert.Equal(1_000_000, Assert.IsType<SoundClip>(opened[sound]!.Main).FrameCount);
            Assert.Equal("sound", opened[sound]!.Name);
            Assert.Equal([new(1, 2, 3)], Assert.IsType<SceneObject>(opened[tree]!.Main).Get<Menu>()!.Points!);

            // A built-in asset that is loaded already is taken as it is; one that is not is loaded on the main thread only, so the
            // assets of that bundle are made there when it comes back.
            Assert.Same(builtIn, Assert.Single(Assert.IsType<SceneObject>(opened[linked]!.Main).Get<Menu>()!.Rows).Node);
            Assert.Same(BuiltIn.Require<SceneObject>("Tests/Menu/Later"),
                Assert.Single(Assert.IsType<SceneObject>(opened[linksLater]!.Main).Get<Menu>()!.Rows).Node);
            // The callback comes for failures as well, with null; if it did not, the lookup of the
            // path would throw.
            Assert.Equal([null, null], [opened[cut], opened[Path.Combine(folder, "absent.dat")]]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The threads that decode them take turns with one spare buffer: none may read another's body or keep it from being read whole.
    [Fact]
    public void Bundles_opened_in_the_background_at_once_each_read_whole()
    {
        var folder = Directory.CreateTempSubdirectory("bundles").FullName;
        try
        {
            var paths = Enumerable.Range(1, 24).Select(number =>
            {
                // Length and values both depend on the number, so leftovers from another clip
                // would change the count or shift the samples by at least 1/256.
                var samples = Enumerable.Range(0, 100_000 - number).Select(index => (index % 200 - number) / 256f).ToArray();
                var path = Path.Combine(folder, $"clip{number}.dat");
                File.WriteAllBytes(path, Bundle.Encode("clip", new SoundClip(samples, 22050)));
                return (Path: path, Number: number);
            }).ToArray();

            // The first round leaves a spare behind, which every bundle of the later rounds would fit.
            for (var round = 0; round < 3; round++)
            {
                Dictionary<int, SoundClip> opened = [];
                foreach (var (path, number) in paths) Bundle.OpenInBackground(path, bundle => opened.Add(number, (SoundClip)bundle!.Main!));
                Assert.True(Background.Settle(TimeSpan.FromMinutes(1)));
                Frames(1);

                foreach (var (_, number) in paths)
                {
                    var clip = opened[number];
                    Assert.Equal(100_000 - number, clip.FrameCount);
                    // Steps of 499 spread 200 probes over the clip, the last at 199 * 499 = 99301.
                    // The tolerance leaves room for rounding in the stored samples, yet stays
                    // below the 1/256 between neighbouring clips.
                    Assert.All(Enumerable.Range(0, 200).Select(step => step * 499 % clip.FrameCount),
                        frame => Assert.Equal((frame % 200 - number) / 256f, clip[frame].X, 1e-3f));
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_prefetched_built_in_is_decoded_on_another_thread_and_a_later_load_takes_it()
    {
        // A new name for each run means that no earlier load can stand in for the prefetch.
        var path = "Tests/Prefetched/" + Guid.NewGuid().ToString("N");
        var file = Path.GetFullPath(Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(path)));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var tune = new float[500_000];
        for (var index = 0; index < tune.Length; index++) tune[index] = MathF.Sin(index * 0.01f);
        File.WriteAllBytes(file, Bundle.Encode("tune", new SoundClip(tune, 22050)));
        try
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            BuiltIn.Prefetch(path);
            // Asking again for the same path must do no harm.
            BuiltIn.Prefetch(path);
            Assert.True(Background.Settle(TimeSpan.FromMinutes(1)));
            Frames(1);
            var clip = BuiltIn.Load<SoundClip>(path);

            // The clip holds 2 MB of samples, read on the other thread only.
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 200_000);
            Assert.Equal(500_000, clip!.FrameCount);
            Assert.Same(clip, BuiltIn.Load<SoundClip>(path));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void After_the_unreferenced_are_released_a_held_built_in_is_given_as_it_was_and_one_let_go_is_read_again()
    {
        var held = "Tests/Released/" + Guid.NewGuid().ToString("N");
        var dropped = "Tests/Released/" + Guid.NewGuid().ToString("N");
        string[] files = [.. new[] { held, dropped }.Select(path => Path.GetFullPath(Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(path))))];
        Directory.CreateDirectory(Path.GetDirectoryName(files[0])!);
        foreach (var file in files) File.WriteAllBytes(file, Bundle.Encode("tune", new SoundClip(new float[1000], 22050)));
        try
        {
            var kept = BuiltIn.Require<SoundClip>(held);
            // The load happens in a method that is not inlined, so no local here keeps the clip
            // alive and only the weak reference remains.
            var forgotten = new WeakReference(LoadAndForget(dropped));
            var template = BuiltIn.Require<SceneObject>("Tests/Menu");
            var orphan = new WeakReference(LoadAndForget<SceneObject>(OrphanPath));

            // After this call BuiltIn no longer keeps alive what nothing else refers to, so the
            // collections below can take it.
            BuiltIn.ReleaseUnreferenced();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            // What nothing held is gone, and is read from its file again, whole, or built again if written in code; what is held stays.
            Assert.False(forgotten.IsAlive);
            Assert.False(orphan.IsAlive, "A template that nothing held is kept.");
            Assert.Equal(1000, BuiltIn.Require<SoundClip>(dropped).FrameCount);
            Assert.Equal("leaf", Assert.Single(BuiltIn.Require<SceneObject>(OrphanPath).Children).Name);
            Assert.Same(kept, BuiltIn.Require<SoundClip>(held));
            Assert.Same(template, BuiltIn.Require<SceneObject>("Tests/Menu"));

            // A bundle that links to a held built-in still finds that one, read on the main thread and off it.
            BuiltIn.ReleaseUnreferenced();
            // The bundle stores a link to the built-in clip, not its samples, which is why
            // decoding must give back the very same object.
            var link = Bundle.Encode("link", new ClipHolder { Clip = kept });
            Assert.Same(kept, ((ClipHolder)Bundle.Decode(link).Main!).Clip);
            BuiltIn.ReleaseUnreferenced();
            // Reuses the dropped clip's file, which is not loaded as a built-in after this point.
            File.WriteAllBytes(files[1], link);
            Bundle? opened = null;
            Bundle.OpenInBackground(files[1], bundle => opened = bundle);
            Assert.True(Background.Settle(TimeSpan.FromMinutes(1)));
            Frames(1);
            Assert.Same(kept, ((ClipHolder)opened!.Main!).Clip);
        }
        finally
        {
            foreach (var file in files) File.Delete(file);
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static SoundClip LoadAndForget(string path) => LoadAndForget<SoundClip>(path);
    }

    // A type is made by its constructor without arguments, what that throws comes out as it was thrown, and a type without one is
    // made with its fields at their defaults, the second time as the first.
    [Fact]
    public void A_type_is_made_by_its_constructor_without_arguments_or_left_at_its_defaults_without_one()
    {
        Assert.Equal(7, ((Made)TypeLayout.Of(typeof(Made)).Create()).Seven);
        Assert.Equal("made badly", Assert.Throws<FormatException>(() => TypeLayout.Of(typeof(MadeBadly)).Create()).Message);
        for (var time = 0; time < 2; time++) Assert.Equal(0, ((Unmade)TypeLayout.Of(typeof(Unmade)).Create()).Seven);
    }

    sealed class Made
    {
        public readonly int Seven;

        /// <summary>
        /// Private, so the test also shows that the constructor need not be public.
        /// </summary>
        Made() => Seven = 7;
    }

    sealed class MadeBadly
    {
        /// <summary>
        /// Assert.Throws accepts exactly FormatException, so the wrapper that a call through
        /// reflection can add would fail the test.
        /// </summary>
        public MadeBadly() => throw new FormatException("made badly");
    }

    /// <summary>
    /// The only constructor takes an argument and is not run, so its assignment never happens and
    /// the field stays at 0.
    /// </summary>
    sealed class Unmade(int seven)
    {
        public readonly int Seven = seven;
    }

    const string OrphanPath = "Tests/Released/Orphan";

    [MethodImpl(MethodImplOptions.NoInlining)]
    static T LoadAndForget<T>(string path) where T : class => BuiltIn.Require<T>(path);

    [Template(OrphanPath)]
    static void BuildOrphan(SceneObject root) => root.AddChild("leaf");

    [Fact]
    public void Templates_are_found_wherever_their_builders_are_declared_and_only_static_builders()
    {
        // DeclaredOnly leaves inherited methods to the type that declares them, so none is counted
        // twice. Instance methods are fetched too, and the query drops them.
        const BindingFlags Declared = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        var paths = Templates.Paths;
        var marked =
            from assembly in OwnTypes.Assemblies
            from type in assembly.GetTypes()
            from method in type.GetMethods(Declared)
            where method.IsStatic
            from template in method.GetCustomAttributes<TemplateAttribute>()
            where template is not SceneTemplateAttribute
            select template.Path;

        // Both sides are sorted because their order does not matter; a path listed twice on one
        // side would still show.
        Assert.Equal(marked.Order(), paths.Order());
        Assert.Contains("Tests/Found/Nested", paths);
        Assert.Contains("Tests/Found/Twice", paths);
        Assert.DoesNotContain("Tests/Found/Instance", paths);
        Assert.True(Scenes.CanLoad("FoundScene"));
    }

    [Template("Tests/Menu")]
    static void Build(SceneObject root, Menu menu)
    {
        menu.Rows.Add(menu.ByName["first"] = new() { Node = root.AddChild("row") });
        menu.Points = [new(1, 2, 3)];
        menu.Text = new() { Text = "甲" };
        // A method of the menu with a bound argument is used here, not a lambda, because cloning
        // refuses closures in a template.
        menu.Decided.Add(menu.OnDecide, Answer.Yes);
        menu.Closed = menu.OnClosed;
    }

    [Template("Tests/Menu/Later")]
    static void BuildLater(SceneObject root) => root.AddChild("later");

    /// <summary>
    /// A private method in a nested private class carries two template paths and a scene path, and
    /// must be found under all three.
    /// </summary>
    static class Found
    {
        [Template("Tests/Found/Nested")]
        [Template("Tests/Found/Twice")]
        [SceneTemplate("FoundScene")]
        static void Build(SceneObject root) => root.AddChild("found");
    }

    /// <summary>
    /// The builder is an instance method, which must not be listed: there is no object to call it
    /// on.
    /// </summary>
    sealed class Unfound : Component
    {
        [Template("Tests/Found/Instance")]
        void Build(SceneObject root) => root.AddChild("unfound");
    }

    sealed class ClipHolder : Asset
    {
        public SoundClip? Clip;
    }

    /// <summary>
    /// A plain class, neither component nor asset, so a copy has to follow references through it to
    /// reach the nodes.
    /// </summary>
    sealed class Row
    {
        public SceneObject? Node;
    }

    sealed class Menu : Component
    {
        public readonly List<Row> Rows = [];
        public readonly HandlerList Decided = new();
        public readonly List<string> Calls = [];
        public Dictionary<string, Row> ByName = [];
        public Vector3[]? Points = [];
        public TextAsset? Text;
        public Action? Closed;

        public void OnDecide(Answer answer) => Calls.Add($"{answer}");
        public void OnClosed() => Calls.Add("closed");

        /// <summary>
        /// On a clone this runs after the rows have been filled in, which the count in "created
        /// with 1" shows.
        /// </summary>
        protected override void OnCreate() => Calls.Add($"created with {Rows.Count}");
    }
}
