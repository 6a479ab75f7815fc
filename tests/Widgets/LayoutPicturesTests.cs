namespace Greenvine.Widgets.Tests;

/// <summary>What lies on a banner keeps to the part of it that is painted, and off its frame.</summary>
public class LayoutPicturesTests : LayoutTest
{
    [Fact]
    public void A_band_on_a_fitted_banner_stays_within_the_art_that_the_banner_paints_not_its_box()
    {
        var card = Frame(Root, 0, 0, 300, 150);
        // The art is 3.4 times as wide as high: fitted to a box 280 by 104, it paints 280 by about 82, leaving the box's foot bare.
        var banner = Banner(card.Owner, 0, 0, 280, 104);
        var band = Add<ColorBox>(card.Owner, 0, -32, 280, 40, name: "Band");
        band.Role = LayoutRole.Frame;
        Assert.Equal(["past the picture that it lies on: Band"], Described());
        Assert.Equal(banner.Owner, Faults()[0].Other);

        // Laid on the art's foot within its edges it is the art's name band.
        band.Size = new Vector2(200, 30);
        band.Owner.LocalPosition = new Vector3(-30, -20, 0);
        Assert.Empty(Faults());

        // A plate reaching on past the banner's box, as a name plate across a card under its portrait, is the card's.
        band.Size = new Vector2(280, 40);
        band.Owner.LocalPosition = new Vector3(0, -50, 0);
        Assert.Empty(Faults());

        // A stretched picture paints all of its box.
        band.Size = new Vector2(280, 40);
        band.Owner.LocalPosition = new Vector3(0, -32, 0);
        banner.Mode = SpriteMode.Simple;
        Assert.Empty(Faults());
    }

    [Fact]
    public void Page_dots_may_not_lie_on_the_frame_along_a_banners_edge_though_a_badge_may_stand_at_its_corner()
    {
        var window = Frame(Root, 0, 0, 760, 300);
        // Fitted by its height, the art fills the box from top to foot.
        Banner(window.Owner, 0, 0, 680, 200);
        var dots = Add<Widget>(window.Owner, 0, -94, 52, 12, name: "Dots").Owner;
        foreach (var x in (float[])[-20, 0, 20])
            Add<Picture>(dots, x, 0, 12, 12, name: "Dot").Texture = Texture.White;
        Assert.Equal(["on the frame of the picture that it lies on: Dot"], Described());

        // Below the art, clear of it, or inside its frame, they read as the pages' own.
        dots.LocalPosition = new Vector3(0, -114, 0);
        Assert.Empty(Faults());
        dots.LocalPosition = new Vector3(0, -70, 0);
        Assert.Empty(Faults());

        // At a corner a small mark is a badge; out over the edge it is an arrow hung on the banner's side.
        var badge = Add<Picture>(window.Owner, 320, 80, 30, 30, name: "Badge");
        badge.Texture = Texture.White;
        Assert.Empty(Faults());
        badge.Owner.LocalPosition = new Vector3(-340, 0, 0);
        Assert.Empty(Faults());
        badge.Owner.LocalPosition = new Vector3(0, 84, 0);
        Assert.Equal(["on the frame of the picture that it lies on: Badge"], Described());

        // On a plate of its own laid over the banner it lies on that plate.
        var plate = Frame(window.Owner, 0, 80, 120, 40);
        badge.Owner.SetParent(plate.Owner, keepWorld: true);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_cut_out_picture_such_as_a_portrait_has_no_frame_for_a_plate_or_a_mark_to_lie_on()
    {
        var card = Frame(Root, 0, 0, 300, 150);
        var portrait = Banner(card.Owner, 0, 0, 280, 104);
        portrait.Texture = Texture.Paint(340, 100, at => Vector2.Distance(at, new Vector2(0.5f)) < 0.3f ? Color.White : Color.Clear);
        Add<ColorBox>(card.Owner, 0, -32, 280, 40, name: "Band").Role = LayoutRole.Frame;
        Add<Picture>(card.Owner, 0, 36, 12, 12, name: "Dot").Texture = Texture.White;
        Assert.Empty(Faults());
    }

    // A banner's art, 3.4 times as wide as high, with a border of its own along its edges.
    static Picture Banner(SceneObject parent, float x, float y, float width, float height)
    {
        var picture = Add<Picture>(parent, x, y, width, height, name: "Banner");
        (picture.Texture, picture.Mode) = (Texture.Paint(340, 100, _ => Color.White), SpriteMode.Fitted);
        return picture;
    }

    [Theory]
    [InlineData("foot", 0f, true, "")]
    [InlineData("foot", 12f, true, "its frame's foot cut by the screen's edge (12 of 28 past it): Map")]
    [InlineData("foot", 60f, true, "")]
    [InlineData("left", 12f, true, "its frame's left cut by the screen's edge (12 of 28 past it): Map")]
    [InlineData("foot", 12f, false, "")]
    public void A_pictures_drawn_frame_shows_whole_or_not_at_all_at_the_screens_edge(string side, float past, bool framed, string fault)
    {
        // A map larger than the screen, with a frame 28 deep drawn round its edge, resting with its foot or its left edge that far past
        // the screen's: the frame shows whole along that edge, is gone, or is cut along its length.
        var (x, y) = side == "left" ? (-640 - past + 800, 0f) : (0f, -360 - past + 500);
        var map = Add<ColorBox>(Root, x, y, 1600, 1000, name: "Map");
        if (framed)
            map.Owner.Add(new DrawnBorder { Depth = 28 });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("its frame"))));
    }
}
