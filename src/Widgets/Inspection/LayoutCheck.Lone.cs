namespace Greenvine.Widgets;

// A button alone on its line in the lower half of its window stands in the window's middle, or at its side: one that stands a little
// aside reads as one of a pair whose other half is missing, as a card's 確認 beside the room that it keeps for a page number it does not
// show.
public static partial class LayoutCheck
{
    // How far a lone button's middle may stand from its window's, in layout units.
    const float LoneButtonOffMiddle = 10;

    // How near its window's side a button stands that is placed at the side, in layout units: a window's padding and a little more.
    const float LoneButtonAtSide = 64;

    static void CheckLoneButtons(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Alpha < 0.5f || item.Item is not Widget { IsActiveAndEnabled: true } face
                || face.Owner.Get<Button>() is not { Enabled: true } || Overhangs(face.Owner))
                continue;
            // A card of a list has its button at its row's end, as its rows above and below do.
            var window = FrameAround(face.Owner);
            if (window == null || window.Owner.GetAbove<ScrollView>() != null)
                continue;
            var (box, windowBox) = (item.Rect(face.LocalBox), item.Rect(window.LocalBox, window.Owner));
            if (!box.HasArea || box.Center.Y > windowBox.Center.Y || box.Width > windowBox.Width / 2)
                continue;
            // One at its window's side, as a row of tools at the window's end with one tool shown, stands there on purpose.
            var off = (box.Center.X - windowBox.Center.X) * item.UnitsPerPixel;
            var fromSide = MathF.Min(box.Min.X - windowBox.Min.X, windowBox.Max.X - box.Max.X) * item.UnitsPerPixel;
            if (MathF.Abs(off) <= LoneButtonOffMiddle || fromSide <= LoneButtonAtSide || !IsAloneOnItsLine(seen, item, box, window))
                continue;
            var label = face.Owner.GetBelow<Label>();
            var caption = label != null ? label.PlainText : "";
            faults.Add(new($"a lone button off its window's middle ({MathF.Abs(off):0} units)", face.Owner, caption, box));
        }
    }

    // Nothing else of its window stands on its line: no text, picture or button beside it, nor a part that spans the line, such as
    // a list, though a window opened over it hide them; and no other button stands in its column, as in a grid of buttons whose last
    // row holds one. What the button holds, what overhangs and the window's own surfaces around it do not count.
    static bool IsAloneOnItsLine(List<Seen> seen, in Seen button, Box box, Widget window)
    {
        foreach (var other in seen)
        {
            if (other.Alpha < 0.05f || other.Item is not Widget { IsActiveAndEnabled: true } widget
                || other.Item == button.Item || widget.Owner.IsBelow(button.Item.Owner) || !widget.Owner.IsBelow(window.Owner)
                || button.Item.Owner.IsBelow(widget.Owner) || Overhangs(widget.Owner) || widget.GetType() == typeof(Widget)
                || widget is Label { PlainText: "" })
                continue;
            var otherBox = widget is Label label ? other.Rect(label.PrintedBox) : other.Rect(widget.LocalBox);
            if (otherBox.HasArea && otherBox.Min.Y < box.Max.Y && otherBox.Max.Y > box.Min.Y)
                return false;
            if (widget.Owner.Get<Button>() != null && MathF.Abs(otherBox.Center.X - box.Center.X) <= button.Slack)
                return false;
        }

        return true;
    }
}
