/*
 * Runs the result stage from its opening to the moment the player leaves it. Init creates the
 * panel and wires the buttons, and has to come before DispStart, which fills the panel and starts
 * one routine per levelled member plus one that waits for them all. When the intro and the
 * level-up windows are over, the end button appears; pressing it leads, by way of the drop screen
 * if the bag is over its size, to Finish, which sets m_bEnd and calls the stored callback.
 */
namespace Greenvine.Game;

/// <summary>The result of a won battle, or the score of an advent battle; the stage leaves once the player has ended it.</summary>
public partial class BattleResultManager : Component
{
    public SceneObject m_trInfoRoot;
    public SceneObject m_goInfo;
    public SceneObject m_goEndButton;
    public SceneObject[] m_goDisableObjArray = [];
    public BattleResultInfo? m_sInfo;
    public SceneObject? m_sSkipButton;
    public Action? m_sEndCallback;
    public bool m_bEnd;
    public bool m_bStart;
    public QuestComplete[]? m_sClearQuest;
    public BattleFinish? m_bBattleFinishInfo;
    public LevelUpManager? m_LevelUpWindow;
    /// <summary>
    /// Counts the level-up windows opened so far, while m_LevelUpCount holds how many are due. The
    /// end button waits until the two agree.
    /// </summary>
    public int m_LevelUpWidCount;
    public int m_LevelUpCount;
    /// <summary>
    /// Set from the press of the end button until Finish is done, so further presses in between are
    /// ignored.
    /// </summary>
    public bool m_bEndBtn;
    public SceneObject? m_goABInfo;
    public SceneObject? m_ABResult;

    public bool IsEnd => m_bEnd;

    public bool IsAnimEnd => m_sInfo != null && m_sInfo.IsAnimEnd;

    static Game_UI_BA_Manager? Hud => Game_UI_BA_Manager.GetInst();

    public void Init()
    {
        if (m_sInfo == null)
        {
            var panel = Util.InstantiateInChildren(m_goInfo, m_trInfoRoot, orgPosition: true);
            m_sInfo = panel.Get<BattleResultInfo>()!;
        }
        if (m_sSkipButton == null)
        {
            // The path follows the names given in BattleResultInfo.Build; if the button is not
            // found, the stage simply runs without one.
            m_sSkipButton = m_sInfo.Owner.Find("Skip/Skip_Btn");
            if (m_sSkipButton != null)
                m_sSkipButton.Get<Button>()!.Clicked.Set(Handler.Of(OnSkipButton));
        }
        m_goEndButton.Get<Button>()!.Clicked.Set(Handler.Of(OnEndButton));
        // Also switches the battle HUD parts back on, since they are shown whenever the result is
        // not.
        SetEnable(false);
        (m_bEnd, m_bStart, m_bEndBtn) = (false, false, false);
        m_goEndButton.SetActive(false);
        (m_LevelUpWidCount, m_LevelUpCount) = (0, 0);
    }

    public void SetEnable(bool sw)
    {
        if (m_sInfo != null)
            m_sInfo.Owner.SetActive(sw);
        if (!sw)
        {
            ShowSkip(false);
            m_goEndButton.SetActive(false);
        }
        SwitchHud(sw);
    }

    /// <summary>
    /// The advent counterpart of SetEnable: it leaves the victory panel and the skip button alone.
    /// </summary>
    public void SetEnableAB(bool sw)
    {
        if (!sw)
            m_goEndButton.SetActive(false);
        SwitchHud(sw);
    }

    void SwitchHud(bool resultShown)
    {
        foreach (var part in m_goDisableObjArray)
            part.SetActive(!resultShown);
        var hud = Hud;
        if (hud == null)
            return;
        foreach (var part in new Component[] { hud.m_skillGaugeManager, hud.m_skillReserveManager, hud.m_itemManager, hud.m_haveItemManager,
                     hud.m_skillChainGaugeManager })
        {
            if (part != null)
                part.Owner.SetActive(!resultShown);
        }
        if (hud.m_skillChainGaugeManager != null)
            hud.m_skillChainGaugeManager.Last();
    }

    void ShowSkip(bool shown)
    {
        if (m_sSkipButton != null)
            m_sSkipButton.SetActive(shown);
    }

    /// <param name="heldEther">The ether held after the battle when the world's own count does not hold it yet, as after a scripted one.</param>
    public void DispStart(List<InventoryInfo> dropItem, BattleFinish ResultInfo, List<APIBattleFinish.Request.UseSkill> useSkillList, Action? callback,
        int? heldEther = null)
    {
        SetEnable(true);
        ShowSkip(true);
        Sound_Manager.GetInst().PlayMusic(eMusicID.Battle_Victory, true);
        m_sEndCallback = callback;
        m_sInfo!.Init(dropItem, ResultInfo, useSkillList, heldEther);
        m_bBattleFinishInfo = ResultInfo;
        foreach (var (index, entry) in ResultInfo.PT.Index())
        {
            // Only a level that really rose gets a window. The index is the entry's place in PT
            // and is used again to look up the starting party, so both must be in the same order.
            if (entry.BF.LV >= entry.AF.LV)
                continue;
            Run(PresentLevelUp(index, entry.AF.LV));
            m_LevelUpCount++;
        }
        Run(AwaitPerformances());
        m_bStart = true;
        AnnounceClearedQuests();
    }

    void AnnounceClearedQuests()
    {
        if (m_sClearQuest != null && GuideManager.IsExist)
            GuideManager.Instance.Init(m_sClearQuest);
    }

    bool IsLevelUpOpen => m_LevelUpWindow != null;

    /// <summary>
    /// One routine runs per levelled member, and they take turns: the first to find no window open
    /// creates its own, and the rest see it and keep waiting.
    /// </summary>
    Steps PresentLevelUp(int index, int level)
    {
        // Holds back while a window is open, or while the intro plays, unless the legend recipe
        // guide is playing, which lets it through.
        while (IsLevelUpOpen || !(!IsAnimEnd || LegendRecipeGuideManager.Instance.IsPlaying))
            yield return Wait.Frame;
        m_LevelUpWindow = LevelUpManager.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
        // Without starting data the window still opens and is counted, so the end button is not
        // held up forever.
        if (StartedParty(index) is { } before)
            m_LevelUpWindow.Init(before, level);
        m_LevelUpWidCount++;
    }

    /// <summary>
    /// Reads the party as it entered the battle, from the start response or else the join response;
    /// an index past its end gives null.
    /// </summary>
    static CharaDetail? StartedParty(int index)
    {
        var stage = Game_BattleArea_MultiPlay.BattleData;
        var party = stage?.m_startResponse?.PT ?? stage?.m_joinResponse?.PT;
        return party != null && index < party.Length ? party[index] : null;
    }

    Steps AwaitPerformances()
    {
        // The counters cover the gap between one window closing and the next opening, when no
        // window is open but more are due.
        while (IsLevelUpOpen || m_LevelUpWidCount < m_LevelUpCount || IsAnimEnd)
            yield return Wait.Frame;
        ShowSkip(false);
        m_goEndButton.SetActive(true);
        // During automatic picking nobody needs to press the button, so it is pressed here.
        if (Game_UI_MA_Manager.IsAutoPick())
            OnEndButton();
    }

    /// <summary>
    /// Must be called before DispStart or ABDispStart, which read the quests as their last step.
    /// Null names mean no announcement.
    /// </summary>
    public void SetClearQuest(string[]? name) =>
        m_sClearQuest = name?.Select(quest => new QuestComplete { QST = new QuestInfo { NAME = quest } }).ToArray();

    public void OnSkipButton()
    {
        ShowSkip(false);
        if (m_sInfo != null)
            m_sInfo.Skip();
    }

    public void OnEndButton()
    {
        if (m_bEndBtn)
            return;
        m_bEndBtn = true;
        m_goEndButton.SetActive(false);
        if (!m_bEnd)
            HudSound.Play(eSoundID.system_002);

        // The bag is checked only once the tutorial is over; the ending then passes to the dialog,
        // and m_bEndBtn stays set until Finish.
        if (BattleTutorialSteps.IsOver && GameStateManager.Instance.Inventory.INFO is { } counts && counts.IsCapacityOver())
        {
            RealtimeManager.Instance.SetPriorityUI(true);
            DialogCommon.CreateCapacityOverDialog(counts, OnCapacityOverClosed);
            return;
        }
        Finish();
    }

    /// <summary>
    /// Whichever answer closed the dialog, the inventory opens in its drop mode. The dialog's
    /// priority is released before the screen takes its own.
    /// </summary>
    void OnCapacityOverClosed(EButtonKind answer)
    {
        RealtimeManager.Instance.SetPriorityUI(false);
        var screen = Game_UI_Common.Inventory;
        RealtimeManager.Instance.SetPriorityUI(true, screen.IsEnd);
        screen.Init(GameStateManager.Instance.Inventory, InventoryListManager.EInventoryEditKind.eDROP, false);
        Run(FinishAfter(screen));
    }

    Steps FinishAfter(InventoryListManager screen)
    {
        while (screen != null && !screen.IsEnd())
            yield return Wait.Frame;
        Finish();
    }

    void Finish()
    {
        // Set before the callback, so code called from it already sees IsEnd as true.
        m_bEnd = true;
        m_sEndCallback?.Invoke();
        m_bEndBtn = false;
    }

    public void ABEnd()
    {
        if (m_ABResult != null)
            m_ABResult.Destroy();
    }

    public void QuestCheck() { }
}
