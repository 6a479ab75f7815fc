/*
 * Runs motions on one scene object and checks where it stands or faces after a given time. The
 * motion tests start a component with Begin on the shared mover, let engine time pass with Seconds
 * or Frames, then read the position, the rotation or the component itself, whose absence shows
 * that the motion has ended. The damage test stands apart: it fixes the global dice and hands
 * DamageCommands.ShareOf a running sum and a count of the hits left.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The moves, turns and busy counters that directions leave running on objects, and the split of a damage into hits.</summary>
public sealed class DirectionMotionTests : ScreenTest
{
    static readonly Vector3 Goal = new(4, 0, 2);

    readonly SceneObject mover;

    public DirectionMotionTests() => mover = Root.AddChild("Mover");

    [Fact]
    public void A_move_blends_to_its_point_and_removes_itself_and_one_without_time_jumps_there()
    {
        CinemaObjectPosition.Begin(mover).MoveTo(Goal, 0.5f);
        Seconds(0.25f);
        // Half of the 0.5 seconds has passed, so X is near 2 on its way to 4; the range leaves
        // room for whole frames.
        Assert.InRange(mover.Position.X, 1.8f, 2.4f);
        Assert.True(mover.Get<CinemaObjectPosition>() != null, "the move goes on");
        Seconds(0.4f);
        Assert.Equal(Goal, mover.Position);
        Assert.True(mover.Get<CinemaObjectPosition>() == null, "the move is over");

        CinemaObjectPosition.Begin(mover).MoveTo(Vector3.Zero, -1);
        Assert.Equal(Vector3.Zero, mover.Position);
        Frames(1);
        Assert.True(mover.Get<CinemaObjectPosition>() == null, "a move without time ends at once");
    }

    [Fact]
    public void A_lock_on_a_node_follows_it_until_it_is_replaced()
    {
        var node = Root.AddChild("Node");
        node.Position = Goal;
        var first = CinemaObjectPosition.Begin(mover);
        // With a time of -1 the lock has no end: two seconds later it still carries the mover
        // along with the node.
        first.PositionLock(node, -1);
        Assert.Equal(Goal, mover.Position);
        node.Position = -Goal;
        Seconds(2);
        Assert.Equal(-Goal, mover.Position);

        var second = CinemaObjectPosition.Begin(mover);
        // The variable still holds a reference, so this passes because == counts a removed
        // component as null.
        Assert.True(first == null, "the first motion is removed");
        Assert.Same(second, mover.Get<CinemaObjectPosition>());
        second.MoveTo(Vector3.Zero, 0);
        // Moving the node now would drag the mover to Goal if the first lock were still at work.
        node.Position = Goal;
        Frames(2);
        Assert.Equal(Vector3.Zero, mover.Position);
    }

    [Fact]
    public void Turns_blend_to_their_goal_face_a_point_and_a_turn_with_a_negative_time_keeps_its_start()
    {
        CinemaObjectRotation.Begin(mover).RotationTo(new Vector3(0, 90, 0), 0.5f);
        Seconds(0.25f);
        Assert.InRange(Rotations.Angle(mover.Rotation, Quaternion.Identity), 35, 60);
        Seconds(0.4f);
        Assert.True(Rotations.Angle(mover.Rotation, Rotations.FromEuler(0, 90, 0)) < 0.01f);
        Assert.True(mover.Get<CinemaObjectRotation>() == null, "the turn is over");

        var start = mover.Rotation;
        // A time of -1 leaves the rotation alone here, whereas MoveTo with -1 jumps to its goal; a
        // time of 0 turns at once, without a frame.
        CinemaObjectRotation.Begin(mover).LookAt(Goal, -1);
        Seconds(1);
        Assert.True(Rotations.Angle(mover.Rotation, start) < 0.01f);

        CinemaObjectRotation.Begin(mover).LookAt(Goal, 0);
        Assert.True(Rotations.Angle(mover.Rotation, Rotations.Facing(Goal)) < 0.01f);
    }

    [Fact]
    public void A_camera_on_a_rig_aims_at_its_target_until_the_rig_turns_it()
    {
        var (from, target) = (Root.AddChild("From"), Root.AddChild("Target"));
        (from.Position, target.Position) = (new Vector3(0, 1, -5), new Vector3(0, 1, 5));
        // This turn precedes the lock and must not count: the expected view is straight along Z,
        // from -5 to 5.
        from.Rotation = Rotations.FromEuler(0, 45, 0);
        CinemaObjectPosition.Begin(mover).CameraLock(from, target);
        Frames(1);
        Assert.Equal(from.Position, mover.Position);
        Assert.True(Rotations.Angle(mover.Rotation, Rotations.Facing(Vector3.UnitZ)) < 0.01f, "the rig's rotation is reset and the camera aims");

        from.Rotation = Rotations.FromEuler(0, 30, 0);
        Frames(1);
        Assert.True(Rotations.Angle(mover.Rotation, from.Rotation) < 0.01f, "an animated rig carries the camera's rotation");
    }

    [Fact]
    public void Busy_counters_count_by_key_and_may_go_below_zero()
    {
        var busy = mover.Add<CinemaObjectBusy>();
        Assert.False(busy.IsBusy());
        busy.BusyOn(1);
        busy.BusyOn(1);
        busy.BusyOff(1);
        // Key 1 now stands at 1 and key 2 at -1. Their sum is 0, yet the object is busy, so the
        // keys are not offset against one another.
        busy.BusyOff(2);
        Assert.Equal((true, false, true), (busy.IsBusy(1), busy.IsBusy(2), busy.IsBusy()));
        busy.BusyOff(1);
        busy.BusyOff(1);
        // Key 1 went from 1 to 0 to -1 and is back at 0. A counter held at zero would stand at 1
        // here and report busy.
        busy.BusyOn(1);
        Assert.False(busy.IsBusy());
    }

    [Theory]
    [InlineData(100, 3, 0.5, new[] { 33, 33, 34 })]
    [InlineData(100, 3, 1.0, new[] { 34, 34, 32 })]
    [InlineData(100, 3, 0.0, new[] { 31, 31, 38 })]
    [InlineData(100, 1, 1.0, new[] { 100 })]
    [InlineData(100, 0, 1.0, new[] { 0, 0, 0 })]
    [InlineData(2, 4, 1.0, new[] { 0, 0, 0, 2 })]
    public void A_damage_split_into_hits_shows_shares_of_it_and_then_exactly_the_rest(int damage, int hits, double dice, int[] shown)
    {
        Dice.Source = new FixedDice(dice);
        try
        {
            var (sum, left) = (0, hits);
            List<int> seen = [];
            foreach (var _ in shown)
            {
                // The last hit takes what remains: with the dice at 1.0, 34 and 34 are shown, then
                // 100 - 68 = 32. With no hits, left runs 0, -1, -2 and the share stays 0.
                var hit = DamageCommands.ShareOf(damage, hits, sum, left);
                (sum, left) = (sum + hit, left - 1);
                seen.Add(hit);
            }
            Assert.Equal(shown, seen);
        }
        finally
        {
            // The source is static, so fixed dice left in place would reach other tests.
            Dice.Source = new Random();
        }
    }
}
