/*
 * Checks a StateAnimator on a small graph: its transitions, parameters, behaviours and memory use;
 * one more test covers a spring bone. The constructor builds idle and run, which swap around Speed
 * 0.5, and jump, which can start from any state and ends in idle. Animated gives each animator a
 * Dial of its own but the same graph. The clips write the Dial's Level, and Counter notes entries
 * and exits in its Heard list.
 */
namespace Greenvine.Engine.Tests;

public sealed class StateAnimatorTests : EngineTest
{
    readonly StateGraph graph = new();

    public StateAnimatorTests()
    {
        graph.Add(Level("idle", 0).Loop()).To("run", Condition.Above("Speed", 0.5f));
        graph.Add(Level("run", 10).Loop()).With(new Counter()).To("idle", Condition.Below("Speed", 0.5f));
        graph.Add(Level("jump", 20)).With(new Counter()).Then("idle");
        graph.FromAny("jump", Condition.Fired("Jump"), Condition.Is("Kind", 2));
    }

    [Fact]
    public void A_trigger_stays_readable_until_a_transition_takes_it()
    {
        var animator = Animated();
        animator.SetTrigger("Jump");
        Frames(3);
        Assert.Equal((true, "idle"), (animator.GetBool("Jump"), animator.Current.Name));

        animator.SetInteger("Kind", 2);
        // Both conditions hold now, so the transition fires and takes the trigger with it; until
        // then Jump alone was not enough.
        Frames(1);
        Assert.Equal((false, "jump"), (animator.GetBool("Jump"), animator.Current.Name));

        Frames(40);
        Assert.Equal(("idle", 0), (animator.Current.Name, animator.Get<Dial>()!.Level));
    }

    [Fact]
    public void Each_animator_has_its_own_behaviours_and_rebinding_leaves_the_state()
    {
        var (first, second) = (Animated(), Animated());
        first.SetFloat("Speed", 1);
        second.SetFloat("Speed", 1);
        // The 77 frames give 76 updates in run, the first at time 0, so 75 steps of 1/30 s make
        // 2.5 passes.
        Frames(77);
        Assert.Equal(2.5f, first.Current.NormalizedTime, 0.01f);

        first.Rebind();
        Frames(1);
        Assert.Equal(["enter 1", "exit after 76"], first.Get<Dial>()!.Heard);
        Assert.Equal(["enter 1"], second.Get<Dial>()!.Heard);
        Assert.Equal("idle", first.Current.Name);
    }

    [Fact]
    public void Changing_state_allocates_nothing_once_the_states_are_known()
    {
        // Counter builds strings as run is entered and left, which would count as allocations
        // here.
        graph.States[1].Behaviours.Clear();
        var animator = Animated();
        RunAndStop();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunAndStop();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void RunAndStop()
        {
            animator.SetFloat("Speed", 1);
            Frames(10);
            animator.SetFloat("Speed", 0);
            Frames(10);
        }
    }

    [Fact]
    public void A_spring_bone_trails_a_move_and_comes_back_to_rest()
    {
        var body = new SceneObject();
        var tail = body.AddChild("tail").Add<SpringBone>().Owner;
        body.Add<SpringSimulation>();
        body.Position = Vector3.UnitX;
        Frames(1);
        // The body jumped by 1; the point one unit below the tail's origin lags behind it after a
        // single frame.
        Assert.InRange(tail.ToWorld(-Vector3.UnitY).X, 0.5f, 0.9f);

        Frames(60);
        Assert.Equal(1, tail.ToWorld(-Vector3.UnitY).X, 0.001f);
    }

    StateAnimator Animated() => new SceneObject().Add<Dial>().Owner.Add(new StateAnimator { Graph = graph });

    /// <summary>
    /// The lone key stands at 0, so the length is set apart from it: one second, which the count of
    /// passes relies on.
    /// </summary>
    static ClipBuilder Level(string name, float level) => new ClipBuilder(name).Value<Dial>("Level", (0, level)).Lasting(1);

    /// <summary>
    /// The counts live in fields, so one behaviour shared by two animators would report "enter 2"
    /// to one of them.
    /// </summary>
    sealed class Counter : StateBehaviour
    {
        int entries;
        int updates;

        public override void OnStateEnter(StateAnimator animator, StateInfo state) => animator.Get<Dial>()!.Heard.Add($"enter {++entries}");

        public override void OnStateUpdate(StateAnimator animator, StateInfo state) => updates++;

        public override void OnStateExit(StateAnimator animator, StateInfo state) =>
            animator.Get<Dial>()!.Heard.Add($"exit after {updates}");
    }
}
