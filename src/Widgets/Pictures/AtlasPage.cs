namespace Greenvine.Widgets;

/// <summary>
/// A texture that holds again the sprites of an atlas that one place draws, so that the place needs no copy of the whole atlas. It is
/// as tall as the atlas and a power of two wide, each sprite lying in its own rows and in its columns counted round the page's width,
/// and it repeats across: read at the atlas's texture coordinates scaled by the same power of two, it gives every pixel as the atlas
/// does, to the bit.
/// </summary>
public sealed class AtlasPage
{
    /// <summary>The place that draws from the page: the name of its scene.</summary>
    public string Place = "";
    public Texture? Texture;
}
