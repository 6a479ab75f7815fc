namespace Greenvine.Widgets;

// What a camera of the world draws under the screens, the figures of people and creatures that the game names, painted from their
// meshes in the pose that they stand in, against what the screens draw over them: the marks that follow the world (plates, names, talk
// marks) lying on a figure, a figure half under a portrait that a screen shows, such as a talk's speaker's, the world's figure of a person
// whose portrait the screen shows, a person drawn twice, and two figures that stand in places of their own drawn in each other.
public static partial class LayoutCheck
{
    // The marks that follow the world may cover this part of a figure, as a name over a head touches its hair.
    const float MarkOnFigure = 0.1f;

    // A figure reads as standing on a portrait drawn over it once this part of it lies under the portrait and a little of it shows beside
    // it: a jelly sunk behind the speaker all but its crown reads as sitting on his head.
    const float FigureBeside = 0.1f;
    const float FigurePeeks = 0.02f;

    // Two figures stand in each other once this part of the smaller lies where the other is drawn.
    const float FigureInFigure = 0.5f;

    // The shaders of a figure's body, its face and its outline; its shadow on the ground and its glows are none of it.
    static readonly string[] FigureShaders = [ShaderNames.Toon, ShaderNames.Face, ShaderNames.Silhouette, ShaderNames.Hue, ShaderNames.MaskColor];

    /// <summary>A figure as the world's camera paints it: the cells it covers on the screen.</summary>
    sealed record PaintedFigure(WorldFigure Figure, Camera Camera, HashSet<int> Cells);

    static void CheckWorld(List<Seen> seen, Canvas canvas, WorldView world, List<LayoutFault> faults, int hudBelow)
    {
        List<PaintedFigure> figures = [];
        foreach (var figure in world.Figures)
        {
            if (figure.Body != null && figure.Body.IsActiveInHierarchy && PaintFigure(figure, canvas) is { Cells.Count: >= FewestCells } painted)
                figures.Add(painted);
        }

        var marks = WorldMarkParts(seen);
        var buttons = ButtonParts(seen, hudBelow);
        foreach (var figure in figures)
        {
            CheckMarksOnFigure(canvas, figure, marks, faults);
            if (figure.Figure.Stands)
                CheckMarksOnFigure(canvas, figure, buttons, faults, "a standing figure under a button");
            CheckUnderPortrait(seen, canvas, figure, world.Portraits, faults);
            CheckPortraitOf(seen, canvas, figure, world.Portraits, faults);
        }

        // A figure drawn after a window's shade stands lit in front of the window.
        if (FirstShade(seen) is { } shade)
        {
            foreach (var figure in figures)
            {
                if (IsDrawnAfter(figure.Camera, seen[shade].Camera) && VisibleSpan(seen, canvas, figure) is { HasArea: true } span)
                    faults.Add(new("left bright by a window's shade", figure.Figure.Body, figure.Figure.Name, span, seen[shade].Item.Owner));
            }
        }

        CheckFiguresApart(canvas, figures, faults);
        CheckDrawnTwice(seen, canvas, figures, faults);
        CheckMarksByTheirFigures(seen, canvas, figures, faults);
    }

    /// <summary>
    /// A mark that says whom it names (<see cref="Follows"/>), such as a member's plate in a battle, stands by that figure while it stands in
    /// its place: one that another
    /// figure stands nearer to, as a plate lifted over a creature beside its member, reads as naming that creature, and one far over its
    /// figure with none nearer floats away from it.
    /// </summary>
    static void CheckMarksByTheirFigures(List<Seen> seen, Canvas canvas, List<PaintedFigure> figures, List<LayoutFault> faults)
    {
        // Within this gap, in layout units, a mark stands right by its figure, as a plate beside a head does, whatever stands near; beyond
        // it, it reads as someone else's once another figure stands nearer; beyond the second, as no one's.
        const float ByItsFigure = 32;
        const float FarFromItsFigure = 120;
        // How much nearer another figure must stand to draw a mark away, in layout units: a third of a plate's height.
        const float Nearer = 16;

        Dictionary<SceneObject, (Seen Item, Box Box)> marks = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || item.Alpha * widget.Alpha < Opaque
                || item.Item.Owner.GetAbove<Follows>() is not { IsThere: true } follows || WorldMarkRoot(widget.Owner) == null
                || widget is not (Label or ImageWidget) && widget.Role != LayoutRole.Frame || widget is Label { PlainText: var text } && string.IsNullOrWhiteSpace(text))
                continue;
            var box = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox).Intersect(item.Clip);
            if (!box.HasArea)
                continue;
            // All that it shows reads together, its plate with the marks beside it.
            marks[follows.Owner] = marks.TryGetValue(follows.Owner, out var sofar) ? (sofar.Item, sofar.Box.Join(box)) : (item, box);
        }

        foreach (var (mark, (item, box)) in marks)
        {
            var thing = mark.Get<Follows>()!.Thing!;
            var own = figures.FindIndex(figure => figure.Figure.Body == thing || thing.IsBelow(figure.Figure.Body) || figure.Figure.Body.IsBelow(thing));
            // A member stepping up to strike, or back, passes among the others with its plate.
            if (own < 0 || !figures[own].Figure.Stands || FigureBox(canvas, figures[own]) is not { HasArea: true } ownBox)
                continue;
            var gap = Gap(box, ownBox) * item.UnitsPerPixel;
            if (gap <= ByItsFigure)
                continue;
            var nearer = figures.Where((figure, index) => index != own && FigureBox(canvas, figure).HasArea
                && Gap(box, FigureBox(canvas, figure)) * item.UnitsPerPixel < gap - Nearer).Select(figure => figure.Figure.Body).FirstOrDefault();
            if (nearer != null || gap > FarFromItsFigure)
                faults.Add(new("a mark away from what it names", mark, figures[own].Figure.Name, box, nearer != null ? nearer : figures[own].Figure.Body));
        }
    }

    /// <summary>The box round the cells that a figure covers.</summary>
    static Box FigureBox(Canvas canvas, PaintedFigure figure)
    {
        var box = Box.Empty;
        foreach (var cell in figure.Cells)
        {
            var at = canvas.CenterOf(cell);
            box = box.Join(new Box(at, at));
        }

        return box;
    }

    /// <summary>The shortest way between two boxes; none where they overlap.</summary>
    static float Gap(Box one, Box other)
    {
        var across = Math.Max(0, Math.Max(one.Min.X - other.Max.X, other.Min.X - one.Max.X));
        var up = Math.Max(0, Math.Max(one.Min.Y - other.Max.Y, other.Min.Y - one.Max.Y));
        return MathF.Sqrt(across * across + up * up);
    }

    /// <summary>A person whom the world draws twice in view at once, such as a screen's model of the hero left standing on the field.</summary>
    static void CheckDrawnTwice(List<Seen> seen, Canvas canvas, List<PaintedFigure> figures, List<LayoutFault> faults)
    {
        for (var i = 0; i < figures.Count; i++)
        {
            var one = figures[i];
            if (!one.Figure.IsOne || VisibleSpan(seen, canvas, one) is not { HasArea: true })
                continue;
            for (var j = i + 1; j < figures.Count; j++)
            {
                var other = figures[j];
                if (other.Figure.Person == one.Figure.Person && VisibleSpan(seen, canvas, other) is { HasArea: true } span)
                {
                    faults.Add(new("a person drawn twice", other.Figure.Body, other.Figure.Name, span, one.Figure.Body));
                    break;
                }
            }
        }
    }

    /// <summary>Where the cells of a figure lie that nothing of a screen covers, once there are enough of them to be seen.</summary>
    static Box VisibleSpan(List<Seen> seen, Canvas canvas, PaintedFigure figure)
    {
        var span = Box.Empty;
        var visible = 0;
        foreach (var cell in figure.Cells)
        {
            var owner = canvas.OwnerOf(cell);
            if (IsOverFigure(seen, owner, figure))
                continue;
            visible++;
            var at = canvas.CenterOf(cell);
            span = span.Join(new Box(at, at));
        }

        return visible >= Math.Max(FewestCells, MarkOnFigure * figure.Cells.Count) ? span : Box.Empty;
    }

    /// <summary>
    /// The parts of the marks that follow the world, each with its mark and its box on the screen: plates, words and pictures, by their
    /// boxes, for a plate hides what lies under it whatever its picture's edge, and words need the room of their box to be read.
    /// </summary>
    static List<(SceneObject Mark, Seen Item, Box Box)> WorldMarkParts(List<Seen> seen)
    {
        List<(SceneObject, Seen, Box)> parts = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || widget.GetType() == typeof(Widget)
                || item.Alpha * widget.Alpha < Opaque || widget is Label { PlainText: var text } && string.IsNullOrWhiteSpace(text))
                continue;
            var mark = WorldMarkRoot(widget.Owner);
            if (mark == null || widget is not (Label or ImageWidget) && widget.Role != LayoutRole.Frame)
                continue;
            var box = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox).Intersect(item.Clip);
            if (box.HasArea)
                parts.Add((mark, item, box));
        }

        return parts;
    }

    /// <summary>
    /// The parts of the buttons that stand on the world itself, as a launcher's medallion and its caption: one lying beyond a touch on a
    /// figure that stands in a place of its own, as a companion in the courtyard, reads as standing on the person's head. The HUD's
    /// buttons alone stand so: a window's, a screen's and whatever is opened over a shade stand in front of the world, as a window does.
    /// </summary>
    static List<(SceneObject Mark, Seen Item, Box Box)> ButtonParts(List<Seen> seen, int hudBelow)
    {
        List<(SceneObject, Seen, Box)> parts = [];
        var shade = FirstShade(seen) ?? seen.Count;
        foreach (var item in seen)
        {
            if (item.Index >= shade)
                break;
            if (item.IsHidden || item.SheetDepth >= hudBelow || item.Item is not Widget { IsActiveAndEnabled: true } widget
                || widget.GetType() == typeof(Widget) || item.Alpha * widget.Alpha < Opaque
                || widget is Label { PlainText: var text } && string.IsNullOrWhiteSpace(text) || WorldMarkRoot(widget.Owner) != null
                || widget is not (Label or ImageWidget or ColorBox) || widget.Role == LayoutRole.Frame || FrameAround(widget.Owner) != null)
                continue;
            var button = ButtonAround(widget.Owner);
            var box = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox).Intersect(item.Clip);
            if (button != null && box.HasArea)
                parts.Add((button, item, box));
        }

        return parts;
    }

    /// <summary>
    /// A figure that a mark following the world lies on beyond a touch, such as a plate over a member of a battle, a talk mark over a face
    /// or a name over a creature behind the one it names.
    /// </summary>
    static void CheckMarksOnFigure(
        Canvas canvas, PaintedFigure figure, List<(SceneObject Mark, Seen Item, Box Box)> parts, List<LayoutFault> faults,
        string problem = "a figure under a world mark")
    {
        Dictionary<SceneObject, (int Cells, Box Span)> marks = [];
        foreach (var cell in figure.Cells)
        {
            var at = canvas.CenterOf(cell);
            SceneObject? last = null;
            foreach (var (mark, item, box) in parts)
            {
                if (mark == last || !box.Contains(at) || !IsDrawnAfter(item.Camera, figure.Camera))
                    continue;
                last = mark;
                marks[mark] = marks.TryGetValue(mark, out var sofar) ? (sofar.Cells + 1, sofar.Span.Join(new Box(at, at))) : (1, new Box(at, at));
            }
        }

        foreach (var (mark, (cells, span)) in marks.OrderByDescending(pair => pair.Value.Cells))
        {
            if (cells < Math.Max(FewestCells, MarkOnFigure * figure.Cells.Count))
                break;
            faults.Add(new(problem, figure.Figure.Body, figure.Figure.Name, span, mark));
        }
    }

    /// <summary>
    /// A creature's figure that lies half under a portrait that a screen shows, the rest beside it, as a jelly behind a talk's portrait that
    /// stands on the speaker's head: a portrait stands in front of the world, and a creature shown around it reads as sitting on it. A
    /// person half behind a portrait, as the students standing in the hall, reads as standing behind the speaker, where people stand.
    /// </summary>
    static void CheckUnderPortrait(List<Seen> seen, Canvas canvas, PaintedFigure figure, IReadOnlyList<Portrait> portraits, List<LayoutFault> faults)
    {
        if (figure.Figure.Person != 0)
            return;
        foreach (var portrait in portraits)
        {
            var (under, visible, span) = (0, 0, Box.Empty);
            foreach (var cell in figure.Cells)
            {
                var owner = canvas.OwnerOf(cell);
                if (!IsOverFigure(seen, owner, figure))
                {
                    visible++;
                    continue;
                }

                var item = seen[owner].Item.Owner;
                if (item != portrait.Picture && !item.IsBelow(portrait.Picture))
                    continue;
                under++;
                var at = canvas.CenterOf(cell);
                span = span.Join(new Box(at, at));
            }

            var least = Math.Max(FewestCells, FigureBeside * figure.Cells.Count);
            var peeks = Math.Max(FewestCells, FigurePeeks * figure.Cells.Count);
            if (under >= least && visible >= peeks)
                faults.Add(new("a figure half under a portrait", figure.Figure.Body, figure.Figure.Name, span, portrait.Picture));
        }
    }

    /// <summary>
    /// A person drawn twice at once: in the world, and in a portrait that a screen shows of them, such as a talk's speaker. A member at its
    /// place in a battle speaks from the battle's line, where it fights on while its words are shown, and is not one of these.
    /// </summary>
    static void CheckPortraitOf(List<Seen> seen, Canvas canvas, PaintedFigure figure, IReadOnlyList<Portrait> portraits, List<LayoutFault> faults)
    {
        if (figure.Figure.Person == 0 || figure.Figure.Stands)
            return;
        foreach (var portrait in portraits)
        {
            if (portrait.Person == figure.Figure.Person && IsShown(seen, portrait.Picture) && VisibleSpan(seen, canvas, figure) is { HasArea: true } span)
                faults.Add(new("a figure beside its own portrait", figure.Figure.Body, figure.Figure.Name, span, portrait.Picture));
        }
    }

    /// <summary>Two figures that stand in places of their own, as a battle's members do, drawn one in the other.</summary>
    static void CheckFiguresApart(Canvas canvas, List<PaintedFigure> figures, List<LayoutFault> faults)
    {
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                var (one, other) = (figures[i], figures[j]);
                if (!one.Figure.Stands || !other.Figure.Stands)
                    continue;
                var (smaller, larger) = one.Cells.Count <= other.Cells.Count ? (one, other) : (other, one);
                var span = Box.Empty;
                var shared = 0;
                foreach (var cell in smaller.Cells)
                {
                    if (!larger.Cells.Contains(cell))
                        continue;
                    shared++;
                    var at = canvas.CenterOf(cell);
                    span = span.Join(new Box(at, at));
                }

                if (shared >= Math.Max(FewestCells, FigureInFigure * smaller.Cells.Count))
                    faults.Add(new("a figure standing in another", smaller.Figure.Body, smaller.Figure.Name, span, larger.Figure.Body));
            }
        }
    }

    /// <summary>Whether what a screen shows last on a cell is drawn over a figure: by a camera that draws after the figure's.</summary>
    static bool IsOverFigure(List<Seen> seen, int owner, PaintedFigure figure) => owner >= 0 && IsDrawnAfter(seen[owner].Camera, figure.Camera);

    /// <summary>Whether one camera draws after another: by depth, then by when it was enabled.</summary>
    static bool IsDrawnAfter(Camera later, Camera earlier)
    {
        var cameras = Camera.Active;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] == later)
                return false;
            if (cameras[i] == earlier)
                return true;
        }

        return false;
    }

    /// <summary>The cells of the screen that a figure's body covers, as the camera of the world that sees it draws it now.</summary>
    static PaintedFigure? PaintFigure(WorldFigure figure, Canvas canvas)
    {
        Camera? camera = null;
        HashSet<int> cells = [];
        Span<Matrix4x4> pose = stackalloc Matrix4x4[Mesh.MaxBones];
        foreach (var renderer in figure.Body.GetAllBelow<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { Topology: MeshTopology.Triangles } mesh || mesh.Indices.Length == 0
                || Array.IndexOf(FigureShaders, renderer.MaterialFor(0).ShaderName) < 0)
                continue;
            var sees = WidgetRenderer.CameraOf(renderer.Owner.Layer);
            if (sees == null || sees.Target != null || Panel.Around(renderer.Owner) != null)
                continue;
            if (camera == null)
                camera = sees;
            else if (sees != camera)
                continue;
            PaintPosed(renderer, mesh, camera, canvas, cells, pose);
        }

        return camera != null ? new PaintedFigure(figure, camera, cells) : null;
    }

    /// <summary>Paints a mesh's triangles in the pose its bones hold now, leaving out those that reach behind the camera.</summary>
    static void PaintPosed(MeshRenderer renderer, Mesh mesh, Camera camera, Canvas canvas, HashSet<int> cells, Span<Matrix4x4> pose)
    {
        var positions = mesh.Positions;
        var weights = mesh.BoneWeights;
        var bones = renderer is SkinnedRenderer skinned && weights.Length == positions.Length ? skinned.GetPose(pose) : 0;
        var toWorld = renderer.Owner.WorldMatrix;
        var points = new Vector3[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            var world = Vector3.Transform(positions[v], toWorld);
            if (bones > 0)
            {
                var (first, second, share) = (weights[v].First, weights[v].Second, weights[v].SecondShare);
                var one = Vector3.Transform(positions[v], pose[Math.Clamp(first, 0, bones - 1)]);
                var other = share > 0 ? Vector3.Transform(positions[v], pose[Math.Clamp(second, 0, bones - 1)]) : one;
                world = Vector3.Lerp(one, other, share);
            }

            points[v] = camera.WorldToScreen(world);
        }

        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var (a, b, c) = (points[indices[t]], points[indices[t + 1]], points[indices[t + 2]]);
            if (!camera.Orthographic && (a.Z < camera.Near || b.Z < camera.Near || c.Z < camera.Near))
                continue;
            canvas.Cover(a.XY(), b.XY(), c.XY(), cells);
        }
    }

    /// <summary>Whether a node, or a picture below it, is drawn now.</summary>
    static bool IsShown(List<Seen> seen, SceneObject node)
    {
        foreach (var item in seen)
        {
            if (item.Item is ImageWidget { IsActiveAndEnabled: true } picture && picture.Color.A * item.Alpha * picture.Alpha > 0.05f
                && (item.Item.Owner == node || item.Item.Owner.IsBelow(node)))
                return true;
        }

        return false;
    }
}
