namespace Greenvine.Game;

/// <summary>The phrases of the current tab, on buttons that are kept and reused across tabs.</summary>
public class Game_UI_Chat_Window_PhraseList : Component
{
    public static readonly Vector3 c_v3MakeOffsetPos = new(0, -1000, 0);

    public SceneObject m_goPhraseBase;
    public ScrollView m_scrScrollView;
    public Grid m_scrGrid;
    public UIScrollListArrow? m_scrArrow;
    [Transient] readonly List<Game_UI_Chat_Button_Phrase> m_scrPhraseList = [];

    protected override void OnCreate()
    {
        m_scrGrid.Repositioned.Add(OnReposition);
        m_goPhraseBase.SetActive(false);
    }

    public void UpdatePhrase()
    {
        var chat = Game_UI_Chat_Manager.GetInst();
        var tab = chat != null ? chat.GetNowTab() : eChatTab.Useful;
        var entries = Game_UI_Chat_Manager.GetChatList(tab) ?? [];
        while (m_scrPhraseList.Count < entries.Count)
        {
            m_goPhraseBase.SetActive(true);
            var made = m_scrGrid.Owner.AddChild(m_goPhraseBase);
            m_goPhraseBase.SetActive(false);
            (made.Name, made.LocalPosition) = (m_scrPhraseList.Count.ToString(), c_v3MakeOffsetPos);
            m_scrPhraseList.Add(made.Get<Game_UI_Chat_Button_Phrase>()!);
        }

        foreach (var (index, button) in m_scrPhraseList.Index())
        {
            button.Owner.SetActive(index < entries.Count);
            if (index < entries.Count)
                button.SetInfo(entries[index].iId, tab);
        }

        m_scrScrollView.ResetPosition();
        m_scrGrid.RepositionLater();
    }

    public void SetScrollBar(ScrollBar? bar)
    {
        if (bar != null && m_scrScrollView != null)
            m_scrScrollView.VerticalBar = bar;
    }

    public void OnReposition()
    {
        m_scrScrollView.ResetPosition();
        if (m_scrArrow != null)
            m_scrArrow.Reset();
    }
}
