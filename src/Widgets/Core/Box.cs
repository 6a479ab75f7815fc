using System.Runtime.CompilerServices;

namespace Greenvine.Widgets;

/// <summary>An upright rectangle given by its corners, y up, which unlike a <see cref="Rect"/> can be nothing or everything.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    /// <summary>Holds no point, and leaves whatever it is joined with unchanged.</summary>
    public static readonly Box Empty = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public static readonly Box Everything = new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    public static readonly Box Unit = new(Vector2.Zero, Vector2.One);

    public Box(float left, float bottom, float right, float top)
        : this(new Vector2(left, bottom), new Vector2(right, top))
    {
    }

    public bool IsEmpty
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Min.X > Max.X || Min.Y > Max.Y;
    }

    public bool HasArea
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Min.X < Max.X && Min.Y < Max.Y;
    }

    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => IsEmpty ? Vector2.Zero : Max - Min;

    public float Width => Size.X;

    public float Height => Size.Y;

    public static implicit operator Box(Rect rect) => new(rect.Min, rect.Max);

    public static implicit operator Rect(Box box) => box.IsEmpty ? default : Rect.Between(box.Min, box.Max);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Box Around(Vector2 center, Vector2 size)
    {
        // Halving by a product gives the same numbers as by a division, in a fraction of the time.
        var half = size * 0.5f;
        return new(center - half, center + half);
    }

    /// <summary>The point at given fractions of the width and height.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 At(Vector2 fractions) => Min + (Max - Min) * fractions;

    /// <summary>The part between given fractions of the width and height.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Box Part(Box fractions) => new(At(fractions.Min), At(fractions.Max));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Box Join(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Moved(Vector2 by) => new(Min + by, Max + by);

    /// <summary>
    /// How far this box slides in from the edges of a view that would cut it: along each way where it fits in the view and has not gone past
    /// an edge by its own size, as a name's plate or a window's sprig keeps in sight; otherwise not at all.
    /// </summary>
    public Vector2 SlideInto(Box view)
    {
        var shift = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var (low, high) = (view.Min[axis] - Min[axis], view.Max[axis] - Max[axis]);
            var by = low > 0 ? low : high < 0 ? high : 0;
            if (Size[axis] <= view.Size[axis] && Math.Abs(by) < Size[axis])
                shift[axis] = by;
        }

        return shift;
    }

    public Box Grown(Vector2 by) => new(Min - by, Max + by);

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Box Transformed(in Matrix4x4 matrix)
    {
        if (IsEmpty)
            return this;
        var size = Max - Min;
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * size.X + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * size.Y;
        return Around(Vector2.Transform(Center, matrix), extent);
    }

    public override string ToString() => $"{Min} to {Max}";
}
