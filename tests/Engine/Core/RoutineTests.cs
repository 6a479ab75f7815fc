/*
 * Checks how routines start, wait, follow one another and stop, by counting the steps that they
 * take. The constructor attaches a Probe as host; tests start routines on it, advance time with
 * Frames and then compare the count. Count adds one before each wait, so its first step is taken
 * during Run itself, while Tick adds one after each wait and needs a frame for its first.
 */
namespace Greenvine.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    readonly Probe host;
    /// <summary>
    /// The test framework makes a new instance for each test case, so this starts at 0 every time.
    /// </summary>
    int count;

    public RoutineTests() => host = Probe.On(new SceneObject(), []);

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_gives_no_handle_if_it_ends_there()
    {
        // With no steps the routine ends before it reaches a wait, so there is nothing left to
        // hold a handle to.
        Assert.Null(host.Run(Count(times: 0)));
        Assert.NotNull(host.Run(Count(times: 2)));
        Assert.Equal(1, count);
    }

    [Fact]
    public void A_routine_started_by_name_gets_its_argument_or_its_default_and_an_unknown_name_is_refused()
    {
        var counter = new SceneObject().Add<NamedRoutines>();

        var routine = counter.Run("Tick", 3);
        Frames(5);
        Assert.Equal((3, true), (counter.Ticks, routine!.IsDone));

        // Left out, the argument takes its declared default of 1, so the total goes from 3 to 4.
        counter.Run("Tick");
        Frames(2);
        Assert.Equal(4, counter.Ticks);
        Assert.Throws<MissingMethodException>(() => counter.Run("Tock"));
    }

    sealed class NamedRoutines : Component
    {
        public int Ticks;

        public Steps Tick(int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                yield return Wait.Frame;
                Ticks++;
            }
        }
    }

    [Fact]
    public void A_routine_started_in_an_update_goes_on_only_in_the_next_frame()
    {
        // The routine takes its first step inside the update. Were it also advanced later in that
        // same frame, the count would be 2.
        host.WhenUpdated = () => host.Run(Count(times: 5));
        Frames(1);

        Assert.Equal(1, count);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    public void Waiting_for_seconds_follows_the_time_scale(float scale, int frames)
    {
        Clock.Scale = scale;
        var routine = host.Run(Await(Wait.Seconds(1)))!;

        // One second lasts 30 frames at scale 1, so a frame is 1/30 second; at scale 2 it counts
        // double and 15 are enough. Checking one frame early catches a wait that ends too soon.
        Frames(frames - 1);
        Assert.False(routine.IsDone);
        Frames(1);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_waiting_routine_goes_on_in_the_frame_in_which_the_awaited_one_ends()
    {
        // Three routines wait in a chain. Count(2) takes its second step in frame 1 and ends in
        // frame 2, and both waiting ones must end in that frame too, not one frame later each.
        var outer = host.Run(Await(host.Run(Await(Wait.For(Count(times: 2))))))!;
        Frames(2);

        Assert.True(outer.IsDone);
    }

    [Theory]
    [InlineData("deactivate", 1)]
    [InlineData("destroy", 1)]
    [InlineData("stop", 1)]
    [InlineData("disable", 4)]
    public void A_routine_stops_with_its_object_but_not_with_a_disabled_component(string change, int expected)
    {
        var routine = host.Run(Count(times: 9));
        host.Enabled = change != "disable";
        host.Owner.SetActive(change != "deactivate");
        // The object is active again before any frame runs, so a count of 1 means that
        // deactivating ended the routine for good and did not just pause it. A disabled
        // component's routine goes on: one step at the start and three frames make 4.
        host.Owner.SetActive(true);
        if (change == "destroy") host.Destroy();
        if (change == "stop") host.Stop(routine);
        Frames(3);

        Assert.Equal(expected, count);
    }

    [Fact]
    public void A_delayed_call_comes_once_unless_it_is_cancelled()
    {
        host.CallLater(Bump, 0.1f);
        // At 1/30 second a frame, 0.1 seconds pass in about 3 frames. Ten leave room for a call
        // that wrongly repeats.
        Frames(10);
        host.CallLater(Bump, 0.1f);
        host.CancelCalls(nameof(Bump));
        Frames(10);

        Assert.Equal(1, count);
    }

    void Bump() => count++;

    static Steps Await(Wait wait)
    {
        yield return wait;
    }

    Steps Count(int times)
    {
        for (var i = 0; i < times; i++)
        {
            count++;
            yield return Wait.Frame;
        }
    }
}
