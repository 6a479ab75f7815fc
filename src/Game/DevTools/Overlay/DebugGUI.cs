/*
 * Runs an immediate-mode overlay in which OnGUI redraws everything on each call and button presses
 * change the state on the spot. OnCreate fills a dictionary with one component per Page value, and
 * mPage selects the one whose OnGUIPage and GetFooterText are called. The static rectangles divide
 * the view between tabs, page and console. Nothing is drawn until mIsEnabled is set.
 */
namespace Greenvine.Game;

/// <summary>
/// The developer overlay, drawn over whatever scene holds it: a header naming the page, a column of page tabs in groups, the page in a
/// scrolling area, and a console strip with the page's footer text. It draws only while it is enabled, which it is not at creation.
/// </summary>
public partial class DebugGUI : GuiComponent
{
    /// <summary>
    /// The values double as tab numbers, so they must run from 0 without gaps. A new page also
    /// needs a higher PAGE_MAX and an entry made in OnCreate.
    /// </summary>
    public enum Page { Top, Log }

    public const int PAGE_MAX = 2;
    public const int GROUP_PAGE_COUNT = 10;
    public const int CONSOLE_HEIGHT = 60;

    const float TabWidth = 200;
    const float HeaderHeight = 100;

    /// <summary>
    /// Each rectangle is worked out on its first read and then kept, so a later change of
    /// Gui.ViewSize does not move it.
    /// </summary>
    static GuiRect? s_tabHeader, s_tab, s_page, s_categoryChange, s_console;

    public bool mIsEnabled;
    public Page mPage = Page.Top;
    public Vector2 mPageScrollPosition;
    public int mPageGroupIndex;

    /// <summary>
    /// Filled in OnCreate and not changed afterwards.
    /// </summary>
    [Transient] readonly Dictionary<Page, IDebugGUIPage> mPageDic = [];

    public bool IsEnabled
    {
        get => mIsEnabled;
        set => mIsEnabled = value;
    }

    /// <summary>
    /// Division rounded up: 2 or 10 pages give 1 group, 11 pages give 2.
    /// </summary>
    public static int GroupMax => (PAGE_MAX - 1) / GROUP_PAGE_COUNT + 1;

    public static GuiRect TAB_HEADER_RECT => s_tabHeader ??= new GuiRect(0, 0, TabWidth, HeaderHeight);

    /// <summary>
    /// Fills the column between header and console: in a view 1080 high it starts at 100 and is 920
    /// high, ending at 1020.
    /// </summary>
    public static GuiRect TAB_RECT => s_tab ??= new GuiRect(0, HeaderHeight, TabWidth, Screen.Y - CONSOLE_HEIGHT - HeaderHeight);

    public static GuiRect PAGE_RECT => s_page ??= new GuiRect(TabWidth, 0, Screen.X - TabWidth, Screen.Y - CONSOLE_HEIGHT);

    /// <summary>The bottom 100 units of the tab column.</summary>
    public static GuiRect CATEGORY_CHANGE_RECT => s_categoryChange ??= new GuiRect(0, Screen.Y - 160, TabWidth, 100);

    public static GuiRect CONSOLE_RECT => s_console ??= new GuiRect(TabWidth, Screen.Y - CONSOLE_HEIGHT, Screen.X - TabWidth, CONSOLE_HEIGHT);

    // Taken once, when the class is first used, like the rectangles.
    static Vector2 Screen => s_screen ??= Gui.ViewSize;

    static Vector2? s_screen;

    /// <summary>
    /// Throws if the page has no entry, so it can be read only after OnCreate and only for
    /// registered pages.
    /// </summary>
    public IDebugGUIPage CurrentPage => mPageDic[mPage];

    protected override void OnCreate()
    {
        mPageDic[Page.Top] = Add<DebugGUITopPage>();
        mPageDic[Page.Log] = Add<DebugGUILogPage>();
    }

    public void ChangePage(Page page) => mPage = page;

    /// <summary>
    /// Adding GroupMax - 1 steps back without a negative remainder: with 3 groups, index 0 gives (0
    /// + 2) % 3 = 2.
    /// </summary>
    public void PrevGroup() => mPageGroupIndex = (mPageGroupIndex + GroupMax - 1) % GroupMax;

    public void NextGroup() => mPageGroupIndex = (mPageGroupIndex + 1) % GroupMax;

    public override void OnGUI()
    {
        if (!mIsEnabled)
            return;
        // Must come first, since the drawing below passes some of the styles on without a
        // fallback.
        MakeStyles();
        DrawHeader();
        DrawTabs();
        DrawGroupSwitch();
        DrawPage();
        DrawConsole();
    }

    void DrawHeader()
    {
        DrawRect(TAB_HEADER_RECT, Black(0.75f));
        GuiLayout.BeginArea(TAB_HEADER_RECT);
        DrawLabel(mPage.ToString(), Color.Green);
        GuiLayout.EndArea();
    }

    void DrawTabs()
    {
        DrawRect(TAB_RECT, Black(0.75f));
        GuiLayout.BeginArea(TAB_RECT);
        for (var i = 0; i < GROUP_PAGE_COUNT; i++)
        {
            var page = i + GROUP_PAGE_COUNT * mPageGroupIndex;
            // Numbers past the last page draw no button: in group 0 with 2 pages, only i = 0 and 1
            // do. A press takes effect at once, so this pass already draws the new page although
            // the header above still names the old one.
            if (page < PAGE_MAX && Button(((Page)page).ToString()))
                ChangePage((Page)page);
        }
        GuiLayout.EndArea();
    }

    void DrawGroupSwitch()
    {
        GuiLayout.BeginArea(CATEGORY_CHANGE_RECT);
        // The index counts from 0 and the text from 1, so the first of one group reads "1 / 1".
        GuiLayout.Label(string.Format("{0} / {1}", mPageGroupIndex + 1, GroupMax), mRightLabelStyle);
        GuiLayout.Space(10);
        GuiLayout.BeginHorizontal();
        if (Button("-"))
            PrevGroup();
        if (Button("+"))
            NextGroup();
        GuiLayout.EndHorizontal();
        GuiLayout.EndArea();
    }

    void DrawPage()
    {
        DrawRect(PAGE_RECT, Black(0.6f));
        GuiLayout.BeginArea(PAGE_RECT);
        // The returned position must be stored, or scrolling would not last to the next draw. One
        // position serves all pages, and ChangePage leaves it as it is.
        mPageScrollPosition = GuiLayout.BeginScrollView(mPageScrollPosition, mVerticalScrollBarStyle, mVerticalScrollThumbStyle);
        CurrentPage.OnGUIPage(PAGE_RECT);
        GuiLayout.EndScrollView();
        GuiLayout.EndArea();
    }

    void DrawConsole()
    {
        DrawRect(CONSOLE_RECT, Black(0.9f));
        GuiLayout.BeginArea(CONSOLE_RECT);
        GuiLayout.Space(10);
        GuiLayout.Label(CurrentPage.GetFooterText(), mConsoleLabelStyle);
        GuiLayout.EndArea();
    }

    static Color Black(float alpha) => Color.Black.WithAlpha(alpha);
}
