namespace Greenvine.Game.Tests.UI;

public sealed class KitTests : ScreenTest
{
    [Fact]
    public void Fixed_parts_keep_their_size_and_elastic_ones_share_the_rest()
    {
        Show<Probe>((ui, _) =>
        {
            var row = ui.Size(600, 200).AsRow(10).Padding(20);
            row.Icon(size: 40).Named("icon");
            row.Column(column => column.Gauge(Palette.Gold).Named("gauge"));
            row.Plate().Width(100).Named("plate").Badge().At(Pivot.TopRight, 4, -6).Named("badge");
        });

        Assert.Equal(new Box(-280, -20, -240, 20), BoxOf("icon"));
        Assert.Equal(new Box(-230, 66, 170, 80), BoxOf("Sprite"));
        Assert.Equal(new Box(180, -80, 280, 80), BoxOf("plate"));
        Assert.Equal(new Box(242, 62, 276, 86), BoxOf("badge"));
    }

    [Fact]
    public void A_footer_ends_its_column_and_a_grid_closes_up_around_its_centre()
    {
        Show<Probe>((ui, _) =>
        {
            ui.Size(600, 400).AsColumn().Text("question");
            var grid = ui.Footer().Grid(100, 60, gap: 20, from: Pivot.Center);
            grid.Card().Hidden();
            grid.Card().Named("first");
            grid.Card().Named("second");
        });
        Frames(1);

        Assert.Equal(new Box(-110, -200, -10, -140), BoxOf("first"));
        Assert.Equal(new Box(10, -200, 110, -140), BoxOf("second"));
    }

    [Fact]
    public void A_row_of_buttons_closes_up_over_the_buttons_that_code_hides_and_opens_again()
    {
        var probe = Show<Probe>((ui, _) =>
        {
            var window = ui.Size(600, 400).AsColumn();
            window.Text("question");
            var answers = window.Row(gap: 20);
            answers.Button("left").Size(100, 50).Named("left");
            answers.Button("right").Size(100, 50).Named("right");
            var footer = window.Footer();
            footer.Button("取消").Size(160, 60).Named("cancel");
            footer.Button("確定").Size(160, 60).Named("decide");
        });
        Frames(1);
        var (cancel, left) = (BoxOf("cancel"), BoxOf("left"));
        Assert.Equal((-172f, -300f), (cancel.Min.X, left.Min.X));

        foreach (var name in new[] { "decide", "left" })
            probe.Owner.FindBelow(name)!.SetActive(false);
        Frames(1);
        Assert.Equal((-80f, 80f), (BoxOf("cancel").Min.X, BoxOf("cancel").Max.X));
        Assert.Equal((-300f, -200f), (BoxOf("right").Min.X, BoxOf("right").Max.X));

        foreach (var name in new[] { "decide", "left" })
            probe.Owner.FindBelow(name)!.SetActive(true);
        Frames(1);
        Assert.Equal((cancel, left), (BoxOf("cancel"), BoxOf("left")));
    }

    [Fact]
    public void Text_takes_its_colour_from_the_surface_beneath_it()
    {
        var probe = Show<Probe>((ui, _) =>
        {
            var window = ui.Window();
            window.Text(Style.Bad);
            window.Plate().Row().Text(Style.Bad);
            ui.Text(Style.Bad);
        });

        Assert.Equal(
            [(Palette.Red, TextEffect.None), (Palette.Coral, TextEffect.None), (Palette.Coral, TextEffect.Outline)],
            probe.GetAllBelow<Label>().Select(label => (label.Color, label.Effect)));
    }

    [Fact]
    public void A_lambda_is_refused_as_a_binding() =>
        Assert.Throws<ArgumentException>(() => Show<Probe>((ui, probe) => ui.Button("go", onTap: () => probe.Note("template"))));

    [Fact]
    public void Tabs_switch_their_pages_and_a_disabled_one_takes_no_tap()
    {
        var probe = Show<Probe>((ui, probe) =>
        {
            var window = ui.Window().AsStack();
            var tabs = window.Tabs();
            foreach (var order in Enum.GetValues<EOrder>())
                tabs.Tab($"{order}", 1).Showing(window.Text($"page {order}")).OnChange(probe.Note, $"{order}").Add<OrderTab>();
        });
        var (up, down) = (probe.GetAllBelow<OrderTab>()[0], probe.GetAllBelow<OrderTab>()[1]);

        up.Init(enable: true, select: true);
        down.Init(enable: false, select: false);
        Tap("eDESC");
        Assert.Empty(probe.Heard);
        Assert.True(down.m_goDisable!.IsActive);
        Assert.Equal(["page eASC"], Seen.Where(text => text.StartsWith("page")));

        down.Init(enable: true, select: false);
        Tap("eDESC");
        Assert.Equal(["page eDESC"], Seen.Where(text => text.StartsWith("page")));
    }

    [Fact]
    public void A_clip_window_hides_when_its_out_clip_ends()
    {
        var window = Show<UIWindowBase>((ui, window) =>
        {
            ui.Dialog(400, 300, body => body.Button("close", onTap: window.OnClose));
            window.m_sAnimCtrl = ui.InAndOut();
        });
        window.Bringin();
        Frames(3);
        Assert.InRange(window.Get<Panel>()!.Alpha, 0.05f, 0.95f);

        Settle();
        Tap("close");
        Settle();
        Assert.False(window.Owner.IsActive);
    }

    [Fact]
    public void A_dialog_that_belongs_to_one_side_of_a_screen_opens_in_the_middle_of_it()
    {
        Show<Probe>((ui, _) =>
        {
            var side = ui.Group("Side").Size(400, 500).At(Pivot.TopLeft, 20, 100);
            side.Child<Probe>((dialog, _) => dialog.Dialog(600, 300, body => body.Text("question"))).Cover();
        });
        Settle();

        Assert.Equal(new Box(-300, -150, 300, 150), BoxOf("Window"));
    }

    [Theory]
    // At 4:3 the window shows 240 units more than the layout, in height, which the screen takes; at 21:9 (2560 × 1080) 426.7 more in
    // width, which the screen's body leaves to its backdrop, standing in the middle as it is laid out.
    [InlineData(1024, 768, 800, 800, 20, 380)]
    [InlineData(2560, 1080, 800, 560, 20, 380)]
    public void A_screens_windows_of_sizes_of_their_own_keep_their_distance_from_its_edges_between_its_bars(
        int width, int height, float windowWidth, float windowHeight, float slotsApart, float sideCardWidth)
    {
        Show<Probe>((ui, _) =>
        {
            ui.Ribbon("標題", null);
            // Under the ribbon, 60 units from the foot: it takes the height beyond the layout, and keeps its width, far from the sides.
            ui.Window().Named("Tall").Size(800, 560).At(Pivot.Center, y: -20);
            // Three cards side by side, 30 units from the sides, share the width beyond it by their sizes; bare slots stand apart.
            var cards = ui.Group("Cards").Cover().AsRow(20).Centered();
            foreach (var name in new[] { "Left", "Middle", "Right" })
                cards.Window().Named(name).Size(name == "Middle" ? 420 : 380, 100);
            var slots = ui.Group("Slots").Cover().AsRow(20).Centered();
            slots.Group("Slot1").Size(590, 60).Text("first");
            slots.Group("Slot2").Size(590, 60).Text("second");
            // A dialog stays in the middle at its own size, though it comes as near the sides.
            ui.Child<Probe>((dialog, _) => dialog.Dialog(1100, 160, body => body.Text("question"))).Cover();
        });
        Display.Resize(width, height);
        Frames(2);

        Assert.Equal(new Vector2(windowWidth, windowHeight), BoxOf("Tall").Size);
        Assert.Equal(sideCardWidth, BoxOf("Left").Size.X, 0.5f);
        Assert.Equal(BoxOf("Middle").Size.X, BoxOf("Left").Size.X * 420 / 380, 1f);
        Assert.Equal(slotsApart, BoxOf("Slot2").Center.X - BoxOf("Slot1").Center.X - 590, 1f);
        Assert.Equal(new Vector2(1100, 160), BoxOf("Window").Size);
        Display.Resize(UiRoot.Width, UiRoot.Height);
    }

    [Theory]
    // The screen's body is 1216 wide at the layout's shape and keeps that width at 21:9, in the middle: neither window takes the 426.7
    // beyond, whether or not the one of a size of its own holds recycled rows made for its width, as a bag's rows of six cells.
    [InlineData(1280, 720, false, 770, 422)]
    [InlineData(2560, 1080, false, 770, 422)]
    [InlineData(2560, 1080, true, 770, 422)]
    public void A_window_of_a_size_of_its_own_beside_one_that_takes_the_room_there_is_keeps_the_width_it_is_laid_out_at_in_a_wider_window(
        int width, int height, bool recycled, float listWidth, float sideWidth)
    {
        Show<Probe>((ui, _) => ui.Screen("道具", null, screen =>
        {
            var list = screen.Window().Named("List").Width(770);
            if (recycled)
                list.WrapList<Probe>(list.Add<Cells>(), rowSize: 100, (row, _) => row.Grid(100, 100, 6));
            screen.Window().Named("Side");
        }));
        Display.Resize(width, height);
        Frames(2);

        Assert.Equal(listWidth, BoxOf("List").Size.X, 1f);
        Assert.Equal(sideWidth, BoxOf("Side").Size.X, 1f);
        Display.Resize(UiRoot.Width, UiRoot.Height);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void A_window_along_the_foot_from_side_to_side_goes_out_to_the_sides_its_strips_cards_sharing_the_room(int width, int height)
    {
        // A list of places along the foot, from the left edge to a column of buttons at the right, with four cards in its strip's view
        // and two more past it; and a window over the foot's middle, far from the sides, which keeps its width as the screen's body.
        Show<Probe>((ui, _) =>
        {
            ui.Column().Named("Side").Size(112, 600).At(Pivot.TopRight, 20, 92).Text("選單");
            var window = ui.Window().Named("Bar").Size(1062, 248).At(Pivot.BottomLeft, 18, 12).Padding(28, 20, 28, 16);
            var strip = window.Strip(228, 164, gap: 10);
            for (var card = 1; card <= 6; card++)
                strip.Content.Card().Named($"Card{card}").Text("地點");
            strip.EndArrows();
            ui.Window().Named("Note").Size(600, 80).At(Pivot.Top, 0, 40);
        });
        var atLayout = (Side: BoxOf("Side"), Bar: BoxOf("Bar"));
        Display.Resize(width, height);
        Frames(3);

        var (screen, bar, side) = (Root.Get<UiRoot>()!.View, BoxOf("Bar"), BoxOf("Side"));
        Assert.Equal(18, bar.Min.X - screen.Min.X, 1f);
        Assert.Equal(atLayout.Side.Min.X - atLayout.Bar.Max.X, side.Min.X - bar.Max.X, 1f);
        Assert.Equal(248, bar.Height, 1f);
        // The view shows four whole cards, as at the layout's shape, and the fifth starts past its end.
        var cards = Enumerable.Range(1, 5).Select(card => BoxOf($"Card{card}")).ToList();
        var view = cards[0].Min.X - 8;
        Assert.Equal((bar.Width - 2 * (28 + ScrollNode.ArrowLane) - 30) / 4, cards[0].Width, 1f);
        Assert.Equal(cards[0].Width + 10, cards[1].Min.X - cards[0].Min.X, 1f);
        Assert.True(cards[3].Max.X <= bar.Max.X - 28 - ScrollNode.ArrowLane + 1 && cards[4].Min.X >= cards[3].Max.X + 9,
            $"The cards end at {cards[3].Max.X} and {cards[4].Min.X} in a view from {view} to {bar.Max.X - 28 - ScrollNode.ArrowLane}.");
        Assert.Equal(600, BoxOf("Note").Width, 1f);
        Display.Resize(UiRoot.Width, UiRoot.Height);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void A_wide_buttons_glyph_keeps_beside_its_words_once_the_window_changes_shape(int width, int height)
    {
        Show<Probe>((ui, probe) => ui.Screen("禮物箱", null, screen =>
        {
            screen.Window().Named("List");
            var side = screen.Window().Named("Side").Width(340).Column(gap: 12);
            side.Spacer();
            side.Button("最早排序", Style.Neutral, null, Glyph.Order).Named("Sort").Wide();
        }));
        Frames(2);
        Display.Resize(width, height);
        Frames(2);

        var button = Root.FindBelow("Sort")!;
        var glyph = button.Children.First(child => child.Get<Label>() == null).Get<Widget>()!.BoxIn(Root);
        var caption = button.FindBelow("Text")!.Get<Label>()!;
        var words = caption.BoxIn(Root);
        var wordsFrom = caption.Alignment == TextAlignment.Left ? words.Min.X : (words.Min.X + words.Max.X - caption.PrintedSize.X) / 2;
        var face = button.Get<Widget>()!.BoxIn(Root);
        Assert.True(glyph.Max.X <= wordsFrom + 1, $"The glyph ({glyph.Min.X}-{glyph.Max.X}) reaches over its words from {wordsFrom}.");
        // The glyph and the words stand together in the button's middle.
        var middle = (glyph.Min.X + wordsFrom + caption.PrintedSize.X) / 2;
        Assert.True(Math.Abs(middle - (face.Min.X + face.Max.X) / 2) <= 4,
            $"glyph {glyph.Min.X}-{glyph.Max.X} words {words.Min.X}-{words.Max.X} printed {caption.PrintedSize.X} {caption.Alignment} face {face.Min.X}-{face.Max.X}");
        Display.Resize(UiRoot.Width, UiRoot.Height);
    }

    [Fact]
    public void A_row_of_tabs_over_a_window_that_takes_the_room_there_is_keeps_its_height_in_a_taller_window()
    {
        Show<Probe>((ui, _) => ui.Screen("排行榜", null, screen =>
        {
            var left = screen.Column(gap: 8).Grow(1);
            left.Row(gap: 6).Named("Tabs").Height(52).Tab("全部", 7).Width(170);
            left.Window().Named("Board").Wide().Tall();
            screen.Window().Named("Side").Width(340);
        }));
        Display.Resize(1024, 768);
        Frames(2);

        // The screen's body is 592 high at the layout's shape, 240 more at 4:3: all of it the board's.
        Assert.Equal(592 - 52 - 8 + 240, BoxOf("Board").Size.Y, 1f);
        Display.Resize(UiRoot.Width, UiRoot.Height);
    }

    [Theory]
    [InlineData(2560, 1080, true, 1240, 650)]
    [InlineData(1024, 768, true, 1240, 650)]
    [InlineData(2560, 1080, false, 1240, 650)]
    [InlineData(1024, 768, false, 1240, 890)]
    public void A_window_over_a_shade_stands_in_the_middle_at_its_own_size_however_near_the_edges_it_comes(
        int width, int height, bool shaded, float windowWidth, float windowHeight)
    {
        // A player's card 20 in from the layout's sides and 35 from its top and foot: over a shade it lies over another screen, which
        // shows around it; without one it is the screen's own window and takes the height beyond the layout, not the width.
        Show<Probe>((ui, _) =>
        {
            if (shaded)
                ui.Shade();
            ui.Window().Named("Card").Size(1240, 650);
        });
        Display.Resize(width, height);
        Frames(2);

        Assert.Equal(windowWidth, BoxOf("Card").Size.X, 1f);
        Assert.Equal(windowHeight, BoxOf("Card").Size.Y, 1f);
        Assert.Equal(shaded, Root.FindBelow("Card")!.Get<InTheMiddle>() != null);
        Display.Resize(UiRoot.Width, UiRoot.Height);
    }

    [Theory]
    [InlineData(false, false, 760)]
    [InlineData(true, false, 520)]
    [InlineData(true, true, 760)]
    public void A_window_keeps_its_height_where_words_of_its_own_stand_between_it_and_the_screens_edge(bool titled, bool onAHiddenPage, float height)
    {
        // A backdrop's picture above the window may lie under it as it grows; a title placed just above it may not, unless it belongs
        // to a page that does not show with the window.
        Show<Probe>((ui, _) =>
        {
            ui.Ribbon("標題", null);
            // What the screen shows starts hidden, as many a screen's parts do until they open.
            var shown = ui.Group("Shown").Cover().Hidden();
            shown.Sprite("plate").Named("Painting").Size(300, 60).At(Pivot.Center, 0, 290);
            if (titled)
                (onAHiddenPage ? shown.Group("Page").Cover().Hidden() : shown).Band().Named("Heading").Size(300, 40).At(Pivot.Center, 0, 280).Text(Style.Title, "勝利");
            shown.Window().Named("Tall").Size(800, 520).At(Pivot.Center, y: -20);
        });
        Root.FindBelow("Shown")!.SetActive(true);
        Display.Resize(1024, 768);
        Frames(2);

        Assert.Equal(height, BoxOf("Tall").Size.Y);
        Display.Resize(UiRoot.Width, UiRoot.Height);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_lists_rows_and_the_parts_at_their_right_take_its_width_at_every_shape(int columns)
    {
        Show<Probe>((ui, _) =>
        {
            ui.Ribbon("標題", null);
            var list = ui.Window().Named("Board").Cover(40, 60).List(90, columns, gap: 10);
            list.Content.Item<Probe>((row, _) =>
            {
                var card = row.Card().Cover().Named("Card");
                card.Text(Style.Strong, "名稱").Wide().Named("Name");
                card.Badge("!").At(Pivot.TopRight, 6, 6).Named("Mark");
            }).Named("RowTemplate");
        });
        Settle();
        var template = Root.FindBelow("RowTemplate", includeInactive: true)!;
        var grid = Root.GetBelow<Grid>()!;
        SceneObject Copy(SceneObject of)
        {
            var copy = Util.InstantiateInChildren(of, grid.Owner, false, false, true);
            copy.SetActive(true);
            grid.Reposition();
            Frames(2);
            return copy;
        }

        var rows = new[] { Copy(template), Copy(template) };
        // Room the rows leave in the window, and the mark's inset from its card's right, at the layout's shape and at two others.
        (float Room, float MarkInset) Measured(SceneObject row)
        {
            var cards = rows.Append(row).Select(copy => copy.FindBelow("Card")!.Get<Widget>()!.BoxIn(Root)).ToList();
            var card = cards[^1];
            var span = cards.Aggregate((a, b) => a.Join(b));
            return (BoxOf("Board").Width - span.Width, card.Max.X - row.FindBelow("Mark")!.Get<Widget>()!.BoxIn(Root).Max.X);
        }

        var atLayout = Measured(rows[0]);
        foreach (var (width, height) in new[] { (2560, 1080), (1024, 768), (1920, 810) })
        {
            Display.Resize(width, height);
            Frames(2);
            // A row copied from one that is shown, as some lists make theirs, takes the list's width once.
            var copied = Copy(rows[0]);
            Assert.Equal(atLayout.Room, Measured(rows[1]).Room, 1f);
            Assert.Equal(atLayout.MarkInset, Measured(rows[1]).MarkInset, 1f);
            Assert.Equal(atLayout.MarkInset, Measured(copied).MarkInset, 1f);
            Assert.Equal(rows[1].FindBelow("Card")!.Get<Widget>()!.Width, copied.FindBelow("Card")!.Get<Widget>()!.Width, 1f);
            copied.Destroy();
            grid.Reposition();
        }

        Display.Resize(UiRoot.Width, UiRoot.Height);
    }

    sealed class Cells : UIWrapListBase
    {
        protected override void InitItem(int index, SceneObject target)
        {
        }
    }

    Box BoxOf(string name)
    {
        // A bare slot is found by the words centred in it.
        var found = Root.FindBelow(name)!;
        var widget = found.Get<Widget>();
        var box = (widget != null ? widget : found.Children[0].Get<Widget>()!).BoxIn(Root);
        return new Box(Vector2.Round(box.Min), Vector2.Round(box.Max));
    }

    [Fact]
    public void The_button_switcher_sets_every_active_button_under_its_root_and_leaves_the_hidden_ones()
    {
        var root = Root.AddChild("Buttons");
        var (near, deep, hidden) = (root.AddChild("Near").Add<Button>(), root.AddChild("Row").AddChild("Deep").Add<Button>(), root.AddChild("Hidden").Add<Button>());
        hidden.Owner.SetActive(false);
        var switcher = Root.AddChild("Switch").Add(new UIEnableButtonSwitcher { m_goRoot = root });

        switcher.Set(false);
        Assert.Equal((false, false, true), (near.Enabled, deep.Enabled, hidden.Enabled));
        switcher.Set(true);
        Assert.Equal((true, true, true), (near.Enabled, deep.Enabled, hidden.Enabled));

        // Without a root it switches the buttons under its own object.
        var own = root.Add(new UIEnableButtonSwitcher());
        own.Set(false);
        Assert.Equal((false, false), (near.Enabled, deep.Enabled));
    }

    [Fact]
    public void An_inventory_tab_is_named_by_its_first_label()
    {
        var category = Root.AddChild("Category").Add<InventoryCategoryTab>();
        var caption = category.Owner.AddChild("Caption");
        caption.Add<Label>().Text = "武器";
        caption.SetActive(false);
        category.Owner.AddChild("Count").Add<Label>().Text = "12";
        var sub = Root.AddChild("Sub").Add<InventorySubCategoryTab>();
        sub.Owner.AddChild("Caption").Add<Label>().Text = "草藥";

        Assert.Equal(("武器", "草藥"), (category.GetName(), sub.GetName()));
    }

    sealed class OrderTab : TabItem<EOrder>;
    [Theory]
    [InlineData("/30", null)]
    [InlineData("/", "30")]
    public void A_levels_limit_follows_its_number_at_once_and_the_mark_keeps_the_rows_gap(string slash, string? limit)
    {
        // "Lv 30/30", the number in a box wider than it, the limit written with its slash or after a slash of its own.
        Show<Probe>((ui, _) =>
        {
            var row = ui.Size(400, 60).AsRow(8);
            row.Text(Style.Caption, "Lv").Named("mark");
            row.Text(Style.Title, "30").Width(60).Named("level");
            row.Text(Style.Body, slash).Named("slash");
            if (limit != null)
                row.Text(Style.Body, limit).Named("limit");
        });
        Frames(2);

        var words = new[] { "mark", "level", "slash", "limit" }.Select(Words).Where(box => box.HasArea).ToList();
        Assert.Equal(6, words[1].Min.X - words[0].Max.X, 0.5f);
        for (var i = 2; i < words.Count; i++)
            Assert.Equal(NumberBesideMark.LimitGap, words[i].Min.X - words[i - 1].Max.X, 0.5f);
        Assert.DoesNotContain(LayoutCheck.Find((int)Tier.Screen), fault => fault.Problem.StartsWith("a number far"));
    }

    // Where a label's words stand, in the screen's units, or nothing for a label that is not there.
    Box Words(string name)
    {
        var found = Root.FindBelow(name);
        var label = found != null ? found.Get<Label>() : null;
        if (label == null)
            return Box.Empty;
        var (box, printed) = (label.BoxIn(Root), label.PrintedBox);
        return new Box(box.Min + printed.Min - label.LocalBox.Min, box.Min + printed.Max - label.LocalBox.Min);
    }
}
