namespace Greenvine.Widgets;

/// <summary>Where lines stand between a label's sides.</summary>
public enum TextAlignment
{
    /// <summary>On the side of the label's pivot.</summary>
    ByPivot,
    Left,
    Center,
    Right,
}
