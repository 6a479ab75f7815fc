/*
 * Checks what happens within a frame and between frames: the order of hooks, creation and
 * destruction, scene loading, placement in the tree, touch input and memory use. Many tests put
 * Probes on objects, which note the hooks they get in a list, then step frames and compare that
 * list with the expected order. Create and enable run as soon as a probe is added to an active
 * object, so tests that look at later hooks clear the list first. The small components and
 * template builders at the end serve particular tests; Arrival and Place report through static
 * lists, as scene builders make them and not the tests.
 */
using System.Runtime.CompilerServices;

namespace Greenvine.Engine.Tests;

public sealed class FrameTests : EngineTest
{
    readonly List<string> seen = [];

    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        var probe = Probe.On(new SceneObject(), seen);
        Assert.Equal(["create", "enable"], seen);

        seen.Clear();
        probe.Run(Steps());
        EngineLoop.Post(() => seen.Add("delivery"));
        // This probe writes to a throwaway list, so only Farewell is heard. Destroy is called
        // before the frame, yet the destroy hook runs after late.
        Probe.On(new SceneObject(), [], "doomed").Owner.Add(new Farewell { Seen = seen }).Owner.Destroy();
        Frames(1);

        Assert.Equal(["delivery", "first", "update", "routine", "animate", "late", "destruction", "end"], seen);

        Steps Steps()
        {
            // The routine resumes after the updates of the frame and then waits for the end of
            // that same frame, so a single frame hears both entries.
            yield return Wait.Frame;
            seen.Add("routine");
            yield return Wait.EndOfFrame;
            seen.Add("end");
        }
    }

    [Fact]
    public void A_component_added_in_an_update_gets_its_first_frame_before_any_other_hook()
    {
        var maker = Probe.On(new SceneObject(), []);
        maker.WhenUpdated = () => Probe.On(new SceneObject(), seen);
        Frames(1);

        // The new component misses the update pass it was added in, but its first hook still comes
        // before animate and late.
        Assert.Equal(["create", "enable", "first", "animate", "late"], seen);
    }

    [Fact]
    public void Creation_waits_for_the_first_activation_and_reaches_descendants()
    {
        var parent = new SceneObject();
        parent.SetActive(false);
        Probe.On(parent.AddChild("child"), seen);
        Assert.Empty(seen);

        parent.SetActive(true);
        // Switching off and on again shows that create comes only once, while enable and disable
        // follow each change.
        parent.SetActive(false);
        parent.SetActive(true);
        Frames(1);

        Assert.Equal(["create", "enable", "disable", "enable", "first", "update", "animate", "late"], seen);
    }

    [Fact]
    public void A_destroyed_object_equals_null_at_once_but_leaves_at_the_destruction_step()
    {
        var parent = new SceneObject();
        var probe = Probe.On(parent.AddChild("child"), seen);
        seen.Clear();

        probe.Owner.Destroy();

        // The == operator treats a destroyed object as null, though the reference is still there.
        // Assert.Same below compares references, and so it still finds the probe.
        Assert.True(probe == null && parent.Children[0] == null);
        Assert.Null(parent.GetBelow<Probe>());
        Assert.Same(probe, parent.Children[0].Get<Probe>());
        Assert.Empty(seen);
        Frames(1);
        Assert.Equal(["disable", "destroy"], seen);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void A_component_replaced_within_a_frame_does_not_hide_its_successor()
    {
        var owner = new SceneObject();
        // The destroyed probe stays on its owner until the destruction step, so Get has to pass
        // over it to reach the successor.
        Probe.On(owner, []).Destroy();
        var successor = Probe.On(owner, []);

        Assert.Same(successor, owner.Get<Probe>());
    }

    [Fact]
    public void A_component_replaced_by_an_earlier_one_in_the_same_pass_steps_no_more_and_its_successor_does()
    {
        var killer = Probe.On(new SceneObject(), []);
        var doomed = Probe.On(new SceneObject(), seen);
        Frames(1);
        seen.Clear();

        // The killer was made first and updates first, so the doomed probe is still due in the
        // same pass when it is destroyed. Clearing WhenUpdated keeps this to one frame.
        killer.WhenUpdated = () =>
        {
            doomed.Destroy();
            Probe.On(doomed.Owner, seen, "successor ");
            killer.WhenUpdated = null;
        };
        // The successor misses the updates of the frame it is added in and gets its own in the
        // second.
        Frames(2);

        Assert.DoesNotContain("update", seen);
        Assert.Equal(["disable", "destroy"], seen.Where(hook => !hook.StartsWith("successor ")));
        Assert.Contains("successor update", seen);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_disable_hook_can_tell_its_own_object_from_a_parent_going_inactive(bool parentGoes, bool stillActiveSelf)
    {
        var parent = new SceneObject();
        var child = parent.AddChild("child");
        var watcher = child.Add<SelfWatcher>();

        (parentGoes ? parent : child).SetActive(false);

        // IsActive is the object's own flag and is set before the hook runs: false when the child
        // itself is switched off, still true when only the parent is.
        Assert.Equal([stillActiveSelf], watcher.ActiveSelfWhenDisabled);
    }

    [Fact]
    public void An_exception_in_a_hook_is_reported_with_the_path_and_the_frame_goes_on()
    {
        Probe.On(new SceneObject("a").AddChild("b"), []).WhenUpdated = () => throw new InvalidOperationException();
        Probe.On(new SceneObject(), seen);
        Frames(1);

        Assert.Contains("a/b", Assert.Single(Faults));
        Assert.Contains("update", seen);
        // Dispose fails a test that leaves faults behind, so the expected one is taken out.
        Faults.Clear();
    }

    [Fact]
    public void A_scene_change_destroys_the_old_objects_first_and_spares_the_kept_ones()
    {
        Probe.On(new SceneObject(), seen, "old ");
        var kept = new SceneObject();
        Scenes.Keep(kept);
        Arrival.Seen = seen;
        seen.Clear();

        // Load only asks for the change; the next frame destroys the old objects and then builds
        // the new ones.
        var load = Scenes.Load("FrameTests");
        Assert.False(load.IsDone);
        Frames(1);

        Assert.Equal(["old disable", "old destroy", "arrival"], seen);
        Assert.True(load.IsDone && kept != null);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        // Each Spinner's routine waits 0.1 s at a time, about three frames, so the 30 measured
        // frames cover both waiting and waking.
        for (var i = 0; i < 50; i++) new SceneObject().Add<Spinner>();
        Frames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Searching_the_scenes_for_a_component_finds_the_first_that_counts_and_allocates_nothing()
    {
        // The hidden one is made first, so a search that includes inactive objects must return it,
        // and one that does not must skip it.
        var hidden = new SceneObject().Add<Spinner>();
        hidden.Owner.SetActive(false);
        var shown = new SceneObject().Add<Spinner>();
        var seeker = new SceneObject().Add<Seeker>();
        Frames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(shown, seeker.Active);
        Assert.Same(hidden, seeker.Any);
        Assert.Equal([hidden, shown], Scenes.FindAll<Spinner>(includeInactive: true));
    }

    [Fact]
    public void Placement_survives_reparenting_and_a_scale_of_zero()
    {
        var parent = new SceneObject { Position = new(1, 0, 0), Euler = new(0, 90, 0), LocalScale = new(2) };
        var child = new SceneObject { Position = new(5, 0, 0) };

        child.SetParent(parent, keepWorld: true);

        // The child lies 4 units along X from the parent. The scale of 2 makes that 2, and undoing
        // the quarter turn about Y points it along Z. Its own turn becomes -90 degrees, which
        // reads as 270.
        Assert.True(Vector3.Distance(new(0, 0, 2), child.LocalPosition) < 1e-4f);
        Assert.Equal(270, child.LocalEuler.Y, 0.01f);
        parent.LocalScale = Vector3.Zero;
        // With a scale of zero the parent's placement has no inverse and no local position can
        // reach (1, 1, 1), so the child must end up at the parent's position.
        child.Position = Vector3.One;
        Assert.Equal(parent.Position, child.Position);
    }

    // A child that is only moved takes its parent's axes without a product of whole matrices; the numbers must be those of the product.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(37f, 0.0027f)]
    [InlineData(-123f, 3.5f)]
    public void A_moved_childs_placement_is_its_parents_times_its_own_to_the_last_bit(float turn, float scale)
    {
        var parent = new SceneObject { Position = new(0.3f, -7.1f, 2), Euler = new(turn / 3, turn, -turn / 2), LocalScale = new(scale, scale * 1.7f, 1) };
        var child = new SceneObject();
        child.SetParent(parent);
        foreach (var at in (Vector3[])[new(0, 0, 0), new(-630.1f, 351.77f, 0), new(1e-3f, 19.9f, -4.25f)])
        {
            child.LocalPosition = at;
            // Vectors are rows here, so the child's own move stands on the left and the parent's
            // matrix on the right.
            var expected = Matrix4x4.CreateTranslation(at) * parent.WorldMatrix;
            Assert.Equal(Bits(expected), Bits(child.WorldMatrix));
        }

        // Zeros of either sign stand for the same number.
        static float[] Bits(Matrix4x4 m) => [.. Enumerable.Range(0, 16).Select(i => m[i / 4, i % 4] + 0f)];
    }

    // The world rotation and scale are worked out only when read, apart from the matrix: whatever was read or changed before, in
    // whatever order, they must be the products of the locals up the chain, as if nothing had been kept.
    [Fact]
    public void World_rotation_and_scale_follow_every_change_above_whatever_was_read_before()
    {
        // The constant seed makes a failure come back with the same steps.
        var random = new Random(7);
        var chain = new SceneObject[4];
        for (var i = 0; i < chain.Length; i++)
        {
            chain[i] = new SceneObject();
            if (i > 0) chain[i].SetParent(chain[i - 1]);
        }

        for (var step = 0; step < 2000; step++)
        {
            var node = chain[random.Next(chain.Length)];
            switch (random.Next(6))
            {
                case 0:
                    node.LocalRotation = Quaternion.Normalize(new Quaternion(random.NextSingle(), random.NextSingle(), random.NextSingle(), 1));
                    break;
                case 1:
                    node.LocalScale = new Vector3(0.5f + random.NextSingle(), 1, 2 * random.NextSingle());
                    break;
                case 2:
                    node.LocalPosition = new Vector3(random.NextSingle(), -random.NextSingle(), 0);
                    break;
                case 3:
                    // This read works out the matrix, which must not make an outdated rotation or
                    // scale pass for a current one.
                    _ = node.WorldMatrix;
                    break;
                default:
                    var (rotation, scale) = Expected(node);
                    Assert.Equal(rotation, node.Rotation);
                    Assert.Equal(scale, node.WorldScale);
                    break;
            }
        }

        // Multiplies from the root down with nothing kept. The comparison is exact, so the order
        // of the products matters too: the parent's rotation on the left, the scales component by
        // component.
        static (Quaternion Rotation, Vector3 Scale) Expected(SceneObject node)
        {
            if (node.Parent == null) return (node.LocalRotation, node.LocalScale);
            var (rotation, scale) = Expected(node.Parent);
            return (rotation * node.LocalRotation, node.LocalScale * scale);
        }
    }

    [Fact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release()
    {
        InputFeed.Move(new(3, 4));
        InputFeed.Press();
        // The release comes in the same frame as the press but is held back for the next one, so
        // that the press is seen for a whole frame.
        InputFeed.Release();

        Frames(1);
        Assert.Equal(new(0, Touch.Phases.Began, new(3, 4), Vector2.Zero), Input.GetTouch(0));
        Frames(1);
        Assert.Equal(Touch.Phases.Ended, Input.GetTouch(0).Phase);
        Frames(1);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Letting_go_is_a_tap_only_on_what_was_there_before_the_press()
    {
        InputFeed.Press();
        Frames(1);
        // Read after the press, the count already includes it, so its release is no tap for
        // whatever appeared at that moment.
        var shownUnderTheFinger = Input.Presses;
        InputFeed.Release();
        Frames(1);
        Assert.True(Input.WasPointerReleased);
        Assert.False(Input.WasTappedSince(shownUnderTheFinger));

        InputFeed.Press();
        InputFeed.Release();
        // The first frame shows the press and the second its release; the tap is reported in that
        // frame and is gone in the next.
        Frames(2);
        Assert.True(Input.WasTappedSince(shownUnderTheFinger));
        Frames(1);
        Assert.False(Input.WasTappedSince(shownUnderTheFinger));

        // A press held past the long-press time is a hold, and its release is no tap either.
        InputFeed.Press();
        // One frame takes in the press, and the others hold it for the long-press time at 30
        // frames a second.
        Frames(1 + (int)(Input.LongPressSeconds * 30));
        InputFeed.Release();
        Frames(1);
        Assert.True(Input.WasLongPress);
        Assert.False(Input.WasTappedSince(shownUnderTheFinger));
    }

    [Fact]
    public void A_scenes_template_is_built_for_each_load_and_what_only_it_held_goes_once_the_scene_is_left()
    {
        Place.Built.Clear();
        // The loads run in a method that is not inlined, so that no local here keeps a mesh alive.
        LoadPlaceTwice();
        Assert.Equal(2, Place.Built.Count);

        Scenes.Load("FrameTests");
        Frames(1);
        // A second collection after the finalizers have run takes what was still waiting for them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(Place.Built, built => Assert.False(built.IsAlive));
    }

    // Each load is the same place, built again: the same tree holding a mesh of the same vertices.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void LoadPlaceTwice()
    {
        List<Mesh> meshes = [];
        for (var load = 0; load < 2; load++)
        {
            Scenes.Load("FrameTests/Place");
            Frames(1);
            var place = Scenes.FindAll<Place>();
            Assert.Single(place);
            Assert.Equal("hall", place[0].Owner.Name);
            meshes.Add(place[0].Ground!);
        }

        Assert.NotSame(meshes[0], meshes[1]);
        Assert.Equal(meshes[0].Positions, meshes[1].Positions);
    }

    /// <summary>
    /// The tests do not call the scene builders: Scenes.Load finds each by the path in its
    /// attribute.
    /// </summary>
    [SceneTemplate("FrameTests")]
    static void Build(SceneObject root) => root.AddChild("new").Add<Arrival>();

    [SceneTemplate("FrameTests/Place")]
    static void BuildPlace(SceneObject root)
    {
        var ground = new Mesh { Positions = [.. Enumerable.Range(0, 1000).Select(i => new Vector3(i, 0, i % 7))] };
        Place.Built.Add(new WeakReference(ground));
        root.AddChild("hall").Add(new Place { Ground = ground });
    }

    sealed class Place : Component
    {
        /// <summary>
        /// Holds weak references, so that the list does not keep alive the very meshes whose
        /// release it has to show.
        /// </summary>
        public static readonly List<WeakReference> Built = [];
        public Mesh? Ground;
    }

    sealed class Arrival : Component
    {
        public static List<string> Seen = [];

        protected override void OnCreate() => Seen.Add("arrival");
    }

    sealed class SelfWatcher : Component
    {
        public List<bool> ActiveSelfWhenDisabled = [];

        protected override void OnDisable() => ActiveSelfWhenDisabled.Add(Owner.IsActive);
    }

    sealed class Farewell : Component
    {
        public List<string> Seen = [];

        protected override void OnDestroy() => Seen.Add("destruction");
    }

    sealed class Seeker : Component
    {
        public Spinner? Active, Any;

        protected override void OnUpdate() => (Active, Any) = (Scenes.Find<Spinner>(), Scenes.Find<Spinner>(includeInactive: true));
    }

    sealed class Spinner : Component
    {
        protected override void OnCreate() => Run(Idle());
        protected override void OnUpdate() => Owner.Turn(0, 1, 0);

        static Steps Idle()
        {
            while (true) yield return Wait.Seconds(0.1f);
        }
    }
}
