using System.Text;

namespace Greenvine.Game;

/// <summary>A gauge of the last 120 frame times: one bar per frame, taller and redder the more 60-a-second frames it took.</summary>
public class Debug_FpsWaver : Debug_Base
{
    public const int sc_frameNumLog_ArrayMax = 120;

    const float FrameAt60 = 0.016666668f;

    public static readonly string[] m_gaugeLabelArray = ["▁", "▂", "▃", "▅", "▆", "▇", "▉", "▉"];
    public static readonly string[] m_gaugeColorArray = ["", "", "", "", "[ffffaa]", "[ffcc88]", "[ff8844]", "[ff4444]"];

    public Label? m_targetLabel;

    /// <summary>Newest first.</summary>
    public int[] m_frameNumLog_Array = new int[sc_frameNumLog_ArrayMax];

    readonly StringBuilder m_text = new();

    /// <summary>How many frames at 60 a second a frame time stands for, from 0 to 7.</summary>
    public static int FrameCount(float seconds) => Math.Clamp((int)(seconds / FrameAt60), 0, m_gaugeLabelArray.Length - 1);

    /// <summary>A value's bar, in its colour when it has one.</summary>
    public static string Symbol(int frames) =>
        m_gaugeColorArray[frames].Length == 0 ? m_gaugeLabelArray[frames] : m_gaugeColorArray[frames] + m_gaugeLabelArray[frames] + "[-]";

    protected override void OnUpdate() => Log(Clock.Delta);

    /// <summary>Logs one frame time and shows the gauge, oldest value first.</summary>
    public string Log(float seconds)
    {
        Array.Copy(m_frameNumLog_Array, 0, m_frameNumLog_Array, 1, m_frameNumLog_Array.Length - 1);
        m_frameNumLog_Array[0] = FrameCount(seconds);

        m_text.Clear();
        for (var i = m_frameNumLog_Array.Length - 1; i >= 0; i--)
            m_text.Append(Symbol(m_frameNumLog_Array[i]));
        var text = m_text.ToString();
        if (m_targetLabel != null)
            m_targetLabel.Text = text;
        return text;
    }
}
