namespace Greenvine.Widgets;

/// <summary>
/// Finds what a player would see as badly laid out on the screen as it stands: texts cut, shrunk or wrapped, things that leave their
/// window or the screen, tappable things over each other, texts over texts, and HUD texts over the windows above them.
/// </summary>
/// <remarks>It reads the hierarchy as the drawing does, without drawing, and is meant for tests and tools, never for a frame of play.</remarks>
public static partial class LayoutCheck
{
    /// <summary>The smallest text that a player is given to read, in layout units.</summary>
    public const float SmallestText = 14;

    // How far a thing may stray, in layout units, for rounding, outlines and a button's dip.
    const float Slack = 3;

    // Texts over each other count when they share at least this part of the smaller one.
    const float TextOverlap = 0.25f;

    const float Opaque = 0.8f;

    /// <param name="hudBelow">Sheets of a lower depth are the HUD, whose texts must not lie over the windows drawn at greater depths.</param>
    /// <param name="asDrawn">Whether to read the screen as drawn too, from its pixels: what lies over texts and icons, and what cuts them.</param>
    /// <param name="world">The figures that the world's cameras draw under the screens and the portraits of people that the screens
    /// show, as the game knows them; read as drawn only.</param>
    public static List<LayoutFault> Find(int hudBelow, bool asDrawn = true, WorldView? world = null)
    {
        var seen = Gather();
        MarkHidden(seen);
        List<LayoutFault> faults = [];
        foreach (var item in seen)
        {
            if (item.IsHidden)
                continue;
            if (item.Item is Label label)
                CheckText(label, item, faults);
            if (item.Item is Widget widget && widget.GetType() != typeof(Widget))
                CheckPlace(widget, item, faults);
        }

        CheckTexts(seen, hudBelow, faults);
        CheckFrames(seen, hudBelow, faults);
        CheckTappables(faults);
        CheckParts(seen, hudBelow, faults);
        CheckGauges(seen, faults);
        CheckThousands(seen, faults);
        CheckShrunkCaptions(seen, faults);
        CheckLeftBright(seen, hudBelow, faults);
        CheckRowsApart(seen, faults);
        CheckLoneButtons(seen, faults);
        CheckEmptyHints(seen, faults);
        if (asDrawn)
        {
            CheckLineBreaks(seen, faults);
            CheckFigures(seen, faults);
            CheckFloating(seen, hudBelow, faults);
            CheckPicturesFillingTheirFrames(seen, faults);
            CheckBareViews(seen, faults);
            CheckHiddenRows(seen, faults);
            CheckNearlyHeldRows(seen, faults);
            CheckRoomLeftBare(seen, faults);
            CheckArrowsToNothing(seen, faults);
            CheckDrawnBordersCut(seen, faults);
            CheckDrawn(seen, faults, world ?? WorldView.None, hudBelow);
        }
        return faults;
    }

    static List<Seen> Gather()
    {
        List<Seen> seen = [];
        foreach (var (placement, camera) in OnScreen.Drawn())
        {
            var root = UiRoot.Around(placement.Item.Owner);
            var unitsPerPixel = root != null && camera.PixelRect.Height > 0 ? root.View.Height / camera.PixelRect.Height : 1;
            var sheet = Panel.Around(placement.Item.Owner);
            var cut = placement.Around.Clip == Box.Everything ? Box.Everything : OnScreen.ToScreen(placement.Around.Clip, Matrix4x4.Identity, camera);
            seen.Add(new Seen(placement.Item, camera, cut, sheet != null ? sheet.Sheet : null, seen.Count, unitsPerPixel,
                placement.Around.Tint.W));
        }

        return seen;
    }

    /// <summary>Marks what lies wholly under a solid surface drawn after it, such as the HUD under a screen, which a player cannot see.</summary>
    static void MarkHidden(List<Seen> seen)
    {
        List<(Seen Item, Box Box)> covers = [];
        foreach (var item in seen)
        {
            if (item.Item is not (ImageWidget or ColorBox) || item.Item is not Widget widget || item.Alpha < Opaque)
                continue;
            var box = item.Rect(widget.LocalBox).Intersect(item.Clip);
            if (widget.Role == LayoutRole.Frame || Within(item.Screen, box, item.Slack))
                covers.Add((item, box));
        }

        for (var i = 0; i < seen.Count; i++)
        {
            var item = seen[i];
            var box = item.Item switch
            {
                Label label => item.Rect(label.PrintedBox),
                Widget widget => item.Rect(widget.LocalBox),
                _ => Box.Empty,
            };
            box = box.Intersect(item.Clip);
            if (!box.HasArea)
                continue;
            foreach (var (cover, coverBox) in covers)
            {
                if (cover.Index > item.Index && !item.Item.Owner.IsBelow(cover.Item.Owner) && Within(box, coverBox, item.Slack))
                {
                    seen[i] = item with { IsHidden = true };
                    break;
                }
            }
        }
    }

    static void CheckText(Label label, in Seen item, List<LayoutFault> faults)
    {
        var text = label.PlainText;
        if (string.IsNullOrWhiteSpace(text))
            return;
        var whole = item.Rect(label.PrintedBox);
        if (!whole.HasArea || !item.Clip.Overlaps(whole))
            return;

        var onScreen = whole.Intersect(item.Clip);
        var isClipped = !Within(whole, item.Clip, item.Slack);
        var problem = label.IsCut ? "cut short"
            : label.Overflow is TextOverflow.Shrink or TextOverflow.Clamp && label.PrintedSize.X > label.Size.X + Slack ? "wider than its box"
            : isClipped && IsCutOnPurpose(label.Owner, whole, item) ? null
            : !Within(whole, item.Screen, item.Slack) ? (Overhangs(label.Owner) ? null : "off the screen")
            : isClipped ? "cut off"
            : null;
        if (problem != null)
            faults.Add(new(problem, label.Owner, text, onScreen));

        var size = label.PrintedFontSize * ScaleInLayout(label.Owner, whole.Height / Math.Max(label.PrintedBox.Height, 1) * item.UnitsPerPixel);
        if (size < SmallestText - 0.5f)
            faults.Add(new($"only {size:0.#} units high", label.Owner, text, onScreen));
        if (label.LineCount > 1 && label.Overflow is TextOverflow.Shrink or TextOverflow.Clamp
            && label.Height < 2 * label.FontSize + label.LineSpacing - 0.5f)
            faults.Add(new("wrapped in a box for one line", label.Owner, text, onScreen));
    }

    /// <summary>A drawn widget stays inside the frame around it, and inside the screen unless it spans it as a backdrop does.</summary>
    static void CheckPlace(Widget widget, in Seen item, List<LayoutFault> faults)
    {
        if (item.Alpha < 0.05f || Overhangs(widget.Owner) || widget is Label { PlainText: "" })
            return;
        var box = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox);
        if (!box.HasArea || !item.Clip.Overlaps(box))
            return;

        var text = widget is Label shown ? shown.PlainText : "";
        var frame = FrameAround(widget.Owner);
        if (frame != null && frame.IsActiveAndEnabled)
        {
            var frameBox = item.Rect(frame.LocalBox, frame.Owner);
            if (!Within(box, frameBox, item.Slack))
                faults.Add(new("outside its frame", widget.Owner, text, box, frame.Owner));
        }

        var screen = item.Screen;
        box = box.Intersect(item.Cut);
        var (spansX, spansY) = (box.Width >= screen.Width - item.Slack, box.Height >= screen.Height - item.Slack);
        var leaves = (!spansX && (box.Min.X < screen.Min.X - item.Slack || box.Max.X > screen.Max.X + item.Slack))
            || (!spansY && (box.Min.Y < screen.Min.Y - item.Slack || box.Max.Y > screen.Max.Y + item.Slack));
        if (leaves && box.Overlaps(screen))
            faults.Add(new("partly off the screen", widget.Owner, text, box.Intersect(screen)));
    }

    /// <summary>Texts that lie over each other with nothing solid between them, and HUD texts over a window of a higher tier.</summary>
    static void CheckTexts(List<Seen> seen, int hudBelow, List<LayoutFault> faults)
    {
        var texts = seen.FindAll(item =>
            item.Item is Label { PlainText: not "" } label && !item.IsHidden && !Overhangs(label.Owner) && item.Alpha > 0.05f);
        for (var i = 0; i < texts.Count; i++)
        {
            var (lower, lowerBox) = (texts[i], Shown(texts[i]));
            if (!lowerBox.HasArea)
                continue;
            for (var j = i + 1; j < texts.Count; j++)
            {
                // A shadow or outline is a copy of the same words.
                if (Text(texts[j]) == Text(lower))
                    continue;
                var upperBox = Shown(texts[j]);
                var shared = lowerBox.Intersect(upperBox);
                if (!shared.HasArea || Area(shared) < TextOverlap * Math.Min(Area(lowerBox), Area(upperBox)))
                    continue;
                if (!IsCovered(seen, lower.Index, texts[j].Index, shared))
                    faults.Add(new("over another text", texts[j].Item.Owner, Text(texts[j]), shared, lower.Item.Owner));
            }

            CheckCover(seen, lower, lowerBox, hudBelow, faults);
        }
    }

    /// <summary>Frames that lie partly under others drawn after them, such as plates piled on each other.</summary>
    static void CheckFrames(List<Seen> seen, int hudBelow, List<LayoutFault> faults)
    {
        foreach (var item in seen)
        {
            if (item.Item is Widget { Role: LayoutRole.Frame } frame && IsSurface(frame, item) && item.Alpha >= Opaque
                && !Overhangs(frame.Owner))
                CheckCover(seen, item, item.Rect(frame.LocalBox).Intersect(item.Clip), hudBelow, faults);
        }
    }

    /// <summary>
    /// A text may not lie under a window, a plate or a large picture drawn after it, unless a layer over the whole screen, such as a
    /// shade, comes between: that is a dialog or a menu opened over it. Even so, a picture that stands on no window of its own may not
    /// lie over part of a text that still reads through the shade: the words left in view read as if they were all. A HUD text may not
    /// be drawn over a window of a higher tier.
    /// </summary>
    static void CheckCover(List<Seen> seen, in Seen text, Box box, int hudBelow, List<LayoutFault> faults)
    {
        foreach (var window in seen)
        {
            if (window.Item is not Widget surface || !IsSurface(surface, window) || window.Alpha < Opaque
                || text.Item.Owner.IsBelow(surface.Owner) || Overhangs(surface.Owner))
                continue;
            var cover = window.Rect(surface.LocalBox).Intersect(window.Clip);
            var shared = cover.Intersect(box);

            // What lies wholly under it is out of sight, as a page behind another is; what lies wholly on it is a mark on it.
            if (shared.Width < 2 || shared.Height < 2 || Within(box, cover, text.Slack) || Within(cover, box, text.Slack))
                continue;
            if (text.Item is Label && text.SheetDepth < hudBelow && window.SheetDepth >= hudBelow && window.Index < text.Index)
                faults.Add(new("HUD text over a window of a higher tier", text.Item.Owner, Text(text), box, surface.Owner));
            else if (window.Index > text.Index && window.SheetDepth < hudBelow == text.SheetDepth < hudBelow
                && !surface.Owner.IsBelow(text.Item.Owner) && !IsLayerBetween(seen, text.Index, window.Index))
                faults.Add(new("under something drawn after it", text.Item.Owner, Text(text), shared, surface.Owner));
            else if (text.Item is Label && window.Index > text.Index && IsLoosePicture(surface) && !surface.Owner.IsBelow(text.Item.Owner)
                && PaintsOn(window, shared))
                faults.Add(new("half under a picture over the shade", text.Item.Owner, Text(text), shared, surface.Owner));
            else
                continue;
            return;
        }
    }

    /// <summary>A frame, or a solid picture large enough to hide a word.</summary>
    static bool IsSurface(Widget widget, in Seen item)
    {
        const float LargePicture = 60;

        if (!widget.IsActiveAndEnabled || item.IsHidden)
            return false;
        return widget.Role == LayoutRole.Frame
            || widget is ImageWidget && widget.Width >= LargePicture && widget.Height >= LargePicture && widget.Color.A >= Opaque;
    }

    /// <summary>A picture drawn for itself, such as a figure on a stage, rather than one on a window or a plate, even one in its list.</summary>
    /// <summary>
    /// Whether a picture paints any of a box, by its texture's transparency: a figure's portrait covers the words under its hair, not
    /// those beside its ribbon where its picture is clear.
    /// </summary>
    static bool PaintsOn(in Seen picture, Box box)
    {
        var drawn = OnScreen.Drawn();
        if (picture.Index >= drawn.Count || drawn[picture.Index].Placement.Item != picture.Item || picture.Item is not Widget widget)
            return true;
        var canvas = new Canvas(picture.Screen);
        List<int> cells = [];
        canvas.Paint(widget, drawn[picture.Index].Placement, picture.Camera, 0, cells, null);
        // A picture that paints nothing here, as one whose texture is still to come, is judged by its box.
        return cells.Count == 0 || cells.Exists(cell => box.Contains(canvas.CenterOf(cell)));
    }

    static bool IsLoosePicture(Widget widget)
    {
        if (widget is not ImageWidget || widget.Role == LayoutRole.Frame)
            return false;
        for (var up = widget.Owner.Parent; up != null; up = up.Parent)
        {
            if (up.Get<Widget>() is { Role: LayoutRole.Frame })
                return false;
            // A panel of its own is a layer of its own, such as a dialog.
            if (up.Get<Panel>() is { Enabled: true, IsInline: false } || up.Get<UiRoot>() != null)
                return true;
        }

        return true;
    }

    /// <summary>Whether something over the whole screen, drawn or only taking taps, comes between two items.</summary>
    static bool IsLayerBetween(List<Seen> seen, int from, int to)
    {
        for (var k = from + 1; k <= to; k++)
        {
            var box = seen[k].Item switch
            {
                Widget widget => seen[k].Rect(widget.LocalBox),
                BoxCollider collider => seen[k].Rect(HitTest.TouchBox(collider)),
                _ => Box.Empty,
            };
            if (Within(seen[k].Screen, box, seen[k].Slack))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Buttons that a tap can reach and whose shared part it reaches too, neither holding the other; shields over the whole screen do
    /// not count.
    /// </summary>
    static void CheckTappables(List<LayoutFault> faults)
    {
        var tappables = OnScreen.Tappables().FindAll(thing =>
            thing.Point != null && IsButton(thing.Target) && !Overhangs(thing.Target) && !IsShield(thing));
        for (var i = 0; i < tappables.Count; i++)
        {
            for (var j = i + 1; j < tappables.Count; j++)
            {
                var (a, b) = (tappables[i], tappables[j]);
                var shared = ((Box)a.ScreenRect).Intersect(b.ScreenRect);
                if (!shared.HasArea || shared.Width < 2 || shared.Height < 2 || a.Target.IsBelow(b.Target) || b.Target.IsBelow(a.Target))
                    continue;
                var hit = OnScreen.HitAt(shared.Center);
                if (hit != null && (hit.IsBelow(a.Target) || hit.IsBelow(b.Target)))
                    faults.Add(new("tappable over another", b.Target, "", shared, a.Target));
            }
        }
    }

    // A surface that takes drags or swipes may have buttons on it.
    static bool IsButton(SceneObject target) => target.Get<Button>() != null || target.Get<Toggle>() != null;

    static bool IsShield(Tappable thing)
    {
        var camera = OnScreen.CameraDrawing(thing.Target);
        return camera != null && thing.ScreenRect.Width >= camera.PixelRect.Width - 2 && thing.ScreenRect.Height >= camera.PixelRect.Height - 2;
    }

    /// <summary>Whether something solid is drawn between two items over all of a rectangle.</summary>
    static bool IsCovered(List<Seen> seen, int from, int to, Box rect)
    {
        for (var k = from + 1; k < to; k++)
        {
            if (seen[k].Item is ImageWidget or ColorBox && seen[k].Item is Widget widget && seen[k].Alpha >= Opaque
                && Within(rect, seen[k].Rect(widget.LocalBox).Intersect(seen[k].Clip), 0))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the panel that cuts a text means to: a cropping one, or a scrolled list whose row is partly out of view, which takes what
    /// stands out of the row, such as a badge, with it. What is cut from a row wholly in view is a fault.
    /// </summary>
    static bool IsCutOnPurpose(SceneObject node, Box whole, in Seen item)
    {
        for (var up = node; up.Parent != null; up = up.Parent)
        {
            var panel = up.Parent.Get<Panel>();
            if (panel == null || !panel.Enabled || !panel.Clips || Within(whole, item.Rect(panel.LocalBox, panel.Owner), item.Slack))
                continue;
            if (panel.Role == LayoutRole.Crop)
                return true;
            // A list that cannot be scrolled to its end cuts that end flat.
            if (panel.Get<ScrollView>() is not { Enabled: true, CanScroll: true })
                return false;
            var row = RowOf(node, panel.Owner);
            var own = row.Get<Widget>();
            var rowBox = own != null && own.LocalBox.HasArea
                ? item.Rect(own.LocalBox, row)
                : OnScreen.ToScreen(Spaces.WidgetBounds(row, null), Matrix4x4.Identity, item.Camera);
            return !Within(rowBox, item.Clip, item.Slack);
        }

        return false;
    }

    /// <summary>The row of a list that holds a node: the child of a grid, a table or a wrapping list, or else of the scrolled view.</summary>
    static SceneObject RowOf(SceneObject node, SceneObject view)
    {
        var up = node;
        for (; up.Parent != null && up.Parent != view; up = up.Parent)
        {
            if (up.Parent.Get<Grid>() != null || up.Parent.Get<Table>() != null || up.Parent.Get<WrapList>() != null)
                return up;
        }

        return up;
    }

    /// <summary>The nearest frame above an object, unless a clipping panel lies between, which then decides what is seen.</summary>
    static Widget? FrameAround(SceneObject node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up.Get<Widget>() is { Role: LayoutRole.Frame } frame)
                return frame;
            // A clip decides what is seen; a panel of its own is a layer of its own, such as a dialog.
            if (up.Get<Panel>() is { Enabled: true } panel && (panel.Clips || !panel.IsInline) || up.Get<UiRoot>() != null)
                return null;
        }

        return null;
    }

    /// <summary>How many layout units of its root one unit of an object is, whatever the window's shape; on screen where there is no root.</summary>
    static float ScaleInLayout(SceneObject node, float onScreen)
    {
        var root = node.GetAbove<UiRoot>();
        return root != null ? Vector2.TransformNormal(Vector2.UnitY, Spaces.Between(node, root.Owner)).Length() : onScreen;
    }

    static bool Overhangs(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            var components = up.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Area area && IsOverhanging(area.Role))
                    return true;
            }
        }

        return false;
    }

    static Box Shown(in Seen item) => item.Rect(((Label)item.Item).PrintedBox).Intersect(item.Clip);

    static string Text(in Seen item) => item.Item is Label label ? label.PlainText : "";

    static float Area(Box box) => box.Width * box.Height;

    static bool Within(Box inner, Box outer, float slack) =>
        inner.Min.X >= outer.Min.X - slack && inner.Min.Y >= outer.Min.Y - slack
        && inner.Max.X <= outer.Max.X + slack && inner.Max.Y <= outer.Max.Y + slack;

    /// <summary>A drawn item with its camera, its clip and the screen in pixels, and where it comes in the drawing order.</summary>
    /// <param name="Cut">The clip of the panels around it, without the screen's edge.</param>
    /// <param name="Alpha">How opaque it is drawn: its own colour's alpha times those of everything above it, so never to be multiplied by
    /// its own again.</param>
    readonly record struct Seen(Component Item, Camera Camera, Box Cut, Panel? Sheet, int Index, float UnitsPerPixel, float Alpha)
    {
        /// <summary>What of the screen its panels let it show on.</summary>
        public Box Clip => Cut.Intersect(Camera.PixelRect);

        public int SheetDepth => Sheet != null ? Sheet.Depth : 0;

        /// <summary>Whether it lies under a solid surface of a later layer.</summary>
        public bool IsHidden { get; init; }

        public Box Screen => Camera.PixelRect;

        /// <summary>The slack in pixels.</summary>
        public float Slack => LayoutCheck.Slack / UnitsPerPixel;

        public Box Rect(Box local, SceneObject? owner = null) =>
            OnScreen.ToScreen(local, (owner != null ? owner : Item.Owner).WorldMatrix, Camera);
    }
}
