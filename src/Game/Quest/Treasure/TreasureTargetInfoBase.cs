/*
 * Fills the parts that exploration screens share from one HuntInfo. The component keeps the info
 * it was given and sets only the name and the event mark. The nested blocks hold references to
 * scene parts and are filled by their own Init, which a derived component must call itself because
 * the base Init reaches none of them. Each block can be filled again, so its Init also switches
 * off cells or marks that the new data doesn't use. ConditionText, Bars and ShowDetail are the
 * static helpers behind the condition rows and the reward cells.
 */
namespace Greenvine.Game;

/// <summary>The pieces of an exploration that several screens show: its name and event mark, and the blocks below.</summary>
public partial class TreasureTargetInfoBase : Component
{
    public const int ciMEMBER_MAX = 5;

    /// <summary>
    /// The numbers matter: HuntInfo.STS is an int compared with these values through casts, and
    /// TreasureTargetList.Sort orders by it, so idle comes before running and running before done.
    /// </summary>
    public enum EStat
    {
        eNONE = 0,
        eRUNNING = 1,
        eDONE = 2,
    }

    public Label m_sName;
    public SceneObject m_goEventMark;
    [Transient] protected HuntInfo? m_sInfo;

    public HuntInfo? Info => m_sInfo;

    /// <summary>
    /// Info is stored even when null, because the target list reads it back from the tapped item.
    /// With null only the event mark is switched off; the name label keeps its text. Overrides call
    /// this as well as filling their own blocks.
    /// </summary>
    public virtual void Init(HuntInfo? info)
    {
        m_sInfo = info;
        if (info == null)
        {
            m_goEventMark.SetActive(false);
            return;
        }

        m_sName.Text = info.NAME;
        m_goEventMark.SetActive(info.IsEvent());
    }

    /// <summary>One face icon for each slot, shown by slot number whatever the order of the list.</summary>
    public class Member
    {
        public Grid sGrid;
        public Picture[] atxIcon = [];

        /// <summary>
        /// NO counts from 1 and the array from 0, so icon i looks for NO i + 1. A list holding NO 3
        /// and NO 1 lights icons 0 and 2 and leaves the others hidden. A null list hides them all,
        /// and a NO beyond the array is not shown.
        /// </summary>
        public void Init(List<FormationInfo>? list)
        {
            for (var i = 0; i < atxIcon.Length; i++)
            {
                var icon = atxIcon[i];
                icon.Owner.SetActive(false);
                if (list?.Find(form => form.NO == i + 1) is not { } entry)
                    continue;
                icon.Owner.SetActive(true);
                UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(entry.DF, true), icon);
            }
        }
    }

    /// <summary>The time left of a running exploration, or the mark of an idle or a finished one.</summary>
    public class RemainTime
    {
        public Label sTime;
        public SceneObject goRunning;
        public SceneObject goNone;
        public SceneObject goDone;

        public void Init(HuntInfo? info)
        {
            // Everything goes dark first, so each case below only switches on its own parts and a
            // status outside EStat shows nothing. The label's parent is toggled, not the label
            // alone, so the label must have one.
            sTime.Owner.Parent!.SetActive(false);
            goNone.SetActive(false);
            goDone.SetActive(false);
            goRunning.SetActive(false);
            switch (info?.STS)
            {
                // A null info gives a null status and counts as idle, which is also why the
                // running case can read info without a check.
                case null:
                case (int)EStat.eNONE:
                    goNone.SetActive(true);
                    break;
                case (int)EStat.eDONE:
                    goDone.SetActive(true);
                    break;
                case (int)EStat.eRUNNING:
                    sTime.Text = info.GetRemainText();
                    sTime.Owner.Parent!.SetActive(true);
                    goRunning.SetActive(true);
                    break;
            }
        }
    }

    /// <summary>The reward-bonus conditions, each with the mark that the party meets it.</summary>
    public class Bonus
    {
        public Grid sGrid;
        public Label[] asLabel = [];
        public SceneObject[] agoCheck = [];

        /// <summary>
        /// ESS splits one condition list in two: this class takes the entries with 0, Condition
        /// those with 1. Both calls must use the same number, or the marks would belong to other
        /// rows than the texts.
        /// </summary>
        public virtual void Init(HuntInfo info)
        {
            Init(info.JCND, 0);
            InitCheck(info, 0);
        }

        public void Init(List<JoinCondition>? conditions, int required)
        {
            // Filtering comes before indexing, so rows fill from the top without gaps. With ESS
            // values 1, 0, 0 and required 0, the second and third conditions take rows 0 and 1.
            // Conditions beyond the number of labels are not shown.
            var shown = (conditions ?? []).Where(condition => condition.ESS == required).ToList();
            for (var i = 0; i < asLabel.Length; i++)
            {
                var row = asLabel[i].Owner.Parent!;
                if (i >= shown.Count)
                {
                    row.SetActive(false);
                    continue;
                }

                // The text depends on the kind and on how many values it has: MinLv with [30] asks
                // for level 30, with [30, 3] for three characters of level 30. No matching phrase
                // gives null, and the label is then not written.
                if (ConditionText(shown[i]) is { } text)
                    asLabel[i].Text = text;
                row.SetActive(true);
            }

            sGrid.Reposition();
        }

        public void InitCheck(HuntInfo info, int required)
        {
            // Repeats the filter of Init so that index i means the same condition in both. The
            // loop stops at the shorter of marks and conditions and leaves further marks as they
            // are.
            var shown = (info.JCND ?? []).Where(condition => condition.ESS == required).ToList();
            for (var i = 0; i < agoCheck.Length && i < shown.Count; i++)
                agoCheck[i].SetActive(shown[i].ACVBNS > 0);
        }
    }

    /// <summary>The conditions that must be met to depart.</summary>
    public class Condition : Bonus
    {
        public override void Init(HuntInfo info)
        {
            Init(info.JCND, 1);
            InitCheck(info, 1);
        }
    }

    /// <summary>The featured treasure and the other rewards, one cell for each item.</summary>
    public class Reward
    {
        public SceneObject trFeatureRoot;
        public SceneObject trRewardRoot;
        public SceneObject trDetailRoot;
        public Grid sGrid;

        /// <summary>Without any treasure the featured cell is hidden.</summary>
        public void Init(HuntReward? reward)
        {
            // The featured cell is made once under its root and found again on later calls, so
            // refilling doesn't stack up cells.
            var featured = Bars(trFeatureRoot).FirstOrDefault();
            if (featured == null)
                featured = ItemBar.Create(trFeatureRoot);
            // Only the first treasure is featured; a null reward, a null list and an empty list
            // all go to the hiding branch.
            if (reward?.TRS is [var first, ..])
            {
                featured.Owner.SetActive(true);
                Fill(featured, first, first.CNT);
            }
            else
            {
                featured.Owner.SetActive(false);
            }

            // Items are merged by DF alone: two entries with the same DF give one cell, which
            // shows the first entry's count and not the sum.
            var entries = (reward?.ITM ?? []).DistinctBy(item => item.DF).ToList();
            var bars = Bars(trRewardRoot);
            // Running to the larger count both reuses and hides. Five old cells and three items
            // leave two hidden; two old cells and four items create two more. The bars list is
            // taken before the loop, so cells created here don't shift its indexes.
            for (var i = 0; i < Math.Max(bars.Count, entries.Count); i++)
            {
                var bar = i < bars.Count ? bars[i] : ItemBar.Create(trRewardRoot);
                bar.Owner.SetActive(i < entries.Count);
                if (i < entries.Count)
                    Fill(bar, entries[i], entries[i].CNT);
            }

            sGrid.Reposition();
        }

        public void OnDetail(ItemBar bar) => ShowDetail(trDetailRoot, bar);

        void Fill(ItemBar bar, PresentItemInfo entry, int count)
        {
            bar.Init(entry.DF, entry.QTY, entry.TRT, count, 0, false, 0);
            bar.SetEnableSelect(true);
            bar.InitSelectEvent(OnDetail);
            bar.InitDetailEvent(OnDetail);
        }
    }

    /// <summary>A time block that nothing fills.</summary>
    public class Formation
    {
        public Label sTime;
        public SceneObject goNone;
        public SceneObject goDone;

        /// <summary>
        /// Chooses as RemainTime does, but a running exploration has no mark of its own here, so
        /// only the time's parent comes on.
        /// </summary>
        public void Init(HuntInfo? info)
        {
            sTime.Owner.Parent!.SetActive(false);
            goNone.SetActive(false);
            goDone.SetActive(false);
            switch (info?.STS)
            {
                case null:
                case (int)EStat.eNONE:
                    goNone.SetActive(true);
                    break;
                case (int)EStat.eDONE:
                    goDone.SetActive(true);
                    break;
                case (int)EStat.eRUNNING:
                    sTime.Text = TimeSpan.FromSeconds(info.LEFTTM).Hours.ToString("c");
                    sTime.Owner.Parent!.SetActive(true);
                    break;
            }
        }
    }

    /// <summary>What a condition asks, in words; none for a kind that has no words.</summary>
    public static string? ConditionText(JoinCondition condition) => (condition.TYPE, condition.VALS) switch
    {
        (eConditionType.TotalLv, [var total, ..]) => $"總計等級{total}以上的編隊",
        (eConditionType.CharaCnt, [var count, ..]) => $"{count}人以上的角色編隊",
        (eConditionType.TargetChara, [var df]) => $"{MasterData.Chara.Load(df)?.NAME}的編隊",
        (eConditionType.TargetChara, [var df, var level, ..]) => $"等級{level}以上的{MasterData.Chara.Load(df)?.NAME}編隊",
        (eConditionType.MinLv, [var level]) => $"等級{level}以上的角色編隊",
        (eConditionType.MinLv, [var level, var count, ..]) => $"等級{level}以上的角色{count}人以上編隊",
        _ => null,
    };

    /// <summary>
    /// Looks at direct children only and drops those without an ItemBar, so a root may hold other
    /// objects too. The order of the children decides which cell gets which reward.
    /// </summary>
    internal static List<ItemBar> Bars(SceneObject root) =>
        [.. root.Children.Select(child => child.Get<ItemBar>()).OfType<ItemBar>()];

    internal static void ShowDetail(SceneObject root, ItemBar bar) =>
        ItemDetailWindow.Create(root).Init(bar.ItemDF, 1, bar.ItemQuality, bar.ItemSpecialSkill);
}
