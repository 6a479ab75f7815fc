/*
 * Shows how likely each grade is as graphs that reach to running totals, and names the best grade
 * that can happen. Init works out the targets and the text; OnUpdate then moves the graphs towards
 * the targets frame by frame, unless Init was told to set them at once.
 */
namespace Greenvine.Game;

/// <summary>The chances of the three grades as stacked graphs, with the best grade that can happen and its chance.</summary>
public partial class TreasureSuccessRate : Component
{
    public enum ERate
    {
        eNORMAL = 1,
        eGREAT = 2,
        eHIGH_GREAT = 3,
    }

    /// <summary>
    /// Indexed by grade minus one, so the order must follow SCS.
    /// </summary>
    static readonly (string Name, Color Color)[] Grades =
    [
        ("成功機率", Color.FromBytes(135, 221, 150, 255)),
        ("大成功機率", Color.FromBytes(249, 217, 117, 255)),
        ("超成功機率", Color.FromBytes(244, 186, 199, 255)),
    ];

    public Sprite[] m_asRateFrame = [];
    public Label m_sSuccessPercent;
    public Label m_sSuccessKind;
    public Sprite[] m_asGraphs = [];
    public float[] m_afTargetValue = [];
    public UITweenReset m_sChangeAnim;
    /// <summary>
    /// The share of the remaining distance covered each frame, whatever the frame's length.
    /// </summary>
    public float m_fLerpRate = 0.5f;
    public int m_iSuccessKind;

    public void Init(List<HuntRate>? rates, bool immediate)
    {
        rates ??= [];
        // Sorts the caller's list in place; the best grade is later read from its end.
        rates.Sort((a, b) => a.SCS.CompareTo(b.SCS));
        var sum = rates.Sum(rate => rate.RATE);
        if (m_afTargetValue.Length != m_asGraphs.Length)
            m_afTargetValue = new float[m_asGraphs.Length];

        var total = 0;
        for (var i = 0; i < m_asGraphs.Length; i++)
        {
            var rate = rates.Find(rate => rate.SCS == i + 1);
            if (sum >= 1 && rate != null)
            {
                // Weights of 50, 30 and 20 give targets of 0.5, 0.8 and 1. A grade without an
                // entry gets 0 and leaves the total as it was.
                total += rate.RATE;
                m_afTargetValue[i] = total / (float)sum;
            }
            else
            {
                m_afTargetValue[i] = 0;
            }

            if (immediate)
                m_asGraphs[i].FillAmount = m_afTargetValue[i];
        }

        var possible = rates.FindAll(rate => rate.RATE > 0);
        var display = m_sSuccessPercent.Owner.Parent!;
        if (possible.Count == 0)
        {
            display.SetActive(false);
            return;
        }

        var best = possible[^1];
        display.SetActive(true);
        m_sSuccessPercent.Text = Percent(best.RATE, sum).ToString();
        SetKind(best.SCS);
    }

    /// <summary>The chance in whole percent, rounded up exactly: 30 of 100 is 30, 1 of 3 is 34.</summary>
    public static int Percent(int weight, int sum) => sum <= 0 ? 0 : (int)((100L * weight + sum - 1) / sum);

    void SetKind(int grade)
    {
        if (grade < 1 || grade > Grades.Length)
            return;
        var (name, color) = Grades[grade - 1];
        foreach (var frame in m_asRateFrame)
            frame.Color = color;
        m_sSuccessKind.Text = name;
        // The animation plays only when the grade changes, not on each new set of rates.
        if (grade == m_iSuccessKind)
            return;
        m_iSuccessKind = grade;
        m_sChangeAnim.ResetTweenForward();
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < m_asGraphs.Length && i < m_afTargetValue.Length; i++)
        {
            var graph = m_asGraphs[i];
            if (graph.FillAmount == m_afTargetValue[i])
                continue;
            var next = float.Lerp(graph.FillAmount, m_afTargetValue[i], m_fLerpRate);
            // Ends the approach once a step is 0.001 or less. From 0 to 1 at a rate of 0.5 the
            // steps halve, and the tenth, about 0.00098, lands on the target.
            graph.FillAmount = Math.Abs(next - graph.FillAmount) <= 0.001f ? m_afTargetValue[i] : next;
        }
    }
}
