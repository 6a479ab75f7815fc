namespace Greenvine.Widgets;

/// <summary>Draws the widgets below it as one sheet, which can be faded and clipped.</summary>
public sealed class Panel : Area
{
    const int QueuesPerPanel = 10;

    int? fixedRenderQueue;

    /// <summary>Whether it is drawn among the widgets of the panel above it, at its depth, rather than among all panels.</summary>
    public bool IsInline
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            DrawOrder.Reorder();
        }
    }

    /// <summary>Its placements as a sheet, as last worked out.</summary>
    [Transient] internal SheetPlacements? Placements;

    public override float Alpha
    {
        get;
        set
        {
            var alpha = Math.Clamp(value, 0, 1);
            if (!field.Equals(alpha))
                AlphaChanged();
            field = alpha;
        }
    } = 1;

    public bool Clips { get; set; }

    /// <summary>The clip rectangle as centre x, centre y, width and height.</summary>
    public Vector4 ClipRegion { get; set; } = new(0, 0, UiRoot.Width, UiRoot.Height);

    /// <summary>How far scrolling has shifted the clip rectangle.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>How far inside the clip's edges the content fades out.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>Where it is drawn among models and particles; the next nine queues lie above it and below the next panel.</summary>
    /// <remarks>It follows from the depth until it is set.</remarks>
    public int RenderQueue
    {
        get => fixedRenderQueue ?? QueueAt(DrawOrder.RankOf(Sheet));
        set => fixedRenderQueue = value;
    }

    /// <summary>
    /// How far the clip's far ends are drawn in from its region, its right end by x and its foot by y, as a list's view that ends after
    /// its last whole row; the region itself stays what the layout and the window's shape make it.
    /// </summary>
    public Vector2 EndsDrawnIn { get; set; }

    /// <summary>
    /// How far the clip's near ends are drawn in from its region, its left end by x and its top by y, as a list's view that holds whole
    /// rows and leaves the rest of its window's room to its margins, before its first row as well as after its last.
    /// </summary>
    public Vector2 StartsDrawnIn { get; set; }

    /// <summary>Both ends drawn in along each axis: what the clip gives up of its region.</summary>
    public Vector2 DrawnIn => StartsDrawnIn + EndsDrawnIn;

    /// <summary>The clip rectangle with its offset, less its ends drawn in.</summary>
    public override Box LocalBox
    {
        get
        {
            var region = Box.Around(new Vector2(ClipRegion.X, ClipRegion.Y) + ClipOffset, ViewSize);
            return EndsDrawnIn == Vector2.Zero && StartsDrawnIn == Vector2.Zero ? region
                : new Box(region.Min.X + StartsDrawnIn.X, region.Min.Y + EndsDrawnIn.Y, region.Max.X - EndsDrawnIn.X, region.Max.Y - StartsDrawnIn.Y);
        }
    }

    public Vector2 ViewSize => new(ClipRegion.Z, ClipRegion.W);

    /// <summary>The clip rectangle without its soft edges.</summary>
    public Box ClearView => LocalBox.Grown(-ClipSoftness);

    /// <summary>The panel that this one is drawn as part of: itself, unless it is inline.</summary>
    internal Panel Sheet
    {
        get
        {
            var outer = IsInline ? Around(Owner.Parent) : null;
            return outer != null ? outer.Sheet : this;
        }
    }

    /// <summary>The nearest enabled panel on or above an object.</summary>
    public static Panel? Around(SceneObject? node)
    {
        for (; node != null; node = node.Parent)
        {
            var panel = node.Get<Panel>();
            if (panel != null && panel.Enabled)
                return panel;
        }

        return null;
    }

    /// <summary>Clips to a rectangle around the origin.</summary>
    public Panel ClipTo(float width, float height, Vector2 softness = default)
    {
        (Clips, ClipRegion, ClipSoftness) = (true, new Vector4(0, 0, width, height), softness);
        return this;
    }

    /// <summary>The least move after which content covers the view; content smaller than the view is moved to a pivot of it.</summary>
    public Vector2 OffsetToFit(Box content, Pivot restingPlace = Pivot.Center) => OffsetToFit(ClearView, content, restingPlace);

    /// <summary>The least move after which content covers a view; content smaller than the view is moved to a pivot of it.</summary>
    public static Vector2 OffsetToFit(Box view, Box content, Pivot restingPlace = Pivot.Center)
    {
        var offset = view.At(restingPlace.Fractions()) - content.At(restingPlace.Fractions());
        for (var axis = 0; axis < 2; axis++)
        {
            if (content.Size[axis] > view.Size[axis])
                offset[axis] = Math.Min(0, view.Min[axis] - content.Min[axis]) + Math.Max(0, view.Max[axis] - content.Max[axis]);
        }

        return offset;
    }

    internal int QueueAt(int rank) => fixedRenderQueue ?? Math.Min(RenderQueues.Blended + rank * QueuesPerPanel, RenderQueues.Effects - 1);

    internal void MoveView(Vector2 by, Vector2 size) => ClipRegion = new Vector4(ClipRegion.X + by.X, ClipRegion.Y + by.Y, size.X, size.Y);

    protected override void OnEnable() => DrawOrder.Add(this);

    protected override void OnDisable() => DrawOrder.Remove(this);
}
