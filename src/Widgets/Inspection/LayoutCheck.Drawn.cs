namespace Greenvine.Widgets;

// What the frame shows as drawn, read from its pixels rather than from boxes: a text or an icon that something drawn later covers in part,
// and a text or a card whose clip or the screen's edge cuts it.
public static partial class LayoutCheck
{
    // An icon is a picture no larger than this across, in layout units; a larger one is a figure or a surface.
    const float LargestIcon = 160;

    // A smaller mark on an icon's corner, such as a count on an item or a badge on a button, may cover up to this part of it; and
    // anything may cover this little of an icon, such as a caption's letters its lowest edge.
    const float MarkOnIcon = 0.25f;
    const float TouchOnIcon = 0.06f;

    // So many cells covered or cut at the least, against rounding at the edges.
    const int FewestCells = 3;

    // The room around a text's letters, in layout units, on which nothing drawn after it may lie.
    const float Rim = 4;

    enum Kind { None, Text, Icon, Card, Picture }

    static void CheckDrawn(List<Seen> seen, List<LayoutFault> faults, WorldView world, int hudBelow)
    {
        if (seen.Count == 0)
            return;
        var drawn = OnScreen.Drawn();
        var screen = Box.Empty;
        foreach (var (_, camera) in drawn)
            screen = screen.Join(camera.PixelRect);
        if (!screen.HasArea || drawn.Count != seen.Count)
            return;

        var canvas = new Canvas(screen) { IsCopy = (under, over) => Text(seen[under]) is not "" and var words && words == Text(seen[over]) };
        var kinds = new Kind[seen.Count];
        var shown = new List<int>?[seen.Count];
        var cut = new List<int>?[seen.Count];
        List<(int Index, List<int> Shown, List<int> Cut)> ornaments = [];
        for (var i = 0; i < seen.Count; i++)
        {
            var item = seen[i];
            if (item.Item is not Widget widget || !widget.IsActiveAndEnabled || item.Alpha < 0.05f)
                continue;
            kinds[i] = KindOf(widget, item);
            if (kinds[i] != Kind.None)
                (shown[i], cut[i]) = ([], []);
            else if (IsSmallOrnament(widget, item))
                ornaments.Add((i, shown[i] = [], cut[i] = []));
            canvas.Paint(widget, drawn[i].Placement, item.Camera, i, shown[i], cut[i], IsReadThrough(widget, item), kinds[i] == Kind.Text);
        }

        // What the other rules have found already is not told twice.
        var known = faults.Count;
        for (var i = 0; i < seen.Count; i++)
        {
            if (kinds[i] == Kind.None || shown[i] is not { Count: > 0 } own || IsKnown(faults, known, seen[i].Item.Owner))
                continue;
            if (kinds[i] == Kind.Picture)
            {
                // A picture may bleed off the screen's edge, as a figure beside a window does; its frame or clip cuts it only as a
                // window onto it, such as a list's or a map's view.
                CheckPictureCovered(seen, canvas, i, own, faults, known);
                if (Within(seen[i].Rect(((Widget)seen[i].Item).LocalBox), seen[i].Screen, seen[i].Slack) && !IsInAStrip(seen[i].Item.Owner))
                    CheckCut(seen[i], own.Count, cut[i]!, faults);
                continue;
            }

            // What lies over a map's plate lies over its words, which are told for themselves.
            if (kinds[i] != Kind.Card || !IsOnMap(seen[i]))
                CheckCovered(seen, canvas, i, kinds[i], own, faults, known);
            if (kinds[i] != Kind.Icon)
                CheckCut(seen[i], own.Count, cut[i]!, faults);
            else
                CheckCutAsItsListOpens(seen[i], own.Count, cut[i]!, faults);
        }

        foreach (var (index, own, off) in ornaments)
            CheckOrnamentCut(seen[index], own, off, faults);
        CheckWordsOverWords(seen, canvas, kinds, shown, faults, faults.Count);
        CheckTextsOnArt(seen, canvas, kinds, shown, faults);
        CheckHalfUnderDialogs(seen, canvas, kinds, shown, hudBelow, faults);
        CheckListsCutShort(seen, canvas, kinds, shown, faults);
        CheckRowsCutAgainstTexts(seen, canvas, kinds, shown, faults);
        CheckRowsAtRest(seen, kinds, shown, faults);
        CheckModels(seen, canvas, kinds, shown, faults);
        CheckMarksOnTileBorders(seen, canvas, shown, faults);
        CheckButtonsOnBorders(seen, canvas, kinds, shown, faults);
        CheckWorld(seen, canvas, world, faults, hudBelow);
    }

    /// <summary>
    /// A text whose letters are painted straight on the letters of another, with nothing between them but layers over the whole screen
    /// through which the words beneath still read, such as a dialog's shade: a notice or a line written over a dimmed window reads as
    /// one tangle of words with what shows through. What stands on a window or a plate of its own lies on that, not on the words.
    /// </summary>
    static void CheckWordsOverWords(List<Seen> seen, Canvas canvas, Kind[] kinds, List<int>?[] shown, List<LayoutFault> faults, int known)
    {
        for (var i = 0; i < seen.Count; i++)
        {
            if (kinds[i] != Kind.Text || shown[i] is not { Count: > 0 } own)
                continue;
            Dictionary<int, (int Cells, Box Span)> by = [];
            foreach (var cell in own)
            {
                var over = canvas.SolidOf(cell);
                if (over <= i || kinds[over] != Kind.Text || canvas.BeneathOf(cell) != i)
                    continue;
                var at = canvas.CenterOf(cell);
                by[over] = by.TryGetValue(over, out var sofar) ? (sofar.Cells + 1, sofar.Span.Join(new Box(at, at))) : (1, new Box(at, at));
            }

            foreach (var (over, (cells, span)) in by.OrderByDescending(pair => pair.Value.Cells))
            {
                var (item, cover) = (seen[i], seen[over]);
                if (cells < FewestCells || Text(cover) == Text(item) || IsPartOf(cover.Item.Owner, item.Item.Owner)
                    || IsPartOf(item.Item.Owner, cover.Item.Owner) || IsKnown(faults, known, item.Item.Owner) || IsKnown(faults, known, cover.Item.Owner, item.Item.Owner))
                    continue;
                faults.Add(new("written over the words of another text", item.Item.Owner, Text(item), span, cover.Item.Owner));
                break;
            }
        }
    }

    /// <summary>
    /// Whether a surface lies over the whole screen and lets what is under it read through, as a dialog's shade does, rather than hiding
    /// it, as a full screen's backdrop does.
    /// </summary>
    static bool IsReadThrough(Widget widget, in Seen item)
    {
        const float Hides = 0.99f;

        return widget is ColorBox or ImageWidget && item.Alpha < Hides && Within(item.Screen, item.Rect(widget.LocalBox), item.Slack);
    }

    /// <summary>
    /// A list that scrolls and shows a row cut at its end, while the window around it leaves room empty beyond that end, where the
    /// whole row would fit: the list stops short of its window, and hides what it could show.
    /// </summary>
    static void CheckListsCutShort(List<Seen> seen, Canvas canvas, Kind[] kinds, List<int>?[] shown, List<LayoutFault> faults)
    {
        // Of the room beyond the list, this much may be painted by something else, such as a sprig over the window's edge.
        const float Empty = 0.98f;
        // The least that a window keeps between its edge and what is in it, and the least cut of a row that hides anything, in units.
        const float WindowPadding = 8;
        const float LeastCut = 8;

        HashSet<ScrollView> reported = [];
        for (var i = 0; i < seen.Count; i++)
        {
            var item = seen[i];
            if (kinds[i] is not (Kind.Text or Kind.Card) || shown[i] is not { Count: > 0 }
                || item.Item.Owner.GetAbove<ScrollView>() is not { Enabled: true, CanScroll: true, Axes: ScrollAxes.Vertical } view
                || reported.Contains(view) || !IsScrolledRow(item.Item.Owner, item) || IsOnMap(item))
                continue;
            var row = RowOf(item.Item.Owner, view.Owner);
            var own = row.Get<Widget>();
            if (own is not { LocalBox.HasArea: true })
                continue;
            var (rowBox, clip) = (item.Rect(own.LocalBox, row), item.Clip);
            var below = clip.Min.Y - rowBox.Min.Y;
            var above = rowBox.Max.Y - clip.Max.Y;
            var window = WindowAround(view.Owner);
            var least = MathF.Max(item.Slack, LeastCut / item.UnitsPerPixel);
            if (below < least && above < least || window == null)
                continue;

            // The room that the cut part of the row needs, beyond the list's edge, inside the window's own padding.
            var room = below >= least
                ? new Box(clip.Min.X, clip.Min.Y - below, clip.Max.X, clip.Min.Y)
                : new Box(clip.Min.X, clip.Max.Y, clip.Max.X, clip.Max.Y + above);
            var inside = item.Rect(window.LocalBox, window.Owner);
            var padding = MathF.Max(item.Slack, WindowPadding / item.UnitsPerPixel);
            if (!Within(room, new Box(inside.Min + new Vector2(padding), inside.Max - new Vector2(padding)), 0) || IsKeptFor(window, view, room, item))
                continue;
            var cells = canvas.CellsIn(room);
            var empty = cells.Count(cell => canvas.OwnerOf(cell) is var owner && (owner < 0 || view.Owner.IsBelow(seen[owner].Item.Owner)));
            if (cells.Count > 0 && empty >= Empty * cells.Count)
            {
                reported.Add(view);
                faults.Add(new("a row cut by its list with room for it beyond", view.Owner, Text(item), room));
            }
        }
    }

    /// <summary>
    /// Whether the room beyond a list is kept for a button of its window that is hidden now and shows at other times, such as a
    /// footer's buttons that only some of a screen's tabs have.
    /// </summary>
    static bool IsKeptFor(Widget window, ScrollView list, Box room, in Seen item)
    {
        foreach (var part in window.Owner.GetAllBelow<Widget>(includeInactive: true))
        {
            // The list's own rows waiting to be copied are no part of the window.
            if (!part.Owner.IsActiveInHierarchy && !part.Owner.IsBelow(list.Owner) && IsButton(part.Owner) && part.LocalBox.HasArea && item.Rect(part.LocalBox, part.Owner).Overlaps(room))
                return true;
        }

        return false;
    }

    /// <summary>The window, card or plate that a list lies in.</summary>
    static Widget? WindowAround(SceneObject node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up.Get<Widget>() is { Role: LayoutRole.Frame } frame && frame.LocalBox.HasArea)
                return frame;
        }

        return null;
    }

    /// <summary>
    /// A decoration no larger than an icon, such as a sprig on a window's corner: it may stick out of its window and lie over what is
    /// around it, but a screen's edge that cuts it shows it broken off.
    /// </summary>
    static bool IsSmallOrnament(Widget widget, in Seen item)
    {
        if (widget is not ImageWidget || widget.Color.A < Opaque || !IsOrnament(widget.Owner))
            return false;
        var size = item.Rect(widget.LocalBox).Size * item.UnitsPerPixel;
        return size.X is >= 12 and <= LargestIcon && size.Y is >= 12 and <= LargestIcon;
    }

    /// <summary>Whether a node, or a group that it lies in, is a decoration.</summary>
    static bool IsOrnament(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            if (up.Get<Area>() is { Role: LayoutRole.Ornament })
                return true;
        }

        return false;
    }

    /// <summary>A decoration in view that the screen's edge cuts: what its clip cuts goes away with the list or window it lies on.</summary>
    static void CheckOrnamentCut(in Seen item, List<int> shown, List<int> cut, List<LayoutFault> faults)
    {
        var offScreen = cut.Count(cell => cell < 0);
        if (shown.Count == 0 || offScreen < FewestCells)
            return;
        var widget = (Widget)item.Item;
        faults.Add(new("cut by the screen's edge", widget.Owner, "", item.Rect(widget.LocalBox).Intersect(item.Screen)));
    }

    static Kind KindOf(Widget widget, in Seen item)
    {
        if (widget is Label { PlainText: var text })
            return string.IsNullOrWhiteSpace(text) ? Kind.None : Kind.Text;
        // A plate on a map, such as a gate's name plate, overhangs as the map does, but is read with the words it carries.
        if (widget.Role == LayoutRole.Frame)
            return !Overhangs(widget.Owner) || IsOnMap(item) && HoldsWords(widget) ? Kind.Card : Kind.None;
        if (widget is not ImageWidget || widget.Color.A < Opaque || widget.Role == LayoutRole.Ornament)
            return Kind.None;
        // A part of a larger picture, such as a house of a village's scene, is no icon of its own.
        var picture = PictureOf(widget.Owner);
        var whole = picture != null ? OnScreen.ToScreen(Spaces.WidgetBounds(picture, null), Matrix4x4.Identity, item.Camera) : item.Rect(widget.LocalBox);
        var size = Vector2.Max(item.Rect(widget.LocalBox).Size, whole.Size) * item.UnitsPerPixel;
        if (size.X is >= 12 and <= LargestIcon && size.Y is >= 12 and <= LargestIcon)
            return Kind.Icon;
        // A picture larger than an icon, such as a banner, a card's art or a building on a map, but no surface: a backdrop, a map's
        // ground or a full screen's scene are larger than half the screen across.
        var screen = item.Screen.Size * item.UnitsPerPixel;
        return picture == null && size.X >= 12 && size.Y >= 12 && size.X <= screen.X / 2 && size.Y <= screen.Y / 2 && (!Overhangs(widget.Owner) || IsOnMap(item))
            ? Kind.Picture : Kind.None;
    }

    /// <summary>
    /// A text or an icon of which something drawn later covers a part, leaving the rest in view, unless a layer over the whole screen comes
    /// between (a dialog's shade: the words under the dialog are not meant to be read). What lies on an item, drawn as part of it, and a
    /// small mark wholly on an icon's corner, do not count; nor does a copy of the same words, a shadow.
    /// </summary>
    static void CheckCovered(List<Seen> seen, Canvas canvas, int index, Kind kind, List<int> own, List<LayoutFault> faults, int known)
    {
        var item = seen[index];
        Dictionary<int, (int Cells, Box Span)> by = [];
        var covered = 0;
        foreach (var cell in own)
        {
            var owner = canvas.OwnerOf(cell);
            if (owner == index || owner < 0)
                continue;
            covered++;
            Count(cell, owner);
        }

        // Letters need a little room of their own: what is drawn after a text right against its letters, such as a sparkle or a
        // button's ring that they touch, reads as lying on them.
        if (kind == Kind.Text && covered < own.Count)
        {
            var reach = Math.Max(1, (int)MathF.Ceiling(Rim / item.UnitsPerPixel / Canvas.CellPixels));
            foreach (var cell in canvas.Around(own, reach))
            {
                // Letters cut at their clip end there; what lies beyond it touches nothing of them.
                if (canvas.OwnerOf(cell) is var owner && owner > index && item.Clip.Contains(canvas.CenterOf(cell)) && !AreLettersOfOneWord(seen[owner], item))
                    Count(cell, owner);
            }
        }

        var box = kind == Kind.Text ? item.Rect(((Label)item.Item).PrintedBox) : item.Rect(((Widget)item.Item).LocalBox);
        // What a large surface drawn after it hides wholly, such as the HUD under a full screen, is out of sight; a text wholly under a
        // mark no larger than an icon, such as a stamp or a badge, was meant to be read and cannot be.
        var wholly = covered >= own.Count;
        if (by.Count == 0 || wholly && kind != Kind.Text)
            return;
        // A map's names are no list's rows: what lies on them is told apart below. A row scrolled partly out of view slides under
        // what lies around its list, out of its view; what lies over the view itself, such as a window's tabs or footer reaching into
        // it, or the list's own arrows and bar, lies over the row's part in view as it lies over a row at rest.
        // Wholly hidden under a surface, with marks on that surface besides, it is out of sight.
        // A mark that follows the world and still shows under a passing notice was to give way to it: it is not out of sight but in the way.
        if (wholly && !(IsWorldMark(item.Item.Owner) && by.Keys.Any(owner => IsNotice(seen[owner].Item.Owner)))
            && (by.Any(pair => pair.Value.Cells >= FewestCells && !IsPartOf(seen[pair.Key].Item.Owner, item.Item.Owner)
            && !IsMark(seen[pair.Key], seen[pair.Key].Rect(((Widget)seen[pair.Key].Item).LocalBox))) || IsUnderSurface(seen, index, box)))
            return;
        // The small marks of its own that each lie on a part of the icon too small to hide it, and the cells they hide together. A
        // bordered sprite, such as a tile's well, is what the marks stand on, not a picture that they hide.
        var (marks, marked, marksSpan, largest) = (0, 0, Box.Empty, -1);
        foreach (var (owner, (cells, span)) in by.OrderByDescending(pair => pair.Value.Cells))
        {
            if (cells < FewestCells)
                break;
            // A touch along an edge, such as neighbouring stars or rings that meet, hides nothing of a picture.
            if (kind != Kind.Text && Math.Min(span.Width, span.Height) < 2 * Canvas.CellPixels)
                continue;
            var cover = seen[owner];
            // A passing notice may lie over the screen that it passes over, but not over a mark that follows the world, such as a name
            // over a member of a battle, which gives way to it as to the HUD's own parts.
            if (cover.Item is not Widget surface || IsPartOf(cover.Item.Owner, item.Item.Owner) || IsNotice(cover.Item.Owner) && !IsWorldMark(item.Item.Owner)
                || Text(cover) is not "" && Text(cover) == Text(item)
                || IsShadeBetween(seen, index, owner) || IsKnown(faults, known, cover.Item.Owner, item.Item.Owner))
                continue;
            // What a text covers is its words, not the box that they are set in.
            var coverBox = cover.Rect(surface is Label words ? words.PrintedBox : surface.LocalBox).Intersect(cover.Clip);
            // A window opened over a map may lie over its marks, as a dialog does; a bar along the screen's edge may not, nor the map's
            // own pictures, such as a sparkle on one of its names.
            if (IsOnMap(item) && !IsEdgeBar(cover, coverBox) && !IsOnSameMap(cover, item))
                continue;
            // Layers of one picture, such as an item's picture on its slot or a turning ring on its mark, lie within each other or
            // share their centre. A small mark or a touch is the icon's own only from what it stands on: a list's arrow, another row's
            // ring or a mark of another window on its edge lies over it however little it covers.
            var ownMark = IsItsOwnMark(cover, item);
            // A count stands on its tile's corner beside the item's art, not on it: what it covers of the picture, such as a fruit's
            // fuse, is what tells the item apart. The art is a picture of its own; a sprite of the atlas, such as a round button's
            // face with its count on its rim, is not.
            // A strip along the tile's foot that writes a price or a level, wider than a badge, is the tile's own layer.
            var count = ownMark && kind == Kind.Icon && item.Item is Picture && IsCount(cover.Item.Owner)
                && Math.Max(coverBox.Width, coverBox.Height) * cover.UnitsPerPixel <= LargestBadge;
            // A mark is small beside what it marks: a picture on its well, or a strip along a tile's foot, is a layer of the tile.
            if (kind == Kind.Icon && item.Item is not ImageWidget { IsBordered: true } && ownMark && IsMark(cover, coverBox) && Area(coverBox) <= Area(box) / 4 && !IsOnePicture(cover.Item.Owner, item.Item.Owner)
                && Vector2.Distance(coverBox.Center, box.Center) > item.Slack && !item.Item.Owner.IsBelow(cover.Item.Owner))
            {
                (marks, marked, marksSpan) = (marks + 1, marked + cells, marksSpan.Join(span));
                largest = largest < 0 ? owner : largest;
            }
            if (kind != Kind.Text && (ownMark && cells <= TouchOnIcon * own.Count || Within(coverBox, box, item.Slack) || IsOnePicture(cover.Item.Owner, item.Item.Owner)
                || Vector2.Distance(coverBox.Center, box.Center) <= item.Slack
                || ownMark && !count && Area(coverBox) <= Area(box) / 2 && cells <= MarkOnIcon * own.Count || item.Item.Owner.IsBelow(cover.Item.Owner)))
                continue;
            if (count)
            {
                faults.Add(new("a count over its item's picture", item.Item.Owner, Text(cover), box.Intersect(coverBox), cover.Item.Owner));
                return;
            }
            if (kind == Kind.Card && Within(box, coverBox, item.Slack))
                continue;
            var problem = kind == Kind.Card ? "cut off by what is drawn over it" : wholly ? "drawn over wholly" : "drawn over";
            // What touches the letters from beside them shares no part of their box: the cells it lies on tell where.
            var where = box.Intersect(coverBox) is { HasArea: true } shared ? shared : span;
            faults.Add(new(problem, item.Item.Owner, Text(item), where, cover.Item.Owner));
            return;
        }

        // Marks that each leave the most of the icon in sight may, stacked on it together, hide more of it than one mark may: a face,
        // a second face and a bag's mark heaped on an item's picture leave too little of the item to be told.
        if (marks > 1 && marked > MarkOnIcon * own.Count)
            faults.Add(new("drawn over by its marks together", item.Item.Owner, Text(item), marksSpan, seen[largest].Item.Owner));

        void Count(int cell, int owner)
        {
            var at = canvas.CenterOf(cell);
            by[owner] = by.TryGetValue(owner, out var sofar) ? (sofar.Cells + 1, sofar.Span.Join(new Box(at, at))) : (1, new Box(at, at));
        }
    }

    /// <summary>
    /// A picture larger than an icon, such as a banner, a card's art or a building of a map, of which a text or another picture of the same
    /// screen, standing on something else, covers a part: a banner of the map's column over the map's academy, a card's art under the next
    /// card. What stands on the same frame or map as the picture, such as a card's title over its art, is drawn on it as meant; a window
    /// opened over it on a sheet of its own, a passing notice, what overhangs, and what a shade comes before, lie over it for a while.
    /// </summary>
    static void CheckPictureCovered(List<Seen> seen, Canvas canvas, int index, List<int> own, List<LayoutFault> faults, int known)
    {
        // So much of a picture's cells at the least, against a touch along its edge.
        const float Touch = 0.03f;

        var item = seen[index];
        Dictionary<int, (int Cells, Box Span)> by = [];
        var covered = 0;
        foreach (var cell in own)
        {
            var owner = canvas.OwnerOf(cell);
            if (owner == index || owner < 0)
                continue;
            covered++;
            var at = canvas.CenterOf(cell);
            by[owner] = by.TryGetValue(owner, out var sofar) ? (sofar.Cells + 1, sofar.Span.Join(new Box(at, at))) : (1, new Box(at, at));
        }

        // Wholly under something, it is out of sight.
        if (covered >= own.Count)
            return;
        var holder = HolderOf(item.Item.Owner);
        // A row of a list holds its card and what it lays over it, as a shade that dims a row that cannot be chosen: a list's rows
        // overhang in its view as a map's marks do, but what they hold stands on its own row, not on the rows beside it.
        var row = RowOfList(item.Item.Owner);
        var box = item.Rect(((Widget)item.Item).LocalBox);
        // The small marks drawn on it as meant, as a card's badges on its art, and the cells they hide together.
        var (marks, marked, marksSpan, largest) = (0, 0, Box.Empty, -1);
        foreach (var (owner, (cells, span)) in by.OrderByDescending(pair => pair.Value.Cells))
        {
            if (cells < Math.Max(FewestCells, Touch * own.Count))
                break;
            var cover = seen[owner];
            var coverBox = cover.Rect(((Widget)cover.Item).LocalBox).Intersect(cover.Clip);
            if ((row != null ? cover.Item.Owner.IsBelow(row) : holder != null && cover.Item.Owner.IsBelow(holder)) && IsMark(cover, coverBox)
                && Area(coverBox) <= Area(box) / 4 && !IsPartOf(cover.Item.Owner, item.Item.Owner) && !IsPartOf(item.Item.Owner, cover.Item.Owner))
            {
                (marks, marked, marksSpan) = (marks + 1, marked + cells, marksSpan.Join(span));
                largest = largest < 0 ? owner : largest;
            }
            if (row != null && cover.Item.Owner.IsBelow(row))
                continue;
            if (cover.Item is not (Label or ImageWidget) || cover.Item is Widget { Role: LayoutRole.Frame or LayoutRole.Ornament } || cover.Sheet != item.Sheet
                || IsPartOf(cover.Item.Owner, item.Item.Owner) || IsPartOf(item.Item.Owner, cover.Item.Owner) || holder != null && cover.Item.Owner.IsBelow(holder)
                || Overhangs(cover.Item.Owner) && !IsOnMap(cover) || IsNotice(cover.Item.Owner) || IsShadeBetween(seen, index, owner)
                || IsKnown(faults, known, cover.Item.Owner, item.Item.Owner))
                continue;
            // A window opened over a map, such as its gate list, may lie over the map's ground, its roads and buildings, as it may over
            // its marks; a bar or a banner along the screen's edge may not.
            if (IsOnMap(item) && !IsOnSameMap(cover, item) && !IsEdgeBar(cover, cover.Rect(((Widget)cover.Item).LocalBox).Intersect(cover.Clip)))
                continue;
            faults.Add(new("drawn over", item.Item.Owner, "", span, cover.Item.Owner));
            return;
        }

        if (marks > 1 && marked > MarkOnIcon * own.Count)
            faults.Add(new("drawn over by its marks together", item.Item.Owner, "", marksSpan, seen[largest].Item.Owner));
    }

    /// <summary>
    /// Whether a picture is one of several that its clip shows in turn, as a carousel's banners or a list's cards are: some group between
    /// it and its clipping panel holds more than one copy of the part it lies in, each with a picture. The clip is a window onto them.
    /// </summary>
    static bool IsInAStrip(SceneObject node)
    {
        for (var up = node; up.Parent != null; up = up.Parent)
        {
            if (up.Parent.Get<Panel>() is { Enabled: true, Clips: true })
                return false;
            var (pictured, kind) = (0, Stem(up.Name));
            foreach (var child in up.Parent.Children)
            {
                if (child.IsActive && Stem(child.Name) == kind && (child.Get<ImageWidget>() != null || child.GetBelow<ImageWidget>() != null) && ++pictured > 1)
                    return true;
            }
        }

        return false;

        // Parts made from one template, such as a strip's banners 00000, 00001 or copies of a card, differ only in their numbers.
        static string Stem(string name) => new([.. name.Replace("(Clone)", "", StringComparison.Ordinal).Where(letter => !char.IsAsciiDigit(letter))]);
    }

    /// <summary>
    /// What a picture stands on, with all that is drawn on it: its frame, or else its row of a list or its map, or the clipping panel or the
    /// screen that holds it.
    /// </summary>
    static SceneObject? HolderOf(SceneObject node)
    {
        var frame = FrameAround(node);
        if (frame != null)
            return frame.Owner;
        var view = node.GetAbove<ScrollView>();
        if (view != null && node != view.Owner)
            return RowOf(node, view.Owner);
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up.Get<Panel>() is { Enabled: true } panel && (panel.Clips || !panel.IsInline) || up.Get<UiRoot>() != null)
                return up;
        }

        return null;
    }

    /// <summary>
    /// Whether layers over the whole screen that set what lies under them apart, as a dialog's shade does, come between two items. A
    /// shade so faint that the screen under it reads as before, or a shield that only takes taps, sets nothing apart: a window opened
    /// over them with no more than that is drawn over what it half covers. Faint layers one over another darken the screen together.
    /// </summary>
    static bool IsShadeBetween(List<Seen> seen, int from, int to)
    {
        const float SettingApart = 0.5f;

        // What of the screen beneath still shows through the layers so far.
        var through = 1f;
        for (var k = from + 1; k <= to; k++)
        {
            // Only what paints is a layer: a group or a shield spread over the screen, such as the places a talk moves between, shows nothing.
            // Its alpha as drawn already takes in its own colour's.
            if (seen[k].Item is (ColorBox or ImageWidget) and Widget { IsActiveAndEnabled: true } widget
                && Within(seen[k].Screen, seen[k].Rect(widget.LocalBox), seen[k].Slack))
            {
                through *= 1 - Math.Clamp(seen[k].Alpha, 0, 1);
                if (1 - through >= SettingApart)
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a surface drawn after an item, such as a window opened over it, spreads over all of its box: what lies on that surface,
    /// as the window's cards, covers nothing that was still in sight.
    /// </summary>
    static bool IsUnderSurface(List<Seen> seen, int index, Box box)
    {
        for (var k = index + 1; k < seen.Count; k++)
        {
            if (seen[k].Item is Widget { IsActiveAndEnabled: true } widget && !IsPartOf(widget.Owner, seen[index].Item.Owner) && widget.Color.A >= Opaque
                && (widget.Role == LayoutRole.Frame || widget is ImageWidget) && !IsMark(seen[k], seen[k].Rect(widget.LocalBox))
                && Within(box, seen[k].Rect(widget.LocalBox), seen[k].Slack))
                return true;
        }

        return false;
    }

    /// <summary>A picture or a text no larger than an icon: a stamp, a badge or a mark, not a window or a screen's surface.</summary>
    static bool IsMark(in Seen cover, Box coverBox) =>
        cover.Item is ImageWidget && cover.Item is Widget { Role: not LayoutRole.Frame }
        && Math.Max(coverBox.Width, coverBox.Height) * cover.UnitsPerPixel <= LargestIcon;

    /// <summary>
    /// Letters of one word set one to a label, side by side under one parent, as a name plate that spaces its letters does: they stand as
    /// close as the letters of one text, and only what lies on them is a fault.
    /// </summary>
    static bool AreLettersOfOneWord(in Seen one, in Seen other) =>
        one.Item is Label { PlainText: var a } && other.Item is Label { PlainText: var b } && a.Trim().Length == 1 && b.Trim().Length == 1
        && one.Item.Owner.Parent == other.Item.Owner.Parent;

    /// <summary>
    /// Whether a mark on an icon belongs to what the icon stands on, as a count or a badge of its own slot does: one of the same row of a
    /// list, or, out of a list, of the same window. A list's own arrows and bar, and the marks of its other rows, are not the row's.
    /// </summary>
    static bool IsItsOwnMark(in Seen cover, in Seen icon)
    {
        var view = icon.Item.Owner.GetAbove<ScrollView>();
        if (view != null && icon.Item.Owner != view.Owner)
            return cover.Item.Owner.IsBelow(RowOf(icon.Item.Owner, view.Owner));
        return cover.Sheet == icon.Sheet;
    }

    /// <summary>
    /// A text or a card that its clip or the screen's edge cuts, leaving part of it in view; a list's row scrolled partly out of view and a
    /// cropping panel, such as a ticker's, cut on purpose.
    /// </summary>
    static void CheckCut(in Seen item, int shown, List<int> cut, List<LayoutFault> faults)
    {
        if (cut.Count < FewestCells || shown == 0)
            return;
        var widget = (Widget)item.Item;
        var whole = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox);
        if (IsCutOnPurpose(widget.Owner, whole, item) && !IsScrolledRow(widget.Owner, item))
            return;
        // A map's pictures go on past its view's edge, as it pans; its names are no list's rows, which come and go as they scroll: a
        // place's or a gate's name, or the plate it is written on, that the view's edge cuts where the map rests reads as cut off.
        if ((widget is Label || IsOnMap(item) && widget.Role == LayoutRole.Frame) && IsOnMap(item) && widget.Owner.GetAbove<ScrollView>() is { Axes: ScrollAxes.Both } map
            && !Within(whole, item.Clip, item.Slack) && Within(whole, item.Screen, item.Slack) && !IsGliding(map))
        {
            faults.Add(new("cut by its view's edge", widget.Owner, Text(item), whole.Intersect(item.Clip)));
            return;
        }
        // A row that a list has scrolled partly out of view is cut on purpose: a part of it large enough to read as a row says that
        // more follows. A sliver of the next card says so only beside an arrow at the list's end or its bar; without them it reads
        // as a card cut off. A map that pans is seen to go on past its edges.
        if (IsScrolledRow(widget.Owner, item))
        {
            const float Sliver = 0.15f;

            if (IsTallerThanItsView(item, whole, faults) || IsCutAsItsListOpens(item, whole, faults))
                return;

            var seen = whole.Intersect(item.Clip);
            var isSliver = seen.Width < Sliver * whole.Width || seen.Height < Sliver * whole.Height;
            if (isSliver && !IsOnMap(item) && !ShowsItScrolls(widget.Owner))
                faults.Add(new("cut by its clip with no sign that its list scrolls", widget.Owner, Text(item), whole.Intersect(item.Clip)));
            return;
        }
        var byScreen = !Within(whole, item.Screen, item.Slack);
        faults.Add(new(byScreen ? "cut by the screen's edge" : "cut by its clip", widget.Owner, Text(item), whole.Intersect(item.Screen)));
    }

    /// <summary>Whether a plate carries a text that shows.</summary>
    static bool HoldsWords(Widget plate) =>
        plate.Owner.GetAllBelow<Label>().Any(label => label.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(label.PlainText));

    /// <summary>Whether a view, or the picture in it, is still gliding or zooming to where it comes to rest, as a tween moves it.</summary>
    static bool IsGliding(ScrollView view)
    {
        if (view.IsDragging || view.IsSpringing || Moves(view.Owner))
            return true;
        foreach (var child in view.Owner.Children)
        {
            if (child != null && Moves(child))
                return true;
        }

        return false;

        static bool Moves(SceneObject node) => node.Components.Any(component => component is Tween { IsActiveAndEnabled: true });
    }

    /// <summary>
    /// A card of a list that is longer than the list's view, along the way it scrolls: however the player scrolls, it is never seen
    /// whole, and at rest it reads as cut off. A long text that the view scrolls is read a part at a time; a card is not.
    /// </summary>
    static bool IsTallerThanItsView(in Seen item, Box whole, List<LayoutFault> faults)
    {
        const string Problem = "longer than its list's view";

        var list = item.Item.Owner.GetAbove<ScrollView>();
        if (item.Item is not Widget { Role: LayoutRole.Frame } || IsOnMap(item) || list is not { Axes: ScrollAxes.Vertical or ScrollAxes.Horizontal })
            return false;
        var axis = list.Axes == ScrollAxes.Horizontal ? 0 : 1;
        var view = OnScreen.ToScreen(list.Panel.ClearView, list.Owner.WorldMatrix, item.Camera);
        if (whole.Size[axis] <= view.Size[axis] + item.Slack)
            return false;
        // Told once for a row, by its outermost card.
        var row = RowOf(item.Item.Owner, list.Owner);
        if (!faults.Any(fault => fault.Problem == Problem && (fault.Target.IsBelow(row) || fault.Target == row)))
            faults.Add(new(Problem, item.Item.Owner, Text(item), whole.Intersect(item.Clip)));
        return true;
    }

    /// <summary>An icon of a list's row, such as an item's tile, that the list's clip cuts as the list opens.</summary>
    static void CheckCutAsItsListOpens(in Seen item, int shown, List<int> cut, List<LayoutFault> faults)
    {
        if (cut.Count >= FewestCells && shown > 0 && IsScrolledRow(item.Item.Owner, item))
            IsCutAsItsListOpens(item, item.Rect(((Widget)item.Item).LocalBox), faults);
    }

    /// <summary>
    /// Rows that the player scrolled come and go at the list's ends; a list as it opens, resting at its start or where it scrolled
    /// itself to, shows whole rows, and one that it cuts there is a fault.
    /// </summary>
    static bool IsCutAsItsListOpens(in Seen item, Box whole, List<LayoutFault> faults)
    {
        const string Problem = "cut by its clip as its list opens";

        var list = item.Item.Owner.GetAbove<ScrollView>();
        // A row that touches the clip's edge, with no cell of it in view, is not shown at all.
        var seen = whole.Intersect(item.Clip);
        if (IsOnMap(item) || list == null || !RestsWhereItWasPut(list) || Math.Min(seen.Width, seen.Height) < Canvas.CellPixels)
            return false;
        // A long text that the view scrolls is no row: it never shows whole, and its view cuts it as it opens.
        var row = RowOf(item.Item.Owner, list.Owner);
        var own = row.Get<Widget>();
        var rowBox = own != null && own.LocalBox.HasArea
            ? item.Rect(own.LocalBox, row)
            : OnScreen.ToScreen(Spaces.WidgetBounds(row, null), Matrix4x4.Identity, item.Camera);
        var axis = list.Axes == ScrollAxes.Horizontal ? 0 : 1;
        if (rowBox.Size[axis] > item.Clip.Size[axis] + item.Slack)
            return false;
        // A highlighted row, such as the player's own rank, is told as such with the rows at rest.
        if (IsHighlighted(row) && !list.WasScrolledByPlayer)
            return true;
        // Off its start, a list that scrolled itself shows a row cut where its part in view reaches past the clip's soft edge, where
        // it fades away, into the clear view.
        var clear = OnScreen.ToScreen(list.Panel.ClearView, list.Owner.WorldMatrix, item.Camera);
        if (!RestsAtItsStart(list) && whole.Intersect(clear) is var inClear && (!inClear.HasArea || inClear.Size[axis] < Canvas.CellPixels))
            return false;
        // Told once for a row, by the first of its texts or pictures that the clip cuts.
        if (!faults.Any(fault => fault.Problem == Problem && fault.Target.IsBelow(row)))
            faults.Add(new(Problem, item.Item.Owner, Text(item), whole.Intersect(item.Clip)));
        return true;
    }

    /// <summary>
    /// Whether a list stands still where it opened: at its start, or where it scrolled itself to, such as the row that the player is on,
    /// and the player has not moved it since. Rows at its ends are then where the list put them.
    /// </summary>
    static bool RestsWhereItWasPut(ScrollView view) => RestsAtItsStart(view) || !view.WasScrolledByPlayer && !IsGliding(view);

    /// <summary>Whether a list stands still with the start of its content at the start of its view, as it opens.</summary>
    static bool RestsAtItsStart(ScrollView view)
    {
        const float Tolerance = 1;

        if (IsGliding(view))
            return false;
        var (clear, content, start) = (view.Panel.ClearView, view.AllContent, view.ContentPivot.Fractions());
        if (content.IsEmpty)
            return false;
        var vertical = view.Axes != ScrollAxes.Horizontal
            && (start.Y >= 0.5f ? content.Max.Y <= clear.Max.Y + Tolerance : content.Min.Y >= clear.Min.Y - Tolerance);
        var across = view.Axes != ScrollAxes.Vertical
            && (start.X <= 0.5f ? content.Min.X >= clear.Min.X - Tolerance : content.Max.X <= clear.Max.X + Tolerance);
        return view.Axes switch
        {
            ScrollAxes.Vertical => vertical,
            ScrollAxes.Horizontal => across,
            _ => vertical && across,
        };
    }

    /// <summary>Whether the list that scrolls a row shows it: its bar, or an arrow beside its view, in view.</summary>
    static bool ShowsItScrolls(SceneObject node)
    {
        var view = node.GetAbove<ScrollView>();
        if (view == null)
            return true;
        if (view.VerticalBar != null && view.VerticalBar.Owner.IsActiveInHierarchy || view.HorizontalBar != null && view.HorizontalBar.Owner.IsActiveInHierarchy)
            return true;
        var list = view.Owner.Parent;
        if (list == null)
            return false;
        foreach (var child in list.Children)
        {
            if (child != view.Owner && child.IsActive && Overhangs(child) && child.Get<ImageWidget>() is { IsActiveAndEnabled: true })
                return true;
            // A list of reused rows shows a bar of its own in place of its view's.
            if (child != view.Owner && child.Get<ScrollBar>() is { IsActiveAndEnabled: true } bar && bar.Alpha > 0.05f)
                return true;
        }

        return false;
    }

    /// <summary>A row of a list that can be scrolled, lying partly out of its view, which takes all that is in it along.</summary>
    static bool IsScrolledRow(SceneObject node, in Seen item)
    {
        var view = node.GetAbove<ScrollView>();
        if (view is not { Enabled: true, CanScroll: true })
            return false;
        var row = RowOf(node, view.Owner);
        var own = row.Get<Widget>();
        var rowBox = own != null && own.LocalBox.HasArea
            ? item.Rect(own.LocalBox, row)
            : OnScreen.ToScreen(Spaces.WidgetBounds(row, null), Matrix4x4.Identity, item.Camera);
        return !Within(rowBox, item.Clip, item.Slack);
    }

    /// <summary>Part of a map that the player pans, under which a window opened over it may lie; a bar on the screen's edge may not.</summary>
    static bool IsOnPannedMap(in Seen item) =>
        Overhangs(item.Item.Owner) && item.Item.Owner.GetAbove<ScrollView>() is { Enabled: true, CanScroll: true };

    /// <summary>Part of a map, panned or shown whole in its view, under which a window opened over it may lie.</summary>
    static bool IsOnMap(in Seen item) => Overhangs(item.Item.Owner) && item.Item.Owner.GetAbove<ScrollView>() is { Enabled: true };

    /// <summary>A picture drawn on the same map as a mark, which pans with it.</summary>
    static bool IsOnSameMap(in Seen cover, in Seen mark)
    {
        var view = mark.Item.Owner.GetAbove<ScrollView>();
        return view != null && cover.Item.Owner.IsBelow(view.Owner);
    }

    // A bar or a column of buttons along the screen's edge stands on it or a little in from it.
    static bool IsEdgeBar(in Seen bar, Box cover)
    {
        const float InFromTheEdge = 40;

        var (screen, near) = (bar.Screen, InFromTheEdge / bar.UnitsPerPixel);
        return Math.Min(cover.Width, cover.Height) * bar.UnitsPerPixel <= LargestBar
            && (cover.Min.X <= screen.Min.X + near || cover.Max.X >= screen.Max.X - near
                || cover.Min.Y <= screen.Min.Y + near || cover.Max.Y >= screen.Max.Y - near);
    }

    static bool IsKnown(List<LayoutFault> faults, int count, SceneObject target, SceneObject? other = null)
    {
        for (var i = 0; i < count; i++)
        {
            // What lies over another is told once, whichever of its parts the frame shows on top.
            if ((other == null ? faults[i].Target == target : target.IsBelow(faults[i].Target)) && (other == null || faults[i].Other == other))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Parts of one picture, such as a chest's body and the lid that closes over it: pictures of a group that draws nothing of its own and
    /// holds nothing but pictures.
    /// </summary>
    static bool IsOnePicture(SceneObject cover, SceneObject item)
    {
        var picture = PictureOf(cover);
        return picture != null && item.Parent == picture;
    }

    /// <summary>The group of which a part is one of the pictures that make up one picture, or null.</summary>
    static SceneObject? PictureOf(SceneObject part)
    {
        var group = part.Parent;
        if (group == null || group.Get<UiRoot>() != null)
            return null;
        var own = group.Get<Widget>();
        if (own != null && own.GetType() != typeof(Widget))
            return null;
        var parts = 0;
        foreach (var child in group.Children)
        {
            if (!child.IsActive)
                continue;
            if (child.Get<ImageWidget>() == null)
                return null;
            parts++;
        }

        return parts > 1 ? group : null;
    }

    // A passing notice, such as a banner that announces something, lies over the screen for a moment.
    static bool IsNotice(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            if (up.Get<Area>() is { Role: LayoutRole.Notice })
                return true;
        }

        return false;
    }

    // Drawn on an item as part of it: its own children, such as a button's words on its face, or a frame's contents.
    static bool IsPartOf(SceneObject cover, SceneObject item) => cover != item && cover.IsBelow(item);
    /// <summary>Whether a mark says how many: a number, or a capsule that holds one, as an item's count on its tile.</summary>
    static bool IsCount(SceneObject mark)
    {
        var label = mark.Get<Label>();
        if (label == null)
            label = mark.GetBelow<Label>();
        return label != null && CountWords().IsMatch(label.PlainText);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^\s*[×xX]?[0-9][0-9,]*\s*\z")]
    private static partial System.Text.RegularExpressions.Regex CountWords();
}
