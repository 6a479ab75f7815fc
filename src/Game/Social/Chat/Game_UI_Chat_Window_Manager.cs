/*
 * Runs the chat panel through its setup, its opening and closing, and its tabs. OnUpdate advances
 * one setup step per update until End, and Reset sends it back to the start. OnOpenClose only
 * starts the animation; OnTweenEnd flips m_bOpen when it finishes. A toggle reports through
 * OnChangedToggle to ChangedWindow, which shows the tab's page and hands it the shared scroll bar.
 */
namespace Greenvine.Game;

/// <summary>The chat panel: a button while closed, and when open four phrase tabs, the stamps and the room's log, with a text input.</summary>
public partial class Game_UI_Chat_Window_Manager : Component
{
    /// <summary>
    /// The order drives the setup, as OnUpdate adds one each time. Steps without a case there just
    /// let an update pass: the panel is switched on in the first update, filled in the third and
    /// hidden in the seventh.
    /// </summary>
    public enum eMainStep { Network_Init, Network_Wait, First_Init, First_Wait, Control_Init, Control_Wait, Last_Init, Last_Wait, End }

    public eChatTab m_eTab = eChatTab.Useful;
    public eMainStep m_eMainStep = eMainStep.Network_Init;
    public bool m_bReset;
    public bool m_bOpen;
    public Game_UI_Chat_Window_PhraseList m_scrWindow_Phrase;
    public Game_UI_Chat_Window_StampList m_scrWindow_Stamp;
    public Game_UI_Chat_Window_Log m_scrWindow_Log;
    public Game_UI_Chat_Toggle[] m_scrToggleArray = [];
    public UITweenReset m_scrWindowTween;
    public ScrollBar m_scrScrollBar;
    public SceneObject[] m_goActiveCtrlAry = [];

    /// <summary>The shade under the open panel where it lies over a screen, as in the extra quest's room; none in the field.</summary>
    public SceneObject? m_goShade;

    /// <summary>The page that each tab shows, in tab order; the four phrase tabs share one.</summary>
    public SceneObject[] m_goPageArray = [];

    protected override void OnCreate()
    {
        foreach (var toggle in m_scrToggleArray)
            toggle.SetCallBack(OnChangedToggle);
        m_scrWindowTween.SetOnFinish(OnTweenEnd);
    }

    protected override void OnUpdate()
    {
        // The request is taken up before the step runs, so the same update already starts again at
        // Network_Init. The log then ignores new lines until First_Init rebuilds it.
        if (m_bReset)
        {
            m_bReset = false;
            m_eMainStep = eMainStep.Network_Init;
            m_scrWindow_Log.Reset();
        }

        switch (m_eMainStep)
        {
            case eMainStep.Network_Init: Network_Init(); break;
            case eMainStep.First_Init: First_Init(); break;
            case eMainStep.Last_Init: Last_Init(); break;
            case eMainStep.End: return;
        }
        m_eMainStep++;
    }

    void Network_Init()
    {
        CloseWindow(true);
        SetActive(true);
    }

    void First_Init()
    {
        m_scrWindow_Phrase.UpdatePhrase();
        m_scrWindow_Stamp.UpdateStamp();
        m_scrWindow_Log.Init();
        ShowPage();
        if (m_scrToggleArray.Length > 0)
            m_scrToggleArray[0].GetToggle().Value = true;
    }

    void Last_Init()
    {
        SetActive(false);
        ShowShade(false);
    }

    public void SetActive(bool active)
    {
        foreach (var control in m_goActiveCtrlAry)
            control.SetActive(active);
    }

    /// <summary>Snaps shut without the animation's callbacks.</summary>
    public void CloseWindow(bool bImmediate)
    {
        if (bImmediate)
        {
            // This path sets m_bOpen itself instead of leaving it to OnTweenEnd, so the flag is
            // right whether the panel was open or shut.
            m_scrWindowTween.Reset();
            m_scrWindowTween.SetStart(false);
            m_bOpen = false;
            ShowShade(false);
            return;
        }

        m_scrWindowTween.TweenReverse();
    }

    /// <summary>A phrase or a stamp was sent: the panel closes as by its button.</summary>
    public void CloseByButton()
    {
        if (m_bOpen && m_scrWindowTween.IsAnimEnd)
            m_scrWindowTween.TweenReverse();
    }

    public void OnOpenClose()
    {
        // m_bOpen keeps its old value while the animation runs, so a tap in that time would choose
        // the wrong direction; it is ignored.
        if (!m_scrWindowTween.IsAnimEnd)
            return;

        if (m_bOpen)
        {
            UISound.Play(eSoundID.system_005);
            m_scrWindowTween.TweenReverse();
            return;
        }

        UISound.Play(eSoundID.system_003);
        // The controls must be on before the opening animation can be seen; on closing they go off
        // only in OnTweenEnd, after it has played.
        SetActive(true);
        ShowShade(Game_UI_Chat_Manager.GetInst() is var chat && chat != null && chat.GetNowMode() == Game_UI_Chat_Manager.eMode.ExqRoom);
        m_scrWindowTween.TweenForward();
    }

    public void OnTweenEnd()
    {
        // Runs after both directions. After opening, false becomes true and nothing is hidden;
        // after closing, true becomes false and the controls and shade go off.
        var wasOpen = m_bOpen;
        m_bOpen = !m_bOpen;
        if (wasOpen)
        {
            SetActive(false);
            ShowShade(false);
        }
    }

    void ShowShade(bool shown)
    {
        if (m_goShade != null)
            m_goShade.SetActive(shown);
    }

    public void OnChangedToggle(eChatTab tab, bool value)
    {
        // A tab change makes two reports, one from the toggle going off and one from that going
        // on; only the latter counts, and not for the tab already in front.
        if (value && tab != m_eTab)
            ChangedWindow(tab);
    }

    public void ChangedWindow(eChatTab tab)
    {
        m_eTab = tab;
        ShowPage();
        m_scrWindow_Phrase.UpdatePhrase();
        // The listeners are cleared before the next list takes the bar, so that the previous list
        // no longer reacts to it.
        m_scrScrollBar.Changed.Clear();
        switch (tab)
        {
            case eChatTab.Log: m_scrWindow_Log.SetScrollBar(m_scrScrollBar); break;
            case eChatTab.Stamp: m_scrWindow_Stamp.SetScrollBar(m_scrScrollBar); break;
            default: m_scrWindow_Phrase.SetScrollBar(m_scrScrollBar); break;
        }
        UISound.Play(eSoundID.system_001);
    }

    void ShowPage()
    {
        // The tab's value is the index, so the array must follow the order of eChatTab. Pages are
        // compared as objects because the phrase tabs share one: comparing indexes would show it
        // for one tab and hide it again for the next.
        var shown = (uint)m_eTab < m_goPageArray.Length ? m_goPageArray[(int)m_eTab] : null;
        foreach (var page in m_goPageArray)
            page.SetActive(page == shown);
    }

    public eChatTab GetNowTab() => m_eTab;

    public void AddRemark(MultiPlay_ChatData line) => m_scrWindow_Log.AddLog(line);

    public void SetMode(Game_UI_Chat_Manager.eMode mode)
    {
    }

    public void Reset() => m_bReset = true;

    public void SetZoredo(bool online) => m_scrWindow_Log.Reset();
}
