/*
 * Checks how a label turns marked-up text into lines, sizes, colours and glyph quads. The Text
 * helper sets a font size of 20, at which a Chinese character is 20 units wide, so expected widths
 * can be counted in characters. Some tests read the label's measurements directly, while others
 * draw it and look at the quads or at the shared glyph atlas. That atlas outlives a test, so its
 * count is compared with an earlier one or with a range.
 */
namespace Greenvine.Widgets.Tests;

public class LabelTests : WidgetTest
{
    /// <summary>
    /// A colour code has six or eight hexadecimal digits, so [12345] and [GGGGGG] stay as text. A
    /// closing code with nothing to close still vanishes, and a Windows line end becomes a single
    /// newline.
    /// </summary>
    [Theory]
    [InlineData("[c][ff4040ff]紅莓[-][/c]召喚", "紅莓召喚")]
    [InlineData("[b]未選択", "未選択")]
    [InlineData("[EE3C3C]1\r\n2", "1\n2")]
    [InlineData("[-][-]多餘", "多餘")]
    [InlineData("[稀有] [12345] [GGGGGG] [] [", "[稀有] [12345] [GGGGGG] [] [")]
    public void Codes_vanish_and_other_brackets_stay(string text, string plain) => Assert.Equal(plain, Markup.Strip(text));

    [Theory]
    [InlineData("[FF0000]伺服器即將維修")]
    [InlineData("[b][u]粗體[/u][/b][-]")]
    [InlineData("[[]已經跳脫[c]")]
    [InlineData("[[[FFFFFF]]]")]
    public void A_player_s_text_shows_as_typed_inside_the_game_s_own_codes(string typed)
    {
        var label = Text("[FFFFFF]" + Markup.Plain(typed) + "[-]開始自由鍊金啦♪", 2000, 30);

        Assert.Equal(typed + "開始自由鍊金啦♪", label.PlainText);
        Assert.Equal(typed + "開始自由鍊金啦♪", Markup.Strip(label.Text));
        // One colour throughout shows that a typed [FF0000] did not act as a code, nor did typed
        // closing codes end the white around it.
        var colors = Draw().Single().Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color).Distinct();
        Assert.Equal([new ByteColor(255, 255, 255)], colors);
    }

    [Fact]
    public void Colour_codes_nest_and_multiply_the_label_colour_except_within_c()
    {
        var label = Text("一[FF8000]二[c][00FF0080]三[-]四[/c][-]五", 400, 30);
        label.Color = Color.Hex(0x808080);

        var colors = Draw().Single().Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color);

        // Half grey scales FF8000 to 255 * 128 / 255 = 128 and 128 * 128 / 255 = 64. Between [c]
        // and [/c] the codes' own colours hold, including the alpha of 128, and [-] returns to the
        // orange unscaled.
        Assert.Equal([new(128, 128, 128), new(128, 64, 0), new(0, 255, 0, 128), new(255, 128, 0), new ByteColor(128, 128, 128)], colors);
    }

    /// <summary>
    /// Four characters fit into 80. A comma may not begin a line and an opening bracket may not end
    /// one, so the break comes after three characters, at 60. An empty line in the middle counts; a
    /// newline at the end adds none.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 2, 80)]
    [InlineData("一二三四，五", 2, 60)]
    [InlineData("一二三「四」", 2, 60)]
    [InlineData("一\r\n\r\n二", 3, 20)]
    [InlineData("一二\r\n", 1, 40)]
    public void Lines_break_between_characters_but_keep_punctuation_with_its_word(string text, int lines, float widest)
    {
        var label = Text(text, 80, 200);

        Assert.Equal(lines, label.LineCount);
        Assert.Equal(widest, label.PrintedSize.X, 0.01);
    }

    [Fact]
    public void A_latin_word_moves_to_the_next_line_whole()
    {
        var word = Text("alchemy", 500, 30).PrintedSize.X;

        // There is room for the word and 10 units more, too little for "to" before it. The widest
        // line is then the word alone.
        Assert.Equal(word, Text("to alchemy", word + 10, 100).PrintedSize.X, 0.01);
    }

    [Fact]
    public void A_resizing_label_has_its_size_as_soon_as_it_has_its_text()
    {
        var label = Text("", 10, 10, TextOverflow.Resize);

        label.Text = "[b]用清晨的紅莓";
        // Six characters make 120. Limited to 80 they take two lines of 20 with 4 between them, 44
        // in all. No frame runs before either check.
        Assert.Equal(new Vector2(120, 20), label.Size);

        label.MaxWidth = 80;
        Assert.Equal(new Vector2(80, 44), label.Size);
    }

    [Fact]
    public void Shrinking_keeps_every_letter_and_clamping_keeps_the_size()
    {
        var shrunk = Text("一二三四五六七八", 100, 100);
        var clamped = Text("一二三四五六七八", 100, 100, TextOverflow.Clamp);
        shrunk.MaxLines = clamped.MaxLines = 1;

        // Eight characters in 100 units allow 12.5 each, which becomes a whole size of 12.
        // Clamping stays at 20, where five places fit: four characters and the ellipsis.
        Assert.Equal(("一二三四五六七八", 12f), (shrunk.PlainText, shrunk.PrintedFontSize));
        Assert.Equal(("一二三四…", 20f), (clamped.PlainText, clamped.PrintedFontSize));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1917, 1079)]
    [InlineData(1024, 768)]
    public void Each_texel_of_a_letter_covers_one_pixel_at_any_window_size(int width, int height)
    {
        Display.Resize(width, height);
        Text("體", 100, 31).Owner.LocalPosition = new Vector3(0.37f, 11.4f, 0);
        Frames(2);

        var quad = Draw().Single().Vertices.ToArray();

        var camera = Camera.ForLayer(UiLayer)!;
        var (low, high) = (camera.WorldToScreen(quad[0].Position).XY(), camera.WorldToScreen(quad[2].Position).XY());
        // Vertices 0 and 2 are opposite corners. The lower one must fall on a whole pixel despite
        // the uneven position, and the quad's size in texels must equal its size in pixels.
        Near(Vector2.Round(low), low);
        Near((quad[2].Uv - quad[0].Uv) * GlyphAtlas.Shared.Texture.Width, high - low);
    }

    [Fact]
    public void Nothing_is_rasterised_until_a_frame_is_drawn()
    {
        var before = GlyphAtlas.Shared.Count;
        // The letter must not be in the shared atlas already, or the count would not rise. With
        // its outline it takes two entries, both made by Draw and not by the frames before it.
        Text("鬱", 100, 30).Effect = TextEffect.Outline;
        Frames(2);
        Assert.Single(OnScreen.Texts());
        Assert.Equal(before, GlyphAtlas.Shared.Count);

        Draw();

        Assert.Equal(before + 2, GlyphAtlas.Shared.Count);
    }

    [Fact]
    public void A_full_glyph_atlas_starts_afresh_without_losing_a_letter()
    {
        var label = Text("", 1280, 720);
        label.FontSize = 170;
        // Twelve pages of twenty different characters make 240. A final count of at most 200 shows
        // that the atlas was emptied on the way, and at least 20 that the last page is in it.
        for (var page = 0; page < 12; page++)
        {
            label.Text = string.Concat(Enumerable.Range(0x9F00 - page * 20, 20).Select(char.ConvertFromUtf32));
            Assert.Equal(20, Draw().Single().QuadCount);
        }

        Assert.InRange(GlyphAtlas.Shared.Count, 20, 200);
    }

    [Fact]
    public void A_curved_label_lowers_its_ends()
    {
        var label = Add<CurvedLabel>(Root, width: 400);
        (label.Text, label.Radius) = ("口口口口口", 100);

        var heights = Draw().Single().Vertices.ToArray().Chunk(4).Select(quad => Around(quad).Center.Y).ToArray();

        // The end letter's centre is 44 units along the arc from the middle, an angle of 44 / 100
        // = 0.44, so it hangs about 9.5 lower. The tolerance leaves room for rounding to pixels.
        Assert.Equal(-100 * (1 - MathF.Cos(0.44f)), heights[0] - heights[2], 0.6);
        Assert.Equal(heights[0], heights[4], 0.6);
    }

    [Fact]
    public void The_typewriter_counts_letters_not_codes_and_restarts_on_a_new_text()
    {
        var label = Text("[FF0000]一二[-]三四", 400, 30);
        var typewriter = label.Add<Typewriter>();
        typewriter.Finished.Add(() => Heard.Add("done"));

        // One letter appears each frame, so three frames reach into the text after the closing
        // code. Five more run past the end, yet Finished is heard once.
        Frames(3);
        Assert.Equal(("一二三", true), (label.PlainText, typewriter.IsRunning));
        Frames(5);
        Assert.Equal(["done"], Heard);

        label.Text = "五六七";
        Assert.True(typewriter.IsRunning);
        Frames(1);
        Assert.Equal("五", label.PlainText);
        typewriter.Finish();
        Assert.Equal(("五六七", false), (label.PlainText, typewriter.IsRunning));
    }

    Label Text(string text, float width, float height, TextOverflow overflow = TextOverflow.Shrink)
    {
        var label = Add<Label>(Root, width: width, height: height);
        (label.Text, label.FontSize, label.Overflow) = (text, 20, overflow);
        return label;
    }
}
