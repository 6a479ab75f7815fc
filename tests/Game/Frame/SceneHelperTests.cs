/*
 * Checks the helpers that work on scene objects and components, together with the shared records,
 * the time scale and the version lists. The tests build small trees by hand and call the helpers
 * directly; only the time test steps the engine, because a frame's delta exists only after a
 * frame. Scene and time scale are static, so the constructor clears the scene and Dispose resets
 * both for the next test.
 */
using Greenvine.Widgets;

namespace Greenvine.Game.Tests;

/// <summary>The helpers every screen uses on the object tree, the run's records, the time scale and the version lists.</summary>
[Collection("Engine")]
public sealed class SceneHelperTests : IDisposable
{
    public SceneHelperTests()
    {
        EngineLoop.Clear();
        Log.Enabled = false;
    }

    public void Dispose()
    {
        System_TimeManager.SetTimeScale_Default();
        EngineLoop.Clear();
    }

    [Fact]
    public void A_sub_window_is_copied_from_its_template_only_when_there_is_none_yet()
    {
        var template = new SceneObject("Window");
        template.Add<Panel>();
        var root = new SceneObject("Root");

        // With null the template is copied under the root. Passing the made panel back in returns
        // that same panel, so repeated calls leave a single child.
        var made = Util.GetInstance<Panel>(null, template, root);
        Assert.Same(root, made.Owner.Parent);
        Assert.NotSame(template, made.Owner);
        Assert.Same(made, Util.GetInstance(made, template, root));
        Assert.Single(root.Children);
    }

    [Fact]
    public void A_component_is_found_by_a_part_of_its_object_s_name_also_when_hidden()
    {
        var root = new SceneObject("Root");
        var first = root.AddChild("Frame").Add<Panel>();
        var hidden = root.AddChild("Slot").AddChild("ItemIcon01");
        var icon = hidden.Add<Panel>();
        hidden.SetActive(false);

        // "Item" is found inside "ItemIcon01" although that object is inactive. Without a name the
        // first Panel in tree order is taken, here the one on Frame.
        Assert.Same(icon, Util.FindObjectFromName<Panel>(root, "Item"));
        Assert.Same(first, Util.FindObjectFromName<Panel>(root));
        Assert.Null(Util.FindObjectFromName<Panel>(root, "Badge"));
    }

    [Fact]
    public void A_window_opened_over_another_lifts_every_panel_below_it_hidden_or_not()
    {
        var root = new SceneObject("Root");
        var own = root.Add<Panel>();
        var inner = root.AddChild("Inner");
        var panel = inner.Add<Panel>();
        (own.Depth, panel.Depth) = (2, 5);
        inner.SetActive(false);
        var beside = new SceneObject("Beside").Add<Panel>();

        Util.AddUIDepth(root, 10);

        // The amount is added to each panel's own depth, 2 + 10 and 5 + 10, so their order among
        // themselves is kept. Beside is not under the root and stays at 0.
        Assert.Equal((12, 15, 0), (own.Depth, panel.Depth, beside.Depth));
    }

    [Fact]
    public void An_object_is_active_only_with_all_its_parents()
    {
        var parent = new SceneObject("Parent");
        var child = parent.AddChild("Child");
        Assert.True(child.GetActive());

        parent.SetActive(false);
        Assert.False(child.GetActive());
        Assert.True(child.IsActive);
    }

    /// <summary>
    /// The test is whether value &amp; flag equals flag. Sword | Bow is 3 and Bow | Staff is 6; 3
    /// &amp; 6 is 2, not 6, so one shared bit is not enough. None has no bits and is held by every
    /// value.
    /// </summary>
    [Theory]
    [InlineData(ItemFilter.Sword | ItemFilter.Bow, ItemFilter.Bow, true)]
    [InlineData(ItemFilter.Sword | ItemFilter.Bow, ItemFilter.Bow | ItemFilter.Staff, false)]
    [InlineData(ItemFilter.Sword, ItemFilter.None, true)]
    [InlineData(ItemFilter.None, ItemFilter.Staff, false)]
    public void A_filter_holds_a_flag_when_it_has_every_bit_of_it(ItemFilter value, ItemFilter flag, bool expected) =>
        Assert.Equal(expected, Util.HasFlag(value, flag));

    [Fact]
    public void Flags_of_two_different_kinds_are_refused()
    {
        var refused = Assert.Throws<ArgumentException>(() => Util.HasFlag(ItemFilter.Bow, DayOfWeek.Monday));
        // Message is compared as a whole, so the exception has to be made without a parameter
        // name, which .NET would append to the text.
        Assert.Equal("flag 的型與現在的instance型不一致。", refused.Message);
    }

    [Fact]
    public void The_last_of_a_list_is_its_last_element_or_nothing()
    {
        Assert.Equal(3, ListHelper.Last([1, 2, 3]));
        // An empty list gives the type's default instead of throwing, so for numbers a 0 may mean
        // either an empty list or a last element of 0.
        Assert.Equal(0, ListHelper.Last(new List<int>()));
        Assert.Null(ListHelper.Last(Array.Empty<string>()));
    }

    [Fact]
    public void The_run_s_records_are_made_once_and_the_holder_is_the_one_made_last()
    {
        Assert.Same(System_GlobalValue.GetSystemInfo(), System_GlobalValue.GetSystemInfo());
        Assert.Same(System_GlobalValue.GetNetworkInfo(), System_GlobalValue.GetNetworkInfo());
        Assert.Same(System_GlobalValue.GetGameInfo(), System_GlobalValue.GetGameInfo());

        var holder = new SceneObject("Globals").Add<System_GlobalValue>();
        Assert.Same(holder, System_GlobalValue.GetInst());
    }

    [Fact]
    public void Initialising_the_user_s_record_gives_fresh_default_sound_options()
    {
        var user = new DB_UserInfo();
        // Keeps the record from before Initialize, with Voice muted, to show that the options
        // object is replaced and not reset in place. Until then the Music volume reads 0.
        var before = user.stOptionData;
        before.SetSound_Mute(DB_OptionData.eSoundKind.Voice, true);
        Assert.Equal(0, user.stOptionData.GetSound_Volume(DB_OptionData.eSoundKind.Music));

        user.Initialize();

        Assert.NotSame(before, user.stOptionData);
        Assert.Equal((0.2f, 1f, 1f, false), (user.stOptionData.GetSound_Volume(DB_OptionData.eSoundKind.Music),
            user.stOptionData.GetSound_Volume(DB_OptionData.eSoundKind.Sound), user.stOptionData.GetSound_Volume(DB_OptionData.eSoundKind.Voice),
            user.stOptionData.IsSound_Mute(DB_OptionData.eSoundKind.Voice)));
    }

    [Fact]
    public void Movers_follow_the_time_scale_last_set_and_the_menu_reads_the_frame_s_scaled_time()
    {
        var menu = new SceneObject("Menu").Add<System_MenuManager>();
        System_TimeManager.SetTimeScale(0.5f);
        // The mover scale follows the setting at once, whereas the menu's delta is checked only
        // after a step.
        Assert.Equal(0.5f, System_TimeManager.GetMoverTimeScale());

        EngineLoop.Step();
        Assert.Equal(EngineLoop.FrameSeconds * 0.5f, menu.GetDeltaTime(), 5);
    }

    [Fact]
    public void A_version_list_finds_a_path_lists_a_timing_and_equals_another_entry_by_entry()
    {
        // The default hash makes two entries with equal path and timing equal throughout, so the
        // copy below differs only once its hash is changed.
        static VersionData Entry(string path, EAssetDownloadTiming timing, string hash = "h") => new() { path = path, timing = timing, hash = hash };
        var list = new VersionList { list = [Entry("a", EAssetDownloadTiming.eADV), Entry("b", EAssetDownloadTiming.eBATTLE), Entry("c", EAssetDownloadTiming.eADV)] };

        Assert.Same(list.list[1], list.Find("b"));
        Assert.Null(list.Find("d"));
        Assert.Equal(["a", "c"], list.GetTimingList(EAssetDownloadTiming.eADV).Select(entry => entry.path));

        var same = new VersionList { list = [.. list.list.Select(entry => Entry(entry.path, entry.timing))] };
        Assert.True(list.Compare(same));
        same.list[2].hash = "other";
        Assert.False(list.Compare(same));
        // The first two entries match, so this fails only on the length: a shorter list that is a
        // prefix does not count as equal.
        Assert.False(list.Compare(new VersionList { list = [.. list.list.Take(2)] }));
    }

    /// <summary>
    /// Each named flag has a bit of its own, so combinations stay distinct, and None at 0 supplies
    /// the case of a flag without bits.
    /// </summary>
    [Flags]
    public enum ItemFilter
    {
        None = 0,
        Sword = 1,
        Bow = 2,
        Staff = 4,
    }
}
