namespace Greenvine.Widgets;

/// <summary>
/// Gives a part of a screen laid out for the 1280 × 720 layout the place and size that the layout gives it in a window of another
/// shape: per unit of room that the window shows beyond the layout, it moves and grows by the shares that the layout gave it, so that a
/// screen's windows fill the room between its bars as they do at the layout's own shape.
/// </summary>
public sealed class ScreenStretch : Component
{
    /// <summary>Per axis, how far the object moves in its parent's space for each unit of room beyond the layout.</summary>
    public Vector2 Moves;

    /// <summary>Per axis, how much its widget or clip grows for each unit of room beyond the layout.</summary>
    public Vector2 Grows;

    /// <summary>Per axis, how much the cells of a grid on the object grow for each unit of room beyond the layout, as a list's rows do.</summary>
    public Vector2 CellGrows;

    // What this has added to the position and the size, and what it left them at; a position or a size that tweens, clips or code
    // wrote since counts as the layout's own again. A copy keeps them, for it is made with what this added, as a row copied from
    // one that is shown is.
    Vector2 moved;
    Vector2 grown;
    Vector3 left = new(float.NaN);
    Vector2 leftSize = new(float.NaN);
    Vector2 cellsGrown;
    float pitchGrown;
    Vector2 leftCell = new(float.NaN);
    [Transient] UiRoot? root;

    /// <summary>What this has added to the widget's or clip's size for the window's shape now.</summary>
    public Vector2 Grown => grown;

    /// <summary>How much more room than the layout the window shows, in layout units, per axis.</summary>
    public Vector2 Beyond
    {
        get
        {
            if (root == null || !root.IsActiveAndEnabled || !Owner.IsBelow(root.Owner))
                root = UiRoot.Around(Owner);
            return root == null ? Vector2.Zero : Vector2.Max(Vector2.Zero, root.View.Size - new Vector2(UiRoot.Width, UiRoot.Height));
        }
    }

    /// <summary>Follows the window's shape now; it also does so before every picture.</summary>
    public void Apply()
    {
        var beyond = Beyond;
        // At the layout's own shape, with nothing added before, all stays as the layout left it.
        if (beyond == Vector2.Zero && moved == Vector2.Zero && grown == Vector2.Zero && cellsGrown == Vector2.Zero)
            return;
        Place(Moves * beyond);
        Grow(Grows * beyond);
        GrowCells(CellGrows * beyond);
    }

    void GrowCells(Vector2 growth)
    {
        var grid = Owner.Get<Grid>();
        if (grid == null || (growth == Vector2.Zero && cellsGrown == Vector2.Zero && pitchGrown == 0))
            return;
        // Along the axis that a view which ends at a row scrolls, the view spaces the cells from the spacing that the layout gave them:
        // their growth goes to that, as a strip's cards that share a wider view.
        if (Owner.Parent != null && Owner.Parent.Get<ScrollView>() is { EndsAtARow: true, RowPitch: > 0, Axes: ScrollAxes.Horizontal or ScrollAxes.Vertical } view)
        {
            var along = view.Axes == ScrollAxes.Horizontal ? 0 : 1;
            if (growth[along] != pitchGrown)
            {
                view.RowPitch += growth[along] - pitchGrown;
                pitchGrown = growth[along];
                view.ContentChanged();
            }

            growth[along] = 0;
        }
        var cell = new Vector2(grid.CellWidth, grid.CellHeight);
        var resting = Resting(cell, leftCell, cellsGrown);
        cellsGrown = growth;
        var wanted = resting + growth;
        if (wanted != cell)
        {
            (grid.CellWidth, grid.CellHeight) = (wanted.X, wanted.Y);
            grid.RepositionLater();
        }

        leftCell = wanted;
    }

    /// <summary>
    /// Takes the object's place and size as they stand for what this has added to them and the layout's own: code that moved or resized
    /// it by an amount of its own, as an icon giving its room to the text beside it, keeps the room beyond the layout in them.
    /// </summary>
    public void Kept()
    {
        left = Owner.LocalPosition;
        var panel = Owner.Get<Panel>();
        var widget = Owner.Get<Widget>();
        if (panel != null || widget != null)
            leftSize = panel != null ? panel.ViewSize : widget!.Size;
    }

    /// <summary>
    /// Gives a panel one of the clips that its layout laid it out with, as a list laid out with and without a row of buttons above it has
    /// two: the room that the window's shape adds now is added to it, and from there it follows the window's shape as the layout's own
    /// clip does, also after the window changes its shape.
    /// </summary>
    public static void SetClip(Panel panel, Vector4 laid)
    {
        var stretch = panel.Owner.Get<ScreenStretch>();
        var grown = stretch != null ? stretch.grown : Vector2.Zero;
        panel.ClipRegion = new Vector4(laid.X, laid.Y, laid.Z + grown.X, laid.W + grown.Y);
        if (stretch != null)
            stretch.Kept();
    }

    void Place(Vector2 shift)
    {
        var position = Owner.LocalPosition;
        var resting = Resting(position.XY(), left.XY(), moved);
        moved = shift;
        var placed = new Vector3(resting + shift, position.Z);
        if (placed != position)
            Owner.LocalPosition = placed;
        left = Owner.LocalPosition;
    }

    void Grow(Vector2 growth)
    {
        var panel = Owner.Get<Panel>();
        var widget = Owner.Get<Widget>();
        var size = panel != null ? panel.ViewSize : widget != null ? widget.Size : Vector2.Zero;
        if (panel == null && widget == null)
            return;
        var resting = Resting(size, leftSize, grown);
        grown = growth;
        var wanted = resting + growth;
        if (wanted != size)
        {
            if (panel != null)
                panel.ClipRegion = new Vector4(panel.ClipRegion.X, panel.ClipRegion.Y, wanted.X, wanted.Y);
            else
                widget!.Size = wanted;
            // A scroll view keeps its content where it rests, at the top of a list, as its view grows or shrinks about its middle.
            var view = Owner.Get<ScrollView>();
            if (view != null)
            {
                view.MoveBy((wanted - size) * (view.ContentPivot.Fractions() - new Vector2(0.5f)));
                view.ContentChanged();
            }
        }

        leftSize = wanted;
    }

    // What the layout or code gave, per axis: what this left as it was still holds what this added, and what was written since is
    // the layout's own, so that code setting a sprite's height keeps the width that this gave it.
    static Vector2 Resting(Vector2 now, Vector2 left, Vector2 added) =>
        new(now.X == left.X ? now.X - added.X : now.X, now.Y == left.Y ? now.Y - added.Y : now.Y);

    protected override void OnEnable() => Apply();

    protected override void OnLateUpdate() => Apply();
}
