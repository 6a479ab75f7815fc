namespace Greenvine.Widgets.Tests;

/// <summary>A list's rows in view stand as far apart as the layout spaces them, give or take what ends the view at a row.</summary>
public class LayoutSpreadTests : LayoutTest
{
    [Theory]
    [InlineData(58, "")]
    [InlineData(78, "")]
    [InlineData(100, "rows standing apart (58 to 100 from one to the next): View")]
    [InlineData(133, "rows standing apart (58 to 133 from one to the next): View")]
    public void Rows_in_view_stand_no_further_apart_than_a_little_past_their_spacing(float pitch, string fault)
    {
        // Rows 50 high that the layout spaces 58 apart, placed at another spacing in a view 300 high.
        var view = AddScrollView(Root, 400, 300);
        (view.RowGap, view.RowPitch) = (8, 58);
        var grid = view.Owner.AddChild("Rows").Add(new Grid { Flow = Flow.Vertical, CellHeight = pitch });
        for (var row = 0; row < 8; row++)
            Add<ColorBox>(grid.Owner, 0, 0, 380, 50, name: $"Row{row}");
        grid.Reposition();
        view.ResetPosition();

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("rows standing"))));
    }
}

/// <summary>A picture that keeps its shape and fills its frame at 16:9 fills it, or has a frame of its own, at every shape.</summary>
public class LayoutFillsTests : LayoutTest
{
    [Theory]
    [InlineData(1280, 720, "grown", "")]
    [InlineData(2560, 1080, "grown", "short of its frame across (20 to 447 bare beside it): Banner")]
    [InlineData(2560, 1080, "framed", "")]
    [InlineData(1024, 768, "grown", "short of its frame down (20 to 260 bare beside it): Banner")]
    [InlineData(2560, 1080, "fitted to it", "")]
    [InlineData(2560, 1080, "faded", "")]
    [InlineData(1024, 768, "fitted to it", "")]
    public void A_banner_that_fills_its_window_fills_it_at_every_shape(int width, int height, string frame, string fault)
    {
        // A window 820 wide that grows with the room, and in it a banner 800 × 400 that keeps its shape: in the window itself, in an
        // inset of its own as large as the banner that stands in the middle of the window, or in an inset that takes the banner's
        // part of a slot that grows with the window.
        Display.Resize(width, height);
        var window = Frame(Root, 0, 0, 820, 420);
        window.Owner.Add(new ScreenStretch { Grows = new Vector2(1, 1) });
        var holder = frame is "framed" or "fitted to it" ? Frame(window.Owner, 0, 0, 800, 400).Owner : window.Owner;
        var banner = Add<Picture>(holder, 0, 0, 800, 400, name: "Banner");
        (banner.Texture, banner.Mode) = (Texture.Paint(200, 100, _ => Color.White), SpriteMode.Fitted);
        if (frame is "grown" or "faded")
            banner.Owner.Add(new ScreenStretch { Grows = new Vector2(1, 1) });
        // Faded into the window, as a character's art behind a model, it is a tint of the window rather than what it holds.
        if (frame == "faded")
            banner.Alpha = 0.35f;
        if (frame == "fitted to it")
        {
            var slot = Add<Widget>(window.Owner, 0, 0, 800, 400, name: "Slot");
            slot.Owner.Add(new ScreenStretch { Grows = new Vector2(1, 1) });
            holder.Add(new FramedPicture { Room = slot.Owner, Picture = banner });
            Frames(2);
            // The inset takes the banner's shape in the slot, the banner filling it.
            Assert.Equal(2, holder.Get<Widget>()!.Size.X / holder.Get<Widget>()!.Size.Y, tolerance: 0.01f);
            Assert.Equal(holder.Get<Widget>()!.Size, banner.Size);
        }

        var found = Described();
        Assert.Equal(fault, string.Join("; ", found.Where(line => line.StartsWith("short of its frame"))));
        // Standing where its slot stands, the fitted inset floats no more than the slot does.
        if (frame == "fitted to it")
            Assert.DoesNotContain(found, line => line.StartsWith("floating"));
    }
}
