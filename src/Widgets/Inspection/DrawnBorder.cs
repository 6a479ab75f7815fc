namespace Greenvine.Widgets;

/// <summary>
/// Says that a picture draws a frame round its own edge, as a map's border: a view or the screen may show the picture's edge whole or
/// leave it out, but a frame cut along its length reads as a line broken off, and the layout check reads it so.
/// </summary>
public sealed class DrawnBorder : Component
{
    /// <summary>How deep the frame reaches in from the picture's edge, in the picture's own units.</summary>
    public float Depth { get; set; }
}
