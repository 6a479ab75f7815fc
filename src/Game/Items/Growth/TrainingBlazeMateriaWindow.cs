/*
 * Feeds materials to the first of a character's blaze arts and forecasts the level they would
 * bring. TrainingFeedWindow keeps the list, picks and sort order, and calls UpdateSelectStatus
 * after each change to them. That method sets the price, lets TrainingBlazeArtsLevel predict the
 * level, and only then repaints the picks, because the prediction decides whether unpicked bars
 * are darkened. Execute plays the effect, adding the level-up caption when the level has changed.
 */
namespace Greenvine.Game;

/// <summary>Blaze-art materials three to a row; up to twenty are fed to a character's first blaze art for one price.</summary>
public partial class TrainingBlazeMateriaWindow : TrainingFeedWindow
{
    const string HighFirst = "効果高い順";
    const string LowFirst = "効果低い順";

    public TrainingBlazeArtsLevel m_sLevel;
    public GrowBlazeArtsParamWnd m_sParam;
    public CompositeExecuteEffect? m_sExecuteEffect;
    public LevelUp m_sLevelUp = new();
    public SceneObject m_sDeath;
    public Label m_sCostLab;

    /// <summary>The level-up caption.</summary>
    public class LevelUp
    {
        public SceneObject goNum;
        public SceneObject goTxt;
        public SceneObject? sAnimEvent;
        public SceneObject? sEventAnim;
        public ClipPlayer sAnim;
        public Label sBefore;
        public Label sAfter;
    }

    protected override (string HighFirst, string LowFirst) SortNames => (HighFirst, LowFirst);

    /// <summary>
    /// Null without a character or when its list of arts is null or empty; Cost is then 0.
    /// </summary>
    BlazeArtsStatus? Status => m_sCharaData?.CH.BAL is [var first, ..] ? first : null;

    public void Init(GrowCharaData chara, ResponseDataCommon common, Action onExit)
    {
        Owner.SetActive(true);
        m_goExecuteEffect.SetActive(false);
        m_sCharaData = chara;
        // The character and the saved order must be set before UpdateInfo, which sorts by that
        // order and reads the character's art for the price. Ascending is the default.
        ChangeSortKind((EOrder)Preferences.GetInt(csSORT_KEY, (int)EOrder.eASC));
        UpdateInfo(common);
        m_sAnim.PlayInAnimation();
        m_sOnExit = onExit;
        m_sAnimEvent.Init();
        UISound.Play(eSoundID.system_005);
        UIWidgetUpdateColor.Regist(m_sExecuteButton.Owner);
        m_sLevelUp.goNum.SetActive(false);
        m_sLevelUp.goTxt.SetActive(false);
    }

    /// <summary>
    /// One price for the whole feed, set by the art's level: one material costs as much as twenty.
    /// </summary>
    public int Cost => m_vSelectList.Count == 0 || Status is not { } art ? 0 : GameUtil.GetBlazeArtsCost(art.LV);

    public override void UpdateSelectStatus()
    {
        var cost = Cost;
        m_sCostLab.Text = cost.ToString();
        var ether = GameStateManager.Instance.GetWealth(EWealthKind.eETHER);
        m_sExecuteButton.IsEnabled = m_vSelectList.Count > 0 && ether >= cost;
        // With something picked, too little ether is the only reason left for a disabled button.
        LockedNote.On(m_sExecuteButton, m_vSelectList.Count == 0 ? "請先選擇材料" : "乙太不夠");
        m_sDeath.SetActive(ether < cost);
        UpdateStatus();
        ShowPicks();
    }

    void UpdateStatus()
    {
        m_sLevel.Prediction(FeedsInventory);
        // Turns false once the forecast reaches the last level. OnSelectItem then refuses new
        // picks but still lets existing ones be removed.
        m_bEnableAddEXP = m_sLevel.NextLv < m_sLevel.MaxLv;
        var table = m_sLevel.Table;
        // Row 0 of the table is level 1, hence the minus 1. If either skill is not found, the
        // panel keeps its previous contents.
        var now = MasterData.Skill.Find(table.ElementAtOrDefault(m_sLevel.NowLv - 1)?.SKILL_DF ?? 0);
        var up = MasterData.Skill.Find(table.ElementAtOrDefault(m_sLevel.NextLv - 1)?.SKILL_DF ?? 0);
        if (now != null && up != null)
            m_sParam.Init(now, up, m_sLevel.NowLv != m_sLevel.NextLv);
    }

    public void Execute(Action trigger, int beforeLv, int afterLv)
    {
        // With no level gained the trigger runs at once; otherwise it is left to m_sAnimEvent
        // while the caption plays.
        if (beforeLv == afterLv)
        {
            trigger();
        }
        else
        {
            m_sAnimEvent.SetEvent(trigger);
            m_sLevelUp.sBefore.Text = beforeLv.ToString();
            m_sLevelUp.sAfter.Text = afterLv.ToString();
            Run(LevelUpDirection());
        }
        // Switched off first, so an effect object still active from an earlier run is activated
        // afresh.
        m_goExecuteEffect.SetActive(false);
        m_goExecuteEffect.SetActive(true);
        UISound.Play(eSoundID.system_002);
        if (m_sExecuteEffect != null)
            m_sExecuteEffect.Play(0);
    }

    Steps LevelUpDirection()
    {
        m_sLevelUp.goTxt.SetActive(true);
        m_sLevelUp.goNum.SetActive(true);
        yield return Wait.Frame;
        while (m_sLevelUp.sAnim.IsPlaying)
            yield return Wait.Frame;
        m_sLevelUp.goTxt.SetActive(false);
        m_sLevelUp.goNum.SetActive(false);
    }

    protected override void Predict(List<InventoryInfo>? picked) => m_sLevel.Prediction(picked);

    protected override List<InventoryInfo> Recommend(List<InventoryInfo> candidates) => m_sLevel.GetRecommend(candidates);
}

/// <summary>A blaze art's level and experience, and the level that the materials picked would bring.</summary>
public partial class TrainingBlazeArtsLevel : Component
{
    const string RiseColor = "[04FFC0FF]";

    public Label m_sNow;
    public Label m_sNext;
    public Label m_sNextEXP;
    public Label m_sNowLevelCap;
    public Label m_sNextLevelCap;
    public ProgressBar m_sNowValue;
    public ProgressBar m_sNextValue;
    public SceneObject m_goNextArrow;

    [Transient] MasterBlazeArts? m_sBlazeArtsMaster;
    [Transient] List<BlazeArtsParam> m_vEXPTable = [];
    [Transient] BlazeArtsStatus m_sBlazeArtsStatus = new();
    int m_iNowLv;
    int m_iNextLv;
    int m_iMaxLv;

    public int NowLv => m_iNowLv;
    public int NextLv => m_iNextLv;
    public int MaxLv => m_iMaxLv;
    public List<BlazeArtsParam> Table => m_vEXPTable;

    /// <summary>
    /// Must run before Prediction, which works from the status, table and levels stored here. The
    /// table has one row per level, so its length is the highest level.
    /// </summary>
    public void Init(int charaDF, BlazeArtsStatus status)
    {
        m_sBlazeArtsStatus = status;
        m_sBlazeArtsMaster = MasterData.Chara.Load(charaDF)?.BA is [var first, ..] ? MasterData.BlazeArts.Find(first.DF) : null;
        m_vEXPTable = m_sBlazeArtsMaster?.LV ?? [];
        m_iMaxLv = m_vEXPTable.Count;
        m_iNowLv = m_iNextLv = status.LV;
        m_sNowLevelCap.Text = m_sNextLevelCap.Text = "/" + m_iMaxLv;
        m_sNow.Text = status.LV.ToString();
        m_sNextEXP.Text = (NeedAt(status.LV) - status.EXP).ToString("N0");
        m_sNowValue.Value = Position(status.EXP, status.LV);
        m_sNextValue.Owner.SetActive(false);
        m_sNext.Owner.SetActive(false);
        m_sNextLevelCap.Owner.SetActive(false);
        m_goNextArrow.SetActive(false);
        // At the last level there is nothing left to gain, so this overrides the figures set
        // above.
        if (status.LV >= m_iMaxLv)
        {
            m_sNowValue.Value = 1;
            m_sNextValue.Value = 0;
            m_sNextEXP.Text = TrainingLevel.NoneText;
        }
    }

    /// <summary>
    /// Starts from the stored status each time, so repeated calls don't add up; null shows the
    /// status without any picks.
    /// </summary>
    public void Prediction(List<InventoryInfo>? picked)
    {
        var status = m_sBlazeArtsStatus;
        var sum = picked?.Sum(GetEXP) ?? 0;
        if (m_iNowLv >= m_iMaxLv)
        {
            m_iNextLv = m_iNowLv;
            sum = 0;
        }
        var total = sum + status.EXP;
        var reached = m_sBlazeArtsMaster?.GetLv(total) ?? m_iNowLv;
        var need = NeedAt(reached) - total;
        // Both bars measure the same level here. If it runs from 100 to 200, 120 owned plus 30
        // picked puts them at 0.2 and 0.5, with 50 still needed.
        if (reached == m_iNowLv)
        {
            m_sNextEXP.Text = need < 1 ? TrainingLevel.NoneText : need.ToString("N0");
            m_sNowValue.Value = Position(status.EXP, m_iNowLv);
            m_sNextValue.Value = Position(total, m_iNowLv);
            m_sNextValue.Owner.SetActive(true);
            m_sNext.Owner.SetActive(false);
            m_sNextLevelCap.Owner.SetActive(false);
            m_goNextArrow.SetActive(false);
        }
        else
        {
            m_sNextEXP.Text = need.ToString("N0");
            m_sNextValue.Value = Position(total, reached);
            // The level this bar measured has been passed, so it empties and the other shows
            // progress within the level reached.
            m_sNowValue.Value = 0;
            m_sNextValue.Owner.SetActive(true);
            m_sNext.Owner.SetActive(true);
            m_sNextLevelCap.Owner.SetActive(true);
            m_goNextArrow.SetActive(true);
        }
        m_sNext.Text = (reached != m_iNowLv ? RiseColor : "") + reached;
        m_sNextLevelCap.Text = "/" + m_iMaxLv;
        m_iNextLv = reached;
        // Runs after both branches and overrides them: the level is held at the maximum and the
        // bar is full. The rise colour is left out if the art was already there.
        if (reached >= m_iMaxLv)
        {
            m_iNextLv = m_iMaxLv;
            m_sNowValue.Value = 1;
            m_sNextValue.Value = 0;
            m_sNext.Text = (m_iMaxLv != m_iNowLv ? RiseColor : "") + m_iMaxLv;
            m_sNextEXP.Text = TrainingLevel.NoneText;
        }
    }

    /// <summary>The best unprotected materials until the art's last level is reached, at most twenty.</summary>
    public List<InventoryInfo> GetRecommend(List<InventoryInfo> candidates)
    {
        if (m_iNowLv >= m_iMaxLv || GameStateManager.Instance.Mana < GameUtil.GetBlazeArtsCost(m_iNowLv))
            return [];
        // The goal is the largest total in the table. With 900 owned, a goal of 1000 and materials
        // worth 60 each, two are chosen.
        return TrainingFeedWindow.BestFeeds(candidates, m_sBlazeArtsStatus.EXP, m_vEXPTable.Count == 0 ? 0 : m_vEXPTable.Max(level => level.EXP_PT));
    }

    public int GetEXP(InventoryInfo item) => TrainingFeedWindow.FeedEXP(item);

    /// <summary>
    /// A row holds the running total at which its level ends, not the cost of that level alone; a
    /// level outside the table gives 0.
    /// </summary>
    int NeedAt(int level) => m_vEXPTable.ElementAtOrDefault(level - 1)?.EXP_PT ?? 0;

    /// <summary>Progress within a level, measured from the start of the level (0 for the first).</summary>
    float Position(int exp, int level)
    {
        var from = level <= 1 ? 0 : NeedAt(level - 1);
        var to = NeedAt(level);
        // An empty span counts as full, which also avoids dividing by zero. From 100 to 300, a
        // total of 150 gives 0.25.
        return to <= from ? 1 : Math.Clamp((float)(exp - from) / (to - from), 0, 1);
    }
}
