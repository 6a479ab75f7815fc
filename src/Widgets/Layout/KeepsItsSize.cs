namespace Greenvine.Widgets;

/// <summary>
/// Says that a window keeps the size that the layout gave it at every shape of the window, however near the screen's edges it comes, as
/// a launcher's drawer fitted to its tiles does: it is none of the windows that fill a screen between its bars.
/// </summary>
public sealed class KeepsItsSize : Component
{
}
