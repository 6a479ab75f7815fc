/*
 * Runs movers, tutorial commands and a script order by hand on bare scene objects and checks that
 * they report their end. A test starts the part with its start call, steps frames where time
 * matters, and then reads the end flag or counts callbacks. Two further tests look at how a
 * tutorial button gets its name and how strongly the lesson window shades the screen.
 */
using Greenvine.Game.ADV;
using Greenvine.Game.Tests.UI;
using Greenvine.Game.Tutorial;

namespace Greenvine.Game.Tests.Scenario;

/// <summary>Orders and commands that would otherwise wait for ever.</summary>
public sealed class ScenarioMendTests : ScreenTest
{
    [Fact]
    public void A_move_without_speed_puts_the_actor_on_its_goal_and_ends()
    {
        var actor = Root.AddChild("Actor");
        var ended = 0;
        var mover = actor.Add<ADVMoveObj>();
        // With speed 0 the distance could never be covered step by step. The callback is counted
        // over three frames, so an end reported again each frame would show.
        mover.SetAutoMove(new Vector3(4, 0, 2), 0, false, false, false, false, ADVMoveObj.eObjKind.Other, null, null, () => ended++);
        Frames(3);

        Assert.True(mover.IsAutoMoveEnd());
        Assert.Equal(new Vector3(4, 0, 2), actor.Position);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_straight_move_walks_then_dashes_and_stands_exactly_on_its_goal()
    {
        var actor = Root.AddChild("Actor");
        var gaits = new List<string>();
        var mover = actor.Add<ADVMoveObj>();
        // Each callback adds its word, so the list proves the order and also that none of them
        // fires twice.
        mover.SetAutoMove(new Vector3(0, 0, 6), 3, false, false, false, false, ADVMoveObj.eObjKind.Other,
            () => gaits.Add("walk"), () => gaits.Add("dash"), () => gaits.Add("end"));
        Frames(2);
        Assert.False(mover.IsAutoMoveEnd());
        Seconds(4);

        Assert.True(mover.IsAutoMoveEnd());
        Assert.Equal(new Vector3(0, 0, 6), actor.Position);
        Assert.Equal(["walk", "dash", "end"], gaits);
    }

    /// <summary>
    /// No frame runs between Exec and the check. A valid pause of 1.5 seconds is therefore still
    /// open, while an unreadable or empty one must already be over.
    /// </summary>
    [Theory]
    [InlineData("abc", true)]
    [InlineData("", true)]
    [InlineData("1.5", false)]
    public void A_pause_that_is_not_a_number_ends_at_once(string seconds, bool ended)
    {
        var wait = Root.AddChild("Command").Add<TutorialCommandWait>();
        wait.Exec(new Data(eExecKind.Wait, [seconds]));

        Assert.Equal(ended, wait.IsEnd());
    }

    [Fact]
    public void A_dungeon_request_outside_the_field_does_not_wait()
    {
        var order = Root.AddChild("Order").Add<ScriptDungeonRequest>();

        // False from Init means the order is not finished yet and goes on to Exec, whose first
        // call must then report the end.
        Assert.False(order.Init(["101", "1", "true"], skip: false));
        Assert.True(order.Exec(tap: false, skip: false));
    }

    [Fact]
    public void A_tutorial_button_named_before_it_is_on_an_object_answers_to_its_name()
    {
        var bar = Root.AddChild("Bar");
        // The name is set while the button has no object; it must still reach m_strButtonName once
        // Add attaches the button.
        var button = bar.Add(new TutorialButton { DummyName = "Irai_Btn" });

        Assert.Contains(button, TutorialButton.Live);
        Assert.Equal("Irai_Btn", button.m_strButtonName);
    }

    /// <summary>
    /// Counts the calls that halt the player and passes them on, so the behaviour stays that of the
    /// base class.
    /// </summary>
    sealed class WatchedPlayer : Game_Chara_MA_Player
    {
        public int Stops;

        public override void ForceAddPos(float value)
        {
            Stops++;
            base.ForceAddPos(value);
        }
    }

    [Fact]
    public void Waiting_for_the_player_near_the_fairy_stops_the_player_once_and_not_again_after_it_ends()
    {
        var player = Root.AddChild("Player").Add<WatchedPlayer>();
        // Has to come before Exec, so that the command acts on this player.
        player.SetPlayerPointer();
        var wait = Root.AddChild("Command").Add<TutorialCommandWaitApproach>();
        wait.Exec(new Data(eExecKind.WaitApproachFairy, ["1"]));
        Frames(1);
        Assert.True(wait.IsEnd());
        Assert.Equal(1, player.Stops);

        // The command stays on its object after it ends, so further frames would show a second
        // stop.
        Frames(5);
        Assert.Equal(1, player.Stops);
    }

    [Fact]
    public void The_lesson_window_dims_the_screen_behind_it_without_hiding_it()
    {
        var window = Prefab.Spawn<TutorialWindow>(Game_UI_Common.AlwaysFolder + nameof(TutorialWindow), Root);
        window.Init([new Data(eExecKind.WindowData, ["標題", "內容"])], "", 0);
        Seconds(1);

        var shade = window.Owner.GetBelow<ColorBox>()!;
        // What is seen is the product of the alphas from the shade up to the root; 0.5 under 0.8,
        // for example, gives 0.4. Reading the shade alone would miss a parent that is faded.
        var alpha = 1f;
        for (var node = shade.Owner; node != null; node = node.Parent)
        {
            var area = node.Get<Area>();
            if (area != null)
                alpha *= area.Alpha;
        }

        Assert.InRange(alpha, 0.3f, 0.9f);
    }
}
