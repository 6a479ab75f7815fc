namespace Greenvine.Widgets;

// What overhanging parts may not do although they may stick out: run their own texts into each other, cover what they mark, stand on
// the HUD while they follow the world, or pile a window's title and close button on another window's.
public static partial class LayoutCheck
{
    // A badge is small; what is larger than this, such as a selection ring or a shadow, is not one. A badge that says a word, such as
    // "等級提升！", is as low as any but wider.
    const float LargestBadge = 64;

    // How deep a bar along the screen's edge is at most, across, in layout units.
    const float LargestBar = 200;

    // The least room between a text and a button above or below it, in layout units.
    const float ButtonGap = 16;

    // The room a text keeps from the line drawn inside its window's edge.
    const float LiningGap = 8;

    static void CheckParts(List<Seen> seen, int hudBelow, List<LayoutFault> faults)
    {
        var shown = seen.FindAll(item => !item.IsHidden && item.Item is Widget widget && widget.GetType() != typeof(Widget) && widget.IsActiveAndEnabled
            && item.Alpha > 0.05f && !(widget is Label { PlainText: var text } && string.IsNullOrWhiteSpace(text)));
        CheckRunningTexts(seen, shown, faults);
        CheckBadges(shown, faults);
        CheckWorldMarks(shown, hudBelow, faults);
        CheckWorldMarksApart(shown, faults);
        CheckLeftOver(shown, faults);
        CheckStackedWindows(seen, shown, faults);
        CheckListEnds(shown, faults);
        CheckListRows(shown, faults);
        CheckButtonGaps(shown, faults);
        CheckPictures(shown, faults);
        CheckRuleGaps(shown, faults);
        CheckLinings(shown, faults);
        CheckButtonsOverWindowsBeneath(seen, shown, faults);
        CheckNamesUnderBars(seen, hudBelow, faults);
    }

    /// <summary>
    /// A map that cannot be panned, as a whole view that fits the screen, shows every name: none may lie, wholly or in part, under a bar of
    /// its own screen drawn after it, such as a title ribbon or a counter plate standing on the screen's edge. A map that can be panned
    /// brings a name out from under a bar, and a window opened over it is read as the player asked for it.
    /// </summary>
    static void CheckNamesUnderBars(List<Seen> seen, int hudBelow, List<LayoutFault> faults)
    {
        foreach (var text in seen)
        {
            if (text.Item is not Label { PlainText: not "" } label || text.Alpha <= 0.05f || !label.IsActiveAndEnabled
                || !Overhangs(label.Owner))
                continue;
            var view = label.Owner.GetAbove<ScrollView>();
            if (view == null || view.CanScroll)
                continue;
            var box = Shown(text);
            if (!box.HasArea)
                continue;
            foreach (var bar in seen)
            {
                // A bar may run on past the screen's edge as a ribbon does, and so be drawn as overhanging.
                if (bar.Index <= text.Index || bar.Item is not Widget surface || !IsSurface(surface, bar)
                    || bar.Alpha < Opaque || surface.Owner.IsBelow(view.Owner)
                    || bar.SheetDepth < hudBelow != text.SheetDepth < hudBelow || IsLayerBetween(seen, text.Index, bar.Index))
                    continue;
                var cover = bar.Rect(surface.LocalBox).Intersect(bar.Clip);
                var screen = bar.Screen;
                // A bar is narrow across: a window opened over the map is deeper than this, whatever edge it comes to.
                if (Math.Min(cover.Width, cover.Height) * bar.UnitsPerPixel > LargestBar)
                    continue;
                var onEdge = cover.Min.X <= screen.Min.X + bar.Slack || cover.Max.X >= screen.Max.X - bar.Slack
                    || cover.Min.Y <= screen.Min.Y + bar.Slack || cover.Max.Y >= screen.Max.Y - bar.Slack;
                var shared = cover.Intersect(box);
                if (onEdge && shared.Width > text.Slack && shared.Height > text.Slack)
                {
                    faults.Add(new("a map's name under a bar of its screen", label.Owner, label.PlainText, shared, surface.Owner));
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Texts of one row, or of one overhanging thing such as a name plate or a map, may not run into each other, however little they
    /// share; and a text beside another on one line may neither wrap nor, where it is meant for one line, shrink.
    /// </summary>
    static void CheckRunningTexts(List<Seen> seen, List<Seen> shown, List<LayoutFault> faults)
    {
        var texts = shown.FindAll(item => item.Item is Label);
        for (var i = 0; i < texts.Count; i++)
        {
            var (first, firstBox) = (texts[i], Shown(texts[i]));
            var firstLabel = (Label)first.Item;
            for (var j = i + 1; j < texts.Count; j++)
            {
                var second = texts[j];
                if (!AreTogether(first.Item.Owner, second.Item.Owner) || Text(second) == Text(first) || IsTurned(first) || IsTurned(second))
                    continue;
                var secondBox = Shown(second);
                // Names of one map each on a plate of its own may not lie over each other with their plates, even where the words are clear.
                var (firstPlate, secondPlate) = (PlateOf(first), PlateOf(second));
                var onPlates = firstPlate.Owner != null && secondPlate.Owner != null && firstPlate.Owner != secondPlate.Owner;
                var shared = onPlates ? firstPlate.Box.Intersect(secondPlate.Box) : firstBox.Intersect(secondBox);
                if (shared.Width > first.Slack && shared.Height > first.Slack && (onPlates || !IsCovered(seen, first.Index, second.Index, shared))
                    && !faults.Exists(fault => fault.Problem == "over another text" && fault.Target == second.Item.Owner))
                    faults.Add(new("runs into another text", second.Item.Owner, Text(second), shared, first.Item.Owner));
            }

            if (!texts.Exists(other => other.Item != first.Item && other.Item.Owner.Parent == first.Item.Owner.Parent && IsBeside(firstBox, Shown(other))))
                continue;
            if (firstLabel.LineCount > 1 && !firstLabel.Text.Contains('\n') && firstLabel.Overflow != TextOverflow.ResizeHeight)
                faults.Add(new("wrapped beside another text", firstLabel.Owner, Text(first), firstBox));
            else if (firstLabel.MaxLines == 1 && firstLabel.PrintedFontSize < firstLabel.FontSize - 0.5f)
                faults.Add(new("shrunk beside another text", firstLabel.Owner, Text(first), firstBox));
        }
    }

    /// <summary>Texts of one row, or of one overhanging thing, such as a map; of the marks that follow the world, those of one mark.</summary>
    static bool AreTogether(SceneObject first, SceneObject second)
    {
        if (first.Parent == second.Parent)
            return true;
        var root = OverhangRoot(first);
        if (root == null || root != OverhangRoot(second))
            return false;
        return root.Get<Area>() is not { Role: LayoutRole.FollowsWorld } || ChildOf(root, first) == ChildOf(root, second);
    }

    /// <summary>
    /// The plate that a text of an overhanging thing lies on, such as a name's plate on a map, below that thing; none for a text on the
    /// thing itself.
    /// </summary>
    static (SceneObject? Owner, Box Box) PlateOf(in Seen text)
    {
        var root = OverhangRoot(text.Item.Owner);
        for (var up = text.Item.Owner.Parent; up != null && up != root; up = up.Parent)
        {
            if (up.Get<Widget>() is { Role: LayoutRole.Frame } plate && plate.IsActiveAndEnabled && plate.LocalBox.HasArea
                && plate.LocalBox.Size.Y <= 2 * LargestBadge)
                return (up, text.Rect(plate.LocalBox, up).Intersect(text.Clip));
        }

        return (null, Box.Empty);
    }

    static SceneObject ChildOf(SceneObject root, SceneObject node)
    {
        var up = node;
        while (up.Parent != null && up.Parent != root)
            up = up.Parent;
        return up;
    }

    // The letters of a text set on a curve are turned, and the boxes around them overlap where the letters do not.
    static bool IsTurned(in Seen item)
    {
        var across = Vector2.TransformNormal(Vector2.UnitX, item.Item.Owner.WorldMatrix);
        return MathF.Abs(across.Y) > 0.01f * across.Length();
    }

    // Side by side, on a shared line.
    static bool IsBeside(Box text, Box other) =>
        (other.Max.X <= text.Min.X + 1 || other.Min.X >= text.Max.X - 1) && other.Center.Y > text.Min.Y && other.Center.Y < text.Max.Y;

    /// <summary>A badge, a turn mark or a count may lie on the corner of a picture, or over one larger than itself, but not over a text or a star.</summary>
    static void CheckBadges(List<Seen> shown, List<LayoutFault> faults)
    {
        HashSet<SceneObject> looked = [];
        foreach (var part in shown)
        {
            var badge = OverhangRoot(part.Item.Owner);
            var marked = badge != null ? badge.Parent : null;
            if (badge == null || marked == null || !looked.Add(badge) || badge.Get<Area>() is not { Role: LayoutRole.Overhang } area)
                continue;
            // The end arrows of a list stand on its frame, not on a thing.
            var size = area.LocalBox.Size;
            if (size.Y > LargestBadge || (size.X > LargestBadge && !HasText(badge)) || marked.Children.Any(child => child.Get<ScrollView>() != null))
                continue;
            var badgeBox = part.Rect(area.LocalBox, badge).Intersect(part.Clip);
            foreach (var other in shown)
            {
                if (other.Index >= part.Index || !other.Item.Owner.IsBelow(marked) || other.Item.Owner.IsBelow(badge)
                    || other.Item is not (Label or ImageWidget) || other.Item is not Widget mark || mark.Role == LayoutRole.Frame
                    || IsOrnament(other.Item.Owner, marked) || IsScrolledUnder(other, badge))
                    continue;
                var markBox = other.Item is Label label ? other.Rect(label.PrintedBox) : other.Rect(mark.LocalBox);
                markBox = markBox.Intersect(other.Clip);
                var shared = markBox.Intersect(badgeBox);
                // A picture is hidden by a badge as large as itself that lies over a good part of it, not by one on its corner.
                var isHidden = other.Item is Label || (Area(markBox) <= Area(badgeBox) * 1.5f && Area(shared) > Area(markBox) / 4);
                if (isHidden && shared.Width > part.Slack && shared.Height > part.Slack)
                {
                    faults.Add(new("badge over what it marks", badge, Text(other), shared, other.Item.Owner));
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Whether a list's row that the list has scrolled partly out of view slides under something beside the list, as under the tabs over
    /// its top: what lies around a list is no mark on its rows.
    /// </summary>
    static bool IsScrolledUnder(in Seen row, SceneObject over)
    {
        var list = row.Item.Owner.GetAbove<ScrollView>();
        return list != null && !over.IsBelow(list.Owner) && IsScrolledRow(row.Item.Owner, row);
    }

    /// <summary>A window drawn after a shade over the whole screen that comes after an item, or null.</summary>
    static SceneObject? WindowOverAShade(List<Seen> seen, int index)
    {
        // So much of the screen beneath the shade darkens that it reads as set apart.
        const float Darkening = 0.3f;

        var shaded = false;
        for (var k = index + 1; k < seen.Count; k++)
        {
            if (seen[k].Item is not Widget { IsActiveAndEnabled: true } widget || seen[k].IsHidden)
                continue;
            // What it shows is already in its alpha, which takes in its own colour's.
            if (!shaded && widget is ColorBox or ImageWidget && seen[k].Alpha >= Darkening
                && Within(seen[k].Screen, seen[k].Rect(widget.LocalBox), seen[k].Slack))
                shaded = true;
            else if (shaded && widget.Role == LayoutRole.Frame && seen[k].Alpha >= Opaque && !Overhangs(widget.Owner))
                return widget.Owner;
        }

        return null;
    }

    static bool HasText(SceneObject badge) => badge.GetBelow<Label>() is { PlainText: var text } && !string.IsNullOrWhiteSpace(text);

    /// <summary>What follows the 3D world gives way to the HUD's buttons and panels: it may lie neither over them nor under them.</summary>
    static void CheckWorldMarks(List<Seen> shown, int hudBelow, List<LayoutFault> faults)
    {
        List<(SceneObject Target, Box Box, int Depth)> hud = [];
        foreach (var item in shown)
        {
            // What overhangs, such as a banner or the chat's panel, passes over the HUD and is none of its parts.
            if (item.Item is Widget { Role: LayoutRole.Frame } frame && !Overhangs(frame.Owner) && !Within(item.Screen, item.Rect(frame.LocalBox), item.Slack))
                hud.Add((frame.Owner, item.Rect(frame.LocalBox).Intersect(item.Clip), item.SheetDepth));
        }

        foreach (var thing in OnScreen.Tappables())
        {
            if (thing.Point != null && IsButton(thing.Target) && !Overhangs(thing.Target) && !IsShield(thing))
                hud.Add((thing.Target, thing.ScreenRect, DepthOf(thing.Target)));
        }

        HashSet<SceneObject> reported = [];
        foreach (var mark in shown)
        {
            var root = WorldMarkRoot(mark.Item.Owner);
            if (root == null || reported.Contains(root) || mark.SheetDepth >= hudBelow)
                continue;
            var box = (mark.Item is Label label ? mark.Rect(label.PrintedBox) : mark.Rect(((Widget)mark.Item).LocalBox)).Intersect(mark.Clip);
            foreach (var (target, hudBox, depth) in hud)
            {
                var shared = box.Intersect(hudBox);
                if (depth < hudBelow && shared.Width > mark.Slack && shared.Height > mark.Slack)
                {
                    faults.Add(new("world mark over the HUD", mark.Item.Owner, Text(mark), shared, target));
                    reported.Add(root);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// A mark that stands for a thing, such as a balloon over a person or a name over a creature, shows only while that thing is there: one
    /// left where its thing was, after it has gone or been put away, speaks for nobody.
    /// </summary>
    static void CheckLeftOver(List<Seen> shown, List<LayoutFault> faults)
    {
        HashSet<Follows> reported = [];
        foreach (var item in shown)
        {
            if (item.Item is not (Label or ImageWidget))
                continue;
            var follows = item.Item.Owner.GetAbove<Follows>();
            if (follows == null || follows.IsThere || !reported.Add(follows))
                continue;
            var box = (item.Item is Label label ? item.Rect(label.PrintedBox) : item.Rect(((Widget)item.Item).LocalBox)).Intersect(item.Clip);
            if (box.HasArea)
                faults.Add(new("left over after what it stands for has gone", item.Item.Owner, Text(item), box, follows.Thing));
        }
    }

    /// <summary>Marks of different points of the world may not lie on each other: the farther gives way to the nearer.</summary>
    static void CheckWorldMarksApart(List<Seen> shown, List<LayoutFault> faults)
    {
        List<(SceneObject Mark, Seen Item, Box Box)> parts = [];
        foreach (var item in shown)
        {
            var mark = item.Item is Label or ImageWidget ? WorldMarkOf(item) : null;
            if (mark == null)
                continue;
            var box = (item.Item is Label label ? item.Rect(label.PrintedBox) : item.Rect(((Widget)item.Item).LocalBox)).Intersect(item.Clip);
            if (box.HasArea)
                parts.Add((mark, item, box));
        }

        HashSet<(SceneObject, SceneObject)> reported = [];
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                var (lower, upper) = (parts[i], parts[j]);
                var shared = lower.Box.Intersect(upper.Box);
                if (lower.Mark == upper.Mark || shared.Width <= lower.Item.Slack || shared.Height <= lower.Item.Slack
                    || !reported.Add((lower.Mark, upper.Mark)))
                    continue;
                faults.Add(new("world mark over another", upper.Item.Item.Owner, Text(upper.Item), shared, lower.Item.Item.Owner));
            }
        }
    }

    /// <summary>
    /// The mark of one point of the world that a drawn item belongs to: the outermost thing that follows the world, such as a battle gauge
    /// with all its parts, or, where that is a layer over the whole screen that holds many marks, its child that holds the item.
    /// </summary>
    static SceneObject? WorldMarkOf(in Seen item)
    {
        SceneObject? outer = null;
        for (var up = item.Item.Owner; up != null; up = up.Parent)
        {
            if (up.Get<Area>() is { Role: LayoutRole.FollowsWorld })
                outer = up;
        }

        var layer = outer != null ? outer.Get<Widget>() : null;
        if (outer == null || layer == null || !Within(item.Screen, item.Rect(layer.LocalBox, outer), item.Slack))
            return outer;
        return outer == item.Item.Owner ? null : ChildOf(outer, item.Item.Owner);
    }

    /// <summary>
    /// A window opened over another shows one close button, and its title and close button do not lie on the texts of the window below.
    /// </summary>
    static void CheckStackedWindows(List<Seen> seen, List<Seen> shown, List<LayoutFault> faults)
    {
        var closes = shown.FindAll(item => item.Item is Widget { Role: LayoutRole.Closes });
        for (var i = 1; i < closes.Count; i++)
            faults.Add(new("a second close button", closes[i].Item.Owner, "", closes[i].Rect(((Widget)closes[i].Item).LocalBox), closes[0].Item.Owner));
        // A window opened over another behind a shade leaves the one beneath without its close button, though it shows none of its own:
        // one left in sight beside it reads as closing the new window. Where it shows one, the second is told above.
        foreach (var close in closes.Count == 1 ? closes : [])
        {
            var window = WindowOverAShade(seen, close.Index);
            if (window != null)
                faults.Add(new("a close button left under another window's shade", close.Item.Owner, "",
                    close.Rect(((Widget)close.Item).LocalBox), window));
        }

        // The title plaques and other overhanging parts that carry words, each with the box of what overhangs.
        List<(Seen Item, Box Box)> parts = [];
        foreach (var text in shown)
        {
            var root = text.Item is Label && !IsWorldMark(text.Item.Owner) ? OverhangRoot(text.Item.Owner) : null;
            var part = root != null ? seen.Find(item => item.Item.Owner == root && item.Item is Widget) : default;
            if (part.Item is not Widget widget || parts.Exists(known => known.Item.Item == part.Item))
                continue;
            // A map or a banner that overhangs is no window's edge.
            var box = part.Rect(widget.LocalBox).Intersect(part.Clip);
            if (box.Width < part.Screen.Width / 2 && box.Height < part.Screen.Height / 2)
                parts.Add((part, box));
        }

        foreach (var (upper, upperBox) in parts)
        {
            foreach (var (lower, lowerBox) in parts)
            {
                // A badge or a count of the screen beneath, such as a menu button's, is no window's title.
                if (lowerBox.Width * lower.UnitsPerPixel <= LargestBadge && lowerBox.Height * lower.UnitsPerPixel <= LargestBadge)
                    continue;
                var shared = upperBox.Intersect(lowerBox);
                if (lower.Index < upper.Index && shared.Width > upper.Slack && shared.Height > upper.Slack
                    && !Within(lowerBox, upperBox, 0) && IsLayerBetween(seen, lower.Index, upper.Index - 1))
                {
                    faults.Add(new("over the title of the window below", upper.Item.Owner, "", shared, lower.Item.Owner));
                    break;
                }
            }
        }
    }

    /// <summary>
    /// A button that floats on a sheet of its own, as a story's skip button does over the screen that the story plays on, may not lie
    /// over a window or button of a sheet beneath unless something drawn over the whole screen, such as a shade, sets the two apart: a
    /// shield that only takes taps hides nothing of what lies under the button.
    /// </summary>
    static void CheckButtonsOverWindowsBeneath(List<Seen> seen, List<Seen> shown, List<LayoutFault> faults)
    {
        foreach (var button in shown)
        {
            if (button.Item is not Widget face || button.Item.Owner.Get<Button>() == null || Overhangs(face.Owner)
                || FrameAround(face.Owner) != null || IsShieldWidget(button, face))
                continue;
            var box = button.Rect(face.LocalBox).Intersect(button.Clip);
            // A window that takes taps to go on, as a story's talk does, is the sheet's own window, not a button floating on it.
            if (box.Width > button.Screen.Width / 3 || box.Height > button.Screen.Height / 4)
                continue;
            foreach (var window in shown)
            {
                if (window.Index >= button.Index || window.SheetDepth >= button.SheetDepth || window.Item is not Widget { Role: LayoutRole.Frame } frame
                    || Overhangs(frame.Owner) || IsShieldWidget(window, frame))
                    continue;
                var shared = window.Rect(frame.LocalBox).Intersect(window.Clip).Intersect(box);
                if (shared.Width <= button.Slack || shared.Height <= button.Slack || IsDrawnLayerBetween(seen, window.Index, button.Index))
                    continue;
                faults.Add(new("over a window beneath", face.Owner, "", shared, frame.Owner));
                break;
            }
        }
    }

    static bool IsShieldWidget(in Seen item, Widget widget)
    {
        var box = item.Rect(widget.LocalBox);
        return box.Width >= item.Screen.Width * 0.9f && box.Height >= item.Screen.Height * 0.9f;
    }

    /// <summary>Whether something drawn over the whole screen, such as a shade, comes between two items.</summary>
    static bool IsDrawnLayerBetween(List<Seen> seen, int from, int to)
    {
        for (var k = from + 1; k < to; k++)
        {
            if (seen[k].Item is ImageWidget or ColorBox && seen[k].Item is Widget widget && seen[k].Alpha > 0.05f
                && Within(seen[k].Screen, seen[k].Rect(widget.LocalBox), seen[k].Slack))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The panel around an item whose own edge cuts it: a list inside a row of another list, which it fits whole, is cut only where the
    /// outer list's edge passes, and that list's scroll is the one that reaches it.
    /// </summary>
    static Panel? CuttingPanel(in Seen item, Box box)
    {
        var panel = Panel.Around(item.Item.Owner);
        while (panel != null && panel.Clips && Within(box, item.Rect(panel.LocalBox, panel.Owner), item.Slack)
            && Panel.Around(panel.Owner.Parent) is { Clips: true } outer)
            panel = outer;
        return panel;
    }

    /// <summary>A list that is cut by its clip can be scrolled to what it cuts: a row may not be cut flat at a list's end.</summary>
    static void CheckListEnds(List<Seen> shown, List<LayoutFault> faults)
    {
        HashSet<Panel> reported = [];
        foreach (var item in shown)
        {
            var widget = (Widget)item.Item;
            var box = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox);
            var panel = CuttingPanel(item, box);
            if (panel == null || !panel.Clips || !panel.Enabled || panel.Role == LayoutRole.Crop || reported.Contains(panel))
                continue;
            var scroll = panel.Get<ScrollView>();
            if (scroll == null || scroll is { Enabled: true, CanScroll: true })
                continue;
            var cut = item.Cut;
            if (box.Overlaps(cut) && !Within(box, cut, item.Slack))
            {
                reported.Add(panel);
                faults.Add(new("cut by its list, with no scroll to reach it", panel.Owner, Text(item), box.Intersect(cut), item.Item.Owner));
            }
        }
    }

    /// <summary>
    /// The rows that a list places while the game runs stay inside the padding of the window around it, where nothing clips them: a row
    /// that does not fit runs over the window's edge and ornaments, with no scroll to reach it.
    /// </summary>
    static void CheckListRows(List<Seen> shown, List<LayoutFault> faults)
    {
        HashSet<SceneObject> reported = [];
        foreach (var item in shown)
        {
            var row = Overhangs(item.Item.Owner) ? null : RowOfList(item.Item.Owner);
            if (row == null || reported.Contains(row.Parent!))
                continue;
            var frame = FrameAround(row);
            if (frame == null || !frame.IsActiveAndEnabled || frame.PaddingLow == Vector2.Zero && frame.PaddingHigh == Vector2.Zero)
                continue;
            var widget = (Widget)item.Item;
            var box = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox).Intersect(item.Clip);
            if (box.HasArea && !Within(box, item.Rect(frame.InnerBox, frame.Owner), item.Slack))
            {
                reported.Add(row.Parent!);
                faults.Add(new("a row over its window's edge", row, Text(item), box, frame.Owner));
            }
        }
    }

    /// <summary>The row that holds a node, as a child of a list laid out while the game runs; none outside such a list.</summary>
    static SceneObject? RowOfList(SceneObject node)
    {
        for (var up = node; up.Parent != null; up = up.Parent)
        {
            if (up.Parent.Get<Grid>() != null || up.Parent.Get<Table>() != null || up.Parent.Get<WrapList>() != null)
                return up;
        }

        return null;
    }

    /// <summary>A paragraph of a window, such as a dialog's message, keeps the look's gap from a button of that window above or below it.</summary>
    static void CheckButtonGaps(List<Seen> shown, List<LayoutFault> faults)
    {
        var buttons = OnScreen.Tappables().FindAll(thing => thing.Point != null && IsButton(thing.Target) && !Overhangs(thing.Target) && !IsShield(thing));
        foreach (var text in shown)
        {
            // A caption of one line may stand close over what it names, as a slot's name over its slot does.
            var window = text.Item is Label { LineCount: > 1 } && !Overhangs(text.Item.Owner) ? FrameAround(text.Item.Owner) : null;
            if (window == null)
                continue;
            var box = Shown(text);
            foreach (var button in buttons)
            {
                if (text.Item.Owner.IsBelow(button.Target) || FrameAround(button.Target) != window)
                    continue;
                Box rect = button.ScreenRect;
                var across = Math.Min(box.Max.X, rect.Max.X) - Math.Max(box.Min.X, rect.Min.X);
                var gap = box.Min.Y >= rect.Max.Y ? box.Min.Y - rect.Max.Y : rect.Min.Y >= box.Max.Y ? rect.Min.Y - box.Max.Y : -1;
                if (across > text.Slack && gap >= 0 && gap < ButtonGap / text.UnitsPerPixel)
                {
                    faults.Add(new("closer than the gap to a button", text.Item.Owner, Text(text), box, button.Target));
                    break;
                }
            }
        }
    }

    /// <summary>
    /// A paragraph keeps the same gap to a rule of its window, such as the line under a dialog's title, as it keeps to a button; measured
    /// in the window's own units, as it was laid out.
    /// </summary>
    static void CheckRuleGaps(List<Seen> shown, List<LayoutFault> faults)
    {
        var rules = shown.FindAll(item => item.Item is ImageWidget picture && IsRule(picture) && !Overhangs(picture.Owner));
        if (rules.Count == 0)
            return;
        foreach (var text in shown)
        {
            var window = text.Item is Label { LineCount: > 1 } && !Overhangs(text.Item.Owner) ? FrameAround(text.Item.Owner) : null;
            if (window == null)
                continue;
            var label = (Label)text.Item;
            var box = label.PrintedBox.Transformed(Spaces.Between(label.Owner, window.Owner));
            foreach (var rule in rules)
            {
                if (FrameAround(rule.Item.Owner) != window)
                    continue;
                var rect = ((Widget)rule.Item).BoxIn(window.Owner);
                var across = Math.Min(box.Max.X, rect.Max.X) - Math.Max(box.Min.X, rect.Min.X);
                var gap = box.Min.Y >= rect.Max.Y ? box.Min.Y - rect.Max.Y : rect.Min.Y >= box.Max.Y ? rect.Min.Y - box.Max.Y : -1;
                // Half a unit for rounding: a gap laid out as the look's is kept.
                if (across > Slack && gap >= 0 && gap < ButtonGap - 0.5f)
                {
                    faults.Add(new("closer than the gap to a rule", text.Item.Owner, Text(text), Shown(text), rule.Item.Owner));
                    break;
                }
            }
        }
    }

    /// <summary>
    /// A text keeps clear of the line that its window's art draws inside its edge, as it keeps clear of a rule: one laid on that line
    /// or right against it reads as cut by it.
    /// </summary>
    static void CheckLinings(List<Seen> shown, List<LayoutFault> faults)
    {
        foreach (var text in shown)
        {
            if (text.Item is not Label label || Overhangs(label.Owner) || FrameAround(label.Owner) is not { Lining: > 0 } window)
                continue;
            var box = label.PrintedBox.Transformed(Spaces.Between(label.Owner, window.Owner));
            var clear = Inset(window.LocalBox, window.Lining + LiningGap);
            // Inside the line, with room to spare; or past the window's edge, where the window's own rules decide.
            if (!box.HasArea || Within(box, clear, 0) || !Within(box, window.LocalBox, 0.5f))
                continue;
            faults.Add(new("a text on its window's line", label.Owner, Text(text), Shown(text), window.Owner));
        }
    }

    // A rule is a thin line across its window: no higher than a few units, and many times as wide.
    static bool IsRule(Widget picture) => picture.Height > 0 && picture.Height <= 8 && picture.Width >= Math.Max(100, 10 * picture.Height);

    // An overhanging part of the marked thing itself, such as a sprig on a window's corner, is no mark.
    static bool IsOrnament(SceneObject node, SceneObject marked)
    {
        var root = OverhangRoot(node);
        return root != null && root != marked && root.IsBelow(marked);
    }

    static bool IsOverhanging(LayoutRole role) =>
        role is LayoutRole.Overhang or LayoutRole.FollowsWorld or LayoutRole.Closes or LayoutRole.Ornament or LayoutRole.Notice;

    static bool IsWorldMark(SceneObject node) => WorldMarkRoot(node) != null;

    static SceneObject? WorldMarkRoot(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            if (up.Get<Area>() is { Role: LayoutRole.FollowsWorld })
                return up;
        }

        return null;
    }

    /// <summary>The nearest object above a node, or the node, that may overhang; none where nothing does.</summary>
    static SceneObject? OverhangRoot(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            var components = up.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Area area && IsOverhanging(area.Role))
                    return up;
            }
        }

        return null;
    }

    static int DepthOf(SceneObject node)
    {
        var panel = Panel.Around(node);
        return panel != null ? panel.Sheet.Depth : 0;
    }

}
