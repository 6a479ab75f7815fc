namespace Greenvine.Journeys;

/// <summary>
/// What a hold promises it keeps: every icon in sight that takes a hold, an item's, a reward's or a recipe's, shows something when held,
/// its details or the words of the lesson that keeps them shut until it is over. A hold that shows nothing reads as a fault.
/// </summary>
public static class HoldsShown
{
    // How long a hold's answer may take to come up, in frames.
    const int AnswerFrames = 45;

    /// <summary>Holds each such icon in sight in turn, closing what it opens with the back key, and fails on those that showed nothing.</summary>
    public static void OnEveryIcon(Player player)
    {
        List<string> silent = [];
        foreach (var (path, x, y) in player.InGame(Holdable))
        {
            var before = Texts(player);
            player.Hold(x, y);
            var answered = false;
            for (var frame = 0; frame < AnswerFrames && !answered; frame++)
                answered = !Texts(player.Frames(1)).IsSubsetOf(before);
            if (!answered)
            {
                silent.Add($"{x},{y} <{path}>{(player.InGame(() => TutorialManager.Instance.IsExec()) ? " during a lesson" : "")}");
                continue;
            }
            for (var presses = 0; presses < 3 && !Texts(player).IsSubsetOf(before); presses++)
                player.Back().Frames(15);
            Assert.True(Texts(player).IsSubsetOf(before), $"What the hold at {x},{y} <{path}> opened did not close by the back key.");
        }
        if (silent.Count > 0)
            throw player.Failure("A hold shows nothing on: " + string.Join("; ", silent));
    }

    static HashSet<string> Texts(Player player) => player.InGame(() => OnScreen.Texts().Select(text => text.Text).ToHashSet());

    // Each thing in sight whose hold has something to show, at pixels from the top left: those that a press reaches, and those that a
    // lesson holds back, whose press reaches the lesson.
    static (string Path, int X, int Y)[] Holdable() =>
    [
        .. OnScreen.Tappables()
            .Where(thing => thing.Target.Get<UILongTapButton>() is { IsLongTapEnabled: true } hold && !hold.m_sLongEvent.IsEmpty)
            .Select(thing => (thing.Target, Point: thing.Point ?? (Pointer.HeldBackAt(thing.ScreenRect.Center) is var held && held != null
                && (held == thing.Target || held.IsBelow(thing.Target)) ? thing.ScreenRect.Center : null)))
            .Where(thing => thing.Point != null)
            .DistinctBy(thing => thing.Target)
            .Select(thing => (thing.Target.Path, Maths.RoundToInt(thing.Point!.Value.X), Maths.RoundToInt(Display.Height - thing.Point.Value.Y))),
    ];
}
