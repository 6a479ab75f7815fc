/*
 * Covers small widgets and shared screen helpers, one behaviour to a test, on the fresh root that
 * ScreenTest makes for it. Some tests put bare components on new objects, others show a built
 * template or spawn a prefab. Frames are stepped where an effect waits for the engine, such as
 * layout, a destroyed object or a watcher's update; assertions with no frame before them require
 * the effect at once.
 */
namespace Greenvine.Game.Tests.UI;

public sealed class SmallWidgetTests : ScreenTest
{
    [Fact]
    public void A_rooms_progress_mark_stands_in_the_middle_of_its_pill()
    {
        var bar = Show<ExqRoomBar>(ExqRoomBar.Build);
        foreach (var mark in bar.m_agoProgressMark)
        {
            // One mark is shown at a time, so each is measured with the others off.
            Array.ForEach(bar.m_agoProgressMark, other => other.SetActive(other == mark));
            Frames(1);
            var (pill, label) = (mark.Get<Widget>()!.BoxIn(null), mark.GetBelow<Label>()!);
            // The printed text's box is brought into world space, where the pill's box already is,
            // so that their centres can be compared.
            var words = label.PrintedBox.Transformed(label.Owner.WorldMatrix);
            // Dividing by the scale turns the world offset back into layout units: 0.5 in the
            // world at a scale of 0.5 is 1 unit, which is already too far across.
            var off = (words.Center - pill.Center) / mark.WorldScale.X;
            Assert.True(Math.Abs(off.X) < 1 && Math.Abs(off.Y) < 2, $"{label.PlainText}: {off.X:0.#}, {off.Y:0.#} units from the middle of {pill.Size / mark.WorldScale.X}");
        }
    }

    [Fact]
    public void A_screen_finds_its_parts_by_name_in_a_table_made_on_first_use()
    {
        var screen = Root.AddChild("Screen").Add<UIBase>();
        screen.Owner.AddChild("Leaf").Add<Label>();
        // Two labels share the name Leaf, and the table keeps the one met later, here the one
        // inside Box.
        var later = screen.Owner.AddChild("Box").AddChild("Leaf").Add<Label>();
        Assert.Same(later, screen.GetComponentFromName<Label>("Leaf"));

        var added = screen.Owner.AddChild("Added").Add<Label>();
        // The first lookup has already made the table, so a label added since is missed until
        // UpdateScriptList builds it again.
        Assert.Null(screen.GetComponentFromName<Label>("Added"));
        screen.UpdateScriptList<Label>();
        Assert.Same(added, screen.GetComponentFromName<Label>("Added"));

        // The result tells whether there was anything to remove: the screen has no button, but it
        // has labels.
        Assert.False(screen.RemoveItems<Button>());
        Assert.True(screen.RemoveItems<Label>());
        Frames(1);
        Assert.Empty(screen.Owner.GetAllBelow<Label>(includeInactive: true));
        // Box held a label only in its child, so it must outlast the removal.
        Assert.NotNull(screen.Owner.FindBelow("Box"));
    }

    [Fact]
    public void A_screen_clones_only_the_templates_that_it_keeps()
    {
        var screen = Root.AddChild("Screen").Add<UIBase>();
        // The empty entry comes first, so the search by name has to step over it to reach Row.
        screen.Objects = [null, Root.AddChild("Row")];
        var parent = Root.AddChild("Parent");
        parent.Layer = Layers.Dialog;

        var row = screen.InstantiatePrefab(parent, "Row")!;
        Assert.Equal((parent, Layers.Dialog), (row.Parent, row.Layer));
        // Names are matched by case, so "row" finds nothing and gives null instead of throwing.
        Assert.Null(screen.InstantiatePrefab(parent, "row"));
        Assert.NotNull(screen.InstantiatePrefab<SceneObject>("Row"));
        // Row is a bare object: asking for the object gives a clone, asking for a component on it
        // gives null.
        Assert.Null(screen.InstantiatePrefab<Component>("Row"));
    }

    [Fact]
    public void A_screen_handed_to_the_shared_root_keeps_its_place_on_screen_and_takes_the_shared_layer()
    {
        var common = Prefab.Spawn<Game_UI_Common>("System/Services/Game_UI_Common", Root);
        // The shared root is moved off the centre, so a screen that kept its local position
        // instead of its world one would land elsewhere and fail the distance check.
        common.Owner.LocalPosition = new Vector3(50, 60, 0);
        var (popup, banner) = (Root.AddChild("Popup"), Root.AddChild("Banner"));
        (popup.Position, banner.Position) = (new Vector3(120, -40, 0), new Vector3(-300, 200, 0));
        popup.Layer = banner.Layer = Layers.Dialog;

        common.RegistUI(popup, always: false);
        common.RegistUI(banner, always: true);

        Assert.Equal((common.m_trCancelEnableRoot, common.m_trAlwaysRoot), (popup.Parent, banner.Parent));
        // The small tolerance allows for float rounding when the position is worked out again
        // under the new parent.
        Assert.True(Vector3.Distance(new Vector3(120, -40, 0), popup.Position) < 0.01f && Vector3.Distance(new Vector3(-300, 200, 0), banner.Position) < 0.01f);
        Assert.Equal((common.Owner.Layer, common.Owner.Layer), (popup.Layer, banner.Layer));
    }

    [Fact]
    public void Tidying_the_shared_screens_lists_drops_the_empty_entries_and_keeps_the_order()
    {
        var common = Prefab.Spawn<Game_UI_Common>("System/Services/Game_UI_Common", Root);
        var (first, second, third) = (SceneObject.NewTemplate("First"), SceneObject.NewTemplate("Second"), SceneObject.NewTemplate("Third"));
        (common.m_agoCreatePrefabs, common.m_agoCreateAlwaysPrefabs) = ([null, first, null, second], [third, null]);

        // Both lists are tidied in one call: null, first, null, second becomes first, second.
        common.AdjustList();

        Assert.Equal([first, second], common.m_agoCreatePrefabs);
        Assert.Equal([third], common.m_agoCreateAlwaysPrefabs);
    }

    [Fact]
    public void A_slot_makes_its_window_once_and_anew_after_letting_it_go()
    {
        var common = Prefab.Spawn<Game_UI_Common>("System/Services/Game_UI_Common", Root);
        var slot = new SpawnPrefabData { m_goPrefab = Root.AddChild("Window").Add<Probe>().Owner };

        // Passing false makes the window but leaves it inactive, and GetObject then hands out that
        // same window without switching it on.
        slot.Create(false);
        Assert.Same(common.m_trCancelEnableRoot, slot.m_trRoot);
        Assert.Same(common.m_trCancelEnableRoot, slot.m_goInstance!.Parent);
        var window = slot.GetObject<Probe>();
        Assert.Same(window, slot.GetObject<Probe>());
        Assert.False(window.Owner.IsActive);

        slot.ReleaseInstance();
        Frames(1);
        // With no instance left, GetObject makes one itself, and this one is active.
        var again = slot.GetObject<Probe>();
        Assert.NotSame(window, again);
        Assert.True(again.Owner.IsActive);
    }

    [Fact]
    public void Page_markers_light_the_current_page_and_ignore_pages_that_do_not_exist()
    {
        var pages = Root.AddChild("Pages").Add<UIPageGrid>();
        pages.m_sGrid = pages.Owner.AddChild("Grid").Add<Grid>();
        pages.m_goGridObject = pages.Owner.AddChild("Marker");
        pages.m_goGridObject.Add<Sprite>();
        (pages.m_sNormalColor, pages.m_sEnableColor) = (Color.White, Color.Red);

        pages.Init(3);
        // Pages count from 0, so with three pages -1 and 3 are both out of range and page 0, lit
        // by Init, stays lit. The markers' names count from 1, padded to four digits.
        pages.Change(-1);
        pages.Change(3);
        Assert.Equal("0001 0002 0003", string.Join(' ', Markers().Select(marker => marker.Owner.Name)));
        Assert.Equal([Color.Red, Color.White, Color.White], Markers().Select(marker => marker.Color));
        Assert.False(pages.m_goGridObject.IsActive);

        pages.Change(2);
        Assert.Equal([Color.White, Color.White, Color.Red], Markers().Select(marker => marker.Color));
        // A second Init replaces the markers and does not add to them; the frame lets the old ones
        // go before the count.
        pages.Init(2);
        Frames(1);
        Assert.Equal(2, pages.PageNum);
        Assert.Equal(2, Markers().Count);

        // Looks the markers up afresh at each call. The pattern marker hangs beside the grid and
        // not below it, so it is not among them.
        List<Sprite> Markers() => pages.m_sGrid.Owner.GetAllBelow<Sprite>();
    }

    /// <summary>
    /// Nine states show nine icons. The tenth makes all the icons give way to the one mark, unless
    /// the list has no mark, when all ten are shown.
    /// </summary>
    [Theory]
    [InlineData(9, true, 9, false)]
    [InlineData(10, true, 0, true)]
    [InlineData(10, false, 10, false)]
    public void Too_many_states_show_one_mark_for_all_when_the_list_has_one(int states, bool hasMark, int icons, bool marked)
    {
        MasterData.AbnormalState = new() { List = [.. Enumerable.Range(1, 12).Select(id => new AbnormalState { id = id, icon = $"icon_{id}" })] };
        MasterData.AbnormalState.MakeMap();
        var list = Show<AbnormalStateIconList>(AbnormalStateIconList.Build);
        // The mark is held here because the list's own field may be cleared next, and its state is
        // still checked at the end.
        var mark = list.m_goAll!;
        if (!hasMark)
            list.m_goAll = null;

        list.MakeObject([.. Enumerable.Range(1, states).Select(id => (EAbnormalState)id)]);
        Assert.Equal(icons, list.UsedItems.Count(icon => icon.Owner.IsActive));
        Assert.Equal(marked, mark.IsActive);
        // The ids start at 1 and the list's indexes at 0, so the icon at index 0 must show icon_1.
        Assert.All(list.UsedItems, icon => Assert.Equal("icon_" + (list.GetIndex(icon) + 1), icon.m_scrIcon!.SpriteName));
    }

    [Fact]
    public void A_colour_watcher_follows_the_tints_below_it_and_leaves_when_it_has_nothing_to_watch()
    {
        var box = Root.AddChild("Box");
        var tinted = box.AddChild("Tinted").Add<ColorBox>();
        var watcher = box.Add<UIWidgetChangeChecker>();
        tinted.Color = Color.Red;
        Frames(1);
        Assert.Equal(Color.Red, Assert.Single(watcher.m_asInfo!).prevColor);

        var bare = Root.AddChild("Bare").Add(new UIWidgetChangeChecker { m_bInChild = false });
        Frames(2);
        // The variable still refers to the removed component, so this relies on the component's
        // own == treating a destroyed one as null; Assert.Null would look at the reference alone.
        Assert.True(bare == null);
        Assert.True(watcher != null);
    }

    [Fact]
    public void A_title_set_as_soon_as_its_banner_is_made_is_shown_and_then_hidden()
    {
        var banner = Prefab.Spawn<GetDegreePerform>("UI/UI_GetDegree", Root);
        // No frame has run since the spawn, so the banner must accept a title before its first
        // update.
        banner.SetDegree(new MasterDegreeInfo { NAME = "新生", TYP = 1, RTY = 1 });
        Frames(2);
        Assert.Contains("新生", Seen);

        Seconds(4);
        Assert.False(banner.Owner.IsActive);
        banner.SetDegree(new MasterDegreeInfo { NAME = "學徒", TYP = 1, RTY = 2 });
        Frames(2);
        Assert.Contains("學徒", Seen);
        // Hidden icons are counted too, so a second title must not leave the first one's icon
        // behind.
        Assert.Single(banner.Owner.GetAllBelow<DegreeIcon>(includeInactive: true));
    }

    [Fact]
    public void A_colour_controller_adds_to_what_its_label_shows_and_finds_its_label_again_when_asked()
    {
        var owner = Root.AddChild("Colours");
        var first = owner.AddChild("First").Add<Label>();
        var colours = owner.Add<UILabelColorController>();

        colours.SetText("甲");
        colours.AddText("乙");
        colours.AddText("丙", new Color(1, 0.5f, 0));
        // The colour is written as hex with fractions cut off: 0.5 of 255 is 127.5, which becomes
        // 127, or 7F. Only the coloured piece is wrapped in tags.
        Assert.Equal("甲乙[c][FF7F00]丙[-][/c]", first.Text);

        first.Owner.Destroy();
        Frames(1);
        var second = owner.AddChild("Second").Add<Label>();
        // The first label is gone, so Init makes the controller look for one again. The text
        // gathered on the old label does not carry over.
        colours.Init();
        colours.AddText("丁");
        Assert.Equal("丁", second.Text);
    }

    [Fact]
    public void Linked_objects_are_listed_once_and_follow_their_owner_in_and_out()
    {
        var owner = Root.AddChild("Owner");
        var links = owner.Add<LinkActive>();
        var (mark, shade) = (Root.AddChild("Mark"), Root.AddChild("Shade"));
        links.AddLinkObj(mark);
        // Linking the same object twice, or linking null, must do no harm.
        links.AddLinkObj(mark);
        links.AddLinkObj(null);

        owner.SetActive(false);
        // Shade is not linked yet, so it stays on while mark goes off with the owner.
        Assert.Equal((false, true), (mark.IsActive, shade.IsActive));
        links.AddLinkObj(shade);
        owner.SetActive(true);
        Assert.Equal((true, true), (mark.IsActive, shade.IsActive));
        owner.SetActive(false);
        Assert.Equal((false, false), (mark.IsActive, shade.IsActive));
    }

    [Fact]
    public void A_clip_event_reaches_the_callback_last_given_and_none_without_one()
    {
        var events = Root.AddChild("Clip").Add<AnimEventCtrl>();
        var heard = new List<string>();
        // With no callback set, the event must pass without an error.
        events.EventCallback();

        events.SetCallback(() => heard.Add("first"));
        // A new callback replaces the last one, and null clears it, so three events leave a single
        // "second".
        events.SetCallback(() => heard.Add("second"));
        events.EventCallback();
        events.SetCallback(null);
        events.EventCallback();

        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void A_click_button_takes_touches_as_its_button_or_its_event_trigger_does_and_none_without_either()
    {
        var withButton = Root.AddChild("WithButton");
        withButton.AddChild("Button").Add<Button>();
        var buttoned = withButton.Add<Widget_ClickButton>();
        var withEvents = Root.AddChild("WithEvents");
        withEvents.AddChild("Events").Add<PointerEvents>();
        var triggered = withEvents.Add<Widget_ClickButton>();
        var bare = Root.AddChild("Bare").Add<Widget_ClickButton>();

        // Without a button or an event trigger below it, the widget reports that it takes no
        // touches.
        Assert.Equal((true, true, false), (buttoned.IsEnableTouch(), triggered.IsEnableTouch(), bare.IsEnableTouch()));
        buttoned.SetEnableTouch(false);
        triggered.SetEnableTouch(false);
        Assert.Equal((false, false), (buttoned.IsEnableTouch(), triggered.IsEnableTouch()));
    }
}
