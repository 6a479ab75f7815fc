namespace Greenvine.Game;

/// <summary>How a box places its children.</summary>
public enum BoxFlow
{
    /// <summary>Side by side, from the left.</summary>
    Row,

    /// <summary>One below another, from the top.</summary>
    Column,

    /// <summary>On top of each other.</summary>
    Stack,

    /// <summary>In equal cells, line by line.</summary>
    Cells,
}
