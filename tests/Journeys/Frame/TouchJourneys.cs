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

    static Vector2 Feet(Player player) => player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ());
}
