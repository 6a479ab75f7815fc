namespace Greenvine.Journeys;

public class TouchJourneys : Journey
{
    [Fact]
    public void In_the_field_a_drag_on_the_ground_walks_and_one_begun_on_a_button_does_not_even_off_it()
    {
        var player = Enter(Save.Late).Travel(1);
        var map = player.Find("地圖");
        var start = Feet(player);

        player.Down(map.X, map.Y).Frames(2).Move(640, 300).Frames(20);
        Assert.Equal(0, player.InGame(() => System_InputManager.GetInst().GetTouchFingerCount()));
        player.Up().Frames(5);
        Assert.Equal(0, Vector2.Distance(start, Feet(player)), 0.01f);

        player.Down(640, 500).Frames(2).Move(640, 300).Frames(20);
        Assert.Equal(1, player.InGame(() => System_InputManager.GetInst().GetTouchFingerCount()));
        player.Up().Frames(5);
        Assert.True(Vector2.Distance(start, Feet(player)) > 1, "The player did not walk.");
    }

    [Fact]
    public void A_press_on_the_hero_under_the_connecting_badge_walks_once_the_badge_has_gone_but_not_one_begun_on_a_window()
    {
        // Straight after the first travel, the field is drawn while its people and monsters still load, each with the connecting
        // badge for a moment; the player presses on the hero as soon as it is seen, and holds on until the field has control.
        var player = Enter(Save.Late).SetOut(1);
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst() != null && LoadingManager.IsEnd), "the hero on the field");
        var start = Feet(player);
        var underBadge = PressOnHeroUnderTheBadge(player);
        for (var frame = 0; frame < 15; frame++)
            player.Move(underBadge.X, underBadge.Y + 15 * frame).Frames(1);
        player.ReachField().Seconds(1);
        Assert.True(Vector2.Distance(start, Feet(player)) > 0.5f, "The hero did not walk for the press begun under the badge.");
        player.Up().Frames(15);

        // With control, a released drag begun as a request shows the badge: press on the hero, move over half a second, let go.
        start = Feet(player);
        underBadge = PressOnHeroUnderTheBadge(player);
        for (var frame = 1; frame <= 15; frame++)
            player.Move(underBadge.X, underBadge.Y + 15 * frame).Frames(1);
        player.Up().Frames(15);
        Assert.True(Vector2.Distance(start, Feet(player)) > 0.3f, "The hero did not walk for the released drag begun under the badge.");

        // A press on a window stays the window's, even once the window has gone while the finger is down.
        start = Feet(player);
        player.InGame(() => { DialogCommon.CreateOKDialog("測試"); }).Frames(10);
        player.Down(640, 360).Frames(2).InGame(() => Scenes.FindAll<DialogCommon>().ToList().ForEach(dialog => dialog.Owner.Destroy()));
        player.Frames(5).Move(640, 500).Frames(20);
        Assert.Equal(0, player.InGame(() => System_InputManager.GetInst().GetTouchFingerCount()));
        player.Up().Frames(5);
        Assert.Equal(0, Vector2.Distance(start, Feet(player)), 0.01f);
    }

    // Where the hero is seen, with the badge up as a request shows it, and the finger put down there: the press is refused by its shield.
    static (int X, int Y) PressOnHeroUnderTheBadge(Player player)
    {
        var (x, y) = player.InGame(() =>
        {
            var camera = Game_MA_CameraManager.GetInst()!.m_cameraMain[0];
            var at = camera.WorldToScreen(Game_Chara_MA_Player.GetInst()!.Owner.Position);
            return ((int)at.X, Display.Height - (int)at.Y);
        });
        player.InGame(() => ConnectingIcon.DispRequest("加   載   中")).Frames(1).Down(x, y).Frames(1);
        Assert.Equal(0, player.InGame(() => System_InputManager.GetInst().GetTouchFingerCount()));
        return (x, y);
    }

    static Vector2 Feet(Player player) => player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ());
}
