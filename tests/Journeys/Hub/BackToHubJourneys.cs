using static Greenvine.Game.Academy_Manager;

namespace Greenvine.Journeys;

/// <summary>Coming back to the hub from one of its screens: the first tap on the hub's buttons is the player's.</summary>
public sealed class BackToHubJourneys : Journey
{
    [Theory]
    [InlineData("商店")]
    [InlineData("排行榜")]
    [InlineData("尋寶")]
    [InlineData("活動任務")]
    public void One_tap_on_the_menu_opens_it_after_a_screen_opened_from_it_closes(string screen)
    {
        var player = Enter();
        player.OpenMenu(screen).Seconds(2).Tap("Back").Seconds(3);
        Assert.False(player.CanSee("尋寶"));
        Assert.False(player.InGame(() => GetInst()!.IsOpenLauncher()));

        player.Tap("選單").Seconds(1);
        Assert.True(player.InGame(() => GetInst()!.IsOpenLauncher()));
        player.Sees("尋寶");
    }
}
