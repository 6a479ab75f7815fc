namespace Greenvine.Game;

/// <summary>The wishes and the solved rectangle of one part of a template. Axis 0 runs right and axis 1 up.</summary>
public sealed partial class LayoutBox
{
    /// <summary>A share of <see cref="Grow"/> that takes the room nothing else wants, without making the parent ask for more.</summary>
    public const float Leftovers = 1e-4f;

    public readonly List<LayoutBox> Children = [];

    public BoxFlow Flow = BoxFlow.Stack;
    public int Columns = 1;
    public float Gap;

    /// <summary>The size of a cell; NaN on an axis has the cells share the box.</summary>
    public Vector2 CellSize = new(float.NaN);

    /// <summary>Room kept free outside the box at the left and bottom, and at the right and top.</summary>
    public Vector2 MarginLow, MarginHigh;

    /// <summary>Whether room that nothing takes goes before this box, so that it ends its row or column.</summary>
    public bool Trails;

    /// <summary>Padding at the left and bottom, and at the right and top.</summary>
    public Vector2 PaddingLow, PaddingHigh;

    /// <summary>Where a row's or column's children sit when they leave room: 0 at its start, 1 at its end.</summary>
    public float Justify;

    /// <summary>The size that was asked for; NaN on an axis leaves it to the layout.</summary>
    public Vector2 Wanted = new(float.NaN);

    /// <summary>The size of what the box itself draws.</summary>
    public Vector2 Natural;

    /// <summary>Per axis, 1 when the box spans its parent across the flow.</summary>
    public Vector2 Spans;

    /// <summary>Per axis, 1 when the box has no useful size of its own and takes whatever room there is.</summary>
    public Vector2 Elastic;

    /// <summary>The box's share of the room left over along its parent's flow.</summary>
    public float Grow;

    /// <summary>Where the box sits in a slot larger than itself.</summary>
    public Vector2 Alignment = new(0.5f);

    /// <summary>Set when the box is outside the flow, pinned to this point of its parent.</summary>
    public Pivot? Pin;

    /// <summary>How far a pinned box is from its edge: inwards, or right and up on an axis where it is centred.</summary>
    public Vector2 Offset;

    /// <summary>Set when the box covers its parent, this far inside each side.</summary>
    public Vector2? CoverInset;

    public Vector2 Min { get; private set; }

    public Vector2 Size { get; private set; }

    IEnumerable<LayoutBox> Flowing => Children.Where(child => child.Pin == null && child.CoverInset == null);

    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    public float CellLength(int axis) => !float.IsNaN(CellSize[axis])
        ? CellSize[axis]
        : (Size[axis] - PaddingLow[axis] - PaddingHigh[axis] + Gap) / SlotCount(axis) - Gap;

    public bool HasSize(int axis) => !float.IsNaN(Wanted[axis]);

    float Measure(int axis) => MarginLow[axis] + MarginHigh[axis]
        + (HasSize(axis) ? Wanted[axis] : Math.Max(Natural[axis], MeasureChildren(axis) + PaddingLow[axis] + PaddingHigh[axis]));

    bool FlowsAlong(int axis) => (int)Flow == axis;

    bool IsElastic(int axis) => !HasSize(axis) && (Elastic[axis] > 0 || (float.IsNaN(CellSize[axis]) && HasElasticChild(axis)));

    bool HasElasticChild(int axis) => Flowing.Any(child => child.IsElastic(axis) || (FlowsAlong(axis) && child.Grow > Leftovers));

    bool FillsSlot(int axis) => !HasSize(axis) && (Spans[axis] > 0 || IsElastic(axis));

    float MeasureChildren(int axis)
    {
        if (!float.IsNaN(CellSize[axis]))
            return (CellSize[axis] + Gap) * SlotCount(axis) - Gap;

        var sizes = Flowing.Select(child => child.Measure(axis)).ToList();
        if (sizes.Count == 0)
            return 0;
        if (FlowsAlong(axis))
            return sizes.Sum() + Gap * (sizes.Count - 1);
        return (sizes.Max() + Gap) * SlotCount(axis) - Gap;
    }

    int SlotCount(int axis) => Flow != BoxFlow.Cells ? 1 : axis == 0 ? Columns : Math.Max(1, (Flowing.Count() + Columns - 1) / Columns);
}
