namespace Greenvine.Widgets.Tests;

/// <summary>What the frame shows as drawn, read from its pixels: things drawn over words and icons, and words and cards cut away.</summary>
public class LayoutDrawnTests : LayoutTest
{
    [Fact]
    public void A_mark_drawn_over_part_of_a_text_is_reported_whatever_the_boxes_say_but_not_a_mark_beside_its_letters()
    {
        var card = Frame(Root, 0, 0, 300, 160);
        var day = Label(card.Owner, "第1天", 0, 20, 240, 40);
        day.FontSize = 30;
        var check = Picture(card.Owner, "Check", 20, 20, 30, 30);
        Assert.Equal(["drawn over: 第1天"], Described());

        // The same mark in the empty part of the label's box covers no letter (standing there, far from the words, it reads as their
        // icon left far from them, which is a fault of its own).
        check.Owner.LocalPosition = new Vector3(105, 20, 0);
        Assert.Equal(["its icon far from its text: 第1天"], Described());
    }

    [Fact]
    public void A_text_wholly_under_a_stamp_is_drawn_over_but_one_wholly_under_a_window_is_out_of_sight()
    {
        var card = Frame(Root, 0, 0, 400, 160);
        Label(card.Owner, "剩餘21小時", 100, 0, 100, 30).FontSize = 18;
        var stamp = Picture(card.Owner, "Stamp", 100, 0, 120, 60);
        Assert.Equal(["drawn over wholly: 剩餘21小時"], Described());

        // A window opened over the card hides it all, words and stamp alike, though the window's own cards lie where the words were.
        var window = Frame(Root, 0, 0, 500, 300);
        Picture(window.Owner, "Card", 100, 0, 120, 60);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));
    }

    [Fact]
    public void Icons_stacked_in_part_on_each_other_are_reported_but_not_a_small_mark_on_an_icons_corner_nor_words_under_a_dialog()
    {
        var cell = Frame(Root, 0, 0, 300, 200);
        var item = Picture(cell.Owner, "Item", 0, 0, 100, 100);
        var count = Picture(item.Owner, "Count", 35, -35, 24, 24);
        Assert.Empty(Faults());

        var face = Picture(cell.Owner, "Face", 60, 30, 90, 90);
        Assert.Equal(["drawn over: Item"], Described());

        face.Owner.SetActive(false);
        count.Owner.SetActive(false);
        Label(Root, "山道起點", -200, 250, 200, 40).FontSize = 30;
        Add<ColorBox>(Root, 0, 0, 1280, 720, name: "Shade").Color = new Color(0, 0, 0, 0.5f);
        Frame(Root, -300, 250, 300, 100);
        Assert.Empty(Faults());
    }

    [Theory]
    [InlineData(100)]
    [InlineData(200)]
    public void Marks_that_each_cover_little_of_a_picture_but_together_hide_too_much_of_it_are_reported_but_not_one_corner_badge(float side)
    {
        // An item's picture, or at twice its size a figure on a card.
        var cell = Frame(Root, 0, 0, 3 * side, 2 * side);
        Picture(cell.Owner, "Item", 0, 0, side, side);
        // One badge on the picture's corner leaves it in sight.
        var badge = Picture(cell.Owner, "Badge", 0.35f * side, 0.35f * side, 0.3f * side, 0.3f * side);
        Assert.Empty(Faults());

        // A face, a second face and a bag's mark down the same side, clear of each other: each hides little, together a third of it.
        var mark = 0.34f * side;
        var face = Picture(cell.Owner, "Face", 0.33f * side, 0, mark, mark);
        var second = Picture(cell.Owner, "Second", 0.33f * side, -0.36f * side, mark, mark);
        badge.Size = new Vector2(mark);
        badge.Owner.LocalPosition = new Vector3(0.33f * side, 0.36f * side, 0);
        Assert.Equal(["drawn over by its marks together: Item"], Described());

        // Set beside the picture, in a column of their own, they leave it whole.
        foreach (var shifted in (Picture[])[face, second, badge])
            shifted.Owner.LocalPosition += new Vector3(mark, 0, 0);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_window_half_over_a_button_is_drawn_over_it_through_a_group_spread_over_the_screen_but_not_through_a_shade()
    {
        // The HUD's button, and a talk's window on a sheet of its own, in one of the places that it moves between: each a group as large
        // as the screen, which paints nothing.
        Label(Frame(Root, 560, -300, 120, 100).Owner, "逃跑", 0, -20, 80, 40).FontSize = 30;
        var talk = Root.AddChild<Panel>("Talk");
        talk.Depth = 10;
        var place = Add<Widget>(talk.Owner, 0, 0, 1280, 720, name: "Place");
        Frame(place.Owner, 0, -260, 1120, 180);
        Assert.Equal(["drawn over: 逃跑"], Described().Where(fault => fault.StartsWith("drawn over")));

        // A shade under the window sets the screen beneath it apart.
        Add<ColorBox>(place.Owner, 0, 0, 1280, 720, name: "Shade").Depth = -1;
        place.Owner.Find("Shade")!.Get<ColorBox>()!.Color = new Color(0, 0, 0, 0.6f);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));
    }

    [Theory]
    [InlineData(new[] { 0.62f }, false)]
    [InlineData(new[] { 0.3f }, true)]
    [InlineData(new[] { 0.3f, 0.3f }, false)]
    public void A_dialogs_shade_sets_the_screen_beneath_apart_by_how_dark_it_is_drawn_faint_shades_together(float[] shades, bool drawnOver)
    {
        // The HUD's button, and a dialog on a sheet of its own over its end, behind its shades.
        Label(Frame(Root, 560, -300, 120, 100).Owner, "逃跑", 0, -20, 80, 40).FontSize = 30;
        var dialog = Root.AddChild<Panel>("Dialog");
        dialog.Depth = 10;
        foreach (var alpha in shades)
            Add<ColorBox>(dialog.Owner, 0, 0, 1280, 720, name: "Shade").Color = new Color(0, 0, 0, alpha);
        Frame(dialog.Owner, 0, -260, 1120, 180);
        Assert.Equal(drawnOver, Described().Contains("drawn over: 逃跑"));
    }

    [Theory]
    [InlineData(0, 650, 0.6f, true)]
    [InlineData(0, 720, 0.6f, false)]
    [InlineData(0, 560, 0.6f, false)]
    [InlineData(0, 650, 1f, false)]
    public void A_dialog_over_the_hud_keeps_clear_of_its_bars_or_covers_them_whole_but_a_full_screens_backdrop_hides_them(
        float y, float height, float shade, bool cuts)
    {
        // The HUD's caption under its round button in the corner, and a dialog of a later layer behind its shade, or a full screen's
        // window on its backdrop.
        var button = Frame(Root, 560, -300, 120, 100);
        button.Owner.Add(new ScreenEdge { Edge = new Vector2(1, 0) });
        Label(button.Owner, "選單", 0, -30, 80, 36).FontSize = 30;
        var dialog = Root.AddChild<Panel>("Dialog");
        dialog.Depth = HudBelow + 10;
        Add<ColorBox>(dialog.Owner, 0, 0, 1280, 720, name: "Shade").Color = new Color(0, 0, 0, shade);
        Frame(dialog.Owner, 0, y, 1240, height);
        Assert.Equal(cuts, Described().Contains("half under a dialog over the HUD: 選單"));
    }

    [Fact]
    public void A_text_or_a_card_that_its_window_or_the_screen_cuts_is_reported_even_where_it_may_overhang_but_not_a_scrolled_row()
    {
        var window = Add<Widget>(Root, 0, 0, 400, 200, name: "Window").Owner.Add<Panel>().ClipTo(400, 200);
        window.IsInline = true;
        var card = Frame(window.Owner, 0, -80, 200, 100);
        Assert.Equal(["cut by its clip: Frame"], Described().Where(fault => fault.StartsWith("cut by")));

        card.Owner.LocalPosition = Vector3.Zero;
        var name = Label(Root, "湖畔渡口", -660, 0, 200, 40);
        name.FontSize = 30;
        name.Role = LayoutRole.Overhang;
        Assert.Equal(["cut by the screen's edge: 湖畔渡口"], Described().Where(fault => fault.StartsWith("cut by")));

        name.Owner.SetActive(false);
        var view = AddScrollView(Root, 400, 200);
        view.KeepsInBounds = false;
        var row = Add<ColorBox>(view.Owner, 0, -75, 380, 110, name: "Row").Owner;
        Label(row, "第二列", 0, -40, 200, 30);
        // The first row scrolled partly out at the top: the player has scrolled the list.
        Add<ColorBox>(view.Owner, 0, 75, 380, 110, name: "First");
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("cut by"));
    }

    [Fact]
    public void A_row_that_its_lists_clip_cuts_as_the_list_opens_is_cut_though_an_arrow_shows_that_it_scrolls_but_not_once_scrolled()
    {
        var list = Root.AddChild<Widget>("List").Owner;
        var view = AddScrollView(list, 400, 200);
        view.KeepsInBounds = false;
        Frame(view.Owner, 0, 45, 380, 110);
        // The second row runs 30 units past the view's foot, its badge cut to its first letter, and the item beside it.
        var row = Frame(view.Owner, 0, -75, 380, 110).Owner;
        Label(row, "果凍獵人", 40, -30, 160, 30).FontSize = 24;
        Picture(row, "Item", -120, -20, 80, 80);
        Picture(list, "Arrow", 180, -88, 24, 24).Role = LayoutRole.Overhang;
        Assert.Equal(["cut by its clip as its list opens: Frame"], Described().Where(fault => fault.StartsWith("cut by")));

        // An item's tile alone, an icon, is cut as well.
        row.Get<Widget>()!.Enabled = false;
        row.Children.First(child => child.Get<Label>() != null).SetActive(false);
        Assert.Equal(["cut by its clip as its list opens: Item"], Described().Where(fault => fault.StartsWith("cut by")));

        // Scrolled on by the list itself, as to the row that the player is on, it shows what it cuts as it opens; scrolled on by the
        // player, it cuts its rows at both ends on purpose.
        row.Get<Widget>()!.Enabled = true;
        view.MoveBy(new Vector2(0, 60));
        Assert.Equal(["cut by its clip as its list opens: Frame"], Described().Where(fault => fault.StartsWith("cut by")));
        view.ResetPosition();
        DragBy(view, new Vector2(0, 60));
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("cut by"));

        // A long text that the view scrolls, taller than the view, is no row that could show whole.
        view.ResetPosition();
        foreach (var child in view.Owner.Children.ToList())
            child.SetActive(false);
        Label(view.Owner, string.Concat(Enumerable.Repeat("每次抽選各自獨立。\n", 12)), 0, -100, 380, 400).FontSize = 24;
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("cut by"));
    }

    [Fact]
    public void What_lies_over_a_lists_view_lies_over_a_row_scrolled_partly_out_as_over_one_at_rest_but_not_what_lies_beside_it()
    {
        // Two rows in a view 200 high, the player has dragged them up so that the first runs out at the top; a window's tabs, drawn
        // after the list, reach 12 units down into the view's top, over the first row's part in view.
        var view = AddScrollView(Root.AddChild<Widget>("List").Owner, 400, 200);
        view.KeepsInBounds = false;
        var first = Frame(view.Owner, 0, 45, 380, 110);
        Label(first.Owner, "微風草原的新生", 0, 0, 200, 30).FontSize = 24;
        Frame(view.Owner, 0, -75, 380, 110);
        Frames(1);
        DragBy(view, new Vector2(0, 40));
        var tabs = Picture(Root, "Tab", -80, 114, 200, 52);
        Assert.Equal(["drawn over: 微風草原的新生"], Described());

        // Just above the view, the rows slide under the tabs out of sight.
        tabs.Owner.LocalPosition = new Vector3(-80, 128, 0);
        Assert.DoesNotContain(Described(), fault => fault.Contains("drawn over"));
    }

    [Theory]
    // The result's button, on a row of its own under the panel, laid 4 units over the panel's foot; right against it; 8 below it; the
    // panel's own close button hung on its corner.
    [InlineData(-174, false, true)]
    [InlineData(-178, false, true)]
    [InlineData(-186, false, false)]
    [InlineData(150, true, false)]
    public void A_button_drawn_over_or_right_against_the_border_of_a_frame_that_it_does_not_stand_on_is_reported(float y, bool own, bool reported)
    {
        // The panel and the buttons' row each in a group of its own, as the result lays them out.
        var plate = Frame(Root.AddChild<Widget>("Shows").Owner, 0, 0, 400, 300);
        var button = AddButton(own ? plate.Owner : Root.AddChild<Widget>("Buttons").Owner, "領取", own ? 200 : 60, y);
        button.Owner.Get<ColorBox>()!.Size = own ? new Vector2(52, 52) : new Vector2(240, 56);
        Assert.Equal(reported ? ["a button on a frame's border: 領取"] : [], Described().Where(fault => fault.StartsWith("a button on")));
    }

    [Fact]
    public void A_mark_that_a_button_wears_past_its_face_is_not_the_button_on_a_frames_border()
    {
        // A lesson's pointer hung over the button, reaching up onto the foot of the panel above it; the button itself well below.
        Frame(Root.AddChild<Widget>("Shows").Owner, 0, 0, 400, 300);
        var button = AddButton(Root.AddChild<Widget>("Buttons").Owner, "領取", 60, -220);
        button.Owner.Get<ColorBox>()!.Size = new Vector2(240, 56);
        Add<ColorBox>(button.Owner, 0, 70, 40, 40, name: "Pointer");
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a button on", StringComparison.Ordinal));
    }

    [Theory]
    // A row of two tabs with their feet on the window's top edge, as a folder's tabs stand; a unit above it; one button alone there,
    // which crowds the edge; the row reaching 16 units into the window, over its border and the room under it.
    [InlineData(175, 2, false)]
    [InlineData(176, 2, false)]
    [InlineData(175, 1, true)]
    [InlineData(159, 2, true)]
    public void A_row_of_tabs_standing_on_a_windows_top_edge_is_hung_there_as_meant_but_not_a_lone_button_nor_tabs_over_the_border(
        float y, int tabs, bool reported)
    {
        Frame(Root.AddChild<Widget>("Shows").Owner, 0, 0, 400, 300);
        var row = Root.AddChild<Widget>("Tabs").Owner;
        for (var i = 0; i < tabs; i++)
            AddButton(row.AddChild<Widget>($"{i:000}").Owner, i == 0 ? "材料" : "道具", -140 + 104 * i, y);
        string[] names = ["材料", "道具"];
        Assert.Equal(reported ? names[..tabs].Select(name => $"a button on a frame's border: {name}") : [],
            Described().Where(fault => fault.StartsWith("a button on")));
    }

    [Fact]
    public void A_list_row_right_against_the_plate_under_the_list_is_reported_but_not_once_the_list_cuts_it_there_as_it_scrolls()
    {
        // A list's view 380 × 148 with the footer's plate right under it, and a card at its foot.
        var view = AddScrollView(Root.AddChild<Widget>("List").Owner, 380, 148);
        Frame(Root.AddChild<Widget>("Footer").Owner, 0, -104, 400, 60);
        var card = AddButton(view.Owner, "果凍大掃除", 0, -24);
        card.Owner.Get<ColorBox>()!.Size = new Vector2(360, 100);
        Assert.Equal(["a button on a frame's border: 果凍大掃除"], Described().Where(fault => fault.StartsWith("a button on")));

        // Scrolled on, the list's edge cuts the card where it meets the plate.
        card.Owner.LocalPosition = new Vector3(0, -60, 0);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a button on"));
    }

    [Fact]
    public void A_card_that_its_list_cuts_has_no_border_past_the_cut_for_a_button_beyond_the_list_to_stand_against()
    {
        // A card scrolled half out of the top of its list's view, and the screen's back button over the list at the card's left edge,
        // where the card's side would run on were it not cut.
        var view = AddScrollView(Root.AddChild<Widget>("List").Owner, 380, 148);
        Frame(view.Owner, 0, 74, 360, 200);
        var back = AddButton(Root.AddChild<Widget>("Ribbon").Owner, "Back", -206, 140);
        back.Owner.Get<ColorBox>()!.Size = new Vector2(60, 60);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a button on"));

        // Within the view, the card's side is drawn against the button.
        back.Owner.LocalPosition = new Vector3(-210, 20, 0);
        Assert.Equal(["a button on a frame's border: Back"], Described().Where(fault => fault.StartsWith("a button on")));
    }

    [Fact]
    public void A_button_on_a_window_opened_over_a_frame_does_not_stand_on_the_border_that_the_window_hides()
    {
        // A screen's window, and a button right against its right edge, on a window that then opens over the first one's right half.
        Frame(Root.AddChild<Widget>("Screen").Owner, 0, 0, 400, 300);
        var over = Root.AddChild<Widget>("Favourites").Owner;
        var button = AddButton(Root.AddChild<Widget>("Footer").Owner, "刪除", 250, -100);
        Assert.Equal(["a button on a frame's border: 刪除"], Described().Where(fault => fault.StartsWith("a button on")));

        Frame(over, 200, 0, 400, 300);
        button.Owner.SetParent(over);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a button on"));
    }

    [Fact]
    public void A_card_longer_than_its_lists_view_is_cut_however_the_list_is_scrolled_but_not_a_card_that_fits()
    {
        // A weapon's card of 232 in a view of 146, its first row as the list opens, and scrolled on to its middle.
        var view = AddScrollView(Root, 380, 146);
        var card = Frame(view.Owner, 0, -43, 360, 232).Owner;
        Label(card, "藤蔓權杖", 0, 90, 200, 30).FontSize = 24;
        Frames(1);
        Assert.True(view.CanScroll);
        Assert.Equal(["longer than its list's view: Frame"], Described().Where(fault => fault.StartsWith("longer") || fault.StartsWith("cut by")));
        view.MoveBy(new Vector2(0, 40));
        Assert.Equal(["longer than its list's view: Frame"], Described().Where(fault => fault.StartsWith("longer") || fault.StartsWith("cut by")));

        // A card as long as the view, with the next one below it, is whole as the list opens.
        view.ResetPosition();
        card.Get<Widget>()!.Height = 140;
        card.LocalPosition = new Vector3(0, 0, 0);
        Frame(view.Owner, 0, -150, 360, 140);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("longer") || fault.StartsWith("cut by"));
    }

    [Fact]
    public void A_row_that_ends_past_half_its_lists_soft_edge_as_the_list_opens_is_cut_but_not_one_that_ends_within_half()
    {
        // A view 200 high with a soft edge of 8 round it; its second row ends 6 units into the edge, where its border fades away.
        var view = AddScrollView(Root, 400, 200);
        view.Panel.ClipTo(416, 216, new Vector2(8));
        view.KeepsInBounds = false;
        Frame(view.Owner, 0, 50, 380, 100);
        var second = Frame(view.Owner, 0, -56, 380, 100);
        Label(second.Owner, "蕈光森林深處", 0, 0, 200, 30).FontSize = 24;
        // The third starts past the clip, out of sight.
        Frame(view.Owner, 0, -170, 380, 100);
        Frames(1);
        Assert.True(view.CanScroll);
        Assert.Equal(["cut by its clip as its list opens: 蕈光森林深處"], Described().Where(fault => fault.StartsWith("cut by")));

        // Half into the edge, its border still reads.
        second.Owner.LocalPosition = new Vector3(0, -54, 0);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("cut by"));
    }

    [Fact]
    public void A_highlighted_row_that_the_list_puts_at_its_end_half_cut_is_a_fault_until_the_player_scrolls_the_list()
    {
        var view = AddScrollView(Root, 400, 200);
        view.KeepsInBounds = false;
        var rows = Enumerable.Range(0, 5).Select(i => Frame(view.Owner, 0, 52 - 100 * i, 380, 96).Owner).ToList();
        Label(rows[3], "小藤", 0, 0, 200, 30).FontSize = 24;
        // The list brought on to the player's rank, which it shows half cut at its foot, the rows above it cut at its top.
        view.MoveBy(new Vector2(0, 150));
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a highlighted"));

        Add<ColorBox>(rows[3], 0, 0, 380, 96, name: "Mine").Role = LayoutRole.Highlight;
        Assert.Equal(["a highlighted row cut by its list: 小藤"], Described().Where(fault => fault.StartsWith("a highlighted")));

        // Scrolled a little on by the player, the rows at its ends are where the player left them.
        view.WheelStep = 10;
        view.Scroll(-1);
        Frames(30);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a highlighted"));
    }

    [Fact]
    public void A_count_over_an_icons_foot_is_a_mark_by_its_letters_and_a_turning_ring_on_an_icon_is_a_layer_of_it()
    {
        var cell = Frame(Root, 0, 0, 300, 300);
        // A count's box as wide as most of the icon, its one figure low on the icon's foot.
        Picture(cell.Owner, "Icon", 0, 20, 46, 46);
        Label(cell.Owner, "0", 0, -10, 40, 30).FontSize = 24;
        Assert.Empty(Faults());

        // A ring turned on the mark that it lies on, the two sharing their centre.
        Picture(cell.Owner, "Mark", 0, -90, 88, 88);
        Picture(cell.Owner, "Ring", 0, -90, 88, 88).Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_count_across_the_edge_of_its_items_art_is_over_it_but_not_on_a_plate_laid_over_the_art_nor_wholly_on_a_badge()
    {
        var cell = Frame(Root, 0, 0, 104, 104);
        Picture(cell.Owner, "Art", 0, 4, 74, 74);
        // The count in the slot's corner, its figure half on the art's corner and half on the slot.
        var count = Label(cell.Owner, "2", 37, 36, 14, 26);
        count.FontSize = 20;
        Assert.Equal(["against the art under it: 2"], Described());


        // On a plate of its own over the art, clear of the slot's border, it reads (whether the plate hides what the art shows there is
        // the rule of a count over its item's picture, below).
        count.Owner.SetActive(false);
        var plate = Frame(cell.Owner, 32, 31, 26, 30);
        Label(plate.Owner, "7", 0, 0, 14, 26).FontSize = 20;
        Assert.DoesNotContain(Described(), fault => !fault.StartsWith("a count over its item's picture", StringComparison.Ordinal));

        // A number wholly on a badge has the badge for its ground, and letters turned round a mark keep to their own circle.
        plate.Owner.SetActive(false);
        Picture(Root, "Badge", 200, 0, 40, 40);
        Label(Root, "5", 200, 0, 14, 26).FontSize = 20;
        Picture(Root, "Mark", -200, 0, 60, 60);
        Label(Root, "載", -222, 22, 26, 26).Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 5);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_maps_name_half_under_a_bar_on_the_screens_edge_is_drawn_over_and_cut_at_the_maps_clip_is_cut_but_under_a_window_it_is_not()
    {
        var view = AddScrollView(Root, 1280, 720, ScrollAxes.Both);
        var map = Add<Widget>(view.Owner, 0, 0, 1600, 1000, name: "Map");
        map.Role = LayoutRole.Overhang;
        Frames(1);
        var ferry = Label(map.Owner, "湖畔渡口", 520, 0, 160, 40);
        ferry.FontSize = 30;
        var side = Picture(Root, "Side", 560, 0, 160, 420);
        Assert.True(view.CanScroll);
        Assert.Equal(["drawn over: 湖畔渡口"], Described());

        // The map drawn only where the side column leaves free ends at its edge, as a list's rows end at its clip; but a place's name is
        // no row, and cut there it reads "湖".
        view.Panel.ClipRegion = new Vector4(-80, 0, 1120, 720);
        Assert.Equal(["cut by its view's edge: 湖畔渡口"], Described());

        // Wholly within the view, or wholly past its edge, it is not.
        ferry.Owner.LocalPosition = new Vector3(380, 0, 0);
        Assert.Equal(new List<string>(), Described());
        ferry.Owner.LocalPosition = new Vector3(620, 0, 0);
        Assert.Equal(new List<string>(), Described());

        // Its words in view on a plate that the edge cuts read as cut as well; a plate wholly in view does not.
        ferry.Owner.SetActive(false);
        var plate = Frame(map.Owner, 400, 0, 200, 44);
        Label(plate.Owner, "森林小徑", -20, 0, 120, 40).FontSize = 30;
        Assert.Equal(["cut by its view's edge: Frame"], Described());
        plate.Owner.LocalPosition = new Vector3(360, 0, 0);
        Assert.Equal(new List<string>(), Described());
        plate.Owner.SetActive(false);
        ferry.Owner.SetActive(true);
        ferry.Owner.LocalPosition = new Vector3(520, 0, 0);

        // A window opened over the map, deeper than any bar, may lie over its marks, whether it is panned or shown whole.
        view.Panel.ClipRegion = new Vector4(0, 0, 1280, 720);
        side.Owner.SetActive(false);
        Frame(Root, 300, 0, 400, 300);
        Assert.Equal(new List<string>(), Described());
        map.Size = new Vector2(1280, 720);
        view.UpdateScrollBars();
        Assert.False(view.CanScroll);
        Assert.Empty(Faults());
    }

    [Fact]
    public void Parts_of_one_picture_that_close_over_each_other_are_its_layers_but_not_a_picture_over_another_beside_words()
    {
        // A chest of two parts in a group of its own, the lid over the body's top, as a closed chest is drawn.
        var cell = Frame(Root, 0, 0, 300, 300);
        var chest = cell.Owner.AddChild<Widget>("Chest", new Vector2(0, 40));
        chest.Size = new Vector2(94, 94);
        Picture(chest.Owner, "Body", 0, -16, 94, 62);
        Picture(chest.Owner, "Lid", 0, 20, 94, 46);
        Assert.Empty(Faults());

        // Beside a name, the two are no longer one picture.
        Label(chest.Owner, "寶箱", 0, -70, 100, 30);
        Assert.Equal(["drawn over: Body"], Described());
    }

    [Fact]
    public void A_passing_notice_may_lie_over_the_screens_words_but_nothing_may_lie_over_its_own()
    {
        // A banner half over a tab's word, as it passes over whatever screen is open.
        var window = Frame(Root, 0, 0, 400, 200);
        Label(window.Owner, "角色", 0, 40, 200, 40).FontSize = 30;
        var band = Add<ColorBox>(Root, 0, 70, 860, 76, name: "Band");
        band.Role = LayoutRole.Notice;
        Label(band.Owner, "先手攻擊！", 0, 0, 300, 40).FontSize = 30;
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));

        // A plate drawn after it, over the end of its words.
        Picture(Root, "Plate", 100, 70, 100, 100);
        Assert.Equal(["drawn over: 先手攻擊！"], Described().Where(fault => fault.StartsWith("drawn over")));
    }

    [Fact]
    public void A_sparkle_or_a_ring_right_against_a_texts_letters_lies_on_them_but_not_one_a_little_apart()
    {
        var plate = Frame(Root, 0, 0, 300, 60);
        Label(plate.Owner, "古樹迴廊", 0, 0, 120, 40).FontSize = 30;
        var sparkle = Picture(Root, "Sparkle", -69, 0, 20, 20);
        Assert.Equal(["drawn over: 古樹迴廊"], Described());

        sparkle.Owner.LocalPosition = new Vector3(-82, 0, 0);
        Assert.Empty(Faults());
    }

    [Fact]
    public void Letters_of_one_word_set_one_to_a_label_stand_against_each_other_but_two_texts_right_against_each_other_touch()
    {
        var plate = Frame(Root, 0, 0, 300, 60);
        foreach (var (letter, x) in new[] { ("國", -10f), ("圖", 10f) })
        {
            var label = Label(plate.Owner, letter, x, 0, 0, 40);
            (label.FontSize, label.Overflow) = (22, TextOverflow.Resize);
        }
        Assert.Empty(Faults());

        var row = Frame(Root, 0, 100, 300, 60);
        var level = Label(row.Owner, "30", -30, 0, 60, 40);
        (level.FontSize, level.Alignment) = (30, TextAlignment.Right);
        var limit = Label(row.Owner, "/30", 27, 0, 60, 40);
        (limit.FontSize, limit.Alignment) = (30, TextAlignment.Left);
        Assert.Equal(["drawn over: 30"], Described());
    }

    [Fact]
    public void A_window_opened_over_the_hud_with_a_faint_shade_or_none_is_drawn_over_what_it_half_covers_but_not_with_a_dialogs_shade()
    {
        Picture(Root, "Icon", 400, 250, 60, 60);
        var shade = Add<ColorBox>(Root, 0, 0, 1280, 720, name: "Shade");
        shade.Color = new Color(0, 0, 0, 0.25f);
        Frame(Root, 400, 100, 400, 300);
        Assert.Equal(["drawn over: Icon"], Described().Where(fault => fault.StartsWith("drawn over")));

        shade.Owner.SetActive(false);
        Assert.Equal(["drawn over: Icon"], Described().Where(fault => fault.StartsWith("drawn over")));

        shade.Owner.SetActive(true);
        shade.Color = new Color(0, 0, 0, 0.62f);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));
    }

    [Fact]
    public void A_lists_own_arrow_over_the_words_of_a_row_scrolled_partly_out_is_drawn_over_but_what_lies_around_the_list_is_not()
    {
        var list = Root.AddChild<Widget>("List").Owner;
        var view = AddScrollView(list, 400, 200);
        view.KeepsInBounds = false;
        Add<ColorBox>(view.Owner, 0, 45, 380, 110, name: "First");
        var row = Add<ColorBox>(view.Owner, 0, -60, 380, 110, name: "Row").Owner;
        Label(row, "敬請見諒", 0, 20, 200, 30).FontSize = 24;
        var arrow = Picture(list, "Arrow", 0, -40, 26, 26);
        Assert.Equal(["drawn over: 敬請見諒"], Described().Where(fault => fault.StartsWith("drawn over")));

        // A sprig on the window over the list's view lies over the row's words as the arrow does; one beside the view, under which the
        // rows slide as they scroll, lies over nothing in view.
        arrow.Owner.SetParent(Root);
        Assert.Equal(["drawn over: 敬請見諒"], Described().Where(fault => fault.StartsWith("drawn over")));
        arrow.Owner.LocalPosition = new Vector3(0, -116, 0);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));
    }

    [Theory]
    // A count's capsule over the art's top right quarter, where a fruit's fuse is drawn.
    [InlineData("4", 30, 30, "a count over its item's picture: Art")]
    // In the tile's corner, touching the art's edge alone.
    [InlineData("4", 32, 40, null)]
    // A word's badge, as 新, may stand on the art's corner as a mark of its own.
    [InlineData("新", 30, 30, null)]
    // A price's strip along the tile's foot, wider than a badge, over the art's lowest edge.
    [InlineData("12", 0, -38, null, 88)]
    public void A_count_stands_beside_its_items_art_not_on_it(string words, float x, float y, string? fault, float width = 36)
    {
        var cell = Frame(Root, 0, 0, 104, 104);
        Picture(cell.Owner, "Art", 0, 0, 76, 76);
        var capsule = Picture(cell.Owner, "Capsule", x, y, width, 20);
        Label(capsule.Owner, words, 0, 0, 20, 18).FontSize = 16;

        Assert.Equal(fault != null ? [fault] : [], Described().Where(found => found.StartsWith("a count over")));
    }

    [Fact]
    public void A_lists_arrow_on_a_rows_icon_lies_over_it_however_little_it_covers_but_the_rows_own_count_on_its_corner_does_not()
    {
        var list = Root.AddChild<Widget>("List").Owner;
        var view = AddScrollView(list, 400, 300);
        view.KeepsInBounds = false;
        var row = Add<ColorBox>(view.Owner, 0, 0, 380, 120, name: "Row").Owner;
        Picture(row, "Icon", -100, 0, 100, 100);
        // The row's own count, a small mark on the icon's corner.
        Picture(row, "Count", -60, -40, 26, 26);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));

        // The list's arrow to more below, as small, on the icon's lower edge.
        var arrow = Picture(list, "Arrow", -100, -52, 26, 26);
        arrow.Role = LayoutRole.Overhang;
        Assert.Equal(["drawn over: Icon"], Described().Where(fault => fault.StartsWith("drawn over")));

        arrow.Owner.LocalPosition = new Vector3(100, -52, 0);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));
    }

    [Fact]
    public void A_sliver_of_the_next_card_at_a_strips_end_is_cut_unless_an_arrow_or_a_bar_shows_that_the_strip_scrolls()
    {
        var strip = Root.AddChild<Widget>("Strip").Owner;
        var view = AddScrollView(strip, 400, 120, ScrollAxes.Horizontal);
        view.KeepsInBounds = false;
        for (var card = 0; card < 4; card++)
            Frame(view.Owner, -130 + card * 130, 0, 120, 100);
        // The fifth card starts 6 units before the view's end, in a strip that the player has scrolled on past the first card.
        Frame(view.Owner, 384, 0, 120, 100);
        Frames(1);
        DragBy(view, new Vector2(-130, 0));
        Assert.True(view.CanScroll);
        Assert.Equal(["cut by its clip with no sign that its list scrolls: Frame"], Described().Where(fault => fault.StartsWith("cut by")));

        var arrow = Picture(strip, "Arrow", 200, 0, 26, 26);
        arrow.Role = LayoutRole.Overhang;
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("cut by"));
    }

    [Fact]
    public void A_list_that_cuts_a_row_at_its_foot_while_its_window_is_empty_below_stops_short_but_not_with_something_there()
    {
        var window = Frame(Root, 0, 0, 500, 400);
        var list = Add<Widget>(window.Owner, 0, 100, 400, 150, name: "List").Owner;
        var view = AddScrollView(list, 400, 150);
        view.KeepsInBounds = false;
        foreach (var y in (float[])[40, -30, -90])
            Frame(view.Owner, 0, y, 380, 60);
        Frames(1);
        Assert.True(view.CanScroll);
        Assert.Equal(["a row cut by its list with room for it beyond: View"], Described().Where(fault => fault.StartsWith("a row cut")));

        // A button in that room: the list ends where the window goes on with something else.
        Frame(window.Owner, 0, -10, 300, 50);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a row cut"));
    }

    [Theory]
    [InlineData(-108, "a row cut right against a text beside its list: 獎勵會自動送到禮物箱")]
    [InlineData(-130, null)]
    public void A_row_cut_by_its_list_runs_into_a_text_drawn_right_past_the_cut_but_not_one_standing_clear_of_it(float noteY, string? fault)
    {
        var window = Frame(Root, 0, 0, 500, 400);
        var list = Add<Widget>(window.Owner, 0, 0, 400, 200, name: "List").Owner;
        var view = AddScrollView(list, 400, 200);
        view.KeepsInBounds = false;
        // Three cards, the last cut by the list's foot at -100.
        foreach (var y in (float[])[60, -20, -100])
            Frame(view.Owner, 0, y, 380, 70);
        // The window's note under the list, its letters starting a few units below the list's foot, or clear of it.
        Label(window.Owner, "獎勵會自動送到禮物箱", 0, noteY, 380, 20).FontSize = 18;
        Frames(1);
        Assert.True(view.CanScroll);
        Assert.Equal(fault != null ? [fault] : [], Described().Where(found => found.StartsWith("a row cut right")));
    }

    [Fact]
    public void A_model_standing_on_a_card_over_its_words_or_its_border_is_drawn_over_them_but_not_one_clear_of_them_or_under_a_window()
    {
        var card = Frame(Root, 0, 0, 300, 400);
        Label(card.Owner, "總生命", 0, 150, 200, 40).FontSize = 30;
        var stage = Add<Widget>(card.Owner, 0, -40, 200, 200, name: "Stage");
        // A figure drawn by the screen's camera after the widgets of its sheet, as a character placed on a card is.
        var figure = stage.Owner.AddChild("Figure");
        var mesh = figure.Add(new MeshRenderer { Mesh = Mesh.Quad(120, 160), SharedMaterial = new Material(ShaderNames.Toon) });
        mesh.RenderQueue = Panel.Around(card.Owner)!.RenderQueue + 1;
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));

        figure.LocalPosition = new Vector3(70, 110, 0);
        Assert.Equal(["drawn over: 總生命"], Described().Where(fault => fault.StartsWith("drawn over")));

        figure.LocalPosition = new Vector3(100, -40, 0);
        Assert.Equal(["drawn over its border: Frame"], Described().Where(fault => fault.StartsWith("drawn over")));

        // A window opened over the card, on a sheet of its own, hides the figure with the rest.
        var window = Root.AddChild<Panel>("Window");
        window.Depth = 10;
        Frame(window.Owner, 0, 0, 500, 500);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));
    }

    [Fact]
    public void A_picture_larger_than_an_icon_half_under_a_banner_of_its_screen_is_drawn_over_but_not_under_its_own_cards_title_or_a_window()
    {
        // A building on a map's view, and a card's art with its title over it.
        var view = Root.AddChild<Panel>("View").ClipTo(1280, 720);
        view.IsInline = true;
        Picture(view.Owner, "Academy", -300, 0, 240, 200);
        var card = Frame(Root, 300, 0, 260, 300);
        Picture(card.Owner, "Art", 0, 20, 240, 200);
        Label(card.Owner, "豐收祭", 0, -60, 200, 40).FontSize = 30;
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));

        // The banner of the map's column, on a card of its own, over the building's side.
        var banner = Frame(Root, -460, 40, 272, 85);
        Picture(banner.Owner, "Banner", 0, 0, 260, 76);
        Assert.Equal(["drawn over: Academy"], Described().Where(fault => fault.StartsWith("drawn over")));

        // A window opened over the screen on a sheet of its own lies over it for a while.
        banner.Owner.SetActive(false);
        var window = Root.AddChild<Panel>("Window");
        window.Depth = 10;
        Picture(Frame(window.Owner, -300, 60, 300, 120).Owner, "Plaque", 0, 0, 280, 100);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));
    }

    [Fact]
    public void A_cards_frame_in_a_lists_row_is_not_drawn_over_by_the_shade_of_its_own_row_but_a_maps_picture_is_by_what_the_map_lays_on_it()
    {
        // A row of a list that scrolls sideways: a card with its frame standing out round it, and the row's shade over the card.
        var view = AddScrollView(Root, 1000, 400, ScrollAxes.Horizontal);
        var grid = view.Owner.AddChild<Grid>("Rows");
        (grid.Flow, grid.CellWidth, grid.CellHeight) = (Flow.Horizontal, 200, 300);
        var rows = grid.Owner;
        var first = rows.AddChild<Widget>("00000").Owner;
        var card = Frame(first, 0, 0, 176, 222);
        var outline = Picture(card.Owner, "Outline", 0, 0, 182, 228);
        outline.Role = LayoutRole.Overhang;
        var shade = Picture(first, "Shade", 0, 10, 182, 200);
        shade.Role = LayoutRole.Overhang;
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));

        // Laid on a map's picture in the same view, not in a row of its own, the same shade is drawn over it.
        first.SetParent(view.Owner);
        Assert.Equal(["drawn over: Outline"], Described().Where(fault => fault.StartsWith("drawn over")));
    }

    [Fact]
    public void A_maps_road_under_a_window_opened_over_the_map_is_no_fault_but_one_under_a_banner_on_the_screens_edge_is_drawn_over()
    {
        // The whole map in its view, which the player could pan both ways; a road of its ground in the lower left.
        var view = AddScrollView(Root, 1280, 720, ScrollAxes.Both);
        var map = Add<Widget>(view.Owner, 0, 0, 1280, 720, name: "Map");
        map.Role = LayoutRole.Overhang;
        Picture(map.Owner, "Road", -380, -200, 300, 120);

        // The gate list's window, deeper than a bar, opened over the map's foot and over half the road.
        var window = Frame(Root, 70, -230, 900, 250);
        Picture(window.Owner, "Card", -300, 40, 220, 160);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("drawn over"));

        // A banner on a card of its own along the screen's left edge.
        window.Owner.SetActive(false);
        var banner = Frame(Root, -500, -200, 272, 85);
        Picture(banner.Owner, "Banner", 0, 0, 260, 76);
        Assert.Equal(["drawn over: Road"], Described().Where(fault => fault.StartsWith("drawn over")));
    }

    [Fact]
    public void A_picture_cut_by_a_clip_that_shows_it_alone_is_cut_but_not_a_banner_of_a_strip_that_its_clip_shows_in_turn()
    {
        var frame = Root.AddChild<Panel>("Frame").ClipTo(300, 200);
        frame.IsInline = true;
        var portrait = Picture(frame.Owner, "Portrait", 0, -40, 240, 200);
        Assert.Equal(["cut by its clip: Portrait"], Described().Where(fault => fault.StartsWith("cut by")));

        // Banners of a strip that slides under its plate's clip, the second coming in.
        portrait.Owner.SetActive(false);
        var strip = frame.Owner.AddChild<Widget>("Strip").Owner;
        foreach (var (name, x) in new[] { ("00000", -40f), ("00001", 250f) })
            Picture(strip.AddChild<Widget>(name, new Vector2(x, 0)).Owner, "Picture", 0, 0, 272, 85);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("cut by"));
    }

    [Fact]
    public void A_sprig_that_the_screens_edge_cuts_is_cut_but_not_one_over_its_windows_edge_nor_a_shadow_off_the_screen()
    {
        // A window near the screen's top, its sprig sticking out past its corner and off the screen.
        var window = Frame(Root, 0, 250, 600, 200);
        var sprig = Picture(window.Owner, "Sprig", 250, 110, 60, 40);
        sprig.Role = LayoutRole.Ornament;
        Assert.Equal(["cut by the screen's edge: Sprig"], Described());

        // Lower down, it sticks out of the window's corner alone, as meant.
        sprig.Owner.LocalPosition = new Vector3(250, 80, 0);
        Assert.Empty(Faults());

        // A window's shadow, larger than an icon, runs off the screen with its window.
        sprig.Owner.SetActive(false);
        Picture(window.Owner, "Shadow", 0, 40, 640, 240).Role = LayoutRole.Ornament;
        Assert.Empty(Faults());
    }

    Picture Picture(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var picture = Add<Picture>(parent, x, y, width, height, name: name);
        picture.Texture = Texture.White;
        return picture;
    }

    [Theory]
    [InlineData(0.95f, false, true)]
    [InlineData(1f, false, false)]
    [InlineData(0.95f, true, false)]
    public void A_text_written_on_the_words_of_a_dimmed_window_is_reported_through_its_shade_but_not_on_a_plate_of_its_own(
        float shade, bool onAPlate, bool reported)
    {
        // A window's line, and over it a notice on a sheet of its own, behind its shade: the line still reads through the shade.
        Label(Frame(Root, 0, 0, 600, 300).Owner, "提交木藤蔓2個", 0, 0, 400, 40).FontSize = 30;
        var notice = Root.AddChild<Panel>("Notice");
        (notice.Depth, notice.Role) = (10, LayoutRole.Notice);
        Add<ColorBox>(notice.Owner, 0, 0, 1280, 720, name: "Shade").Color = new Color(0, 0, 0, shade);
        var on = onAPlate ? Frame(notice.Owner, 20, 5, 460, 60).Owner : notice.Owner;
        Label(on, "獲得了：乙太×50", onAPlate ? 0 : 20, onAPlate ? 0 : 5, 400, 40).FontSize = 30;
        Assert.Equal(reported, Described().Contains("written over the words of another text: 提交木藤蔓2個"));
    }

    [Theory]
    [InlineData(TextureWrap.RepeatAcross, false)]
    [InlineData(TextureWrap.Clamp, true)]
    public void A_plate_drawn_from_a_page_that_repeats_across_hides_what_lies_under_it_as_the_page_is_read_round_its_width(TextureWrap wrap, bool shows)
    {
        // A place's page a quarter of its atlas's width, opaque but for its last column, the gutter beside the sprite; the plate's sprite
        // lies further right on the atlas, so that the page is read round its width, as the renderer repeats it. A page that holds its
        // edge reads the gutter there, and the plate lets the words under it show through to the caption.
        var atlas = new Atlas { Texture = Texture.Paint(128, 64, _ => Color.White), Sprites = [new AtlasSprite { Name = "plate", X = 64, Width = 32, Height = 64 }] };
        var page = Texture.Paint(32, 64, at => at.X < 31 / 32f ? Color.White : new Color(1, 1, 1, 0));
        page.Wrap = wrap;
        atlas.Pages.Add(new AtlasPage { Place = "Field", Texture = page });
        atlas.Sprites[0].Page = 0;
        var shown = Atlas.Place;
        Atlas.Place = "Field";
        try
        {
            Label(Root, "自動", 400, -200, 80, 30).FontSize = 22;
            var column = Root.AddChild<Panel>("Column");
            column.Depth = 10;
            var plate = Add<Sprite>(column.Owner, 420, -100, 200, 400, name: "Plate");
            (plate.Atlas, plate.SpriteName, plate.Mode) = (atlas, "plate", SpriteMode.Simple);
            Label(plate.Owner, "縮放", -20, -100, 80, 30).FontSize = 22;
            Assert.Equal(shows ? ["drawn over: 自動"] : [], Described());
        }
        finally
        {
            Atlas.Place = shown;
        }
    }

    [Fact]
    public void A_hint_of_an_empty_state_is_reported_while_one_of_its_places_shows_what_fills_it()
    {
        // A team's window: two seats, each with a member's face hidden until someone takes it, and the hint of what shows once the team
        // is formed.
        var window = Frame(Root, 0, 0, 500, 400);
        var seats = new[] { -60f, 60f }.Select(x => Add<Widget>(window.Owner, x, 60, 100, 160, name: "Seat").Owner).ToArray();
        var faces = seats.Select(seat => Picture(seat, "Face", 0, 0, 80, 80).Owner).ToArray();
        foreach (var face in faces)
            face.SetActive(false);
        var hint = Label(window.Owner, "編好隊伍後，這裡會顯示各種成功機率。", 0, -120, 460, 40);
        hint.FontSize = 20;
        EmptyHint.On(hint.Owner, faces);
        Assert.Empty(Faults());

        faces[1].SetActive(true);
        Assert.Equal(["an empty state's hint beside what fills it: 編好隊伍後，這裡會顯示各種成功機率。"], Described());
    }

    [Theory]
    [InlineData(0, 0, 1.2f, true)]
    [InlineData(300, 0, 1.2f, false)]
    [InlineData(0, 0, 4f, false)]
    public void A_cut_out_picture_of_a_figure_where_a_model_stands_about_as_large_is_the_figure_drawn_twice(float x, float y, float scale, bool twice)
    {
        var stage = Frame(Root, 0, 0, 900, 600);
        // A character's full picture, cut out along her outline and faded, behind her model on the stage.
        var full = Add<Picture>(stage.Owner, x, y, 120 * scale, 160 * scale, name: "Full");
        full.Texture = Texture.Paint(64, 64, at => Vector2.Distance(at, new Vector2(0.5f)) < 0.45f ? Color.White : new Color(1, 1, 1, 0));
        full.Color = new Color(1, 1, 1, 0.4f);
        var figure = stage.Owner.AddChild("Figure");
        var mesh = figure.Add(new MeshRenderer { Mesh = Mesh.Quad(120, 160), SharedMaterial = new Material(ShaderNames.Toon) });
        mesh.RenderQueue = Panel.Around(stage.Owner)!.RenderQueue + 1;
        Assert.Equal(twice, Described().Contains("a figure drawn twice: Full"));
    }
}
