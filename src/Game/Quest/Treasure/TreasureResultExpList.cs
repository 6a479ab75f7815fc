/*
 * Shows the members' experience as rows whose gauges fill and empty again for each level gained.
 * TreasureResult calls Init to make the rows, then SetLV and SetExp for the starting values, then
 * Lerp each frame, or SetSkip to jump to the end. The list hands each row its values by position,
 * and the row keeps in count how many gained levels it has shown.
 */
namespace Greenvine.Game;

/// <summary>Each member's experience in the result, counted up on a gauge with a mark for every level gained.</summary>
public partial class TreasureResultExpList : UIListViewBase<TreasureResultExpItem>
{
    /// <summary>
    /// Makes a row for each slot that has a result with the same NO and passes over the rest. Names
    /// keep the slot's number: if slot 1 of three has no result, the rows are Chara_EXP_00 and
    /// Chara_EXP_02.
    /// </summary>
    public void Init(HuntForm form, List<BattleResultCharaInfo> results)
    {
        Clear();
        for (var a = 0; a < form.FRM.Count; a++)
        {
            var slot = form.FRM[a];
            if (results.Find(result => result.NO == slot.NO) is not { } entry)
                continue;
            var row = GetObject();
            row.Owner.Name = "Chara_EXP_" + a.ToString("D2");
            row.Init(entry, slot.DF);
        }

        var grid = m_trRoot.GetBelow<Grid>(includeInactive: true);
        if (grid != null)
        {
            grid.SkipInactive = true;
            grid.Reposition();
        }
    }

    public void SetLV(List<int> levels, List<int> caps)
    {
        var i = 0;
        foreach (var row in UsedItems)
        {
            // Rows without a value keep what Init gave them. The check covers levels alone, so
            // caps must be at least as long.
            if (i < levels.Count)
                row.SetStartLV(levels[i], caps[i]);
            i++;
        }
    }

    public void SetExp(List<int> exps, List<int> highs, List<int> lows)
    {
        var i = 0;
        foreach (var row in UsedItems)
        {
            if (i < exps.Count)
                row.SetStartExp(exps[i], highs[i], lows[i]);
            i++;
        }
    }

    public void Lerp(List<int> beforeEXP, List<int> nowEXP, List<int> nowLV, List<int> beforeLV, List<int> nowHigh, List<int> nowLow,
        List<int> beforeHigh, float t, List<int> beforeLow)
    {
        var i = 0;
        foreach (var row in UsedItems)
        {
            // Only the length of beforeEXP is checked, so the other lists must be as long; InitEXP
            // fills them together.
            if (i < beforeEXP.Count)
                row.Lerp(beforeEXP[i], nowEXP[i], t, nowLV[i], beforeLV[i], nowHigh[i], nowLow[i], beforeHigh[i], beforeLow[i]);
            i++;
        }
    }

    public void SetSkip(HuntForm form, List<BattleResultCharaInfo> results)
    {
        var rows = UsedItems.ToList();
        var i = 0;
        foreach (var slot in form.FRM)
        {
            // Passes over the same slots as Init without advancing i, so that rows[i] stays the
            // row made for this slot.
            if (results.Find(result => result.NO == slot.NO) is not { } entry || i >= rows.Count)
                continue;
            rows[i].SetSkip(entry, slot.DF);
            var sprite = rows[i].Get<Sprite>();
            if (sprite != null)
                sprite.Color = Color.White;
            i++;
        }
    }
}

public partial class TreasureResultExpItem : Component
{
    public const string LevelUpMark = "LvUp_Dir_Txt_Anm";

    public Label m_sName;
    public Label m_sLv;
    public Label m_sMaxLv;
    public Picture m_txFaceIcon;
    public ProgressBar m_sExpGauge;
    /// <summary>
    /// Levels shown as gained so far in this count, from 0 up to the difference between the two
    /// levels.
    /// </summary>
    public int count;

    /// <summary>
    /// Searched by name at each use, inactive objects included, since the mark starts hidden.
    /// </summary>
    SceneObject? Mark => Owner.FindBelow(node => node.Name == LevelUpMark, includeInactive: true);

    void ShowMark(bool on)
    {
        var mark = Mark;
        if (mark != null)
            mark.SetActive(on);
    }

    public void Init(BattleResultCharaInfo result, int charaId)
    {
        m_sName.Text = Markup.Plain(GameUtil.GetCharacterName(charaId));
        m_sLv.Text = result.BF.LV.ToString();
        m_sMaxLv.Text = result.BF.LVCAP.ToString();
        m_sExpGauge.Value = Ratio(result.BF.EXP, result.BF.THR_L, result.BF.THR_H);
        UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(charaId, true), m_txFaceIcon);
        count = 0;
    }

    public void SetStartLV(int level, int cap)
    {
        ShowMark(false);
        m_sLv.Text = level.ToString();
        m_sMaxLv.Text = cap.ToString();
    }

    public void SetStartExp(int exp, int high, int low) => m_sExpGauge.Value = Ratio(exp, low, high);

    /// <summary>Fills within the starting level, then through each level gained; it never counts past the final level.</summary>
    public void Lerp(int start, int end, float t, int nowLV, int beforeLV, int nowHigh, int nowLow, int beforeHigh, int beforeLow)
    {
        // Experience and limits are on one running scale. With 50 to 150 and a first level of 0 to
        // 100, t = 0.5 gives 100, a full gauge and a level-up. The next call measures against the
        // new level: with limits of 100 and 250, t = 1 gives 50 / 150, a third.
        var value = start + (end - start) * Math.Clamp(t, 0, 1);
        float gauge;
        if (count == 0)
            gauge = Ratio(value, beforeLow, beforeHigh);
        else if (nowLV == beforeLV + count)
            gauge = Ratio(value, nowLow, nowHigh);
        else
        {
            // The number of levels passed through between the first and the last: from 5 to 8 it
            // is 2. It is at least 1 here, because count is neither 0 nor the full difference. The
            // width is their average, so limits of 100 and 300 give 100 each.
            var n = nowLV - beforeLV - 1;
            var width = (nowLow - beforeHigh) / n;
            gauge = width == 0 ? 1 : (value - beforeHigh) / n * count / width;
        }

        // At the final level the gauge stays full rather than count a level that was not gained.
        if (gauge >= 1 && beforeLV + count >= nowLV)
        {
            m_sExpGauge.Value = 1;
            return;
        }

        if (gauge >= 1)
        {
            // A call raises the row by one level at most; the next call goes on with the new
            // count.
            ShowMark(true);
            count++;
            m_sLv.Text = (beforeLV + count).ToString();
            m_sExpGauge.Value = 0;
            return;
        }

        m_sExpGauge.Value = gauge;
    }

    /// <summary>
    /// Takes the final values straight from the result, whatever Lerp had reached, and clears count
    /// for the next run.
    /// </summary>
    public void SetSkip(BattleResultCharaInfo result, int charaId)
    {
        m_sLv.Text = result.AF.LV.ToString();
        m_sMaxLv.Text = result.AF.LVCAP.ToString();
        m_sExpGauge.Value = Ratio(result.AF.EXP, result.AF.THR_L, result.AF.THR_H);
        UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(charaId, true), m_txFaceIcon);
        ShowMark(result.BF.LV < result.AF.LV);
        count = 0;
        Owner.SetActive(false);
        Owner.SetActive(true);
    }

    /// <summary>
    /// Not clamped: a value of 100 in 0 to 80 gives 1.25, and Lerp relies on 1 or more to see a
    /// full level. Equal limits count as full, which also avoids dividing by zero.
    /// </summary>
    static float Ratio(float value, float low, float high) => high == low ? 1 : (value - low) / (high - low);
}
