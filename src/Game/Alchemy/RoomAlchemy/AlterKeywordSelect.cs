/*
 * Lets the player fill three word slots and hands control back when the window has closed. Opening
 * a box fills the grid with that slot's list, and OnSelectWord stores the word's index in
 * m_aiSelectKeywordList, where -1 means none. Once no -1 is left, OnDecide plays the composed
 * title, whose callback runs OnCloseButton; the closing tween then runs OnClose, which invokes the
 * handler given to Init.
 */
namespace Greenvine.Game;

/// <summary>The window in which the three words of a room alchemy are chosen.</summary>
public class AlterKeywordSelect : UIListViewBase<AlterKeywordItem>
{
    const int ciKEYWORD_NUM = 3;
    const int BoxGroup = 63;
    /// <summary>
    /// Differs from BoxGroup so that choosing a word does not switch off the box it belongs to.
    /// </summary>
    const int WordGroup = 64;
    const int WordPanelTweens = 1;

    public class ButtonInfo
    {
        public Toggle sToggle;
        public Label sWord;
    }

    readonly HandlerList m_vCloseCallback = new();
    readonly int[] m_aiSelectKeywordList = [-1, -1, -1];
    Grid m_sGrid;
    ButtonInfo[] m_asSelectButtons;
    Button m_sDecide;
    UITweenReset m_sSelectionAnim;
    UITweenReset m_sInoutAnim;
    AlterKeywordDecideTitle m_sDecideTitle;
    int m_iSelectBoxIndex = -1;

    /// <summary>
    /// Indices 0, 0 and 2 give 滴答滴答的炎熱的餐點; an index of -1 adds nothing.
    /// </summary>
    public string Keyword => AlterKeywordDefine.NameOf(m_aiSelectKeywordList);
    public int[] Keywords => m_aiSelectKeywordList;

    public static void Build(Layout<AlterKeywordSelect> ui, AlterKeywordSelect select) =>
        select.m_sInoutAnim = ui.Dialog(900, 540, title: "選擇關鍵字", body: window =>
        {
            var boxes = window.Row().Height(64);
            select.m_asSelectButtons = [.. Enumerable.Range(0, ciKEYWORD_NUM).Select(index =>
            {
                var box = boxes.Choice("", BoxGroup).Named($"Keyword{index + 1}").Grow();
                box.OnChange(select.OnSelectKeywordBox, box.Part).Part.AllowsNone = true;
                return new ButtonInfo { sToggle = box, sWord = box.Caption };
            })];

            var words = window.Inset().Tall().FadesIn(group: WordPanelTweens);
            select.m_sGrid = words.Rows(56, columns: 4).Items(select, (cell, word) => word.Use(cell.Choice("", WordGroup).OnTap(select.OnSelectWord, word)));
            select.m_sSelectionAnim = words.TweenGroup(WordPanelTweens);
            select.m_sDecide = window.Footer().Button("確定", Style.Decide, select.OnDecide);
            select.m_sDecideTitle = window.Child<AlterKeywordDecideTitle>(AlterKeywordDecideTitle.Build).At(Pivot.Center);
            select.m_sDecideTitle.m_sCallback.Add(select.OnCloseButton);
        });

    /// <summary>
    /// Words chosen earlier are kept, so a reopened window can be decided at once. The boxes are
    /// cleared without notice, in step with the box index of -1.
    /// </summary>
    public void Init(Handler callback)
    {
        m_vCloseCallback.Set(callback);
        Owner.SetActive(true);
        m_iSelectBoxIndex = -1;
        foreach (var box in m_asSelectButtons) box.sToggle.Set(false, notify: false);
        m_sDecide.Owner.SetActive(true);
        m_sDecideTitle.Reset();
        m_sSelectionAnim.SetStart(callOnFinish: false);
        m_sInoutAnim.ResetTweenForward();
        UpdateDecideButton();
        UISound.Play(eSoundID.system_005);
    }

    public void OnSelectKeywordBox(Toggle target)
    {
        // The open box is read from the toggles and not from the target, so a further change event
        // that leaves the same box open ends at the next line. Switching all boxes off gives -1
        // and fades the words out.
        var open = Array.FindIndex(m_asSelectButtons, box => box.sToggle.Value);
        if (open == m_iSelectBoxIndex) return;

        m_iSelectBoxIndex = open;
        m_sSelectionAnim.ResetTween(forward: open >= 0, reset: false);
        if (open < 0) return;

        UISound.Play(eSoundID.system_001);
        Clear();
        // OnSelectWord relies on the cells standing in list order, since it stores the cell's
        // index as the word's index.
        foreach (var (index, word) in AlterKeywordDefine.Keywords[open].Index()) GetObject().Init(word, index == m_aiSelectKeywordList[open]);
        m_sGrid.Reposition();
    }

    public void OnSelectWord(AlterKeywordItem target)
    {
        if (m_iSelectBoxIndex < 0) return;

        m_aiSelectKeywordList[m_iSelectBoxIndex] = GetIndex(target);
        m_asSelectButtons[m_iSelectBoxIndex].sWord.Text = target.Name;
        UISound.Play(eSoundID.system_000);
        UpdateDecideButton();
    }

    public void OnDecide()
    {
        UISound.Play(eSoundID.system_002);
        m_sSelectionAnim.TweenReverse();
        m_sDecide.Owner.SetActive(false);
        m_sDecideTitle.Init(Keyword);
    }

    public void OnCloseButton()
    {
        m_sInoutAnim.SetOnFinish(OnClose);
        m_sInoutAnim.ResetTweenReverse();
        UISound.Play(eSoundID.system_003);
    }

    public void OnClose()
    {
        // Cleared first, so that the opening tween of the next Init does not end in OnClose too.
        m_sInoutAnim.ResetOnFinish();
        Owner.SetActive(false);
        m_vCloseCallback.Invoke();
    }

    void UpdateDecideButton()
    {
        m_sDecide.IsEnabled = !m_aiSelectKeywordList.Contains(-1);
        LockedNote.On(m_sDecide, "請先選好所有的關鍵字");
    }
}
