namespace Greenvine.Widgets.Tests;

/// <summary>What floats: a screen's part that stands on the layout's edge but not on the screen's, and an icon far from its words.</summary>
public class LayoutFloatingTests : LayoutTest
{
    [Theory]
    [InlineData(1280, 720, false, "")]
    [InlineData(1024, 768, false, "floating down from the top of the screen's edge: Ribbon")]
    [InlineData(2560, 1080, false, "floating in from the left of the screen's edge: Ribbon")]
    [InlineData(1024, 768, true, "")]
    [InlineData(2560, 1080, true, "")]
    public void A_part_on_the_layouts_edge_floats_in_a_window_of_another_shape_unless_it_follows_the_screens_edge(
        int width, int height, bool follows, string fault)
    {
        Display.Resize(width, height);
        var ribbon = Add<ColorBox>(Root, -640 + 186, 360 - 14 - 40, 372, 80, name: "Ribbon");
        ribbon.Role = LayoutRole.Frame;
        Label(ribbon.Owner, "排名", 0, 0, 200, 40);
        if (follows)
            ribbon.Owner.Add(new ScreenEdge { Edge = new Vector2(0, 1) });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Theory]
    [InlineData(22, "")]
    [InlineData(210, "page marks far under their pages: Dots")]
    public void A_row_of_page_marks_stands_right_under_the_pages_that_it_counts(float gap, string fault)
    {
        // A set's contents in their box at the top of a tall window, and the dots of its pages under them.
        var window = Add<ColorBox>(Root, 0, 0, 400, 640, name: "Window");
        window.Role = LayoutRole.Frame;
        var box = Add<ColorBox>(window.Owner, 0, 320 - 80 - 124, 360, 248, name: "Contents");
        box.Role = LayoutRole.Frame;
        var dots = Add<ColorBox>(window.Owner, 0, 320 - 80 - 248 - gap - 6, 100, 12, name: "Dots");
        dots.Role = LayoutRole.Pager;
        // The arrows that turn the pages stand at its sides, across from neither.
        Add<ColorBox>(window.Owner, -170, 320 - 80 - 124, 44, 44, name: "Arrow");

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("page marks"))));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(60, "page marks far under their pages: Dots")]
    public void Page_marks_level_with_the_foot_of_a_part_of_their_page_beside_them_stand_under_it(float stageShort, string fault)
    {
        // A page of a model's stage and, beside it, a short column of stats; the dots under the column, level with the stage's foot, or
        // with the stage ending well above them.
        var window = Add<ColorBox>(Root, 0, 0, 500, 560, name: "Window");
        window.Role = LayoutRole.Frame;
        var foot = -84 + stageShort;
        Add<ColorBox>(window.Owner, -150, (250 + foot) / 2, 160, 250 - foot, name: "Stage");
        Add<ColorBox>(window.Owner, 80, 200, 260, 60, name: "Stats");
        var dots = Add<ColorBox>(window.Owner, 80, -80, 100, 12, name: "Dots");
        dots.Role = LayoutRole.Pager;

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("page marks"))));
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "page marks far under their pages: Number")]
    public void A_page_number_in_a_row_with_the_buttons_that_turn_its_pages_reads_with_them(bool turns, string fault)
    {
        // A card's page above, and its footer far below: the page's number beside the arrows that turn it, or alone.
        var window = Add<ColorBox>(Root, 0, 0, 800, 560, name: "Window");
        window.Role = LayoutRole.Frame;
        Add<ColorBox>(window.Owner, 0, 150, 700, 200, name: "Page");
        var footer = Add<Widget>(window.Owner, 0, -240, 700, 56, name: "Footer");
        var number = Add<ColorBox>(footer.Owner, -220, 0, 90, 30, name: "Number");
        number.Role = LayoutRole.Pager;
        var arrow = Add<ColorBox>(footer.Owner, -320, 0, 56, 56, name: "Arrow");
        if (turns)
            arrow.Owner.Add(new Button());

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("page marks"))));
    }

    [Theory]
    [InlineData(1280, 720, "Candy", "floating in from the right of the screen's edge, by a hidden part's room: Ether")]
    [InlineData(2560, 1080, "Candy", "floating in from the right of the screen's edge, by a hidden part's room: Ether")]
    [InlineData(2560, 1080, "Ether", "")]
    [InlineData(2560, 1080, "", "")]
    public void What_shows_in_a_corner_pinned_to_a_side_stands_on_that_side_not_in_the_room_of_a_part_that_code_hid(
        int width, int height, string hidden, string fault)
    {
        // A screen's corner of two plates at the top right, the ether's and the candies', of which code shows one at a time.
        Display.Resize(width, height);
        var corner = Add<Widget>(Root, 640 - 30 - 280, 360 - 14 - 32, 560, 64, name: "Corner");
        corner.Owner.Add(new ScreenEdge { Edge = new Vector2(1, 1) });
        foreach (var (name, x) in new[] { ("Ether", -140f), ("Candy", 140f) })
        {
            var plate = Add<ColorBox>(corner.Owner, x, 0, 260, 56, name: name);
            plate.Role = LayoutRole.Frame;
            Label(plate.Owner, name == "Ether" ? "乙太 999,999" : "界限糖果 99", 0, 0, 200, 30);
            plate.Owner.SetActive(name != hidden);
        }

        Frames(1);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Theory]
    [InlineData(false, "floating down from the top of the screen's edge: Portrait")]
    [InlineData(true, "")]
    public void A_part_pinned_to_the_foot_stands_by_the_foot_however_near_the_top_it_reaches(bool followsTheFoot, string fault)
    {
        // A speaker's portrait standing on a talk box, its head 10 units below the layout's top.
        Display.Resize(1024, 768);
        var portrait = Add<ColorBox>(Root, -640 + 250, -360 + 80 + 315, 420, 630, name: "Portrait");
        portrait.Role = LayoutRole.Frame;
        if (followsTheFoot)
            portrait.Owner.Add(new ScreenEdge { Edge = new Vector2(0, 0) });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Theory]
    [InlineData(1280, 720, false, "")]
    [InlineData(1024, 768, false, "floating short of the screen's top: Screen; floating short of the screen's top: Column")]
    [InlineData(2560, 1080, false, "floating short of the screen's left edge: Screen")]
    [InlineData(1024, 768, true, "floating short of the screen's top: Screen; floating short of the screen's foot: Column")]
    public void A_frame_that_spans_the_layout_spans_the_screen_of_every_shape(int width, int height, bool columnFollowsTheTop, string fault)
    {
        // A full screen's frame, and a side column from the layout's top to its foot whose top may follow the screen's, each as high
        // as the layout however high the screen; under them a frame as large as the screen, which is flush at every shape. A wider
        // window keeps the column with the screen's body in its middle.
        Display.Resize(width, height);
        Frames(1);
        var view = Root.Get<UiRoot>()!.View;
        Add<ColorBox>(Root, 0, 0, view.Width, view.Height, name: "Whole").Role = LayoutRole.Frame;
        Add<ColorBox>(Root, 0, 0, 1280, 720, name: "Screen").Role = LayoutRole.Frame;
        var column = Add<ColorBox>(Root, -640 + 150, 0, 300, 720, name: "Column");
        column.Role = LayoutRole.Frame;
        if (columnFollowsTheTop)
            column.Owner.Add(new ScreenEdge { Edge = new Vector2(0, 1) });
        // A margin of the picture for a wider window, wholly beyond the screen's edge, is out of sight.
        Add<ColorBox>(Root, -1200, 0, 300, 800, name: "Margin").Role = LayoutRole.Frame;

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Theory]
    [InlineData(1280, 720, 584, false, "")]
    [InlineData(2560, 1080, 584, false, "short of its list's width: Row0")]
    [InlineData(1920, 1080, 584, false, "")]
    [InlineData(1600, 720, 584, false, "short of its list's width: Row0")]
    [InlineData(2560, 1080, 584, true, "")]
    [InlineData(1024, 768, 584, false, "")]
    [InlineData(2560, 1080, 300, false, "")]
    public void A_lists_rows_that_fill_its_width_at_the_layouts_shape_fill_it_at_every_shape(
        int width, int height, float rowWidth, bool rowsGrow, string fault)
    {
        // A list 600 wide that grows with the room beyond the layout, its rows placed by a grid; rows 584 wide fill it, 300 do not.
        Display.Resize(width, height);
        var view = AddScrollView(Root, 600, 300);
        view.Owner.Add(new ScreenStretch { Grows = Vector2.UnitX });
        var rows = view.Owner.AddChild("Rows");
        rows.LocalPosition = new Vector3(0, 100, 0);
        var grid = rows.Add(new Grid { PerLine = 1, CellHeight = 90, Pivot = Pivot.Top });
        for (var row = 0; row < 2; row++)
        {
            var card = Add<ColorBox>(grid.Owner, name: $"Row{row}");
            (card.Size, card.Role) = (new Vector2(rowWidth, 80), LayoutRole.Frame);
            Label(card.Owner, $"第{row + 1}列", 0, 0, 200, 30);
            if (rowsGrow)
                card.Owner.Add(new ScreenStretch { Grows = Vector2.UnitX });
        }

        // Tiles of a size of their own in a grid of a row, three filling a list of 340 at the layout's shape, stand together in it
        // however wide the list.
        var bag = AddScrollView(Root, 340, 200);
        bag.Owner.LocalPosition = new Vector3(0, -250, 0);
        bag.Owner.Add(new ScreenStretch { Grows = Vector2.UnitX });
        var tileRows = bag.Owner.AddChild("Rows").Add(new Grid { PerLine = 1, CellHeight = 90, Pivot = Pivot.Top });
        var cells = tileRows.Owner.AddChild("Tiles").Add(new Grid { PerLine = 3, CellWidth = 110, Pivot = Pivot.Center });
        for (var tile = 0; tile < 3; tile++)
            Add<ColorBox>(cells.Owner, width: 104, height: 80, name: $"Tile{tile}").Role = LayoutRole.Frame;

        Frames(2);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("short of its list"))));
    }

    [Theory]
    [InlineData(1280, 720, Pivot.TopLeft, "")]
    [InlineData(2560, 1080, Pivot.TopLeft, "short of its list's width: Banner0")]
    [InlineData(2560, 1080, Pivot.Top, "")]
    public void Cells_of_their_own_size_two_to_a_line_stand_together_in_the_middle_of_a_wider_list(int width, int height, Pivot from, string fault)
    {
        // Two banners of 290 whose pictures keep their shape fill a list 600 wide at the layout's shape; a grid that spreads them from
        // its middle keeps them together however wide the list, one that spreads them from its left leaves the room at their right.
        Display.Resize(width, height);
        var view = AddScrollView(Root, 600, 300);
        view.Owner.Add(new ScreenStretch { Grows = Vector2.UnitX });
        var rows = view.Owner.AddChild("Rows");
        rows.LocalPosition = new Vector3(from == Pivot.Top ? 0 : -300, 100, 0);
        var grid = rows.Add(new Grid { PerLine = 2, CellWidth = 300, CellHeight = 90, Pivot = from });
        for (var banner = 0; banner < 2; banner++)
        {
            var card = Add<ColorBox>(grid.Owner, name: $"Banner{banner}");
            (card.Size, card.Role) = (new Vector2(290, 80), LayoutRole.Frame);
        }

        Frames(2);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("short of its list"))));
    }

    [Theory]
    [InlineData(1280, 720, "top", false, "")]
    [InlineData(1024, 768, "top", false, "floating down from its frame's top: Inset")]
    [InlineData(1024, 768, "top", true, "")]
    [InlineData(1024, 768, "filling", false, "floating down from its frame's top: Inset")]
    [InlineData(1024, 768, "filling", true, "")]
    [InlineData(1024, 768, "middle", false, "")]
    [InlineData(1024, 768, "filling in the middle", false, "")]
    [InlineData(1024, 768, "filling in the middle", true, "floating up from its frame's foot: Inset")]
    [InlineData(2560, 1080, "filling", false, "floating in from its frame's right edge: Inset")]
    public void What_fills_a_growing_frame_or_stands_on_its_edge_at_the_layouts_shape_does_so_at_every_shape(
        int width, int height, string held, bool follows, string fault)
    {
        // An inset 400 × 300 that grows with the room beyond the layout, holding a hint of two lines: at its top, filling it from its
        // top left to its bottom right, or in its middle with room all round. Following the inset, the hint moves or grows with it; one
        // that says it stands in the middle, as cards that keep their height, may stay there, but not move up with the inset's top.
        Display.Resize(width, height);
        var inset = Frame(Root, 0, 0, 400, 300);
        inset.Owner.Name = "Inset";
        inset.Owner.Add(new ScreenStretch { Grows = Vector2.One });
        var hint = held switch
        {
            "top" => Add<ColorBox>(inset.Owner, 0, 150 - 12 - 40, 376, 80, name: "Hint"),
            "filling" or "filling in the middle" => Add<ColorBox>(inset.Owner, 0, 0, 376, 276, name: "Hint"),
            _ => Add<ColorBox>(inset.Owner, 0, 0, 200, 80, name: "Hint"),
        };
        if (held.EndsWith("in the middle"))
            hint.Owner.Add(new InTheMiddle());
        if (follows)
            hint.Owner.Add(held is "top" or "filling in the middle" ? new ScreenStretch { Moves = new Vector2(0, 0.5f) } : new ScreenStretch { Grows = Vector2.One });

        Frames(2);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.Contains("its frame's"))));
    }

    [Theory]
    [InlineData(1280, 720, "list", "")]
    [InlineData(1024, 768, "list", "floating short of filling its frame's height: Window")]
    [InlineData(1024, 768, "growing list", "")]
    [InlineData(1024, 768, "rows", "")]
    [InlineData(1024, 768, "whole list", "")]
    public void A_list_that_fills_a_growing_frame_with_room_at_both_edges_fills_it_at_every_shape(int width, int height, string held, string fault)
    {
        // A window 800 × 440 that grows with the room beyond the layout, holding under its heading a list 300 high and its buttons,
        // 20 below its top and 60 above its foot: the list keeping to the top as the window grows, or growing with it; or rows of
        // words, as a member's stats, which have no more to show in a taller window.
        Display.Resize(width, height);
        var window = Frame(Root, 0, 0, 800, 440);
        window.Owner.Name = "Window";
        window.Owner.Add(new ScreenStretch { Grows = Vector2.UnitY });
        var grows = held == "growing list";
        SceneObject list = held == "rows" ? Add<ColorBox>(window.Owner, 0, 50, 744, 300, name: "Rows").Owner : AddScrollView(window.Owner, 744, 300).Owner;
        // The list holds more than its view shows, or all it holds shows; the rows of words show all they have.
        if (held != "rows")
            Add<ColorBox>(list, 0, held == "whole list" ? 50 : 150 - 450, 744, held == "whole list" ? 200 : 900, name: "Items");
        list.LocalPosition = new Vector3(0, 220 - 20 - 150, 0);
        list.Add(grows ? new ScreenStretch { Grows = Vector2.UnitY } : new ScreenStretch { Moves = new Vector2(0, 0.5f) });
        var buttons = Add<ColorBox>(window.Owner, 0, 220 - 20 - 300 - 30, 300, 60, name: "Buttons");
        buttons.Owner.Add(new ScreenStretch { Moves = new Vector2(0, grows ? -0.5f : 0.5f) });

        Frames(2);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.Contains("its frame's"))));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void A_part_that_keeps_its_padding_from_a_growing_frames_edge_stands_where_the_layout_put_it(int width, int height)
    {
        // An inset that grows with the room beyond the layout, holding a row of two buttons that its own layout keeps 44 in from its
        // right edge and a title 20 in from its left, whatever its width, as a card kept clear of a page arrow over its edge does.
        Display.Resize(width, height);
        var inset = Frame(Root, 0, 0, 600, 300);
        inset.Owner.Name = "Inset";
        inset.Owner.Add(new ScreenStretch { Grows = Vector2.One });
        Frames(2);
        var (half, top) = (inset.Size.X / 2, inset.Size.Y / 2);
        Add<ColorBox>(inset.Owner, half - 44 - 50, top - 40, 100, 40, name: "Skills");
        Add<ColorBox>(inset.Owner, half - 44 - 160, top - 40, 100, 40, name: "Note");
        Add<ColorBox>(inset.Owner, -half + 20 + 100, top - 40, 200, 40, name: "Title");
        Add<ColorBox>(inset.Owner, 0, -20, inset.Size.X - 64, inset.Size.Y - 120, name: "Table");

        Frames(2);
        Assert.Equal("", string.Join("; ", Described().Where(found => found.Contains("its frame's"))));
    }

    [Theory]
    [InlineData(4, true, "short of its list's foot, which its items reach: Row0")]
    [InlineData(6, true, "")]
    [InlineData(4, false, "")]
    public void A_scrolling_lists_rows_reach_its_far_end_while_there_is_more_beyond_it(int rows, bool more, string fault)
    {
        // A list 300 high whose rows of 60 are reused as it scrolls, as many as it made when first filled; the rest of the list lies
        // beyond its foot. Four rows leave a band 60 high above its end, as a window made taller after the list was filled would.
        var view = AddScrollView(Root, 600, 300);
        var content = view.Owner.AddChild("Rows");
        content.LocalPosition = new Vector3(0, 150, 0);
        var grid = content.Add(new Grid { PerLine = 1, CellHeight = 60, Pivot = Pivot.Top });
        for (var row = 0; row < rows; row++)
        {
            var card = Add<ColorBox>(grid.Owner, name: $"Row{row}");
            (card.Size, card.Role) = (new Vector2(580, 56), LayoutRole.Frame);
        }
        if (more)
            Add<ColorBox>(view.Owner, 0, -600, 580, 56, name: "Beyond");

        Frames(30);
        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("short of its list"))));
    }

    [Theory]
    [InlineData(false, "floating short of the screen's top: Column")]
    [InlineData(true, "")]
    public void A_part_that_stands_in_the_middle_follows_no_edge_however_near_the_layouts_edges_it_comes(bool inTheMiddle, string fault)
    {
        // A window over a shade, fitted to what it holds and centred, 30 units from the layout's top and foot by chance.
        Display.Resize(1024, 768);
        var column = Add<ColorBox>(Root, 0, 0, 600, 660, name: "Column");
        column.Role = LayoutRole.Frame;
        if (inTheMiddle)
            column.Owner.Add(new InTheMiddle());

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Fact]
    public void A_picture_made_of_parts_spans_the_screen_as_a_whole()
    {
        // A backdrop of the layout's size, with a tree on its top edge and sky beyond its top and foot for a taller window.
        Display.Resize(1024, 768);
        var scene = Root.AddChild<Widget>("Scene", Vector2.Zero).Owner;
        Picture(scene, "Backdrop", 0, 0, 1280, 720);
        Picture(scene, "Tree", 300, 360 - 80, 120, 160);
        var beyond = new[] { Picture(scene, "Sky", 0, 360 + 200, 1280, 400), Picture(scene, "Meadow", 0, -360 - 200, 1280, 400) };
        Assert.DoesNotContain(Described(), found => found.StartsWith("floating"));

        foreach (var part in beyond)
            part.Owner.SetActive(false);
        Assert.Equal(["floating short of the screen's top: Scene"], Described().Where(found => found.StartsWith("floating")));
    }

    [Fact]
    public void A_picture_under_a_window_that_covers_the_screen_floats_by_none_of_its_parts_beyond_the_screens_edge()
    {
        // A backdrop as large as the screen, with motes beside it at the layout's foot that have drifted wholly past the screen's left
        // and right edges, all under a solid surface as large as the screen drawn after them.
        Display.Resize(1024, 768);
        var scene = Root.AddChild<Widget>("Scene", Vector2.Zero).Owner;
        Picture(scene, "Backdrop", 0, 0, 1280, 960);
        Picture(scene, "Mote", -680, -360 + 10, 20, 20);
        Picture(scene, "Mote", 680, -360 + 10, 20, 20);
        Add<ColorBox>(Root, 0, 0, 1280, 960, name: "Cover");

        Assert.DoesNotContain(Described(), found => found.StartsWith("floating"));
    }

    [Fact]
    public void A_part_of_a_group_that_follows_the_screens_edge_goes_with_it_wherever_it_lies_in_the_group()
    {
        Display.Resize(2560, 1080);
        // Two rows at the layout's right edge, the second 22 in from its top right corner, a bar along the top. The first follows the
        // window's edge, which lies 213 units beyond the layout's: its plate that stands as far in from the row's end comes to lie on
        // the layout's edge by chance. The second row's plate at its end stands on the layout's edge alone, and floats.
        var row = Root.AddChild<Widget>("Row", new Vector2(640 - 22 - 300, 360 - 16 - 100));
        row.Size = new Vector2(600, 52);
        row.Owner.Add(new ScreenEdge { Edge = new Vector2(1, 1) });
        Add<ColorBox>(row.Owner, 300 - 213 - 140, 0, 280, 52, name: "Plate").Role = LayoutRole.Frame;
        var loose = Root.AddChild<Widget>("Loose", new Vector2(640 - 22 - 300, 360 - 16 - 26));
        loose.Size = new Vector2(600, 52);
        Add<ColorBox>(loose.Owner, 300 - 140, 0, 280, 52, name: "Second").Role = LayoutRole.Frame;
        Frames(1);

        Assert.Equal(["Second"], Faults().Where(found => found.Problem.StartsWith("floating")).Select(found => found.Target.Name));
    }

    [Fact]
    public void An_icon_beside_a_labels_box_is_reported_when_the_words_stand_far_from_it()
    {
        var card = Frame(Root, 0, 0, 500, 100);
        var row = card.Owner.AddChild<Widget>("Row", Vector2.Zero);
        row.Size = new Vector2(480, 80);
        var icon = Add<Picture>(row.Owner, -200, 0, 64, 64, name: "Icon");
        icon.Texture = Texture.White;
        var name = Label(row.Owner, "學園貝雷帽", 40, 0, 400, 40);
        name.Alignment = TextAlignment.Right;
        Assert.Equal(["its icon far from its text: 學園貝雷帽"], Described());

        name.Alignment = TextAlignment.Left;
        Assert.Empty(Faults());
    }

    [Theory]
    [InlineData("盾選擇", 0, "its icon far from its text: 盾選擇")]
    [InlineData("盾選擇", 60, "")]
    [InlineData("頭部裝備選擇", 60, "")]
    public void An_icon_laid_over_the_end_of_a_labels_wide_box_stands_by_the_words(string title, float iconFromWords, string fault)
    {
        // A ribbon's title that takes the ribbon's width, with a kind icon pinned 44 in from the box's right end, or laid 12 after
        // the words: the icon labels the title however short it is.
        var ribbon = Frame(Root, 0, 0, 400, 80);
        var words = Label(ribbon.Owner, title, 0, 0, 360, 40);
        words.Alignment = TextAlignment.Left;
        var iconX = iconFromWords > 0 ? -180 + words.PrintedSize.X + 12 + 17 : 180 - 44 - 17;
        Add<Picture>(ribbon.Owner, iconX, 0, 34, 34, name: "Shield").Texture = Texture.White;

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("its icon"))));
    }

    [Fact]
    public void An_icon_whose_row_keeps_the_room_of_a_hidden_icon_before_the_words_stands_far_from_them()
    {
        // A heading row of a kind icon of 44, a face of 52 that code hides for an item, and the name after them, 12 apart.
        var card = Frame(Root, 0, 0, 500, 100);
        var row = card.Owner.AddChild<Widget>("Row", Vector2.Zero);
        row.Size = new Vector2(480, 80);
        var icon = Add<Picture>(row.Owner, -218, 0, 44, 44, name: "Kind");
        icon.Texture = Texture.White;
        var face = Add<Picture>(row.Owner, -158, 0, 52, 52, name: "Face");
        face.Texture = Texture.White;
        Label(row.Owner, "學園貝雷帽", 32, 0, 304, 40).Alignment = TextAlignment.Left;
        Assert.DoesNotContain(Faults(), found => found.Problem.StartsWith("its icon"));

        face.Owner.SetActive(false);
        Assert.Equal(["Kind"], Faults().Where(found => found.Problem.StartsWith("its icon")).Select(found => found.Other!.Name));
    }

    [Theory]
    [InlineData(TextAlignment.Right, "nearer the next icon than its own: -50; nearer the next icon than its own: 0")]
    [InlineData(TextAlignment.Left, "")]
    public void A_value_its_icon_heads_stands_by_that_icon_not_by_the_next_rows(TextAlignment alignment, string fault)
    {
        // A plate of element rows three across, each an icon and a value in a box that runs to the row's end, the last row's value
        // with no icon after it; a currency's plate beside, its number at the far end of its own plate, nearer its own icon.
        var plate = Frame(Root, 0, 0, 600, 40);
        foreach (var (at, value) in new[] { (-200, "-50"), (0, "0"), (200, "0") })
        {
            var row = plate.Owner.AddChild<Widget>("Row", new Vector2(at, 0));
            row.Size = new Vector2(190, 28);
            var icon = Add<Picture>(row.Owner, -95 + 4 + 13, 0, 26, 26, name: "Element");
            icon.Texture = Texture.White;
            Label(row.Owner, value, 20, 0, 140, 28).Alignment = alignment;
        }

        var wallet = Frame(Root, 0, -100, 400, 40);
        foreach (var at in new[] { -100, 100 })
        {
            var panel = Frame(wallet.Owner, at, 0, 190, 36);
            var icon = Add<Picture>(panel.Owner, -95 + 14, 0, 28, 28, name: "Currency");
            icon.Texture = Texture.White;
            Label(panel.Owner, "999,999", 10, 0, 150, 36).Alignment = TextAlignment.Right;
        }

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("nearer"))));
    }

    [Fact]
    public void A_button_an_arrow_or_a_badge_with_words_of_its_own_at_the_end_of_a_row_is_no_icon_of_the_text_before_it()
    {
        // Rows of a short text in a wide box, each ended by a thing just past the box: a button's face, a pager's arrow that is tapped
        // for itself, and a badge that says 活動.
        ImageWidget Row(float y, string name)
        {
            var row = Root.AddChild<Widget>("Row", new Vector2(0, y));
            row.Size = new Vector2(580, 80);
            Label(row.Owner, "提交木藤蔓2個", -100, 0, 360, 40).Alignment = TextAlignment.Left;
            var thing = Add<Picture>(row.Owner, 80 + 10 + 30, 0, 60, 36, name: name);
            thing.Texture = Texture.White;
            return thing;
        }

        Row(100, "Button").Role = LayoutRole.Frame;
        Row(0, "Arrow").Owner.Add<Button>();
        var badge = Row(-100, "Badge");
        var words = Label(badge.Owner, "活動", 0, 0, 50, 20);
        Assert.DoesNotContain(Faults(), found => found.Problem.StartsWith("its icon"));

        // Without words of its own, the badge is a plain picture: the text's icon, left far from it.
        words.Owner.SetActive(false);
        Assert.Equal(["Badge"], Faults().Where(found => found.Problem.StartsWith("its icon")).Select(found => found.Other!.Name));
    }

    [Theory]
    [InlineData(1280, 720, false, 600, "")]
    [InlineData(2560, 1080, false, 600, "floating in from the left of the screen's edge: Ribbon")]
    [InlineData(2560, 1080, true, 600, "")]
    [InlineData(2560, 1080, false, 100, "floating short of the screen's left edge as drawn: Bar")]
    public void A_ribbon_that_runs_on_past_the_layouts_edge_reaches_the_screens_edge_with_what_stands_on_it(
        int width, int height, bool follows, float overhang, string fault)
    {
        // A title ribbon whose bar runs on past the layout's left edge, with its title standing 20 in from that edge: a screen that keeps
        // the layout's size in a wider window leaves it where it was; one whose ribbon follows the screen's edge carries it there.
        Display.Resize(width, height);
        var ribbon = Root.AddChild("Ribbon");
        ribbon.LocalPosition = new Vector3(0, 360 - 14 - 32, 0);
        var bar = Add<ColorBox>(ribbon, -640 + 372 - (372 + overhang) / 2, 0, 372 + overhang, 64, name: "Bar");
        bar.Role = LayoutRole.Overhang;
        Label(ribbon, "妖精採集", -640 + 20 + 120, 0, 240, 40);
        if (follows)
            ribbon.Add(new ScreenEdge { Edge = new Vector2(0, 1) });

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Theory]
    [InlineData(false, "floating short of the screen's top as drawn: Glow")]
    [InlineData(true, "")]
    public void A_glow_over_the_layouts_top_adds_light_and_runs_on_to_no_edge(bool additive, string fault)
    {
        // The glow of a rare entry near the layout's top, reaching just past it at 16:9, in a taller window whose top lies beyond.
        Display.Resize(1024, 768);
        var glow = Add<Sprite>(Root, 0, 360 - 130 + 10, 260, 260, name: "Glow");
        (glow.Role, glow.Additive) = (LayoutRole.Overhang, additive);

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Theory]
    [InlineData(88, "")]
    [InlineData(1280, "floating short of the screen's left edge as drawn: Notice")]
    public void A_notice_set_a_margin_from_the_screens_top_floats_nowhere_but_a_band_across_the_layout_reaches_the_screens_edges(float width, string fault)
    {
        // A wait's badge, set where the moment leaves room 44 units below the top of a 4:3 screen, beyond the layout's own top; or an
        // announcement's strip as wide as the layout in a wider window.
        Display.Resize(width < 1280 ? 1024 : 2560, width < 1280 ? 768 : 1080);
        var notice = Add<ColorBox>(Root, 0, width < 1280 ? 480 - 44 - 44 : 0, width, 88, name: "Notice");
        notice.Role = LayoutRole.Notice;

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Theory]
    [InlineData(1024, 768, 30)]
    [InlineData(1024, 768, 45)]
    [InlineData(2560, 1080, 45)]
    public void Rays_turning_behind_a_figure_run_along_no_edge_however_far_their_turn_reaches(int width, int height, float degrees)
    {
        // Spinning rays beside the layout's left edge, square 560 across: turned, their box reaches the layout's top and foot, and at
        // 45 degrees past its left edge, for that moment of their turn only.
        Display.Resize(width, height);
        var stage = Root.AddChild("Stage");
        var rays = Add<ColorBox>(stage, -640 + 60 + 280, 0, 560, 560, name: "Rays");
        rays.Role = LayoutRole.Overhang;
        rays.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        Label(stage, "等級提升！", 300, 0, 240, 40);

        Assert.Equal("", string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    [Theory]
    [InlineData(1280, 720, "")]
    [InlineData(1024, 768, "floating up from the foot of the screen's edge: Frame")]
    public void A_screen_on_a_layer_of_its_own_is_measured_by_the_root_that_draws_it(int width, int height, string fault)
    {
        // Screens shared by every scene lie on a layer of their own under a root of another layer, whose camera draws them too.
        const int SharedLayer = UiLayer + 6;
        Root.GetBelow<Camera>()!.LayerMask |= 1 << SharedLayer;
        var shared = Root.AddChild("Shared");
        shared.Layer = SharedLayer;
        Display.Resize(width, height);
        Frame(shared, 0, -360 + 20 + 100, 600, 200).Owner.Layer = SharedLayer;

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }

    public static TheoryData<int, int, string, string> Screens => new()
    {
        { 1280, 720, "centred", "" },
        { 1024, 768, "centred", "floating up from the foot of the screen's edge: Left; floating up from the foot of the screen's edge: Right" },
        { 1024, 768, "clear of the foot", "floating short of the screen's top between its bars: Left" },
        { 1024, 768, "clear of the foot beside a figure", "" },
        { 1024, 768, "clear of the foot in the middle", "floating short of the screen's top between its bars: Left" },
        { 1024, 768, "clear of the foot, kept", "floating short of the screen's top between its bars: Left" },
        { 1024, 768, "clear of the foot, kept, pinned to the top", "" },
        { 1024, 768, "centred in the middle, kept", "floating short of the screen's top between its bars: Left" },
        { 1280, 720, "centred in the middle, kept", "" },
        { 2560, 1080, "centred in the middle, kept", "" },
        { 1024, 768, "clear of the top in the middle, kept, under a purse", "" },
        { 1024, 768, "centred in the middle, kept, under a purse", "floating short of the screen's top between its bars: Left" },
        { 2560, 1080, "centred in the middle", "" },
        { 2560, 1080, "centred", "" },
        { 1024, 768, "at the foot", "floating short of the screen's top between its bars: Left" },
        { 1024, 768, "filling", "" },
        { 2560, 1080, "filling", "spread across a wider window (1216 to 1643): Left" },
        { 1024, 768, "a dialog", "" },
        { 2560, 1080, "a dialog", "" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screens_windows_between_its_bars_fill_a_taller_window_and_stay_together_in_the_middle_of_a_wider_one(int width, int height, string windows, string fault)
    {
        // A title ribbon that follows the window's top left corner, and two windows side by side under it, 32 in from the layout's
        // sides and 28 up from its foot: kept in the middle, carried to the foot, or as large as the window's room for them. A dialog's
        // windows, as large but clear of the layout's edges, have no bars beside them. Windows drawn with the bars are the screen's
        // own, though they say that they stand in the middle or keep their size: what is flush with the bars at the layout's shape is
        // flush with them at every shape. A wider window keeps them together in its middle, as the layout placed them.
        Display.Resize(width, height);
        var screen = Root.AddChild("Screen");
        if (windows != "a dialog")
        {
            var ribbon = screen.AddChild<Widget>("Ribbon", new Vector2(-640 + 186, 360 - 14 - 32));
            ribbon.Size = new Vector2(372, 64);
            ribbon.Owner.Add(new ScreenEdge { Edge = new Vector2(0, 1) });
            if (windows.EndsWith("a figure"))
                Add<ColorBox>(ribbon.Owner, 0, 0, 100, 60, name: "Figure");
            else
                Label(ribbon.Owner, "任務", 0, 0, 200, 40);
        }

        var body = screen.AddChild<Widget>("Body", new Vector2(0, windows switch
        {
            "a dialog" => 0,
            _ when windows.StartsWith("clear of the foot") => -36 + 40,
            _ when windows.StartsWith("clear of the top") => -36 - 40,
            _ => -36,
        }));
        body.Size = new Vector2(1216, 592);
        var narrower = windows == "a dialog" ? new Vector2(-40, -60) : windows.StartsWith("clear of the top") ? new Vector2(0, -80) : Vector2.Zero;
        var left = Add<ColorBox>(body.Owner, -608 + 350 - narrower.X / 2, 0, 700, 592 + narrower.Y, name: "Left");
        var right = Add<ColorBox>(body.Owner, 608 - 246 + narrower.X / 2, 0, 492, 592 + narrower.Y, name: "Right");
        (left.Role, right.Role) = (LayoutRole.Frame, LayoutRole.Frame);
        if (windows == "filling")
        {
            // Each window takes its share of the room beyond the layout, as the layout gives it: the left one the width, both the height.
            left.Owner.Add(new ScreenStretch { Moves = Vector2.Zero, Grows = Vector2.One });
            right.Owner.Add(new ScreenStretch { Moves = new Vector2(0.5f, 0), Grows = new Vector2(0, 1) });
        }

        if (windows == "at the foot")
            body.Owner.Add(new ScreenEdge { Edge = new Vector2(0.5f, 0) });
        if (windows.Contains("in the middle"))
            body.Owner.Add(new InTheMiddle());
        // A purse's plate along the window's top, beside the ribbon, is one of the screen's bars, none of its windows.
        if (windows.EndsWith("under a purse"))
            Frame(screen, 640 - 32 - 200, 360 - 14 - 22, 400, 44).Owner.Add(new ScreenEdge { Edge = new Vector2(1, 1) });
        if (windows.EndsWith("pinned to the top"))
            body.Owner.Add(new ScreenEdge { Edge = new Vector2(0.5f, 1) });
        if (windows.Contains("kept"))
        {
            left.Owner.Add(new KeepsItsSize());
            right.Owner.Add(new KeepsItsSize());
        }

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating") || found.StartsWith("spread"))));
    }

    [Theory]
    [InlineData("0", "/5", TextAlignment.Left, 0, "a number far from its mark: 0…/5")]
    [InlineData("0", "/5", TextAlignment.Right, 0, "")]
    [InlineData("30", "/30", TextAlignment.Right, 6, "a number far from its mark: 30…/30")]
    [InlineData("3", "/", TextAlignment.Right, 6, "a number far from its mark: 3…/")]
    [InlineData("/", "20", TextAlignment.Right, 6, "a number far from its mark: /…20")]
    [InlineData("Lv", "15", TextAlignment.Left, 0, "a number far from its mark: Lv…15")]
    [InlineData("Lv", "30", TextAlignment.Right, 6, "")]
    [InlineData("品質", "80", TextAlignment.Left, 0, "")]
    [InlineData("30", "人", TextAlignment.Left, 0, "")]
    public void A_number_keeps_beside_the_mark_that_reads_as_one_with_it(string before, string after, TextAlignment alignment, float gap,
        string fault)
    {
        // A row of a counter: its number in a box wider than it, and the mark after it, at once or a blank's room away; a level's mark
        // before its number, which may keep a blank from it; and a caption with its value at the row's far end, as a plate of stats has
        // them, which reads as two.
        var row = Root.AddChild<Widget>("Row", Vector2.Zero);
        row.Size = new Vector2(200, 40);
        Label(row.Owner, before, -60, 0, 60, 30).Alignment = alignment;
        Label(row.Owner, after, gap, 0, 60, 30).Alignment = TextAlignment.Left;

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("a number"))));
    }

    static Picture Picture(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var picture = Add<Picture>(parent, x, y, width, height, name: name);
        picture.Texture = Texture.White;
        return picture;
    }

    [Theory]
    [InlineData(1280, 720, 62, "")]
    [InlineData(2560, 1080, 62, "floating short of what stands beside it at its right (62 to 489 units): Window")]
    [InlineData(1024, 768, 62, "")]
    [InlineData(2560, 1080, 200, "")]
    public void A_window_that_reaches_up_to_the_side_column_at_the_layouts_shape_reaches_up_to_it_at_every_shape(
        int width, int height, float gap, string fault)
    {
        // A list's window at the foot on the left, up to a gap short of a column of buttons on the right, each following its edge.
        Display.Resize(width, height);
        const float Right = 480;
        var window = Add<ColorBox>(Root, (-622 + Right - gap) / 2, -360 + 12 + 120, Right - gap + 622, 240, name: "Window");
        window.Role = LayoutRole.Frame;
        window.Owner.Add(new ScreenEdge { Edge = new Vector2(0, 0) });
        Label(window.Owner, "傳送門一覽", 0, 80, 200, 30);
        var column = Add<ColorBox>(Root, Right + 70, 0, 140, 600, name: "Column");
        column.Role = LayoutRole.Frame;
        column.Owner.Add(new ScreenEdge { Edge = new Vector2(1, 0.5f) });
        Label(column.Owner, "好友", 0, 0, 80, 30);
        Frames(1);

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("floating"))));
    }
}
