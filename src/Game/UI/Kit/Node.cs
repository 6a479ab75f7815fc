namespace Greenvine.Game;

/// <summary>One object of a template that is being written, with its place in the layout. Any node can hold others.</summary>
public partial class Node
{
    readonly List<Node> children = [];
    readonly List<Action> afterLayout;

    /// <summary>Makes a child; its name gets a number when a sibling has it already.</summary>
    public Node(Node parent, string name) : this(parent, parent.Object.AddChild(parent.FreeName(name)))
    {
    }

    private protected Node(Node parent, SceneObject child)
    {
        Object = child;
        (Parent, Surface, afterLayout) = (parent, parent.Surface, parent.afterLayout);
        parent.children.Add(this);
        parent.Box.Children.Add(Box);
    }

    private protected Node(SceneObject root) => (Object, afterLayout) = (root, []);

    public SceneObject Object { get; }

    public Node? Parent { get; }

    public LayoutBox Box { get; } = new();

    /// <summary>The children that the node's flow places, in their order.</summary>
    internal IEnumerable<Node> Flowing => children.Where(child => child.Box.Pin == null && child.Box.CoverInset == null);

    /// <summary>What lies behind the texts in this node, which decides their colours.</summary>
    public Surface Surface { get; set; }

    /// <summary>The point of the box at which the object stands.</summary>
    public Pivot Origin { get; set; } = Pivot.Center;

    /// <summary>Whether an anchor keeps the node's place after the layout, so that nothing else should move it.</summary>
    internal bool Follows { get; set; }

    /// <summary>Whether the object gets a widget of the box's size even when it draws nothing.</summary>
    internal bool HasBounds { get; set; }

    private protected virtual Vector2 Position => Box.PointAt(Origin.Fractions());

    /// <summary>
    /// Whether the node stands for the screen: the root of a template as large as the screen, or a group that covers such a node
    /// or is as large as it. What is pinned to its edges stands at the window's edges whatever the window's shape.
    /// </summary>
    internal bool SpansScreen => Parent == null
        ? !Box.HasSize(0) && !Box.HasSize(1)
        : Parent.SpansScreen && DrawsNothing && (Box.CoverInset != null || (Box.Pin == Pivot.Center && Box.Size == ScreenSize));

    // A frame that is drawn keeps what lies in it at any shape of the window, and so does a picture scaled to fill the window.
    bool DrawsNothing
    {
        get
        {
            var widget = Object.Get<Widget>();
            return (widget == null || widget.GetType() == typeof(Widget)) && Object.Get<ScreenFiller>() == null;
        }
    }

    static Vector2 ScreenSize => new(UiRoot.Width, UiRoot.Height);

    // How much larger than the layout the window is for the second solve.
    static readonly Vector2 Reach = new(1000);

    // The place in the parent and the size that the larger window gives, and a grid's cell there.
    (Vector2 Position, Vector2 Size, Vector2 Cell)? stretched;

    public static implicit operator SceneObject(Node node) => node.Object;

    public T Add<T>() where T : Component, new() => Object.Add<T>();

    public T Add<T>(T component) where T : Component => Object.Add(component);

    /// <summary>Puts work off until every object has its final place and size.</summary>
    public void AfterLayout(Action work) => afterLayout.Add(work);

    /// <summary>Lays out the whole tree around the origin.</summary>
    private protected void Solve(Vector2 defaultSize)
    {
        var nodes = Tree().ToList();
        nodes.ForEach(node => node.Measure());
        HasBounds |= Box.HasSize(0) && Object.Get<Panel>() == null;
        var size = new Vector2(Box.HasSize(0) ? Box.Wanted.X : defaultSize.X, Box.HasSize(1) ? Box.Wanted.Y : defaultSize.Y);
        // A template as large as the screen is solved for a larger window too, so that each part learns how it moves and grows with
        // the room that a window of another shape shows beyond the layout.
        var fills = Parent == null && SpansScreen;
        if (fills)
        {
            // A screen's windows with sizes of their own that fill it between its bars take the room beyond the layout as they were
            // windows without: they are solved once at the layout's shape to see which do, and grow for the larger window by as much.
            Box.Arrange(-size / 2, size);
            var (growing, spreading) = RoomBeyond(Reach);
            var own = growing.Select(grows => grows.Node.Box.Wanted).ToList();
            var gaps = spreading.Select(spreads => spreads.Row.Box.Gap).ToList();
            growing.ForEach(grows => grows.Node.Box.Wanted += grows.Room);
            spreading.ForEach(spreads => spreads.Row.Box.Gap += spreads.Gap);
            var strips = nodes.Where(node => node.SharesItsView()).Select(grid => (Grid: grid, View: grid.Parent!.Box.Size.X)).ToList();
            Box.Arrange(-(size + Reach) / 2, size + Reach);
            var cells = SharedCells(strips, size + Reach);
            nodes.ForEach(node => node.stretched = (node.Parent != null ? node.Position - node.Parent.Position : Vector2.Zero, node.Box.Size,
                node.CellNow));
            for (var i = 0; i < growing.Count; i++)
                growing[i].Node.Box.Wanted = own[i];
            for (var i = 0; i < spreading.Count; i++)
                spreading[i].Row.Box.Gap = gaps[i];
            cells.ForEach(shared => shared.Grid.Box.CellSize = shared.Cell);
        }

        Box.Arrange(-size / 2, size);
        nodes.ForEach(node => node.Place());
        if (fills)
            nodes.ForEach(node => node.Stretch());
        foreach (var row in nodes.Where(node => node.Box.Flow == BoxFlow.Row))
        {
            NumberBesideMark.KeepIn(row);
            ShownButtons.KeepIn(row, footer: false);
        }

        // Deferred work may defer more.
        for (var i = 0; i < afterLayout.Count; i++)
            afterLayout[i]();
    }

    private protected virtual void Measure()
    {
    }

    // Whether the node is the grid of a sideways strip of cards of one width in a window that goes out to the window's sides.
    bool SharesItsView() => Box.Flow == BoxFlow.Cells && !float.IsNaN(Box.CellSize.X)
        && Parent?.Object.Get<ScrollView>() is { Axes: ScrollAxes.Horizontal } && BarToTheSides() != null;

    /// <summary>
    /// Has the cards of a sideways strip in a window that goes out to the window's sides share the room that its view takes beyond the
    /// layout, as many whole cards showing at every shape as at the layout's: a strip laid out for four cards shows four wider ones in a
    /// wider window, not a fifth cut by its view. Arranges the larger window again with the wider cells, and gives back the cells' sizes.
    /// </summary>
    /// <param name="strips">The strips' grids, each with its view's width at the layout's shape.</param>
    List<(Node Grid, Vector2 Cell)> SharedCells(List<(Node Grid, float View)> strips, Vector2 wide)
    {
        List<(Node Grid, Vector2 Cell)> shared = [];
        foreach (var (grid, view) in strips)
        {
            var cell = grid.Box.CellSize;
            var whole = Math.Max(1, MathF.Floor((view + grid.Box.Gap + 1) / (cell.X + grid.Box.Gap)));
            shared.Add((grid, cell));
            grid.Box.CellSize = cell with { X = cell.X + (grid.Parent!.Box.Size.X - view) / whole };
        }

        if (shared.Count > 0)
            Box.Arrange(-wide / 2, wide);
        return shared;
    }

    string FreeName(string name) =>
        Enumerable.Range(1, int.MaxValue).Select(number => number == 1 ? name : name + number).First(free => Object.Find(free) == null);

    IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    void Place()
    {
        if (Parent != null)
            Object.LocalPosition = new Vector3(Position - Parent.Position, Object.LocalPosition.Z);

        var widget = HasBounds ? Widget.On(Object) : Object.Get<Widget>();
        if (widget != null)
            (widget.Size, widget.Pivot) = (Box.Size, Origin);
        if (widget is { Role: LayoutRole.Frame })
            (widget.PaddingLow, widget.PaddingHigh) = (Box.PaddingLow, Box.PaddingHigh);
        if (Box.Pin is { } pin && pin != Pivot.Center && !Follows && Parent is { SpansScreen: true })
            Object.GetOrAdd<ScreenEdge>().Edge = pin.Fractions();
    }

    /// <summary>
    /// Has the part move and grow with the room beyond the layout as the larger solve showed: what a screen's edge carries moves by that
    /// alone, and a scroll view's own place is the view's; what an anchor or a free area keeps does neither, and a picture, which would
    /// lose its shape, does not grow. What a scroll view moves follows it only across the axis along which it scrolls, so that a list's
    /// rows and their parts take the list's width (a vertical list) or height (one that scrolls sideways) at every shape; what a grid or
    /// code places, such as a list's row, only grows, and a grid's cells grow with it. A framed picture and its frame take their place
    /// from the slot that they stand in (<see cref="Widgets.FramedPicture"/>).
    /// </summary>
    void Stretch()
    {
        if (stretched is not { } wide || Parent == null || Follows || Object.Get<Anchor>() != null || Object.Get<FreeArea>() != null
            || Object.Get<FramedPicture>() != null || Parent.Object.Get<FramedPicture>() != null)
            return;
        var view = ScrollingView();
        // A wider window than the layout's keeps the screen's body as the layout placed it, in the middle: what stands together at the
        // layout's shape stands together at every shape, and only the bars that follow the window's edges go out to them, as does a
        // window along the top or the foot that reaches from side to side, with what it holds: a sideways strip's cards in it share
        // its view's width.
        var toTheSides = BarToTheSides() != null;
        var across = (toTheSides ? Vector2.One : Vector2.UnitY) * (view == null ? Vector2.One : view.Object.Get<ScrollView>()!.Axes switch
        {
            ScrollAxes.Vertical => Vector2.UnitX,
            ScrollAxes.Horizontal => toTheSides ? Vector2.One : Vector2.UnitY,
            _ => Vector2.Zero,
        });
        if (across == Vector2.Zero)
            return;
        var moves = Object.Get<ScreenEdge>() != null || Object.Get<ScrollView>() != null || Parent.Object.Get<Arranger>() != null
            || Parent.Object.Get<WrapList>() != null
            ? Vector2.Zero
            : (wide.Position - (Position - Parent.Position)) / Reach;
        // A scroll view keeps its content at its start as it grows, so what it holds moves by what the view's growth takes it already.
        if (Parent == view && Parent.stretched is { } viewWide)
            moves -= (viewWide.Size - Parent.Box.Size) / Reach * (view.Object.Get<ScrollView>()!.ContentPivot.Fractions() - new Vector2(0.5f));
        var widget = Object.Get<Widget>();
        var grows = widget is Picture && widget is not ImageWidget { Mode: SpriteMode.Fitted } || widget == null && Object.Get<Panel>() == null
            ? Vector2.Zero
            : (wide.Size - Box.Size) / Reach;
        var cells = Object.Get<Grid>() != null ? (wide.Cell - CellNow) / Reach : Vector2.Zero;
        (moves, grows, cells) = (moves * across, grows * across, cells * across);
        if (moves.LengthSquared() > 1e-8f || grows.LengthSquared() > 1e-8f || cells.LengthSquared() > 1e-8f)
            Object.Add(new ScreenStretch { Moves = moves, Grows = grows, CellGrows = cells });
        // A copied template's window grows with it, as it would had it been written here.
        for (var axis = 0; axis < 2 && IsCopy; axis++)
        {
            if (grows[axis] <= 1e-4f)
                continue;
            foreach (var frame in CopiedFrames(axis))
            {
                var stretch = frame.GetOrAdd<ScreenStretch>();
                stretch.Grows[axis] = grows[axis];
            }
        }
    }

    // A grid's cell as the layout gives it now.
    Vector2 CellNow => Box.Flow == BoxFlow.Cells ? new Vector2(Box.CellLength(0), Box.CellLength(1)) : Vector2.Zero;

    // The nearest node above that holds a scroll view, which moves what lies in it.
    Node? ScrollingView()
    {
        for (var up = Parent; up != null; up = up.Parent)
        {
            if (up.Object.Get<ScrollView>() != null)
                return up;
        }

        return null;
    }
}
