namespace Greenvine.Widgets;

/// <summary>A corner, the middle of an edge or the centre of a rectangle.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns pivots into numbers.</summary>
public static class Pivots
{
    /// <summary>The pivot as fractions of the width and height, from the bottom left.</summary>
    public static Vector2 Fractions(this Pivot pivot) => (uint)pivot < (uint)ByPivot.Length ? ByPivot[(int)pivot] : Worked(pivot);

    static readonly Vector2[] ByPivot = [.. Enumerable.Range(0, Enum.GetValues<Pivot>().Length).Select(index => Worked((Pivot)index))];

    static Vector2 Worked(Pivot pivot) => new((int)pivot % 3 / 2f, 1 - (int)pivot / 3 / 2f);
}
