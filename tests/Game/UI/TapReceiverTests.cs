namespace Greenvine.Game.Tests.UI;

/// <summary>What takes a tap knows since when it has stood on the screen as it is.</summary>
// With the engine's tests, one at a time: the check of tables left behind takes note of tables after each test.
[Collection("Engine")]
public sealed class TapReceiverTests
{
    // Sounds a tap only for the enabled button beside it, whose own standing already decides whether the release is a tap there.
    static readonly Type[] BesideAButton = [typeof(TapSound)];

    [Fact]
    public void Everything_that_takes_a_tap_keeps_its_standing_so_that_no_press_begun_before_it_came_up_taps_it()
    {
        var receivers = new[] { typeof(Widget).Assembly, typeof(Game_Manager).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && typeof(IClickReceiver).IsAssignableFrom(type) && !BesideAButton.Contains(type))
            .ToArray();

        Assert.NotEmpty(receivers);
        var blind = receivers.Where(type => !typeof(IStanding).IsAssignableFrom(type)).Select(type => type.FullName).ToArray();
        Assert.True(blind.Length == 0, "These take taps from any release, even of a press begun before they came up: " + string.Join(", ", blind));
    }
}
