namespace Greenvine.Journeys;

/// <summary>
/// A lesson that holds the buttons shows the way on: within a few seconds an arrow is drawn on something in sight, or what the lesson
/// waits for is playing, or the lesson lets go. A lesson that holds every button with nothing pointed at leaves the player no way on.
/// </summary>
public static class LessonHeld
{
    /// <summary>How long a lesson may hold the buttons with nothing pointed at, in frames: the lesson offers itself again before then.</summary>
    public const int Patience = 8 * 30;

    /// <summary>Keeps the check on the playtest, for each of its players, and fails the frame at which a hold has pointed at nothing too long.</summary>
    public static void Watch(Playtest playtest)
    {
        var unpointed = new Dictionary<int, int>();
        playtest.FrameChecks.Add(() =>
        {
            if (playtest.FrameCount % BagTold.Every != 0)
                return;
            foreach (var (number, player) in playtest.Players)
            {
                var hold = player.IsRunning ? player.InGame(Unpointed) : null;
                var held = hold == null ? 0 : unpointed.GetValueOrDefault(number) + BagTold.Every;
                unpointed[number] = held;
                if (held > Patience)
                    throw new DriveException($"{player.Profile}'s lesson {hold} held every button for {held / 30} s with no arrow on anything in sight.");
            }
        });
    }

    /// <summary>What the lesson that holds the buttons waits for, while nothing in sight is pointed at and nothing else holds the screen.</summary>
    static string? Unpointed()
    {
        var lesson = TutorialManager.Instance;
        if (!lesson.IsRequestButtonNow() || !lesson.IsCameraMask() || DialogCommon.IsMessageUp() || NetworkManager.IsExec() || !LoadingManager.IsEnd)
            return null;
        var asked = lesson.RequestedButton;
        // A presentation that reports the name itself, as the first draw's does, is what the player watches.
        if (asked is GachaDirSingle.FinishButton or CompositeExecuteEffect.FinishButton && TutorialManager.IsInSight(asked))
            return null;
        return Scenes.FindAll<TutorialArrow>().Any(Drawn) ? null : $"{lesson.GetNowTutorial()} (waiting for {asked})";
    }

    // An arrow is drawn when its pointer shows beside a target that shows.
    static bool Drawn(TutorialArrow arrow)
    {
        if (!arrow.Owner.IsActiveInHierarchy || arrow.Owner.Children is not [var pointer, ..] || !pointer.IsActiveInHierarchy)
            return false;
        var target = arrow.Owner.Parent != null ? arrow.Owner.Parent.Get<Widget>() : null;
        return target == null || target.IsVisible;
    }
}
