namespace Greenvine.Widgets;

/// <summary>The way a filled picture or a bar grows. The two turning ways start at the top.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    CounterClockwise,
}

/// <summary>The geometry of the straight fill directions.</summary>
static class FillDirections
{
    /// <summary>The fractions of a rectangle that lie between two amounts.</summary>
    public static Box Between(this FillDirection direction, float from, float to) => direction switch
    {
        FillDirection.RightToLeft => new Box(1 - to, 0, 1 - from, 1),
        FillDirection.BottomToTop => new Box(0, from, 1, to),
        FillDirection.TopToBottom => new Box(0, 1 - to, 1, 1 - from),
        _ => new Box(from, 0, to, 1),
    };

    /// <summary>The amount at which the fill reaches a point, given in fractions of the rectangle.</summary>
    public static float AmountAt(this FillDirection direction, Vector2 fractions) => direction switch
    {
        FillDirection.RightToLeft => 1 - fractions.X,
        FillDirection.BottomToTop => fractions.Y,
        FillDirection.TopToBottom => 1 - fractions.Y,
        _ => fractions.X,
    };
}
