/*
 * Lists the lines held by DebugManagerGUI, drawn by the overlay through OnGUIPage. Two pieces of
 * state shape the list: mDrawType, a bit mask of the kinds shown, and mLogIndex, the page of up to
 * a thousand entries. Each draw handles the filter buttons, then the page buttons, and lists the
 * entries last, so a press changes the list in the same pass.
 */
namespace Greenvine.Game;

/// <summary>The overlay's page of captured log lines, filtered by kind and cut into pages of a thousand.</summary>
public class DebugGUILogPage : Component, IDebugGUIPage
{
    public const int LOG_MAX = 10000;
    public const int DRAW_LOG_SIZE = 1000;

    static readonly (string Caption, DebugManagerGUI.LogType Kind)[] Kinds =
    [
        ("Debug", DebugManagerGUI.LogType.Log), ("Warning", DebugManagerGUI.LogType.Warning), ("Error", DebugManagerGUI.LogType.Error),
    ];

    /// <summary>
    /// All bits set, so each kind is shown at first. Switching off the kind with value 1 gives -2,
    /// which still holds bits 2 and 4.
    /// </summary>
    public int mDrawType = -1;
    public int mLogIndex;

    public void AddDrawType(DebugManagerGUI.LogType kind) => mDrawType |= (int)kind;

    public void RemoveDrawType(DebugManagerGUI.LogType kind) => mDrawType &= ~(int)kind;

    public void ReverseDrawType(DebugManagerGUI.LogType kind) => mDrawType ^= (int)kind;

    /// <summary>
    /// True if any bit of the argument is set, so a combination of kinds passes when one of them is
    /// shown.
    /// </summary>
    public bool CheckMask(DebugManagerGUI.LogType kind) => (mDrawType & (int)kind) != 0;

    public string GetFooterText() => "";

    /// <summary>How many page buttons the list needs: always at least one.</summary>
    public static int PageCount(int entries) => Math.Max(0, entries - 1) / DRAW_LOG_SIZE + 1;

    /// <summary>The entries of the page shown that pass the mask, in order.</summary>
    public IEnumerable<DebugManagerGUI.LogObject> ShownEntries(List<DebugManagerGUI.LogObject> log)
    {
        // With 2500 entries and index 2 the range is 2000 to 2499. An index past the end gives an
        // empty range, not an error.
        var end = Math.Min(log.Count, (mLogIndex + 1) * DRAW_LOG_SIZE);
        for (var i = mLogIndex * DRAW_LOG_SIZE; i < end; i++)
        {
            // The mask applies after the page is cut, so a page can show fewer than a thousand
            // lines, or none, while others still hold matches.
            if (CheckMask(log[i].logType))
                yield return log[i];
        }
    }

    public void OnGUIPage(GuiRect rect)
    {
        GuiLayout.Space(10);
        GuiLayout.BeginHorizontal();
        foreach (var (caption, kind) in Kinds)
        {
            // The colour is chosen before the press is handled, so a button changes colour on the
            // next draw.
            if (DebugGUI.Button(caption, CheckMask(kind) ? Color.Green : Color.White, GuiOption.Width(300), GuiOption.Height(60)))
                ReverseDrawType(kind);
        }
        GuiLayout.EndHorizontal();

        // Without a store the list is empty, which still gives one page button.
        var log = DebugManagerGUI.Instance != null ? DebugManagerGUI.Instance.GetLogList() : [];
        // 1000 entries need 1 page, since 999 / 1000 + 1 = 1, and 1001 need 2.
        var pages = PageCount(log.Count);
        GuiLayout.BeginHorizontal();
        // The clamp brings the index back when the log has become shorter since the last draw;
        // pages is at least 1, so the upper bound is never negative.
        mLogIndex = Math.Clamp(DebugGUI.SelectionGrid(mLogIndex, [.. Enumerable.Range(1, pages).Select(page => page.ToString())]), 0, pages - 1);
        GuiLayout.EndHorizontal();

        foreach (var entry in ShownEntries(log))
            DebugGUI.DrawLabel(entry.msg, ColorOf(entry.logType));
    }

    static Color ColorOf(DebugManagerGUI.LogType kind) => kind switch
    {
        DebugManagerGUI.LogType.Error => Color.Red,
        DebugManagerGUI.LogType.Warning => Color.Yellow,
        _ => Color.White,
    };
}
