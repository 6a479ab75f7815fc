/*
 * Checks how a GlyphAtlas recovers from being full: Clear swaps in a texture of twice the side
 * while that is within the largest side, and afterwards empties the same texture instead.
 */
namespace Greenvine.Engine.Tests;

public class GlyphAtlasTests
{
    [Fact]
    public void The_atlas_doubles_when_a_character_finds_no_room_and_starts_again_once_at_its_largest()
    {
        var atlas = new GlyphAtlas(side: 128, largestSide: 256);
        var first = atlas.Texture;

        var drawn = FillUntilFull(atlas);
        atlas.Clear();

        Assert.Equal((256, 256), (atlas.Texture.Width, atlas.Texture.Height));
        Assert.NotSame(first, atlas.Texture);
        // Getting the same keys again draws them into the larger texture, where they must fit with
        // room to spare.
        Assert.All(drawn, key => Assert.False(atlas.Get(key).IsBlank));
        Assert.False(atlas.IsFull);

        var larger = atlas.Texture;
        FillUntilFull(atlas);
        atlas.Clear();

        Assert.Same(larger, atlas.Texture);
        Assert.Equal(0, atlas.Count);
    }

    // Letters at a large size, until one finds no room; gives those that did.
    static List<GlyphKey> FillUntilFull(GlyphAtlas atlas)
    {
        List<GlyphKey> drawn = [];
        for (var letter = 'A'; !atlas.IsFull; letter++)
        {
            var key = new GlyphKey(letter, Bold: false, Size: 40, Outline: 0, Shift: 0);
            // The letter that finds no room comes back blank and is left out.
            if (!atlas.Get(key).IsBlank) drawn.Add(key);
        }

        return drawn;
    }
}
