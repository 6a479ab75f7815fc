using Greenvine.Game.ADV;

namespace Greenvine.Driver;

/// <summary>
/// Finds a button drawn lit under a scene's hold: a talk takes every tap on the screen, and dims what lies beneath only lightly, so a
/// button there that shows its face and colours as ever looks as if a tap would reach it, while a tap on it only moves the talk on.
/// What the talk's window, the speaker's face or a cover lies over is seen to be covered, and a lesson that holds the screen answers for it.
/// </summary>
static class LitUnderTheTalk
{
    /// <summary>One line for each such button, at pixels from the top left; nothing while no scene holds the screen.</summary>
    public static IEnumerable<string> Buttons()
    {
        var story = ADVManager.IsEnd ? null : Scenes.Find<UIManager>();
        var hold = story != null && story.Owner.IsActiveInHierarchy ? story.m_goHold : null;
        var dim = hold != null ? hold.GetBelow<HoldShade>() : null;
        if (hold == null || !hold.IsActiveInHierarchy || dim == null || OnScreen.Opacity(dim.Owner) <= 0)
            yield break;

        var screen = new Rect(0, 0, Display.Width, Display.Height);
        var talk = story!.TalkArea;
        var face = story.m_sTalk.ShowsFace ? OnScreen.RectOf(story.m_sTalk.m_txFaceIcon) : default;
        List<SceneObject>? covers = null;
        HashSet<SceneObject> seen = new(ReferenceEqualityComparer.Instance);
        foreach (var thing in OnScreen.Tappables())
        {
            var middle = thing.ScreenRect.Center;
            if (thing.Target.IsBelow(story.Owner) || !seen.Add(thing.Target) || thing.Target.Get<Button>() is not { Enabled: true } button
                || !UnreachedButtons.IsLit(button) || !screen.Contains(middle) || talk.Contains(middle) || face.Contains(middle))
                continue;
            var taker = OnScreen.HitAt(middle);
            if (taker == null || !taker.IsBelow(hold) || Pointer.HeldBackAt(middle) != null)
                continue;
            covers ??= OnScreen.Covers();
            var over = OnScreen.DrawnOver(thing.Target, middle);
            if (over != null && !over.IsBelow(hold) || OnScreen.IsHidden(thing.Target, covers))
                continue;
            var rect = thing.ScreenRect;
            yield return $"{Maths.RoundToInt(rect.X),5} {Maths.RoundToInt(Display.Height - rect.Top),4} {Maths.RoundToInt(rect.Width)}x"
                + $"{Maths.RoundToInt(rect.Height)}  a button drawn lit under the talk's dim, where a tap only moves the talk on  <{thing.Target.Path}>";
        }
    }

    /// <summary>
    /// One line for each fault of a talk's choices: the mark of a next line shown while the talk offers choices, which asks for a tap that
    /// goes on with nothing, and a choice drawn over the speaker's face, which hides the one who asks.
    /// </summary>
    public static IEnumerable<string> Choices()
    {
        var story = ADVManager.IsEnd ? null : Scenes.Find<UIManager>();
        if (story == null || !story.Owner.IsActiveInHierarchy)
            yield break;
        var offered = story.m_sSelect.Owner.GetAllBelow<SelectItem>().FindAll(item => item.m_sButton.IsEnabled && OnScreen.Opacity(item.Owner) > 0.5f);
        if (offered.Count == 0)
            yield break;
        var mark = story.m_sTalk.m_goNextIcon;
        var drawn = mark.IsActiveInHierarchy ? mark.GetBelow<Widget>() : null;
        if (drawn != null && OnScreen.Opacity(mark) > 0)
            yield return Line(OnScreen.RectOf(drawn), "the talk's mark of a next line shown while it offers choices", mark);
        if (!story.m_sTalk.ShowsFace)
            yield break;
        var face = OnScreen.RectOf(story.m_sTalk.m_txFaceIcon);
        foreach (var item in offered)
        {
            var area = item.m_sButton.Owner.Get<Area>();
            var rect = area != null ? OnScreen.RectOf(area) : default;
            if (rect.Overlaps(face))
                yield return Line(rect, "a choice drawn over the speaker's face", item.Owner);
        }
    }

    static string Line(Rect rect, string problem, SceneObject target) =>
        $"{Maths.RoundToInt(rect.X),5} {Maths.RoundToInt(Display.Height - rect.Top),4} {Maths.RoundToInt(rect.Width)}x"
        + $"{Maths.RoundToInt(rect.Height)}  {problem}  <{target.Path}>";
}
