/*
 * Checks the debug overlay: its top and log pages, the store that holds the log lines, the mask
 * that hides kinds of line, and the user start button. Most page tests call Open, which puts a
 * store and an enabled overlay on one object, then tap captions and run frames so that the page
 * redraws. Results are read both from the components and from the texts on screen. The mask and
 * the store are also tested alone, without an overlay.
 */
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

    /// <summary>
    /// The same text can be on screen more than once; the last match is the one used.
    /// </summary>
    static Color ColourOf(string text) => OnScreen.Texts().Last(seen => seen.Text == text).Label.Color;

    [Fact]
    public void It_draws_nothing_until_it_is_enabled_and_then_its_top_page()
    {
        var overlay = new SceneObject("Overlay").Add<DebugGUI>();
        Frames(2);
        Assert.DoesNotContain(DebugGUITopPage.Caption, Seen);

        overlay.IsEnabled = true;
        Frames(2);
        // Superset lets other texts be on screen and asks only that these are among them.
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
        // 2500 entries at 1000 a page make three pages, the last one holding 500.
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
        // A hidden kind has a white button and a shown one a green button.
        Assert.Equal((Color.White, Color.Green), (ColourOf("Warning"), ColourOf("Debug")));
    }

    [Fact]
    public void With_two_pages_there_is_one_group_that_both_group_buttons_keep()
    {
        Open();
        Tap("-");
        Tap("+");
        Frames(1);

        // The highest group number is 1 and the index counts from 0, so neither "-" nor "+" has
        // anywhere to go and the caption stays "1 / 1".
        Assert.Equal((1, 0), (DebugGUI.GroupMax, overlay.mPageGroupIndex));
        Assert.Contains("1 / 1", Seen);
    }

    /// <summary>
    /// The mask has one bit per kind. A start of -1 has all bits set, so flipping Warning hides it;
    /// a start of 0 has none, so flipping Error shows it.
    /// </summary>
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
        // Log is bit 1. Adding 5 sets bits 4 and 1, and removing Log leaves 4; adding 4 leaves 4
        // as well.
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

    [Fact]
    public void Clearing_the_store_leaves_one_empty_page_and_its_click_and_the_top_page_s_log_hook_change_nothing()
    {
        Open(1500);
        // Neither this call nor the hook on the next line may clear the lines, close the overlay
        // or leave the top page.
        store.OnClickDebugGUI();
        overlay.Get<DebugGUITopPage>()!.onGuiLog();
        Frames(1);
        Assert.Equal(1500, store.GetLogList().Count);
        Assert.True(overlay.IsEnabled);
        Assert.Contains(DebugGUITopPage.Caption, Seen);

        store.ClearLog();
        Tap("Log");
        Frames(1);
        Assert.Empty(store.GetLogList());
        // An empty log still has page 1, so the page buttons never run out.
        Assert.Contains("1", Seen);
        Assert.DoesNotContain("2", Seen);
    }

    sealed class Lined : GuiComponent
    {
        /// <summary>
        /// Runs between the two labels, so a test can slip extra drawing in and see how far the
        /// lower label moves.
        /// </summary>
        public Action? Between;

        public override void OnGUI()
        {
            GuiLayout.BeginArea(new GuiRect(100, 100, 400, 300));
            GuiLayout.Label("上");
            Between?.Invoke();
            GuiLayout.Label("下");
            GuiLayout.EndArea();
        }
    }

    [Fact]
    public void A_line_takes_two_units_of_height_in_its_colour_and_gives_the_colour_back()
    {
        var panel = new SceneObject("Gui").Add<Lined>();
        Frames(2);
        var plain = Below();
        panel.Between = () => DebugGUI.DrawLine(Color.Red);
        Frames(2);

        // Screen heights count up from the bottom, so a label pushed down has a smaller Y and the
        // difference is positive. The range asks for at least the line's two units and allows some
        // extra.
        Assert.InRange(plain - Below(), 2f, 12f);
        // A line that left its red set would tint the label drawn after it.
        Assert.Equal(Color.White, ColourOf("下"));
        Assert.Equal(ColourOf("上"), ColourOf("下"));

        static float Below() => OnScreen.Texts().Last(seen => seen.Text == "下").ScreenRect.Center.Y;
    }

    [Fact]
    public void A_start_button_names_its_user_and_id_keeps_the_ids_and_does_nothing_when_tapped()
    {
        var button = Show<DebugStartButton>((ui, start) => start.m_sButton = ui.Button("使用者").AsButton());
        button.Init("小藤", "1002", "device-7", "測試帳號");
        Settle();

        Assert.Contains("小藤 ( ID : 1002 )", Seen);
        Tap("小藤 ( ID : 1002 )");
        // The ids are the same after the tap as Init stored them.
        Assert.Equal(("1002", "device-7", "測試帳號"), (button.m_sID, button.m_sGUID, button.m_sCOM));
        Assert.Contains("小藤 ( ID : 1002 )", Seen);
    }
}
