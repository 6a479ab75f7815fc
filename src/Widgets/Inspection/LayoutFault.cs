namespace Greenvine.Widgets;

/// <summary>Something badly laid out on the screen, where a player sees it, in pixels from the bottom left.</summary>
/// <param name="Other">The object that it lies over or leaves, where there is one.</param>
public sealed record LayoutFault(string Problem, SceneObject Target, string Text, Rect ScreenRect, SceneObject? Other = null);
