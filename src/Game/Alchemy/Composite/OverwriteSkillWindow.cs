/*
 * Lets the player choose a donor item for a target piece of equipment, shows the resulting trait
 * and its price, and asks for the overwrite. Init takes the candidates, prices and effective
 * traits from one answer, and each change of donor refreshes the cost and the execute button.
 * OnExecute starts a chain of questions that leads to the request only if each one asked is
 * accepted. On success the target is replaced, the donor is recorded as used, and the result
 * panel's callback closes the window. OnCloseEnd then hands the target and the used IDs to the
 * caller.
 */
namespace Greenvine.Game;

/// <summary>Moves the trait of one item onto a piece of equipment, for the ether and fairy spoons that the donor is priced at.</summary>
public partial class OverwriteSkillWindow : Component
{
    public const string csWARNING_KEY = "OVERWRITE_WARNING_KEY";
    public const string csZERO = "---";
    public static readonly Color WARNING_COLOR = Color.FromBytes(4, 255, 192);
    public static readonly Color NOT_WARNING_COLOR = Color.FromBytes(161, 114, 107);
    public const string SameText = "特性與現在一樣。\r\n\r\n確定嗎？";
    public const string LowerText = "特性等級已下降。\r\n\r\n確定嗎？";

    public AnimationController[] m_asAnim = [];
    public SpawnPrefabData m_sSkillSearchWindow = new();
    public SpawnPrefabData m_sResultWindow = new();
    public Button m_sExecuteButton;
    public OverwriteConfrimDialog m_sConfirmDialog;
    public Picture m_txTargetInventoryPic;
    public Label m_sTargetInventoryName;
    public LimitBreakMark m_sTargetLimitbreakMark;
    public OverwriteSkillInfo m_sTargetSkill;
    public OverwriteSkillInfo m_sNextSkill;
    public SceneObject m_sSkillTable;
    public Sprite m_sWarningCheck;
    public SceneObject m_trDetailRoot;
    public FeedInfo m_sFeed = new();
    public Label m_sNeedEther;
    public Label m_sNeedSpoon;

    [Transient] InventoryInfo m_sTargetInventory = new();
    /// <summary>
    /// The chosen donor, or null when none is chosen. The cost, the execute button and each step of
    /// the question chain depend on it.
    /// </summary>
    [Transient] InventoryInfo? m_sFeedInventory;
    [Transient] InventoryList m_vTraitList = new();
    [Transient] OverwriteEquipCostInfo m_OverwriteEquipCostInfo = new();
    /// <summary>
    /// IDs of donors used since Init. They are reported at closing, so the caller can drop them
    /// from its own list.
    /// </summary>
    [Transient] List<long> m_vRemoveInventoryList = [];
    [Transient] Action<InventoryInfo, List<long>>? m_sOnExit;
    [Transient] Action<InventoryInfo>? m_sOnDetail;
    bool m_bDispWarning = true;

    /// <summary>The donor panel.</summary>
    public class FeedInfo
    {
        public SceneObject trItemBarRoot;
        public Label sSkillNone;
        public SceneObject goInventoryInfoRoot;
        public Label sItemName;
        public SkillMark sSkillMark;
        [Transient] public ItemBar? sItembar;

        public ItemBar? ItemInfo => sItembar;
    }

    public InventoryInfo Target => m_sTargetInventory;
    public InventoryInfo? Feed => m_sFeedInventory;

    /// <summary>
    /// The fields are filled before ClearFeed, InitCost and UpdateExecuteButton, which read them. A
    /// missing inventory or payload becomes an empty one, so the window still opens, with nothing
    /// to choose.
    /// </summary>
    public void Init(PickTraitResponse res, InventoryInfo target, Action<InventoryInfo, List<long>> onExit, Action<InventoryInfo> onDetail)
    {
        (m_sTargetInventory, m_sOnExit, m_sOnDetail) = (target, onExit, onDetail);
        m_vTraitList = res.INV ?? new InventoryList();
        m_OverwriteEquipCostInfo = new OverwriteEquipCostInfo();
        m_OverwriteEquipCostInfo.Init(res.API);
        m_vRemoveInventoryList = [];
        ClearFeed();
        m_txTargetInventoryPic.Show(UIDefine.GetItemPicturePath(target.DF));
        m_sTargetInventoryName.Text = MasterData.Item.Load(target.DF)?.NAME ?? "";
        m_sTargetSkill.Init(target.TRT, true);
        m_sTargetLimitbreakMark.Init(GameUtil.GetQualityRank(target.QTY));
        InitCost();
        // The warning is on until the player turns it off: a missing preference reads as 1.
        // ApplyWarning also writes the value back.
        ApplyWarning(Preferences.GetInt(csWARNING_KEY, 1) > 0);
        UpdateExecuteButton();
        UIWidgetUpdateColor.Regist(m_sExecuteButton.Owner);
        foreach (var anim in m_asAnim)
            anim.PlayInAnimation();
        Owner.SetActive(true);
        UISound.Play(eSoundID.system_005);
    }

    /// <summary>
    /// Returns the donor panel to its empty state but leaves the cost and the button alone, so
    /// callers that stay in the window must refresh those two themselves.
    /// </summary>
    void ClearFeed()
    {
        m_sFeedInventory = null;
        m_sFeed.goInventoryInfoRoot.SetActive(false);
        if (m_sFeed.sItembar != null)
            m_sFeed.sItembar.Owner.SetActive(false);
        m_sFeed.sSkillNone.Owner.SetActive(true);
        // Trait 0 with show false hides the whole next-trait entry instead of showing its note for
        // no trait, so the table has to be laid out again.
        m_sNextSkill.Init(0, false);
        RepositionTable();
    }

    void RepositionTable()
    {
        var table = m_sSkillTable.Get<Arranger>();
        if (table != null)
            table.Reposition();
    }

    /// <summary>
    /// Passes the current donor along so the search window knows it, and takes the answer through
    /// OnSelectFeed, where null means no donor.
    /// </summary>
    public void OnChangeFeed() =>
        m_sSkillSearchWindow.GetObject<SkillSearchWindow>().Init(
            m_vTraitList.AllAndContainerConditional, m_sFeedInventory, OnSelectFeed, m_trDetailRoot, m_OverwriteEquipCostInfo.ToFairySpoonCostDictionary());

    public void OnSelectFeed(InventoryInfo? item)
    {
        m_sFeedInventory = item;
        if (item == null)
        {
            ClearFeed();
        }
        else
        {
            m_sFeed.goInventoryInfoRoot.SetActive(true);
            m_sFeed.sSkillNone.Owner.SetActive(false);
            // The bar is created once and then reused; ClearFeed only hides it, which is why it is
            // activated again below.
            if (m_sFeed.sItembar == null)
                m_sFeed.sItembar = ItemBar.Create(m_sFeed.trItemBarRoot);
            m_sFeed.sItembar.Owner.SetActive(true);
            m_sFeed.sItembar.Init(item);
            m_sFeed.sSkillMark.Init(MasterData.Skill.Find(item.TRT));
            m_sFeed.sItemName.Text = MasterData.Item.Load(item.DF)?.NAME ?? "";
            m_sNextSkill.Init(item.TRT, true);
            RepositionTable();
        }
        InitCost();
        UpdateExecuteButton();
    }

    public void OnRemove()
    {
        ClearFeed();
        InitCost();
        UpdateExecuteButton();
        UISound.Play(eSoundID.system_003);
    }

    /// <summary>
    /// Shows the donor's prices, or dashes without a donor. Ether turns to the warning colour when
    /// the player has less than the cost: with 500 held, a cost of 501 is marked and 500 is not.
    /// </summary>
    public void InitCost()
    {
        if (m_sFeedInventory is not { } feed)
        {
            m_sNeedEther.Text = m_sNeedSpoon.Text = csZERO;
            return;
        }
        var ether = m_OverwriteEquipCostInfo.GetEtherCost(feed.ID);
        var text = ether.ToString("N0");
        m_sNeedEther.Text = GameStateManager.Instance.GetWealth(EWealthKind.eETHER) < ether ? UIDefine.scWarningColorRed + text : text;
        m_sNeedSpoon.Text = m_OverwriteEquipCostInfo.GetFairySpoonCost(feed.ID).ToString("N0");
    }

    public void UpdateExecuteButton()
    {
        // Needs a donor and enough ether, where a balance equal to the cost is enough. The note
        // gives the reason that applies: no donor first, otherwise too little ether.
        m_sExecuteButton.IsEnabled = m_sFeedInventory is { } feed
            && GameStateManager.Instance.GetWealth(EWealthKind.eETHER) >= m_OverwriteEquipCostInfo.GetEtherCost(feed.ID);
        LockedNote.On(m_sExecuteButton, m_sFeedInventory == null ? "請先選擇要用的材料" : "乙太不夠");
    }

    public void OnSwitchWarning()
    {
        ApplyWarning(!m_bDispWarning);
        UISound.Play(eSoundID.system_001);
    }

    /// <summary>
    /// Sets the flag, the check mark's colour and the stored preference together, so the choice
    /// holds the next time the window opens.
    /// </summary>
    void ApplyWarning(bool on)
    {
        m_bDispWarning = on;
        m_sWarningCheck.Color = on ? WARNING_COLOR : NOT_WARNING_COLOR;
        Preferences.SetInt(csWARNING_KEY, on ? 1 : 0);
        Preferences.Save();
    }

    public void OnDetail() => m_sOnDetail?.Invoke(m_sTargetInventory);

    // The questions before an overwrite, each of which may end the chain.

    public void OnExecute()
    {
        UISound.Play(eSoundID.system_000);
        // Each step of the chain fetches the donor again, because the dialogs answer later through
        // callbacks and the field may have been cleared by then.
        if (m_sFeedInventory is not { } feed)
            return;
        // A donor with HLD of 1 or more gets an extra question, since the overwrite uses it up.
        // Any answer but eDECIDE ends the chain with nothing changed.
        if (feed.HLD >= 1)
            DialogFavWarning.Create(Owner).Init([feed], result =>
            {
                if (result == EButtonKind.eDECIDE)
                    ConfirmLevelDown();
            });
        else
            ConfirmLevelDown();
    }

    /// <summary>The question for a trait of the same kind and no higher a level, or null when none is asked.</summary>
    public static string? LevelDownQuestion(int targetTrait, int feedTrait)
    {
        var (now, next) = (MasterData.Skill.Find(targetTrait), MasterData.Skill.Find(feedTrait));
        // Asks nothing for an unknown trait, a different kind or a real gain. Within one kind,
        // going from level 3 to 5 returns null, while going from 5 to 3 goes on to the question
        // below.
        if (now == null || next == null || !now.IsSameKind(next) || now.skillLV < next.skillLV)
            return null;
        // The same trait ID means the overwrite would change nothing, which has its own wording.
        return targetTrait == feedTrait ? SameText : LowerText;
    }

    public void ConfirmLevelDown()
    {
        if (m_sFeedInventory is not { } feed)
            return;
        if (LevelDownQuestion(m_sTargetInventory.TRT, feed.TRT) is { } question)
            DialogCommon.CreateYesNODialog("確認", question, result =>
            {
                if (result == EButtonKind.eDECIDE)
                    ConfirmInvalidOverwrite();
            });
        else
            ConfirmInvalidOverwrite();
    }

    public void ConfirmInvalidOverwrite()
    {
        if (m_sFeedInventory is not { } feed)
            return;
        // Asked only while the warning switch is on and the donor's trait is missing from the
        // target's list of effective traits. Turning the switch off skips this question but not
        // the final one.
        if (m_bDispWarning && !m_OverwriteEquipCostInfo.GetEnabledTrt(feed.TRT))
            DialogInvalidTrait.Create(feed, result =>
            {
                if (result == EButtonKind.eDECIDE)
                    ConfirmFinal();
            });
        else
            ConfirmFinal();
    }

    void ConfirmFinal()
    {
        if (m_sFeedInventory is { } feed)
            m_sConfirmDialog.Init(m_sTargetInventory.TRT, feed.TRT, OnExecuteConfirmResult);
    }

    public void OnExecuteConfirmResult(EButtonKind result)
    {
        if (result != EButtonKind.eDECIDE || m_sFeedInventory is not { } feed)
            return;
        // The window changes only after an answer without an error that carries the overwritten
        // item; otherwise the donor stays chosen.
        NetworkManager.OverwriteExecute(m_sTargetInventory.ID, feed.ID, res =>
        {
            if (res.ERR == 0 && res.API?.OVERWRITTEN != null)
                UpdateDirection(res.API);
        });
    }

    public void UpdateDirection(AlchemyOverwriteExecuteResult result)
    {
        // Stored first, because the result panel shows this item and OnCloseEnd reports it to the
        // caller.
        m_sTargetInventory = result.OVERWRITTEN;
        // Has to run before ClearFeed, which sets the donor to null and would lose the ID to be
        // removed.
        if (m_sFeedInventory is { } feed)
        {
            m_vRemoveInventoryList.Add(feed.ID);
            // The answer cannot take the donor away, so the player's items lose it here.
            GameStateManager.Instance.Inventory.Remove(feed.ID);
        }
        ClearFeed();
        m_sResultWindow.GetObject<OverwriteResult>().Init(m_sTargetInventory, OnClose);
        UISound.Play(eSoundID.menu_017);
    }

    public void OnClose()
    {
        Util.SetEnableButton(Owner, false);
        foreach (var anim in m_asAnim)
        {
            // Each animation reports its end to the same method, so OnCloseEnd may be called
            // several times for one closing.
            anim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
            anim.PlayOutAnimation();
        }
        UISound.Play(eSoundID.system_003);
    }

    /// <summary>
    /// Lets only the first of those calls through, so the caller gets its result once. OnEnable
    /// clears it for the next opening.
    /// </summary>
    bool m_bClosed;

    public void OnCloseEnd()
    {
        if (m_bClosed || !Owner.IsActive)
            return;
        m_bClosed = true;
        Util.SetEnableButton(Owner, true);
        // Also reached when the player leaves without overwriting; the target is then the one
        // given to Init and the list of used IDs is empty.
        m_sOnExit?.Invoke(m_sTargetInventory, m_vRemoveInventoryList);
        Owner.SetActive(false);
    }

    protected override void OnEnable() => m_bClosed = false;

    /// <summary>
    /// Gives up the result panel's instance whenever this window is disabled, so it doesn't outlive
    /// the window.
    /// </summary>
    protected override void OnDisable() => m_sResultWindow.ReleaseInstance();
}

/// <summary>What each donor costs on this target, and which traits take effect on it.</summary>
public class OverwriteEquipCostInfo
{
    /// <summary>
    /// Keyed by the donor's item ID written as text, with one amount per currency in each list.
    /// </summary>
    public Dictionary<string, List<AlchemyOverwritePickTraitResponse.WealthAmount>> m_mWthCosts = [];
    public List<int> m_vEnabledTrt = [];

    /// <summary>
    /// A null payload, or null parts of one, become empty collections, so the lookups below need no
    /// null checks.
    /// </summary>
    public void Init(AlchemyOverwritePickTraitResponse? payload) =>
        (m_mWthCosts, m_vEnabledTrt) = (payload?.WTH_COSTS ?? [], payload?.ENABLED_TRT ?? []);

    /// <summary>The amount of that currency for the item; -1 when the item has no prices.</summary>
    public int ReferDictionary(long itemID, int kind) =>
        m_mWthCosts.TryGetValue(itemID.ToString(), out var costs) ? costs.Find(cost => cost.TYPE == kind)?.AMOUNT ?? -1 : -1;

    public int GetEtherCost(long id) => ReferDictionary(id, (int)EWealthKind.eETHER);

    public int GetFairySpoonCost(long id) => ReferDictionary(id, (int)EWealthKind.eSPOON);

    public bool GetEnabledTrt(int trait) => m_vEnabledTrt.Contains(trait);

    /// <summary>
    /// Turns the text keys into numeric IDs for the search window; a key that isn't a number makes
    /// long.Parse throw. Donors without a spoon price are kept, with -1.
    /// </summary>
    public Dictionary<long, int> ToFairySpoonCostDictionary() => m_mWthCosts.ToDictionary(
        entry => long.Parse(entry.Key), entry => entry.Value.Find(cost => cost.TYPE == (int)EWealthKind.eSPOON)?.AMOUNT ?? -1);
}

/// <summary>A trait, or the note that there is none.</summary>
public class OverwriteSkillInfo : Component
{
    public SkillMark m_sInfo;
    public SceneObject m_goNone;

    public void Init(int traitID, bool show)
    {
        // For an ID below 1, show decides between the note that there is no trait and hiding the
        // entry altogether. For a real trait show has no effect, and the entry is always visible.
        if (traitID < 1)
        {
            m_goNone.SetActive(true);
            m_sInfo.Owner.SetActive(false);
            Owner.SetActive(show);
            return;
        }
        m_goNone.SetActive(false);
        m_sInfo.Owner.SetActive(true);
        m_sInfo.Init(MasterData.Skill.Find(traitID));
        Owner.SetActive(true);
    }
}

/// <summary>The last question: the trait now beside the trait it becomes.</summary>
public class OverwriteConfrimDialog : Component
{
    public OverwriteSkillInfo m_sNowSkill;
    public OverwriteSkillInfo m_sNextSkill;
    [Transient] Action<EButtonKind>? m_sOnResult;

    /// <summary>
    /// The callback replaces the previous one, so an answer goes to whoever opened the dialog last.
    /// </summary>
    public void Init(int now, int next, Action<EButtonKind> callback)
    {
        m_sOnResult = callback;
        m_sNowSkill.Init(now, true);
        m_sNextSkill.Init(next, true);
        Owner.SetActive(true);
    }

    public void OnDecide()
    {
        UISound.Play(eSoundID.system_002);
        // Hidden before the callback runs, so whatever the callback opens doesn't appear beneath
        // this question.
        Owner.SetActive(false);
        m_sOnResult?.Invoke(EButtonKind.eDECIDE);
    }

    public void OnCancel()
    {
        UISound.Play(eSoundID.system_003);
        Owner.SetActive(false);
        m_sOnResult?.Invoke(EButtonKind.eCANCEL);
    }
}

/// <summary>The item with its new trait.</summary>
public partial class OverwriteResult : Component
{
    public AnimationController m_sAnim;
    public SceneObject m_trItemDetailRoot;
    public SceneObject m_sOKButton;
    public ItemDetailWindow? m_sDetailWindow;
    [Transient] Action? m_sCallback;

    public void Init(InventoryInfo item, Action callback)
    {
        m_sCallback = callback;
        Owner.SetActive(true);
        // The detail window is kept between results and only given the new item.
        if (m_sDetailWindow == null)
            m_sDetailWindow = ItemDetailWindow.Create(m_trItemDetailRoot);
        m_sDetailWindow.InitAlterResult(item);
        // Hidden until OnAnimationEnd, so the player can't confirm while the result is still
        // coming in.
        m_sOKButton.SetActive(false);
        m_sAnim.PlayInAnimation();
    }

    public void OnAnimationEnd() => m_sOKButton.SetActive(true);

    public void OnDecide()
    {
        m_sAnim.SetOnEndMethod(Owner, nameof(OnEndAnimationEnd));
        m_sAnim.PlayOutAnimation();
        // Runs as soon as the out animation has started, without waiting for its end, so the
        // overwrite window begins to close along with this panel.
        m_sCallback?.Invoke();
    }

    public void OnEndAnimationEnd() => Owner.SetActive(false);
}

/// <summary>Asks whether to give equipment a trait that takes no effect on it.</summary>
public static class DialogInvalidTrait
{
    public static DialogCommon Create(InventoryInfo feed, Action<EButtonKind> callback) =>
        DialogCommon.CreateYesNODialog(CreateDialogMessage(feed), callback);

    /// <summary>
    /// The bracketed tags set a colour for the trait's name alone and are closed right after it. A
    /// trait that can't be found leaves the name empty, and the question is still asked.
    /// </summary>
    public static string CreateDialogMessage(InventoryInfo feed) =>
        "擁有不觸發效果的特性。\n\n[c]" + "[EE3C3CFF]" + (MasterData.Skill.Find(feed.TRT)?.name ?? "") + "[/c][-]" + "\n\n" + "確定變更特性嗎？";
}
