/*
 * Shows one button for each chat entry of the manager's current tab, or of the Useful tab while
 * there is no manager. Each UpdatePhrase first grows the pool to the entry count, then fills the
 * leading buttons and hides the rest.
 */
namespace Greenvine.Game;

/// <summary>The phrases of the current tab, on buttons that are kept and reused across tabs.</summary>
public class Game_UI_Chat_Window_PhraseList : Game_UI_Chat_Window_ListBase
{
    public SceneObject m_goPhraseBase;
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
        // The pool only grows: with 5 buttons, 8 entries make three more, while 3 entries make
        // none and leave the last two to be hidden below.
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
            // A null list counts as empty, so every button is hidden.
            button.Owner.SetActive(index < entries.Count);
            if (index < entries.Count)
                button.SetInfo(entries[index].iId, tab);
        }

        m_scrScrollView.ResetPosition();
        m_scrGrid.RepositionLater();
    }
}
