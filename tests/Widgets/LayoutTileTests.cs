namespace Greenvine.Widgets.Tests;

public class LayoutTileTests : LayoutTest
{
    readonly Atlas atlas = new()
    {
        Texture = Texture.Paint(32, 32, _ => Color.White),
        Sprites = [new AtlasSprite { Name = "well", Width = 32, Height = 32, Left = 8, Right = 8, Top = 8, Bottom = 8 }],
    };

    [Fact]
    public void A_mark_over_its_own_tiles_border_is_drawn_over_it_but_not_one_inside_it_hung_on_its_corner_or_a_ring_round_it()
    {
        var tile = Add<Widget>(Root, 0, 0, 104, 104, name: "Tile");
        var well = Add<Sprite>(tile.Owner, 0, 0, 104, 104, name: "Well");
        (well.Atlas, well.SpriteName) = (atlas, "well");
        // Stars in the top left corner, three units in: over the border's top.
        var stars = Picture(tile.Owner, "Stars", -31, 41, 32, 16);
        Assert.Equal(["drawn over its tile's border: Well"], Described());

        // Clear of the border, on the well.
        stars.Owner.LocalPosition = new Vector3(-29, 32, 0);
        Assert.Empty(Faults());

        // Badges hung on the corner, one by its middle and one that overhangs, a ring round the whole tile and a shade over it, as meant.
        Picture(tile.Owner, "Badge", 52, 52, 24, 24);
        Picture(tile.Owner, "Hung", 40, -40, 30, 30).Role = LayoutRole.Overhang;
        Picture(tile.Owner, "Ring", 0, 0, 112, 112).Color = new Color(1, 1, 1, 0.9f);
        Picture(tile.Owner, "Shade", 0, 0, 102, 102);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_count_over_a_cards_border_beside_it_in_a_group_larger_than_the_card_is_not_the_cards_own_mark()
    {
        // A frame in a window's row, a count of the row's on its edge: the row is the card, so the count is its own.
        var row = Add<Widget>(Root, 0, 0, 120, 120, name: "Row");
        Frame(row.Owner, 0, 0, 120, 120);
        Label(row.Owner, "12", 40, -52, 30, 20);
        Assert.Equal(["drawn over its tile's border: 12"], Described());

        // The same count in a window holding the card among others stands on the window, not on the card.
        row.Size = new Vector2(400, 300);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over its tile's"));
    }

    Picture Picture(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var picture = Add<Picture>(parent, x, y, width, height, name: name);
        picture.Texture = Texture.White;
        return picture;
    }
}
