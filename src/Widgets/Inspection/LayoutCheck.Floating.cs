namespace Greenvine.Widgets;

// What floats where a window of another shape than the layout's shows more: a screen's part that lies on the layout's edge but, the
// window showing more beyond it, not on the screen's; and a label's icon left far from its words.
public static partial class LayoutCheck
{
    // What lies this close to an edge of the layout, in layout units, stands on it.
    const float OnAnEdge = 30;

    // A screen's windows that come this close to both edges of the layout along an axis, in layout units, fill it there between the
    // screen's bars: as deep as a title ribbon's band at the most.
    const float BarBand = 120;

    // The most room between an icon and the words that it heads, in layout units.
    const float IconGap = 24;

    static void CheckFloating(List<Seen> seen, int hudBelow, List<LayoutFault> faults)
    {
        // A picture made of parts, such as a village's backdrop with its buildings and the sky beyond it, floats or not as a whole.
        Dictionary<SceneObject, (Seen Item, Box Box, Box? Laid)> pictures = [];
        List<(Seen Item, Widget Frame, bool InTheMiddle)> frames = [], kept = [];
        foreach (var item in seen)
        {
            // A map's drawings float or not with the map, which is placed as a whole in its view, panned or shown whole.
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || widget is Label || item.Alpha < 0.05f
                || widget.Role is LayoutRole.Ornament or LayoutRole.FollowsWorld || IsWorldMark(widget.Owner) || FrameAbove(widget.Owner)
                || IsOnMap(item))
                continue;
            var picture = widget is ImageWidget ? PictureOf(widget.Owner) : null;
            var overhangs = Overhangs(widget.Owner);
            // A glow adds light to what lies under it, past the screen's edge or not: it is no surface that runs on to an edge.
            if (overhangs && picture == null)
            {
                if (widget is not ImageWidget { Additive: true } && ShortOfTheScreen(seen, item, widget) is { } side)
                    faults.Add(new($"floating {side.Edge}", side.Thing, "", side.Box));
                continue;
            }
            // A window in the middle of the screen, over a shade, is none of the windows that fill the screen between its bars; one
            // drawn with the bars, as the screen's own body, is one of them across, though it says that it stands in the middle: it may
            // keep the height that its parts are placed for in a taller window, but a wider window's room beside it is the screen's.
            var inTheMiddle = StandsInTheMiddle(widget.Owner);
            if (widget.Role == LayoutRole.Frame && !IsNotice(widget.Owner) && !overhangs && (!inTheMiddle || IsDrawnWithItsBars(widget.Owner)))
            {
                if (widget.Owner.Get<KeepsItsSize>() == null)
                    frames.Add((item, widget, inTheMiddle));
                // A window that keeps its size is none that shares the room beside it, but one drawn with a screen's bars is still
                // that screen's body, which reaches as near its bars at every shape as it does at the layout's; one pinned to an edge,
                // as a launcher's drawer fitted to its tiles, stands where its pin puts it.
                else if (IsDrawnWithItsBars(widget.Owner) && float.IsNaN(FollowedEdge(widget.Owner, 1)))
                    kept.Add((item, widget, inTheMiddle));
            }
            if (picture != null)
            {
                // A part wholly beyond the screen's edge, such as a mote drifting past it, is out of sight: were it joined to the
                // rest, it would make a picture whose every part in sight lies under a window seem to float where the motes are.
                var part = item.Rect(widget.LocalBox);
                if (!part.Overlaps(item.Screen))
                    continue;
                // A part that overhangs, such as a backdrop's sky going on beyond its edges for a window of another shape, carries the
                // picture as far as it reaches, but says nothing of where the layout puts the picture at its own shape.
                Box? laid = overhangs ? null : AtTheLayoutsShape(item, widget.Owner, part);
                pictures[picture] = pictures.TryGetValue(picture, out var sofar)
                    ? (sofar.Item, sofar.Box.Join(part), sofar.Laid is { } before && laid is { } now ? before.Join(now) : sofar.Laid ?? laid)
                    : (item, part, laid);
                continue;
            }

            if (widget.Role != LayoutRole.Frame && !(widget is ImageWidget && widget.Width >= 100 && widget.Height >= 40))
                continue;
            if (Floats(item, widget.Owner, item.Rect(widget.LocalBox)) is { } edge)
                faults.Add(new($"floating {edge}", widget.Owner, "", item.Rect(widget.LocalBox)));
        }

        foreach (var (picture, (item, box, laid)) in pictures)
        {
            if (laid is { } atItsShape && Floats(item, picture, box, atItsShape) is { } edge)
                faults.Add(new($"floating {edge}", picture, "", box));
        }

        CheckScreensBetweenBars([.. frames, .. kept], faults);
        CheckFramesUpToTheirNeighbours(seen, frames, faults);
        CheckFramesFilled(seen, faults);
        CheckPagersUnderTheirPages(seen, faults);
        CheckRoomKeptAtTheSide(seen, faults);
        CheckListsFilled(seen, faults);
        CheckIconsBesideTexts(seen, faults);
        CheckKeptTogether(seen, hudBelow, faults);
        CheckTextsNearerTheNextIcon(seen, faults);
        CheckNumbersBesideTheirMarks(seen, faults);
        CheckBareBands(seen, hudBelow, faults);
        CheckShares(seen, faults);
    }

    // Marks that read as one with the number beside them: a level's mark before it, and a fraction's "/" after it, with its limit or
    // as a label of its own before the limit's.
    static readonly string[] LevelMarks = ["Lv", "Lv.", "LV", "等級"];

    /// <summary>
    /// A number with a mark that reads as one with it standing far from it in its row: "30" and "/30" with the room of a blank between
    /// them, or "Lv" and "15" with the room of a letter or more.
    /// </summary>
    static void CheckNumbersBesideTheirMarks(List<Seen> seen, List<LayoutFault> faults)
    {
        var texts = seen.FindAll(item => !item.IsHidden && item.Item is Label { IsActiveAndEnabled: true, PlainText: not "", LineCount: 1 }
            && item.Alpha > 0.05f);
        foreach (var first in texts)
        {
            var before = (Label)first.Item;
            foreach (var second in texts)
            {
                var after = (Label)second.Item;
                if (after == before || after.Owner.Parent != before.Owner.Parent || !ReadAsOne(before.PlainText.Trim(), after.PlainText.Trim()))
                    continue;
                var (left, right) = (first.Rect(before.PrintedBox), second.Rect(after.PrintedBox));
                if (Math.Abs(left.Center.Y - right.Center.Y) > Math.Min(left.Height, right.Height) / 2 || right.Min.X < left.Min.X)
                    continue;
                var letter = Math.Min(before.PrintedFontSize, after.PrintedFontSize);
                var farthest = after.PlainText.TrimStart().StartsWith('/') || before.PlainText.Trim() == "/" ? SlashGap : LevelGap;
                if ((right.Min.X - left.Max.X) * first.UnitsPerPixel > farthest * letter && !texts.Exists(other => other.Item is Label between
                        && between != before && between != after && between.Owner.Parent == before.Owner.Parent
                        && other.Rect(between.PrintedBox).Center.X is var x && x > left.Max.X && x < right.Min.X))
                    faults.Add(new("a number far from its mark", after.Owner, $"{before.PlainText}…{after.PlainText}", left.Join(right), before.Owner));
            }
        }
    }

    // How far, in letters, a number may stand from its mark: a level's mark may keep a blank from it ("Lv 30"); a fraction's slash
    // follows its number at once, as "30/30" is written, so the room of a blank is already too far.
    const float LevelGap = 0.6f;
    const float SlashGap = 0.15f;

    static bool ReadAsOne(string before, string after) =>
        IsNumber(before) && before.Any(char.IsDigit) && after.StartsWith('/') && (after == "/" || after.Skip(1).Any(char.IsDigit))
        || before == "/" && IsNumber(after) && after.Any(char.IsDigit)
        || LevelMarks.Contains(before) && IsNumber(after) && after.Any(char.IsDigit);

    /// <summary>
    /// A screen whose bars follow the window's edges, such as a title ribbon and a currency bar, and whose windows fill the layout between
    /// them up and down, fills a taller window there: its windows taken together, each where the layout put it, reach as near the
    /// screen's top and foot as they reach the layout's. Across, a wider window keeps them together as the layout placed them, in the
    /// middle: they span no more than they spanned at the layout's shape, and stand as far from its middle.
    /// </summary>
    static void CheckScreensBetweenBars(List<(Seen Item, Widget Frame, bool InTheMiddle)> frames, List<LayoutFault> faults)
    {
        foreach (var screen in frames.GroupBy(frame => ScreenOf(frame.Frame.Owner)).Where(group => group.Key != null))
        {
            // A window of it found floating on its own is told once.
            if (faults.Exists(fault => fault.Problem.StartsWith("floating", StringComparison.Ordinal) && fault.Target.IsBelow(screen.Key!)))
                continue;
            var first = screen.First().Item;
            var perUnit = 1 / first.UnitsPerPixel;
            var view = first.Screen;
            var layout = Box.Around(view.Center, new Vector2(UiRoot.Width, UiRoot.Height) * perUnit);
            var band = BarBand * perUnit;
            for (var axis = 0; axis < 2; axis++)
            {
                if (axis == 0)
                {
                    if (SpreadAcross(screen, first, layout, perUnit) is { } spread)
                    {
                        faults.Add(spread);
                        break;
                    }
                    continue;
                }
                // Up and down, a screen's windows flush with its bars at the layout's shape stay flush with them at every shape,
                // those that say they stand in the middle or keep their size too: what keeps the height that it was made for leaves a
                // bare band above and below it in a taller window, where the screens beside it reach the bars.
                // What follows the top or the foot no deeper than a bar's band, as a currency bar's plates beside the ribbon, is one of
                // the bars, none of the windows between them; a window carried to the foot is still one.
                var between = screen.Where(frame => float.IsNaN(FollowedEdge(frame.Frame.Owner, 1))
                    || frame.Item.Rect(frame.Frame.LocalBox).Height * frame.Item.UnitsPerPixel > BarBand).ToList();
                var (atLayout, now) = (Box.Empty, Box.Empty);
                foreach (var (item, frame, _) in between)
                {
                    var box = item.Rect(frame.LocalBox);
                    (atLayout, now) = (atLayout.Join(AtTheLayoutsShape(item, frame.Owner, box)), now.Join(box));
                }

                if (!now.HasArea || view.Size[axis] - layout.Size[axis] <= 2 * OnAnEdge * perUnit
                    || atLayout.Min[axis] - layout.Min[axis] > band || layout.Max[axis] - atLayout.Max[axis] > band)
                    continue;
                var (low, high) = (now.Min[axis] - view.Min[axis] > band, view.Max[axis] - now.Max[axis] > band);
                if (!low && !high)
                    continue;
                var edge = axis == 0 ? (low ? "left edge" : "right edge") : (high ? "top" : "foot");
                var side = between.OrderBy(frame => low ? frame.Item.Rect(frame.Frame.LocalBox).Min[axis] : -frame.Item.Rect(frame.Frame.LocalBox).Max[axis]).First();
                faults.Add(new($"floating short of the screen's {edge} between its bars", side.Frame.Owner, "", now));
                break;
            }
        }
    }

    /// <summary>
    /// Whether a screen's windows, in a window wider than the layout, span more than at the layout's shape, as cards that spread to the
    /// screen's sides, or have left the place that the layout gave them about the middle.
    /// </summary>
    static LayoutFault? SpreadAcross(IGrouping<SceneObject?, (Seen Item, Widget Frame, bool InTheMiddle)> screen, in Seen first, Box layout, float perUnit)
    {
        var view = first.Screen;
        if (view.Width - layout.Width <= 2 * OnAnEdge * perUnit)
            return null;
        // What follows a side, as a currency bar's plates or a HUD's corner, goes out to it by design.
        var (atLayout, now, count) = (Box.Empty, Box.Empty, 0);
        foreach (var (item, frame, _) in screen)
        {
            // What keeps its size takes no share of a wider window's room, and does not spread.
            if (!float.IsNaN(FollowedEdge(frame.Owner, 0)) || frame.Owner.Get<KeepsItsSize>() != null)
                continue;
            var box = item.Rect(frame.LocalBox);
            (atLayout, now, count) = (atLayout.Join(AtTheLayoutsShape(item, frame.Owner, box)), now.Join(box), count + 1);
        }
        var near = OnAnEdge * perUnit;
        if (!now.HasArea || count < 2)
            return null;
        if (now.Width - atLayout.Width > 2 * near)
            return new($"spread across a wider window ({atLayout.Width * first.UnitsPerPixel:0} to {now.Width * first.UnitsPerPixel:0})",
                screen.First().Frame.Owner, "", now);
        return Math.Abs(now.Center.X - view.Center.X - (atLayout.Center.X - layout.Center.X)) > near
            ? new("off the middle of a wider window", screen.First().Frame.Owner, "", now)
            : null;
    }

    // What lies this near a frame's edge at the layout's shape, in layout units, stands on it: the padding of a window.
    const float OnAFramesEdge = 48;

    // What takes this share of a frame along an axis at the layout's shape fills it there.
    const float Fills = 0.8f;

    /// <summary>
    /// A frame that grows with the room beyond the layout, as a screen's window or an inset in it, keeps what it holds where the layout
    /// put it against its edges: what fills it, or stands on one of its edges, at the layout's shape does so at every shape, as a grid of
    /// tiles that filled a window fills the taller one, and the words at an inset's top stay at its top. Parts inside a frame of their
    /// own are that frame's, and a list counts by its view.
    /// </summary>
    static void CheckFramesFilled(List<Seen> seen, List<LayoutFault> faults)
    {
        Dictionary<Widget, (Seen Item, Box Now, Box Laid)> frames = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true, Role: LayoutRole.Frame } frame || item.Alpha < 0.05f
                || Overhangs(frame.Owner) || IsWorldMark(frame.Owner) || IsNotice(frame.Owner))
                continue;
            var now = item.Rect(frame.LocalBox);
            var laid = AtTheLayoutsShape(item, frame.Owner, now);
            var near = OnAnEdge / item.UnitsPerPixel;
            if (now.Width - laid.Width > 2 * near || now.Height - laid.Height > 2 * near)
                frames.TryAdd(frame, (item, now, laid));
        }
        if (frames.Count == 0)
            return;

        Dictionary<Widget, (Box Now, Box Laid, SceneObject[] Parts)> held = [];
        void Hold(Widget frame, SceneObject part, Box now, Box laid) =>
            held[frame] = held.TryGetValue(frame, out var sofar)
                ? (sofar.Now.Join(now), sofar.Laid.Join(laid), [.. sofar.Parts, part])
                : (now, laid, [part]);
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || widget.GetType() == typeof(Widget)
                || item.Alpha < 0.05f || widget.Role is LayoutRole.Ornament || widget is Label { PlainText: "" }
                || Overhangs(widget.Owner))
                continue;
            var frame = FrameAround(widget.Owner);
            if (frame == null || !frames.ContainsKey(frame))
                continue;
            // A frame as large as the picture that keeps its shape in it stands where the slot that it takes its room from does.
            var slot = SlotOfFramedPicture(widget.Owner);
            var (part, now) = slot != null
                ? (slot.Owner, item.Rect(slot.LocalBox, slot.Owner))
                : (widget.Owner, item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox));
            Hold(frame, widget.Owner, now, AtTheLayoutsShape(item, part, now));
        }
        foreach (var (frame, (item, _, _)) in frames)
        {
            foreach (var view in frame.Owner.GetAllBelow<ScrollView>())
            {
                if (view.Owner.IsActiveInHierarchy && view.Owner.Parent != null && FrameAround(view.Owner) == frame)
                {
                    var now = item.Rect(view.Panel.ClearView, view.Owner);
                    Hold(frame, view.Owner, now, AtTheLayoutsShape(item, view.Owner, now));
                }
            }
        }

        foreach (var (frame, (item, box, laid)) in frames)
        {
            if (!held.TryGetValue(frame, out var parts) || StandsInTheMiddle(frame.Owner))
                continue;
            var perUnit = 1 / item.UnitsPerPixel;
            var (near, onEdge) = (OnAnEdge * perUnit, OnAFramesEdge * perUnit);
            // What says that it stands in the middle, as cards that keep the height that their parts are placed for on a board that
            // grows about them, keeps as much room on either side of it as at the layout's shape.
            var inItsMiddle = Array.TrueForAll(parts.Parts, part => StandsInTheMiddleOf(part, frame.Owner));
            string? edge = null;
            for (var axis = 0; axis < 2 && edge == null; axis++)
            {
                if (box.Size[axis] - laid.Size[axis] <= 2 * near)
                    continue;
                // A part that code ties to the frame's edge, as an anchor or the frame's own padding does, comes back to the layout's
                // place by none of the stretch's shares and seems to stand beyond the frame there: it stands as far from that edge as
                // it does now.
                var (low, high) = (parts.Now.Min[axis] - box.Min[axis], box.Max[axis] - parts.Now.Max[axis]);
                var (lowLaid, highLaid) = (parts.Laid.Min[axis] - laid.Min[axis], laid.Max[axis] - parts.Laid.Max[axis]);
                (lowLaid, highLaid) = (lowLaid < -item.Slack ? Math.Max(0, low) : Math.Max(0, lowLaid), highLaid < -item.Slack ? Math.Max(0, high) : Math.Max(0, highLaid));
                if (inItsMiddle && Math.Abs(low - high - (lowLaid - highLaid)) <= 2 * near)
                    continue;
                // What fills the frame keeps filling it; what stands on one edge, with more room on the other side, keeps to that edge;
                // what stands in the middle with room on both sides, as a note in an empty inset, may stay in the middle.
                var fills = parts.Laid.Size[axis] >= Fills * laid.Size[axis];
                var (onHigh, onLow) = (highLaid <= onEdge && (fills || lowLaid - highLaid > near), lowLaid <= onEdge && (fills || highLaid - lowLaid > near));
                if (onHigh && high - highLaid > near)
                    edge = axis == 0 ? "in from its frame's right edge" : "down from its frame's top";
                else if (onLow && low - lowLaid > near)
                    edge = axis == 0 ? "in from its frame's left edge" : "up from its frame's foot";
                // A list that fills the frame with what goes with it, with some room at both edges, as a list and its buttons under a
                // window's heading, fills it still, taking the room, rather than keeping its size while the frame grows away from it;
                // what shows all it has, as two skills under an item's stats, may keep its size.
                else if (fills && parts.Now.Size[axis] < Fills * box.Size[axis] && low + high - lowLaid - highLaid > 2 * near
                    && HoldsAList(frame.Owner))
                    edge = axis == 0 ? "short of filling its frame's width" : "short of filling its frame's height";
            }
            if (edge != null)
                faults.Add(new($"floating {edge}", frame.Owner, "", parts.Now, parts.Parts[0]));
        }
    }

    // How far below what they count a row of page marks may stand, in layout units.
    const float PagerReach = 48;

    /// <summary>
    /// A row of page marks stands right under what it pages: the nearest part of its frame above it, across from it, is within reach,
    /// as the dots under a set's contents, however much room a taller window leaves below the pages; or a part of the page beside it
    /// comes down to its row, whose foot the marks stand level with.
    /// </summary>
    /// <remarks>The screen's pixels count up from its foot.</remarks>
    static void CheckPagersUnderTheirPages(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var pager in seen)
        {
            if (pager.IsHidden || pager.Item is not Widget { IsActiveAndEnabled: true, Role: LayoutRole.Pager } marks || pager.Alpha < 0.05f)
                continue;
            var box = pager.Rect(marks.LocalBox);
            var frame = FrameAround(marks.Owner);
            if (!box.HasArea || frame == null || StandsByItsTurns(marks.Owner))
                continue;
            var nearest = float.MaxValue;
            SceneObject? above = null;
            var reach = PagerReach / pager.UnitsPerPixel;
            var levelWithAFoot = false;
            foreach (var item in seen)
            {
                if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || widget.GetType() == typeof(Widget)
                    || item.Alpha < 0.05f || widget.Role is LayoutRole.Ornament || widget is Label { PlainText: "" } || Overhangs(widget.Owner)
                    || widget.Owner == marks.Owner || widget.Owner.IsBelow(marks.Owner) || FrameAround(widget.Owner) != frame)
                    continue;
                var rect = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox);
                // A part of the page beside the marks that comes down to their row, as a model's stage beside a short column of
                // stats: the marks stand at the page's foot.
                levelWithAFoot |= rect.Max.Y > box.Max.Y + reach && rect.Min.Y <= box.Max.Y && rect.Min.Y >= box.Min.Y - reach / 4;
                if (rect.Min.Y < box.Max.Y - pager.Slack || Math.Min(rect.Max.X, box.Max.X) <= Math.Max(rect.Min.X, box.Min.X))
                    continue;
                if (rect.Min.Y - box.Max.Y < nearest)
                    (nearest, above) = (rect.Min.Y - box.Max.Y, widget.Owner);
            }
            if (above != null && nearest > reach && !levelWithAFoot)
                faults.Add(new("page marks far under their pages", marks.Owner, "", box, above));
        }
    }

    // A page's number set in a row with the buttons that turn the pages, as a card's footer holds its arrows and number, reads with
    // those buttons wherever the row stands.
    static bool StandsByItsTurns(SceneObject marks) =>
        marks.Parent != null && marks.Parent.Children.Any(other => other != marks && other.IsActiveInHierarchy && other.Get<Button>() != null);

    // A list with more to show than its view holds, which a taller view would show more of.
    static bool HoldsAList(SceneObject frame) => frame.GetAllBelow<ScrollView>().Any(view => view.Owner.IsActiveInHierarchy && view.CanScroll);

    /// <summary>
    /// A list whose rows fill it across the axis along which it does not scroll at the layout's shape, as a vertical list's rows fill its
    /// width, fills it so at every shape: the rows that it shows, taken together, leave no more room beside them in the list than they
    /// left at the layout's own shape.
    /// </summary>
    static void CheckListsFilled(List<Seen> seen, List<LayoutFault> faults)
    {
        Dictionary<ScrollView, (Seen Item, Box Now, Box Laid, SceneObject Row)> lists = [];
        // Rows under a window opened over the list, as a player's details over a board, are still there: they reach the list's ends.
        Dictionary<ScrollView, Box> reach = [];
        foreach (var item in seen)
        {
            if (item.Item is Label || item.Item is not Widget { IsActiveAndEnabled: true } widget || widget.GetType() == typeof(Widget)
                || item.Alpha < 0.05f || widget.Role is LayoutRole.Ornament || Overhangs(widget.Owner))
                continue;
            if (item.IsHidden)
            {
                var covered = RowOfList(widget.Owner);
                var under = covered != null ? covered.GetAbove<ScrollView>() : null;
                if (under != null)
                    reach[under] = reach.TryGetValue(under, out var far) ? far.Join(item.Rect(widget.LocalBox)) : item.Rect(widget.LocalBox);
                continue;
            }
            var row = RowOfList(widget.Owner);
            var view = row != null ? row.GetAbove<ScrollView>() : null;
            if (row == null || view == null || view.Axes == ScrollAxes.Both || !view.Owner.IsActive)
                continue;
            // A cell of a grid in a row, such as an item's tile among a bag's five, keeps its own size: the row that holds it is what
            // fills the list, and its cells stand together in it.
            var outer = RowOfList(row.Parent!);
            if (outer != null && outer.IsBelow(view.Owner))
                continue;
            // So are cells of a size of their own that the list's grid places several to a line and stands together in the middle of
            // its width, as a pair of banners whose pictures keep their shape: each line of them is what fills the list.
            if (row.Parent!.Get<Grid>() is { PerLine: > 1 } cells && cells.Pivot.Fractions()[view.Axes == ScrollAxes.Vertical ? 0 : 1] == 0.5f)
                continue;
            var now = item.Rect(widget.LocalBox);
            var laid = AtTheLayoutsShape(item, widget.Owner, now);
            lists[view] = lists.TryGetValue(view, out var sofar)
                ? (sofar.Item, sofar.Now.Join(now), sofar.Laid.Join(laid), sofar.Row)
                : (item, now, laid, row);
        }

        foreach (var (view, (item, rows, laidRows, row)) in lists)
        {
            var axis = view.Axes == ScrollAxes.Vertical ? 0 : 1;
            var perUnit = 1 / item.UnitsPerPixel;
            if (EndsShort(view, item, reach.TryGetValue(view, out var covered) ? rows.Join(covered) : rows) is { } end)
                faults.Add(new($"short of its list's {end}, which its items reach", row, "", rows, view.Owner));
            var beyond = Vector2.Max(item.Screen.Size * item.UnitsPerPixel - new Vector2(UiRoot.Width, UiRoot.Height), Vector2.Zero);
            if (beyond[axis] <= 2 * OnAnEdge)
                continue;
            var clear = item.Rect(view.Panel.ClearView, view.Owner);
            var stretch = view.Owner.Get<ScreenStretch>();
            var grown = stretch != null && stretch.Enabled ? stretch.Grows[axis] * beyond[axis] * perUnit : 0;
            var (roomLaid, roomNow) = (clear.Size[axis] - grown - laidRows.Size[axis], clear.Size[axis] - rows.Size[axis]);
            if (roomLaid <= 2 * OnAnEdge * perUnit && roomNow - roomLaid > OnAnEdge * perUnit)
                faults.Add(new($"short of its list's {(axis == 0 ? "width" : "height")}", row, "", rows, view.Owner));
        }
    }

    /// <summary>
    /// Which end of a scrolling list its rows leave empty though the list's content reaches it, as a list of reused rows that made too
    /// few for a view that the window has made taller leaves a band above its arrow, or one whose top row fell away leaves a band at its
    /// top: "foot", "top", "left end" or "right end"; or null. At every shape, and whatever shape the window had when the list was filled,
    /// the rows that the view shows reach each end of it that the list's items reach or pass.
    /// </summary>
    static string? EndsShort(ScrollView view, in Seen item, Box rows)
    {
        // A list on its way somewhere is judged where it comes to rest; a carousel that goes round without end shows what lies about
        // the banner in view; and a list sliding away with its screen, partly off the screen, is leaving.
        var clear = item.Rect(view.Panel.ClearView, view.Owner);
        var wrap = view.Owner.GetBelow<WrapList>();
        if (view.IsSpringing || view.IsDragging || wrap != null && wrap.IsEndless || !Within(clear, item.Screen, item.Slack))
            return null;
        var content = item.Rect(view.AllContent, view.Owner);
        var near = OnAnEdge / item.UnitsPerPixel;
        var axis = view.Axes == ScrollAxes.Vertical ? 1 : 0;
        // The far end of a vertical list is its foot, of a sideways one its right.
        var (farEnd, nearEnd) = axis == 1 ? ("foot", "top") : ("right end", "left end");
        var (startsAt, endsAt) = axis == 1 ? (clear.Max.Y, clear.Min.Y) : (clear.Min.X, clear.Max.X);
        var (rowsStart, rowsEnd) = axis == 1 ? (rows.Max.Y, rows.Min.Y) : (rows.Min.X, rows.Max.X);
        var (contentStart, contentEnd) = axis == 1 ? (content.Max.Y, content.Min.Y) : (content.Min.X, content.Max.X);
        var sign = axis == 1 ? -1 : 1;
        // Along the list, from its start: how far the content and the rows reach.
        if ((contentEnd - endsAt) * sign >= -near && (endsAt - rowsEnd) * sign > near)
            return farEnd;
        if ((startsAt - contentStart) * sign >= -near && (rowsStart - startsAt) * sign > near)
            return nearEnd;
        return null;
    }

    /// <summary>
    /// The screen that a frame is part of: the nearest group above it with a bar that follows the window's edges, as a full screen's
    /// ribbon does, beside the frame; or null, as for a dialog's window.
    /// </summary>
    static SceneObject? ScreenOf(SceneObject frame)
    {
        for (var up = frame.Parent; up != null && up.Get<UiRoot>() == null; up = up.Parent)
        {
            foreach (var child in up.Children)
            {
                if (child.IsActive && !frame.IsBelow(child) && HoldsABar(child, depth: 2))
                    return up;
            }
        }

        return null;
    }

    // A bar that follows an edge of the window, on the node or a little below it, as a title's ribbon in a part of its own: one with
    // words, as a title or the currencies have; a figure pinned to a corner is none.
    static bool HoldsABar(SceneObject node, int depth)
    {
        var edge = node.Get<ScreenEdge>();
        if (edge != null && (edge.Edge.X is 0 or 1 || edge.Edge.Y is 0 or 1))
            return HasWords(node);
        if (depth == 0)
            return false;
        foreach (var child in node.Children)
        {
            if (child.IsActive && HoldsABar(child, depth - 1))
                return true;
        }

        return false;
    }


    /// <summary>
    /// Which edge of the layout a thing stands on, where the layout puts it at its own shape, while it stands in from the screen's edge
    /// now; or which of the screen's edges a thing that spans the layout falls short of; or null.
    /// </summary>
    static string? Floats(in Seen item, SceneObject thing, Box box, Box? atTheLayoutsShape = null)
    {
        var root = UiRoot.Around(thing);
        if (root == null || StandsInTheMiddle(thing))
            return null;
        var screen = item.Screen;
        var perUnit = 1 / item.UnitsPerPixel;
        var layout = Box.Around(screen.Center, new Vector2(UiRoot.Width, UiRoot.Height) * perUnit);
        var near = OnAnEdge * perUnit;
        var beyond = screen.Size - layout.Size;
        // What lies wholly beyond the screen's edge, such as a backdrop's margin for a wider window, is out of sight.
        if (!box.Overlaps(screen))
            return null;
        var laid = atTheLayoutsShape ?? AtTheLayoutsShape(item, thing, box);

        // What spans the layout from edge to edge along an axis, as a full screen's frame or a side column does, spans the screen;
        // across, a window of the screen's body as wide as the layout stays in the middle of a wider window with the rest of the body.
        if (beyond.X > 2 * near && laid.Width >= layout.Width - 2 * near && (laid.Height >= layout.Height - 2 * near || IsBar(laid, layout, near)))
        {
            if (box.Min.X - screen.Min.X > near)
                return "short of the screen's left edge";
            if (screen.Max.X - box.Max.X > near)
                return "short of the screen's right edge";
        }

        if (beyond.Y > 2 * near && laid.Height >= layout.Height - 2 * near)
        {
            if (screen.Max.Y - box.Max.Y > near)
                return "short of the screen's top";
            if (box.Min.Y - screen.Min.Y > near)
                return "short of the screen's foot";
        }

        // What the layout pins to the opposite edge, as a portrait standing on a talk box at the foot whose head comes near the top,
        // stands by that edge however near the other one it reaches. Across, a wider window keeps the screen's body in the middle as the
        // layout placed it: only a bar along the top or the foot, such as a title ribbon, or what follows a side goes out to the side.
        if (beyond.X > 2 * near && (IsBar(laid, layout, near) || !float.IsNaN(FollowedEdge(thing, 0))))
        {
            var (left, right) = (laid.Min.X - layout.Min.X, layout.Max.X - laid.Max.X);
            if (Math.Abs(left) < near && right > near && box.Min.X - screen.Min.X > near && FollowedEdge(thing, 0) != 1)
                return "in from the left of the screen's edge";
            if (Math.Abs(right) < near && left > near && screen.Max.X - box.Max.X > near && FollowedEdge(thing, 0) != 0)
                return "in from the right of the screen's edge";
        }

        if (beyond.Y > 2 * near)
        {
            var (bottom, top) = (laid.Min.Y - layout.Min.Y, layout.Max.Y - laid.Max.Y);
            if (Math.Abs(top) < near && bottom > near && screen.Max.Y - box.Max.Y > near && FollowedEdge(thing, 1) != 0)
                return "down from the top of the screen's edge";
            if (Math.Abs(bottom) < near && top > near && box.Min.Y - screen.Min.Y > near && FollowedEdge(thing, 1) != 1)
                return "up from the foot of the screen's edge";
        }

        return null;
    }

    // Whether what the layout puts there runs along its top or its foot, longer than deep and no deeper than a title ribbon's band, as
    // a ribbon or a footer's band does; near is OnAnEdge in pixels.
    static bool IsBar(Box laid, Box layout, float near) =>
        laid.Width >= 2 * laid.Height && laid.Height <= BarBand / OnAnEdge * near
        && (layout.Max.Y - laid.Max.Y < near || laid.Min.Y - layout.Min.Y < near);

    /// <summary>
    /// Which of the screen's edges a surface that overhangs, such as a title ribbon that runs on past the screen's left edge, stands
    /// short of at this shape though it reaches past the layout's edge there at the layout's shape: drawn short of the screen's edge,
    /// or carrying what stands on it, such as the ribbon's back button and title, further in from the screen's edge than the layout
    /// put them from its own; with what stands short and where; or null.
    /// </summary>
    static (string Edge, SceneObject Thing, Box Box)? ShortOfTheScreen(List<Seen> seen, in Seen item, Widget widget)
    {
        var thing = widget.Owner;
        // A map's marks and drawings stand where the map is placed as a whole, panned or shown whole, not by the screen's edges.
        if (UiRoot.Around(thing) == null || StandsInTheMiddle(thing) || IsOnMap(item) || thing.Parent == null || IsTurned(thing))
            return null;
        var group = thing.Parent;
        var screen = item.Screen;
        var perUnit = 1 / item.UnitsPerPixel;
        var layout = Box.Around(screen.Center, new Vector2(UiRoot.Width, UiRoot.Height) * perUnit);
        var near = OnAnEdge * perUnit;
        var reach = OnAFramesEdge * perUnit;
        var beyond = screen.Size - layout.Size;
        var box = item.Rect(widget.LocalBox);
        var drawn = box.Intersect(item.Clip);
        var laid = AtTheLayoutsShape(item, thing, box);
        if (!drawn.HasArea || !laid.Overlaps(layout))
            return null;
        // A notice, such as the badge of a wait, is set where the moment leaves room for it, as far from the screen's edges at every
        // shape: only a band of one that runs across the whole layout, as an announcement's strip does, runs across the whole screen.
        if (IsNotice(thing) && laid.Width < layout.Width - 2 * near && laid.Height < layout.Height - 2 * near)
            return null;

        // What stands on it: the other parts of its group that keep within the layout, as they are and where the layout put them.
        var (on, onLaid) = (Box.Empty, Box.Empty);
        foreach (var part in seen)
        {
            if (part.IsHidden || part.Item is not Widget { IsActiveAndEnabled: true } other || other.Owner.Parent != group || Overhangs(other.Owner))
                continue;
            var partBox = part.Rect(other.LocalBox);
            (on, onLaid) = (on.Join(partBox), onLaid.Join(AtTheLayoutsShape(part, other.Owner, partBox)));
        }

        if (beyond.X > 2 * near && laid.Min.X <= layout.Min.X + near)
        {
            if (drawn.Min.X - screen.Min.X > near)
                return ("short of the screen's left edge as drawn", thing, drawn);
            if (on.HasArea && onLaid.Min.X - layout.Min.X < reach && on.Min.X - screen.Min.X - (onLaid.Min.X - layout.Min.X) > near)
                return ("in from the left of the screen's edge", group, on);
        }

        if (beyond.X > 2 * near && laid.Max.X >= layout.Max.X - near)
        {
            if (screen.Max.X - drawn.Max.X > near)
                return ("short of the screen's right edge as drawn", thing, drawn);
            if (on.HasArea && layout.Max.X - onLaid.Max.X < reach && screen.Max.X - on.Max.X - (layout.Max.X - onLaid.Max.X) > near)
                return ("in from the right of the screen's edge", group, on);
        }

        if (beyond.Y > 2 * near && laid.Max.Y >= layout.Max.Y - near)
        {
            if (screen.Max.Y - drawn.Max.Y > near)
                return ("short of the screen's top as drawn", thing, drawn);
            if (on.HasArea && layout.Max.Y - onLaid.Max.Y < reach && screen.Max.Y - on.Max.Y - (layout.Max.Y - onLaid.Max.Y) > near)
                return ("down from the top of the screen's edge", group, on);
        }

        if (beyond.Y > 2 * near && laid.Min.Y <= layout.Min.Y + near)
        {
            if (drawn.Min.Y - screen.Min.Y > near)
                return ("short of the screen's foot as drawn", thing, drawn);
            if (on.HasArea && onLaid.Min.Y - layout.Min.Y < reach && on.Min.Y - screen.Min.Y - (onLaid.Min.Y - layout.Min.Y) > near)
                return ("up from the foot of the screen's edge", group, on);
        }

        return null;
    }

    /// <summary>
    /// Whether a thing is turned off the square, as spinning rays are: what runs along an edge lies square with it, and a turned thing's
    /// box, reaching further at one moment of its turn than at the next, says nothing of which edge it meant to reach.
    /// </summary>
    static bool IsTurned(SceneObject thing)
    {
        var world = thing.WorldMatrix;
        var (across, up) = (MathF.Abs(world.M11), MathF.Abs(world.M12));
        return MathF.Min(across, up) > 0.01f * MathF.Max(across, up);
    }

    /// <summary>
    /// Where a thing would stand in a window of the layout's own shape: what follows the window's edges, and what moves and grows with the
    /// room beyond the layout, around it or in it, comes back by as much.
    /// </summary>
    static Box AtTheLayoutsShape(in Seen item, SceneObject thing, Box box)
    {
        var perUnit = 1 / item.UnitsPerPixel;
        var beyond = item.Screen.Size * item.UnitsPerPixel - new Vector2(UiRoot.Width, UiRoot.Height);
        var shift = EdgesShift(thing, beyond, 0);
        var own = thing.Get<ScreenStretch>();
        var widget = thing.Get<Widget>();
        var growth = own != null && own.Enabled ? own.Grows * Vector2.Max(beyond, Vector2.Zero) * perUnit : Vector2.Zero;
        var pivot = widget != null ? widget.Pivot.Fractions() : new Vector2(0.5f);
        return new Box(box.Min + growth * pivot, box.Max - growth * (Vector2.One - pivot)).Moved(-shift * perUnit);
    }

    /// <summary>
    /// How far the edges that a thing follows, through its own parts or those above it, move it at this shape of the window, in layout
    /// units; a part that stands by another, as a guide beside a button, moves as that one does.
    /// </summary>
    static Vector2 EdgesShift(SceneObject thing, Vector2 beyond, int depth)
    {
        var shift = Vector2.Zero;
        for (var up = thing; up != null && up.Get<UiRoot>() == null; up = up.Parent)
        {
            // It stands where that one stands, whatever the frames above it follow.
            var standing = up.Get<StandsBy>();
            if (standing != null && standing.Thing != null && standing.Thing.IsActiveInHierarchy && depth < 4)
                return shift + EdgesShift(standing.Thing, beyond, depth + 1);

            var edge = up.Get<ScreenEdge>();
            if (edge != null && edge.Enabled)
            {
                for (var axis = 0; axis < 2; axis++)
                    shift[axis] += edge.Edge[axis] is 0 or 1 ? (edge.Edge[axis] - 0.5f) * beyond[axis] : 0;
            }

            var stretch = up.Get<ScreenStretch>();
            if (stretch != null && stretch.Enabled)
                shift += stretch.Moves * Vector2.Max(beyond, Vector2.Zero);
        }

        return shift;
    }

    // What the layout stands in the middle of the screen, as a window over a shade, follows none of its edges.
    /// <summary>Whether a thing lies on the same sheet as the bars of the screen around it, rather than on a layer of its own.</summary>
    static bool IsDrawnWithItsBars(SceneObject thing)
    {
        var screen = ScreenOf(thing);
        if (screen == null)
            return false;
        var (bars, own) = (Panel.Around(screen), Panel.Around(thing));
        return bars != null && own != null && bars.Sheet == own.Sheet;
    }

    // Whether the thing, or a group that holds it inside the frame, says that it stands in the middle.
    static bool StandsInTheMiddleOf(SceneObject thing, SceneObject frame)
    {
        for (var up = thing; up != null && up != frame; up = up.Parent)
        {
            if (up.Get<InTheMiddle>() is { Enabled: true })
                return true;
        }

        return false;
    }

    static bool StandsInTheMiddle(SceneObject thing)
    {
        for (var up = thing; up != null && up.Get<UiRoot>() == null; up = up.Parent)
        {
            if (up.Get<InTheMiddle>() is { Enabled: true })
                return true;
        }

        return false;
    }

    // The edge of the screen that the nearest part pinned to an edge along the axis, the thing or a group that holds it, follows: 0 the
    // left or the foot, 1 the right or the top; or NaN.
    static float FollowedEdge(SceneObject thing, int axis, int depth = 0)
    {
        for (var up = thing; up != null && up.Get<UiRoot>() == null; up = up.Parent)
        {
            var edge = up.Get<ScreenEdge>();
            if (edge != null && edge.Enabled && edge.Edge[axis] is 0 or 1)
                return edge.Edge[axis];
            // A part that stands by another follows the edges that that one follows.
            var standing = up.Get<StandsBy>();
            if (standing != null && standing.Thing != null && standing.Thing.IsActiveInHierarchy && depth < 4)
                return FollowedEdge(standing.Thing, axis, depth + 1);
        }

        return float.NaN;
    }

    // A thing inside a frame goes where its frame goes.
    static bool FrameAbove(SceneObject node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up.Get<Widget>() is { Role: LayoutRole.Frame })
                return true;
            if (up.Get<UiRoot>() != null)
                return false;
        }

        return false;
    }

    /// <summary>An icon that heads a label, beside its box on one line, with the words themselves standing far from it.</summary>
    static void CheckIconsBesideTexts(List<Seen> seen, List<LayoutFault> faults)
    {
        // A number keeps to the far side of its plate, where numbers of a column line up.
        var texts = seen.FindAll(item => !item.IsHidden && item.Item is Label { IsActiveAndEnabled: true, PlainText: not "", LineCount: 1 } label
            && item.Alpha > 0.05f && !IsNumber(label.PlainText));
        foreach (var icon in seen)
        {
            // A button's face, a picture tapped for itself, such as a pager's arrow, or a badge with words of its own stands beside a
            // text as a thing of its own, not as its icon.
            if (icon.IsHidden || icon.Item is not ImageWidget { IsActiveAndEnabled: true } picture || icon.Alpha < 0.05f
                || picture.Role is LayoutRole.Ornament or LayoutRole.Frame || picture.Owner.Parent == null || HasWords(picture.Owner)
                || IsButton(picture.Owner))
                continue;
            var iconBox = icon.Rect(picture.LocalBox);
            var size = iconBox.Size * icon.UnitsPerPixel;
            if (size.X is < 16 or > 96 || size.Y is < 16 or > 96)
                continue;
            foreach (var text in texts)
            {
                var label = (Label)text.Item;
                if (label.Owner.Parent != picture.Owner.Parent)
                    continue;
                var (box, printed) = (text.Rect(label.LocalBox), text.Rect(label.PrintedBox));
                if (Math.Abs(printed.Center.Y - iconBox.Center.Y) > iconBox.Height / 2)
                    continue;
                var units = icon.UnitsPerPixel;
                // What code hides between them, such as a second icon that shows in the first one's place, keeps its room: the words
                // stand as far from the icon that shows.
                var besideBox = OnlyHiddenBetween(picture.Owner, label.Owner);
                // An icon laid over the label's own box, as one pinned to the end of a title's wide room, labels its words as one
                // beside the box does: it stands by them, wherever their length leaves their end.
                var inBox = iconBox.Min.X < box.Max.X - text.Slack && iconBox.Max.X > box.Min.X + text.Slack;
                var heads = (box.Min.X - iconBox.Max.X) * units is var before && (before > -Slack || inBox) && (before < IconGap || besideBox)
                    && (printed.Min.X - iconBox.Max.X) * units > 2 * IconGap;
                var ends = (iconBox.Min.X - box.Max.X) * units is var after && (after > -Slack || inBox) && (after < IconGap || besideBox)
                    && (iconBox.Min.X - printed.Max.X) * units > 2 * IconGap;
                if (heads || ends)
                {
                    faults.Add(new("its icon far from its text", label.Owner, label.PlainText, printed.Join(iconBox), picture.Owner));
                    break;
                }
            }
        }
    }

    /// <summary>
    /// A text that an icon heads in its row, words or a number, standing so far along from it that it reads with the icon after it on
    /// its line, the head of the next row: an element's 火 icon with its -50 against the 水 icon.
    /// </summary>
    static void CheckTextsNearerTheNextIcon(List<Seen> seen, List<LayoutFault> faults)
    {
        List<(Seen Item, ImageWidget Picture, Box Box)> icons = [];
        foreach (var icon in seen)
        {
            if (icon.IsHidden || icon.Item is not ImageWidget { IsActiveAndEnabled: true } picture || icon.Alpha < 0.05f
                || picture.Role is LayoutRole.Ornament or LayoutRole.Frame || picture.Owner.Parent == null || HasWords(picture.Owner)
                || IsButton(picture.Owner))
                continue;
            var box = icon.Rect(picture.LocalBox);
            var size = box.Size * icon.UnitsPerPixel;
            if (size.X is >= 16 and <= 96 && size.Y is >= 16 and <= 96)
                icons.Add((icon, picture, box));
        }

        foreach (var text in seen)
        {
            if (text.IsHidden || text.Item is not Label { IsActiveAndEnabled: true, PlainText: not "", LineCount: 1 } label || text.Alpha < 0.05f)
                continue;
            var printed = text.Rect(label.PrintedBox);
            var units = text.UnitsPerPixel;
            // Its own icon stands before it in its own row, with no words between them.
            var own = icons.FindIndex(icon => icon.Picture.Owner.Parent == label.Owner.Parent && OnOneLine(icon.Box, printed)
                && icon.Box.Max.X <= printed.Min.X + text.Slack && NoWordsBetween(icon.Picture.Owner, label.Owner));
            if (own < 0)
                continue;
            var fromOwn = (printed.Min.X - icons[own].Box.Max.X) * units;
            if (fromOwn <= 2 * IconGap)
                continue;
            // An icon on a plate of its own, such as the next currency's, reads with what its plate holds.
            var plate = PlateAround(label.Owner);
            foreach (var (_, picture, box) in icons)
            {
                if (picture.Owner.Parent == label.Owner.Parent || PlateAround(picture.Owner) != plate || !OnOneLine(box, printed) || box.Min.X < printed.Max.X - text.Slack
                    || (box.Min.X - printed.Max.X) * units * 2 > fromOwn)
                    continue;
                faults.Add(new("nearer the next icon than its own", label.Owner, label.PlainText, printed.Join(box), picture.Owner));
                break;
            }
        }

        static SceneObject? PlateAround(SceneObject node)
        {
            for (var up = node.Parent; up != null && up.Get<UiRoot>() == null; up = up.Parent)
            {
                if (up.Get<Widget>() is { Role: LayoutRole.Frame })
                    return up;
            }

            return null;
        }

        static bool OnOneLine(Box icon, Box printed) => Math.Abs(printed.Center.Y - icon.Center.Y) <= icon.Height / 2;
    }

    // Whether no child of their parent between two of its children shows words.
    static bool NoWordsBetween(SceneObject one, SceneObject other)
    {
        var siblings = one.Parent!.Children;
        var (from, to) = (-1, -1);
        for (var at = 0; at < siblings.Count; at++)
            (from, to) = (siblings[at] == one ? at : from, siblings[at] == other ? at : to);
        if (from < 0 || to < 0)
            return false;
        for (var at = Math.Min(from, to) + 1; at < Math.Max(from, to); at++)
        {
            if (siblings[at].IsActive && (siblings[at].Get<Label>() is { PlainText: not "" } || HasWords(siblings[at])))
                return false;
        }

        return true;
    }

    // Whether the children of one parent between two of its children are all hidden by code, none of them in sight.
    static bool OnlyHiddenBetween(SceneObject one, SceneObject other)
    {
        var siblings = one.Parent!.Children;
        var (from, to) = (-1, -1);
        for (var at = 0; at < siblings.Count; at++)
            (from, to) = (siblings[at] == one ? at : from, siblings[at] == other ? at : to);
        if (from < 0 || to < 0 || Math.Abs(to - from) < 2)
            return false;
        for (var at = Math.Min(from, to) + 1; at < Math.Max(from, to); at++)
        {
            if (siblings[at].IsActive)
                return false;
        }

        return true;
    }

    static bool HasWords(SceneObject node)
    {
        foreach (var child in node.Children)
        {
            if (child == null || !child.IsActive)
                continue;
            var label = child.Get<Label>();
            if (label != null && label.PlainText != "" || HasWords(child))
                return true;
        }

        return false;
    }

    static bool IsNumber(string text) => text.All(c => char.IsDigit(c) || c is ',' or '.' or '+' or '-' or '/' or '%' or ' ' or '×');
}
