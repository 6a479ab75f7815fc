namespace Greenvine.Widgets.Tests;

public class LayoutCheckTests : LayoutTest
{
    [Fact]
    public void A_screen_laid_out_well_has_nothing_to_report()
    {
        var window = Frame(Root, 0, 0, 600, 400);
        Label(window.Owner, "藥草圖鑑", 0, 150, 200, 30);
        AddButton(window.Owner, "使用", -100, -150);
        AddButton(window.Owner, "取消", 100, -150);
        Add<ColorBox>(Root, 0, 0, 1400, 800, name: "Backdrop").Depth = -1;

        Assert.Empty(Faults());
    }

    [Theory]
    [InlineData("237", 14, 40, TextOverflow.Shrink, "wrapped in a box for one line")]
    [InlineData("熟練調合師的稱號", 80, 30, TextOverflow.Shrink, "units high")]
    [InlineData("一段很長很長的說明文字", 80, 30, TextOverflow.Clamp, "cut short")]
    public void A_text_that_does_not_fit_its_box_is_reported(string text, float width, float height, TextOverflow overflow, string problem)
    {
        Label(Root, text, 0, 0, width, height).Overflow = overflow;

        Assert.Contains(Faults(), fault => fault.Problem.Contains(problem) && fault.Target.Name == text);
    }

    [Fact]
    public void A_buttons_caption_shrunk_below_those_of_the_buttons_beside_it_is_reported()
    {
        // Three choices of one set, 200 units wide each: one caption too long for its button shrinks, the others keep their size.
        var row = Root.AddChild<Widget>("Choices", Vector2.Zero);
        row.Size = new Vector2(640, 60);
        foreach (var (text, x) in new[] { ("旅人 1（player1）", -210f), ("旅人 2", 0f), ("新增帳號", 210f) })
        {
            var caption = Label(AddButton(row.Owner, text, x).Owner, text, 0, 0, 160, 40);
            (caption.FontSize, caption.Overflow) = (24, TextOverflow.Shrink);
        }

        Assert.Equal(["旅人 1（player1）"], Faults().Where(fault => fault.Problem.StartsWith("shrunk")).Select(fault => fault.Text));
    }

    [Fact]
    public void A_rows_text_shrunk_below_the_same_text_of_the_rows_beside_it_is_reported()
    {
        // Three rows of a list, each with a message in the same place: the longest shrinks to fit its line, the others keep their size.
        var view = AddScrollView(Root, 600, 400);
        foreach (var (text, y) in new[] { ("給你的禮物。", 120f), ("溫室裡的藥水多得放不下了，分您一些。（莓果傷藥）", 0f), ("謝謝你。", -120f) })
        {
            var row = Add<Widget>(view.Owner, 0, y, 560, 100, name: "Row").Owner;
            var message = Label(Add<Widget>(row, 0, 0, 400, 40, name: "Words").Owner, text, 0, 0, 400, 40);
            (message.FontSize, message.Overflow, message.Owner.Name) = (22, TextOverflow.Shrink, "Message");
        }

        Assert.Equal(["溫室裡的藥水多得放不下了，分您一些。（莓果傷藥）"],
            Faults().Where(fault => fault.Problem.StartsWith("shrunk below")).Select(fault => fault.Text));
    }

    [Fact]
    public void What_sticks_out_of_its_frame_or_the_screen_is_reported_unless_it_is_meant_to()
    {
        var card = Frame(Root, 0, 0, 200, 80);
        var stamp = Add<ColorBox>(card.Owner, 90, 0, 60, 40, name: "Stamp");
        var gauge = Add<ColorBox>(Root, -640, -300, 100, 20, name: "Gauge");
        Add<ColorBox>(Root, 0, 0, 1400, 800, name: "Backdrop").Depth = -1;
        Assert.Equal(["outside its frame: Stamp", "partly off the screen: Gauge"], Described());

        stamp.Role = gauge.Role = LayoutRole.Overhang;
        Assert.Empty(Faults());
    }

    [Fact]
    public void Buttons_that_overlap_are_reported_but_not_one_inside_another_nor_a_shield()
    {
        AddButton(Root, "first", 0, 0);
        AddButton(Root, "second", 60, 0);
        Assert.Equal(["tappable over another: second"], Described());

        Root.Find("second")!.Position = Root.ToWorld(new Vector3(300, 0, 0));
        var card = AddButton(Root, "card", 0, -200).Owner.Get<Widget>()!;
        card.Size = new Vector2(300, 120);
        AddButton(card.Owner, "inside", 0, 0);
        Add<Widget>(Root, 0, 0, 1280, 720, name: "Shield").MakeTappable().Add<Button>().Owner.Get<Widget>()!.Depth = -1;
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_list_may_cut_the_rows_scrolled_partly_out_with_their_badges_but_not_what_sticks_out_of_a_whole_row()
    {
        // Rows that are children of the view itself: the first fills its top, the second is scrolled halfway out at the bottom.
        var view = AddScrollView(Root, 400, 200);
        view.KeepsInBounds = false;
        var first = Add<ColorBox>(view.Owner, 0, 45, 380, 110, name: "Row0").Owner;
        Label(first, "第一列", 0, 0, 200, 30);
        var second = Add<ColorBox>(view.Owner, 0, -75, 380, 110, name: "Row1").Owner;
        Label(second, "第二列", 0, -40, 200, 30);

        // A badge that stands out of a row is cut with it where the row is scrolled out, as the player has scrolled the list a little.
        Label(second, "新", 190, -25, 40, 30);
        DragBy(view, new Vector2(0, 2));
        Assert.Empty(Faults());

        Label(first, "特價", -150, 60, 60, 30);
        Assert.Equal(["cut off: 特價"], Described());

        var ticker = Add<Widget>(Root, 0, 300, 200, 40, name: "Ticker").Owner.Add<Panel>().ClipTo(200, 40);
        (ticker.IsInline, ticker.Role) = (true, LayoutRole.Crop);
        Label(ticker.Owner, "一段從右向左捲動的消息", 150, 0, 300, 30);
        Assert.Equal(["cut off: 特價"], Described());
    }

    [Fact]
    public void A_HUD_text_half_under_another_window_is_reported_unless_a_layer_over_the_screen_comes_between()
    {
        var names = Sheet(100);
        Label(names.Owner, "Lv2 青草果凍", -500, 300, 160, 30);
        var radar = Frame(Sheet(110).Owner, -540, 250, 200, 200);
        Assert.Equal(["under something drawn after it: Lv2 青草果凍"], Described());

        Add<ColorBox>(radar.Owner.Parent!, 0, 0, 4000, 4000, name: "Shade").Depth = -1;
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_button_of_a_sheet_above_over_a_window_beneath_is_reported_unless_a_shade_comes_between()
    {
        // As a story plays over a screen that it means to be seen: a shield that only takes taps, and a button of the story's own.
        Frame(Sheet(100).Owner, 300, 0, 400, 120);
        var story = Sheet(200);
        Add<Widget>(story.Owner, 0, 0, 1280, 720, name: "Shield").MakeTappable();
        AddButton(story.Owner, "Skip", 450, 40);
        AddButton(story.Owner, "Log", -400, -300);
        Assert.Equal(["over a window beneath: Skip"], Described());

        Add<ColorBox>(story.Owner, 0, 0, 1400, 800, name: "Shade").Depth = -1;
        Assert.Empty(Faults());
    }

    [Fact]
    public void The_HUD_drawn_after_a_windows_shade_is_left_bright_but_not_the_window_itself_nor_what_comes_above_the_HUD()
    {
        // A window laid over the field among the HUD's sheets, and the field's buttons on a sheet drawn after it.
        var field = Sheet(100);
        Label(field.Owner, "等級1", -500, 300, 120, 30);
        var window = Sheet(110);
        var shade = Add<ColorBox>(window.Owner, 0, 0, 4000, 4000, name: "Shade");
        (shade.Depth, shade.Color) = (-1, new Color(0, 0, 0, 0.62f));
        Label(Frame(window.Owner, 0, 0, 500, 300).Owner, "院長的口信", 0, 100, 200, 30);
        var buttons = Sheet(120);
        Label(buttons.Owner, "任務", 580, 200, 80, 30);
        Assert.Equal(["left bright by a window's shade: 任務"], Described());

        // Put among the screens, the window's shade dims the whole HUD.
        window.Depth = 1100;
        Assert.Empty(Faults());
    }

    [Theory]
    [InlineData(0.62f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.2f, false)]
    public void A_shade_is_read_by_its_alpha_as_drawn_counted_once(float alpha, bool leftBright)
    {
        var window = Sheet(110);
        var shade = Add<ColorBox>(window.Owner, 0, 0, 4000, 4000, name: "Shade");
        (shade.Depth, shade.Color) = (-1, new Color(0, 0, 0, alpha));
        Label(Frame(window.Owner, 0, 0, 500, 300).Owner, "院長的口信", 0, 100, 200, 30);
        Label(Sheet(120).Owner, "任務", 580, 200, 80, 30);
        Assert.Equal(leftBright, Described().Contains("left bright by a window's shade: 任務"));
    }

    [Theory]
    [InlineData(0.85f, false)]
    [InlineData(0.6f, true)]
    public void A_surface_between_two_texts_parts_them_by_its_alpha_as_drawn_counted_once(float alpha, bool over)
    {
        Label(Root, "走路菇", 0, 0, 120, 30);
        Frame(Root, 0, 0, 300, 100).Color = new Color(1, 1, 1, alpha);
        Label(Root, "提姆", 10, 5, 120, 30);
        Assert.Equal(over, Described().Contains("over another text: 提姆"));
    }

    [Fact]
    public void A_figure_over_a_shade_may_not_cut_a_text_that_reads_through_it_though_a_window_may()
    {
        // As a character's rise opens over a result: a shade, the figure standing on it, a window beside it with a picture in its list.
        var result = Frame(Sheet(100).Owner, -300, 0, 600, 500);
        Label(result.Owner, "這次沒有掉落物品。", 0, -40, 260, 30);
        Label(result.Owner, "獲得乙太", 200, 150, 200, 30);
        var rise = Sheet(200);
        var shade = Add<ColorBox>(rise.Owner, 0, 0, 4000, 4000, name: "Shade");
        (shade.Depth, shade.Color) = (-1, new Color(0, 0, 0, 0.62f));
        var window = Frame(rise.Owner, 250, 0, 600, 500);
        var list = window.Owner.AddChild<Panel>("List").ClipTo(560, 460);
        list.IsInline = true;
        Add<Picture>(list.Owner, -200, 150, 120, 120, name: "Portrait");
        Assert.Empty(Faults());

        Add<Picture>(rise.Owner, -250, -100, 160, 400, name: "Figure");
        Assert.Equal(["half under a picture over the shade: 這次沒有掉落物品。"], Described());

        // A stage dark enough hides what lies under it.
        shade.Color = new Color(0, 0, 0, 0.9f);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_figure_over_a_shade_cuts_a_text_only_where_its_picture_is_drawn_not_where_it_is_clear()
    {
        // As a talk's portrait stands over a battle's turn order: its box reaches the plate's words, but its picture is clear there
        // until the figure is drawn on that side.
        var turns = Frame(Sheet(100).Owner, 100, 300, 420, 60);
        Label(turns.Owner, "行動順序", -150, 0, 90, 30);
        var talk = Sheet(200);
        var shade = Add<ColorBox>(talk.Owner, 0, 0, 4000, 4000, name: "Shade");
        (shade.Depth, shade.Color) = (-1, new Color(0, 0, 0, 0.3f));
        var figure = Add<Picture>(talk.Owner, -200, 0, 300, 700, name: "Portrait");
        figure.Texture = Texture.Paint(8, 8, at => at.X < 0.5f ? Color.White : new Color(1, 1, 1, 0));
        Assert.Empty(Faults());

        figure.Texture = Texture.Paint(8, 8, at => at.X > 0.5f ? Color.White : new Color(1, 1, 1, 0));
        Assert.Contains("half under a picture over the shade: 行動順序", Described());
    }

    [Fact]
    public void Texts_over_each_other_are_reported_but_not_a_text_over_its_own_shadow()
    {
        Label(Root, "走路菇", 0, 0, 120, 30);
        Label(Root, "走路菇", 2, -2, 120, 30);
        Assert.Empty(Faults());

        Label(Root, "提姆", 10, 5, 120, 30);
        Assert.Contains("over another text: 提姆", Described());
    }

    [Fact]
    public void A_part_on_another_layer_than_its_panel_is_measured_as_the_panels_camera_draws_it()
    {
        // As the screens that every scene shares lie on a layer of their own under the scene's root, and a model's parts placed in a
        // screen keep the layer that a 3D camera sees.
        const int SharedLayer = 27, ModelLayer = 0;
        Root.GetBelow<Camera>()!.LayerMask |= 1 << SharedLayer;
        var eye = new SceneObject("Camera3D") { Layer = ModelLayer, Position = new Vector3(0, 0, -10) };
        eye.Add(new Camera { FieldOfView = 30, LayerMask = 1 << ModelLayer });
        var sheet = Root.AddChild<Panel>("Shared");
        sheet.Owner.Layer = SharedLayer;
        var part = Add<ColorBox>(sheet.Owner, 200, 100, 100, 50, name: "Part");
        part.Owner.Layer = ModelLayer;

        Display.Resize(1024, 768);
        Frames(1);

        var rect = OnScreen.RectOf(part);
        Near(Pixels(200, 100), rect.Center);
        Near(new Vector2(80, 40), rect.Size);
    }

    Panel Sheet(int depth)
    {
        var panel = Root.AddChild<Panel>($"Sheet{depth}");
        panel.Depth = depth;
        return panel;
    }
}
