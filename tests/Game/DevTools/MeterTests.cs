/*
 * Checks the frame-time gauge, the figures of the counter, the debug switch and the script
 * switcher. Tests either call a component directly, as with Log, Measure and SetScript, or press
 * function keys through Press and let frames run. The drawing flags, the frame rate and the time
 * scale are global, so tests that change them restore them in a finally block. The constructor
 * also resets the drawing flags before each test.
 */
namespace Greenvine.Game.Tests.DevTools;

using Greenvine.Game.Tests.UI;

public sealed class MeterTests : ScreenTest
{
    public MeterTests() => ResetSwitch();

    static void ResetSwitch() => (Debug_Manager.m_enableDebugDraw, Debug_Manager.m_forceDebugOff_Log) = (true, false);

    /// <summary>
    /// Holds the key for one frame and lets one more pass after its release, so that components see
    /// both changes and a second Press counts as a new one.
    /// </summary>
    static void Press(Key key)
    {
        InputFeed.KeyDown(key);
        Frames(1);
        InputFeed.KeyUp(key);
        Frames(1);
    }

    /// <summary>
    /// The count is the time multiplied by 60, cut to a whole number and capped at 7: 0.01 s gives
    /// 0.6 and so 0, 0.055 s gives 3.3 and so 3, 0.2 s gives 12 and so 7. Colour tags appear here
    /// from 4 frames on, yellow first and red at 7.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0, "▁")]
    [InlineData(0.055f, 3, "▅")]
    [InlineData(0.07f, 4, "[ffffaa]▆[-]")]
    [InlineData(0.2f, 7, "[ff4444]▉[-]")]
    public void A_frame_time_is_logged_as_frames_at_sixty_with_its_bar(float seconds, int frames, string bar)
    {
        Assert.Equal(frames, Debug_FpsWaver.FrameCount(seconds));
        Assert.Equal(bar, Debug_FpsWaver.Symbol(frames));
    }

    [Fact]
    public void The_gauge_reads_from_the_oldest_frame_to_the_newest()
    {
        var waver = new SceneObject("Waver").Add<Debug_FpsWaver>();
        waver.Log(0.055f);
        var text = waver.Log(0.2f);

        // The array holds the newest frame first, the reverse of the text, which ends with it.
        Assert.Equal([7, 3, 0], waver.m_frameNumLog_Array[..3]);
        // The gauge has 120 places. The 118 not yet written count as 0 frames and show the lowest
        // bar.
        Assert.Equal(string.Concat(Enumerable.Repeat("▁", 118)) + "▅[ff4444]▉[-]", text);
    }

    [Fact]
    public void A_manager_forced_off_removes_every_debug_widget_itself_included()
    {
        try
        {
            var scene = new SceneObject("Meters");
            // The flag is set in the initialiser so that it already holds when the manager is
            // added.
            var manager = scene.AddChild("Manager").Add(new Debug_Manager { m_forceDebugOff_Now = true });
            var counter = scene.AddChild("Counter").Add<Debug_FpsCounter>();
            var waver = scene.AddChild("Waver").Add<Debug_FpsWaver>();
            Frames(2);

            // The variables still refer to the components, but a destroyed one compares equal to
            // null.
            Assert.True(manager == null && counter == null && waver == null);
            Assert.False(Debug_Manager.IsDebugDrawOK());
        }
        finally
        {
            ResetSwitch();
        }
    }

    [Fact]
    public void F1_flips_drawing_and_the_counter_hides_and_shows_its_figures()
    {
        try
        {
            var scene = new SceneObject("Meters");
            scene.AddChild("Manager").Add<Debug_Manager>();
            var counter = Counter(scene);
            Frames(2);

            Press(Key.F1);
            Assert.False(Debug_Manager.IsDebugDrawOK());
            // Hiding works on the objects that own the labels, not on the label components.
            Assert.All(counter.m_textMeshArray, text => Assert.False(text.Owner.IsActive));

            Press(Key.F1);
            Assert.All(counter.m_textMeshArray, text => Assert.True(text.Owner.IsActive));
        }
        finally
        {
            ResetSwitch();
        }
    }

    [Fact]
    public void F2_cycles_the_frame_rate_and_F3_and_F4_scale_time_while_held()
    {
        var counter = Counter(new SceneObject("Meters"));
        try
        {
            Frames(2);
            List<int> rates = [];
            for (var press = 0; press < 3; press++)
            {
                Press(Key.F2);
                rates.Add(App.FrameRate);
            }
            // Each press moves one step along the cycle, which comes round to 60 after 10.
            Assert.Equal([30, 10, 60], rates);

            InputFeed.KeyDown(Key.F3);
            Frames(2);
            Assert.Equal(0.1f, System_TimeManager.GetTimeScale());
            InputFeed.KeyUp(Key.F3);
            InputFeed.KeyDown(Key.F4);
            Frames(2);
            Assert.Equal(10f, System_TimeManager.GetTimeScale());
            InputFeed.KeyUp(Key.F4);
            Frames(2);
            // With neither key held the scale goes back to 1, so the speed change lasts no longer
            // than the press.
            Assert.Equal(1f, System_TimeManager.GetTimeScale());
        }
        finally
        {
            App.FrameRate = 30;
            System_TimeManager.SetTimeScale_Default();
        }
    }

    [Fact]
    public void The_counter_shows_frames_a_second_frame_times_and_memory()
    {
        var counter = Counter(new SceneObject("Meters"));
        // With the component disabled, frames add no times of their own and the log holds just
        // what the loop measures.
        counter.Enabled = false;
        for (var frame = 0; frame < Debug_FpsCounter.sc_iDeltaTimeLog_Max; frame++)
            counter.Measure(1 / 30f);

        Assert.Matches(@"^\d+/60f$", counter.TextOf(Debug_FpsCounter.eTextKind.FrameNum_Now));
        // 1/30 s is 33.333 ms. The log is full of equal times, so the latest, the average and the
        // longest all read the same.
        Assert.Equal("33.333", counter.TextOf(Debug_FpsCounter.eTextKind.DeltaTime_Now));
        Assert.Equal("33.333", counter.TextOf(Debug_FpsCounter.eTextKind.DeltaTime_Ave));
        Assert.Equal("33.333", counter.TextOf(Debug_FpsCounter.eTextKind.DeltaTime_Max));
        Assert.Matches(@"^\d+\.\dMB$", counter.TextOf(Debug_FpsCounter.eTextKind.MemorySize_Now));
        // The loop made exactly as many entries as the log holds, so the write position has
        // wrapped round to the start.
        Assert.Equal(0, counter.m_iDeltaTimeLog_Now);
    }

    [Fact]
    public void F9_twice_restores_both_sets_of_scripts_and_objects()
    {
        var scene = new SceneObject("Switcher");
        var (first, second) = (scene.AddChild("First"), scene.AddChild("Second"));
        var (firstScript, secondScript) = (first.Add<Label>(), second.Add<Label>());
        var switcher = scene.AddChild("Switch").Add(new Debug_ScriptSwitcher
        {
            m_targetObject_On = [first], m_targetObject_Off = [second], m_targetScript_On = [firstScript], m_targetScript_Off = [secondScript],
        });
        // Read before any frame has run: adding the switcher has already turned the On lists on
        // and the Off lists off.
        var start = State();
        Assert.Equal((true, false, true, false), start);

        Press(Key.F9);
        Assert.Equal((false, true, false, true), State());
        Press(Key.F9);
        Assert.Equal(start, State());

        (bool, bool, bool, bool) State() => (first.IsActive, second.IsActive, firstScript.Enabled, secondScript.Enabled);
    }

    [Fact]
    public void A_missing_entry_ends_the_switch_there()
    {
        var scene = new SceneObject("Switcher");
        var (first, second) = (scene.AddChild("First"), scene.AddChild("Second"));
        // The null stands before first, so the walk through the list ends without reaching it.
        var switcher = scene.AddChild("Switch").Add(new Debug_ScriptSwitcher { m_targetObject_On = [null!, first], m_targetObject_Off = [second] });

        switcher.SetScript(false);
        // SetScript(false) would normally turn first off, as F9 does in the test above; here it
        // stays active.
        Assert.Equal((true, true), (first.IsActive, second.IsActive));
    }

    /// <summary>
    /// Builds a counter with six labels of its own, handed over in the initialiser so that they are
    /// there when the component is added.
    /// </summary>
    static Debug_FpsCounter Counter(SceneObject parent)
    {
        var holder = parent.AddChild("Counter");
        var labels = Enumerable.Range(0, 6).Select(i => holder.AddChild($"Text{i}").Add<Label>()).ToArray();
        var counter = holder.Add(new Debug_FpsCounter { m_textMeshArray = labels });
        return counter;
    }
}
