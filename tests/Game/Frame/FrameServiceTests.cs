/*
 * Runs frame-driven game code on the engine loop and checks what is left after a counted number of
 * frames. A test builds scene objects, calls EngineLoop.Step for the frames it needs and compares
 * a compact string or tuple. The clock, the scene, the mover flag and the notification service are
 * static, so the constructor and Dispose set them to a known state around each test. StartScene
 * assembles a BootStrap through accessors to its private fields, and the nested Notifications
 * records the calls that start-up makes.
 */
using System.Runtime.CompilerServices;
using static Greenvine.Game.System_Resolution_Button;

namespace Greenvine.Game.Tests;

[Collection("Engine")]
public sealed class FrameServiceTests : IDisposable
{
    readonly INotificationService notifications = PhoneServices.Notifications;

    public FrameServiceTests()
    {
        EngineLoop.Clear();
        Clock.Scale = 1;
        Log.Enabled = false;
    }

    /// <summary>
    /// xUnit calls this after each test, even a failed one, so a doubled time scale or a paused
    /// mover flag does not reach the next test.
    /// </summary>
    public void Dispose()
    {
        System_TimeManager.SetTimeScale_Default();
        System_Mover_Base.SetMoveOKFlag(true);
        PhoneServices.Notifications = notifications;
        EngineLoop.Clear();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Start_up_builds_the_tree_one_template_a_frame_and_then_leaves(int children)
    {
        var service = new Notifications();
        PhoneServices.Notifications = service;
        var start = StartScene(children);

        var switcher = System_MenuManager.GetInst();
        switcher.StayInStartScene();
        var built = new List<string>();
        // Each frame should add one service and one more frame should finish, so the loop runs
        // children + 1 times.
        for (var frame = 1; frame <= children + 1; frame++)
        {
            EngineLoop.Step();
            built.Add($"{switcher.Owner.Children.Count(child => child.Name.StartsWith("Service"))} {switcher.IsDone} {start != null}");
        }

        // For 2 children this gives "1 False True", "2 False True", "2 True False"; for 0 the
        // range is empty and only "0 True False" is left. The variable start is not reassigned, so
        // its final False shows that a destroyed component compares equal to null.
        var expected = Enumerable.Range(1, children).Select(count => $"{count} False True").Append($"{children} True False");
        Assert.Equal(expected, built);
        Assert.Equal(["initialise", "badge 0"], service.Calls);
    }

    [Fact]
    public void Start_up_builds_its_services_after_the_first_frame_and_creates_the_screens_last()
    {
        PhoneServices.Notifications = new Notifications();
        var start = StartScene(0);
        // The folder can still be changed here because no service is built until the loop steps,
        // which the count of 0 below confirms.
        ServicesFolderOf(start!) = "Tests/StartServices/";
        var switcher = System_MenuManager.GetInst();
        switcher.StayInStartScene();
        var builtAtCreation = BuiltServices.Count;
        for (var frame = 1; frame <= 4; frame++) EngineLoop.Step();

        Assert.Equal(0, builtAtCreation);
        Assert.Equal(["Plain", "Quiet", "Screen"], BuiltServices.Order());
        Assert.Equal(["Plain", "Quiet", "Screen"], switcher.Owner.Children.Select(child => child.Name.Replace("(Clone)", "")));
        Assert.True(switcher.IsDone && start == null);
    }

    /// <summary>
    /// Static because the template builders are static. It is not emptied, so the count of 0 before
    /// the first frame needs these templates to be built by no other test.
    /// </summary>
    static readonly List<string> BuiltServices = [];

    // In path order the screen comes between the other two.
    [Template("Tests/StartServices/Plain")]
    [Template("Tests/StartServices/Quiet")]
    static void BuildService(SceneObject root) => BuiltServices.Add(root.Name);

    [Template("Tests/StartServices/Pretty")]
    static void BuildScreen(SceneObject root)
    {
        root.Name = "Screen";
        root.Layer = Layers.UI;
        BuiltServices.Add(root.Name);
    }

    [Fact]
    public void A_second_start_scene_leaves_the_tree_alone_and_a_refused_service_leaves_the_badge()
    {
        var service = new Notifications { Refuses = true };
        PhoneServices.Notifications = service;
        StartScene(1);
        System_MenuManager.GetInst().StayInStartScene();
        EngineLoop.Step();
        EngineLoop.Step();

        var again = StartScene(1);

        // The second BootStrap is gone without a step, so it finds the existing tree while it is
        // being added. The single "initialise" covers both starts, and the refusal keeps "badge 0"
        // out.
        Assert.True(again == null);
        Assert.Single(Scenes.FindAll<System_MenuManager>());
        Assert.Equal(["initialise"], service.Calls);
    }

    [Fact]
    public void A_singleton_is_made_on_demand_and_the_last_made_is_the_one_registered()
    {
        Assert.False(Lone.IsExist);
        var first = Lone.Instance;
        Assert.True(Lone.IsExist);
        Assert.Equal(typeof(Lone).FullName, first.Owner.Name);

        // Adding the component by hand registers it over the first. Once it is destroyed nothing
        // is registered, although first still lives, so the next Instance makes a third object
        // instead of falling back.
        var second = new SceneObject("Second").Add<Lone>();
        Assert.Same(second, Lone.Instance);
        second.Owner.Destroy();
        EngineLoop.Step();

        Assert.False(Lone.IsExist);
        var third = Lone.Instance;
        Assert.True(third != first && first != null && Lone.IsExist);
    }

    [Fact]
    public void Real_time_and_animation_speed_undo_the_time_scale()
    {
        System_TimeManager.SetTimeScale(2);
        EngineLoop.Step();

        // At scale 2 the frame's delta is twice the real time, so real time is half of it and
        // animations get 1 / 2 = 0.5.
        Assert.Equal(Clock.Delta / 2, System_TimeManager.GetDeltaTime_RealTime());
        Assert.Equal(0.5f, System_TimeManager.GetAnimationTimeScale());
        Assert.Equal((2f, 2f), (System_TimeManager.GetTimeScale(), Clock.Scale));
    }

    [Fact]
    public void Sound_options_start_silent_take_their_defaults_and_clamp()
    {
        var options = new DB_OptionData();
        Assert.Equal(0, options.GetSound_Volume(DB_OptionData.eSoundKind.Sound));

        options.Initialize();
        Assert.Equal([0.2f, 1, 1], Volumes(options));

        options.SetSound_Volume(DB_OptionData.eSoundKind.Music, 1.5f);
        options.SetSound_Volume(DB_OptionData.eSoundKind.Voice, -0.2f);
        options.SetSound_Mute(DB_OptionData.eSoundKind.Sound, true);
        // 1.5 is cut to 1, -0.2 to 0, and the muted kind reads 0. Unmuting gives 1 back, so muting
        // leaves the stored volume alone.
        Assert.Equal([1, 0, 0], Volumes(options));

        options.SetSound_Mute(DB_OptionData.eSoundKind.Sound, false);
        Assert.Equal(1, options.GetSound_Volume(DB_OptionData.eSoundKind.Sound));

        static float[] Volumes(DB_OptionData options) =>
            [.. Enum.GetValues<DB_OptionData.eSoundKind>().SkipLast(1).Select(options.GetSound_Volume)];
    }

    [Fact]
    public void A_mover_takes_the_paused_step_and_stops_and_resumes_its_animations_once_each()
    {
        var mover = new SceneObject("Mover").Add<CountingMover>();
        var state = mover.Owner.Add<ClipPlayer>().Add(new Clip { Length = 1 });
        state.Speed = 0.8f;
        EngineLoop.Step();
        Assert.Equal(("N", 0.8f), (mover.Steps, state.Speed));

        System_Mover_Base.SetMoveOKFlag(false);
        EngineLoop.Step();
        // The first paused step has already handled the clip. A speed set by hand now survives the
        // second paused step, which shows that the stop is applied only on the change to pause.
        state.Speed = 0.3f;
        EngineLoop.Step();
        Assert.Equal(("NPP", 0.3f), (mover.Steps, state.Speed));

        System_TimeManager.SetTimeScale(2);
        System_Mover_Base.SetMoveOKFlag(true);
        EngineLoop.Step();
        // Resuming sets the speed to the animation time scale, 1 / 2 = 0.5; it neither restores
        // 0.8 nor keeps 0.3.
        Assert.Equal(("NPPN", 0.5f), (mover.Steps, state.Speed));
    }

    /// <summary>
    /// The element starts at local (1, 2) under a parent at (10, 10), and the entry is (5, 7).
    /// Overriding in world space gives 5 - 10 = -5 and 7 - 10 = -3; adding there gives 11 + 5 - 10
    /// = 6 and 12 + 7 - 10 = 9. An overridden scale gets Z 0 because the entry names only X and Y.
    /// The undefined kind 9 leaves the scale alone too, although the scale kind is valid.
    /// </summary>
    [Theory]
    [InlineData(eUpdatePosKind.Override_Local, eUpdateScaleKind.Override, "5 7", "0.5 2 0")]
    [InlineData(eUpdatePosKind.Additive_Local, eUpdateScaleKind.Additive, "6 9", "1.5 3 1")]
    [InlineData(eUpdatePosKind.Override_World, eUpdateScaleKind.Additive, "-5 -3", "1.5 3 1")]
    [InlineData(eUpdatePosKind.Additive_World, eUpdateScaleKind.Override, "6 9", "0.5 2 0")]
    [InlineData((eUpdatePosKind)9, eUpdateScaleKind.Override, "1 2", "1 1 1")]
    public void A_button_moves_and_scales_by_the_entry_of_the_display_ratio(
        eUpdatePosKind position, eUpdateScaleKind scale, string local, string scaled)
    {
        Display.Resize(1280, 720);
        new SceneObject("Resolution").Add<System_Resolution_Manager>();
        var parent = new SceneObject("Parent") { Position = new(10, 10, 0) };
        var element = parent.AddChild("Element");
        element.LocalPosition = new(1, 2, 0);
        var entry = new stButtonRelocateData { vecPos = new(5, 7), vecScale = new(0.5f, 2) };
        element.Add(new System_Resolution_Button { m_eUpdatePosKind = position, m_eUpdateScaleKind = scale, m_stRelocateData = [entry, entry, entry, entry] });
        EngineLoop.Step();

        Assert.Equal(System_Resolution_Manager.eDisplayRatioKind.Ratio_16_9, System_Resolution_Manager.GetRatioKind());
        Assert.Equal((local, scaled), ($"{element.LocalPosition.X} {element.LocalPosition.Y}", $"{element.LocalScale.X} {element.LocalScale.Y} {element.LocalScale.Z}"));
    }

    /// <summary>
    /// The first case keeps X at 3, resets the scale to 1 and leaves the inner layer at 0. The
    /// second resets X to 0, keeps scale 4, hides the copy and carries the parent's layer 9 down to
    /// Inner.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "3 1 1 0")]
    [InlineData(false, true, true, "0 4 0 9")]
    public void A_spawner_leaves_a_copy_under_its_parent_and_goes(bool active, bool originalSize, bool changeLayer, string expected)
    {
        var template = Templates.Author(() =>
        {
            var made = SceneObject.NewTemplate("Shared");
            made.LocalPosition = new(3, 0, 0);
            made.LocalScale = new(4);
            made.AddChild("Inner");
            return made;
        });
        var parent = new SceneObject("Parent") { Layer = 9 };
        var holder = new SceneObject("Holder");
        holder.Add(new PrefabSpawner
        {
            m_trRoot = parent, m_goPrefab = template, m_bActive = active, m_bOriginalSize = originalSize,
            m_bOriginalPosition = active, m_bChangeLayer = changeLayer,
        });

        EngineLoop.Step();

        var copy = Assert.Single(parent.Children);
        Assert.Equal(expected, $"{copy.LocalPosition.X} {copy.LocalScale.X} {(copy.IsActive ? 1 : 0)} {copy.Children[0].Layer}");
        Assert.True(holder.Get<PrefabSpawner>() == null && holder != null);
    }

    /// <summary>
    /// Fills the private fields before Add because BootStrap acts on being added. The component is
    /// returned so that a test can see when it is destroyed.
    /// </summary>
    static BootStrap? StartScene(int children)
    {
        var boot = new BootStrap();
        (ParentOf(boot), ChildrenOf(boot)) = Templates.Author(() =>
        {
            var root = SceneObject.NewTemplate("Root");
            root.Add<System_MenuManager>();
            return (root, Enumerable.Range(1, children).Select(index => SceneObject.NewTemplate($"Service{index}")).ToList());
        });
        new SceneObject("BootStrap").Add(boot);
        return boot;
    }

    /// <summary>
    /// Gives a reference to the private field, so it can be assigned. The name must match the field
    /// exactly; after a rename this still compiles and fails only at run time.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_parent")]
    static extern ref SceneObject ParentOf(BootStrap boot);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_servicesFolder")]
    static extern ref string ServicesFolderOf(BootStrap boot);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_children")]
    static extern ref List<SceneObject> ChildrenOf(BootStrap boot);

    sealed class Notifications : INotificationService
    {
        public List<string> Calls { get; } = [];

        public bool Refuses { get; init; }

        public bool Initialize(bool handleReceived, int firstId, bool incrementalIds)
        {
            Assert.Equal((true, 0, false), (handleReceived, firstId, incrementalIds));
            // Recorded before the answer, so a refused call shows up too.
            Calls.Add("initialise");
            return !Refuses;
        }

        public void SetBadge(int number) => Calls.Add($"badge {number}");

        public void Schedule(int id, TimeSpan delay, string title, string message) => Calls.Add("schedule");

        public void Cancel(int id) => Calls.Add("cancel");
    }

    sealed class Lone : SingletonBase<Lone>;

    sealed class CountingMover : System_Mover_Base
    {
        public string Steps { get; private set; } = "";

        protected override void MoverUpdate_Normal() => Steps += "N";

        protected override void MoverUpdate_Pause() => Steps += "P";
    }
}
