namespace Greenvine.Game;

/// <summary>Says how large a node is, where it goes and how it treats its children.</summary>
public static class Placing
{
    extension<TNode>(TNode node) where TNode : Node
    {
        public TNode Named(string name) => node.With(n => n.Object.Name = name);

        /// <summary>Inactive at first. It keeps its room in the layout.</summary>
        public TNode Hidden() => node.With(n => n.Object.SetActive(false));

        public TNode Size(float width, float height) => node.Width(width).Height(height);

        public TNode Size(float side) => node.Size(side, side);

        public TNode Width(float width) => node.With(n => n.Box.Wanted.X = width);

        public TNode Height(float height) => node.With(n => n.Box.Wanted.Y = height);

        /// <summary>Takes a share of the room that is left in its row or column.</summary>
        public TNode Grow(float share = 1) => node.With(n => n.Box.Grow = share);

        /// <summary>Takes all the width there is.</summary>
        public TNode Wide() => node.With(n => (n.Box.Wanted.X, n.Box.Elastic.X) = (float.NaN, 1));

        /// <summary>Takes all the height there is.</summary>
        public TNode Tall() => node.With(n => (n.Box.Wanted.Y, n.Box.Elastic.Y) = (float.NaN, 1));

        /// <summary>Is only as tall as what it holds, where it would take all the height there is.</summary>
        public TNode Snug() => node.With(n => (n.Box.Wanted.Y, n.Box.Elastic.Y, n.Box.Spans.Y) = (float.NaN, 0, 0));

        /// <summary>Leaves the flow for a point of the parent. Offsets count inwards; on a centred axis, right and up.</summary>
        public TNode At(Pivot point, float x = 0, float y = 0) => node.With(n => (n.Box.Pin, n.Box.Offset) = (point, new Vector2(x, y)));

        /// <summary>Leaves the flow and covers the parent, padding included.</summary>
        public TNode Cover(float inset = 0) => node.Cover(inset, inset);

        public TNode Cover(float insetX, float insetY) => node.With(n => n.Box.CoverInset = new Vector2(insetX, insetY));

        /// <summary>Stays in the flow, at its own size, at one side of the room that it gets.</summary>
        public TNode Align(Pivot side) => node.With(n => (n.Box.Alignment, n.Box.Spans) = (side.Fractions(), Vector2.Zero));

        public TNode Padding(float all) => node.Padding(all, all);

        public TNode Padding(float x, float y) => node.Padding(x, y, x, y);

        public TNode Padding(float left, float top, float right, float bottom) =>
            node.With(n => (n.Box.PaddingLow, n.Box.PaddingHigh) = (new Vector2(left, bottom), new Vector2(right, top)));

        public TNode Margin(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            node.With(n => (n.Box.MarginLow, n.Box.MarginHigh) = (new Vector2(left, bottom), new Vector2(right, top)));

        public TNode Gap(float gap) => node.With(n => n.Box.Gap = gap);

        /// <summary>Places its children side by side.</summary>
        public TNode AsRow(float gap = Containers.DefaultGap) => node.With(n => n.Box.Flow = BoxFlow.Row).Gap(gap);

        /// <summary>Places its children one below another.</summary>
        public TNode AsColumn(float gap = Containers.DefaultGap) => node.With(n => n.Box.Flow = BoxFlow.Column).Gap(gap);

        /// <summary>Places its children on top of each other.</summary>
        public TNode AsStack() => node.With(n => n.Box.Flow = BoxFlow.Stack);

        /// <summary>
        /// Keeps a row's parts against each other, by its gap, whatever words code writes in them, such as a caption and the number that
        /// it names; they stand together where the row's children would. A level's mark and the numbers after it keep so in any row.
        /// </summary>
        public TNode KeepsTogether() => node.With(n => n.KeepsPartsTogether = true);

        /// <summary>Centres a text's lines, or the children of a row or column.</summary>
        public TNode Centered() => node.With(n => n.Box.Justify = 0.5f);

        /// <summary>
        /// Says that the node stands in the middle of the screen at every shape, fitted to what it holds, as a window over a shade does,
        /// however near the layout's edges it comes.
        /// </summary>
        public TNode InTheMiddle() => node.With(n => n.Object.GetOrAdd<InTheMiddle>());

        /// <summary>
        /// Keeps the node's size at every shape of the window, however near the screen's edges it comes, as a launcher's drawer fitted
        /// to its tiles does: it stands where its pin puts it, and what it holds stays as the layout put it.
        /// </summary>
        public TNode KeepsSize() => node.With(n =>
        {
            n.KeepsItsSize = true;
            n.Object.GetOrAdd<KeepsItsSize>();
        });

        /// <summary>Moves a text's lines, or the children of a row or column, to the far end.</summary>
        public TNode AtEnd() => node.With(n => n.Box.Justify = 1);

        /// <summary>Sets the point that stays put when code resizes, scales or turns the object.</summary>
        public TNode Pivoted(Pivot origin) => node.With(n => n.Origin = origin);

        /// <summary>Turned counter-clockwise after the layout.</summary>
        public TNode Turned(float degrees) => node.With(n => n.Object.LocalEuler = new Vector3(0, 0, degrees));

        /// <summary>Scaled after the layout.</summary>
        public TNode Scaled(float scale) => node.With(n => n.Object.LocalScale = new Vector3(scale));

        /// <summary>
        /// Says that it and what lies in it may stick out of the frame around it or off the screen, and lie over other things, as the
        /// screen means: the layout check lets it be.
        /// </summary>
        public TNode Overhangs() => node.With(n => Area.Of(n.Object).Role = LayoutRole.Overhang);

        /// <summary>
        /// A notice that announces and goes, over whatever screen is open, such as a banner: it overhangs, and what it passes over is no
        /// fault of the screen below.
        /// </summary>
        public TNode Passing() => node.With(n => Area.Of(n.Object).Role = LayoutRole.Notice);

        /// <summary>A decoration that overhangs, such as a sprig or a shadow: what lies over it hides nothing that a player reads.</summary>
        public TNode Ornament() => node.With(n => Area.Of(n.Object).Role = LayoutRole.Ornament);

        /// <summary>Marks its row as the one the player looks for, such as the player's own rank, which its list shows whole.</summary>
        public TNode Highlights() => node.With(n => Area.Of(n.Object).Role = LayoutRole.Highlight);

        /// <summary>Overhangs as it follows a point of the 3D world, giving way to the HUD's buttons and panels.</summary>
        public TNode FollowsTheWorld() => node.With(n => Area.Of(n.Object).Role = LayoutRole.FollowsWorld);

        /// <summary>Says what the texts added to it from now on lie on, where the kit cannot know.</summary>
        public TNode On(Surface surface) => node.With(n => n.Surface = surface);

        /// <summary>Keeps its pinned or covering place when code resizes the parent's widget.</summary>
        public TNode Following() => node.With(n =>
        {
            n.Follows = true;
            n.AfterLayout(() => Follow(n));
        });

        /// <summary>Keeps its height and its distance to the parent's top or bottom when code resizes the parent's widget.</summary>
        public TNode Sticking(bool toTop) => node.With(n =>
        {
            n.Follows = true;
            n.AfterLayout(() => Stick(n, toTop));
        });

        public TNode With(Action<TNode> write)
        {
            write(node);
            return node;
        }
    }

    static void Stick(Node node, bool toTop)
    {
        var (own, parent) = (node.Box, Frame(node, out var target));
        Widget.On(node.Object).Size = own.Size;
        var anchor = node.Add(new Anchor { Target = target });
        anchor.Left = new AnchorPoint(0, own.Min.X - parent.Min.X);
        anchor.Right = new AnchorPoint(1, own.Min.X + own.Size.X - parent.Max.X);
        if (toTop)
            anchor.Top = new AnchorPoint(1, own.Min.Y + own.Size.Y - parent.Max.Y);
        else
            anchor.Bottom = new AnchorPoint(0, own.Min.Y - parent.Min.Y);
    }

    static void Follow(Node node)
    {
        var (own, parent) = (node.Box, Frame(node, out var target));
        var low = own.Pin?.Fractions() ?? Vector2.Zero;
        var high = own.Pin?.Fractions() ?? Vector2.One;
        var lowOffset = own.Min - parent.At(low);
        var highOffset = own.Min + own.Size - parent.At(high);

        Widget.On(node.Object).Size = own.Size;
        var anchor = node.Add(new Anchor { Target = target });
        (anchor.Left, anchor.Bottom) = (new AnchorPoint(low.X, lowOffset.X), new AnchorPoint(low.Y, lowOffset.Y));
        (anchor.Right, anchor.Top) = (new AnchorPoint(high.X, highOffset.X), new AnchorPoint(high.Y, highOffset.Y));
    }

    /// <summary>
    /// What a node follows, in the root's units: its parent, or the visible screen where the parent stands for the screen, so that
    /// it follows the window's edges rather than the layout's.
    /// </summary>
    static Box Frame(Node node, out SceneObject? target)
    {
        var parent = node.Parent!;
        if (!parent.SpansScreen)
        {
            target = parent.Object;
            return new Box(parent.Box.Min, parent.Box.Min + parent.Box.Size);
        }

        target = null;
        return Box.Around(Vector2.Zero, new Vector2(UiRoot.Width, UiRoot.Height));
    }
}
