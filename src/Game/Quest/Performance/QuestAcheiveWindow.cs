/*
 * Shows the result of a finished quest or a finished chapter, then closes and tells the caller.
 * Init or InitComplete fills the labels and the reward list, plays the in animation and starts
 * Flow. The clip's event reaches RewardStart through QuestAcheiveAnimationEvent and sets
 * m_bRewardOK, which Flow waits for before it uncovers the reward cells. OnClickedOK stops that
 * flow and plays the out animation, whose end calls OnEndDismiss; this invokes the callback and
 * hides the window.
 */
namespace Greenvine.Game;

/// <summary>A cleared quest, with its group, rank points and marks, whose rewards are revealed one by one; or a chapter completed.</summary>
public partial class QuestAcheiveWindow : Component
{
    public const string TemplatePath = "UI/UI_Quest/UI_QuestAcheive_Wid";
    public static int sr_iRewardWaitCount = 3;

    public enum eLabel
    {
        Title,
        QuestType,
        TotalPoint,
        EnumMax,
    }

    /// <summary>
    /// None and Extra have no name here, so for them Init leaves the group label as it is.
    /// </summary>
    static readonly Dictionary<EQuestGroup, string> GroupNames = new()
    {
        [EQuestGroup.Main] = "主線任務",
        [EQuestGroup.Chara] = "角色任務",
        [EQuestGroup.Side] = "支線任務",
        [EQuestGroup.Event] = "活動任務",
        [EQuestGroup.Normal] = "依頼任務",
        [EQuestGroup.Ticket] = "特殊任務",
    };

    public Label?[] m_scrLabelAry = new Label?[(int)eLabel.EnumMax];
    public Sprite m_scrTypeMark;
    public AnimationController m_scrAnimation;
    public QuestCategoryMark m_scrCategory;
    public QuestAcheiveRewardList m_scrReward;
    public SceneObject m_oComplete;
    public SceneObject m_oClear;
    public bool m_bRewardOK;
    public bool m_bClicked;
    /// <summary>
    /// Set while the reveal runs; Flow empties it at its end, and OnClickedOK when it cuts the
    /// reveal short.
    /// </summary>
    [Transient] Routine? m_cCoroutine;
    [Transient] Action? m_sOnFinishEvent;

    public bool IsRevealing => m_cCoroutine != null;

    public static QuestAcheiveWindow Create(SceneObject root) => Prefab.Spawn<QuestAcheiveWindow>(TemplatePath, root);

    [Transient] bool m_bOpened;

    /// <summary>Waits hidden until it is given a quest.</summary>
    protected override void OnFirstFrame()
    {
        // A window given its quest before its first frame must stay up, so m_bOpened keeps this
        // method from hiding it again.
        if (m_bOpened)
            return;
        m_scrAnimation.StopAnimation();
        Owner.SetActive(false);
    }

    public void Init(int iQuestDF, Action? onFinish)
    {
        m_sOnFinishEvent = onFinish;
        // Without a master record nothing can be shown, so the window dismisses itself at once and
        // the caller still gets its callback.
        if (MasterData.Quest?.Find(iQuestDF) is not { } master)
        {
            OnEndDismiss();
            return;
        }

        (m_bClicked, m_bOpened) = (false, true);
        Owner.SetActive(true);
        m_oComplete.SetActive(false);
        m_oClear.SetActive(true);
        SetLabelText(eLabel.Title, master.NAME);
        if (GroupNames.TryGetValue(master.GROUP, out var group))
            SetLabelText(eLabel.QuestType, group);
        var sound = master.GROUP == EQuestGroup.Main ? eSoundID.menu_050 : eSoundID.menu_051;
        SetLabelText(eLabel.TotalPoint, master.RNK_PT.ToString());
        m_scrCategory.SetCategory(master.CATEG, master.GROUP, master.CHARA);
        m_scrTypeMark.SpriteName = UIDefine.GetQuestTypeMarkName(master.TYPE);
        m_scrReward.Init(master);
        m_scrReward.SetActiveCount(0);
        m_scrAnimation.PlayInAnimation();
        StartFlow();
        UISound.Play(sound);
    }

    public void InitComplete(int iDF, Action? onFinish)
    {
        m_sOnFinishEvent = onFinish;
        if (MasterData.Quest?.Find(iDF) is not { } master)
        {
            OnEndDismiss();
            return;
        }

        (m_bClicked, m_bOpened) = (false, true);
        Owner.SetActive(true);
        m_oClear.SetActive(false);
        m_oComplete.SetActive(true);
        SetLabelText(eLabel.Title, master.CHAPTER + "章全任務完成");
        // An empty list leaves Flow nothing to reveal, so it ends at its first check after
        // RewardStart.
        m_scrReward.Init(null);
        m_scrAnimation.PlayInAnimation();
        StartFlow();
    }

    // The reveal runs on the scene switcher, so that it outlives a window hidden in the middle of it.
    void StartFlow()
    {
        var host = System_MenuManager.GetInst();
        m_cCoroutine = host != null ? host.Run(Flow()) : Run(Flow());
    }

    /// <summary>
    /// Reveals one cell every sr_iRewardWaitCount frames. With 3 and two rewards, the first shows
    /// at frame 0, wait runs down to 0 over three frames, the second shows at frame 3, and the
    /// routine ends at frame 4. With no rewards it ends without a reveal.
    /// </summary>
    Steps Flow()
    {
        while (!m_bRewardOK)
            yield return Wait.Frame;
        var (revealed, wait) = (0, 0);
        while (true)
        {
            if (revealed >= m_scrReward.UseCount)
            {
                m_cCoroutine = null;
                yield break;
            }

            if (wait < 1)
            {
                wait = sr_iRewardWaitCount;
                revealed++;
                m_scrReward.SetActiveCount(revealed);
            }

            wait--;
            yield return Wait.Frame;
        }
    }

    public void OnClickedOK()
    {
        // Later clicks are ignored until OnEndDismiss resets the flag, so the out animation isn't
        // started again halfway.
        if (!m_bClicked)
        {
            if (m_cCoroutine != null)
            {
                m_cCoroutine.Stop();
                m_cCoroutine = null;
            }

            m_scrAnimation.StopAnimation();
            m_scrAnimation.SetOnEndMethod(Owner, nameof(OnEndDismiss));
            m_scrAnimation.PlayOutAnimation();
        }

        m_bClicked = true;
    }

    /// <summary>
    /// Reached by name at the end of the out animation, or directly from Init and InitComplete when
    /// the record is missing. The callback runs before the window is hidden.
    /// </summary>
    public void OnEndDismiss()
    {
        m_scrAnimation.ClearOutEndMethod();
        m_sOnFinishEvent?.Invoke();
        Owner.SetActive(false);
        m_bClicked = false;
    }

    public bool IsActive() => Owner.IsActive;

    public void RewardStart() => m_bRewardOK = true;

    public void SetLabelText(eLabel eKind, string strText)
    {
        var index = (int)eKind;
        // EnumMax, at 3, falls outside the three labels and is ignored, as is a label that is
        // null.
        if (index < 0 || index >= m_scrLabelAry.Length)
            return;
        var label = m_scrLabelAry[index];
        if (label != null)
            label.Text = strText;
    }
}

/// <summary>The reward cells of the completion window, shown a few at a time.</summary>
public class QuestAcheiveRewardList : UIListViewBase<QuestAcheiveReward>
{
    public Grid m_sGrid;

    /// <summary>Only items with an id and a quality, and currencies with an amount, are shown.</summary>
    public void Init(MasterQuestInfo? info)
    {
        Clear();
        if (info != null)
        {
            foreach (var item in info.RWD_ITEM.Where(item => item.DF >= 1 && item.QTY >= 1))
                GetObject().Init(item.DF, item.QTY, item.CNT, 0);
            foreach (var wealth in info.RWD_WTH.Where(wealth => wealth.CNT >= 1))
                GetObject().Init((EWealthKind)wealth.DF, wealth.CNT);
        }

        m_sGrid.Reposition();
    }

    /// <summary>
    /// Shows the first count cells: with 2, the cells at 0 and 1 pass the test and those from 2 on
    /// are hidden. The grid is laid out again after each change.
    /// </summary>
    public void SetActiveCount(int count)
    {
        var i = 0;
        foreach (var cell in UsedItems)
            cell.Owner.SetActive(i++ < count);
        m_sGrid.Reposition();
    }

    public bool IsCountMax(int count) => count >= UseCount;
}

public class QuestAcheiveReward : Component
{
    public SceneObject m_goItemBarPrefab;
    public SceneObject m_trItemBarRoot;
    [Transient] ItemBar? m_scrItemBar;

    /// <summary>The bar that shows the reward: its picture and how many.</summary>
    public ItemBar? Shown => m_scrItemBar;

    public void Init(int df, int quality, int num, int trt)
    {
        // The order differs from this method's own: trt goes third and num fourth.
        Bar().Init(df, quality, trt, num, 0, false, 0);
        Bar().Owner.SetActive(true);
    }

    public void Init(EWealthKind kind, int num)
    {
        Bar().Init(kind, num);
        Bar().Owner.SetActive(true);
    }

    /// <summary>
    /// Makes the bar on first use and keeps it, so a later Init of the same cell fills the same bar
    /// instead of adding a second.
    /// </summary>
    ItemBar Bar()
    {
        if (m_scrItemBar == null)
            m_scrItemBar = Util.InstantiateInChildren(m_goItemBarPrefab, m_trItemBarRoot, false, false, true).Get<ItemBar>()!;
        return m_scrItemBar;
    }
}

/// <summary>Passes the completion window's clip events on to it.</summary>
public class QuestAcheiveAnimationEvent : Component
{
    public QuestAcheiveWindow m_scrParent;

    public void RewardStart() => m_scrParent.RewardStart();

    public void Fake() { }
}
