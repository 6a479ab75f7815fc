/*
 * Drives a long-press button with simulated presses and checks how often its two callbacks run.
 * The theory wires a Tally to the button through one of three overloads (a delegate, a Handler, or
 * an object with a method name), then holds the button for a short and a long time, so all three
 * ways must behave alike.
 */
namespace Greenvine.Game.Tests.UI;

/// <summary>The simple long-press detector: its hold callback once the wait has passed, and its release callback on every release.</summary>
public sealed class LongTapButtonTests : ScreenTest
{
    public sealed class Tally : Component
    {
        public int Held;
        public int Released;

        public void OnHeld() => Held++;

        public void OnReleased() => Released++;
    }

    public enum Setter { Action, Handler, Named }

    [Theory]
    [InlineData(Setter.Action)]
    [InlineData(Setter.Handler)]
    [InlineData(Setter.Named)]
    public void A_hold_past_the_wait_calls_the_hold_callback_once_and_every_release_calls_the_release_one(Setter setter)
    {
        var hold = Show<LongTapButton>((ui, part) => part.m_sButton = ui.Button("長按").Object.Get<Button>());
        var tally = Root.Add<Tally>();
        switch (setter)
        {
            case Setter.Action:
                hold.SetStartDelegate(tally.OnHeld);
                hold.SetEndDelegate(tally.OnReleased);
                break;
            case Setter.Handler:
                hold.SetStartDelegate(Handler.Of(tally.OnHeld));
                hold.SetEndDelegate(Handler.Of(tally.OnReleased));
                break;
            case Setter.Named:
                hold.SetStartDelegate(tally, nameof(Tally.OnHeld));
                hold.SetEndDelegate(tally, nameof(Tally.OnReleased));
                break;
        }

        Settle();
        Hold("長按", 0.2f);
        // The counts carry over between the two holds: 0.2 seconds adds a release only, 1.5
        // seconds adds a hold and a second release.
        Assert.Equal((0, 1), (tally.Held, tally.Released));

        Hold("長按", 1.5f);
        Assert.Equal((1, 2), (tally.Held, tally.Released));
    }
}
