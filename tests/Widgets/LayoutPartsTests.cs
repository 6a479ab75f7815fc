namespace Greenvine.Widgets.Tests;

/// <summary>What overhanging and scrolling parts may not do, though they may stick out: each fault as a player sees it, and its mend.</summary>
public class LayoutPartsTests : LayoutTest
{
    [Fact]
    public void Texts_of_one_row_may_not_run_into_each_other_nor_wrap_or_shrink_beside_each_other_even_on_a_plate_that_overhangs()
    {
        var plate = Add<ColorBox>(Root, 0, 0, 200, 40, name: "Plate");
        plate.Role = LayoutRole.Overhang;
        var level = Label(plate.Owner, "Lv26", -70, 0, 60, 30);
        level.Overflow = TextOverflow.Resize;
        var name = Label(plate.Owner, "走路菇", -10, 0, 80, 30);
        name.Alignment = TextAlignment.Left;
        Assert.Equal(["runs into another text: 走路菇"], Described());

        name.Owner.LocalPosition += new Vector3(30, 0, 0);
        Assert.Empty(Faults());

        name.Text = "WWWWWWWWW";
        name.FontSize = 17;
        name.Size = new Vector2(80, 44);
        Assert.Equal(["wrapped beside another text: WWWWWWWWW"], Described());

        name.MaxLines = 1;
        name.Size = new Vector2(130, 30);
        name.Owner.LocalPosition += new Vector3(25, 0, 0);
        Assert.Equal(["shrunk beside another text: WWWWWWWWW"], Described());

        name.Size = new Vector2(180, 30);
        name.Owner.LocalPosition += new Vector3(25, 0, 0);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_badge_may_lie_on_the_corner_of_a_picture_but_not_over_a_text_or_a_star_of_what_it_marks()
    {
        var card = Add<ColorBox>(Root, 0, 0, 300, 120, name: "Card");
        card.Role = LayoutRole.Frame;
        Add<Picture>(card.Owner, -100, 0, 90, 90, name: "Picture");
        var name = Label(card.Owner, "提姆", 40, 20, 120, 30);
        name.Alignment = TextAlignment.Left;
        var star = Add<Picture>(card.Owner, 110, -30, 26, 26, name: "Star");
        var icon = Add<Picture>(card.Owner, -10, -30, 44, 44, name: "Icon");
        var badge = Add<ColorBox>(card.Owner, -60, 40, 34, 24, name: "Badge");
        badge.Role = LayoutRole.Overhang;
        Assert.Empty(Faults());

        badge.Owner.LocalPosition = new Vector3(-10, 22, 0);
        Assert.Equal(["badge over what it marks: 提姆"], Described());

        badge.Owner.LocalPosition = new Vector3(115, -28, 0);
        Assert.Equal(["badge over what it marks: Badge"], Described());
        Assert.Equal(star.Owner, Faults()[0].Other);

        // A wide badge on the corner of an icon barely larger than itself covers only that corner.
        star.Owner.SetActive(false);
        badge.Size = new Vector2(58, 24);
        badge.Owner.LocalPosition = new Vector3(-22, -56, 0);
        Assert.Empty(Faults());

        badge.Owner.LocalPosition = new Vector3(-10, -30, 0);
        Assert.Equal(["badge over what it marks: Badge"], Described());
        Assert.Equal(icon.Owner, Faults()[0].Other);
    }

    [Fact]
    public void A_badge_that_says_a_word_is_wider_than_a_mark_and_still_may_not_lie_over_a_text_of_what_it_marks()
    {
        var card = Add<ColorBox>(Root, 0, 0, 300, 90, name: "Card");
        card.Role = LayoutRole.Frame;
        var level = Label(card.Owner, "3/20", 100, 20, 80, 30);
        var badge = Add<ColorBox>(card.Owner, 110, 48, 96, 24, name: "Badge");
        badge.Role = LayoutRole.Overhang;
        Label(badge.Owner, "等級提升！", 0, 0, 90, 20);
        Assert.Empty(Faults());

        // Its lower edge over the top of the text, as little as a touch that a player sees.
        badge.Owner.LocalPosition = new Vector3(110, 36, 0);
        Assert.Equal(["badge over what it marks: 3/20"], Described());
        Assert.Equal(level.Owner, Faults()[0].Other);

        // A wide plate that says nothing, such as a selection's glow, is no badge, and a glow lets the words show through.
        badge.Owner.Children[0].SetActive(false);
        badge.Color = new Color(1, 1, 1, 0.3f);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_row_of_tabs_over_a_lists_top_lies_over_a_row_scrolled_partly_under_it_but_not_over_one_wholly_in_view()
    {
        // Tabs over the top of a column whose list the player scrolled, its first row halfway out at the top.
        var column = Add<Widget>(Root, 0, 0, 400, 300, name: "Column").Owner;
        var view = AddScrollView(Add<Widget>(column, 0, 0, 400, 200, name: "Lists").Owner, 400, 200);
        view.KeepsInBounds = false;
        var row = Add<ColorBox>(view.Owner, 0, 70, 380, 80, name: "Row").Owner;
        Label(row, "1章", -120, 20, 60, 30);
        Add<ColorBox>(view.Owner, 0, -20, 380, 80, name: "Row2");
        Add<ColorBox>(view.Owner, 0, -110, 380, 80, name: "Row3");
        var tabs = Add<Widget>(column, -100, 100, 160, 30, name: "Tabs");
        tabs.Role = LayoutRole.Overhang;
        Label(tabs.Owner, "主線", 0, 0, 80, 28);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("badge over"));

        // The same row at rest wholly in view, under the tabs that lie over its words.
        row.LocalPosition = new Vector3(0, 50, 0);
        tabs.Owner.LocalPosition = new Vector3(-100, 85, 0);
        Assert.Contains("badge over what it marks: 1章", Described());
    }

    [Fact]
    public void A_close_button_left_in_sight_under_the_shade_of_a_window_opened_over_its_own_is_reported()
    {
        // A menu with its corner close button, and a small window opened over it behind a shade, beside the button.
        var menu = Frame(Root, 0, 0, 800, 400);
        Add<Picture>(menu.Owner, 380, 180, 52, 52, name: "Close").Role = LayoutRole.Closes;
        var shade = Add<ColorBox>(Root, 0, 0, 1280, 720, name: "Shade");
        shade.Color = new Color(0, 0, 0, 0.62f);
        var dialog = Frame(Root, -100, 0, 500, 260);
        Assert.Contains("a close button left under another window's shade: Close", Described());

        // With no window over the shade, the menu has it to itself; nor is a shade drawn before the button its.
        dialog.Owner.SetActive(false);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a close button left"));
        shade.Owner.SiblingIndex = 0;
        dialog.Owner.SetActive(true);
        Assert.DoesNotContain(Described(), fault => fault.StartsWith("a close button left"));
    }

    [Fact]
    public void A_list_that_cannot_scroll_may_not_cut_its_last_row_flat()
    {
        var view = AddScrollView(Root, 400, 200);
        for (var row = 0; row < 3; row++)
        {
            var card = Add<ColorBox>(view.Owner, 0, 60 - row * 85, 380, 80, name: $"Row{row}").Owner;
            Label(card, $"第{row + 1}列", 0, 15, 200, 30);
        }

        // Scrolled a little by the player, it cuts its rows at both ends on purpose.
        Frames(20);
        DragBy(view, new Vector2(0, 5));
        Assert.Empty(Faults());

        view.Enabled = false;
        Assert.Equal(["cut by its list, with no scroll to reach it: View"], Described());
    }

    [Fact]
    public void The_rows_of_a_list_that_nothing_clips_stay_inside_the_padding_of_their_window()
    {
        // A window of 300 × 400 whose edge and ornaments take 20 units; its title takes the top 60, the rows the rest.
        var window = Add<ColorBox>(Root, 0, 0, 300, 400, name: "Party");
        (window.Role, window.PaddingLow, window.PaddingHigh) = (LayoutRole.Frame, new Vector2(20), new Vector2(20));
        var rows = window.Owner.AddChild("Rows");
        rows.LocalPosition = new Vector3(0, 120, 0);
        var grid = rows.Add(new Grid { PerLine = 1, CellHeight = 90, Pivot = Pivot.Top });
        for (var row = 0; row < 4; row++)
        {
            var card = Add<ColorBox>(grid.Owner, name: $"Row{row}");
            (card.Size, card.Role) = (new Vector2(260, 80), LayoutRole.Frame);
            Label(card.Owner, $"第{row + 1}列", 0, 0, 200, 30);
        }

        grid.Reposition();
        Assert.Equal(["a row over its window's edge: Row3"], Described());

        grid.CellHeight = 80;
        foreach (var card in grid.Owner.Children)
            card.Get<ColorBox>()!.Height = 76;
        grid.Reposition();
        Assert.Empty(Faults());

        // A window that leaves no room at its edge, such as a plain panel, has nothing to run over.
        grid.CellHeight = 90;
        grid.Reposition();
        (window.PaddingLow, window.PaddingHigh) = (Vector2.Zero, Vector2.Zero);
        Assert.Empty(Faults());
    }

    [Fact]
    public void The_labels_of_a_map_that_overhangs_may_not_lie_over_each_other()
    {
        var map = Add<Widget>(Root, 0, 0, 2000, 1400, name: "Map");
        map.Role = LayoutRole.Overhang;
        var mill = Add<Widget>(map.Owner, 100, 50, 10, 10, name: "Mill").Owner;
        Label(mill, "風車村", 0, 0, 100, 30);
        var dusk = Add<Widget>(map.Owner, 140, 60, 10, 10, name: "Dusk").Owner;
        Label(dusk, "暮色入口", 0, 0, 120, 30);
        Assert.Equal(["runs into another text: 暮色入口"], Described());

        dusk.LocalPosition = new Vector3(140, 110, 0);
        Assert.Empty(Faults());

        // On plates of their own, the names are clear of each other only where the plates are.
        foreach (var place in new[] { mill, dusk })
        {
            var plate = Add<ColorBox>(place, 0, 0, 150, 36, name: "Plate");
            plate.Role = LayoutRole.Frame;
            place.Children[0].SetParent(plate.Owner);
        }
        dusk.LocalPosition = new Vector3(140, 82, 0);
        Assert.Equal(["runs into another text: 暮色入口"], Described());

        dusk.LocalPosition = new Vector3(140, 92, 0);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_map_that_cannot_be_panned_keeps_its_names_clear_of_the_bars_on_the_screens_edge()
    {
        var view = AddScrollView(Root, 1280, 720, ScrollAxes.Both);
        var map = Add<Widget>(view.Owner, 0, 0, 1152, 720, name: "Map");
        map.Role = LayoutRole.Overhang;
        var garden = Add<Widget>(map.Owner, -430, 300, 10, 10, name: "Garden").Owner;
        var plate = Add<ColorBox>(garden, 0, 0, 160, 32, name: "Plate");
        plate.Role = LayoutRole.Frame;
        Label(plate.Owner, "妖精之庭", 0, 0, 120, 26);
        var lake = Add<Widget>(map.Owner, 200, -300, 10, 10, name: "Lake").Owner;
        Label(lake, "月影湖畔", 0, 0, 120, 26);
        // A ribbon that runs on past the left edge, and a window opened at the foot of the screen.
        var ribbon = Add<Picture>(Root, -500, 312, 400, 64, name: "Ribbon");
        ribbon.Role = LayoutRole.Overhang;
        var window = Add<ColorBox>(Root, 0, -238, 1000, 240, name: "GateList");
        window.Role = LayoutRole.Frame;
        Frames(2);
        Assert.False(view.CanScroll);
        Assert.Equal(["a map's name under a bar of its screen: 妖精之庭"], Described());

        garden.LocalPosition = new Vector3(-430, 230, 0);
        Assert.Empty(Faults());

        // A map larger than the screen brings a name out from under a bar as it is panned.
        garden.LocalPosition = new Vector3(-430, 300, 0);
        map.Size = new Vector2(1600, 1000);
        view.UpdateScrollBars();
        Assert.True(view.CanScroll);
        Assert.Empty(Faults());
    }

    [Fact]
    public void Marks_of_two_points_of_the_world_may_not_lie_on_each_other()
    {
        var marks = Sheet(90);
        var root = Add<Widget>(marks.Owner, 0, 0, 1280, 720, name: "OverHead");
        root.Role = LayoutRole.FollowsWorld;
        var enemy = Add<Widget>(root.Owner, 0, 0, 0, 0, name: "EnemyInfo").Owner;
        Label(enemy, "Lv2 青草果凍", 0, 0, 140, 24);
        var talk = Add<Widget>(root.Owner, 200, 0, 0, 0, name: "Talk").Owner;
        Add<Picture>(talk, 0, 0, 56, 56, name: "TalkMark");
        Assert.Empty(Faults());

        talk.LocalPosition = new Vector3(80, 10, 0);
        Assert.Equal(["world mark over another: TalkMark"], Described());

        // The farther gives way.
        Area.Of(enemy).Alpha = 0;
        Assert.Empty(Faults());

        // The parts of one mark, such as a gauge's plate and the weakness on its edge, are one mark.
        var gauge = Add<Widget>(marks.Owner, -300, 0, 200, 60, name: "Gauge");
        gauge.Role = LayoutRole.FollowsWorld;
        Label(gauge.Owner, "青草果凍", 0, 0, 160, 30);
        Add<Picture>(gauge.Owner, 90, 10, 30, 30, name: "Weak");
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_mark_that_stands_for_a_thing_is_left_over_once_the_thing_is_put_away_or_gone()
    {
        // A balloon over the guide fairy, and a name over a creature: each shows while what it stands for is there.
        var marks = Sheet(90);
        var root = Add<Widget>(marks.Owner, 0, 0, 1280, 720, name: "OverHead");
        root.Role = LayoutRole.FollowsWorld;
        var (fairy, creature) = (Root.AddChild("Fairy"), Root.AddChild("Creature"));
        var balloon = Add<Widget>(root.Owner, -300, 100, 0, 0, name: "Balloon").Owner;
        Add<Picture>(balloon, 0, 0, 56, 56, name: "Wonder");
        Follows.On(balloon, fairy);
        var name = Add<Widget>(root.Owner, 300, 100, 0, 0, name: "Name").Owner;
        Label(name, "Lv2 青草果凍", 0, 0, 140, 24);
        Follows.On(name, creature);
        Assert.Empty(Faults());

        fairy.SetActive(false);
        creature.Destroy();
        Assert.Equal(["left over after what it stands for has gone: Wonder", "left over after what it stands for has gone: Lv2 青草果凍"],
            Described());

        // A mark put away with its thing is not seen, and is no fault.
        balloon.SetActive(false);
        name.SetActive(false);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_mark_that_follows_the_world_may_lie_neither_over_a_HUD_button_nor_half_under_a_HUD_panel()
    {
        var hud = Sheet(100);
        AddButton(hud.Owner, "地圖", 560, 260);
        var panel = Add<ColorBox>(hud.Owner, -520, 100, 220, 300, name: "Party");
        panel.Role = LayoutRole.Frame;
        var marks = Sheet(90);
        var mark = Add<Widget>(marks.Owner, 0, 0, 60, 60, name: "QuestMark");
        mark.Role = LayoutRole.FollowsWorld;
        Add<ColorBox>(mark.Owner, 0, 0, 48, 48, name: "Mark");
        Assert.Empty(Faults());

        mark.Owner.LocalPosition = new Vector3(560, 270, 0);
        Assert.Equal(["world mark over the HUD: Mark"], Described());

        mark.Owner.LocalPosition = new Vector3(-420, 100, 0);
        Assert.Equal(["world mark over the HUD: Mark"], Described());
        Assert.Equal(panel.Owner, Faults()[0].Other);
    }

    [Fact]
    public void A_window_opened_over_another_shows_one_close_button_and_keeps_its_title_off_the_title_below()
    {
        // Both among the screens, above the HUD.
        Dialog(Sheet(HudBelow + 200), "其他", 0, 0, 600, 400);
        Assert.Empty(Faults());

        var serial = Dialog(Sheet(HudBelow + 210), "輸入兌換碼", 0, 0, 560, 360);
        Assert.Equal(["a second close button: Close", "over the title of the window below: Plaque"], Described());

        serial.Owner.LocalPosition = new Vector3(0, -60, 0);
        Assert.Equal(["a second close button: Close"], Described());
    }

    [Fact]
    public void A_windows_title_over_a_badge_of_the_screen_beneath_its_shade_is_over_no_title()
    {
        // A menu's button with its count badge half under the end of a window's title plaque, the window opened over a shade.
        var menu = Sheet(190);
        var button = Add<ColorBox>(menu.Owner, 130, 170, 120, 100, name: "Alter");
        button.Role = LayoutRole.Frame;
        var badge = Add<ColorBox>(button.Owner, 0, 30, 30, 30, name: "Badge");
        badge.Role = LayoutRole.Overhang;
        Label(badge.Owner, "5", 0, 0, 24, 24);
        Dialog(Sheet(210), "分享", 0, 0, 560, 360);

        Assert.DoesNotContain(Described(), found => found.StartsWith("over the title"));
    }

    [Fact]
    public void A_message_keeps_the_looks_gap_from_the_buttons_below_it_and_a_caption_may_stand_close_over_its_slot()
    {
        var window = Add<ColorBox>(Root, 0, 0, 600, 360, name: "Window");
        window.Role = LayoutRole.Frame;
        var message = Label(window.Owner, "「妖精之粉」能在一定時間內\n提高地圖上的", 0, 40, 500, 80);
        message.Overflow = TextOverflow.ResizeHeight;
        var button = AddButton(window.Owner, "Decide", 0, -40);
        Frames(1);
        var below = (message.Owner.LocalPosition.Y - message.Size.Y / 2) - (button.Owner.LocalPosition.Y + 25);
        button.Owner.LocalPosition -= new Vector3(0, 16 - below + 10, 0);
        Assert.Empty(Faults());

        button.Owner.LocalPosition += new Vector3(0, 20, 0);
        Assert.Equal(["closer than the gap to a button: 「妖精之粉」能在一定時間內\n提高地圖上的"], Described());

        message.Text = "裝備";
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_message_keeps_the_looks_gap_from_the_rule_under_its_title()
    {
        var window = Add<ColorBox>(Root, 0, 0, 600, 360, name: "Window");
        window.Role = LayoutRole.Frame;
        Label(window.Owner, "有更新資料可以下載", 0, 120, 400, 30);
        var rule = Add<Picture>(window.Owner, 0, 96, 520, 4, name: "Rule");
        var message = Label(window.Owner, "大約有12千字節的更新資料。\n確定開始下載嗎？", 0, 0, 500, 80);
        message.Overflow = TextOverflow.ResizeHeight;
        Frames(1);
        var top = message.Owner.LocalPosition.Y + message.Size.Y / 2;
        message.Owner.LocalPosition += new Vector3(0, 94 - 16 - 2 - top, 0);
        Assert.Empty(Faults());

        message.Owner.LocalPosition += new Vector3(0, 6, 0);
        Assert.Equal(["closer than the gap to a rule: 大約有12千字節的更新資料。\n確定開始下載嗎？"], Described());

        // A thick bar is a picture, not a rule.
        rule.Size = new Vector2(520, 30);
        rule.Owner.LocalPosition += new Vector3(0, 13, 0);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_text_keeps_clear_of_the_line_drawn_inside_its_windows_edge()
    {
        var window = Add<ColorBox>(Root, 0, 0, 1040, 672, name: "Window");
        window.Role = LayoutRole.Frame;
        window.Lining = 12;
        var note = Label(window.Owner, "達成課題時，獎勵會自動送到學園的「禮物箱」。", 0, -336 + 10 + 15, 900, 30);
        Assert.Equal(["a text on its window's line: 達成課題時，獎勵會自動送到學園的「禮物箱」。"], Described());

        // With the room of the window's top above it, the note stands clear of the line.
        note.Owner.LocalPosition += new Vector3(0, 12, 0);
        Assert.Empty(Faults());

        // Beside the line at a side edge, as at the foot.
        var side = Label(window.Owner, "剩餘", -520 + 10 + 30, 0, 60, 30);
        Assert.Equal(["a text on its window's line: 剩餘"], Described());
        side.Owner.LocalPosition += new Vector3(8, 0, 0);
        Assert.Empty(Faults());

        // A window whose art draws no such line has none to keep clear of.
        window.Lining = 0;
        Assert.Empty(Faults());
    }

    ColorBox Dialog(Panel sheet, string title, float x, float y, float width, float height)
    {
        var shade = Add<ColorBox>(sheet.Owner, 0, 0, 1280, 720, name: "Shade");
        shade.Color = new Color(0, 0, 0, 0.5f);
        var window = Add<ColorBox>(sheet.Owner, x, y, width, height, name: "Window");
        window.Role = LayoutRole.Frame;
        var plaque = Add<ColorBox>(window.Owner, 0, height / 2, 260, 56, name: "Plaque");
        plaque.Role = LayoutRole.Overhang;
        plaque.Color = new Color(0.2f, 0.3f, 0.2f, 1);
        Label(plaque.Owner, title, 0, 0, 200, 30);
        var close = Add<ColorBox>(window.Owner, width / 2 - 14, height / 2 - 14, 52, 52, name: "Close");
        close.Role = LayoutRole.Closes;
        return window;
    }

    Panel Sheet(int depth)
    {
        var panel = Root.AddChild<Panel>($"Sheet{depth}");
        panel.Depth = depth;
        return panel;
    }
}
