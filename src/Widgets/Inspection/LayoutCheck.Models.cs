namespace Greenvine.Widgets;

// Models that a screen places among its widgets, such as a character standing on a party's card or on a result, are drawn by the
// screen's camera after the widgets of their sheet: from their meshes in the pose they stand in, what they cover of the words, icons
// and frames' borders drawn before them.
public static partial class LayoutCheck
{
    // A frame's border, the ornament along its edge, is this deep in layout units.
    const float BorderDepth = 6;

    /// <summary>A model in a screen: the meshes under one node, drawn together after the widgets up to one place in the drawing.</summary>
    sealed record Model(SceneObject Root, Camera Camera, int After, HashSet<int> Cells);

    static void CheckModels(List<Seen> seen, Canvas canvas, Kind[] kinds, List<int>?[] shown, List<LayoutFault> faults)
    {
        foreach (var model in ModelsIn(seen, canvas))
        {
            CheckFigureTwice(seen, canvas, model, faults);
            // What is drawn after the model, such as a window opened over the screen, hides it there.
            var visible = new HashSet<int>();
            foreach (var cell in model.Cells)
            {
                if (canvas.OwnerOf(cell) <= model.After)
                    visible.Add(cell);
            }

            if (visible.Count < FewestCells)
                continue;
            for (var i = 0; i <= model.After; i++)
            {
                if (shown[i] is not { Count: > 0 } own || seen[i].Camera != model.Camera || IsShadeBetween(seen, i, model.After)
                    || seen[i].Item.Owner.IsBelow(model.Root))
                    continue;
                var item = seen[i];
                if (kinds[i] is Kind.Text or Kind.Icon)
                {
                    var under = own.Count(cell => canvas.OwnerOf(cell) == i && visible.Contains(cell));
                    if (under >= FewestCells)
                        faults.Add(new(under >= own.Count(cell => canvas.OwnerOf(cell) == i) ? "drawn over wholly" : "drawn over",
                            item.Item.Owner, Text(item), SpanOf(canvas, own.Where(cell => visible.Contains(cell))), model.Root));
                }
                else if (kinds[i] == Kind.Card)
                {
                    var box = item.Rect(((Widget)item.Item).LocalBox);
                    var inner = Inset(box, BorderDepth / item.UnitsPerPixel);
                    var border = own.Where(cell => canvas.OwnerOf(cell) == i && visible.Contains(cell) && !inner.Contains(canvas.CenterOf(cell))).ToList();
                    if (border.Count >= FewestCells)
                        faults.Add(new("drawn over its border", item.Item.Owner, "", SpanOf(canvas, border), model.Root));
                }
            }
        }
    }

    /// <summary>
    /// A cut-out picture of a figure, such as a character's full picture, standing where a model of a screen stands, about as large:
    /// faded or not, the player sees the figure twice, one copy behind the other.
    /// </summary>
    static void CheckFigureTwice(List<Seen> seen, Canvas canvas, Model model, List<LayoutFault> faults)
    {
        // So much of the model's cells at the least lie on the picture, and the picture is no further from the model's size than this.
        const float Shared = 0.6f;
        const float Smaller = 0.6f, Larger = 2.5f;

        var visible = model.Cells.Where(cell => canvas.OwnerOf(cell) <= model.After).ToList();
        if (visible.Count < FewestCells)
            return;
        var span = (Box)SpanOf(canvas, visible);
        for (var i = 0; i <= model.After && i < seen.Count; i++)
        {
            var item = seen[i];
            if (item.Item is not Picture { IsActiveAndEnabled: true, Texture: { } texture } picture || item.Camera != model.Camera
                || item.Alpha < 0.05f || item.IsHidden || picture.Owner.IsBelow(model.Root) || Canvas.PaintsItsEdges(texture, picture.Uv))
                continue;
            var box = item.Rect(picture.LocalBox).Intersect(item.Clip);
            if (!box.HasArea || !span.Contains(box.Center))
                continue;
            var (width, height) = (box.Width / Math.Max(span.Width, 1), box.Height / Math.Max(span.Height, 1));
            if (width is < Smaller or > Larger || height is < Smaller or > Larger)
                continue;
            var on = visible.Count(cell => box.Contains(canvas.CenterOf(cell)));
            if (on >= Shared * visible.Count)
            {
                faults.Add(new("a figure drawn twice", picture.Owner, "", box.Intersect(span), model.Root));
                return;
            }
        }
    }

    /// <summary>
    /// The models drawn by the cameras of the widgets, each with the cells that its meshes paint and the last item drawn before it: the
    /// last of its camera whose sheet is drawn at its render queue or before.
    /// </summary>
    static List<Model> ModelsIn(List<Seen> seen, Canvas canvas)
    {
        Dictionary<SceneObject, Model> models = [];
        foreach (var renderer in Renderer.Active)
        {
            if (renderer is not MeshRenderer { Mesh: { Topology: MeshTopology.Triangles } mesh } meshes || !renderer.IsActiveAndEnabled
                || mesh.Indices.Length == 0 || Panel.Around(renderer.Owner) == null)
                continue;
            var camera = WidgetRenderer.CameraOf(renderer.Owner.Layer);
            if (camera == null || camera != OnScreen.CameraDrawing(renderer.Owner) || camera.Target != null)
                continue;
            var queue = renderer.RenderQueue ?? renderer.MaterialFor(0).RenderQueue;
            var after = -1;
            for (var i = 0; i < seen.Count; i++)
            {
                if (seen[i].Camera == camera && QueueOf(seen[i]) <= queue)
                    after = i;
            }

            var root = ModelRoot(renderer.Owner);
            if (!models.TryGetValue(root, out var model))
                models[root] = model = new Model(root, camera, after, []);
            else if (after > model.After)
                models[root] = model = model with { After = after };
            Paint(meshes, mesh, camera, canvas, model.Cells);
        }

        return [.. models.Values];
    }

    /// <summary>The node that holds a model's meshes: the highest above them that holds no widget or area.</summary>
    static SceneObject ModelRoot(SceneObject node)
    {
        var root = node;
        while (root.Parent != null && !HoldsAreas(root.Parent))
            root = root.Parent;
        return root;
    }

    static bool HoldsAreas(SceneObject node)
    {
        if (node.Get<Area>() != null)
            return true;
        foreach (var child in node.Children)
        {
            if (HoldsAreas(child))
                return true;
        }

        return false;
    }

    /// <summary>The cells a mesh covers on the screen, its bones in the pose that they stand in now.</summary>
    static void Paint(MeshRenderer renderer, Mesh mesh, Camera camera, Canvas canvas, HashSet<int> cells)
    {
        var positions = mesh.Positions;
        var points = new Vector2[positions.Length];
        var weights = mesh.BoneWeights;
        Span<Matrix4x4> pose = stackalloc Matrix4x4[Mesh.MaxBones];
        var bones = renderer is SkinnedRenderer skinned && weights.Length == positions.Length ? skinned.GetPose(pose) : 0;
        var toWorld = renderer.Owner.WorldMatrix;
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

            points[v] = camera.WorldToScreen(world).XY();
        }

        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
            canvas.Cover(points[indices[t]], points[indices[t + 1]], points[indices[t + 2]], cells);
    }

    static int QueueOf(in Seen item) => item.Sheet != null ? item.Sheet.RenderQueue : int.MinValue;

    static Box Inset(Box box, float by) =>
        box.Width > 2 * by && box.Height > 2 * by ? new Box(box.Min + new Vector2(by), box.Max - new Vector2(by)) : Box.Empty;

    static Rect SpanOf(Canvas canvas, IEnumerable<int> cells)
    {
        var span = Box.Empty;
        foreach (var cell in cells)
        {
            var at = canvas.CenterOf(cell);
            span = span.Join(new Box(at, at));
        }

        return span;
    }
}
