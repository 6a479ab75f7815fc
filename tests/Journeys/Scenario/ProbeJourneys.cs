/*
 * Presses the hub's menu button while a lesson asks for it, releasing at once or one frame later,
 * then watches 120 frames for the notice that a quest lesson is under way, which must not show.
 */
using Greenvine.LocalWorld;

namespace Greenvine.Journeys;

public sealed class ProbeJourneys : Journey
{
    [Theory]
    [InlineData(1024, 768, 0)]
    [InlineData(1024, 768, 1)]
    [InlineData(1280, 720, 1)]
    public void Probe(int width, int height, int hold)
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            // Taking these lessons off the finished list and the quest out of the book before
            // entering lets the request for Menu_Btn come up.
            foreach (var lesson in (eTutorial[])[eTutorial.Main11_Quest, eTutorial.Main12_QuestClear, eTutorial.Main13_ManualItem])
                user.State<Tutorials.Finished>().Ids.Remove(Greenvine.Game.Tutorial.Define.GetDF(lesson));
            user.Book().Quests.Remove(300001003);
        });
        player.Resize(width, height).Enter();
        for (var taps = 0; taps < 40 && !player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Menu_Btn")); taps++)
            player.Tap(width / 2, height - 100).Frames(6);
        player.Until(() => player.CanTap("Menu_Btn"), "menu");
        var item = player.Find("Menu_Btn");
        player.Down(item.X, item.Y);
        if (hold > 0) player.Frames(hold);
        player.Up();
        // Frames are collected, not failed on at once, so a failure lists how long the notice
        // stayed.
        var notes = new List<string>();
        for (var frame = 0; frame < 120; frame++)
        {
            player.Frames(1);
            if (player.CanSee("任務的教學進行中"))
                notes.Add($"frame {frame}");
        }
        Assert.True(notes.Count == 0, string.Join(",", notes));
    }
}
