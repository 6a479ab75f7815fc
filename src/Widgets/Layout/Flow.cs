namespace Greenvine.Widgets;

/// <summary>The way items follow each other: to the right, or downward.</summary>
public enum Flow
{
    Horizontal,
    Vertical,
}
