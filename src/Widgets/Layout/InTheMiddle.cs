namespace Greenvine.Widgets;

/// <summary>
/// Says that a part stands in the middle of the screen at every shape of the window, fitted to what it holds, as a window over a shade
/// does: where it comes near the layout's edges at the layout's own shape, that is by chance, and it follows none of them.
/// </summary>
public sealed class InTheMiddle : Component
{
}
