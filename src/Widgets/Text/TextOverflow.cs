namespace Greenvine.Widgets;

/// <summary>What a label does with a text that is larger than it.</summary>
public enum TextOverflow
{
    /// <summary>Wraps, and makes the letters smaller until all fit.</summary>
    Shrink,

    /// <summary>Wraps, and ends the last line that fits with an ellipsis.</summary>
    Clamp,

    /// <summary>Takes the size of its text, which wraps only at <see cref="Label.MaxWidth"/>.</summary>
    Resize,

    /// <summary>Wraps, and takes the height of its text.</summary>
    ResizeHeight,
}
