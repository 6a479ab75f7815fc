namespace Greenvine.Widgets;

/// <summary>An object that reacts to the pointer, with its visible rectangle in pixels from the bottom left.</summary>
/// <param name="Point">Where a tap reaches it; none when it is covered or masked all over.</param>
/// <param name="IsEnabled">False for a disabled button.</param>
public sealed record Tappable(SceneObject Target, Rect ScreenRect, Vector2? Point, bool IsEnabled);
