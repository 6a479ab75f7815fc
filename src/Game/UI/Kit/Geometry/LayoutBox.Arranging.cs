/*
 * Solves rectangles from the top down, one axis at a time: a box stores its Min and Size, then
 * places its children, which do the same. Measure counts margins, so a parent hands out outer
 * lengths and the private Arrange takes the margins off. Flowing children are placed within the
 * padding, the others against the whole box.
 */
namespace Greenvine.Game;

public sealed partial class LayoutBox
{
    /// <summary>Gives the box its rectangle and solves everything in it.</summary>
    public void Arrange(Vector2 min, Vector2 size)
    {
        for (var axis = 0; axis < 2; axis++)
            Arrange(axis, min[axis], size[axis]);
    }

    void Arrange(int axis, float min, float size)
    {
        min += MarginLow[axis];
        size -= MarginLow[axis] + MarginHigh[axis];
        // Stored before the children are placed, because CellLength reads Size.
        Min = Min.WithElement(axis, min);
        Size = Size.WithElement(axis, size);

        var innerMin = min + PaddingLow[axis];
        var innerSize = size - PaddingLow[axis] - PaddingHigh[axis];
        if (FlowsAlong(axis))
            ArrangeInLine(axis, innerMin, innerSize);
        else
            ArrangeInSlots(axis, innerMin);

        foreach (var child in Children.Except(Flowing))
            child.ArrangeOutsideFlow(axis, min, size);
    }

    void ArrangeInLine(int axis, float min, float size)
    {
        // Negative when the children want more than there is; those with a share then shrink, but
        // not below zero.
        var room = size - MeasureChildren(axis);
        var shares = Flowing.Sum(child => child.ShareOf(axis));
        // A trailing box counts only when nothing grows, and it then replaces Justify.
        var trailer = shares > 0 ? null : Flowing.FirstOrDefault(child => child.Trails);
        var travelled = shares > 0 || trailer != null ? 0 : room * Justify;
        foreach (var child in Flowing)
        {
            if (child == trailer)
                travelled += room;
            var length = Math.Max(0, child.Measure(axis) + (shares > 0 ? room * child.ShareOf(axis) / shares : 0));
            // Axis 1 points up, so a column fills from its high end.
            child.Arrange(axis, axis == 0 ? min + travelled : min + size - travelled - length, length);
            travelled += length + Gap;
        }
    }

    float ShareOf(int axis) => Grow > 0 ? Grow : IsElastic(axis) ? 1 : 0;

    void ArrangeInSlots(int axis, float min)
    {
        var count = SlotCount(axis);
        var pitch = CellLength(axis) + Gap;
        foreach (var (index, child) in Flowing.Index())
        {
            // Lines count from the top: with 5 children in 2 columns, index 4 gets slot 3 - 1 - 2
            // = 0, the lowest.
            var slot = Flow != BoxFlow.Cells ? 0 : axis == 0 ? index % Columns : count - 1 - index / Columns;
            var length = child.FillsSlot(axis) ? pitch - Gap : child.Measure(axis);
            child.Arrange(axis, min + slot * pitch + (pitch - Gap - length) * child.Alignment[axis], length);
        }
    }

    void ArrangeOutsideFlow(int axis, float parentMin, float parentSize)
    {
        if (CoverInset is { } inset)
        {
            Arrange(axis, parentMin + inset[axis], parentSize - 2 * inset[axis]);
            return;
        }

        var fraction = Pin!.Value.Fractions()[axis];
        var length = IsElastic(axis) ? Math.Max(Measure(axis), parentSize - 2 * Math.Abs(Offset[axis])) : Measure(axis);
        // At fraction 1 the offset points inwards: a length of 20 in 100 with offset 5 runs from
        // 75 to 95.
        Arrange(axis, parentMin + (parentSize - length) * fraction + (fraction == 1 ? -Offset[axis] : Offset[axis]), length);
    }
}
