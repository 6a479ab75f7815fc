using System.Globalization;

namespace Greenvine.Widgets;

/// <summary>Tells what a player sees and can tap, without drawing anything.</summary>
public static class OnScreen
{
    // The middle first, then further out, for a thing that is partly covered.
    static readonly float[] Probes = [0.5f, 0.25f, 0.75f, 0.04f, 0.96f];

    /// <summary>The labels that are active, drawn by a camera and neither faded out nor clipped away, back to front.</summary>
    public static List<SeenText> Texts()
    {
        List<SeenText> texts = [];
        foreach (var (placement, camera) in Drawn())
        {
            if (placement.Item is not Label label || string.IsNullOrWhiteSpace(label.PlainText))
                continue;
            var rect = Project(label.PrintedBox, placement, camera);
            if (!rect.IsEmpty)
                texts.Add(new SeenText(label, label.PlainText, rect));
        }

        return texts;
    }

    /// <summary>Whether a widget is drawn whole: a camera draws it, it is not faded out, and nothing of it is clipped away.</summary>
    public static bool IsWhole(Area area)
    {
        if (!area.IsActiveAndEnabled || CameraDrawing(area.Owner) == null || Surroundings.At(area.Owner) is not { Tint.W: >= 0.05f } around)
            return false;
        var box = area.WorldBox;
        return around.Clip.Intersect(box) == box;
    }

    /// <summary>The things in view that react to the pointer, back to front, covered ones included.</summary>
    public static List<Tappable> Tappables()
    {
        List<Tappable> tappables = [];
        foreach (var (placement, camera) in Drawn())
        {
            var target = placement.Item.Owner;
            if (placement.Item is not BoxCollider || !Reacts(target))
                continue;
            var rect = Project(HitTest.TouchBox(placement.Item), placement, camera);
            if (!rect.IsEmpty)
                tappables.Add(new Tappable(target, rect, PointOn(target, rect), !Messages.IsMuted(target)));
        }

        return tappables;
    }

    /// <summary>
    /// What is drawn, one line for each widget that shows: its kind, where it stands to the pixel, how faded, and its words or its
    /// picture, keyed by the widget; and one for each model that moves, with the motions it plays. Two alike lists are one picture of the
    /// screen, for all that a player can tell apart.
    /// </summary>
    public static Dictionary<int, string> Appearance()
    {
        Dictionary<int, string> lines = [];
        foreach (var (placement, camera) in Drawn())
        {
            if (placement.Item is not Widget widget || placement.Around.Tint.W < 0.05f)
                continue;
            var rect = Project(widget.LocalBox, placement, camera);
            if (rect.IsEmpty)
                continue;
            var face = widget switch
            {
                Label label => label.PlainText,
                Sprite sprite => sprite.SpriteName,
                Picture picture => picture.Texture?.GetHashCode().ToString(CultureInfo.InvariantCulture) ?? "",
                _ => "",
            };
            lines[System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(widget)] = (string.Create(CultureInfo.InvariantCulture,
                $"{widget.GetType().Name} {rect.X:0} {rect.Y:0} {rect.Width:0} {rect.Height:0} {placement.Around.Tint.W:0.0} {face}"));
        }

        // A model that a touch sets moving, as one that greets the player, changes what is drawn as much as a widget that changes does.
        foreach (var motion in Scenes.FindAll<ClipPlayer>())
        {
            if (motion.IsPlaying)
                lines[System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(motion)] =
                    $"Motion {string.Join(' ', motion.States.Where(state => motion.IsClipPlaying(state.Name)).Select(state => state.Name))}";
        }

        return lines;
    }

    /// <summary>The frames in view, such as windows, plates and cards, with where they are drawn on the screen, back to front.</summary>
    public static List<(Widget Frame, Rect ScreenRect)> Frames()
    {
        List<(Widget, Rect)> frames = [];
        foreach (var (placement, camera) in Drawn())
        {
            if (placement.Item is not Widget { Role: LayoutRole.Frame } frame || placement.Around.Tint.W < 0.05f)
                continue;
            var rect = Project(frame.LocalBox, placement, camera);
            if (!rect.IsEmpty)
                frames.Add((frame, rect));
        }

        return frames;
    }

    /// <summary>
    /// The pictures and colour fills that are drawn over the whole of their camera's view and let nothing through, back to front: a
    /// full-screen window's backdrop, say. What is drawn under one of them cannot be seen.
    /// </summary>
    public static List<SceneObject> Covers()
    {
        List<SceneObject> covers = [];
        foreach (var (placement, camera) in Drawn())
        {
            if (placement.Widget is not (ColorBox or ImageWidget) || placement.Around.Tint.W < 0.95f || !placement.Widget.IsVisible)
                continue;
            var rect = Project(placement.Widget.LocalBox, placement, camera);
            var view = camera.PixelRect;
            if (rect.Min.X <= view.Min.X + 1 && rect.Min.Y <= view.Min.Y + 1 && rect.Max.X >= view.Max.X - 1 && rect.Max.Y >= view.Max.Y - 1)
                covers.Add(placement.Item.Owner);
        }

        return covers;
    }

    /// <summary>Whether one of the covers, as <see cref="Covers"/> finds them, is drawn over a thing, which then cannot be seen.</summary>
    public static bool IsHidden(SceneObject thing, List<SceneObject> covers) => covers.Exists(cover => IsDrawnOver(cover, thing));

    /// <summary>
    /// Whether one object is drawn over another: a later camera, then a later sheet, then what comes later on the same sheet. Objects
    /// that nothing draws come first.
    /// </summary>
    public static bool IsDrawnOver(SceneObject upper, SceneObject lower) => DrawingRank(upper).CompareTo(DrawingRank(lower)) > 0;

    static (float Camera, int Sheet, int Place) DrawingRank(SceneObject node)
    {
        var panel = Panel.Around(node);
        var camera = CameraDrawing(node);
        if (panel == null || camera == null)
            return (float.MinValue, 0, 0);
        var sheet = panel.Sheet;
        var placements = DrawOrder.Of(sheet);
        var place = -1;
        for (var i = placements.Length - 1; i >= 0 && place < 0; i--)
        {
            if (placements[i].Item.Owner.IsBelow(node))
                place = i;
        }

        return (camera.Depth, DrawOrder.RankOf(sheet), place);
    }

    /// <summary>The object whose panel a thing is drawn on, as part of its sheet; none when no panel holds it.</summary>
    public static SceneObject? SheetOf(SceneObject thing) => Panel.Around(thing) is var panel && panel != null ? panel.Sheet.Owner : null;

    /// <summary>
    /// What is drawn over a thing at a point, in pixels from the bottom left, and can be seen there: the first widget, not the thing's own,
    /// drawn after it that shows something at the point; none when the thing lies in plain sight there. A shield or a catcher of taps that
    /// draws nothing is not seen.
    /// </summary>
    public static SceneObject? DrawnOver(SceneObject thing, Vector2 point)
    {
        var drawn = Drawn();
        var own = drawn.FindLastIndex(entry => entry.Placement.Item.Owner.IsBelow(thing));
        if (own < 0)
            return null;
        for (var i = own + 1; i < drawn.Count; i++)
        {
            var (placement, camera) = drawn[i];
            var widget = placement.Widget;
            if (widget == null || widget.GetType() == typeof(Widget) || widget.Owner.IsBelow(thing)
                || placement.Around.Tint.W < 0.05f || !widget.IsVisible)
                continue;
            if (Project(widget.LocalBox, placement, camera).Contains(point))
                return widget.Owner;
        }

        return null;
    }

    /// <summary>How opaque a thing is drawn, with the fades of everything above it: 1 in full, 0 faded out.</summary>
    public static float Opacity(SceneObject thing) => Surroundings.At(thing).Tint.W;

    /// <summary>What a tap at a point would hit, be it only a shield.</summary>
    public static SceneObject? HitAt(Vector2 screen) => Pointer.HitAt(screen);

    /// <summary>Whether something on an object listens to taps or drags; a button still settling after a talk's tap does not yet.</summary>
    public static bool Reacts(SceneObject target) =>
        target.Get<Button>() is not { IsSettling: true }
        && target.GetAll<Component>().Exists(part => part.Enabled && part is IClickReceiver or IPressReceiver or IDragReceiver)
        || Gesture.SurfaceFor(target) is Slider;

    /// <summary>The rectangle of a widget or panel in pixels, whether or not it is visible; empty when no camera draws it.</summary>
    public static Rect RectOf(Area area)
    {
        var camera = CameraDrawing(area.Owner);
        return camera != null ? ToScreen(area.LocalBox, area.Owner.WorldMatrix, camera) : default;
    }

    /// <summary>
    /// The camera that draws a widget: that of the layer of its panel's sheet, as the drawing has it. The widget's own layer may be another,
    /// such as that of a model's part placed in a screen, which a 3D camera may see.
    /// </summary>
    internal static Camera? CameraDrawing(SceneObject thing)
    {
        var panel = Panel.Around(thing);
        return WidgetRenderer.CameraOf(panel != null ? panel.Sheet.Owner.Layer : thing.Layer);
    }

    internal static List<(Placement Placement, Camera Camera)> Drawn()
    {
        List<(Placement Placement, Camera Camera)> drawn = [];
        foreach (var sheet in DrawOrder.Sheets())
        {
            var camera = WidgetRenderer.CameraOf(sheet.Owner.Layer);
            if (camera == null || camera.Target != null)
                continue;
            foreach (var placement in DrawOrder.Of(sheet))
                drawn.Add((placement, camera));
        }

        return [.. drawn.OrderBy(entry => entry.Camera.Depth)];
    }

    static Vector2? PointOn(SceneObject target, Box rect) => Probes
        .SelectMany(y => Probes.Select(x => (Vector2?)rect.At(new Vector2(x, y))))
        .FirstOrDefault(point => HitAt(point!.Value) == target);

    internal static Rect Project(Box local, in Placement placement, Camera camera)
    {
        var rect = ToScreen(local, placement.Item.Owner.WorldMatrix, camera).Intersect(camera.PixelRect);
        var clip = placement.Around.Clip;
        return clip == Box.Everything ? rect : rect.Intersect(ToScreen(clip, Matrix4x4.Identity, camera));
    }

    internal static Box ToScreen(Box box, in Matrix4x4 toWorld, Camera camera)
    {
        var screen = Box.Empty;
        for (var corner = 0; corner < 4 && !box.IsEmpty; corner++)
        {
            var point = camera.WorldToScreen(Vector3.Transform(new Vector3(box.At(new Vector2(corner % 2, corner / 2)), 0), toWorld));
            if (!camera.Orthographic && point.Z < camera.Near)
                return Box.Empty;
            screen = screen.Join(new Box(point.XY(), point.XY()));
        }

        return screen;
    }
}
