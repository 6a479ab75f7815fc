namespace Greenvine.ContentBuilder;

/// <summary>
/// A sprite that waits for its atlas: the key of its raster, and its slice borders in texels, clockwise from the left; and the place
/// whose page of the atlas holds it again, if any.
/// </summary>
sealed record DrawnSprite(string Atlas, string Name, string Raster, int[] Border)
{
    public string Place { get; init; } = "";
}
