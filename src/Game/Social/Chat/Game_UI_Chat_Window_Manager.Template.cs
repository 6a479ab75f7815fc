namespace Greenvine.Game;

public partial class Game_UI_Chat_Window_Manager
{
    const int TabGroup = 61;
    const float PanelWidth = 600;
    const float PanelHeight = 452;
    const float ButtonLeft = 292;
    const float ButtonBottom = 24;
    const float ButtonSize = 72;

    /// <summary>Where the chat button ends on the left of the screen's foot, which the battle's item row keeps clear of.</summary>
    public const float ButtonRight = ButtonLeft + ButtonSize;

    /// <summary>How high the chat button reaches above the screen's foot, which the field's item panel keeps clear of.</summary>
    public const float ButtonTop = ButtonBottom + ButtonSize;

    static readonly (eChatTab Tab, string Caption)[] Tabs =
    [
        (eChatTab.Useful, "常用"), (eChatTab.Communication, "交流"), (eChatTab.Field, "探索"), (eChatTab.Battle, "戰鬥"),
        (eChatTab.Stamp, "貼圖"), (eChatTab.Log, "紀錄"),
    ];

    /// <summary>A chat button beside the pad; above it the panel of tabs, the lists that share one scroll bar, and the input.</summary>
    [Template(Game_UI_Chat_Manager.WindowPath)]
    static void Build(Layout<Game_UI_Chat_Window_Manager> ui, Game_UI_Chat_Window_Manager window)
    {
        ui.Cover();
        ui.IconButton(Glyph.Chat, window.OnOpenClose, Style.Neutral, ButtonSize, "聊天").Named("ChatButton").At(Pivot.BottomLeft, ButtonLeft, ButtonBottom).MakesWay();

        // In the extra quest's room the open panel lies over the room's screen, whose cards it would cover in part: a shade under it sets
        // the room apart while the chat is open, and a tap on it closes the chat. The field's panel stands over the HUD with no shade.
        window.m_goShade = ui.Shade().Named("ChatShade").OnTap(window.OnOpenClose).Hidden();

        // Opened, the panel lies over the screen that it serves, as a note pinned on it, until it is closed again.
        var panel = ui.Window().Named("ChatPanel").Size(PanelWidth, PanelHeight).At(Pivot.BottomLeft, ButtonLeft, 112).Padding(22, 18).Gap(8)
            .Overhangs();
        window.m_scrWindowTween = panel.OpenAndClose();
        window.m_goActiveCtrlAry = [panel];
        // Closed, the panel hides its corner button too, so that the back key leaves a closed chat alone.
        panel.CloseButton(window.OnOpenClose).Named("ChatClose");

        var tabs = panel.Row(gap: 4).Height(48);
        var toggles = Tabs.Select(entry => tabs.Tab(entry.Caption, TabGroup).Width(88).Named($"ChatTab_{entry.Tab}")).ToArray();
        toggles[0].Checked();
        window.m_scrToggleArray = [.. toggles.Select((toggle, index) =>
            toggle.Add(new Game_UI_Chat_Toggle { eTab = Tabs[index].Tab, scrToggle = toggle.Part }))];

        var pages = panel.Group("Pages").Wide().Tall();
        window.m_scrWindow_Phrase = BuildPhrases(pages);
        window.m_scrWindow_Stamp = BuildStamps(pages);
        window.m_scrWindow_Log = BuildLog(pages);
        window.m_scrScrollBar = SharedBar(pages);
        window.m_scrWindow_Phrase.m_scrScrollView.VerticalBar = window.m_scrScrollBar;
        window.m_goPageArray = [.. Tabs.Select(entry => entry.Tab switch
        {
            eChatTab.Stamp => window.m_scrWindow_Stamp.Owner,
            eChatTab.Log => window.m_scrWindow_Log.Owner.Parent!,
            _ => window.m_scrWindow_Phrase.Owner,
        })];

        panel.Child<Game_UI_Chat_Input_Manager>(Game_UI_Chat_Input_Manager.Build).Wide().Height(80);
    }

    static Game_UI_Chat_Window_PhraseList BuildPhrases(Node pages)
    {
        var scroll = pages.List(56, columns: 2);
        var list = scroll.Add<Game_UI_Chat_Window_PhraseList>();
        (list.m_scrScrollView, list.m_scrGrid) = (scroll.Part, scroll.Content.Part);
        scroll.Content.SortedByName();
        list.m_goPhraseBase = scroll.Content.Item<Game_UI_Chat_Button_Phrase>((cell, button) =>
        {
            button.m_eButtonKind = Game_UI_Chat_Manager.eButton.Phrase;
            button.m_scrLabel = cell.Button("", Style.Neutral).Cover().Caption.Verbatim();
        });
        list.m_scrArrow = scroll.EndArrows();
        DropOwnBar(scroll);
        return list;
    }

    static Game_UI_Chat_Window_StampList BuildStamps(Node pages)
    {
        var scroll = pages.List(100, columns: 5);
        var list = scroll.Add<Game_UI_Chat_Window_StampList>();
        (list.m_scrScrollView, list.m_scrGrid) = (scroll.Part, scroll.Content.Part);
        scroll.Content.SortedByName();
        list.m_goStampBase = scroll.Content.Item<Game_UI_Chat_Button_Stamp>((cell, button) =>
        {
            button.m_eButtonKind = Game_UI_Chat_Manager.eButton.Stamp;
            var face = cell.Card().Cover().Padding(4).Tappable();
            button.m_scrSprite = face.Sprite("icon_stamp_001").Size(88);
        });
        list.m_scrArrow = scroll.EndArrows();
        DropOwnBar(scroll);
        return list;
    }

    static Game_UI_Chat_Window_Log BuildLog(Node pages)
    {
        Node<Table>? table = null;
        var scroll = pages.Inset().Wide().Tall().Scroll(content => table = content.Table(gap: 6));
        scroll.Part.ContentPivot = Pivot.BottomLeft;
        var log = scroll.Add<Game_UI_Chat_Window_Log>();
        (log.m_scrScrollView, log.m_scrTable) = (scroll.Part, table!.Part);
        table.Part.SortByName = true;
        log.m_goPlayerBase_L = scroll.Child<Game_UI_Chat_Window_Log_Player>((row, line) => Game_UI_Chat_Window_Log_Player.Build(row, line, Pivot.Left))
            .Named("PlayerBase_L");
        log.m_goPlayerBase_R = scroll.Child<Game_UI_Chat_Window_Log_Player>((row, line) => Game_UI_Chat_Window_Log_Player.Build(row, line, Pivot.Right))
            .Named("PlayerBase_R");
        log.m_goSystemBase = scroll.Child<Game_UI_Chat_Window_Log_System>(Game_UI_Chat_Window_Log_System.Build).Named("SystemBase");
        DropOwnBar(scroll);
        return log;
    }

    /// <summary>The lists share the panel's one bar, which the tab in front takes.</summary>
    static void DropOwnBar(ScrollNode scroll)
    {
        if (scroll.Part.VerticalBar is var own && own != null)
            own.Owner.SetActive(false);
        scroll.Part.VerticalBar = null;
    }

    static ScrollBar SharedBar(Node pages)
    {
        var bar = new Node<ScrollBar>(pages, "SharedBar", new()).Width(20).Tall().At(Pivot.Right, -4).Blocking();
        bar.Part.Background = bar.Sprite("scroll_track").Tall();
        bar.Part.Foreground = bar.Sprite("scroll_thumb").Tall();
        bar.Part.Value = 0;
        return bar;
    }
}
