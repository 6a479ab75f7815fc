/*
 * Fights one battle from the late save at each window size given and writes a screenshot and the
 * layout check's lines to /tmp/l48/shots, once early in the fight and once after the victory. What
 * the check finds is only written down, not asserted.
 */
namespace Greenvine.Journeys;

public sealed class ScratchJourneys : Journey
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Scratch_battle(int width, int height)
    {
        var player = Start(Save.Late, checksEachTap: false);
        player.World.Change(player.Profile, user => user.Profile.Name = "WWWWWWW");
        player.Resize(width, height);
        player.Enter().Travel(1);
        Battles.Meet(player, 3101).Sees("行動順");
        player.Seconds(3);
        player.Shot($"/tmp/l48/shots/battle-{width}.png");
        File.WriteAllLines($"/tmp/l48/shots/battle-{width}.txt", player.Layout());
        player.Sees("戰鬥勝利！", 60);
        // Waits at most 40 rounds of 10 frames for the end button; after that the shot shows
        // whatever is up.
        for (var i = 0; i < 40 && !player.CanSee("結束"); i++)
        {
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            player.Frames(10);
        }
        player.Seconds(1);
        player.Shot($"/tmp/l48/shots/result-{width}.png");
        File.WriteAllLines($"/tmp/l48/shots/result-{width}.txt", player.Layout());
    }
}
