namespace Greenvine.Game;

public partial class Node
{
    // A screen's windows that come this close to its edges along an axis, past the bars on those edges, fill it there between its bars:
    // as deep as a title ribbon's band at the most.
    const float BarBand = 120;

    // What lies this close to an edge of the layout stands on it.
    const float OnAnEdge = 30;

    /// <summary>Whether the node is a copy of a finished template, whose parts were placed for its own size and cannot follow another.</summary>
    private protected virtual bool IsCopy => false;

    /// <summary>Whether the node keeps its size at every shape of the window, as a dialog's window in the middle of its shade does.</summary>
    internal bool KeepsItsSize { get; set; }

    /// <summary>Whether the node is a shade over the screen below, under which what follows is a window of its own over another screen.</summary>
    internal bool IsShade { get; set; }

    /// <summary>
    /// Whether the node is a window laid along the screen's top or foot that reaches from one side to the other between the bars there,
    /// as a bar along that edge does: it goes out to the window's sides at every shape, where the screen's body keeps its width.
    /// </summary>
    internal bool GoesOutToTheSides { get; private set; }

    /// <summary>Whether a row keeps its parts' words against each other, whatever code writes in them, as a caption and its number.</summary>
    internal bool KeepsPartsTogether { get; set; }

    /// <summary>
    /// The windows with sizes of their own that fill this screen, solved at the layout's shape, between its bars along an axis (alone, or
    /// side by side with the parts that share their row or column), and the room that each takes of <paramref name="reach"/> beyond the
    /// layout there, so that they keep their distances from the screen's edges at every shape, as windows without sizes of their own do:
    /// all of it for one alone, and a share by its size for windows side by side; parts side by side that cannot grow, such as slots
    /// that code fills, stand apart by as much instead, their row's gaps taking the room.
    /// </summary>
    private protected (List<(Node Node, Vector2 Room)> Growing, List<(Node Row, float Gap)> Spreading) RoomBeyond(Vector2 reach)
    {
        var nodes = Tree().ToList();
        List<(Node Node, Vector2 Room)> growing = [];
        List<(Node Row, float Gap)> spreading = [];
        for (var axis = 0; axis < 2; axis++)
        {
            foreach (var node in nodes)
            {
                if (!node.StandsOnTheScreen(axis))
                    continue;
                // A window over a shade lies over another screen, as a dialog does: it stands in the middle at its own size, however near
                // the edges it comes, for the screen it lies over shows around it.
                if (node.StandsOverAShade())
                {
                    if (IsFrame(node) || node.Filling(axis) != null)
                        node.Object.GetOrAdd<InTheMiddle>();
                    continue;
                }
                var inRow = node.Parent!.Box.Flow == (BoxFlow)axis && node.Box.Pin == null && node.Box.CoverInset == null;
                var run = inRow ? node.Parent.children.Where(sibling => sibling.Box.Pin == null && sibling.Box.CoverInset == null).ToList() : [node];
                // A window without a size of its own in the run takes the room there is by itself: what the sized ones do not take.
                if (!run.TrueForAll(other => other.StandsOnTheScreen(axis) || other.TakesTheRoom(axis)))
                    continue;
                // Beside such a window only windows share the room: not a row of tabs over it. A window of recycled rows made for its
                // width, as a bag's rows of six cells, of a table that code fills or of a copied template placed for its own size,
                // keeps it, and says so.
                if (run.Exists(other => !other.Box.HasSize(axis)))
                {
                    if (!run.TrueForAll(other => !other.Box.HasSize(axis) || other.IsWindowOrItsSlot(axis)))
                        continue;
                    var fitted = run.FindAll(other => other.Box.HasSize(axis)
                        && other.Tree().Any(part => part.Object.Get<WrapList>() != null || part.Object.Get<Table>() != null || part.IsCopy));
                    fitted.ForEach(window => window.Object.GetOrAdd<KeepsItsSize>());
                    if (fitted.Count > 0)
                        continue;
                }
                var (from, to) = (run.Min(other => other.Box.Min[axis]), run.Max(other => other.Box.Min[axis] + other.Box.Size[axis]));
                var across = 1 - axis;
                var (side, end) = (run.Min(other => other.Box.Min[across]), run.Max(other => other.Box.Min[across] + other.Box.Size[across]));
                var (low, high) = (Box.Min[axis] + BarDepth(nodes, axis, low: true, side, end), Box.Min[axis] + Box.Size[axis] - BarDepth(nodes, axis, low: false, side, end));
                if (from - low > BarBand || high - to > BarBand || nodes.Exists(other => other.StandsBetween(run, axis, from, to, this)))
                    continue;
                if (run.TrueForAll(other => other.Filling(axis) != null))
                {
                    var room = Vector2.Zero;
                    room[axis] = reach[axis] * node.Box.Size[axis] / run.Sum(other => other.Box.Size[axis]);
                    // What follows an edge stands there by that edge's side, so that it grows away from it.
                    if (node.Box.Pin is { } pin && pin.Fractions()[axis] != 0.5f)
                        node.Origin = pin;
                    if (axis == 0 && run.Count == 1 && node.LiesAlongTheTopOrFoot())
                        node.GoesOutToTheSides = true;
                    foreach (var part in node.Filling(axis)!)
                    {
                        var at = growing.FindIndex(grows => grows.Node == part);
                        if (at < 0)
                            growing.Add((part, room));
                        else
                            growing[at] = (part, growing[at].Room + room);
                    }
                }
                else if (inRow && run.Count > 1 && run[0] == node)
                    spreading.Add((node.Parent, reach[axis] / (run.Count - 1)));
            }
        }

        return (growing, spreading);
    }

    // Whether the node is a window pinned to the screen's top or foot, longer along it than deep, as a bar along that edge is.
    bool LiesAlongTheTopOrFoot() => IsFrame(this) && Box.Pin is { } pin && pin.Fractions().Y is 0 or 1 && Parent is { SpansScreen: true }
        && Box.Size.X >= 2 * Box.Size.Y;

    /// <summary>The window at or above the node that goes out to the window's sides, if there is one.</summary>
    Node? BarToTheSides()
    {
        for (var up = this; up != null; up = up.Parent)
        {
            if (up.GoesOutToTheSides)
                return up;
        }

        return null;
    }

    // Whether the node is a window, or a bare slot that a window fills, along the axis: no button or tab, though its face is a frame.
    bool IsWindowOrItsSlot(int axis)
    {
        if (Filling(axis) is not { } parts)
            return false;
        var window = parts[^1];
        if (window.Object.Get<Button>() != null || window.Object.Get<Toggle>() != null)
            return false;
        return IsFrame(window) || window.children.Exists(child => IsFrame(child) && child.Object.Get<Button>() == null && child.Object.Get<Toggle>() == null);
    }

    // Whether a shade comes before the node, or before a group that holds it, among the parts of the same group.
    bool StandsOverAShade()
    {
        for (var up = this; up.Parent != null; up = up.Parent)
        {
            foreach (var sibling in up.Parent.children)
            {
                if (sibling == up)
                    break;
                if (sibling.IsShade)
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the node is a window without a size of its own along the axis, which takes the room there is, standing where a screen's
    /// edges would carry it as <see cref="StandsOnTheScreen"/> says.
    /// </summary>
    bool TakesTheRoom(int axis)
    {
        if (Box.HasSize(axis) || !IsFrame(this) || Parent == null || Box.Pin != null || Box.CoverInset != null)
            return false;
        return OnlyOpenGroupsAbove(axis);
    }

    /// <summary>
    /// Whether the node has a size of its own along the axis and stands where a screen's edges would carry it: nothing above it but groups
    /// that take the room there is, with no frame, scroll view, anchor or group pinned to an edge among them.
    /// </summary>
    bool StandsOnTheScreen(int axis)
    {
        // What is pinned to an edge of the screen along the axis follows that edge, and grows away from it; pinned to an edge of
        // anything else, it keeps its size.
        if (Parent == null || !Box.HasSize(axis) || KeepsItsSize || Follows || Object.Get<Anchor>() != null || this is TextNode
            || Box.Pin is { } pin && pin.Fractions()[axis] != 0.5f && (!Parent.SpansScreen || Origin != Pivot.Center && Origin != pin))
            return false;
        return OnlyOpenGroupsAbove(axis);
    }

    /// <summary>
    /// Whether everything above the node, short of the screen, is a group that takes the room there is along the axis: none has a
    /// size of its own there, is a frame, follows or keeps its size, is pinned to an edge, scrolls or is anchored.
    /// </summary>
    bool OnlyOpenGroupsAbove(int axis)
    {
        for (var up = Parent; up!.Parent != null; up = up.Parent)
        {
            // A group pinned to an edge, such as a corner's column of buttons, keeps what it holds as it is.
            if (up.Box.HasSize(axis) && up.Box.CoverInset == null || IsFrame(up) || up.Follows || up.KeepsItsSize
                || up.Box.Pin is { } held && held.Fractions()[axis] != 0.5f
                || up.Object.Get<ScrollView>() != null || up.Object.Get<Anchor>() != null)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Whether this part, words or a frame with words, lies between a run of windows and the screen's edge along the axis without
    /// following that edge, as a title placed just above its windows does: windows that grew would reach over it. A backdrop's
    /// pictures say nothing and may lie under them.
    /// </summary>
    bool StandsBetween(List<Node> run, int axis, float from, float to, Node screen)
    {
        if (!(this is TextNode || IsFrame(this) && children.Exists(child => child is TextNode)) || Box.CoverInset != null || SpansScreen
            || run.Exists(part => part.Holds(this) || Holds(part)) || !ShowsWith(run[0], screen))
            return false;
        var across = 1 - axis;
        var (min, max) = (Box.Min, Box.Min + Box.Size);
        if (max[across] <= run.Min(part => part.Box.Min[across]) || min[across] >= run.Max(part => part.Box.Min[across] + part.Box.Size[across]))
            return false;
        return max[axis] <= from && !FollowsEdge(axis, 0, screen) || min[axis] >= to && !FollowsEdge(axis, 1, screen);
    }

    // Whether the part shows with a window as the template is written: one on a hidden page or dialog that does not hold the window
    // does not.
    bool ShowsWith(Node window, Node screen)
    {
        for (var up = this; up != null && up != screen; up = up.Parent)
        {
            if (!up.Object.IsActive && !up.Holds(window))
                return false;
        }

        return true;
    }

    bool Holds(Node node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up == this)
                return true;
        }

        return false;
    }

    // Whether the part, or a group that holds it, is pinned to that edge of the screen, or of a group as large as the screen along the axis.
    bool FollowsEdge(int axis, float side, Node screen)
    {
        for (var up = this; up.Parent != null; up = up.Parent)
        {
            var parent = up.Parent.Box;
            if (up.Box.Pin is { } pin && pin.Fractions()[axis] == side && (up.Parent.SpansScreen
                || Math.Abs(parent.Min[axis] - screen.Box.Min[axis]) < 1 && Math.Abs(parent.Size[axis] - screen.Box.Size[axis]) < 1))
                return true;
        }

        return false;
    }

    static bool IsFrame(Node node) => node.Object.Get<Widget>() is { Role: LayoutRole.Frame };

    /// <summary>
    /// The parts of a size of their own along the axis that grow together for a window that fills this node: the node, and where it is
    /// a bare slot, the part in it that fills it, down to the window; or null where no window fills it.
    /// </summary>
    List<Node>? Filling(int axis)
    {
        if (IsFrame(this) || IsCopy && CopiedFrames(axis).Any())
            return [this];
        var drawn = Object.Get<Widget>();
        if (drawn != null && drawn.GetType() != typeof(Widget))
            return null;
        foreach (var child in children)
        {
            // A plate that a group of its own size or less stands on, as a side column's buttons do, grows with it.
            if (child.Box.HasSize(axis) && child.Box.Pin is { } under && under.Fractions()[axis] == 0.5f
                && child.Box.Size[axis] >= Box.Size[axis] - 1 && child.Object.Get<Sprite>() != null && child.children.Count == 0)
                return [this, child];
            if (child.Box.CoverInset == null && Math.Abs(child.Box.Size[axis] - Box.Size[axis]) > 1)
                continue;
            if (!child.Box.HasSize(axis) && IsFrame(child))
                return [this];
            if (child.Box.HasSize(axis) && child.Filling(axis) is { } inner)
                return [this, .. inner];
        }

        return null;
    }

    /// <summary>The windows of a copied template that fill it along the axis, as the template placed them for its own size.</summary>
    IEnumerable<SceneObject> CopiedFrames(int axis) => Object.Children.Where(child =>
        child.Get<Widget>() is { Role: LayoutRole.Frame } frame && Math.Abs(frame.Size[axis] - Box.Size[axis]) <= 1);

    /// <summary>
    /// How deep the bars that stand on an edge of the screen along the axis reach into it over the stretch from <paramref name="side"/>
    /// to <paramref name="end"/> across it, where the windows lie: parts pinned to that edge of the screen, longer along it than deep,
    /// such as a title ribbon or the currencies' bar; a plate in a corner away from the windows is no bar of theirs.
    /// </summary>
    float BarDepth(List<Node> nodes, int axis, bool low, float side, float end)
    {
        var depth = 0f;
        var (edge, across) = (low ? Box.Min[axis] : Box.Min[axis] + Box.Size[axis], 1 - axis);
        foreach (var node in nodes)
        {
            if (node.Box.Pin is not { } pin || node.Parent is not { SpansScreen: true } || pin.Fractions()[axis] != (low ? 0 : 1)
                || node.Box.Size[across] < 2 * node.Box.Size[axis]
                || node.Box.Min[across] >= end || node.Box.Min[across] + node.Box.Size[across] <= side)
                continue;
            var (near, far) = low
                ? (node.Box.Min[axis] - edge, node.Box.Min[axis] + node.Box.Size[axis] - edge)
                : (edge - node.Box.Min[axis] - node.Box.Size[axis], edge - node.Box.Min[axis]);
            if (near <= OnAnEdge)
                depth = Math.Max(depth, far);
        }

        return depth;
    }
}
