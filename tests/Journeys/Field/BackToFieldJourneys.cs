namespace Greenvine.Journeys;

/// <summary>Coming back to the field from a screen or window that its menu opened: the menu has gone, and the field's buttons are clear.</summary>
public sealed class BackToFieldJourneys : Journey
{
    [Theory]
    [InlineData("調合")]
    [InlineData("隊伍")]
    [InlineData("背包")]
    [InlineData("任務")]
    [InlineData("每日課題")]
    [InlineData("設定")]
    public void The_menu_is_shut_on_coming_back_from_what_one_of_its_tiles_opened(string tile)
    {
        var player = Enter(Save.Late).Travel(1);
        player.OpenMenu(tile).Seconds(2);
        Assert.True(player.InGame(() => !Scenes.Find<Game_UI_FieldLauncher>()!.IsOpen), $"The menu stays open under what {tile} opened.");

        player.Back().Seconds(3);
        Assert.False(player.InGame(() => Scenes.Find<Game_UI_FieldLauncher>()!.IsOpen), $"The menu is open on coming back from {tile}.");
        Assert.False(player.CanSee("妖精之粉"), $"The menu is drawn on coming back from {tile}.");
        // The field is the player's again: one tap on 地圖 opens the map, and the menu's button opens the menu.
        player.Until(() => player.CanTap("地圖"), "地圖 to respond");
        player.Tap("選單").Seconds(1);
        Assert.True(player.InGame(() => Scenes.Find<Game_UI_FieldLauncher>()!.IsOpen), "One tap on 選單 did not open the menu.");
    }
}
