namespace Greenvine.Game.Tests.DevTools;

using Greenvine.Game.Tests.UI;

public sealed class OverlayTests : ScreenTest
{
    DebugManagerGUI store = null!;
    DebugGUI overlay = null!;

    void Open(int entries = 0)
    {
        var holder = new SceneObject("Overlay");
        store = holder.Add<DebugManagerGUI>();
        for (var i = 0; i < entries; i++)
            store.logList.Add(new($"line {i}", i % 2 == 1 ? DebugManagerGUI.LogType.Warning : DebugManagerGUI.LogType.Log));
        overlay = holder.Add<DebugGUI>();
        overlay.IsEnabled = true;
        Frames(2);
    }

    DebugGUILogPage LogPage => overlay.Get<DebugGUILogPage>()!;

    static Color ColourOf(string text) => OnScreen.Texts().Last(seen => seen.Text == text).Label.Color;

    [Fact]
    public void It_draws_nothing_until_it_is_enabled_and_then_its_top_page()
    {
        var overlay = new SceneObject("Overlay").Add<DebugGUI>();
        Frames(2);
        Assert.DoesNotContain(DebugGUITopPage.Caption, Seen);

        overlay.IsEnabled = true;
        Frames(2);
        Assert.Superset(new HashSet<string> { "Top", "Log", DebugGUITopPage.Caption, "1 / 1", "-", "+" }, Seen.ToHashSet());
    }

    [Fact]
    public void An_empty_log_shows_the_three_kinds_and_a_single_page()
    {
        Open();
        Tap("Log");
        Frames(1);

        Assert.Superset(new HashSet<string> { "Debug", "Warning", "Error", "1" }, Seen.ToHashSet());
        Assert.DoesNotContain("2", Seen);
        Assert.Equal(DebugGUI.Page.Log, overlay.mPage);
    }

    [Fact]
    public void Pages_hold_a_thousand_entries_and_a_hidden_kind_leaves_the_others()
    {
        Open(2500);
        Tap("Log");
        Frames(1);
        Assert.Superset(new HashSet<string> { "1", "2", "3" }, Seen.ToHashSet());
        Assert.DoesNotContain("4", Seen);

        Tap("3");
        Frames(1);
        var shown = LogPage.ShownEntries(store.logList).ToList();
        Assert.Equal(("line 2000", "line 2499", 500), (shown[0].msg, shown[^1].msg, shown.Count));
        Assert.Contains("line 2001", Seen);

        Tap("Warning");
        Frames(1);
        Assert.DoesNotContain(LogPage.ShownEntries(store.logList), entry => entry.logType == DebugManagerGUI.LogType.Warning);
        Assert.Contains("line 2000", Seen);
        Assert.DoesNotContain("line 2001", Seen);
        Assert.Equal((Color.White, Color.Green), (ColourOf("Warning"), ColourOf("Debug")));
    }

    [Fact]
    public void With_two_pages_there_is_one_group_that_both_group_buttons_keep()
    {
        Open();
        Tap("-");
        Tap("+");
        Frames(1);

        Assert.Equal((1, 0), (DebugGUI.GroupMax, overlay.mPageGroupIndex));
        Assert.Contains("1 / 1", Seen);
    }

    [Theory]
    [InlineData(-1, DebugManagerGUI.LogType.Warning, false, 5)]
    [InlineData(0, DebugManagerGUI.LogType.Error, true, 4)]
    public void The_mask_adds_removes_and_flips_kinds(int start, DebugManagerGUI.LogType kind, bool shownAfterFlip, int added)
    {
        var page = new SceneObject("Page").Add<DebugGUILogPage>();
        page.mDrawType = start;
        page.ReverseDrawType(kind);
        Assert.Equal(shownAfterFlip, page.CheckMask(kind));

        page.mDrawType = 0;
        page.AddDrawType(DebugManagerGUI.LogType.Log);
        page.AddDrawType((DebugManagerGUI.LogType)added);
        page.RemoveDrawType(DebugManagerGUI.LogType.Log);
        Assert.Equal(added & ~1, page.mDrawType);
    }

    [Fact]
    public void The_store_keeps_nothing_that_is_added()
    {
        var store = new SceneObject("Store").Add<DebugManagerGUI>();
        store.AddLog("a", DebugManagerGUI.LogType.Error);
        store.AddDebugLog("b");
        store.AddWarningLog("c");
        store.AddErrorLog("d");

        Assert.Empty(store.GetLogList());
        Assert.Same(store, DebugManagerGUI.Instance);
        Assert.Equal(10000, DebugManagerGUI.GetLogMax());
    }
}
