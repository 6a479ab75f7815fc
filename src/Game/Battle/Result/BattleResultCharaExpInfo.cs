namespace Greenvine.Game;

/// <summary>One character's row of the result: face, name, level and a bar that runs from the old experience to the new.</summary>
public class BattleResultCharaExpInfo : Component
{
    public Label m_sName;
    public Label m_sLv;
    public Label m_sMaxLv;
    public Picture m_txFaceIcon;
    public ProgressBar m_sExpGauge;
    public SceneObject m_goLevelUp;
    public int count;

    public void Init(BattleResultCharaInfo data, int charaDF)
    {
        m_sName.Text = charaDF is 1 or 2
            ? RealtimeView_MultiPlay.CurrentCharaData?.DispName ?? ""
            : MasterData.Chara.Load(charaDF)?.NAME ?? "";
        SetStartLV(data.BF.LV, data.BF.LVCAP);
        SetStartExp(data.BF.EXP, data.BF.THR_H, data.BF.THR_L);
        m_txFaceIcon.ShowFace(charaDF);
        count = 0;
    }

    public void SetSkip(BattleResultCharaInfo data, int charaDF)
    {
        SetStartLV(data.AF.LV, data.AF.LVCAP);
        SetStartExp(data.AF.EXP, data.AF.THR_H, data.AF.THR_L);
        m_txFaceIcon.ShowFace(charaDF);
        m_goLevelUp.SetActive(data.BF.LV < data.AF.LV);
        count = 0;
    }

    public void SetStartLV(int nowLV, int lvcap)
    {
        m_goLevelUp.SetActive(false);
        m_sLv.Text = nowLV.ToString();
        m_sMaxLv.Text = "/" + lvcap;
    }

    public void SetStartExp(float exp, int nowEXPcap_H, int nowEXPcap_L) => m_sExpGauge.Value = Share(exp, nowEXPcap_L, nowEXPcap_H);

    static float Share(float exp, int low, int high) => high > low ? Maths.Clamp01((exp - low) / (high - low)) : 1;

    /// <summary>Moves the bar to its point of the way; each time it fills, the level counts up and the bar begins again.</summary>
    public void Lerp(float start, float end, float time, int nowLV, int beforeLV, int nowEXPcap_H, int nowEXPcap_L, int beforeEXPcap_H,
        int beforeEXPcap_L)
    {
        var value = start + (end - start) * Maths.Clamp01(time);
        float bar;
        if (count == 0)
        {
            bar = RawShare(value, beforeEXPcap_L, beforeEXPcap_H);
        }
        else if (beforeLV + count >= nowLV)
        {
            bar = RawShare(value, nowEXPcap_L, nowEXPcap_H);
        }
        else
        {
            // The levels passed on the way are known only together: they share the gap between the two thresholds equally.
            var levels = nowLV - beforeLV - 1;
            var span = Math.Max((nowEXPcap_L - beforeEXPcap_H) / levels, 1);
            var low = beforeEXPcap_H + span * (count - 1);
            bar = RawShare(value, low, low + span);
        }
        if (beforeLV + count < nowLV && bar >= 1)
        {
            m_goLevelUp.SetActive(true);
            count++;
            m_sLv.Text = (beforeLV + count).ToString();
            m_sExpGauge.Value = 0;
            return;
        }
        m_sExpGauge.Value = Maths.Clamp01(bar);
    }

    static float RawShare(float exp, int low, int high) => high > low ? (exp - low) / (high - low) : 1;
}
