/*
 * Drives the option window and the touch input in a running client and reads the outcome from the
 * game's own state. The settings journey opens the window through OpenOptions and flattens five
 * values into one string through Settings, so a single comparison covers them after the restart,
 * the cancelled reset and the confirmed one. The touch journey works on the bare title screen.
 */
namespace Greenvine.Journeys;

public class OptionJourneys : Journey
{
    [Fact]
    public void Settings_take_effect_at_once_survive_a_restart_and_can_be_reset()
    {
        var player = OpenOptions(Start().ReachTitle());
        var slider = player.Find("音樂Volume");

        player.Drag(slider.X, slider.Y, slider.X - 300, slider.Y).Tap("低").Tap("兩者").Tap("立即顯示").Tap("自動採集時使用炸彈");
        Assert.True(player.InGame(() => Scenes.Find("音樂Mute") != null && Scenes.Find("音效Mute") == null));
        Assert.Equal(0, player.InGame(() => Sound_Manager.GetInst().Get<SoundSource>()!.Volume));
        player.Tap("完成").StopsSeeing("操作方式").Kill().Start().ReachTitle();
        // The values stand in the order Settings joins them, so a value added there shifts the
        // three expected strings here.
        Assert.Equal("0 0.5625 Both True False", Settings(player));

        OpenOptions(player).Tap("初始設定").Tap("取消").Seconds(1);
        Assert.Equal("0 0.5625 Both True False", Settings(player));
        player.Tap("初始設定").Tap("確定").Seconds(1);
        Assert.Equal("1 0.84375 OnlyPad False True", Settings(player));
    }

    [Fact]
    public void A_touch_counts_only_if_it_began_off_the_widgets()
    {
        var player = Start().ReachTitle();
        var button = player.Find("最新消息");
        float[] Touch() => player.Frames(2).InGame(() => new[]
        {
            System_InputManager.GetInst().GetTouchFingerCount(),
            System_InputManager.GetInst().GetTouchPos_Moved(System_InputManager.eTouchID.First).X,
        });

        player.Down(button.X, button.Y).Frames(2).Move(900, 300);
        Assert.Equal([0, 0], Touch());

        player.Up().Down(900, 300).Frames(2).Move(1028, 300);
        // From 900 to 1028 is 128 pixels and reads as 0.1, so the movement is given in parts of
        // 1280.
        Assert.Equal([1, 0.1f], Touch(), (a, b) => Math.Abs(a - b) < 1e-4);

        // The finger is still down, so the zeros that follow come from this call and not from a
        // lift.
        player.InGame(() => System_InputManager.GetInst().SetIgnoreAllTouch());
        Assert.Equal([0, 0], Touch());
    }

    static Player OpenOptions(Player player) => player.InGame(() => OptionWindow.Create().Bringin()).Sees("操作方式");

    static string Settings(Player player) => player.InGame(() => string.Join(' ',
        Sound_Manager.BGMVolume,
        Display.RenderScale,
        GameStateManager.Instance.ControlType,
        GameStateManager.Instance.AutoPickBomb,
        Game.ADV.ADVManager.TexEffect));
}
