namespace Greenvine.Game;

/// <summary>The room chat: sends the player's lines through the server's word check to the room, and shows what the room says.</summary>
public partial class Game_UI_Chat_Manager : Component
{
    public enum eMode { Field, Battle, Town, UI, ExqRoom }

    public enum eActiveOrder { Battle, ADV, UI, All }

    public enum eButton { Phrase, Stamp, EnumMax }

    public const string c_strChatStampPath = "icon_stamp_";

    static Game_UI_Chat_Manager? s_Instance;

    static readonly string[] c_strSystemChatArray =
    [
        "{0}已進入房間。", "{0}已退出房間。", "{0}使用了{1}。", "{0}開始鍊金了。", "{0}已死亡。", "{0}使用了妖精之粉。", "{0}進入了{1}。",
        "{0}がオーナーになりました", "{0}が準備を完了しました", "クエスト【{0}】を受注しました",
    ];

    public eMode m_eMode = eMode.Field;
    public bool m_bZoredo;
    [Transient] public SceneObject? m_goWindowRoot;
    [Transient] public Game_UI_Chat_Window_Manager? m_scrWindow;
    public bool m_bFadeNow = true;
    public bool[] m_bActiveFlagAry = new bool[3];
    public SceneObject m_goScreenRoot;
    public Game_UI_Chat_Screen_Manager m_scrScreen;
    public SceneObject m_goWindowPrefab;

    public static Game_UI_Chat_Manager? GetInst() => s_Instance;

    protected override void OnCreate()
    {
        s_Instance = this;
        m_goWindowRoot = Owner.AddChild(m_goWindowPrefab);
        m_goWindowRoot.SetActive(true);
        m_scrWindow = m_goWindowRoot.Get<Game_UI_Chat_Window_Manager>();
        SetZoredo(false);
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this)
            s_Instance = null;
    }

    public static string GetSystemMessage(int id) => (uint)id < c_strSystemChatArray.Length ? c_strSystemChatArray[id] : "";

    public static List<ChatInfo>? GetChatList(eChatTab tab) => MasterData.Chat?.FindList((int)tab);

    public static string GetPhrase(int id) => MasterData.Chat?.Find(id)?.strMessage ?? "";

    /// <summary>Three digits at least, never cut: stamp 7 is icon_stamp_007, stamp 123 icon_stamp_123.</summary>
    public static string GetStampSpriteName(int id) =>
        MasterData.Chat?.Find(id) is { } stamp ? c_strChatStampPath + stamp.iStampId.ToString("D3") : "";

    public static void SetStampSprite(Sprite? sprite, string name)
    {
        if (sprite != null)
            sprite.SpriteName = name;
    }

    public bool IsActive() => m_bZoredo;

    /// <summary>Online only once the forced tutorial is over; every change rebuilds the window.</summary>
    public void SetZoredo(bool bZoredo)
    {
        m_bZoredo = bZoredo && TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear);
        if (m_scrWindow != null)
            m_scrWindow.Reset();
        SetActive(bZoredo, eActiveOrder.All);
    }

    public void SetActive(bool bActive, eActiveOrder eActive)
    {
        if (eActive == eActiveOrder.All)
            Array.Fill(m_bActiveFlagAry, bActive);
        else
            m_bActiveFlagAry[(int)eActive] = bActive;

        var permitted = Array.TrueForAll(m_bActiveFlagAry, flag => flag);
        m_goScreenRoot.SetActive(permitted);
        if (m_goWindowRoot != null)
            m_goWindowRoot.SetActive(permitted && m_bZoredo && !m_bFadeNow);
    }

    /// <summary>Consults no permission: the next <see cref="SetActive"/> applies them again.</summary>
    public void SetFade(bool bStart)
    {
        m_bFadeNow = bStart;
        if (m_goWindowRoot != null)
            m_goWindowRoot.SetActive(m_bZoredo && !bStart);
    }

    public void SetActive_Screen(bool active) => m_scrScreen.SetActive(active);

    public void SetMode(eMode mode)
    {
        if (m_eMode == mode)
            return;
        m_eMode = mode;
        if (m_scrWindow != null)
            m_scrWindow.SetMode(mode);
    }

    public eMode GetNowMode() => m_eMode;

    public eChatTab GetNowTab() => m_scrWindow != null ? m_scrWindow.GetNowTab() : eChatTab.Useful;

    public int GetPhraseListCount() => GetChatList(GetNowTab())?.Count ?? 0;

    public void ClickedButton(eButton kind, int id)
    {
        switch (kind)
        {
            case eButton.Phrase: SendChat(0, GetPhrase(id)); break;
            case eButton.Stamp: SendChat(1, GetStampSpriteName(id)); break;
        }

        if (m_scrWindow != null)
            m_scrWindow.CloseByButton();
    }

    public void ClickSendButton(string text) => SendChat(0, text);

    /// <summary>The server checks the words first; only a line it accepts goes to the room, with the mode of that moment.</summary>
    /// <param name="sent">Runs once the world has taken the line, and not when it refuses it.</param>
    public void SendChat(int type, string? text, Action? sent = null)
    {
        // Blanks typed before or after a line are no part of it: the world takes no line padded with them.
        text = text == null ? null : WordRules.Trimmed(text);
        if (string.IsNullOrEmpty(text))
            return;

        NetworkManager.SendChat(text, response =>
        {
            if (response.ERR != 0)
                return;
            RealtimeView_MultiPlay.Send_ChatData((eChatType)type, text, (int)m_eMode);
            sent?.Invoke();
        });
    }

    public void AddLog(MultiPlay_ChatData line)
    {
        if (!RealtimeView_MultiPlay.CharaList.TryGetValue(line.PlayerID, out var sender) || sender == null || !sender.IsActive)
            return;
        if (line.IsIgnore())
            return;

        if (m_scrWindow != null)
            m_scrWindow.AddRemark(line);
        m_scrScreen.AddRemark(line);
    }
}
