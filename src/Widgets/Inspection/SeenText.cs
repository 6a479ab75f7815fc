namespace Greenvine.Widgets;

/// <summary>A label that a player can see, with what it says and where, in pixels from the bottom left.</summary>
public sealed record SeenText(Label Label, string Text, Rect ScreenRect);
