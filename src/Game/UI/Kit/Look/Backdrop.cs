namespace Greenvine.Game;

/// <summary>The pictures that a full screen can stand on.</summary>
public enum Backdrop
{
    /// <summary>No picture and no shield against taps: the scene stays in view.</summary>
    None,

    /// <summary>Whatever is behind, dimmed.</summary>
    Shade,

    Meadow,
    Workshop,
    Night,
}
