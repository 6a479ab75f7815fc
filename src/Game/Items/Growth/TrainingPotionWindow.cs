/*
 * Runs the potion side of character training: it shows which level and figures the picked potions
 * would bring, and plays the effects once they are used. Init has to come first, as it sets the
 * character that UpdateStatus reads and the callback for leaving. After that the overrides answer
 * the base window, and UpdateSelectStatus, Predict and Recommend pass the level arithmetic to
 * m_sLevel. The row component below only draws the items and picks handed to it, which lets the
 * blaze-material list use it too.
 */
namespace Greenvine.Game;

/// <summary>Experience potions three to a row; up to twenty are picked, and the level they would bring is shown beside them.</summary>
public partial class TrainingPotionWindow : TrainingFeedWindow
{
    const string HighFirst = "按效果高排序";
    const string LowFirst = "按效果低排序";

    public TrainingLevel m_sLevel;
    public TrainingParam m_sParam;
    public SceneObject m_goLevelUpEffect;
    public SceneObject m_goLevelUpEffect2;

    public TrainingPotionWindow() => m_eOrderKind = EOrder.eDESC;

    public EOrder Order => m_eOrderKind;

    protected override (string HighFirst, string LowFirst) SortNames => (HighFirst, LowFirst);

    public void Init(GrowCharaData chara, ResponseDataCommon common, Action onExit)
    {
        Owner.SetActive(true);
        // The effects play whenever they become active, so any left on from an earlier visit are
        // put out before the window slides in.
        m_goExecuteEffect.SetActive(false);
        m_goLevelUpEffect.SetActive(false);
        m_goLevelUpEffect2.SetActive(false);
        m_sCharaData = chara;
        // Without a saved preference the order asked for is eASC, although the constructor starts
        // the field at eDESC.
        ChangeSortKind((EOrder)Preferences.GetInt(csSORT_KEY, (int)EOrder.eASC));
        UpdateInfo(common);
        m_sAnim.PlayInAnimation();
        m_sOnExit = onExit;
        m_sAnimEvent.Init();
        UISound.Play(eSoundID.system_005);
        UIWidgetUpdateColor.Regist(m_sExecuteButton.Owner);
    }

    public override void UpdateSelectStatus()
    {
        m_sExecuteButton.IsEnabled = m_vSelectList.Count > 0;
        LockedNote.On(m_sExecuteButton, "請先選擇藥水");
        UpdateStatus();
        ShowPicks();
    }

    void UpdateStatus()
    {
        // Has to come first: the figures and the cap test below both read the NextLv that this
        // prediction works out.
        m_sLevel.Prediction(FeedsInventory);
        if (m_sCharaData?.CH is { } ch)
            m_sParam.Init(ch, MasterData.Chara.Load(ch.DF)?.GetParam(m_sLevel.NextLv, ch.STT.FDM));
        // The flag holds only below the cap: with a cap of 50 a predicted level of 49 sets it and
        // 50 clears it. Without a character the cap counts as 0.
        m_bEnableAddEXP = m_sLevel.NextLv < (m_sCharaData?.CH.STT.LVCAP ?? 0);
    }

    /// <summary>With a new level the refresh waits for the level-up animation's event; without one it runs at once.</summary>
    public void Execute(bool lvup, Action modifyTrigger)
    {
        // Handed over before the caption is activated below, because the caption's clip raises the
        // event 0.8 seconds after it starts.
        if (lvup)
            m_sAnimEvent.SetEvent(modifyTrigger);
        else
            modifyTrigger();
        // Off and on again, since the clip starts on enabling and an object that is already active
        // would not replay it.
        m_goExecuteEffect.SetActive(false);
        m_goExecuteEffect.SetActive(true);
        m_goLevelUpEffect.SetActive(false);
        m_goLevelUpEffect2.SetActive(false);
        m_goLevelUpEffect.SetActive(lvup);
        m_goLevelUpEffect2.SetActive(lvup);
        m_sParam.Apply();
        UISound.Play(eSoundID.system_002);
    }

    protected override void Predict(List<InventoryInfo>? picked) => m_sLevel.Prediction(picked);

    protected override List<InventoryInfo> Recommend(List<InventoryInfo> candidates) => m_sLevel.GetRecommend(candidates);
}

/// <summary>Three item cells of the potion and blaze-material lists.</summary>
public class TrainingPotionListItem : Component
{
    public const int ciITEM_NUM = 3;

    public Grid m_sGrid;
    public List<ItemBar> m_vItemBar = [];

    public static void Build(Layout<TrainingPotionListItem> ui, TrainingPotionListItem row)
    {
        var grid = ui.Grid(ItemBar.Side, ItemBar.Side, columns: ciITEM_NUM, gap: 14);
        row.m_sGrid = grid;
        row.m_vItemBar = [.. Enumerable.Range(0, ciITEM_NUM).Select(_ => (ItemBar)grid.ItemCell())];
    }

    public void Init(List<InventoryInfo> inv, bool enable, List<long> select, ItemBarEvent onSelect, ItemBarEvent onDetail)
    {
        foreach (var (index, bar) in m_vItemBar.Index())
        {
            // Gives null past the end of the row's items, so a last row of two hides its third
            // cell.
            var item = inv.ElementAtOrDefault(index);
            bar.Owner.SetActive(item != null);
            if (item == null)
                continue;
            bar.InitDisplayStorage(item);
            bar.SetEnableSelect(true);
            var picked = select.Contains(item.ID);
            bar.SetSelect(picked);
            // With enable false only the cells that are not picked are darkened; picked ones keep
            // the look that SetSelect gave them.
            if (!picked)
                bar.SetBlackFilter(!enable);
            bar.InitSelectEvent(onSelect);
            bar.InitDetailEvent(onDetail);
        }
        m_sGrid.Reposition();
    }

    /// <summary>
    /// Refreshes the marks alone, without binding items again. Hidden cells are skipped because
    /// Init leaves them with whatever item they showed before.
    /// </summary>
    public void Select(List<long> select)
    {
        foreach (var bar in m_vItemBar.Where(bar => bar.Owner.IsActive && bar.Info != null))
            bar.SetSelect(select.Contains(bar.Info!.ID));
    }
}
