/*
 * Shows a level with its cap and experience bars, and previews what chosen items would do to them.
 * Init stores the status and loads the character's experience table; Prediction adds the items'
 * experience to that status, finds the row holding the total and rewrites the labels, leaving the
 * status itself unchanged. Init has to come first, because Prediction returns early on an empty
 * table. A row covers the experience from MIN up to, but not including, MAX.
 */
namespace Greenvine.Game;

/// <summary>A character's level, cap and progress, and the level that a choice of experience items would bring.</summary>
public class TrainingLevel : Component
{
    public const string NoneText = "---";
    const string RiseColor = "[04FFC0FF]";

    public Label m_sNow;
    public Label m_sNext;
    public Label m_sNextEXP;
    public SceneObject m_goNextArrow;
    public Label m_sNowLevelCap;
    public Label m_sNextLevelCap;
    public ProgressBar m_sNowValue;
    public ProgressBar m_sNextValue;

    [Transient] List<EXPTable> m_vEXPTable = [];
    [Transient] CharaStatus m_sStatus = new();
    int m_iNextLv;

    public int NextLv => m_iNextLv;

    /// <summary>
    /// Panel is taken apart by position, so this order must follow its parameters. Swapping two
    /// labels or the two bars would still compile and show values in the wrong place.
    /// </summary>
    public static void Build(Layout<TrainingLevel> ui, TrainingLevel level) =>
        (level.m_sNow, level.m_sNowLevelCap, level.m_goNextArrow, level.m_sNext, level.m_sNextLevelCap, level.m_sNowValue, level.m_sNextValue,
            level.m_sNextEXP) = BuildPanel(ui, "Lv", 60);

    /// <summary>The parts of a level panel: the level and cap now, the arrow to the predicted ones, the two bars and what is still needed.</summary>
    public readonly record struct Panel(Label Now, Label NowCap, SceneObject Arrow, Label Next, Label NextCap, ProgressBar NowValue,
        ProgressBar NextValue, Label NextEXP);

    /// <summary>Lays out a level panel, the same for a character as for a blaze art.</summary>
    public static Panel BuildPanel(Node ui, string caption, float capWidth)
    {
        ui.AsColumn(4);
        var numbers = ui.Row(8).KeepsTogether();
        numbers.Text(Style.Caption, caption);
        Label now = numbers.Text(Style.Title);
        Label nowCap = numbers.Text(Style.Body with { Ink = Ink.Faint }).Width(capWidth);
        SceneObject arrow = numbers.Icon(Glyph.Right, 24).Named("NextArrow").Hidden();
        Label next = numbers.Text(Style.Title).Width(52).Hidden();
        Label nextCap = numbers.Text(Style.Body with { Ink = Ink.Faint }).Width(capWidth).Hidden();
        var bars = ui.Group("Bars").Height(16);
        // Both bars share one group, so on an unchanged level the gain reads as the stretch of
        // this bar beyond the gold one.
        ProgressBar nextValue = bars.Gauge(Palette.Mint, 14).Named("NextValue").Hidden();
        ProgressBar nowValue = bars.GaugeFill(Palette.Gold, 14).Named("NowValue");
        var need = ui.Row(6).AtEnd();
        need.Text(Style.Small, "距離下一級");
        Label nextExp = need.Text(Style.Strong with { Size = 18 }).Width(110).AtEnd();
        return new(now, nowCap, arrow, next, nextCap, nowValue, nextValue, nextExp);
    }

    public void Init(int df, CharaStatus stat)
    {
        m_sStatus = stat;
        m_iNextLv = stat.LV;
        m_vEXPTable = MasterData.Chara.Load(df)?.GetEXPTable(df) ?? [];
        var row = Row(stat.LV);
        m_sNowLevelCap.Text = m_sNextLevelCap.Text = "/" + stat.LVCAP;
        m_sNow.Text = stat.LV.ToString();
        // In a row from 1000 to 1500, 1200 experience gives a bar at 0.4 and 300 still needed.
        m_sNowValue.Value = row == null ? 0 : Position(stat.EXP, row);
        m_sNextEXP.Text = row == null ? NoneText : (row.MAX - stat.EXP).ToString("N0");
        m_sNextLevelCap.Owner.SetActive(false);
        m_sNextValue.Owner.SetActive(false);
        m_sNext.Owner.SetActive(false);
        m_goNextArrow.SetActive(false);
        // A level without a row is shown like a reached cap: full bar and no number.
        if (row == null || row.LV >= stat.LVCAP)
            ShowCapReached();
    }

    public void Prediction(List<InventoryInfo>? feeds)
    {
        var stat = m_sStatus;
        long sum = feeds?.Sum(GetEXP) ?? 0;
        // At the cap, items add nothing, so the preview stays on the present level whatever is
        // chosen.
        if (stat.LV >= stat.LVCAP)
        {
            m_iNextLv = stat.LV;
            sum = 0;
        }

        var total = sum + stat.EXP;
        var current = Row(stat.LV);
        var result = m_vEXPTable.Find(row => row.MIN <= total && total < row.MAX);
        // Experience past the table's last row reaches at least its last level, so the cap as well.
        var beyond = result == null && m_vEXPTable.Count > 0 && total >= m_vEXPTable[^1].MAX;
        if (beyond)
            result = m_vEXPTable[^1];
        if (result == null)
        {
            // Reached when no row holds the total and it isn't past the table's end either; the
            // present level's row then stands in.
            Log.Warning("結果のレベルテーブルが見つからない " + total);
            result = current;
        }
        // Without a row for the present level the panel and NextLv stay as they were.
        if (result == null || current == null)
            return;

        var needed = result.MAX - total;
        var rises = result.LV != stat.LV;
        // A row found by the search leaves at least 1 to go, so a smaller number can only come
        // from a row taken as a fallback.
        m_sNextEXP.Text = !rises && needed < 1 ? NoneText : needed.ToString("N0");
        m_sNextValue.Owner.SetActive(true);
        m_sNextValue.Value = Position(total, result);
        // On a new level the old progress has no meaning in the new row, so the gold bar empties
        // and only the predicted one shows.
        m_sNowValue.Value = rises ? 0 : Position(stat.EXP, current);
        m_sNextLevelCap.Owner.SetActive(rises);
        m_sNext.Owner.SetActive(rises);
        m_goNextArrow.SetActive(rises);
        m_sNext.Text = (rises ? RiseColor : "") + result.LV;
        m_sNextLevelCap.Text = "/" + stat.LVCAP;
        m_iNextLv = result.LV;

        // The preview stops at the cap: at level 38 with cap 40, items worth level 43 show 40, a
        // full bar and no remaining experience.
        if (beyond || result.LV >= stat.LVCAP)
        {
            m_iNextLv = stat.LVCAP;
            m_sNext.Text = (stat.LVCAP != stat.LV ? RiseColor : "") + stat.LVCAP;
            m_sNextLevelCap.Text = "/" + stat.LVCAP;
            m_sNowValue.Value = 1;
            m_sNextValue.Value = 0;
            m_sNextEXP.Text = NoneText;
        }
    }

    /// <summary>The best unprotected items, until the cap's experience is reached or twenty are taken.</summary>
    public List<InventoryInfo> GetRecommend(List<InventoryInfo> feeds)
    {
        if (m_sStatus.LV >= m_sStatus.LVCAP)
            return [];
        // The goal is the experience at which the cap level begins. If the table has no row for
        // it, the goal is out of reach and does not limit the choice.
        return TrainingFeedWindow.BestFeeds(feeds, m_sStatus.EXP, Row(m_sStatus.LVCAP)?.MIN ?? long.MaxValue);
    }

    public int GetEXP(InventoryInfo feed) => TrainingFeedWindow.FeedEXP(feed);

    void ShowCapReached()
    {
        m_sNowValue.Value = 1;
        m_sNextValue.Value = 0;
        m_sNextEXP.Text = NoneText;
    }

    EXPTable? Row(int level) => m_vEXPTable.Find(row => row.LV == level);

    /// <summary>
    /// An empty range counts as full, which avoids a division by zero. The cast comes before the
    /// division, as whole numbers would give 0 for any partial progress.
    /// </summary>
    static float Position(long exp, EXPTable row) => row.MAX <= row.MIN ? 1 : Math.Clamp((float)(exp - row.MIN) / (row.MAX - row.MIN), 0, 1);
}
