namespace Greenvine.Driver;

/// <summary>The arrows that point a new player at the one button a lesson waits for.</summary>
static class TutorialArrows
{
    /// <summary>
    /// One line for each arrow that misleads, at pixels from the top left: one that does not show whole, being cut short by a panel that
    /// clips its button or by the screen's edge, or drawn under something else; one that lies over the icon or the words of another
    /// button, and reads as part of it, over words beside it, such as a level or a count, which it hides, or over the words of its own; one that points at a button which a tap does not reach while the
    /// lesson waits for it. While a lesson waits for its button every other button is held back, so such an arrow leaves the player with
    /// a screen that answers nothing.
    /// </summary>
    public static IEnumerable<string> Misplaced()
    {
        var arrows = Scenes.FindAll<TutorialArrow>().ConvertAll(arrow => arrow.Owner.IsActiveInHierarchy ? arrow.Owner.GetBelow<Widget>() : null)
            .FindAll(pointer => pointer != null && pointer.IsActiveAndEnabled);
        if (arrows.Count == 0)
            yield break;

        var screen = new Box(0, 0, Display.Width, Display.Height);
        var messages = Scenes.FindAll<DialogCommon>().FindAll(message => message.Owner.IsActiveInHierarchy);
        var drawn = Scenes.FindAll<Widget>().FindAll(widget => widget is Label or ImageWidget or ColorBox && widget.IsVisible);
        var covers = OnScreen.Covers();
        // Words count where they are printed, not over the whole of their label's box, which may run across a row.
        var printed = new Dictionary<Widget, Box>();
        foreach (var text in OnScreen.Texts())
            printed.TryAdd(text.Label, text.ScreenRect);
        Box Face(Widget widget) => widget is Label ? printed.GetValueOrDefault(widget, Box.Empty) : OnScreen.RectOf(widget);
        // Words under a window, as a page's are under the window opened over it, are not seen where the window covers them whole.
        bool UnderWindow(Widget words) => Face(words) is var face && drawn.Exists(panel => panel is ImageWidget or ColorBox && panel.Color.A >= 0.95f
            && ((Box)OnScreen.RectOf(panel)) is var cover && cover.Contains(face.Min) && cover.Contains(face.Max) && OnScreen.IsDrawnOver(panel.Owner, words.Owner));
        foreach (var pointer in arrows)
        {
            var arrow = pointer!.Owner.GetAbove<TutorialArrow>()!.Owner;
            var rect = OnScreen.RectOf(pointer);
            var line = $"{Maths.RoundToInt(rect.X),5} {Maths.RoundToInt(Display.Height - rect.Top),4} {Maths.RoundToInt(rect.Width)}x"
                + $"{Maths.RoundToInt(rect.Height)}  the lesson's arrow";
            var target = arrow.Parent != null ? arrow.Parent.Path : arrow.Path;
            // A message opened over the lesson, such as the answer to a tap that it holds back, hides the arrow until it is closed.
            if (messages.Exists(message => arrow.Parent != null && !arrow.Parent.IsBelow(message.Owner)))
                continue;
            // A window opened over the button that the arrow points at, as the talk's record over its own button, hides the button: an
            // arrow left over the window points at nothing there.
            var pointedFace = arrow.Parent != null ? arrow.Parent.Get<Widget>() : null;
            if (pointedFace != null)
            {
                var under = (Box)OnScreen.RectOf(pointedFace);
                foreach (var (frame, frameRect) in OnScreen.Frames())
                {
                    if (frame.Owner.IsBelow(arrow) || arrow.IsBelow(frame.Owner) || !OnScreen.IsDrawnOver(frame.Owner, pointedFace.Owner)
                        || !OnScreen.IsDrawnOver(pointer.Owner, frame.Owner) || !((Box)frameRect).Overlaps(rect) || !((Box)frameRect).Overlaps(under))
                        continue;
                    yield return $"{line} over a window opened over what it points at, {frame.Owner.Path}  <{target}>";
                    break;
                }
            }
            if (pointer.ClipBox.Intersect(pointer.WorldBox) != pointer.WorldBox || screen.Intersect(rect) != (Box)rect)
                yield return $"{line} cut off  <{target}>";
            var over = drawn.Find(widget => !widget.Owner.IsBelow(arrow) && ((Box)OnScreen.RectOf(widget)).Overlaps(rect)
                && OnScreen.IsDrawnOver(widget.Owner, pointer.Owner));
            if (over != null)
                yield return $"{line} under {over.Owner.Path}  <{target}>";
            var pointed = arrow.Parent;
            if (pointed == null)
                continue;
            // The pointer's triangle leaves the corners of its box empty.
            var body = ((Box)rect).Part(new Box(0.2f, 0.2f, 0.8f, 0.8f));
            var face = drawn.Find(widget => IsOtherButtonsFace(widget, pointed, arrow) && Face(widget).Overlaps(body)
                && !OnScreen.IsDrawnOver(widget.Owner, pointer.Owner) && !OnScreen.IsHidden(widget.Owner, covers));
            if (face != null)
                yield return $"{line} over another button's {(face is Label ? "words" : "picture")} {face.Owner.Path}  <{target}>";
            var beside = face == null ? drawn.Find(widget => widget is Label && !widget.Owner.IsBelow(arrow) && !widget.Owner.IsBelow(pointed)
                && Face(widget).Overlaps(body) && !OnScreen.IsDrawnOver(widget.Owner, pointer.Owner) && !OnScreen.IsHidden(widget.Owner, covers)
                && !UnderWindow(widget)) : null;
            if (beside != null)
                yield return $"{line} over the words beside it {beside.Owner.Path}  <{target}>";
            var own = drawn.Find(widget => widget is Label && widget.Owner.IsBelow(pointed) && !widget.Owner.IsBelow(arrow) && Face(widget).Overlaps(body));
            if (own != null)
                yield return $"{line} over the words of the button it points at  <{target}>";
            if (pointed.Get<TutorialButton>() != null && TutorialManager.Instance.IsRequestButtonNow() && !CanBeTapped(pointed))
                yield return $"{line} on a button that a tap does not reach  <{target}>";
        }
    }

    /// <summary>
    /// Whether a widget is the icon or the words of a button other than the one pointed at, as a menu's tile shows them: an arrow over them
    /// reads as part of that button. A button's own face, the plate under its icon and words, does not count.
    /// </summary>
    static bool IsOtherButtonsFace(Widget widget, SceneObject pointed, SceneObject arrow)
    {
        if (widget is ColorBox || widget.Owner.IsBelow(arrow) || widget.Owner.IsBelow(pointed))
            return false;
        var button = widget.Owner.GetAbove<Button>();
        if (button == null || button.Owner == widget.Owner || pointed.IsBelow(button.Owner) || !button.Owner.IsActiveInHierarchy)
            return false;
        var plate = button.Owner.Get<Widget>();
        var (face, whole) = (OnScreen.RectOf(widget), OnScreen.RectOf(plate != null ? plate : widget));
        return face.Width * face.Height < 0.6f * whole.Width * whole.Height;
    }

    /// <summary>Whether a tap on the middle of what the arrow points at reaches it, or something of its own.</summary>
    static bool CanBeTapped(SceneObject pointed)
    {
        var widget = pointed.Get<Widget>();
        if (widget == null)
            return true;
        var hit = OnScreen.HitAt(OnScreen.RectOf(widget).Center);
        return hit != null && (hit == pointed || hit.IsBelow(pointed) || pointed.IsBelow(hit));
    }
}
