namespace Greenvine.Driver;

/// <summary>The arrows that point a new player at the one button a lesson waits for.</summary>
static class TutorialArrows
{
    /// <summary>
    /// One line for each arrow that does not show whole, at pixels from the top left: cut short by a panel that clips its button or by the
    /// screen's edge, or drawn under something else. While a lesson waits for its button every other button is held back, so an arrow
    /// that cannot be seen leaves the player with a screen that answers nothing and says nothing.
    /// </summary>
    public static IEnumerable<string> Unseen()
    {
        var arrows = Scenes.FindAll<TutorialArrow>().ConvertAll(arrow => arrow.Owner.IsActiveInHierarchy ? arrow.Owner.GetBelow<Widget>() : null)
            .FindAll(pointer => pointer != null && pointer.IsActiveAndEnabled);
        if (arrows.Count == 0)
            yield break;

        var screen = new Box(0, 0, Display.Width, Display.Height);
        var drawn = Scenes.FindAll<Widget>().FindAll(widget => widget is Label or ImageWidget or ColorBox && widget.IsVisible);
        foreach (var pointer in arrows)
        {
            var arrow = pointer!.Owner.GetAbove<TutorialArrow>()!.Owner;
            var rect = OnScreen.RectOf(pointer);
            var line = $"{Maths.RoundToInt(rect.X),5} {Maths.RoundToInt(Display.Height - rect.Top),4} {Maths.RoundToInt(rect.Width)}x"
                + $"{Maths.RoundToInt(rect.Height)}  the lesson's arrow";
            var target = arrow.Parent != null ? arrow.Parent.Path : arrow.Path;
            if (pointer.ClipBox.Intersect(pointer.WorldBox) != pointer.WorldBox || screen.Intersect(rect) != (Box)rect)
                yield return $"{line} cut off  <{target}>";
            var over = drawn.Find(widget => !widget.Owner.IsBelow(arrow) && ((Box)OnScreen.RectOf(widget)).Overlaps(rect)
                && OnScreen.IsDrawnOver(widget.Owner, pointer.Owner));
            if (over != null)
                yield return $"{line} under {over.Owner.Path}  <{target}>";
        }
    }
}
