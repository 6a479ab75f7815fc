using Greenvine.Game.ADV;

namespace Greenvine.Journeys;

/// <summary>Every scene that shows its skip button, skipped as soon as it can be: each ends on a screen that takes taps.</summary>
public sealed class SkippedSceneJourneys : Journey
{
    // A black that lies longer than this over a skipped scene, with nothing for a tap to do, is a lock.
    const float LongestBlack = 5;

    public static TheoryData<string> AllScenes() =>
    [
        .. Directory.GetFiles(Path.Combine(Folders.Root, "content", "bundles", "on-demand", "ADV"), "*.adv.yaml")
            .Select(file => Path.GetFileName(file)[..^".adv.yaml".Length]).Order(StringComparer.Ordinal)
            .Select(scene => new TheoryDataRow<string>(scene)),
    ];

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void A_skipped_scene_ends_on_a_screen_that_takes_taps(string scene)
    {
        var player = Enter(Save.Early).SettleInHub();
        player.InGame(() => ADVManager.Load(scene));

        // Its lines are tapped through until the skip shows; a scene that never shows it ends as it plays.
        var skipped = false;
        for (var taps = 0; taps < 120 && !skipped && !player.InGame(() => ADVManager.IsEnd); taps++)
        {
            if (player.CanTap("跳過"))
            {
                // The prologue's own 跳過 skips its pages only, and asks nothing.
                player.Tap("跳過").Seconds(1);
                if (player.CanSee("跳過該劇情嗎？"))
                {
                    player.Tap("確定");
                    skipped = true;
                }
            }
            else
            {
                player.Tap(640, 300).Frames(6);
            }
        }

        if (!skipped)
            return;
        var black = 0f;
        for (var waited = 0f; !player.InGame(() => ADVManager.IsEnd && ADVLoading.Instance.IsEnd && LoadingManager.IsEnd); waited += 0.5f)
        {
            // The skip's black shows nothing; a loading screen that a skipped trip brings has its spinner and takes taps.
            var (dark, order) = player.InGame(() => (!ADVLoading.Instance.IsEnd && LoadingManager.IsEnd,
                ADVManager.Instance.NowOrder + " at " + ADVManager.Instance.Progress));
            black = dark ? black + 0.5f : 0;
            Assert.True(black <= LongestBlack, $"{scene}: the skip's black lay over the screen for {black} s, at {order}.");
            Assert.True(waited < 60, $"{scene}: the skipped scene did not end in a minute, at {order}.");
            if (dark)
                player.Seconds(0.5f);
            else
                player.Tap(640, 300).Seconds(0.5f);
        }
    }
}
