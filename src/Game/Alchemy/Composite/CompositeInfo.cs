/*
 * Works out and shows what a target gains from the chosen feeds. The equipment and material panels
 * build level tables from the target's formulas in Init; SetFeed adds up the feeds, finds the row
 * the total falls in, draws it, sets the two flags that say whether more feeds still help, and
 * returns the price in ether. GetRecommend proposes feeds within the player's ether, and
 * UpdateInfo redraws the panel after an execution, with captions run as routines. Init has to come
 * before SetFeed, which reads the target and tables it stores. The stat lists at the end draw from
 * EquipParam.
 */
namespace Greenvine.Game;

/// <summary>What an enhancement target is now and would be with the feeds chosen, and what more feeds could still add.</summary>
public abstract class CompositeInfoBase : Component
{
    /// <summary>
    /// Bounds GetRecommend. The dialog takes that result without counting it again, so a higher
    /// value here would let in more feeds than a player can tap by hand.
    /// </summary>
    public const int MaxFeeds = 20;

    protected bool m_bEnableAddEXP;
    protected bool m_bEnableAddLimitbreak;

    public bool IsEnableAddEXP => m_bEnableAddEXP;
    public bool IsEnableAddLimitbreak => m_bEnableAddLimitbreak;

    /// <summary>A caption that plays over the panel after an execution.</summary>
    public class LevelUp
    {
        public SceneObject goNum;
        public SceneObject goTxt;
        public SceneObject? sAnimEvent;
        public SceneObject? sEventAnim;
        public ClipPlayer sAnim;
        public Label sBefore;
        public Label sAfter;

        public void Init()
        {
            goNum.SetActive(false);
            goTxt.SetActive(false);
        }
    }

    public abstract void Init(CompositeTarget info);

    /// <summary>
    /// Shows the prediction for the feeds and returns their price; an empty list shows the present
    /// state. Call it again after each change of the choice, as the flags come from the last call.
    /// </summary>
    public abstract int SetFeed(List<CompositeMaterial> feeds);

    public abstract void GetEXP(CompositeMaterial feed, out int exp, out int cost);

    public abstract List<CompositeMaterial> GetRecommend(List<CompositeMaterial> feeds);

    /// <summary>
    /// The target must already hold the new values; the change itself is read from BF and AF in the
    /// result. Both panels start OnUpdateInfo as a routine and return without waiting for the
    /// captions.
    /// </summary>
    public abstract void UpdateInfo(CompositeTarget info, RespireResult res);

    public abstract Steps OnUpdateInfo(CompositeTarget info, RespireResult res);

    /// <summary>Shows a caption for as long as its clip plays.</summary>
    public static Steps LevelUpDirection(LevelUp target)
    {
        target.goTxt.SetActive(true);
        target.goNum.SetActive(true);
        // One frame passes before the first look at IsPlaying, so a clip that begins when its
        // object is switched on isn't taken for finished.
        yield return Wait.Frame;
        while (target.sAnim.IsPlaying)
            yield return Wait.Frame;
        target.goTxt.SetActive(false);
        target.goNum.SetActive(false);
    }

    /// <summary>A level table from a start up to 100: each row spans from its level's start to the next level's.</summary>
    public static List<CompositeEquipInfo.LevelInfo> CreateTable(Formula coef, int start, bool firstFromZero)
    {
        var table = new List<CompositeEquipInfo.LevelInfo>();
        // Starts at the present level, so lower levels have no row: a start of 98 gives rows 98,
        // 99 and 100, a start of 0 is raised to 1, and one above 100 gives an empty table.
        for (var lv = Math.Max(1, start); lv <= 100; lv++)
        {
            // A row's MIN equals the MAX of the row before, so with a rising formula no total fits
            // two rows. Starting level 1 at 0 keeps totals below the formula's first value inside
            // the table.
            var min = firstFromZero && lv == 1 ? 0 : coef.GetValue(lv);
            table.Add(new CompositeEquipInfo.LevelInfo { LV = lv, MIN = min, MAX = coef.GetValue(lv + 1) });
        }
        return table;
    }

    /// <summary>
    /// Math.Clamp hands NaN through, and a row with equal MIN and MAX can give 0 / 0, so NaN is
    /// turned into 0 before it reaches a bar.
    /// </summary>
    protected static float Clamp01(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}

/// <summary>A weapon's or armour piece's level, forge quality, stats, trait and skills, now and as the feeds would make them.</summary>
public class CompositeEquipInfo : CompositeInfoBase
{
    public const float cfCOST_RATE = 100.0f;
    public const float cfEXP_RATE = 0.25f;

    public EXP m_sLevel = new();
    public QualityEXP m_sQuality = new();
    public SceneObject? m_trItemBarRoot;
    public Picture m_txPicture;
    public Label? m_sName;
    public SceneObject m_sParamTable;
    public CompositeEquipParamList m_sParam;
    public EquipSkillList m_sActiveSkill;
    public SkillMark m_sSpecialSkill;
    public EquipJobList m_sJobList;
    public SceneObject? m_EquipLvUp;
    public LevelUp m_sQualityUpDir = new();
    public LevelUp m_sLevelUpDir = new();
    public SceneObject? m_arrowObj;
    [Transient] CompositeTarget m_sTarget = new();

    /// <summary>
    /// One row covers MIN up to but not including MAX; a total equal to MAX belongs to the next
    /// level.
    /// </summary>
    public class LevelInfo
    {
        public int LV;
        public int MIN;
        public int MAX;
    }

    /// <summary>The level part: the level now and predicted, with their bars and the experience still needed.</summary>
    public class EXP
    {
        public Label sNow;
        public Label sNext;
        public ProgressBar sNowEXP;
        public ProgressBar sNextEXP;
        public Label sNextEXPValue;
        public SceneObject goNextArrow;
        [Transient] public List<LevelInfo> vEXPTable = [];

        public void CreateTable(Formula coef, int start) => vEXPTable = CompositeInfoBase.CreateTable(coef, start, firstFromZero: true);

        /// <summary>
        /// Finds the level that nowEXP plus addEXP reaches and draws it. Take rows 0-100, 100-250
        /// and 250-450 for levels 1 to 3 and a cap of 3: 50 now and 100 added make 150, so level 2,
        /// the predicted bar at 50 / 150 and 100 still needed. With 300 added, the total stops at
        /// 250, which is level 3, and the branch for the cap runs. The table must not be empty, as
        /// the fallbacks index into it.
        /// </summary>
        public virtual LevelInfo SetEXP(int nowEXP, int addEXP, int nowLV, int maxLV)
        {
            var cap = vEXPTable.Find(row => row.LV == maxLV) ?? vEXPTable[^1];
            var total = Math.Min(nowEXP + addEXP, cap.MIN);
            // A total below the first row, possible as the table starts at the present level,
            // counts as that first level.
            var res = vEXPTable.Find(row => row.MIN <= total && total < row.MAX) ?? vEXPTable[0];
            var next = res.LV < cap.LV ? vEXPTable.Find(row => row.LV == res.LV + 1) ?? res : res;
            SetNowLV(nowLV, maxLV);
            SetNextLV(false, false, nowLV, maxLV);
            sNowEXP.Value = Clamp01((float)(nowEXP - res.MIN) / (res.MAX - res.MIN));
            var rises = total > nowEXP;
            goNextArrow.SetActive(rises);
            sNext.Owner.SetActive(rises);
            if (rises)
            {
                SetNextLV(res.LV != nowLV, false, res.LV, maxLV);
                sNextEXP.Value = Clamp01((float)(total - res.MIN) / (res.MAX - res.MIN));
                // The old experience lies below the start of the new level, so its bar is emptied
                // and only the predicted bar shows.
                if (res.LV != nowLV)
                    sNowEXP.Value = 0;
            }
            else
            {
                sNextEXP.Value = 0;
            }

            // Below the cap the missing experience is counted from the predicted total. At the cap
            // there is none to show, and one bar is full: the present one if total equals nowEXP,
            // otherwise the predicted one.
            if (res.LV < maxLV)
            {
                sNextEXPValue.Text = (next.MIN - total).ToString("N0");
            }
            else
            {
                (sNowEXP.Value, sNextEXP.Value) = total == nowEXP ? (1f, 0f) : (0f, 1f);
                sNextEXPValue.Text = TrainingLevel.NoneText;
                SetNextLV(addEXP > 0, false, res.LV, maxLV);
            }
            return res;
        }

        /// <summary>
        /// Without a rise, 12 of 40 gives the text [-]12/[-]40; a rise puts the colour code in
        /// place of the [-] before the number that rose.
        /// </summary>
        public virtual void SetNextLV(bool lvup, bool limitup, int lv, int max) =>
            sNext.Text = string.Format("{0}{1}/{2}{3}", lvup ? UIDefine.scCompositeAddLvColor : "[-]", lv, limitup ? UIDefine.scCompositeAddLvColor : "[-]", max);

        public virtual void SetNowLV(int now, int max) => sNow.Text = $"{now}/{max}";
    }

    /// <summary>The forge quality part, with its stars.</summary>
    public class QualityEXP : EXP
    {
        public CompositeLimitbreakMark sLimitbreakMark;

        public override void SetNextLV(bool lvup, bool limitup, int lv, int max) =>
            sNext.Text = string.Format("{0}{1}", lvup ? UIDefine.scCompositeAddQualityColor : "[-]", lv);

        public override void SetNowLV(int now, int max) => sNow.Text = now.ToString();

        /// <summary>
        /// The reset argument says whether the stars follow the prediction. OnUpdateInfo passes
        /// false through InitQuality when the rank has gone up, so that this call doesn't change
        /// the stars ahead of their own animation.
        /// </summary>
        public LevelInfo SetEXP(int nowEXP, int addEXP, int nowLV, int maxLV, bool reset)
        {
            var row = base.SetEXP(nowEXP, addEXP, nowLV, maxLV);
            if (reset)
                sLimitbreakMark.PredictionMaterial(GameUtil.GetQualityRank(nowLV), GameUtil.GetQualityRank(row.LV));
            return row;
        }

        public new void CreateTable(Formula coef, int start) => vEXPTable = CompositeInfoBase.CreateTable(coef, start, firstFromZero: true);
    }

    public CompositeTarget Target => m_sTarget;

    public override void Init(CompositeTarget info)
    {
        m_sTarget = info;
        m_sLevel.CreateTable(info.EXP_COEF, info.STT.LV);
        m_sQuality.CreateTable(info.EXP_COEF_FORGE_QTY, info.QTY);
        Owner.SetActive(true);
        SetFeed([]);
        var master = MasterData.Item.Load(info.DF);
        var trait = MasterData.Skill.Find(info.TRT);
        m_sSpecialSkill.Owner.SetActive(trait != null);
        if (trait != null)
            m_sSpecialSkill.Init(trait);
        var weapon = master?.CATEG == (int)ECategory.eWEAPON;
        m_sJobList.Owner.SetActive(weapon);
        if (weapon)
            m_sJobList.Init(master!.JOB);
        m_txPicture.Show(UIDefine.GetItemPicturePath(info.DF));
        if (m_sName != null)
            m_sName.Text = master?.NAME ?? "";
        InitLevel(info);
        InitQuality(info, true);
    }

    public void InitLevel(CompositeTarget info)
    {
        var master = MasterData.Item.Load(info.DF);
        m_sParam.Init(master?.GetParam(info.STT.LV));
        m_sActiveSkill.Init(master?.GetSkillList(info.QTY) ?? []);
        m_sLevel.SetEXP(info.STT.EXP, 0, info.STT.LV, info.STT.LVCAP);
    }

    public void InitQuality(CompositeTarget info, bool reset) =>
        m_sQuality.SetEXP(info.QTEXP, 0, info.QTY, info.LV_LIMIT_FORGE_QTY.MAX_LV, reset);

    /// <summary>
    /// A feed gives level experience, but only one with the target's own DF adds forge quality
    /// through its QTEXP. Two feeds of levels 5 and 7, one of them a copy of the target, cost 500 +
    /// 700 = 1200, and the copy's QTEXP alone moves the quality.
    /// </summary>
    public override int SetFeed(List<CompositeMaterial> feeds)
    {
        var info = m_sTarget;
        int addEXP = 0, cost = 0, addQ = 0;
        foreach (var feed in feeds)
        {
            GetEXP(feed, out var exp, out var price);
            (addEXP, cost) = (addEXP + exp, cost + price);
            if (feed.DF == info.DF)
                addQ += feed.QTEXP;
        }
        if (m_sLevel.vEXPTable.Count == 0 || m_sQuality.vEXPTable.Count == 0)
            return cost;

        var q = m_sQuality.SetEXP(info.QTEXP, addQ, info.QTY, info.LV_LIMIT_FORGE_QTY.MAX_LV, true);
        var l = m_sLevel.SetEXP(info.STT.EXP, addEXP, info.STT.LV, info.STT.LVCAP);
        var master = MasterData.Item.Load(info.DF);
        m_sParam.Init(master?.GetParam(info.STT.LV), master?.GetParam(l.LV));
        // Level feeds stop helping once the prediction reaches the level cap, even if quality
        // could still rise; the dialog then lets in only copies of the target.
        m_bEnableAddEXP = l.LV < info.STT.LVCAP;
        m_bEnableAddLimitbreak = q.LV < 100;
        var skills = master?.GetSkillList(q.LV) ?? [];
        if (feeds.Count == 0)
            m_sActiveSkill.Init(skills);
        else
            m_sActiveSkill.Diff(skills);
        PredictedLevel = l.LV;
        PredictedQuality = q.LV;
        return cost;
    }

    public int PredictedLevel { get; private set; }
    public int PredictedQuality { get; private set; }

    /// <summary>
    /// The price is 100 ether per level, with the level held between 1 and 100: level 7 costs 700,
    /// and a feed without STT or at level 0 costs 100.
    /// </summary>
    public override void GetEXP(CompositeMaterial feed, out int exp, out int cost)
    {
        exp = feed.EXP;
        cost = (int)MathF.Ceiling(Math.Clamp(feed.STT?.LV ?? 0, 1, 100) * cfCOST_RATE);
    }

    public override List<CompositeMaterial> GetRecommend(List<CompositeMaterial> feeds)
    {
        var chosen = new List<CompositeMaterial>();
        var info = m_sTarget;
        if (m_sLevel.vEXPTable.Find(row => row.LV == info.STT.LVCAP) is not { } cap || info.STT.EXP >= cap.MIN)
            return chosen;

        var others = RespireFilter.GetSortingItemList(info.DF, ESortKind.eEXP, feeds.FindAll(feed => feed.HLD == 0 && feed.DF != info.DF), EOrder.eDESC);
        // Copies of the target go last, after the other items in falling order of experience, so
        // they are drawn on only when those don't reach the cap.
        var order = others.Concat(feeds.Where(feed => feed.DF == info.DF)).ToList();
        var ether = GameStateManager.Instance.GetWealth(EWealthKind.eETHER);
        long exp = info.STT.EXP, total = 0;
        foreach (var feed in order.Take(Math.Min(MaxFeeds, order.Count)))
        {
            GetEXP(feed, out var gain, out var price);
            total += price;
            // Stops at the first feed that can't be paid and doesn't look for cheaper ones: with
            // 500 ether and prices of 300, 300 and 100, one feed is proposed.
            if (total > ether)
                break;
            chosen.Add(feed);
            exp += gain;
            if (exp >= cap.MIN)
                break;
        }
        return chosen;
    }

    public override void UpdateInfo(CompositeTarget info, RespireResult res) => Run(OnUpdateInfo(info, res));

    public override Steps OnUpdateInfo(CompositeTarget info, RespireResult res)
    {
        var (before, after) = (res.INFO.BF, res.INFO.AF);
        // Compares ranks, not qualities, so a rise within one rank brings no caption and the stars
        // are simply redrawn.
        var qualityUp = GameUtil.GetQualityRank(before.QTY) < GameUtil.GetQualityRank(after.QTY);
        InitLevel(info);
        InitQuality(info, !qualityUp);
        if (before.LV < after.LV)
        {
            m_sLevelUpDir.sBefore.Text = before.LV.ToString();
            m_sLevelUpDir.sAfter.Text = after.LV.ToString();
            yield return Wait.For(LevelUpDirection(m_sLevelUpDir));
        }
        if (qualityUp)
        {
            // This caption's numbers are the level caps before and after, not the qualities
            // themselves.
            m_sQualityUpDir.sBefore.Text = before.LVCAP.ToString();
            m_sQualityUpDir.sAfter.Text = after.LVCAP.ToString();
            m_sQuality.sLimitbreakMark.Play(GameUtil.GetQualityRank(before.QTY), GameUtil.GetQualityRank(after.QTY));
            yield return Wait.For(LevelUpDirection(m_sQualityUpDir));
        }
        // The tables still start at the old level; Init builds them anew from the new one and
        // clears the prediction.
        Init(info);
    }

    public void Reposition()
    {
        m_sParamTable.SetActive(true);
        m_sParam.Reposition();
    }

    protected override void OnDisable()
    {
        m_sLevelUpDir.Init();
        m_sQualityUpDir.Init();
    }
}

/// <summary>A material's quality and quality experience, now and as the feeds would make them.</summary>
public class CompositeMaterialInfo : CompositeInfoBase
{
    public SkillMark m_sSkillMark;
    public Picture m_txIcon;
    public Label m_sNowQuality;
    public Label m_sNextQuality;
    public ProgressBar m_sNowEXP;
    public ProgressBar m_sNextEXP;
    public Label m_sNextEXPValue;
    public CompositeLimitbreakMark m_sLimitBreak;
    public SceneObject? m_trItemBarRoot;
    [Transient] CompositeTarget m_sTarget = new();
    public SceneObject m_arrowObj;
    public SceneObject m_TxtQualityUp;
    public SceneObject m_NameQualityUp;
    public ClipPlayer? m_NameQualityUpAnimEvent;
    public Label? m_targetName;
    [Transient] List<CompositeEquipInfo.LevelInfo> m_vLevelTable = [];

    public int PredictedQuality { get; private set; }

    public override void Init(CompositeTarget info)
    {
        m_sTarget = info;
        m_vLevelTable = CreateTable(info.EXP_COEF, info.QTY, firstFromZero: false);
        Owner.SetActive(true);
        var trait = MasterData.Skill.Find(info.TRT);
        m_sSkillMark.Owner.SetActive(trait != null);
        if (trait != null)
            m_sSkillMark.Init(trait);
        m_txIcon.Show(UIDefine.GetItemPicturePath(info.DF));
        if (m_targetName != null)
            m_targetName.Text = MasterData.Item.Load(info.DF)?.NAME ?? "";
        m_sLimitBreak.Init(GameUtil.GetQualityRank(info.QTY));
        SetFeed([]);
    }

    public override int SetFeed(List<CompositeMaterial> feeds)
    {
        var info = m_sTarget;
        var sum = feeds.Sum(feed => feed.QTEXP);
        // The price is a sixteenth of the summed QTEXP, rounded down, plus 100: a sum of 1000
        // costs 62 + 100 = 162, and no feeds still give 100.
        var cost = sum / 16 + 100;
        m_sNowQuality.Text = info.QTY.ToString();
        if (m_vLevelTable.Count == 0)
            return cost;

        var add = info.QTY < 100 ? sum : 0;
        var total = info.QTEXP + add;
        var cur = m_vLevelTable.Find(row => row.LV == info.QTY) ?? m_vLevelTable[0];
        var res = m_vLevelTable.Find(row => row.MIN <= total && total < row.MAX) ?? m_vLevelTable[^1];
        var next = m_vLevelTable.Find(row => row.LV == res.LV + 1) ?? res;
        m_sLimitBreak.PredictionMaterial(GameUtil.GetQualityRank(info.QTY), GameUtil.GetQualityRank(res.LV));
        m_sNextEXPValue.Text = (next.MIN - total).ToString("N0");
        m_arrowObj.SetActive(add > 0);
        m_sNextQuality.Owner.SetActive(add > 0);
        var colour = res.LV > info.QTY ? UIDefine.scCompositeAddQualityColor : "[-]";
        m_sNextQuality.Text = colour + res.LV;
        m_sNextEXP.Value = Clamp01((float)(total - res.MIN) / (res.MAX - res.MIN));
        // If the quality rises, the present bar is emptied; otherwise cur and res are the same row
        // and the two bars share a scale.
        m_sNowEXP.Value = res.LV > info.QTY ? 0 : Clamp01((float)(info.QTEXP - cur.MIN) / (res.MAX - res.MIN));
        if (res.LV >= info.LV_LIMIT.MAX_LV)
        {
            (m_sNowEXP.Value, m_sNextEXP.Value) = add >= 1 ? (0f, 1f) : (1f, 0f);
            m_sNextEXPValue.Text = TrainingLevel.NoneText;
            m_sNextQuality.Text = colour + 100;
        }
        m_bEnableAddEXP = m_bEnableAddLimitbreak = res.LV < 100;
        PredictedQuality = res.LV;
        return cost;
    }

    public override void GetEXP(CompositeMaterial feed, out int exp, out int cost) => (exp, cost) = (feed.QTEXP, feed.QTY);

    public override List<CompositeMaterial> GetRecommend(List<CompositeMaterial> feeds)
    {
        var chosen = new List<CompositeMaterial>();
        var info = m_sTarget;
        if (info.QTY > 99)
            return chosen;
        var sorted = RespireFilter.GetSortingItemList(info.DF, ESortKind.eEXP, feeds.FindAll(feed => feed.HLD == 0), EOrder.eDESC);
        var ether = GameStateManager.Instance.GetWealth(EWealthKind.eETHER);
        var goal = m_vLevelTable.Find(row => row.LV == 100)?.MIN ?? int.MaxValue;
        var sum = 0;
        foreach (var feed in sorted.Take(Math.Min(MaxFeeds, sorted.Count)))
        {
            // The same formula as in SetFeed, so the two must change together. With 150 ether the
            // sum may go up to 815, as 815 / 16 is 50 in whole numbers.
            if ((sum + feed.QTEXP) / 16 + 100 > ether)
                break;
            chosen.Add(feed);
            sum += feed.QTEXP;
            if (info.QTEXP + sum >= goal)
                break;
        }
        return chosen;
    }

    public override void UpdateInfo(CompositeTarget info, RespireResult res)
    {
        // The panel is redrawn before the routine starts, so the new quality already shows under
        // the caption; equipment calls Init at the end of its routine instead.
        Init(info);
        Run(OnUpdateInfo(info, res));
    }

    public override Steps OnUpdateInfo(CompositeTarget info, RespireResult res)
    {
        m_arrowObj.SetActive(false);
        m_sNextQuality.Owner.SetActive(false);
        if (GameUtil.GetQualityRank(res.INFO.BF.QTY) < GameUtil.GetQualityRank(res.INFO.AF.QTY))
        {
            m_TxtQualityUp.SetActive(true);
            m_NameQualityUp.SetActive(true);
            var clip = m_TxtQualityUp.GetBelow<ClipPlayer>(includeInactive: true);
            // The clip gets a frame to start before it is polled; with no clip below, the caption
            // is gone after that frame.
            yield return Wait.Frame;
            while (clip != null && clip.IsPlaying)
                yield return Wait.Frame;
            m_TxtQualityUp.SetActive(false);
            m_NameQualityUp.SetActive(false);
        }
        yield return Wait.Frame;
    }

    protected override void OnDisable()
    {
        m_TxtQualityUp.SetActive(false);
        m_NameQualityUp.SetActive(false);
    }
}

/// <summary>The stats of an item at its level, beside those at the predicted level.</summary>
public class CompositeEquipParamList : UIListViewBase<EquipmentParam>
{
    [Transient] EquipParam? m_sBaseParam;
    [Transient] EquipParam? m_sNextParam;
    Routine? m_sCounting;

    public static void Build(Layout<CompositeEquipParamList> ui, CompositeEquipParamList list)
    {
        var grid = ui.Grid(300, 34, columns: 2, gap: 2).Named("Rows").Height(3 * 36);
        list.m_trRoot = grid;
        list.m_goObjectPrefab = grid.Item<EquipmentParam>(EquipmentParam.BuildRow).Size(300, 34);
    }

    public void Init(EquipParam? param) => Init(param, param);

    public void Init(EquipParam? param, EquipParam? up)
    {
        // A count still running writes to rows by index, so it has to stop before Clear takes them
        // away.
        Stop(m_sCounting);
        Clear();
        if (param == null)
            return;
        (m_sBaseParam, m_sNextParam) = (param, up ?? param);
        var (now, next) = (param.GetDispParamArray(), m_sNextParam.GetDispParamArray());
        for (var kind = 0; kind < now.Length; kind++)
        {
            // Count leaves out the same kinds by the same test, so its index matches the row;
            // change both together.
            if (now[kind] <= 0)
                continue;
            var row = GetObject();
            row.InitKind((EParamKind)kind);
            row.SetValue(now[kind], next[kind], 0, 0);
        }
        Reposition();
    }

    public void Apply()
    {
        Stop(m_sCounting);
        m_sCounting = Run(Count());
    }

    /// <summary>
    /// Moves the shown numbers while t goes from 0 to 1, rounding up: from 100 to 103, a t of 0.5
    /// gives 101.5 and shows 102.
    /// </summary>
    Steps Count()
    {
        if (m_sBaseParam == null || m_sNextParam == null)
            yield break;
        var (from, to) = (m_sBaseParam.GetDispParamArray(), m_sNextParam.GetDispParamArray());
        var kinds = Enumerable.Range(0, from.Length).Where(kind => from[kind] > 0).ToList();
        var t = 0f;
        while (t <= 1)
        {
            foreach (var (index, kind) in kinds.Index())
                Get(index).m_sValue.Text = ((int)MathF.Ceiling(float.Lerp(from[kind], to[kind], t))).ToString();
            yield return Wait.Frame;
            t += Clock.Delta;
        }
        // The last pass of the loop may be at a t of 0.98, showing 198 on the way from 100 to 200,
        // so the exact end values are written here.
        foreach (var (index, kind) in kinds.Index())
            Get(index).m_sValue.Text = to[kind].ToString();
    }
}

/// <summary>The stats that a forge raised, each with its new value and its rise.</summary>
public class CompositeEquipLvUp : Component
{
    /// <summary>
    /// Also the order of the rows. A new kind needs a case in ValueOf as well, or it counts as 0
    /// before and after and gets no row.
    /// </summary>
    public static readonly EParamKind[] scPARAM_KIND_LIST = [EParamKind.eATK, EParamKind.eATK_MGC, EParamKind.eDEF, EParamKind.eDEF_MGC, EParamKind.eAGI];

    public SceneObject m_prfStateItem;
    public Grid m_itemRoot;
    public List<CompositeEquipLvUpState> m_vRows = [];

    public static void Build(Layout<CompositeEquipLvUp> ui, CompositeEquipLvUp list)
    {
        var grid = ui.Grid(300, 34, columns: 1, gap: 2).Named("Rows");
        list.m_itemRoot = grid;
        list.m_prfStateItem = grid.Item<CompositeEquipLvUpState>(CompositeEquipLvUpState.Build).Size(300, 34);
    }

    /// <summary>
    /// Builds rows only for stats that rose: 120 to 135 gives a row with 135 and a rise of 15,
    /// while an equal or lower value gives none.
    /// </summary>
    public void Init(EquipParam befor, EquipParam after)
    {
        foreach (var row in m_vRows.Where(row => row != null))
            row.Owner.Destroy();
        m_vRows.Clear();
        foreach (var kind in scPARAM_KIND_LIST)
        {
            var (was, now) = (ValueOf(befor, kind), ValueOf(after, kind));
            if (now - was <= 0)
                continue;
            var row = Util.InstantiateInChildren<CompositeEquipLvUpState>(m_prfStateItem, m_itemRoot.Owner, false, false, true);
            row.Owner.LocalScale = Vector3.One;
            row.Init(kind, now, now - was);
            m_vRows.Add(row);
        }
        m_itemRoot.Reposition();
    }

    public static int ValueOf(EquipParam param, EParamKind kind) => kind switch
    {
        EParamKind.eATK => param.SATK,
        EParamKind.eATK_MGC => param.MATK,
        EParamKind.eDEF => param.SDEF,
        EParamKind.eDEF_MGC => param.MDEF,
        EParamKind.eAGI => param.SPD,
        _ => 0,
    };
}

/// <summary>One raised stat.</summary>
public class CompositeEquipLvUpState : Component
{
    public Label m_sName;
    public Label m_sNameSub;
    public Label m_sNum;
    public Label m_sNumSub;

    public static void Build(Layout<CompositeEquipLvUpState> ui, CompositeEquipLvUpState row)
    {
        ui.AsRow(6);
        row.m_sName = ui.Text(Style.Caption).Width(60);
        row.m_sNameSub = ui.Text(Style.Tiny).Width(50);
        row.m_sNum = ui.Text(Style.Strong).Width(70).AtEnd();
        row.m_sNumSub = ui.Text(Style.Good with { Size = 18 }).Width(90);
    }

    /// <summary>
    /// The rise is expected to be above 0, as the plus sign is fixed; CompositeEquipLvUp.Init
    /// passes only such values. The kind needs an entry in cvPARAM_INFO.
    /// </summary>
    public void Init(EParamKind kind, int param, int add)
    {
        Owner.SetActive(true);
        var info = UIDefine.cvPARAM_INFO[kind];
        m_sName.Text = info.sName;
        m_sNameSub.Text = info.sSubName;
        m_sNum.Text = param.ToString();
        m_sNumSub.Text = "[28F1BDFF](＋" + add + ")";
    }
}
