namespace Greenvine.Widgets;

/// <summary>How a picture is spread over its widget.</summary>
public enum SpriteMode
{
    /// <summary>Stretched, keeping the size of its borders if it has any.</summary>
    Sliced,

    /// <summary>Stretched as a whole.</summary>
    Simple,

    /// <summary>As large as fits without changing its shape.</summary>
    Fitted,

    /// <summary>Repeated at its own size from the top left.</summary>
    Tiled,

    /// <summary>Stretched as a whole, and shown only as far as its fill amount.</summary>
    Filled,
}
