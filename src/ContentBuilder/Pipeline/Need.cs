namespace Greenvine.ContentBuilder;

/// <summary>An asset, or a sprite of an atlas, that a source refers to.</summary>
sealed record Need(Place Place, string Name, string? Atlas = null);
