namespace Greenvine.Game;

/// <summary>
/// The connecting indicator, which blocks touches and stays up for a moment after each request. It shows where it covers no button
/// of the screen beneath: at the top's middle, else at a side's or the foot's middle, else further along an edge, else in the centre;
/// and while it stays up, it moves on when a window or a button comes up under it.
/// </summary>
public partial class ConnectingIcon : SingletonBase<ConnectingIcon>
{
    const float LingerSeconds = 0.3f;

    // Near enough to the edge that the badge fits beside the widest common window.
    const float SideMargin = 8;

    // How far apart the places along an edge lie, in layout units.
    const float EdgeStep = 24;

    // How often a badge that stays up looks again at what lies beneath it.
    const float RecheckSeconds = 0.2f;

    // The badge with the word curved over it, around the badge's centre, in layout units: the spinning wreath and the plate's rim
    // reach a little beyond the plate.
    static readonly Box Extent = new(-53, -52, 53, 78);

    public UICurveLabel? sLabel;
    public SceneObject goCollision;
    public SceneObject? goMark;

    float sfDispTime;
    bool sbDisp;
    float sfRecheckTime;
    Vector2 placedAt;

    public static void DispRequest(string text)
    {
        if (!IsExist)
            return;
        var icon = Instance;
        if (icon.sLabel == null)
            return;

        if (icon.sLabel.Text != text)
            icon.sLabel.Text = text;
        icon.sfDispTime = LingerSeconds;
        icon.sbDisp = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowChildren();
    }

    protected override void OnUpdate()
    {
        if (sfDispTime <= 0)
            return;
        var appears = !sbDisp || goMark == null || !goMark.IsActive;
        sfDispTime -= Clock.Delta;
        sbDisp = sfDispTime > 0;
        sfRecheckTime -= Clock.Delta;
        if (sbDisp && (appears || sfRecheckTime <= 0))
        {
            sfRecheckTime = RecheckSeconds;
            Place(appears);
        }
        ShowChildren();
    }

    /// <summary>
    /// Puts the badge at the first of its places that lies over no button nor window that can be seen, or else over no button. A badge
    /// that is already up stays where it is while that place is still clear, so that it moves only when something opens under it.
    /// </summary>
    void Place(bool appears)
    {
        var root = Owner.GetAbove<UiRoot>();
        if (goMark == null || goMark.Parent == null || root == null)
            return;

        var view = root.View;
        Vector2[] places =
        [
            new(0, view.Max.Y - Extent.Max.Y - 10), new(view.Max.X + Extent.Min.X - SideMargin, 0), new(view.Min.X - Extent.Min.X + SideMargin, 0),
            new(0, view.Min.Y - Extent.Min.Y + 16),
        ];
        // Every button and window first, hidden or not: a place clear of them all is clear of those that can be seen, and this look is
        // the cheap one, taken each time the badge appears and while it stays up. Only when no middle is clear of them are the covers
        // that hide some of them found, and the texts.
        var (buttons, frames, _) = Obstacles(view, seenOnly: false);
        if (!appears && IsClear(placedAt, buttons) && IsClear(placedAt, frames))
            return;

        // Of the middles clear of every button, the first that lies over no window. Else, of those clear of every button and every text
        // that can be seen, as a card's title on its plaque, the one over the least of the windows. When none is clear, the place further
        // along the edges and nearest the middles that is clear of every button and every text, else the one over the least of the windows.
        var place = Best(places, buttons, frames, out var covered);
        if (place == null || covered > 0)
        {
            (buttons, frames, var texts) = Obstacles(view, seenOnly: true);
            place = Best(places, [.. buttons, .. texts], frames, out _);
            var edges = AlongTheEdges(places, view).ToArray();
            if (place == null && Array.FindIndex(edges, edge => IsClear(edge, buttons) && IsClear(edge, texts)) is var open and >= 0)
                place = edges[open];
            place ??= Best(edges, buttons, frames, out _);
        }
        var centre = placedAt = place ?? Vector2.Zero;
        var local = Vector3.Transform(new Vector3(centre, 0), Spaces.Between(root.Owner, goMark.Parent));
        goMark.LocalPosition = local with { Z = goMark.LocalPosition.Z };
    }

    static Vector2? Best(IEnumerable<Vector2> places, List<Box> buttons, List<Box> frames, out float covered)
    {
        var (best, least) = ((Vector2?)null, float.PositiveInfinity);
        foreach (var place in places)
        {
            var over = IsClear(place, buttons) ? Covered(place, frames) : float.PositiveInfinity;
            if (over < least)
                (best, least) = (place, over);
        }

        covered = least;
        return best;
    }

    /// <summary>The places along the top, the foot and the sides, stepping out from each middle to either hand, in that order.</summary>
    static IEnumerable<Vector2> AlongTheEdges(Vector2[] middles, Box view)
    {
        var (top, right, left, foot) = (middles[0], middles[1], middles[2], middles[3]);
        var reach = new Vector2(view.Max.X + Extent.Min.X - SideMargin, view.Max.Y - Extent.Max.Y - 10);
        foreach (var (middle, across) in new[] { (top, true), (foot, true), (right, false), (left, false) })
        {
            var end = across ? reach.X : reach.Y;
            for (var step = EdgeStep; step <= end; step += EdgeStep)
            {
                var along = across ? new Vector2(step, 0) : new Vector2(0, step);
                yield return middle + along;
                yield return middle - along;
            }
        }
    }

    static bool IsClear(Vector2 place, List<Box> obstacles) => !obstacles.Exists(box => box.Overlaps(Extent.Moved(place)));

    static float Covered(Vector2 place, List<Box> frames)
    {
        var covered = 0f;
        foreach (var frame in frames)
            if (frame.Intersect(Extent.Moved(place)) is { HasArea: true } overlap)
                covered += overlap.Size.X * overlap.Size.Y;
        return covered;
    }

    /// <summary>
    /// The buttons and the framed windows and plates that are shown, each in the units of its own screen; a shield or a backdrop over
    /// the whole screen is neither. Of those that can be seen only, with the texts: what lies under a window that fills the screen, such
    /// as the hub under the quest board, cannot be seen.
    /// </summary>
    (List<Box> Buttons, List<Box> Frames, List<Box> Texts) Obstacles(Box view, bool seenOnly)
    {
        List<Box> buttons = [], frames = [], texts = [];
        var covers = seenOnly ? OnScreen.Covers() : [];
        foreach (var widget in Scenes.FindAll<Widget>())
        {
            var isButton = widget.Owner.Get<Button>() != null;
            var isText = seenOnly && widget is Label label && !string.IsNullOrWhiteSpace(label.PlainText);
            if (!isButton && !isText && widget.Role != LayoutRole.Frame || widget.Owner.IsBelow(Owner) || !widget.IsVisible
                || seenOnly && OnScreen.IsHidden(widget.Owner, covers))
                continue;
            var root = widget.Owner.GetAbove<UiRoot>();
            if (root == null)
                continue;
            var box = widget.BoxIn(root.Owner);
            if (box.Size.X < view.Size.X * 0.9f || box.Size.Y < view.Size.Y * 0.9f)
                (isButton ? buttons : isText ? texts : frames).Add(box);
        }

        return (buttons, frames, texts);
    }

    void ShowChildren()
    {
        for (var i = 0; i < Owner.ChildCount; i++)
            Owner.Children[i].SetActive(sbDisp);
    }
}
