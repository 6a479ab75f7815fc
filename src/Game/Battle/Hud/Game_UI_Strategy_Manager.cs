/*
 * Keeps the party's strategy in GameStateManager and runs the list that changes it. A tap reaches
 * SetStrategyKind, which only raises or lowers m_menuOpenReqFlag for the list; OnUpdate compares
 * that flag with m_mainStep and carries the list from Wait through Slide_I, Visible and Slide_O
 * back to Wait. Reset skips the slides and forces Wait at once.
 */
namespace Greenvine.Game;

/// <summary>The standing order for the party: one button that names it, and a list of the others that slides open.</summary>
public partial class Game_UI_Strategy_Manager : Component
{
    public enum eMainStep { Wait, Slide_I, Visible, Slide_O }

    public static readonly string[] m_strategyNameArray = ["全力出擊！", "只要普通攻擊喲！", "不要使用道具！", "請不要使用技能！", "保命最要緊！"];

    public UITweenReset m_uiTween;
    public SceneObject m_tweenAnim_Parent;
    public SceneObject m_listitem_Child;
    public SceneObject m_listGrid;
    public Game_UI_Strategy_Button m_mainButton;
    public bool m_menuOpenReqFlag;
    public eMainStep m_mainStep;

    /// <summary>
    /// Kinds 0 to 4 index the array; another number, as OpenList's may be, gives an empty text
    /// instead of throwing.
    /// </summary>
    public static string GetStrategyName(int kind) => kind is >= 0 and < 5 ? m_strategyNameArray[kind] : "";

    public static string GetStrategyName(eStrategyKind kind) => GetStrategyName((int)kind);

    public eStrategyKind GetStrategyKind() => (eStrategyKind)GameStateManager.Instance.Strategy;

    public void SetStrategyKind(eStrategyKind kind, bool isReset)
    {
        var chara = RealtimeView_MultiPlay.CurrentCharaData;
        if (chara?.BattleData == null)
            return;
        // OpenList is a request to toggle, not a strategy: it returns before anything is stored or
        // sent.
        if (kind == eStrategyKind.OpenList)
        {
            SetOpenRequest(!m_menuOpenReqFlag);
            return;
        }
        SetOpenRequest(false);
        GameStateManager.Instance.Strategy = (int)kind;
        m_mainButton.SetText(GetStrategyKind());
        if (RealtimeView_MultiPlay.IsMultiPlay)
            RealtimeView_MultiPlay.Send_BattleStrategy(chara, (int)kind, isReset);
    }

    public void Reset()
    {
        // Stores the current strategy again with isReset true, so in multiplayer it is also sent.
        SetStrategyKind(GetStrategyKind(), true);
        m_mainButton.ChangeArrow(true);
        // Repeated because SetStrategyKind returns before lowering the request when there is no
        // battle data.
        SetOpenRequest(false);
        m_uiTween.ResetTweenReverse();
        m_uiTween.SetStart(false);
        m_tweenAnim_Parent.SetActive(false);
        // Must precede SetDraw, which would show the list again in any other step.
        m_mainStep = eMainStep.Wait;
        SetDraw(true);
    }

    public void SetDraw(bool enableFlag)
    {
        // The step outlives hiding, so a list hidden while open comes back when drawing is
        // enabled, and a closed one stays hidden.
        m_tweenAnim_Parent.SetActive(enableFlag && m_mainStep != eMainStep.Wait);
        m_mainButton.Owner.SetActive(enableFlag);
    }

    public void BattleEnd()
    {
        // Only asks for closing: an open list still slides out through OnUpdate.
        SetOpenRequest(false);
        m_mainButton.ChangeArrow(true);
    }

    // The open list is closed by the back key, as a window is; a closed one is not opened by it.
    void SetOpenRequest(bool open)
    {
        m_menuOpenReqFlag = open;
        // Inactive objects are searched too, since SetDraw(false) may have switched the main
        // button off.
        var backKey = m_mainButton.GetBelow<BackButtonObject>(includeInactive: true);
        if (backKey != null)
            backKey.Enabled = open;
    }

    protected override void OnUpdate()
    {
        // At most one step is taken per update, and the request is read only in Wait and Visible.
        // A tap during Slide_I therefore closes the list once it is fully in, and two taps there
        // cancel out.
        switch (m_mainStep)
        {
            case eMainStep.Wait when m_menuOpenReqFlag:
                OpenList();
                m_uiTween.ResetTweenForward();
                m_mainButton.ChangeArrow(false);
                m_mainStep = eMainStep.Slide_I;
                break;
            case eMainStep.Slide_I when m_uiTween.IsAnimEnd:
                m_mainStep = eMainStep.Visible;
                break;
            case eMainStep.Visible when !m_menuOpenReqFlag:
                m_uiTween.ResetTweenReverse();
                m_mainButton.ChangeArrow(false);
                m_mainStep = eMainStep.Slide_O;
                break;
            case eMainStep.Slide_O when m_uiTween.IsAnimEnd:
                // Hidden only after the reverse tween ends, or the slide out would not be seen.
                m_tweenAnim_Parent.SetActive(false);
                m_mainStep = eMainStep.Wait;
                break;
        }
    }

    /// <summary>Lists the four strategies that are not the current one, in their order.</summary>
    public void OpenList()
    {
        // The template itself waits outside the grid, so every child of the grid is a copy.
        var grid = m_listGrid;
        // Iterates over a snapshot, so that destroying copies cannot disturb the loop.
        foreach (var sibling in grid.Children.ToList())
            if (sibling != m_listitem_Child)
                sibling.Destroy();
        for (var kind = eStrategyKind.eFullPower; kind < eStrategyKind.eEnumMax; kind++)
        {
            if (kind == GetStrategyKind())
                continue;
            var item = Util.InstantiateInChildren(m_listitem_Child, grid);
            item.SetActive(true);
            // Gives the copy its kind, which its tap later passes to SetStrategyKind.
            item.Get<Game_UI_Strategy_Button>()!.SetData(kind);
        }
        m_tweenAnim_Parent.SetActive(true);
        var arranger = grid.Get<Arranger>();
        if (arranger != null)
            arranger.RepositionLater();
    }
}
