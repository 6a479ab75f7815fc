/*
 * Checks how a ClipPlayer moves through clips over frames: ending, looping, fading, queueing,
 * hiding and sending events. The constructor puts a Dial and a player on one object and gives the
 * player a one-second ramp with three events and a constant loop. Tests start clips, step frames
 * and read the Dial, whose Level the clips write and whose Heard list their events fill. A frame
 * lasts 1/30 s and the first one shows the start, so at normal speed frame n of rise shows level n
 * - 1.
 */
namespace Greenvine.Engine.Tests;

public sealed class ClipPlayerTests : EngineTest
{
    readonly Dial dial;
    readonly ClipPlayer player;

    public ClipPlayerTests()
    {
        dial = new SceneObject().Add<Dial>();
        player = dial.Add<ClipPlayer>();
        player.Add(Ramp("rise", 0, 30).Event(0, "Mark", "start").Event(0.5f, "Mark", "middle").Event(1, "Mark", "end"));
        player.Add(Ramp("high", 100, 100).Loop());
    }

    /// <summary>
    /// At speed 40 a single frame covers 40/30 s, more than the whole clip, and the events must
    /// still come once each and in order.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 30, "start middle end")]
    [InlineData(-1, 1, 0, "end middle start")]
    [InlineData(40, 0, 30, "start middle end")]
    public void A_clip_stops_on_its_last_value_and_sends_each_event_once(float speed, float from, float level, string events)
    {
        (player["rise"]!.Speed, player["rise"]!.Time) = (speed, from);
        player.Play("rise");
        Frames(40);

        Assert.False(player.IsPlaying);
        Assert.Equal(level, dial.Level);
        Assert.Equal(events, string.Join(' ', dial.Heard));
    }

    [Fact]
    public void A_clip_started_at_its_end_is_still_playing_after_its_first_frame()
    {
        player.Stop();
        // Play keeps the time set here, so the first frame shows the end; once the clip has
        // stopped by itself, the next Play starts from 0.
        player["rise"]!.NormalizedTime = 1;
        player.Play("rise");
        Frames(1);
        Assert.Equal((true, 30), (player.IsPlaying, dial.Level));

        Frames(1);
        Assert.False(player.IsPlaying);
        player.Play("rise");
        Frames(1);
        Assert.Equal(0, dial.Level);
    }

    [Fact]
    public void A_loop_counts_its_passes_and_hears_an_event_added_while_it_plays()
    {
        player.Play("high");
        Frames(5);
        player["high"]!.Clip.Events.Add(new ClipEvent { Time = 0.5f, Method = "Mark", Text = "late" });
        // In all 76 frames make 75 steps of 1/30 s, or 2.5 passes. Two more carry the time clear
        // of the mark, so the late event is heard at 0.5, 1.5 and 2.5.
        Frames(71);

        Assert.Equal(2.5f, player["high"]!.NormalizedTime, 0.01f);
        Frames(2);
        Assert.Equal(3, dial.Heard.Count);
    }

    [Fact]
    public void A_cross_fade_mixes_both_clips_and_then_stops_the_old_one()
    {
        player.Add(Ramp("low", 0, 0).Loop());
        player.Play("low");
        player.CrossFade("high", 1);
        Frames(15);
        Assert.Equal(50, dial.Level, 0.1f);

        Frames(16);
        Assert.Equal(100, dial.Level);
        Assert.False(player.IsClipPlaying("low"));
    }

    [Fact]
    public void A_queued_clip_follows_without_a_gap_or_a_lost_event()
    {
        player.Play("rise");
        player.Enqueue("high");
        for (var frame = 0; frame < 35; frame++)
        {
            Frames(1);
            Assert.True(player.IsPlaying);
        }

        Assert.Equal(100, dial.Level);
        Assert.Equal(["start", "middle", "end"], dial.Heard);
    }

    [Fact]
    public void Hiding_stops_the_player_and_showing_restarts_the_default_clip_also_in_a_clone()
    {
        player.SetDefault("rise");
        player.Play();
        Frames(10);
        dial.Owner.SetActive(false);
        Assert.False(player.IsPlaying);

        var copy = dial.Clone();
        copy.Owner.SetActive(true);
        // Four frames from the start reach level 3; a clip resumed where it was hidden would be
        // past 9.
        Frames(4);
        Assert.Equal(3, copy.Level, 0.01f);
        Assert.Equal(9, dial.Level, 0.01f);
    }

    [Fact]
    public void Tracks_reach_children_activity_and_parts_of_values()
    {
        var child = dial.Owner.AddChild("arm").AddChild("hand");
        child.LocalPosition = new Vector3(1, 2, 3);
        Clip written = new ClipBuilder("all", dial.Owner).Value<Dial>("Tint.A", (0, 1), (1, 0))
            .On(child).Y((0, 0), (1, 10)).Rotation((0, 0, 0, 0), (1, 0, 180, 0)).Active((0, true), (0.4f, false))
            .On("no/such/child").Scale((0, 2));

        // Half way, the key at 0.4 has already switched the child off, and the path that leads
        // nowhere is passed over without an error.
        written.Sample(dial.Owner, 0.5f);

        Assert.Equal(Color.White.WithAlpha(0.5f), dial.Tint);
        Assert.Equal(new Vector3(1, 5, 3), child.LocalPosition);
        Assert.Equal(90, child.LocalEuler.Y, 0.01f);
        Assert.False(child.IsActive);
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        player.Add(Ramp("spin", 0, 1).Rotation((0, 0, 0, 0), (1, 0, 360, 0)).Y((0, 0), (1, 1)).Loop());
        player.Play("spin");
        player.Blend("high", 0.5f);
        // Setting up may allocate, so a few frames run first; the 60 measured ones cross the end
        // of both loops.
        Frames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static ClipBuilder Ramp(string name, float from, float to) =>
        new ClipBuilder(name).Value<Dial>("Level", (0, from), (1, to, Blend.Linear));
}
