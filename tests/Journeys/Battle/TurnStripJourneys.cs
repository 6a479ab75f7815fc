namespace Greenvine.Journeys;

/// <summary>The strip of the coming actions at the top of a battle, as the window changes shape during it.</summary>
public sealed class TurnStripJourneys : Journey
{
    [Fact]
    public void The_turn_icons_stay_on_their_strip_when_the_window_is_resized_and_back_during_a_battle()
    {
        var player = Enter().Travel(4);
        player.MeetsEnemies().Walk("Game_Enemy_MA_MultiPlay").Sees("行動順", 30);
        // A resize can fall at any moment of an icon's move, so several round trips of different lengths are made.
        for (var frames = 1; frames <= 12; frames++)
        {
            player.Resize(1024, 768).Frames(frames).Resize(1280, 720).Frames(10);
            var strayed = player.InGame(() => Scenes.FindAll<BattleTurnIcon_MultiPlay>()
                .Where(icon => icon.Owner.IsActiveInHierarchy)
                .Select(icon => (Icon: (Box)OnScreen.RectOf(icon.m_CharaActionTurnBase!),
                    Strip: ((Box)OnScreen.RectOf(icon.Owner.Parent!.Parent!.Get<Widget>()!)).Grown(new Vector2(2))))
                .Where(placed => !placed.Strip.Contains(placed.Icon.Min) || !placed.Strip.Contains(placed.Icon.Max))
                .Select(placed => $"an icon at {placed.Icon} beside the strip at {placed.Strip}")
                .ToList());
            Assert.True(strayed.Count == 0, $"after a round trip of {frames} frames: " + string.Join("; ", strayed));
        }
    }
}
